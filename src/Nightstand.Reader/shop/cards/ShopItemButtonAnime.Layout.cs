/*
 * Builds the two shapes of the shop card, a wide one and a half-width one. Both templates call the
 * same helpers, which create the widgets and also store them in the card's fields, so a template
 * must have run before Init writes to those fields. The shapes differ in their measures, their
 * button style and whether the badges stand in a row or a column.
 */
using Nightstand.Reader.Shop;

namespace Nightstand.Reader.Shop_Anime;

partial class ShopItemButtonAnime
{
    /// <summary>The width of a row. Each card brings half a gap on either side, so that cards can be set edge to edge.</summary>
    public const float RowWidth = Theme.ContentWidth + Theme.Gap;

    private const float Inset = 16;
    private const float BuyHeight = 72;

    /// <summary>Takes a whole row.</summary>
    public static readonly Template<ShopItemButtonAnime> LongTemplate = new("Shop_Item_Long", self =>
    {
        const float TextWidth = 340, TextX = 157;
        var size = new Vector2(Theme.ContentWidth, 340);
        return Cell(size,
            self.Picture(230).At(-176, -40),
            self.Words(TextWidth).At(TextX, 48),
            self.buyBtn = Kit.Primary(width: TextWidth, height: BuyHeight).At(TextX, -110),
            Kit.Row(8, self.Badges()).Pin(Pivot.TopLeft, size, Inset, Inset),
            self.Percent().At(-284, -104));
    });

    /// <summary>Takes half a row.</summary>
    public static readonly Template<ShopItemButtonAnime> NormalTemplate = new("Shop_Item_Normal", self =>
    {
        // Two of these fill a row: each cell is (ContentWidth - Gap) / 2 + Gap wide, and twice
        // that is ContentWidth + Gap, the same as RowWidth.
        var size = new Vector2((Theme.ContentWidth - Theme.Gap) / 2, 500);
        var textWidth = size.X - 2 * Theme.Margin;
        return Cell(size,
            self.Picture(180).At(0, 106),
            self.Words(textWidth).At(0, -64),
            self.buyBtn = Kit.Option(width: textWidth, height: BuyHeight).At(0, -194),
            Kit.Column(8, self.Badges()).AlignStart().Pin(Pivot.TopLeft, size, Inset, Inset),
            self.Percent().At(111, 191));
    });

    private static Node Cell(Vector2 size, params ReadOnlySpan<Node?> parts) =>
        Kit.Area(size.X + Theme.Gap, size.Y, Kit.Card(size.X, size.Y, parts));

    private PictureFrame Picture(float size) => itemTex = Kit.Picture(size, size).Set(picture => picture.HasPlaceholder = false);

    /// <summary>
    /// The paper starts with no height and grows with the pack's lines, so the places in this
    /// column are right only after the stacks are arranged, which Init does at its end.
    /// </summary>
    private Stack Words(float width) => Kit.Column(8,
        titleLbl = Kit.Subheading(width: width).Lines(1, shrink: true),
        PackContents.Paper(width - 2 * Theme.Margin, out descLbl),
        buyLImitLbl = Kit.Caption(width: width).Lines(1, shrink: true));

    /// <summary>
    /// All start hidden. Init shows at most one of the first three, by badge type, and the clock
    /// chip only for a sale whose closing time is known.
    /// </summary>
    private Node?[] Badges() =>
    [
        dealBatchObj = Kit.Badge("SHOP_BADGE_DEAL", Theme.Rose).Hidden(),
        beginnerBatchObj = Kit.Badge("SHOP_BADGE_BEGINNER", Theme.Gem).Hidden(),
        newBatchObj = Kit.Badge("SHOP_BADGE_NEW", Theme.Lamp).Hidden(),
        saleBatchObj = Kit.PriceTag(Icons.Clock).Set(tag => tag.Icon!.Tint(Theme.Rose)).Hidden(),
    ];

    /// <summary>
    /// Both stickers lie on the same spot, which works because ShowPercent never shows the two
    /// together.
    /// </summary>
    private Node Percent() => Kit.Group("Percents", badgeBonus = BonusBadge.Create(Theme.Gem), badgeOff = BonusBadge.Create(Theme.Rose));
}
