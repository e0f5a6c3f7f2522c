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
            ClickToTheMap(window);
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

    // Wine's runtime died in the finaliser of any method made at run time, some twenty seconds after the game opened.
    [Fact]
    public void The_Windows_build_reaches_the_map_under_Wine_as_shipped()
    {
        var build = Environment.GetEnvironmentVariable("SHANHE_WINDOWS_BUILD")
            ?? throw new InvalidOperationException("SHANHE_WINDOWS_BUILD names a published Shanhe.exe; ./test sets it.");
        using var data = new ScratchFolder();
        using var window = new WindowedGame(data.Path, build, namesCompiled: true);
        ClickToTheMap(window);
        Assert.Empty(window.MethodsMadeAtRunTime());
        window.AssertRunning();
    }

    static void ClickToTheMap(WindowedGame window)
    {
        // A twin without a window goes the same way, and says where each control is.
        using var twin = new GameDriver(window: window.Size);
        string[] controls = ["OnLoginButtonClick", "BtnStart", "ChoooseMap:1", "ChooseYanSe:Green", "BtnSelectNanDu:2", "BtnStart"];
        foreach (var control in controls)
        {
            window.WaitForScene(twin.SceneName);
            window.Click(twin.Aim(twin.Find(control)));
            twin.Press(control);
        }
        window.WaitForScene(SceneNames.MainGame);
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
            Assert.Equal(SKRectI.Create(x, y, width, height), first.Window());
            first.MoveWindow(left);
            Thread.Sleep(500);
            Assert.Equal(0, first.Close());
        }

        using var again = new WindowedGame(data.Path, size: display, whereLeft: true);
        again.WaitForScene(SceneNames.ShiMing);
        Assert.Equal(left, again.Window());
    }

    [Fact]
    public void A_window_left_in_full_screen_opens_in_full_screen_and_leaves_it_for_the_size_it_had()
    {
        using var data = new ScratchFolder();
        var display = new SKSizeI(1600, 900);
        using (var first = new WindowedGame(data.Path, size: display, whereLeft: true, managed: true))
        {
            first.WaitForScene(SceneNames.ShiMing);
            first.Keys("alt+Return");
            Thread.Sleep(1000);
            Assert.Equal(SKRectI.Create(display), first.Window());
            Assert.Equal(0, first.Close());
        }

        using var again = new WindowedGame(data.Path, size: display, whereLeft: true, managed: true);
        again.WaitForScene(SceneNames.ShiMing);
        Thread.Sleep(1000);
        Assert.Equal(SKRectI.Create(display), again.Window());
        again.Keys("alt+Return");
        Thread.Sleep(1000);
        Assert.Equal(new SKSizeI(1280, 720), again.Window().Size);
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

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line()
    {
        using var data = new ScratchFolder();
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Shanhe.dll"), "--data", data.Path])
        {
            RedirectStandardError = true,
        };
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "XDG_CURRENT_DESKTOP" })
            start.Environment.Remove(name);
        start.Environment["XDG_RUNTIME_DIR"] = data.Path;

        using var game = Process.Start(start)!;
        Assert.Equal("Shanhe needs a display, and found none.", game.StandardError.ReadToEnd().Trim());
        game.WaitForExit();
        Assert.Equal(1, game.ExitCode);
    }
}
