using Microsoft.Data.Sqlite;

namespace Shanhe.CloudServer;

/// <summary>The server's SQLite file. Statements are interpolated strings, whose holes always become parameters.</summary>
sealed class Database : IDisposable
{
    const string Schema = """
        PRAGMA journal_mode = WAL;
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
        CREATE INDEX IF NOT EXISTS battle_left ON battle(left_id);
        CREATE INDEX IF NOT EXISTS battle_right ON battle(right_id);
        CREATE TABLE IF NOT EXISTS season(
            id INTEGER PRIMARY KEY,
            month INTEGER NOT NULL,
            top_list TEXT,
            closed TEXT);
        CREATE VIEW IF NOT EXISTS standing AS
            SELECT *, iif(formation IS NULL, 0, row_number() OVER (ORDER BY formation IS NULL, points DESC, power DESC, id)) AS place
            FROM player;
        """;

    readonly SqliteConnection connection;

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

    public SqliteTransaction BeginTransaction() => connection.BeginTransaction();

    public void Execute(FormattableString sql)
    {
        using var command = Prepare(sql);
        command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString sql, Func<Row, T> read)
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(new Row(reader)));
        return rows;
    }

    public void Dispose() => connection.Dispose();

    SqliteCommand Prepare(FormattableString sql)
    {
        var command = connection.CreateCommand();
        var names = sql.GetArguments().Select((value, index) => command.Parameters.AddWithValue($"@p{index}", value).ParameterName);
        command.CommandText = string.Format(sql.Format, names.ToArray<object>());
        return command;
    }

    public readonly struct Row(SqliteDataReader reader)
    {
        public int Int(string column) => reader.GetInt32(reader.GetOrdinal(column));

        public string Text(string column) => reader[column] as string ?? "";
    }
}
