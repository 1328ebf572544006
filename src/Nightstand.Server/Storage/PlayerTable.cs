using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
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
        LeaveOutNew(player.Books, PlayerJson.Default.BookState);
        LeaveOutNew(player.Chapters, PlayerJson.Default.ChapterState);
        var state = JsonSerializer.Serialize(player, PlayerJson.Default.Player);
        sql.Execute("UPDATE players SET state = $2 WHERE id = $1 AND state <> $2", player.Id, state);
    }

    /// <summary>
    /// Drops the states that would be stored as a new one is, since asking for a state makes one. Otherwise a reader of a large library
    /// would have every book and chapter that the home lists read and written with each call.
    /// </summary>
    private static void LeaveOutNew<T>(Dictionary<int, T> states, JsonTypeInfo<T> json) where T : new()
    {
        var asNew = JsonSerializer.Serialize(new T(), json);
        foreach (var (id, state) in states)
        {
            if (JsonSerializer.Serialize(state, json) == asNew)
                states.Remove(id);
        }
    }

    /// <summary>The day from which the library's periods count; today for a new database.</summary>
    public static DateOnly FirstDay(this Sql sql, DateOnly today)
    {
        sql.Execute("INSERT INTO server SELECT $1 WHERE NOT EXISTS (SELECT 1 FROM server)", today);
        return sql.First(row => DateOnly.Parse(row.GetString(0), CultureInfo.InvariantCulture), "SELECT first_day FROM server");
    }
}
