/*
 * Turns a laid-out text into drawable runs, one for each stretch of letters that share a face and
 * style. Of takes the placed lines in order, AddLine splits them, and the constructor fixes the
 * glyph positions in the coordinates of the text block. Draw then picks glyphs by source index, so
 * a text can be revealed in parts without a new layout. A run holds native Skia objects until
 * Dispose.
 */
using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>Neighbouring glyphs of one line and one style, kept as a text blob ready to draw.</summary>
internal sealed class GlyphRun : IDisposable
{
    /// <summary>
    /// Negative because canvas Y grows downwards: a point 10 above the baseline moves 2 to the
    /// right.
    /// </summary>
    private const float SlantSkew = -0.2f;
    private const float RuleThicknessEms = 0.06f;
    private const float UnderlineEms = 0.14f;
    private const float StrikeEms = -0.28f;

    private readonly SKFont font;
    private readonly ushort[] ids;
    private readonly SKPoint[] points;
    private readonly int[] indices;
    private readonly float baseline;
    private readonly SKTextBlob? whole;

    /// <summary>
    /// Needs at least one glyph, and a first letter that has a face, since that letter's face and
    /// style serve the whole run.
    /// </summary>
    private GlyphRun(ShapedText text, ReadOnlySpan<ShapedGlyph> glyphs, float size, SKPoint origin, int firstIndex)
    {
        var first = text.Letters[glyphs[0].Letter];
        var face = first.Face!.Value;
        Style = first.Style;
        font = new SKFont(face.Face.Typeface, size * Style.Scale, skewX: face.Slant ? SlantSkew : 0)
        {
            Embolden = face.Thicken,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
        };

        // Up is negative on the canvas, so the rise is subtracted here, and the shaper's upward
        // offsets below.
        baseline = origin.Y - (Style.Rise * size);
        (ids, points, indices) = (new ushort[glyphs.Length], new SKPoint[glyphs.Length + 1], new int[glyphs.Length]);
        var x = origin.X;
        for (var i = 0; i < glyphs.Length; i++)
        {
            ids[i] = glyphs[i].Id;
            indices[i] = firstIndex + text.Letters[glyphs[i].Letter].Index;
            points[i] = new SKPoint(x + (glyphs[i].Offset.X * font.Size), baseline - (glyphs[i].Offset.Y * font.Size));
            x += glyphs[i].Advance * font.Size;
        }

        // One point more than there are glyphs, so that Rule can read where the last glyph ends.
        points[^1] = new SKPoint(x, baseline);
        whole = BlobOf(0, ids.Length);
    }

    public TextStyle Style { get; }

    public static List<GlyphRun> Of(TextLayout layout, float alignment)
    {
        var runs = new List<GlyphRun>();
        var (size, pen) = (layout.Frame.FontSize, SKPoint.Empty);
        foreach (var (line, box, baseline) in layout.PlaceLines(alignment))
        {
            pen = new SKPoint(box.Left, baseline);
            AddLine(runs, layout.Text, line.Start, line.End, size, ref pen, 0);
        }

        if (layout.Trailer is { } trailer)
        {
            // The pen still stands at the end of the last line. With a source of 10 characters,
            // the trailer's indices begin at 9, so it starts to show with the last source
            // character.
            AddLine(runs, trailer, 0, trailer.Letters.Length, size, ref pen, layout.Text.Source.Length - 1);
        }

        return runs;
    }

    /// <summary>Draws the glyphs whose characters lie in a range of the source.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, TextRange range, float shift)
    {
        var (start, end) = (CountBefore(range.Start), CountBefore(range.End));
        if (start >= end)
        {
            return;
        }

        using var part = end - start == ids.Length ? null : BlobOf(start, end - start);
        canvas.DrawText(part ?? whole, shift, 0, paint);
        if (Style.Underline)
        {
            canvas.DrawRect(Rule(start, end, UnderlineEms, shift), paint);
        }

        if (Style.Strike)
        {
            canvas.DrawRect(Rule(start, end, StrikeEms, shift), paint);
        }
    }

    public void Dispose()
    {
        whole?.Dispose();
        font.Dispose();
    }

    private static void AddLine(List<GlyphRun> runs, ShapedText text, int start, int end, float size, ref SKPoint pen, int firstIndex)
    {
        var letters = text.Letters;
        while (start < end)
        {
            var (next, width) = (start, 0f);
            for (; next < end && letters[next].LooksLike(letters[start]); next++)
            {
                // Letter advances already contain the style's scale, so only the font size is
                // applied here.
                width += letters[next].Advance * size;
            }

            // Letters without a face, such as image spaces, have no glyphs but still move the pen.
            if (text.GlyphsOf(start, next) is { IsEmpty: false } glyphs)
            {
                runs.Add(new GlyphRun(text, glyphs, size, pen, firstIndex));
            }

            pen.X += width;
            start = next;
        }
    }

    private SKTextBlob? BlobOf(int start, int count)
    {
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(ids.AsSpan(start, count), font, points.AsSpan(start, count));
        return builder.Build();
    }

    /// <summary>
    /// At a font size of 50, an underline starts 7 below the baseline, a strike 14 above it, and
    /// both are 3 thick.
    /// </summary>
    private SKRect Rule(int start, int end, float offsetEms, float shift) => SKRect.Create(
        points[start].X + shift, baseline + (offsetEms * font.Size), points[end].X - points[start].X, RuleThicknessEms * font.Size);

    /// <summary>
    /// Relies on indices that never fall from left to right. For indices 4, 5, 8 it returns 1 for
    /// index 5 and 3 for index 9, so the range 5 to 9 draws the last two glyphs.
    /// </summary>
    private int CountBefore(int index)
    {
        var count = indices.Length;
        while (count > 0 && indices[count - 1] >= index)
        {
            count--;
        }

        return count;
    }
}
