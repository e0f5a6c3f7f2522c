/*
 * Starts an installation on a scratch data folder that holds a handwritten settings.json and reads
 * the result back through its setup. One test follows values of each shape into the bound
 * settings. The other expects the constructor to refuse an empty or null key, and then to succeed
 * on the same folder with a good one.
 */
using Shanhe.Desktop;

namespace Shanhe.Game.Tests.Desktop;

public sealed class SettingsFileTests
{
    // The file is bound by generated code, which must reach nested, init-only and collection values as reflection did.
    [Fact]
    public void Every_kind_of_value_in_the_settings_file_reaches_the_game()
    {
        using var data = new ScratchFolder();
        File.WriteAllText(data["settings.json"], """
            {
              "Platform": { "ClientId": "east" },
              "Cloud": { "TimeUrl": "https://time.example/", "BannedWords": ["甲", "乙"] },
              "Ads": { "Slot": "gift", "Options": { "segment": "new" } }
            }
            """);

        using var installation = new Installation(data.Path, seed: 1, TimeProvider.System);
        var settings = installation.Setup.Settings;
        // The file gives no AppId, so "shanhe" has to come from the defaults, which a section that
        // is only partly filled in must not wipe out. The empty ServerUrl below is such a default
        // too.
        Assert.Equal(("east", "shanhe"), (settings.Platform.ClientId, settings.Ads.AppId));
        Assert.Equal(("https://time.example/", ""), (settings.Cloud.TimeUrl, settings.Cloud.ServerUrl));
        // The file's name for this list is BannedWords, while the property is ForbiddenWords, so
        // the binding must map one to the other.
        Assert.Equal(["甲", "乙"], settings.Cloud.ForbiddenWords);
        Assert.Equal(("gift", "new"), (settings.Ads.Slot, settings.Ads.Options["segment"]));
    }

    [Theory]
    [InlineData("""{ "Cloud": { "YunXorKey": "" } }""")]
    [InlineData("""{ "Cloud": { "YunXorKey": null } }""")]
    public void An_empty_mask_key_refuses_the_start_naming_the_file_and_the_setting(string text)
    {
        using var data = new ScratchFolder();
        File.WriteAllText(data["settings.json"], text);

        // The constructor throws, so the caller gets no object to dispose, and whatever it had
        // opened must be released by itself.
        var refusal = Assert.Throws<StartupException>(() => new Installation(data.Path, seed: 1, TimeProvider.System));
        Assert.Contains($"“{data["settings.json"]}”中的 Cloud.YunXorKey 为空", refusal.Message);
        Assert.Equal(Path.GetFullPath(data.Path), refusal.Folder);

        // The folder is let go, so the game starts on it once the key is filled in or left out.
        File.WriteAllText(data["settings.json"], """{ "Cloud": { "YunXorKey": "another" } }""");
        using var installation = new Installation(data.Path, seed: 1, TimeProvider.System);
        Assert.Equal("another", installation.Setup.Settings.Cloud.YunXorKey);
    }
}
