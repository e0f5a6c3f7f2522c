/*
 * Plays up to eight months of computer war on every listed map and checks the stored campaign at
 * each pause. The map runs until it stops by itself, then the battle or the month's end is dealt
 * with and the map is opened again from the store.
 */
namespace Shanhe.Core.Tests.Campaign.Map;

public sealed class ComputerWarTests
{
    public static TheoryData<int> Maps => [.. GameConfig.MapList.Select(map => map.id)];

    [Theory]
    [MemberData(nameof(Maps))]
    public void MonthsOfWarKeepTheCampaignSound(int map)
    {
        var cities = GameConfig.GetCityListByName($"CLCityList{map}");
        // At Gaixia two generals are besieged by fifty, and only the besiegers would march.
        var player = map == 19 ? "Red" : cities.First(city => city.yanse != GameConfig.grey).yanse;
        var game = new LiveCampaign(map, player, nandu: "4");
        // Guards against an empty pass, since a war in which nobody moves would also look sound.
        var marched = false;

        for (var months = 0; months < 8 && !game.Map.HasEnded;)
        {
            game.Run(2);
            game.Read();
            marched |= game.Map.buduiObjects.Count > 0;
            if (!game.Map.isPause || game.Map.HasEnded)
                continue;
            game.AssertSound();
            // Days left in the month mean that a battle caused the pause; otherwise the month is
            // over.
            if (game.Map.dayMiao > 0)
            {
                WinBattle(game);
            }
            else
            {
                game.Map.GoToNeiZheng();
                game.Stored.YueDuNeiZhengForAI();
                months++;
            }
            game.Open();
        }

        Assert.True(marched);
    }

    /// <summary>The player, who never marches, wipes out whoever attacks him.</summary>
    static void WinBattle(LiveCampaign game)
    {
        var attacker = game.Live.GetBuDuiById(game.Stored.GetTBattleInfoModel()!.rightbuduiid)!;
        game.Live.DeleteJiangLingList(game.Live.GetJiangLingListByIdList(attacker.jianglingidlist));
        // The deletion touched only the live state, so it must be saved before the map is
        // reopened.
        game.Map.SaveCurrentState();
    }
}
