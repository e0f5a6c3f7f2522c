namespace Shanhe.Core.Catalog;

/// <summary>The game's fixed numbers and catalogues. Catalogue rows are shared: copy one before changing it.</summary>
public static partial class GameConfig
{
    /// <summary>The most commerce a city can have.</summary>
    public const int MaxShangYe = 999;

    /// <summary>The most agriculture a city can have.</summary>
    public const int MaxNongYe = 999;

    /// <summary>A general's highest level.</summary>
    public const int MaxJiangLingLevel = 10;

    /// <summary>The experience in one book.</summary>
    public const int JingYanShuJingYan = 200;

    /// <summary>Gems a month, before technology.</summary>
    public const int BaoShiShouYi = 10;

    /// <summary>The price of scouting once.</summary>
    public const int ZhenChaJiaGe = 30;

    /// <summary>The largest garrison that conscription can raise.</summary>
    public const int MaxCityBingLi = 50;

    /// <summary>Money for each conscript.</summary>
    public const int ZhengBingQianPer = 40;

    /// <summary>Food for each conscript.</summary>
    public const int ZhengBingLiangPer = 25;

    /// <summary>Food for each man sent on a sortie.</summary>
    public const int ChuZhengLiangPer = 15;

    /// <summary>Gems for watching a video.</summary>
    public const int AdBaoShi = 30;

    /// <summary>The most soldiers that any general leads.</summary>
    public const int MaxSoldiersPerGeneral = 15;

    public const int DaysPerMonth = 30;

    /// <summary>How many generals take the field for a city of this level.</summary>
    public static int GetShangXianShuLiangByCityLevel(int level) => level is >= 1 and <= 3 ? level + 6 : 0;

    /// <summary>The experience needed to leave a level.</summary>
    public static int GetJingYanShangXianByLevel(int level) => level switch
    {
        MaxJiangLingLevel => 999999,
        1 => 200,
        _ => 240 * level,
    };

    /// <summary>How many soldiers a general of this level can lead.</summary>
    public static int GetJiangLingBingLiShangXianByLevel(int level) => level >= MaxJiangLingLevel ? MaxSoldiersPerGeneral : level + 4;

    /// <summary>How many generals the city can hold.</summary>
    public static int GetJiangLingShangXianByCity(CityModel city) => city.dengji switch
    {
        3 => 12,
        2 => 10,
        _ => 8,
    };

    /// <summary>The name of a difficulty.</summary>
    public static string GetChineseNanDuByXuHao(string xuhao) => xuhao switch
    {
        Difficulty.Easy => "简单",
        Difficulty.Medium => "中等",
        Difficulty.Hard => "困难",
        Difficulty.Hell => "地狱",
        _ => "",
    };

    /// <summary>The name of a kind of battle.</summary>
    public static string GetBattleLeiXingByCode(string code) => code switch
    {
        BattleKind.GongCheng => "攻城战",
        BattleKind.ShouCheng => "守城战",
        BattleKind.ZaoYu => "遭遇战",
        _ => "",
    };

    /// <summary>The name of a troop kind.</summary>
    public static string GetBingZhongNameByCode(int code) => code switch
    {
        1 => "重甲兵",
        2 => "剑士",
        3 => "刺客",
        4 => "炸弹兵",
        5 => "魔法兵",
        6 => "弓箭兵",
        _ => "",
    };
}
