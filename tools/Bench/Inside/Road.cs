using Nightstand.Reader;
using Nightstand.Reader.Common.Loading;
using Nightstand.Reader.Services;

namespace Nightstand.Bench;

/// <summary>
/// Tells each step of the road to the home as the app names it for its crash reports, with the frame it began in. It stands between
/// the app and its crash reporter, and passes everything on.
/// </summary>
internal sealed class Road(ICrashReporter reporter, Func<int> frame) : ICrashReporter
{
    public const string Step = "step:";
    public const string BarFull = "bar_full";
    public const string LoadingGone = "loading_gone";
    public const string BarToldFull = "bar_told_full";
    public const string ServerListening = "server-listening";
    public const string ServerReady = "server-ready";
    public const int SoonerThanSeen = -1;

    private readonly Dictionary<string, string> seen = [];
    private bool isBarToldFull;
    private bool isBarFull;
    private bool isLoadingGone;

    public bool IsDone { get; set; }

    public static Road Follow(Func<int> frame)
    {
        var road = new Road(StandIns.CrashReporter, frame);
        StandIns.CrashReporter = road;
        // The server starts beside the window, on a thread of its own, so its moments stand beside the main thread's road.
        Tell(ServerListening, App.Options.ApiAddress, frame);
        if (App.Options.ServerReady is { } ready)
            Tell(ServerReady, ready, frame);
        return road;
    }

    /// <summary>The frame in which the task ended, or <see cref="SoonerThanSeen"/> when it had ended before the pilot could look.</summary>
    private static void Tell(string moment, Task task, Func<int> frame)
    {
        if (task.IsCompleted)
            Pilot.Report(moment, SoonerThanSeen);
        else
            task.ContinueWith(_ => Pilot.Report(moment, frame()), TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>
    /// Once a frame: the moments of the home's start that name no step: its bar told to fill, after its first calls,
    /// its bar full and its loading screen gone.
    /// </summary>
    public void OnFrame()
    {
        if (IsDone || seen.GetValueOrDefault("View") != "SceneHome" || !Loading.IsExistInstance)
            return;
        if (!isBarToldFull && Loading.Progress is { Current: >= Progress.Full })
        {
            isBarToldFull = true;
            Pilot.Report(Step + BarToldFull, frame());
        }
        if (!isBarFull && Loading.Progress is { IsFinished: true })
        {
            isBarFull = true;
            Pilot.Report(Step + BarFull, frame());
        }
        if (isBarFull && !isLoadingGone && !Loading.IsVisible)
        {
            isLoadingGone = true;
            Pilot.Report(Step + LoadingGone, frame());
        }
    }

    public void CheckDependencies(Action<bool> onChecked) => reporter.CheckDependencies(onChecked);

    public void SetUserId(string id) => reporter.SetUserId(id);

    public void SetCustomKey(string key, string value)
    {
        reporter.SetCustomKey(key, value);
        if (IsDone || seen.GetValueOrDefault(key) == value)
            return;
        seen[key] = value;
        if (key == "View")
            Pilot.Report(Step + value.Replace(' ', '_'), frame());
        else if (key == "IsSceneLoading" && value == "true")
            Pilot.Report(Step + "scene_switch", frame());
    }

    public void LogException(Exception exception) => reporter.LogException(exception);

    public void LogMessage(string message) => reporter.LogMessage(message);
}
