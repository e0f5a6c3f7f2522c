using System.Diagnostics;
using Shanhe.Core.Campaign.Map;
using Shanhe.Dev.Bench;
using SkiaSharp;

namespace Shanhe.Game.Tests.Desktop;

/// <summary>
/// These need Linux with Xvfb and xdotool. <c>SHANHE_BUILD</c> names a published executable to try in place of the plain build.
/// </summary>
[Trait("Needs", "Xvfb")]
public sealed class RealWindowTests
{
    [Fact]
    public void A_new_player_clicks_his_way_to_the_map_and_finds_the_campaign_saved()
    {
        using var data = new ScratchFolder();
        using (var window = new WindowedGame(data.Path, Environment.GetEnvironmentVariable("SHANHE_BUILD"), namesCompiled: true))
        {
            using var twin = ClickToTheMap(window);
            window.Wheel(new Vector2(1000, 900), 2);
            Thread.Sleep(500);
            Assert.Equal(0, window.Close());
            Assert.Empty(window.MethodsMadeAtRunTime());
        }

        // The wheel brought the map two levels nearer, and the campaign kept that.
        using var later = new GameDriver(data.Path);
        Assert.Equal(("Green", "2", MainGameSceneManager.DefaultZoom - 2),
            later.Game.Db.GetAllRecordList().Select(record => (record.selfyanse, record.nandu, record.shijiao)).Single());
    }

    /// <summary>
    /// With the game held, as by a slow frame, a double click on 音效 and a click on 音乐 are three clicks: SDL stamps X11's events
    /// as it reads them, all at once after the hold, so only the display server's times tell the double click from a repeat.
    /// </summary>
    [Fact]
    public void Clicks_that_come_while_the_game_is_held_all_count_each_on_what_it_pressed()
    {
        using var data = new ScratchFolder();
        using (var window = new WindowedGame(data.Path))
        {
            using var twin = new GameDriver(window: window.Size);
            Click(window, twin, "OnLoginButtonClick");
            Click(window, twin, "BtnOpenSetting");
            var (effects, music) = (twin.Find("BtnYinXiaoOnClick"), twin.Find("BtnBgmOnClick"));
            WaitUntilShowing(window, twin, music.Bounds);
            window.Hold(() =>
            {
                window.DoubleClick(twin.Aim(effects));
                window.Click(twin.Aim(music));
            });
            for (var waited = Stopwatch.StartNew(); data.Sql("select value from kv where key = 'TBgM'") is null; Thread.Sleep(50))
            {
                window.AssertRunning();
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "The click on 音乐 was never taken.");
            }
            Assert.Equal(0, window.Close());
        }

        using var later = new GameDriver(data.Path);
        Assert.Equal((true, false), (later.Game.Switches.EffectsOn, later.Game.Switches.MusicOn));
    }

    /// <summary>
    /// 设置, and 音效 a quick hand's gap later, at each shape: the second click is far from the first, so it is a click of its own
    /// on the panel that the first opened, and turns the effects off.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 150)]
    [InlineData(2560, 1080, 200)]
    [InlineData(3840, 1080, 250)]
    [InlineData(1024, 768, 300)]
    public void A_quick_click_on_the_panel_that_the_click_before_opened_counts(int width, int height, int gap)
    {
        using var data = new ScratchFolder();
        using (var window = new WindowedGame(data.Path, size: new SKSizeI(width, height)))
        {
            using var twin = new GameDriver(window: window.Size);
            Click(window, twin, "OnLoginButtonClick");
            var settings = twin.Find("BtnOpenSetting");
            WaitUntilShowing(window, twin, settings.Bounds);
            var at = twin.Aim(settings);
            twin.Tap(at);
            window.ClickThen(at, TimeSpan.FromMilliseconds(gap), twin.Aim(twin.Find("BtnYinXiaoOnClick")));
            for (var waited = Stopwatch.StartNew(); data.Sql("select value from kv where key = 'TYinXiao'") is null; Thread.Sleep(50))
            {
                window.AssertRunning();
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "The click on 音效 was never taken.");
            }
            Assert.Equal(0, window.Close());
        }

        using var later = new GameDriver(data.Path);
        Assert.False(later.Game.Switches.EffectsOn);
    }

    // Wine's runtime died in the finaliser of any method made at run time, some twenty seconds after the game opened. In a battle
    // the game writes its generals' frames to the card with OpenGL calls of its own, which Wine hands on to the system's.
    [Fact]
    public void The_Windows_build_fights_a_battle_under_Wine_as_shipped()
    {
        var build = Environment.GetEnvironmentVariable("SHANHE_WINDOWS_BUILD")
            ?? throw new InvalidOperationException("SHANHE_WINDOWS_BUILD names a published Shanhe.exe; ./test sets it.");
        using var data = new ScratchFolder();
        using var window = new WindowedGame(data.Path, build, namesCompiled: true);
        using var twin = ClickToTheMap(window);
        ClickIntoABattle(window, twin);
        Thread.Sleep(TimeSpan.FromSeconds(6));
        Assert.Empty(window.MethodsMadeAtRunTime());
        window.AssertRunning();
        Assert.Equal(SceneNames.Battle, window.SceneShown());
    }

    /// <summary>
    /// The Windows build under Wine writes a refusal to its terminal in Chinese, where the console's code page made every
    /// character of it a question mark. The game writes it and then shows it in a window, which waits for the player.
    /// </summary>
    [Fact]
    public async Task The_Windows_build_writes_a_refusal_to_its_terminal_legibly()
    {
        var build = Environment.GetEnvironmentVariable("SHANHE_WINDOWS_BUILD")
            ?? throw new InvalidOperationException("SHANHE_WINDOWS_BUILD names a published Shanhe.exe; ./test sets it.");
        using var data = new ScratchFolder();
        File.WriteAllText(data["taken"], "");
        var folder = "Z:" + data["taken"].Replace('/', '\\');
        using var display = new VirtualDisplay(800, 600);
        var said = new List<string>();
        using (var game = Process.Start(new ProcessStartInfo("wine", [build, "--data", folder])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["WINEPREFIX"] = data["wine"], ["WINEDEBUG"] = "-all" },
        })!)
        {
            var reading = Task.Run(() =>
            {
                for (var line = game.StandardError.ReadLine(); line is not null && !line.EndsWith("logs", StringComparison.Ordinal); line = game.StandardError.ReadLine())
                    said.Add(line);
            });
            var isRead = await Task.WhenAny(reading, Task.Delay(TimeSpan.FromMinutes(3))) == reading;
            game.Kill();
            game.WaitForExit();
            WindowedGame.StopWine(data["wine"]);
            Assert.True(isRead, $"The game wrote no refusal: {string.Join("\n", said)}");
        }
        Assert.Contains($"无法启动：存档位置“{folder}”是一个文件，不是文件夹。", said);
    }

    /// <summary>Returns the twin without a window that went the same way, and says where each control is.</summary>
    static GameDriver ClickToTheMap(WindowedGame window)
    {
        var twin = new GameDriver(window: window.Size);
        foreach (var control in new[] { "OnLoginButtonClick", "BtnStart", "ChoooseMap:1", "ChooseYanSe:Green", "BtnSelectNanDu:2", "BtnStart" })
            Click(window, twin, control);
        window.WaitForScene(SceneNames.MainGame);
        return twin;
    }

    /// <summary>At double speed, the capital's three generals march on the enemy's city across the river, and all charge.</summary>
    /// <remarks>
    /// The troop is sent while the map's time stands still (its speed goes 1, 2, then 0), so that the window and the twin send it at
    /// one moment of the campaign however long a busy machine keeps the window behind: a later start would meet another enemy.
    /// </remarks>
    static void ClickIntoABattle(WindowedGame window, GameDriver twin)
    {
        Click(window, twin, "SetTimeScale");
        Click(window, twin, "SetTimeScale");
        var capital = twin.AimWorld(twin.Game.Dll.GetMyDuCheng()!.position.AsVector2());
        window.Click(capital);
        twin.Tap(capital);
        Click(window, twin, "BtnZhengBing");
        Click(window, twin, "BuDuiChuZheng");
        for (var nth = 1; nth <= 3; nth++)
            Click(window, twin, "ChoooseJiangLing", nth);
        Click(window, twin, "建邺");
        Click(window, twin, "BtnChuZheng");
        Click(window, twin, "SetTimeScale");
        Click(window, twin, "SetTimeScale");
        twin.Until(() => twin.CanPress("GoToBattleSet"), 60, "the troop's arrival");
        foreach (var control in new[] { "GoToBattleSet", "BtnYiJianBuZheng", "BtnStart", "Yes" })
            Click(window, twin, control);

        // The charge comes at once, while the fighting soldiers bake: the frame that waits for them sends them to the card with room
        // for the generals' frames.
        window.WaitForScene(SceneNames.Battle);
        foreach (var control in new[] { "KaiShiZhanDou", "ShowMenu", "QuanJunTuJi" })
            Click(window, twin, control);
    }

    /// <summary>Clicks a control once the window shows it where the twin has it, and has the twin press it there too.</summary>
    static void Click(WindowedGame window, GameDriver twin, string control, int nth = 1)
    {
        window.WaitForScene(twin.SceneName);
        var found = twin.Find(control, nth);
        var at = twin.Aim(found);
        WaitUntilShowing(window, twin, found.Bounds);
        window.Click(at);
        twin.Tap(at);
    }

    /// <summary>
    /// Waits until the window's pixels in a box of the canvas are, part by part, of the colours that the twin paints there, in two
    /// pictures running: a panel or notice that the window has yet to show, or is still fading in, would leave a click to what lies
    /// under it. A busy machine may keep the window's frames far behind the twin's, so it waits for as long as the window goes on.
    /// </summary>
    static void WaitUntilShowing(WindowedGame window, GameDriver twin, SKRect box)
    {
        SKColor[] expected;
        using (var shot = SKBitmap.FromImage(twin.Shot().Image))
            expected = Colours(shot, SKMatrix.CreateScale(shot.Width / twin.Stage.Size.Width, shot.Height / twin.Stage.Size.Height).MapRect(box));
        SKColor[] seen = [];
        var matched = 0;
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(120); Thread.Sleep(50))
        {
            window.AssertRunning();
            using var picture = window.Picture();
            seen = Colours(picture, window.OnScreen(box));
            matched = expected.Zip(seen).All(pair => Distance(pair.First, pair.Second) < 48) ? matched + 1 : 0;
            if (matched == 2)
                return;
        }
        throw new Xunit.Sdk.XunitException(
            $"The window showed {string.Join(" ", seen)} where the twin has {string.Join(" ", expected)}, at {box} in {twin.SceneName}.");
    }

    static int Distance(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue);

    /// <summary>The mean colours of the box's left and right halves, of its middle, and of the whole.</summary>
    static SKColor[] Colours(SKBitmap picture, SKRect box)
    {
        var (middle, half) = (new SKPoint(box.MidX, box.MidY), box.Width / 2);
        return
        [
            Mean(picture, box with { Right = middle.X }),
            Mean(picture, box with { Left = middle.X }),
            Mean(picture, SKRect.Create(middle.X - half / 2, box.Top + box.Height / 4, half, box.Height / 2)),
            Mean(picture, box),
        ];
    }

    static SKColor Mean(SKBitmap picture, SKRect box)
    {
        var area = SKRectI.Intersect(SKRectI.Round(box), SKRectI.Create(picture.Width, picture.Height));
        var (red, green, blue) = (0L, 0L, 0L);
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                var pixel = picture.GetPixel(x, y);
                (red, green, blue) = (red + pixel.Red, green + pixel.Green, blue + pixel.Blue);
            }
        }
        var count = Math.Max(1, area.Width * area.Height);
        return new SKColor((byte)(red / count), (byte)(green / count), (byte)(blue / count));
    }

    /// <summary>At 200% a first window is as large on the screen as at 100%, so twice as many pixels, or most of the display.</summary>
    [Theory]
    [InlineData(1, 160, 90, 1280, 720)]
    [InlineData(2, 80, 45, 1440, 810)]
    public void The_window_opens_as_large_and_where_it_was_left(int displayScale, int x, int y, int width, int height)
    {
        using var data = new ScratchFolder();
        var display = new SKSizeI(1600, 900);
        var left = SKRectI.Create(100, 50, 1024, 768);
        using (var first = new WindowedGame(data.Path, size: display, whereLeft: true, displayScale: displayScale))
        {
            first.WaitForScene(SceneNames.ShiMing);
            Assert.Equal(SKRectI.Create(x, y, width, height), first.WindowOnceAt(SKRectI.Create(x, y, width, height)));
            first.MoveWindow(left);
            first.WindowOnceAt(left);
            Thread.Sleep(500);
            Assert.Equal(0, first.Close());
        }

        using var again = new WindowedGame(data.Path, size: display, whereLeft: true);
        again.WaitForScene(SceneNames.ShiMing);
        Assert.Equal(left, again.WindowOnceAt(left));
    }

    /// <summary>
    /// The first window is left where it opened, which a system may never report as a move (Wine's does not): it came back
    /// to the screen's corner on leaving full screen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_left_in_full_screen_opens_in_full_screen_and_leaves_it_for_the_place_and_size_it_had(bool isWindowsBuild)
    {
        var build = isWindowsBuild
            ? Environment.GetEnvironmentVariable("SHANHE_WINDOWS_BUILD")
                ?? throw new InvalidOperationException("SHANHE_WINDOWS_BUILD names a published Shanhe.exe; ./test sets it.")
            : null;
        using var data = new ScratchFolder();
        var display = new SKSizeI(1600, 900);
        var (full, left) = (SKRectI.Create(display), SKRectI.Empty);
        using (var first = new WindowedGame(data.Path, build, size: display, whereLeft: true, managed: true))
        {
            first.WaitForScene(SceneNames.ShiMing);
            left = first.SettledWindow();
            first.Keys("alt+Return");
            Assert.Equal(full, first.WindowOnceAt(full));
            // A key pressed while the window manager still handles the change of size may go to no window.
            Assert.Equal(full, first.SettledWindow());
            first.Keys("alt+F4");
            Assert.Equal(0, first.WaitForExit());
        }

        using var again = new WindowedGame(data.Path, build, size: display, whereLeft: true, managed: true);
        again.WaitForScene(SceneNames.ShiMing);
        Assert.Equal(full, again.WindowOnceAt(full));
        Assert.Equal(full, again.SettledWindow());
        again.Keys("alt+Return");
        Assert.Equal(left, again.WindowOnceAt(left));
    }

    /// <summary>The window manager's tray and another program's window stand on the display before the game's.</summary>
    [Fact]
    public void The_game_s_window_is_told_from_the_other_windows_on_its_display()
    {
        using var data = new ScratchFolder();
        Process? other = null;
        try
        {
            using var window = new WindowedGame(data.Path, size: new SKSizeI(1600, 900), whereLeft: true, managed: true, onDisplay: display =>
            {
                other = Process.Start(new ProcessStartInfo("xmessage", ["-geometry", "+1200+40", "另一个程序"]) { Environment = { ["DISPLAY"] = display } });
                Thread.Sleep(1000);
                return new Dictionary<string, string>();
            });
            window.WaitForScene(SceneNames.ShiMing);
            var place = window.SettledWindow();
            Assert.Equal((1280, 720), (place.Width, place.Height));
        }
        finally
        {
            other?.Kill();
            other?.Dispose();
        }
    }

    [Fact]
    public void Waiting_for_the_window_of_a_game_that_ended_without_one_says_so()
    {
        using var data = new ScratchFolder();
        using var window = new WindowedGame(data.Path, "false");
        var failure = Assert.Throws<PlayException>(() => window.Window());
        Assert.StartsWith("The game ended with 1 before it showed a window", failure.Message);
    }

    [Fact]
    public void The_window_carries_the_game_s_icon()
    {
        using var data = new ScratchFolder();
        using var window = new WindowedGame(data.Path);
        window.WaitForScene(SceneNames.ShiMing);
        var icon = window.Icon();
        Assert.True(icon.Count > 2, "The window has no icon.");
        Assert.Equal((256u, 256u), (icon[0], icon[1]));
        Assert.Equal(256 * 256 + 2, icon.Count);
        // Not blank: some of it is seen, and it is more than one colour.
        var pixels = icon.Skip(2).ToList();
        Assert.Contains(pixels, pixel => pixel >> 24 != 0);
        Assert.True(pixels.Distinct().Count() > 16, "The icon is all of one or a few colours.");
    }

    /// <summary>
    /// On a machine without a sound card or a runtime folder the terminal stays empty; the log says, in one line, that the game is
    /// silent. The card asked for is one that no machine has, so the search fails as it does where there is none.
    /// </summary>
    [Fact]
    public void A_start_without_a_sound_card_writes_nothing_to_the_terminal_and_one_line_to_the_log()
    {
        using var data = new ScratchFolder();
        string said;
        using (var window = new WindowedGame(data.Path, onDisplay: _ => new Dictionary<string, string>
        {
            ["SDL_AUDIO_DRIVER"] = "alsa",
            ["ALSA_CARD"] = "99",
            ["XDG_RUNTIME_DIR"] = "",
        }))
        {
            window.WaitForScene(SceneNames.ShiMing);
            Assert.Equal(0, window.Close());
            said = window.Said();
        }
        Assert.Equal("", said);
        var log = File.ReadAllLines(Directory.GetFiles(data["logs"]).Single());
        Assert.Single(log, line => line.Contains("No sound device could be opened, so the game is silent"));
    }

    /// <summary>The window that refuses a second copy is painted to its foot, with no band of black under the message.</summary>
    [Fact]
    public void A_refusal_at_the_start_is_painted_over_its_whole_window()
    {
        using var data = new ScratchFolder();
        using var running = new FileStream(data["save.lock"], FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        using var window = new WindowedGame(data.Path);
        var place = window.Window();
        SKColor[] column = [];
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(30); Thread.Sleep(100))
        {
            using var picture = window.Picture();
            // Down the margin inside its frame, where the pointer is not.
            column = [.. Enumerable.Range(place.Top, place.Height).Select(y => picture.GetPixel(place.Left + 20, y))];
            if (column[column.Length / 4] != SKColors.Black)
                break;
        }
        Assert.Equal(-1, Array.IndexOf(column, SKColors.Black));
    }

    /// <summary>Without a runtime folder the display library would add that it lacks one, which a newcomer's terminal often does.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_display_the_game_says_so_in_one_line(bool hasRuntimeFolder)
    {
        using var data = new ScratchFolder();
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Shanhe.dll"), "--data", data.Path])
        {
            RedirectStandardError = true,
        };
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "XDG_CURRENT_DESKTOP", "XDG_RUNTIME_DIR" })
            start.Environment.Remove(name);
        if (hasRuntimeFolder)
            start.Environment["XDG_RUNTIME_DIR"] = data.Path;

        using var game = Process.Start(start)!;
        Assert.Equal("Shanhe needs a display, and found none.", game.StandardError.ReadToEnd().Trim());
        game.WaitForExit();
        Assert.Equal(1, game.ExitCode);
    }
}
