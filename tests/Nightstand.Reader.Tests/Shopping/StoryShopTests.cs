using Nightstand.Reader.Network;
using Nightstand.Reader.Shop;
using Nightstand.Reader.Shop_Anime;
using Nightstand.Reader.Tests.Net;
using Nightstand.Reader.Tests.Story.Stage;
using ShopType = Nightstand.Reader.Network.ShopType;

namespace Nightstand.Reader.Tests.Shopping;

public sealed class StoryShopTests
{
    private int finishes;

    [AppTheory]
    [InlineData("Buy", false, 33)]
    [InlineData("Buy", true, 0)]
    [InlineData("Cancel", false, 0)]
    public void The_prompt_closes_however_its_purchase_ends(string answer, bool isRefused, int gain)
    {
        using var app = InAStory();
        if (isRefused)
            app.Server.Answer("shop/buy", AppStatus.Ignore);
        RunShort(app, 12).WaitFor("You are 12 short").WaitFor("Diamonds × 33");
        var before = DiaParam.TotalDia;

        app.Tap("BuyPack").WaitFor("No money moves").Tap(answer).WaitUntil(() => ShopItemShortage.Instance == null);

        Assert.Equal((gain, 1, eResult.NONE), (DiaParam.TotalDia - before, finishes, ShopCatalog.PurchaseStartResult));
        Assert.True(app.CanTap("Menu"));
    }

    [AppFact]
    public void A_prompt_that_cannot_get_the_catalogue_hands_the_story_back()
    {
        using var app = InAStory();
        app.Server.Answer("shop/getList", AppStatus.Ignore);

        RunShort(app, 12).Run(2);

        Assert.Equal((1, null), (finishes, ShopItemShortage.Instance));
        Assert.True(app.CanTap("Menu"));
    }

    [AppFact]
    public void The_shop_opens_over_the_prompt_and_what_is_bought_there_shows_on_the_way_back()
    {
        using var app = InAStory();
        RunShort(app, 12).Tap("Visit the shop").WaitFor("Late-Night Bundle");
        var before = DiaParam.TotalDia;

        app.Tap("BUT_ITEM_DIAMOND").Tap("Buy A Jam Jar").WaitFor("No money moves").Tap("Buy").Run(2);
        app.Tap("CloseShop").WaitUntil(() => ShopMainAnime.Instance == null).Run(1);

        Assert.Contains($"{before + 60}", app.Texts);
        app.Tap("Close").WaitUntil(() => finishes == 1).Run(1);
        Assert.True(app.CanTap("Menu"));
    }

    private static TestApp InAStory() => Staging.Play(Staging.Anime, script: null);

    private TestApp RunShort(TestApp app, long need)
    {
        Staging.Player.OpenShopItemShortage(ShopType.Diamond, need, () => finishes++);
        return app;
    }
}
