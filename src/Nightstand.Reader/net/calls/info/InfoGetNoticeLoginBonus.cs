/*
 * Fetches the login-bonus calendars together with the balances and stills that come with them.
 * Applying the reply only calls ApplyKeyRecoveryTime, so the balances do not reach the wallet here
 * and the caller must take them in. Each calendar finds its attended and current days by number in
 * its own list.
 */
namespace Nightstand.Reader.Network.Api;

/// <summary>Fetches the login-bonus calendars.</summary>
public sealed class InfoGetNoticeLoginBonus() : Call<Base.PostBase, InfoGetNoticeLoginBonus.ResponseData>("info/getNoticeLoginBonus")
{
    protected override void ApplyReply() => ApplyKeyRecoveryTime();

    public sealed class ResponseData : ResponseBase
    {
        public LoginBonus[] login_bonus = [];
        public RewardHolder item = new();
    }

    /// <summary>One calendar of daily rewards.</summary>
    public sealed class LoginBonus
    {
        public int id;
        public int asc_order;
        public string title = "";
        public string instruction = "";
        public string comment = "";
        public string release = "";
        public string close = "";
        public int operation_type;
        public int count_type;
        /// <summary>
        /// Matched against Days.day, not used as an index: if clear_day is 3, ClearedDay is the
        /// entry whose day is 3, wherever it stands in the array, and null if there is none.
        /// </summary>
        public int clear_day;
        public int current_day;
        public Days[] days = [];

        public DateTime Release => StrToDateTime(release);

        public DateTime Close => StrToDateTime(close);

        /// <summary>The day that this login attended, if it did.</summary>
        public Days? ClearedDay => Array.Find(days, entry => entry.day == clear_day);

        /// <summary>
        /// Null when no entry bears the current day's number, so check before use.
        /// </summary>
        public Days? CurrentDay => Array.Find(days, entry => entry.day == current_day);
    }

    public sealed class Days
    {
        public int day;
        public string date = "";
        public int position;
        public int is_clear;
        public ItemCount[] item = [];
        public int still_id;
        public int extra_flag;

        public DateTime Date => StrToDateTime(date);
    }
}
