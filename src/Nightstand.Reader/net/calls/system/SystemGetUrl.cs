namespace Nightstand.Reader.Network.Api;

/// <summary>Asks where the game and content servers are, and for the content version.</summary>
public sealed class SystemGetUrl() : Call<Base.PostBase, SystemGetUrl.ResponseData>("system/getUrl")
{
    protected override void ApplyReply()
    {
        if (response_data.server_time.IsPresent)
            GameTimer.SettingServerBaseTime(response_data.server_time.base_time);
    }

    public sealed class ResponseData : ResponseBase
    {
        public Url url = new();
        public Cdn cdn = new();
    }

    public sealed class Url
    {
        public UrlList[] list = [];
    }

    public sealed class UrlList
    {
        public int id;
        public string url = "";
    }

    public sealed class Cdn
    {
        public string version = "";
        public string comic_key = "";
    }
}
