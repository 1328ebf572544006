/*
 * Checks once a frame for a tap, skipping or the end of auto play's time, and shows a tap request
 * when the wait grows long.
 */
namespace Nightstand.Reader.Adv.Commands;

/// <summary>"wait_tap": holds the script until the reader taps or auto play moves on.</summary>
public sealed class WaitTap : Base
{
    public override Step Exec()
    {
        if (IsSkipping)
            yield break;

        // Cleared first, or a tap made before this wait would end it.
        main.IsClick = false;
        var elapsed = 0f;
        while (!main.IsClick)
        {
            // A pause stops the count and the skip check, but not the tap.
            if (!main.IsPause)
            {
                elapsed += Clock.DeltaTime;
                if (IsSkipping || (main.IsAuto && elapsed > Main.AutoWaitTime))
                    break;
                if (elapsed > Main.TapRequestTime && !main.IsVisibleTapRequest)
                    main.EnableTapRequest();
            }
            yield return null;
        }
        main.DisableTapRequest();
    }
}
