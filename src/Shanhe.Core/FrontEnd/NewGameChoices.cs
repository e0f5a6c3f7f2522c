using Shanhe.Core.Campaign;

namespace Shanhe.Core.FrontEnd;

/// <summary>What the player chooses for a new campaign: a scenario, a faction and a difficulty.</summary>
public sealed class NewGameChoices(DLLController dll, DBController db)
{
    /// <summary>The scenario. Choosing one forgets the faction.</summary>
    public MapModel SelectMap { get; set => (field, YanSe) = (value, ""); } = GameConfig.MapList[0];

    /// <summary>The faction's colour code; empty until chosen.</summary>
    public string YanSe { get; set; } = "";

    /// <summary>The difficulty; empty until chosen.</summary>
    public string NanDu { get; set; } = "";

    public IReadOnlyList<CityModel> Cities => GameConfig.GetCityListByName(SelectMap.citylist);

    /// <summary>The factions that can be played in the scenario. The melee's black faction is always the computer's.</summary>
    public List<string> Factions =>
        GameConfig.GetColorTypeByWave(SelectMap.citylist).FindAll(yanse => yanse is not (GameConfig.grey or GameConfig.hei));

    /// <summary>Why a difficulty cannot be played yet, or the empty text.</summary>
    public string LockOn(string nandu) => nandu switch
    {
        Difficulty.Hard when !dll.HasAchieved("1") => "困难的难度比较有挑战性，新手挑战困难之前，<br>请先完成小试牛刀的成就!",
        Difficulty.Hell when !dll.HasAchieved("14") => "地狱难度非常人可为，挑战地狱难度之前，<br>请先完成马超复仇的成就!",
        _ => "",
    };

    /// <summary>Starts the campaign. Returns the refusal, or the empty text.</summary>
    public Notice? Start()
    {
        if (NanDu == "")
            return Notice.Refusal("请选择游戏难度");
        if (YanSe == "")
            return Notice.Refusal("请选择势力军团");
        return Notice.RefusalOf(LockOn(NanDu) is not "" and var refusal ? refusal : db.InitNewGameData(Cities, YanSe, SelectMap, NanDu));
    }
}
