namespace Shanhe.Core.Cloud;

/// <summary>The values of <see cref="TYBattleInfoModel.leixing"/>.</summary>
public static class CloudBattleKind
{
    /// <summary>A stage.</summary>
    public const string Wave = "Wave";

    /// <summary>A ranked match.</summary>
    public const string PaiWei = "PaiWei";

    /// <summary>A friendly match.</summary>
    public const string YouYi = "YouYi";
}
