/*
 * Runs the host on Kestrel with a self-made certificate and calls it through HttpController and
 * NetworkTime, so that TLS, the body limit and the registration limit are met as a client meets
 * them. The constructor builds the host and a client whose only root is that certificate;
 * InitializeAsync then starts the host and writes its address into the shared settings, which the
 * tests read. xUnit makes a new instance for each test, so each has its own folder and host.
 */
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Shanhe.CloudHost;
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.CloudServer.Tests;

/// <summary>The host on a loopback port, over real HTTPS.</summary>
public sealed class HostTests : IAsyncLifetime
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("shanhe-host");
    readonly X509Certificate2 certificate = LoopbackCertificate.Make("Shanhe test");
    readonly WebApplication host;
    readonly HttpClient trusting;
    /// <summary>
    /// Filled in by InitializeAsync, because the address is unknown until the host has bound its
    /// port.
    /// </summary>
    readonly CloudSettings settings = new();

    public HostTests()
    {
        var pfx = Path.Combine(folder.FullName, "host.pfx");
        // Kestrel reads the certificate from a file, so the pfx must be written before the host is
        // created.
        File.WriteAllBytes(pfx, certificate.Export(X509ContentType.Pfx));
        host = KestrelHost.Create(
            ["--urls=https://127.0.0.1:0", $"--data={folder}", $"--Kestrel:Certificates:Default:Path={pfx}"]);

        // The usual validation, with this one certificate as the only root.
        var policy = new X509ChainPolicy { TrustMode = X509ChainTrustMode.CustomRootTrust, RevocationMode = X509RevocationMode.NoCheck };
        policy.CustomTrustStore.Add(certificate);
        trusting = new(new SocketsHttpHandler { UseProxy = false, SslOptions = { CertificateChainPolicy = policy } });
    }

    public async Task InitializeAsync()
    {
        await host.StartAsync();
        settings.ServerUrl = host.Urls.Single() + "/user.aspx";
    }

    public async Task DisposeAsync()
    {
        trusting.Dispose();
        // The host goes before the folder, since its database lies in there.
        await host.DisposeAsync();
        certificate.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task Two_devices_meet_in_a_ranked_match()
    {
        var http = new HttpController(trusting, settings, TimeProvider.System);
        var (liu, cao) = (new Device(1, "刘备", http), new Device(2, "曹操", http));
        await Task.WhenAll(liu.Join(), cao.Join());

        // The standings give another player's alias in deviceid, and that alias is what
        // GetBattleInfo takes.
        var alias = (await liu.Client.GetPaWeiInfo(liu.Id)).Value!.Single(player => player.username == cao.Name).deviceid;
        var sides = (await liu.Client.GetBattleInfo(liu.Id, alias)).Value!;
        Assert.Equal(
            cao.Formation().jianglinglist.Select(general => (general.jianglingid, general.name, general.wuli, alias)),
            sides.rightjianglinglist.Select(general => (general.jianglingid, general.name, general.wuli, general.deviceid)));
        await liu.Report(cao, 8, won: true);

        var board = (await cao.Client.GetPaiMingList(cao.Id)).Value!;
        // The computers, whose names start with 电脑, are left out, which leaves the 8 points of the
        // one win and the 0 of the loser.
        Assert.Equal([("刘备", 8), ("曹操", 0)], board.Where(row => !row.username.StartsWith("电脑")).Select(row => (row.username, row.jifen)));
        Assert.All(board, row => Assert.Equal("", row.deviceid));
        var battle = Assert.Single((await cao.Client.GetZhanDouJiLu(sides.rightuser!.id, "PaiWei")).Value!);
        Assert.Equal(($"{sides.leftuser!.id}", "刘备", "曹操"), (battle.winner, battle.leftusername, battle.rightusername));
        Assert.NotNull(await new NetworkTime(trusting, settings, TimeProvider.System).GetServerTime());
    }

    [Fact]
    public async Task An_untrusted_certificate_fails()
    {
        // This client checks against the system's roots, which do not hold the test certificate.
        using var ordinary = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        var reply = await new HttpController(ordinary, settings, TimeProvider.System).PostRequest($"{1:x32}", CloudMethod.ChuCiJianLi);
        Assert.Equal((false, CloudFailure.ServerCertificate), (reply.Success, reply.Failure));
        Assert.Contains("UntrustedRoot", reply.Text);
    }

    [Fact]
    public async Task Https_to_a_host_that_serves_plain_http_is_told_as_such()
    {
        await using var plain = KestrelHost.Create(["--urls=http://127.0.0.1:0", $"--data={folder}"]);
        await plain.StartAsync();
        // Only the scheme and path change; the port stays that of the plain host, so a TLS
        // handshake meets a server that answers in plain HTTP.
        var address = new UriBuilder(plain.Urls.Single()) { Scheme = "https", Path = "user.aspx" }.Uri.ToString();

        var reply = await new HttpController(trusting, new() { ServerUrl = address }, TimeProvider.System).PostRequest($"{1:x32}", CloudMethod.ChuCiJianLi);
        Assert.Equal((false, CloudFailure.NoTls), (reply.Success, reply.Failure));
        // And so is a time's address there, beside a server that answers.
        var time = await new NetworkTime(trusting, new() { ServerUrl = settings.ServerUrl, TimeUrl = address }, TimeProvider.System).Read();
        Assert.Equal((null, CloudFailure.NoTls), (time.Time, time.Failure));
        Assert.Contains($"URL: {address}", time.Error);
    }

    [Fact]
    public async Task One_address_adds_only_so_many_players_an_hour()
    {
        var http = new HttpController(trusting, settings, TimeProvider.System);
        var replies = new List<string>();
        // One device more than the limit, each with its own id and all from the loopback address:
        // the last gets 901, while device 1, already known, is still let in.
        for (var device = 1; device <= ServerOptions.DefaultRegistrationsPerHour + 1; device++)
            replies.Add((await http.PostRequest($"{device:x32}", CloudMethod.ChuCiJianLi)).Text);

        Assert.Equal([.. Enumerable.Repeat("ok", ServerOptions.DefaultRegistrationsPerHour), "901"], replies);
        Assert.Equal("ok", (await http.PostRequest($"{1:x32}", CloudMethod.ChuCiJianLi)).Text);
    }

    [Fact]
    public async Task An_oversized_body_is_refused()
    {
        var http = new HttpController(trusting, settings, TimeProvider.System);
        // The text alone is as long as the largest body allowed, so the request with its envelope
        // goes past it. The short request after it shows that the host still answers.
        Assert.False((await http.PostRequest(new string('x', StandInServer.MaxBodyBytes), CloudMethod.GetPaWeiInfo)).Success);
        Assert.Equal(CloudCode.BadData, (await http.PostRequest("stranger", CloudMethod.GetPaWeiInfo)).Text);
    }
}
