namespace Shanhe.Core.Campaign;

public sealed partial class DLLController
{
    /// <summary>The player's technology levels.</summary>
    public TKeJiModel GetCurrentKeJi() => store.Read<TKeJiModel>(Key(StoreKeys.Technology));

    /// <summary>Stores the technology levels.</summary>
    public void SaveKeJi(TKeJiModel m) => store.Write(Key(StoreKeys.Technology), m);

    /// <summary>The price of reaching a level on a <see cref="TechnologyTrack"/>.</summary>
    public static int GetShengJiQianLiangByLevelAndLeiXing(string leixing, int jibie)
    {
        return (leixing, jibie) switch
        {
            (TechnologyTrack.GongJi or TechnologyTrack.FangYu or TechnologyTrack.NongYe, _) => Rising(350),
            (TechnologyTrack.ShangYe, _) => Rising(400),
            (TechnologyTrack.BaoShi, _) => Rising(500),
            (TechnologyTrack.GongJian, >= 1 and <= 3) => 1000,
            (TechnologyTrack.MoFa, >= 1 and <= 3) => 1500,
            _ => 0,
        };

        int Rising(int basePrice) => Rounded(Math.Pow(1.2, jibie) * (jibie * basePrice));
    }

    /// <summary>The bonus shown for a level on a <see cref="TechnologyTrack"/>. Commerce and agriculture pay half of theirs.</summary>
    public static int GetJiBieJiaChengByLevelAndLeiXing(string leixing, int jibie) => leixing switch
    {
        TechnologyTrack.GongJi or TechnologyTrack.FangYu or TechnologyTrack.BaoShi => jibie,
        TechnologyTrack.ShangYe or TechnologyTrack.NongYe or TechnologyTrack.GongJian => jibie * 10,
        TechnologyTrack.MoFa => jibie * 5,
        _ => 0,
    };

    /// <summary>Pays the month's income. Returns the report.</summary>
    public string YueDuShouYi()
    {
        var (technology, cities) = (GetCurrentKeJi(), GetMyAllCityList());
        var percent = GetCurrentRecord().nandu switch
        {
            Difficulty.Easy => 120,
            Difficulty.Medium => 110,
            _ => 100,
        };
        var money = Yield(city => city.shangye, technology.shangye);
        var food = (int)MathF.Round(Yield(city => city.nongye, technology.nongye) * 1.35f);
        var gems = technology.baoshi + GameConfig.BaoShiShouYi;
        ChangeResources(money, food, gems);
        return $"钱币收益：{money}<br>粮食收益：{food}<br>宝石收益：{gems}";

        int Yield(Func<CityModel, int> wealth, int level)
        {
            var sum = cities.Sum(city => wealth(city) * percent / 100);
            return sum + sum * level * 5 / 100;
        }
    }

    /// <summary>A month in prison: every captive's loyalty falls, and a strong one may break out.</summary>
    /// <returns>The names of those who escaped, each followed by "-".</returns>
    public string ZhongChengJiangDiByYueDu()
    {
        var generals = GetAllJiangLingList();
        var escaped = "";
        foreach (var captive in generals.InState(GeneralState.Captive))
        {
            captive.zhongcheng = Math.Max(captive.zhongcheng - 10, 15);
            if (chance.Next(1, 1000) >= captive.wuli)
                continue;
            escaped += captive.name + "-";
            if (GetRandomCityByYanSe(captive.yanse) is { } home)
                (captive.zhuangtai, captive.suozaicity) = (GeneralState.Normal, home.id);
            else
                generals.Remove(captive);
        }
        SaveJiangLing(generals);
        return escaped;
    }
}
