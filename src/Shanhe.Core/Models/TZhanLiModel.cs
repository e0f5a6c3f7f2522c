namespace Shanhe.Core.Models;

/// <summary>A line-up ready for battle, with the bonuses that its generals already carry.</summary>
public sealed class TZhanLiModel
{
    /// <summary>The generals.</summary>
    public List<TJiangLingModel> jllist = [];

    /// <summary>Strength bonus from the commander.</summary>
    public int addwuli;

    /// <summary>Defence bonus from the commander.</summary>
    public int addfangyu;

    /// <summary>Stamina bonus from the adviser.</summary>
    public int addtili;
}
