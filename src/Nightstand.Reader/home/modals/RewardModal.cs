using Nightstand.Reader.Common.Modal;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Home.Modal;

/// <summary>A page that hands a reward over as it closes: the items fly to the header, and are credited when they have landed.</summary>
public abstract class RewardModal : StandardModal
{
    private const float BeatSeconds = 0.5f;

    protected Button mOkButton = null!;
    protected ButtonWidget coverEventListener = null!;
    protected GetItemIconAnimation flyIn = null!;

    private bool bSkip;

    public void OnClickSkip() => bSkip = true;

    /// <summary>Sets the page's number to 0, as the items are about to leave it.</summary>
    protected abstract void ShowNoneLeft();

    /// <summary>A tap cuts the flight short, after which the page waits for one more.</summary>
    protected Step Gain(ItemId item, Action credit)
    {
        yield return null;
        foreach (var target in new[] { mOkButton.button, coverEventListener })
        {
            SetButtonListener(target, OnClickSkip);
            target.Node.Get<TouchArea>()!.IsExempt = true;
        }
        var flight = StartStep(Fly(item));
        yield return Wait.Until(() => bSkip || flight.IsDone);

        credit();
        if (!bSkip)
            yield break;

        flight.Stop();
        flyIn.StopAllSteps();
        flyIn.RemoveClonedObj();
        bSkip = false;
        yield return Wait.Until(() => bSkip);
    }

    private Step Fly(ItemId item)
    {
        yield return Wait.Seconds(BeatSeconds);
        ShowNoneLeft();
        yield return Wait.Seconds(BeatSeconds);
        yield return flyIn.PlayingAnim(item);
    }
}
