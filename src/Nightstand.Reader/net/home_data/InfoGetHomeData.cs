namespace Nightstand.Reader.Network.Api;

/// <summary>Fetches the library as this player sees it: the model that every screen reads.</summary>
public sealed partial class InfoGetHomeData() : Call<InfoGetHomeData.PostData, InfoGetHomeData.ResponseData>("info/getHomeData")
{
    private static InfoGetMetaData.ResponseData? Catalogue => InGamePollingManager.BookMetaChache;

    private static void MarkChanged() => InGamePollingManager.IsHomeChacheUpdated = true;

    public sealed class PostData : PostBase
    {
        public int push_id;
        public string hash = "";
    }

    public sealed partial class ResponseData : ResponseBase
    {
        public HomeUi home_ui = new();
        public BookList book_list = new();
        public Quest[] quest = [];
        public Boost boost = new();
        public InfoGetNoticeQuest.Sale[] sale = [];
        public InfoGetNoticeQuest.Popup[] popup = [];
        public QuestStill[] quest_still = [];
        public CheckData check_data = new();
        public MetaData meta_data = new();
        public Cdn cdn = new();
    }

    public sealed class CheckData
    {
        public string hash = "";
    }

    /// <summary>Where the catalogue file lies on the content server.</summary>
    public sealed class MetaData
    {
        public string path = "";
    }

    /// <summary>The version of the catalogue file.</summary>
    public sealed class Cdn
    {
        public string version = "";
    }
}
