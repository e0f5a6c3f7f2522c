namespace Shanhe.Game.Ui;

/// <summary>A part of a screen that can reach the game, once it is in a scene: from <see cref="Node.Start"/> on.</summary>
abstract class GamePanel : Panel
{
    /// <summary>Raised when the panel has closed itself; not when its scene ends.</summary>
    public event Action? Closed;

    protected GameContext Game => ((GameScene)Scene).Game;

    protected CommManager Comm => Game.Comm;

    /// <summary>Leaves the scene by the way that the scene catalogue gives this button of its panels.</summary>
    protected void Leave(string button) => Comm.Go(SceneCatalog.LeaveBy(Scene.Name ?? "", button));

    public void Close()
    {
        Remove();
        Closed?.Invoke();
    }
}
