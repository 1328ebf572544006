/*
 * Checks the server's accounts over its own wire calls: creating and keeping a player, moving one
 * to another device by transfer code or sign-in id, and the limits on guesses and on new accounts.
 * WireClient plays a device and Launch takes it through connecting and login, while SignIn and
 * PostSignIn post to the sign-in page from a chosen address. Limits are tested by using them up,
 * restarting the server to show that the counts are stored, and moving its clock with Wait until
 * they lapse. The numbers in the loops are therefore tied to the server's limits and have to
 * change with them.
 */
using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Nightstand.Server.Tests;

public sealed class AccountTests : IDisposable
{
    // Sixty sign-ins at once from one address take more connections than a household's.
    private readonly TestServer server = new(options: given => given with { ConnectionsPerSource = 64 });

    /// <summary>
    /// xUnit makes a new instance for each test and each row of a theory, so each has its own
    /// server and no count carries over to the next.
    /// </summary>
    public void Dispose() => server.Dispose();

    [Fact]
    public void Settings_tutorials_and_popups_last_from_one_launch_to_the_next()
    {
        var player = server.NewPlayer();
        // Reads the login the player holds at the time of the call, so after the second launch it
        // gives the new values.
        int Config(int id) => player.Login.List("user_config.list").WithId(id).Int("value");
        Assert.Equal((1, 0, 1, 0), (player.Login.Int("player.is_created"), Config(4), Config(6), Config(7)));
        Assert.Equal([1], player.Login.Ids("popup"));
        Assert.Equal(Prologue, player.Call("book/getFirstGenre").Int("first_genre.list.0.chapter_id"));

        // The variable's name becomes the member's name in the request, so renaming it would
        // change what is sent. Each value is the opposite of the default checked above.
        var user_config = new[] { new { id = 4, value = 1 }, new { id = 6, value = 0 }, new { id = 7, value = 1 } };
        player.Call("user/setConfig", new { user_config });
        player.Call("user/endTutorial", new { tutorial_type = 1 });
        player.Call("info/viewPopup", new { popup_id = 1 });
        var login = player.Launch().Login;

        Assert.Equal((0, 0, 0, 1), (login.Int("player.is_created"), Config(4), Config(6), Config(7)));
        Assert.Equal((1, 1), (login.Int("player.is_genre_selected"), login.Int("tutorial.list.0.status")));
        Assert.Empty(login.List("popup"));
    }

    [Fact]
    public void Only_the_device_itself_gets_into_its_account()
    {
        var player = server.NewPlayer();
        var thief = server.NewDevice();
        // A real terminal id with a wrong code and another device's hardware id, so only the
        // terminal id could let it in.
        var guess = new { term_id = player.TermId, auth_code = "guess", android_id = thief.HardwareId };

        thief.AssertRefused("user/login", guess);
        // Connecting is answered, not refused, but with 2, where a new device gets 1.
        Assert.Equal(2, thief.Call("user/connectPf", guess).Int("pf_user.status"));
        // A client that knows nothing but the hardware id comes back to the same player.
        Assert.Equal(player.PlayerId, new WireClient(server.Root) { HardwareId = player.HardwareId }.Launch().PlayerId);
    }

    [Fact]
    public void A_disconnected_device_starts_afresh()
    {
        var player = server.NewPlayer();
        player.Call("user/disconnectPf", new { android_id = player.HardwareId });

        Assert.Equal(1, player.Launch().Login.Int("player.is_created"));
    }

    [Fact]
    public void A_transfer_code_moves_the_account_once()
    {
        var (old, fresh) = (server.NewPlayer(), server.NewPlayer());
        var id = old.PlayerId;
        old.Open(DiamondChapter);
        // Making a second code ends the first, which is refused below though it was never used.
        var replaced = old.Call("user/createTakeoverCode").Text("takeover.0.code");
        var code = old.Call("user/createTakeoverCode").Text("takeover.0.code");
        Assert.InRange(code.Length, 1, 12);

        fresh.AssertRefused("user/inputTakeoverCode", Code(fresh, replaced));
        // Sent in lower case to show that the case of a code does not matter.
        Assert.Equal(id, fresh.Call("user/inputTakeoverCode", Code(fresh, code.ToLowerInvariant())).Int("takeover_user.id"));

        // The chapter opened before the move cost 5 diamonds, so the lower balance shows that the
        // wallet came along.
        Assert.Equal((id, Diamonds - 5), (fresh.Launch().PlayerId, fresh.Wallet().Diamonds));
        // The device that gave the account away loses its session, gets a new player at its next
        // launch, and cannot use the spent code to go back.
        Assert.Equal(WireClient.Reboot, old.Send("info/getHomeData").Status());
        Assert.NotEqual(id, old.Launch().PlayerId);
        old.AssertRefused("user/inputTakeoverCode", Code(old, code));
    }

    [Fact]
    public void Wrong_codes_are_throttled_across_launches()
    {
        var code = server.NewPlayer().Call("user/createTakeoverCode").Text("takeover.0.code");
        var guesser = server.NewPlayer();
        for (var i = 0; i < 5; i++)
            guesser.AssertRefused("user/inputTakeoverCode", Code(guesser, "WRONG"));

        // Neither a restart nor a new login clears the five wrong guesses, so even the right code
        // is refused until 900 seconds, the 15 minutes, have passed.
        server.Restart();
        guesser.Launch().AssertRefused("user/inputTakeoverCode", Code(guesser, code));
        server.Wait(seconds: 900);
        guesser.Call("user/inputTakeoverCode", Code(guesser, code));
    }

    [Theory]
    [InlineData(1, 5)] // a transfer code: five wrong ones in 15 minutes
    [InlineData(6, 10)] // a sign-in id: ten unknown ones a day
    public void A_refusal_resent_as_the_app_resends_a_lost_reply_is_answered_as_it_was_and_counts_once(int type, int limit)
    {
        var owner = server.NewPlayer();
        // For type 1 the server makes up the code; for type 6 the owner's client supplies the id
        // and binds it with the call below.
        var right = type == 1 ? owner.Call("user/createTakeoverCode").Text("takeover.0.code") : "the owner's id";
        if (type != 1)
            owner.Call("user/updateTakeoverCode", new { takeover_type = type, takeover_code = right });
        var guesser = server.NewPlayer();
        object TakeOver(string code) => new { takeover_type = type, takeover_code = code, term_id = guesser.TermId };

        // The same session, counter, path and body each time, as the app sends a call again when its reply was lost.
        var resent = WireClient.Seal(WireClient.Sign(guesser.Request(TakeOver("a wrong guess"))));
        var first = guesser.Post("user/inputTakeoverCode", resent);
        Assert.Equal((WireClient.Refused, "The code is unknown."), (first.Status(), first.Text("reason")));
        // With the first post the guess is sent limit + 1 times, 6 for a transfer code. If each
        // counted, the right code at the end would be refused; counted once, it leaves 4 tries.
        for (var i = 0; i < limit; i++)
        {
            // The clock moves between the posts, so the answer has to be the same although time
            // has passed.
            server.Wait(seconds: 1);
            Assert.True(JsonNode.DeepEquals(first, guesser.Post("user/inputTakeoverCode", resent)));
        }

        Assert.Equal(owner.PlayerId, guesser.Call("user/inputTakeoverCode", TakeOver(right)).Int("takeover_user.id"));
    }

    [Fact]
    public async Task A_sign_in_is_bound_looked_up_moved_and_followed()
    {
        // The two players are made a day apart so that the dates further down tell their logins
        // apart.
        var first = server.NewPlayer();
        server.Wait(days: 1);
        var second = server.NewPlayer();
        var id = await SignIn("Ann", "a long passphrase");
        var signIn = new { takeover_type = 6, takeover_code = id, term_id = first.TermId };
        // The status depends on who asks: 0 when the id is bound to nobody, 1 when it is bound to
        // the asker's own player, 2 when it is bound to another's.
        int Status(WireClient player) => player.Call("user/getTakeoverCodeOther", signIn).Int("takeover_status.status");

        // Case and outer spaces of the name do not count, but another passphrase gives another id.
        Assert.Equal(id, await SignIn(" ann", "a long passphrase"));
        Assert.NotEqual(id, await SignIn("Ann", "another passphrase"));
        Assert.Equal(1, first.Call("user/authTakeover", new { verify = id }).Int("verify.status"));
        Assert.Equal(0, first.Call("user/authTakeover", new { verify = "forged" }).Int("verify.status"));
        Assert.Equal(0, Status(first));

        first.Call("user/updateTakeoverCode", signIn);
        var lookUp = second.Call("user/getTakeoverCodeOther", signIn);
        Assert.Equal((1, 2), (Status(first), Status(second)));
        // The second player is asking, so the other login is the first player's, from the first
        // day.
        Assert.StartsWith("2030-03-01", lookUp.Text("other_login.first"));
        Assert.StartsWith("2030-03-02", lookUp.Text("my_login.last"));

        // Binding an id that is already bound moves it, and the two statuses change places.
        second.Call("user/updateTakeoverCode", signIn);
        Assert.Equal((2, 1), (Status(first), Status(second)));
        // Taking over works the other way round: the id stays where it is and the device moves to
        // its player.
        first.Call("user/inputTakeoverCode", signIn);
        Assert.Equal((second.PlayerId, 1), (first.Launch().PlayerId, Status(first)));
    }

    [Fact]
    public async Task Sign_ins_under_one_name_are_throttled_by_address_across_restarts_and_alike_for_every_passphrase()
    {
        var (home, guesser, away) = (WireClient.NewSource(), WireClient.NewSource(), WireClient.NewSource());
        var id = await SignIn("Ann", "a long passphrase", home);
        // With the one above this makes ten for the home address, the day's limit for one name.
        await Task.WhenAll(Enumerable.Range(0, 9).Select(_ => SignIn("Ann", "a long passphrase", home)));
        // SignIn throws unless the answer holds an id, so this also shows that a wrong passphrase
        // gets an id like a right one and is counted without being called wrong.
        await Task.WhenAll(Enumerable.Range(0, 10).Select(i => SignIn("Ann", $"wrong passphrase {i}", guesser)));
        server.Restart();

        // A right passphrase gets what a wrong one gets, so a refusal tells nothing; guesses from one address lock only that one.
        var refused = new[] { (home, "a long passphrase"), (guesser, "a long passphrase"), (guesser, "another guess") };
        // The trailing space and small letter must not open a new count beside the one for "Ann".
        foreach (var (source, passphrase) in refused)
            Assert.Equal(HttpStatusCode.TooManyRequests, (await PostSignIn("ann ", passphrase, source)).StatusCode);
        Assert.Equal(id, await SignIn("Ann", "a long passphrase", away));
        // The limit is for name and address together, so the same address may still sign in under
        // another name.
        Assert.Equal(HttpStatusCode.OK, (await PostSignIn("Bob", "a long passphrase", guesser)).StatusCode);
        server.Wait(days: 1);
        Assert.Equal(id, await SignIn("Ann", "a long passphrase", guesser));
    }

    [Theory]
    [InlineData(60, false, 30)] // new names: the address's rows an hour
    [InlineData(40, true, 10)] // passphrases for one name: its sign-ins a day from one address
    public async Task Sign_ins_at_once_from_one_address_get_exactly_their_limit(int posts, bool isOneName, int limit)
    {
        var home = WireClient.NewSource();
        // The posts are sent together, so a server that checked the count and raised it in
        // separate steps could let too many through. Of 60 new names 30 pass, and of 40
        // passphrases for one name 10.
        var answers = await Task.WhenAll(Enumerable.Range(0, posts).Select(async i =>
            (await PostSignIn(isOneName ? "Ann" : $"Reader {i}", $"passphrase {i}", home)).StatusCode));

        Assert.Equal(limit, answers.Count(answer => answer == HttpStatusCode.OK));
        // The rest have to be refused for their number, so a post that failed in another way is
        // not mistaken for one that was throttled.
        Assert.All(answers.Where(answer => answer != HttpStatusCode.OK), answer => Assert.Equal(HttpStatusCode.TooManyRequests, answer));
    }

    [Fact]
    public async Task One_address_signs_in_a_households_worth_an_hour()
    {
        // Ten names, each with as many sign-ins as one address may make under it, reach the address's hourly sign-ins.
        var busy = WireClient.NewSource();
        for (var i = 0; i < 10; i++)
        {
            var name = $"Reader {i}";
            // Each name is made from an address of its own, so the hundred sign-ins of the busy
            // one, ten times ten, are under names already known.
            await SignIn(name, "a long passphrase", WireClient.NewSource());
            await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => SignIn(name, "a long passphrase", busy)));
        }

        // This name has no sign-ins from the busy address yet, so its own limit of ten cannot be
        // the cause; the address's total is.
        Assert.Equal(HttpStatusCode.TooManyRequests, (await PostSignIn("Reader 10", "a long passphrase", busy)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await PostSignIn("Reader 10", "a long passphrase", WireClient.NewSource())).StatusCode);
        server.Wait(seconds: 3600);
        Assert.Equal(HttpStatusCode.OK, (await PostSignIn("Reader 10", "a long passphrase", busy)).StatusCode);
    }

    [Fact]
    public async Task A_busy_sign_in_page_turns_away_what_it_cannot_soon_derive_and_counts_nothing_for_it()
    {
        // One name from one address, so that whatever a turned-away post counted would come off the name's ten a day.
        using var busy = new TestServer(options: given => given with { SignInsAtOnce = 1, SignInsWaiting = 1 });
        var home = WireClient.NewSource();
        // Posts to the server made here, as PostSignIn would go to the one the class holds.
        Task<HttpStatusCode> Post() => Answer(WireClient.SignIn(busy.Root, "Ann", "a long passphrase", home));
        // With one sign-in at work and one waiting, twenty at once are more than the page takes,
        // so some must be turned away.
        var answers = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => Post()));

        Assert.Contains(HttpStatusCode.ServiceUnavailable, answers);
        Assert.Contains(HttpStatusCode.OK, answers);
        var admitted = answers.Count(answer => answer == HttpStatusCode.OK);
        Assert.All(answers, answer => Assert.Contains(answer, new[] { HttpStatusCode.OK, HttpStatusCode.ServiceUnavailable }));

        // Goes on one at a time up to ten. If 3 of the 20 were let in, 7 more must pass and the
        // next be refused; a turned-away post that had counted would bring the refusal sooner.
        for (var i = admitted; i < 10; i++)
            Assert.Equal(HttpStatusCode.OK, await Post());
        Assert.Equal(HttpStatusCode.TooManyRequests, await Post());
    }

    [Fact]
    public void Questions_about_unknown_sign_ins_are_throttled_by_device_across_launches_and_restarts()
    {
        var known = new { takeover_type = 2, takeover_code = "known id" };
        server.NewPlayer().Call("user/updateTakeoverCode", known);
        var guesser = server.NewPlayer();
        // Four rounds of two questions make 8 unknown ids, and the two takeovers below bring them
        // to 10, the limit for a day.
        for (var i = 0; i < 4; i++)
        {
            var guess = new { takeover_type = 2, takeover_code = $"guess {i}" };
            Assert.Equal(0, guesser.Call("user/getTakeoverCodeOther", guess).Int("takeover_status.status"));
            Assert.Equal(0, guesser.Call("user/authTakeover", new { verify = $"guess {i}" }).Int("verify.status"));
        }

        // Taking over with a guessed id asks the same question; the wait that frees transfer codes does not free it.
        object TakeOver(string id) => new { takeover_type = 2, takeover_code = id, term_id = guesser.TermId };
        for (var i = 0; i < 2; i++)
            guesser.AssertRefused("user/inputTakeoverCode", TakeOver($"taken {i}"));
        // Long enough to free transfer codes, as in the test of wrong codes above, but not these
        // questions.
        server.Wait(seconds: 900);
        server.Restart();

        // From here on the id that exists is refused too, in each of the three calls that could
        // confirm it, so the device can learn nothing more.
        guesser.Launch().AssertRefused("user/inputTakeoverCode", TakeOver(known.takeover_code));
        guesser.AssertRefused("user/getTakeoverCodeOther", known);
        guesser.AssertRefused("user/authTakeover", new { verify = "another guess" });
        // The count belongs to the device that guessed, so another still gets its answer: 2, bound
        // to someone else.
        Assert.Equal(2, server.NewPlayer().Call("user/getTakeoverCodeOther", known).Int("takeover_status.status"));
        server.Wait(days: 1);
        Assert.Equal(2, guesser.Call("user/getTakeoverCodeOther", known).Int("takeover_status.status"));
    }

    [Fact]
    public async Task One_address_makes_a_households_worth_of_accounts_an_hour_and_holds_up_no_other()
    {
        var home = WireClient.NewSource();
        var first = new WireClient(server.Root) { Source = home }.Launch();
        // With the first launch this makes fifteen accounts, all that one address may have in an
        // hour.
        for (var i = 1; i < 15; i++)
            new WireClient(server.Root) { Source = home }.Launch();
        var next = new WireClient(server.Root) { Source = home };
        var connect = new { auth_code = "", term_id = "", android_id = next.HardwareId };

        Assert.Equal(WireClient.Retry, next.Send("user/connectPf", connect).Status());
        // A device that has its account is not held up, since its launch makes nothing. The
        // expected id is read before Launch runs, because arguments are evaluated from left to
        // right.
        Assert.Equal(first.PlayerId, first.Launch().PlayerId);
        server.NewPlayer();
        Assert.Equal(HttpStatusCode.OK, (await PostSignIn("Ann", "a long passphrase")).StatusCode);
        server.Restart();
        Assert.Equal(WireClient.Retry, next.Send("user/connectPf", connect).Status());
        server.Wait(seconds: 3600);
        Assert.Equal(1, next.Launch().Login.Int("player.is_created"));
    }

    [Theory]
    [InlineData(false)] // a new device's connection, which makes the device and counts its player with it
    [InlineData(true)] // the login of a device whose player was moved away, which makes it a new one
    public void A_call_that_would_make_more_than_its_address_may_in_the_hour_is_put_off_with_nothing_made_and_runs_when_the_hour_is_up(
        bool isMovedAway)
    {
        var home = WireClient.NewSource();
        var device = new WireClient(server.Root) { Source = home };
        // Another player takes this device's account over, so its next login has to make a new
        // one.
        if (isMovedAway)
        {
            var code = device.Launch().Call("user/createTakeoverCode").Text("takeover.0.code");
            var other = server.NewPlayer();
            other.Call("user/inputTakeoverCode", Code(other, code));
        }
        // A moved-away device has already made one account from this address, so it starts at 1
        // and both cases arrive at fifteen.
        for (var made = isMovedAway ? 1 : 0; made < 15; made++)
            new WireClient(server.Root) { Source = home }.Launch();

        // The same bytes each time, as the app sends the call again when the reader taps Try again.
        (device.PlayerId, device.SessionId) = (0, "");
        // The cast gives the two anonymous types a common one, without which the conditional does
        // not compile.
        var (path, members) = isMovedAway
            ? ("user/login", (object)new { auth_code = device.AuthCode, term_id = device.TermId })
            : ("user/connectPf", new { auth_code = "", term_id = "", android_id = device.HardwareId });
        var resent = WireClient.Seal(WireClient.Sign(device.Request(members)));
        // Taken before the first post, so that anything a put-off call left behind would show in
        // the comparison.
        var before = StoredRows();
        Assert.Equal(WireClient.Retry, device.Post(path, resent).Status());
        // Marks the exact edge: still put off after 3599 seconds, and run once the 3600th has
        // passed.
        server.Wait(seconds: 3599);
        Assert.Equal(WireClient.Retry, device.Post(path, resent).Status());
        Assert.Equal(before, StoredRows());

        server.Wait(seconds: 1);
        var reply = device.Post(path, resent);
        Assert.Equal(WireClient.Success, reply.Status());
        Assert.Equal(1, isMovedAway ? reply.Int("player.is_created") : reply.Int("pf_user.status"));
    }

    [Fact]
    public async Task A_new_device_connects_only_with_room_for_its_player_too()
    {
        // Fourteen readers make 28 rows at each address, and a sign-in the 29th at one of them.
        var (full, roomy) = (WireClient.NewSource(), WireClient.NewSource());
        foreach (var home in new[] { full, roomy })
        {
            for (var i = 0; i < 14; i++)
                new WireClient(server.Root) { Source = home }.Launch();
        }
        Assert.Equal(HttpStatusCode.OK, (await PostSignIn("Ann", "a long passphrase", full)).StatusCode);
        // A device and its player need two rows. The address has made 29 of its 30, so there is
        // room for the device alone, and the call is put off.
        var late = new WireClient(server.Root) { Source = full };
        var connect = new { auth_code = "", term_id = "", android_id = late.HardwareId };
        Assert.Equal(WireClient.Retry, late.Send("user/connectPf", connect).Status());

        // The device was counted with its player, who is then made though the address has made all it may.
        var last = new WireClient(server.Root) { Source = roomy };
        // Here the count is 28, so connecting takes the last two rows, the second of them for a
        // player who does not exist yet.
        last.Call("user/connectPf", new { auth_code = "", term_id = "", android_id = last.HardwareId });

        // Ann's id is known and Bob's would be new: an address that may make no more refuses both names, so a refusal tells nothing.
        foreach (var name in new[] { "Bob", "Ann" })
            Assert.Equal(HttpStatusCode.TooManyRequests, (await PostSignIn(name, "a long passphrase", roomy)).StatusCode);
        Assert.Equal(1, last.Launch().Login.Int("player.is_created"));
    }

    [Fact]
    public async Task A_guess_takes_a_row_of_its_address_alike_for_a_right_passphrase_and_a_wrong_one()
    {
        // Ann has to be known beforehand from elsewhere, so that one of the guesses below is right
        // and the other wrong.
        await SignIn("Ann", "a long passphrase", WireClient.NewSource());
        var answers = new List<(HttpStatusCode Guess, HttpStatusCode Again, HttpStatusCode Other)>();
        foreach (var guess in new[] { "a long passphrase", "a wrong passphrase" })
        {
            // Fourteen readers make 28 of the address's rows, and a sign-in under another name one more.
            var home = WireClient.NewSource();
            for (var i = 0; i < 14; i++)
                new WireClient(server.Root) { Source = home }.Launch();
            await SignIn("Cleo", "a long passphrase", home);
            // The posts run one after another, as a tuple is evaluated from left to right. Ann
            // takes row 30, Ann again takes none, and Bob would be the 31st and is refused.
            answers.Add((
                await Answer(PostSignIn("Ann", guess, home)),
                await Answer(PostSignIn("Ann", guess, home)),
                await Answer(PostSignIn("Bob", "a long passphrase", home))));
        }

        // The guess took the last row, and a name that has one from the address signs in again within the hour.
        var (ok, tooMany) = (HttpStatusCode.OK, HttpStatusCode.TooManyRequests);
        Assert.Equal([(ok, ok, tooMany), (ok, ok, tooMany)], answers);
    }

    [Fact]
    public async Task What_nobody_used_is_gone_a_day_later_and_what_was_used_stays()
    {
        var idle = server.NewPlayer();
        var reader = server.NewPlayer();
        // Asking for the wallet is what makes this player a used one; the idle player only logs
        // in.
        reader.Wallet();
        var (unverified, verified) = (await SignIn("Ann", "a long passphrase"), await SignIn("Bob", "a long passphrase"));
        // Being verified counts as use for a sign-in, so Bob's id is kept while Ann's is dropped.
        Assert.Equal(1, reader.Call("user/authTakeover", new { verify = verified }).Int("verify.status"));
        server.Wait(days: 1, seconds: 1);
        server.NewPlayer();

        idle.AssertRefused("user/login", new { auth_code = idle.AuthCode, term_id = idle.TermId });
        // The old id is read before Launch replaces it; with the arguments the other way round the
        // new id would be compared with itself.
        Assert.NotEqual(idle.PlayerId, idle.Launch().PlayerId);
        Assert.Equal(1, idle.Login.Int("player.is_created"));
        // As above, the expected id is read before the launch and the created flag after it, so
        // the flag is that of the new login.
        Assert.Equal((reader.PlayerId, 0), (reader.Launch().PlayerId, reader.Login.Int("player.is_created")));
        Assert.Equal(0, reader.Call("user/authTakeover", new { verify = unverified }).Int("verify.status"));
        Assert.Equal(1, reader.Call("user/authTakeover", new { verify = verified }).Int("verify.status"));
    }

    [Fact]
    public async Task The_sign_in_page_refuses_a_short_passphrase() =>
        Assert.Equal(HttpStatusCode.BadRequest, (await PostSignIn("Ann", "short")).StatusCode);

    /// <summary>
    /// "Cassandra" passes because the refused word is only a part of it. Capitals and dots do not
    /// hide a whole word, and a blank name is refused as well.
    /// </summary>
    [Theory]
    [InlineData("Cassandra", 1)]
    [InlineData("Mr ASS", 0)]
    [InlineData("a.s.s", 0)]
    [InlineData(" ", 0)]
    public void The_name_check_refuses_whole_words(string word, int isOk) =>
        Assert.Equal(isOk, server.NewPlayer().Call("system/ngWordCheck", new { word }).Int("ng_check.is_ok"));

    /// <summary>How many of each thing that a call may make the database holds.</summary>
    private string StoredRows()
    {
        // Opens the database beside the running server, read-only so that it changes nothing, and
        // without pooling so that the file is let go when the connection is disposed.
        using var database = new SqliteConnection($"Data Source={Path.Join(server.DataFolder, "server.db")};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var query = database.CreateCommand();
        string[] tables = ["players", "devices", "prepaid", "sessions", "unused", "events"];
        // Joins seven counts with spaces into one string, so two states can be compared with a
        // single check. The last counts devices that have a player, which shows a device gaining
        // or losing one when no row is added.
        query.CommandText = "SELECT " + string.Join(" || ' ' || ", tables.Select(table => $"(SELECT COUNT(*) FROM {table})"))
            + " || ' ' || (SELECT COUNT(*) FROM devices WHERE player_id IS NOT NULL)";
        // The cast holds because || gives text in SQLite, even between numbers.
        return (string)query.ExecuteScalar()!;
    }

    private static object Code(WireClient device, string code) => new { takeover_type = 1, takeover_code = code, term_id = device.TermId };

    /// <summary>
    /// Returns what follows the user_id mark in the page's answer. A refused post has no such mark,
    /// so the index fails and the test with it, which lets callers use this as a check that the
    /// sign-in worked.
    /// </summary>
    private async Task<string> SignIn(string name, string passphrase, IPAddress? source = null) =>
        (await (await PostSignIn(name, passphrase, source)).Content.ReadAsStringAsync()).Split("//siwa/?user_id=")[1];

    /// <summary>
    /// Keeps only the status and disposes the response, for tests that send many posts and do not
    /// need the body.
    /// </summary>
    private static async Task<HttpStatusCode> Answer(Task<HttpResponseMessage> posted)
    {
        using var response = await posted;
        return response.StatusCode;
    }

    private Task<HttpResponseMessage> PostSignIn(string name, string passphrase, IPAddress? source = null) =>
        WireClient.SignIn(server.Root, name, passphrase, source);
}
