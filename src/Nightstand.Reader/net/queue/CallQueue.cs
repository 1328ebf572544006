/*
 * Works through one list of calls in a step that never ends. Run takes the call at the head and
 * passes it to HandleOffline or to Attempt, which seals it; Transfer then posts it, Receive sorts
 * the reply by status, and HandleFailure chooses between waiting, asking the player and giving up.
 * A call leaves the list only through Finish or DropAll, so a path that returns without either
 * leaves it at the head to be tried again. Sealing, transfer and opening take many frames, so
 * IsDropped is looked at after each of them.
 */
using Nightstand.Reader.Network.Api;

namespace Nightstand.Reader.Network;

/// <summary>Sends calls one at a time, in order. A call stays at the head, and is sent again, until something finishes it.</summary>
internal sealed class CallQueue(bool isBackground)
{
    private const float RetrySeconds = 1;

    private readonly List<Base> calls = [];
    /// <summary>
    /// Counts the failures of the head call alone: Finish and DropAll put it back to 0, so the next
    /// call starts with its full allowance.
    /// </summary>
    private int retryCount;

    public void Add(Base call) => calls.Add(call);

    public bool Holds(Type callType) => calls.Exists(call => call.GetType() == callType);

    /// <summary>
    /// An attempt under way holds its own reference to the call, so emptying the list would not
    /// stop it; the flag does. OnFinish is not run for dropped calls.
    /// </summary>
    public void DropAll()
    {
        foreach (var call in calls)
            call.IsDropped = true;
        calls.Clear();
        retryCount = 0;
    }

    public Step Run()
    {
        while (true)
        {
            if (calls is [var call, ..])
            {
                if (!Web.IsReachable)
                {
                    yield return HandleOffline(call);
                }
                else
                {
                    yield return Attempt(call);

                    // Its callers have had their turn, so the call they sent next goes out now; a retry still waits a frame.
                    if (calls is [var next, ..] && next != call)
                        continue;
                }
            }

            // Idle, the queue looks again once this frame's steps have run, so that a call sent in it goes out without a frame lost.
            yield return calls.Count == 0 ? Wait.EndOfFrame : null;
        }
    }

    /// <summary>
    /// A call that wants no dialog fails at once, so that it does not hold up those behind it.
    /// Otherwise the call stays at the head: the normal queue shows the dialog first, the
    /// background queue just looks again next frame.
    /// </summary>
    private Step HandleOffline(Base call)
    {
        if (!call.IsDisplayModalIfFailed)
            Finish(call, Error.NetworkNoReachable, 0);
        else if (!isBackground)
            yield return NetworkDialog.Offline();
    }

    private Step Attempt(Base call)
    {
        // Stamped at each attempt and not when queued, because a login further ahead may have
        // begun the session since. The request_counter from AddQueue is left as it is, so a retry
        // repeats its number.
        Stamp(call.Post);
        var sealing = Background.Run(() => Wire.Seal(call));
        yield return sealing;
        if (call.IsDropped)
            yield break;
        if (sealing.Result is { } body)
            yield return Transfer(call, body);
        else
            Finish(call, Error.ApiError, 0);
    }

    private static void Stamp(Base.PostBase post)
    {
        post.player_id = Manager.PlayerId;
        post.session_id = Manager.SessionId;
        post.version_id = AppSettings.ApiVersion;
        post.app_version = AppSettings.VersionCode;
    }

    private Step Transfer(Base call, byte[] body)
    {
        using var request = WebRequest.Post(ServerConfig.ApiUrl + call.ApiPath, body);
        yield return request.UntilDoneOrStalled(giveUp: () => call.IsDropped);
        if (call.IsDropped)
            yield break;
        if (request is { IsHttpError: false, Bytes: { } reply })
        {
            yield return Receive(call, reply, request.StatusCode);
            yield break;
        }
        // Dropped calls have left above, so a request that is not done here has stalled. One that
        // is done had an HTTP error or brought no bytes.
        var error = request.IsDone ? Error.NetworkError : Error.Timeout;
        // Released before HandleFailure, which may wait for a second or for the player; the using
        // alone would hold the request until then.
        request.Dispose();
        yield return HandleFailure(call, error, request.StatusCode);
    }

    private Step Receive(Base call, byte[] reply, int httpCode)
    {
        var opening = Background.Run(() => Wire.TryOpen(call, reply));
        yield return opening;
        if (call.IsDropped)
            yield break;
        // Must be set before Finish, whose callback may save these bytes, as the polling does with
        // the home data.
        call.RawDatas = reply;
        UrlConfigs.SetStoreUrl(call.Response.store_url);

        // After an unreadable reply the record still holds an earlier attempt's status.
        var status = opening.Result ? call.Response.api_status.api_status : default;
        switch (status)
        {
            case AppStatus.Success:
                // The session begins before Finish, so that the login's own callback already sees
                // the new player id.
                if (call is UserLogin { response_data: var login })
                    Manager.BeginSession(login.player.id, login.session.id);
                Finish(call, Error.None, httpCode);
                break;
            case default(AppStatus):
                yield return HandleFailure(call, Error.ApiError, httpCode);
                break;
            // Has to stand before the single cases, or they would show their dialogs for the
            // background queue too. The call waits a second and stays at the head, without using
            // up a retry.
            case AppStatus.Reboot or AppStatus.Retry or AppStatus.Maintenance or AppStatus.AppUpdate when isBackground:
                yield return Wait.Seconds(RetrySeconds);
                break;
            case AppStatus.Reboot:
                yield return Reboot();
                break;
            case AppStatus.Retry:
                yield return NetworkDialog.Retry();
                break;
            case AppStatus.Maintenance:
                yield return NetworkDialog.Maintenance();
                break;
            case AppStatus.AppUpdate:
                yield return HaltForUpdate();
                break;
            default:
                Finish(call, Error.ApiError, httpCode);
                break;
        }
    }

    /// <summary>
    /// With RetryCountMax at 10, a call that keeps failing is sent 11 times: failures 1 to 10 raise
    /// retryCount from 0 to 10, and the 11th finds none left. It then ends, or shows a dialog and
    /// starts a new round from 0. IsNoRetry ends it at the first failure, dialog or not.
    /// </summary>
    private Step HandleFailure(Base call, Error error, int httpCode)
    {
        var hasRetriesLeft = retryCount < Manager.RetryCountMax;
        if (call.IsNoRetry || (!hasRetriesLeft && !call.IsDisplayModalIfFailed))
        {
            Finish(call, error, httpCode);
        }
        else if (hasRetriesLeft)
        {
            retryCount++;
            yield return Wait.Seconds(RetrySeconds);
        }
        else
        {
            retryCount = 0;
            yield return error == Error.Timeout ? NetworkDialog.TimedOut() : NetworkDialog.Failed();
        }
    }

    private static Step Reboot()
    {
        yield return NetworkDialog.Reboot();
        // Drops this call along with the rest, so it is not sent again after the scene has loaded.
        Manager.Reset();
        SceneManager.Load(SceneId.SceneReboot, false);
    }

    /// <summary>This version may not talk to the server any more, so the step never ends.</summary>
    private static Step HaltForUpdate()
    {
        yield return NetworkDialog.AppUpdate();
        Links.Open(UrlConfigs.StoreUrl);
        while (true)
            yield return null;
    }

    /// <summary>
    /// The callback runs while the call is still listed, so Holds answers true for its type until
    /// the callback is over, and a call sent from it lines up behind.
    /// </summary>
    private void Finish(Base call, Error error, int httpCode)
    {
        retryCount = 0;
        Callback.Guard(() => call.OnFinish(error, httpCode));
        calls.Remove(call);
        Wait.ResumeWaiters();
    }
}
