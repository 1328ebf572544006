/*
 * Fills and runs one history entry, from the cached home data and the book catalogue. Init stores
 * the book id, looks up the records and picks what the panel offers: continue, read again or a
 * coming-soon mark. Swipes uncover and cover the delete button, and while it shows, taps on the
 * book pass through SlidesBack first. Deleting takes the book off the cached shelf, sends the
 * request and finally calls the owner's delete event, which discards the panel. Init must come
 * first, since the other methods rely on BookId and the records.
 */
using Nightstand.Reader.Home;
using Nightstand.Reader.Home_Anime.CharacterSelect;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime.History;

/// <summary>A book of the history: how far the reader has come, a way back in, and behind it a button that removes it.</summary>
public sealed partial class HistoryPanel : UIBase, INearView
{
    private Node cardObj = null!;
    private PictureFrame bookTex = null!;
    private Label seriesLbl = null!;
    private Label bookLbl = null!;
    private Node batchComingsoonObj = null!;
    private Node batchCompleteObj = null!;
    private Button scenarioStartBtn = null!;
    private Button againBtn = null!;
    private Button deleteBtn = null!;
    private ProgressBar progressGauge = null!;
    private Tween swipeTween = null!;

    private Action<Node>? onDeleteEvent;
    /// <summary>
    /// The records are snapshots of caches that polling replaces, so LookUpRecords reads them anew
    /// before a play starts.
    /// </summary>
    private InfoGetMetaData.Book? bookMetaData;
    private InfoGetHomeData.Book? bookHomeData;
    private InfoGetHomeData.Chapter? chapterHomeData;
    private ScriptType m_scriptType = ScriptType.Novel;
    private bool isShowDeleteBtn;

    public int BookId { get; private set; }

    private static InfoGetHomeData.ResponseData? HomeData => InGamePollingManager.HomeDataChache;

    private static InfoGetMetaData.ResponseData? Catalogue => InGamePollingManager.BookMetaChache;

    private bool IsComic => m_scriptType == ScriptType.Comic;

    private InfoGetMetaData.Series? MetaSeries =>
        HomeData?.GetSeriesByBookId(BookId) is { } series ? Catalogue?.GetSeries(series.id) : null;

    public void Init(InfoGetHomeData.MyBookshelf history, Action<Node> deleteEvent)
    {
        // NextAction turns on at most one of the objects hidden here, so a refilled panel can't
        // keep an old button.
        ResetView();
        (BookId, onDeleteEvent) = (history.id, deleteEvent);
        var series = MetaSeries;
        // Must be set before LookUpRecords, because IsComic decides which chapter that method
        // picks.
        m_scriptType = series?.script_type ?? ScriptType.Novel;
        LookUpRecords();

        SetText(seriesLbl, series?.name ?? bookMetaData?.name);
        // Order 0 or below is the prologue. A missing chapter is not: the pattern fails on null,
        // and the label shows chapter 1.
        bookLbl.Text = chapterHomeData is { order: <= 0 }
            ? Format("HISTORY_PANEL_BOOK_PROLOGUE", SceneHome.GetLocalize("CHAPTER_PROLOGUE_TEXT"))
            : Format("HISTORY_PANEL_BOOK", chapterHomeData?.order ?? 1);
        batchCompleteObj.IsActive = bookHomeData is { IsComplete: true } && !bookHomeData.IsComingSoonChapter();
        SetChapterProgress();
        SetActive(NextAction(), true);

        string Format(string key, object chapter) => string.Format(SceneHome.GetLocalize(key), bookMetaData?.name, chapter);
    }

    public void ResetView()
    {
        scenarioStartBtn.Node.IsActive = againBtn.Node.IsActive = batchComingsoonObj.IsActive = batchCompleteObj.IsActive = false;
        seriesLbl.Text = bookLbl.Text = "";
    }

    public void LoadTexture(string? image) => bookTex.Load(image);

    public void SetChapterProgress() => progressGauge.Value = BookProgress.At(bookHomeData, chapterHomeData, countsPrologue: true);

    public void SetNear(bool isNear)
    {
        // The picture is loaded just on the change from hidden to near, so repeated calls with
        // true don't load it again.
        if (isNear && !cardObj.IsActive)
            LoadTexture(bookHomeData?.GetImage(bookMetaData));
        cardObj.IsActive = isNear;
    }

    public void OnLeftSlide() => swipeTween.Play(isShowDeleteBtn = true);

    public void OnRightSlide() => swipeTween.Play(isShowDeleteBtn = false);

    public void OnClick_Book() => SlidesBack();

    public void OnClick_BookTexture()
    {
        // A tap that only covers the delete button ends here, as does one on a book whose series
        // is missing from either cache.
        if (SlidesBack() || MetaSeries is not { } series)
            return;
        if (series.script_type == ScriptType.Comic)
            SceneHome.OpenChapterSelectMain(series.id, null, null);
        else
            SceneHome.OpenCharacterSelectMain(series.id, BookId, null, false, 0);
    }

    public void OnClick_Delete()
    {
        deleteBtn.SetButtonEnabled(false);
        StartStep(DeleteHistory(() => deleteBtn.SetButtonEnabled(true)));
    }

    public Step DeleteHistory(Action finishedEvent)
    {
        // The check goes by request type, not by book: while a deletion from another panel is
        // queued, this one is turned down and its button enabled again.
        if (Network.Manager.ExistQueue<BookDeleteBookshelf>())
        {
            finishedEvent();
            yield break;
        }
        // The cached shelf loses the book before the request is sent, so lists built from it
        // meanwhile already leave it out.
        HomeData?.book_list.RemoveMyBookshelf(BookId);
        var call = new BookDeleteBookshelf { post_data = { book_id = BookId }, IsDisplayModalIfFailed = true };
        yield return Common.Loading.Manager.During(call.Send());
        finishedEvent();

        // Last, since it takes this panel and its steps away.
        onDeleteEvent?.Invoke(Node);
    }

    private void LookUpRecords()
    {
        (bookMetaData, bookHomeData) = (Catalogue?.GetBook(BookId), HomeData?.GetBook(BookId));
        // A comic goes by the chapter last being read, a novel by the book's current chapter.
        chapterHomeData = IsComic ? bookHomeData?.GetChapter(bookHomeData.reading_chapter_id) : bookHomeData?.GetCurrentChapter();
    }

    /// <summary>
    /// Picks the one object to show; null means that the book or its chapter has no record. Coming
    /// soon outranks both buttons.
    /// </summary>
    private Node? NextAction()
    {
        if (bookHomeData is not { } book || chapterHomeData is not { } chapter)
            return null;
        if (chapter.IsComingSoon || book.IsComingSoonCurrentChapter)
            return batchComingsoonObj;
        // The condition groups as (comic and chapter read) or whole book read. A comic with its
        // chapter read but others left thus offers rereading, while a novel in that state offers
        // to go on.
        return (IsComic && chapter.IsAlreadyRead) || book.IsAllReading ? againBtn : scenarioStartBtn;
    }

    /// <summary>While the delete button shows, a tap anywhere else on the panel only covers it again.</summary>
    private bool SlidesBack()
    {
        if (!isShowDeleteBtn)
            return false;
        OnRightSlide();
        return true;
    }
}
