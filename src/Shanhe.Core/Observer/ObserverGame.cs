using Shanhe.Core.Campaign;

namespace Shanhe.Core.Observer;

/// <summary>
/// One game of the observer mode: computer factions fight until one is left. It lives in memory, and stores only an achievement.
/// </summary>
public sealed partial class ObserverGame
{
    const float SecondsInDay = 0.4f, SecondsBetweenDrifts = 5;

    readonly DLLController stored;
    readonly List<CityForGuanChaManager> governors;
    float youxijishi, shengjijishi;

    /// <param name="caiceyanse">The faction that the player expects to win.</param>
    public ObserverGame(GuanChaMapModel map, string caiceyanse, DLLController stored)
    {
        (chooseMap, this.caiceyanse, this.stored) = (map, caiceyanse, stored);
        dtyouxishijian = map.youxishijian;
        allcitylist = GuanChaConfig.GetCityList(map);
        governors = allcitylist.ConvertAll(city => new CityForGuanChaManager(this, city));
        shililist = GuanChaConfig.GetColorTypeByWave(map).ConvertAll(yanse => new GuanChaShiLiModel(yanse));
        Cards = new InterventionCards(this);
        RefreshLeftShiLi();
    }

    /// <summary>Raised once, with the words that tell the player how his prediction did.</summary>
    public event Action<string>? Ended;

    public GuanChaMapModel chooseMap { get; }

    /// <summary>The predicted winner's colour.</summary>
    public string caiceyanse { get; }

    /// <summary>The game date.</summary>
    public DateOnly dtyouxishijian { get; internal set; }

    public List<CityModel> allcitylist { get; }

    /// <summary>Every faction that the game began with, the strongest first.</summary>
    public List<GuanChaShiLiModel> shililist { get; private set; }

    /// <summary>The factions that still hold a city.</summary>
    public IEnumerable<GuanChaShiLiModel> Survivors => shililist.Where(faction => faction.citycount > 0);

    /// <summary>The scale of the strength bars: just above the greatest strength yet seen.</summary>
    public int maxsildervalue { get; private set; }

    public InterventionCards Cards { get; }

    public bool isPause { get; set; }

    public bool HasEnded { get; private set; }

    internal IChance Chance => stored.Chance;

    public string NameOf(string yanse) => GuanChaConfig.GetShiLiNameByYanSe(yanse, chooseMap);

    public GuanChaShiLiModel GetShiLiModel(string yanse) => shililist.First(faction => faction.yanse == yanse);

    public void Step(float dt)
    {
        if (isPause || HasEnded)
            return;
        if ((youxijishi += dt) >= SecondsInDay)
            (youxijishi, dtyouxishijian) = (0, dtyouxishijian.AddDays(1));
        if ((shengjijishi += dt) >= SecondsBetweenDrifts)
        {
            shengjijishi = 0;
            shililist.ForEach(Drift);
        }
        foreach (var governor in governors)
            governor.Step(dt);
        StepTroops(dt);
    }

    /// <summary>Counts every faction anew, ranks them, and ends the game when one is left.</summary>
    public void RefreshLeftShiLi()
    {
        foreach (var faction in shililist)
        {
            var cities = allcitylist.FindAll(city => city.yanse == faction.yanse);
            faction.citycount = cities.Count;
            faction.bingli = cities.Sum(city => city.bingli)
                + troops.Where(troop => troop.yanse == faction.yanse).Sum(troop => troop.bingli);
            var might = faction.bingli + 100 * faction.citycount + 10 * faction.keji;
            faction.zongheshili = (int)MathF.Round(faction.xianming / 100f * might);
            if (faction.zongheshili > maxsildervalue)
                maxsildervalue = faction.zongheshili + 1;
        }
        shililist = [.. shililist.OrderByDescending(faction => faction.zongheshili)];
        if (!HasEnded && Survivors.ToList() is [var last])
            GameEnd(last.yanse);
    }

    void Drift(GuanChaShiLiModel faction)
    {
        var (learns, changes, change) = (Chance.Next(0, 100) > 75, Chance.Next(0, 100) > 50, Chance.Next(-5, 6));
        if (learns)
            faction.keji = Math.Min(faction.keji + 1, GuanChaShiLiModel.MaxKeJi);
        if (changes)
            faction.xianming = Math.Clamp(faction.xianming + change, GuanChaShiLiModel.MinXianMing, GuanChaShiLiModel.MaxXianMing);
    }

    void GameEnd(string lastyanse)
    {
        HasEnded = true;
        var wasRight = lastyanse == caiceyanse;
        if (wasRight && AchievementEarned() is { } code)
            stored.SaveWanChengChengJiuByCodeForGuanCha(code);
        var verdict = wasRight ? "您真是神机妙算！" : "很可惜，预测失败了！";
        Ended?.Invoke($"您预测的获胜势力为：{NameOf(caiceyanse)}<br>实际获胜的势力为：{NameOf(lastyanse)}<br><br>{verdict}");
    }

    string? AchievementEarned() => (chooseMap.id, caiceyanse) switch
    {
        (1, GameConfig.shenlv) when dtyouxishijian < chooseMap.youxishijian.AddYears(10) => "48",
        (3, GameConfig.fen) => "62",
        _ => Cards.isUserAd ? null : "47",
    };
}
