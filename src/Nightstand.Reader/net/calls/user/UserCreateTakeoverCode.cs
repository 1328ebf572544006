namespace Nightstand.Reader.Network.Api;

/// <summary>Asks for the codes that move this account to another device.</summary>
public sealed class UserCreateTakeoverCode() : Call<Base.PostBase, UserCreateTakeoverCode.ResponseData>("user/createTakeoverCode")
{
    public sealed class ResponseData : ResponseBase
    {
        public Takeover[] takeover = [];
    }

    public sealed class Takeover
    {
        public TakeoverType type;
        public string code = "";
    }
}
