using System.Text;

namespace Nightstand.Reader.SjisEncoder;

/// <summary>The Shift_JIS code of each UTF-16 unit, by code page 932.</summary>
public static class ToSJIS
{
    private static readonly Encoding CodePage =
        CodePagesEncodingProvider.Instance.GetEncoding(932, new EncoderReplacementFallback(""), DecoderFallback.ReplacementFallback)!;

    /// <summary>0 for a unit whose code would not decode back to it.</summary>
    public static ushort Code(char unit)
    {
        var bytes = CodePage.GetBytes([unit]);
        if (CodePage.GetChars(bytes) is not [var decoded] || decoded != unit)
            return 0;
        return bytes is [var lead, var trail] ? (ushort)(lead << 8 | trail) : bytes[0];
    }
}

/// <summary>Counts and encodes text in Shift_JIS bytes.</summary>
public static class ToEncoding
{
    public static bool Is2Byte(byte a, byte b, out byte top, out byte under)
    {
        var code = SjisEncoder.ToSJIS.Code((char)(a << 8 | b));
        (top, under) = ((byte)(code >> 8), (byte)code);
        return top is (>= 0x81 and <= 0x9F) or (>= 0xE0 and <= 0xEA);
    }

    public static bool Is2Byte(char c) => Is2Byte((byte)(c >> 8), (byte)c, out _, out _);

    public static byte[] ToSJIS(string unicode_str) =>
        [.. unicode_str.SelectMany(
            unit => Is2Byte((byte)(unit >> 8), (byte)unit, out var top, out var under) ? [top, under] : new[] { under })];

    /// <summary>The longest start of the text that fits in so many bytes.</summary>
    public static string ClampBySJIS(string str, int limit)
    {
        var sum = 0;
        return string.Concat(str.TakeWhile(unit => (sum += Is2Byte(unit) ? 2 : 1) <= limit));
    }
}
