using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Adv;

partial class Main
{
    private const int FramesBeforeCapture = 2;
    private const int Complete = 100;

    /// <summary>The switch to the next scene has been asked for.</summary>
    private bool hasLeft;

    private bool isLeavingForLostDownload;

    /// <summary>Leaves in the middle of the chapter, or at a closed one, telling the server where.</summary>
    public Step Quit()
    {
        Common.Loading.Manager.DestroyAdv();
        yield return CaptureScreenForEndAdv();
        Save();

        // A closed chapter's cursor is past the end; it resumes at the command that closed it.
        if ((script.CurrentCommand ?? script.GetById(chapterDataManager.CurrentScriptId)) is { } command)
            BreakChapterManager.Send(ChapterId, BookId, chapterCode, command.id, ProgressPercent, OriginalBookId);
        ReturnToBook();
    }

    /// <summary>
    /// In the middle of a chapter, leaves as the menu's quit does, keeping the place. Between chapters the next one finds no script,
    /// and goes back to the book from there.
    /// </summary>
    private void LeaveForLostDownload()
    {
        if (!IsScriptRun || hasLeft || isLeavingForLostDownload)
            return;
        isLeavingForLostDownload = true;
        IsPause = true;
        StartStep(Quit());
    }

    /// <summary>Keeps a picture of the stage for the view that closes the story.</summary>
    public Step CaptureScreenForEndAdv()
    {
        yield return WaitFrames(FramesBeforeCapture);
        KeepFinalFrame();
    }

    private static void KeepFinalFrame() =>
        Common.Loading.Manager.AdvEndTexture = Renderer.CaptureScreen(Screen.PixelWidth, Screen.PixelHeight);

    private Step LeaveAtGate(Modal.EndChapterControllerBase gate)
    {
        Screen_Adv.OnQuitEvent -= Screen_Adv_OnQuitEvent;
        yield return ReleaseStoryAssets();
        if (IsChapterClosed)
        {
            IsPause = true;
            Common.Loading.Manager.Off();
            yield return Quit();
            yield break;
        }

        var previous = Home.SceneHome.Option.prevAdvParam;
        (previous.seriesId, previous.bookId, previous.originalBookId, previous.chapterId) = (seriesId, BookId, OriginalBookId, ChapterId);
        if (Catalogue != null)
            yield return EndChapterApi(MakeEndCall(), Catalogue.GetBook(BookId)?.name ?? "");
        bookDataManager.CustomCharaData.ClearChapterData();
        bookDataManager.SaveNow();
        yield return gate.Out();
        Common.Loading.Manager.Off();
        LeaveScene();
    }

    /// <summary>
    /// Tells the reader that the chapter could not be opened, unless they chose to leave a download that would not come, and goes home,
    /// reporting nothing as read.
    /// </summary>
    private Step AbandonChapter()
    {
        if (!Loader.IsAbandoned)
        {
            var dialog = Common.Modal.Manager.OpenOneButton(
                SceneAdv.GetLocalize("ADV_OPEN_FAILED_TITLE"),
                SceneAdv.GetLocalize("ADV_OPEN_FAILED_MSG"),
                SceneAdv.GetLocalize("ADV_OPEN_FAILED_BUTTON"),
                null);
            yield return Wait.While(() => dialog.IsOpen);
        }
        yield return ReleaseStoryAssets();
        Common.Loading.Manager.Off();
        ReturnToBook();
    }

    private Step ReleaseStoryAssets()
    {
        yield return scene.loader.FinishLoop();
        AssetBundles.Manager.UnloadAssetByTag(Loader.Tag);
        yield return GeneralImage.Manager.ClearCacheAll();
        yield return ReleaseUnusedAssets();
    }

    private void ReturnToBook()
    {
        EndSound();
        Home.SceneHome.Option.OpenStartChapterModalSeriesId = seriesId;
        Home.SceneHome.Option.OpenStartChapterModalBookId = BookId;
        LeaveScene();
    }

    private void LeaveScene()
    {
        hasLeft = true;
        Common.Loading.Manager.DestroyAdv();
        SceneManager.LoadAsync(nextScene);
        Common.Loading.Manager.AdvEndOn();
    }

    private BookEndChapter MakeEndCall() => new()
    {
        IsDisplayModalIfFailed = true,
        post_data =
        {
            chapter_id = ChapterId,
            book_parameter = bookDataManager.GetPostParameterForEndChapter(),
            book_value = [.. bookDataManager.GetPostBookValueForEndChapter(), new() { key = Data.Chapter.ChapterData.BookValueKey }],
            progress = Complete,
            flag = chapterDataManager.FlagEndData.ToFlagValueForEndChapter(BookId),
            end = chapterDataManager.FlagEndData.ToEndValueForEndChapter(BookId),
            choice_word_ids = ChoicedWordIdsText,
        },
    };

    /// <summary>Reports the chapter as read, and leaves its rewards for the home to present.</summary>
    private Step EndChapterApi(BookEndChapter call, string bookName)
    {
        yield return EndChapter(call);
        if (!call.Succeeded)
            yield break;

        var (reply, home) = (call.response_data, Home.SceneHome.Option);
        (home.giveDiamondParam.bValid, home.giveDiamondParam.bookName) = (true, bookName);
        (home.giveAdParam.bookId, home.giveAdParam.chapterId, home.giveAdParam.viewable) = (BookId, ChapterId, reply.ad.viewable);
        home.reviewParam.isReview = reply.review.is_review == 1;
        if (Catalogue?.IsLastChapter(BookId, ChapterId) == true)
            Network.QuestManager.UpdateBookQuestProgress(BookId);
        Network.QuestManager.UpdateChapterQuestProgress(ChapterId);
    }

    private Step EndChapter(BookEndChapter call)
    {
        yield return call.Send();
        if (call.Succeeded)
        {
            chapterDataManager.ChoicedWordIds.Clear();
            HomeData?.book_list.UpdateChaptersClearFlgAndStatus(ChapterId, 1, Network.ChapterStatus.AlreadyRead);
            HomeData?.book_list.UpdateChaptersFreeCloseByEndChapter(call.response_data.chapter);
            chapterDataManager.FlagEndData.LocalFlagUpdate(BookId);
            chapterDataManager.FlagEndData.LocalEndUpdate(BookId);
        }
        HomeData?.SetProgress(BookId, ChapterId, Complete);
        HomeData?.SetProgress(OriginalBookId, ChapterId, Complete);
    }
}
