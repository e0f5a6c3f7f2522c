namespace Shanhe.Core.Cloud.Protocol;

/// <summary>How a request ended: with the server's reply, or with a description of why none came.</summary>
public readonly record struct CloudReply(bool Success, string Text)
{
    /// <summary>Why no reply came, when the player can set it right himself.</summary>
    public CloudFailure Failure { get; init; }

    public bool IsOk => Success && Text == CloudCode.Ok;

    /// <summary>The message for a request that failed or was refused with a code; empty otherwise.</summary>
    public string Refusal => Success ? HttpController.ReturnCheckCode(Text) : YunConfig.strNetError;

    /// <summary>What to tell the player of a reply that should have been "ok": the refusal, or else the server's own words.</summary>
    public string Complaint => Refusal != "" ? Refusal : Text;
}

/// <summary>A failed request that was not the network's fault.</summary>
public enum CloudFailure
{
    None,

    /// <summary>The server's address is plain HTTP on another machine, where anyone on the way could read the device id.</summary>
    InsecureServer,

    /// <summary>The server's certificate is untrusted, expired or made out to another name.</summary>
    ServerCertificate,

    /// <summary>The address is HTTPS, and the server answered without TLS: it serves plain HTTP there.</summary>
    NoTls,

    /// <summary>The time's address is plain HTTP on another machine, where anyone on the way could change the date.</summary>
    InsecureTime,
}
