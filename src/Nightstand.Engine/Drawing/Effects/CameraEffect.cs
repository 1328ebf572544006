using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>A filter, on a camera's node, over everything drawn up to that camera. It works while it is enabled.</summary>
public abstract class CameraEffect : Component
{
    internal int Version { get; private set; }

    /// <summary>Draws what lies below, filtered.</summary>
    protected internal abstract void Render(SKCanvas canvas, SKRectI viewport, Painter below);

    /// <summary>Told that what lies below, or the effect itself, changed. Answers whether that changes the whole screen.</summary>
    protected internal virtual bool OnInputChanged() => false;

    protected void Invalidate()
    {
        Version++;
        if (IsRunning)
            DisplayList.MarkStale();
    }
}

/// <summary>Drains the colour.</summary>
public class GrayscaleEffect : CameraEffect
{
    protected internal override void Render(SKCanvas canvas, SKRectI viewport, Painter below)
    {
        below.Paint(canvas, viewport);
        canvas.DrawColor(SKColors.Gray, SKBlendMode.Saturation);
    }
}

/// <summary>The brown of an old photograph.</summary>
public class SepiaEffect : CameraEffect
{
    private static readonly SKColor Tone = new(0xA0, 0x8A, 0x6C);

    protected internal override void Render(SKCanvas canvas, SKRectI viewport, Painter below)
    {
        below.Paint(canvas, viewport);
        canvas.DrawColor(Tone, SKBlendMode.Color);
    }
}
