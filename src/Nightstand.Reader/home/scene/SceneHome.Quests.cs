/*
 * Shows the quest list and the pages for what the reader has earned. ProcessOpenAchievedQuest is
 * the centre: it fetches the notice and login bonuses behind the loading screen, runs the bonus
 * pages, then hands the quests to ShowAchievements. Reward pages for quests, pictures and
 * recommended books all go through ShowRewardPage, one after another.
 */
using Nightstand.Reader.Home.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home;

// The quest list, and the pages for achieved quests, login bonuses and completed pictures.
partial class SceneHome
{
    public static void OpenQuest()
    {
        // Without a home, or with the list already open, the call does nothing.
        if (_instance is not { } home || QuestModal.Instance.OrNull() is { IsOpen: true })
            return;
        var modal = ModalManager.GetQuestModal();
        modal.QuestData = HomeData?.GetUnAchievedQuestList() ?? [];
        home.StartStep(modal.In());
    }

    public static void CloseQuest()
    {
        if (QuestModal.Instance.OrNull() is { } modal)
            _instance?.StartStep(modal.Out());
    }

    /// <summary>Asks the server what has been achieved and shows it; for after anything that can complete a quest.</summary>
    public static Step OpenAchieveQuest()
    {
        if (IsReadyInstance)
            yield return _instance!.ProcessOpenAchievedQuest(bCheckLoginBonus: false, isCallNoticeApi: true);
    }

    private Step ProcessOpenAchievedQuest(bool bCheckLoginBonus, bool isCallNoticeApi)
    {
        var notice = InfoGetNoticeCacheParam.responseData;
        var bonuses = bCheckLoginBonus ? new LoginBonus.Manager() : null;
        var quests = isCallNoticeApi ? new InfoGetNoticeQuest() : null;
        yield return Loading.During(AskForRewards(quests, bonuses));
        // A failed call gives null and not the cached notice, whose rewards may have been shown
        // already. The empty notice below then stands in, so no quest pages follow.
        if (quests is not null)
            notice = quests.Succeeded ? quests.response_data : null;
        notice ??= new InfoGetNoticeQuest.ResponseData();

        // Bonus pages come before the quest pages, so they are given the keys and diamonds that
        // the quest pages have yet to add.
        if (bonuses is not null)
            yield return bonuses.Open(Node, PendingReward(notice, ItemId.Key), PendingReward(notice, ItemId.Diamond), CompStillModal, null);
        if (notice.clear_quest.Length > 0)
            yield return ShowAchievements(notice);
    }

    private static Step AskForRewards(InfoGetNoticeQuest? quests, LoginBonus.Manager? bonuses)
    {
        if (quests is not null)
            yield return FetchNotice(quests);
        if (bonuses is not null)
            yield return bonuses.Request();
    }

    /// <summary>
    /// What the reward pages are about to add. The server's balances include it already, so it is held back from them until then.
    /// </summary>
    private static int PendingReward(InfoGetNoticeQuest.ResponseData notice, ItemId item)
    {
        // Only the first item of a quest counts, once per clear: 5 keys with a clear_count of 3
        // make 15. Picture quests and counts of zero or less add nothing.
        var fromQuests = notice.clear_quest.Sum(quest =>
            quest is { IsStill: false, item: [var first, ..] } && first.item_id == item ? first.count * Math.Max(quest.clear_count, 0) : 0);
        var fromBooks = notice.recommend_book_item.Sum(
            reward => reward.clear_item is [var first, ..] && first.id == item ? first.count : 0);
        return fromQuests + fromBooks;
    }

    private static Step ShowAchievements(InfoGetNoticeQuest.ResponseData notice)
    {
        foreach (var quest in notice.clear_quest)
        {
            // A quest cleared three times gets three pages. A count of 0 still gets one, though
            // PendingReward adds nothing for it.
            for (var time = 0; time < Math.Max(quest.clear_count, 1); time++)
                yield return ShowRewardPage(page => page.Initialize(quest));
        }
        foreach (var set in notice.comp_still)
        {
            // Takes the last entry for this picture that has fragments; without one, the page gets
            // an empty list of pieces.
            var pieces = Array.FindLast(notice.item.still, still => still.id == set.id && still.fragment.Length > 0)?.fragment ?? [];
            yield return ShowRewardPage(page => page.Initialize(set, [.. pieces.Select(piece => piece.id)]));
        }
    }

    private static Step CompStillModal(List<LoginBonus.CompStill>? completed)
    {
        foreach (var still in completed ?? [])
            yield return ShowRewardPage(page => page.Initialize(still.getStillId, still.deleteStillIds));
    }

    private static Step ProcessStartRecommendBook()
    {
        Loading.Off();
        foreach (var reward in InfoGetNoticeCacheParam.responseData?.recommend_book_item ?? [])
            yield return ShowRewardPage(page => page.Initialize(reward));
    }

    /// <summary>
    /// The page is filled before the wait because the wait also asks for page.Initialized.
    /// </summary>
    private static Step ShowRewardPage(Action<QuestCompleteModal> fill)
    {
        var page = ModalManager.GetQuestCompleteModal();
        fill(page);
        yield return Wait.Until(() => page.IsReady() && page.Initialized);
        yield return page.Show();
    }
}
