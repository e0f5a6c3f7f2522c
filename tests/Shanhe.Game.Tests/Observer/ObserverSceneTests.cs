/*
 * Plays the observer scene by script, from choosing a map and a predicted winner to the announced
 * result, and checks the world's state on the way. A second test zooms the map by wheel and pinch
 * and compares the camera with the zoom panel's text.
 */
using Shanhe.Game.Observer;

namespace Shanhe.Game.Tests.Observer;

public sealed class ObserverSceneTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_game_is_predicted_meddled_with_and_watched_to_its_end(int map)
    {
        using var game = new GameDriver();
        // BtnStart is pressed before a map is chosen to bring up the prompt, which must be
        // dismissed before the choice; the next script does the same for the winner.
        game.Run($"load GuanChaScene\npress BtnStart\nuntil text 请选择要观察的地图剧本! 1\ndismiss\npress ChoooseMap:{map}");
        game.Run("press BtnStart\nuntil text 请选择预测胜利的势力! 1\ndismiss\npress ChooseYanSe:Red\npress BtnStart\nwait 1");
        var world = game.Shown<GuanChaSceneManager>().Single().World!;

        game.Run("press BtnShiLi\npress BtnAd\npress Yes\nwait 6\npress FinishVideo\npress ChoooseDaoJu #3");
        // The second BtnShiYong brings the prompt to choose a force and an item, so one use does
        // not leave the choice standing for another.
        game.Run("press BtnChooosehiLi:Red\npress BtnShiYong\npress BtnShiYong\nuntil text 请选择势力及道具！ 1\ndismiss");
        Assert.Equal((2, 40, 3), (world.GetShiLiModel("Red").keji, world.Cards.guanchaDaoJuList[2].shuliang, world.dtyouxishijian.Day));

        game.Run("key Escape\npress SetTimeScale\npress SetTimeScale\npress SetTimeScale\npress SetTimeScale");
        game.Until(() => world.HasEnded, seconds: 7200);
        Assert.True(game.Shows("实际获胜的势力为："));
        Assert.Contains("ChoooseMap:1", game.Run("press BtnOk\ncontrols"));
    }

    [Fact]
    public void The_wheel_and_a_pinch_zoom_the_observer_map_about_the_pointer_over_the_zoom_panels_range()
    {
        using var game = new GameDriver();
        game.Run("load GuanChaScene\npress ChoooseMap:1\npress ChooseYanSe:Red\npress BtnStart\nwait 1");
        var view = game.Shown<ObserverView>().Single();
        game.Stage.Layout();
        var pointer = new Vector2(1000, 700);
        // The world point under the pointer is noted before zooming, and must still be there
        // afterwards.
        var grabbed = view.Camera.ToWorld(pointer);

        game.Run($"wheel {pointer.X} {pointer.Y} 1");
        Assert.Equal(ObserverView.UsualZoom - 1, view.camShijiao);
        Assert.True(Vector2.Distance(grabbed, view.Camera.ToWorld(pointer)) < 0.01f);
        // Nine notches in and then a pinch to 0.2 must stop exactly at the farthest zoom.
        game.Run($"wheel {pointer.X} {pointer.Y} 9\npinch {pointer.X} {pointer.Y} 0.2");
        Assert.Equal(ObserverView.FarthestZoom, view.camShijiao);
        game.Run("press BtnHome\npress BtnSetCam");
        Assert.True(game.Shows($"比例系数: {ObserverView.FarthestZoom}"));
    }
}
