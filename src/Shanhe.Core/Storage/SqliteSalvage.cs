using Microsoft.Data.Sqlite;

namespace Shanhe.Core.Storage;

/// <summary>
/// Reads a damaged database value by value. A few bad pages cost only the values on them: each key is looked up on its
/// own, so one that fails stops nothing else.
/// </summary>
static class SqliteSalvage
{
    /// <summary>Copies every value that still reads from the damaged database into <paramref name="into"/>, in one transaction.</summary>
    /// <param name="damaged">Opened read-only, so that the file kept aside stays as it was found.</param>
    /// <exception cref="SqliteException">The new database could not be written.</exception>
    public static Salvage Carry(string damaged, SqliteConnection into)
    {
        var found = new List<(string Key, Stored Value)>();
        var lost = new List<string>();
        try
        {
            using var from = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = damaged, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            from.Open();
            // Garbage in a page is then refused as damage rather than read as a value.
            Scan(from, "PRAGMA cell_size_check = ON", _ => { });
            foreach (var (key, rowid) in Keys(from))
            {
                if (Value(from, key, rowid) is { } value)
                    found.Add((key, value));
                else
                    lost.Add(key);
            }
        }
        catch (SqliteException)
        {
            // Not even the list of keys reads: nothing more can be carried.
        }

        using var transaction = into.BeginTransaction();
        foreach (var (key, value) in found)
        {
            using var insert = into.CreateCommand();
            insert.CommandText = "INSERT OR REPLACE INTO kv VALUES ($key, iif($text, CAST($value AS TEXT), $value))";
            insert.Parameters.AddWithValue("$key", key);
            insert.Parameters.AddWithValue("$text", value.IsText);
            insert.Parameters.AddWithValue("$value", value.Content);
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
        return new([.. found.Select(entry => entry.Key)], lost);
    }

    /// <summary>A value as stored. A text is carried as its bytes, so that one that damage left without valid UTF-8 is kept as it is.</summary>
    readonly record struct Stored(bool IsText, object Content);

    // The keys are listed three ways, for a bad page ends each walk where it lies: the key index, then the rows from either end.
    static IEnumerable<(string Key, long? Rowid)> Keys(SqliteConnection from)
    {
        var keys = new Dictionary<string, long?>(StringComparer.Ordinal);
        void Add(string key, long? rowid)
        {
            if (rowid is not null || !keys.ContainsKey(key))
                keys[key] = rowid;
        }
        Scan(from, "SELECT key FROM kv INDEXED BY sqlite_autoindex_kv_1 WHERE typeof(key) = 'text' ORDER BY key", row => Add(row.GetString(0), null));
        foreach (var order in new[] { "ASC", "DESC" })
            Scan(from, $"SELECT rowid, key FROM kv NOT INDEXED WHERE typeof(key) = 'text' ORDER BY rowid {order}", row => Add(row.GetString(1), row.GetInt64(0)));
        return keys.Select(entry => (entry.Key, entry.Value)).OrderBy(entry => entry.Key, StringComparer.Ordinal);
    }

    // Looked up through the index, then by the row's own number, as either may lie on a bad page.
    static Stored? Value(SqliteConnection from, string key, long? rowid)
    {
        foreach (var where in rowid is null ? ["key = $key"] : new[] { "key = $key", "rowid = $rowid AND key = $key" })
        {
            try
            {
                using var command = from.CreateCommand();
                command.CommandText = $"SELECT typeof(value) = 'text', iif(typeof(value) = 'text', CAST(value AS BLOB), value) FROM kv WHERE {where}";
                command.Parameters.AddWithValue("$key", key);
                command.Parameters.AddWithValue("$rowid", rowid ?? 0);
                using var row = command.ExecuteReader();
                if (row.Read())
                    return new(row.GetBoolean(0), row.GetValue(1));
            }
            catch (SqliteException)
            {
                // Try the other way.
            }
        }
        return null;
    }

    // Reads rows until the first bad page, keeping those before it.
    static void Scan(SqliteConnection from, string sql, Action<SqliteDataReader> take)
    {
        try
        {
            using var command = from.CreateCommand();
            command.CommandText = sql;
            using var rows = command.ExecuteReader();
            while (rows.Read())
                take(rows);
        }
        catch (SqliteException)
        {
            // What was read before the bad page is kept.
        }
    }
}
