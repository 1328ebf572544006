/*
 * Drives the home screen through TestApp and checks that gifts are shown, counted and paid into
 * the wallet exactly once. A test arranges the server's replies or sets a field of
 * SceneHome.Option, then comes home, where the gifts are offered; Collect takes them and returns
 * how many there were. Balances are read before the gift is taken, so the difference at the end is
 * the gift alone. OfferAd is the shared way to have an advert offered without reading a chapter.
 */
using System.Text.Json.Nodes;
using Nightstand.Formats;
using Nightstand.Packer;
using Nightstand.Reader.Home;
using Nightstand.Reader.Home_Anime.CharacterSelect;
using Nightstand.Reader.Network;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.AtHome;

public class RewardTests
{
    [AppFact]
    public void A_finished_chapter_ends_with_its_gift_and_the_series_screen()
    {
        // The prologue is cut to one line before launch, so ReadToGate reaches the end of the
        // chapter at once.
        using var app = TestApp
            .Launch(editContent: folder => PackedLibrary.ReplaceScript(new PackedContent(folder), "ferry_prologue", "> The boat has gone."))
            .WithoutPopups();
        app.AcceptTerms().Tap("Romance").ReadToGate();
        var before = DiaParam.TotalDia;

        app.Tap("Quit").WaitUntil(() => SceneHome.IsReadyInstance);

        Assert.Equal(1, app.Collect());
        Assert.Equal(before + 2, DiaParam.TotalDia);
        Assert.NotNull(CharacterSelectMain.Instance.OrNull());
        app.AssertWalletIsTheServers();
    }

    [AppFact]
    public void Chapters_make_one_gift_for_each_currency_and_are_not_given_twice()
    {
        using var app = TestApp.AtHome();
        var before = Homecoming.Wallet;
        // Id 2 is diamonds and id 1 is keys. The diamonds add up to 3 + 4 + 5 = 12, while the keys
        // come to 1, because the 9 listed second in an entry for chapter 1012 are not paid.
        // Chapter 1011 has no items, so the label runs from 2 to 3.
        app.Announce("""
            {"clear_item": [
                {"chapter_id": 1013, "clear_item": [{"id": 2, "count": 3}]},
                {"chapter_id": 1011, "clear_item": []},
                {"chapter_id": 1012, "clear_item": [{"id": 2, "count": 4}, {"id": 1, "count": 9}]},
                {"chapter_id": 1012, "clear_item": [{"id": 1, "count": 1}]}],
             "clear_quest": [{"id": 1, "clear_count": 1, "item": [{"item_id": 2, "count": 5}]}]}
            """);
        SceneHome.Option.giveDiamondParam.bValid = true;

        app.ComeBack().WaitFor("2～3");
        // One gift of diamonds and one of keys for the chapters, plus one for the quest.
        Assert.Equal(3, app.Collect());
        Assert.Equal((before.Keys + 1, before.Diamonds + 12), Homecoming.Wallet);

        // With this call refused nothing new is announced, so a gift kept from the first
        // homecoming would show up as a count above zero.
        app.Server.Answer("info/getNoticeQuest", AppStatus.Ignore);
        SceneHome.Option.giveDiamondParam.bValid = true;
        Assert.Equal(0, app.ComeBack().Collect());
        Assert.Equal((before.Keys + 1, before.Diamonds + 12), Homecoming.Wallet);
    }

    [AppFact]
    public void The_reward_pages_add_back_exactly_what_was_held_from_the_balance()
    {
        using var app = TestApp.AtHome();
        app.Server.Heal().Rewrite("info/getNoticeLoginBonus", reply =>
        {
            // Without a login bonus, the pages counted below come from the announcement alone.
            reply["login_bonus"] = new JsonArray();
            reply["item"]!["list"] = JsonNode.Parse("""[{"id": 1, "free_count": 50}, {"id": 2, "free_count": 100}]""");
        });
        app.Announce("""
            {"clear_quest": [
                {"id": 1, "clear_count": 3, "item": [{"item_id": 2, "count": 5}, {"item_id": 1, "count": 7}]},
                {"id": 2, "clear_count": 1, "item": [{"item_id": 2, "count": 11}], "still": [{"id": 901, "still_type": 2, "status": 1}]},
                {"id": 3, "clear_count": 0, "item": [{"item_id": 1, "count": 2}]}],
             "recommend_book_item": [{"clear_item": [{"id": 1, "count": 3}, {"id": 2, "count": 13}]}]}
            """);

        // Quest 1 was cleared three times and gives three pages; quest 2 gives one and its still
        // another; the recommended book gives the last. Quest 3 has a clear_count of 0 and adds
        // none.
        Assert.Equal(3 + 1 + 1 + 1, app.ComeBack().Collect());

        // The balance in the server's reply is the final one: the wallet must end on it, not on it
        // plus the rewards.
        Assert.Equal((50, 100), Homecoming.Wallet);
    }

    [AppFact]
    public void A_watched_advert_is_reported_and_rewarded()
    {
        using var app = TestApp.AtHome();
        var before = DiaParam.TotalDia;
        app.Server.Reply(
            "book/adView", """{"api_status": {"api_status": 1}, "clear_item": {"clear_item": [{"item_id": 2, "count": 2}]}}""");

        OfferAd(app, 201).Tap("Watch now").WaitFor("no real adverts").Run(6).Tap("Close");

        Assert.Equal(1, app.Collect());
        Assert.Equal(1, (int)Assert.Single(app.Server.Requests("book/adView"))["is_view"]!);
        Assert.Equal(before + 2, DiaParam.TotalDia);
    }

    [AppFact]
    public void An_advert_can_be_declined_once_or_for_good_and_a_publisher_can_forbid_it()
    {
        using var app = TestApp.AtHome();

        // Book 101 is the case where no offer may appear, so home settles without a report.
        OfferAd(app, 101).SettleAtHome();
        Assert.Equal(0, app.CallsTo("book/adView"));

        // Tapping beside the offer declines it, which is still reported, with is_view 0.
        OfferAd(app, 201).WaitFor("Watch now").Run(1).Tap(20, 200);
        app.SettleAtHome();
        Assert.Equal(0, (int)Assert.Single(app.Server.Requests("book/adView"))["is_view"]!);

        OfferAd(app, 201).Tap("Stop offering me these").Run(1).Tap(20, 200).Tap("Turn off");
        app.SettleAtHome();
        Assert.False(UserData.IsEarnRewardOn);
        // The last setConfig request is the one to check, as earlier ones may have saved other
        // settings.
        Assert.Equal((int)ConfigTypeId.ChapterEndAdStopFlag, (int)app.Server.Requests("user/setConfig")[^1]["user_config"]![0]!["id"]!);
    }

    [AppFact]
    public void Half_an_hour_after_arriving_a_chapter_of_a_book_that_allows_ads_ends_with_the_offer()
    {
        using var app = TestApp.AtHome();
        app.Skip(TimeSpan.FromMinutes(31));
        app.Tap("Books").Tap("Night Post").Tap("SERIES_CLOSE").Tap("List/Grid/Icon_201").Tap("PlayForKeys").ReadToGate();
        // Read once the chapter is over but before quitting, so the total below is 2 for the
        // chapter and 2 for the advert.
        var before = DiaParam.TotalDia;

        app.Tap("Quit").WaitFor("Collect").Run(1).Tap("Collect");
        app.WaitFor("Watch now").Run(1).Tap("Watch now").WaitFor("no real adverts").Run(6).Tap("Close");

        Assert.Equal(1, app.Collect());
        Assert.Equal(1, (int)Assert.Single(app.Server.Requests("book/adView"))["is_view"]!);
        Assert.Equal(before + 2 + 2, DiaParam.TotalDia);
        app.AssertWalletIsTheServers();
    }

    private static TestApp OfferAd(TestApp app, int bookId)
    {
        // Chapter ids here are the book's id times ten plus the number, so book 201 gives chapter
        // 2011. The parameter must be set before coming back, when home reads it.
        SceneHome.Option.giveAdParam = new() { bookId = bookId, chapterId = bookId * 10 + 1, viewable = 1 };
        return app.ComeBack();
    }
}
