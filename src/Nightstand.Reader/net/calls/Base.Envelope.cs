using System.Globalization;

namespace Nightstand.Reader.Network.Api;

partial class Base
{
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss zzz";

    /// <summary>A server time in the device's zone; the device's present time when the text is not a time.</summary>
    public static DateTime StrToDateTime(string? text) => TryParseTime(text, out var time) ? time : Clock.Now.LocalDateTime;

    public static bool TryParseTime(string? text, out DateTime time) => DateTime.TryParse(text, CultureInfo.InvariantCulture, out time);

    public static string DateTimeToStr(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>The members that open every request.</summary>
    public class PostBase
    {
        public int player_id;
        public string session_id = "";
        public int version_id;
        public int app_version;
        public string local_time = "";
        public string check_sum = "";
        public string debug_text = "";
        public int request_counter;
    }

    /// <summary>The members that open every reply.</summary>
    public class ResponseBase
    {
        public ApiStatus api_status = new();
        public StoreUrl store_url = new();
        public ServerTime server_time = new();

        public sealed class ApiStatus
        {
            public AppStatus api_status;

            public bool Is(AppStatus status) => api_status == status;
        }

        public sealed class StoreUrl
        {
            public StoreUrlList[] list = [];
        }

        public sealed class StoreUrlList
        {
            public PlatformId platform_id;
            public string url = "";
        }

        /// <summary>The server's clock, and the moment at which the player's keys will be full.</summary>
        public sealed class ServerTime
        {
            public string base_time = "";
            public string full_time = "";

            public bool IsPresent => !string.IsNullOrEmpty(base_time);

            public DateTime BaseTime => StrToDateTime(base_time);

            public DateTime FullTime => StrToDateTime(full_time);
        }
    }
}
