namespace Nightstand.Reader.Network.Api;

/// <summary>Connects the device to its platform account, making one if need be.</summary>
public sealed class UserConnectPf() : Call<UserConnectPf.PostData, UserConnectPf.ResponseData>("user/connectPf")
{
    public sealed class PostData : PostBase
    {
        public string auth_code = "";
        public string term_id = "";
        public PlatformId platform_id;
        public string android_id = "";
    }

    public sealed class ResponseData : ResponseBase
    {
        public PfUser pf_user = new();
    }

    public sealed class PfUser
    {
        public string auth_code = "";
        public string term_id = "";
        public PfUserStatus status;
    }
}
