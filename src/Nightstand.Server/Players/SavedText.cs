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

    /// <summary>Every story value, with its key, and every chapter save of one player, but for each book's names and looks.</summary>
    public const int MaxPlayerBytes = 1 << 20;

    /// <summary>
    /// What of each book's names and looks is held apart from <see cref="MaxPlayerBytes"/>: the app sends them at every end of a
    /// chapter, also in a book that never stored them, and an end must not need room. The sample library's largest are 847 bytes.
    /// </summary>
    public const int MaxNamesAndLooksBytes = 4 << 10;

    private static readonly string[] NamesAndLooks = ["custom_chara", "name"];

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

    /// <summary>What counts towards <see cref="MaxPlayerBytes"/>.</summary>
    public static long Of(Player player) =>
        player.Books.Values.Sum(book => book.Values.Sum(entry => Size(entry.Key) + Size(entry.Value)) - HeldApart(book))
        + player.Chapters.Values.Sum(chapter => Size(chapter.Save));

    /// <summary>The book's names and looks, as far as <see cref="MaxNamesAndLooksBytes"/>.</summary>
    public static long HeldApart(BookState book) => Math.Min(
        MaxNamesAndLooksBytes,
        NamesAndLooks.Sum(key => book.Values.TryGetValue(key, out var value) ? Size(key) + Size(value) : 0));
}
