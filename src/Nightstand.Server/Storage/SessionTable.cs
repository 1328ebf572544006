using Nightstand.Server.Players;

namespace Nightstand.Server.Storage;

/// <summary>A login of a player on a device.</summary>
internal sealed record Session(long Id, string TermId, int PlayerId);

/// <summary>What a retry has in common with the first attempt.</summary>
internal sealed record ReplyKey(long SessionId, int Counter, string Path);

/// <summary>Each device's current session, and the replies that it may ask for again.</summary>
internal static class SessionTable
{
    // Only the head of each of the app's two queues is ever retried, but one queue can run far ahead of the other.
    private const int RepliesKept = 256;

    // More than the largest start or resume reply, whose saves are within a player's bound.
    internal const long ReplyBytesKept = 2L * SavedText.MaxPlayerBytes;

    /// <summary>Ends the device's earlier session.</summary>
    public static Session OpenSession(this Sql sql, string token, string termId, int playerId)
    {
        sql.Execute("DELETE FROM sessions WHERE term_id = $1", termId);
        sql.Execute("INSERT INTO sessions (digest, term_id, player_id) VALUES ($1, $2, $3)", Secrets.Digest(token), termId, playerId);
        return sql.FindSession(token)!;
    }

    public static Session? FindSession(this Sql sql, string token) => sql.First(
        row => new Session(row.GetInt64(0), row.GetString(1), row.GetInt32(2)),
        "SELECT id, term_id, player_id FROM sessions WHERE digest = $1",
        Secrets.Digest(token));

    public static byte[]? FindReply(this Sql sql, ReplyKey key) => sql.First(
        row => row.GetBytes(0),
        "SELECT body FROM replies WHERE session_id = $1 AND counter = $2 AND path = $3",
        key.SessionId, key.Counter, key.Path);

    /// <summary>
    /// Notes that the call with this counter has run in the session, and returns false when one had already. The counters run in
    /// ranges, since the app's two queues share one counter and most of its calls run here.
    /// </summary>
    public static bool RecordCounter(this Sql sql, long sessionId, int counter)
    {
        var below = sql.First(
            row => ((long Low, long High)?)(row.GetInt64(0), row.GetInt64(1)),
            "SELECT low, high FROM counters WHERE session_id = $1 AND low <= $2 ORDER BY low DESC LIMIT 1",
            sessionId, counter);
        if (below?.High >= counter)
            return false;
        var above = sql.First(
            row => (long?)row.GetInt64(0), "SELECT high FROM counters WHERE session_id = $1 AND low = $2", sessionId, counter + 1L);
        if (above is not null)
            sql.Execute("DELETE FROM counters WHERE session_id = $1 AND low = $2", sessionId, counter + 1L);
        if (below is { } joined && joined.High == counter - 1L)
            sql.Execute("UPDATE counters SET high = $3 WHERE session_id = $1 AND low = $2", sessionId, joined.Low, above ?? counter);
        else
            sql.Execute("INSERT INTO counters VALUES ($1, $2, $3)", sessionId, counter, above ?? counter);
        return true;
    }

    /// <summary>Stores nothing when the call ended its own session. The oldest go first, and the newest is always kept.</summary>
    public static void StoreReply(this Sql sql, ReplyKey key, byte[] body) => sql.Execute(
        """
        INSERT INTO replies (session_id, counter, path, body) SELECT id, $2, $3, $4 FROM sessions WHERE id = $1;
        DELETE FROM replies WHERE id IN (
            SELECT id FROM (
                SELECT id, ROW_NUMBER() OVER newest AS place, SUM(length(body)) OVER newest AS bytes
                FROM replies WHERE session_id = $1 WINDOW newest AS (ORDER BY id DESC))
            WHERE place > 1 AND (place > $5 OR bytes > $6));
        """,
        key.SessionId, key.Counter, key.Path, body, RepliesKept, ReplyBytesKept);
}
