using System.Net;

namespace Shanhe.CloudServer;

/// <summary>An HTTP request, whatever carried it.</summary>
/// <param name="Header">The value of a header; empty when it is absent.</param>
public sealed record ServerRequest(string Verb, string Path, Func<string, string> Header, byte[] Body)
{
    /// <summary>Where the request came from, as far as limits per sender go; empty inside the game.</summary>
    public string ClientAddress { get; init; } = "";
}

/// <param name="RetryAfter">How long a refused request is to wait before it is taken; null for one that time does not mend.</param>
public readonly record struct ServerResponse(HttpStatusCode Status, string Text = "", TimeSpan? RetryAfter = null);
