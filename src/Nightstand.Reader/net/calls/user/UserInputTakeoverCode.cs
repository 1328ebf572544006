namespace Nightstand.Reader.Network.Api;

/// <summary>Moves the account behind a transfer code to this device.</summary>
public sealed class UserInputTakeoverCode()
    : Call<UserInputTakeoverCode.PostData, UserInputTakeoverCode.ResponseData>("user/inputTakeoverCode")
{
    public sealed class PostData : PostBase
    {
        public PlatformId platform_id;
        public string takeover_code = "";
        public TakeoverType takeover_type;
        public string term_id = "";
        public UserConfigValue[] user_config = [];
    }

    public sealed class ResponseData : ResponseBase
    {
        public IdRecord takeover_user = new();
    }
}
