namespace Shanhe.Game.Sound;

/// <summary>A hall that a sound is played in: a few damped echoes whose lengths share no rhythm, ringing on from one call to the next.</summary>
sealed class Hall(float wet)
{
    static ReadOnlySpan<int> Delays => [1861, 2251, 2689, 3169, 3727, 4349];

    readonly float[][] lines = [.. Enumerable.Range(0, Delays.Length).Select(echo => new float[Delays[echo]])];
    readonly float[] damped = new float[Delays.Length];
    long played;

    /// <summary>
    /// Plays the samples into the hall and puts in their place what is heard, dry and echoed. A sample is read before its echoes
    /// are added to it, so no copy of the dry sound is needed.
    /// </summary>
    public void Play(Span<float> samples)
    {
        for (var i = 0; i < samples.Length; i++, played++)
        {
            var dry = samples[i];
            var wetted = dry;
            for (var echo = 0; echo < lines.Length; echo++)
            {
                var delay = lines[echo].Length;
                ref var line = ref lines[echo][(int)(played % delay)];
                damped[echo] += (line - damped[echo]) * 0.45f;
                wetted += line * wet / 6;
                line = dry + damped[echo] * 0.76f;
            }
            samples[i] = wetted;
        }
    }
}
