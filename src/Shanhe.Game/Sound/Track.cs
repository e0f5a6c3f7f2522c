using Shanhe.Engine.Audio;

namespace Shanhe.Game.Sound;

/// <summary>A sound that gives its next sample when it is asked, told the seconds since it began.</summary>
delegate float Voice(float time);

/// <summary>A clip being made. In a loop, whatever rings past the end comes round to the start, so there is no seam.</summary>
sealed class Track(float seconds, bool loops = false)
{
    public const float Rate = Mixer.SampleRate;

    const float ReleaseSeconds = 0.03f, Ceiling = 0.9f;

    readonly float[] samples = new float[(int)(seconds * Rate)];

    /// <summary>Mixes a voice in, fading it over its last moments so that it ends without a click.</summary>
    public Track Add(float at, float length, Voice voice, float gain = 1)
    {
        var start = (int)(at * Rate);
        var count = loops ? (int)(length * Rate) : Math.Min((int)(length * Rate), samples.Length - start);
        for (var i = 0; i < count; i++)
        {
            var edge = Math.Min(1, Math.Min(i / 24f, (count - i) / (ReleaseSeconds * Rate)));
            samples[(start + i) % samples.Length] += voice(i / Rate) * gain * edge;
        }
        return this;
    }

    /// <summary>Sets the clip in a hall: a few damped echoes whose lengths share no rhythm.</summary>
    public Track Reverb(float wet)
    {
        var dry = (float[])samples.Clone();
        foreach (var delay in (ReadOnlySpan<int>)[1861, 2251, 2689, 3169, 3727, 4349])
        {
            var (line, damped) = (new float[delay], 0f);

            // A loop is run in from its own end, so that the hall is already ringing when it starts.
            for (var i = loops ? -Math.Min(dry.Length, 3 * (int)Rate) : 0; i < dry.Length; i++)
            {
                ref var echo = ref line[(i % delay + delay) % delay];
                damped += (echo - damped) * 0.45f;
                if (i >= 0)
                    samples[i] += echo * wet / 6;
                echo = dry[(i + dry.Length) % dry.Length] + damped * 0.76f;
            }
        }
        return this;
    }

    /// <summary>The samples, with their loudest tenth of a second at this level unless a peak would then clip.</summary>
    public float[] Master(float loudness)
    {
        var loudest = samples.Chunk((int)Rate / 10).Max(part => MathF.Sqrt(part.Sum(sample => sample * sample) / (Rate / 10)));
        var gain = Math.Min(loudness / loudest, Ceiling / samples.Max(MathF.Abs));
        var tail = loops ? 1 : samples.Length / 6f;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain * Math.Min(1, (samples.Length - i) / tail);
        return samples;
    }
}
