/*
 * Shows two grids of book tiles in one scrolling column, the player's books above the
 * recommendations, with an empty slot for banners on top. The template builds the nodes and fills
 * the fields that OnCreate and the start step then size and place. Initialize starts CoSetupItems,
 * which empties both grids, reads the cached home data, creates a tile per known book, waits for
 * the tiles and fills them in. UpdateMyBookshelfViewEvent fetches new recommendations first and
 * then takes the same path. Each list mirrors the children of its grid, so tiles go in through Add
 * and out through Clear.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Controller;

/// <summary>The bookshelf view: under its banners, the promoted and shelved books, then the server's recommendations.</summary>
public sealed class MyBookshelfViewController : UIBase
{
    public const float CellWidth = 240;
    public const float CellHeight = BookController.Height + 12;

    private const float HeadingHeight = 56;

    public static readonly Template<MyBookshelfViewController> Template = new("MyBookshelfView", self =>
    {
        self.mFavoriteGrid = Kit.Grid(CellWidth, CellHeight, 3);
        self.mFavoriteTable = Kit.Group("FavoriteTable", Kit.Area(Screen.Width, 1).Node, self.mFavoriteGrid.Node.At(0, -CellHeight / 2))
            .Add(new Table { Pivot = Pivot.Top, CellAlignment = Pivot.Top });
        // The table stays disabled, so CoSetupItems calls its Reposition by hand once the tiles
        // are in.
        self.mFavoriteTable.Enabled = false;
        self.mFavoriteObj = Kit.Group("Favorites", self.mFavoriteTable.Node);
        self.mRecommendGrid = Kit.Grid(CellWidth, CellHeight, 3);
        // The heading is centred at half of HeadingHeight, -28, and the grid below is moved down
        // by the full 56, so the first row leaves the heading its space.
        self.mRecommendLbl = Kit.Subheading(null, Theme.ContentWidth).Lines(1, shrink: true).AlignLeft()
            .At(-Theme.ContentWidth / 2, -HeadingHeight / 2);
        self.mRecommendObj = Kit.Group("Recommends",
            Kit.Area(Screen.Width, 1).Node, self.mRecommendLbl.Node, self.mRecommendGrid.Node.At(0, -HeadingHeight - CellHeight / 2));
        self.bannerSlot = Kit.Group("Banners");
        self.mTable = Kit.Group("Content", self.bannerSlot, self.mFavoriteObj, self.mRecommendObj)
            .Add(new Table { Pivot = Pivot.Top, CellAlignment = Pivot.Top, Spacing = new Vector2(0, Theme.Gap) });
        self.mScrollView = ShelfList.List(self.mTable.Node);
        self.mScrollViewPanel = self.mScrollView.Panel;
        (self.anchorTopLeft, self.anchorBottomRight) = ShelfList.Anchors();
        return Kit.Group("", Kit.Backdrop().Node, self.mScrollView.Node, self.anchorTopLeft.Node, self.anchorBottomRight.Node);
    });

    private ScrollView mScrollView = null!;
    private Panel mScrollViewPanel = null!;
    private Node mFavoriteObj = null!;
    private Table mFavoriteTable = null!;
    private Grid mFavoriteGrid = null!;
    private Node mRecommendObj = null!;
    private Grid mRecommendGrid = null!;
    private Label mRecommendLbl = null!;
    private Table mTable = null!;
    private Anchor anchorTopLeft = null!;
    private Anchor anchorBottomRight = null!;
    private Node bannerSlot = null!;
    /// <summary>
    /// Measured once in OnCreate; the panel width and both column counts are derived from it.
    /// </summary>
    private float mScreenW;
    /// <summary>
    /// Set when the start step begins, so IsReady can be true while the panel is still being
    /// fitted.
    /// </summary>
    private bool _started;
    /// <summary>
    /// Says that a setup was started, not that its tiles are filled in.
    /// </summary>
    private bool _isInitialized;

    public Node BannerSlot => bannerSlot;

    public ScrollView ScrollView => mScrollView;

    public List<BookItem> mFavoriteList { get; } = [];

    public List<BookItem> mRecommendList { get; } = [];

    public Grid FavoriteGrid => mFavoriteGrid;

    public Grid RecommendGrid => mRecommendGrid;

    public bool IsReady => _started;

    public bool Initialized
    {
        get => _isInitialized;
        set => _isInitialized = value;
    }

    /// <summary>
    /// On an inactive view this returns before the flag is set, so Initialized stays as it was and
    /// the caller can try again later.
    /// </summary>
    public void Initialize(IReadOnlyList<OrderedId> recommends)
    {
        if (!Node.IsActiveInTree)
            return;
        StartStep(CoSetupItems(recommends));
        _isInitialized = true;
    }

    /// <summary>
    /// Hides the whole section as well; CoSetupItems has to switch it on again before it adds
    /// tiles.
    /// </summary>
    public void ClearFavoriteGrid()
    {
        Clear(mFavoriteGrid, mFavoriteList);
        mTable.Reposition();
        SetActive(mFavoriteObj, false);
    }

    /// <summary>
    /// Unlike the favourites, the section stays active, so its heading remains while the grid is
    /// empty.
    /// </summary>
    public void ClearRecommendGrid()
    {
        Clear(mRecommendGrid, mRecommendList);
        mTable.Reposition();
    }

    public void ClearView()
    {
        ClearFavoriteGrid();
        ClearRecommendGrid();
        _isInitialized = false;
    }

    public void ResetScrollView() => mScrollView.SetDragAmount(0, 0);

    public void UpdateMyBookshelfViewEvent() => StartStep(CoUpdateMyBookshelfView());

    /// <summary>
    /// A book can be on the shelf and recommended at once, so both lists are searched and each
    /// matching tile is redrawn.
    /// </summary>
    public void UpdateBookProgressBars(int bookId)
    {
        foreach (var tile in mFavoriteList.Concat(mRecommendList).Where(tile => tile.BookData?.id == bookId))
            tile.SetupProgressBar();
    }

    /// <summary>
    /// The new tile hangs under the view itself, 10000 units up, until Add moves it into a grid
    /// whose Reposition gives it its place.
    /// </summary>
    public BookItem CreateBook(InfoGetHomeData.Book book)
    {
        var tile = Instantiate(BookController.Template, Node).Node.Add<BookItem>();
        tile.Node.Position = new Vector2(0, 10000);
        tile.BookData = book;
        return tile;
    }

    public void AddFavoriteBook(BookItem tile) => Add(tile, mFavoriteGrid, mFavoriteList);

    public void AddRecommendBook(BookItem tile) => Add(tile, mRecommendGrid, mRecommendList);

    /// <summary>The recommendations of the server, in their order; none when the call failed.</summary>
    public static Step FetchRecommends(Action<List<OrderedId>> onFetched)
    {
        var call = new InfoGetRecommends();
        yield return call.Send();
        // A failed call gives an empty list, so the callback still runs and the caller can go on
        // without recommendations.
        var listed = call.Error == Error.None ? call.response_data.book_list.recommend : [];
        // Null entries go first, since the sort reads asc_order. The sort is stable, so entries
        // with equal asc_order keep the order they came in.
        onFetched([.. listed.Where(entry => entry is not null).OrderBy(entry => entry.asc_order)]);
    }

    protected override void OnCreate()
    {
        mScreenW = ScreenShape.Width;
        ShelfList.SetWidth(mScrollViewPanel, mScreenW);
        SetText(mRecommendLbl, SceneHome.GetLocalize("LABEL_0407_RECOMMENDATION"));
        (_started, _isInitialized) = (false, false);
        // OnDestroy takes this handler back; left subscribed, it would be called on a destroyed
        // view.
        HomeMain.ResetBookView += ResetScrollView;
    }

    protected override Step OnStartStep() => Start();

    /// <summary>
    /// The view takes updates and progress only while it is enabled; OnDisable undoes both
    /// registrations.
    /// </summary>
    protected override void OnEnable()
    {
        ChapterStartOpener.SetBookshelfUpdate(UpdateMyBookshelfViewEvent);
        ChapterStartOpener.ListenToProgress(UpdateBookProgressBars);
    }

    protected override void OnDisable()
    {
        ChapterStartOpener.SetBookshelfUpdate(null);
        ChapterStartOpener.StopListeningToProgress(UpdateBookProgressBars);
    }

    protected override void OnDestroy()
    {
        ChapterStartOpener.SetBookshelfUpdate(null);
        ChapterStartOpener.StopListeningToProgress(UpdateBookProgressBars);
        HomeMain.ResetBookView -= ResetScrollView;
        base.OnDestroy();
    }

    /// <summary>
    /// Empties the grid and its list together, so that neither keeps a tile the other has lost.
    /// </summary>
    private static void Clear(Grid grid, List<BookItem> tiles)
    {
        // Loops over a copy, because detaching a child changes the collection being read.
        foreach (var child in grid.Node.Children.ToArray())
        {
            // Detached before it is destroyed, so the Reposition below no longer counts it,
            // whenever Destroy takes effect.
            child.SetParent(null);
            child.Destroy();
        }
        tiles.Clear();
        grid.Reposition();
    }

    /// <summary>
    /// The tile has to be a child of the grid before Reposition, or it would be left out of the
    /// layout.
    /// </summary>
    private static void Add(BookItem tile, Grid grid, List<BookItem> tiles)
    {
        tile.Node.SetParent(grid.Node);
        grid.Reposition();
        tiles.Add(tile);
    }

    private Step CoUpdateMyBookshelfView()
    {
        Common.Loading.Manager.On();
        List<OrderedId> recommends = [];
        // The old tiles stay up during the request; the grids are emptied only after the answer or
        // the failure is in.
        yield return FetchRecommends(fetched => recommends = fetched);
        ClearFavoriteGrid();
        ClearRecommendGrid();
        // Reset before Initialize, which sets it again only if the view is active.
        _isInitialized = false;
        Initialize(recommends);
        // Initialize only starts the setup, so the loading sign can go before all tiles are ready.
        Common.Loading.Manager.Off();
    }

    private Step Start()
    {
        _started = true;
        yield return ShelfList.FitBetween(mScrollViewPanel, anchorTopLeft, anchorBottomRight, mScreenW);
        mScrollView.SetDragAmount(0, 0);
    }

    private Step CoSetupItems(IReadOnlyList<OrderedId> recommends)
    {
        ClearFavoriteGrid();
        ClearRecommendGrid();
        SetActive(mFavoriteObj, true);
        var home = InGamePollingManager.HomeDataChache;
        // The column count is set before the first tile is added, as each Add lays the grid out
        // again.
        mFavoriteGrid.Columns = ScreenShape.ColumnsFor(mScreenW, mFavoriteGrid.CellSize.X, mFavoriteGrid.Columns);
        // Without home data both lists are empty. Otherwise promoted books come first, sorted by
        // asc_order.
        var promoted = (home?.book_list.pr ?? []).Where(entry => entry is not null).OrderBy(entry => entry.asc_order).ToList();
        foreach (var entry in promoted)
            AddIfHeld(entry.id, AddFavoriteBook);
        // A promoted book is not shown a second time: promoted 5, 2 and shelved 2, 9 give the
        // tiles 5, 2, 9.
        var shelved = (home?.book_list.my_bookshelf ?? []).Where(entry => entry is not null && !promoted.Exists(pr => pr.id == entry.id));
        foreach (var entry in shelved.OrderBy(entry => entry.asc_order))
            AddIfHeld(entry.id, AddFavoriteBook);
        mFavoriteTable.Reposition();

        mRecommendGrid.Columns = ScreenShape.ColumnsFor(mScreenW, mRecommendGrid.CellSize.X, mRecommendGrid.Columns);
        foreach (var entry in recommends.Where(entry => entry is not null).OrderBy(entry => entry.asc_order))
            AddIfHeld(entry.id, AddRecommendBook);
        mRecommendGrid.Reposition();
        // The outer table stacks the sections, so it is laid out after the grids inside them have
        // their tiles.
        mTable.Reposition();

        foreach (var tiles in new[] { mFavoriteList, mRecommendList })
        {
            // A tile is set up only once it is ready. TrueForAll is true for an empty list, so an
            // empty grid does not hold up the other.
            yield return Wait.Until(() => tiles.TrueForAll(tile => tile.IsReady));
            foreach (var tile in tiles)
            {
                tile.Initialize(BookItem.eKind.MYBOOKSHELF_VIEW);
                tile.SetupFromBookData();
            }
        }
        Adjust(mFavoriteGrid, mFavoriteObj);
        Adjust(mRecommendGrid, mRecommendObj);
        mScrollView.UpdateScrollBar();
        ResetScrollView();

        // Skips an id the home data does not hold. With no home data at all, the recommendations
        // are skipped too.
        void AddIfHeld(int bookId, Action<BookItem> add)
        {
            if (home?.GetBook(bookId) is { } book)
                add(CreateBook(book));
        }
    }

    /// <summary>Three or four columns are centred; a grid of any other count stays where it is.</summary>
    private void Adjust(Grid grid, Node section)
    {
        if (grid.Columns is not (3 or 4))
            return;
        mTable.Node.Position = new Vector2(0, mTable.Node.Position.Y);
        section.Position = new Vector2(0, section.Position.Y);
        // The x of the first column when cells 240 wide are centred: three columns stand at -240,
        // 0, 240 and four at -360, -120, 120, 360. The y set by the layout is kept.
        grid.Node.Position = new Vector2(grid.Columns == 3 ? -240 : -360, grid.Node.Position.Y);
    }
}
