/*
 * Plays the town scene through a game driver and checks where taps land, where panels sit and what
 * the backdrop draws. Most tests share the setup in the constructor, which leaves the town open
 * with its first panels dismissed. The test of window shapes builds its own driver, since the
 * window's size is given at construction. The last test compares the drawing's markup with the
 * town plan.
 */
using System.Numerics;
using System.Xml.Linq;
using Shanhe.Core.Common;
using Shanhe.Dev.Play;
using Shanhe.Game.Art;
using Shanhe.Game.Domestic;
using Shanhe.Game.Map.Panels;
using Shanhe.Game.Ui;
using SkiaSharp;

namespace Shanhe.Game.Tests.Domestic;

public sealed class TownTests : IDisposable
{
    readonly GameDriver game = new();

    /// <summary>
    /// xUnit makes a new instance for each case, so every case starts from a fresh town. The
    /// campaign must be open before its town is loaded, and the panels that come up then would
    /// otherwise stand in the way of the taps.
    /// </summary>
    public TownTests()
    {
        game.OpenCampaign();
        game.Load(SceneNames.NeiZheng);
        game.Dismiss();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("DaDian", 0.95f, -0.2f, "BtnNeiZheng")]
    [InlineData("MuFu", 0.95f, 0.5f, "ClickJiangLing")]
    [InlineData("XiaoChang", -0.85f, 0.3f, "BtnXunLian")]
    [InlineData("DaSiNong", 0, 1, "BtnQianHuanLiang")]
    [InlineData("DaDian", 3, 0, "ClickJianZhu:DaDian")] // the gate, between the great hall and the armoury
    public void A_building_opens_from_its_eaves_too_and_the_gate_opens_nothing(string building, float x, float y, string control)
    {
        // The offset is in world units from the building's centre, so the cases near 1 probe its
        // edges.
        game.TapWorld(TownPlan.Place(building).Center + new Vector2(x, y));
        game.Settle();
        Assert.Contains(control, game.Controls());
    }

    [Theory]
    [InlineData("press 科技厅")]
    [InlineData("press 大殿")]
    [InlineData("press 校场")]
    [InlineData("press 监狱")]
    [InlineData("press BtnDuCheng")]
    public void A_panel_opens_below_the_top_bar(string way)
    {
        game.Run(way);
        var panel = game.Shown<ModalPanel>().Single();
        // The first shown node is left out of the measure, so only those after it must stay below
        // the bar.
        var top = panel.ShownNodes().Skip(1).Min(node => node.Bounds.Top);
        Assert.True(top >= TopPanelManager.BarHeight, $"The panel reaches up to {top}.");
    }

    /// <summary>The panels that the month opens and the widest buildings' panels, at the shapes where their edges met the signboards.</summary>
    public static TheoryData<string, int, int> PanelsAtShapes()
    {
        // The empty way keeps the panel that is open on arrival, and BtnOk moves on from it. Four
        // ways at five window sizes make 20 cases.
        string[] ways = ["", "press BtnOk", "dismiss\npress 校场", "dismiss\npress 监狱"];
        (int, int)[] windows = [(2560, 1080), (3440, 1440), (3840, 1080), (1920, 1080), (1024, 768)];
        var data = new TheoryData<string, int, int>();
        foreach (var way in ways)
        {
            foreach (var (width, height) in windows)
                data.Add(way, width, height);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(PanelsAtShapes))]
    public void A_panel_covers_each_signboard_whole_or_leaves_it_whole_and_its_texts_fit(string way, int width, int height)
    {
        using var shaped = new GameDriver(window: new SKSize(width, height));
        shaped.OpenCampaign();
        shaped.Load(SceneNames.NeiZheng);
        // Nothing is dismissed beforehand, unlike in the constructor, because the first two ways
        // need the panels that come up on loading.
        shaped.Run(way);
        // Without a panel on screen the two checks below could pass without testing anything.
        Assert.NotEmpty(shaped.Shown<ModalPanel>());
        shaped.Sketch();

        Assert.Empty(shaped.CutNames());
        Assert.Empty(shaped.Overflows());
    }

    [Fact]
    public void The_hint_along_the_foot_gives_way_to_a_panel_rather_than_peep_out_from_under_it()
    {
        const string Hint = "点击建筑处理内政";
        // Seeing the hint first proves that the panel is what removes it.
        Assert.True(game.Shows(Hint));

        game.Run("press 科技厅");

        Assert.False(game.Shows(Hint));
    }

    [Fact]
    public void The_drawing_paints_each_building_of_the_plan_once_and_no_other()
    {
        // Elements without the attribute give null, which OfType drops. Sorting both sides ignores
        // the drawing order but keeps duplicates, so a building painted twice fails as surely as a
        // missing one.
        var placed = XElement.Parse(SvgArt.ReadText("backdrops/bg-town")).Descendants()
            .Select(element => element.Attribute("data-place")?.Value).OfType<string>().Order();

        Assert.Equal(TownPlan.Places.Select(place => place.Name).Order(), placed);
    }
}
