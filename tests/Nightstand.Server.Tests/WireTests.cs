/*
 * Drives a running server through its wire format and checks that calls run once, are refused
 * cleanly and outlast restarts, slow starts and failed starts. A request is either sent in one
 * step with Call or Send, or built with Request, Sign and Seal and handed to Post, so that a test
 * can repeat or spoil the exact bytes. Most tests talk to the server in the shared field. The
 * tests of starting use servers of their own, several through StartHeld, where the order matters:
 * wait until a call is held, check that nothing has finished, let the library go, then await the
 * start.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Nightstand.Server.Http;

namespace Nightstand.Server.Tests;

public sealed class WireTests : IDisposable
{
    // Only against a hang: a loaded machine must not fail what waits on it.
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(30);

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, rows of a theory included, so
    /// no case sees the players or the database of another.
    /// </summary>
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_retry_gets_the_first_reply_and_buys_nothing_more()
    {
        // The buy is sealed once and posted twice, so the retry is byte for byte the first call.
        // Between the two come another call and a restart, which the kept reply has to outlast.
        var player = server.NewPlayer();
        var buy = WireClient.Seal(WireClient.Sign(player.Request(new { shop_item_id = KeyPack, country_id = 1 })));
        var first = player.Post("shop/buy", buy);
        player.Call("log/logTransition");
        server.Restart();

        // The retry goes out under another path prefix, so recognising it must not depend on the
        // prefix.
        Assert.True(JsonNode.DeepEquals(first, player.Post("shop/buy", buy, api: "svrapi/api/")));
        // A key pack holds 5 keys. One purchase leaves Keys + 5, while a retry that ran again
        // would leave Keys + 10.
        Assert.Equal(Keys + 5, player.Wallet().Keys);
    }

    [Fact]
    public async Task A_server_that_keeps_its_port_comes_back_on_it_so_a_saved_home_stays_current_unless_the_port_is_taken()
    {
        // The home data holds links to pages of the server, so its digest changes with the port.
        using var folders = new TestServer(library => library.SocialPages[Formats.Library.SocialNetwork.Facebook] = "pages/news");
        // The three starts share these options, and with them the data folder. The options name no
        // port, so the later starts can only learn it from what the first one left.
        var options = new GameServerOptions(Path.Join(folders.DataFolder, "kept"), folders.Content.Root) { KeepsPort = true };
        var first = await GameServer.StartAsync(options);
        var (port, player) = (first.BaseAddress.Port, new WireClient(first.BaseAddress).Launch());
        var hash = player.Home().Text("check_data.hash");
        // The first server must be gone before the next start, or its own listener would still
        // hold the port.
        await first.DisposeAsync();

        await using (var again = await GameServer.StartAsync(options))
        {
            Assert.Equal(port, again.BaseAddress.Port);
            // The client sends the digest it has. A reply without book_list means that the digest
            // is still current and the client's saved copy will do.
            Assert.Null(player.Call("info/getHomeData", new { hash })["book_list"]);
        }

        // The second server was disposed at the end of its block, so the port is free to be taken
        // here. The next start then finds it occupied and has to move.
        var squatter = new TcpListener(IPAddress.Loopback, port);
        squatter.Start();
        try
        {
            await using var moved = await GameServer.StartAsync(options);
            // The client still points at the old port, so it is aimed at the new one while keeping
            // its session.
            player.Root = moved.BaseAddress;
            Assert.NotEqual(port, moved.BaseAddress.Port);
            // The new port changes the links in the home data, so the old digest no longer matches
            // and the full list comes back.
            Assert.NotNull(player.Call("info/getHomeData", new { hash })["book_list"]);
        }
        finally
        {
            squatter.Stop();
        }
    }

    [Fact]
    public async Task The_server_listens_before_its_library_is_read_and_a_call_that_comes_sooner_waits_for_it()
    {
        using var folders = new TestServer();
        var (starting, root, library, held) = await StartHeld(folders, File.ReadAllBytes);
        var device = new WireClient(root);
        // Call blocks until the reply arrives, and no reply can come before the library is let go
        // further down. On the test's own thread it would wait for a step that is never reached.
        var connecting = Task.Run(() => device.Call("user/connectPf", new { auth_code = "", term_id = "", android_id = "held" }));
        // Waiting for the server's own signal makes the next two checks mean something: the call
        // has arrived and is being held, and is not merely still on its way.
        await held.WaitAsync(HangGuard);
        Assert.False(connecting.IsCompleted);
        Assert.False(starting.IsCompleted);

        // This frees the blocked read of the library. The start can then finish, and the held call
        // is answered after it.
        library.SetResult();
        await using var server = await starting;
        Assert.NotEqual("", (await connecting).Text("pf_user.term_id"));
        Assert.Equal(root, server.BaseAddress);
    }

    [Fact]
    public async Task A_library_that_cannot_be_read_fails_the_start_after_listening_and_the_call_that_waited_is_turned_away()
    {
        using var folders = new TestServer();
        // This is well-formed JSON with a number as its series, so the bytes are read without
        // trouble and the failure comes from making a library of them.
        var (starting, root, library, held) = await StartHeld(folders, _ => "{\"series\": 3}"u8.ToArray());
        var device = new WireClient(root);
        var connecting = Task.Run(() => device.Send("user/connectPf", new { android_id = "broken" }));
        await held.WaitAsync(HangGuard);

        library.SetResult();
        await Assert.ThrowsAsync<System.Text.Json.JsonException>(() => starting);
        // The call that was held ends with a plain 503 status instead of hanging, and the client
        // raises that as an HttpRequestException.
        var refused = await Assert.ThrowsAsync<HttpRequestException>(() => connecting);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, refused.StatusCode);
    }

    [Fact]
    public async Task A_start_whose_early_answers_cannot_be_made_fails_though_the_whole_library_could_be_read()
    {
        // Every call passes through the early answers first, so such a server would turn every call away.
        using var folders = new TestServer();
        // ReadLibrary returns bytes that are not JSON, while ParseLibrary ignores its input and
        // loads the real file. The whole library therefore parses, and only the early answers,
        // which are made from the raw bytes, can fail the start.
        var options = new GameServerOptions(Path.Join(folders.DataFolder, "headless"), folders.Content.Root)
        {
            ReadLibrary = _ => "not a library"u8.ToArray(),
            ParseLibrary = _ => Formats.Library.StoryLibrary.FromJson(File.ReadAllBytes(folders.Content.LibraryFile)),
        };

        await Assert.ThrowsAsync<System.Text.Json.JsonException>(() => GameServer.StartAsync(options));
    }

    [Fact]
    public async Task The_start_rehearses_the_apps_first_calls_apart_and_leaves_the_database_as_it_was()
    {
        using var folders = new TestServer();
        // Faults are reported from the server's threads, hence the concurrent queue. A rehearsed
        // call that failed would show up here, since no client is there to see its reply.
        var faults = new ConcurrentQueue<Exception>();
        var options = new GameServerOptions(Path.Join(folders.DataFolder, "rehearsed"), folders.Content.Root) { OnFault = faults.Enqueue };
        await using var server = await GameServer.StartAsync(options);
        // The start does not wait for the rehearsal, so the test must, or it could look at the
        // faults and the database too early.
        await server.Rehearsed.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Empty(faults);
        // The first player in an untouched database gets id 1. A player left behind by the
        // rehearsal would already hold that id.
        Assert.Equal(1, new WireClient(server.BaseAddress).Launch().PlayerId);
    }

    [Fact]
    public async Task While_the_library_is_read_the_first_call_is_answered_from_its_version_and_the_calls_that_need_more_wait()
    {
        using var folders = new TestServer();
        // With holdsOnlyTheWhole the raw bytes are handed over at once and only the parsing
        // blocks, so the version and links are known early. The server also runs on the folders'
        // clock, which the test can move.
        var (starting, root, library, held) = await StartHeld(folders, File.ReadAllBytes, holdsOnlyTheWhole: true, folders.Time);
        var device = new WireClient(root);
        var connecting = Task.Run(() => device.Call("user/connectPf", new { auth_code = "", term_id = "", android_id = "held" }));
        // A session's player would be settled by rules that are not read yet.
        var withSession = Task.Run(() => new WireClient(root) { SessionId = "stale" }.Call("system/getUrl"));

        // The call runs on another thread so that the guard can end the wait. Called directly, a
        // server that held it would block the test for good.
        var urls = await Task.Run(() => device.Call("system/getUrl")).WaitAsync(HangGuard);
        var version = Formats.Library.StoryLibrary.FromJson(File.ReadAllBytes(folders.Content.LibraryFile)).Version;
        Assert.Equal(version, urls.Text("cdn.version"));
        Assert.False(connecting.IsCompleted);
        Assert.False(withSession.IsCompleted);
        Assert.False(starting.IsCompleted);

        // However long the library takes, the calls that waited for it have spent none of their wait.
        await held.WaitAsync(HangGuard);
        // The clock belongs to the test, so the jump costs no real time. It must come after the
        // held signal: a jump made before any call was waiting would prove nothing about their
        // budget.
        folders.Wait(seconds: 2 * CallShares.WaitBudget.TotalSeconds);
        library.SetResult();
        await using var server = await starting;
        Assert.NotEqual("", (await connecting).Text("pf_user.term_id"));
        // The call with a stale session had to wait, but gets the same links in the end as the one
        // answered early.
        Assert.True(JsonNode.DeepEquals(urls["url"], (await withSession)["url"]));
        Assert.Equal(version, device.Call("system/getUrl").Text("cdn.version"));
    }

    /// <summary>
    /// A server of its own on the folders' content, whose library is read only once it is let go, or only its version and links
    /// before then; its root; and the first request that it holds until then.
    /// </summary>
    private static async Task<(Task<GameServer> Starting, Uri Root, TaskCompletionSource LetGo, Task Held)> StartHeld(
        TestServer folders, Func<string, byte[]> read, bool holdsOnlyTheWhole = false, TimeProvider? time = null)
    {
        // The library delegates are synchronous and block on this task. Once it is set it stays
        // set, so a later wait on it passes at once.
        var letGo = new TaskCompletionSource();
        // Without this option the server's thread that reports the address could run the rest of
        // the test inside SetResult.
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        // More than one call may be held, and a second SetResult would throw inside the server, so
        // OnHeld uses TrySetResult and the later signals are ignored.
        var held = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var options = new GameServerOptions(Path.Join(folders.DataFolder, "held"), folders.Content.Root)
        {
            Time = time ?? TimeProvider.System,
            OnListening = listening.SetResult,
            OnHeld = () => held.TrySetResult(),
            ReadLibrary = file =>
            {
                // Blocking here holds back the version as well as the rest. Otherwise the bytes
                // pass and the wait in ParseLibrary is the only one.
                if (!holdsOnlyTheWhole)
                    letGo.Task.Wait();
                return read(file);
            },
            ParseLibrary = text =>
            {
                letGo.Task.Wait();
                return Formats.Library.StoryLibrary.FromJson(text);
            },
        };
        // The start is not awaited, because it cannot finish until the caller sets letGo. A start
        // that never reports listening ends in a timeout on the next line.
        var starting = GameServer.StartAsync(options);
        return (starting, new Uri(await listening.Task.WaitAsync(HangGuard), "/"), letGo, held.Task);
    }

    [Fact]
    public async Task A_start_whose_database_cannot_open_leaves_no_fault_of_the_library_read_unobserved()
    {
        var root = Directory.CreateTempSubdirectory().FullName;
        var blocked = Path.Join(root, "data");
        File.WriteAllText(blocked, "");
        var unobserved = new List<Exception>();
        void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs args)
        {
            // The event is raised for the whole process, and other tests may leave faults too.
            // Only errors that name this test's own folder count. The lock is needed because the
            // event arrives on the finalizer thread.
            if (args.Exception.InnerExceptions.Any(error => error.Message.Contains(root, StringComparison.Ordinal)))
                lock (unobserved)
                    unobserved.Add(args.Exception);
        }
        TaskScheduler.UnobservedTaskException += OnUnobserved;
        try
        {
            // No library in the content folder, and a file where the data folder should be.
            await Assert.ThrowsAnyAsync<IOException>(() => GameServer.StartAsync(new GameServerOptions(blocked, root)));
            // A faulted task's exception is reported as unobserved only when the task is collected.
            for (var round = 0; round < 10; round++)
            {
                // The pause gives the abandoned read time to fault and be dropped. The finalizers
                // must then run, since they raise the event. A single round could come too early,
                // so there are ten.
                await Task.Delay(50);
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
            lock (unobserved)
                Assert.Empty(unobserved);
        }
        finally
        {
            // The event is static: a handler left on it would outlive the test and go on receiving
            // other tests' faults.
            TaskScheduler.UnobservedTaskException -= OnUnobserved;
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_retry_whose_reply_is_gone_is_refused_and_a_counter_never_seen_runs_whatever_its_order()
    {
        // The buy is posted and followed by 300 other calls, enough to push its reply out of what
        // the server keeps. On rounds 0, 100 and 200 a poll is sealed but not sent, which leaves
        // three counters that the server has not seen.
        var player = server.NewPlayer();
        var buy = player.Buy();
        var polls = new List<byte[]>();
        player.Post("shop/buy", buy);
        for (var i = 0; i < 300; i++)
        {
            player.Call("log/logTransition");
            if (i % 100 == 0)
                polls.Add(WireClient.Seal(WireClient.Sign(player.Request())));
        }

        // The reply can no longer be repeated, and running the buy again would charge twice, so
        // the resend is refused.
        Assert.Equal(WireClient.Refused, player.Post("shop/buy", buy).Status());
        // The polls are older than many calls already handled and still run, since their counters
        // are new to the server. The second pass resends the same bytes and succeeds as well.
        Assert.All(polls, poll => Assert.Equal(WireClient.Success, player.Post("info/getHomeData", poll).Status()));
        Assert.All(polls, poll => Assert.Equal(WireClient.Success, player.Post("info/getHomeData", poll).Status()));

        // The queues share one counter: a call can come after one that was queued later.
        player.Counter += 2;
        // This buy is built with a counter ahead of the one built after the step back, yet it is
        // posted first. A server that accepted only rising counters would refuse the other.
        var later = player.Buy();
        player.Counter -= 2;
        var earlier = player.Buy();
        // The first buy gave 5 keys, the refused resend none and this one 5 more, so Keys + 10.
        // The buy with the lower counter then makes it Keys + 15.
        Assert.Equal(Keys + 10, player.Post("shop/buy", later).Wallet().Keys);
        Assert.Equal(Keys + 15, player.Post("shop/buy", earlier).Wallet().Keys);
    }

    [Fact]
    public void A_failure_of_the_call_itself_is_kept_for_its_resends_which_run_nothing_again()
    {
        var faults = new ConcurrentQueue<Exception>();
        using var failing = new TestServer(options: given => given with { OnFault = faults.Enqueue });
        var player = failing.NewPlayer();
        // The request is sealed once and posted three times below, so the second and third posts
        // are resends of one call and not new ones.
        var bind = WireClient.Seal(WireClient.Sign(player.Request(new { takeover_type = 2, takeover_code = "an id" })));
        using (var database = new SqliteConnection($"Data Source={Path.Join(failing.DataFolder, "server.db")};Pooling=False"))
        {
            database.Open();
            using var command = database.CreateCommand();
            // The trigger aborts each insert into takeovers, so the fault arises in the middle of
            // the call's own work, after the request has been accepted.
            command.CommandText = "CREATE TRIGGER failing BEFORE INSERT ON takeovers BEGIN SELECT RAISE(ABORT, 'failed'); END";
            command.ExecuteNonQuery();
            var first = player.Post("user/updateTakeoverCode", bind);
            // The player is told only that the server failed. The database's own message goes to
            // OnFault and stays out of the reply.
            Assert.Equal((WireClient.Refused, "The server failed."), (first.Status(), first.Text("reason")));

            // Resent while the fault lasts and after it has passed, the call gets its first answer and does not run again.
            Assert.True(JsonNode.DeepEquals(first, player.Post("user/updateTakeoverCode", bind)));
            command.CommandText = "DROP TRIGGER failing";
            command.ExecuteNonQuery();
            Assert.True(JsonNode.DeepEquals(first, player.Post("user/updateTakeoverCode", bind)));
        }

        // Three posts left one fault, so the two resends did not reach the database's trigger or
        // run the call in any other way that failed.
        Assert.Single(faults);
        var lookUp = new { takeover_type = 2, takeover_code = "an id" };
        // Status 0 shows that the failed call bound nothing, even after the trigger was dropped.
        // The same members sent as a new call do bind the code, and the look-up then gives 2.
        Assert.Equal(0, failing.NewPlayer().Call("user/getTakeoverCodeOther", lookUp).Int("takeover_status.status"));
        player.Call("user/updateTakeoverCode", lookUp);
        Assert.Equal(2, failing.NewPlayer().Call("user/getTakeoverCodeOther", lookUp).Int("takeover_status.status"));
    }

    [Fact]
    public void The_same_counter_after_a_new_launch_is_a_new_call()
    {
        var player = server.NewPlayer();
        player.Call("shop/buy", new { shop_item_id = KeyPack, country_id = 1 });

        // Both sessions make the same buy at the same counter. If kept replies were found by
        // player and counter alone, the second buy would get the first one's reply and leave Keys
        // + 5. Two real purchases give Keys + 10.
        Assert.Equal(Keys + 10, player.Launch().Call("shop/buy", new { shop_item_id = KeyPack, country_id = 1 }).Wallet().Keys);
    }

    [Fact]
    public void The_check_sum_covers_the_text_as_it_was_sent()
    {
        var player = server.NewPlayer();
        var spelledOddly = player.Request(new { word = "NAME" }).Replace("\"NAME\"", " \"Zo\\u00eb \\/ é\" ");
        // The text is changed after signing, so it carries the sum that belongs to "Ann".
        var tampered = WireClient.Sign(player.Request(new { word = "Ann" })).Replace("Ann", "Bob");

        Assert.Equal(1, player.Post("system/ngWordCheck", WireClient.Seal(WireClient.Sign(spelledOddly))).Int("ng_check.is_ok"));
        Assert.Equal(WireClient.Refused, player.Post("system/ngWordCheck", WireClient.Seal(tampered)).Status());
    }

    [Fact]
    public void A_bad_body_is_refused_with_a_whole_envelope()
    {
        var player = server.NewPlayer();
        // Bodies made here are sealed and signed correctly, so their refusal has to come from the
        // members and not from an earlier check.
        byte[] Signed(object members) => WireClient.Seal(WireClient.Sign(player.Request(members)));
        // The bodies get further one after another: bytes that were never sealed, sealed text that
        // is broken JSON, not an object or holds half a surrogate pair, and signed requests with a
        // wrong type, a number too big for an id, a bad list item or over two million characters.
        byte[][] bodies =
        [
            [],
            [1, 2, 3],
            new byte[64],
            WireClient.Seal("{\"check_sum\":"),
            WireClient.Seal("[1]"),
            WireClient.Seal("{\"check_sum\":\"\\ud800\"}"),
            Signed(new { chapter_id = "100" }),
            Signed(new { chapter_id = 1e30 }),
            Signed(new { chapter_id = Prologue, end = new[] { 1 } }),
            Signed(new { chapter_id = Prologue, debug_text = new string('x', 2 << 20) }),
        ];

        Assert.All(bodies, body =>
        {
            // No request could be used here, yet the refusal still carries the server's time and
            // store links, as the client expects of any reply.
            var reply = player.Post("book/getEnd", body);
            Assert.Equal(WireClient.Refused, reply.Status());
            Assert.Equal("2030-03-01 20:00:00 +00:00", reply.Text("server_time.base_time"));
            Assert.Single(reply.List("store_url.list"));
        });
    }

    /// <summary>
    /// The members in these rows are readable JSON, so it is the rules that must turn them away.
    /// One quantity is negative, and another is so large that even twice it passes int.MaxValue, so
    /// a price worked out in 32 bits could wrap round to something affordable.
    /// </summary>
    [Theory]
    [InlineData("book/nothing", "{}")]
    [InlineData("book/openChapter", """{"chapter_id":999}""")]
    [InlineData("book/openChapter", """{"chapter_id":203}""")]
    [InlineData("book/startChapter", """{"chapter_id":100,"book_id":999}""")]
    [InlineData("book/endChapter", """{"chapter_id":113}""")]
    [InlineData("book/choiceChoices", """{"choice_word_id":2,"cost_type":4}""")]
    [InlineData("book/buyBookParameter", """{"book_parameter_id":2,"quantity":-1}""")]
    [InlineData("book/buyBookParameter", """{"book_parameter_id":2,"quantity":1431655766}""")]
    [InlineData("book/buyBookParameter", """{"book_parameter_id":1,"quantity":1}""")]
    [InlineData("book/buyStill", """{"still_id":1}""")]
    [InlineData("book/getStill", """{"still_id":90}""")]
    [InlineData("book/viewStill", """{"still_id":1}""")]
    [InlineData("book/adView", """{"chapter_id":100,"is_view":1}""")]
    [InlineData("book/selectSeries", """{"series_id":9}""")]
    [InlineData("shop/buy", """{"shop_item_id":1,"country_id":0}""")]
    [InlineData("shop/buy", """{"shop_item_id":4,"country_id":1}""")]
    [InlineData("shop/buy", """{"shop_item_id":4,"country_id":0}""")]
    [InlineData("shop/pointTrade", "{}")]
    [InlineData("shop/tapjoyBonus", """{"token":"guess","quantity":5}""")]
    [InlineData("user/setConfig", """{"user_config":[{"id":99,"value":1}]}""")]
    [InlineData("user/disconnectPf", """{"android_id":"another"}""")]
    [InlineData("user/getTakeoverCodeOther", """{"takeover_type":1,"takeover_code":"AAAAAAAAAAAA"}""")]
    public void A_call_against_the_rules_is_refused_and_changes_nothing(string path, string members)
    {
        var player = server.NewPlayer();
        // The digest stands for the whole home data, so comparing it before and after catches a
        // change in any part of it. The wallet is compared on its own as well.
        var hash = player.Home().Text("check_data.hash");

        player.AssertRefused(path, JsonNode.Parse(members));

        Assert.Equal(hash, player.Home().Text("check_data.hash"));
        Assert.Equal((Keys, Diamonds), player.Wallet());
    }

    // Every member that any call reads, set to odd ids and extremes: the server must answer, and a fault fails the test.
    [Fact]
    public void Odd_ids_and_extreme_numbers_get_a_reply_from_every_call()
    {
        string[] paths =
        [
            "book/adView", "book/breakChapter", "book/buyBookParameter", "book/buyStill", "book/choiceChoices",
            "book/deleteBookshelf", "book/endChapter", "book/getEnd", "book/getFirstGenre", "book/getStill", "book/getTrophy",
            "book/openChapter", "book/restartBook", "book/restartChapter", "book/resumeChapter", "book/selectBook",
            "book/selectSeries", "book/setBookshelf", "book/setGameParameter", "book/startChapter", "book/viewStill",
            "info/getHomeData", "info/getMetaData", "info/getNoticeLoginBonus", "info/getNoticeQuest", "info/getRecommends",
            "info/viewPopup", "log/logTransition", "offerwall/issueToken", "offerwall/redeemToken", "shop/buy", "shop/getList",
            "shop/pointTrade", "shop/tapjoyBonus", "system/getServerStatus", "system/getUrl", "system/ngWordCheck",
            "user/ViewQuest", "user/authTakeover", "user/connectPf", "user/create", "user/createTakeoverCode", "user/disconnectPf",
            "user/endTutorial", "user/getTakeoverCodeOther", "user/inputTakeoverCode", "user/login", "user/selectLoginBonus",
            "user/setConfig", "user/setDeviceToken", "user/share", "user/updateTakeoverCode",
        ];
        // One player goes through all the values, so what a call changes is still there for the
        // calls after it.
        var player = server.NewPlayer();
        // The values cover zero, a negative, small ids, two chapters that exist and both ends of
        // int, where adding or negating can overflow.
        foreach (var value in new[] { 0, -1, 1, 2, Prologue, KeyChapter, int.MaxValue, int.MinValue })
        {
            // The lists are read under different names, so one entry carries them all and fits
            // every list.
            var entry = new { id = value, value, key = $"k{value}", number = value };
            // All paths get the same members and each call picks out what it reads. A member that
            // a call newly reads must be added here, or the test passes without trying it.
            var members = new
            {
                android_id = "x",
                auth_code = "y",
                book_id = value,
                book_parameter = new[] { entry },
                book_parameter_id = value,
                book_parameter_value = new[] { entry },
                book_value = new[] { entry },
                chapter_id = value,
                choice_word_id = value,
                config = new[] { entry },
                cost_type = value,
                country_id = value,
                device_token = "t",
                end = new[] { entry },
                flag = new[] { entry },
                game_parameter_id = value,
                hash = "h",
                id = value,
                is_view = value,
                key = "k",
                login_bonus_id = value,
                popup_id = value,
                position = value,
                progress = value,
                quantity = value,
                recommend_id = value,
                series_id = value,
                shop_item_id = value,
                still_id = value,
                takeover_code = "c",
                takeover_type = value,
                term_id = player.TermId,
                token = "t",
                trophy_id = value,
                tutorial_type = value,
                user_config = new[] { entry },
                value,
                verify = "v",
                word = "w",
            };
            // Success and refusal both count as answers. Any other status, such as Reboot, fails
            // the test.
            int[] answers = [WireClient.Success, WireClient.Refused];
            Assert.All(paths, path => Assert.Contains(player.Send(path, members).Status(), answers));
        }
    }

    [Fact]
    public void A_session_is_needed_and_serves_only_its_own_player()
    {
        var (player, other) = (server.NewPlayer(), server.NewPlayer());
        var earlierSession = player.SessionId;
        // The session belongs to this player but the request now names the other one, and the
        // server must not take its word for it.
        player.Launch().PlayerId = other.PlayerId;
        player.AssertRefused("info/getHomeData");

        player.SessionId = earlierSession;
        // The new launch has replaced this session, so the app is told to start again and not
        // merely refused. The two system calls below are answered all the same.
        Assert.Equal(WireClient.Reboot, player.Send("info/getHomeData").Status());
        Assert.NotEmpty(player.Call("system/getServerStatus").List("status.list"));
        Assert.Equal($"{server.Root}anime_api/api/", player.Call("system/getUrl").Text("url.list.0.url"));
    }

    [Fact]
    public void No_secret_reaches_the_disk()
    {
        var player = server.NewPlayer();
        // The calls create the three secrets a player can hand on: a code of their own choosing, a
        // generated code and an offer token. Each has been through the server before the file is
        // searched.
        player.Call("user/updateTakeoverCode", new { takeover_type = 2, takeover_code = "social-secret" });
        var code = player.Call("user/createTakeoverCode").Text("takeover.0.code");
        var token = player.Call("offerwall/issueToken").Text("offer.token");
        server.Restart();

        // The restarted server has the database open, so the file must be shared for writing too.
        using var file = File.Open(Path.Join(server.DataFolder, "server.db"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Latin-1 turns each byte into one character, so plain text can be found among the binary
        // pages and no byte is lost in decoding.
        var stored = new StreamReader(file, Encoding.Latin1).ReadToEnd();
        // The term id is stored as it is. Finding it shows that the search can see stored text,
        // without which the missing secrets would prove nothing.
        Assert.Contains(player.TermId, stored);
        string[] secrets = [player.AuthCode, player.SessionId, player.HardwareId, code, token, "social-secret"];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public async Task Fifty_players_at_once_lose_no_update()
    {
        const int purchases = 10;
        // The calls block their threads. LongRunning asks for a thread per player, where the pool
        // might start them a few at a time and let them hardly overlap.
        var players = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Task.Factory.StartNew(() =>
        {
            var player = server.NewPlayer();
            for (var i = 0; i < purchases; i++)
                player.Call("shop/buy", new { shop_item_id = KeyPack, country_id = 1 });
            player.Read(KeyChapter);
            return player;
        }, TaskCreationOptions.LongRunning)));

        Assert.Equal(50, players.DistinctBy(player => player.PlayerId).Count());
        // Ten packs of 5 keys less the one key spent on the chapter make Keys + 49. A lost update
        // would leave a different number.
        Assert.All(players, player => Assert.Equal(Keys + purchases * 5 - 1, player.Wallet().Keys));
    }
}
