namespace Nightstand.Reader.Network.Api;

/// <summary>Asks whose account a transfer code leads to.</summary>
public sealed class UserGetTakeoverCodeOther()
    : Call<UserGetTakeoverCodeOther.PostData, UserGetTakeoverCodeOther.ResponseData>("user/getTakeoverCodeOther")
{
    public sealed class PostData : PostBase
    {
        public string takeover_code = "";
        public TakeoverType takeover_type;
    }

    public sealed class ResponseData : ResponseBase
    {
        public CodeStatus takeover_status = new();
        public LoginTimes my_login = new();
        public LoginTimes other_login = new();
    }

    public sealed class CodeStatus
    {
        public TakeoverStatus status;
    }

    public sealed class LoginTimes
    {
        public string last = "";
        public string first = "";

        public DateTime Last => StrToDateTime(last);

        public DateTime First => StrToDateTime(first);
    }
}
