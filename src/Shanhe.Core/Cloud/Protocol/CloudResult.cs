namespace Shanhe.Core.Cloud.Protocol;

/// <summary>What the server sent, or else the message that tells the player why there is nothing.</summary>
public readonly record struct CloudResult<T>(T? Value, string Error = "") where T : class;
