using System.Globalization;
using System.Text.Json;
using Nightstand.Server.Players;

namespace Nightstand.Server.Storage;

/// <summary>Keeps each player as one JSON document, since a call reads and writes the player as a whole.</summary>
internal static class PlayerTable
{
    public static Player AddPlayer(this Sql sql) =>
        new() { Id = sql.First(row => row.GetInt32(0), "INSERT INTO players (state) VALUES ('{}') RETURNING id") };

    public static Player LoadPlayer(this Sql sql, int id)
    {
        var state = sql.First(row => row.GetString(0), "SELECT state FROM players WHERE id = $1", id);
        return JsonSerializer.Deserialize(state!, PlayerJson.Default.Player)!;
    }

    public static void SavePlayer(this Sql sql, Player player)
    {
        var state = JsonSerializer.Serialize(player, PlayerJson.Default.Player);
        sql.Execute("UPDATE players SET state = $2 WHERE id = $1 AND state <> $2", player.Id, state);
    }

    /// <summary>The day from which the library's periods count; today for a new database.</summary>
    public static DateOnly FirstDay(this Sql sql, DateOnly today)
    {
        sql.Execute("INSERT INTO server SELECT $1 WHERE NOT EXISTS (SELECT 1 FROM server)", today);
        return sql.First(row => DateOnly.Parse(row.GetString(0), CultureInfo.InvariantCulture), "SELECT first_day FROM server");
    }
}
