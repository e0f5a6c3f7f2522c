namespace Shanhe.Core.Cloud.Protocol;

/// <summary>A player as the server knows him.</summary>
public sealed class HRecordModel
{
    /// <summary>User id, given by the server.</summary>
    public int id;

    /// <summary>Device id.</summary>
    public string deviceid = "";

    /// <summary>Display name.</summary>
    public string username = "";

    /// <summary>Place in the ranking; 0 for none.</summary>
    public int paiming;

    /// <summary>Ranked points.</summary>
    public int jifen;

    /// <summary>Combat power of the uploaded formation.</summary>
    public int zhandouli;

    /// <summary>Troop skin.</summary>
    public string pifu = "";

    /// <summary>Time of registration.</summary>
    public string zhuceshijian = "";

    /// <summary>Time of the last change.</summary>
    public string lasttime = "";
}
