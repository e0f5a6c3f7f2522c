namespace Shanhe.Core.Cloud.Protocol;

/// <summary>What the server sent, or else the message that tells the player why there is nothing.</summary>
/// <param name="IsUnreadable">The server answered, but with something that could not be read.</param>
public readonly record struct CloudResult<T>(T? Value, string Error = "", bool IsUnreadable = false) where T : class;
