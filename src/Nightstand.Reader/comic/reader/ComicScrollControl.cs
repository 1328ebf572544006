using System.Globalization;
using Nightstand.Reader.Network;
using Nightstand.Reader.Services;

namespace Nightstand.Reader.Comic;

/// <summary>The reader: one vertical strip of page panels, with its current page, page feed and watermark.</summary>
public sealed partial class ComicScrollControl : BehaviourBase
{
    /// <summary>The height of one page slot, which is that of a page.</summary>
    public const float PageSlotHeight = 1060;

    public const float PageSlotWidth = 750;

    /// <summary>The tap zones at the top and bottom of the screen.</summary>
    private const float TapZoneHeight = 300;

    private const float WatermarkAlpha = 0.07f;

    /// <summary>The watermark's characters are all moved along by this much, so that it does not read as what it is.</summary>
    private const int WatermarkShift = 17;

    // The grid sits where the first page's top meets the top of the screen, so that the strip starts at offset 0.
    private static readonly Vector2 GridPlace = new(0, (Screen.Height - PageSlotHeight) / 2);

    public static readonly Template<ComicScrollControl> Template = new("ComicScroll", Layout);

    internal Template<Modal.ComicEnd>? modalComickEndTemplate;
    internal Label[] m_reproductionPrevention = [];
    internal Grid m_grid = null!;
    internal MenuManager m_menuManager = null!;
    internal ComicProcessLoadReduce m_processReduce = null!;
    internal TouchListener m_upPageFeedEvent = null!;
    internal TouchListener m_downPageFeedEvent = null!;

    internal Panel m_panel = null!;
    internal Node m_scrollRect = null!;
    internal Spring m_springPanel = null!;
    internal Node m_gridRect = null!;
    internal List<PagePanel> m_pagePanelList = [];
    internal bool m_isChildActive = true;
    internal bool m_isMenuActivation = true;
    internal bool m_isMultiTap;

    internal int m_bookId;
    internal int m_chapterId;
    internal int m_nowPageNum;
    internal float m_pageMargin;
    internal float m_scrollMinPagePos;
    internal float m_scrollMaxPagePos;

    internal float m_touchTotalTime;
    internal const float m_touchLimitTime = 1.0f;
    internal const float m_dragDistance = 5.0f;
    internal Vector2 m_touchPosition;

    public ComicScrollView m_scrollView { get; set; } = null!;

    /// <summary>Holds the page panels; its cell height is one page slot.</summary>
    public Grid Grid
    {
        get => m_grid;
        set => m_grid = value;
    }

    public bool m_isUpdate { get; set; }

    public bool m_isTutorial { get; set; }

    public float m_scale { get; set; } = 1;

    private float CellHeight => m_grid.CellSize.Y;

    private float VisibleHeight => m_panel.ClipRect.Height;

    private MenuManager? Menu => m_menuManager.OrNull();

    public void Init(List<PagePanel> pageList, int initPage)
    {
        m_pagePanelList = pageList;
        m_scrollView.ResetPosition();
        m_scrollMinPagePos = m_scrollRect.Position.Y;
        m_scrollView.MoveBy(new Vector2(0, (initPage - 1) * CellHeight));
        m_pageMargin = VisibleHeight - m_scrollMinPagePos - CellHeight;
        m_scrollMaxPagePos = (m_pagePanelList.Count - 1) * CellHeight - m_pageMargin;

        m_bookId = SceneComic.Option.bookId;
        m_chapterId = SceneComic.Option.chapterId;
        Menu?.Init(m_bookId, m_chapterId);
        m_isUpdate = true;
    }

    /// <summary>Moves to a 1-based page; beyond the last one, ends the chapter.</summary>
    public void PlayPageFeed(int page)
    {
        if (page > m_pagePanelList.Count)
        {
            StartStep(OpenFinishReadingModal());
            return;
        }
        var index = page - 1;
        if (page < 1 || index >= m_pagePanelList.Count || m_pagePanelList[index].OrNull()?.PageTexture is not { Texture: not null })
            return;

        // The tap that fed the page must not also toggle the menu.
        m_isMenuActivation = false;
        var target = Math.Clamp(
            index * CellHeight - m_pageMargin * 0.5f, m_scrollMinPagePos, Math.Max(m_scrollMinPagePos, m_scrollMaxPagePos));
        m_springPanel = Spring.Begin(m_scrollRect, new Vector2(0, target), 8);
    }

    /// <summary>A tap on a zone never toggles the menu, also when there is no page to feed to.</summary>
    private void FeedFromZone(int page)
    {
        m_isMenuActivation = false;
        PlayPageFeed(page);
    }

    public void SetMenuActive(bool active)
    {
        if (m_isMenuActivation)
            Menu?.SetMenuActive(active, isOnlyTop: false);
    }

    public void OnDragEventNotification(ComicScrollView.DragDirection direction)
    {
        if (!m_isChildActive)
            return;
        if (direction == ComicScrollView.DragDirection.Down)
        {
            SetMenuActive(true);
        }
        else if (direction == ComicScrollView.DragDirection.Up && m_nowPageNum >= m_pagePanelList.Count)
        {
            m_scrollView.Press(false);
            StartStep(OpenFinishReadingModal());
        }
    }

    /// <summary>
    /// Does what the pull past that end does, the press that begins a pull included; only while the reader runs, since the end
    /// pauses it, and two turns in one frame must not open it twice.
    /// </summary>
    private void OnWheelPastEnd(ComicScrollView.DragDirection direction)
    {
        if (!m_isUpdate || m_isTutorial || !m_isChildActive)
            return;
        m_isMenuActivation = true;
        OnDragEventNotification(direction);
    }

    /// <summary>The current page, from the scroll offset; the menu shows it.</summary>
    public void UpdatePageText()
    {
        if (!m_isChildActive)
            return;
        var page = CurrentPage(
            (m_scrollRect.Position.Y - m_scrollMinPagePos) / m_scale, VisibleHeight, CellHeight, m_nowPageNum, m_pagePanelList.Count);
        if (page == m_nowPageNum)
            return;
        Menu?.UpdatePageText(page);
        m_nowPageNum = page;
    }

    /// <summary>A short single tap toggles the menu.</summary>
    public void MenuUpdate()
    {
        if (Touches.Count == 0)
            return;
        if (IsMenuTap(Touches.Get(0), Touches.Count) && Menu is { } menu)
            SetMenuActive(!menu.m_isActive);
    }

    public void SetPageFeedAction(bool active)
    {
        SetActive(m_upPageFeedEvent.OrNull()?.Node, active);
        SetActive(m_downPageFeedEvent.OrNull()?.Node, active);
    }

    /// <param name="scrolled">How far the strip has been read, in unscaled units.</param>
    /// <param name="now">The page that was current, which stays current while the view stands between two pages.</param>
    internal static int CurrentPage(float scrolled, float visibleHeight, float cellHeight, int now, int count)
    {
        // Reading on, the last page whose bottom edge has come into view; going back, the first whose top edge is in view.
        var page = (int)((scrolled + 1 + visibleHeight) / cellHeight);
        if (page < now && page < count)
            page = (int)((scrolled - 1 + cellHeight) / cellHeight) + 1;
        return Math.Clamp(page, 1, Math.Max(count, 1));
    }

    /// <summary>Follows the first touch; true when it has just ended as a tap: short, still and with one finger.</summary>
    internal bool IsMenuTap(Touch touch, int count)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                m_touchPosition = touch.Position;
                return false;
            case TouchPhase.Moved:
                m_touchTotalTime += touch.DeltaTime;
                if (count > 1)
                    m_isMultiTap = true;
                return false;
            case TouchPhase.Ended:
                var isTap = m_touchTotalTime < m_touchLimitTime
                    && Vector2.Distance(m_touchPosition, touch.Position) < m_dragDistance && !m_isMultiTap;
                (m_touchTotalTime, m_isMultiTap) = (0, false);
                return isTap;
            default:
                return false;
        }
    }

    /// <summary>Who read it and when, so that a copy of a page can be traced.</summary>
    internal static string WatermarkText(string authCode, DateTime serverTime)
    {
        var joined = Secrets.Digest(authCode) + serverTime.ToString("yyyyMMddHHmm", CultureInfo.InvariantCulture);
        return string.Create(joined.Length, joined, static (characters, text) =>
        {
            for (var i = 0; i < text.Length; i++)
                characters[i] = (char)(text[i] + WatermarkShift);
        });
    }

    // At creation, not at start: pages delivered from the cache can open the reader before its first frame.
    protected override void OnCreate()
    {
        m_scrollView = Node.Get<ComicScrollView>()!;
        m_panel = m_scrollView.Panel;
        m_scrollRect = Node;
        m_springPanel = Spring.Begin(m_scrollRect, m_scrollRect.Position, 8);
        m_gridRect = m_grid.Node;
        (m_scale, m_isChildActive, m_isMenuActivation) = (1, true, true);
    }

    protected override void OnStart()
    {
        m_scrollView.onDragVerticalMove = () => SetMenuActive(false);
        m_scrollView.onDragCustomMove = () => SetMenuActive(false);
        m_scrollView.onMoveLimitDragEvent = OnDragEventNotification;
        m_scrollView.onMoveLimitWheelEvent = OnWheelPastEnd;
        m_scrollView.onPress = _ => m_isMenuActivation = true;
        Menu?.SetBgEventLisener(() => m_isMenuActivation = false);

        m_upPageFeedEvent.Clicked = () => FeedFromZone(m_nowPageNum - 1);
        m_downPageFeedEvent.Clicked = () => FeedFromZone(m_nowPageNum + 1);

        var serverTime = InGamePollingManager.HomeDataChache?.server_time.FullTime ?? Clock.Now.LocalDateTime;
        var watermark = WatermarkText(AccountPlugin.AuthCode, serverTime);
        foreach (var label in m_reproductionPrevention)
            label.Text = watermark;
    }

    protected override void Update()
    {
        if (!m_isUpdate || m_isTutorial)
            return;
        MenuUpdate();
        UpdatePageText();
        m_processReduce.OrNull()?.UpdateShowTexture(m_nowPageNum);
    }

    private static Node Layout(ComicScrollControl self)
    {
        var scroll = new Node("Scroll");
        scroll.Add(new Panel { Clip = Screen.Bounds });
        scroll.Add(new ComicScrollView { Movement = ScrollMovement.Vertical, ContentPivot = Pivot.Top });
        scroll.Add(self);
        self.m_grid = Kit.Grid(PageSlotWidth, PageSlotHeight).At(GridPlace.X, GridPlace.Y).Named("Grid");
        self.m_grid.Node.SetParent(scroll);

        var pinch = new Node("Pinch").At(GridPlace.X, GridPlace.Y);
        pinch.Add(new PinchScalingManager { m_comicScroll = self });

        self.m_upPageFeedEvent = TapZone("PageUp", Pivot.Top);
        self.m_downPageFeedEvent = TapZone("PageDown", Pivot.Bottom);

        self.m_reproductionPrevention = [.. Enumerable.Range(0, 5).Select(static row => Watermark(row))];
        var marks = Kit.Group("Watermark", [.. self.m_reproductionPrevention.Select(static label => label.Node)]);
        marks.Alpha = WatermarkAlpha;

        var root = Kit.Group(
            "ComicScroll",
            Kit.Box(Screen.Width, Screen.Height).Tint(Theme.Night).Named("Backdrop").Node,
            scroll,
            pinch,
            self.m_upPageFeedEvent.Node,
            self.m_downPageFeedEvent.Node,
            marks);
        self.m_processReduce = root.Add<ComicProcessLoadReduce>();
        return root;

        TouchListener TapZone(string name, Vector2 side)
        {
            // Drags that begin on a zone still move the strip.
            var zone = Kit.Area(Screen.Width, TapZoneHeight).Named(name).At(0, (side.Y - 0.5f) * (Screen.Height - TapZoneHeight));
            zone.Node.Add(new DragForwarder { ScrollView = scroll.Get<ComicScrollView>() });
            return zone.Node.Add<TouchListener>();
        }
    }

    private static Label Watermark(int row)
    {
        var label = Kit.Caption().Named($"Mark{row}");
        label.Color = Theme.Paper;
        label.Node.At(0, (row - 2) * Screen.Height / 5f);
        label.Node.Rotation = 20;
        return label;
    }
}
