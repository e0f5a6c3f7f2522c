namespace Shanhe.Core.Storage;

/// <summary>
/// The player's two sound settings. Each is stored as 1 for off, so that a fresh store has both on; so does one that is
/// damaged, since every press reads it and it holds nothing that could be lost, until the player sets it again.
/// </summary>
public sealed class SoundSwitches(KeyValueStore store)
{
    public bool EffectsOn { get => IsOn("TYinXiao"); set => store.SetInt("TYinXiao", value ? 0 : 1); }

    public bool MusicOn { get => IsOn("TBgM"); set => store.SetInt("TBgM", value ? 0 : 1); }

    bool IsOn(string key) => store[key] is not 1;
}
