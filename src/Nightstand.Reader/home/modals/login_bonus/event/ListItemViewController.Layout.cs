/*
 * Builds the look of a day cell and sets the sizes that its rows rely on. Template creates every
 * part that Init later fills, shows or hides, at offsets from the cell's centre.
 */
namespace Nightstand.Reader.LoginBonus.Event;

partial class ListItemViewController
{
    /// <summary>From one row of cells to the next.</summary>
    public const float RowHeight = Height + 20;

    /// <summary>
    /// The next-day badge sits at -212 / 2 - 6 = -112, which is 6 below the cell's edge and within
    /// the 20 that RowHeight leaves between rows.
    /// </summary>
    private const float Height = 212;
    private const float Gap = 10;

    /// <summary>A cell of the width that lets so many fill a sheet's row.</summary>
    public static Template<ListItemViewController> Template(int columns) => new("Day", self =>
    {
        // The gap comes off each column's share: an inner width of 600 in 4 columns gives cells of
        // 150 - 10 = 140.
        var width = Theme.SheetInner / columns - Gap;
        return Kit.Tile(width, Height,
            self.goToday = Kit.Outline(width, Height, Theme.Lamp).Node,
            self.labelDay = Kit.Caption().At(0, 80),
            self.textureItem = Kit.ItemPicture(92).At(0, 18),
            self.labelGetItemName = Kit.Caption(width: width - Gap).Lines(1, shrink: true).At(0, -44),
            Kit.Row(4, self.labelX = Kit.Strong("LOGINBONUS_ITEM_TIMES"), self.labelGetItemCount = Kit.Strong()).At(0, -77),
            self.goNotAttended = Kit.Box(width, Height, Theme.Corner).Tint(Theme.Scrim).Named("Missed").Node,
            self.stamp = LoginBonus.Stamp.Create(64).At(width / 2 - 38, 8),
            self.tweenNextDay = Kit.Outline(width, Height, Theme.Gem)
                .With(Kit.Badge("LOGINBONUS_NEXT", Theme.Gem).At(0, -Height / 2 - 6)).Node.Lands(fromScale: 0.8f)).Node;
    });
}
