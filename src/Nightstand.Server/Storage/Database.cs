using SQLitePCL;

namespace Nightstand.Server.Storage;

/// <summary>The server's SQLite file. Transactions run one at a time, and are in the file before they return.</summary>
internal sealed class Database : IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA foreign_keys = ON;
        BEGIN;
        CREATE TABLE IF NOT EXISTS server (first_day TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS players (id INTEGER PRIMARY KEY, state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS devices (
            term_id TEXT PRIMARY KEY,
            hardware_digest TEXT NOT NULL UNIQUE,
            auth_digest TEXT NOT NULL,
            player_id INTEGER REFERENCES players);
        CREATE TABLE IF NOT EXISTS sessions (
            id INTEGER PRIMARY KEY,
            digest TEXT NOT NULL UNIQUE,
            term_id TEXT NOT NULL UNIQUE REFERENCES devices ON DELETE CASCADE,
            player_id INTEGER NOT NULL REFERENCES players);
        CREATE TABLE IF NOT EXISTS replies (
            id INTEGER PRIMARY KEY,
            session_id INTEGER NOT NULL REFERENCES sessions ON DELETE CASCADE,
            counter INTEGER NOT NULL,
            path TEXT NOT NULL,
            body BLOB NOT NULL,
            UNIQUE (session_id, counter, path));
        CREATE TABLE IF NOT EXISTS takeovers (
            type INTEGER NOT NULL,
            digest TEXT NOT NULL,
            player_id INTEGER NOT NULL REFERENCES players,
            PRIMARY KEY (type, digest),
            UNIQUE (type, player_id));
        CREATE TABLE IF NOT EXISTS sign_ins (digest TEXT PRIMARY KEY);
        CREATE TABLE IF NOT EXISTS counters (
            session_id INTEGER NOT NULL REFERENCES sessions ON DELETE CASCADE,
            low INTEGER NOT NULL,
            high INTEGER NOT NULL,
            PRIMARY KEY (session_id, low)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS prepaid (term_id TEXT PRIMARY KEY REFERENCES devices ON DELETE CASCADE);
        CREATE TABLE IF NOT EXISTS events (key TEXT NOT NULL, at INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS events_by_key ON events (key, at);
        CREATE INDEX IF NOT EXISTS events_by_age ON events (at);
        CREATE TABLE IF NOT EXISTS unused (kind INTEGER NOT NULL, key TEXT NOT NULL, created INTEGER NOT NULL, PRIMARY KEY (kind, key));
        CREATE INDEX IF NOT EXISTS unused_by_age ON unused (created);
        COMMIT;
        """;

    // Waits as long as the data provider used to, should another process hold the file for a moment.
    private const int BusyMilliseconds = 30_000;

    private readonly Lock gate = new();
    private readonly sqlite3 connection;

    static Database() => Batteries_V2.Init();

    public Database(string folder)
        : this(Open(FileIn(folder)))
    {
    }

    private Database(sqlite3 connection) => this.connection = connection;

    /// <summary>One that lasts only as long as it is open.</summary>
    public static Database InMemory() => new(Open(":memory:"));

    public static string FileOf(string folder) => Path.Join(folder, "server.db");

    // SQLite's own interface: the data provider above it would load a whole data framework, held for the life of the process.
    private static sqlite3 Open(string path)
    {
        var result = raw.sqlite3_open_v2(path, out var connection, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE, null);
        try
        {
            Sql.Check(connection, result);
            Sql.Check(connection, raw.sqlite3_busy_timeout(connection, BusyMilliseconds));
            new Sql(connection).Execute(Schema);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>An exception from the work rolls all of it back.</summary>
    public T InTransaction<T>(Func<Sql, T> work)
    {
        lock (gate)
            return Commit(work);
    }

    /// <summary>
    /// Then runs <paramref name="always"/> in a transaction of its own, whether the work was committed or rolled back, before any
    /// other transaction can begin.
    /// </summary>
    public T InTransaction<T>(Func<Sql, T> work, Action<Sql> always)
    {
        lock (gate)
        {
            try
            {
                return Commit(work);
            }
            finally
            {
                Commit(sql =>
                {
                    always(sql);
                    return 0;
                });
            }
        }
    }

    private T Commit<T>(Func<Sql, T> work)
    {
        var sql = new Sql(connection);
        sql.Execute("BEGIN IMMEDIATE");
        try
        {
            var result = work(sql);
            sql.Execute("COMMIT");
            return result;
        }
        catch
        {
            // A failed statement may have ended the transaction already.
            if (raw.sqlite3_get_autocommit(connection) == 0)
                sql.Execute("ROLLBACK");
            throw;
        }
    }

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    private static string FileIn(string folder)
    {
        Directory.CreateDirectory(folder);
        return FileOf(folder);
    }
}
