/*
 * Drives the shop opened from the home screen through a running app: purchases, free items, a
 * sale's countdown, points traded for diamonds and the notice for prices in yen. Tests start
 * either from InTheShop, which sets a dollar store and returns once the shop is open, or from
 * TestApp.AtHome when something must be arranged before the shop opens. They then tap by node name
 * or shown text, run the app until an effect is visible, and compare wallets and server calls.
 * StandIns.Store and the wallet classes are static, so balances are noted first and checked as
 * differences.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Services;
using Nightstand.Reader.Shop;
using Nightstand.Reader.Shop_Anime;
using Nightstand.Reader.Tests.Journeys;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.Shopping;

public sealed class HomeShopTests
{
    private const string Keys = "BUT_ITEM_KEY", Free = "BUT_ITEM_FREE";

    /// <summary>
    /// Looked up anew at each use, because the instance comes and goes with the shop. The
    /// exclamation mark checks nothing at run time, so a wait that may begin before the shop exists
    /// uses a property pattern, which is false on null.
    /// </summary>
    private static ShopMainAnime Screen => ShopMainAnime.Instance!;

    [AppFact]
    public void A_double_tap_buys_once_and_a_pack_that_is_bought_up_leaves_the_shelf()
    {
        using var app = InTheShop();
        var before = DiaParam.TotalDia;
        var buy = World.FindAll<ButtonWidget>().Single(button => button.Node.Name == "Buy First Shelf");

        // No frame is run between the two clicks, so the second arrives before the screen has had
        // a chance to react to the first.
        buy.OnClick();
        buy.OnClick();
        app.WaitFor("No money moves").Tap("Buy").WaitUntilGone("First Shelf").Run(2);

        // A second purchase would show here as two calls or 40 diamonds, and a second prompt
        // waiting its turn would show in the next check.
        Assert.Equal((1, 20), (app.CallsTo("shop/buy"), DiaParam.TotalDia - before));
        Assert.False(app.Sees("No money moves"));
    }

    [AppFact]
    public void A_free_item_is_taken_only_when_wanted_and_really_sent()
    {
        using var app = InTheShop();
        var before = KeyParam.TotalKey;

        app.Tap(Keys).Tap("Buy Under the Mat").Tap("No").Run(1);
        // ToArray copies the entries, so clearing the list leaves them intact to be put back
        // below.
        var listed = Shop.Manager.Instance.ShopItemList.ToArray();
        Shop.Manager.Instance.ShopItemList.Clear();
        var calls = app.Server.Calls.Count;
        app.Tap("Buy Under the Mat").Tap("Yes").Run(1);
        // With the list empty even a confirmed Yes must send nothing, so the total number of calls
        // is compared as well as those to shop/buy.
        Assert.Equal((0, calls), (app.CallsTo("shop/buy"), app.Server.Calls.Count));

        Shop.Manager.Instance.ShopItemList.AddRange(listed);
        app.Tap("Buy Under the Mat").Tap("Yes").WaitUntilGone("Under the Mat").WaitFor("Pick up a key in the shop");
        Assert.Equal(before + 1, KeyParam.TotalKey);
    }

    [AppFact]
    public void A_shop_that_fails_to_open_gives_way_to_the_feed_and_opens_at_the_next_tap()
    {
        using var app = TestApp.AtHome();
        // Nothing lifts this answer before the second tap, which has to succeed, so it must spoil
        // one request and no more.
        app.Server.Answer("shop/getList", AppStatus.Ignore);

        app.Tap("Shop").Run(2);
        Assert.False(Screen.IsOpen || Screen.IsInRequest);
        Assert.True(app.CanTap("The Last Ferry"));

        app.Tap("Shop").WaitFor("Limit of 2 per reader");
    }

    [AppFact]
    public void Overlapping_rebuilds_leave_one_card_each_and_the_shown_list_takes_the_drags()
    {
        using var app = InTheShop();

        // The second rebuild starts with no frame run after the first. A list left over from
        // either would show First Shelf twice or make Single fail on the scroll views.
        Screen.UpdateAllItemsView();
        Screen.UpdateAllItemsView();
        app.Run(1);

        Assert.Single(app.Texts, "First Shelf");
        Assert.True(Screen.Node.GetAllInChildren<CustomDragScrollView>().Single().VerticalScrollView!.IsRunning);
    }

    [AppFact]
    public void A_sale_counts_down_in_hours_and_cannot_be_bought_once_it_is_over()
    {
        using var app = TestApp.AtHome();
        // 26 hours is more than a day, yet the countdown reads 26:07 and not 1 day 2 hours. The
        // extra 30 seconds keep the minutes at 07 while the shop opens.
        var close = GameTimer.Now + new TimeSpan(26, 7, 30);
        app.Server.Rewrite("shop/getList", reply => reply["sale"]![0]!["close"] = $"{close:yyyy-MM-dd HH:mm:ss}");
        app.Tap("Shop").WaitFor("26:07");

        // 27 hours go past the close at 26:07:30, and the countdown must stop at 00:00 instead of
        // going below it.
        app.Skip(TimeSpan.FromHours(27)).WaitFor("00:00");

        Assert.False(World.FindAll<ButtonWidget>().Single(button => button.Node.Name == "Buy Late-Night Bundle").IsEnabled);
    }

    [AppFact]
    public void Points_from_an_offer_are_exchanged_for_diamonds()
    {
        using var app = InTheShop();
        var before = DiaParam.TotalDia;

        // No points have been earned yet, so this first attempt ends in a notice and trades
        // nothing.
        app.Tap(Free).Tap("Exchange").WaitFor("enough points").Tap("OK");
        app.Tap("See offers").WaitFor("yours for the taking").Tap("Take it").WaitFor("points added").Tap("Close");
        app.Tap("Refresh").WaitUntil(() => app.Texts.Contains("100"));
        app.Tap("Exchange").Tap("Cancel").Run(1);
        Assert.Equal(0, app.CallsTo("shop/pointTrade"));

        app.Tap("Exchange").WaitFor("Take 5 diamonds for 100").Tap("OK").WaitFor("× 5");
        app.Tap("Collect").WaitUntil(() => app.CanTap("Exchange"));
        // The 100 points buy 5 diamonds and are used up, which leaves a point balance of 0.
        Assert.Equal((before + 5, 0), (DiaParam.TotalDia, FreePointParam.FreePoint));
    }

    [AppFact]
    public void Offers_opened_while_the_shop_comes_in_on_another_tab_leave_no_loading_screen_behind()
    {
        StandIns.Store = new PracticeStore("US");
        using var app = TestApp.AtHome();

        // A quick reader reaches the free tab before the shop has turned to the tab that it was opened on.
        app.Tap("Header/Buttons/Diamonds").WaitUntil(() => Screen is { IsInRequest: true } && !Common.Loading.Manager.IsVisible);
        Click(Free);
        Click("BUT_FREE_EARN");
        app.WaitFor("yours for the taking").WaitUntil(() => Screen.IsOpen).Tap("Close");

        app.WaitUntil(() => app.CanTap(Free));
        Assert.False(Common.Loading.Manager.IsVisible);

        // Calls the handler directly and runs no frame, so both clicks above fall within the same
        // moment of the shop's opening. Single throws unless exactly one button has the name.
        static void Click(string name) => World.FindAll<ButtonWidget>().Single(button => button.Node.Name == name).OnClick();
    }

    [AppFact]
    public void The_payment_notice_opens_once_and_only_for_prices_in_yen_and_the_settings_then_split_the_items()
    {
        using var app = InTheShop();
        Assert.Empty(app.OpenedLinks);
        Assert.False(app.Tap("Settings").Run(1).CanTap("My items"));

        StandIns.Store = new PracticeStore("JP");
        // Leaving and entering again makes the shop ask the new store for its prices. The second
        // visit shows that the notice is not repeated, as OpenedLinks must still hold one entry.
        for (var visit = 0; visit < 2; visit++)
            app.Tap("Home").Run(1).Tap("Shop").WaitFor("¥450").Run(1);

        Assert.Equal([UrlConfigs.GetServerUrl(ServerUrlType.PaymentLaw)], app.OpenedLinks);
        Assert.True(app.Tap("Settings").Run(1).CanTap("My items"));
        // The split has to outlast a restart of the app, not just the visit that brought it about.
        app.Reopen(again => Assert.True(again.SettleWithRewards().Tap("Settings").Run(1).CanTap("My items")));
    }

    [AppFact]
    public void A_chapter_that_costs_too_much_raises_the_prompt_whose_plus_leads_to_that_tab()
    {
        using var app = TestApp.AtHome();
        // One diamond in hand and another 4 asked for below put the price of the chapter at 5.
        DiaParam.SetDiaParameters(freeCount: 1, paidCount: 0);

        app.Tap("BooksTab").Tap("Night Post").Tap("SERIES_CLOSE").Tap("Return to Sender").Tap("PlayForDiamonds");
        app.WaitFor("Another 4 will cover").WaitFor("A Few Diamonds");
        app.Tap("MoreDiamonds").WaitFor("A Sea Chest").WaitUntil(() => ShopItemShortage.Instance == null);

        Assert.True(app.Run(1).CanTap("Buy A Sea Chest"));
    }

    private static TestApp InTheShop()
    {
        // The store is set before the app starts, so the first prices shown are already in
        // dollars.
        StandIns.Store = new PracticeStore("US");
        var app = TestApp.AtHome();
        app.Tap("Shop").WaitUntil(() => Screen.IsOpen).Run(0.5f);
        return app;
    }
}
