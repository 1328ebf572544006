namespace Nightstand.Reader.Adv;

/// <summary>The stage's durations and waits, which all give way while the reader skips to the next choice.</summary>
public static class Pace
{
    public static float Instant(float seconds, bool bImmediate = false) => bImmediate || Main.IsSkipToSel ? 0 : seconds;

    public static IWaitable Hold(float seconds)
    {
        var time = Wait.Seconds(seconds);
        return Wait.Until(() => time.IsDone || Main.IsSkipToSel);
    }

    /// <summary>Waits for a running tween, or ends it.</summary>
    public static Step Await(Tween tween)
    {
        yield return Wait.While(() => tween.Enabled && !Main.IsSkipToSel);
        tween.Skip();
    }

    /// <summary>Waits for a playing clip, or ends it.</summary>
    public static Step Await(ClipPlayer player)
    {
        yield return Wait.While(() => player.IsPlaying && !Main.IsSkipToSel);
        player.Skip();
    }

    /// <summary>Plays a group of tweens to its end.</summary>
    public static Step Play(List<Tween> tweens, int group) => UIBase.PlayTweensAndWait(tweens, group, false, () => Main.IsSkipToSel);
}
