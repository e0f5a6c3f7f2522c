namespace Shanhe.Core.Cloud.Protocol;

/// <summary>A past ranked season.</summary>
public sealed class HPaiWeiSaiJiModel
{
    /// <summary>The season's key.</summary>
    public int id;

    /// <summary>Its sequence number.</summary>
    public int xuhao;

    /// <summary>Its name.</summary>
    public string mingcheng = "";

    /// <summary>Its best players, in the form of <see cref="SeasonTopList"/>.</summary>
    public string wanjia = "";

    /// <summary>The time at which it was closed.</summary>
    public string shijian = "";
}
