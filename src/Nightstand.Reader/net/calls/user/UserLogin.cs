namespace Nightstand.Reader.Network.Api;

/// <summary>Opens a session, and brings everything the app keeps about the player.</summary>
public sealed class UserLogin() : Call<UserLogin.PostData, UserLogin.ResponseData>("user/login")
{
    public static ResponseData? LastResponse { get; private set; }

    protected override void ApplyReply()
    {
        var reply = LastResponse = response_data;
        reply.item.Apply();
        if (reply.server_time.IsPresent)
            GameTimer.SettingServerBaseTime(reply.server_time.base_time);
        ApplyKeyRecoveryTime();
        Messages.Set(reply);
        UserConfigs.Setup(reply.user_config);
        UrlConfigs.Setup(reply.server_url);
        Notification.Local.Manager.LastPushChache = reply.push;
        Notification.Local.Manager.LastUserChache = reply.user;
        UserData.SetLoadingImage(reply.loading_image);
    }

    public sealed class PostData : PostBase
    {
        public string auth_code = "";
        public string term_id = "";
        public string tracker_name = "";
        public string country_code = "";
        public PlatformId platform_id;
        public string timezone = "";
        public string time_difference = "";
        public UserConfigValue[] config = [];
    }

    public sealed class ResponseData : ResponseBase
    {
        public Player player = new();
        public UserConfig user_config = new();
        public ItemHolder item = new();
        public Tutorial tutorial = new();
        public ServerMessage server_message = new();
        public ServerUrl server_url = new();
        public Push push = new();
        public LoadingImage[]? loading_image;
        public Tips[] tips = [];

        /// <summary>Shown while a comic opens, in place of <see cref="tips"/>, which tell of stories.</summary>
        public Tips[] comic_tips = [];

        public InfoGetNoticeQuest.Popup[] popup = [];
        public User user = new();
        public Session session = new();
    }

    public sealed class Player
    {
        public int is_created;
        public int is_genre_selected;
        public int id;
    }

    public sealed class UserConfig
    {
        public UserConfigValue[] list = [];
    }

    public sealed class Tutorial
    {
        public TutorialList[] list = [];

        public TutorialList? Get(TutorialType type) => Array.Find(list, entry => entry.type == type);
    }

    /// <summary>A tutorial's pages; it is still due while its status is 0.</summary>
    public sealed class TutorialList
    {
        public TutorialType type;
        public int status;
        public TutorialText[] text = [];
    }

    public sealed class TutorialText
    {
        public int page;
        public string title = "";
        public string message = "";
    }

    public sealed class ServerMessage
    {
        public ServerMessageList[] list = [];
    }

    public sealed class ServerMessageList
    {
        public ServerMessageType type;
        public string message = "";
    }

    public sealed class ServerUrl
    {
        public ServerUrlList[] list = [];
    }

    public sealed class ServerUrlList
    {
        public ServerUrlType type;
        public string url = "";
    }

    public sealed class Push
    {
        public PushList[] list = [];
    }

    /// <summary>A reminder for the device to schedule.</summary>
    public sealed class PushList
    {
        public int id;
        public PushType type;
        public int value;
        public string message = "";
        public string title = "";
    }

    public sealed class LoadingImage
    {
        public string image = "";
        public int weight;
    }

    public sealed class Tips
    {
        public string message = "";
    }

    public sealed class User
    {
        public string create = "";
        public string name = "";

        public DateTime Create => StrToDateTime(create);
    }

    public sealed class Session
    {
        public string id = "";
    }
}
