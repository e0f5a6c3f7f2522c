namespace Shanhe.Core.Campaign.Map.Stories;

/// <summary>Values of <see cref="TRecordModel.juqing"/>. On some maps it holds a decimal counter instead.</summary>
public static class StoryState
{
    public const string Untold = "";
    public const string Begun = "1";

    /// <summary>The house that the player was to join has died out.</summary>
    public const string Orphaned = "2";

    /// <summary>The player took 汉中 with every condition met.</summary>
    public const string HanZhong = "HANZHONG";

    /// <summary>The player took 播磨 with every condition met.</summary>
    public const string BoMo = "BOMO";

    public const string Lost = "LOST";
    public const string Over = "OVER";
}
