namespace Shanhe.Game.Services;

/// <summary>The diagnostic log.</summary>
interface IGameLog
{
    /// <summary>Where the player finds it.</summary>
    string Location { get; }

    void Info(string message);

    void Error(string message, Exception? error = null);
}
