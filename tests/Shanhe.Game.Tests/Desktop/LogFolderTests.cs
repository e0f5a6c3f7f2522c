/*
 * Blocks the log folder with a plain file, then checks that the game still starts, logs to the
 * temporary folder and shows its notice only until it is dismissed.
 */
using Shanhe.Desktop;

namespace Shanhe.Game.Tests.Desktop;

public sealed class LogFolderTests
{
    // A folder made read-only stops only other users, so the test stands a file in its way.
    [Fact]
    public void A_log_folder_that_cannot_be_written_sends_the_log_to_the_temporary_files_and_the_player_is_told_once()
    {
        using var data = new ScratchFolder();
        File.WriteAllText(data["logs"], "not a folder");

        using var game = new GameDriver(data.Path);
        Assert.Equal(StartupLog.TempFolder, game.Game.Log.Location);
        Assert.True(game.Shows($"日志改为写在：<br>{StartupLog.TempFolder}"), string.Join('\n', game.Texts()));
        game.Run("dismiss\npress OnLoginButtonClick");
        Assert.False(game.Shows("日志改为写在"));

        var written = Directory.GetFiles(StartupLog.TempFolder).Select(path =>
        {
            // The game still runs and may hold its log open for writing, so the reader must share
            // write access or the open could fail.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        });
        Assert.Contains(written, text => text.Contains($"The log cannot be written in {data["logs"]}"));
        Assert.Equal("not a folder", File.ReadAllText(data["logs"]));
    }
}
