namespace Shanhe.Core.Tests.Support;

static class NoticeText
{
    /// <summary>What the player reads: the empty text where the rule went ahead without a word.</summary>
    public static string TextOf(this Notice? notice) => notice?.Text ?? "";
}
