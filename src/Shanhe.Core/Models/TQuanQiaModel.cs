namespace Shanhe.Core.Models;

/// <summary>A stage of the cloud realm.</summary>
public sealed class TQuanQiaModel
{
    /// <summary>Stage number, from 1.</summary>
    public int wave;

    /// <summary>Name.</summary>
    public string mingcheng = "";

    /// <summary>A few words on the reward.</summary>
    public string jiangli = "";

    /// <summary>Reward code: experience, coins, item kind, weapon number and general flag, joined by "-".</summary>
    public string jiangpin = "";

    /// <summary>The seven enemy generals.</summary>
    public List<TYJLModel> jllsit = [];
}
