/*
 * Covers the dialogs the network layer opens when a call cannot go on, and what becomes of the
 * call afterwards. A test scripts a fault or status, sends a call, waits for the dialog's title
 * and taps its button or destroys it. Depending on the case the call is then asked again, dropped
 * with a restart, or left pending behind the store page. The last two tests do the same for a text
 * download and for loading the catalogue.
 */
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Tests.Net;

public sealed class NetworkDialogTests
{
    private const string Status = "system/getServerStatus";

    [AppFact]
    public void Offline_a_quiet_call_fails_and_an_important_one_waits_behind_the_dialog()
    {
        using var app = TestApp.Bare().Connect();
        app.Server.IsOffline = true;
        // Without IsDisplayModalIfFailed the call fails straight away and opens nothing.
        Assert.Equal(Error.NetworkNoReachable, app.Call(new SystemGetServerStatus()).Error);

        var waiting = new SystemGetServerStatus { IsDisplayModalIfFailed = true }.Send();
        // Trying again while still offline brings the same dialog back instead of failing the
        // call.
        app.WaitFor("You're offline").Tap("Try again").Run(1).WaitFor("You're offline");
        app.Server.Heal();
        app.Tap("Try again").WaitFor(waiting);

        Assert.True(waiting.Succeeded);
        // Attempts made offline do not reach the server, so the single request counted is the one
        // after the connection returned.
        Assert.Equal(1, app.CallsTo(Status));
    }

    [AppTheory]
    [InlineData(Fault.Http500, "Connection trouble")]
    [InlineData(Fault.Silence, "This is taking too long")]
    public void The_last_of_eleven_failures_picks_the_dialog_and_the_call_then_goes_on(Fault last, string title)
    {
        using var app = TestApp.Bare().Connect();
        // The server plays the latest arrangement first: ten NotFound, then the fault under test
        // as the eleventh failure, which decides the title. The three garbled replies are left for
        // the round after Try again, which gets past them.
        app.Server.Fail(Status, Fault.Garbage, 3).Fail(Status, last).Fail(Status, Fault.NotFound, 10);

        var call = new SystemGetServerStatus { IsDisplayModalIfFailed = true }.Send();
        app.WaitFor(title);
        Assert.Equal(11, app.CallsTo(Status));
        app.Tap("Try again").WaitFor(call);

        Assert.True(call.Succeeded);
    }

    [AppFact]
    public void A_busy_server_is_asked_again_under_the_same_number()
    {
        using var app = TestApp.Bare().Connect();
        app.Server.Answer(Status, AppStatus.Retry);

        var call = new SystemGetServerStatus().Send();
        app.WaitFor("The library is busy").Tap("Try again").WaitFor(call);

        Assert.True(call.Succeeded);
        // Both requests carry number 2. Asking again must not use up a new one, so that the server
        // sees the same request repeated.
        Assert.Equal([2, 2], app.Server.Requests(Status).Select(request => (int)request["request_counter"]!));
    }

    [AppFact]
    public void A_dialog_lost_to_a_change_of_scene_does_not_hold_the_queue_for_ever()
    {
        using var app = TestApp.Bare().Connect();
        app.Server.Answer(Status, AppStatus.Maintenance);
        var call = new SystemGetServerStatus().Send();
        app.WaitFor("Closed for a little while");

        // Removes the dialog as a change of scene would, with no button tapped. The queue has to
        // notice that and ask again by itself.
        World.FindAll<Common.Modal.Object>().Single().Node.Destroy();
        app.WaitFor(call);

        Assert.True(call.Succeeded);
    }

    [AppFact]
    public void A_lost_session_restarts_the_app_and_abandons_its_calls()
    {
        using var app = TestApp.Bare().LogIn();
        app.Server.Answer("shop/getList", AppStatus.Reboot);
        var call = new ShopGetList();
        call.Send();

        app.WaitFor("Time for a fresh start").Tap("Restart").WaitUntil(() => Scenes.Current == (int)SceneId.SceneRoot);

        // The restart forgets the player and marks the call as dropped, not finished, so the two
        // flags must be told apart.
        Assert.Equal((0, false, true), (Network.Manager.PlayerId, call.IsFinished, call.IsDropped));
    }

    [AppFact]
    public void An_outdated_app_opens_the_store_and_sends_nothing_more()
    {
        using var app = TestApp.Bare().Connect();
        app.Server.Answer(Status, AppStatus.AppUpdate);

        var call = new SystemGetServerStatus().Send();
        // Queued behind the refused call, this one must stay unsent: the last request the server
        // saw is still the first call's.
        new SystemGetUrl().Send();
        app.WaitFor("A new version is here").Tap("Update").Run(5);

        Assert.Equal([UrlConfigs.StoreUrl!], app.OpenedLinks);
        Assert.Equal(Status, app.Server.Calls[^1]);
        // The call remains open for good here, so nothing that waits for it goes on in an outdated
        // app.
        Assert.False(call.IsDone);
    }

    [AppFact]
    public void A_text_that_cannot_be_fetched_is_reported_once_and_not_retried()
    {
        using var app = TestApp.Bare().Connect();
        var url = ServerConfig.AssetUrl + "terms.txt";
        // The text is available but fails once. Had the first fetch been repeated after the
        // dialog, it would have returned the text.
        app.Server.Serve("terms.txt", "Be kind."u8.ToArray()).Fail("terms.txt", Fault.Http500);

        var failed = app.Start(WebTextHandler.Get(url));
        app.WaitFor("Connection trouble").Tap("Try again").WaitFor(failed);
        var fetched = app.Start(WebTextHandler.Get(url));
        app.WaitFor(fetched);

        // The failed fetch ends with something other than a string, which is how a caller can tell
        // it from a text. A fresh fetch then succeeds.
        Assert.IsNotType<string>(failed.Value);
        Assert.Equal("Be kind.", fetched.Value);
    }

    [AppFact]
    public void A_start_up_without_a_catalogue_asks_until_it_has_one()
    {
        using var app = TestApp.Bare().LogIn();
        // The manifest is loaded first, so that the step below starts with its asset list in
        // place.
        app.WaitFor(AssetBundles.Manager.DownloadManifest());

        var step = app.Start(InGamePollingManager.RequestInfoGetMetaDataAndLoadLocal());
        // The step does not end with the dialog; after Try again it goes round once more and
        // completes when the catalogue is there.
        app.WaitFor("Connection trouble").Tap("Try again").WaitFor(step);

        Assert.NotEmpty(Session.Catalogue.book_meta.book);
    }
}
