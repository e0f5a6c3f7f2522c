using System.Collections.Frozen;

namespace Shanhe.CloudServer;

/// <summary>
/// The forms in which the game writes the texts that the server keeps and serves to other players. Anything else, however it
/// was made, is refused, so that no control or direction-override character, markup or path reaches another game.
/// </summary>
static class TextRules
{
    /// <summary>A new profile's random name may be as short as two characters; a chosen one has at most seven.</summary>
    const int MinNameLength = 2;
    const int MaxNameLength = 7;

    /// <summary>A device id, and the id of a general drawn in the realm: 32 lower-case hexadecimal digits.</summary>
    public static bool IsDeviceId(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigitLower);

    public static bool IsGeneralId(string text) => IsDeviceId(text);

    /// <summary>
    /// A player's name: by the rule of the game's own rename, or the random one that a new profile is given, which the name
    /// tables make and which may hold a forbidden word as a general's may.
    /// </summary>
    public static bool IsPlayerName(string text, IEnumerable<string> forbiddenWords) =>
        text.Length is >= MinNameLength and <= MaxNameLength
        && CommMethond.ValidateInputName(text)
        && (!CommMethond.ValidateInputJingYong(text, forbiddenWords) || IsDrawnName(text));

    static readonly FrozenSet<string> Surnames = NameConfig.CNxinglist.ToFrozenSet();
    static readonly FrozenSet<string> GivenNames = NameConfig.CNminglist.ToFrozenSet();

    /// <summary>
    /// A general's name: drawn from the name tables, which hold Chinese characters only. Other players see it, so it is held to
    /// the forbidden words as a player's name is, unless the tables themselves make it (上官 and 方 make 上官方).
    /// </summary>
    public static bool IsGeneralName(string text, IEnumerable<string> forbiddenWords) =>
        text.Length <= MaxNameLength && CommMethond.ValidateInputName(text)
        && (!CommMethond.ValidateInputJingYong(text, forbiddenWords) || IsDrawnName(text));

    static bool IsDrawnName(string text) =>
        Enumerable.Range(1, Math.Max(0, text.Length - 1)).Any(split => Surnames.Contains(text[..split]) && GivenNames.Contains(text[split..]));
}
