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
        row => row.GetFieldValue<byte[]>(0),
        "SELECT body FROM replies WHERE session_id = $1 AND counter = $2 AND path = $3",
        key.SessionId, key.Counter, key.Path);

    /// <summary>Stores nothing when the call ended its own session.</summary>
    public static void StoreReply(this Sql sql, ReplyKey key, byte[] body) => sql.Execute(
        """
        INSERT INTO replies (session_id, counter, path, body) SELECT id, $2, $3, $4 FROM sessions WHERE id = $1;
        DELETE FROM replies WHERE session_id = $1
            AND id <= (SELECT id FROM replies WHERE session_id = $1 ORDER BY id DESC LIMIT 1 OFFSET $5);
        """,
        key.SessionId, key.Counter, key.Path, body, RepliesKept);
}
