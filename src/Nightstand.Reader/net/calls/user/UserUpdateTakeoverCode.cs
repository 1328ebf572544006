namespace Nightstand.Reader.Network.Api;

/// <summary>Links a social identity to this account as its transfer code.</summary>
public sealed class UserUpdateTakeoverCode() : Call<UserUpdateTakeoverCode.PostData, Base.ResponseBase>("user/updateTakeoverCode")
{
    public sealed class PostData : PostBase
    {
        public string takeover_code = "";
        public TakeoverType takeover_type;
    }
}
