namespace Shanhe.Game.Tests;

public sealed class CampaignCycleTests
{
    [Fact]
    public void AMonthOfWarIsPlayedByPressesFromTheMapBackToTheMap()
    {
        using var game = new GameDriver();
        var map = game.OpenCampaign();
        var (stored, firstMonth) = (map.Stored, map.CommRecord.youxishijian);
        var (home, target) = stored.GetMyAllCityList()
            .SelectMany(city => stored.GetLinkCityListByCity(city).Select(neighbour => (Home: city, Target: neighbour)))
            .Where(front => !map.IsPlayer(front.Target.yanse) && Garrison(front.Target.id) > 0)
            .MaxBy(front => Garrison(front.Home.id) - Garrison(front.Target.id));

        // Heroes, so that the siege is won whatever the dice say.
        map.Live.GetJiangLingListByCityId(home.id).ForEach(general => (general.wuli, general.tili) = (500, 5000));

        game.TapWorld(home.position.AsVector2());
        game.Run("press BtnZhengBing\npress BuDuiChuZheng");
        for (var nth = 1; nth <= Math.Min(Garrison(home.id), 7); nth++)
            game.Press("ChoooseJiangLing", nth);
        game.Run($"press {target.mingcheng}\npress BtnChuZheng\nuntil text 排兵布阵 60\npress GoToBattleSet\npress BtnYiJianBuZheng");
        game.FightItOut();
        Assert.True(game.Shows("战斗胜利"));
        game.Press("WanChengZhanDouChuLiFuLu");
        while (game.CanPress("BtnGuanYa"))
            game.Press("BtnGuanYa");
        Assert.True(game.LiveMap().IsPlayer(game.LiveMap().City(target.id).yanse));

        game.Until(() => game.CanPress("GoToNeiZheng"), 61);
        game.Run("press GoToNeiZheng\ndismiss\npress 监狱");
        Assert.True(game.Shows(stored.GetFuLuJiangLingList()[0].name));
        game.Run("key Escape\npress BtnSetting\npress BtnNeiZhengJieSu");

        Assert.Equal((SceneNames.MainGame, 30), (game.SceneName, game.LiveMap().dayMiao));
        Assert.NotEqual(firstMonth, game.LiveMap().CommRecord.youxishijian);

        int Garrison(int cityid) => stored.GetJiangLingListByCityId(cityid).Count;
    }
}
