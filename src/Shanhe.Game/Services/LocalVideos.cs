namespace Shanhe.Game.Services;

/// <summary>Stands in for a video provider with a short film of our own. It uses no network.</summary>
sealed class LocalVideos : IRewardedVideos, IRewardedVideo
{
    public void Initialise(AdSettings settings) { }

    public Task<IRewardedVideo?> Load(string slot) => Task.FromResult<IRewardedVideo?>(this);

    public void Show(Scene scene, Action<bool> closed) => scene.Add(new VideoPanel(closed));
}
