/*
 * Draws a speech or thought window as a single Skia path, filled first and then stroked with the
 * border. Draw insets the frame, gets the path from Outline and paints it with a static Paint that
 * every instance shares. Colour, stroke mode and dash effect therefore carry over from one window
 * to the next and have to be set again on each draw.
 */
using SkiaSharp;

namespace Nightstand.Reader.Adv;

/// <summary>A rounded window, which can point up at a speaker, or be dotted like a thought.</summary>
public sealed record WindowArt(Color Fill, Color Border, float Radius, float BorderWidth) : Art
{
    private const float TailHeight = 34;
    private const float TailOffset = 50;
    private const float TailHalfWidth = 22;

    /// <summary>
    /// Being shared and changed during Draw, this must not be used by two draws at once.
    /// </summary>
    private static readonly SKPaint Paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
    private static readonly SKPathEffect Dots = SKPathEffect.CreateDash([2, 9], 0);

    /// <summary>-1 points to the left of the middle, 1 to the right, 0 nowhere.</summary>
    public int Tail { get; init; }
    public bool IsThought { get; init; }

    /// <summary>
    /// The highest thought bubble reaches 34 + 6 = 40 above the box, and the inset cancels the
    /// outer half of its border, so 42 leaves 2 to spare.
    /// </summary>
    public override float Overhang => Tail == 0 ? 1 : TailHeight + 8;

    public override void Draw(SKCanvas canvas, SKRect frame, DrawState state)
    {
        // A stroke straddles its path, so insetting by half the border keeps the outer edge on the
        // frame.
        using var outline = Outline(SKRect.Inflate(frame, -BorderWidth / 2, -BorderWidth / 2));
        (Paint.Color, Paint.IsStroke, Paint.PathEffect) = ((Fill * state.Tint).ToSkia(), false, null);
        canvas.DrawPath(outline, Paint);
        if (BorderWidth > 0)
        {
            (Paint.Color, Paint.IsStroke, Paint.StrokeWidth) = ((Border * state.Tint).ToSkia(), true, BorderWidth);
            Paint.PathEffect = IsThought ? Dots : null;
            canvas.DrawPath(outline, Paint);
        }
    }

    private SKPath Outline(SKRect box)
    {
        // A corner can't exceed half the shorter side: a box of 100 by 30 with Radius 40 gets 15.
        var radius = Math.Min(Radius, Math.Min(box.Width, box.Height) / 2);
        var x = box.MidX + (Tail * TailOffset);
        using var path = new SKPathBuilder();
        path.MoveTo(box.Left + radius, box.Top);
        if (Tail != 0 && !IsThought)
        {
            path.LineTo(x - TailHalfWidth, box.Top);
            // The tip leans outward: for Tail 1 it lies 50 + 30.8 right of the middle.
            path.LineTo(x + (Tail * TailHalfWidth * 1.4f), box.Top - TailHeight);
            path.LineTo(x + TailHalfWidth, box.Top);
        }

        path.ArcTo(box.Right, box.Top, box.Right, box.Bottom, radius);
        path.ArcTo(box.Right, box.Bottom, box.Left, box.Bottom, radius);
        path.ArcTo(box.Left, box.Bottom, box.Left, box.Top, radius);
        path.ArcTo(box.Left, box.Top, box.Right, box.Top, radius);
        path.Close();
        if (Tail != 0 && IsThought)
        {
            // Added after Close, the bubbles are separate contours that shrink away from the
            // window.
            path.AddCircle(x, box.Top - 15, 10);
            path.AddCircle(x + (Tail * 20), box.Top - TailHeight, 6);
        }

        return path.Detach();
    }
}
