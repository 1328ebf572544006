using Nightstand.Reader.Network;
using BookStore = Nightstand.Reader.Adv.Data.Book.Manager;
using ChapterStore = Nightstand.Reader.Adv.Data.Chapter.Manager;

namespace Nightstand.Reader;

// What other screens may ask about, and do to, a story's save files.
partial class SceneAdv
{
    public static bool IsExistChapterData(int chapterId) =>
        Catalogue?.GetChapter(chapterId)?.code is { Length: > 0 } code && new ChapterStore().Load(code);

    public static bool IsExistBookData(int bookId) => new BookStore().Load(bookId);

    public static void ClearChapterData(int chapterId)
    {
        if (Catalogue?.GetChapter(chapterId) is { } chapter)
        {
            ClearChapterData(chapter.code);
        }
    }

    public static void ClearChapterData(string code) => new ChapterStore().DeleteFile(code);

    /// <summary>Deletes the saves of the book, of its prologue and of its chapters.</summary>
    public static void ClearBookData(int bookId)
    {
        new BookStore().DeleteFile(bookId);
        if (Catalogue?.GetBook(bookId)?.GetPrologueBookId() is >= 0 and var prologueId)
        {
            new BookStore().DeleteFile(prologueId);
        }

        foreach (var chapter in InGamePollingManager.HomeDataChache?.GetBook(bookId)?.chapter ?? [])
        {
            ClearChapterData(chapter.id);
        }
    }
}
