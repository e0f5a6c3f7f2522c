namespace Shanhe.Core.Models;

/// <summary>A general's slot in a saved cloud formation, or an enemy of a stage.</summary>
public sealed class TYJLModel
{
    /// <summary>The id of the general who stands here.</summary>
    public string id = "";

    /// <summary>Class.</summary>
    public string leixing = "";

    /// <summary>Portrait and figure.</summary>
    public string touxiang = "";

    /// <summary>Name; stage enemies have none.</summary>
    public string name = "";

    /// <summary>Level.</summary>
    public int level;

    /// <summary>Troop kind, 1 to 6.</summary>
    public int bingzhong;

    /// <summary>Strength.</summary>
    public int wuli;

    /// <summary>Intelligence.</summary>
    public int zhili;

    /// <summary>Stamina.</summary>
    public int tili;

    /// <summary>Defence.</summary>
    public int fangyu;

    /// <summary>Leadership.</summary>
    public int tongshuai;

    /// <summary>Skill id; 0 for none.</summary>
    public int wujiangji;

    /// <summary>Battle row, "1" to "3", or empty.</summary>
    public string battlewz = "";

    /// <summary>Formation cell, "1" to "12".</summary>
    public string zhenxingweizhi = "";

    /// <summary>Post: "ZhuJiang" commander, "CanMou" adviser, or empty.</summary>
    public string zhenxingzhiwu = "";
}
