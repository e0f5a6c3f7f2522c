using System.Collections.Immutable;
using Microsoft.Data.Sqlite;

namespace Shanhe.Core.Storage;

/// <summary>Tells a damaged SQLite database, and keeps it under another name so that a new one can take its place.</summary>
public static class SqliteFiles
{
    const int SqliteError = 1, SqliteCorrupt = 11, SqliteNotADatabase = 26;

    /// <summary>Whether the error says that the file is damaged, rather than that the disk refused.</summary>
    public static bool IsDamage(SqliteException error) => error.SqliteErrorCode is SqliteError or SqliteCorrupt or SqliteNotADatabase;

    /// <summary>Walks every page of the open database, in little memory, so that damage deep in the file shows now.</summary>
    /// <exception cref="SqliteException">The database is damaged.</exception>
    public static void Check(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(1)";
        if (command.ExecuteScalar() is not "ok" and var finding)
            throw new SqliteException($"The database is damaged: {finding}", SqliteCorrupt);
    }

    /// <summary>Opens the database, if there is one, and walks every page.</summary>
    /// <returns>What is wrong with it, as SQLite says; null when it is sound or there is none.</returns>
    /// <exception cref="IOException">The disk does not let it be read.</exception>
    public static string? Damage(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            using var connection = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ToString());
            connection.Open();
            Check(connection);
            return null;
        }
        catch (SqliteException error) when (IsDamage(error))
        {
            return error.Message;
        }
        catch (SqliteException error)
        {
            throw new IOException(error.Message, error);
        }
    }

    /// <summary>
    /// Gives the journal's files back the write permissions that the database has. SQLite makes them with the database's
    /// permissions, so a database that was read-only leaves them read-only, and they would keep it so after its owner has
    /// made it writable again.
    /// </summary>
    public static void LetJournalBeWritten(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
            return;
        const UnixFileMode Writes = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
        try
        {
            var writes = File.GetUnixFileMode(path) & Writes;
            foreach (var journal in new[] { path + "-wal", path + "-shm" }.Where(File.Exists))
            {
                var mode = File.GetUnixFileMode(journal);
                if ((writes & ~mode) != 0)
                    File.SetUnixFileMode(journal, mode | writes);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Files of another user's: opening the database says what stands in the way.
        }
    }

    /// <summary>Moves the database and its journal to the first free name beside it.</summary>
    public static string SetAside(string path)
    {
        var aside = Enumerable.InfiniteSequence(1, 1).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        foreach (var ending in Endings.Where(ending => File.Exists(path + ending)))
            File.Move(path + ending, aside + ending);
        return aside;
    }

    /// <summary>Undoes <see cref="SetAside"/>: whatever was made in the database's place goes, and the damaged one comes back.</summary>
    public static void PutBack(string aside, string path)
    {
        foreach (var ending in Endings)
        {
            File.Delete(path + ending);
            if (File.Exists(aside + ending))
                File.Move(aside + ending, path + ending);
        }
    }

    static ImmutableArray<string> Endings => ["", "-wal", "-shm"];
}
