namespace Shanhe.Core.Storage;

/// <summary>The player's two sound settings. Each is stored as 1 for off, so that a fresh store has both on.</summary>
public sealed class SoundSwitches(KeyValueStore store)
{
    public bool EffectsOn { get => store.GetInt("TYinXiao") == 0; set => store.SetInt("TYinXiao", value ? 0 : 1); }

    public bool MusicOn { get => store.GetInt("TBgM") == 0; set => store.SetInt("TBgM", value ? 0 : 1); }
}
