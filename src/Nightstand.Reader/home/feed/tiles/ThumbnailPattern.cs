/*
 * Builds and drives one feed row of three tiles in one of three arrangements. Row describes the
 * layout once for all of them and stores the tiles as large, left small, right small; Init then
 * deals the pattern's records out in that order. Later calls pick their tiles by the type of the
 * record each one holds. The tiles start hidden, and SetNear switches them on and off.
 */
using Nightstand.Reader.Network;
using Thumbnail = Nightstand.Reader.Network.Api.InfoGetHomeData.Thumbnail;

namespace Nightstand.Reader.Home_Anime;

/// <summary>A row of the feed: one large tile and two small ones.</summary>
public sealed class ThumbnailPattern : UIBase, INearView
{
    private const float LargeHeight = 430;
    private const float HalfWidth = (Theme.ContentWidth - TabLayout.TileGap) / 2;

    private static readonly Template<ThumbnailPattern> Pattern1Template = Row("Pattern1", new Vector2(HalfWidth, 380), isLargeOnTop: true);
    private static readonly Template<ThumbnailPattern> Pattern2Template = Row("Pattern2", new Vector2(420, 290), isLargeOnTop: true);
    private static readonly Template<ThumbnailPattern> Pattern3Template = Row("Pattern3", new Vector2(HalfWidth, 380), isLargeOnTop: false);

    private Node tilesObj = null!;
    private ThumbnailButton[] thumbnails = [];

    /// <summary>
    /// The enum value is used as an index, so the order in which Row fills the array has to agree
    /// with HomeUI.Position.
    /// </summary>
    public ThumbnailButton ChangeTargetThumbnail => thumbnails[(int)HomeUI.Position.C];

    public bool IsSaleContain => Showing(ContentType.Sales).Any();

    public static Template<ThumbnailPattern> TemplateOf(HomeUI.PatternType type) => type switch
    {
        HomeUI.PatternType.One => Pattern1Template,
        HomeUI.PatternType.Two => Pattern2Template,
        _ => Pattern3Template,
    };

    public void Init(HomeUI.Pattern pattern)
    {
        // Pairs by index and stops at the shorter side, so with two records the third tile is left
        // as it was.
        foreach (var (tile, record) in thumbnails.Zip(pattern.thumbnails))
            tile.Init(record);
    }

    public void SetupSaleInfosByShop()
    {
        foreach (var tile in Showing(ContentType.Sales))
            tile.SetupSaleInfoByShop();
    }

    public void UpdateThumbnailsBatch(int seriesId)
    {
        foreach (var tile in Showing(ContentType.Series).Where(tile => tile.ThumbnailInfo!.type_id == seriesId))
            tile.UpdateBatch();
    }

    public void DoSaleThumbnailsChange(Thumbnail? record) => ChangeTargetThumbnail.DoThumbnailChange(record);

    public void SetNear(bool isNear)
    {
        if (tilesObj.IsActive == isNear)
            return;
        tilesObj.IsActive = isNear;
        foreach (var tile in thumbnails)
            tile.SetNear(isNear);
    }

    /// <param name="slotB">The size of the left small tile; the right one takes the rest of the width.</param>
    private static Template<ThumbnailPattern> Row(string name, Vector2 slotB, bool isLargeOnTop) => new(name, self =>
    {
        var size = new Vector2(Theme.ContentWidth, LargeHeight + TabLayout.TileGap + slotB.Y);
        var up = isLargeOnTop ? 1 : -1;
        self.thumbnails =
        [
            Slot(size with { Y = LargeHeight }, 0, up),
            Slot(slotB, -1, -up),
            Slot(slotB with { X = size.X - slotB.X - TabLayout.TileGap }, 1, -up),
        ];
        self.tilesObj = Kit.Group("Tiles", self.thumbnails[0], self.thumbnails[1], self.thumbnails[2]).Hidden();
        return Kit.Area(size.X, size.Y, self.tilesObj).Node;

        // Offsets run from the row's centre: right and top are -1, 0 or 1 and push a tile flush
        // with that edge. In Pattern1 the large tile's centre goes up by (380 + TileGap) / 2 and
        // the small ones' down by (430 + TileGap) / 2, which leaves one gap between them.
        ThumbnailButton Slot(Vector2 tile, int right, int top) => Kit.Area(tile.X, tile.Y).Named("Tile").Node
            .At(right * (size.X - tile.X) / 2, top * (size.Y - tile.Y) / 2).Add<ThumbnailButton>();
    });

    /// <summary>
    /// A tile without a record matches no type, which is what lets UpdateThumbnailsBatch read
    /// ThumbnailInfo without a null check.
    /// </summary>
    private IEnumerable<ThumbnailButton> Showing(ContentType type) => thumbnails.Where(tile => tile.ThumbnailInfo?.type == type);
}
