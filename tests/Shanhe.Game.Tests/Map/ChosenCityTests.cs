using Shanhe.Game.Art.Boards;
using Shanhe.Game.Map;
using SkiaSharp;

namespace Shanhe.Game.Tests.Map;

public sealed class ChosenCityTests
{
    /// <summary>
    /// As 曹操 in 史诗-李郭之乱, a city clicked where its own panel opens, or by the speed in the corner: at 32:9 the panel lay over
    /// 洛阳's walls and ring with half the screen free, and at 16:10 the speed covered 庐江's corner. Where the city stands is given
    /// from the screen's top left, or, negative, from its bottom right.
    /// </summary>
    [Theory]
    [InlineData(3840, 1080, "洛阳", 400, 400)]
    [InlineData(2560, 1080, "洛阳", 300, 330)]
    [InlineData(1920, 1080, "许昌", 250, 700)]
    [InlineData(1024, 768, "许昌", 300, 500)]
    [InlineData(1280, 800, "庐江", -330, -140)]
    [InlineData(3840, 1080, "庐江", -330, -140)]
    public void A_city_chosen_under_its_panel_or_a_control_is_brought_clear_of_them(int width, int height, string name, float x, float y)
    {
        using var game = new GameDriver(window: new SKSize(width, height));
        var map = game.OpenCampaign(9, GameConfig.blue);
        var (view, city) = (game.Shown<MapView>().Single(), map.cityObjects.Single(city => city.cityModel.mingcheng == name));

        game.Tap(game.ShowAt(city.Position, x, y));
        game.Wait(0.1f);

        Assert.Equal(city, map.SelectedCity);
        game.Stage.Layout();
        var box = MapProps.ChosenCityBox(game.Game.Art, view.Camera, city.Position, city.cityModel.dengji);
        Assert.True(view.Bounds.Contains(box), $"{name} stands at {box}, off the screen {view.Bounds}.");
        Assert.DoesNotContain(view.ControlsOver(), over => over.IntersectsWith(box));
    }

    [Fact]
    public void The_gallery_finds_a_chosen_city_left_under_its_panel()
    {
        using var game = new GameDriver(window: new SKSize(3840, 1080));
        var map = game.OpenCampaign(9, GameConfig.blue);
        var city = map.cityObjects.Single(city => city.cityModel.mingcheng == "洛阳");
        game.ShowAt(city.Position, 400, 400);

        // Shown as the scene shows a selection, but without the move that brings it clear.
        map.ShowLeftCityInfo(city);
        ((MainGameScene)game.Stage.Scene!).RefreshSelection();
        game.Stage.Layout();

        Assert.Equal(["the chosen city '洛阳' lies under its panel or a control"], game.CoveredChoices());
    }
}
