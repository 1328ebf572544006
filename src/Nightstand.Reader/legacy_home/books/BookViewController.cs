/*
 * Fills the home view with rows from the cached home data and keeps them stacked in one vertical
 * list. OnCreate and Start prepare the list's width and clip, while Initialize starts
 * CoSetupGenres, which makes the series rows, waits for their panels, fills their tiles and then
 * does the same for the last row. IsReady combines this view's two flags with the state of the
 * rows. ClearView must come before a second Initialize, because the setup adds to the rows already
 * there.
 */
using Nightstand.Reader.Network;

namespace Nightstand.Reader.Home.Controller;

/// <summary>The home view of the bookshelf home: under its banners, a row for each series shown and a last row of links.</summary>
public sealed class BookViewController : UIBase
{
    private const float RowGap = 16;

    public static readonly Template<BookViewController> Template = new("BookView", self =>
    {
        // The outer table stacks the banners above this one, which spaces the rows by RowGap.
        self.mTable = Kit.Group("Genres").Add(new Table { Pivot = Pivot.Top, CellAlignment = Pivot.Top, Spacing = new Vector2(0, RowGap) });
        self.bannerSlot = Kit.Group("Banners");
        self.content = Kit.Group("Content", self.bannerSlot, self.mTable.Node)
            .Add(new Table { Pivot = Pivot.Top, CellAlignment = Pivot.Top, Spacing = new Vector2(0, Theme.Gap) });
        self.mScrollView = ShelfList.List(self.content.Node);
        self.mScrollViewPanel = self.mScrollView.Panel;
        (self.anchorTopLeft, self.anchorBottomRight) = ShelfList.Anchors();
        return Kit.Group("", Kit.Backdrop().Node, self.mScrollView.Node, self.anchorTopLeft.Node, self.anchorBottomRight.Node);
    });

    private ScrollView mScrollView = null!;
    private Panel mScrollViewPanel = null!;
    private Table mTable = null!;
    private Anchor anchorTopLeft = null!;
    private Anchor anchorBottomRight = null!;
    private Node bannerSlot = null!;
    private Table content = null!;
    private int mScreenW;
    private bool _started;
    private bool _isInitialized;

    /// <summary>Where the home main puts this view's banner carousels.</summary>
    public Node BannerSlot => bannerSlot;

    public ScrollView ScrollView => mScrollView;

    public List<GenreItem> mGenreObjList { get; } = [];

    public OtherGenreItem? mOtherGenreObj { get; private set; }

    public bool IsInitialized
    {
        get => _isInitialized;
        set => _isInitialized = value;
    }

    /// <summary>
    /// TrueForAll holds for an empty list and a missing last row passes too, so a view without rows
    /// can be ready.
    /// </summary>
    public bool IsReady => _started && _isInitialized
        && mGenreObjList.TrueForAll(row => row.IsReady && row.IsReadyBookItems)
        && (mOtherGenreObj is not { } last || (last.IsReady && last.IsReadyBooks));

    public void Initialize()
    {
        // Leaves IsInitialized false, so that a later call on the active view can still do the
        // setup.
        if (!Node.IsActiveInTree)
            return;
        StartStep(CoSetupGenres());
        // Set once the setup is started, not when it has ended; IsReady therefore asks the rows as
        // well.
        _isInitialized = true;
    }

    public void ClearGenres()
    {
        foreach (var row in mGenreObjList)
            Discard(row);
        mGenreObjList.Clear();
        Relayout();
    }

    public void ClearOtherGenre()
    {
        if (mOtherGenreObj is not { } last)
            return;
        Discard(last);
        mOtherGenreObj = null;
        Relayout();
    }

    public void ClearView()
    {
        ClearGenres();
        ClearOtherGenre();
        _isInitialized = false;
    }

    public void ResetScrollView()
    {
        // The appended last row may be null, and a grid row has no BookPanelCtrl; both are passed
        // over.
        foreach (var row in mGenreObjList.Cast<GenreRow>().Append(mOtherGenreObj))
            row?.BookPanelCtrl?.ResetScrollView();
        mScrollView.SetDragAmount(0, 0);
    }

    /// <summary>
    /// A book may stand in several series, so the id goes to all series rows. The last row holds no
    /// books.
    /// </summary>
    public void UpdateBookProgressBars(int bookId) => mGenreObjList.ForEach(row => row.UpdateBookProgressBars(bookId));

    protected override void OnCreate()
    {
        // Measured once here; Start later fits the clip with the same width.
        mScreenW = (int)ScreenShape.Width;
        ShelfList.SetWidth(mScrollViewPanel, mScreenW);
        (_started, _isInitialized) = (false, false);
        // The event is static and would keep a destroyed view reachable, so OnDestroy must take
        // this handler off again.
        HomeMain.ResetBookView += ResetScrollView;
    }

    protected override Step OnStartStep() => Start();

    protected override void OnEnable() => ChapterStartOpener.ListenToProgress(UpdateBookProgressBars);

    protected override void OnDisable() => ChapterStartOpener.StopListeningToProgress(UpdateBookProgressBars);

    protected override void OnDestroy()
    {
        (_started, _isInitialized) = (false, false);
        HomeMain.ResetBookView -= ResetScrollView;
        // Harmless after OnDisable, since removing a handler that is not subscribed does nothing.
        ChapterStartOpener.StopListeningToProgress(UpdateBookProgressBars);
        base.OnDestroy();
    }

    private static void Discard(Component row)
    {
        // Detached first, so that the Relayout that follows no longer finds the row under the
        // table, whenever the destruction takes effect.
        row.Node.SetParent(null);
        row.Node.Destroy();
    }

    private Step Start()
    {
        // Set before the wait for the anchors, so IsReady does not depend on the clip being
        // fitted.
        _started = true;
        yield return ShelfList.FitBetween(mScrollViewPanel, anchorTopLeft, anchorBottomRight, mScreenW);
        mScrollView.SetDragAmount(0, 0);
    }

    private Step CoSetupGenres()
    {
        // Kept in a local so that the last row, made after a wait, comes from the same data as the
        // series rows. Without data there are no rows.
        var home = InGamePollingManager.HomeDataChache;
        // Nulls go before the sort, whose key would fail on them. Equal orders keep their place in
        // the data.
        var series = (home?.book_list.series ?? []).Where(series => series is not null).OrderBy(series => series.asc_order);
        // The number counts hidden series too: if the second of three is not displayed, the rows
        // are GenreItem_1 and GenreItem_3.
        foreach (var (i, entry) in series.Index())
        {
            if (entry.IsDisplay)
                AddRow(CreateRow<GenreItem>(FormattableString.Invariant($"GenreItem_{i + 1}"), row => row.SetupGenreData(entry)));
        }
        // A sideways panel finds the list around it in its OnStart, and the tiles read that list
        // in Initialize, so the panels must have started first.
        yield return Wait.Until(() => mGenreObjList.TrueForAll(row => row.IsReady));
        mGenreObjList.ForEach(row => row.Initialize());

        var list = home?.book_list;
        // One non-empty array is enough for the last row; a null list matches none of the
        // patterns.
        if (list is { other.Length: > 0 } or { enquete.Length: > 0 } or { sns.Length: > 0 })
            AddRow(CreateRow<OtherGenreItem>("OtherGenreItem", row => row.SetupOtherGenreData(list.enquete, list.sns, list.other)));
        if (mOtherGenreObj is not { } last)
            yield break;
        yield return Wait.Until(() => last.IsReady);
        last.Initialize();
        if (!SystemConfigs.IsScrollTypeEnable)
        {
            mGenreObjList.ForEach(row => row.AdjustPositionFromRawLimit());
            last.AdjustPositionFromRawLimit();
        }
        mScrollView.UpdateScrollBar();
    }

    private T CreateRow<T>(string name, Action<T> setup) where T : GenreRow, new()
    {
        // The panel must be on the node before the row is added, because setup looks it up there.
        // Setup also makes the tiles before AddRow has the table measure the row.
        var node = SystemConfigs.IsScrollTypeEnable
            ? Instantiate(PanelController.Template, Node).Node
            : Instantiate(NoScrollPanelController.Template, Node).Node;
        node.Name = name;
        // Parked far outside the view until AddRow places it.
        node.Position = new Vector2(0, 10000);
        var row = node.Add<T>();
        setup(row);
        return row;
    }

    /// <summary>Stacks the rows from the top without gaps; the table does the measuring.</summary>
    private void AddRow(GenreRow row)
    {
        row.Node.SetParent(mTable.Node);
        if (row is GenreItem genre)
            mGenreObjList.Add(genre);
        else
            mOtherGenreObj = (OtherGenreItem)row;
        Relayout();
    }

    private void Relayout()
    {
        // Inner table first: the outer one places it by the size that its rows give it.
        mTable.Reposition();
        content.Reposition();
    }
}
