/*
 * Takes a reader from start-up straight into a chapter. ExecuteFirstAdv swaps the splash for the
 * story screen, reports to the server in a fixed order, and hands over to the story scene once
 * BookStartChapter is accepted. HomeData and Catalogue are live views of the polling caches and
 * may be null, so lookups fall back or are skipped.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader;

partial class SceneRoot
{
    /// <summary>
    /// ExecuteFirstAdv adds this four times, 20 in all, to the story screen's own bar.
    /// </summary>
    private const float StoryProgressPerCall = 5;

    private static InfoGetHomeData.ResponseData? HomeData => InGamePollingManager.HomeDataChache;

    private static InfoGetMetaData.ResponseData? Catalogue => InGamePollingManager.BookMetaChache;

    /// <summary>Starts a reader's first story. It returns only if the server refuses.</summary>
    private Step ExecuteFirstAdv(int bookId, int chapterId)
    {
        StopLoadingImage();
        yield return ShowStoryStartScreen(bookId);

        yield return SetConfigGenereSelected();
        RaiseStoryProgress();
        yield return new SystemGetServerStatus { IsDisplayModalIfFailed = true }.Send();
        RaiseStoryProgress();
        yield return OpenChapter(bookId, chapterId);
        RaiseStoryProgress();

        var start = new BookStartChapter
        {
            IsDisplayModalIfFailed = true,
            post_data = { book_id = bookId, chapter_id = chapterId, is_first = 1 },
        };
        yield return start.Send();
        // Takes the story screen down again and returns, so the caller can fall through to its
        // next road.
        if (!start.Succeeded)
        {
            Loading.AdvOff();
            yield break;
        }

        // The local shelf changes only now that the server has accepted the start.
        PutOnBookshelf(bookId);
        RaiseStoryProgress();
        SetupHomeLoginParam(isPushSale: true);
        SelectSeriesOf(bookId);
        var chapter = Catalogue?.GetChapter(chapterId);
        Home.SceneHome.ToAdvScene(bookId, chapterId, chapter?.chapter_version ?? 0, chapter?.code ?? "", null, start.response_data);
        // Holds this step while the scene changes; returning would let the caller go on to load
        // the home as well.
        yield return Forever();
    }

    private static void RaiseStoryProgress() => Loading.ProgressStartAdv?.AddCurrent(StoryProgressPerCall);

    private static Step ShowStoryStartScreen(int bookId)
    {
        Picture? cover = null;
        // The home data's thumbnail wins over the catalogue's. If the catalogue lacks the book,
        // the screen opens with a null cover.
        if (Catalogue?.GetBook(bookId) is { } book)
            yield return LoadPicture(
                HomeData?.GetBook(bookId)?.GetThumbnail(book) ?? book.thumbnail, highPriority: true, loaded => cover = loaded);
        if (Loading.Progress is { } bar)
            yield return bar.Complete();

        Loading.AdvOn(cover);
        Loading.Off();
        Loading.ProgressStartAdv?.Show();
    }

    private static IWaitable OpenChapter(int bookId, int chapterId)
    {
        var call = new BookOpenChapter
        {
            IsDisplayModalIfFailed = true,
            post_data = { chapter_id = chapterId, start_type = StartType.Start },
        };
        var book = HomeData?.GetBook(bookId);
        // The book id serves only for these lookups; the request itself carries just the chapter.
        call.SetBookInfo(book, book?.GetChapter(chapterId), Catalogue?.GetChapter(chapterId), nameof(ExecuteFirstAdv));
        return call.Send();
    }

    private static void PutOnBookshelf(int bookId)
    {
        // A book already on the shelf is left alone, so it is not listed twice.
        if (HomeData is not { } home || Array.Exists(home.book_list.my_bookshelf, entry => entry.id == bookId))
            return;
        home.book_list.AppendMyBookshelf(bookId);
        home.GetBook(bookId)?.my_bookshelf = 1;
    }

    private static void SelectSeriesOf(int bookId)
    {
        if (HomeData?.GetSeriesByBookId(bookId) is not { } series)
            return;
        // The reply is not waited for; the flag in the cached home data is cleared at once.
        new BookSelectSeries { post_data = { series_id = series.id } }.Send();
        HomeData.DisableSeriesIntroductionFlag(series.id);
    }
}
