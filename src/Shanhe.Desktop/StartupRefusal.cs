using System.Collections.Immutable;
using Microsoft.Data.Sqlite;

namespace Shanhe.Desktop;

/// <summary>Tells the player, in Chinese, why the data folder does not let the game start.</summary>
static class StartupRefusal
{
    const int SqliteReadOnly = 8, SqliteCannotOpen = 14, SqliteFull = 13;

    // The system's own numbers for a full disk and a read-only file system.
    const int NoSpace = 28, ReadOnlyFileSystem = 30;

    /// <summary>The files that the game makes in the data folder as it starts.</summary>
    static readonly ImmutableArray<string> Files = ["save.lock", "save.db", "save.db-wal", "save.db-shm"];

    public static string Explain(string folder, Exception error)
    {
        var causes = Causes(error).ToList();
        if (File.Exists(folder))
            return $"无法启动：存档位置“{folder}”是一个文件，不是文件夹。\n请把这个文件改名或移走，或用 --data 指定另一个文件夹。";
        // The system refuses to open a folder as a file in the same words as a file that may not be written.
        if (Files.Select(name => Path.Combine(folder, name)).FirstOrDefault(Directory.Exists) is { } blocked)
            return $"无法启动：存档文件“{blocked}”是一个文件夹，不是文件。\n请把这个文件夹改名或移走，或用 --data 指定另一个文件夹。";
        if (causes.Exists(cause => cause is SqliteException { SqliteErrorCode: SqliteFull } || IsErrno(cause, NoSpace)))
            return $"无法启动：存档文件夹“{folder}”所在的磁盘已满。\n请腾出一些空间后再启动游戏。";
        if (causes.Exists(cause =>
                cause is UnauthorizedAccessException or SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCannotOpen }
                || IsErrno(cause, ReadOnlyFileSystem)))
        {
            return $"无法启动：没有写入存档文件夹“{folder}”的权限。\n请检查这个文件夹的权限，或用 --data 指定另一个文件夹。";
        }
        return $"无法启动：存档文件夹“{folder}”无法使用。\n{error.Message}";
    }

    /// <summary>The game is already running on the folder.</summary>
    public static string SecondCopy(string folder) =>
        $"无法启动：游戏已经在运行，并正在使用存档文件夹“{folder}”。\n请先关闭另一个游戏窗口。";

    static IEnumerable<Exception> Causes(Exception? error)
    {
        for (; error is not null; error = error.InnerException)
            yield return error;
    }

    // .NET keeps the system's error number in the low bits of an I/O error's code on Linux and macOS.
    static bool IsErrno(Exception error, int number) =>
        error is IOException && (error.HResult & 0xFFFF) == number && !OperatingSystem.IsWindows()
        || error.Message.Contains(number == NoSpace ? "No space left" : "Read-only file system", StringComparison.Ordinal);
}
