using System.Text.RegularExpressions;
using Shanhe.Dev;
using Shanhe.Dev.Gallery;
using Shanhe.Dev.Play;
using Shanhe.Engine.Widgets;

namespace Shanhe.Game.Tests;

/// <summary>A quick click, its press and release in one frame and told twice over as a window system may, is one click.</summary>
public sealed partial class QuickClickTests
{
    public static TheoryData<string> Tours => [.. Implementations.Of<ITour>().Select(tour => tour.Name)];

    [Fact]
    public void Quick_clicks_choose_each_general_of_a_sortie_once_and_press_nothing_that_opened_under_them()
    {
        using var game = new GameDriver();
        var map = game.OpenCampaign(map: 8);
        game.TapWorld(map.Stored.GetMyAllCityList().MaxBy(city => map.Live.GetJiangLingListByCityId(city.id).Count)!.position.AsVector2());
        game.Run("click BtnZhengBing\nclick BuDuiChuZheng");
        Assert.False(game.Shows("请选择出征将领"));

        game.Run("click ChoooseJiangLing\nclick ChoooseJiangLing #2");
        var texts = game.Texts();
        Assert.Equal("2", texts[texts.LastIndexOf("将领") + 1]);
    }

    /// <summary>
    /// A quick hand's double click on what opens a screen is one press: the screen that it opened, after the click's wait,
    /// shows what one press shows, and the second click pressed nothing on it.
    /// </summary>
    [Theory]
    [InlineData("", "OnLoginButtonClick")]
    [InlineData("press OnLoginButtonClick", "BtnStart")]
    public void A_double_click_presses_nothing_on_the_screen_that_it_opened(string way, string control)
    {
        using GameDriver once = new(), twice = new();
        once.Run($"{way}\npress {control}");
        twice.Run($"{way}\ndoubleclick {control}");
        Assert.Equal(Seen(once), Seen(twice));

        static string Seen(GameDriver game) => $"{game.SceneName}:\n{DeviceId().Replace(string.Join("\n", game.Texts()), "ID")}";
    }

    /// <summary>
    /// A double click on what closes a panel is one press: its second half goes nowhere, neither to the battlefield under the
    /// orders, which would open them again, nor to the city under the map's settings.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(3840, 1080)]
    [InlineData(1024, 768)]
    public void A_double_click_on_what_closes_a_panel_presses_nothing_under_it(int width, int height)
    {
        foreach (var (open, control) in new (Action<GameDriver>, string)[]
        {
            (game =>
            {
                game.EnterBattle(BattleSetUps.GreatSiege());
                game.Run("press KaiShiZhanDou\nwait 0.5\npress ShowMenu");
            }, "QuanJunTuJi"),
            (game =>
            {
                game.OpenCampaign();
                game.Run("press BtnSetting");
            }, "BtnJiXu"),
        })
        {
            using GameDriver once = new(window: new(width, height)), twice = new(window: new(width, height));
            open(once);
            open(twice);
            once.Press(control);
            twice.DoubleClick(control);
            Assert.Equal(Panels(once), Panels(twice));
        }

        static string Panels(GameDriver game) => $"{game.SceneName}: {string.Join(", ", game.Shown<Panel>().Select(panel => panel.GetType().Name))}";
    }

    /// <summary>A quick click on a panel that the click before opened, away from where that one went down, counts.</summary>
    [Fact]
    public void A_quick_click_on_a_panel_just_opened_counts()
    {
        using var game = new GameDriver();
        game.Run("press OnLoginButtonClick\nclickthen BtnOpenSetting | BtnYinXiaoOnClick");
        Assert.False(game.Game.Switches.EffectsOn);
    }

    [Fact]
    public void Clicks_on_two_switches_in_one_frame_turn_both()
    {
        using var game = new GameDriver();
        game.Run("press OnLoginButtonClick\npress BtnOpenSetting\nclicks BtnYinXiaoOnClick | BtnBgmOnClick");
        Assert.Equal((false, false), (game.Game.Switches.EffectsOn, game.Game.Switches.MusicOn));
    }

    /// <summary>Each tour, walked again with every tap a quick click, shows at each of its screens what it showed before.</summary>
    [Theory]
    [MemberData(nameof(Tours))]
    public void Every_tour_walked_with_quick_clicks_shows_what_it_shows_with_plain_ones(string name)
    {
        var tour = Implementations.Of<ITour>().Single(tour => tour.Name == name);
        var (plain, quick) = (Walk(tour, quickly: false), Walk(tour, quickly: true));
        foreach (var (expected, actual) in plain.Zip(quick))
            Assert.Equal(expected, actual);
        Assert.Equal(plain.Count, quick.Count);
    }

    static List<string> Walk(ITour tour, bool quickly)
    {
        using var game = new GameDriver { ClicksQuickly = quickly };
        var seen = new List<string>();
        tour.Walk(game, screen => seen.Add($"{screen} in {game.SceneName}:\n{DeviceId().Replace(string.Join("\n", game.Texts()), "ID")}"));
        return seen;
    }

    // Each game is a device of its own.
    [GeneratedRegex("[0-9a-f]{10,}")]
    private static partial Regex DeviceId();
}
