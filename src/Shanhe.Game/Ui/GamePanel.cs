namespace Shanhe.Game.Ui;

/// <summary>A part of a screen that can reach the game, once it is in a scene: from <see cref="Node.Start"/> on.</summary>
abstract class GamePanel : Panel
{
    /// <summary>Raised when the panel has closed itself; not when its scene ends.</summary>
    public event Action? Closed;

    protected GameContext Game => ((GameScene)Scene).Game;

    protected CommManager Comm => Game.Comm;

    public void Close()
    {
        Remove();
        Closed?.Invoke();
    }
}
