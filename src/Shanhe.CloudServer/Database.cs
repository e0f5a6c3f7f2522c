using Microsoft.Data.Sqlite;
using Shanhe.Core.Storage;

namespace Shanhe.CloudServer;

/// <summary>The server's SQLite file. Statements are interpolated strings, whose holes always become parameters.</summary>
sealed class Database : IDisposable
{
    /// <summary>The journal is folded back into the file once it holds this many pages (of 4 KB).</summary>
    public const int CheckpointPages = 256;

    /// <summary>What the journal is cut back to after it has been folded in, so that it never keeps a small disk full.</summary>
    public const int JournalSizeLimit = 1024 * 1024;

    // With the journal synced only as it is folded back, a killed host loses nothing that it had committed,
    // and a power cut at most the last commits; syncing every commit would halve what a host can serve.
    static readonly string Schema = $"""
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA cache_size = -65536;
        PRAGMA wal_autocheckpoint = {CheckpointPages};
        PRAGMA journal_size_limit = {JournalSizeLimit};
        CREATE TABLE IF NOT EXISTS player(
            id INTEGER PRIMARY KEY,
            device TEXT NOT NULL UNIQUE,
            is_computer INTEGER NOT NULL DEFAULT 0,
            name TEXT UNIQUE COLLATE NOCASE,
            points INTEGER NOT NULL DEFAULT 0,
            power INTEGER NOT NULL DEFAULT 0,
            skin TEXT NOT NULL DEFAULT '',
            formation TEXT,
            registered TEXT NOT NULL,
            changed TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS battle(
            id INTEGER PRIMARY KEY,
            kind TEXT NOT NULL,
            left_id INTEGER NOT NULL REFERENCES player,
            right_id INTEGER NOT NULL REFERENCES player,
            winner_id INTEGER NOT NULL REFERENCES player,
            time TEXT NOT NULL);
        DROP INDEX IF EXISTS battle_left;
        DROP INDEX IF EXISTS battle_right;
        CREATE INDEX IF NOT EXISTS battle_left_kind ON battle(left_id, kind, id);
        CREATE INDEX IF NOT EXISTS battle_right_kind ON battle(right_id, kind, id);
        CREATE TABLE IF NOT EXISTS season(
            id INTEGER PRIMARY KEY,
            month INTEGER NOT NULL,
            top_list TEXT,
            closed TEXT);
        CREATE INDEX IF NOT EXISTS player_standing ON player(points DESC, power DESC, id) WHERE formation IS NOT NULL;
        CREATE TABLE IF NOT EXISTS open_match(
            id INTEGER PRIMARY KEY,
            kind TEXT NOT NULL,
            left_id INTEGER NOT NULL REFERENCES player,
            right_id INTEGER NOT NULL REFERENCES player,
            UNIQUE(left_id, kind, right_id));
        CREATE TABLE IF NOT EXISTS offer(
            player_id INTEGER NOT NULL REFERENCES player,
            opponent_id INTEGER NOT NULL REFERENCES player,
            PRIMARY KEY(player_id, opponent_id)) WITHOUT ROWID;
        DROP TABLE IF EXISTS ranked_day;
        CREATE TABLE IF NOT EXISTS ranked_allowance(
            player_id INTEGER PRIMARY KEY REFERENCES player,
            full_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS friendly_allowance(
            left_id INTEGER NOT NULL REFERENCES player,
            right_id INTEGER NOT NULL REFERENCES player,
            full_at INTEGER NOT NULL,
            PRIMARY KEY(left_id, right_id)) WITHOUT ROWID;
        DROP TABLE IF EXISTS registration;
        CREATE TABLE IF NOT EXISTS registered(
            address TEXT NOT NULL,
            time INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS registered_address ON registered(address);
        CREATE INDEX IF NOT EXISTS registered_time ON registered(time);
        """;

    readonly SqliteConnection connection;
    readonly Dictionary<string, SqliteCommand> prepared = [];
    SqliteTransaction? transaction;

    Database(string? path) =>
        connection = new(new SqliteConnectionStringBuilder { DataSource = path ?? ":memory:", Pooling = false }.ConnectionString);

    public static Database Open(string? path)
    {
        var database = new Database(path);
        try
        {
            database.connection.Open();
            using var command = database.connection.CreateCommand();
            command.CommandText = Schema;
            command.ExecuteNonQuery();
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>Copies every row that still reads in a damaged database of the realm into this one.</summary>
    public Salvage Carry(string damaged) => SqliteSalvage.Carry(damaged, connection);

    public SqliteTransaction BeginTransaction() => transaction = connection.BeginTransaction();

    /// <summary>Answers the number of rows changed.</summary>
    public int Execute(FormattableString sql) => Prepare(sql).ExecuteNonQuery();

    public List<T> Query<T>(FormattableString sql, Func<Row, T> read)
    {
        using var reader = Prepare(sql).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(new Row(reader)));
        return rows;
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }

    /// <summary>A statement is compiled once, and then only given its values.</summary>
    SqliteCommand Prepare(FormattableString sql)
    {
        var arguments = sql.GetArguments();
        if (!prepared.TryGetValue(sql.Format, out var command))
        {
            command = connection.CreateCommand();
            var names = arguments.Select((_, index) => command.Parameters.Add(new SqliteParameter { ParameterName = $"@p{index}" }).ParameterName);
            command.CommandText = string.Format(sql.Format, names.ToArray<object>());
            prepared[sql.Format] = command;
        }
        foreach (var (index, value) in arguments.Index())
            command.Parameters[index].Value = value ?? DBNull.Value;
        command.Transaction = transaction?.Connection is null ? null : transaction;
        return command;
    }

    public readonly struct Row(SqliteDataReader reader)
    {
        public int Int(string column) => reader.GetInt32(reader.GetOrdinal(column));

        public long Long(string column) => reader.GetInt64(reader.GetOrdinal(column));

        public bool IsNull(string column) => reader.IsDBNull(reader.GetOrdinal(column));

        public string Text(string column) => reader[column] as string ?? "";
    }
}
