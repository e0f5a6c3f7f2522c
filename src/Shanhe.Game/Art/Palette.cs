namespace Shanhe.Game.Art;

/// <summary>The colours of the painted scroll.</summary>
static class Palette
{
    public static readonly SKColor Ink = new(0xFF241C17);
    public static readonly SKColor Paper = new(0xFFEADFC3);
    public static readonly SKColor Lacquer = new(0xFF2E2420);
    public static readonly SKColor LacquerDeep = new(0xFF1D1614);
    public static readonly SKColor Bronze = new(0xFFB98F4A);
    public static readonly SKColor BronzeLight = new(0xFFE8C97E);
    public static readonly SKColor Vermilion = new(0xFFA83228);
    public static readonly SKColor Text = new(0xFFF3E9D2);
    public static readonly SKColor TextMuted = new(0xFFB5A68A);
    public static readonly SKColor Meadow = new(0xFFA9B873);
    public static readonly SKColor Hill = new(0xFF4F8C7B);
    public static readonly SKColor Peak = new(0xFF3A6E8F);
    public static readonly SKColor Sand = new(0xFFC9AE7C);

    /// <summary>A colour of the rules, ready to draw with.</summary>
    public static SKColor ToSkia(this Rgba color) => new(color.R, color.G, color.B, color.A);

    /// <summary>How light a colour looks, from 0 to 255.</summary>
    public static float Lightness(this SKColor color) => 0.3f * color.Red + 0.59f * color.Green + 0.11f * color.Blue;

    /// <summary>A colour of the rules as text on lacquer: mixed with just as much white as it needs to be read there.</summary>
    public static SKColor OnLacquer(this Rgba color) => color.LightenedTo(135);

    /// <summary>The colour mixed with just as much white as makes it this light, of 255.</summary>
    public static SKColor LightenedTo(this Rgba color, float lightness)
    {
        var white = Math.Max(0, (lightness - color.ToSkia().Lightness()) / Math.Max(1, 255 - color.ToSkia().Lightness()));
        return new SKColor(Lift(color.R), Lift(color.G), Lift(color.B), color.A);

        byte Lift(byte channel) => (byte)(channel + (255 - channel) * white);
    }
}
