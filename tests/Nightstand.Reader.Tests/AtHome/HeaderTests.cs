/*
 * Tests the home header's key countdown, its sale button and the purchases made from the home. The
 * app's clock is moved by Skip, and a few frames are then run so that the header can redraw before
 * its texts are read. The purchase tests end by comparing the wallet on the device with the
 * server's balances.
 */
using System.Text.RegularExpressions;
using Nightstand.Reader.Home;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Tests.AtHome;

public class HeaderTests
{
    [AppFact]
    public void With_no_key_left_the_header_counts_down_to_the_next()
    {
        using var app = TestApp.AtHome();
        Assert.True(app.Call(new BookOpenChapter { post_data = { chapter_id = 1012, start_type = StartType.Start } }).Succeeded);
        KeyParam.SetKeyParameters(0, 0);

        // Leaves 90.5 seconds; the spare half second keeps the display at 0:01:30 while the frames
        // run.
        app.Skip(TimeSpan.FromSeconds(KeyRecoveryManager.RecoveryTime - 90.5)).Frames(2);
        Assert.Contains("0:01:30", app.Texts);
        Assert.False(app.Sees("0／3"));

        // 91 seconds is just past the 90.5 that were left, so one key has come back.
        app.Skip(TimeSpan.FromSeconds(91)).Frames(2);
        Assert.True(app.Sees("1／3"));
        Assert.DoesNotContain(app.Texts, text => Regex.IsMatch(text, @"^\d:\d\d:\d\d$"));
    }

    [AppFact]
    public void The_sale_button_follows_the_first_running_sale_until_none_is_left()
    {
        using var app = TestApp.AtHome();
        app.Tap("SettingsTab").Run(1);
        // The list is out of order on purpose. By asc_order, sale 0 has closed and sale 1 has no
        // readable date, so sale 2 is shown with 65.5 minutes left, as 1:05. After 66 minutes sale
        // 3 follows with 26:54, and 27 hours later it is over too.
        SceneHome.InfoGetNoticeCacheParam.sales =
        [
            Sale(3, Base.DateTimeToStr(GameTimer.Now.AddHours(28).AddMinutes(0.5))),
            Sale(2, Base.DateTimeToStr(GameTimer.Now.AddMinutes(65.5))),
            Sale(1, "soon"),
            Sale(0, Base.DateTimeToStr(GameTimer.Now.AddMinutes(-1))),
        ];

        Home_Anime.HomeHeaderAnime.Instance!.SetupSaleInfo();
        Assert.Contains("1:05", app.Frames().Texts);
        Assert.Contains("26:54", app.Skip(TimeSpan.FromMinutes(66)).Frames(2).Texts);
        Assert.False(app.Skip(TimeSpan.FromHours(27)).Frames(2).CanTap("Sale"));

        static InfoGetNoticeQuest.Sale Sale(int order, string close) => new() { id = order + 10, asc_order = order, close = close };
    }

    [AppFact]
    public void A_sale_is_bought_from_the_header_and_its_quests_are_rewarded()
    {
        using var app = TestApp.AtHome();
        var before = Homecoming.Wallet;

        app.Tap("Sale").Tap("Get this offer").WaitFor("Practice store").Tap("Buy");
        // The quests must be answered in the order they appear, each gone before the next is
        // awaited.
        foreach (var quest in new[] { "Pick up a key", "Get forty diamonds" })
            app.WaitFor(quest).Run(2).Tap("OK").WaitUntilGone(quest).Run(1);

        // The purchase and both quest rewards are in this sum, so it can only be checked after the
        // last OK.
        Assert.Equal((before.Keys + 5 + 2, before.Diamonds + 40 + 2), Homecoming.Wallet);
        Assert.Contains($"{DiaParam.TotalDia}", app.Texts);
        app.AssertWalletIsTheServers();
    }

    [AppTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quick_free_purchase_reports_only_what_was_bought(bool isRefused)
    {
        const int FreeDiamonds = 304;
        using var app = TestApp.AtHome();
        if (isRefused)
            app.Server.Answer("shop/buy", AppStatus.Ignore);
        List<string> reports = [];

        SceneHome.ShopBuy(FreeDiamonds, () => reports.Add("bought"), () => reports.Add("noticed"));
        app.WaitFor("On the house").Tap("Yes").Run(3);

        // A refused purchase must call neither callback; a successful one calls the purchase
        // callback before the notice callback.
        Assert.Equal(isRefused ? [] : ["bought", "noticed"], reports);
        Assert.True(app.CanTap("BooksTab"));
        app.AssertWalletIsTheServers();
    }
}
