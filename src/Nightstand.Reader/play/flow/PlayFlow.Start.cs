/*
 * Carries the reader from the tap into the chapter: pays, raises the loading screen, asks the
 * server to start or resume, and hands the reply to the story scene or to EnterComic. Run takes
 * the steps in order, and one that sets isStopped keeps the later ones from running. LoadingAdvOn
 * stores the header's layer, which LoadingAdvOff puts back when a flow ends without a hand-over.
 */
using Nightstand.Reader.Common;
using Nightstand.Reader.Home_Anime;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;
using Requests = Nightstand.Reader.Home.Book.Manager;

namespace Nightstand.Reader.Home.Play;

partial class PlayFlow
{
    private const float SpendDelaySeconds = 0.5f;
    private const float ProgressAtHandOver = 10;

    /// <summary>
    /// Null until LoadingAdvOn has run, or when there was no header; LoadingAdvOff then leaves the
    /// layer alone.
    /// </summary>
    private RenderLayer.Kind? headerLayerBeforeLoading;

    public Step ProcessPlayChapter(Action? onFinished, string debugText)
    {
        debugText = WithCallStack(debugText);
        Loading.On();
        // The warning comes before the payment, so a reader who turns to the previous book is not
        // charged. HasRecords is tested first because the script check dereferences Chapter.
        yield return Run(onFinished,
            () => Require(HasRecords && (EnterComic is not null || Chapter!.IsExistScriptChapterData)),
            PrevBookWarningModalEnter,
            () => TouchBlocker.During(Pay(StartType.Start, debugText)),
            () => TouchBlocker.During(LoadingAdvOn()),
            ProcessAD,
            StartChapter);
    }

    public Step ProcessResumeChapter(Action? onFinished) => TouchBlocker.During(Run(onFinished,
        () => Require(HasRecords && (EnterComic is not null || Chapter!.IsExistScriptChapterData)),
        LoadingAdvOn,
        ResumeChapter));

    private Step Pay(StartType startType, string debugText)
    {
        if (Chapter is not { IsUnread: true })
            yield break;
        // With OpensEveryUnpaid only a paid chapter skips the request, so a free one still goes to
        // the server; otherwise being free is enough to skip it.
        if (OpensEveryUnpaid ? Chapter is { IsPaid: true } : IsFreeOrPaid)
        {
            if (MarksFreeAsPaid)
                ChapterLedger.MarkPaid(chapterId);
            yield break;
        }
        var isInTheClear = ShowBlocker is not null && SpendEffect != null && ChapterMeta is { } meta
            && (meta.GetKeyCostCount() > 0 || meta.GetDiaCostCount() > 0);
        // The blocker goes up before the black screen comes off, so touches stay blocked while the
        // effect flies.
        ShowBlocker?.Invoke(true);
        if (isInTheClear)
            Loading.Off();
        yield return UseItemAnimation();
        ShowBlocker?.Invoke(false);
        if (isInTheClear)
            Loading.On();
        // The effect has already played by now, but the chapter is marked paid only once the
        // server has confirmed.
        yield return Await(Requests.Instance.RequestOpenChapter(chapterId, startType, debugText));
        if (!isStopped)
            ChapterLedger.MarkPaid(chapterId);
    }

    /// <summary>
    /// Without an effect it ends before the delay, so nothing is waited for. If both costs are
    /// above zero, only the key flies.
    /// </summary>
    private Step UseItemAnimation()
    {
        if (SpendEffect == null)
            yield break;
        yield return Wait.Seconds(SpendDelaySeconds);
        if (ChapterMeta?.GetKeyCostCount() > 0)
            yield return SpendEffect.PlayingAnim(ItemId.Key);
        else if (ChapterMeta?.GetDiaCostCount() > 0)
            yield return SpendEffect.PlayingAnim(ItemId.Diamond);
    }

    private Step LoadingAdvOn()
    {
        var (cover, isLoaded) = ((Picture?)null, false);
        GeneralImage.Manager.Load(Book?.GetThumbnail(BookMeta) ?? "", picture => (cover, isLoaded) = (picture, true), highPriority: true);
        yield return Wait.Until(() => isLoaded);

        // The chapter's loading screen goes up before the black one comes off, so the home does
        // not show between them.
        Loading.AdvOn(cover, forComic: EnterComic is not null);
        Loading.Off();
        Loading.ProgressStartAdv?.Show();
        headerLayerBeforeLoading = (RenderLayer.Kind?)HomeHeaderAnime.Instance.OrNull()?.Node.Layer;
        HomeHeaderAnime.SetLayer(RenderLayer.Kind.Default);
    }

    private void LoadingAdvOff()
    {
        Loading.AdvOff();
        if (headerLayerBeforeLoading is { } layer)
            HomeHeaderAnime.SetLayer(layer);
    }

    private Step StartChapter()
    {
        BookStartChapter.ResponseData? reply = null;
        yield return Await(Requests.Instance.RequestStartChapter(bookId, chapterId, call => reply = call.response_data, RecommendId));
        if (isStopped)
            yield break;
        if (FeatureSeriesId is { } feature)
            SceneAdv.Option.seriesId = feature;
        HandOver(resume: null, reply);
    }

    private Step ResumeChapter()
    {
        var call = new BookResumeChapter
        {
            post_data = { book_id = bookId, chapter_id = chapterId, recommend_id = RecommendId },
            IsDisplayModalIfFailed = true,
        };
        yield return Await(call.Send());
        if (!isStopped)
            HandOver(call.response_data, start: null);
    }

    /// <summary>
    /// The callers fill either resume or start and pass null for the other. If a record has gone
    /// since the request was sent, isStopped makes Run clear the loading screens and call the
    /// finished action.
    /// </summary>
    private void HandOver(BookResumeChapter.ResponseData? resume, BookStartChapter.ResponseData? start)
    {
        if (Book is not { } book || Chapter is not { } chapter || ChapterMeta is not { } meta)
        {
            isStopped = true;
            return;
        }
        Loading.ProgressStartAdv?.AddCurrent(ProgressAtHandOver);
        if (EnterComic is null)
            SceneHome.ToAdvScene(bookId, chapterId, meta.chapter_version, chapter.code, resume, start);
        else
        {
            // The comic history finds the chapter to go on with by it.
            book.reading_chapter_id = chapterId;
            if (chapter.IsNew)
                chapter.new_flag = 0;
            EnterComic(chapter, resume, start);
        }
        if (KeepsShelfOrder && HomeData!.book_list.my_bookshelf.Any(entry => entry.Compare(bookId)))
            book.my_bookshelf = 1;
        else
            HomeData!.book_list.RegistMybookShelf(book);
        HomeData.book_list.UpdateChaptersStatus(chapterId, ChapterStatus.Reading);
    }
}
