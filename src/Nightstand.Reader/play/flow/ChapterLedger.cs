using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Requests = Nightstand.Reader.Home.Book.Manager;

namespace Nightstand.Reader.Home.Play;

/// <summary>Echoes confirmed payments and restarts in the story saves and in every cached copy of a chapter.</summary>
public static class ChapterLedger
{
    private static InfoGetHomeData.BookList? Library => InGamePollingManager.HomeDataChache?.book_list;

    public static void MarkPaid(int chapterId) => CopiesOf(chapterId).ForEach(chapter => chapter.paid_flag = 1);

    /// <summary>Asks the server, and resets the chapter here only if it agrees.</summary>
    public static Base.Operation RestartChapter(int bookId, int chapterId) =>
        Requests.Instance.RequestRestartChapter(bookId, chapterId, isConfirmed =>
        {
            if (!isConfirmed)
                return;
            ForgetPlace(chapterId);
            CopiesOf(chapterId).ForEach(ChargeKeysAgain);
        });

    /// <summary>Asks the server, and resets the book here only if it agrees.</summary>
    public static Base.Operation RestartBook(int bookId) => Requests.Instance.RequestRestartBook(bookId, isConfirmed =>
    {
        if (!isConfirmed)
            return;
        SceneAdv.ClearBookData(bookId);
        Library?.ResetAllBooksStatus(bookId);
        foreach (var chapter in Library?.Books.Where(book => book.id == bookId).SelectMany(book => book.chapter) ?? [])
        {
            chapter.ResetProgress();
            ChargeKeysAgain(chapter);
        }
    });

    public static void ForgetPlace(int chapterId)
    {
        SceneAdv.ClearChapterData(chapterId);
        Library?.UpdateChaptersStatus(chapterId, ChapterStatus.Unread);
        CopiesOf(chapterId).ForEach(chapter => chapter.ResetProgress());
    }

    /// <summary>Diamonds buy a chapter for good, keys for one reading.</summary>
    private static void ChargeKeysAgain(InfoGetHomeData.Chapter chapter)
    {
        if (InGamePollingManager.BookMetaChache?.GetChapter(chapter.id) is { IsKey: true })
            chapter.paid_flag = 0;
    }

    private static List<InfoGetHomeData.Chapter> CopiesOf(int chapterId) =>
        [.. Library?.Books.SelectMany(book => book.chapter).Where(chapter => chapter.id == chapterId) ?? []];
}
