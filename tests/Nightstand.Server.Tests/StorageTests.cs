/*
 * Exercises Database through InTransaction, mostly in memory and once on a folder with a damaged
 * file. xUnit builds a new instance of the class for each test, so each one starts with a database
 * of its own whose events table has no rows, and Dispose closes it afterwards.
 */
using Nightstand.Server.Storage;

namespace Nightstand.Server.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly Database database = Database.InMemory();

    public void Dispose() => database.Dispose();

    [Fact]
    public void Statements_of_one_text_all_run_and_their_changes_add_up()
    {
        // A statement that changes no rows, such as a CREATE, adds nothing of its own.
        var changed = database.InTransaction(sql => sql.Execute(
            "INSERT INTO events VALUES ($1, 1); INSERT INTO events VALUES ($1, 2); SELECT 1; DELETE FROM events WHERE at = $2; "
                + "CREATE TABLE scratch (x);",
            "a",
            1));

        // Two inserts and one delete make 3, since only the first row has 1 in its at column; the
        // SELECT adds nothing.
        Assert.Equal(3, changed);
        Assert.Equal(1, database.InTransaction(sql => sql.First(row => row.GetInt32(0), "SELECT COUNT(*) FROM events")));
    }

    [Fact]
    public void Values_come_back_as_they_were_bound()
    {
        byte[] body = [0, 1, 255];
        var read = database.InTransaction(sql => sql.First(
            row => (row.GetString(0), row.GetInt64(1), row.GetInt32(2), row.GetBytes(3), row.GetString(4)),
            "SELECT $1, $2, $3, $4, $5",
            "é ✓",
            long.MaxValue,
            DayOfWeek.Friday,
            body,
            new DateOnly(2026, 3, 4)));

        // The enum went in as DayOfWeek.Friday and reads back as 5, the DateOnly as ISO text. The
        // bytes are compared apart, because a tuple would compare the arrays by reference.
        Assert.Equal(("é ✓", long.MaxValue, 5, "2026-03-04"), (read.Item1, read.Item2, read.Item3, read.Item5));
        Assert.Equal(body, read.Item4);
        // No row has been inserted here, so First has nothing to map and gives null.
        Assert.Null(database.InTransaction(sql => sql.First(row => row.GetString(0), "SELECT key FROM events")));
    }

    [Fact]
    public void A_failing_work_leaves_nothing_behind_and_the_next_one_runs()
    {
        Assert.Throws<InvalidOperationException>(() => database.InTransaction<int>(sql =>
        {
            // This insert succeeds before the throw, so the count of 0 at the end can only come
            // from a rollback.
            sql.Execute("INSERT INTO events VALUES ('a', 1)");
            throw new InvalidOperationException();
        }));
        var error = Assert.Throws<DatabaseException>(() => database.InTransaction(sql => sql.Execute("INSERT INTO nowhere VALUES (1)")));
        Assert.Contains("nowhere", error.Message);

        Assert.Equal(0, database.InTransaction(sql => sql.First(row => row.GetInt32(0), "SELECT COUNT(*) FROM events")));
    }

    [Fact]
    public void A_file_that_is_not_a_database_is_an_input_output_fault()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // The name has to match the file that Database opens in its folder, or the constructor
            // would not meet these bytes.
            File.WriteAllText(Path.Join(folder, "server.db"), new string('x', 4096));
            Assert.ThrowsAny<IOException>(() => new Database(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
