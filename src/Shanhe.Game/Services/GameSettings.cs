using Shanhe.Core.Cloud;

namespace Shanhe.Game.Services;

/// <summary>What <c>settings.json</c> in the data folder can change. Every value has a working default.</summary>
sealed class GameSettings
{
    public PlatformSettings Platform { get; init; } = new();

    public CloudSettings Cloud { get; init; } = new();

    public AdSettings Ads { get; init; } = new();
}

/// <summary>What the game platform issues for this game.</summary>
sealed class PlatformSettings
{
    public string ClientId { get; init; } = "shanhe";

    public string ClientToken { get; init; } = "";
}
