/*
 * Pins down how the network queue numbers, paces, retries and drops calls. A test scripts the
 * server's faults or statuses for a path, sends a call with Send or app.Call, and compares the
 * error, the number of requests and the frames or seconds on the app's Clock. Log calls run in a
 * background queue of their own, which several tests use to show that it neither waits for the
 * main queue nor opens dialogs.
 */
using System.Text;
using Nightstand.Reader.Network;
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Tests.Net;

public sealed class CallQueueTests
{
    private const string Status = "system/getServerStatus";

    [AppFact]
    public void Calls_go_out_in_order_numbered_and_under_the_session_of_the_login()
    {
        using var app = TestApp.Bare().LogIn();

        new UserViewQuest().Send();
        // Send merely queues the call; it is still there until the app runs on, which app.Call
        // does while waiting for the one behind it.
        Assert.True(Network.Manager.ExistQueue<UserViewQuest>());
        var last = app.Call(new ShopGetList());

        Assert.True(last.Succeeded);
        Assert.False(Network.Manager.ExistQueue<UserViewQuest>());
        Assert.Equal(["user/ViewQuest", "shop/getList"], app.Server.Calls.TakeLast(2));
        // The whole text is compared, so field names, their order and the empty session before
        // login are fixed. The checksum is copied from the request itself and is therefore not
        // verified.
        var first = app.Server.Requests("system/getUrl").Single();
        Assert.Equal(
            $$"""{"player_id":0,"session_id":"","version_id":31,"app_version":10242,"local_time":"","check_sum":"{{first["check_sum"]}}","""
            + "\"debug_text\":\"\",\"request_counter\":1}",
            first.ToJsonString());
        // The counter started at 1 with system/getUrl and runs on through the login: the last call
        // carries 6, under the player the login returned.
        Assert.Equal((UserLogin.LastResponse!.player.id, 6), (last.Post.player_id, last.Post.request_counter));
    }

    [AppFact]
    public void A_step_that_sends_calls_one_after_another_waits_three_frames_for_each_after_the_first()
    {
        using var app = TestApp.Bare().LogIn();
        List<long> frames = [];

        app.Play(Calls());

        // The first is sent between frames and waits for the queue's next look; the rest go out as the one before finishes.
        Assert.Equal([4L, 3L, 3L], frames);

        Step Calls()
        {
            for (var i = 0; i < 3; i++)
            {
                // The frame is noted before sending, so the difference covers the whole wait from
                // Send until the step resumes.
                var sent = Clock.Frame;
                yield return new SystemGetServerStatus().Send();
                frames.Add(Clock.Frame - sent);
            }
        }
    }

    [AppFact]
    public void A_call_sent_in_a_frame_to_an_idle_queue_waits_three_frames()
    {
        using var app = TestApp.Bare().LogIn();
        var frames = 0L;

        app.Play(Call());

        Assert.Equal(3L, frames);

        Step Call()
        {
            // This yield moves the send inside a frame. Without it the call would go out between
            // frames and take four, like the first one in the test above.
            yield return null;
            var sent = Clock.Frame;
            yield return new SystemGetServerStatus().Send();
            frames = Clock.Frame - sent;
        }
    }

    [AppTheory]
    [InlineData(Fault.Http500, Error.NetworkError, 500)]
    [InlineData(Fault.CutOff, Error.NetworkError, 200)]
    [InlineData(Fault.Garbage, Error.ApiError, 200)]
    public void A_failing_call_is_tried_eleven_times_a_second_apart(Fault fault, Error error, int httpCode)
    {
        using var app = TestApp.Bare();
        app.Server.Fail(Status, fault, TestServer.Always);
        var began = Clock.RealTime;

        var call = app.Call(new SystemGetServerStatus());

        // Eleven requests are one try and ten repeats. A cut-off or garbled reply still reports
        // 200, so the error kind cannot be told from the HTTP code.
        Assert.Equal((error, httpCode, 11), (call.Error, (int)call.HttpResponseCode, app.CallsTo(Status)));
        // Ten pauses of one second lie between eleven tries, hence at least 10 seconds; the rest
        // is leeway for the requests.
        Assert.InRange(Clock.RealTime - began, 10, 12);
    }

    [AppFact]
    public void Silence_times_out_after_thirty_seconds_while_the_background_queue_goes_on()
    {
        using var app = TestApp.Bare().LogIn();
        app.Server.Fail(Status, Fault.Silence);
        // Without IsNoRetry a timeout would start another try, and the call would still be
        // unfinished at the final check.
        var call = new SystemGetServerStatus { IsNoRetry = true };
        call.Send();

        // This succeeds while the silent call still occupies the main queue, which shows that the
        // two do not wait for each other.
        Assert.True(app.Call(new LogLogTransition()).Succeeded);
        // 29 seconds must not be enough and two more must be, which brackets the limit of thirty.
        app.Run(29);
        Assert.False(call.IsFinished);
        app.Run(2);
        Assert.Equal(Error.Timeout, call.Error);
    }

    [AppTheory]
    [InlineData(AppStatus.Ignore)]
    [InlineData(AppStatus.UserRecreate)]
    [InlineData((AppStatus)77)]
    public void A_refusal_finishes_the_call_at_once(AppStatus status)
    {
        using var app = TestApp.Bare();
        app.Server.Answer(Status, status);

        // Although a dialog is allowed, nobody taps one here: a refusal ends the call after one
        // request. The number 77 stands for a status the app does not know.
        Assert.Equal(Error.ApiError, app.Call(new SystemGetServerStatus { IsDisplayModalIfFailed = true }).Error);
        Assert.Equal(1, app.CallsTo(Status));
    }

    [AppFact]
    public void A_background_call_is_held_back_a_second_by_each_status_that_would_show_a_dialog()
    {
        using var app = TestApp.Bare().LogIn();
        // The four answers are used up one by one, so the fifth request succeeds after four pauses
        // of a second, which gives the range of 4 to 5.
        foreach (var status in new[] { AppStatus.Reboot, AppStatus.Retry, AppStatus.Maintenance, AppStatus.AppUpdate })
            app.Server.Answer("log/logTransition", status);
        var began = Clock.RealTime;

        Assert.True(app.Call(new LogLogTransition()).Succeeded);
        Assert.InRange(Clock.RealTime - began, 4, 5);
        Assert.Empty(app.Texts);
    }

    [AppFact]
    public void An_unreadable_reply_does_not_inherit_the_status_of_the_attempt_before()
    {
        using var app = TestApp.Bare().LogIn();
        // The server plays the latest arrangement first: Retry comes, the call is asked again, and
        // then the garbage arrives. If the old Retry still counted, the call would go round once
        // more instead of ending in ApiError.
        app.Server.Fail("log/logTransition", Fault.Garbage).Answer("log/logTransition", AppStatus.Retry);

        Assert.Equal(Error.ApiError, app.Call(new LogLogTransition { IsNoRetry = true }).Error);
    }

    [AppFact]
    public void A_reset_abandons_the_call_in_flight_without_holding_up_the_next()
    {
        using var app = TestApp.Bare().LogIn();
        app.Server.Fail("shop/getList", Fault.Silence);
        var abandoned = new ShopGetList();
        abandoned.Send();
        app.Run(1);

        Network.Manager.Reset();
        var next = new SystemGetUrl();
        // One second is far below the thirty-second timeout, so the next call cannot have waited
        // for the silent one.
        app.WaitFor(next.Send(), seconds: 1);

        // The reset also forgets the login and starts the numbering again, hence player 0 and
        // counter 1.
        Assert.Equal((0, 1), (next.Post.player_id, next.Post.request_counter));
        // The abandoned call is not completed with an error; code waiting for IsFinished alone
        // would go on waiting.
        Assert.False(abandoned.IsFinished);
    }

    [AppFact]
    public void A_callback_that_throws_does_not_stop_the_queue()
    {
        using var app = TestApp.Bare();
        new SystemGetUrl { OnRequestFinish = _ => throw new InvalidOperationException() }.Send();
        var next = new SystemGetServerStatus();
        next.Send();

        var faults = new List<Exception>();
        Log.Unhandled += faults.Add;
        // The exception comes out of Run as well as through Log.Unhandled. TakeFaults collects it
        // before the wait for the second call begins.
        Assert.ThrowsAny<Exception>(() => app.Run(1));
        app.TakeFaults();
        app.WaitUntil(() => next.IsFinished);

        Assert.Single(faults);
        Assert.True(next.Succeeded);
    }

    [Fact]
    public void A_reply_read_from_its_bytes_reads_as_its_decoded_text_even_where_it_is_not_utf8()
    {
        // The two bytes of é are valid UTF-8, but 0xFF is not and must become U+FFFD, just as
        // Encoding.UTF8.GetString makes it in the other reading.
        byte[] reply = [.. """{"pf_user":{"auth_code":"é"""u8, 0xFF, .. "\"}}"u8];
        var (fromBytes, fromText) = (new UserConnectPf(), new UserConnectPf());

        fromBytes.ResponseFromJson(reply);
        fromText.ResponseFromJson(Encoding.UTF8.GetString(reply));

        Assert.Equal(("é\uFFFD", "é\uFFFD"), (fromBytes.response_data.pf_user.auth_code, fromText.response_data.pf_user.auth_code));
    }
}
