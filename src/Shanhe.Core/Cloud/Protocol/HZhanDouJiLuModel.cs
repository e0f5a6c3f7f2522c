namespace Shanhe.Core.Cloud.Protocol;

/// <summary>A battle in the log of matches.</summary>
public sealed class HZhanDouJiLuModel
{
    /// <summary>The server's number for the battle.</summary>
    public int id;

    /// <summary>The challenger's user id.</summary>
    public int leftuserid;

    /// <summary>His opponent's user id.</summary>
    public int rightuserid;

    /// <summary>The winner's user id.</summary>
    public string winner = "";

    /// <summary>Kind: "PaiWei" ranked or "YouYi" friendly.</summary>
    public string leixing = "";

    /// <summary>Date and time.</summary>
    public string shijian = "";

    /// <summary>The challenger's name.</summary>
    public string leftusername = "";

    /// <summary>His opponent's name.</summary>
    public string rightusername = "";
}
