namespace Shanhe.Desktop;

/// <summary>The game cannot start, for a reason that its one-line message tells the player.</summary>
sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
