/*
 * Writes the game's log through Serilog to a rolling file in the given folder.
 */
using Serilog;
using Serilog.Core;
using Shanhe.Game.Services;

namespace Shanhe.Desktop;

/// <summary>The log as a file a day, a week of them kept.</summary>
sealed class FileLog(string folder) : IGameLog, IDisposable
{
    readonly Logger logger = new LoggerConfiguration()
        .WriteTo.File(Path.Combine(folder, "shanhe-.log"), rollingInterval: RollingInterval.Day, retainedFileCountLimit: 7)
        .CreateLogger();

    public string Location => folder;

    /// <summary>
    /// The message goes in as a value, so braces in it are not taken for placeholders, and :l
    /// writes it without quotes.
    /// </summary>
    public void Info(string message) => logger.Information("{Message:l}", message);

    public void Error(string message, Exception? error = null) => logger.Error(error, "{Message:l}", message);

    public void Dispose() => logger.Dispose();
}
