/*
 * Checks what the cloud client sends, which addresses it will talk to, and how it turns bad
 * answers into replies. HttpController, CloudClient and NetworkTime run on an HttpClient whose
 * handler, Server, answers from a delegate in place of the network. The shared Signer works with
 * the same settings as the default controller, so it can both compute the expected digests and
 * seal the answers. The clock is fixed, because the request token depends on the local day.
 */
using System.Net;
using System.Security.Authentication;
using System.Text;
using Microsoft.Extensions.Time.Testing;
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.Core.Tests.Cloud;

public class ProtocolTests
{
    static readonly CloudSettings Settings = new();
    static readonly CloudSigner Signer = new(Settings);

    readonly FakeTimeProvider clock = new(new DateTimeOffset(2025, 3, 4, 20, 0, 0, TimeSpan.Zero));

    /// <summary>
    /// 20:00 UTC on 4 March is 04:00 on 5 March here, so a token made from the UTC day would differ
    /// from the expected one.
    /// </summary>
    public ProtocolTests() => clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(8), null, null));

    /// <summary>
    /// The last value is true only where the seal holds but the content cannot be used, as with a
    /// sealed list of null. An added "x" breaks the seal, and that counts as a forged reply, not an
    /// unreadable one.
    /// </summary>
    public static TheoryData<string, string, bool> BadStandings => new()
    {
        { "902", "上传云界的武将技能不符合要求!", false },
        { "JieSuan", "数据格式不正确!", false },
        { "", "数据格式不正确!", false },
        { Signer.Seal("[]") + "x", "数据格式不正确!", false },
        { Signer.Seal("[null]"), "数据格式不正确!", true },
    };

    [Fact]
    public void The_default_keys_never_change_since_they_sign_saved_lists() => Assert.Equal("7768f4e611ed5ac5", Signer.GetMiMa("山河"));

    [Fact]
    public async Task A_request_carries_its_envelope_whole_and_the_token_of_the_local_day()
    {
        // These mask to NUL, a dash and a line feed.
        const string text = "WLd山河";
        var (body, headers) = (Array.Empty<byte>(), "");
        // The server keeps the request for the checks below and echoes the body, so one exchange
        // tests both sealing and opening.
        var http = Controller(request =>
        {
            body = request.Content!.ReadAsByteArrayAsync().Result;
            // Single throws if a header has more than one value.
            headers = request.Content.Headers.ContentType + string.Concat(request.Headers.Select(h => $" {h.Key}={h.Value.Single()}"));
            return new(HttpStatusCode.OK) { Content = new ByteArrayContent(body) };
        });

        var reply = await http.PostRequest(text, "Echo");

        // The digest and a dash come first, then the masked text. That text holds a dash of its
        // own, so opening the envelope must not cut it there, and the NUL and the line feed must
        // survive the transport.
        Assert.StartsWith(Signer.GetMiMa(text) + "-\0-\n", Encoding.UTF8.GetString(body));
        // 16 digits and a dash make 17 bytes, the three masked letters take one byte each, and the
        // two Chinese characters take three bytes each in UTF-8.
        Assert.Equal(17 + 3 + 6, body.Length);
        Assert.Equal($"application/json TokenKey={Signer.GetMiMa("2025/3/5")} TokenBanBen={YunConfig.BanBen} MethondType=Echo", headers);
        Assert.Equal(text, Signer.CheckKeyAndReturnJson(reply.Text));
    }

    [Fact]
    public async Task Failures_come_back_as_replies()
    {
        var missing = await Controller(_ => new(HttpStatusCode.NotFound)).PostRequest("", "Any");
        Assert.Equal(new(false, $"Error: HTTP 404 Not Found\nURL: {Settings.YunUrl}\nCode: 404"), missing);
        // HttpClient reports a timeout as TaskCanceledException, so this has to end as a network
        // error reply and not reach the caller.
        Assert.Equal(YunConfig.strNetError, (await Controller(_ => throw new TaskCanceledException()).PostRequest("", "Any")).Refusal);

        // This client has no fake server behind it; the address cannot be parsed, and the call
        // must still return a reply instead of throwing.
        using var http = new HttpClient();
        Assert.False((await new HttpController(http, new() { ServerUrl = "no address" }, clock).PostRequest("", "Any")).Success);
    }

    [Theory]
    [MemberData(nameof(BadStandings))]
    public async Task A_reply_that_is_refused_or_forged_gives_its_message(string reply, string message, bool isUnreadable)
    {
        var client = new CloudClient(Controller(_ => new(HttpStatusCode.OK) { Content = new StringContent(reply) }));
        Assert.Equal(new(null, message, isUnreadable), await client.GetPaWeiInfo("device1"));
    }

    [Theory]
    [InlineData("Tue, 11 Mar 2025 23:30:00 GMT", "2025-03-12 07:30")]
    [InlineData("soon", null)]
    public async Task Network_time_is_the_date_header_in_the_local_zone(string header, string? expected)
    {
        var response = new HttpResponseMessage(HttpStatusCode.OK);
        // Added without validation because "soon" is not a date, and the typed header would not
        // accept it. 23:30 GMT becomes 07:30 of the next day in the zone of the clock.
        response.Headers.TryAddWithoutValidation("Date", header);
        var time = await new NetworkTime(new HttpClient(new Server(_ => response)), Settings, clock).GetServerTime();
        Assert.Equal(expected, time?.ToString("yyyy-MM-dd HH:mm"));
    }

    // What is no web address at all is told apart from plain HTTP to another machine, whose advice is to use HTTPS.
    [Theory]
    [InlineData("http://example.org/user.aspx", CloudFailure.InsecureServer)]
    [InlineData("http://192.168.1.5:7443/user.aspx", CloudFailure.InsecureServer)]
    [InlineData("ftp://example.org/user.aspx", CloudFailure.InvalidServer)]
    [InlineData("user.aspx", CloudFailure.InvalidServer)]
    [InlineData("https://example.org:99999/user.aspx", CloudFailure.InvalidServer)]
    [InlineData("https:///user.aspx", CloudFailure.InvalidServer)]
    [InlineData("https://example.org/user.aspx", CloudFailure.None)]
    [InlineData("http://localhost:7443/user.aspx", CloudFailure.None)]
    [InlineData("http://127.0.0.1:7443/user.aspx", CloudFailure.None)]
    [InlineData("http://[::1]:7443/user.aspx", CloudFailure.None)]
    public async Task Plain_http_goes_to_this_machine_only(string address, CloudFailure failure)
    {
        // Counts what reaches the handler: a refused address must be stopped before anything is
        // sent, not merely reported afterwards.
        var requests = 0;
        var http = new HttpController(
            new HttpClient(new Server(_ => { requests++; return new(HttpStatusCode.OK); })), new() { ServerUrl = address }, clock);

        var reply = await http.PostRequest("device1", "Any");

        var sent = failure == CloudFailure.None;
        Assert.Equal((sent ? 1 : 0, failure), (requests, reply.Failure));
        Assert.Equal(sent, reply.Success);
    }

    /// <summary>
    /// A blank time address falls back to the server address, so the last row is refused for its
    /// server. In the row before it the server is HTTPS, yet the plain HTTP time address stops the
    /// post as well as the time request.
    /// </summary>
    [Theory]
    [InlineData("", "https://example.org/user.aspx", true)]
    [InlineData("https://time.example/", "https://example.org/user.aspx", true)]
    [InlineData("http://localhost:8080/", "https://example.org/user.aspx", true)]
    [InlineData("http://time.example/", "https://example.org/user.aspx", false)]
    [InlineData("", "http://192.168.1.5:7443/user.aspx", false)]
    public async Task The_time_is_asked_by_plain_http_of_this_machine_only(string timeUrl, string serverUrl, bool asked)
    {
        var requests = new List<string>();
        var response = new HttpResponseMessage(HttpStatusCode.OK);
        response.Headers.TryAddWithoutValidation("Date", "Tue, 11 Mar 2025 23:30:00 GMT");
        // Both callers share this client, so the list should hold two requests, one for the time
        // and one for the post, or none.
        var http = new HttpClient(new Server(request => { requests.Add($"{request.RequestUri}"); return response; }));

        var time = await new NetworkTime(http, new() { ServerUrl = serverUrl, TimeUrl = timeUrl }, clock).GetServerTime();
        var reply = await new HttpController(http, new() { ServerUrl = serverUrl, TimeUrl = timeUrl }, clock).PostRequest("device1", "Any");

        Assert.Equal(asked, time is not null);
        Assert.Equal(asked ? 2 : 0, requests.Count);
        Assert.Equal(asked, reply.Success);
    }

    [Fact]
    public async Task A_refused_certificate_is_told_apart_from_an_outage_with_its_reason()
    {
        // The outer message only points to the inner exception, so the reply must take its reason
        // from there. The error kind is what sets this failure apart from the plain outage below.
        var refusal = new HttpRequestException(
            HttpRequestError.SecureConnectionError,
            "The SSL connection could not be established, see inner exception.",
            new AuthenticationException("The remote certificate is invalid according to the validation procedure: RemoteCertificateNameMismatch"));

        var reply = await Controller(_ => throw refusal).PostRequest("", "Any");
        var outage = await Controller(_ => throw new HttpRequestException("Connection refused")).PostRequest("", "Any");

        Assert.Equal((false, CloudFailure.ServerCertificate), (reply.Success, reply.Failure));
        Assert.Contains("RemoteCertificateNameMismatch", reply.Text);
        Assert.Equal(CloudFailure.None, outage.Failure);
    }

    /// <summary>
    /// A doubled or trailing dash makes an empty entry, which is skipped, and a fifth field is
    /// dropped. An entry with too few fields, or with a word where a number belongs, makes the
    /// whole list null.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("1.30.900.甲--2.20.800.乙.x-", "1.30.900.甲-2.20.800.乙")]
    [InlineData("1.30.甲", null)]
    [InlineData("1.x.900.甲", null)]
    public void A_season_top_list_skips_empty_entries(string text, string? read) =>
        Assert.Equal(read, SeasonTopList.Parse(text) is { } rows ? SeasonTopList.Format(rows) : null);

    HttpController Controller(Func<HttpRequestMessage, HttpResponseMessage> answer) =>
        new(new HttpClient(new Server(answer)), Settings, clock);

    /// <summary>
    /// Answers at once from the delegate. A delegate that throws plays the part of a failing
    /// connection.
    /// </summary>
    sealed class Server(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(answer(request));
    }
}
