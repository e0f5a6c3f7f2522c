namespace Shanhe.Core.Campaign;

public sealed partial class DLLController
{
    /// <summary>One general's domestic work for the month: he develops his city or searches the land. Returns the line to report.</summary>
    /// <param name="mycitylist">The player's cities, which are kept in step with the store.</param>
    /// <param name="moshi">An <see cref="AffairsMode"/>.</param>
    public string KaiShiNeiZhengByJiangLing(TJiangLingModel jl, List<CityModel> mycitylist, string moshi, TRecordModel record)
    {
        var draw = chance.Next(0, 100);
        var develops = moshi switch
        {
            AffairsMode.Develop => draw < 81,
            AffairsMode.Search => draw >= 81,
            _ => draw >= 51,
        };
        var deed = !develops ? NeiZhengSouSuo(jl, record) : GetSuoZaiCityByJiangLing(jl, mycitylist) switch
        {
            null => "",
            { shangye: >= GameConfig.MaxShangYe, nongye: >= GameConfig.MaxNongYe } => NeiZhengSouSuo(jl, record),
            var city => NeiZhengKaiFa(city),
        };
        return deed == "" ? "" : $"{jl.name}: {deed}";
    }

    /// <summary>Develops whichever of commerce and agriculture has room, or either.</summary>
    string NeiZhengKaiFa(CityModel city)
    {
        var gain = chance.Next(3, 6);
        var commerce = city.nongye >= GameConfig.MaxNongYe || (city.shangye < GameConfig.MaxShangYe && chance.Next(0, 100) > 50);
        EditCity(city.id, Develop);
        Develop(city);
        return commerce ? $"开发{city.mingcheng},商业+{gain} => {city.shangye}" : $"开发{city.mingcheng},农业+{gain} => {city.nongye}";

        void Develop(CityModel target)
        {
            target.shangye = Math.Min(target.shangye + (commerce ? gain : 0), GameConfig.MaxShangYe);
            target.nongye = Math.Min(target.nongye + (commerce ? 0 : gain), GameConfig.MaxNongYe);
        }
    }

    /// <summary>Searches the land.</summary>
    string NeiZhengSouSuo(TJiangLingModel jl, TRecordModel record) => chance.Next(1, 1000) switch
    {
        < 150 => "什么都没有探索到。",
        < 475 => TanSuoZiYuan("钱币", chance.Next(10, jl.level * 20), QianChange),
        < 780 => TanSuoZiYuan("粮食", chance.Next(10, jl.level * 20), LiangShiChange),
        < 870 => TanSuoDaoJu(),
        < 950 => TanSuoWuQi(),
        >= 980 when record.citylistname != Scenarios.Melee => TanSuoJiangLing(jl, record),
        _ => TanSuoZiYuan("宝石", chance.Next(1, 4), BaoShiChange),
    };

    /// <summary>Finds money, food or gems.</summary>
    static string TanSuoZiYuan(string resource, int amount, Func<int, string> gain)
    {
        gain(amount);
        return $"探索到{resource}{amount}";
    }

    /// <summary>Finds an item, most often a troop token.</summary>
    string TanSuoDaoJu()
    {
        var kind = chance.Next(1, 100) switch
        {
            <= 2 => ItemKind.ReviveWater,
            <= 5 => ItemKind.MoraleWater,
            <= 9 => ItemKind.ExperienceBook,
            _ => chance.Next(ItemKind.FirstToken, ItemKind.LastToken + 1),
        };
        AddDaoJu(kind);
        return GetDaoJuByLeiXing(kind) is { } stack ? $"探索到道具({stack.mingcheng})" : "";
    }

    /// <summary>Finds a piece of equipment.</summary>
    string TanSuoWuQi()
    {
        var kind = chance.Pick(GameConfig.GameWuQiListForRandom);
        AddWuQi(kind);
        return $"探索到武器({kind.mingcheng})";
    }

    /// <summary>Finds a general, who joins the finder's city however full it is.</summary>
    string TanSuoJiangLing(TJiangLingModel jl, TRecordModel record)
    {
        var found = GetJiangLingByMinMaxAndLeiXing(30, chance.Next(80, 100), "", record.citylistname, 1, record.selfyanse);
        (found.yanse, found.suozaicity) = (jl.yanse, jl.suozaicity);
        AddJiangLing(found);
        return $"寻访到将领({found.name})，在{GetCityNameByCityId(jl.suozaicity)}驻防";
    }
}
