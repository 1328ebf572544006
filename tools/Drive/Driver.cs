using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Nightstand.Reader;
using Nightstand.Reader.Developer;
using SkiaSharp;

namespace Nightstand.Drive;

/// <summary>Runs the real app with no window, on a virtual clock that waits for outstanding work. One to a set of statics.</summary>
public partial class Driver : IDisposable
{
    /// <summary>App time after which waiting for something fails.</summary>
    public const float PatienceSeconds = 60;

    private static readonly TimeSpan RealPatience = TimeSpan.FromSeconds(10);

    private readonly FakeTimeProvider time;
    private readonly ConcurrentQueue<Exception> faults;
    private readonly SKSurface window;
    private readonly List<string> openedLinks = [];
    private float skippedSeconds;

    /// <param name="faults">Where the server reports its own; whatever arrives there fails the run.</param>
    public Driver(string dataFolder, Task<Uri> apiAddress, FakeTimeProvider time, ConcurrentQueue<Exception> faults, DriverOptions options)
    {
        this.time = time;
        this.faults = faults;
        Log.Unhandled += faults.Enqueue;
        Log.Defect += message => faults.Enqueue(new DriveException(message));
        Clock.Calendar = time;
        Dice.Seed(options.Seed);
        Web.Intercept = network =>
        {
            Traffic.InnerHandler = network;
            return Traffic;
        };
        Links.Opener = link =>
        {
            openedLinks.Add(link);
            return true;
        };
        var (width, height) = options.Size ?? ((int)(Screen.Width * options.Scale), (int)(Screen.Height * options.Scale));
        Screen.Resize(width, height);
        window = SKSurface.Create(new SKImageInfo(Screen.WindowSize.Width, Screen.WindowSize.Height));

        var launch = new LaunchOptions(ServerFolders.AppFolder(dataFolder, options.Server), apiAddress)
        {
            Arguments = options.Arguments,
            HasOwnServer = options.HasOwnServer,
        };
        IsBare = options.IsBare;
        if (options.IsBare)
            App.Prepare(launch);
        else
            App.Launch(launch);
        if (options.Arguments.Developer)
            DeveloperTools.Install();
    }

    public Traffic Traffic { get; } = new();

    /// <summary>The links that the app asked the device to open. None is really opened.</summary>
    public IReadOnlyList<string> OpenedLinks => openedLinks;

    public bool HasQuit { get; private set; }

    /// <summary>Started with no scene, so that a screen can be shown alone.</summary>
    public bool IsBare { get; }

    private static float FrameSeconds => 1f / Clock.FrameRate;

    public Driver Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Frame();
        return this;
    }

    public Driver Run(float seconds) => Frames((int)MathF.Round(seconds * Clock.FrameRate));

    /// <summary>Moves the date on with no frames run, as when the device sleeps.</summary>
    public Driver Skip(TimeSpan span)
    {
        time.Advance(span);
        skippedSeconds += (float)span.TotalSeconds;
        return this;
    }

    public Driver WaitUntil(
        Func<bool> condition,
        float seconds = PatienceSeconds,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > seconds || HasQuit)
                throw Failure($"{(HasQuit ? "The app quit while waiting" : $"Waited {seconds} s in vain")} for {what}.");
            Frame();
        }
        return this;
    }

    public Driver WaitFor(IWaitable work, float seconds = PatienceSeconds) => WaitUntil(() => work.IsDone, seconds, work.GetType().Name);

    /// <summary>Begins a step and leaves it running, for flows that need taps to go on.</summary>
    public StepHandle Start(Step step) => Node.CreatePersistent("Driver").Add<StepOwner>().StartStep(step);

    /// <summary>Runs a step to its end.</summary>
    public Driver Play(Step step, float seconds = PatienceSeconds) => WaitFor(Start(step), seconds).Check();

    public Driver Pause()
    {
        World.Pause();
        return Check();
    }

    public Driver Resume()
    {
        World.Resume();
        return Frames();
    }

    /// <summary>Closes the window, as a reader would.</summary>
    public Driver Quit()
    {
        if (!HasQuit)
        {
            HasQuit = true;
            World.Quit();
            Background.WaitUntilIdle(RealPatience);
        }
        return Check();
    }

    /// <summary>Ends the app without a word to it, as when the process is killed.</summary>
    public Driver Kill()
    {
        HasQuit = true;
        Background.WaitUntilIdle(RealPatience);
        return Check();
    }

    /// <summary>Takes the unhandled exceptions and defects so far, which then do not fail the run.</summary>
    public List<Exception> TakeFaults()
    {
        List<Exception> taken = [];
        while (faults.TryDequeue(out var fault))
            taken.Add(fault);
        return taken;
    }

    public virtual void Dispose()
    {
        Traffic.Dispose();
        window.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The exception for something that went wrong, with what was on screen.</summary>
    protected virtual DriveException Failure(string message, Exception? cause = null) =>
        new($"{message}\nOn screen:\n{Dump()}\nLast calls: {string.Join(", ", Traffic.Calls.TakeLast(8))}", cause);

    private void Frame()
    {
        if (HasQuit)
            throw new DriveException("The app has quit.");
        if (World.IsPaused)
        {
            Skip(TimeSpan.FromSeconds(FrameSeconds));
            return;
        }
        Background.WaitUntilIdle(RealPatience);
        time.Advance(TimeSpan.FromSeconds(FrameSeconds));
        var seconds = FrameSeconds + skippedSeconds;
        skippedSeconds = 0;
        World.Tick(seconds);
        if (World.IsQuitRequested)
            Quit();
        Check();
    }

    private Driver Check() => TakeFaults() is [var first, ..] all
        ? throw Failure($"The app reported: {string.Join("; ", all.Select(fault => fault.Message).Distinct())}", first)
        : this;

    private sealed class StepOwner : Component;
}
