using Shanhe.Core.Campaign.Map.Stories;

namespace Shanhe.Core.Campaign;

public sealed partial class DLLController
{
    /// <summary>
    /// Decides the story of 安土桃山 when the player's generals have taken 播磨, by siege or unopposed:
    /// it must fall to 羽柴秀吉, within three months, with no city lost. In any other campaign it does nothing.
    /// </summary>
    public void JuBenBenNengSiForBattle(List<TJiangLingModel> leftallbuduijiangling, CityModel city)
    {
        var record = GetCurrentRecord();
        if (city.id != 10 || record is not { mapid: 16, nandu: Difficulty.Hell, selfyanse: GameConfig.green, juqing: StoryState.Untold })
            return;
        var isAchieved = GetAllCityListByIds([11, 12, 13, 15, 16]).TrueForAll(held => held.yanse == record.selfyanse)
            && CommMethond.YueFenCha(record.youxishijian, "1582-3") <= 3
            && leftallbuduijiangling.Exists(general => general.name == "羽柴秀吉");
        record.juqing = isAchieved ? StoryState.BoMo : StoryState.Lost;
        SaveCurrentRecord(record);
    }
}
