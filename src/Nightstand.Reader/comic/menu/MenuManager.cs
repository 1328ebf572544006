using Nightstand.Reader.Network;

namespace Nightstand.Reader.Comic;

/// <summary>The reader's top and bottom bars, and the keeper of the reading position.</summary>
public sealed partial class MenuManager : UIBase
{
    private const int FullProgress = 100;
    private const int StartCommand = 0;
    private const int OwnBook = -1;

    private Button m_homeButton = null!;
    private Label m_chapterNameText = null!;
    private Label m_pageText = null!;
    private Label m_pageAllText = null!;
    private Label m_bookInfo = null!;
    private TouchListener[] m_menuBgEvent = [];
    private TweenPosition m_tweenTop = null!;
    private TweenPosition m_tweenBottom = null!;
    private bool m_isPlayAnim;
    private int m_nowPage;

    // Until the reader's first frame there is no page read, and the place stored when the chapter opened must not be lost for a 0.
    private int storedProgress;

    public bool m_isActive { get; set; }

    /// <summary>The progress, in percent, that a page stands for. The last page counts as the one before it: only the end is 100.</summary>
    public static int ProgressAt(int page, int pageCount) =>
        pageCount == 0 ? 0 : (page < pageCount ? page * FullProgress : page * FullProgress - FullProgress) / pageCount;

    public void Init(int bookId, int chapterId)
    {
        var order = InGamePollingManager.HomeDataChache?.GetBook(bookId)?.GetChapter(chapterId)?.order ?? 0;
        m_chapterNameText.Text = ChapterText(bookId, order);
        m_bookInfo.Text = InGamePollingManager.BookMetaChache?.GetBook(bookId)?.name ?? "";
        m_pageAllText.Text = $"{ComicDownload.ComicAllPageCount}";
    }

    /// <summary>A chapter's number and title, as the bar and the end of a chapter show them.</summary>
    public static string ChapterText(int bookId, int order) =>
        string.Format(Home.SceneHome.GetLocalize("COMIC_CHAPTER_TEXT"), order, Util.GetChapterName(bookId, order));

    public void SetMenuActive(bool isActive, bool isOnlyTop)
    {
        if (!isOnlyTop && (m_isActive == isActive || m_isPlayAnim))
            return;
        if (m_homeButton.button.IsPressed)
            return;
        (m_isPlayAnim, m_isActive) = (true, isActive);
        m_tweenTop.Play(forward: isActive);
        m_tweenBottom.Play(forward: isActive && !isOnlyTop);
    }

    public void UpdatePageText(int page)
    {
        m_nowPage = page;
        m_pageText.Text = $"{page}";
    }

    public void SetBgEventLisener(Action callBack)
    {
        foreach (var area in m_menuBgEvent)
            area.Clicked = callBack;
    }

    public void SetBgEventListenerActive(bool isActive)
    {
        foreach (var area in m_menuBgEvent)
            SetEnable(area, isActive);
    }

    /// <summary>None gives the button its normal action, the way home.</summary>
    public void SetHomeButton(Action? callBack) => m_homeButton.SetButtonListener(callBack ?? MoveHomeScene);

    public void UpdateChapterInfo(bool isOnlySave)
    {
        var option = SceneComic.Option;
        var progress = m_nowPage == 0 ? storedProgress : ProgressAt(m_nowPage, ComicDownload.ComicAllPageCount);
        if (isOnlySave)
            Adv.BreakChapterManager.SetCmdId(option.chapterId, option.bookId, option.chapterCode, StartCommand, progress, OwnBook);
        else
            Adv.BreakChapterManager.Send(option.chapterId, option.bookId, option.chapterCode, StartCommand, progress, OwnBook);
    }

    public void MoveHomeScene() => StartStep(onMoveHomeScene());

    protected override void OnStart()
    {
        m_tweenTop.Finished.Add(() => m_isPlayAnim = false);
        SetHomeButton(null);
        var option = SceneComic.Option;
        storedProgress = InGamePollingManager.HomeDataChache?.GetBook(option.bookId)?.GetChapter(option.chapterId)?.progress ?? 0;
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            UpdateChapterInfo(isOnlySave: true);
    }

    protected override void OnAppQuit() => UpdateChapterInfo(isOnlySave: true);

    /// <summary>Lets the page downloads go and switches to the home; touches stay blocked until this scene has gone with them.</summary>
    internal static Step ToHome(Step? first = null, Action? beforeSwitch = null) =>
        Common.TouchBlocker.During(ToHomeSteps(first, beforeSwitch));

    private static Step ToHomeSteps(Step? first, Action? beforeSwitch)
    {
        if (first is not null)
            yield return first;
        yield return ComicDownload.ClearQueue();
        beforeSwitch?.Invoke();
        SceneManager.LoadAsync(SceneId.SceneHome);
        Common.Loading.Manager.AdvEndOn();
        yield return Wait.Until(() => false);
    }

    private Step onMoveHomeScene()
    {
        Common.Loading.Manager.DestroyAdv();
        yield return ToHome(beforeSwitch: () =>
        {
            Sound.Manager.PlayTapSE();
            UpdateChapterInfo(isOnlySave: false);
        });
    }
}
