using System.Text;
using SkiaSharp;

namespace Nightstand.Engine;

/// <summary>The room a text is given. Infinite width or height, or zero lines, means no limit.</summary>
internal readonly record struct TextFrame(float FontSize, float Width, float Height, int MaxLines, float LineSpacing);

/// <summary>Where a printed character lies in its label's space; <see cref="Index"/> is its place in the label's text.</summary>
public readonly record struct GlyphBox(int Index, Rect Box);

/// <summary>An inline image mark with a valid id; <see cref="TextIndex"/> is the place of its closing bracket.</summary>
public readonly record struct TextImage(string GeneralImageId, int TextIndex, Vector2 Center);

/// <summary>A shaped text wrapped into a frame. Its own space starts at the top left of the block, y down.</summary>
internal sealed class TextLayout
{
    public const float LineHeightEms = 1.25f;
    public const string Ellipsis = "…";

    private const float SmallestShrunkSize = 8;

    // A word is split across lines only when shrinking to this share of the size does not make it fit.
    private const float ShrinkForWholeWords = 0.6f;

    private readonly List<TextLine> lines;
    private readonly bool splitsWord;

    public TextLayout(ShapedText text, TextFrame frame, bool ellipsis = false)
    {
        Text = text;
        Frame = frame;
        lines = LineBreaker.Wrap(text.Letters, frame.Width / frame.FontSize, out splitsWord);

        var (count, height) = LinesThatFit();
        IsCut = count < lines.Count;
        lines.RemoveRange(count, lines.Count - count);
        if (IsCut && ellipsis)
        {
            Trailer = new ShapedText(Ellipsis, text.Font, markup: false, null);
            var trailerWidth = Trailer.Letters[0].Advance;
            var last = LineBreaker.Shorten(text.Letters, lines[^1], (frame.Width / frame.FontSize) - trailerWidth);
            lines[^1] = last with { Width = last.Width + trailerWidth };
        }

        Size = new Vector2(lines.Max(line => line.Width) * frame.FontSize, height);
    }

    public ShapedText Text { get; }
    public TextFrame Frame { get; }
    public Vector2 Size { get; }
    public bool IsCut { get; }
    public int LineCount => lines.Count;

    /// <summary>The ellipsis that ends the last line, if there is one.</summary>
    public ShapedText? Trailer { get; }

    /// <summary>The layout at the largest size, up to the frame's, at which the whole text fits.</summary>
    public static TextLayout ShrunkToFit(ShapedText text, TextFrame frame)
    {
        for (var size = frame.FontSize; ; size--)
        {
            var layout = new TextLayout(text, frame with { FontSize = size });
            var keepsWords = !layout.splitsWord || size <= frame.FontSize * ShrinkForWholeWords;
            if ((!layout.IsCut && keepsWords) || size <= SmallestShrunkSize)
            {
                return layout;
            }
        }
    }

    /// <summary>Each line with its box and baseline; <paramref name="alignment"/> is 0 for left, 0.5 for centre, 1 for right.</summary>
    public IEnumerable<(TextLine Line, SKRect Box, float Baseline)> PlaceLines(float alignment)
    {
        var top = 0f;
        foreach (var line in lines)
        {
            var (width, height) = (line.Width * Frame.FontSize, HeightOf(line));

            // Capitals sit in the middle of the line, which is what the eye takes for centred on a button.
            var capHeight = Text.Font.Face.CapHeight * Frame.FontSize * line.SizeFactor;
            yield return (line, SKRect.Create((Size.X - width) * alignment, top, width, height), top + ((height + capHeight) / 2));
            top += height + Frame.LineSpacing;
        }
    }

    public List<(Letter Letter, SKRect Box)> PlaceLetters(float alignment)
    {
        var placed = new List<(Letter, SKRect)>();
        foreach (var (line, box, _) in PlaceLines(alignment))
        {
            var x = box.Left;
            foreach (var letter in Text.Letters[line.Start..line.End])
            {
                placed.Add((letter, new SKRect(x, box.Top, x += letter.Advance * Frame.FontSize, box.Bottom)));
            }
        }

        return placed;
    }

    /// <summary>The source with a line break at every wrap, and without what did not fit. Tags are kept.</summary>
    public string ProcessedText()
    {
        var processed = new StringBuilder();
        foreach (var (i, range) in LineRanges().Index())
        {
            var offset = processed.Length - range.Start;
            processed.Append(Text.Source, range.Start, range.End - range.Start);
            if (i + 1 < lines.Count)
            {
                // The spaces or the break between two lines go, but not the tags among them.
                for (var dropped = lines[i + 1].Start - 1; dropped >= lines[i].End; dropped--)
                {
                    processed.Remove(offset + Text.Letters[dropped].Index, 1);
                }

                processed.Append('\n');
            }
        }

        return processed.Append(Trailer?.Source).ToString();
    }

    public List<TextRange> LineRanges()
    {
        var end = IsCut ? SourceAfter(lines[^1].End) : Text.Source.Length;
        var starts = lines.ConvertAll(line => SourceAfter(line.Start));
        return [.. starts.Zip([.. starts.Skip(1), end], (start, next) => new TextRange(start, next))];
    }

    private int SourceAfter(int letterCount) => letterCount == 0 ? 0 : Text.Letters[letterCount - 1].Index + 1;

    private float HeightOf(TextLine line) => Frame.FontSize * LineHeightEms * line.SizeFactor;

    /// <summary>The first line always shows, however low the frame.</summary>
    private (int Count, float Height) LinesThatFit()
    {
        var (count, height) = (1, HeightOf(lines[0]));
        for (; count < lines.Count && count != Frame.MaxLines; count++)
        {
            var grown = height + Frame.LineSpacing + HeightOf(lines[count]);
            if (grown > Frame.Height + 1)
            {
                break;
            }

            height = grown;
        }

        return (count, height);
    }
}
