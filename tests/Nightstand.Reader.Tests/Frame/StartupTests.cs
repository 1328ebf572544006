/*
 * Runs whole launches against a test server, from the terms of use to the first story or the home.
 * Each test shapes the server's replies or the launch arguments, acts as a player by taps, then
 * checks the scene reached and the calls the server received. Faults and rewritten replies are set
 * up right after launch, before the test runs the app on to the step that needs them.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Tests.Net;

namespace Nightstand.Reader.Tests.Frame;

public class StartupTests
{
    [AppFact]
    public void A_newcomer_agrees_picks_a_genre_and_lands_in_its_story()
    {
        using var app = TestApp.Launch();

        app.WaitFor("Terms of use").Run(1);
        var next = World.FindAll<Common.Modal.Button>().Single().Node.GlobalPosition;
        // Node positions count from the middle of the screen with y upward, taps from the top left
        // with y downward. A button at (0, -400) is therefore tapped 400 below the middle.
        app.Tap(Screen.Width / 2 + next.X, Screen.Height / 2 - next.Y).Run(1);
        Assert.True(app.Sees("Terms of use"), "Next worked without the tick");
        app.AcceptTerms().Tap("Romance");
        WaitForScene(app, SceneId.SceneAdv);

        // Past the skin's download, after which the story scene shows the screen again without a picture.
        app.WaitUntil(() => Loading.ProgressStartAdv?.Current > 30);
        var cover = Loading.StartAdv!.Node.Find("Thumbnail")!.Get<TextureWidget>()!.Texture;
        Assert.True(cover is { Image: not null }, "The story scene took the book's cover away");
        app.WaitUntilGone("Opening your story");

        // Log calls are left out, so only the order of the first three real calls is fixed.
        Assert.Equal(["system/getUrl", "user/connectPf", "user/login"], app.Server.Calls.Where(call => !call.StartsWith("log/")).Take(3));
        var start = Assert.Single(app.Server.Requests("book/startChapter"));
        Assert.Equal((101, 1), ((int)start["book_id"]!, (int)start["is_first"]!));
        Assert.Equal(1, app.CallsTo("book/selectSeries"));
        Assert.True(Session.HomeData.GetBook(101)!.IsMyBookshelf);
    }

    [AppFact]
    public void A_returning_reader_goes_straight_home()
    {
        using var app = TestApp.AtGenreChoice();
        app.Tap("Browse them all");
        WaitForScene(app, SceneId.SceneHome);
        Assert.Equal(0, app.CallsTo("book/startChapter"));

        app.Reopen(again =>
        {
            WaitForScene(again, SceneId.SceneHome);
            // The choice was made in the first run, so the second must not even ask for the
            // genres.
            Assert.Equal(0, again.CallsTo("book/getFirstGenre"));
        });
    }

    [AppFact]
    public void A_refused_deep_link_leaves_the_genre_cards_within_reach()
    {
        using var app = TestApp.Launch(new DriverOptions { Arguments = new() { Link = "nightstand://open?bookid=301" } });
        app.Server.Answer("book/startChapter", AppStatus.Ignore);

        app.AcceptTerms().WaitFor(TestApp.GenreTitle).Run(1);

        Assert.Equal(301, (int)Assert.Single(app.Server.Requests("book/startChapter"))["book_id"]!);
        // Seeing the card is not enough: a cover left over from the refused story would still keep
        // touches from it.
        Assert.True(app.CanTap("Romance"));
    }

    [AppFact]
    public void A_launch_from_a_push_message_names_it_in_the_first_home_call_only()
    {
        using var app = TestApp.Launch(new DriverOptions { Arguments = new() { PushId = "42" } }).AcceptTerms();
        app.WaitFor(TestApp.GenreTitle).Tap("Browse them all");
        WaitForScene(app, SceneId.SceneHome);
        // Long enough for the home to be asked for again; with a single call, "first only" would
        // be proved by nothing, hence the count check below.
        app.Run(130);

        var pushIds = app.Server.Requests("info/getHomeData").Select(request => (int)request["push_id"]!).ToList();
        Assert.True(pushIds.Count >= 2, $"{pushIds.Count} home calls");
        // Three calls, for example, must carry 42, 0, 0.
        Assert.Equal([42, .. Enumerable.Repeat(0, pushIds.Count - 1)], pushIds);
    }

    [AppFact]
    public void A_slow_loading_picture_does_not_arrive_after_the_splash_has_gone()
    {
        using var app = TestApp.Launch(new DriverOptions { Arguments = new() { Link = "nightstand://open?bookid=301" } });
        // With the player's settings emptied, the launch goes on to the linked story without any
        // terms to accept.
        app.Server.Rewrite("user/login", reply => reply["user_config"]!["list"]!.AsArray().Clear());
        // The start call gets no reply, which keeps the opening screen up while the picture may
        // still arrive.
        app.Server.Fail("book/startChapter", Fault.Silence);

        // Holding the logo back keeps the picture from even being asked for until the story is starting.
        app.WaitUntil(() => Loading.ExistLogoAnime);
        World.FindAll<Common.Loading.View>().Single().LogoAnime!.Speed = 0;
        app.WaitFor("Opening your story").Run(5);

        Assert.False(Loading.IsDispBook);
    }

    [AppFact]
    public void The_manifest_is_asked_for_until_it_comes()
    {
        using var app = TestApp.Launch();
        app.Server.Fail("_manifest", Fault.NotFound, TestServer.Always);

        app.WaitUntil(() => Common.Modal.Object.ModalCount == 1);
        Assert.Equal(0, app.CallsTo("user/login"));
        // The fault is set to last for good, so it must be lifted before the dialog is answered,
        // or the next request would fail too.
        app.Server.Heal();

        app.Tap("Center").WaitFor("Terms of use");
    }

    [AppFact]
    public void An_account_that_cannot_be_found_ends_in_quitting()
    {
        using var app = TestApp.Launch();
        // The call itself succeeds; only the status inside the reply says that the account was not
        // found.
        app.Server.Rewrite("user/connectPf", reply => reply["pf_user"]!["status"] = (int)PfUserStatus.FindFaild);

        app.WaitFor("could not be found").Tap("Quit");

        Assert.True(World.IsQuitRequested);
        Assert.Equal(0, app.CallsTo("user/login"));
    }

    /// <summary>
    /// The extra second lets the new scene run its first steps before the caller looks at it.
    /// </summary>
    private static void WaitForScene(TestApp app, SceneId id) => app.WaitUntil(() => Scenes.Current == (int)id).Run(1);
}
