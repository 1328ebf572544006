using System.Globalization;
using SQLitePCL;

namespace Nightstand.Server.Storage;

/// <summary>Runs statements inside a transaction; the values are bound to $1, $2 and so on.</summary>
internal sealed class Sql(sqlite3 connection)
{
    /// <summary>Runs every statement of the text in turn, and returns the number of rows they changed.</summary>
    public int Execute(string statement, params ReadOnlySpan<object> values)
    {
        // The last statement's own count would also count again a change that a later statement, such as a CREATE, did not make.
        var before = raw.sqlite3_total_changes(connection);
        var rest = statement;
        while (Prepare(ref rest, values) is { } command)
        {
            using (command)
            {
                while (Step(command))
                {
                }
            }
        }

        return raw.sqlite3_total_changes(connection) - before;
    }

    /// <summary>The first row, or the default when there is none.</summary>
    public T? First<T>(Func<Row, T> read, string statement, params ReadOnlySpan<object> values)
    {
        var rest = statement;
        using var command = Prepare(ref rest, values) ?? throw new ArgumentException("There is no statement.", nameof(statement));
        return Step(command) ? read(new Row(command)) : default;
    }

    /// <summary>Fails with a <see cref="DatabaseException"/> unless the result code is one of success.</summary>
    public static void Check(sqlite3 connection, int result)
    {
        if (result is not (raw.SQLITE_OK or raw.SQLITE_ROW or raw.SQLITE_DONE))
            throw new DatabaseException(result, raw.sqlite3_errmsg(connection).utf8_to_string());
    }

    /// <summary>The text's next statement with its values bound, or null when only blanks and comments are left.</summary>
    private sqlite3_stmt? Prepare(ref string rest, ReadOnlySpan<object> values)
    {
        while (rest.Length > 0)
        {
            Check(connection, raw.sqlite3_prepare_v2(connection, rest, out var command, out var tail));
            rest = tail ?? "";
            if (command.IsInvalid)
            {
                command.Dispose();
                continue;
            }

            try
            {
                for (var i = 1; i <= raw.sqlite3_bind_parameter_count(command); i++)
                    Bind(command, i, values[Number(raw.sqlite3_bind_parameter_name(command, i).utf8_to_string()) - 1]);
            }
            catch
            {
                command.Dispose();
                throw;
            }

            return command;
        }

        return null;
    }

    private static int Number(string name) =>
        name.StartsWith('$') && int.TryParse(name.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new ArgumentException($"The parameter {name} is not numbered.");

    // As the values were stored before: enumerations and flags as integers, days as ISO text.
    private void Bind(sqlite3_stmt command, int index, object? value) => Check(connection, value switch
    {
        null => raw.sqlite3_bind_null(command, index),
        string text => raw.sqlite3_bind_text(command, index, text),
        byte[] bytes => raw.sqlite3_bind_blob(command, index, bytes),
        Utf8Text text => raw.sqlite3_bind_text(command, index, text.Bytes.Span),
        bool flag => raw.sqlite3_bind_int(command, index, flag ? 1 : 0),
        int or long or short or byte or Enum =>
            raw.sqlite3_bind_int64(command, index, Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        double real => raw.sqlite3_bind_double(command, index, real),
        DateOnly day => raw.sqlite3_bind_text(command, index, day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)),
        _ => throw new ArgumentException($"A {value.GetType().Name} cannot be stored."),
    });

    /// <summary>True while there is a row to read.</summary>
    private bool Step(sqlite3_stmt command)
    {
        var result = raw.sqlite3_step(command);
        Check(connection, result);
        return result == raw.SQLITE_ROW;
    }
}

/// <summary>The row at which a statement stands.</summary>
internal readonly struct Row(sqlite3_stmt command)
{
    public string GetString(int column) => raw.sqlite3_column_text(command, column).utf8_to_string();

    public long GetInt64(int column) => raw.sqlite3_column_int64(command, column);

    public int GetInt32(int column) => checked((int)GetInt64(column));

    public byte[] GetBytes(int column) => raw.sqlite3_column_blob(command, column).ToArray();

    /// <summary>A text as it is stored, good until the statement moves on.</summary>
    public ReadOnlySpan<byte> GetUtf8(int column) => raw.sqlite3_column_blob(command, column);
}

/// <summary>A text to be stored as it is, already in UTF-8.</summary>
internal readonly record struct Utf8Text(ReadOnlyMemory<byte> Bytes);

/// <summary>The database refused a statement, or could not be opened.</summary>
internal sealed class DatabaseException(int result, string message) : IOException($"SQLite error {result}: {message}")
{
    public int Result { get; } = result;
}
