/*
 * Steps through two names side by side, comparing character with character until both sides reach
 * a digit. DigitsEnd then finds where each run stops and CompareDigits weighs the two runs as
 * spans, without cutting new strings. Names that still tie are settled by what is left over, then
 * by their plain text.
 */
namespace Nightstand.Engine;

/// <summary>Orders names so that a run of digits counts as its number: "page_2" before "page_10", "9" before "10".</summary>
public sealed class NumberedNames : IComparer<string>
{
    public static readonly NumberedNames Order = new();

    private NumberedNames() { }

    public int Compare(string? x, string? y)
    {
        // Null sorts before any name, and two nulls are equal.
        if (x is null || y is null)
            return x is null ? (y is null ? 0 : -1) : 1;
        var (i, j) = (0, 0);
        while (i < x.Length && j < y.Length)
        {
            if (char.IsAsciiDigit(x[i]) && char.IsAsciiDigit(y[j]))
            {
                // The runs may differ in length, as in "007" and "7", so each cursor jumps to its
                // own end.
                var (endX, endY) = (DigitsEnd(x, i), DigitsEnd(y, j));
                var byValue = CompareDigits(x.AsSpan(i, endX - i), y.AsSpan(j, endY - j));
                if (byValue != 0)
                    return byValue;
                (i, j) = (endX, endY);
                continue;
            }
            if (x[i] != y[j])
                return x[i].CompareTo(y[j]);
            (i, j) = (i + 1, j + 1);
        }
        var byLength = (x.Length - i).CompareTo(y.Length - j);
        // Keeps "a01" and "a1" apart, which are equal by number.
        return byLength != 0 ? byLength : string.CompareOrdinal(x, y);
    }

    private static int DigitsEnd(string text, int start)
    {
        while (start < text.Length && char.IsAsciiDigit(text[start]))
            start++;
        return start;
    }

    // Leading zeros do not count, so no number is too long to compare.
    private static int CompareDigits(ReadOnlySpan<char> x, ReadOnlySpan<char> y)
    {
        // A run of zeros trims to nothing, so "0" and "00" have equal value.
        var left = x.TrimStart('0');
        var right = y.TrimStart('0');
        return left.Length != right.Length ? left.Length.CompareTo(right.Length) : left.SequenceCompareTo(right);
    }
}
