using Nightstand.Reader.Home_Anime;

namespace Nightstand.Reader.Home.Controller;

/// <summary>The body of a row of the bookshelf home, which keeps the tiles added to it by their kind.</summary>
public abstract class GenrePanel : UIBase
{
    public const float TitleHeight = 56;

    private bool _started;

    public List<BookItem> mBookItemList { get; } = [];

    public List<DownloadBookItem> mExternalBookItemList { get; } = [];

    public List<EnquateBookItem> mQuestionBookItemList { get; } = [];

    public List<NoticeBookItem> mSnsBookItemList { get; } = [];

    public bool Started => _started;

    protected Label mGenreLabel { get; set; } = null!;

    protected abstract Template<BookController> TileTemplate { get; }

    public void SetGenreText(string? text) => SetText(mGenreLabel, text);

    /// <summary>A tile parked out of sight until it is placed.</summary>
    public Node CreateItem(int no)
    {
        var tile = Instantiate(TileTemplate, Node).Named(FormattableString.Invariant($"BookItem_{no}"));
        tile.Node.Position = new Vector2(0, 10000);
        return tile.Node;
    }

    public abstract void AddItem(Component tile);

    protected void Keep(Component tile)
    {
        switch (tile)
        {
            case BookItem book:
                mBookItemList.Add(book);
                break;
            case DownloadBookItem other:
                mExternalBookItemList.Add(other);
                break;
            case EnquateBookItem survey:
                mQuestionBookItemList.Add(survey);
                break;
            case NoticeBookItem notice:
                mSnsBookItemList.Add(notice);
                break;
        }
    }

    protected static void MoveUnder(Component tile, Node parent) => tile.Node.SetParent(parent);

    protected override void OnCreate()
    {
        foreach (var forwarder in Node.GetAllInChildren<DragForwarder>(includeInactive: true))
            forwarder.Clicked = () => HomeDragScroll.Instance.OrNull()?.ReleaseDragScroll();
    }

    protected override void OnStart() => _started = true;
}

/// <summary>A single line of tiles that scrolls sideways.</summary>
public sealed class PanelController : GenrePanel
{
    public const float Height = TitleHeight + BookController.Height + 16;

    public static readonly Template<PanelController> Template = new("GenrePanel", self =>
    {
        self.mTable = Kit.Group("Books").Add(new Table { Columns = 0, Spacing = new Vector2(TabLayout.TileGap, 0), Pivot = Pivot.Left });
        self.mScrollView = Kit.Strip(Screen.Width, BookController.Height, self.mTable).At(0, -TitleHeight / 2);
        self.mScrollView.Padding = new Vector2(Theme.Margin, 0);
        self.mScrollViewPanel = self.mScrollView.Panel;
        self.mGenreLabel = Kit.Subheading(null, Theme.ContentWidth).Lines(1, shrink: true).AlignLeft()
            .At(-Theme.ContentWidth / 2, (Height - TitleHeight) / 2);
        return Kit.Area(Screen.Width, Height, self.mGenreLabel, self.mScrollView).Node;
    });

    private ScrollView mScrollView = null!;
    private Panel mScrollViewPanel = null!;
    private Table mTable = null!;
    private ScrollView? mParentScrollView;

    public ScrollView? ParentScrollView => mParentScrollView;

    public Panel ScrollViewPanel => mScrollViewPanel;

    protected override Template<BookController> TileTemplate => BookController.Template;

    public override void AddItem(Component tile)
    {
        MoveUnder(tile, mTable.Node);
        mTable.Reposition();
        Keep(tile);

        // The line grows from its first tile, which stays at the start.
        mScrollView.SetDragAmount(0, 0);
    }

    public void ResetScrollView() => mScrollView.SetDragAmount(0, 0);

    protected override void OnStart()
    {
        base.OnStart();
        mParentScrollView = Node.Parent?.GetInParents<ScrollView>();
    }
}

/// <summary>A grid that wraps its tiles into as many columns as the screen is wide.</summary>
public sealed class NoScrollPanelController : GenrePanel
{
    public const float CellWidth = 242;
    public const float CellHeight = BookController.Height + 12;

    /// <summary>Where the grids' x of 95 and -26 centre three and four columns.</summary>
    private const float GridHome = -337;

    public static readonly Template<NoScrollPanelController> Template = new("NoScrollGenrePanel", self =>
    {
        self.mGrid = Kit.Grid(CellWidth, CellHeight, 3);
        self.mTable = Kit.Group("Table", self.mGrid.Node).At(GridHome, -TitleHeight - CellHeight / 2);
        self.mGenreLabel = Kit.Subheading(null, Theme.ContentWidth).Lines(1, shrink: true).AlignLeft()
            .At(-Theme.ContentWidth / 2, -TitleHeight / 2);
        return Kit.Group("Row", self.mGenreLabel, self.mTable);
    });

    // Holds the grid where its x of the column count centres it; it lays nothing out itself.
    private Node mTable = null!;
    private Grid mGrid = null!;

    public Grid Grid => mGrid;

    protected override Template<BookController> TileTemplate => BookController.Template;

    public void CalculateGridMaxLine(float width) => mGrid.Columns = ScreenShape.ColumnsFor(width, mGrid.CellSize.X, mGrid.Columns);

    public override void AddItem(Component tile)
    {
        MoveUnder(tile, mGrid.Node);
        mGrid.Reposition();
        Keep(tile);
    }

    /// <summary>The grid's x by its column count: these centre the tiles for the cell width of this template.</summary>
    public void AdjustPositionFromRawLimit()
    {
        Node.Position = new Vector2(0, Node.Position.Y);
        mGrid.Node.Position = new Vector2(mGrid.Columns <= 3 ? 95 : -26, mGrid.Node.Position.Y);
    }
}
