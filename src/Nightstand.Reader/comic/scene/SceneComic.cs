using Nightstand.Reader.Common;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Comic;

/// <summary>
/// The root of the comic scene: turns the chapter named in <see cref="Option"/> into a vertical reader, once the first pages are in.
/// </summary>
public sealed class SceneComic : SceneBase
{
    /// <summary>Counted page deliveries after which the loading bar jumps to its end.</summary>
    public const int SpecifiedPage = 4;

    // The parts are made under the root, since a part's component need not sit on the top node of its template.
    public static readonly Template<SceneComic> Template = new("SceneComic", self =>
    {
        var root = Kit.Group("", Kit.Cameras());
        var reader = self.m_comicScroll = ComicScrollControl.Template.Instantiate(root);
        reader.m_menuManager = MenuManager.Template.Instantiate(root);
        reader.modalComickEndTemplate = Modal.ComicEnd.Template;
        self.m_processReduce = reader.m_processReduce ??= reader.Node.Add<ComicProcessLoadReduce>();
        self.m_pagePanel = PagePanel.Template;
        self.m_comicTutorial = ComicTutorial.Template;
        return root.Add<UI.Root>();
    });

    internal Template<PagePanel> m_pagePanel = null!;
    internal Template<ComicTutorial>? m_comicTutorial;
    internal ComicScrollControl m_comicScroll = null!;
    internal ComicProcessLoadReduce m_processReduce = null!;

    // Deliveries not yet counted by the loading step: a count rather than a flag, so that two in one frame both count.
    private int pendingDeliveries;
    private InfoGetHomeData.Book? m_bookData;
    private InfoGetHomeData.Chapter? m_chapterData;

    public static SceneOption Option { get; } = new();

    /// <summary>Set when a page texture has been delivered and not yet counted by the loading step.</summary>
    public bool isProgressAdvance => pendingDeliveries > 0;

    /// <summary>True once <see cref="SpecifiedPage"/> deliveries had already been counted when a further one arrived.</summary>
    public bool IsSpecifiedPageDownload { get; private set; }

    /// <summary>The page at which reading resumes: the chapter's progress of its pages, halves to the even page, within 1..n.</summary>
    public static int ResumePage(InfoGetHomeData.Chapter? chapter, int pageCount)
    {
        var page = (int)Math.Round((chapter?.progress ?? 0) * (double)pageCount / 100, MidpointRounding.ToEven);
        return Math.Clamp(page, 1, Math.Max(1, pageCount));
    }

    /// <summary>True while the last login lists the comic tutorial as not yet done.</summary>
    public static bool IsNeedTutorial() => UserLogin.LastResponse?.tutorial?.Get(TutorialType.Comic) is { status: 0 };

    /// <summary>
    /// Looks up the book and chapter and asks for the page list; without either there is nothing to read, so it goes home.
    /// </summary>
    public void CallDownLoadFunc()
    {
        m_bookData = InGamePollingManager.HomeDataChache?.GetBook(Option.bookId);
        m_chapterData = m_bookData?.GetChapter(Option.chapterId);
        if (m_chapterData is not { } chapter)
        {
            LeaveWithNothingToShow();
            return;
        }
        ComicDownload.GetName(chapter.comic_dir, StartDownload);
    }

    /// <summary>
    /// Builds one panel per page and starts the texture window at the page where reading resumes. A chapter without pages has nothing
    /// to read and could only be ended unread, so it goes home.
    /// </summary>
    public void StartDownload(IReadOnlyDictionary<int, string> nameList)
    {
        var pageCount = ComicDownload.ComicAllPageCount;
        if (pageCount == 0)
        {
            LeaveWithNothingToShow();
            return;
        }
        var pageList = new List<PagePanel>(pageCount);
        for (var index = 0; index < pageCount; index++)
        {
            var panel = m_pagePanel.Instantiate(m_comicScroll.Grid.Node);
            panel.Init(m_comicScroll.m_scrollView, index + 1);
            panel.Node.Name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            pageList.Add(panel);
        }

        var initPage = ResumePage(m_chapterData, pageCount);
        m_processReduce.Init(pageList, nameList, m_chapterData?.comic_dir ?? "");
        m_processReduce.UpdateShowTexture(initPage);
        m_processReduce.onFinishDownLoad = OnPageDelivered;
        StartStep(UntilDownLoadComplete(pageList, initPage));
    }

    /// <summary>Moves the loading bar a quarter of the way with each of the first pages, then opens the reader.</summary>
    public Step UntilDownLoadComplete(List<PagePanel> pageList, int initPage)
    {
        yield return UntilFirstPages(pageList.Count);
        onEndLoad(pageList, initPage);
    }

    /// <summary>Shows the tutorial if it is due, lifts the loading screen and the touch block, and opens the reader.</summary>
    public void onEndLoad(List<PagePanel> pageList, int initPage)
    {
        if (IsNeedTutorial() && m_comicTutorial is { } template && m_comicScroll.m_scrollView.Node.Parent is { } parent
            && Instantiate(template, parent) is { } tutorial)
        {
            StartStep(tutorial.In());
            m_comicScroll.m_isTutorial = true;
            tutorial.onFinishedTween += () => m_comicScroll.m_isTutorial = false;
        }
        TouchBlocker.ignoreAllEvents = false;
        Loading.AdvOff();
        m_comicScroll.Init(pageList, initPage);
        m_comicScroll.Grid.Reposition();
    }

    /// <summary>
    /// Ends when the bar is full. A chapter of fewer pages than <see cref="SpecifiedPage"/> fills it once each has come, since the
    /// window holds at least that many. A bar that is not shown does not move, so there is nothing to wait for.
    /// </summary>
    internal Step UntilFirstPages(int pageCount)
    {
        if (Loading.ProgressStartAdv is not { IsRunning: true } bar)
            yield break;
        var (counted, remaining) = (0, Common.Loading.Progress.Full - bar.Current);
        var enough = Math.Min(SpecifiedPage, pageCount);
        if (enough == 0)
            bar.SetCurrent(Common.Loading.Progress.Full);
        while (!bar.IsFinished && bar.IsRunning)
        {
            if (!isProgressAdvance)
            {
                yield return null;
                continue;
            }
            pendingDeliveries--;
            IsSpecifiedPageDownload = counted > SpecifiedPage - 1;
            counted++;
            if (IsSpecifiedPageDownload || counted >= enough)
                bar.SetCurrent(Common.Loading.Progress.Full);
            else if (remaining > 0)
                bar.AddCurrent(remaining * 0.25f);
        }
    }

    internal void OnPageDelivered() => pendingDeliveries++;

    private static void LeaveWithNothingToShow()
    {
        TouchBlocker.ignoreAllEvents = false;
        Loading.DestroyAdv();
        SceneManager.LoadAsync(SceneId.SceneHome);
    }

    protected override void OnStart()
    {
        ComicDownload.GaveUp += LeaveForTheBook;
        CallDownLoadFunc();
    }

    protected override void OnDestroy()
    {
        ComicDownload.GaveUp -= LeaveForTheBook;
        base.OnDestroy();
    }

    /// <summary>A download that the reader gave up on: back to the chapter list, as the home button goes, keeping the place.</summary>
    private void LeaveForTheBook() => m_comicScroll.m_menuManager.MoveHomeScene();

    /// <summary>The chapter to show; afterwards it tells the home which series to reopen.</summary>
    public sealed class SceneOption
    {
        /// <summary>-1 while the home's my-list tab is current, so that no comic series is reopened.</summary>
        public int bookId { get; set; }

        public int chapterId { get; set; }

        public string chapterCode { get; set; } = "";

        public BookStartChapter.ResponseData? StartChapterResponse { get; set; }

        public BookResumeChapter.ResponseData? ResumeChapterResponse { get; set; }

        public void Clear() => (bookId, chapterId, chapterCode, StartChapterResponse, ResumeChapterResponse) = (0, 0, "", null, null);
    }
}
