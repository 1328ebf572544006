/*
 * Lays out the shortage prompt, assigning each control to its field while placing it, so that
 * OnCreate can attach listeners and ShowPack can fill in the offer. The sheet and the offer inside
 * it both start hidden and are shown separately.
 */
using Nightstand.Reader.Network;
using BonusBadge = Nightstand.Reader.Shop_Anime.BonusBadge;

namespace Nightstand.Reader.Shop;

partial class ShopItemShortage
{
    public static readonly Template<ShopItemShortage> Template = new("Modal_ItemShortage", self =>
    {
        // Stays hidden until _In has its catalogue and texts, so that a half-filled sheet is not
        // seen.
        self.mRoot = Kit.Sheet(
            Kit.SheetHeader(Kit.Heading("SHORTAGE_TITLE"), self.iconCloseBtn = Kit.CloseButton()),
            self.mWarningWordLbl = Kit.Body("SHORTAGE_TEXT"),
            Kit.Row(16,
                WalletCounter.Create(ItemId.Key, self.buyPathBtn = Plus("MoreKeys")),
                WalletCounter.Create(ItemId.Diamond, self.buyDiaBtn = Plus("MoreDiamonds"))),
            self.offerObj = self.Offer().Hidden(),
            self.buttonShop = Kit.Secondary("SHORTAGE_SHOP", Theme.SheetInner),
            self.mFreeBtn = Kit.Link("SHORTAGE_FREE", Theme.SheetInner)).Hidden();
        // This depth holds unless Settings gives one above 0, which _In puts in its place.
        self.rootPanel = Kit.Group("", self.mRoot).Add(new Panel { Depth = Stacking.Home.Shortage });
        return self.rootPanel;
    });

    private static Button Plus(string name) => Kit.Pressable(
        name, Kit.Shape("Face", new BoxArt(Theme.Raised, Theme.Pill), 40, 40).With(Kit.Icon(Icons.Plus, 28).Tint(Theme.Lamp)),
        Theme.Pill, reach: 16);

    /// <summary>
    /// Builds the pack's picture, name, contents, percent badges and buy button. ShowPack reveals
    /// the whole column only when a pack was found.
    /// </summary>
    private Stack Offer()
    {
        // The name gets this width in full, the contents line the same less Theme.Gap.
        const float TextWidth = 280;
        return Kit.Column(Theme.Gap,
            Kit.Tile(Theme.SheetInner, 260,
                mShopItemTexture = Kit.Picture(220, 220).Set(picture => picture.HasPlaceholder = false).At(-150, 0),
                Kit.Column(12,
                    itemNameLbl = Kit.Subheading(width: TextWidth).Lines(1, shrink: true),
                    PackContents.Paper(TextWidth - Theme.Gap, out itemNumberLbl)).At(116, 0),
                Kit.Group("Percents", batchBonusObj = BonusBadge.Create(Theme.Gem), batchOffObj = BonusBadge.Create(Theme.Rose))
                    .At(-222, 72)),
            mShopItemBtn = Kit.Primary(width: Theme.SheetInner).Named("BuyPack"));
    }
}
