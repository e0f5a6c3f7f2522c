using Microsoft.Data.Sqlite;

namespace Shanhe.Game.Tests;

/// <summary>A data folder that outlives one game, and goes with the test.</summary>
sealed class ScratchFolder : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("shanhe-");

    public string Path => folder.FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>Runs a statement on the folder's save.db, as damage from outside the game would come, with <c>$text</c> bound.</summary>
    public object? Sql(string sql, string? text = null)
    {
        using var connection = new SqliteConnection($"Data Source={this["save.db"]};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        if (text is not null)
            command.Parameters.AddWithValue("$text", text);
        return command.ExecuteScalar();
    }

    public void Dispose() => folder.Delete(recursive: true);
}
