using System.Runtime.CompilerServices;

namespace Shanhe.Game.Art.Boards;

/// <summary>The colours of the bare ground and the water, as red, green and blue from 0 to 255.</summary>
readonly record struct Wash(Vector3 Light, Vector3 Dark, Vector3 Shallow, Vector3 Deep)
{
    public Wash(uint light, uint dark, uint shallow = 0x8FC0BC, uint deep = 0x4E8797)
        : this(Rgb(light), Rgb(dark), Rgb(shallow), Rgb(deep)) { }

    public static Vector3 Rgb(uint color) => new(color >> 16 & 255, color >> 8 & 255, color & 255);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Wash Lerp(in Wash from, in Wash to, float land, float water) => new(
        Vector3.Lerp(from.Light, to.Light, land),
        Vector3.Lerp(from.Dark, to.Dark, land),
        Vector3.Lerp(from.Shallow, to.Shallow, water),
        Vector3.Lerp(from.Deep, to.Deep, water));
}
