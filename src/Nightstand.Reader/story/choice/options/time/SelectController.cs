/*
 * Runs a countdown beside the wait of the text choice. Start lets the slots slide in, then starts
 * the timer as a separate step; a click or TimeOut sets bClick, which ends both. While it runs,
 * the timer also moves options in and out at their own times.
 */
using Nightstand.Reader.Adv.Select.Text;

namespace Nightstand.Reader.Adv.Select.Time;

/// <summary>Runs a text choice against a countdown, at whose end it picks for the reader.</summary>
public sealed class SelectController : Text.SelectController
{
    private const int CountdownSE = 9;

    /// <summary>Stays set after a shortage prompt, so that nobody has to shop against the clock.</summary>
    private bool bPause;

    public override void Init(Main main, SelectInfo info, SelectView view)
    {
        base.Init(main, info, view);
        // The base class hides the countdown and places the view without it, so the view must be
        // placed again.
        view.transTimeLimit.IsActive = true;
        view.Place(main);
    }

    public override Step Start()
    {
        yield return WaitInTween();
        view.StartStep(StartTimer());
        yield return base.Start();
    }

    public override void OnClickItem(int index)
    {
        // The clock stops before the rule is asked, as a prompt may open.
        if (!TryPick(index, beforeCheck: () => bPause = true))
            return;
        bPause = false;
        Array.ForEach(view.items, item => item.SetTweenPositionXCurrent());
    }

    private Step StartTimer()
    {
        // A limit of zero or less skips the loop and goes straight to TimeOut.
        float limit = selectData.LimitSeconds, remaining = limit;
        while (remaining > 0 && !bClick)
        {
            view.sliderTimer.Value = remaining / limit;
            yield return null;
            // Frames spent paused are not taken off the time, so the countdown stands still.
            if (bPause || bClick)
                continue;
            remaining -= Clock.DeltaTime;
            MoveOptions(elapsed: limit - remaining);
        }

        Sound.Manager.StopSE(CountdownSE);
        if (!bClick)
            TimeOut();
    }

    private void MoveOptions(float elapsed)
    {
        // The comparison is false for an empty slot. It stays true once the time has passed, so
        // the checks inside make each move happen once.
        foreach (var item in view.items.Where(item => elapsed >= item.Data?.cmd.Time))
        {
            if (item.Data!.cmd.Behaviour == TimeSelectBehaviour.In && !item.Node.IsActive)
                item.In();
            else if (item.Data.cmd.Behaviour == TimeSelectBehaviour.Out && !item.IsOut)
                item.Out();
        }
    }

    private void TimeOut()
    {
        view.sliderTimer.Value = 0;
        bClick = true;
        // The marked option goes first, then a random one without a price. If both are null, the
        // choice ends without a pick.
        selectData.SelectedData = MarkedOption() ?? AnyFreeOption();
        if (selectData.SelectedData is { } picked)
            SlotShowing(picked)?.PlayClickedAnimation();
    }

    /// <summary>An option without text marks the branch for running out of time.</summary>
    private SelectData? MarkedOption() =>
        selectData.Datas.Find(option => option.cmd.Text == "") is { } marker
        && selectData.Datas.Find(option => option != marker && option.cmd.Label == marker.cmd.Label) is { } partner
        && CommitRule.IsAffordable(partner)
            ? partner
            : null;

    private SelectData? AnyFreeOption()
    {
        // With no such option the list is empty, and ElementAtOrDefault gives null instead of
        // throwing.
        var free = selectData.Datas.FindAll(option => !option.IsPurchase && option.cmd.Text != "");
        return free.ElementAtOrDefault(Dice.Range(0, free.Count));
    }
}
