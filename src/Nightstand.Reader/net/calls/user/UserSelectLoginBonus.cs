namespace Nightstand.Reader.Network.Api;

/// <summary>Picks a card of the monthly login bonus; positions count from 1.</summary>
public sealed class UserSelectLoginBonus()
    : Call<UserSelectLoginBonus.PostData, UserSelectLoginBonus.ResponseData>("user/selectLoginBonus")
{
    public sealed class PostData : PostBase
    {
        public int login_bonus_id;
        public int position;
    }

    public sealed class ResponseData : ResponseBase
    {
        public LoginBonus[] login_bonus = [];
        public RewardHolder item = new();
    }

    public sealed class LoginBonus
    {
        public int id;
        public int clear_day;
    }
}
