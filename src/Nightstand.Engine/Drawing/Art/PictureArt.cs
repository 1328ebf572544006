/*
 * Draws the whole picture in one piece, or cuts it along four lines on each axis and draws the
 * nine slices into matching parts of the frame.
 */
using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>A picture stretched over the frame. With a border it is sliced in nine, and its corners keep their size.</summary>
public sealed record PictureArt(Picture Picture, float Border = 0) : Art
{
    public override void Draw(SKCanvas canvas, SKRect frame, DrawState state)
    {
        if (Border <= 0)
        {
            Picture.Draw(canvas, SKRect.Create(Picture.Width, Picture.Height), frame, state);
            return;
        }

        // Keeps opposite corners from overlapping in a small frame: a border of 20 in a frame of
        // 100 by 30 is drawn 15 wide.
        var edge = Math.Min(Border, Math.Min(frame.Width, frame.Height) / 2);
        // Slice x lies between cuts x and x + 1. A picture 64 wide with a border of 16 is cut at
        // 0, 16, 48 and 64.
        ReadOnlySpan<float> fromX = [0, Border, Picture.Width - Border, Picture.Width];
        ReadOnlySpan<float> fromY = [0, Border, Picture.Height - Border, Picture.Height];
        ReadOnlySpan<float> toX = [frame.Left, frame.Left + edge, frame.Right - edge, frame.Right];
        ReadOnlySpan<float> toY = [frame.Top, frame.Top + edge, frame.Bottom - edge, frame.Bottom];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var source = new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]);
                Picture.Draw(canvas, source, new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]), state with { IsScaling = true });
            }
        }
    }
}
