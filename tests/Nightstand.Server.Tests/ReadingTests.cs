/*
 * Plays through chapters with the calls a reader's client makes and checks prices, saved places,
 * story parameters and the home listing. xUnit creates the class anew for each test, so each has
 * its own server and a new player, made before the test moves the clock with server.Wait. A priced
 * chapter goes through a fixed order: open, which charges, then start, then break or end. The
 * checks rest on the server's answers, except where StoredState reads the player's row from the
 * database.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Nightstand.Server.Tests;

public sealed class ReadingTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly WireClient player;

    public ReadingTests() => player = server.NewPlayer();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Reads the row beside the running server, in read-only mode so that the check cannot alter
    /// it. The player must already be stored, or the parse fails.
    /// </summary>
    private JsonNode StoredState()
    {
        using var database = new SqliteConnection($"Data Source={Path.Join(server.DataFolder, "server.db")};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var query = database.CreateCommand();
        query.CommandText = "SELECT state FROM players WHERE id = $id";
        query.Parameters.AddWithValue("$id", player.PlayerId);
        return JsonNode.Parse((string)query.ExecuteScalar()!)!;
    }

    /// <summary>
    /// Each row gives a chapter, the days waited and the price in keys and diamonds. The weekly
    /// chapter is free on day 0, costs a key on day 1 and is free again on day 700, which is
    /// exactly 100 weeks.
    /// </summary>
    [Theory]
    [InlineData(Prologue, 0, 0, 0)]
    [InlineData(KeyChapter, 0, 1, 0)]
    [InlineData(DiamondChapter, 0, 0, 5)]
    [InlineData(FreeForTwoDays, 1, 0, 0)]
    [InlineData(PassFreeWeekly, 0, 0, 0)]
    [InlineData(PassFreeWeekly, 1, 1, 0)]
    [InlineData(PassFreeWeekly, 700, 0, 0)]
    public void Opening_charges_what_the_screens_show_once(int chapter, int day, int keys, int diamonds)
    {
        server.Wait(days: day);
        // A priced chapter must not start unopened. Free ones skip this check, as they have
        // nothing to pay first.
        if (keys + diamonds > 0)
            player.AssertRefused("book/startChapter", new { chapter_id = chapter });

        player.Open(chapter);

        // This is the second opening, so the wallet shows that the price was taken once.
        Assert.Equal((Keys - keys, Diamonds - diamonds), player.Open(chapter).Wallet());
        player.Start(chapter);
    }

    [Fact]
    public void A_player_is_stored_with_what_they_read_and_not_with_every_book_and_chapter_the_home_lists()
    {
        // Listing the home before and after reading shows that being listed alone stores nothing.
        player.Home();
        player.Read(Prologue);
        player.Home();

        var stored = StoredState();
        Assert.Equal([Prologue.ToString()], stored["Chapters"]!.AsObject().Select(entry => entry.Key));
        // The prologue counts in two books, its own and the main book that also lists it, so both
        // get an entry.
        Assert.Equal([PrologueBook.ToString(), MainBook.ToString()], stored["Books"]!.AsObject().Select(entry => entry.Key));
        Assert.Equal(1, player.Chapter(MainBook, Prologue).Int("clear_flag"));
    }

    [Fact]
    public void A_chapter_started_in_its_free_period_stays_paid_after_it()
    {
        // Stands for a player who lets the free period pass without starting the chapter.
        var latecomer = server.NewPlayer();
        Assert.Equal("2030-03-02 23:59:59 +00:00", player.Chapter(OtherBook, FreeForTwoDays).Text("free_close"));
        player.Start(FreeForTwoDays, OtherBook);
        // The period closes at the end of 2 March and the clock starts on 1 March, so two days
        // lead past it.
        server.Wait(days: 2);

        Assert.Equal("", player.Chapter(OtherBook, FreeForTwoDays).Text("free_close"));
        Assert.Equal(Diamonds, player.Open(FreeForTwoDays).Wallet().Diamonds);
        latecomer.AssertRefused("book/openChapter", new { chapter_id = FreeForTwoDays });
    }

    [Fact]
    public void Restarting_a_book_resets_it_and_its_prologue_but_keeps_what_diamonds_bought()
    {
        player.Read(Prologue);
        player.Open(KeyChapter);
        player.Start(KeyChapter);
        // Ends with Trust at 6, so that the 1 read after the restart proves a reset.
        player.Call("book/endChapter", new { chapter_id = KeyChapter, book_parameter = TrustOf(6) });
        player.Read(DiamondChapter);

        player.Call("book/restartBook", new { book_id = MainBook });

        var chapters = player.Book(MainBook).List("chapter");
        Assert.Equal([Prologue, KeyChapter, DiamondChapter, LastChapter], chapters.Select(chapter => chapter.Int("id")));
        Assert.All(chapters, chapter => Assert.Equal((0, 0), (chapter.Int("status"), chapter.Int("progress"))));
        // Restarting clears status and progress but not the record that the chapter was once
        // finished.
        Assert.Equal(1, chapters.WithId(KeyChapter).Int("clear_flag"));
        player.Open(DiamondChapter);
        // The key chapter is paid for a second time, hence two keys, while the diamond chapter's 5
        // are charged only once.
        Assert.Equal((Keys - 2, Diamonds - 5), player.Open(KeyChapter).Wallet());
        Assert.Equal(1, player.Start(DiamondChapter).Parameter(Trust));
    }

    [Fact]
    public void A_reader_resumes_where_they_left_after_the_server_restarts()
    {
        player.Open(KeyChapter);
        player.Start(KeyChapter);
        Choose(PaidWord, costType: 1, trust: 4);
        // A save is text to be returned as it came, so one value is deliberately not JSON and
        // holds a character outside ASCII.
        var book_value = Saves(("chapter_data", "not even JSON ☂"), ("book", "{}"));
        player.Call("book/breakChapter", new { chapter_id = KeyChapter, progress = 40, book_value });
        player.Call("book/setGameParameter", new { game_parameter_id = 1, value = 3 });
        server.Restart();

        // A new launch comes first, since the server has restarted. Everything checked below must
        // therefore come from storage.
        var resumed = player.Launch().Call("book/resumeChapter", new { chapter_id = KeyChapter, book_id = MainBook });

        Assert.Equal(new() { ["book"] = "{}", ["chapter_data"] = "not even JSON ☂" }, resumed.Saves());
        // The 4 came with the chosen option and the 3 from setGameParameter, so both kinds of
        // value survive.
        Assert.Equal((4, 3), (resumed.Parameter(Trust), resumed.Int("game_parameter.0.value")));
        Assert.Equal([0, 1], resumed.List("choice.0.choice_word").Select(word => word.Int("paid_flag")));
        Assert.Equal(("danced", "stayed"), (resumed.Text("flag.0.code"), resumed.Text("end.0.code")));
        Assert.Equal(40, player.Chapter(MainBook, KeyChapter).Int("progress"));
    }

    [Fact]
    public void A_late_leave_point_does_not_undo_the_ending()
    {
        player.Read(LastChapter);
        // Comes after the chapter has ended: progress stays at 100 instead of falling to 10, and
        // the save is not kept.
        player.Call("book/breakChapter", new { chapter_id = LastChapter, progress = 10, book_value = Saves(("chapter_data", "old")) });

        Assert.Equal(100, player.Chapter(MainBook, LastChapter).Int("progress"));
        Assert.Empty(player.Call("book/resumeChapter", new { chapter_id = LastChapter }).Saves());
    }

    /// <summary>
    /// The first choice is tried with each cost type: 1 charges 7 diamonds, 2 is accepted without a
    /// charge and 3 is refused with a reason.
    /// </summary>
    [Theory]
    [InlineData(1, WireClient.Success)]
    [InlineData(2, WireClient.Success)]
    [InlineData(3, WireClient.Refused)]
    public void An_option_is_charged_once_and_only_when_paid_with_items_and_never_taken_as_paid_by_advert(int firstCostType, int answer)
    {
        var first = player.Send("book/choiceChoices", new { choice_word_id = PaidWord, cost_type = firstCostType });
        Assert.Equal(answer, first.Status());
        Assert.Equal(answer == WireClient.Refused, first["reason"] is not null);
        Assert.Equal(firstCostType == 1 ? Diamonds - 7 : Diamonds, player.Wallet().Diamonds);

        // Whatever came first, the total ends at 7: after type 1 nothing more is taken, and after
        // 2 or 3 the whole price is taken now.
        Choose(PaidWord, costType: 1);
        Assert.Equal(Diamonds - 7, player.Wallet().Diamonds);
    }

    [Fact]
    public void A_chapter_starts_again_from_its_own_beginning_plus_what_was_bought()
    {
        player.Open(KeyChapter);
        player.Start(KeyChapter);
        Choose(FreeWord, costType: 1, trust: 3);
        // The 3 from the unfinished attempt is dropped and Trust is back at the chapter's starting
        // value of 1.
        Assert.Equal(1, player.Start(KeyChapter).Parameter(Trust));

        Choose(FreeWord, costType: 1, trust: 3);
        var bought = player.Call("book/buyBookParameter", new { book_parameter_id = Trust, quantity = 2 });
        // Trust goes from 3 to 7, so a quantity of 2 adds 4 points and costs 6 diamonds.
        Assert.Equal((7, Diamonds - 6), (bought.Int("book_parameter.0.value"), bought.Wallet().Diamonds));
        // After this the chapter must be paid for again, which is the second key. Its start then
        // gives 1 + 4 = 5: the purchase stays and the choice does not.
        player.Call("book/restartChapter", new { chapter_id = KeyChapter });
        Assert.Equal(Keys - 2, player.Open(KeyChapter).Wallet().Keys);
        Assert.Equal(5, player.Start(KeyChapter).Parameter(Trust));

        player.Call("book/endChapter", new { chapter_id = KeyChapter, book_parameter = TrustOf(8) });
        // The next chapter begins with the value this one ended on, while starting this one again
        // still gives 5. Ending it a second time replaces the 8 with 6, and the bought points are
        // not added on top.
        Assert.Equal(8, player.Start(LastChapter).Parameter(Trust));
        Assert.Equal(5, player.Start(KeyChapter).Parameter(Trust));
        player.Call("book/endChapter", new { chapter_id = KeyChapter, book_parameter = TrustOf(6) });
        Assert.Equal(6, player.Start(LastChapter).Parameter(Trust));
    }

    [Fact]
    public void A_prologue_declares_the_next_book_and_hands_on_only_the_name()
    {
        var start = player.Start(Prologue, MainBook);
        // Sorted because the order of the answer is not under test.
        Assert.Equal([Nerve, Trust], start.Ids("book_paramerer").Order());
        Assert.Equal([MainBook], player.Home().Ids("book_list.my_bookshelf"));

        // Leaves a save in the prologue, which must be gone once the chapter ends.
        player.Call("book/breakChapter", new { chapter_id = Prologue, book_value = Saves(("book", "mid-chapter")) });
        var book_value = Saves(("name", "Zoë"), ("book", ""), ("chapter_data", ""));
        player.Call("book/endChapter", new { chapter_id = Prologue, book_parameter = TrustOf(9), book_value });

        var next = player.Start(LastChapter);
        // The prologue ended with Trust at 9, yet the next chapter starts at 1: parameters do not
        // cross over, and of the three saves only the name does.
        Assert.Equal(1, next.Parameter(Trust));
        Assert.Equal(new() { ["name"] = "Zoë" }, next.Saves());
        Assert.Equal(new() { ["name"] = "Zoë" }, player.Call("book/resumeChapter", new { chapter_id = Prologue }).Saves());
    }

    /// <summary>
    /// Each entry holds a call, its members and a probe that must read 0 before the call and 1
    /// after. Where the field itself falls from 1 to 0, as new_flag does, the probe is 1 minus the
    /// field. The entries run in order on one player: deleteBookshelf needs the shelf that
    /// setBookshelf filled.
    /// </summary>
    [Fact]
    public void The_home_hash_changes_with_each_thing_that_the_player_sees_and_with_nothing_else()
    {
        (string Path, object Members, Func<int> Seen)[] changes =
        [
            ("book/selectSeries", new { series_id = 1 }, () => player.Home().Int("book_list.series.0.is_view")),
            ("book/selectBook", new { book_id = MainBook }, () => 1 - player.Book(MainBook).Int("new_flag")),
            ("book/setBookshelf", new { book_id = MainBook }, () => player.Book(MainBook).Int("my_bookshelf")),
            ("book/deleteBookshelf", new { book_id = MainBook }, () => 1 - player.Book(MainBook).Int("my_bookshelf")),
            ("book/getTrophy", new { trophy_id = FirstTrophy }, () => player.Book(MainBook).Int("trophy.0.status")),
            ("book/getStill", new { still_id = StoryStill }, () => player.Book(MainBook).Int("still.0.status")),
            ("book/viewStill", new { still_id = StoryStill }, () => player.Home().Int("quest_still.0.is_view")),
            ("book/buyStill", new { still_id = PricedStill }, () => player.Book(MainBook).Int("still.1.status")),
            ("book/getEnd", new { chapter_id = KeyChapter, end = Ids(Ending, 99) }, () => player.Book(MainBook).Int("end.0.status")),
            ("book/getEnd", new { chapter_id = KeyChapter, flag = Ids(Flag) }, () => player.Book(MainBook).Int("flag.0.status")),
            ("book/resumeChapter", new { chapter_id = KeyChapter }, () => player.Chapter(MainBook, KeyChapter).Int("status")),
        ];
        var hash = player.Home().Text("check_data.hash");
        foreach (var (path, members, seen) in changes)
        {
            var before = hash;
            Assert.Equal(0, seen());
            player.Call(path, members);
            // Sends the last known hash, and the answer's new one becomes the starting point of
            // the next entry.
            hash = player.Call("info/getHomeData", new { hash }).Text("check_data.hash");
            Assert.True(seen() == 1 && hash != before, path);

            // Repeating the call and letting a minute pass must both leave the hash alone, or
            // clients would see a change where there is none.
            player.Call(path, members);
            server.Wait(seconds: 61);
            var unchanged = player.Call("info/getHomeData", new { hash });
            Assert.Equal((hash, "v1"), (unchanged.Text("check_data.hash"), unchanged.Text("cdn.version")));
        }
        Assert.Equal(Diamonds - 8, player.Wallet().Diamonds);
    }

    [Fact]
    public void Keys_recover_one_by_one_up_to_the_limit_and_free_ones_go_first()
    {
        // Restarting the chapter makes it payable again, so each run takes exactly one key.
        JsonNode SpendKey()
        {
            player.Call("book/restartChapter", new { chapter_id = KeyChapter });
            return player.Open(KeyChapter);
        }

        SpendKey();
        server.Wait(seconds: 100);
        Assert.Equal("2030-03-01 20:20:00 +00:00", SpendKey().Text("server_time.full_time"));
        // The waits add up to 100 + KeySeconds - 101 = KeySeconds - 1 since the first key was
        // spent. One second later a key returns, which shows that the second spend did not restart
        // the timer.
        server.Wait(seconds: KeySeconds - 101);
        Assert.Equal(1, player.Wallet().Keys);
        server.Wait(seconds: 1);
        Assert.Equal(2, player.Wallet().Keys);
        Assert.Equal("2030-03-01 20:20:00 +00:00", player.Call("system/getServerStatus").Text("server_time.full_time"));

        server.Wait(days: 3);
        player.Call("shop/buy", new { shop_item_id = KeyPack, country_id = 1 });
        // Three days refill the free keys to three and the pack adds five paid ones. The pairs are
        // free and paid: the paid count first falls on the fourth spend, when no free key is left.
        Assert.Equal([(2, 5), (1, 5), (0, 5), (0, 4)], Enumerable.Range(0, 4).Select(_ => SpendKey().Balance(1)));
        var time = SpendKey().At("server_time");
        // The fifth spend leaves three paid keys. That equals the limit, so there is nothing to
        // recover even with no free key.
        Assert.Equal(time.Text("base_time"), time.Text("full_time"));
    }

    private static object[] TrustOf(int value) => [new { id = Trust, value }];

    private static object Ids(params int[] ids) => ids.Select(id => new { id });

    private static object Saves(params (string Key, string Value)[] saves) =>
        saves.Select(save => new { key = save.Key, value = save.Value });

    /// <summary>
    /// The trust value is the new total, not a change: sending 4 to a chapter that starts at 1
    /// reads back as 4.
    /// </summary>
    private void Choose(int word, int costType, int trust = 1) =>
        player.Call("book/choiceChoices", new { choice_word_id = word, cost_type = costType, book_parameter_value = TrustOf(trust) });
}
