namespace Shanhe.Core.Cloud.Protocol;

/// <summary>The time by a web server's clock, which the player cannot set.</summary>
public sealed class NetworkTime(HttpClient http, CloudSettings settings, TimeProvider clock)
{
    /// <summary>The time in the device's zone; null when the request fails or its reply has no readable date.</summary>
    public async Task<DateTime?> GetServerTime()
    {
        if (!settings.IsTimeSafe)
            return null;
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, settings.NetworkTimeUrl);
            using var response = await http.SendAsync(request).ConfigureAwait(false);
            return (int)response.StatusCode < 400 && response.Headers.Date is { } date
                ? TimeZoneInfo.ConvertTime(date, clock.LocalTimeZone).DateTime
                : null;
        }
        catch (Exception error) when (HttpController.IsTransportFailure(error))
        {
            return null;
        }
    }
}
