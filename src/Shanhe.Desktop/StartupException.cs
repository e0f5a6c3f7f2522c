namespace Shanhe.Desktop;

/// <summary>The game cannot start, for a reason that its message tells the player.</summary>
/// <param name="folder">The data folder, when the reason lies there.</param>
sealed class StartupException(string message, Exception? cause = null, string? folder = null) : Exception(message, cause)
{
    /// <summary>The data folder, when the reason lies there.</summary>
    public string? Folder { get; } = folder;
}
