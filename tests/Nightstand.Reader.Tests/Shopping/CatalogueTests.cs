/*
 * Checks the shop's catalogue: which items are listed, how refreshes overlap and fail, how prices
 * are written, how a purchase reports, which pack is offered and how cards form rows. Tests that
 * need the app log in on a bare one and many put their own store in StandIns.Store, whose prices
 * enter the catalogue at the next refresh. Refresh starts ShopCatalog.GetShopList and runs the app
 * until the callback answers. Results are then read from the static ShopCatalog, so a refresh has
 * to come before the lookups that depend on it.
 */
using System.Text.Json.Nodes;
using Nightstand.Reader.Network;
using Nightstand.Reader.Services;
using Nightstand.Reader.Shop;
using Nightstand.Reader.Shop_Anime;
using ShopType = Nightstand.Reader.Network.ShopType;

namespace Nightstand.Reader.Tests.Shopping;

public sealed class CatalogueTests
{
    [AppFact]
    public void Only_displayed_items_that_are_free_or_have_a_price_of_their_own_are_listed()
    {
        using var app = TestApp.Bare().LogIn();
        // Items drop out in three ways here: the store does not know the product, the item has no
        // price of its own, or the server hides it. That leaves 101 and 104 of the keys, and
        // removes only 201 from the diamonds.
        StandIns.Store = new MoodyStore { Unknown = "keys.15" };
        app.Server.Rewrite("shop/getList", reply =>
        {
            Item(reply, 102)["product_id"] = "keys.2";
            Item(reply, 201)["is_display"] = 0;
        });

        Assert.Equal(eResult.SUCCESS, Refresh(app));

        Assert.Equal([101, 104], Ids(ShopType.Key));
        Assert.Equal([202, 203, 204], Ids(ShopType.Diamond));
        Assert.Empty(ShopCatalog.GetFreeShopItemInfoList(ShopType.Diamond)!);
        // The hidden item 201 still has its type found, and the unknown id 999 counts as Special.
        Assert.Equal(
            [ShopType.Diamond, ShopType.Key, ShopType.Special],
            new[] { 201, 104, 999 }.Select(ShopCatalog.GetShopTypeByShopItemId));
        Assert.True(ShopCatalog.IsSaleItemContains([new() { id = 1 }]));
        // One unknown id is enough to make the answer false, although id 1 is known.
        Assert.False(ShopCatalog.IsSaleItemContains([new() { id = 1 }, new() { id = 77 }]));
    }

    [AppFact]
    public void Overlapping_refreshes_are_each_answered_once_from_a_full_catalogue()
    {
        using var app = TestApp.Bare().LogIn();
        List<(string Caller, eResult Result, int Packs)> answers = [];

        // This refresh is still under way when the two callers below ask, since no frame runs in
        // between.
        app.Start(Shop.Manager.Instance.RequestShopGetList(null));
        foreach (var caller in new[] { "home", "shop" })
            ShopCatalog.GetShopList(result => answers.Add((caller, result, Ids(ShopType.Diamond).Count)), caller == "home");
        app.Run(3);

        // The packs are counted inside each callback, so 4 shows that the catalogue was full when
        // the answer came, not just afterwards.
        Assert.Equal([("home", eResult.SUCCESS, 4), ("shop", eResult.SUCCESS, 4)], answers);
        Assert.False(ShopCatalog.IsCalledHomeViewInitialized);
    }

    [AppTheory]
    [InlineData("server")]
    [InlineData("store")]
    [InlineData("lookup")]
    [InlineData("reboot")]
    public void A_refresh_that_fails_says_so_and_the_next_one_works(string culprit)
    {
        using var app = TestApp.Bare().LogIn();
        var state = culprit == "store" ? StoreState.Unavailable : StoreState.Ready;
        StandIns.Store = new MoodyStore { State = state, FailsLookUp = culprit == "lookup" };
        if (culprit == "server")
            app.Server.Answer("shop/getList", AppStatus.Ignore);

        var result = eResult.NONE;
        ShopCatalog.GetShopList(outcome => result = outcome);
        // Resets the network in the middle of the refresh. The callback still has to come, with
        // FAILED, or the wait below could not end.
        if (culprit == "reboot")
            Network.Manager.Reset();
        app.WaitUntil(() => result != eResult.NONE);
        Assert.Equal((eResult.FAILED, false), (result, ShopCatalog.IsExistCache));

        StandIns.Store = new MoodyStore();
        // Logs in again before the retry, which has to work after a network reset as well as after
        // the other failures.
        Assert.Equal(eResult.SUCCESS, Refresh(app.LogIn()));
    }

    [AppFact]
    public void Prices_are_in_the_currency_of_the_readers_country()
    {
        using var app = TestApp.Bare().LogIn();
        foreach (var (country, paid, free) in new[] { ("", "$9.99", "$0"), ("FR", "€9.99", "€0"), ("JP", "¥1,500", "¥0") })
        {
            StandIns.Store = new PracticeStore(country);
            // The price texts are made during a refresh, so each new store needs one before its
            // prices can be read.
            Refresh(app);

            Assert.Equal((paid, free), (ShopCatalog.FindEntry(204)!.PriceText, ShopCatalog.FindEntry(104)!.PriceText));
            Assert.Equal(country == "JP", ShopCatalog.IsJPYStore);
        }
    }

    [AppFact]
    public void One_purchase_runs_at_a_time_and_reports_after_the_wallet_is_credited()
    {
        using var app = TestApp.Bare().LogIn();
        Refresh(app);
        var before = DiaParam.TotalDia;
        List<(eResult, long)> reports = [];

        ShopCatalog.PurchaseStart("diamonds.10", Report);
        ShopCatalog.PurchaseStart("diamonds.10", Report);
        app.WaitFor("No money moves").Tap("Buy").Run(2);

        // The second start is refused at once, so its report comes first, while the wallet is
        // unchanged. The first reports after "Buy" is tapped.
        Assert.Equal([(eResult.FAILED, 0), (eResult.SUCCESS, 10)], reports);
        Assert.NotEqual(0, (int)Assert.Single(app.Server.Requests("shop/buy"))["country_id"]!);

        // Reads the wallet at the moment of the callback, so a gain of 10 proves that the credit
        // came before the report.
        void Report() => reports.Add((ShopCatalog.PurchaseStartResult, DiaParam.TotalDia - before));
    }

    [AppFact]
    public void The_pack_on_offer_is_the_smallest_that_covers_the_need_or_else_the_largest()
    {
        using var app = TestApp.Bare().LogIn();
        // Before the first refresh there are no packs to choose from, so the answer is null.
        Assert.Null(ShopItemShortage.ChoosePack(ShopType.Key, 1));
        Refresh(app);

        long[] needs = [0, 10, 11, 60, long.MaxValue];
        // Needs of 0 and 10 both fit the smallest pack, 11 takes the next and 60 the third. No
        // pack covers long.MaxValue, so the largest is offered.
        Assert.Equal([201, 201, 202, 203, 204], needs.Select(need => ShopItemShortage.ChoosePack(ShopType.Diamond, need)!.ShopItem.id));
        Assert.Equal(102, ShopItemShortage.ChoosePack(ShopType.Key, 3)!.ShopItem.id);
    }

    /// <summary>
    /// The cases show that two cards of shape 1 share a row and that one left over takes a shape 0
    /// card beside it. A shape 0 card is otherwise alone, shape 2 cards have rows of their own
    /// ahead of the pairs, and shapes 3 and -1 are left out.
    /// </summary>
    [Theory]
    [InlineData("1 1 1 0 0", "0,1 2,3 4")]
    [InlineData("0 0", "0 1")]
    [InlineData("1 2 1 2", "1 3 0,2")]
    [InlineData("3 -1 1", "2")]
    public void Cards_fall_into_rows_by_their_shape(string shapes, string rows)
    {
        var entries = shapes.Split(' ').Select((shape, order) => new ShopItemInfo(
            ShopType.Special, new() { asc_order = order, display_type = (ShopDisplayType)int.Parse(shape) }, null));

        // The entries go in backwards, so the rows come out right only if the builder sorts by
        // asc_order itself.
        var built = ShopViewAnime.BuildViewData([.. entries.Reverse()]);

        Assert.Equal(rows, string.Join(' ', built.Select(row => string.Join(',', row.items.Select(entry => entry.ShopItem.asc_order)))));
    }

    private static eResult Refresh(TestApp app)
    {
        // NONE stands for "not answered yet", so the wait ends whether the callback reports
        // success or failure.
        var result = eResult.NONE;
        ShopCatalog.GetShopList(outcome => result = outcome);
        app.WaitUntil(() => result != eResult.NONE);
        return result;
    }

    private static List<int> Ids(ShopType type) => ShopCatalog.GetEntries(type).ConvertAll(entry => entry.ShopItem.id);

    /// <summary>
    /// Searches all tabs for the item and returns the node inside the reply, so setting a field on
    /// it changes what the app receives. Single throws if the id is missing or occurs twice.
    /// </summary>
    private static JsonNode Item(JsonNode reply, int id) =>
        reply["shop"]!["shop_type"]!.AsArray().SelectMany(tab => tab!["shop_item"]!.AsArray()).Single(item => (int)item!["id"]! == id)!;
}
