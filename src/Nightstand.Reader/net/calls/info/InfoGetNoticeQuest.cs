namespace Nightstand.Reader.Network.Api;

/// <summary>Fetches what the home has to announce: rewards, quests, sales and popups.</summary>
public sealed class InfoGetNoticeQuest() : Call<Base.PostBase, InfoGetNoticeQuest.ResponseData>("info/getNoticeQuest")
{
    protected override void ApplyReply()
    {
        ApplyKeyRecoveryTime();
        if (InGamePollingManager.HomeDataChache is { } home)
            home.quest = [.. response_data.quest.Select(quest => quest.Copy())];
        response_data.item.ApplyAdFreeOnly();
        if (response_data.login.is_continue_next_day != 0)
            Ad.Event.Manager.Login2Days();
        // Every other kind of quest is counted, and reported, as it is achieved.
        foreach (var quest in response_data.clear_quest.Where(quest => quest.type == QuestType.Login))
            Ad.Event.Manager.AchievedMission(quest.id);
        QuestManager.IsAchievedItemQuest = false;
        QuestManager.IsAchievedShopBuyQuest = false;
    }

    public sealed class ResponseData : ResponseBase
    {
        public ClearQuest[] clear_quest = [];
        public InfoGetHomeData.Quest[] quest = [];
        public Sale[] sale = [];
        public Popup[] popup = [];
        public RewardHolder item = new();
        public ResponseDataClearItem[] clear_item = [];
        public RecommendBookItem[] recommend_book_item = [];
        public StillState[] comp_still = [];
        public Login login = new();
    }

    /// <summary>A quest completed since the last notice, with its rewards.</summary>
    public sealed class ClearQuest
    {
        public int id;
        public string text = "";
        public int max_value;
        public QuestType type;
        public InfoGetHomeData.Target[] target = [];
        public int clear_count;
        public ItemCount[] item = [];
        public StillState[] still = [];

        private const int WithdrawnStatus = 2;

        public bool IsStill => GetStill() is not null;

        public StillState? GetStill() => Array.Find(still, entry => entry.still_type is StillType.Quest or StillType.QuestFlagment);

        public List<int> GetDeleteStillId() => [.. still.Where(entry => entry.status == WithdrawnStatus).Select(entry => entry.id)];
    }

    /// <summary>A sale of one item, bought at a tap, or of several, shown in the shop.</summary>
    public sealed class Sale
    {
        public int id;
        public int asc_order;
        public IdRecord[] shop_item = [];
        public string close = "";
        public string image = "";
        public string thumbnail = "";

        public DateTime Close => StrToDateTime(close);

        public bool IsBuy => shop_item.Length == 1;

        public bool IsShop => shop_item.Length > 1;
    }

    /// <summary>A picture shown over the home, and where a tap on it leads.</summary>
    public sealed class Popup
    {
        public int id;
        public int asc_order;
        public PopupType type;
        public int target_id;
        public string url = "";
        public string image = "";
    }

    /// <summary>The reward for clearing a chapter.</summary>
    public sealed class ResponseDataClearItem
    {
        public int chapter_id;
        public ItemGain[] clear_item = [];
        public int boost_count;
    }

    /// <summary>The reward for following a recommendation.</summary>
    public sealed class RecommendBookItem
    {
        public int chapter_id;
        public ItemGain[] clear_item = [];
    }

    public sealed class Login
    {
        public int is_continue_next_day;
    }
}
