/*
 * Checks by family name and weight that Chinese text uses the shipped font, and that a character
 * it lacks falls back to another.
 */
using Shanhe.Desktop;

namespace Shanhe.Game.Tests.Desktop;

public sealed class ShippedFontTests
{
    [Fact]
    public void The_game_writes_in_its_own_font_and_borrows_from_the_system_only_what_it_lacks()
    {
        var fonts = ShippedFont.Load()!;
        var (regular, bold) = (fonts.TypefaceOf('汉'), fonts.TypefaceOf('汉', isBold: true));
        Assert.Equal(("LXGW WenKai", 400), (regular.FamilyName, regular.FontWeight));
        Assert.Equal(("LXGW WenKai", 700), (bold.FamilyName, bold.FontWeight));

        // Crossed swords are in the system's fonts only.
        Assert.NotEqual("LXGW WenKai", fonts.TypefaceOf('⚔').FamilyName);
        // The borrowed character stands between two of the font's own, so shaping has to change
        // typeface and back without recording a gap.
        fonts.Shape("刀⚔剑", 36);
        Assert.Empty(fonts.MissingGlyphs);
    }
}
