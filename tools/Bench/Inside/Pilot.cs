using System.Diagnostics.Metrics;
using Nightstand.Drive;

namespace Nightstand.Bench;

/// <summary>
/// Uses the app in its real window. It runs on the main thread between two frames, so none of its work counts as a frame's.
/// </summary>
internal sealed class Pilot
{
    private const float PatienceSeconds = 90;
    private const float GlanceSeconds = 0.05f;
    private const float LongestChapterSeconds = 600;

    private static readonly MeterListener Listener = new();

    private TaskCompletionSource frameEnd = new();
    private List<double>? frameTimes;

    /// <summary>Asks whoever reads the standard output for each click, in place of making it here.</summary>
    public bool AsksForClicks { get; set; }

    /// <summary>The frames shown so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Frames of logic run unseen after each real one, to get through long reading.</summary>
    public int ExtraFrames { get; set; }

    public static void Board(string flight)
    {
        var pilot = new Pilot();
        Listener.InstrumentPublished = (instrument, listener) =>
        {
            if (instrument is { Meter.Name: "Nightstand", Name: "frame.duration" })
                listener.EnableMeasurementEvents(instrument);
        };
        Listener.SetMeasurementEventCallback<double>((_, milliseconds, _, _) => pilot.OnFrameEnded(milliseconds));
        Listener.Start();
        World.FrameStarting += pilot.OnFirstFrame;
        World.FrameEnded += OnFirstFrameEnded;
        pilot.Fly(flight);
    }

    public Road? Road { get; private set; }

    public static void Report(string name, double value = 0) => Console.WriteLine($"{name} {value}");

    public Task NextFrame() => frameEnd.Task;

    public async Task Wait(float seconds)
    {
        for (var end = Clock.RealTime + seconds; Clock.RealTime < end;)
            await NextFrame();
    }

    /// <param name="everyFrame">Looks after each frame, to tell the frame in which it came true, rather than now and then.</param>
    public async Task WaitUntil(Func<bool> condition, string what, bool everyFrame = false)
    {
        for (var end = Clock.RealTime + PatienceSeconds; !condition(); await (everyFrame ? NextFrame() : Wait(GlanceSeconds)))
        {
            if (Clock.RealTime > end)
                throw new TimeoutException($"Waited in vain for {what}. On screen:\n{Sight.Describe()}");
        }
    }

    /// <summary>Taps a text or a named object once it can be tapped and has come to rest.</summary>
    public async Task Tap(string textOrName)
    {
        Vector2? point = null;
        await WaitUntil(() => (point, point = Sight.PointToTap(textOrName)) is ({ } before, { } now) && before == now, textOrName);
        await Tap(point!.Value);
    }

    /// <summary>Design pixels from the top left.</summary>
    public async Task Tap(Vector2 point)
    {
        var pixel = Sight.ToWindow(point);
        if (AsksForClicks)
        {
            Console.WriteLine($"click {pixel.X:0} {pixel.Y:0}");
            while (!Pointer.WasReleased)
                await NextFrame();
        }
        else
        {
            Pointer.Press(pixel);
            await NextFrame();
            Pointer.Release(pixel);
            await NextFrame();
        }
        await NextFrame();
    }

    public async Task Drag(Vector2 from, Vector2 to, int frames)
    {
        Pointer.Press(Sight.ToWindow(from));
        for (var i = 1; i <= frames; i++)
        {
            await NextFrame();
            Pointer.Move(Sight.ToWindow(Vector2.Lerp(from, to, (float)i / frames)));
        }
        await NextFrame();
        Pointer.Release(Sight.ToWindow(to));
    }

    public async Task ReadUntil(Func<bool> condition, float pageSeconds = 0.2f)
    {
        var reader = new Autoplay();
        for (var end = Clock.RealTime + LongestChapterSeconds; !condition(); await Wait(pageSeconds))
        {
            if (Clock.RealTime > end)
                throw new TimeoutException($"The story does not get there. On screen:\n{Sight.Describe()}");
            if (reader.NextTap() is { } point)
                await Tap(point);
        }
    }

    /// <summary>The milliseconds that each frame took while the work ran, shortest first.</summary>
    public async Task<List<double>> TimeFrames(Func<Task> work)
    {
        var times = frameTimes = [];
        await work();
        frameTimes = null;
        times.Sort();
        return times;
    }

    /// <summary>The percentage of one core that the whole process uses while nothing is touched.</summary>
    public async Task<double> MeasureRest(float seconds)
    {
        var (used, start) = (Environment.CpuUsage.TotalTime, Clock.RealTime);
        await Wait(seconds);
        return 100 * (Environment.CpuUsage.TotalTime - used).TotalSeconds / (Clock.RealTime - start);
    }

    private async void Fly(string flight)
    {
        await NextFrame();
        Report("first-picture", Frames);
        Report("jit-methods", System.Runtime.JitInfo.GetCompiledMethodCount());
        Report("main-cpu", MainThreadCpuSeconds());
        Report("all-cpu", Environment.CpuUsage.TotalTime.TotalSeconds);
        Report("jit-seconds", System.Runtime.JitInfo.GetCompilationTime().TotalSeconds);
        Report("main-jit-methods", System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true));
        Report("main-jit-seconds", System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalSeconds);
        try
        {
            await Flights.Named(flight)(this);
            Report("done");
        }
        catch (Exception error)
        {
            Console.Error.WriteLine(error);
            World.RequestQuit();
        }

        // Whoever makes the clicks also closes the window.
        if (!AsksForClicks)
            World.RequestQuit();
    }

    /// <summary>What this thread has run, which a busy machine slows down less than it does the clock on the wall.</summary>
    private static double MainThreadCpuSeconds()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / 100.0;
    }

    private static void OnFirstFrameEnded()
    {
        World.FrameEnded -= OnFirstFrameEnded;
        Report("first-tick");
    }

    /// <summary>The app has been launched, and its start-up scene not yet built.</summary>
    private void OnFirstFrame()
    {
        World.FrameStarting -= OnFirstFrame;
        Report("first-frame");
        Road = Road.Follow(() => Frames);
    }

    private void OnFrameEnded(double milliseconds)
    {
        Frames++;
        Road?.OnFrame();
        frameTimes?.Add(milliseconds);
        Continue();
        for (var i = 0; i < ExtraFrames; i++)
        {
            World.Tick(1f / Clock.FrameRate);
            Continue();
        }
    }

    private void Continue()
    {
        var ended = frameEnd;
        frameEnd = new();
        ended.SetResult();
    }
}
