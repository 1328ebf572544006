/*
 * Brings the home up behind the loading screen and reveals it when it is ready. OnStartStep frees
 * story assets, loads saved data, fetches the notice, sets up the tabs, reopens the series the
 * reader came from and calls Reveal. The order is needed: the tabs and the series are built from
 * fetched data, and DoProcess starts only once the screen can be seen. FetchNotice also serves
 * later reward checks, and fills the shared InfoGetNoticeCacheParam.
 */
using Nightstand.Reader.Common.Loading;
using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Network.Api;
using static Nightstand.Reader.Home.SceneHome.SceneOption;

namespace Nightstand.Reader.Home;

partial class SceneHome
{
    /// <summary>Each of the early stages takes this share of what is left of the loading bar.</summary>
    private const float StageShare = 1 / 3f;

    protected override Step OnStartStep()
    {
        Loading.On();
        // Subtraction binds tighter than ??, so without a progress bar the whole difference is
        // null and the stride 0. With 90% left, each stride is 30%, and the two strides leave 30%
        // for the news.
        var stride = (Progress.Full - Loading.Progress?.Current ?? 0) * StageShare;
        Loading.Progress?.AddCurrent(stride);
        yield return ReleaseStoryAssets();
        SaveData.Book.Manager.Load();
        SaveData.Home.Manager.Load();
        Loading.Progress?.AddCurrent(stride);

        yield return FetchNews();
        Loading.Progress?.SetCurrent(Progress.Full);
        Network.InGamePollingManager.BootPolling();
        yield return LocalizeManager.Load(LocalizeManager.UiTable);

        yield return SetUpTabs();
        // The bookshelf home, when it was left for a story, comes back in place of the series that the story came from.
        if (Controller.FirstDesignHost.ReopenIfWanted())
            Option.ForgetReopenIds();
        else
            ReopenLastSeries();
        yield return Reveal();

        StartStep(DoProcess());
        Option.loginedParam?.Init();
        // Set last, when the tabs are set up and the home is in view.
        isFinishedStartCall = true;
    }

    private static Step ReleaseStoryAssets()
    {
        AssetBundles.Manager.UnloadAssetByTag(Adv.Loader.Tag);
        // The book texture is kept because the loading screen is still up.
        return GeneralImage.Manager.ClearCacheWithout([Loading.BookTexture]);
    }

    private static Step FetchNews()
    {
        yield return new SystemGetServerStatus { IsDisplayModalIfFailed = true }.Send();

        // What is cached was presented on the last visit, and stays in the cache if the call fails.
        InfoGetNoticeCacheParam.DropRewards();
        yield return FetchNotice(new InfoGetNoticeQuest());
    }

    private static Step FetchNotice(InfoGetNoticeQuest call)
    {
        call.IsDisplayModalIfFailed = true;
        yield return call.Send();
        // A failed call leaves the cache as it was.
        if (call.Succeeded)
            InfoGetNoticeCacheParam.Init(call.response_data);
    }

    private Step SetUpTabs()
    {
        shopMain.Initialize(this);
        yield return homeMainAnime.Initialize(this);
        settingMain.Initialize();
        HomeHeaderAnime.Instance?.Init();
        if (HomeFooterAnime.Instance is not { } footer)
            yield break;

        // NowMode outlives the scene, so the footer starts on the tab that was left. Only the
        // bookshelf and My list are reopened here.
        footer.Init(HomeFooterAnime.NowMode);
        footer.UpdateBatchAll();
        if (HomeFooterAnime.NowMode == eMode.MY_BOOKSHLEF)
            OpenBooksList();
        else if (HomeFooterAnime.NowMode == eMode.MY_LIST)
            OpenMyListView();
    }

    /// <summary>Puts the reader back on the series they came from. My list shows their place by itself.</summary>
    private static void ReopenLastSeries()
    {
        var comic = Comic.SceneComic.Option;
        if (IsOnMyList)
        {
            comic.bookId = NoId;
            Option.ForgetReopenIds();
        }
        // An id left by another scene wins; a negative one means none was left, and the last
        // chapter read fills it in.
        if (Option.OpenStartChapterModalBookId < 0)
            Option.OpenStartChapterModalBookId = Option.prevAdvParam.bookId;
        if (Option.OpenStartChapterModalSeriesId < 0)
            Option.OpenStartChapterModalSeriesId = Option.prevAdvParam.seriesId;

        // The series wins over the book: with series 7 and book 12, series 7 opens with NoId as
        // its book. The comic's book is used only when neither id is positive, and is cleared even
        // if its series is not found.
        var (seriesId, bookId) = (Option.OpenStartChapterModalSeriesId, Option.OpenStartChapterModalBookId);
        if (seriesId > 0)
            Reopen(HomeData?.GetSeries(seriesId), NoId);
        else if (bookId > 0)
            Reopen(HomeData?.GetSeriesByBookId(bookId), bookId);
        else if (comic.bookId > 0)
        {
            if (HomeData?.GetSeriesByBookId(comic.bookId) is { } series)
                OpenChapterSelectMain(series.id, null, null);
            comic.Clear();
        }

        static void Reopen(InfoGetHomeData.Series? series, int bookId)
        {
            // The My list check is needed here too, because the ids forgotten above have been
            // filled again from prevAdvParam.
            if (series is not null && !IsOnMyList)
                OpenCharacterSelectMain(series.id, bookId, null, openChapter: false, recommendId: 0);
        }
    }

    /// <summary>
    /// Waits for the bar, the fade and the closing animation in turn, and brings in the header
    /// buttons before the loading screen goes.
    /// </summary>
    private static Step Reveal()
    {
        Fade.In(0);
        if (Loading.Progress is { } progress)
            yield return progress.WaitFinish();
        yield return Wait.While(() => Fade.IsExecute);
        yield return Wait.While(() => Loading.EndAdv.IsAnimation);
        Loading.AdvEndOff();
        if (HomeHeaderAnime.Instance is { } header)
            yield return header.HeaderButtonsEnter();
        Loading.Off();
    }
}
