using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Tests.Story.Choices;

/// <summary>What the tests of choices and gates have in common.</summary>
internal static class Choosing
{
    public const int StartingDiamonds = 20;

    /// <summary>Both what the reader sees and what the server holds, which comes with the shop's list.</summary>
    public static void AssertDiamonds(this TestApp app, long expected)
    {
        Assert.Equal(expected, DiaParam.TotalDia);
        DiaParam.SetDiaParameters(expected + 1, 0);
        app.Call(new ShopGetList());
        Assert.Equal(expected, DiaParam.TotalDia);
    }

    public static TestApp DeclineToShop(this TestApp app, Network.ShopType currency, long needed)
    {
        app.WaitUntil(() => app.CanTap("Close"), 20);
        var asked = Shop.ShopItemShortage.Instance!.Settings;
        Assert.Equal((currency, needed), (asked.shopType, asked.needCount));
        Assert.True(app.Sees($"Another {needed} will cover this"));
        app.Tap("Close").WaitUntil(() => Shop.ShopItemShortage.Instance == null);
        return app;
    }
}
