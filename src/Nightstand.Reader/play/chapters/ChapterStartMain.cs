/*
 * Builds a looping row of chapter pages for one book and keeps track of the page in the middle.
 * Init makes the pages, fills them and centres the chapter asked for. Arrows and swipes go through
 * OnSwipe to CenterOn, which wraps the index and stores it in nowPage; the Centered callback
 * writes nowPage too, so the next step starts from the page on show. RefreshPages reuses the pages
 * that Init made, so Init has to come first.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home_Anime.CharacterSelect;

/// <summary>A book's chapters as pages of an endless carousel.</summary>
public sealed partial class ChapterStartMain : BookScreen<ChapterStartMain>
{
    private readonly List<ChapterDetailView> chapterList = [];
    private List<Tween> tweens = [];
    private InfoGetHomeData.Book? bookData;
    private int seriesId;
    private int recommendId;
    private int nowPage;

    public override string ViewName => "章開始選択画面";

    /// <summary>Turns by so many pages.</summary>
    public Action<int>? OnSwipe { get; set; }

    /// <summary>
    /// Empty when the book is not in the cache, so Init then adds no pages instead of failing.
    /// </summary>
    private InfoGetHomeData.Chapter[] Chapters => bookData?.chapter ?? [];

    public void Init(int bookId, int chapterId, int seriesId, int recommend)
    {
        (bookData, this.seriesId, recommendId) = (InGamePollingManager.HomeDataChache?.GetBook(bookId), seriesId, recommend);
        chapterList.Clear();
        wrapContent.Clear();

        // With only two pages, the one neighbour would have to be on both sides at once.
        var pageCount = Chapters.Length == 2 ? 4 : Chapters.Length;
        for (var index = 0; index < pageCount; index++)
            AddPage();
        FillPages();
        leftBtn.Node.IsActive = rightBtn.Node.IsActive = Chapters.Length != 1;
        Node.IsActive = true;
        OnSwipe = step => CenterOn(nowPage + step);
        Reposition();
        CenterOnChapter(chapterId);
    }

    /// <summary>Fills the pages again from the caches and shows the book's current chapter.</summary>
    public void RefreshPages()
    {
        bookData = InGamePollingManager.HomeDataChache?.GetBook(bookData?.id ?? 0);
        // Without a current chapter the pages keep what they showed before.
        if (bookData?.GetCurrentChapter() is not { } current)
            return;
        FillPages();
        CenterOnChapter(current.id);
    }

    /// <summary>Lines the pages up, in front of the blur.</summary>
    public void Reposition()
    {
        blur.Enabled = false;
        blur.Enabled = true;
        wrapContent.Reposition();
        wrapContent.Recycle();
    }

    public void OnClick_Close() => StartStep(Out());

    /// <summary>
    /// Swiping left brings in the page on the right, so this goes forward and also serves the right
    /// arrow.
    /// </summary>
    public void OnSwipe_Left() => OnSwipe?.Invoke(1);

    public void OnSwipe_Right() => OnSwipe?.Invoke(-1);

    protected override void OnCreate()
    {
        tweens = AllTweens;
        rootObj.IsActive = false;
        Instance = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        rightBtn.SetButtonListener(OnSwipe_Left);
        leftBtn.SetButtonListener(OnSwipe_Right);
        SetButtonListener(headerCloseBtn, OnClick_Close, bOneShot: true);
        centerOnChild.Centered = page => nowPage = chapterList.FindIndex(view => view.Node == page);
    }

    protected override Step _In()
    {
        rootObj.IsActive = true;
        inAnimation.Play();
        yield return null;
        Sound.Manager.PlayModalSE();
        yield return PlayTweensAndWait(tweens, TweenType.In);
    }

    protected override Step _Out()
    {
        Sound.Manager.PlayModalSE();
        // The recommendation lasts for one visit: a refill after closing passes 0 to the pages.
        recommendId = 0;
        inAnimation.Play(OutClip);
        yield return PlayTweensAndWait(tweens, TweenType.Out);
    }

    private void AddPage()
    {
        var page = Instantiate(ChapterDetailView.Template, wrapContent.Node);
        page.closeBtn.SetButtonListener(OnClick_Close, bOneShot: true);
        page.Node.Get<UISwipeTrigger>()!.AddHorizontal(OnSwipe_Left, OnSwipe_Right);
        chapterList.Add(page);
    }

    private void FillPages()
    {
        foreach (var (index, page) in chapterList.Index())
        {
            page.ForgetSaves();
            // The remainder maps doubled pages back to chapters: with two chapters, pages 0 to 3
            // show chapters 0, 1, 0, 1. If Init found no book there are no pages, so neither the
            // division nor bookData is reached.
            page.Init(bookData!.id, Chapters[index % Chapters.Length].id, seriesId, recommendId);
            page.UpdateBatch(bookData.id);
        }
    }

    private void CenterOnChapter(int chapterId)
    {
        // An unknown id leaves the carousel where it is.
        if (Array.FindIndex(Chapters, chapter => chapter.id == chapterId) is >= 0 and var index)
            CenterOn(index, instant: true);
    }

    private void CenterOn(int page, bool instant = false)
    {
        if (chapterList.Count == 0)
            return;
        // Adding the count first keeps a step back from page 0 in range: of 4 pages, -1 becomes 3
        // and 4 becomes 0.
        nowPage = (page + chapterList.Count) % chapterList.Count;
        centerOnChild.CenterOn(chapterList[nowPage].Node, instant);
    }
}
