namespace Shanhe.Core.Models;

/// <summary>The cloud battle that waits to be fought. The player is always on the left.</summary>
public sealed class TYBattleInfoModel
{
    /// <summary>Kind: "Wave" stage, "PaiWei" ranked match or "YouYi" friendly match.</summary>
    public string leixing = "";

    /// <summary>The number of the stage; 0 in a match.</summary>
    public int waveindex;

    /// <summary>The player's device id; empty in a stage.</summary>
    public string leftdeviceid = "";

    /// <summary>The player's combat power.</summary>
    public int leftzhanli;

    /// <summary>The player's generals, ready for battle.</summary>
    public List<TJiangLingModel> leftjianglinglist = [];

    /// <summary>Strength added to each of the player's soldiers.</summary>
    public int leftaddwuli;

    /// <summary>Defence added to each of the player's soldiers.</summary>
    public int leftaddfangyu;

    /// <summary>Stamina added to each of the player's soldiers.</summary>
    public int leftaddtili;

    /// <summary>The player's name.</summary>
    public string leftname = "";

    /// <summary>The player's troop skin.</summary>
    public string leftpifu = "";

    /// <summary>The opponent's device id; empty in a stage.</summary>
    public string rightdeviceid = "";

    /// <summary>The opponent's combat power.</summary>
    public int rightzhanli;

    /// <summary>The opponent's generals, ready for battle.</summary>
    public List<TJiangLingModel> rightjianglinglist = [];

    /// <summary>Strength added to each of the opponent's soldiers.</summary>
    public int rightaddwuli;

    /// <summary>Defence added to each of the opponent's soldiers.</summary>
    public int rightaddfangyu;

    /// <summary>Stamina added to each of the opponent's soldiers.</summary>
    public int rightaddtili;

    /// <summary>The opponent's name.</summary>
    public string rightname = "";

    /// <summary>The opponent's troop skin.</summary>
    public string rightpifu = "";
}
