using Shanhe.Game.Map;
using SkiaSharp;

namespace Shanhe.Game.Tests.Map;

public sealed class CityNamesTests
{
    const string Hint = "点击我方城池征兵出征";

    /// <summary>
    /// New campaigns from the menu. As 刘备 in 史诗-李郭之乱 (map 9), 建邺 stands at the screen's foot, 寿春 half under the hint at
    /// 21:9, and only the clear margin of 吴's drawing reaches onto the screen; as 曹操 on map 1, 新野 stands half under the hint.
    /// </summary>
    [Theory]
    [InlineData(9, "Green", 2560, 1080, "建邺 寿春", "吴")]
    [InlineData(9, "Green", 3840, 1080, "建邺 寿春 汝南", "吴")]
    [InlineData(9, "Green", 1920, 1080, "建邺 寿春 吴", "")]
    [InlineData(1, "Blue", 2560, 1080, "新野 许昌", "")]
    public void A_city_whose_walls_show_has_its_name_in_sight_and_one_out_of_sight_has_none(
        int map, string faction, int width, int height, string named, string unnamed)
    {
        using var game = new GameDriver(window: new SKSize(width, height));
        game.Run($"press 登录\nwait 1\npress BtnStart\nwait 1\npress ChoooseMap:{map}\npress ChooseYanSe:{faction}\npress BtnSelectNanDu:1\npress BtnStart\nwait 3");
        game.Sketch();
        var (view, campaign) = (game.Shown<MapView>().Single(), ((MainGameScene)game.Stage.Scene!).Map);
        var hint = game.Written.Single(text => text.Text.StartsWith(Hint, StringComparison.Ordinal)).Box;

        foreach (var name in named.Split(' '))
        {
            var plates = game.Written.Where(text => text.Text == name && text.By == view).ToList();
            Assert.True(plates.Count == 1, $"{name} has {plates.Count} names in sight.");
            var plate = plates[0].Box;
            var city = view.Camera.ToCanvas(campaign.cityObjects.Single(city => city.cityModel.mingcheng == name).Position);
            Assert.True(view.Bounds.Contains(plate), $"{name}'s name stands at {plate}, off the screen {view.Bounds}.");
            Assert.False(plate.IntersectsWith(hint), $"{name}'s name stands at {plate}, under the hint at {hint}.");
            Assert.True(Math.Abs(plate.MidX - city.X) < 200, $"{name}'s name stands at {plate}, away from the city at {city}.");
        }
        foreach (var name in unnamed.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Assert.DoesNotContain(game.Written, text => text.Text == name && text.By == view);
    }
}
