/*
 * Blends the previous result over each new picture and keeps the blend for the next Render, while
 * Update asks for a redraw. At an Amount of 0.5, a picture's share falls from a half to a quarter,
 * then an eighth. One-off pictures bypass the trail, so they neither show nor disturb it.
 */
using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>Lets earlier frames linger, so that whatever moves leaves a trail.</summary>
public class MotionBlurEffect : CameraEffect
{
    [NotCloned] private SKImage? trail;

    /// <summary>How much of the last frame stays, from 0 to 1.</summary>
    public float Amount { get; set; } = 0.5f;

    protected override void Update() => Invalidate();

    protected override void OnDisable()
    {
        trail?.Dispose();
        trail = null;
    }

    protected internal override void Render(SKCanvas canvas, SKRectI viewport, Painter below)
    {
        if (below.IsOneOff)
        {
            below.Paint(canvas, viewport);
            return;
        }

        var whole = SKRectI.Create(viewport.Size);
        using var surface = Picture.CreateSurface(whole.Width, whole.Height, opaque: true);
        below.Paint(surface.Canvas, whole);
        if (trail is not null)
        {
            using var paint = new SKPaint { Color = Color.White.WithAlpha(Amount).ToSkia() };
            // Drawing into the whole rectangle stretches a trail of another size to fit.
            surface.Canvas.DrawImage(trail, whole, SKSamplingOptions.Default, paint);
            trail.Dispose();
        }
        trail = surface.Snapshot();
        canvas.DrawImage(trail, viewport.Left, viewport.Top, SKSamplingOptions.Default);
    }
}
