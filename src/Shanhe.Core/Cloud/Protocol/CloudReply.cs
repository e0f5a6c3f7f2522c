namespace Shanhe.Core.Cloud.Protocol;

/// <summary>How a request ended: with the server's reply, or with a description of why none came.</summary>
public readonly record struct CloudReply(bool Success, string Text)
{
    /// <summary>Why no reply came, when the player can set it right himself.</summary>
    public CloudFailure Failure { get; init; }

    /// <summary>When the server will take a request that it refused for now, by the device's clock; null when it did not say.</summary>
    public DateTime? RetryAt { get; init; }

    public bool IsOk => Success && Text == CloudCode.Ok;

    /// <summary>The message for a request that failed or was refused with a code; empty otherwise.</summary>
    public string Refusal => (Success, Text, RetryAt) switch
    {
        (false, _, _) => YunConfig.strNetError,
        // Only the server's own count of ranked matches is told with a time, which the player's actions know nothing of.
        (true, CloudCode.OutOfRange, { } at) => $"{HttpController.ReturnCheckCode(Text)}<br>云界服务器记下的排位挑战已满，与本机的行动次数无关。<br>{at:M月d日 HH:mm}后可以继续挑战。",
        _ => HttpController.ReturnCheckCode(Text),
    };

    /// <summary>What to tell the player of a reply that should have been "ok": the refusal, or else the server's own words.</summary>
    public string Complaint => Refusal != "" ? Refusal : Text;
}

/// <summary>A failed request that was not the network's fault.</summary>
public enum CloudFailure
{
    None,

    /// <summary>The server's address is no web address: no host, a port that cannot be, or no scheme of the web.</summary>
    InvalidServer,

    /// <summary>The server's address is plain HTTP on another machine, where anyone on the way could read the device id.</summary>
    InsecureServer,

    /// <summary>The server's certificate is untrusted, expired or made out to another name.</summary>
    ServerCertificate,

    /// <summary>The address is HTTPS, and the server answered without TLS: it serves plain HTTP there.</summary>
    NoTls,

    /// <summary>The time's address is no web address.</summary>
    InvalidTime,

    /// <summary>The time's address is plain HTTP on another machine, where anyone on the way could change the date.</summary>
    InsecureTime,

    /// <summary>The key that masks requests is empty, and nothing can be masked with it.</summary>
    NoMaskKey,
}
