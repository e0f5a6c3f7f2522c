using Shanhe.Core.Storage;

namespace Shanhe.CloudServer;

/// <summary>The realm's database as the game's own stand-in keeps it, beside the saves.</summary>
public static class RealmFile
{
    /// <summary>
    /// Sets the database aside when it is damaged, and carries every row that still reads into a new one in its place, so that
    /// a few bad pages cost the player only what lay on them.
    /// </summary>
    /// <returns>Where the damaged one went and what was carried out of it; null when it is sound or there is none.</returns>
    /// <exception cref="IOException">The disk does not let it be read, moved or written.</exception>
    public static (string Aside, Salvage Salvaged)? MendIfDamaged(string path)
    {
        if (SqliteFiles.Damage(path) is null)
            return null;
        return SqliteSalvage.Replace(path, aside =>
        {
            using var database = Database.Open(path);
            return (aside, database.Carry(aside));
        });
    }
}
