using Shanhe.Core.Storage;
using Shanhe.Engine.Audio;
using Shanhe.Engine.Text;
using Shanhe.Game.Services;
using Shanhe.Game.Sound;

namespace Shanhe.Game;

/// <summary>Everything that varies from one run to the next, handed in at one place.</summary>
sealed record GameSetup
{
    public required KeyValueStore Store { get; init; }

    public required int Seed { get; init; }

    public required TimeProvider Clock { get; init; }

    public required Fonts Fonts { get; init; }

    public required IGameLog Log { get; init; }

    /// <summary>Reaches the cloud server, or its stand-in, and the source of network time.</summary>
    public required HttpClient Http { get; init; }

    /// <summary>The device id to keep if the store has none yet: 32 hexadecimal digits.</summary>
    public required string FreshDeviceId { get; init; }

    public GameSettings Settings { get; init; } = new();

    public IGamePlatform Platform { get; init; } = new LocalPlatform();

    public IRewardedVideos Videos { get; init; } = new LocalVideos();

    public Mixer Mixer { get; init; } = new(new SoundBank());

    /// <summary>Something the player must be told as the game opens.</summary>
    public string? OpeningNotice { get; init; }

    /// <summary>Hands the memory of freed pictures back to the system.</summary>
    public Action ReturnMemory { get; init; } = () => { };

    /// <summary>
    /// Has the garbage collector go through the whole heap beside the game, which runs on meanwhile: called on another thread
    /// once a new scene is on the screen. Left to itself, the collector keeps what the scenes before left behind for a long time,
    /// and holds the memory that it took.
    /// </summary>
    public Action CollectGarbage { get; init; } = () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
}
