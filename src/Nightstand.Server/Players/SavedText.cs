namespace Nightstand.Server.Players;

/// <summary>
/// What the app saves with the server, measured as it is stored: a quote or a letter beyond ASCII takes six bytes there, so a text's
/// length alone would let one through at six times its bound.
/// </summary>
internal static class SavedText
{
    /// <summary>A story value of the largest sample book is 2,166 bytes.</summary>
    public const int MaxValueBytes = 64 << 10;

    /// <summary>The largest chapter save of the sample library, left just before its end, is 13,771 bytes.</summary>
    public const int MaxChapterSaveBytes = 256 << 10;

    /// <summary>Every story value, with its key, and every chapter save of one player.</summary>
    public const int MaxPlayerBytes = 1 << 20;

    /// <summary>What the text takes when stored: the serializer escapes every letter but printable ASCII, and a few of those.</summary>
    public static long Size(string text)
    {
        long size = 0;
        foreach (var letter in text)
        {
            size += letter switch
            {
                '\\' or '\n' or '\r' or '\t' or '\b' or '\f' => 2,
                '"' or '&' or '\'' or '+' or '<' or '>' or '`' => 6,
                >= ' ' and <= '~' => 1,
                _ => 6,
            };
        }
        return size;
    }

    public static long Of(Player player) =>
        player.Books.Values.Sum(book => book.Values.Sum(entry => Size(entry.Key) + Size(entry.Value)))
        + player.Chapters.Values.Sum(chapter => Size(chapter.Save));
}
