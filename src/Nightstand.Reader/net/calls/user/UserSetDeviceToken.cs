namespace Nightstand.Reader.Network.Api;

/// <summary>Registers the device for push notifications.</summary>
public sealed class UserSetDeviceToken() : Call<UserSetDeviceToken.PostData, Base.ResponseBase>("user/setDeviceToken")
{
    public sealed class PostData : PostBase
    {
        public string device_token = "";
    }
}
