using System.Net;
using System.Net.Sockets;
using Shanhe.CloudServer;
using Shanhe.Core.Cloud;
using Shanhe.Core.Storage;

namespace Shanhe.CloudHost;

/// <summary>
/// The stand-in server on a real port, for several devices. It takes ASP.NET Core's usual settings (<c>--urls</c>,
/// <c>--Kestrel:Certificates:Default:Path</c>) and its own: <c>--data</c>, <c>--minimumVersion</c>, <c>--registrationsPerHour</c> and the keys under <c>Cloud</c>.
/// </summary>
static class KestrelHost
{
    const string DefaultUrl = "https://localhost:7443";

    /// <exception cref="HostRefusedException">The host's database is damaged, or a folder stands in its place.</exception>
    public static WebApplication Create(string[] args)
    {
        // Settings are read once. Reloading them would watch every folder under the current one.
        var builder = WebApplication.CreateBuilder(["--hostBuilder:reloadConfigOnChange=false", .. args]);
        var settings = builder.Configuration;
        builder.WebHost.UseUrls(settings["urls"] ?? DefaultUrl);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = StandInServer.MaxBodyBytes);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        var folder = Directory.CreateDirectory(settings["data"] ?? ".");
        var options = new ServerOptions(
            Path.Combine(folder.FullName, ServerOptions.DatabaseName),
            settings.GetSection("Cloud").Get<CloudSettings>() ?? new(),
            settings["minimumVersion"] is { } version ? Version.Parse(version) : null,
            settings.GetValue("registrationsPerHour", ServerOptions.DefaultRegistrationsPerHour));
        // A damaged file, or a folder in its place, would fail request after request. It is left as it is, for its operator
        // to mend or replace.
        if (Directory.Exists(options.DatabasePath))
        {
            throw new HostRefusedException(
                $"The realm's database {options.DatabasePath} is a folder, not a file, so the host does not start.\n"
                + "Move the folder away, or give --data another folder.");
        }
        if (SqliteFiles.Damage(options.DatabasePath!) is { } damage)
        {
            throw new HostRefusedException(
                $"The realm's database {options.DatabasePath} is damaged, so the host does not start.\n{damage}\n"
                + "Put back a copy that is whole, or move this one away to begin an empty realm.");
        }
        builder.Services.AddSingleton(services => new StandInServer(
            options,
            TimeProvider.System,
            error => services.GetRequiredService<ILogger<StandInServer>>().LogError(error, "The database failed.")));

        var app = builder.Build();
        app.Run(Serve);
        return app;
    }

    /// <summary>An IPv4 address, or the network of an IPv6 one: a single machine may be given a whole /64.</summary>
    static string Sender(IPAddress? address) => address switch
    {
        null => "",
        { IsIPv4MappedToIPv6: true } => address.MapToIPv4().ToString(),
        { AddressFamily: AddressFamily.InterNetworkV6 } => new IPAddress([.. address.GetAddressBytes()[..8], .. new byte[8]]).ToString(),
        _ => address.ToString(),
    };

    static async Task Serve(HttpContext context)
    {
        var request = context.Request;
        using var body = new MemoryStream();
        try
        {
            await request.Body.CopyToAsync(body, context.RequestAborted);
        }
        catch (BadHttpRequestException refusal)
        {
            context.Response.StatusCode = refusal.StatusCode;
            return;
        }

        var response = context.RequestServices.GetRequiredService<StandInServer>()
            .Respond(new(request.Method, request.Path.Value ?? "", name => request.Headers[name].ToString(), body.ToArray())
            {
                ClientAddress = Sender(context.Connection.RemoteIpAddress),
            });
        context.Response.StatusCode = (int)response.Status;
        if (response.RetryAfter is { } wait)
            context.Response.Headers.RetryAfter = $"{(long)Math.Ceiling(Math.Max(0, wait.TotalSeconds))}";
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(response.Text, context.RequestAborted);
    }
}
