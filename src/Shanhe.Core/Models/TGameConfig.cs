namespace Shanhe.Core.Models;

/// <summary>Settings that hold for every campaign.</summary>
public sealed class TGameConfig
{
    /// <summary>The name chosen for the card's divine general; empty for a random one.</summary>
    public string shengjiangname = "";

    /// <summary>"1" when rebellions are switched on.</summary>
    public string ispanluan = "";
}
