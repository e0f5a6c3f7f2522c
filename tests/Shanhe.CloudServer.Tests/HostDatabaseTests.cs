/*
 * Checks that the host refuses to start on a database it cannot use. One test fills a real
 * database over HTTP, overwrites part of it and expects HostRefusedException from
 * KestrelHost.Create; the other puts a folder in its place. Both look at the path again
 * afterwards, to see that the refusal left it as it was.
 */
using Shanhe.CloudHost;
using Shanhe.Core.Cloud;
using Shanhe.Core.Cloud.Protocol;

namespace Shanhe.CloudServer.Tests;

/// <summary>The host's own database, as an operator leaves it between runs.</summary>
public sealed class HostDatabaseTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("shanhe-host");

    string Database => Path.Combine(folder.FullName, ServerOptions.DatabaseName);

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task A_damaged_database_stops_the_host_as_it_starts_with_a_message_that_names_the_file()
    {
        // Port 0 lets the system pick a free port, so the address is known only after StartAsync.
        await using (var host = KestrelHost.Create(["--urls=http://127.0.0.1:0", $"--data={folder}"]))
        {
            await host.StartAsync();
            using var plain = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            var http = new HttpController(plain, new CloudSettings { ServerUrl = host.Urls.Single() + "/user.aspx" }, TimeProvider.System);
            foreach (var number in Enumerable.Range(1, 3))
                await new Device(number, $"玩家{number}", http).Join();
            await host.StopAsync();
        }
        // A sound one starts again.
        await KestrelHost.Create(["--urls=http://127.0.0.1:0", $"--data={folder}"]).DisposeAsync();

        var bytes = File.ReadAllBytes(Database);
        // Overwrites 4096 bytes from the middle, rounded down to a multiple of 4096: a length of
        // 45056 gives an offset of 20480. The fixed seed writes the same bytes in each run.
        new Random(1).NextBytes(bytes.AsSpan(bytes.Length / 2 / 4096 * 4096, 4096));
        File.WriteAllBytes(Database, bytes);

        var refusal = Assert.Throws<HostRefusedException>(() => KestrelHost.Create(["--urls=http://127.0.0.1:0", $"--data={folder}"]));
        Assert.Contains(Database, refusal.Message);
        // The refusal must not repair or rewrite the file.
        Assert.Equal(bytes, File.ReadAllBytes(Database));
    }

    // SQLite cannot open a folder as a database, and the host answered every request with an empty error.
    [Fact]
    public void A_folder_in_the_place_of_the_database_stops_the_host_as_it_starts_with_a_message_that_names_it()
    {
        Directory.CreateDirectory(Database);
        var refusal = Assert.Throws<HostRefusedException>(() => KestrelHost.Create(["--urls=http://127.0.0.1:0", $"--data={folder}"]));
        Assert.StartsWith($"The realm's database {Database} is a folder, not a file", refusal.Message);
        Assert.True(Directory.Exists(Database));
    }
}
