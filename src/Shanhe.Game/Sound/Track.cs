using Shanhe.Engine.Audio;

namespace Shanhe.Game.Sound;

/// <summary>A sound that gives its next sample when it is asked, told the seconds since it began.</summary>
delegate float Voice(float time);

/// <summary>
/// A clip being made. In a loop, whatever rings past the end comes round to the start, so there is no seam. Its samples are
/// worked on outside the collected heap, so that a tune's megabytes go back to the system the moment it is mastered.
/// </summary>
sealed class Track(float seconds, bool loops = false) : IDisposable
{
    public const float Rate = Mixer.SampleRate;

    const float ReleaseSeconds = 0.03f, Ceiling = 0.9f;

    readonly NativeSamples buffer = new((int)(seconds * Rate));

    /// <summary>Mixes a voice in, fading it over its last moments so that it ends without a click.</summary>
    public Track Add(float at, float length, Voice voice, float gain = 1)
    {
        var samples = buffer.Span;
        var start = (int)(at * Rate);
        var count = loops ? (int)(length * Rate) : Math.Min((int)(length * Rate), samples.Length - start);
        for (var i = 0; i < count; i++)
            samples[(start + i) % samples.Length] += voice(i / Rate) * gain * Edge(i, count);
        return this;
    }

    /// <summary>What a voice's sample is multiplied by, this far into its count, to begin and end without a click.</summary>
    public static float Edge(int sample, int count) => Math.Min(1, Math.Min(sample / 24f, (count - sample) / (ReleaseSeconds * Rate)));

    /// <summary>Fills the clip at once, with samples made elsewhere.</summary>
    public Track Fill(Action<Span<float>> make)
    {
        make(buffer.Span);
        return this;
    }

    /// <summary>Sets the clip in a hall.</summary>
    public Track Reverb(float wet)
    {
        new Hall(wet).Play(buffer.Span);
        return this;
    }

    /// <summary>The clip, with its loudest tenth of a second at this level unless a peak would then clip.</summary>
    public Clip Master(float loudness)
    {
        var samples = buffer.Span;
        var gain = GainFor(samples, loudness);
        var tail = loops ? 1 : samples.Length / 6f;
        var clip = new Clip(samples.Length);
        var mastered = clip.Samples;
        for (var i = 0; i < samples.Length; i++)
            mastered[i] = (short)MathF.Round(samples[i] * (gain * Math.Min(1, (samples.Length - i) / tail)) * Mixer.FullScale);
        return clip;
    }

    /// <summary>The gain that brings the loudest tenth of a second to this level, unless a peak would then clip.</summary>
    public static float GainFor(ReadOnlySpan<float> samples, float loudness)
    {
        const int Part = (int)Rate / 10;
        var (loudest, peak) = (0f, 0f);
        for (var start = 0; start < samples.Length; start += Part)
        {
            var power = 0.0;
            foreach (var sample in samples.Slice(start, Math.Min(Part, samples.Length - start)))
                power += sample * sample;
            loudest = Math.Max(loudest, MathF.Sqrt((float)power / (Rate / 10)));
        }
        foreach (var sample in samples)
            peak = Math.Max(peak, MathF.Abs(sample));
        return Math.Min(loudness / loudest, Ceiling / peak);
    }

    public void Dispose() => buffer.Dispose();
}
