namespace Shanhe.Core.Observer;

/// <summary>A faction (shili) of an observer game.</summary>
public sealed class GuanChaShiLiModel(string colour)
{
    public const int MaxKeJi = 100, MinXianMing = 30, MaxXianMing = 120;

    public readonly string yanse = colour;

    /// <summary>Technology level, from 1.</summary>
    public int keji = 1;

    /// <summary>Virtue, in percent.</summary>
    public int xianming = 100;

    /// <summary>Cities held, as of the last count.</summary>
    public int citycount;

    /// <summary>Soldiers in cities and on the road, as of the last count.</summary>
    public int bingli;

    /// <summary>Overall strength, as of the last count.</summary>
    public int zongheshili;
}
