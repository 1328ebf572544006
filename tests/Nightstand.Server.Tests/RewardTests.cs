/*
 * Checks what players are given and how often: gifts, advert pay, quests, login calendars, limited
 * sales and offer tokens. Each test starts its own server, and those that need particular banners,
 * quests or calendars put them in the library through the constructor's callback. For chapter
 * gifts and quests, doing the deed and being paid are separate steps: the deed is only recorded,
 * and the next info/getNoticeQuest call credits and reports it. That is why the wallet is compared
 * before and after a notice, and a notice is often asked for twice.
 */
using System.Text.Json.Nodes;
using Nightstand.Formats.Library;

namespace Nightstand.Server.Tests;

public sealed class RewardTests
{
    /// <summary>
    /// Although its path says get, this call changes the player: it pays out finished quests and
    /// waiting gifts, so an extra call in a test can move the wallet.
    /// </summary>
    private const string Notices = "info/getNoticeQuest";
    /// <summary>
    /// This call also pays: it grants the day's calendar gift, except for the monthly card, which
    /// waits for a pick.
    /// </summary>
    private const string Calendars = "info/getNoticeLoginBonus";

    [Fact]
    public void The_free_page_banner_is_in_the_shop_and_the_banner_areas_but_not_in_the_live_carousel()
    {
        using var server = new TestServer(library => library.Banners =
            [new() { Book = SmallLibrary.MainBook, Image = "b" }, new() { PointTrade = true, Image = "p" }]);
        var player = server.NewPlayer();
        var shop = player.Call("shop/getList");
        var home = player.Home();

        // Type 2 is the point-trade banner and type 3 the book's. The home's banner areas hold
        // both, but its carousel only the book.
        Assert.Equal([(2, "p")], shop.List("shop.banner_area").Select(banner => (banner.Int("type"), (string)banner.At("image")!)));
        Assert.Empty(shop.List("shop.banner"));
        Assert.Equal([3, 2], home.List("book_list.banner_area").Select(banner => banner.Int("type")));
        Assert.Equal([SmallLibrary.MainBook], home.List("book_list.banner").Select(banner => banner.Int("id")));
    }

    [Fact]
    public void Chapter_and_recommendation_gifts_are_credited_by_the_notice_that_reports_them_once()
    {
        using var server = new TestServer();
        var player = server.NewPlayer();
        var end = player.Read(LastChapter);
        // The first read asks for a review and the second, made here, no longer does.
        Assert.Equal((1, 0), (end.Int("review.is_review"), player.Read(LastChapter).Int("review.is_review")));
        // Started twice with the same recommendation, which must still bring a single gift.
        for (var i = 0; i < 2; i++)
            player.Call("book/startChapter", new { chapter_id = FreeForTwoDays, book_id = OtherBook, recommend_id = BookTip });
        Assert.Equal((Keys, Diamonds), player.Wallet());

        var notice = player.Call(Notices);

        var gift = Assert.Single(notice.List("clear_item"));
        // Item 2 is diamonds, and its count of 5 is the rise in the wallet below.
        Assert.Equal((2, 5, 3), (gift.Int("clear_item.0.id"), gift.Int("clear_item.0.count"), gift.Int("boost_count")));
        Assert.Single(notice.List("recommend_book_item"));
        Assert.Equal((Keys + 2, Diamonds + 5), notice.Wallet());
        // A second notice has nothing left to credit, so the wallet stays as the first one left
        // it.
        Assert.Equal(notice.Wallet(), player.Call(Notices).Wallet());
    }

    [Fact]
    public void The_ad_after_a_chapter_pays_once_and_stops_when_turned_off()
    {
        using var server = new TestServer();
        var player = server.NewPlayer();
        var watched = new { chapter_id = Prologue, is_view = 1 };

        Assert.Equal(1, player.Read(Prologue).Int("ad.viewable"));
        Assert.Equal(Diamonds + 4, player.Call("book/adView", watched).Wallet().Diamonds);
        player.AssertRefused("book/adView", watched);
        // Setting 5 at value 1 turns the adverts off, and the next reading of the chapter offers
        // none.
        player.Call("user/setConfig", new { user_config = new[] { new { id = 5, value = 1 } } });
        Assert.Equal(0, player.Read(Prologue).Int("ad.viewable"));
    }

    /// <summary>
    /// Each row runs the same deeds against one quest. For items, no targets means any item: 1 key
    /// and 5 diamonds spent make 6, while target 1 counts the key alone. Friend and TrophyAll count
    /// 1 although their target is 99, so they do not look at targets. Buy counts the 5 keys
    /// received, not the one purchase.
    /// </summary>
    [Theory]
    [InlineData(QuestType.Item, new[] { 1 }, 1)]
    [InlineData(QuestType.Item, new int[0], 6)]
    [InlineData(QuestType.Chapter, new int[0], 3)]
    [InlineData(QuestType.Chapter, new[] { KeyChapter, Prologue }, 1)]
    [InlineData(QuestType.Book, new[] { MainBook }, 1)]
    [InlineData(QuestType.Book, new[] { OtherBook }, 0)]
    [InlineData(QuestType.Friend, new[] { 99 }, 1)]
    [InlineData(QuestType.Login, new int[0], 2)]
    [InlineData(QuestType.TrophyAll, new[] { 99 }, 1)]
    [InlineData(QuestType.TrophyBook, new[] { MainBook }, 1)]
    [InlineData(QuestType.TrophyChapter, new[] { KeyChapter }, 1)]
    [InlineData(QuestType.TrophyChapter, new[] { LastChapter }, 0)]
    [InlineData(QuestType.Buy, new[] { 1 }, 5)]
    public void Each_type_of_quest_counts_its_own_deeds(QuestType type, int[] targets, int expected)
    {
        // A goal of 99 is out of reach, so the quest stays open and its count can be read.
        using var server = new TestServer(library => library.Quests = [new() { Id = 1, Type = type, Targets = [.. targets], Goal = 99 }]);
        var player = server.NewPlayer();
        player.Read(KeyChapter);
        player.Read(DiamondChapter);
        player.Read(LastChapter);
        // Ending the chapter again, like claiming the trophy again below, repeats a deed and must
        // not raise a count: the chapter quest stays at 3.
        player.Call("book/endChapter", new { chapter_id = LastChapter });
        player.Call("book/getTrophy", new { trophy_id = FirstTrophy });
        player.Call("book/getTrophy", new { trophy_id = FirstTrophy });
        player.Call("user/share");
        player.Call("shop/buy", new { shop_item_id = KeyPack, country_id = 1 });
        server.Wait(days: 1);

        // Two launches on the second day count as one login, which with the first day makes 2.
        Assert.Equal(expected, player.Launch().Launch().Call(Notices).Int("quest.0.value"));
    }

    [Fact]
    public void A_quest_pays_when_reported_even_after_its_round_and_then_starts_afresh()
    {
        // A daily quest that a single share completes, as it sets no goal of its own.
        var daily = new Quest { Id = 1, Type = QuestType.Friend, Reward = new() { Diamonds = 3 }, Period = new() { Days = 1, Every = 1 } };
        using var server = new TestServer(library => library.Quests = [daily]);
        var player = server.NewPlayer();
        player.Call("user/ViewQuest");
        Assert.Equal(1, player.Home().Int("quest.0.is_view"));
        player.Call("user/share");
        player.Call("user/share");
        // The finished quest has left the home list, but its 3 diamonds are not in the wallet
        // until a notice reports it.
        Assert.Empty(player.Home().List("quest"));
        Assert.Equal(Diamonds, player.Wallet().Diamonds);
        // Ends the round in which the quest was finished. The reward must still arrive, and the
        // quest returns with its count and its seen mark back at 0.
        server.Wait(days: 1);

        var notice = player.Call(Notices);

        Assert.Equal([1], notice.Ids("clear_quest"));
        Assert.Equal((0, 0), (notice.Int("quest.0.value"), notice.Int("quest.0.is_view")));
        Assert.Equal((Diamonds + 3, 1), (notice.Wallet().Diamonds, notice.Int("login.is_continue_next_day")));
        // The second share of the first day earned nothing more.
        Assert.Empty(player.Call(Notices).List("clear_quest"));
    }

    [Fact]
    public void The_last_piece_completes_a_still()
    {
        // The two pieces come by different ways, one from a calendar and one from a quest, so that
        // completion has to be noticed whichever gives the last.
        using var server = new TestServer(library =>
        {
            library.Quests = [new() { Id = 1, Type = QuestType.Friend, Still = SecondPiece }];
            library.Calendars = [new() { Id = 1, Type = CalendarType.Beginner, Days = [new() { Still = FirstPiece }] }];
        });
        var player = server.NewPlayer();
        Assert.Equal([FirstPiece], player.Call(Calendars).Ids("item.still"));
        player.Call("user/share");

        var notice = player.Call(Notices);

        Assert.Equal([SecondPiece], notice.Ids("clear_quest.0.still"));
        // Holding both pieces makes the whole still, reported apart from the piece that the quest
        // gave.
        Assert.Equal([WholeStill], notice.Ids("comp_still"));
        Assert.Equal([FirstPiece, SecondPiece], notice.List("item.still").WithId(WholeStill).Ids("fragment"));
        Assert.Equal([1, 2, 2], player.Home().List("quest_still").Select(still => still.Int("status")));
    }

    /// <summary>
    /// With one day missed, a calendar that goes by visits gives its second gift, 1 + 10 in all,
    /// and a dated one its third, 1 + 100.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 1 + 10)]
    [InlineData(true, 3, 1 + 100)]
    public void A_calendar_grants_once_a_day_by_visits_or_by_dates(bool dated, int dayAfterOneMissed, int granted)
    {
        using var server = WithCalendar(CalendarType.Event, dated);
        var player = server.NewPlayer();

        Assert.Equal(1, player.Call(Calendars).Int("login_bonus.0.clear_day"));
        // A second call on the same day reports no cleared day.
        Assert.Equal(0, player.Call(Calendars).Int("login_bonus.0.clear_day"));
        server.Wait(days: 2);
        var later = player.Call(Calendars);

        Assert.Equal((dayAfterOneMissed, Diamonds + granted), (later.Int("login_bonus.0.clear_day"), later.Wallet().Diamonds));
        // Three days have now passed, the length of the period, so no calendar is listed.
        server.Wait(days: 1);
        Assert.Empty(player.Call(Calendars).List("login_bonus"));
        // 2 + 1 + 4 = 7 days is one full cycle, so the calendar begins again at its first day.
        server.Wait(days: 4);
        Assert.Equal(1, player.Call(Calendars).Int("login_bonus.0.clear_day"));
    }

    [Fact]
    public void The_monthly_card_grants_on_the_pick_once_a_day_and_each_card_once()
    {
        using var server = WithCalendar(CalendarType.Monthly, dated: false);
        var player = server.NewPlayer();
        static object Card(int position) => new { login_bonus_id = 1, position };

        Assert.Equal(Diamonds, player.Call(Calendars).Wallet().Diamonds);
        // The card has three positions, so 4 is out of range.
        player.AssertRefused("user/selectLoginBonus", Card(4));
        // The gift follows the day and not the position: picking card 3 first still pays the first
        // day's 1 diamond.
        Assert.Equal(Diamonds + 1, player.Call("user/selectLoginBonus", Card(3)).Wallet().Diamonds);
        player.AssertRefused("user/selectLoginBonus", Card(2));
        var sheet = player.Call(Calendars).At("login_bonus.0");
        Assert.Equal((1, 3), (sheet.Int("current_day"), sheet.Int("days.0.position")));

        server.Wait(days: 1);
        // Card 3 was used the day before and stays refused. That refusal does not cost the day's
        // pick, and card 1 then pays 10, making 11.
        player.AssertRefused("user/selectLoginBonus", Card(3));
        Assert.Equal(Diamonds + 11, player.Call("user/selectLoginBonus", Card(1)).Wallet().Diamonds);
    }

    [Fact]
    public void Limits_and_the_end_of_a_sale_hold_until_the_next_round()
    {
        using var server = new TestServer();
        // The latecomer joins at the same time but buys nothing during the sale, to show later
        // that its end binds those with purchases left as well.
        var (player, latecomer) = (server.NewPlayer(), server.NewPlayer());
        var (daily, pack) = (new { shop_item_id = DailyDiamonds }, new { shop_item_id = SalePack, country_id = 1 });
        Assert.Equal([2], player.Call(Notices).Ids("popup"));
        player.Call("info/viewPopup", new { popup_id = 2 });
        Assert.Empty(player.Call(Notices).List("popup"));

        player.Call("shop/buy", daily);
        player.AssertRefused("shop/buy", daily);
        player.Call("shop/buy", pack);
        Assert.Equal(1, player.Call("shop/getList").List("shop.shop_type.2.shop_item").WithId(SalePack).Int("limit_count"));
        // The free diamond is from the daily item, and the 20 paid ones are from two packs of 10.
        Assert.Equal((Diamonds + 1, 20), player.Call("shop/buy", pack).Balance(2));
        player.AssertRefused("shop/buy", pack);
        // Having bought up the limit, the player is no longer shown the sale, although it still
        // runs.
        AssertNoSale(player);

        // The daily item can be bought again, but the sale is over.
        server.Wait(days: 3);
        player.Call("shop/buy", daily);
        latecomer.AssertRefused("shop/buy", pack);
        AssertNoSale(latecomer);

        // Seven days after the start a new round opens: the popup returns although it was viewed,
        // and the purchase limit starts anew.
        server.Wait(days: 4);
        Assert.Equal([2], player.Call(Notices).Ids("popup"));
        player.Call("shop/buy", pack);
    }

    [Fact]
    public void An_offer_token_pays_its_own_player_once_in_points_or_in_items()
    {
        using var server = new TestServer();
        var player = server.NewPlayer();
        // Claims a quantity of 999 to show that the server pays its own amount, which is 100
        // points for the first token.
        object NewToken() => new { token = player.Call("offerwall/issueToken").Text("offer.token"), quantity = 999 };
        var (first, second, overTheLimit) = (NewToken(), NewToken(), NewToken());

        // Another player's attempt is refused and does not use the token up, since its owner
        // redeems it next.
        server.NewPlayer().AssertRefused("offerwall/redeemToken", first);
        Assert.Equal(100, player.Call("offerwall/redeemToken", first).Int("point.point_count"));
        // A token spent for points cannot be spent again for items, so both calls share one record
        // of its use.
        player.AssertRefused("shop/tapjoyBonus", first);
        Assert.Equal((Keys + 1, Diamonds), player.Call("shop/tapjoyBonus", second).Wallet());
        // This token is unused and the player's own, so it is a limit on redeeming that refuses
        // it.
        player.AssertRefused("offerwall/redeemToken", overTheLimit);

        var trade = player.Call("shop/pointTrade");
        Assert.Equal([2], trade.Ids("item.list"));
        // The trade turns the 100 points into 5 free diamonds and leaves none.
        Assert.Equal((0, Diamonds + 5), (trade.Int("point.point_count"), trade.Balance(2).Free));
    }

    /// <summary>
    /// Looks in each place where a sale shows. The two notice lists are joined so that an entry in
    /// either fails the check, and the home must be down to one thumbnail.
    /// </summary>
    private static void AssertNoSale(WireClient player)
    {
        JsonNode notice = player.Call(Notices), home = player.Home();
        Assert.Empty(notice.List("sale").Concat(notice.List("popup")));
        Assert.Single(home.List("home_ui.thumbnail"));
    }

    /// <summary>
    /// Adds a calendar that is open for three days in every seven. The gifts of 1, 10 and 100 make
    /// the total tell which days were granted: 11 means the first and second, 101 the first and
    /// third.
    /// </summary>
    private static TestServer WithCalendar(CalendarType type, bool dated) => new(library => library.Calendars.Add(new()
    {
        Id = 1,
        Type = type,
        Dated = dated,
        Period = new() { Days = 3, Every = 7 },
        Days = [new() { Diamonds = 1 }, new() { Diamonds = 10 }, new() { Diamonds = 100 }],
    }));
}
