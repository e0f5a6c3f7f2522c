namespace Shanhe.CloudServer;

/// <summary>Ends a request with a <see cref="CloudCode"/>, undoing whatever it had changed.</summary>
sealed class RefusedException(string code) : Exception($"Refused with {code}.")
{
    public string Code { get; } = code;

    /// <summary>When the same request may be taken, for a refusal that time ends.</summary>
    public DateTimeOffset? Until { get; init; }

    public static RefusedException BadData() => new(CloudCode.BadData);
}
