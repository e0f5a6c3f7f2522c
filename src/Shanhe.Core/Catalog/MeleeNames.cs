namespace Shanhe.Core.Catalog;

/// <summary>The nicknames of the melee that stories and achievements single out.</summary>
public static class MeleeNames
{
    public const string First = "云中客";
    public const string Second = "夜雨声";
    public const string Third = "半盏茶";
    public const string Fourth = "铁锅侠";
    public const string Fifth = "小笼包";
    public const string Sixth = "不睡觉";
}
