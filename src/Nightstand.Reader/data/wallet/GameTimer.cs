using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader;

/// <summary>The time as the server sees it, so that setting the device's clock gains the player nothing.</summary>
public sealed class GameTimer : BehaviourSingleton<GameTimer>
{
    private const int ResyncAttemptsMax = 10;
    private const float ResyncRetrySeconds = 1;

    private bool isResyncing;

    /// <summary>The app has been in the background, and the clock has not been checked against the server since.</summary>
    public static bool IsResetTimer { get; private set; }

    /// <summary>The server's last reading; the largest date until there has been one.</summary>
    public static DateTime ServerBaseTime { get; private set; } = DateTime.MaxValue;

    /// <summary>The real time at which <see cref="ServerBaseTime"/> was read.</summary>
    public static double StartupSettingElapsedTime { get; private set; }

    public static DateTime Now => ServerBaseTime == DateTime.MaxValue || ServerBaseTime == DateTime.MinValue
        ? Clock.Now.LocalDateTime
        : ServerBaseTime.AddSeconds(Clock.RealTime - StartupSettingElapsedTime);

    public static void SettingServerBaseTime(string text)
    {
        CreateInstance();
        if (!Base.TryParseTime(text, out var time))
        {
            time = Clock.Now.LocalDateTime;
            Report($"[GameTimer.SettingServerBaseTime] DateTime Parse Failed. base_time={text}");
        }
        ServerBaseTime = time;
        StartupSettingElapsedTime = Clock.RealTime;
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            IsResetTimer = true;
        else if (!isResyncing)
            StartStep(Resync());
    }

    private static void Report(string message) => Ad.Event.Manager.CrashlyticsLogException(new InvalidOperationException(message));

    private Step Resync()
    {
        isResyncing = true;
        var ownsLoadingScreen = false;
        for (var attempt = 1; ; attempt++)
        {
            var call = new SystemGetServerStatus { IsNoRetry = true };
            call.Send();
            yield return Wait.Until(() => call.IsFinished || call.IsDropped);
            if (call.IsDropped)
            {
                // The app is starting over: it sets the clock itself, and the loading screen is now its own.
                ownsLoadingScreen = false;
                break;
            }
            if (call.Succeeded && call.Response.server_time.IsPresent)
            {
                SettingServerBaseTime(call.Response.server_time.base_time);
                break;
            }
            if (attempt == 1)
            {
                ownsLoadingScreen = !Common.Loading.Manager.IsVisible;
                if (ownsLoadingScreen)
                    Common.Loading.Manager.On();
            }
            yield return Wait.Seconds(ResyncRetrySeconds);
            if (attempt == ResyncAttemptsMax)
            {
                Report("[Timer Reset Failed] GameTimer Reset Failed.");
                break;
            }
        }
        if (ownsLoadingScreen)
            Common.Loading.Manager.Off();
        IsResetTimer = false;
        isResyncing = false;
    }
}
