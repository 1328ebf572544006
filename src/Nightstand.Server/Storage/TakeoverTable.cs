namespace Nightstand.Server.Storage;

internal enum TakeoverType { Code = 1, Facebook, Twitter, Instagram, Pinterest, Apple }

/// <summary>The transfer codes and sign-in ids that can move an account, one of each type for a player.</summary>
internal static class TakeoverTable
{
    /// <summary>The player that it moves, or 0.</summary>
    public static int FindTakeover(this Sql sql, TakeoverType type, string code) => sql.First(
        row => row.GetInt32(0), "SELECT player_id FROM takeovers WHERE type = $1 AND digest = $2", type, Secrets.Digest(code));

    /// <summary>Replaces both the player's earlier code of this type and the code's earlier player.</summary>
    public static void BindTakeover(this Sql sql, TakeoverType type, string code, int playerId) =>
        sql.Execute("INSERT OR REPLACE INTO takeovers VALUES ($1, $2, $3)", type, Secrets.Digest(code), playerId);

    public static void RemoveTakeover(this Sql sql, TakeoverType type, int playerId) =>
        sql.Execute("DELETE FROM takeovers WHERE type = $1 AND player_id = $2", type, playerId);

    /// <summary>Returns whether the id is new. A new one lasts until it is used.</summary>
    public static bool RememberSignIn(this Sql sql, string id, DateTimeOffset now)
    {
        var digest = Secrets.Digest(id);
        var isNew = sql.Execute("INSERT OR IGNORE INTO sign_ins VALUES ($1)", digest) > 0;
        if (isNew)
            sql.MarkUnused(Unused.SignIn, digest, now);
        return isNew;
    }

    /// <summary>Whether the sign-in page issued the id; it is then used, and kept.</summary>
    public static bool UseSignIn(this Sql sql, string id)
    {
        var digest = Secrets.Digest(id);
        var isKnown = sql.First(_ => true, "SELECT 1 FROM sign_ins WHERE digest = $1", digest);
        if (isKnown)
            sql.MarkUsed(Unused.SignIn, digest);
        return isKnown;
    }
}
