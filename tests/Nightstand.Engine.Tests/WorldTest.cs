/*
 * Surrounds each test with a cleared static world and gives it helpers for time and touch. Time
 * passes in whole frames through Frames, and world points become pixels through Pixel before they
 * reach the pointer. Errors reported through `Log.Unhandled` gather in a list, which Dispose
 * checks once everything is cleaned up.
 */
using SkiaSharp;

// The world is process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Nightstand.Engine.Tests;

/// <summary>Base of tests that run in an empty world, one unit to a pixel. Any reported fault fails them.</summary>
public abstract class WorldTest : IDisposable
{
    protected const float FrameTime = 1 / 60f;

    protected WorldTest()
    {
        World.Clear();
        Screen.Resize(Screen.Width, Screen.Height);
        Log.Unhandled += Faults.Add;
    }

    protected List<Exception> Faults { get; } = [];

    public virtual void Dispose()
    {
        World.Clear();
        // The event is static, so a handler left on it would keep collecting the faults of later
        // tests.
        Log.Unhandled -= Faults.Add;
        GC.SuppressFinalize(this);
        // Stands last because it may throw, and the clean-up above has to be done by then.
        Assert.Empty(Faults);
    }

    protected static void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            World.Tick(FrameTime);
    }

    /// <summary>
    /// Rounds because the division may fall just short of a whole number: 0.45 s must be 27 frames,
    /// not 26.
    /// </summary>
    protected static void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameTime));

    protected static Vector2 Pixel(float x, float y) => Vector2.Transform(new Vector2(x, y), Screen.ToPixels);

    protected static void Tap(float x, float y)
    {
        Pointer.Press(Pixel(x, y));
        Pointer.Release(Pixel(x, y));
        Frames();
    }

    protected static SKColor ColorAt(float x, float y)
    {
        // The capture has the size of the screen, so Pixel's coordinates index it directly.
        using var picture = Renderer.CaptureScreen(Screen.Width, Screen.Height);
        using var pixels = picture.Image!.PeekPixels();
        return pixels.GetPixelColor((int)Pixel(x, y).X, (int)Pixel(x, y).Y);
    }
}
