/*
 * Covers the start of the game: which scene opens first, what a restart remembers, how a start is
 * refused, and what becomes of changes that cannot be saved. Most tests run GameDriver on a
 * ScratchFolder, and those about restarts or damage dispose a first driver before a second one
 * opens the same folder. The two tests of the opening scene build a ShanheGame of their own from a
 * driver's Setup, with a store prepared by Store. UnreliableDisk takes the place of the save file
 * where a commit has to fail and later succeed.
 */
using Microsoft.Data.Sqlite;
using Shanhe.Core.Storage;
using Shanhe.Desktop;
using Shanhe.Engine.Widgets;
using Shanhe.Game.Services;
using SkiaSharp;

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
            // Switches sound effects and one other setting and leaves the music alone, so the
            // restart must bring back two changed values and one unchanged.
            first.Run("press OnLoginButtonClick\npress BtnOpenSetting\npress BtnYinXiaoOnClick\npress BtnPanLuanOnClick");
            deviceId = first.Game.DeviceId;
        }

        using var game = new GameDriver(data.Path);
        Assert.Equal(SceneNames.MainMenu, game.SceneName);
        game.Press("BtnOpenSetting");
        // The first set is what must be present; the screen may hold other controls too. A
        // control's name tells its state, so the two pressed switches now carry Off and the music
        // still On.
        Assert.Superset(new HashSet<string> { "BtnYinXiaoOffClick", "BtnBgmOnClick", "BtnPanLuanOffClick" }, game.Controls().ToHashSet());
        // Opening the settings was a button press, so silence shows that the sound switch is
        // obeyed after the restart and not just displayed.
        Assert.Empty(game.SoundsPlayed);
        Assert.Matches("^[0-9a-f]{32}$", deviceId);
        Assert.Equal(deviceId, game.Game.DeviceId);
    }

    // A player who has logged in before saw the login's card for a frame before his menu.
    [Theory]
    [InlineData("", SceneNames.ShiMing)]
    [InlineData("Login", SceneNames.MainMenu)]
    public void The_window_first_draws_the_login_only_for_a_player_who_has_not_logged_in(string passed, string firstDrawn)
    {
        using var driver = new GameDriver();
        // The driver only lends its Setup. The game under test gets a store of its own and is
        // examined right after Open, before another frame could replace the scene.
        var game = new ShanheGame(driver.Setup with { Store = Store(passed) });
        game.Open();
        Assert.Equal(firstDrawn, game.Context.Stage.Scene?.Name);
        Assert.False(game.Context.Stage.IsChangingScene);
    }

    /// <summary>
    /// Login state and window size both vary, because the baked image is of use only if its key,
    /// frame and scale are the ones that the first scene asks for.
    /// </summary>
    [Theory]
    [InlineData("", 1600, 740)]
    [InlineData("Login", 1600, 740)]
    [InlineData("Login", 1920, 1080)]
    [InlineData("", 2560, 1080)]
    public async Task The_backdrop_baked_before_the_game_is_made_is_the_one_that_its_first_scene_stands_on(string passed, int width, int height)
    {
        using var driver = new GameDriver();
        var window = new SKSize(width, height);
        var ahead = ShanheGame.BakeOpening(window, window);
        var game = new ShanheGame(driver.Setup with { Store = Store(passed) }, ahead);
        // The stage is fitted to the same window size that was given to BakeOpening, and before
        // Open, so both sides work out the backdrop from equal measures.
        game.Context.Stage.Fit(window, window);
        game.Open();
        game.Context.Stage.Layout();

        var backdrop = game.Context.Stage.Scene!.Children.OfType<Backdrop>().Single();
        var frame = Backdrop.FrameFor(backdrop.Bounds.Size);
        Assert.Equal((backdrop.Key, frame, game.Context.Stage.BackdropScale), (ahead.Key, ahead.Frame, ahead.Scale));
        // Compares references: the scene must stand on the very image baked ahead, as an equal one
        // drawn again would mean the work was done twice.
        Assert.Same(await ahead.Sprite, game.Context.Art.Backdrop(backdrop.Key, frame));
    }

    /// <summary>
    /// Makes a store in memory with the given login state; "Login" is what a passed login leaves
    /// under TShiMing. Accept takes the value in before the game reads the store.
    /// </summary>
    static KeyValueStore Store(string passed)
    {
        var store = new KeyValueStore();
        store.SetString("TShiMing", passed);
        store.Accept();
        return store;
    }

    /// <summary>
    /// With each of these four codes the login stays on screen and nothing is stored as passed.
    /// They differ in whether the platform still has an account afterwards: not after 1000 and
    /// 9002, but after 1100 and 7.
    /// </summary>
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
    public void A_second_copy_on_the_same_folder_and_a_folder_that_is_a_file_are_refused_in_chinese()
    {
        using var data = new ScratchFolder();
        // Has to stay open while the second driver is tried, as it is the running copy that causes
        // the refusal.
        using var game = new GameDriver(data.Path);
        var second = Assert.Throws<StartupException>(() => new GameDriver(data.Path));
        Assert.StartsWith("无法启动：游戏已经在运行", second.Message);
        Assert.Equal(data.Path, second.Folder);

        // A plain file where the data folder should be gives a refusal with a different text from
        // that of a second copy.
        File.WriteAllText(data["file"], "");
        Assert.StartsWith("无法启动：存档位置", Assert.Throws<StartupException>(() => new GameDriver(data["file"])).Message);
    }

    // The system answers a folder opened as a file as it answers a file that may not be written, so the player was told
    // to mend the folder's permissions.
    [Theory]
    [InlineData("save.db")]
    [InlineData("save.db-wal")]
    [InlineData("save.lock")]
    public void A_folder_where_the_save_should_be_is_named_as_a_folder(string name)
    {
        using var data = new ScratchFolder();
        // The folder is made before the game starts and must still be there after the refusal: the
        // game names it and leaves moving it to the player.
        Directory.CreateDirectory(data[name]);
        var refusal = Assert.Throws<StartupException>(() => new GameDriver(data.Path));
        Assert.Equal($"无法启动：存档文件“{data[name]}”是一个文件夹，不是文件。\n请把这个文件夹改名或移走，或用 --data 指定另一个文件夹。", refusal.Message);
        Assert.True(Directory.Exists(data[name]));
    }

    [Fact]
    public void A_disk_that_refuses_at_start_is_named_in_chinese()
    {
        // The same trouble arrives in different shapes: as an SqliteException inside an
        // IOException, with code 13 for a full database and 14 for one that cannot be opened, or
        // as the system's own message. Explain has to bring each shape to one of two explanations.
        using var data = new ScratchFolder();
        (Exception Error, string Told)[] cases =
        [
            (new IOException("disk full", new SqliteException("database or disk is full", 13)), "所在的磁盘已满"),
            (new IOException("No space left on device : '/x/save.lock'"), "所在的磁盘已满"),
            (new UnauthorizedAccessException("Access to the path is denied."), "没有写入存档文件夹"),
            (new IOException("unable to open", new SqliteException("unable to open database file", 14)), "没有写入存档文件夹"),
            (new IOException("Read-only file system : '/x/save.lock'"), "没有写入存档文件夹"),
        ];
        foreach (var (error, told) in cases)
            Assert.Contains(told, StartupRefusal.Explain(data.Path, error));
    }

    [Fact]
    public void The_reason_for_a_refusal_is_kept_in_the_folders_log_or_else_in_a_log_of_its_own()
    {
        using var data = new ScratchFolder();
        var refusal = new StartupException("无法启动", new IOException("the detail"), data.Path);
        // Write returns the folder that holds the log, not the file, so the test looks for the
        // single file inside it.
        Assert.Equal(data["logs"], StartupLog.Write(data.Path, refusal));
        Assert.Contains("the detail", File.ReadAllText(Directory.GetFiles(data["logs"]).Single()));

        // With a plain file in place of the data folder no logs folder can be made under it, so
        // the log goes to the user's own folder under the temporary path.
        File.WriteAllText(data["file"], "");
        Assert.Equal(Path.Combine(Path.GetTempPath(), $"Shanhe-{Environment.UserName}", "logs"), StartupLog.Write(data["file"], refusal));
    }

    [Fact]
    public void The_player_is_told_where_a_damaged_database_was_put()
    {
        using var data = new ScratchFolder();
        // 4000 letters are no SQLite database at all, so nothing can be carried over and only the
        // place of the copy is checked.
        File.WriteAllText(data["save.db"], new string('x', 4000));
        using var game = new GameDriver(data.Path);
        Assert.True(game.Shows(data["save.db.damaged-1"]));
    }

    // A bad page in save.db, here the one that indexes its keys, cost every campaign, achievement and the realm, though every
    // value still read.
    [Fact]
    public void A_save_db_with_a_bad_page_starts_again_with_every_value_that_still_reads()
    {
        using var data = new ScratchFolder();
        List<string> menu, hub;
        using (var first = new GameDriver(data.Path))
        {
            first.Press("OnLoginButtonClick");
            first.AddSave(8);
            first.AddSave(27, GameConfig.red);
            first.Game.Dll.SaveWanChengChengJiuByCodeForGuanCha("1");
            first.EnterCloud().FormCloudArmy(upload: false);
            // The texts of the realm and of the menu are recorded while the save is sound, and
            // serve as the measure after the repair.
            hub = first.Texts();
            first.Load(SceneNames.MainMenu);
            menu = first.Texts();
            first.Game.Store.Commit();
        }
        var values = data.Sql("SELECT count(*) FROM kv");
        var bytes = File.ReadAllBytes(data["save.db"]);
        // In SQLite's file format 0x0A as a page's first byte marks a leaf of an index. The search
        // starts at page 1 because page 0 begins with the file's header; in a file of 10 pages it
        // covers 1 to 9. Spoiling an index leaves the table's rows readable, which is why the full
        // count is expected back.
        var index = Enumerable.Range(1, bytes.Length / 4096 - 1).First(page => bytes[page * 4096] == 0x0A);
        // Seeded with the page's number, so that a given page is overwritten with the same bytes
        // each time.
        new Random(index).NextBytes(bytes.AsSpan(index * 4096, 4096));
        File.WriteAllBytes(data["save.db"], bytes);

        using var game = new GameDriver(data.Path);
        Assert.True(game.Shows($"存档文件已损坏，游戏已新建存档。<br>原文件中的{values}项数据都已转入新存档。"), string.Join(" | ", game.Texts()));
        game.Dismiss();
        Assert.Equal(menu, game.Texts());
        game.Press("BtnYunJie");
        Assert.Equal(hub, game.Texts());
    }

    [Fact]
    public void A_failed_commit_is_shown_once_and_tried_again_until_it_is_through()
    {
        // The disk is full from the start, so the first commit already fails. The login made
        // meanwhile must wait in the store, without a second notice, until a later attempt
        // succeeds.
        var disk = new UnreliableDisk { IsFull = true };
        using var game = new GameDriver(adjust: setup => setup with { Store = new KeyValueStore(disk) });
        Assert.True(game.Shows("存档写入失败"));
        game.Run("dismiss\npress OnLoginButtonClick\nwait 5");
        Assert.False(game.Shows("存档写入失败"));

        disk.IsFull = false;
        // Nothing is pressed here: the store has to try again by itself as time passes.
        game.Wait(3);
        Assert.Equal("Login", disk.Values["TShiMing"]);
    }

    [Fact]
    public void A_frame_that_throws_saves_nothing_and_names_the_log()
    {
        using var game = new GameDriver { ToleratesFaults = true };
        // The value is set before the throw, in the same frame, so the test shows that a frame's
        // changes are kept or dropped as one.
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

    // Lists are formatted as their frame is accepted: one that cannot be written must fail its own frame, not the save after it.
    [Theory]
    [InlineData("a position that is not a number")]
    [InlineData("a text left null")]
    public void A_list_that_cannot_be_written_fails_its_frame_and_the_frame_saves_nothing(string fault)
    {
        using var data = new ScratchFolder();
        // Either fault spoils the list only as it is turned into text: JSON has no form for NaN,
        // and the other model has a null where a text belongs.
        var broken = fault.Contains("position") ? new TBuDuiModel { positionList = [new(float.NaN, 0)] } : new TBuDuiModel { guid = null! };
        using (var game = new GameDriver(data.Path, toleratesFaults: true))
        {
            var store = game.Game.Store;
            game.Stage.Scene!.After(0, () =>
            {
                store.SetString("half", "done");
                store.WriteList("TBuDuiTest", [broken]);
            });
            game.Settle();

            Assert.Equal("FaultScene", game.SceneName);
            Assert.Single(game.Faults);
            Assert.True(game.Shows(game.Game.Log.Location));
            Assert.Equal("", game.Run("get half"));
            Assert.Empty(store.ReadListOrEmpty<TBuDuiModel>("TBuDuiTest"));
        }
        // Asked of the file after the game has closed, so a late write at closing would be caught
        // too. The sound value set beside the broken list must be missing as well.
        Assert.Equal(0L, data.Sql("SELECT count(*) FROM kv WHERE key IN ('half', 'TBuDuiTest')"));
    }

    /// <summary>
    /// A store file in memory that reads as empty, so a store built on it starts with no values,
    /// and that refuses writes while IsFull is set.
    /// </summary>
    sealed class UnreliableDisk : IStoreFile
    {
        public bool IsFull { get; set; }

        /// <summary>
        /// Holds just what a Write has brought through, so a test can tell a saved value from one
        /// still waiting in the store.
        /// </summary>
        public Dictionary<string, object?> Values { get; } = [];

        public object? Read(string key, long largest) => null;

        public IEnumerable<(string Key, long Bytes)> Sizes(string prefix = "") => [];

        public void Write(IReadOnlyDictionary<string, object?> changes)
        {
            // The throw comes while the loop's source is worked out, before the first value is
            // copied, so a refused write leaves Values untouched and not half changed.
            foreach (var (key, value) in IsFull ? throw new IOException("The disk is full.") : changes)
                Values[key] = value;
        }
    }
}
