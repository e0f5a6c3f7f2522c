using System.Security.Authentication;
using System.Text;

namespace Shanhe.Core.Cloud.Protocol;

/// <summary>Carries one request to the cloud server and brings back its reply. It never throws and never tries again.</summary>
public sealed class HttpController(HttpClient http, CloudSettings settings, TimeProvider clock)
{
    public const string TokenHeader = "TokenKey";
    public const string VersionHeader = "TokenBanBen";
    public const string MethodHeader = "MethondType";

    public CloudSigner Signer { get; } = new(settings);

    /// <summary>False for the codes with which the server refuses a request.</summary>
    public static bool ReturnIsOk(string code) => ReturnCheckCode(code) == "";

    /// <summary>The message for a refusal's code; empty for any other reply.</summary>
    public static string ReturnCheckCode(string code) => code switch
    {
        CloudCode.BadData => "数据格式不正确!",
        CloudCode.OutOfRange => "上限越界!",
        CloudCode.OldVersion => "请更新到最新版本!",
        CloudCode.NameTaken => "用户名已经存在，请更改用户名!",
        CloudCode.ForbiddenSkills => "上传云界的武将技能不符合要求!",
        CloudCode.NoSuchMethod => "服务器方法不存在!",
        _ => "",
    };

    /// <summary>Posts a text in its envelope, for one of the <see cref="CloudMethod"/> methods.</summary>
    public async Task<CloudReply> PostRequest(string jsonData, string methondtype)
    {
        if (!settings.IsServerValid)
            return Failure("The server's address is not a valid web address.", status: 0) with { Failure = CloudFailure.InvalidServer };
        if (!settings.IsTimeValid)
            return Failure("The time's address is not a valid web address.", status: 0) with { Failure = CloudFailure.InvalidTime };
        if (!settings.IsServerSafe)
            return Failure("The server's address is neither HTTPS nor on this machine.", status: 0) with { Failure = CloudFailure.InsecureServer };
        if (!settings.IsTimeSafe)
            return Failure("The time's address is neither HTTPS nor on this machine.", status: 0) with { Failure = CloudFailure.InsecureTime };
        if (!settings.HasMaskKey)
            return Failure("The key that masks requests, YunXorKey, is empty.", status: 0) with { Failure = CloudFailure.NoMaskKey };
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, settings.YunUrl);
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(Signer.Seal(jsonData)));
            request.Content.Headers.ContentType = new("application/json");
            request.Headers.Add(TokenHeader, Signer.GetTokenKey(clock.LocalNow()));
            request.Headers.Add(VersionHeader, YunConfig.BanBen);
            request.Headers.Add(MethodHeader, methondtype);

            using var response = await http.SendAsync(request).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            return status < 400
                ? new(true, Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false)))
                {
                    RetryAt = response.Headers.RetryAfter switch
                    {
                        { Delta: { } wait } => clock.LocalNow() + wait,
                        { Date: { } date } => TimeZoneInfo.ConvertTime(date, clock.LocalTimeZone).DateTime,
                        _ => null,
                    },
                }
                : Failure($"HTTP {status} {response.ReasonPhrase}", status);
        }
        catch (Exception error) when (IsTransportFailure(error))
        {
            return Failure(Describe(error), status: 0) with { Failure = FailureOf(error) };
        }
    }

    /// <summary>What the player can set right of a failed request; <see cref="CloudFailure.None"/> for the network's own faults.</summary>
    internal static CloudFailure FailureOf(Exception error) => error is HttpRequestException { InnerException: AuthenticationException refusal }
        // The handshake says no more than its message: a certificate that was refused is named in it, while a server that
        // answers in plain HTTP sends what reads as a broken TLS frame.
        ? refusal.Message.Contains("certificate", StringComparison.OrdinalIgnoreCase) ? CloudFailure.ServerCertificate : CloudFailure.NoTls
        : CloudFailure.None;

    /// <summary>A failure's message, with the handshake's own when there was one.</summary>
    internal static string Describe(Exception error) =>
        error is HttpRequestException { InnerException: AuthenticationException refusal } ? $"{error.Message} {refusal.Message}" : error.Message;

    /// <summary>No connection, no answer in time, or an address in the settings that is no web address.</summary>
    internal static bool IsTransportFailure(Exception error) =>
        error is HttpRequestException or OperationCanceledException
            or UriFormatException or InvalidOperationException or NotSupportedException;

    CloudReply Failure(string error, int status) => new(false, $"Error: {error}\nURL: {settings.YunUrl}\nCode: {status}");
}
