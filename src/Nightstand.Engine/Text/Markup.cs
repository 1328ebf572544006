/*
 * Recognises one tag at a time and keeps no state between calls. TryRead is the entry point: it
 * has Parse interpret the bracket at an index, then turns the tag down if it touches a literal
 * range. Callers such as Strip step over the tag's Length on success and take a single character
 * as text on failure. What a tag does to the style is decided by the caller, so nothing here
 * checks that tags are paired.
 */
using System.Globalization;

namespace Nightstand.Engine;

/// <summary>The characters of a text from <see cref="Start"/> up to, but not including, <see cref="End"/>.</summary>
public readonly record struct TextRange(int Start, int End)
{
    public TextRange Shifted(int by) => new(Start + by, End + by);
}

public enum TagKind
{
    Bold,
    Italic,
    Underline,
    Strike,
    Subscript,
    Superscript,
    Shake,
    Big,
    Small,
    Link,
    Color,
    Alpha,
    Image,
    Tap,
}

/// <summary>One tag of a text. <see cref="Value"/> is a colour as RRGGBBAA, or an alpha.</summary>
public readonly record struct MarkupTag(TagKind Kind, int Length, bool Closes = false, uint Value = 0, string? ImageId = null);

/// <summary>Reads the square-bracket tags that labels understand. Anything else in brackets is text.</summary>
public static class Markup
{
    private const string ImagePrefix = "[img";

    /// <summary>The tag at <paramref name="index"/>, if there is one and it keeps clear of the literal ranges.</summary>
    public static bool TryRead(string text, int index, IReadOnlyList<TextRange>? literal, out MarkupTag tag)
    {
        tag = default;
        if (index >= text.Length || text[index] != '[' || Parse(text.AsSpan(index)) is not { } found)
        {
            return false;
        }

        for (var i = 0; i < literal?.Count; i++)
        {
            // Even a partial overlap makes the tag plain text. A tag at 4 with length 3 is refused
            // for the literal range 6 to 9, but not for 7 to 9, because ends are exclusive.
            if (literal[i].Start < index + found.Length && index < literal[i].End)
            {
                return false;
            }
        }

        tag = found;
        return true;
    }

    /// <summary>The text as it reads, without its tags.</summary>
    public static string Strip(string text, IReadOnlyList<TextRange>? literal = null)
    {
        if (!text.Contains('['))
        {
            return text;
        }

        var plain = new System.Text.StringBuilder(text.Length);
        for (var i = 0; i < text.Length;)
        {
            // An image tag vanishes here like the others, although ShapedText gives it a letter of
            // its own.
            if (TryRead(text, i, literal, out var tag))
            {
                i += tag.Length;
            }
            else
            {
                plain.Append(text[i++]);
            }
        }

        return plain.ToString();
    }

    private static MarkupTag? Parse(ReadOnlySpan<char> text)
    {
        // The first closing bracket counts. In "[a [b]" the body from the first bracket is "a [b",
        // which is no tag, so that bracket prints and "[b]" is read later.
        var close = text.IndexOf(']');
        if (text.StartsWith(ImagePrefix))
        {
            // An image tag needs no closing bracket: "[img id=3" at the end of a text takes all 9
            // characters. The Min keeps the length from passing the end.
            var end = close < 0 ? text.Length : close;
            return new MarkupTag(TagKind.Image, Math.Min(end + 1, text.Length), ImageId: ImageIdOf(text[1..end]));
        }

        if (close < 0)
        {
            return null;
        }

        var body = text[1..close];
        var length = close + 1;
        var closes = body.StartsWith('/');
        // Tried before the other forms, and case-sensitive: "[B]" stays text. A colour is closed
        // by "-" and a link by "/url", so both are matched below.
        if (PairedKind(closes ? body[1..] : body) is { } kind)
        {
            return new MarkupTag(kind, length, closes);
        }

        return body switch
        {
            "tap" => new MarkupTag(TagKind.Tap, length),
            "-" => new MarkupTag(TagKind.Color, length, Closes: true),
            "/url" => new MarkupTag(TagKind.Link, length, Closes: true),
            _ when body.StartsWith("url=") => new MarkupTag(TagKind.Link, length),
            _ => ParseHex(body, length),
        };
    }

    private static TagKind? PairedKind(ReadOnlySpan<char> name) => name switch
    {
        "b" => TagKind.Bold,
        "i" => TagKind.Italic,
        "u" => TagKind.Underline,
        "s" => TagKind.Strike,
        "sub" => TagKind.Subscript,
        "sup" => TagKind.Superscript,
        "shake" => TagKind.Shake,
        "big" => TagKind.Big,
        "small" => TagKind.Small,
        _ => null,
    };

    /// <summary>
    /// Only 2, 6 or 8 digits make a tag. "80" is an alpha of 128, and "ff8000" gains an opaque
    /// alpha to become FF8000FF. Words made of hex letters count as well: "[facade]" is a colour.
    /// </summary>
    private static MarkupTag? ParseHex(ReadOnlySpan<char> digits, int length)
    {
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return null;
        }

        return digits.Length switch
        {
            2 => new MarkupTag(TagKind.Alpha, length, Value: value),
            6 => new MarkupTag(TagKind.Color, length, Value: (value << 8) | byte.MaxValue),
            8 => new MarkupTag(TagKind.Color, length, Value: value),
            _ => null,
        };
    }

    /// <summary>
    /// The last usable id wins: "img id=3 id=7" gives "7". An empty value, or one with a second
    /// equals sign, is passed over; with no match the result is null, and Label.GetTextImages
    /// leaves that mark out.
    /// </summary>
    private static string? ImageIdOf(ReadOnlySpan<char> body) => body.ToString().Split(' ').Skip(1)
        .Select(part => part.Split('='))
        .LastOrDefault(pair => pair is ["id", { Length: > 0 }])?[1];
}
