namespace Nightstand.Reader.Network.Api;

/// <summary>Creates an account for a platform identity.</summary>
public sealed class UserCreate() : Call<UserCreate.PostData, Base.ResponseBase>("user/create")
{
    public sealed class PostData : PostBase
    {
        public PlatformId platform_id;
        public string auth_code = "";
        public string term_id = "";
    }
}
