using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Nightstand.Reader.Services;
using ServerTime = Nightstand.Reader.Network.Api.Base.ResponseBase.ServerTime;

namespace Nightstand.Reader.Notification.Local;

/// <summary>Schedules reminders when the app goes away, and cancels them when it is back.</summary>
public sealed class Manager : BehaviourSingleton<Manager>
{
    private const string channelId = "channel1";

    public static string ChannelName { get; set; } = "";

    public static UserLogin.Push? LastPushChache { get; set; }

    public static UserLogin.User? LastUserChache { get; set; }

    public static ServerTime? LastKeyRecoveryChache { get; set; }

    public static void Init()
    {
        CreateInstance();
        ClearAllLocalPushes();
    }

    public static void Setup(UserLogin.Push? push, UserLogin.User? user, ServerTime? server_time)
    {
        if (ChannelName.Length > 0)
            StandIns.Notifier.CreateChannel(channelId, ChannelName);
        ClearAllLocalPushes();
        if (push is null)
            return;

        push.list = [.. push.list.OrderBy(entry => entry.id)];
        foreach (var entry in push.list)
        {
            if (MomentOf(entry, user, server_time) is { } moment && moment > GameTimer.Now)
                RegistLocalPushNotification(FromDateTime(moment), entry.id, entry.title, entry.message);
        }
        (LastPushChache, LastUserChache, LastKeyRecoveryChache) = (push, user, server_time);
    }

    /// <summary>Goes by what is stored, since at a cold start nothing is cached and the last run's reminders are still there.</summary>
    public static void ClearAllLocalPushes()
    {
        StandIns.Notifier.CancelAll();
        StandIns.Notifier.ClearShown();
    }

    public static void RegistLocalPushNotification(long unix_time, int notification_id, string title, string message)
    {
        if (Notification.Manager.IsDeviceSettingEnabled || UserData.IsNotification)
            StandIns.Notifier.Schedule(new Reminder(notification_id, FromUnixTime(unix_time), title, message, channelId));
    }

    public static long FromDateTime(DateTime date_time) => new DateTimeOffset(date_time.ToUniversalTime()).ToUnixTimeSeconds();

    public static DateTime FromUnixTime(long unix_time) => DateTimeOffset.FromUnixTimeSeconds(unix_time).LocalDateTime;

    public static long Now() => Clock.Now.ToUnixTimeSeconds();

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            Setup(LastPushChache, LastUserChache, LastKeyRecoveryChache);
        else
            ClearAllLocalPushes();
    }

    protected override void OnAppQuit() => Setup(LastPushChache, LastUserChache, LastKeyRecoveryChache);

    private static DateTime? MomentOf(UserLogin.PushList entry, UserLogin.User? user, ServerTime? serverTime) => entry.type switch
    {
        PushType.Beginner => DaysAfter(user?.Create ?? GameTimer.Now, entry.value),
        PushType.KeyRecovery => KeysFullAt(serverTime),
        _ => null,
    };

    /// <summary>
    /// None when the server's moment is not a time: read as the device's now, it would fall due at once wherever the device's
    /// clock runs ahead of the server's.
    /// </summary>
    private static DateTime? KeysFullAt(ServerTime? serverTime) =>
        serverTime is not null && Base.TryParseTime(serverTime.full_time, out var moment) ? moment : null;

    /// <summary>None for a day count from the server that leads off the calendar, so that one bad reminder costs only itself.</summary>
    private static DateTime? DaysAfter(DateTime from, int days) =>
        days < (DateTime.MaxValue - from).TotalDays && -(double)days < (from - DateTime.MinValue).TotalDays ? from.AddDays(days) : null;
}
