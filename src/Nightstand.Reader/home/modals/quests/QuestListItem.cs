/*
 * Fills the widgets of a quest row and counts down to its closing time. The setters are called
 * once when the row is set up; after that only Update changes it. mCloseTime drives the countdown:
 * while it is null Update does nothing, and it is cleared when the time runs out, so the expiry
 * callback runs once.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Home.Modal;

/// <summary>The widgets of one row of the quest list, with its countdown.</summary>
public sealed partial class QuestListItem : UIBase
{
    private Label textLbl = null!;
    private Label timeLeftLbl = null!;
    private PictureFrame rewardTexture = null!;
    private Label rewardNumberLbl = null!;
    private Chip batchSpecialOfferObj = null!;
    private Chip batchLimitedObj = null!;
    private Chip batchNewObj = null!;
    private ProgressBar progressGauge = null!;
    private Label progressLbl = null!;
    private Common.Modal.Button button = null!;
    private Sprite batchFingerObj = null!;
    private DateTime? mCloseTime;
    private Action? onExpired;
    /// <summary>
    /// The second last written to the label. It starts at -1, which no countdown reaches, so that
    /// even a first value of 0 is written.
    /// </summary>
    private long shownSeconds = -1;

    /// <summary>
    /// The doubled braces come out as {0} to {3}, which ShowTimeLeft fills with days, hours,
    /// minutes and seconds.
    /// </summary>
    private static string LeftTimeFormat =>
        $"{GetUi("MODAL_QUEST_COUNT")}{{0}}{GetUi("MODAL_TIME_DAY")}{{1}}{GetUi("MODAL_TIME_HOUR")}" +
        $"{{2}}{GetUi("MODAL_TIME_MINUTE")}{{3}}{GetUi("MODAL_TIME_SECOND")}";

    public void SetMissionExplain(string text) => textLbl.Text = text;

    public void SetProgress(int current, int max)
    {
        progressLbl.Text = string.Format(GetUi("QUEST_ITEM_PROGRESS"), current, max);
        // 3 of 4 gives 0.75 and 12 of 10 is cut to 1, though the label still says 12. A max of 0
        // shows a full bar and avoids the division.
        progressGauge.Value = max > 0 ? Math.Clamp(current / (float)max, 0, 1) : 1;
    }

    public void SetNoneTime() => (mCloseTime, timeLeftLbl.Text) = (null, GetUi("MODAL_QUEST_COUNT_NON"));

    /// <param name="onExpired">Runs once when the time is up, unless it is up already.</param>
    public void SetTimeLeft(DateTime close, Action? onExpired)
    {
        var left = close - GameTimer.Now;
        // A quest that is already over gets no closing time, so Update never calls onExpired for
        // it. Otherwise a list rebuilt on expiry that still held the quest would be rebuilt again
        // and again.
        mCloseTime = left > TimeSpan.Zero ? close : null;
        this.onExpired = onExpired;
        ShowTimeLeft(left > TimeSpan.Zero ? left : TimeSpan.Zero);
    }

    public void SetRewardInfo(InfoGetHomeData.Quest quest, Action onClick)
    {
        button.SetButtonListener(onClick, bOneShot: true);
        // Only a quest still or a piece of one is shown as a still. Any other kind falls through
        // to the first item, and a quest without items to the default reward.
        var reward = quest.GetStillMeta() is { still_type: StillType.Quest or StillType.QuestFlagment } still
            ? Reward.OfStill(still.id, still.still_type)
            : Reward.OfFirst(quest.item) ?? default;
        rewardTexture.Load(reward.Pick("Quest_item_paths", "Quest_item_diamond", "Quest_item_stillpiece", "Quest_item_still"));
        rewardNumberLbl.Text =
            reward.Describe("QUEST_ITEM_REWARD_PATH", "QUEST_ITEM_REWARD_DIA", "QUEST_ITEM_REWARD_PIECE", "QUEST_ITEM_REWARD_STILL");
    }

    public void SetSpecialOfferBatch(bool shown) => SetActive(batchSpecialOfferObj, shown);

    public void SetLimitedBatch(bool shown) => SetActive(batchLimitedObj, shown);

    public void SetNewBatch(bool shown) => SetActive(batchNewObj, shown);

    /// <summary>The sign that the quest leads somewhere.</summary>
    public void SetFingerBatch(bool shown) => SetActive(batchFingerObj, shown);

    protected override void Update()
    {
        // Subtracting from a null mCloseTime gives null, so a row without a countdown leaves here.
        if (mCloseTime - GameTimer.Now is not { } left)
            return;
        if (left > TimeSpan.Zero)
        {
            ShowTimeLeft(left);
            return;
        }
        // Cleared before the call, because the callback may rebuild the list that this row belongs
        // to.
        mCloseTime = null;
        onExpired?.Invoke();
    }

    private void ShowTimeLeft(TimeSpan left)
    {
        // Update comes here every frame, but the text is formatted only when the whole second
        // changes: 59.9 and 59.2 both count as 59.
        if (shownSeconds == (long)left.TotalSeconds)
            return;
        shownSeconds = (long)left.TotalSeconds;
        // These are the parts of the span and not totals: 90,061 seconds read as 1 day, 1 hour, 1
        // minute and 1 second.
        timeLeftLbl.Text = string.Format(LeftTimeFormat, left.Days, left.Hours, left.Minutes, left.Seconds);
    }
}
