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
        Assert.Equal(("east", "shanhe"), (settings.Platform.ClientId, settings.Ads.AppId));
        Assert.Equal(("https://time.example/", ""), (settings.Cloud.TimeUrl, settings.Cloud.ServerUrl));
        Assert.Equal(["甲", "乙"], settings.Cloud.ForbiddenWords);
        Assert.Equal(("gift", "new"), (settings.Ads.Slot, settings.Ads.Options["segment"]));
    }
}
