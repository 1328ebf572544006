/*
 * Shows the open quests as rows and follows the one that is tapped. The caller sets QuestData,
 * OnOpening builds the rows from it, and _In marks the quests as seen once the list is up. A tap
 * only stores clickQuest and closes; _Out goes to the destination after the closing is done. When
 * a row expires, it calls ResetQusetInfo, which rebuilds the rows from the cached home data or, if
 * none are left, tells the reader and closes.
 */
using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Quest = Nightstand.Reader.Network.Api.InfoGetHomeData.Quest;

namespace Nightstand.Reader.Home.Modal;

/// <summary>Lists the open quests. A tap on one closes the list and goes where the quest leads.</summary>
public sealed partial class QuestModal : SingleModal<QuestModal>
{
    private ScrollView mScrollView = null!;
    private Grid mScrollViewGrid = null!;
    private ButtonWidget mFadeButton = null!;
    private Button closeButton = null!;
    private Stack noQuestLbl = null!;
    /// <summary>
    /// Several rows may expire close together, and each calls ResetQusetInfo; this keeps a second
    /// dialog from opening over the first.
    /// </summary>
    private bool isNonQuestModalOpen;
    private Quest? clickQuest;

    public override string ViewName => "クエスト確認モーダル";

    /// <summary>To be set before the list opens.</summary>
    public List<Quest> QuestData { private get; set; } = [];

    /// <summary>Closing has begun. The home must not wait for its end, since that may be what is calling the home.</summary>
    public bool IsOut { get; private set; }

    public void OnClick_Quest(Quest quest)
    {
        clickQuest = quest;
        Close();
    }

    /// <summary>Lists the cached quests anew, as after one has expired.</summary>
    public void ResetQusetInfo()
    {
        // A row can still expire while the list is closing, and rebuilding would be pointless
        // then.
        if (IsOut)
            return;
        // Missing home data counts as no quests left.
        if (InGamePollingManager.HomeDataChache?.GetUnAchievedQuestList() is { Count: > 0 } quests)
            SetupMissionItems(quests);
        else if (!isNonQuestModalOpen)
            StartStep(TellNoneLeft());
    }

    protected override void OnOpening()
    {
        CloseOn(mFadeButton, closeButton);
        SetActive(noQuestLbl, QuestData.Count == 0);
        SetupMissionItems(QuestData);
        mScrollView.ResetPosition();
    }

    protected override Step _In()
    {
        yield return base._In();
        MarkQuestsSeen();
    }

    protected override Step _Out()
    {
        IsOut = true;
        yield return base._Out();
        // Stays null when the list is closed without a tap on a quest, and then nothing follows.
        if (clickQuest is not null)
            yield return QuestDestination.Go(clickQuest);
    }

    private static void MarkQuestsSeen()
    {
        // The server is told only if something was unseen. The cached flags change without waiting
        // for its answer, and the header's badge goes out in either case.
        if (InGamePollingManager.HomeDataChache is { IsNonViewQuest: true } home)
        {
            new UserViewQuest().Send();
            home.UpdateAllQuestViewFlag();
        }
        HomeHeaderAnime.Instance.OrNull()?.SetQuestBatch(false);
    }

    private void SetupMissionItems(IEnumerable<Quest> quests)
    {
        mScrollViewGrid.Clear();
        foreach (var quest in quests.OrderBy(quest => quest.asc_order))
        {
            // The callbacks have to be in place before Initialize, which hands OnUpdateEvent on to
            // the countdown.
            var row = Instantiate(QuestItem.Template, mScrollViewGrid);
            (row.QuestData, row.OnUpdateEvent, row.OnClickEvent) = (quest, ResetQusetInfo, OnClick_Quest);
            row.Initialize();
        }
        // The rows are placed first, since the scroll limits and the bar depend on how long the
        // list has become. A shorter list could otherwise stay scrolled past its end.
        mScrollViewGrid.Reposition();
        mScrollView.RestrictWithinBounds(instant: true);
        mScrollView.UpdateScrollBar();
    }

    private Step TellNoneLeft()
    {
        isNonQuestModalOpen = true;
        var dialog = ModalManager.OpenNonQuestModal();
        // The list stays open behind the dialog and closes only after the reader has dismissed it.
        yield return Wait.While(() => dialog.IsOpen);
        Close();
        isNonQuestModalOpen = false;
    }
}
