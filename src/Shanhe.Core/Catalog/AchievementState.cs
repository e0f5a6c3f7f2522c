namespace Shanhe.Core.Catalog;

/// <summary>The stored texts of an achievement's state.</summary>
public static class AchievementState
{
    public const string Open = "未完成";
    public const string Done = "已完成";
}
