using System.Globalization;

namespace Nightstand.Server.Storage;

internal enum Unused { Device = 1, Player, SignIn }

/// <summary>
/// Devices, players and sign-ins that nobody has used since they were made. A day on, they are gone, so that a flood of them does
/// not stay; a device that comes back after that is simply made again.
/// </summary>
internal static class UnusedTable
{
    private static readonly TimeSpan Kept = TimeSpan.FromDays(1);

    public static void MarkUnused(this Sql sql, Unused kind, string key, DateTimeOffset now) =>
        sql.Execute("INSERT OR IGNORE INTO unused VALUES ($1, $2, $3)", kind, key, now.ToUnixTimeSeconds());

    /// <summary>A call in a session uses its device and its player; logging in uses only the device.</summary>
    public static void MarkUsed(this Sql sql, Session session) => sql.Execute(
        "DELETE FROM unused WHERE (kind = $1 AND key = $2) OR (kind = $3 AND key = $4)",
        Unused.Device, session.TermId, Unused.Player, session.PlayerId.ToString(CultureInfo.InvariantCulture));

    public static void MarkUsed(this Sql sql, Unused kind, string key) =>
        sql.Execute("DELETE FROM unused WHERE kind = $1 AND key = $2", kind, key);

    public static void RemoveExpired(this Sql sql, DateTimeOffset now) => sql.Execute(
        """
        DELETE FROM devices WHERE term_id IN (SELECT key FROM unused WHERE kind = $1 AND created < $4)
            OR player_id IN (SELECT CAST(key AS INTEGER) FROM unused WHERE kind = $2 AND created < $4);
        DELETE FROM sessions WHERE player_id IN (SELECT CAST(key AS INTEGER) FROM unused WHERE kind = $2 AND created < $4);
        DELETE FROM players WHERE id IN (SELECT CAST(key AS INTEGER) FROM unused WHERE kind = $2 AND created < $4);
        DELETE FROM sign_ins WHERE digest IN (SELECT key FROM unused WHERE kind = $3 AND created < $4);
        DELETE FROM unused WHERE created < $4;
        """,
        Unused.Device, Unused.Player, Unused.SignIn, (now - Kept).ToUnixTimeSeconds());
}
