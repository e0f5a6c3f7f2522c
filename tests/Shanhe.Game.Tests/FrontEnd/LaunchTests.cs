using Shanhe.Core.Storage;
using Shanhe.Desktop;
using Shanhe.Game.Services;

namespace Shanhe.Game.Tests.FrontEnd;

public sealed class LaunchTests
{
    [Fact]
    public void The_login_the_switches_and_the_device_id_survive_a_restart()
    {
        using var data = new ScratchFolder();
        string deviceId;
        using (var first = new GameDriver(data.Path))
        {
            first.Run("press OnLoginButtonClick\npress BtnOpenSetting\npress BtnYinXiaoOnClick\npress BtnPanLuanOnClick");
            deviceId = first.Game.DeviceId;
        }

        using var game = new GameDriver(data.Path);
        Assert.Equal(SceneNames.MainMenu, game.SceneName);
        game.Press("BtnOpenSetting");
        Assert.Superset(new HashSet<string> { "BtnYinXiaoOffClick", "BtnBgmOnClick", "BtnPanLuanOffClick" }, game.Controls().ToHashSet());
        Assert.Empty(game.SoundsPlayed);
        Assert.Matches("^[0-9a-f]{32}$", deviceId);
        Assert.Equal(deviceId, game.Game.DeviceId);
    }

    [Theory]
    [InlineData(1000, false)]
    [InlineData(9002, false)]
    [InlineData(1100, true)]
    [InlineData(7, true)]
    public async Task Only_a_passed_check_opens_the_menu(int code, bool staysLoggedIn)
    {
        var platform = new LocalPlatform(code);
        using var game = new GameDriver(adjust: setup => setup with { Platform = platform });
        game.Press("OnLoginButtonClick");
        Assert.Equal((SceneNames.ShiMing, ""), (game.SceneName, game.Run("get TShiMing")));
        Assert.Equal(staysLoggedIn, await platform.CurrentAccount() is not null);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused()
    {
        using var data = new ScratchFolder();
        using var game = new GameDriver(data.Path);
        Assert.Contains("already running", Assert.Throws<StartupException>(() => new GameDriver(data.Path)).Message);
    }

    [Fact]
    public void The_player_is_told_where_a_damaged_database_was_put()
    {
        using var data = new ScratchFolder();
        File.WriteAllText(data["save.db"], new string('x', 4000));
        using var game = new GameDriver(data.Path);
        Assert.True(game.Shows(data["save.db.damaged-1"]));
    }

    [Fact]
    public void A_failed_commit_is_shown_once_and_tried_again_until_it_is_through()
    {
        var disk = new UnreliableDisk { IsFull = true };
        using var game = new GameDriver(adjust: setup => setup with { Store = new KeyValueStore(disk) });
        Assert.True(game.Shows("存档写入失败"));
        game.Run("dismiss\npress OnLoginButtonClick\nwait 5");
        Assert.False(game.Shows("存档写入失败"));

        disk.IsFull = false;
        game.Wait(3);
        Assert.Equal("Login", disk.Values["TShiMing"]);
    }

    [Fact]
    public void A_frame_that_throws_saves_nothing_and_names_the_log()
    {
        using var game = new GameDriver { ToleratesFaults = true };
        game.Stage.Scene!.After(0, () =>
        {
            game.Game.Store.SetString("half", "done");
            throw new InvalidOperationException("a defect");
        });
        game.Settle();
        Assert.Equal("", game.Run("get half"));
        Assert.True(game.Shows(game.Game.Log.Location));
        Assert.Equal(SceneNames.MainMenu, game.Run("press BtnOk\nscene"));
    }

    sealed class UnreliableDisk : IStoreFile
    {
        public bool IsFull { get; set; }

        public Dictionary<string, object?> Values { get; } = [];

        public object? Read(string key, long largest) => null;

        public IEnumerable<(string Key, long Bytes)> Sizes(string prefix = "") => [];

        public void Write(IReadOnlyDictionary<string, object?> changes)
        {
            foreach (var (key, value) in IsFull ? throw new IOException("The disk is full.") : changes)
                Values[key] = value;
        }
    }
}
