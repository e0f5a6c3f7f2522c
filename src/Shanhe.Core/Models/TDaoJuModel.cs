namespace Shanhe.Core.Models;

/// <summary>A stack of items.</summary>
public sealed class TDaoJuModel
{
    /// <summary>Name.</summary>
    public string mingcheng = "";

    /// <summary>Picture key.</summary>
    public string tupian = "";

    /// <summary>Kind. In a campaign: 1 revive water, 2 morale water, 3 experience book, 4 to 9 the tokens of troop kinds 1 to 6.</summary>
    public int leixing;

    /// <summary>Number held.</summary>
    public int shuliang;

    /// <summary>Description.</summary>
    public string miaoshu = "";

    public TDaoJuModel Copy() => (TDaoJuModel)MemberwiseClone();
}
