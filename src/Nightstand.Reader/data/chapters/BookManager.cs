using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Book;

/// <summary>
/// Opens, starts and restarts chapters. A request is dropped while one of its kind is on its way: it then runs no callback, and its
/// operation has failed.
/// </summary>
public sealed class Manager : Singleton<Manager>
{
    public Base.Operation RequestStartChapter(int bookId, int chapterId, Action<BookStartChapter>? onFinished, int recommendId = 0) =>
        new BookStartChapter
        {
            post_data = { book_id = bookId, chapter_id = chapterId, recommend_id = recommendId },
            IsDisplayModalIfFailed = true,
            OnRequestFinish = call => onFinished?.Invoke((BookStartChapter)call),
        }.SendUnlessQueued();

    public Base.Operation RequestOpenChapter(int chapterId, StartType startType, string debugText = "")
    {
        var call = new BookOpenChapter { post_data = { chapter_id = chapterId, start_type = startType }, IsDisplayModalIfFailed = true };
        var book = InGamePollingManager.HomeDataChache?.GetBookByChapterId(chapterId);
        call.SetBookInfo(book, book?.GetChapter(chapterId), InGamePollingManager.BookMetaChache?.GetChapter(chapterId), debugText);
        return call.SendUnlessQueued();
    }

    /// <summary>The callback is told whether the server agreed. A failure ends without a dialog, so that the caller decides.</summary>
    public Base.Operation RequestRestartChapter(int bookId, int chapterId, Action<bool>? onFinished = null)
    {
        var code = InGamePollingManager.BookMetaChache?.GetChapter(chapterId)?.code;
        return new BookRestartChapter
        {
            post_data = { book_id = bookId, chapter_id = chapterId, choice_word_ids = ChosenWordIds(code) },
            OnRequestFinish = call => onFinished?.Invoke(call.Succeeded),
        }.SendUnlessQueued();
    }

    /// <summary>The callback is told whether the server agreed. A failure ends without a dialog, so that the caller decides.</summary>
    public Base.Operation RequestRestartBook(int bookId, Action<bool>? onFinished = null)
    {
        var code = InGamePollingManager.HomeDataChache?.GetBook(bookId)?.GetCurrentChapter()?.code;
        return new BookRestartBook
        {
            post_data = { book_id = bookId, choice_word_ids = ChosenWordIds(code) },
            OnRequestFinish = call => onFinished?.Invoke(call.Succeeded),
        }.SendUnlessQueued();
    }

    private static string ChosenWordIds(string? chapterCode)
    {
        var save = new Adv.Data.Chapter.Manager();
        return !string.IsNullOrEmpty(chapterCode) && save.Load(chapterCode) ? string.Join(',', save.ChoicedWordIds) : "";
    }
}
