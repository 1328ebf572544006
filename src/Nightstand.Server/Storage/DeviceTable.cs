namespace Nightstand.Server.Storage;

/// <summary>An installation of the app; its player is 0 until it first logs in.</summary>
internal sealed record Device(string TermId, string HardwareDigest, string AuthDigest, int PlayerId)
{
    public bool HasAuthCode(string authCode) => AuthDigest == Secrets.Digest(authCode);

    public bool IsHardware(string hardwareId) => HardwareDigest == Secrets.Digest(hardwareId);
}

/// <summary>The devices, their credentials and the player that each logs in as.</summary>
internal static class DeviceTable
{
    public static Device? FindDevice(this Sql sql, string termId) => sql.First(
        row => new Device(termId, row.GetString(0), row.GetString(1), row.GetInt32(2)),
        "SELECT hardware_digest, auth_digest, IFNULL(player_id, 0) FROM devices WHERE term_id = $1",
        termId);

    /// <summary>Returns the terminal id. Hardware that is known keeps its id and its player.</summary>
    public static (string TermId, bool IsNew) RegisterDevice(this Sql sql, string hardwareId, string authCode)
    {
        var newId = Guid.NewGuid().ToString("N");
        var termId = sql.First(
            row => row.GetString(0),
            """
            INSERT INTO devices (term_id, hardware_digest, auth_digest) VALUES ($1, $2, $3)
            ON CONFLICT (hardware_digest) DO UPDATE SET auth_digest = $3
            RETURNING term_id
            """,
            newId, Secrets.Digest(hardwareId), Secrets.Digest(authCode))!;
        return (termId, termId == newId);
    }

    /// <summary>A player reads on one device: any other loses the account and its session.</summary>
    public static void BindDevice(this Sql sql, string termId, int playerId) => sql.Execute(
        """
        DELETE FROM sessions WHERE player_id = $2 AND term_id <> $1;
        UPDATE devices SET player_id = NULL WHERE player_id = $2;
        UPDATE devices SET player_id = $2 WHERE term_id = $1;
        """,
        termId, playerId);

    /// <summary>A new device was counted with its first player, who is then made without counting again.</summary>
    public static void PrepayPlayer(this Sql sql, string termId) => sql.Execute("INSERT INTO prepaid VALUES ($1)", termId);

    /// <summary>Whether the device's first player was counted with it; a later one is not.</summary>
    public static bool TakePrepaidPlayer(this Sql sql, string termId) =>
        sql.Execute("DELETE FROM prepaid WHERE term_id = $1", termId) > 0;

    public static void RemoveDevice(this Sql sql, string termId) => sql.Execute("DELETE FROM devices WHERE term_id = $1", termId);
}
