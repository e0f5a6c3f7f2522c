/*
 * Writes samples, with full scale at 1, as a WAV file built whole in memory: a 44-byte
 * little-endian header, then two bytes a sample.
 */
using System.Buffers.Binary;
using Shanhe.Engine.Audio;

namespace Shanhe.Dev.Sounds;

/// <summary>A mono 16-bit WAV file.</summary>
static class Wave
{
    public static void Write(string file, ReadOnlySpan<float> samples)
    {
        var bytes = new byte[44 + 2 * samples.Length];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // Counts what follows this field: three samples make 50 bytes in all, 42 here and 6 in the
        // data length.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Mixer.SampleRate);
        // Bytes a second, which must agree with the rate, the single channel and the 16 bits
        // around it.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], 2 * Mixer.SampleRate);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], 2 * samples.Length);
        // Clamping comes before scaling, so a sample of 1.5 is written as 1 would be.
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + 2 * i)..], (short)Math.Round(Math.Clamp(samples[i], -1, 1) * Mixer.FullScale));
        File.WriteAllBytes(file, bytes);
    }
}
