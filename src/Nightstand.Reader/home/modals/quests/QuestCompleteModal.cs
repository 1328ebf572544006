/*
 * Shows one reward and hands it over as the modal closes. The other overloads of Initialize wrap a
 * still or a recommended book in a ClearQuest, so that a single overload fills the widgets and the
 * shared fields clearInfo and reward. One of them has to run before the modal opens. _In waits for
 * the animation and then arms the OK button. OK and Back both end in Close, and _Out gives out
 * what Initialize worked out.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.LocalizeManager;

namespace Nightstand.Reader.Home.Modal;

/// <summary>Hands over one reward: that of a quest, of a recommended book, or a still made of its pieces.</summary>
public sealed partial class QuestCompleteModal : RewardModal
{
    private ClipPlayer getAnimation = null!;
    private Sprite getItemIconSprite = null!;
    private Label mTitleLbl = null!;
    private Label mTextLbl = null!;
    private Stack numberLine = null!;
    private Label mGiveNumberLbl = null!;
    private Sprite mGiveNumberIconSprite = null!;
    private Chip mFreeLabel = null!;
    private InfoGetNoticeQuest.ClearQuest clearInfo = new();
    private Reward reward;
    private List<int>? deleteStillIds;

    public override string ViewName => "クエスト報酬獲得モーダル";

    public bool Initialized { get; private set; }

    public Action? OnClickOkButton { private get; set; }

    public void Initialize(InfoGetNoticeQuest.ClearQuest quest)
    {
        clearInfo = quest;
        ShowTexts(GetUi("MODAL_TITLE_0603"), string.Format(GetUi("MODAL_MSG_0603"), quest.text));
        // A still takes precedence; the item list is looked at only when the quest has none.
        var given = quest.GetStill() is { } still ? Reward.OfStill(still.id, still.still_type) : Reward.OfFirst(quest.item);
        reward = given ?? default;
        // With neither still nor item, reward is the default value and the whole number line is
        // hidden.
        SetActive(numberLine, given is not null);
        SetActive(mFreeLabel, !reward.IsStill);
        ShowNumber(reward.Count);
        foreach (var icon in flyIn.Node.GetAllInChildren<Sprite>().Append(getItemIconSprite).Append(mGiveNumberIconSprite))
            icon.SpriteName = reward.IconName;
        Initialized = true;
    }

    public void Initialize(StillState still, List<int>? pieceIds)
    {
        // Kept until HandOver, which passes the ids on when the still is marked as owned.
        deleteStillIds = pieceIds;
        // clear_count has to be above zero, or _Out would skip the handover.
        Initialize(new InfoGetNoticeQuest.ClearQuest { clear_count = 1, still = [still] });
        // Has to follow the shared Initialize, which has just written the quest's own texts.
        ShowTexts(GetUi("STILL_COMBINE_TITLE"), GetUi("STILL_COMBINE_TEXT"));
    }

    public void Initialize(int stillId, List<int>? pieceIds) =>
        Initialize(new StillState { id = stillId, still_type = StillType.Quest }, pieceIds);

    public void Initialize(InfoGetNoticeQuest.RecommendBookItem item)
    {
        // Take(1) accepts an empty list too; the quest then carries no item and the number line
        // stays hidden.
        Initialize(new InfoGetNoticeQuest.ClearQuest
        {
            clear_count = 1,
            item = [.. item.clear_item.Take(1).Select(gain => new ItemCount { item_id = gain.id, count = gain.count })],
        });
        ShowTexts(GetUi("RECOMMEND_REWARD_TITLE"), GetUi("RECOMMEND_REWARD_TEXT"));
    }

    public void OnClick_OkButton()
    {
        OnClickOkButton?.Invoke();
        Close();
        mOkButton.SetButtonSE(-1);
    }

    /// <summary>
    /// Closes without running OnClickOkButton, which belongs to the OK button alone.
    /// </summary>
    public void BackButtonEvent() => Close();

    protected override void OnOpening()
    {
        getAnimation.Play();
        Sound.Manager.PlaySE(Sound.Manager.RewardSE);
    }

    protected override Step _In()
    {
        yield return base._In();
        yield return Wait.While(() => getAnimation.IsPlaying);
        // Set only after the animation, so an earlier tap does not reach OnClick_OkButton.
        mOkButton.SetButtonListener(OnClick_OkButton, bOneShot: true);
    }

    protected override Step _Out()
    {
        if (clearInfo.clear_count > 0)
            yield return HandOver();
        yield return base._Out();
    }

    protected override void Update()
    {
        if (Pointer.WasBackPressed)
            BackButtonEvent();
    }

    private Step HandOver()
    {
        // A still is recorded at once, while an item is credited through Gain, which is waited
        // for. item[0] may be read there because a reward that is neither a still nor None was
        // made from that list.
        if (reward.IsStill)
            reward.MarkStillOwned(deleteStillIds);
        else if (reward.Kind != RewardKind.None)
            yield return Gain(clearInfo.item[0].item_id, reward.Credit);
    }

    private void ShowTexts(string title, string text) => (mTitleLbl.Text, mTextLbl.Text) = (title, text);

    private void ShowNumber(int count) => mGiveNumberLbl.Text = string.Format(GetUi("QUEST_COMPLETE_REWARD_CNT"), count);
}
