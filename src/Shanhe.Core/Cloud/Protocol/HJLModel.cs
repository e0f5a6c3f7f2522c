namespace Shanhe.Core.Cloud.Protocol;

/// <summary>A general of an uploaded formation. His stats include his weapons, but no formation bonus.</summary>
public sealed class HJLModel
{
    /// <summary>The server's number for the row.</summary>
    public int id;

    /// <summary>The owner's device id, filled in by the server.</summary>
    public string deviceid = "";

    /// <summary>The owner's user id, filled in by the server.</summary>
    public int userid;

    /// <summary>His id in the owner's roster.</summary>
    public string jianglingid = "";

    /// <summary>Class.</summary>
    public string leixing = "";

    /// <summary>Name.</summary>
    public string name = "";

    /// <summary>Level.</summary>
    public int dengji;

    /// <summary>Leadership.</summary>
    public int tongshuai;

    /// <summary>Strength.</summary>
    public int wuli;

    /// <summary>Intelligence.</summary>
    public int zhili;

    /// <summary>Stamina.</summary>
    public int tili;

    /// <summary>Defence.</summary>
    public int fangyu;

    /// <summary>Skill id; 0 for none.</summary>
    public int jineng;

    /// <summary>Portrait and figure.</summary>
    public string touxiang = "";

    /// <summary>Formation cell, "1" to "12".</summary>
    public string weizhi = "";

    /// <summary>Post: "ZhuJiang" commander, "CanMou" adviser, or empty.</summary>
    public string zhiwu = "";

    /// <summary>Battle row, "1" to "3", or empty.</summary>
    public string battlewz = "";

    /// <summary>Troop kind, 1 to 6.</summary>
    public int bingzhong;

    /// <summary>Time of the last change.</summary>
    public string lasttime = "";
}
