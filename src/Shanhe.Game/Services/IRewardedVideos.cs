namespace Shanhe.Game.Services;

/// <summary>A provider of rewarded videos.</summary>
interface IRewardedVideos
{
    void Initialise(AdSettings settings);

    /// <summary>Completes with a video that is ready to show, or with null when none could be loaded.</summary>
    Task<IRewardedVideo?> Load(string slot);
}

interface IRewardedVideo
{
    /// <summary>Plays over the scene. When it closes, tells whether the reward was earned.</summary>
    void Show(Scene scene, Action<bool> closed);
}

/// <summary>What a video provider issues for this game. The stand-in reads none of it.</summary>
sealed class AdSettings
{
    public string AppId { get; set; } = "shanhe";

    public string AppName { get; set; } = "山河";

    public string Slot { get; set; } = "reward";

    /// <summary>Further values, handed to the provider unread: user segment, mediation and privacy options.</summary>
    public Dictionary<string, string> Options { get; set; } = [];
}
