/*
 * Keeps one SQLite connection to a file in the data folder and runs parameterised SQL on it under
 * a lock. Open restricts the file's permissions, connects and applies the schema before it hands
 * the object out. Execute, Query and Any differ only in how they read a result: each goes through
 * Run, which builds its command inside Exclusively, where the lock is taken. Dispose takes the
 * same lock, so it waits for a statement in progress.
 */
using Microsoft.Data.Sqlite;

namespace Lanxiao.Server.Storage;

/// <summary>
/// The one SQLite file, for any thread. Each statement is a transaction of its own and on the disk when its call returns.
/// Statements name their arguments $1, $2...
/// </summary>
sealed class Database : IDisposable
{
    public const string FileName = "lanxiao.db";

    /// <summary>
    /// Runs at each opening, so it must be harmless on a database already in use. IF NOT EXISTS
    /// leaves a present table as it is: a column added here does not reach an older file.
    /// </summary>
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        BEGIN IMMEDIATE;
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            name TEXT NOT NULL UNIQUE,
            salt BLOB NOT NULL,
            iterations INTEGER NOT NULL,
            password_hash BLOB NOT NULL,
            device TEXT NOT NULL,
            reserved_name TEXT UNIQUE,
            ads_watched INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS accounts_by_device ON accounts (device);
        CREATE TABLE IF NOT EXISTS tokens (
            hash BLOB PRIMARY KEY,
            account INTEGER NOT NULL REFERENCES accounts);
        CREATE INDEX IF NOT EXISTS tokens_by_account ON tokens (account);
        CREATE TABLE IF NOT EXISTS characters (
            account INTEGER PRIMARY KEY REFERENCES accounts,
            role_uid INTEGER NOT NULL,
            name TEXT NOT NULL,
            level INTEGER NOT NULL,
            power INTEGER NOT NULL,
            uploaded_at INTEGER NOT NULL,
            save BLOB NOT NULL);
        CREATE INDEX IF NOT EXISTS characters_by_name ON characters (name);
        CREATE TABLE IF NOT EXISTS damaged_saves (
            account INTEGER NOT NULL REFERENCES accounts,
            uploaded_at INTEGER NOT NULL,
            set_aside_at INTEGER NOT NULL,
            save BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS redeemed_gifts (
            account INTEGER NOT NULL REFERENCES accounts,
            gift INTEGER NOT NULL,
            PRIMARY KEY (account, gift));
        CREATE TABLE IF NOT EXISTS reports (
            reporter INTEGER NOT NULL REFERENCES accounts,
            reported INTEGER NOT NULL REFERENCES accounts,
            name TEXT NOT NULL,
            PRIMARY KEY (reporter, reported));
        COMMIT;
        """;

    readonly Lock gate = new();
    readonly SqliteConnection connection;

    /// <summary>
    /// Without pooling, disposing the connection closes the file instead of keeping it open for
    /// reuse.
    /// </summary>
    Database(string path) => connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());

    public static Database Open(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        var database = new Database(path);
        try
        {
            OwnerOnly.EnsureFile(path);
            // Files left beside the database by an earlier run are tightened before SQLite opens
            // them, but missing ones are left for SQLite to make.
            foreach (string beside in (string[])["-wal", "-shm", "-journal"])
            {
                OwnerOnly.EnsureFile(path + beside, create: false);
            }
            database.connection.Open();
            database.Execute(Schema);
            return database;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            database.Dispose();
            throw new StartupException($"Cannot use {path}: {error.Message}", error);
        }
    }

    /// <summary>The number of rows changed.</summary>
    public int Execute(string sql, params object?[] arguments) => Run(sql, arguments, command => command.ExecuteNonQuery());

    /// <summary>
    /// The rows are read into a list before the lock is released, so read runs under the lock and
    /// must not keep the reader.
    /// </summary>
    public List<T> Query<T>(Func<SqliteDataReader, T> read, string sql, params object?[] arguments) => Run(sql, arguments, command =>
    {
        using SqliteDataReader reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
        {
            rows.Add(read(reader));
        }
        return rows;
    });

    /// <summary>
    /// Asks whether a row came back, not what it holds: a NULL in the first column arrives as
    /// DBNull and counts, and so would a COUNT(*) of 0.
    /// </summary>
    public bool Any(string sql, params object?[] arguments) => Run(sql, arguments, command => command.ExecuteScalar() is not null);

    /// <summary>Lets no other thread's statement come between those of <paramref name="work"/>.</summary>
    public T Exclusively<T>(Func<T> work)
    {
        // The lock is re-entrant, so work may call Execute or Query on the same thread. It opens
        // no transaction: if work throws, the statements already run stay.
        lock (gate)
        {
            return work();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            connection.Dispose();
        }
    }

    T Run<T>(string sql, object?[] arguments, Func<SqliteCommand, T> run) => Exclusively(() =>
    {
        using var command = new SqliteCommand(sql, connection);
        // The first argument, at index 0, becomes $1. Null has to be sent as DBNull, since a
        // parameter without a value is refused.
        command.Parameters.AddRange(arguments.Select((value, index) => new SqliteParameter($"${index + 1}", value ?? DBNull.Value)));
        return run(command);
    });
}
