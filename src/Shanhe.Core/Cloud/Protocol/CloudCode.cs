/*
 * Names the server's reply texts, which CloudReply matches exactly, case included.
 */
namespace Shanhe.Core.Cloud.Protocol;

/// <summary>The server's one-word replies.</summary>
public static class CloudCode
{
    public const string Ok = "ok";

    /// <summary>The season is being settled.</summary>
    public const string JieSuan = "JieSuan";

    /// <summary>
    /// CloudClient also borrows this code's message for replies that fail their signature check.
    /// </summary>
    public const string BadData = "999";
    /// <summary>
    /// When RetryAt is set, CloudReply.Refusal adds that time to the message.
    /// </summary>
    public const string OutOfRange = "901";
    public const string OldVersion = "100";
    public const string NameTaken = "NameChongFu";
    public const string ForbiddenSkills = "902";
    public const string NoSuchMethod = "998";
}
