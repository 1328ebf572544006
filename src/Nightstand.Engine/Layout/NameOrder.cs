/*
 * Walks both names with two cursors, since equal numbers may take up different lengths of text.
 * Where both cursors stand on a digit, Digits cuts out the whole run and moves its cursor past it;
 * elsewhere single characters are compared. The first difference decides.
 */
namespace Nightstand.Engine;

/// <summary>Compares names by their text, except that a run of digits counts by its value: "Banner2" comes before "Banner10".</summary>
public sealed class NameOrder : IComparer<string>
{
    public static readonly NameOrder Instance = new();

    public int Compare(string? x, string? y)
    {
        if (x is null || y is null)
            return StringComparer.Ordinal.Compare(x, y);
        int i = 0, j = 0;
        while (i < x.Length && j < y.Length)
        {
            if (char.IsAsciiDigit(x[i]) && char.IsAsciiDigit(y[j]))
            {
                var (a, b) = (Digits(x, ref i), Digits(y, ref j));
                var trimmed = (a.TrimStart('0'), b.TrimStart('0'));
                // Without leading zeros the longer run is the larger number, so "10" beats "9"
                // with no parsing and no overflow.
                var byValue = trimmed.Item1.Length != trimmed.Item2.Length
                    ? trimmed.Item1.Length.CompareTo(trimmed.Item2.Length)
                    : string.CompareOrdinal(trimmed.Item1, trimmed.Item2);
                if (byValue != 0)
                    return byValue;
                continue;
            }
            if (x[i] != y[j])
                return x[i].CompareTo(y[j]);
            (i, j) = (i + 1, j + 1);
        }
        // One name has run out, so the one with text left comes later.
        var rest = (x.Length - i).CompareTo(y.Length - j);
        // "a01" and "a1" tie up to here; the plain text then puts "a01" first, so only identical
        // names compare as 0.
        return rest != 0 ? rest : string.CompareOrdinal(x, y);
    }

    private static string Digits(string text, ref int at)
    {
        var start = at;
        while (at < text.Length && char.IsAsciiDigit(text[at]))
            at++;
        return text[start..at];
    }
}
