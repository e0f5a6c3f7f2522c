using System.Collections.Immutable;
using static Shanhe.Core.Catalog.GameConfig;

namespace Shanhe.Core.Campaign.Map.Stories;

// The turns of the stories that do more than win or lose the campaign.
sealed partial class Storyteller
{
    /// <summary>Who gets which cities when the Han realm falls apart.</summary>
    static readonly ImmutableArray<(string Colour, int[] Cities)> Warlords =
    [
        (fen, [9, 11]), (red, [36, 37]), (mi, [7]), (qingse, [32]),
        (danzi, [16, 19]), (zise, [18]), (shenlan, [26, 27]), (chengse, [14, 15, 28, 31]),
    ];

    static readonly ImmutableArray<string> RebelPair = [MeleeNames.Second, MeleeNames.Sixth];

    bool KeepsZhaoGenerals => Live.IsHasSelfJiangLing("李牧") || Live.IsHasSelfJiangLing("廉颇");

    /// <summary>The player joins the green house and takes it over.</summary>
    void XiaoZaoChuan01()
    {
        Live.RecolourGenerals(general => general.yanse == cuilv, green);
        Live.RecolourTroops(troop => troop.yanse == cuilv, _ => green);
        GiveCities(city => city.yanse == cuilv, green);
        map.ChangeRecord(record => record.selfyanse = green);
    }

    /// <summary>The green house died out first.</summary>
    void XiaoZaoChuan02()
    {
        Defeat();
        SaveState(StoryState.Orphaned);
    }

    /// <summary>The player's southern cities fall to his ally.</summary>
    void ZhaoYunJiuZhu()
    {
        Secede(city => city.yanse == Player && city.id is 29 or 30 or (>= 41 and <= 46), red);
        SaveState(StoryState.Over);
    }

    /// <summary>The realm splits among the warlords.</summary>
    void DongHanWeiYa()
    {
        foreach (var (colour, cities) in Warlords)
            Secede(city => cities.Contains(city.id), colour);
        Live.DongHanWeiYaChangeBuDui();
    }

    /// <summary>The lord is betrayed, and the player goes on from one city.</summary>
    void BenNengSiZhanShen()
    {
        Secede(city => city.yanse == Player && city.id != 10, danzi);
        Live.DeleteJiangLingByName("织田信长");
        Live.BenNengSiChangeBuDui();
        FoundFaction(10, fengchengreen);
    }

    /// <summary>The immortals take over every other faction.</summary>
    void FengShenXiaFan2()
    {
        ChangeCities(city => city.yanse != Player && city.yanse != grey, city =>
        {
            city.yanse = fen;
            Live.AddStoryGenerals("FengShenXiaFan", fen, city.id);
        });
        Live.FengShenChangeJiangLin();
        SaveState(StoryState.Over);
    }

    /// <summary>The rival sect sends the player generals, money and food.</summary>
    void FengShenXiaFan3()
    {
        Live.AddStoryGenerals("FengShenXiaFanForLuoYang", blue, 39);
        map.Stored.QianAndLiangShiChange(2800, 2800);
    }

    /// <summary>Five states leave the player two cities and one new general.</summary>
    void TianDanFuGuo()
    {
        GiveCities(city => city.yanse == Player && city.id is not (22 or 23), danzi);
        Live.DeleteJiangLingList(Live.GetSelfAllJiangLingList());
        Live.AddStoryGenerals("TianDan", yellow, 22);
        Live.AddStoryGenerals("ZiBoLiangRen", danzi, 21);
        SaveState(StoryState.Over);
    }

    /// <summary>The slanderer leaves for the green faction, and everything outside the capital follows him.</summary>
    void ZhanShenGuoKai()
    {
        if (Live.GetSelfAllJiangLingList().Find(general => general.name == "郭开") is { } slanderer)
        {
            slanderer.suozaicity = 5;
            Live.LeaveTroops([slanderer.id]);
        }
        GiveCities(city => city.yanse == Player && city.id != 13, green);
        Live.RecolourGenerals(general => general.yanse == Player && general.suozaicity != 13, green);
        Live.RecolourTroops(troop => troop.yanse == Player, _ => green);
        SaveState(StoryState.Over);
    }

    bool IsRebelPairAlone() => Live.GetJiangLingListByCityId(13) is [var first, var second]
        && first.yanse == Player && RebelPair.ToHashSet().SetEquals([first.name, second.name]);

    /// <summary>The two rebels found a faction, which the player leads from now on.</summary>
    void FanZeiZuHe()
    {
        Live.GetJiangLingListByCityId(13).First(general => general.name == RebelPair[0]).touxiang = "jl42";
        FoundFaction(13, hei);
    }

    /// <summary>The conqueror is put to death and the old capital rises again.</summary>
    void YouErFuMing()
    {
        GiveCities(city => city.id == 3, green);
        Live.DongHanChangeJiangLin(map.City(3));
        Live.DeleteJiangLingByName("邓艾");
        SaveState(StoryState.Over);
    }
}
