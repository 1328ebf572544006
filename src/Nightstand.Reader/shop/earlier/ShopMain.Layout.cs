/*
 * Builds the shop screen's node tree and fills the fields that the rest of ShopMain works with.
 * The constants stack the header, banners, tabs and list from the top of the screen down, and
 * Template places each block by them. Header and FreeArea build their own parts and assign their
 * fields on the way. The three lists share one place, as do the two banner views, so only one of
 * each set should be visible at a time.
 */
using Nightstand.Reader.Adv.Message;
using Nightstand.Reader.Network;
using Nightstand.Reader.Shop_Anime;

namespace Nightstand.Reader.Shop;

partial class ShopMain
{
    private const float Top = Screen.Height / 2 - Theme.HeaderHeight;
    /// <summary>
    /// Heights count from the screen's middle, upwards positive, and each builds on the one before.
    /// With banners 280 high, the tabs lie 216 below BannerY and the lists begin 264 below it, so a
    /// change here moves all that follows.
    /// </summary>
    private const float BannerY = Top - Theme.Gap - ShopBunnerView.BannerHeight / 2;
    private const float TabsY = BannerY - ShopBunnerView.BannerHeight / 2 - 76;
    private const float ListTop = TabsY - 48;
    /// <summary>
    /// Reaches from ListTop to the screen's bottom edge at -Screen.Height / 2.
    /// </summary>
    private const float ListHeight = ListTop + Screen.Height / 2;
    private const float FreeInner = Theme.ContentWidth - 2 * Theme.SheetPadding;

    // The banners may rise to this far below the top anchor, never above it.
    private const float BannerRoom = 88;

    public static readonly Template<ShopMain> Template = new("Screen_EarlierShop", self =>
    {
        // Fields are assigned inside the expression, so a block taken out here leaves its field
        // null. The banner area is set lower by Drop because each carousel raises its strip by the
        // same 20, which brings the banners' middle to BannerY.
        var page = Kit.Group("Page",
            Kit.Backdrop(),
            self.mPathsViewCtrl = ShopItemsView.Create("KeyList", ListHeight).At(0, ListTop - ListHeight / 2),
            self.mDiamondViewCtrl = ShopItemsView.Create("DiamondList", ListHeight).At(0, ListTop - ListHeight / 2),
            self.mSpecialsViewCtrl = ShopItemsView.Create("SpecialList", ListHeight).At(0, ListTop - ListHeight / 2),
            self.mFreeAreaObj = self.FreeArea().At(0, ListTop - 330).Node,
            self.goBannerArea = Kit.Group("BannerArea",
                self.mBannerViewCtrl = ShopBunnerView.Create("Banners", typeB: false),
                self.mBannerViewCtrlTypeB = ShopBunnerView.Create("BannersTypeB", typeB: true)).At(0, BannerY - ShopBunnerView.Drop),
            self.mTabGrid = Kit.Tabs(
                self.mTabSpecialToggle = ShopTab.Create("BUT_ITEM_SPECIAL"),
                self.mTabDiamondToggle = ShopTab.Create("BUT_ITEM_DIAMOND"),
                self.mTabPathsToggle = ShopTab.Create("BUT_ITEM_KEY"),
                self.mTabFreeToggle = ShopTab.Create("BUT_ITEM_FREE")).At(0, TabsY),
            self.anchorTop = new Node("AnchorTop")
                .Add(new Anchor { Side = Pivot.Top, Offset = new Vector2(0, BannerRoom - Theme.HeaderHeight - Theme.Gap) }),
            self.Header());
        self.mViewAnimeObj = page.Fades();
        // The cover is a sibling of the page, not its child, so each can fade without the other.
        return Kit.Group("",
            self.goScreenCoverAnime = Kit.Cover().Node.Fades().Hidden(),
            page).OnTier(Stacking.SceneModals);
    });

    private Node mViewAnimeObj = null!, mFreeAreaObj = null!, goBannerArea = null!, goScreenCoverAnime = null!;
    private ToggleGroup mTabGrid = null!;
    private Anchor? anchorTop;
    private ShopTab mTabPathsToggle = null!, mTabDiamondToggle = null!, mTabSpecialToggle = null!, mTabFreeToggle = null!;
    private ShopBunnerView mBannerViewCtrl = null!, mBannerViewCtrlTypeB = null!;
    private ShopItemsView mPathsViewCtrl = null!, mDiamondViewCtrl = null!, mSpecialsViewCtrl = null!;
    private Label mFreePointExplainLbl = null!, mFreePointStatusTitleLbl = null!, mFreePointLbl = null!, mConversionRateLbl = null!;
    private Button mUpdateButton = null!, mConvertInfoButton = null!, mEarnButton = null!, buttonCloseForAdv = null!;
    private GeneralImageManager explainImages = null!, convertImages = null!;

    // The close button stands at the left, where nothing of the corners can lie over it.
    private Sprite Header() => Kit.Bar(Theme.HeaderHeight,
        (buttonCloseForAdv = Kit.CloseButton().Named("CloseShop")).At(60 - Screen.Width / 2, 0),
        Kit.Heading("SHOP_TITLE", 200).AlignLeft().At(110 - Screen.Width / 2, 0),
        Kit.Row(12, WalletCounter.Create(ItemId.Key), WalletCounter.Create(ItemId.Diamond))
            .Pin(Pivot.Right, Screen.Size, Theme.Margin + 84)).At(0, Top + Theme.HeaderHeight / 2);

    private Sprite FreeArea()
    {
        // Made ahead of the card because convertImages attaches to this button's label. Its width
        // is half of what the gap leaves, so that it and the Refresh button together fill
        // FreeInner.
        mConvertInfoButton = Kit.Primary(width: (FreeInner - Theme.Gap) / 2).Named("Exchange");
        convertImages = mConvertInfoButton.labelOn!.Node.Add<GeneralImageManager>();
        // The card is 620 high and Template centres it 330 below ListTop, so its upper edge lies
        // 20 below the list's. explainImages is attached in the closing Set, by which time the
        // label exists.
        return Kit.Card(Theme.ContentWidth, 620, Kit.Column(Theme.Gap,
            mFreePointExplainLbl = Kit.Body(width: FreeInner).Leaded(),
            mFreePointStatusTitleLbl = Kit.Subheading(),
            Kit.Row(16, Kit.Icon(Icons.Point, 64), mFreePointLbl = Kit.Title().Set(label => label.Font = Fonts.UiSansBold)),
            mConversionRateLbl = Kit.Body(width: FreeInner),
            Kit.ButtonRow(mUpdateButton = Kit.Secondary(width: (FreeInner - Theme.Gap) / 2).Named("Refresh"), mConvertInfoButton),
            mEarnButton = Kit.Option(width: FreeInner).Named("Earn")))
            .Set(_ => explainImages = mFreePointExplainLbl.Node.Add<GeneralImageManager>());
    }
}
