namespace Nightstand.Reader.Network.Api;

/// <summary>Unlinks the device from its platform account.</summary>
public sealed class UserDisconnectPf() : Call<UserDisconnectPf.PostData, Base.ResponseBase>("user/disconnectPf")
{
    public sealed class PostData : PostBase
    {
        public string android_id = "";
    }
}
