using System.Runtime.CompilerServices;

namespace Shanhe.Game.Art.Boards;

/// <summary>Paints land and water, pixel by pixel, as washes on grainy paper with an inked shore.</summary>
static class GroundPainter
{
    /// <summary>Colours and mottling change slowly, so they are worked out this many pixels apart and blended between.</summary>
    const int Pitch = 8;

    static readonly Vector3 Ink = Wash.Rgb(0x3B3A2C), Beach = Wash.Rgb(0xE4D6A8), Bank = Wash.Rgb(0x9A7F55), Foam = Wash.Rgb(0xE9F1E2);

    /// <param name="area">In pixels from the board's origin, y down.</param>
    /// <param name="scale">Pixels to a map unit.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Paint(Geography land, Span<uint> pixels, SKRectI area, float scale)
    {
        var (width, height) = (area.Width, area.Height);
        var (above, below) = (new Sample[width / Pitch + 2], new Sample[width / Pitch + 2]);
        SampleRow(below, 0);
        for (var y = 0; y < height; y++)
        {
            if (y % Pitch == 0)
            {
                (above, below) = (below, above);
                SampleRow(below, y + Pitch);
            }

            var down = (float)(y % Pitch) / Pitch;
            for (var start = 0; start < width; start += Pitch)
            {
                var left = Sample.Lerp(above[start / Pitch], below[start / Pitch], down);
                var right = Sample.Lerp(above[start / Pitch + 1], below[start / Pitch + 1], down);
                for (var x = start; x < start + Pitch && x < width; x++)
                {
                    var grain = Noise.White(area.Left + x, area.Top + y, 0) - 0.5f;
                    var (wash, swells) = Sample.Lerp(left, right, (float)(x - start) / Pitch);
                    var color = Shade(land, PointAt(x, y), wash, swells, grain, scale) * (1 + 0.035f * grain);
                    pixels[y * width + x] = 0xFF000000 | Channel(color.Z) << 16 | Channel(color.Y) << 8 | Channel(color.X);
                }
            }
        }

        Vector2 PointAt(int x, int y) => new Vector2(area.Left + x + 0.5f, -(area.Top + y + 0.5f)) / scale;

        void SampleRow(Sample[] row, int y)
        {
            for (var i = 0; i < row.Length; i++)
                row[i] = Sample.At(land, PointAt(i * Pitch, y));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector3 Shade(Geography land, Vector2 point, in Wash wash, Vector4 swells, float grain, float scale)
    {
        var (broad, patch, fine, broken) = (swells.X, swells.Y, swells.Z, swells.W);
        var inland = land.Inland[point] + 0.05f * fine;
        Vector3 color;
        if (inland > 0)
        {
            // Two further coats over the first, each with the hard edge that a wash dries to.
            var wet = patch + 0.1f * fine + 0.035f * grain;
            var coats = 0.24f * Coat(wet + 0.12f) + 0.26f * Coat(wet - 0.3f);
            color = Vector3.Lerp(wash.Light, wash.Dark, 0.26f + 0.34f * broad + coats + 0.05f * fine);
            if (inland > 1)
                return color;
            color = Vector3.Lerp(Beach, color, Noise.Ease((inland - 0.22f - 0.2f * broken + 0.06f * grain) * 6));
        }
        else
        {
            color = Water(-inland, wash, swells, scale);

            // Seen from the south, a northern shore shows its bank, and the bank's shadow on the water.
            if (inland > -0.6f)
            {
                var behind = land.Inland[point + new Vector2(-0.03f, 0.17f)] + 0.05f * fine;
                color *= 1 - 0.16f * Noise.Ease((land.Inland[point + new Vector2(-0.12f, 0.36f)] + 0.04f) * 12);
                color = Vector3.Lerp(color, Bank * (1 + 0.2f * fine), Math.Clamp(behind * scale + 0.5f, 0, 1));
                color = Vector3.Lerp(color, Ink, 0.5f * Line(behind, 0.012f, scale));
            }
        }
        return Vector3.Lerp(color, Ink, 0.85f * Line(inland, 0.026f + 0.012f * broken, scale));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector3 Water(float depth, in Wash wash, Vector4 swells, float scale)
    {
        var (broad, patch, fine, broken) = (swells.X, swells.Y, swells.Z, swells.W);
        var deep = 0.5f * Noise.Ease(depth / 5.5f) + 0.16f * Math.Min(depth, 1) + 0.1f * Noise.Ease((depth - 2.3f + patch) * 8);
        var color = Vector3.Lerp(wash.Shallow, wash.Deep, deep * (1 + 0.22f * broad + 0.1f * patch + 0.025f * fine));
        var ripples = 0.7f * Line(depth - 0.36f, 0.022f, scale) * Noise.Ease(broken * 4 + 1.4f)
            + 0.5f * Line(depth - 0.8f, 0.02f, scale) * Noise.Ease(0.9f - broken * 4)
            + 0.35f * Line(depth - 1.4f, 0.018f, scale) * Noise.Ease(broken * 4 + 0.5f);
        return Vector3.Lerp(color, Foam, ripples);
    }

    /// <summary>How much of a pixel is covered by a line whose middle is <paramref name="offset"/> away.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Line(float offset, float halfWidth, float scale) => Math.Clamp((halfWidth - Math.Abs(offset)) * scale + 0.5f, 0, 1);

    /// <summary>Pigment gathers at the rim of a coat, where <paramref name="inside"/> is just over 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Coat(float inside) => Noise.Ease(inside * 30) * (1.15f - 0.45f * Noise.Ease(inside * 5));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static uint Channel(float value) => (uint)Math.Min((int)value, 255);

    /// <param name="Swells">Four kinds of mottling: broad, in patches, fine, and that which breaks lines.</param>
    readonly record struct Sample(Wash Wash, Vector4 Swells)
    {
        public static Sample At(Geography land, Vector2 point)
        {
            // Patches lie on ground that is seen at a slant, so they are wider than tall.
            var slanted = point * new Vector2(1, 2);
            return new Sample(
                land.WashAt(point),
                new Vector4(Noise.Rough(point, 14, 1), Noise.Rough(slanted, 5, 2), Noise.Smooth(slanted, 0.7f, 3),
                    Noise.Smooth(point, 1.7f, 4)));
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Sample Lerp(in Sample from, in Sample to, float t) =>
            new(Wash.Lerp(from.Wash, to.Wash, t, t), Vector4.Lerp(from.Swells, to.Swells, t));
    }
}
