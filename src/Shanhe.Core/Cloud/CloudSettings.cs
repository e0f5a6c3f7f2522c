using System.Collections.Immutable;

namespace Shanhe.Core.Cloud;

/// <summary>What <c>settings.json</c> may say about the cloud realm. Left alone, it plays against the stand-in server.</summary>
public sealed class CloudSettings
{
    /// <summary>A name that no real server can have.</summary>
    public const string StandInHost = "stand-in.invalid";

    static readonly ImmutableArray<string> BuiltInBannedWords =
        ["管理员", "客服", "官方", "系统", "傻逼", "操你", "妈的", "赌博", "色情", "admin", "fuck", "shit"];

    /// <summary>The server's address, ending in <c>user.aspx</c>. Empty means the stand-in inside the game.</summary>
    public string ServerUrl { get; set; } = "";

    /// <summary>A site whose "Date" header tells the time. Empty means the server.</summary>
    public string TimeUrl { get; set; } = "";

    // These three are shared with the server. The first two also sign the saved lists,
    // so changing their defaults would lock every player out of the realm.

    /// <summary>Written before a text that is signed.</summary>
    public string KeyStart { get; set; } = "YunShan";

    /// <summary>Written after a text that is signed.</summary>
    public string KeyEnd { get; set; } = "He7q2K";

    /// <summary>Masks requests and signed replies.</summary>
    public string YunXorKey { get; set; } = "WanLiHeShan";

    /// <summary>Words that no player's name may hold, in place of the built-in ones.</summary>
    public string[]? BannedWords { get; set; }

    public IReadOnlyList<string> ForbiddenWords => BannedWords ?? (IReadOnlyList<string>)BuiltInBannedWords;

    public bool UsesStandIn => ServerUrl == "";

    /// <summary>Where requests are posted.</summary>
    public string YunUrl => UsesStandIn ? $"https://{StandInHost}/user.aspx" : ServerUrl;

    /// <summary>
    /// Whether requests may go to <see cref="ServerUrl"/>: by HTTPS, or by plain HTTP only to this machine.
    /// The device id travels in every request, and it is all that a player has to prove who he is.
    /// </summary>
    public bool IsServerSafe => UsesStandIn || IsSafe(ServerUrl);

    /// <summary>Whether <see cref="ServerUrl"/> is a web address at all, which a port past 65535 or a missing host is not.</summary>
    public bool IsServerValid => UsesStandIn || IsValid(ServerUrl);

    /// <summary>
    /// Whether the time may be asked of <see cref="TimeUrl"/>, by the same rule: the day's actions are renewed by its date,
    /// so that no one on the way may tell a game another day.
    /// </summary>
    public bool IsTimeSafe => TimeUrl == "" ? IsServerSafe : IsSafe(TimeUrl);

    /// <summary>Whether <see cref="TimeUrl"/> is a web address at all.</summary>
    public bool IsTimeValid => TimeUrl == "" ? IsServerValid : IsValid(TimeUrl);

    /// <summary>Whether <see cref="YunXorKey"/> can mask anything: an empty key would leave every request unsent.</summary>
    public bool HasMaskKey => !string.IsNullOrEmpty(YunXorKey);

    /// <summary>Where the time is asked for.</summary>
    public string NetworkTimeUrl => TimeUrl == "" ? YunUrl : TimeUrl;

    /// <summary>HTTP or HTTPS, to a named host on a port that can be.</summary>
    static bool IsValid(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttps || address.Scheme == Uri.UriSchemeHttp)
        && address.Host != "";

    /// <summary>HTTPS, or plain HTTP to this machine.</summary>
    static bool IsSafe(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback));
}
