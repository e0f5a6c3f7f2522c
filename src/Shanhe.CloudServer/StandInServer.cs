using System.Net;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Shanhe.CloudServer;

/// <summary>
/// Stands in for the cloud realm's server: checks a request's envelope and headers, and answers it in one transaction.
/// It may be called from many threads, and serves them one at a time.
/// </summary>
/// <param name="onFailure">Told when the database fails; the caller only gets status 500.</param>
public sealed class StandInServer(ServerOptions options, TimeProvider clock, Action<Exception> onFailure) : IDisposable
{
    /// <summary>Ample for a formation, which is the largest request.</summary>
    public const int MaxBodyBytes = 32 * 1024;

    const string Endpoint = "/user.aspx";

    readonly CloudSigner signer = new(options.Keys);
    readonly Lock turn = new();
    Database? database;
    Ranking? ranking;

    public DateTimeOffset Now => clock.GetUtcNow();

    public ServerResponse Respond(ServerRequest request)
    {
        if (request.Verb == "HEAD")
            return new(HttpStatusCode.OK);
        if (request.Path != Endpoint)
            return new(HttpStatusCode.NotFound);
        if (request.Verb != "POST")
            return new(HttpStatusCode.MethodNotAllowed);
        if (request.Body.Length > MaxBodyBytes)
            return new(HttpStatusCode.RequestEntityTooLarge);
        try
        {
            var reply = Answer(request.Header(HttpController.MethodHeader), Admit(request), request.ClientAddress);
            return new(HttpStatusCode.OK, reply());
        }
        catch (RefusedException refusal)
        {
            return new(HttpStatusCode.OK, refusal.Code, refusal.Until is { } until ? TimeSpan.FromSeconds(Math.Ceiling((until - Now).TotalSeconds)) : null);
        }
        catch (Exception error) when (error is SqliteException or JsonException)
        {
            onFailure(error);
            return new(HttpStatusCode.InternalServerError);
        }
    }

    public void Dispose()
    {
        lock (turn)
            database?.Dispose();
    }

    /// <summary>The text of a request that a game of ours sent today.</summary>
    string Admit(ServerRequest request)
    {
        var text = signer.CheckKeyAndReturnJson(Encoding.UTF8.GetString(request.Body));
        var token = request.Header(HttpController.TokenHeader);
        // The token is made from the sender's local date, which is within a day of the universal one.
        if (text == CloudSigner.KeyError || Enumerable.Range(-1, 3).All(days => token != signer.GetTokenKey(Now.UtcDateTime.AddDays(days))))
            throw RefusedException.BadData();
        if (options.MinimumVersion is { } minimum
            && !(Version.TryParse(request.Header(HttpController.VersionHeader), out var version) && version >= minimum))
        {
            throw new RefusedException(CloudCode.OldVersion);
        }
        return text;
    }

    /// <summary>Serves one request at a time, and answers how to write its reply, which needs no turn.</summary>
    Func<string> Answer(string method, string text, string address)
    {
        lock (turn)
        {
            // Opened late, so that a game which never enters the realm makes no file, and a damaged one cannot stop it from starting.
            database ??= Database.Open(options.DatabasePath);
            ranking ??= Load(database);
            var now = clock.GetLocalNow();
            try
            {
                bool MayRegister() => new Registrations(database, options.RegistrationsPerHour, now).TryTake(address);
                using (var transaction = database.BeginTransaction())
                {
                    var reply = new Realm(database, ranking, options.Keys, now, MayRegister).Answer(method, text);
                    transaction.Commit();
                    ranking.Keep();
                    return reply;
                }
            }
            catch (Exception error)
            {
                ranking.Undo();
                // A full disk or a failed write may leave the connection unusable; the next request opens it anew.
                if (error is SqliteException)
                {
                    database.Dispose();
                    database = null;
                }
                throw;
            }
        }
    }

    static Ranking Load(Database database)
    {
        var ranking = new Ranking();
        ranking.Reset(Players.Ranked(database));
        ranking.Keep();
        return ranking;
    }
}
