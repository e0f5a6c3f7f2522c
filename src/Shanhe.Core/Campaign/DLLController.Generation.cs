namespace Shanhe.Core.Campaign;

public sealed partial class DLLController
{
    GeneralDraws Draws => new(chance);

    /// <summary>A new general with stats in [minv, maxv), named after the culture of the faction. The caller places him.</summary>
    /// <param name="jianglingleixing">His class; empty for any.</param>
    public TJiangLingModel GetJiangLingByMinMaxAndLeiXing(
        int minv, int maxv, string jianglingleixing, string citylistname, int jllevel, string yanse) =>
        GetJiangLingByMinMaxAndLeiXingForMonthAI(minv, maxv, jianglingleixing, citylistname, jllevel, yanse, Difficulty.Easy);

    /// <summary>A computer faction's recruit: as any new general, but on the hard difficulties his skill is drawn sparingly.</summary>
    public TJiangLingModel GetJiangLingByMinMaxAndLeiXingForMonthAI(
        int minv, int maxv, string jianglingleixing, string citylistname, int jllevel, string yanse, string nandu)
    {
        var general = Draws.Ordinary(minv, maxv, jianglingleixing, jllevel);
        general.name = GetJiangLingNameByRandom(citylistname, yanse);
        if (citylistname != Scenarios.NoSkills)
        {
            general.wujiangji = IsHard(nandu)
                ? Draws.GetWuJiangJiByLeiXingAndValueForShaoSiDa(general.leixing, general.wuli, general.zhili, nandu)
                : SkillFor(general);
        }
        return general;
    }

    /// <summary>A name from the culture of a faction in a scenario.</summary>
    public string GetJiangLingNameByRandom(string citylistname, string shili) =>
        NameConfig.Draw(GameConfig.GetGameBackTypeByCityList(citylistname, shili), chance);

    /// <summary>The starting generals of a scenario without a historical roster.</summary>
    public List<TJiangLingModel> InitAllNewJiangLingList(IEnumerable<CityModel> citylist, MapModel selectMap, string nandu, string yanse) =>
        Garrison(citylist, nandu, yanse, hellStrongholdMin: 91, (min, max, leixing, city, _) =>
            GetJiangLingByMinMaxAndLeiXing(min, max, leixing, selectMap.citylist, 1, city.yanse));

    /// <summary>The starting generals of an epic scenario.</summary>
    public List<TJiangLingModel> InitAllNewJiangLingListForShiShi(MapModel selectMap) =>
        [.. SanGuoConfig.StartingRoster(selectMap.citylist).Select(Draws.FromRoster)];

    /// <summary>A divine general for the player. The caller places him.</summary>
    public TJiangLingModel GetShenJiang(string citylistname)
    {
        var general = Draws.Divine();
        general.name = GetJiangLingNameByRandom(citylistname, PlayerColor);
        general.wujiangji = SkillFor(general);
        return general;
    }

    /// <summary>A divine general out of an epic scenario's own pool; for any other scenario a blank one. The caller places him.</summary>
    public TJiangLingModel GetShenJiangByShiShi(string citylistname) =>
        Draws.FromRoster(SanGuoConfig.DivinePool(citylistname) is [_, ..] pool ? chance.Pick(pool) : new TJiangLingModel());

    /// <summary>The general of the divine-general card, under the name that the player chose, if any. The caller places him.</summary>
    public TJiangLingModel GetShenJiangByShenJiangKa(string citylistname)
    {
        var general = Draws.CardSage();
        general.name = GetGameConfigModel().shengjiangname is not "" and var chosen
            ? chosen
            : GetJiangLingNameByRandom(citylistname, PlayerColor);
        return general;
    }

    static bool IsHard(string nandu) => nandu is Difficulty.Hard or Difficulty.Hell;

    int SkillFor(TJiangLingModel general) => Draws.GetWuJiangJiByLeiXingAndValue(general.leixing, general.wuli, general.zhili);

    /// <summary>Makes one of a city's starting generals, or null when no more can be made.</summary>
    delegate TJiangLingModel? StartingGeneral(int min, int max, string leixing, CityModel city, List<TJiangLingModel> soFar);

    /// <summary>Gives every owned city one general more than its level. The harder the game, the better the computer's.</summary>
    List<TJiangLingModel> Garrison(IEnumerable<CityModel> cities, string nandu, string player, int hellStrongholdMin, StartingGeneral make)
    {
        var generals = new List<TJiangLingModel>();
        foreach (var city in cities.Where(city => city.yanse != GameConfig.grey))
        {
            var (computerMin, playerMax) = nandu switch
            {
                Difficulty.Medium => (50, 95),
                Difficulty.Hard => (70, 92),
                Difficulty.Hell => (city.dengji == 3 ? hellStrongholdMin : 83, 92),
                _ => (30, 99),
            };
            var (min, max) = city.yanse == player ? (30, playerMax) : (computerMin, 100);
            for (var i = 0; i <= city.dengji && make(min, max, Draws.Class(), city, generals) is { } general; i++)
            {
                (general.yanse, general.suozaicity) = (city.yanse, city.id);
                generals.Add(general);
            }
        }
        return generals;
    }
}
