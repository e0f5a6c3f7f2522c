/*
 * Measures how much of a sound's energy lies at or above a frequency. AboveDb cuts the samples
 * into half-overlapping windowed stretches, has Transform turn each into its spectrum in place,
 * and sums the power of the bins over all stretches before it takes one ratio.
 */
using System.Numerics;
using Shanhe.Engine.Audio;

namespace Shanhe.Dev.Sounds;

/// <summary>Where a sound's energy lies in frequency, from the power spectra of windowed stretches of it.</summary>
static class Spectrum
{
    /// <summary>
    /// Must stay a power of two, since Transform halves its way through the array.
    /// </summary>
    const int Size = 4096;

    /// <summary>The energy above a frequency, in decibels against the whole.</summary>
    public static double AboveDb(ReadOnlySpan<float> samples, float hertz)
    {
        var (above, whole) = (0.0, 0.0);
        var bins = new Complex[Size];
        var first = (int)Math.Ceiling(hertz * Size / Mixer.SampleRate);
        for (var start = 0; start < samples.Length; start += Size / 2)
        {
            for (var i = 0; i < Size; i++)
            {
                var window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Size);
                // Past the end the stretch is padded with zeros, which also overwrites what the
                // last transform left in the bins.
                bins[i] = start + i < samples.Length ? samples[start + i] * window : 0;
            }
            Transform(bins);
            // Bin 0 is left out, and the bins past the middle only mirror these for real input.
            for (var bin = 1; bin <= Size / 2; bin++)
            {
                var power = bins[bin].Magnitude * bins[bin].Magnitude;
                whole += power;
                if (bin >= first)
                    above += power;
            }
        }
        // Silent or empty input would otherwise give 0/0.
        return whole == 0 ? double.NegativeInfinity : 10 * Math.Log10(above / whole);
    }

    /// <summary>An in-place radix-2 fast Fourier transform.</summary>
    static void Transform(Complex[] values)
    {
        var n = values.Length;
        // Puts the values in bit-reversed order, with j counting up from its top bit: for n = 8,
        // index 1 (001) swaps with 4 (100). The test i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (values[i], values[j]) = (values[j], values[i]);
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++, w *= turn)
                {
                    var (even, odd) = (values[start + k], values[start + k + length / 2] * w);
                    values[start + k] = even + odd;
                    values[start + k + length / 2] = even - odd;
                }
            }
        }
    }
}
