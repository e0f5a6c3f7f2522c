using System.Collections.Concurrent;
using System.Diagnostics;
using Shanhe.Core.Common;
using Shanhe.Dev.Play;
using Shanhe.Engine.Audio;
using Shanhe.Game.Sound;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>
/// The silence from a scene's start (its asking for its music) to the first sound of its music, and from the load that opened it,
/// with a device's thread taking the mix as a device would: each scene with music the first time, and again after another tune
/// has played; and a town room, whose tune the town before it played.
/// </summary>
sealed class MusicBench : IBench
{
    const int Chunk = 256;

    static readonly (string Scene, string Tune, string Figure)[] Route =
    [
        (SceneNames.MainGame, "bgm-map", "first"), (SceneNames.NeiZheng, "bgm-town", "first"), (SceneNames.GuanCha, "bgm-observer", "first"),
        (SceneNames.MainGame, "bgm-map", "again"), (SceneNames.NeiZheng, "bgm-town", "again"), (SceneNames.MuFu, "bgm-town", "after_town"),
        (SceneNames.GuanCha, "bgm-observer", "again"),
    ];

    public string Name => "music";

    public bool IsAsShipped => true;

    public IEnumerable<(string Figure, double Value)> Measure(SKSizeI window)
    {
        var bank = new HeardBank();
        var mixer = new Mixer(bank) { IsAudible = true };
        using var game = new GameDriver(adjust: setup => setup with { Mixer = mixer });
        game.AddSave(scenario: 8);
        var asked = 0L;
        mixer.Requested += name => asked = name.StartsWith("bgm-", StringComparison.Ordinal) ? Stopwatch.GetTimestamp() : asked;
        using var device = new Device(mixer);
        foreach (var (scene, tune, figure) in Route)
        {
            var start = Stopwatch.GetTimestamp();
            bank.Heard.TryRemove(tune, out _);
            game.Load(scene);
            while (!bank.Heard.ContainsKey(tune) && Stopwatch.GetElapsedTime(start) < TimeSpan.FromSeconds(10))
                Thread.Sleep(1);
            var heard = bank.Heard.GetValueOrDefault(tune, Stopwatch.GetTimestamp());
            // A tune that the scene before played too never fell silent: it was heard before this scene asked for it.
            yield return ($"{scene}.{figure}_ms", Math.Max(0, Stopwatch.GetElapsedTime(asked, heard).TotalMilliseconds));
            yield return ($"{scene}.{figure}_from_load_ms", Stopwatch.GetElapsedTime(start, heard).TotalMilliseconds);
            game.Wait(1);
            Thread.Sleep(1000);
        }
    }

    /// <summary>The game's sounds, noting when each tune's first sound since it was last asked after reaches the mixer.</summary>
    sealed class HeardBank : ISoundBank
    {
        readonly SoundBank sounds = new();

        public ConcurrentDictionary<string, long> Heard { get; } = [];

        public bool Has(string name) => sounds.Has(name);

        public float LengthOf(string name) => sounds.LengthOf(name);

        public Task<Clip> SamplesOf(string name) => sounds.SamplesOf(name);

        public IMusic MusicOf(string name) => new Noted(name, sounds.MusicOf(name), Heard);

        sealed class Noted(string name, IMusic music, ConcurrentDictionary<string, long> heard) : IMusic
        {
            public int Read(Span<short> into)
            {
                var count = music.Read(into);
                if (!heard.ContainsKey(name) && into[..count].ContainsAnyExcept((short)0))
                    heard.TryAdd(name, Stopwatch.GetTimestamp());
                return count;
            }

            public void Dispose() => music.Dispose();
        }
    }

    /// <summary>Takes the mix a chunk at a time, as fast as a device plays it.</summary>
    sealed class Device : IDisposable
    {
        readonly CancellationTokenSource stop = new();
        readonly Thread thread;

        public Device(Mixer mixer)
        {
            thread = new Thread(() =>
            {
                var chunk = new float[Chunk];
                var (start, played) = (Stopwatch.GetTimestamp(), 0L);
                while (!stop.IsCancellationRequested)
                {
                    mixer.Mix(chunk);
                    played += Chunk;
                    var ahead = TimeSpan.FromSeconds((double)played / Mixer.SampleRate) - Stopwatch.GetElapsedTime(start);
                    if (ahead > TimeSpan.Zero)
                        Thread.Sleep(ahead);
                }
            })
            { IsBackground = true, Name = "bench device" };
            thread.Start();
        }

        public void Dispose()
        {
            stop.Cancel();
            thread.Join();
        }
    }
}
