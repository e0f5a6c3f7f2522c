using Microsoft.Data.Sqlite;

namespace Shanhe.Core.Storage;

/// <summary>The store as one SQLite table. A write is one transaction, on the disk before it returns.</summary>
public sealed class SqliteStoreFile : IStoreFile, IDisposable
{
    const int SqliteError = 1, SqliteCorrupt = 11, SqliteNotADatabase = 26;

    readonly SqliteConnection connection;

    SqliteStoreFile(string path)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 }.ToString());
        try
        {
            connection.Open();
            Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; CREATE TABLE IF NOT EXISTS kv(key TEXT PRIMARY KEY, value)");
            _ = ReadAll().Count(); // damage deep in the file shows only when it is read
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Where a damaged database was moved to make room for this one; null when there was none.</summary>
    public string? SetAsidePath { get; private init; }

    /// <summary>Opens or creates the database. A damaged one is kept under another name, never overwritten.</summary>
    /// <exception cref="IOException">The disk does not let it be opened.</exception>
    public static SqliteStoreFile Open(string path)
    {
        try
        {
            return new SqliteStoreFile(path);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteNotADatabase)
        {
            var aside = SetAside(path);
            return new SqliteStoreFile(path) { SetAsidePath = aside };
        }
        catch (SqliteException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    public IEnumerable<KeyValuePair<string, object>> ReadAll()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM kv WHERE key IS NOT NULL AND value IS NOT NULL";
        using var rows = command.ExecuteReader();
        while (rows.Read())
            yield return new(rows.GetString(0), rows.GetValue(1) is long number ? (int)number : rows.GetString(1));
    }

    public void Write(IReadOnlyDictionary<string, object?> changes)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            foreach (var (key, value) in changes)
            {
                if (value is null)
                    Execute("DELETE FROM kv WHERE key = $key", new SqliteParameter("$key", key));
                else
                    Execute("INSERT OR REPLACE INTO kv VALUES ($key, $value)", new("$key", key), new("$value", value));
            }
            transaction.Commit();
        }
        catch (SqliteException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    public void Dispose() => connection.Dispose();

    static string SetAside(string path)
    {
        var aside = Enumerable.InfiniteSequence(1, 1).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        foreach (var ending in new[] { "", "-wal", "-shm" }.Where(ending => File.Exists(path + ending)))
            File.Move(path + ending, aside + ending);
        return aside;
    }

    void Execute(string sql, params SqliteParameter[] parameters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddRange(parameters);
        command.ExecuteNonQuery();
    }
}
