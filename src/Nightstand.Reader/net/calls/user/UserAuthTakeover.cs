namespace Nightstand.Reader.Network.Api;

/// <summary>Has the server check a sign-in's identity token.</summary>
public sealed class UserAuthTakeover() : Call<UserAuthTakeover.PostData, UserAuthTakeover.ResponseData>("user/authTakeover")
{
    public sealed class PostData : PostBase
    {
        public string verify = "";
    }

    public sealed class ResponseData : ResponseBase
    {
        public Verify verify = new();
    }

    public sealed class Verify
    {
        public int status;
    }
}
