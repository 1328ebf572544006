namespace Nightstand.Reader.Network.Api;

/// <summary>Fetches the server-wide settings.</summary>
public sealed class SystemGetServerStatus() : Call<Base.PostBase, SystemGetServerStatus.ResponseData>("system/getServerStatus")
{
    protected override void ApplyReply()
    {
        SystemConfigs.Setup(response_data);
        Home.KeyRecoveryManager.SetServerTimeParameter(response_data.server_time);
    }

    public sealed class ResponseData : ResponseBase
    {
        public Status status = new();
    }

    public sealed class Status
    {
        public StatusList[] list = [];
    }

    public sealed class StatusList
    {
        public ServerStatusType id;
        public int value;
    }
}
