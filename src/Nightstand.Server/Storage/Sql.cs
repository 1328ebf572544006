using Microsoft.Data.Sqlite;

namespace Nightstand.Server.Storage;

/// <summary>Runs statements inside a transaction; the values are bound to $1, $2 and so on.</summary>
internal sealed class Sql(SqliteConnection connection)
{
    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string statement, params ReadOnlySpan<object> values)
    {
        using var command = Prepare(statement, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first row, or the default when there is none.</summary>
    public T? First<T>(Func<SqliteDataReader, T> read, string statement, params ReadOnlySpan<object> values)
    {
        using var command = Prepare(statement, values);
        using var rows = command.ExecuteReader();
        return rows.Read() ? read(rows) : default;
    }

    private SqliteCommand Prepare(string statement, ReadOnlySpan<object> values)
    {
        var command = connection.CreateCommand();
        command.CommandText = statement;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return command;
    }
}
