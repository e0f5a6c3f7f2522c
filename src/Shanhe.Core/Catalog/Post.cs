namespace Shanhe.Core.Catalog;

/// <summary>The stored codes of the two posts in a line-up.</summary>
public static class Post
{
    public const string Commander = "ZhuJiang";
    public const string Adviser = "CanMou";
}
