namespace Shanhe.CloudServer;

/// <param name="DatabasePath">The SQLite file; null keeps the data in memory.</param>
/// <param name="Keys">The signing keys, which the games must share.</param>
/// <param name="MinimumVersion">Older games are told to update; null admits all.</param>
/// <param name="RegistrationsPerHour">How many new players one client address may add in an hour.</param>
public sealed record ServerOptions(
    string? DatabasePath, CloudSettings Keys, Version? MinimumVersion = null, int RegistrationsPerHour = ServerOptions.DefaultRegistrationsPerHour)
{
    public const int DefaultRegistrationsPerHour = 10;

    public const string DatabaseName = "cloud.db";
}
