using System.Net;

namespace Shanhe.Game.Tests.Cloud;

/// <summary>The line to the stand-in server, which a test can cut or answer itself.</summary>
sealed class Line : HttpMessageHandler
{
    HttpClient server = null!;

    public bool IsCut { get; set; }

    /// <summary>Requests are taken, and never answered.</summary>
    public bool IsSilent { get; set; }

    public string? Answer { get; set; }

    /// <summary>The status that comes with <see cref="Answer"/>.</summary>
    public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

    /// <summary>Thrown by every request, as a refused connection is.</summary>
    public Exception? Refusal { get; set; }

    /// <summary>Where <see cref="Refusal"/> is thrown, when not at every address.</summary>
    public Uri? RefusingAddress { get; set; }

    public HttpClient To(HttpClient standIn)
    {
        server = standIn;
        return new HttpClient(this);
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (IsCut)
            throw new HttpRequestException("The line is cut.");
        if (Refusal is not null && (RefusingAddress is null || RefusingAddress.IsBaseOf(request.RequestUri!)))
            throw Refusal;
        if (IsSilent)
            return new TaskCompletionSource<HttpResponseMessage>().Task;
        if (Answer is not null)
            return Task.FromResult(new HttpResponseMessage(Status) { Content = new StringContent(Answer) });

        var copy = new HttpRequestMessage(request.Method, request.RequestUri) { Content = request.Content };
        foreach (var (name, values) in request.Headers)
            copy.Headers.Add(name, values);
        return server.SendAsync(copy, cancellationToken);
    }
}
