namespace Shanhe.Core.Models;

/// <summary>An official rank of the cloud realm.</summary>
public sealed class TYunGuanZhiModel
{
    /// <summary>Rank number, 1 to 30.</summary>
    public int xuhao;

    /// <summary>Title.</summary>
    public string mingcheng = "";
}
