using static System.MathF;

namespace Shanhe.Game.Sound;

/// <summary>The voices that every sound is made of. Pitches are in hertz.</summary>
static class Instruments
{
    /// <summary>The pitch of a degree of the pentatonic scale on D; 0 is the D above middle C, 5 the D above that.</summary>
    public static float Pitch(int degree)
    {
        ReadOnlySpan<int> semitones = [0, 2, 4, 7, 9];
        var octave = (int)Floor(degree / 5f);
        return 293.66f * Pow(2, octave + semitones[degree - 5 * octave] / 12f);
    }

    /// <summary>A zither string: bright at the pluck, mellow as it rings.</summary>
    public static Voice String(float pitch, float ring = 1.1f) => Struck(pitch,
        [.. Enumerable.Range(1, 9)
            .Select(n => (n * (1 + 0.0003f * n * n), Abs(Sin(n * PI / 5.3f)) / Pow(n, 1.25f), ring / (0.6f + 0.4f * n)))]);

    /// <summary>A bamboo flute, with its breath, a slide into the note and a vibrato that grows.</summary>
    public static Voice Flute(float pitch, float length)
    {
        var (phase, breath) = (0f, Wind(pitch * 2, pitch * 2, 1, focus: 6));
        return time =>
        {
            var bend = 1 - 0.03f * Exp(-time * 28) + 0.006f * Min(1, time / 0.7f) * Sin(Tau * 5.2f * time);
            phase = (phase + Tau * pitch * bend / Track.Rate) % Tau;
            var swell = Min(1, time / 0.09f) * Min(1, Max(0, length - time) / 0.22f) * (0.85f + 0.15f * Sin(PI * time / length));
            return (Sin(phase) + 0.28f * Sin(2 * phase) + 0.12f * Sin(3 * phase) + 0.12f * breath(time)) * swell * 0.5f;
        };
    }

    public static Voice Bell(float pitch, float ring = 0.5f) =>
        Struck(pitch, (1, 0.6f, ring), (2.01f, 0.3f, ring * 0.7f), (2.76f, 0.25f, ring * 0.5f), (5.4f, 0.1f, ring * 0.25f));

    public static Voice Gong(float pitch, float ring = 0.8f) => Struck(pitch,
        (1, 0.5f, ring), (1.02f, 0.3f, ring), (1.48f, 0.35f, ring * 0.8f), (2.09f, 0.3f, ring * 0.7f), (2.64f, 0.25f, ring * 0.6f),
        (3.37f, 0.2f, ring * 0.5f), (4.21f, 0.15f, ring * 0.4f), (5.93f, 0.1f, ring * 0.3f));

    /// <summary>A wood block.</summary>
    public static Voice Wood(float pitch) => Struck(pitch, (1, 1, 0.022f), (1.83f, 0.4f, 0.012f), (3.1f, 0.2f, 0.006f));

    /// <summary>Steel on steel.</summary>
    public static Voice Blade(float pitch, float ring = 0.09f) =>
        Struck(pitch,
            (1, 0.4f, ring), (1.41f, 0.35f, ring * 0.9f), (1.93f, 0.3f, ring * 0.7f),
            (2.57f, 0.2f, ring * 0.6f), (3.3f, 0.15f, ring * 0.4f));

    public static Voice Drum(float pitch, float ring = 0.14f)
    {
        var (skin, stick) = (Glide(pitch * 1.9f, pitch, 0.04f), Wind(700, 250, 0.05f));
        return time => skin(time) * Exp(-time / ring) + 0.6f * stick(time) * Exp(-time / 0.02f);
    }

    /// <summary>A pure tone that slides from one pitch to another and stays there.</summary>
    public static Voice Glide(float from, float to, float seconds)
    {
        var phase = 0f;
        return time => Sin(phase = (phase + Tau * Sweep(from, to, time / seconds) / Track.Rate) % Tau);
    }

    /// <summary>
    /// Noise round a pitch that slides. The higher the focus, the more it whistles. A band's skirt alone would leave a flat hiss up
    /// to the top of hearing, which a battle's hundred arrows add up to a fizz over everything, so it is rolled off steeply above
    /// <see cref="Brightest"/>.
    /// </summary>
    public static Voice Wind(float from, float to, float seconds, float focus = 1.2f)
    {
        var (noise, low, band) = (new Random((int)(from + to)), 0f, 0f);
        var (first, second) = (LowPass.Butterworth(Brightest), LowPass.Butterworth(Brightest));
        return time =>
        {
            var pitch = Sweep(from, to, time / seconds);
            var turn = 2 * Sin(PI * pitch / Track.Rate);
            low += turn * band;
            band += turn * (noise.NextSingle() * 2 - 1 - low - band / focus);
            return second.Next(first.Next(band * Sqrt(3000 / (pitch * focus))));
        };
    }

    /// <summary>Where noise starts to fall away: above the bite of a blade or a bowstring's hiss, below the fizz.</summary>
    const float Brightest = 6500;

    /// <summary>Something swung or thrown: wind that comes and goes.</summary>
    public static Voice Whoosh(float from, float to, float seconds, float focus = 2) => Wind(from, to, seconds, focus).Swelling(seconds);

    public static Voice Blast(float ring)
    {
        var (roar, thump) = (Wind(1400, 90, ring * 2, focus: 0.8f).Fading(ring), Drum(52, ring));
        return time => Tanh(2 * roar(time) + thump(time));
    }

    /// <summary>A beast's or a war horn's cry.</summary>
    /// <remarks>The tone is bent unevenly, for the brass's rasp, which leaves it off centre until that is taken out.</remarks>
    public static Voice Horn(float from, float to, float seconds, float growl = 0)
    {
        var tone = Glide(from, to, seconds);
        return Centred(time => Tanh(4 * tone(time) + 1.2f) * (1 - growl * (0.5f + 0.5f * Sin(Tau * 31 * time)))).Swelling(seconds);
    }

    /// <summary>The voice with what it holds off zero taken out, by a high pass far below any pitch.</summary>
    public static Voice Centred(this Voice voice)
    {
        const float Pole = 1 - Tau * 12 / Track.Rate;
        var (input, output) = (0f, 0f);
        return time =>
        {
            var next = voice(time);
            output = next - input + Pole * output;
            input = next;
            return output;
        };
    }

    public static Voice Fading(this Voice voice, float ring) => time => voice(time) * Exp(-time / ring);

    public static Voice Swelling(this Voice voice, float seconds) => time => voice(time) * Sin(PI * Min(1, time / seconds));

    /// <summary>Notes one after another.</summary>
    public static Track Run(this Track track, float at, float interval, Func<float, Voice> instrument, float gain, params int[] degrees)
    {
        foreach (var (index, degree) in degrees.Index())
            track.Add(at + index * interval, 2, instrument(Pitch(degree)), gain);
        return track;
    }

    static float Sweep(float from, float to, float progress) => from * Pow(to / from, Min(1, progress));

    /// <summary>A sum of dying tones, each a point that turns and shrinks: one multiplication a sample.</summary>
    static Voice Struck(float pitch, params (float Ratio, float Level, float Ring)[] partials)
    {
        var heard = partials.Where(partial => pitch * partial.Ratio < Track.Rate / 3).ToArray();
        var points = heard.Select(partial => new Complex(partial.Level, 0)).ToArray();
        var turns = heard
            .Select(it => Complex.FromPolarCoordinates(Exp(-1 / (it.Ring * Track.Rate)), Tau * pitch * it.Ratio / Track.Rate))
            .ToArray();
        return _ =>
        {
            var sum = 0.0;
            for (var i = 0; i < points.Length; i++)
                sum += (points[i] *= turns[i]).Imaginary;
            return (float)sum;
        };
    }
}
