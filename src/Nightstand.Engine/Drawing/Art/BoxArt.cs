/*
 * Draws a box in up to three passes, back to front: blurred shadow, fill, then border. The passes
 * share one static paint, which Draw resets first and sets up anew for each pass, so two draws
 * must not overlap in time. Colours are multiplied by the tint of the draw state on the way.
 */
using SkiaSharp;

namespace Nightstand.Engine;

public enum GradientKind
{
    TopToBottom,
    LeftToRight,

    /// <summary>From the centre out to the edges.</summary>
    Radial,
}

/// <summary>A rectangle with round corners, a plain or graded fill, a border and a shadow.</summary>
/// <param name="Radius">Anything beyond half the shorter side makes a pill.</param>
public sealed record BoxArt(Color Fill, float Radius = 0) : Art
{
    /// <summary>A plain white box, to be tinted.</summary>
    public static readonly BoxArt Solid = new(Color.White);

    private static readonly SKPaint Paint = new();

    /// <summary>The other end of a gradient that starts with <see cref="Fill"/>.</summary>
    public Color? FillTo { get; init; }

    public GradientKind Gradient { get; init; }

    public Color Border { get; init; }

    public float BorderWidth { get; init; }

    public Color Shadow { get; init; }

    public float ShadowBlur { get; init; }

    /// <summary>
    /// The blur is the sigma of a Gaussian, which has all but faded at three sigmas: a blur of 4
    /// reaches 12 units out.
    /// </summary>
    public override float Overhang => ShadowBlur * 3;

    /// <summary>
    /// Round corners, a shadow or a translucent end of the gradient would let the background show
    /// or paint outside the frame.
    /// </summary>
    public override bool IsOpaque => Radius == 0 && ShadowBlur == 0 && Fill.A == 1 && (FillTo?.A ?? 1) == 1;

    public override void Draw(SKCanvas canvas, SKRect frame, DrawState state)
    {
        // A radius of 999 on a frame of 100 by 40 becomes 20, which gives a pill.
        var radius = Math.Min(Radius, Math.Min(frame.Width, frame.Height) / 2);
        Paint.Reset();
        // Square corners on an unrotated canvas keep hard edges; curves and slanted edges need
        // smoothing.
        Paint.IsAntialias = radius > 0 || canvas.TotalMatrix is not { SkewX: 0, SkewY: 0 };
        if (ShadowBlur > 0)
        {
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur);
            (Paint.Color, Paint.MaskFilter) = ((Shadow * state.Tint).ToSkia(), blur);
            canvas.DrawRoundRect(frame, radius, radius, Paint);
            // Detached before the filter is disposed, and so that the fill is not blurred too.
            Paint.MaskFilter = null;
        }
        if (Fill.A > 0 || FillTo is not null)
        {
            // With a gradient the tint is already in both end colours, so the paint stays opaque
            // white and changes nothing.
            using var gradient = FillTo is { } end ? Shade(frame, [(Fill * state.Tint).ToSkia(), (end * state.Tint).ToSkia()]) : null;
            (Paint.Color, Paint.Shader) = (gradient is null ? (Fill * state.Tint).ToSkia() : SKColors.White, gradient);
            canvas.DrawRoundRect(frame, radius, radius, Paint);
            Paint.Shader = null;
        }
        if (BorderWidth > 0)
        {
            // A stroke straddles its path, so moving the path in by half the width keeps the
            // border inside the frame. Width 4 and radius 10 give a path 2 units in with radius 8.
            var inset = BorderWidth / 2;
            (Paint.Color, Paint.IsStroke, Paint.StrokeWidth, Paint.IsAntialias) = ((Border * state.Tint).ToSkia(), true, BorderWidth, true);
            canvas.DrawRoundRect(SKRect.Inflate(frame, -inset, -inset), Math.Max(0, radius - inset), Math.Max(0, radius - inset), Paint);
        }
    }

    /// <summary>
    /// The radial case scales a unit circle to the frame: 200 by 100 gives an ellipse with radii
    /// 100 and 50, and the corners beyond it keep the end colour.
    /// </summary>
    private SKShader Shade(SKRect frame, SKColor[] colors) => Gradient switch
    {
        GradientKind.Radial => SKShader.CreateRadialGradient(
            default, 1, colors, null, SKShaderTileMode.Clamp,
            SKMatrix.CreateScaleTranslation(frame.Width / 2, frame.Height / 2, frame.MidX, frame.MidY)),
        GradientKind.LeftToRight =>
            SKShader.CreateLinearGradient(frame.Location, new SKPoint(frame.Right, frame.Top), colors, SKShaderTileMode.Clamp),
        _ => SKShader.CreateLinearGradient(frame.Location, new SKPoint(frame.Left, frame.Bottom), colors, SKShaderTileMode.Clamp),
    };
}
