using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace Wendlestrut.Server;

/// <summary>
/// The server's records in one SQLite file in write-ahead mode. A file that is not a database, or fails its check, is
/// moved aside and a fresh one made: the game must come up whatever the disk did to its last run.
/// </summary>
sealed class Store
{
    public const string FileName = "store.db";
    const int SqliteCorrupt = 11;
    const int SqliteNotADatabase = 26;
    const int BusySeconds = 5;

    // Each step takes the file from the version before it to its own; a file is never taken backwards.
    static readonly string[] Steps =
    [
        """
            CREATE TABLE analytics_event (
                id INTEGER PRIMARY KEY,
                app_instance_id TEXT NOT NULL,
                name TEXT NOT NULL,
                params TEXT NOT NULL,
                timestamp_micros INTEGER NOT NULL,
                received_ms INTEGER NOT NULL);
            CREATE TABLE analytics_user_property (
                app_instance_id TEXT NOT NULL,
                name TEXT NOT NULL,
                value TEXT NOT NULL,
                updated_ms INTEGER NOT NULL,
                PRIMARY KEY (app_instance_id, name));
            CREATE TABLE crash (
                id INTEGER PRIMARY KEY,
                app_instance_id TEXT NOT NULL,
                message TEXT NOT NULL,
                stack TEXT NOT NULL,
                fatal INTEGER NOT NULL,
                app_version TEXT NOT NULL,
                received_ms INTEGER NOT NULL);
            """,
        """
            CREATE TABLE account (
                uid TEXT PRIMARY KEY,
                email TEXT UNIQUE,
                email_verified INTEGER NOT NULL DEFAULT 0,
                display_name TEXT,
                password_hash TEXT,
                password_updated_ms INTEGER,
                custom_claims TEXT,
                disabled INTEGER NOT NULL DEFAULT 0,
                created_ms INTEGER NOT NULL,
                last_login_ms INTEGER,
                valid_since_s INTEGER NOT NULL);
            CREATE TABLE refresh_token (
                token_hash TEXT PRIMARY KEY,
                uid TEXT NOT NULL REFERENCES account (uid) ON DELETE CASCADE,
                created_ms INTEGER NOT NULL);
            CREATE TABLE device (
                uid TEXT NOT NULL REFERENCES account (uid) ON DELETE CASCADE,
                vendor_id TEXT NOT NULL,
                seen_ms INTEGER NOT NULL,
                PRIMARY KEY (uid, vendor_id));
            CREATE TABLE action_code (
                oob_hash TEXT PRIMARY KEY,
                kind TEXT NOT NULL,
                email TEXT NOT NULL,
                digits TEXT,
                vendor_id TEXT,
                link_base TEXT,
                created_ms INTEGER NOT NULL,
                expires_ms INTEGER NOT NULL,
                wrong_tries INTEGER NOT NULL DEFAULT 0,
                used_ms INTEGER);
            CREATE INDEX action_code_by_email ON action_code (email, kind, created_ms);
            CREATE TABLE feedback (
                id INTEGER PRIMARY KEY,
                uid TEXT,
                email TEXT,
                language_code TEXT,
                vendor_id TEXT,
                feedback TEXT NOT NULL,
                sentiment INTEGER NOT NULL,
                application TEXT,
                app_version TEXT,
                received_ms INTEGER NOT NULL);
            CREATE TABLE push_token (
                prefix TEXT NOT NULL,
                vendor_id TEXT NOT NULL,
                uid TEXT,
                token TEXT NOT NULL,
                language TEXT,
                app_version TEXT,
                updated_ms INTEGER NOT NULL,
                PRIMARY KEY (prefix, vendor_id));
            CREATE TABLE push_message (
                id INTEGER PRIMARY KEY,
                game TEXT NOT NULL,
                to_token TEXT NOT NULL,
                from_uid TEXT,
                from_vendor TEXT,
                templates TEXT NOT NULL,
                data TEXT,
                queued_ms INTEGER NOT NULL);
            """,
        // Wrong passwords are counted per account; refresh tokens run out unused; a change of address waits for the
        // new address's proof; deleted uids are remembered so that no token brings them back; and a sign-in code is
        // kept only as a keyed hash, so the codes that an older server kept in plain are put out of use.
        """
            ALTER TABLE account ADD COLUMN login_failures INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE account ADD COLUMN login_failed_ms INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE refresh_token ADD COLUMN used_ms INTEGER;
            ALTER TABLE action_code ADD COLUMN uid TEXT;
            UPDATE action_code SET digits = NULL, expires_ms = 0 WHERE digits IS NOT NULL;
            CREATE TABLE deleted_account (
                uid TEXT PRIMARY KEY,
                deleted_ms INTEGER NOT NULL);
            """,
    ];

    // Readers kept open between requests, so that their statements stay prepared: enough for every request thread
    // of a busy server, and few enough that their page caches stay small.
    static readonly int MostKeptReaders = Math.Clamp(2 * Environment.ProcessorCount, 4, 32);

    readonly string connectionString;
    readonly GroupCommit writer;
    readonly ConcurrentBag<SqliteConnection> readers = [];
    int keptReaders;
    readonly ConditionalWeakTable<SqliteConnection, Dictionary<string, SqliteCommand>> prepared = [];

    Store(string path)
    {
        Path = path;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = true,
            DefaultTimeout = BusySeconds,
            ForeignKeys = true,
        }.ToString();
        writer = new GroupCommit(() => OpenOwn(synchronousNormal: true));
    }

    public string Path { get; }

    public static int Version => Steps.Length;

    /// <summary>Opens the folder's store, setting a damaged one aside; a store made by a newer server is refused.</summary>
    public static Store Open(string folder, Action<string> warn)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            KeepToOwner(path);
            Prepare(path);
        }
        catch (SqliteException problem) when (IsDamage(problem))
        {
            string aside = SetAside(path);
            warn(
                $"The server's database was damaged ({problem.Message}); it was moved to {System.IO.Path.GetFileName(aside)} and a fresh one made."
            );
            KeepToOwner(path);
            Prepare(path);
        }
        return new Store(path);
    }

    /// <summary>A connection of the pool, opened, for one request's reads; writes go through <see cref="Write"/>.</summary>
    public SqliteConnection Connect()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    /// <summary>Runs reads on one of the store's own connections, whose statements stay prepared between calls.</summary>
    public T Read<T>(Func<SqliteConnection, T> work)
    {
        if (readers.TryTake(out SqliteConnection? connection))
            Interlocked.Decrement(ref keptReaders);
        else
            connection = OpenOwn(synchronousNormal: false);
        try
        {
            return work(connection);
        }
        finally
        {
            // Counted apart: asking the bag for its count would stop every other thread's use of it.
            if (Interlocked.Increment(ref keptReaders) <= MostKeptReaders)
                readers.Add(connection);
            else
            {
                Interlocked.Decrement(ref keptReaders);
                Forget(connection);
            }
        }
    }

    /// <summary>
    /// The command for the statement on a connection that <see cref="Read"/> or a write handed out, prepared at its
    /// first use there and kept; its parameters are cleared for the caller. It is the connection's: never dispose it.
    /// </summary>
    public SqliteCommand Prepared(SqliteConnection connection, SqliteTransaction? transaction, string sql)
    {
        Dictionary<string, SqliteCommand> statements = prepared.GetOrCreateValue(connection);
        if (!statements.TryGetValue(sql, out SqliteCommand? command))
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
            statements[sql] = command;
        }
        command.Transaction = transaction;
        command.Parameters.Clear();
        return command;
    }

    /// <summary>
    /// Runs one write in a transaction, and ends once that transaction has committed: what it returns has been
    /// acknowledged by the file. Writes that arrive together share one commit.
    /// </summary>
    public Task<T> WriteAsync<T>(Func<SqliteConnection, SqliteTransaction, T> work) => writer.Enqueue(work);

    /// <summary>The same, for callers that cannot wait asynchronously; it holds their thread until the commit.</summary>
    public T Write<T>(Func<SqliteConnection, SqliteTransaction, T> work) => WriteAsync(work).GetAwaiter().GetResult();

    /// <summary>Commits what is queued and closes the connections, so the file is let go when the server stops.</summary>
    public void Close()
    {
        writer.Dispose();
        while (readers.TryTake(out SqliteConnection? reader))
            Forget(reader);
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }

    SqliteConnection OpenOwn(bool synchronousNormal)
    {
        // Outside the pool: the store holds these itself, with their prepared statements.
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder(connectionString) { Pooling = false }.ToString()
        );
        connection.Open();
        if (synchronousNormal)
        {
            using SqliteCommand command = connection.CreateCommand();
            // In write-ahead mode a commit is written to the log before it is acknowledged, without waiting for the
            // disk to confirm it: a killed process loses nothing the system already holds, only a power cut may lose
            // the last commits, and the file stays whole either way.
            command.CommandText = "PRAGMA synchronous = NORMAL";
            command.ExecuteNonQuery();
        }
        return connection;
    }

    void Forget(SqliteConnection connection)
    {
        if (prepared.TryGetValue(connection, out Dictionary<string, SqliteCommand>? statements))
        {
            foreach (SqliteCommand command in statements.Values)
                command.Dispose();
            prepared.Remove(connection);
        }
        connection.Dispose();
    }

    // The log and the shared-memory index are made with the rights of the database file, so a file that is made
    // owner-only before the first connection keeps all three to its owner.
    static void KeepToOwner(string path)
    {
        OwnerOnly.Touch(path);
        OwnerOnly.Existing(path + "-wal");
        OwnerOnly.Existing(path + "-shm");
    }

    static void Prepare(string path)
    {
        // Unpooled, so that a damaged file is closed for good before it is moved.
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = BusySeconds,
        };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        string check = Scalar<string>(connection, "PRAGMA quick_check");
        if (check != "ok")
            throw new SqliteException($"the check found: {check}", SqliteCorrupt);
        Scalar<string>(connection, "PRAGMA journal_mode = WAL");
        Migrate(connection);
    }

    static void Migrate(SqliteConnection connection)
    {
        long version = Scalar<long>(connection, "PRAGMA user_version");
        if (version > Steps.Length)
            throw new InvalidOperationException(
                $"The server's database was made by a newer server (version {version}); this one knows up to {Steps.Length}."
            );
        for (long step = version; step < Steps.Length; step++)
        {
            using SqliteTransaction transaction = connection.BeginTransaction(deferred: false);
            using SqliteCommand command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = Steps[step] + $";\nPRAGMA user_version = {step + 1};";
            command.ExecuteNonQuery();
            transaction.Commit();
        }
    }

    static T Scalar<T>(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return (T)
            Convert.ChangeType(command.ExecuteScalar()!, typeof(T), System.Globalization.CultureInfo.InvariantCulture);
    }

    static bool IsDamage(SqliteException problem) => problem.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase;

    static string SetAside(string path)
    {
        string aside = ServerSettings.SetAside(path);
        // The journal belongs to the damaged file: it goes with it, and the shared-memory index is rebuilt.
        foreach (string suffix in new[] { "-wal", "-journal" })
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, aside + suffix);
        }
        if (File.Exists(path + "-shm"))
            File.Delete(path + "-shm");
        return aside;
    }
}
