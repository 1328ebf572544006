/*
 * Draws a piece of art into the widget's frame, mirrored or partly filled. Setting the atlas or
 * the name while there is an atlas looks the art up again, so the two can come in either order and
 * the result replaces art set directly. Changes to the look pass through Change, which invalidates
 * the widget.
 */
using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>Shows a piece of <see cref="Engine.Art"/>, given directly or by its name in an atlas.</summary>
public class Sprite : Widget
{
    public Art? Art { get; set => Change(ref field, value); }

    public Atlas? Atlas
    {
        get;
        set
        {
            field = value;
            LookUp();
        }
    }

    public string SpriteName
    {
        get;
        set
        {
            field = value;
            LookUp();
        }
    } = "";

    /// <summary>How much shows, from the left.</summary>
    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public bool FlipX { get; set => Change(ref field, value); }

    protected internal override SKRect PaintBounds =>
        Art is null || Width <= 0 || Height <= 0 ? SKRect.Empty : SKRect.Inflate(Frame, Art.Overhang, Art.Overhang);

    protected internal override bool IsOpaque => Art is { IsOpaque: true } && FillAmount == 1;

    protected internal override void Draw(SKCanvas canvas, DrawState state)
    {
        var frame = Frame;
        if (FlipX)
            canvas.Scale(-1, 1, frame.MidX, frame.MidY);
        // Only the right edge moves in, so overhang on the other sides still shows: a frame from
        // -100, 200 wide, filled to 0.25, is cut at -50.
        if (FillAmount < 1)
            canvas.ClipRect(PaintBounds with { Right = frame.Left + frame.Width * FillAmount }, antialias: true);
        Art?.Draw(canvas, frame, state);
    }

    private void LookUp()
    {
        if (Atlas is null)
            return;
        Art = Atlas.Find(SpriteName);
        if (Art is null && !string.IsNullOrEmpty(SpriteName))
            Log.ReportDefect($"The atlas has no sprite \"{SpriteName}\".");
    }
}
