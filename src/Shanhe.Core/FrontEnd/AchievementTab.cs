namespace Shanhe.Core.FrontEnd;

/// <summary>The ways to narrow the list of achievements.</summary>
public static class AchievementTab
{
    public const string All = "";

    /// <summary>Not yet completed.</summary>
    public const string WeiWanCheng = "WeiWanCheng";

    /// <summary>Completed.</summary>
    public const string YiWanCheng = "YiWanCheng";

    /// <summary>Those that have to do with the cloud realm.</summary>
    public const string YunJie = "YunJie";

    public static bool Holds(string tab, TChengJiuModel achievement) => tab switch
    {
        WeiWanCheng => achievement.iswancheng == AchievementState.Open,
        YiWanCheng => achievement.iswancheng == AchievementState.Done,
        YunJie => achievement.shuoming.Contains("云界"),
        _ => true,
    };
}
