namespace Shanhe.Core.Cloud;

/// <summary>The cloud realm's fixed numbers and texts.</summary>
public static class YunConfig
{
    /// <summary>Actions a day.</summary>
    public const int MeiRiXingDong = 20;

    /// <summary>Price of a troop token, of any kind.</summary>
    public const int DaoJuBingFuJiaGe = 200;

    /// <summary>Price of an experience book.</summary>
    public const int DaoJuJingYanShu7JiaGe = 400;

    /// <summary>Price of an exploration card.</summary>
    public const int DaoJuTanSuo8JiaGe = 250;

    /// <summary>Price of a small draw card.</summary>
    public const int DaoJuXiaoJiang9JiaGe = 300;

    /// <summary>Price of a medium draw card.</summary>
    public const int DaoJuZhongJiang10JiaGe = 800;

    /// <summary>Price of a large draw card.</summary>
    public const int DaoJuDaJiang11JiaGe = 1500;

    /// <summary>The size of roster at which draw cards are refused.</summary>
    public const int RosterLimit = 21;

    /// <summary>The generals in a formation.</summary>
    public const int FormationSize = 7;

    /// <summary>The level at which a weapon can be forged no further.</summary>
    public const int MaxWeaponLevel = 10;

    public const string strNetError = "网络错误，未能成功链接!";

    public const string NoActionsLeft = "今日行动次数不足!";

    /// <summary>The game's version, as profiles and requests carry it.</summary>
    public static readonly string BanBen = typeof(YunConfig).Assembly.GetName().Version!.ToString(3);
}
