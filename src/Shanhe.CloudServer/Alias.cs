namespace Shanhe.CloudServer;

/// <summary>
/// What a player is called in the device-id field of replies to others. A device id is a player's only credential,
/// so it goes to nobody but its owner. An alias never names the caller of a request, and cannot be mistaken for a device id,
/// a name or a computer's id, since none of those holds an underscore.
/// </summary>
static class Alias
{
    const char Mark = '_';

    public static string Of(HRecordModel player) => $"{Mark}{player.id}";

    /// <summary>The player's id; null for a text that is no alias.</summary>
    public static int? Read(string text) =>
        text is [Mark, .. var digits] && digits.All(char.IsAsciiDigit) && int.TryParse(digits, out var id) ? id : null;

    /// <summary>A copy that another player may be sent.</summary>
    public static HRecordModel Shown(HRecordModel player) => new()
    {
        id = player.id,
        deviceid = Of(player),
        username = player.username,
        paiming = player.paiming,
        jifen = player.jifen,
        zhandouli = player.zhandouli,
        pifu = player.pifu,
        zhuceshijian = player.zhuceshijian,
        lasttime = player.lasttime,
    };
}
