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
        {
            var edge = Math.Min(1, Math.Min(i / 24f, (count - i) / (ReleaseSeconds * Rate)));
            samples[(start + i) % samples.Length] += voice(i / Rate) * gain * edge;
        }
        return this;
    }

    /// <summary>Sets the clip in a hall: a few damped echoes whose lengths share no rhythm.</summary>
    public Track Reverb(float wet)
    {
        var samples = buffer.Span;
        ReadOnlySpan<int> delays = [1861, 2251, 2689, 3169, 3727, 4349];
        var lines = new float[delays.Length][];
        Span<float> damped = stackalloc float[delays.Length];
        for (var echo = 0; echo < delays.Length; echo++)
            lines[echo] = new float[delays[echo]];

        // All the echoes are fed in one pass, so that no copy of the dry clip is needed: a sample is read before its echoes are
        // added to it, and the run-in only reads. A loop is run in from its own end, so that the hall is already ringing when it starts.
        for (var i = loops ? -Math.Min(samples.Length, 3 * (int)Rate) : 0; i < samples.Length; i++)
        {
            var dry = samples[(i + samples.Length) % samples.Length];
            var wetted = dry;
            for (var echo = 0; echo < delays.Length; echo++)
            {
                var delay = delays[echo];
                ref var line = ref lines[echo][(i % delay + delay) % delay];
                damped[echo] += (line - damped[echo]) * 0.45f;
                wetted += line * wet / 6;
                line = dry + damped[echo] * 0.76f;
            }
            if (i >= 0)
                samples[i] = wetted;
        }
        return this;
    }

    /// <summary>The clip, with its loudest tenth of a second at this level unless a peak would then clip.</summary>
    public Clip Master(float loudness)
    {
        const int Part = (int)Rate / 10;
        var samples = buffer.Span;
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

        var gain = Math.Min(loudness / loudest, Ceiling / peak);
        var tail = loops ? 1 : samples.Length / 6f;
        var clip = new Clip(samples.Length);
        var mastered = clip.Samples;
        for (var i = 0; i < samples.Length; i++)
            mastered[i] = (short)MathF.Round(samples[i] * (gain * Math.Min(1, (samples.Length - i) / tail)) * Mixer.FullScale);
        return clip;
    }

    public void Dispose() => buffer.Dispose();
}
