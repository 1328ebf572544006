/*
 * Builds the genre dialog: a grid of cards two columns wide, a title above and two buttons below,
 * each centred under a column.
 */
namespace Nightstand.Reader.Root.Modal;

partial class SelectGenre
{
    private const int Slots = 4;

    public static readonly Template<SelectGenre> Template = new("Modal_SelectGenre", self =>
    {
        var cell = SeriesViewController.Size + new Vector2(Theme.Gap);
        var cards = Kit.Grid(cell.X, cell.Y, columns: 2).At(0, 14).Set(grid => grid.Pivot = Pivot.Center);
        // Four cards make two rows. They start hidden, and a card's own Init shows it, so slots
        // without a choice stay empty.
        self.series = [.. Enumerable.Range(0, Slots).Select(_ => SeriesViewController.Template.Instantiate(cards).Hidden())];
        self.goSet = Kit.Group("Cards",
            self.labelTitle = Kit.Title(width: Theme.ContentWidth).Lines(1, shrink: true).At(0, 598),
            cards.Node.Slides(0, -40),
            self.buttonGoFindOthers = Kit.Secondary("SERIES_SELECT_GO_HOME", SeriesViewController.Size.X, 84).At(cell.X / 2, -590),
            self.buttonDataTransfer = Kit.Link("SERIES_SELECT_TRANSFER", SeriesViewController.Size.X).At(-cell.X / 2, -590)).Fades();
        return Kit.Group("", self.goSet).OnTier(Stacking.SceneModals);
    });
}
