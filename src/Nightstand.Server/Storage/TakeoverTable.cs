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

    /// <summary>Returns whether the id is new.</summary>
    public static bool RememberSignIn(this Sql sql, string id) =>
        sql.Execute("INSERT OR IGNORE INTO sign_ins VALUES ($1)", Secrets.Digest(id)) > 0;

    public static bool KnowsSignIn(this Sql sql, string id) =>
        sql.First(_ => true, "SELECT 1 FROM sign_ins WHERE digest = $1", Secrets.Digest(id));
}
