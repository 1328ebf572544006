/*
 * Lays out a book's stills as a scrolling grid, or shows a note when there are none. Both grids
 * exist from the start, one for tall tiles and one for wide, and Init switches on the one that
 * suits the book before filling it. It only adds tiles, so it should run once per view; later
 * changes go through UdpateStillDatas. The items list keeps the tiles for those updates and for
 * the clean-up in OnDestroy.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Home.Album;

/// <summary>The scrolling grid of a book's stills.</summary>
public sealed class AlbumView : UIBase
{
    /// <summary>
    /// The height left under the header. The view is also moved down by half the header, which
    /// brings its top edge to the header's lower one.
    /// </summary>
    private const float ListHeight = Screen.Height - Theme.HeaderHeight;

    private static readonly Vector2 TallTile = new(339, 452);
    private static readonly Vector2 WideTile = new(Theme.ContentWidth, 395);
    private static readonly Template<StillButton> stillVerticalTemplate = StillButton.TemplateOf(TallTile);
    private static readonly Template<StillButton> stillHorizontalTemplate = StillButton.TemplateOf(WideTile);

    public static readonly Template<AlbumView> Template = new("AlbumView", self => Kit.Group("",
        self.scrView = Kit.List(Screen.Width, ListHeight,
                self.gridV = Tiles(TallTile, columns: 2),
                self.gridH = Tiles(WideTile, columns: 1))
            .Set(list => list.Padding = new Vector2(0, Theme.Margin)),
        self.emptyNote = Kit.EmptyState(Icons.Photo, "ALBUM_EMPTY").Hidden()).At(0, -Theme.HeaderHeight / 2));

    private readonly List<StillButton> items = [];

    private ScrollView scrView = null!;
    private Grid gridV = null!;
    private Grid gridH = null!;
    private Node emptyNote = null!;
    private ViewType displayType;
    private StillButton.OnClick? onClick;

    private Grid currentGrid => displayType == ViewType.Horizontal ? gridH : gridV;

    /// <summary>Sorts the stills where they are.</summary>
    public void Init(InfoGetHomeData.Still[] stills, ViewType viewType, StillButton.OnClick click)
    {
        (displayType, onClick) = (viewType, click);
        gridV.Node.IsActive = currentGrid == gridV;
        gridH.Node.IsActive = currentGrid == gridH;
        emptyNote.IsActive = stills.Length == 0;

        // Comes before Prefetch and AddItem, since both take their order from the array.
        Array.Sort(stills, (a, b) => a.asc_order.CompareTo(b.asc_order));
        Prefetch(stills);
        Array.ForEach(stills, AddItem);
        currentGrid.Reposition();
        scrView.ResetPosition();
    }

    public void UdpateStillDatas(InfoGetHomeData.Still[] stills)
    {
        foreach (var still in stills)
        {
            // A tile holds a snapshot whose status cannot change, so a new status needs a fresh
            // Init. Stills without a tile are passed over.
            foreach (var tile in items.Where(tile => tile.StillInfoData?.id == still.id))
                tile.Init(still, displayType, onClick);
        }
    }

    protected override void OnDestroy()
    {
        items.ForEach(tile => tile.Clean());
        items.Clear();
        base.OnDestroy();
    }

    /// <summary>
    /// Cells are a tile plus a gap apart. The shift puts the first column's centre half a tile in
    /// from the content's left edge; for WideTile, as wide as the content, it is 0.
    /// </summary>
    private static Grid Tiles(Vector2 tile, int columns) =>
        Kit.Grid(tile.X + Theme.Gap, tile.Y + Theme.Gap, columns).At((tile.X - Theme.ContentWidth) / 2, 0);

    // Each urgent request goes to the front of the queue, so asking backwards leaves them in the order of the tiles.
    private static void Prefetch(InfoGetHomeData.Still[] stills)
    {
        // OfType drops the nulls of stills that the catalogue lacks.
        foreach (var image in Enumerable.Reverse(stills).Select(still => new StillCommon(still).TileImage).OfType<string>())
            GeneralImage.Manager.Load(image, onFinish: null, highPriority: true);
    }

    private void AddItem(InfoGetHomeData.Still still)
    {
        var tile = Instantiate(displayType == ViewType.Vertical ? stillVerticalTemplate : stillHorizontalTemplate, currentGrid);
        tile.Node.Name = $"Still{still.id}";
        tile.Init(still, displayType, onClick);
        items.Add(tile);
    }
}
