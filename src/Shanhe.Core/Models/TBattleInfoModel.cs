namespace Shanhe.Core.Models;

/// <summary>The battle that waits to be fought. The player is always on the left.</summary>
public sealed class TBattleInfoModel
{
    /// <summary>Kind: "GongCheng" siege, "ShouCheng" defence or "ZaoYu" road encounter.</summary>
    public string battleleixing = "";

    /// <summary>The player's colour code.</summary>
    public string leftyanse = "";

    /// <summary>The opponent's colour code.</summary>
    public string rightyanse = "";

    /// <summary>The player's troop, in a siege or an encounter.</summary>
    public string leftbuduiid = "";

    /// <summary>The defended city, or the one the player's troop set out from.</summary>
    public int leftcityid;

    /// <summary>The opposing troop, in a defence or an encounter.</summary>
    public string rightbuduiid = "";

    /// <summary>The besieged city, or the one the opposing troop set out from.</summary>
    public int rightcityid;

    /// <summary>The player's combat power.</summary>
    public int leftzhandouli;

    /// <summary>The opponent's combat power.</summary>
    public int rightzhandouli;

    /// <summary>The player's line-up.</summary>
    public List<TJiangLingModel> leftjianglinglist = [];

    /// <summary>The opponent's line-up.</summary>
    public List<TJiangLingModel> rightjianglinglist = [];

    /// <summary>The player's attack bonus.</summary>
    public int leftaddgongji;

    /// <summary>The opponent's attack bonus.</summary>
    public int rightaddgongji;

    /// <summary>The player's defence bonus.</summary>
    public int leftaddfangyu;

    /// <summary>The opponent's defence bonus.</summary>
    public int rightaddfangyu;

    /// <summary>The player's stamina bonus.</summary>
    public int leftaddtili;

    /// <summary>The opponent's stamina bonus.</summary>
    public int rightaddtili;

    /// <summary>Skill release: "Auto" as soon as ready, empty by hand.</summary>
    public string jinengshifang = "";
}
