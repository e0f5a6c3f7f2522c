using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Shanhe.Core.Storage;

/// <summary>
/// Reads a damaged database row by row. A few bad pages cost only the rows on them: each table is walked from either end,
/// and a row that no walk reached is looked up on its own, so one that fails stops nothing else.
/// </summary>
public static class SqliteSalvage
{
    /// <summary>
    /// Sets the damaged database aside and lets <paramref name="carryInto"/> make a new one in its place, from the one set aside.
    /// Should that fail, what was made goes and the damaged one comes back.
    /// </summary>
    /// <exception cref="IOException">The disk does not let the database be moved, or the new one be written.</exception>
    public static T Replace<T>(string path, Func<string, T> carryInto)
    {
        var aside = SqliteFiles.SetAside(path);
        try
        {
            return carryInto(aside);
        }
        catch (Exception refusal) when (refusal is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Left in place, a new file that holds little would open at the next start as if it were whole, and the player
            // would not be told again.
            SqliteFiles.PutBack(aside, path);
            throw refusal as IOException ?? new IOException(refusal.Message, refusal);
        }
    }

    /// <summary>
    /// Copies every row that still reads from the damaged database into the tables of <paramref name="into"/> that it also has,
    /// in one transaction. A row is named by its primary key (or else its number), after its table's name where
    /// <paramref name="into"/> has more tables than one.
    /// </summary>
    /// <param name="damaged">Opened read-only, so that the file kept aside stays as it was found.</param>
    /// <exception cref="SqliteException">The new database could not be written.</exception>
    public static Salvage Carry(string damaged, SqliteConnection into)
    {
        var (saved, lost) = (new List<string>(), new List<string>());
        var tables = Table.All(into);
        using var from = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = damaged, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        // Opening reads nothing yet: a page that does not read fails the walk or the row that asks for it, and that alone.
        from.Open();
        // Garbage in a page is then refused as damage rather than read as a row.
        Scan(from, "PRAGMA cell_size_check = ON", _ => { });
        using var transaction = into.BeginTransaction();
        foreach (var table in tables)
        {
            var named = tables.Count == 1 ? (Func<string, string>)(key => key) : key => $"{table.Name} {key}";
            var columns = table.ColumnsIn(from);
            foreach (var (identity, key, walked) in table.Rows(from, columns))
            {
                var label = named(key);
                if ((walked ?? table.Read(from, columns, identity)) is { } row)
                {
                    table.Write(into, transaction, columns, row);
                    saved.Add(label);
                }
                else
                {
                    lost.Add(label);
                }
            }
        }
        transaction.Commit();
        return new(saved, lost);
    }

    /// <summary>A value as stored. A text is carried as its bytes, so that one that damage left without valid UTF-8 is kept as it is.</summary>
    readonly record struct Stored(bool IsText, object Content);

    /// <summary>A table of the new database, and how its rows are told apart.</summary>
    /// <param name="Identity">The columns that find one row: its number, or the primary key of a table without one.</param>
    /// <param name="Key">The columns that name a row: the primary key, or else the number.</param>
    sealed record Table(string Name, IReadOnlyList<string> Columns, IReadOnlyList<string> Identity, IReadOnlyList<string> Key)
    {
        public static List<Table> All(SqliteConnection into)
        {
            var tables = new List<Table>();
            foreach (var (name, withoutRowid) in Query(into, "SELECT name, wr FROM pragma_table_list WHERE schema = 'main' AND type = 'table' AND name NOT LIKE 'sqlite%'", row => (row.GetString(0), row.GetBoolean(1))))
            {
                var columns = Query(into, $"SELECT name, pk FROM pragma_table_info({Literal(name)})", row => (Name: row.GetString(0), Key: row.GetInt32(1)));
                var primary = columns.Where(column => column.Key > 0).OrderBy(column => column.Key).Select(column => column.Name).ToList();
                tables.Add(new(
                    name,
                    [.. columns.Select(column => column.Name)],
                    withoutRowid ? primary : ["rowid"],
                    primary.Count > 0 ? primary : ["rowid"]));
            }
            return tables;
        }

        /// <summary>The columns that the damaged table has too, as far as its schema still reads.</summary>
        public IReadOnlyList<string> ColumnsIn(SqliteConnection from)
        {
            var found = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            Scan(from, $"SELECT name FROM pragma_table_info({Literal(Name)})", row => found.Add(row.GetString(0)));
            return found.Count == 0 ? Columns : [.. Columns.Where(found.Contains)];
        }

        // The rows are listed from the table's walk from either end and from each index, since a bad page ends each walk where
        // it lies: an index still lists the rows that lie past it in the table. The walks over the table read whole rows, for
        // the lookup of one row may pass through a bad page that a walk goes round; then over their keys alone, which a bad
        // page that holds the end of a long value does not stop.
        public IEnumerable<(object[] Identity, string Key, Stored[]? Row)> Rows(SqliteConnection from, IReadOnlyList<string> columns)
        {
            var rows = new Dictionary<string, (object[] Identity, string Key, Stored[]? Row)>(StringComparer.Ordinal);
            void Add(object[] identity, string? key, Stored[]? row = null)
            {
                var id = string.Join('\u001f', Texts(identity));
                var known = rows.GetValueOrDefault(id);
                rows[id] = (identity, key ?? known.Key ?? string.Join(' ', Texts(identity)), row ?? known.Row);
            }
            var named = Key.SequenceEqual(Identity) ? [] : Key;
            var picked = string.Join(", ", [.. Identity.Select(Quote), .. named.Select(Quote)]);
            var count = Identity.Count + named.Count;
            string? KeyOf(SqliteDataReader row) => named.Count == 0 ? null : string.Join(' ', Texts(Values(row, Identity.Count, named.Count)));
            bool Walk(bool whole, string order) =>
                Scan(from, $"SELECT {picked}{(whole ? ", " + StoredColumns(columns) : "")} FROM {Quote(Name)} NOT INDEXED ORDER BY {Ordered(Identity, order)}", row => Add(
                    Values(row, 0, Identity.Count), KeyOf(row), whole ? StoredIn(row, count, columns.Count) : null));
            // A table that reads from end to end has no row that another walk could find.
            if (Walk(whole: true, "ASC"))
                return rows.Values.OrderBy(row => row.Key, StringComparer.Ordinal);
            Walk(whole: true, "DESC");
            Walk(whole: false, "ASC");
            Walk(whole: false, "DESC");
            foreach (var index in Query(from, $"SELECT name FROM pragma_index_list({Literal(Name)})", row => row.GetString(0)))
            {
                var indexed = Query(from, $"SELECT name FROM pragma_index_info({Literal(index)}) ORDER BY seqno", row => row.IsDBNull(0) ? "" : row.GetString(0));
                // Only what the index holds is asked for, or the walk would read the table's pages too.
                if (indexed.Contains("") || !Identity.All(column => column == "rowid" || indexed.Contains(column)))
                    continue;
                var keyed = Key.All(column => column == "rowid" || indexed.Contains(column));
                var asked = string.Join(", ", [.. Identity.Select(Quote), .. (keyed ? named : []).Select(Quote)]);
                Scan(from, $"SELECT {asked} FROM {Quote(Name)} INDEXED BY {Quote(index)} ORDER BY {Ordered(indexed, "ASC")}", row => Add(
                    Values(row, 0, Identity.Count), keyed ? KeyOf(row) ?? string.Join(' ', Texts(Values(row, 0, Identity.Count))) : null));
            }
            return rows.Values.OrderBy(row => row.Key, StringComparer.Ordinal);
        }

        public Stored[]? Read(SqliteConnection from, IReadOnlyList<string> columns, object[] identity)
        {
            try
            {
                using var command = from.CreateCommand();
                command.CommandText = $"SELECT {StoredColumns(columns)} FROM {Quote(Name)} WHERE {string.Join(" AND ", Identity.Select((column, index) => $"{Quote(column)} = $i{index}"))}";
                foreach (var (index, value) in identity.Index())
                    command.Parameters.AddWithValue($"$i{index}", value);
                using var row = command.ExecuteReader();
                return row.Read() ? StoredIn(row, 0, columns.Count) : null;
            }
            catch (SqliteException)
            {
                return null;
            }
        }

        /// <summary>Each column as whether it is a text and its value, a text as its bytes.</summary>
        static string StoredColumns(IEnumerable<string> columns) => string.Join(", ", columns.Select(Quote).Select(column =>
            $"typeof({column}) = 'text', iif(typeof({column}) = 'text', CAST({column} AS BLOB), {column})"));

        static Stored[] StoredIn(SqliteDataReader row, int first, int count) =>
            [.. Enumerable.Range(0, count).Select(index => new Stored(row.GetBoolean(first + 2 * index), row.GetValue(first + 2 * index + 1)))];

        public void Write(SqliteConnection into, SqliteTransaction transaction, IReadOnlyList<string> columns, Stored[] row)
        {
            using var insert = into.CreateCommand();
            insert.Transaction = transaction;
            insert.CommandText = $"INSERT OR REPLACE INTO {Quote(Name)}({string.Join(", ", columns.Select(Quote))}) "
                + $"VALUES ({string.Join(", ", columns.Select((_, index) => $"iif($t{index}, CAST($v{index} AS TEXT), $v{index})"))})";
            foreach (var (index, value) in row.Index())
            {
                insert.Parameters.AddWithValue($"$t{index}", value.IsText);
                insert.Parameters.AddWithValue($"$v{index}", value.Content);
            }
            insert.ExecuteNonQuery();
        }

        static string Ordered(IEnumerable<string> columns, string order) => string.Join(", ", columns.Select(column => $"{Quote(column)} {order}"));

        static object[] Values(SqliteDataReader row, int first, int count) => [.. Enumerable.Range(first, count).Select(row.GetValue)];

        static IEnumerable<string?> Texts(IEnumerable<object> values) => values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture));
    }

    static string Quote(string name) => name == "rowid" ? name : $"\"{name.Replace("\"", "\"\"", StringComparison.Ordinal)}\"";

    static string Literal(string text) => $"'{text.Replace("'", "''", StringComparison.Ordinal)}'";

    static List<T> Query<T>(SqliteConnection connection, string sql, Func<SqliteDataReader, T> read)
    {
        var rows = new List<T>();
        Scan(connection, sql, row => rows.Add(read(row)));
        return rows;
    }

    /// <summary>Reads rows until the first bad page, keeping those before it.</summary>
    /// <returns>Whether every row was read.</returns>
    static bool Scan(SqliteConnection from, string sql, Action<SqliteDataReader> take)
    {
        try
        {
            using var command = from.CreateCommand();
            command.CommandText = sql;
            using var rows = command.ExecuteReader();
            while (rows.Read())
                take(rows);
            return true;
        }
        catch (SqliteException)
        {
            // What was read before the bad page is kept.
            return false;
        }
    }
}
