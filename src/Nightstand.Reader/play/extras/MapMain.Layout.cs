/*
 * Lays out the map window: a header with help and close buttons, the map, and a row of three
 * counters below. The row starts hidden, and Init shows it only if the book displays flags and
 * endings.
 */
namespace Nightstand.Reader.Home.Map;

partial class MapMain
{
    public static readonly Template<MapMain> Template = new("MapMain", self => Kit.Modal(
        self.screenCoverAnime = Kit.Cover().Node.Fades(),
        WideSheet(
            Kit.Area(Theme.ContentWidth, 72,
                self.helpBtn = Kit.IconButton("Help", Icons.Help).At(-HeaderButtonX, 0),
                Kit.Heading("MAP_TITLE", 480),
                self.closeBtn = Kit.CloseButton().At(HeaderButtonX, 0)),
            self.mapView = MapView.Template.Instantiate(),
            self.progressSet = Kit.Row(16,
                self.stillProgress = MapProgressItem.Create(Icons.Photo, "MAP_STILLS"),
                self.flagProgress = MapProgressItem.Create(Icons.Flag, "MAP_FLAGS"),
                self.endProgress = MapProgressItem.Create(Icons.Book, "MAP_ENDINGS")).Hidden())));

    /// <summary>
    /// MapHelp uses this too, which keeps the close button in the same place in both windows, 60 in
    /// from the content's edge.
    /// </summary>
    internal const float HeaderButtonX = Theme.ContentWidth / 2 - 60;

    /// <summary>A sheet that a picture can cross from edge to edge.</summary>
    internal static Stack WideSheet(params ReadOnlySpan<Node?> content) =>
        Kit.SheetBox(content).Set(sheet => sheet.Padding = new Vector2(Theme.Hairline, Theme.Margin));
}
