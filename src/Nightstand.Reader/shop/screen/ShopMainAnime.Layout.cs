/*
 * Builds the shop screen and computes where its parts sit. The template stacks the drag area,
 * three item lists, the free tab and the tab bar into one content group, and fills the fields the
 * other methods rely on. A story header is built each time but stays hidden until UseWholeScreen
 * shows it and lengthens the lists.
 */
using Nightstand.Reader.Common.Modal;
using Nightstand.Reader.Network;
using Nightstand.Reader.Shop;

namespace Nightstand.Reader.Shop_Anime;

partial class ShopMainAnime
{
    /// <summary>
    /// Heights count from the screen's centre, upwards. With a screen of 1000 and a header of 100,
    /// Top is 400, ListTop 284 and StoryListHeight 784, which reaches the bottom edge at -500;
    /// HomeListHeight stops above the footer.
    /// </summary>
    private const float Top = Screen.Height / 2 - Theme.HeaderHeight;
    private const float ListTop = Top - 116;
    private const float StoryListHeight = ListTop + Screen.Height / 2;
    private const float HomeListHeight = StoryListHeight - Theme.FooterHeight;

    public static readonly Template<ShopMainAnime> Template = new("Screen_Shop", self =>
    {
        // The drag area is placed by its centre, so half its height is taken from ListTop to bring
        // its upper edge there.
        var content = Kit.Group("Content",
            self.customDragScrollView = Kit.Area(Screen.Width, StoryListHeight).At(0, ListTop - StoryListHeight / 2)
                .Node.Add<CustomDragScrollView>(),
            self.specialShopView = ShopViewAnime.Create("SpecialList", HomeListHeight).At(0, ListTop),
            self.diaShopView = ShopViewAnime.Create("DiamondList", HomeListHeight).At(0, ListTop),
            self.pathShopView = ShopViewAnime.Create("KeyList", HomeListHeight).At(0, ListTop),
            self.freeShopView = FreePointViewAnime.Template.Instantiate().At(0, ListTop - HomeListHeight / 2).Hidden(),
            Kit.Tabs(
                self.specialTab = ShopTab.Create("BUT_ITEM_SPECIAL"),
                self.diaTab = ShopTab.Create("BUT_ITEM_DIAMOND"),
                self.pathTab = ShopTab.Create("BUT_ITEM_KEY"),
                self.freeTab = ShopTab.Create("BUT_ITEM_FREE")).At(0, Top - 64));
        // The content slides up by one gap as it enters and ends at its normal place.
        self.anim = content.Motion<TweenPosition, Vector2>(TweenType.In, new Vector2(0, -Theme.Gap), Vector2.Zero);

        var page = Kit.Group("Page", Kit.Backdrop(), content, self.storyHeader = self.StoryHeader().Hidden());
        (self.transRoots, self.initialY) = ([page], -Screen.Height);
        self.goRoot = Kit.Group("Root", self.goScreenCoverAnime = Kit.Cover().Node.Fades().Hidden(), page).Hidden();
        return Kit.Group("", self.goRoot).Add(new Panel { Depth = Stacking.Home.ShopTab });
    });

    private Node storyHeader = null!;

    /// <summary>
    /// Centred half a header above Top, the bar fills exactly the strip that the height constants
    /// leave free.
    /// </summary>
    private Node StoryHeader() => Kit.Bar(Theme.HeaderHeight,
        Kit.Heading("SHOP_TITLE", 200).AlignLeft().At(Theme.Margin - Screen.Width / 2, 0),
        Kit.Row(12, WalletCounter.Create(ItemId.Key), WalletCounter.Create(ItemId.Diamond),
                buttonCloseAdv = Kit.CloseButton().Named("CloseShop"))
            .Pin(Pivot.Right, Screen.Size, Theme.Margin)).At(0, Top + Theme.HeaderHeight / 2);

    private void UseWholeScreen()
    {
        storyHeader.IsActive = true;
        // The home's footer is not in the way here, so each list gains its height.
        Shelves.ForEach(shelf => shelf.View.SetHeight(StoryListHeight));
        Node.OnTier(Stacking.SceneModals).GetOrAdd<ModalBlur>();
    }
}
