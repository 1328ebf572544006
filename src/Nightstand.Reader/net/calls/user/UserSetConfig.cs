namespace Nightstand.Reader.Network.Api;

/// <summary>Stores some of the player's settings.</summary>
public sealed class UserSetConfig() : Call<UserSetConfig.PostData, Base.ResponseBase>("user/setConfig")
{
    public sealed class PostData : PostBase
    {
        public UserConfigValue[] user_config = [];
    }
}
