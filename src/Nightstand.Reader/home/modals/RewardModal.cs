using Nightstand.Reader.Common.Modal;
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Home.Modal;

/// <summary>A page that hands a reward over as it closes: the items fly to the header, and are credited when they have landed.</summary>
public abstract class RewardModal : StandardModal
{
    private const float BeatSeconds = 0.5f;

    protected Button mOkButton = null!;
    protected GetItemIconAnimation flyIn = null!;

    private ButtonWidget coverEventListener = null!;
    private ButtonWidget headerShield = null!;
    private bool bSkip;

    public void OnClickSkip() => bSkip = true;

    /// <summary>As the items are about to leave the page: one that counts them down sets its number to 0; the rest show theirs.</summary>
    protected virtual void ShowNoneLeft()
    {
    }

    /// <summary>The header stays sharp, for the items to fly to, but takes no taps: the wallet must not change before they land.</summary>
    protected Node Page(params ReadOnlySpan<Node?> content)
    {
        headerShield = Kit.TapArea("HeaderShield", Screen.Width, Theme.HeaderHeight).At(0, (Screen.Height - Theme.HeaderHeight) / 2);
        SetButtonSE(headerShield, 0);
        var front = Kit.Group("Front", headerShield, Kit.SheetBox(content).LetsTapsThrough());
        var root = Kit.Modal(coverEventListener = Kit.Cover(), front.Add(new Panel { Depth = Stacking.Home.RewardFront }));
        root.Get<ModalBlur>()!.bHeaderFront = true;
        return root;
    }

    /// <summary>A tap cuts the flight short, after which the page waits for one more.</summary>
    protected Step Gain(ItemId item, Action credit)
    {
        yield return null;
        foreach (var target in new[] { mOkButton.button, coverEventListener, headerShield })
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
