using System.Diagnostics;
using Shanhe.Engine.Audio;

namespace Shanhe.Dev.Sounds;

/// <summary>
/// The map's tune at the game's volume, stopped at random moments as a change of scene stops it: how far the mix steps from one
/// sample to the next from the stop on, against how far the same tune, played on unstopped beside it, steps from 50 ms before.
/// Both are given a second to make their start, and a stop at which the two did not sound alike up to it is played again.
/// </summary>
static class StopSteps
{
    const int Stops = 20, Chunk = 256, Before = Mixer.SampleRate / 20, After = Mixer.SampleRate * 3 / 10;

    public static IEnumerable<(float AtStop, float Own)> Measure(ISoundBank bank, int seed = 1)
    {
        var chance = new Random(seed);
        var chunk = new float[Chunk];
        for (var stop = 0; stop < Stops;)
        {
            var (stopped, played) = (new Mixer(bank) { IsAudible = true }, new Mixer(bank) { IsAudible = true });
            stopped.PlayMusic("bgm-map", 0.4f);
            played.PlayMusic("bgm-map", 0.4f);
            Thread.Sleep(1000);
            var (heard, own) = (new List<float>(), new List<float>());
            var length = chance.Next(Mixer.SampleRate / 5, 3 * Mixer.SampleRate);
            var playing = Stopwatch.StartNew();
            while (heard.Count < length + After && playing.Elapsed < TimeSpan.FromSeconds(30))
            {
                if (heard.Count >= length && heard.Count - Chunk < length)
                    stopped.StopMusic();
                stopped.Mix(chunk);
                heard.AddRange(chunk);
                played.Mix(chunk);
                own.AddRange(chunk);

                // As fast as a device takes the mix, which is as fast as music is made for; nothing counts until both are heard.
                if (heard.Count == Chunk && (heard.All(sample => sample == 0) || own.All(sample => sample == 0)))
                    (heard, own, playing) = ([], [], Stopwatch.StartNew());
                else if (TimeSpan.FromSeconds((double)heard.Count / Mixer.SampleRate) - playing.Elapsed is { Ticks: > 0 } ahead)
                    Thread.Sleep(ahead);
            }
            var stoppedAt = (length + Chunk - 1) / Chunk * Chunk;
            if (heard.Count < stoppedAt || !heard.Take(stoppedAt).SequenceEqual(own.Take(stoppedAt)))
                continue;
            stop++;
            yield return (Steepest(heard, stoppedAt - 1, heard.Count), Steepest(own, stoppedAt - Before, own.Count));
        }
    }

    static float Steepest(List<float> samples, int from, int to)
    {
        var steepest = 0f;
        for (var i = Math.Max(1, from); i < to; i++)
            steepest = Math.Max(steepest, MathF.Abs(samples[i] - samples[i - 1]));
        return steepest;
    }
}
