namespace Shanhe.Core.Models;

/// <summary>A faction's row in the faction list; never stored.</summary>
public sealed class TShiLiModel
{
    /// <summary>Unused.</summary>
    public string id = "";

    /// <summary>Colour code.</summary>
    public string yanse = "";

    /// <summary>The faction's name on this map.</summary>
    public string mingcheng = "";

    /// <summary>Cities held.</summary>
    public int citycount;

    /// <summary>Generals.</summary>
    public int jianglingcount;

    /// <summary>Soldiers of its generals and cities.</summary>
    public int binglicount;

    /// <summary>Mean level of its generals.</summary>
    public int pingjunlevel;
}
