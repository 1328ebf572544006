/*
 * Exercises the prompt that appears in a story when the reader is short of diamonds. RunShort
 * opens it through the player with the missing amount and a callback counted in finishes, while
 * the last test reaches it from a priced choice. A purchase, a cancel, a refusal by the server or
 * a detour to the shop follows. The prompt must then be gone, the callback must have run once, and
 * the story must take taps again.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Shop;
using Nightstand.Reader.Shop_Anime;
using Nightstand.Reader.Tests.Net;
using Nightstand.Reader.Tests.Story.Stage;
using ShopType = Nightstand.Reader.Network.ShopType;

namespace Nightstand.Reader.Tests.Shopping;

public sealed class StoryShopTests
{
    /// <summary>
    /// Counts how often the prompt hands back to the story. The test framework creates a new object
    /// for each case, so it starts at 0.
    /// </summary>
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
        RunShort(app, 12).WaitFor("Another 12 will cover").WaitFor("Diamonds × 33");
        var before = DiaParam.TotalDia;

        app.Tap("BuyPack").WaitFor("No money moves").Tap(answer).WaitUntil(() => ShopItemShortage.Instance == null);

        // The start result has to be back at NONE after a refusal and a cancel too, not only after
        // a success.
        Assert.Equal((gain, 1, eResult.NONE), (DiaParam.TotalDia - before, finishes, ShopCatalog.PurchaseStartResult));
        Assert.True(app.CanTap("Menu"));
    }

    [AppFact]
    public void A_double_tap_on_the_pack_buys_it_once_and_then_closes()
    {
        using var app = InAStory();
        RunShort(app, 12).WaitFor("Diamonds × 33");
        var before = DiaParam.TotalDia;
        var buy = World.FindAll<ButtonWidget>().Single(button => button.Node.Name == "BuyPack");

        buy.OnClick();
        buy.OnClick();
        app.WaitFor("No money moves").Tap("Buy").WaitUntil(() => ShopItemShortage.Instance == null);

        Assert.Equal((1, 33, 1), (app.CallsTo("shop/buy"), DiaParam.TotalDia - before, finishes));
    }

    [AppFact]
    public void A_prompt_that_cannot_get_the_catalogue_hands_the_story_back()
    {
        using var app = InAStory();
        // Set before the prompt opens, because the prompt requests the list as it comes up.
        app.Server.Answer("shop/getList", AppStatus.Ignore);

        RunShort(app, 12).Run(2);

        // The callback must run even though no pack could be offered, or the story would wait for
        // ever.
        Assert.Equal((1, null), (finishes, ShopItemShortage.Instance));
        Assert.True(app.CanTap("Menu"));
    }

    [AppFact]
    public void The_shop_opens_over_the_prompt_and_what_is_bought_there_shows_on_the_way_back()
    {
        using var app = InAStory();
        RunShort(app, 12).Tap("Visit the shop").WaitFor("Late-Night Bundle");
        var before = DiaParam.TotalDia;

        app.Tap("Buy Late-Night Bundle").WaitFor("No money moves").Tap("Buy").Run(2);
        app.Tap("CloseShop").WaitUntil(() => ShopMainAnime.Instance == null).Run(1);

        // The bundle adds 40, and the prompt underneath must show the new total without being
        // reopened.
        Assert.Contains($"{before + 40}", app.Texts);
        app.Tap("Close").WaitUntil(() => finishes == 1).Run(1);
        Assert.True(app.CanTap("Menu"));
    }

    [AppFact]
    public void A_reader_who_cannot_afford_a_choice_buys_a_pack_and_then_makes_it()
    {
        using var app = Staging.Play(Staging.Anime, """
            start_sel_text
              sel_text plain "Just water"
              sel_condition diamonds 30
              sel_text grand "The whole menu"
            sel_label plain
              > Thrifty.
            sel_label grand
              > A feast.
            end_sel
            """);
        var before = DiaParam.TotalDia;

        // Ten are missing, so the smallest pack that covers ten is offered.
        app.WaitFor("Your turn").Run(1).Turn().Tap("The whole menu").WaitFor("A Few Diamonds");
        app.Tap("BuyPack").WaitFor("No money moves").Tap("Buy");
        app.Tap("The whole menu").WaitFor("A feast.");

        // The pack bought adds 10 and the choice takes 30, so a balance of 20 ends at 0. The pack
        // alone must not make the choice: it is tapped again above.
        Assert.Equal(before + 10 - 30, DiaParam.TotalDia);
    }

    private static TestApp InAStory() => Staging.Play(Staging.Anime, script: null);

    private TestApp RunShort(TestApp app, long need)
    {
        Staging.Player.OpenShopItemShortage(ShopType.Diamond, need, () => finishes++);
        return app;
    }
}
