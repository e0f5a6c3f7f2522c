namespace Shanhe.Core.Cloud.Protocol;

/// <summary>What can be asked of the server.</summary>
public static class CloudMethod
{
    /// <summary>Enter the realm.</summary>
    public const string ChuCiJianLi = "ChuCiJianLi";

    /// <summary>Upload a formation.</summary>
    public const string UpLoadZhenXing = "UpLoadZhenXing";

    /// <summary>The player's standing, and his opponents.</summary>
    public const string GetPaWeiInfo = "GetPaWeiInfo";

    /// <summary>Both sides of a ranked match.</summary>
    public const string GetBattleInfo = "GetBattleInfo";

    /// <summary>Both sides of a friendly match.</summary>
    public const string GetYouYiSaiInfo = "GetYouYiSaiInfo";

    /// <summary>The log of matches.</summary>
    public const string GetZhanDouJiLu = "GetZhanDouJiLu";

    /// <summary>The leaderboard.</summary>
    public const string GetPaiMingList = "GetPaiMingList";

    /// <summary>The past seasons.</summary>
    public const string GetPaiWeiSaiJi = "GetPaiWeiSaiJi";

    /// <summary>Report a ranked match.</summary>
    public const string PaiWeiShangChuanShuJu = "PaiWeiShangChuanShuJu";

    /// <summary>Report a friendly match.</summary>
    public const string YouYiShangChuanShuJu = "YouYiShangChuanShuJu";
}
