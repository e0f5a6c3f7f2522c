namespace Shanhe.Desktop;

/// <summary>Writes why the game could not start into the data folder's log or, when that cannot be written, into one beside the system's temporary files.</summary>
static class StartupLog
{
    /// <summary>Where a log goes when the data folder's own cannot be written.</summary>
    public static string TempFolder => Path.Combine(Path.GetTempPath(), $"Shanhe-{Environment.UserName}", "logs");

    /// <returns>The folder of the log that was written; null when none could be.</returns>
    public static string? Write(string? folder, StartupException error)
    {
        var line = $"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff zzz} [ERR] The game could not start{Environment.NewLine}{error}{Environment.NewLine}";
        string?[] places = [folder is null ? null : Path.Combine(folder, "logs"), TempFolder];
        foreach (var logs in places.OfType<string>())
        {
            try
            {
                Directory.CreateDirectory(logs);
                // The same file as the game's own log of the day.
                File.AppendAllText(Path.Combine(logs, $"shanhe-{DateTime.Now:yyyyMMdd}.log"), line);
                return logs;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // On to the next place.
            }
        }
        return null;
    }
}
