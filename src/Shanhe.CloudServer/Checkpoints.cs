using Microsoft.Data.Sqlite;

namespace Shanhe.CloudServer;

/// <summary>
/// Folds the journal back into the database file on a connection and a thread of its own, so that requests do not wait
/// for the disk while it happens. The connection that serves requests still does it itself when the journal grows past
/// <see cref="Database.CheckpointPages"/>, which bounds the journal if this falls behind or fails.
/// </summary>
sealed class Checkpoints : IDisposable
{
    /// <summary>About a quarter of the journal's bound, with the few pages that a request writes.</summary>
    const int EveryCommits = 16;

    readonly string path;
    readonly SemaphoreSlim due = new(0, 1);
    readonly CancellationTokenSource stop = new();
    readonly Task worker;
    int commits;

    public Checkpoints(string path)
    {
        this.path = path;
        worker = Task.Run(Work);
    }

    /// <summary>Told of every transaction that the server committed.</summary>
    public void Committed()
    {
        if (++commits % EveryCommits == 0 && due.CurrentCount == 0)
            due.Release();
    }

    public void Dispose()
    {
        stop.Cancel();
        try
        {
            worker.Wait();
        }
        catch (AggregateException error) when (error.InnerException is OperationCanceledException)
        {
        }
        stop.Dispose();
        due.Dispose();
    }

    async Task Work()
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ConnectionString);
        connection.Open();
        using var checkpoint = connection.CreateCommand();
        checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        while (true)
        {
            await due.WaitAsync(stop.Token).ConfigureAwait(false);
            try
            {
                checkpoint.ExecuteNonQuery();
            }
            catch (SqliteException)
            {
                // A full disk: the requests that fail say so, and the next checkpoint tries again.
            }
        }
    }
}
