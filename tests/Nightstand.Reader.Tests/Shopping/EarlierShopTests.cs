using Nightstand.Reader.Shop;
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
        Assert.True(banners.IsReady() && banners.BunnerCnt == Manager.Instance.BannerList.Count && banners.BunnerCnt >= 2);
        Assert.True(shop.ListOf(Network.ShopType.Special).Items.Count > 0);
        Assert.Equal(2, shop.ListOf(Network.ShopType.Special).Columns);

        app.Run(ShopBunnerView.CHANGE_BUNNER_TIME + 0.5f);
        Assert.Equal(1, banners.NowBunner);

        var free = Manager.Instance.BannerList.Single(banner => banner.type == Network.BannerType.PointTrade);
        shop.OnClick_Banner(free);
        app.Run(1);
        Assert.Equal(Tab.FREE, shop.ItemType);
        Assert.True(app.Sees(LocalizeManager.GetUi("MODAL_TITLE_FREE")));
        Assert.Equal(0, app.CallsTo("shop/buy"));
    }

    [AppFact]
    public void With_both_shops_open_a_paid_buy_here_is_this_shops_alone_and_a_second_tap_waits()
    {
        using var app = TestApp.AtHome();
        app.Tap("Shop").Run(1);
        var shop = Open(app, Tab.DIA);
        var pack = shop.ListOf(Network.ShopType.Diamond).Items.First(item => item.ShopItemInfo!.ShopItem.product_id.Length > 0);
        var diamonds = KeyParam.TotalKey + DiaParam.TotalDia;

        pack.OnClickButton();
        pack.OnClickButton();
        Assert.True(shop.IsBuying);
        app.WaitFor("Practice store").Tap("Buy").WaitUntil(() => !shop.IsBuying).Run(1);

        Assert.Equal(eResult.NONE, ShopCatalog.PurchaseStartResult);
        Assert.Equal(1, app.CallsTo("shop/buy"));
        Assert.True(KeyParam.TotalKey + DiaParam.TotalDia > diamonds);
        Assert.True(Shop_Anime.ShopMainAnime.Instance is { IsOpen: true });
    }

    [AppFact]
    public void Points_are_earned_and_exchanged_on_the_free_tab_by_taps()
    {
        using var app = TestApp.AtHome();
        Open(app, Tab.SPECIAL);
        var before = DiaParam.TotalDia;

        app.Tap(LocalizeManager.GetUi("BUT_ITEM_FREE")).Run(1);
        app.Tap("See offers").WaitFor("yours for the taking").Tap("Take it").WaitFor("points added").Tap("Close");
        app.Tap("Refresh").WaitUntil(() => app.Texts.Contains("100"));
        app.Tap("Exchange").WaitFor("Take 5 diamonds for 100").Tap("OK").WaitFor("× 5");
        app.Tap("Collect").WaitUntil(() => app.CanTap("Exchange")).Run(0.5f);

        Assert.Equal(1, app.CallsTo("shop/pointTrade"));
        Assert.Equal((before + 5, 0), (DiaParam.TotalDia, FreePointParam.FreePoint));
    }

    [AppTheory]
    [InlineData(45 * 60 + 30, "45:30")]
    [InlineData(2 * 3600 + 5 * 60 + 9, "2:05:09")]
    [InlineData(26 * 3600, "26:00:00")]
    public void A_sale_counts_down_in_minutes_then_in_hours_past_a_day(int seconds, string shown)
    {
        using var app = TestApp.AtHome();
        var card = app.Show(ShopItemButton.Template);
        card.SetSaleInfo(3, GameTimer.Now.AddSeconds(seconds));
        Assert.Equal(shown, card.Countdown);
        Assert.True(app.Sees(string.Format(LocalizeManager.GetUi("MODAL_MSG_0507_01"), 3)));
    }

    internal static ShopMain Open(TestApp app, Tab tab)
    {
        var shop = app.Show(ShopMain.Template);
        shop.UseCloseButton();
        shop.OpenShop(tab);
        app.WaitUntil(() => shop.IsOpen).Run(1);
        return shop;
    }
}
