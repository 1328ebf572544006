/*
 * Runs the window's main loop on one thread. Run alternates Frame, which ticks the world and
 * presents, with SleepUntilNextFrame, which waits on SDL's queue and gives each event to Handle.
 * Window events change the pause, the sound or isExposed there, and the rest goes to WindowInput.
 * Both lastFrame and nextFrame are seconds on watch: one measures the step for World.Tick, the
 * other is the deadline for sleeping.
 */
using System.Diagnostics;
using System.Diagnostics.Metrics;
using Nightstand.Engine;
using SDL;
using static SDL.SDL3;

namespace Nightstand.Desktop;

/// <summary>Ticks the world at the rate the app asks for, and sleeps on the window's events in between.</summary>
internal sealed unsafe class FrameLoop(AppWindow window) : IDisposable
{
    /// <summary>
    /// A paused loop still wakes this often, so that Run gets to ask mustStop.
    /// </summary>
    private const int PausedSleepMilliseconds = 1000;

    private static readonly Histogram<double> FrameDuration =
        new Meter("Nightstand").CreateHistogram<double>("frame.duration", "ms", "A frame's logic, drawing and presenting.");

    private readonly WindowInput input = new(window);
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly StillHeap heap = new();
    private SoundDevice? sound;
    private double lastFrame;
    private double nextFrame;
    private bool isExposed;
    /// <summary>
    /// The last state sent to SDL, so that the screen saver is switched only on a change.
    /// </summary>
    private bool keepsAwake;

    /// <summary>Safe on any thread.</summary>
    public static void RequestQuit()
    {
        // The event wakes a sleeping loop, and World.RequestQuit is then called on the loop's own
        // thread.
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>Runs until the window is closed, the app asks to quit, or <paramref name="mustStop"/> says so.</summary>
    public void Run(Func<bool> mustStop)
    {
        Frame();
        sound = SoundDevice.Open(); // Finding the device can be slow, so the first picture goes before it.
        for (SleepUntilNextFrame(); !World.IsQuitRequested && !mustStop(); SleepUntilNextFrame())
        {
            if (!World.IsPaused)
                Frame();
        }
    }

    public void Dispose() => sound?.Dispose();

    private void Frame()
    {
        var now = watch.Elapsed.TotalSeconds;
        World.Tick((float)(now - lastFrame));
        lastFrame = now;
        // Counting from the deadline keeps small delays from adding up: at 60 frames a second, a
        // frame due at 1.000 that starts at 1.004 puts the next at 1.017. One that starts at 1.100
        // puts it at 1.100, so missed frames are dropped and not caught up.
        nextFrame = Math.Max(nextFrame + 1.0 / Clock.FrameRate, now);

        var hasDrawn = Renderer.HasChanges || isExposed;
        if (hasDrawn)
            window.Presenter.Present(isExposed);
        isExposed = false;
        heap.Frame(watch.Elapsed, isBusy: hasDrawn || Mixer.IsPlaying);

        if (keepsAwake != Screen.KeepAwake)
            _ = (keepsAwake = Screen.KeepAwake) ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        FrameDuration.Record((watch.Elapsed.TotalSeconds - now) * 1000);
    }

    private void SleepUntilNextFrame()
    {
        SDL_Event next;
        // The wait is worked out again after each event. At 0 it only polls, so events already
        // queued are handled before the frame.
        while (!World.IsQuitRequested && SDL_WaitEventTimeout(&next, MillisecondsToSleep()))
            Handle(next);
    }

    /// <summary>
    /// Rounded up, since 0.3 ms cut to 0 would end the sleep before the frame is due.
    /// </summary>
    private int MillisecondsToSleep() =>
        World.IsPaused ? PausedSleepMilliseconds : Math.Max(0, (int)Math.Ceiling((nextFrame - watch.Elapsed.TotalSeconds) * 1000));

    private void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                World.RequestQuit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                World.Pause();
                sound?.Pause();
                break;
            // A minimized window can come back maximized, so either event ends the pause.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                sound?.Resume();
                World.Resume();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                isExposed = true;
                break;
            default:
                input.Handle(next);
                break;
        }
    }
}
