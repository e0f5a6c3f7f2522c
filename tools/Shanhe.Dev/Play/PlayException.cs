namespace Shanhe.Dev.Play;

/// <summary>A script or a check asked for something that the game did not do.</summary>
sealed class PlayException(string message, Exception? cause = null) : Exception(message, cause);
