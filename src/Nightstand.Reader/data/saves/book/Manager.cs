/*
 * Keeps per-book flags and per-chapter versions in one in-memory record that the static methods
 * share. Getters go through Find and fall back to false or 0 for an unknown book; setters go
 * through FindOrAdd, which makes the entry first. A change stays in memory until Save is called.
 */
namespace Nightstand.Reader.Home.SaveData.Book;

/// <summary>Reads and changes the player's book file. Only <see cref="Save"/> writes it.</summary>
public static class Manager
{
    private static readonly PlayerSave<Book> Current = new();

    public static void Load() => Current.Record.Load();

    public static void Save() => Current.Record.Save();

    public static void Delete() => Current.Delete();

    public static bool GetOpenPrevWarning(int bookId) => Find(bookId)?.open_prev_warning ?? false;

    public static void SetOpenPrevWarning(int bookId, bool shown) => FindOrAdd(bookId).open_prev_warning = shown;

    /// <summary>A chapter that has never been downloaded matches any version.</summary>
    public static bool IsMatchVersion(int bookId, int chapterId, int version)
    {
        // A book without an entry reads as version 0, the same as an unset chapter. With 3 stored,
        // asking for 3 matches and asking for 4 does not.
        var stored = Find(bookId)?.chapter.GetChapter(chapterId).version ?? 0;
        return stored == 0 || stored == version;
    }

    public static void SetChapterVersion(int bookId, int chapterId, int version) =>
        FindOrAdd(bookId).chapter.GetChapter(chapterId).version = version;

    public static bool IsForceReloadedChapter(int bookId, int chapterId) =>
        Find(bookId)?.chapter.GetChapter(chapterId).isForceReloaded ?? false;

    public static void SetForceReloadedChapter(int bookId, int chapterId, bool reloaded) =>
        FindOrAdd(bookId).chapter.GetChapter(chapterId).isForceReloaded = reloaded;

    private static Book.Data? Find(int bookId) => Current.Record.parameters.GetValueOrDefault(bookId);

    /// <summary>
    /// The assignment yields the entry it has just stored, so a setter changes the object held in
    /// the record.
    /// </summary>
    private static Book.Data FindOrAdd(int bookId) => Find(bookId) ?? (Current.Record.parameters[bookId] = new Book.Data { id = bookId });
}
