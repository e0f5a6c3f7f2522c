namespace Shanhe.Core.Cloud.Protocol;

/// <summary>The time by a web server's clock, which the player cannot set.</summary>
public sealed class NetworkTime(HttpClient http, CloudSettings settings, TimeProvider clock)
{
    /// <summary>The time in the device's zone; null when the request fails or its reply has no readable date.</summary>
    public async Task<DateTime?> GetServerTime() => (await Read().ConfigureAwait(false)).Time;

    /// <summary>The time in the device's zone, or why it could not be read.</summary>
    public async Task<TimeReading> Read()
    {
        if (!settings.IsTimeValid)
            return Unread("The time's address is not a valid web address.", CloudFailure.InvalidTime);
        if (!settings.IsTimeSafe)
            return Unread("The time's address is neither HTTPS nor on this machine.", CloudFailure.InsecureTime);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, settings.NetworkTimeUrl);
            using var response = await http.SendAsync(request).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (status >= 400)
                return Unread($"HTTP {status} {response.ReasonPhrase}");
            return response.Headers.Date is { } date
                ? new(TimeZoneInfo.ConvertTime(date, clock.LocalTimeZone).DateTime)
                : Unread("The reply has no Date header.");
        }
        catch (Exception error) when (HttpController.IsTransportFailure(error))
        {
            return Unread(HttpController.Describe(error), HttpController.FailureOf(error));
        }
    }

    TimeReading Unread(string error, CloudFailure failure = CloudFailure.None) =>
        new(null) { Failure = failure, Error = $"Error: {error}\nURL: {settings.NetworkTimeUrl}" };
}

/// <summary>The network time, or else why there is none.</summary>
public readonly record struct TimeReading(DateTime? Time)
{
    /// <summary>Why no time came, when the player can set it right himself.</summary>
    public CloudFailure Failure { get; init; }

    /// <summary>What went wrong and at which address, for the log; empty when the time was read.</summary>
    public string Error { get; init; } = "";
}
