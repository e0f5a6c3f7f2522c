namespace Shanhe.Core.Cloud.Protocol;

/// <summary>A row of the leaderboard.</summary>
public sealed class HPaiMingModel
{
    /// <summary>The server's number for the row.</summary>
    public int id;

    /// <summary>Device id; a server need not give it away.</summary>
    public string deviceid = "";

    /// <summary>Display name.</summary>
    public string username = "";

    /// <summary>Place.</summary>
    public int paiming;

    /// <summary>Ranked points.</summary>
    public int jifen;

    /// <summary>Combat power.</summary>
    public int zhandouli;
}
