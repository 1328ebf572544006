using Nightstand.Formats.Library;
using Nightstand.Server.Calls;
using Nightstand.Server.Http;
using Nightstand.Server.Rules;
using Nightstand.Server.Storage;

namespace Nightstand.Server.Wire;

/// <summary>Runs each call as one transaction, and answers a retry with the reply that the first attempt got.</summary>
internal sealed class Dispatcher(Catalogue catalogue, Database database, TimeProvider time, Action<Exception> onFault)
{
    private const int AndroidPlatform = 2;

    private readonly DateOnly firstDay = database.InTransaction(sql => sql.FirstDay(DateOnly.FromDateTime(time.GetLocalNow().DateTime)));

    /// <summary>Never throws: the app would retry an HTTP error for ever.</summary>
    /// <param name="source">Where the call came from, for the limits on what one address may do.</param>
    /// <param name="onWaited">Told how long the call waited for the database, behind others' calls.</param>
    public byte[] Answer(string path, byte[] body, Uri root, Source source, Action<TimeSpan>? onWaited = null) =>
        Answer(path, body, root, source, isEarly: false, onWaited)!;

    /// <summary>
    /// For a dispatcher on the library's version and links alone: the reply, or null when the call needs more of the library, or
    /// comes with a session, whose player would be settled by rules that are not read yet.
    /// </summary>
    public byte[]? AnswerEarly(string path, byte[] body, Uri root, Source source, Action<TimeSpan>? onWaited = null) =>
        CallTable.Find(path) is { IsEarly: true } ? Answer(path, body, root, source, isEarly: true, onWaited) : null;

    private byte[]? Answer(string path, byte[] body, Uri root, Source source, bool isEarly, Action<TimeSpan>? onWaited)
    {
        KeptRefusal? kept = null;
        try
        {
            var route = CallTable.Find(path) ?? throw new Refusal("There is no such call.");
            var request = Request.Parse(Cipher.Open(body));
            if (isEarly && request.Text("session_id") != "")
                return null;
            var clock = Now();
            var limits = new LimitCounter(clock.Now);
            var asked = time.GetTimestamp();
            var reply = database.InTransaction(
                sql =>
                {
                    onWaited?.Invoke(time.GetElapsedTime(asked));
                    return Run(path, route, new Call(request, catalogue, clock, sql, limits, source, root), refusal => kept = refusal);
                },
                sql =>
                {
                    limits.Write(sql);
                    if (kept is not null)
                        Keep(sql, kept);
                });
            return Cipher.Seal(reply);
        }
        catch (Refusal refusal)
        {
            return kept is null ? Refuse(refusal, root) : Cipher.Seal(kept.Reply);
        }
        catch (Exception fault)
        {
            onFault(fault);
            return kept is null ? Refuse(Failed(), root) : Cipher.Seal(kept.Reply);
        }
    }

    /// <param name="onRefused">Told of the refusal, or the failure, of the call itself, which is to be kept for its retries.</param>
    private byte[] Run(string path, Route route, Call call, Action<KeptRefusal> onRefused)
    {
        var session = call.Sql.FindSession(call.Request.Text("session_id"));
        var isOwnSession = session?.PlayerId == call.Request.Int("player_id");
        if (route.Access != Access.Open)
        {
            if (session is null)
                throw new Refusal("The session is unknown.", ApiStatus.Reboot);
            Refusal.Unless(isOwnSession, "The session is another player's.");
        }

        var replay = route.Access == Access.Player ? new ReplyKey(session!.Id, call.Request.Int("request_counter"), path) : null;
        if (replay is not null && call.Sql.FindReply(replay) is { } stored)
            return stored;

        if (isOwnSession)
        {
            // A retry whose reply is gone must not run again: it may have paid or been paid already.
            var isFirstRun = call.Sql.RecordCounter(session!.Id, call.Request.Int("request_counter"));
            Refusal.Unless(isFirstRun || replay is null, "The call has run already, and its reply is no longer kept.");
            call.Sql.MarkUsed(session);
            call.Enter(session, call.Sql.LoadPlayer(session.PlayerId));
        }
        try
        {
            var record = route.Handler(call);
            var keysFullAt = call.HasPlayer ? Settle(call) : call.Clock.Now;
            var reply = Reply.Write(Envelope(ApiStatus.Success, call.Clock.Now, keysFullAt, call.Root), record);
            if (replay is not null)
                call.Sql.StoreReply(replay, reply);
            return reply;
        }
        // A call put off is not kept: its resend, once the reader has waited, is meant to run.
        catch (Exception refused) when (replay is not null && refused is not Refusal { Status: ApiStatus.Retry })
        {
            var refusal = refused as Refusal ?? Failed();
            onRefused(new KeptRefusal(replay, RefusalReply(refusal, call.Clock.Now, call.Root)));
            throw;
        }
    }

    /// <summary>
    /// A refusal rolls back the call's transaction, and with it the note of its counter, so it is kept where the limits are written:
    /// a resend then gets the same answer and counts nothing again, and one whose answer is gone is refused, not run.
    /// </summary>
    private static void Keep(Sql sql, KeptRefusal kept)
    {
        sql.RecordCounter(kept.Key.SessionId, kept.Key.Counter);
        sql.StoreReply(kept.Key, kept.Reply);
    }

    private DateTimeOffset Settle(Call call)
    {
        // Spending may have started the countdown, and a gift may have ended it.
        var fullAt = call.Player.Wallet.RecoverKeys(call.Clock.Now, catalogue.KeyRecovery);
        call.Sql.SavePlayer(call.Player);
        return fullAt;
    }

    /// <summary>A refusal in a whole envelope, for a call that was refused before it could be read.</summary>
    public byte[] Refuse(string reason, Uri root) => Refuse(new Refusal(reason), root);

    private static Refusal Failed() => new("The server failed.");

    private byte[] Refuse(Refusal refusal, Uri root) => Cipher.Seal(RefusalReply(refusal, Now().Now, root));

    private byte[] RefusalReply(Refusal refusal, DateTimeOffset now, Uri root) =>
        Reply.Write(Envelope(refusal.Status, now, now, root), new { reason = refusal.Message });

    private object Envelope(ApiStatus status, DateTimeOffset now, DateTimeOffset keysFullAt, Uri root) => new
    {
        api_status = new { api_status = (int)status },
        store_url = new
        {
            list = new[] { new { platform_id = AndroidPlatform, url = Links.Resolve(root, catalogue.Url(UrlType.HomePage)) } },
        },
        server_time = new { base_time = Reply.Time(now), full_time = Reply.Time(keysFullAt) },
    };

    private GameClock Now() => new(time, firstDay);

    /// <summary>The answer that a refused call got, for its retries.</summary>
    private sealed record KeptRefusal(ReplyKey Key, byte[] Reply);
}
