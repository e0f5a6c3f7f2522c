namespace Shanhe.CloudServer;

/// <summary>
/// Puts a <see cref="StandInServer"/>, which it then owns, behind an <see cref="HttpClient"/> with no network between them.
/// The reply is there before the call returns, so a scripted run repeats frame for frame.
/// Requests for any other host, such as a chosen source of time, go out to the network.
/// </summary>
public sealed class InProcessHandler(StandInServer server) : DelegatingHandler(new SocketsHttpHandler())
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri?.Host != CloudSettings.StandInHost)
            return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);

        var body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
        string Header(string name) => request.Headers.TryGetValues(name, out var values) ? string.Join(',', values) : "";
        var response = server.Respond(new(request.Method.Method, request.RequestUri.AbsolutePath, Header, body));
        return new(response.Status)
        {
            Content = new StringContent(response.Text),
            Headers = { Date = server.Now, RetryAfter = response.RetryAfter is { } wait ? new(wait) : null },
        };
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            server.Dispose();
        base.Dispose(disposing);
    }
}
