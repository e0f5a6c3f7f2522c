using Shanhe.Core.Cloud;

namespace Shanhe.Game.Services;

/// <summary>What <c>settings.json</c> in the data folder can change. Every value has a working default.</summary>
sealed class GameSettings
{
    public PlatformSettings Platform { get; set; } = new();

    public CloudSettings Cloud { get; set; } = new();

    public AdSettings Ads { get; set; } = new();
}

/// <summary>What the game platform issues for this game.</summary>
sealed class PlatformSettings
{
    public string ClientId { get; set; } = "shanhe";

    public string ClientToken { get; set; } = "";
}
