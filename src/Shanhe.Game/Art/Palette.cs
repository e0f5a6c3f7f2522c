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

    /// <summary>The lacquer of a list's rows: at rest, under the pointer and chosen, the lightest ground that text stands on.</summary>
    public static readonly SKColor RowLacquer = new(0xFF3A2E28), RowHovered = new(0xFF4A3B32), RowChosen = new(0xFF5A3F26);

    /// <summary>The contrast that text needs with its ground to be read, as a ratio of luminances.</summary>
    public const double ReadableContrast = 4.5;

    /// <summary>A colour of the rules, ready to draw with.</summary>
    public static SKColor ToSkia(this Rgba color) => new(color.R, color.G, color.B, color.A);

    /// <summary>How light a colour looks, from 0 to 255.</summary>
    public static float Lightness(this SKColor color) => 0.3f * color.Red + 0.59f * color.Green + 0.11f * color.Blue;

    /// <summary>A colour of the rules as text on lacquer: mixed with just as much white as it needs to be read on a chosen row.</summary>
    public static SKColor OnLacquer(this Rgba color) => color.ToSkia().ReadableOn(RowChosen, SKColors.White);

    /// <summary>The colour mixed with just as much of another as it needs to stand out from a ground by the readable contrast.</summary>
    public static SKColor ReadableOn(this SKColor color, SKColor ground, SKColor toward)
    {
        const int Steps = 64;
        var mixed = color;
        for (var step = 1; step <= Steps && mixed.Contrast(ground) < ReadableContrast; step++)
            mixed = Mix(color, toward, (float)step / Steps);
        return mixed;
    }

    /// <summary>The ratio of two colours' luminances, each lightened by the glare of a screen: 1 for the same, 21 for black and white.</summary>
    public static double Contrast(this SKColor one, SKColor other)
    {
        var (a, b) = (one.Luminance() + 0.05, other.Luminance() + 0.05);
        return Math.Max(a, b) / Math.Min(a, b);
    }

    /// <summary>The relative luminance of a colour, from 0 for black to 1 for white, as screens show sRGB.</summary>
    public static double Luminance(this SKColor color)
    {
        return 0.2126 * Linear(color.Red) + 0.7152 * Linear(color.Green) + 0.0722 * Linear(color.Blue);

        static double Linear(byte channel) => channel / 255.0 is var u && u > 0.04045 ? Math.Pow((u + 0.055) / 1.055, 2.4) : u / 12.92;
    }

    static SKColor Mix(SKColor from, SKColor to, float share) => new(
        (byte)Math.Round(from.Red + (to.Red - from.Red) * share),
        (byte)Math.Round(from.Green + (to.Green - from.Green) * share),
        (byte)Math.Round(from.Blue + (to.Blue - from.Blue) * share),
        from.Alpha);

    /// <summary>The colour mixed with just as much white as makes it this light, of 255.</summary>
    public static SKColor LightenedTo(this Rgba color, float lightness)
    {
        var white = Math.Max(0, (lightness - color.ToSkia().Lightness()) / Math.Max(1, 255 - color.ToSkia().Lightness()));
        return new SKColor(Lift(color.R), Lift(color.G), Lift(color.B), color.A);

        byte Lift(byte channel) => (byte)(channel + (255 - channel) * white);
    }
}
