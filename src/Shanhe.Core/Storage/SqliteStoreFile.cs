/*
 * Keeps keyed values in one SQLite table, kv, over a single connection that lives as long as the
 * object. Open is the way in: the private constructor opens the file, sets its journal, makes the
 * table and checks it, and an error that means damage leads to a fresh store at the same path with
 * the readable values carried over. Read hands out null, an int, a string or an UnreadableValue,
 * and Write takes the same four, so a value too odd to load can still be moved to another key
 * inside the database.
 */
using Microsoft.Data.Sqlite;

namespace Shanhe.Core.Storage;

/// <summary>The store as one SQLite table. A write is one transaction, on the disk before it returns.</summary>
public sealed class SqliteStoreFile : IStoreFile, IDisposable
{
    readonly SqliteConnection connection;

    SqliteStoreFile(string path)
    {
        // Without pooling, Dispose really closes the file, which has to happen before a damaged
        // database can be moved aside. The timeout is in seconds, for a command that finds the
        // database locked.
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 }.ToString());
        try
        {
            connection.Open();
            // In WAL mode it is synchronous = FULL that syncs the log at each commit; a lower
            // setting could lose the last writes in a power cut. The value column has no declared
            // type, so SQLite keeps integers and texts as they were bound, and typeof in Read can
            // tell them apart.
            Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; CREATE TABLE IF NOT EXISTS kv(key TEXT PRIMARY KEY, value)");
            SqliteFiles.Check(connection);
        }
        catch
        {
            // A constructor that throws leaves the caller nothing to dispose, so the connection is
            // closed here, before Open acts on the error.
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Where a damaged database was moved to make room for this one; null when there was none.</summary>
    public string? SetAsidePath { get; private init; }

    /// <summary>What still read of the damaged database, and was carried into this one; null when there was none.</summary>
    public Salvage? Salvaged { get; private set; }

    /// <summary>
    /// Opens or creates the database. A damaged one is kept under another name, never overwritten, and every value that still
    /// reads in it is carried into the new one.
    /// </summary>
    /// <exception cref="IOException">The disk does not let it be opened.</exception>
    public static SqliteStoreFile Open(string path)
    {
        SqliteFiles.LetJournalBeWritten(path);
        try
        {
            return new SqliteStoreFile(path);
        }
        catch (SqliteException error) when (SqliteFiles.IsDamage(error))
        {
            return SqliteSalvage.Replace(path, aside =>
            {
                // Runs with the damaged file already under the name in aside, so this constructor
                // starts a new database at path.
                var file = new SqliteStoreFile(path) { SetAsidePath = aside };
                try
                {
                    file.Salvaged = SqliteSalvage.Carry(aside, file.connection);
                    return file;
                }
                catch
                {
                    // If the carrying fails, no one else holds the new store, so its connection is
                    // closed before the error goes on.
                    file.Dispose();
                    throw;
                }
            });
        }
        catch (SqliteException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    /// <summary>
    /// Gives null both for a key that is missing and for a stored NULL. An integer past the range
    /// of an int, such as 5000000000, comes back as an UnreadableValue of kind "integer", and so
    /// does a text of more than largest bytes, as kind "text".
    /// </summary>
    public object? Read(string key, long largest)
    {
        using var command = connection.CreateCommand();
        // The size comes from the row's header, so a value that is too large is never loaded.
        command.CommandText = """
            SELECT typeof(value), octet_length(value),
                   iif(typeof(value) = 'integer' OR typeof(value) = 'text' AND octet_length(value) <= $largest, value, NULL)
            FROM kv WHERE key = $key
            """;
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$largest", largest);
        try
        {
            using var row = command.ExecuteReader();
            if (!row.Read())
                return null;
            // octet_length is NULL for a NULL value, which counts as 0 bytes here.
            var (kind, bytes) = (row.GetString(0), row.IsDBNull(1) ? 0 : row.GetInt64(1));
            return kind switch
            {
                "null" => null,
                "integer" when row.GetInt64(2) is >= int.MinValue and <= int.MaxValue and var number => (int)number,
                "text" when !row.IsDBNull(2) => row.GetString(2),
                _ => new UnreadableValue(kind, bytes, key),
            };
        }
        catch (SqliteException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    /// <summary>
    /// Counts in characters, not bytes, and lets SQLite do the cutting: 3 characters of "abcdef"
    /// give "abc". A missing key or a value that is not text gives null.
    /// </summary>
    public string? ReadStart(string key, long characters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT substr(value, 1, $characters) FROM kv WHERE key = $key AND typeof(value) = 'text'";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$characters", characters);
        try
        {
            return command.ExecuteScalar() as string;
        }
        catch (SqliteException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    /// <summary>
    /// The rows are gathered in a list before returning, so no reader is left open on the
    /// connection while the caller goes through them. The prefix is compared with substr and not
    /// LIKE, so "a_" matches only keys that begin with just those two characters.
    /// </summary>
    public IEnumerable<(string Key, long Bytes)> Sizes(string prefix = "")
    {
        using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT key, octet_length(value) FROM kv
            WHERE key IS NOT NULL AND value IS NOT NULL AND substr(key, 1, length($prefix)) = $prefix
            """;
        command.Parameters.AddWithValue("$prefix", prefix);
        var sizes = new List<(string, long)>();
        using (var rows = command.ExecuteReader())
        {
            while (rows.Read())
                sizes.Add((rows.GetString(0), rows.GetInt64(1)));
        }
        return sizes;
    }

    public void Write(IReadOnlyDictionary<string, object?> changes)
    {
        try
        {
            // Leaving this block without reaching Commit disposes the transaction, which rolls all
            // the changes back.
            using var transaction = connection.BeginTransaction();
            // Copies go before the other changes, because those may delete or overwrite the very
            // row that is copied from. With "old" set to null and "kept" set to an UnreadableValue
            // stored under "old", the value first lands under "kept", and only then is "old"
            // deleted.
            foreach (var (key, moved) in changes.Where(change => change.Value is UnreadableValue))
            {
                Execute(
                    "INSERT OR REPLACE INTO kv SELECT $key, value FROM kv WHERE key = $from",
                    new("$key", key),
                    new("$from", ((UnreadableValue)moved!).StoredUnder));
            }
            foreach (var (key, value) in changes.Where(change => change.Value is not UnreadableValue))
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

    void Execute(string sql, params SqliteParameter[] parameters)
    {
        // CreateCommand gives the command the connection's open transaction, so calls made from
        // Write take part in it.
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddRange(parameters);
        command.ExecuteNonQuery();
    }
}
