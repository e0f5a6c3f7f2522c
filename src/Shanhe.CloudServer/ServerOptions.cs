namespace Shanhe.CloudServer;

/// <param name="DatabasePath">The SQLite file; null keeps the data in memory.</param>
/// <param name="Keys">The signing keys, which the games must share.</param>
/// <param name="MinimumVersion">Older games are told to update; null admits all.</param>
public sealed record ServerOptions(string? DatabasePath, CloudSettings Keys, Version? MinimumVersion = null)
{
    public const string DatabaseName = "cloud.db";
}
