namespace Nightstand.Reader.Comic;

/// <summary>The reader: one vertical strip of page panels, with its current page, page feed and watermark.</summary>
public sealed partial class ComicScrollControl : BehaviourBase
{
    // TODO: the reader's content (scroll view, clipping panel, grid, tap zones, watermark, pinch zoom) and its work.
    public static readonly Template<ComicScrollControl> Template = new("ComicScroll", _ => throw new NotImplementedException());

    internal Template<Modal.ComicEnd>? modalComickEndTemplate;
    internal MenuManager m_menuManager = null!;
    internal ComicProcessLoadReduce m_processReduce = null!;
    internal TouchListener m_upPageFeedEvent = null!;
    internal TouchListener m_downPageFeedEvent = null!;

    internal int m_bookId;
    internal int m_chapterId;

    public ComicScrollView m_scrollView { get; set; } = null!;

    /// <summary>Holds the page panels; its cell height is one page slot.</summary>
    public Grid Grid { get; set; } = null!;

    public bool m_isUpdate { get; set; }

    public bool m_isTutorial { get; set; }

    public float m_scale { get; set; } = 1;

    public void Init(List<PagePanel> pageList, int initPage) => throw new NotImplementedException();

    /// <summary>Moves to a 1-based page; beyond the last one, ends the chapter.</summary>
    public void PlayPageFeed(int page) => throw new NotImplementedException();

    public void SetMenuActive(bool active) => throw new NotImplementedException();

    public void SetPageFeedAction(bool active) => throw new NotImplementedException();
}
