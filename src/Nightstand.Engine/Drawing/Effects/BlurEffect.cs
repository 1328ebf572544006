/*
 * Paints everything below it onto a small surface, blurs that, and enlarges the result to the
 * viewport. For screen drawing, the picture stays in a field and serves further Render calls until
 * OnInputChanged drops it, which also happens on disabling. One-off pictures get a temporary image
 * and leave the field alone.
 */
using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>Blurs what lies below once, at a reduced size, and keeps the result until that changes.</summary>
public class BlurEffect : CameraEffect
{
    private const float FaintestBlur = 0.3f;
    private const int GreatestReduction = 6;

    [NotCloned] private SKImage? blurred;

    /// <summary>The standard deviation, in design units.</summary>
    public float Radius
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Invalidate();
        }
    } = 12;

    protected override void OnDisable() => OnInputChanged();

    /// <summary>
    /// A blur carries a change beyond the pixels that changed, so the answer is true and the whole
    /// screen is redrawn.
    /// </summary>
    protected internal override bool OnInputChanged()
    {
        blurred?.Dispose();
        blurred = null;
        return true;
    }

    protected internal override void Render(SKCanvas canvas, SKRectI viewport, Painter below)
    {
        var sigma = Radius * viewport.Width / Screen.Width;
        if (sigma < FaintestBlur)
        {
            below.Paint(canvas, viewport);
            return;
        }
        using var oneOff = below.IsOneOff ? Blur(below, viewport.Size, sigma) : null;
        var image = oneOff ?? (blurred ??= Blur(below, viewport.Size, sigma));
        canvas.DrawImage(image, viewport.Left, viewport.Top, SKSamplingOptions.Default);
    }

    /// <summary>
    /// The reduction grows with sigma: 4 gives 2, while 12 gives 8, clamped to 6, so a sixth-size
    /// picture is blurred with sigma 2.
    /// </summary>
    private static SKImage Blur(Painter below, SKSizeI size, float sigma)
    {
        var reduction = Math.Clamp((int)(sigma / 1.5f), 1, GreatestReduction);
        var small = SKRectI.Create(Math.Max(1, size.Width / reduction), Math.Max(1, size.Height / reduction));
        using var reduced = Picture.CreateSurface(small.Width, small.Height, opaque: true);
        // Painted as a one-off because the size is not the screen's, so inner effects and pictures
        // must not cache it.
        below.AsOneOff().Paint(reduced.Canvas, small);

        using var sharp = reduced.Snapshot();
        using var filter = SKImageFilter.CreateBlur(sigma / reduction, sigma / reduction, SKShaderTileMode.Clamp, null, small);
        using var paint = new SKPaint { ImageFilter = filter };
        reduced.Canvas.DrawImage(sharp, 0, 0, SKSamplingOptions.Default, paint);

        using var soft = reduced.Snapshot();
        using var full = Picture.CreateSurface(size.Width, size.Height, opaque: true);
        full.Canvas.DrawImage(soft, SKRect.Create(size), new SKSamplingOptions(SKFilterMode.Linear));
        return full.Snapshot();
    }
}
