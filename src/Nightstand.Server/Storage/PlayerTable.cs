using System.Buffers;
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

    // The state is read and written as UTF-8, as it is stored: a player's saves are megabytes, which would be twice that as a string.
    public static Player LoadPlayer(this Sql sql, int id) => sql.First(
        row => JsonSerializer.Deserialize(row.GetUtf8(0), PlayerJson.Default.Player),
        "SELECT state FROM players WHERE id = $1",
        id)!;

    public static void SavePlayer(this Sql sql, Player player)
    {
        LeaveOutNew(player.Books, PlayerJson.Default.BookState, book => book.Values.Count == 0);
        LeaveOutNew(player.Chapters, PlayerJson.Default.ChapterState, chapter => chapter.Save == "");
        // Written apart from the shared pool of buffers, which would keep a buffer of the largest state for each thread that wrote one.
        var state = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(state))
            JsonSerializer.Serialize(writer, player, PlayerJson.Default.Player);
        sql.Execute("UPDATE players SET state = $2 WHERE id = $1 AND state <> $2", player.Id, new Utf8Text(state.WrittenMemory));
    }

    /// <summary>
    /// Drops the states that would be stored as a new one is, since asking for a state makes one. Otherwise a reader of a large library
    /// would have every book and chapter that the home lists read and written with each call. One that holds saves is not new, and is
    /// not written out to be compared.
    /// </summary>
    private static void LeaveOutNew<T>(Dictionary<int, T> states, JsonTypeInfo<T> json, Func<T, bool> isSaveless) where T : new()
    {
        var asNew = JsonSerializer.Serialize(new T(), json);
        foreach (var (id, state) in states)
        {
            if (isSaveless(state) && JsonSerializer.Serialize(state, json) == asNew)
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
