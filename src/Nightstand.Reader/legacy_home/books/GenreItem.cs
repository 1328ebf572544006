/*
 * Turns the entries of the home data into rows of tiles. BookViewController puts a row on the node
 * of a freshly made panel and calls its setup method, where SetTitle finds the panel and AddTile
 * makes the tiles and hands them their data. Once the panel has started, the row's Initialize
 * connects the tiles and shows that data. The same code serves sideways rows and grids, since
 * Panel hides which of the two is present.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Controller;

/// <summary>A row of the bookshelf home's list, on the node of its panel.</summary>
public abstract class GenreRow : BehaviourBase
{
    /// <summary>
    /// Both are null until SetTitle; after it one is set, as the view makes each row from one of
    /// the two panel templates.
    /// </summary>
    private PanelController? _panelCtrl;
    private NoScrollPanelController? _noScrollPanelCtrl;

    public PanelController? BookPanelCtrl => _panelCtrl;

    public NoScrollPanelController? NoScrollPanelCtrl => _noScrollPanelCtrl;

    protected GenrePanel? Panel => (GenrePanel?)_panelCtrl ?? _noScrollPanelCtrl;

    /// <summary>
    /// A row without a panel counts as ready, so the view's wait cannot hang on it.
    /// </summary>
    public bool IsReady => _panelCtrl is { } panel ? panel.Started : _noScrollPanelCtrl is not { } grid || grid.Started;

    /// <summary>
    /// Does nothing in a sideways row. In a grid, x is 95 or -26 on top of the holder's -337: -242
    /// is one cell left of the middle for three columns, -363 one and a half cells for four.
    /// </summary>
    public void AdjustPositionFromRawLimit() => _noScrollPanelCtrl?.AdjustPositionFromRawLimit();

    /// <summary>Titles the row and, in a grid, sets its column count by the screen's width.</summary>
    protected void SetTitle(string? title)
    {
        (_panelCtrl, _noScrollPanelCtrl) = (Node.Get<PanelController>(), Node.Get<NoScrollPanelController>());
        // Comes before the tiles, which are laid out as they are added. From three columns, a
        // width of 1000 gives four, as 4 * 242 = 968 fits and 5 * 242 = 1210 does not.
        _noScrollPanelCtrl?.CalculateGridMaxLine(ScreenShape.Width);
        if (title is not null)
            Panel?.SetGenreText(title);
    }

    /// <summary>
    /// The caller must have checked Panel for null. The new node already carries a BookController,
    /// which the added component later finds with Node.Get.
    /// </summary>
    protected T AddTile<T>(int no) where T : Component, new()
    {
        var tile = Panel!.CreateItem(no).Add<T>();
        Panel.AddItem(tile);
        return tile;
    }
}

/// <summary>The row of one series, with a tile for each book that it shows.</summary>
public sealed class GenreItem : GenreRow
{
    public InfoGetHomeData.Series? GenreData { get; private set; }

    public List<BookItem> mBookList { get; } = [];

    public bool IsReadyBookItems => mBookList.TrueForAll(tile => tile.IsReady);

    public void SetupGenreData(InfoGetHomeData.Series series)
    {
        GenreData = series;
        SetTitle(InGamePollingManager.BookMetaChache?.GetGenre(series.id)?.name);
        if (Panel is null)
            return;
        // Filtered before numbering, unlike the rows: if the second of three books is hidden, the
        // tiles are BookItem_1 and BookItem_2.
        var books = series.book.Where(book => book is { is_display: 1 }).OrderBy(book => book.asc_order);
        foreach (var (i, book) in books.Index())
        {
            var tile = AddTile<BookItem>(i + 1);
            tile.BookData = book;
            mBookList.Add(tile);
        }
    }

    public void Initialize()
    {
        foreach (var tile in mBookList)
        {
            // Must precede SetupFromBookData, which reads the kind; HOME_VIEW keeps the pickup
            // badge off.
            tile.Initialize(BookItem.eKind.HOME_VIEW);
            tile.SetupFromBookData();
        }
    }

    public void UpdateBookProgressBars(int bookId) =>
        mBookList.Where(tile => tile.BookData?.id == bookId).ToList().ForEach(tile => tile.SetupProgressBar());
}

/// <summary>The last row: surveys, the official notice and other apps.</summary>
public sealed class OtherGenreItem : GenreRow
{
    public List<EnquateBookItem> mEnquateList { get; } = [];

    public List<NoticeBookItem> mSnsList { get; } = [];

    public List<DownloadBookItem> mOtherList { get; } = [];

    public bool IsReadyBooks => mEnquateList.TrueForAll(tile => tile.IsReady) && mSnsList.TrueForAll(tile => tile.IsReady)
        && mOtherList.TrueForAll(tile => tile.IsReady);

    /// <summary>The notice tile is always made; the social pages themselves are not read here.</summary>
    public void SetupOtherGenreData(InfoGetHomeData.Enquete[] enquetes, InfoGetHomeData.Sns[] sns, InfoGetHomeData.Other[] others)
    {
        // Needed before the check below, because it is what looks up the panel.
        SetTitle(SceneHome.GetLocalize("TITLE_OTHER"));
        if (Panel is null)
            return;
        // Numbers restart at 1 for each kind, so node names repeat within this row and cannot
        // identify a tile.
        foreach (var (i, entry) in enquetes.Where(entry => entry is not null).OrderBy(entry => entry.asc_order).Index())
        {
            var tile = AddTile<EnquateBookItem>(i + 1);
            tile.QuestionData = entry;
            mEnquateList.Add(tile);
        }
        mSnsList.Add(AddTile<NoticeBookItem>(1));
        foreach (var (i, entry) in others.Where(entry => entry is not null).OrderBy(entry => entry.asc_order).Index())
        {
            var tile = AddTile<DownloadBookItem>(i + 1);
            tile.OtherData = entry;
            mOtherList.Add(tile);
        }
    }

    public void Initialize()
    {
        foreach (var tile in mEnquateList)
        {
            // Finds the tile's widget, without which the setup call after it would do nothing.
            tile.Initialize();
            tile.SetupQuestionData();
        }
        foreach (var tile in mSnsList)
        {
            tile.Initialize();
            tile.SetupSnsData();
        }
        foreach (var tile in mOtherList)
        {
            tile.Initialize();
            tile.SetupOtherData();
        }
    }
}
