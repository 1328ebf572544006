namespace Nightstand.Engine;

/// <summary>The only source of time for the app, so that a run on a virtual clock behaves like a real one.</summary>
public static class Clock
{
    // After a stall, animations go on from where they were instead of leaping to their end.
    private const float LongestFrame = 1 / 3f;

    /// <summary>Logic ticks per second, as the app wants them.</summary>
    public static int FrameRate { get; set; } = 60;

    public static long Frame { get; private set; }

    /// <summary>Seconds since the last frame, capped.</summary>
    public static float DeltaTime { get; private set; }

    public static float RealDeltaTime { get; private set; }

    /// <summary>The sum of <see cref="DeltaTime"/>.</summary>
    public static double Time { get; private set; }

    /// <summary>Seconds since the start, stalls and pauses included.</summary>
    public static double RealTime { get; private set; }

    public static TimeProvider Calendar { get; set; } = TimeProvider.System;

    /// <summary>The device's date and time, in its own zone.</summary>
    public static DateTimeOffset Now => Calendar.GetLocalNow();

    internal static void Advance(float seconds)
    {
        Frame++;
        RealDeltaTime = seconds;
        DeltaTime = Math.Min(seconds, LongestFrame);
        Time += DeltaTime;
        RealTime += seconds;
    }
}
