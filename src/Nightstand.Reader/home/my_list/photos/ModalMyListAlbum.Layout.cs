/*
 * Builds the album's sheet: a header, a strip of pages with two by two photo tiles, and a row of
 * paging buttons around the page numbers. The template fills the fields that the paging code uses
 * and wires swipes and buttons to the same On... methods, so both obey the checks in ChangePage.
 */
namespace Nightstand.Reader.Home_Anime.MyList;

partial class ModalMyListAlbum
{
    /// <summary>
    /// Two tiles and the gap between them exactly fill SheetInner.
    /// </summary>
    private static readonly Vector2 TileSize = new((Theme.SheetInner - TabLayout.TileGap) / 2, 360);
    private static readonly Vector2 Cell = TileSize + new Vector2(TabLayout.TileGap);
    /// <summary>
    /// One cell plus one tile is two tiles and a single gap, so the height is 720 plus TileGap.
    /// </summary>
    private static readonly Vector2 PageSize = Cell + TileSize;

    private static readonly Template<Home.Album.StillButton> TileTemplate = Home.Album.StillButton.TemplateOf(TileSize);

    /// <summary>
    /// The offset is the centre of the top left tile when the page is centred on zero.
    /// </summary>
    private static readonly NodeTemplate PageTemplate = new("Page", () =>
        Kit.Area(PageSize.X, PageSize.Y, Kit.Grid(Cell.X, Cell.Y, 2).At(-Cell.X / 2, Cell.Y / 2)).Node);

    public static readonly Template<ModalMyListAlbum> Template = new("Modal_MyListAlbum", self =>
    {
        // Hidden pages must keep their places, since ChangePage switches pages off and then
        // centres on one by position.
        self.pageGrid = Kit.Grid(Theme.SheetWidth, PageSize.Y, columns: 0).Set(grid => grid.SkipsInactive = false);
        self.centerOnChild = self.pageGrid.Node.Add(new CenterOnChild { Enabled = false });

        // Swipes turn whole pages, so the strip takes no drags of its own.
        var pages = Kit.Area(PageSize.X, PageSize.Y, Kit.Strip(PageSize.X, PageSize.Y, self.pageGrid).Set(strip => strip.Enabled = false));
        pages.Node.Add<UISwipeTrigger>().AddHorizontal(self.OnNext, self.OnPrev);

        return Kit.Sheet(
            Kit.SheetHeader(Kit.Heading("MYLIST_TITLE_MYPHOTOS"), self.buttonClose = Kit.CloseButton()),
            pages,
            Kit.Row(16,
                self.buttonPageFirst = PageButton("First", Icons.First, self.OnFirst),
                self.buttonPagePrev = PageButton("Previous", Icons.Left, self.OnPrev),
                Kit.Area(160, 72, Kit.Row(8,
                    self.labelPageNow = Kit.Strong(), Kit.Strong("MYLIST_PAGE_OF").Tint(Theme.Muted), self.labelPageAll = Kit.Strong())),
                self.buttonPageNext = PageButton("Next", Icons.Right, self.OnNext),
                self.buttonPageEnd = PageButton("Last", Icons.Last, self.OnEnd)));
    });

    private static Common.Modal.Button PageButton(string name, Art icon, Action onClick) =>
        Kit.IconButton(name, icon).Set(button => button.SetButtonListener(onClick));
}
