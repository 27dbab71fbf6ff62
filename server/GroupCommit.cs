using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Wendlestrut.Server;

/// <summary>
/// The store's one writer: a thread of its own with a connection of its own, which runs the writes that queued up
/// while it was busy in one transaction and acknowledges each only after that transaction committed. Many players'
/// writes then share one commit instead of queueing for one each, and no request thread ever waits on the file's lock.
/// Each write runs inside a savepoint of its own, so one that fails is undone alone and the others still commit.
/// </summary>
sealed class GroupCommit : IDisposable
{
    // Enough to share a commit among everybody playing at once, few enough that the first of them is not kept long.
    const int MostPerCommit = 256;

    readonly Func<SqliteConnection> open;
    readonly BlockingCollection<Job> queue = [];
    readonly Thread thread;
    SqliteConnection connection;
    Savepoints savepoints;

    public GroupCommit(Func<SqliteConnection> open)
    {
        this.open = open;
        connection = open();
        savepoints = new Savepoints(connection);
        thread = new Thread(Run) { IsBackground = true, Name = "Store writer" };
        thread.Start();
    }

    /// <summary>Queues one write; the task ends once it is committed, or with the write's own failure.</summary>
    public Task<T> Enqueue<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        var job = new Job<T>(work);
        try
        {
            queue.Add(job);
        }
        catch (InvalidOperationException)
        {
            throw new ObjectDisposedException(nameof(Store), "The store is closed.");
        }
        return job.Done.Task;
    }

    /// <summary>Commits what is queued, then closes the writer's connection.</summary>
    public void Dispose()
    {
        if (queue.IsAddingCompleted)
            return;
        queue.CompleteAdding();
        thread.Join();
        savepoints.Dispose();
        connection.Dispose();
    }

    void Run()
    {
        var batch = new List<Job>(MostPerCommit);
        foreach (Job first in queue.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (batch.Count < MostPerCommit && queue.TryTake(out Job? next))
                batch.Add(next);
            Commit(batch);
            batch.Clear();
        }
    }

    void Commit(List<Job> batch)
    {
        var done = new List<Job>(batch.Count);
        try
        {
            using SqliteTransaction transaction = connection.BeginTransaction(deferred: false);
            foreach (Job job in batch)
            {
                savepoints.Set(transaction);
                try
                {
                    job.Run(connection, transaction);
                    savepoints.Keep(transaction);
                    done.Add(job);
                }
                catch (Exception problem)
                {
                    // Undoing it fails when the file itself failed and SQLite already ended the transaction: then
                    // the whole batch fails below.
                    savepoints.Undo(transaction);
                    job.Fail(problem);
                }
            }
            transaction.Commit();
        }
        catch (Exception problem)
        {
            // The whole transaction is gone, and with it every write of the batch that had seemed to go well.
            foreach (Job job in batch)
                job.Fail(problem);
            Reopen();
            return;
        }
        foreach (Job job in done)
            job.Acknowledge();
    }

    void Reopen()
    {
        try
        {
            savepoints.Dispose();
            connection.Dispose();
            connection = open();
            savepoints = new Savepoints(connection);
        }
        catch (Exception)
        {
            // The next batch tries again; its writes fail with the reason until the file can be written.
        }
    }

    /// <summary>The statements around each write, prepared once for the connection rather than parsed for each.</summary>
    sealed class Savepoints(SqliteConnection connection) : IDisposable
    {
        readonly SqliteCommand set = Prepare(connection, "SAVEPOINT job");
        readonly SqliteCommand keep = Prepare(connection, "RELEASE job");
        readonly SqliteCommand undo = Prepare(connection, "ROLLBACK TO job; RELEASE job");

        public void Set(SqliteTransaction transaction) => Run(set, transaction);

        public void Keep(SqliteTransaction transaction) => Run(keep, transaction);

        public void Undo(SqliteTransaction transaction) => Run(undo, transaction);

        public void Dispose()
        {
            set.Dispose();
            keep.Dispose();
            undo.Dispose();
        }

        static SqliteCommand Prepare(SqliteConnection connection, string sql)
        {
            SqliteCommand command = connection.CreateCommand();
            command.CommandText = sql;
            return command;
        }

        static void Run(SqliteCommand command, SqliteTransaction transaction)
        {
            command.Transaction = transaction;
            command.ExecuteNonQuery();
        }
    }

    abstract class Job
    {
        public abstract void Run(SqliteConnection connection, SqliteTransaction transaction);

        public abstract void Acknowledge();

        public abstract void Fail(Exception problem);
    }

    sealed class Job<T>(Func<SqliteConnection, SqliteTransaction, T> work) : Job
    {
        // Continuations run on the pool, never on the writer's thread, so nobody's work holds up the next commit.
        public readonly TaskCompletionSource<T> Done = new(TaskCreationOptions.RunContinuationsAsynchronously);
        T? result;

        public override void Run(SqliteConnection connection, SqliteTransaction transaction) =>
            result = work(connection, transaction);

        public override void Acknowledge() => Done.TrySetResult(result!);

        public override void Fail(Exception problem) => Done.TrySetException(problem);
    }
}
