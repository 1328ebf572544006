/*
 * Drives the shop built by ShopMain, in one test beside the live shop ShopMainAnime, and checks
 * its tabs, banners, purchases, free points, failures and layout. Open shows a new shop, opens it
 * on a tab and waits until it has settled. Tests then tap as a reader would, or call a button's
 * handler directly to act while a dialog is up. Requests are counted before and after, so that a
 * double purchase or an extra refresh shows as a wrong number.
 */
using Nightstand.Reader.Services;
using Nightstand.Reader.Shop;
using Nightstand.Reader.Shop_Anime;
using Nightstand.Reader.Tests.Net;
using Tab = Nightstand.Reader.Shop.ShopMain.eTabType;

namespace Nightstand.Reader.Tests.Shopping;

public class EarlierShopTests
{
    [AppFact]
    public void It_opens_on_the_special_tab_with_its_banners_and_the_free_banner_leads_to_the_points()
    {
        using var app = TestApp.AtHome();
        var shop = Open(app, Tab.SPECIAL);

        var banners = shop.ActiveBanners;
        // The carousel needs at least two banners, or the turn checked below would have nowhere to
        // go.
        Assert.True(banners.IsReady() && banners.BunnerCnt == Manager.Instance.BannerList.Count && banners.BunnerCnt >= 2);
        Assert.True(shop.IsSaleBadgeOn(Tab.SPECIAL) && !shop.IsSaleBadgeOn(Tab.PATH));
        Assert.True(shop.ListOf(Network.ShopType.Special).Items.Count > 0);
        Assert.Equal(2, shop.ListOf(Network.ShopType.Special).Columns);

        // Half a second more than the turn time gives room for one turn, from banner 0 to banner
        // 1, and not for a second.
        app.Run(ShopBunnerView.CHANGE_BUNNER_TIME + 0.5f);
        Assert.Equal(1, banners.NowBunner);

        var free = Manager.Instance.BannerList.Single(banner => banner.type == Network.BannerType.PointTrade);
        shop.OnClick_Banner(free);
        app.Run(1);
        Assert.Equal(Tab.FREE, shop.ItemType);
        Assert.True(app.Sees(LocalizeManager.GetUi("MODAL_TITLE_FREE")));
        // The free banner only switches the tab. Handling it like a sale banner would send a
        // purchase.
        Assert.Equal(0, app.CallsTo("shop/buy"));

        shop.CloseShop();
        // IsOpen turns false before the shop's node is put away, so the check on the node needs
        // the extra half second.
        app.WaitUntil(() => !shop.IsOpen).Run(0.5f);
        Assert.False(shop.IsSaleBadgeOn(Tab.SPECIAL) || shop.Node.IsActive);
    }

    [AppTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_both_shops_open_each_acts_on_its_own_paid_buy_alone_and_a_tap_during_it_is_refused(bool liveFirst)
    {
        // Gives the offer wall a reward for purchases, so that the live shop has an offer to show
        // after a buy of its own. It is set before the app starts.
        StandIns.OfferWall = new SampleOfferWall { Rewarded = ["ItemPurchases"] };
        using var app = TestApp.AtHome();
        app.Tap("Shop").WaitUntil(() => ShopMainAnime.Instance is { IsOpen: true }).Run(0.5f);
        var shop = Open(app, Tab.DIA);
        // Free items have an empty product id, so this picks the first pack that the store would
        // charge for.
        var pack = shop.ListOf(Network.ShopType.Diamond).Items.First(item => item.ShopItemInfo!.ShopItem.product_id.Length > 0);
        var live = World.FindAll<ButtonWidget>().Single(button => button.Node.Name == "Buy First Shelf");
        var (lists, diamonds) = (app.CallsTo("shop/getList"), DiaParam.TotalDia);
        // Both orders run through the same steps: the shop that acts first makes the purchase, and
        // the other only tries during it.
        Action first = liveFirst ? live.OnClick : pack.OnClickButton, second = liveFirst ? pack.OnClickButton : live.OnClick;

        first();
        // A second tap on the same button before the store has answered must not start another
        // purchase.
        first();
        app.WaitFor("No money moves");
        // Calls the other shop's handler directly, as the purchase dialog is on the screen by now.
        second();
        app.Run(2).Tap("Buy").Run(2);
        PassQuestPages(app);
        app.WaitUntil(() => !shop.IsBuying && !ShopCatalog.IsPurchasing).Run(3);

        // The live shop thanks with an offer only for a buy of its own that went through.
        Assert.Equal(liveFirst, app.Sees("yours for the taking"));
        // Four tries in the two runs' worst case must never exceed one purchase per run, and the
        // shared result has to be back at NONE so that neither shop takes it for news later.
        Assert.Equal((1, eResult.NONE), (app.CallsTo("shop/buy"), ShopCatalog.PurchaseStartResult));
        Assert.True(DiaParam.TotalDia > diamonds);
        // Two refreshes follow the one purchase while both shops are open. The banner test below,
        // without the live shop open, counts one.
        Assert.Equal(lists + 2, app.CallsTo("shop/getList"));
        Assert.True(shop.IsOpen && ShopMainAnime.Instance is { IsOpen: true });
    }

    [AppFact]
    public void A_banner_buys_its_item_once_by_taps_and_the_shop_and_the_bookshelf_header_refresh_after()
    {
        using var app = TestApp.AtHome();
        var header = app.Show(Home.Controller.HomeHeaderController.Template, header => header.Initialize());
        var shop = Open(app, Tab.SPECIAL);
        var sale = header.Node.Find("Sale")!;
        Assert.True(sale.IsActive);
        // Switched off by hand, so that finding it on at the end proves that the header refreshed
        // after the purchase.
        sale.IsActive = false;
        var (lists, keys) = (app.CallsTo("shop/getList"), KeyParam.TotalKey);
        var banner = shop.ActiveBanners.Node.Find("0")!.Get<ShopBunner>()!.bannerInfo!;

        app.Tap("Wrap/0").WaitFor("No money moves");
        // The same banner again while its purchase dialog is up, which must not lead to a second
        // buy.
        shop.OnClick_Banner(banner);
        app.Tap("Buy").WaitFor("Quest complete");
        PassQuestPages(app);
        app.WaitUntil(() => !shop.IsBuying).Run(1);

        Assert.Equal((1, lists + 1), (app.CallsTo("shop/buy"), app.CallsTo("shop/getList")));
        Assert.True(KeyParam.TotalKey > keys);
        // The refresh rebuilds the banners and the list, and both have to be ready again, not left
        // half built.
        Assert.True(shop.ActiveBanners.IsReady() && shop.ListOf(Network.ShopType.Special).IsReady());
        Assert.True(sale.IsActive);
    }

    [AppFact]
    public void The_free_banner_leads_to_the_points_which_are_earned_and_exchanged_once_by_taps()
    {
        using var app = TestApp.AtHome();
        Open(app, Tab.SPECIAL);
        var before = DiaParam.TotalDia;

        // One turn time and a second more bring banner 1, the free one, to the middle, where it
        // can be tapped.
        app.Run(ShopBunnerView.CHANGE_BUNNER_TIME + 1).Tap("Wrap/1").Run(1);
        app.Tap("See offers").WaitFor("yours for the taking").Tap("Take it").WaitFor("points added").Tap("Close");
        // The points earned from the offer show up only after a refresh of the page.
        app.Tap("Refresh").WaitUntil(() => app.Texts.Contains("100"));
        // Takes the button on the page that is showing, since FindAll may also return ones that
        // are inactive.
        var exchange = World.FindAll<ButtonWidget>().Single(button => button.Node.Name == "Exchange" && button.Node.IsActiveInTree);
        app.Tap("Exchange").WaitFor("Take 5 diamonds for 100");
        // A second click while the first still waits for confirmation. The single pointTrade call
        // below shows that it was ignored.
        exchange.OnClick();
        app.Tap("OK").WaitFor("× 5");
        app.Tap("Collect").WaitUntil(() => app.CanTap("Exchange")).Run(0.5f);

        Assert.Equal(1, app.CallsTo("shop/pointTrade"));
        // The 100 points became 5 diamonds, and none were left over or spent twice.
        Assert.Equal((before + 5, 0), (DiaParam.TotalDia, FreePointParam.FreePoint));
    }

    [AppTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_server_chooses_the_banner_design_and_each_tab_is_reached_by_taps(int adDesign)
    {
        // The design comes with the server's status, so the reply has to be rewritten before the
        // app starts.
        using var app = TestApp.AtHome(server => server.Rewrite("system/getServerStatus", reply => SetAdDesign(reply, adDesign)));
        var shop = Open(app, Tab.SPECIAL);
        var (standard, typeB) = (shop.Node.Find("Banners")!, shop.Node.Find("BannersTypeB")!);

        Assert.Equal((adDesign == 0, adDesign == 1), (standard.IsActive, typeB.IsActive));
        Assert.Equal(adDesign == 1, shop.ActiveBanners.IsTypeB);
        Assert.True(shop.ActiveBanners.IsReady() && shop.ActiveBanners.BunnerCnt >= 2);
        Shoot(app, $"earlier-shop-design{adDesign}-special");
        foreach (var (tab, name) in new[] { (Tab.DIA, "BUT_ITEM_DIAMOND"), (Tab.PATH, "BUT_ITEM_KEY"), (Tab.FREE, "BUT_ITEM_FREE") })
        {
            app.Tap(LocalizeManager.GetUi(name)).Run(1);
            Assert.Equal(tab, shop.ItemType);
            Shoot(app, $"earlier-shop-design{adDesign}-{tab}");
        }
    }

    [AppFact]
    public void The_special_tab_hides_while_the_catalogue_has_no_special_items_and_comes_back_with_them()
    {
        // The rewrite below reads this variable at each reply, so setting it to false later brings
        // the special items back without another rewrite.
        var hides = true;
        using var app = TestApp.AtHome(server => server.Rewrite("shop/getList", reply =>
        {
            var tabs = reply["shop"]!["shop_type"]!.AsArray();
            if (hides && tabs.FirstOrDefault(tab => (int)tab!["id"]! == (int)Network.ShopType.Special) is { } special)
                tabs.Remove(special);
        }));
        var shop = Open(app, Tab.DIA);
        Assert.False(shop.IsSaleBadgeOn(Tab.SPECIAL));
        app.Tap(LocalizeManager.GetUi("BUT_ITEM_SPECIAL")).Run(1);
        // The tab could still be tapped a moment ago and hides once it is found to have no items.
        Assert.False(app.CanTap(LocalizeManager.GetUi("BUT_ITEM_SPECIAL")));
        Assert.Empty(shop.ListOf(Network.ShopType.Special).Items);

        hides = false;
        shop.CloseShop();
        app.WaitUntil(() => !shop.IsOpen).Run(0.5f);
        // Opening the shop again fetches the catalogue anew, and only then can the tab return.
        shop.OpenShop(Tab.SPECIAL);
        app.WaitUntil(() => shop.IsOpen).Run(1);
        Assert.True(app.CanTap(LocalizeManager.GetUi("BUT_ITEM_SPECIAL")));
        Assert.True(shop.ListOf(Network.ShopType.Special).Items.Count > 0);
        Assert.True(shop.IsSaleBadgeOn(Tab.SPECIAL));
    }

    [AppFact]
    public void A_shop_that_cannot_get_its_catalogue_stays_out_of_the_way_and_opens_at_the_next_try()
    {
        using var app = TestApp.AtHome();
        app.Server.Answer("shop/getList", Network.AppStatus.Ignore);
        // Shown without the Open helper, which waits for the shop to be open and so would not get
        // past the refusal.
        var shop = app.Show(ShopMain.Template);
        shop.UseCloseButton();

        shop.OpenShop(Tab.SPECIAL);
        app.Run(2);
        Assert.False(shop.IsOpen || shop.IsInRequest || app.Sees(LocalizeManager.GetUi("BUT_ITEM_SPECIAL")));
        // The home page's button must be in reach and the shop's own close button must not, so
        // nothing invisible is left covering the home page.
        Assert.True(app.CanTap("Shop") && !app.CanTap("CloseShop"));

        // The refusal was used up by the first try, so the same shop object has to recover and
        // open now.
        shop.OpenShop(Tab.SPECIAL);
        app.WaitUntil(() => shop.IsOpen).Tap("CloseShop").WaitUntil(() => !shop.Node.IsActive);
    }

    /// <summary>
    /// The shop is destroyed at one of two moments: during the fetch that opens it, or during the
    /// refresh that follows a purchase.
    /// </summary>
    [AppTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shop_put_away_while_it_refreshes_takes_its_loading_screen_with_it(bool afterBuy)
    {
        using var app = TestApp.AtHome();
        var shop = app.Show(ShopMain.Template);
        shop.OpenShop(Tab.DIA);
        if (afterBuy)
        {
            app.WaitUntil(() => shop.IsOpen).Run(1);
            shop.ListOf(Network.ShopType.Diamond).Items.First(item => item.ShopItemInfo!.ShopItem.product_id.Length > 0).OnClickButton();
            var lists = app.CallsTo("shop/getList");
            // The wait ends as soon as the refresh has been requested, which catches the shop
            // while its loading screen is still up.
            app.WaitFor("No money moves").Tap("Buy").WaitUntil(() => app.CallsTo("shop/getList") > lists);
        }
        // Checks the starting point: without a visible loading screen, its absence at the end
        // would mean nothing.
        Assert.True(Loading.IsVisible);

        // Nobody is left to finish the refresh, so the loading screen has to go with the shop, or
        // the home page would stay blocked.
        shop.Node.Destroy();
        app.Run(2);

        Assert.False(Loading.IsVisible);
        Assert.True(app.CanTap("Shop"));
    }

    [AppFact]
    public void The_carousel_turns_every_five_seconds_but_not_under_a_finger_and_follows_a_drag()
    {
        using var app = TestApp.AtHome();
        var banners = Open(app, Tab.SPECIAL).ActiveBanners;
        banners.Clear();
        // Refills the carousel with three copies of one banner, so that the number of pages is
        // known whatever the server offers.
        banners.Initialize(Enumerable.Repeat(Manager.Instance.BannerList.First(record => record.type == Network.BannerType.Shop), 3), null);
        app.WaitUntil(banners.IsReady);
        var dots = banners.Node.GetInChildren<Home.Controller.PageLightController>()!;
        List<(int, int)> pages = [];
        for (var turn = 0; turn < 3; turn++)
        {
            // The two extra frames let a turn that falls due exactly at the end of the wait take
            // effect.
            app.Run(ShopBunnerView.CHANGE_BUNNER_TIME).Frames(2);
            pages.Add((banners.NowBunner, dots.Lit));
        }
        // Three turns from page 0 give 1, 2 and then 0 again, and the lit dot has to follow each
        // of them.
        Assert.Equal([(1, 1), (2, 2), (0, 0)], pages);

        IPressHandler finger = banners.Node.Find("0")!.Get<ShopBunnerButton>()!;
        finger.OnPress(true);
        // Two full turn times pass under the finger without a turn.
        app.Run(ShopBunnerView.CHANGE_BUNNER_TIME * 2);
        finger.OnPress(false);
        Assert.Equal(0, banners.NowBunner);
        // After the release, one more turn time brings exactly one turn, so the time spent holding
        // is not made up for.
        app.Run(ShopBunnerView.CHANGE_BUNNER_TIME).Frames(2);
        Assert.Equal(1, banners.NowBunner);

        var centre = banners.Node.GetInChildren<CenterOnChild>()!;
        // An unlikely value, so that the 20 found after the drag can only have been set by
        // DragBunner.
        centre.SpringStrength = 5000;
        banners.DragBunner(banners.Node.Find("2"));
        Assert.Equal((2, 20f), (banners.NowBunner, centre.SpringStrength));
    }

    /// <summary>
    /// Moved down by 100, the area must come back to its designed place, which leaves 0. Moved up
    /// by 50, it has to stay there, which leaves 50.
    /// </summary>
    [AppTheory]
    [InlineData(-100, 0)]
    [InlineData(50, 50)]
    public void Banners_placed_too_low_rise_under_the_header_once_and_never_sink(float moved, float left)
    {
        using var app = TestApp.AtHome();
        var shop = app.Show(ShopMain.Template);
        var area = shop.Node.Find("BannerArea")!;
        // Read before the move, as the final check is relative to this height.
        var designed = area.Position.Y;
        area.Position += new Vector2(0, moved);

        shop.OpenShop(Tab.SPECIAL);
        app.WaitUntil(() => shop.IsOpen).Run(1);
        // Opens the shop a second time, since a lift applied at each opening would add up.
        shop.OpenShop(Tab.DIA);
        app.Run(1);

        Assert.Equal(left, area.Position.Y - designed, 0.01f);
    }

    [AppFact]
    public void Cards_and_banners_line_up_by_their_numbers_and_the_columns_fit_the_width_of_a_card()
    {
        using var app = TestApp.AtHome();
        var shop = Open(app, Tab.SPECIAL);
        var list = shop.ListOf(Network.ShopType.Special);
        var entry = list.Items[0].ShopItemInfo!;
        var banners = shop.ActiveBanners;
        var banner = Manager.Instance.BannerList.First(record => record.type == Network.BannerType.Shop);

        list.Clear();
        // The null at position 1 makes no card but keeps its number, so the names run 0, 2, 3 up
        // to 11.
        list.Initialize([entry, null, .. Enumerable.Repeat(entry, 10)], null);
        banners.Clear();
        banners.Initialize(Enumerable.Repeat(banner, 12), null);
        app.WaitUntil(() => list.IsReady() && banners.IsReady());
        // Called again after the list is ready, and must not add the cards a second time.
        list.AddItems();

        var table = list.Node.Find("Items")!.Get<Table>()!;
        // Sorted as text, ShopItem_10 would come before ShopItem_2. More than ten cards are needed
        // to tell the two orders apart.
        Assert.Equal(["ShopItem_0", .. Enumerable.Range(2, 10).Select(no => $"ShopItem_{no}")], table.Items.Select(card => card.Name));
        var wrap = banners.Node.GetInChildren<WrapContent>()!;
        Assert.Equal(Enumerable.Range(0, 12).Select(no => $"{no}"), wrap.Items.Select(item => item.Name));
        // A width of 720 holds three cards of 200, as the remaining 120 is too little for a
        // fourth. A card with no width yet must give one column, not a division by zero.
        foreach (var (width, columns) in new[] { (200f, 3), (0f, 1) })
        {
            (table.Columns, table.Items[0].Get<Widget>()!.Width) = (1, width);
            list.CalculateGridMaxLine(720);
            Assert.Equal(columns, table.Columns);
        }
    }

    /// <summary>
    /// Under an hour there is no hour part. From an hour on, minutes and seconds have two digits,
    /// and 26 hours stay 26 instead of becoming a day and 2 hours.
    /// </summary>
    [AppTheory]
    [InlineData(45 * 60 + 30, "45:30")]
    [InlineData(2 * 3600 + 5 * 60 + 9, "2:05:09")]
    [InlineData(26 * 3600, "26:00:00")]
    public void A_sale_counts_down_in_minutes_then_in_hours_past_a_day(int seconds, string shown)
    {
        using var app = TestApp.AtHome();
        var card = app.Show(ShopItemButton.Template);
        // The end is set from the game's own clock, the same one that the countdown has to be
        // measured against.
        card.SetSaleInfo(3, GameTimer.Now.AddSeconds(seconds));
        Assert.Equal(shown, card.Countdown);
        Assert.True(app.Sees(string.Format(LocalizeManager.GetUi("MODAL_MSG_0507_01"), 3)));
    }

    private static void SetAdDesign(System.Text.Json.Nodes.JsonNode reply, int value)
    {
        var list = reply["status"]!["list"]!.AsArray();
        list.Add(new System.Text.Json.Nodes.JsonObject { ["id"] = (int)Network.ServerStatusType.AdDesign, ["value"] = value });
    }

    private static void Shoot(TestApp app, string name)
    {
        // Pictures are taken only when this variable names a folder, so an ordinary run writes
        // none.
        if (Environment.GetEnvironmentVariable("NIGHTSTAND_SHOTS") is { } pictures)
            app.Shot(Path.Join(pictures, name + ".png"));
    }

    // Each quest that a buy completed has a page, which hands its reward over before the next comes.
    private static void PassQuestPages(TestApp app)
    {
        // Stops when no page is showing, or after five, so a page that will not close fails a
        // later check instead of looping forever. The four seconds let the reward finish and the
        // next page appear before the loop looks again.
        for (var page = 0; page < 5 && app.Sees("Quest complete"); page++)
            app.Tap("OK").Run(4);
    }

    /// <summary>
    /// Returns only once the shop is open, with a second more for its lists and banners to fill. It
    /// is therefore no use where the opening is expected to fail.
    /// </summary>
    internal static ShopMain Open(TestApp app, Tab tab)
    {
        var shop = app.Show(ShopMain.Template);
        shop.UseCloseButton();
        shop.OpenShop(tab);
        app.WaitUntil(() => shop.IsOpen).Run(1);
        return shop;
    }
}
