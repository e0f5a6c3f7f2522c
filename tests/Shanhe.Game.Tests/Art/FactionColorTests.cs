/*
 * Holds the faction colours to two measures: their distance in Lab space, so that flags can be
 * told apart, and the contrast of names with the grounds behind them. Both tests collect the
 * failing pairs as text and assert that there are none, so a single run reports them all. The
 * contrast formula has its own test with known ratios, while the distance is worked out here by
 * Difference and Lab.
 */
using Shanhe.Game.Art;
using Shanhe.Engine.Widgets;
using Shanhe.Game.Ui;
using SkiaSharp;

namespace Shanhe.Game.Tests.Art;

public sealed class FactionColorTests
{
    /// <summary>A difference that the eye tells at a glance on a small flag, in the units of the Lab colour space.</summary>
    const double Distinct = 25;

    // The second green carries on the first, which by then is gone.
    static readonly string[] Factions =
    [
        GameConfig.green, GameConfig.red, GameConfig.blue, GameConfig.yellow, GameConfig.fen, GameConfig.qingse, GameConfig.chengse,
        GameConfig.zise, GameConfig.shenlan, GameConfig.cuilv, GameConfig.grey, GameConfig.mi, GameConfig.danzi, GameConfig.dahong,
        GameConfig.he, GameConfig.shenlv, GameConfig.taohong, GameConfig.lanlv, GameConfig.lanzi, GameConfig.hei,
    ];

    [Fact]
    public void Every_faction_colour_stands_apart_from_every_other_and_from_the_grounds_it_is_drawn_on()
    {
        SKColor[] grounds = [Palette.Paper, Palette.Meadow, Palette.Sand];
        // Skipping index + 1 takes each pair once and no colour with itself: 20 factions make 190
        // pairs, and the three grounds add 60.
        var faults = Factions.SelectMany((one, index) => Factions.Skip(index + 1).Select(other => (one, other, color: FactionColors.Of(other))))
            .Concat(Factions.SelectMany(one => grounds.Select(ground => (one, other: $"{ground}", color: ground))))
            .Where(pair => Difference(FactionColors.Of(pair.one), pair.color) < Distinct)
            .Select(pair => $"{pair.one} and {pair.other}: {Difference(FactionColors.Of(pair.one), pair.color):0}");
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_faction_name_reads_on_every_ground_it_stands_on()
    {
        // A panel's lacquer at its lightest, the ranking's card over snow, and a list's rows at rest, hovered and chosen.
        SKColor[] lacquers = [new(0xFF362A25), new(0xFF3F3430), Palette.Lacquer, Palette.RowLacquer, Palette.RowHovered, Palette.RowChosen];
        // The label's Ink is measured after InFactionColor, so what counts is the colour the name
        // is drawn in. The colour appended here has to be readable but is not held to the
        // distances above.
        var onLacquer = Factions.Append(GameConfig.fengchengreen).SelectMany(yanse => lacquers.Select(ground =>
            (yanse, where: $"lacquer {ground}", ratio: new Label(() => "丁原", 36, Palette.Text).InFactionColor(yanse).Ink.Contrast(ground))));
        // The pattern names both plate colours inside the expression. The default has a ratio of 0
        // and would be reported as a fault.
        var onPlates = Factions.Append(GameConfig.fengchengreen).Select(yanse =>
            FactionPlate.ColorsOf(yanse) is var (ground, text) ? (yanse, where: $"its plate {ground}", ratio: text.Contrast(ground)) : default);
        var faults = onLacquer.Concat(onPlates).Where(name => name.ratio < Palette.ReadableContrast).Select(name => $"{name.yanse} on {name.where}: {name.ratio:0.00}");
        Assert.Empty(faults);
    }

    /// <summary>
    /// Black on white is 1.05 / 0.05 = 21, and a colour on itself is 1. The darker colour comes
    /// first in the first two rows, yet the ratio is above 1.
    /// </summary>
    [Theory]
    [InlineData(0xFF000000, 0xFFFFFFFF, 21)]
    [InlineData(0xFF777777, 0xFFFFFFFF, 4.48)]
    [InlineData(0xFF616540, 0xFF616540, 1)]
    public void Contrast_is_the_ratio_of_luminances_that_screens_show(uint one, uint other, double ratio) =>
        Assert.Equal(ratio, new SKColor(one).Contrast(new SKColor(other)), 2);

    static double Difference(SKColor one, SKColor other)
    {
        var (a, b) = (Lab(one), Lab(other));
        return Math.Sqrt(Math.Pow(a.L - b.L, 2) + Math.Pow(a.A - b.A, 2) + Math.Pow(a.B - b.B, 2));
    }

    // sRGB to CIE Lab under daylight.
    static (double L, double A, double B) Lab(SKColor color)
    {
        // Undoes the sRGB curve, which is a straight line near black: channel 10 is 0.039, below
        // the threshold, and gives 0.0030.
        static double Linear(byte channel) => channel / 255.0 is var u && u > 0.04045 ? Math.Pow((u + 0.055) / 1.055, 2.4) : channel / 255.0 / 12.92;
        // The straight piece near zero makes black come out right: F(0) is 16/116, so L is 116 *
        // 16/116 - 16 = 0.
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116;
        var (r, g, b) = (Linear(color.Red), Linear(color.Green), Linear(color.Blue));
        // Dividing by the daylight white makes x, y and z about 1 for white, hence L 100 with A
        // and B near 0. The weights of y already add up to 1.
        var (x, y, z) = ((0.4124 * r + 0.3576 * g + 0.1805 * b) / 0.95047, 0.2126 * r + 0.7152 * g + 0.0722 * b, (0.0193 * r + 0.1192 * g + 0.9505 * b) / 1.08883);
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }
}
