using Quest = Nightstand.Reader.Network.Api.InfoGetHomeData.Quest;

namespace Nightstand.Reader.Network;

/// <summary>Counts quest progress alongside the server, so that screens show it before the next reply brings the true counts.</summary>
public static class QuestManager
{
    /// <summary>An item quest has reached its goal, and the server's notice of it is still to be fetched.</summary>
    public static bool IsAchievedItemQuest { get; set; }

    /// <summary>A buy quest has reached its goal, and the server's notice of it is still to be fetched.</summary>
    public static bool IsAchievedShopBuyQuest { get; set; }

    public static bool IsExistQuestData => InGamePollingManager.HomeDataChache is { quest.Length: > 0 };

    public static void UpdateItemQuestProgress(ItemId item) => Advance(QuestType.Item, (int)item);

    public static void UpdateChapterQuestProgress(int chapterId) => Advance(QuestType.Chapter, chapterId);

    public static void UpdateBookQuestProgress(int bookId) => Advance(QuestType.Book, bookId);

    public static void UpdateShareQuestProgress() => Advance(QuestType.Friend);

    public static void UpdateTrophyQuestProgress(int bookId, int chapterId)
    {
        Advance(QuestType.TrophyAll);
        Advance(QuestType.TrophyBook, bookId);
        Advance(QuestType.TrophyChapter, chapterId);
    }

    /// <summary>The currency that paid for a purchase comes by with a negative count, which is no progress.</summary>
    public static void UpdateShopQuest(ItemId item, int count)
    {
        if (count > 0)
            Advance(QuestType.Buy, (int)item, count);
    }

    private static void Advance(QuestType type, int? targetId = null, int amount = 1)
    {
        foreach (var quest in InGamePollingManager.HomeDataChache?.quest ?? [])
        {
            if (quest.type != type || quest.IsAchieved || !Counts(quest, targetId))
                continue;
            quest.value += amount;
            if (!quest.IsAchieved)
                continue;
            IsAchievedItemQuest |= type == QuestType.Item;
            IsAchievedShopBuyQuest |= type == QuestType.Buy;
            Ad.Event.Manager.AchievedMission(quest.id);
        }
    }

    private static bool Counts(Quest quest, int? targetId) =>
        targetId is null || quest.target.Length == 0 || quest.target.Any(target => target.target_id == targetId);
}
