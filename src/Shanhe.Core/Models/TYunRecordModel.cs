namespace Shanhe.Core.Models;

/// <summary>The player's profile in the cloud realm: one for each device.</summary>
public sealed class TYunRecordModel
{
    /// <summary>The player's key at the server.</summary>
    public string deviceid = "";

    /// <summary>Display name.</summary>
    public string username = "";

    /// <summary>Official rank, 1 to 30.</summary>
    public int guanzhi;

    /// <summary>Coins.</summary>
    public int qian;

    /// <summary>Actions left today.</summary>
    public int dangrixingdong;

    /// <summary>Time of the last work.</summary>
    public string dagongshijian = "";

    /// <summary>Time of the last attendance at court.</summary>
    public string shangchaoshijian = "";

    /// <summary>Time at which the salary was last taken.</summary>
    public string fenglushijian = "";

    /// <summary>Date of the last daily refresh.</summary>
    public string shuaxinshijian = "";

    /// <summary>Works done today.</summary>
    public int dangridagongcishu;

    /// <summary>Troop skin: empty, or "-1" to "-4".</summary>
    public string pifu = "";

    /// <summary>Place in the ranking, as the server last told it.</summary>
    public int paiming;

    /// <summary>Combat power of the formation last offered for upload.</summary>
    public int zhanli;

    /// <summary>Ranked points, as the server last told them.</summary>
    public int jifen;

    /// <summary>Date on which the daily ranking reward was last taken.</summary>
    public string daypaiweijiangli = "";

    /// <summary>The next stage to clear.</summary>
    public int guanqia;

    /// <summary>Date of the last change of name.</summary>
    public string gaimingshijian = "";

    /// <summary>"has" once a formation has been uploaded.</summary>
    public string isshangchuan = "";

    /// <summary>The version of the game that made the profile.</summary>
    public string banben = "";

    /// <summary>Date of the first entry.</summary>
    public string shoucishijian = "";
}
