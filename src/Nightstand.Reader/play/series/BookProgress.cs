/*
 * Turns chapter order and progress within the chapter into a fraction of the catalogue's chapter
 * count; At takes a given chapter, Of the current one.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime.CharacterSelect;

/// <summary>How far the reader has come through a book, from 0 to 1.</summary>
public static class BookProgress
{
    public static float Of(InfoGetHomeData.Book? book, bool countsPrologue) => At(book, book?.GetCurrentChapter(), countsPrologue);

    public static float At(InfoGetHomeData.Book? book, InfoGetHomeData.Chapter? current, bool countsPrologue)
    {
        if (book is null || current is null || InGamePollingManager.BookMetaChache?.GetBook(book.id) is not { } meta)
            return 0;
        var prologues = countsPrologue && book.chapter[0].order == 0 ? 1 : 0;
        var isBehind = current.IsAlreadyRead && current.order < book.chapter.Length;
        // Chapter 3 half read, of 10 and without a prologue, gives 0.5 + 3 - 1 = 2.5 and so 0.25.
        // An already read chapter with a later one to follow keeps the 1, and a counted prologue
        // adds 1 above and below the division.
        var read = current.Progress01 + current.order - (isBehind ? 0 : 1) + prologues;
        return Math.Clamp(read / Math.Max(meta.max_chapter + prologues, 1), 0, 1);
    }
}
