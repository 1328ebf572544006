namespace Nightstand.Engine;

/// <summary>A line's letters, without the spaces or line break after them; width in ems, height as a size factor.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float SizeFactor);

/// <summary>Wraps letters into lines: between words, between Japanese characters, and inside a word only when it is too long.</summary>
internal static class LineBreaker
{
    /// <summary>These may not begin a line, so they hang over the end of the one before.</summary>
    private const string ProhibitionCharas = ".!?。、！？";

    private const string Closers = "」』）ー…,;:)”’";
    private const string Openers = "「『（(“‘";
    private const string Dashes = "-–—/";
    private const char FirstIdeographic = '\u2E80';
    private const float Tolerance = 0.001f;

    public static List<TextLine> Wrap(ReadOnlySpan<Letter> letters, float width, out bool splitsWord)
    {
        var lines = new List<TextLine>();
        splitsWord = false;
        var (start, lastChance, x) = (0, 0, 0f);
        for (var i = 0; i < letters.Length; i++)
        {
            var character = letters[i].Character;
            if (character == '\n')
            {
                lines.Add(Line(letters, start, i));
                (start, x) = (i + 1, 0);
                continue;
            }

            if (i > start && CanBreakBetween(letters[i - 1].Character, character))
            {
                lastChance = i;
            }

            x += letters[i].Advance;
            if (x > width + Tolerance && i > start && !Hangs(letters[i]))
            {
                splitsWord |= lastChance <= start;
                var next = lastChance > start ? lastChance : i;
                lines.Add(Line(letters, start, next));
                (start, x, i) = (next, 0, next - 1);
            }
        }

        lines.Add(Line(letters, start, letters.Length, keepSpaces: true));
        return lines;
    }

    /// <summary>The line cut back until it is no wider than <paramref name="width"/>.</summary>
    public static TextLine Shorten(ReadOnlySpan<Letter> letters, TextLine line, float width)
    {
        var (end, x) = (line.End, line.Width);
        while (end > line.Start && x > width)
        {
            x -= letters[--end].Advance;
        }

        return Line(letters, line.Start, end);
    }

    private static TextLine Line(ReadOnlySpan<Letter> letters, int start, int end, bool keepSpaces = false)
    {
        while (!keepSpaces && end > start && letters[end - 1].Character == ' ')
        {
            end--;
        }

        var (width, factor) = (0f, start < letters.Length ? letters[start].Style.SizeFactor : 1);
        foreach (ref readonly var letter in letters[start..end])
        {
            width += letter.Advance;
            factor = Math.Max(factor, letter.Style.SizeFactor);
        }

        return new TextLine(start, end, width, factor);
    }

    private static bool Hangs(in Letter letter) =>
        letter.Character == ' ' || letter.Advance == 0 || ProhibitionCharas.Contains(letter.Character);

    private static bool CanBreakBetween(char before, char after)
    {
        if (after == ' ' || char.IsLowSurrogate(after) || ProhibitionCharas.Contains(after) || Closers.Contains(after))
        {
            return false;
        }

        return before == ' '
            || (Dashes.Contains(before) && char.IsLetter(after))
            || (Math.Max(before, after) >= FirstIdeographic && !Openers.Contains(before));
    }
}
