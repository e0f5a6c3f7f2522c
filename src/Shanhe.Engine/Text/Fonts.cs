using System.Collections.Immutable;

namespace Shanhe.Engine.Text;

/// <summary>A Chinese font, the system's fonts for characters that it lacks, and the texts lately shaped with them.</summary>
public sealed class Fonts
{
    const int CacheSize = 3000;
    static readonly ImmutableArray<string> PreferredFamilies = ["LXGW WenKai", "KaiTi", "Kaiti SC"];

    readonly SKTypeface regular, bold;
    readonly Dictionary<SKTypeface, SKFont> fonts = [];
    readonly Dictionary<(int, bool), Glyph> glyphs = [];
    readonly HashSet<string> missing = [];
    Dictionary<(string, float, bool, float), TextBlock> recent = [], older = [];

    Fonts(SKTypeface regular, SKTypeface? bold = null)
    {
        this.regular = regular;
        this.bold = bold ?? SKFontManager.Default.MatchFamily(regular.FamilyName, SKFontStyle.Bold) ?? regular;
    }

    /// <summary>Characters that were shaped and that no font of the system has.</summary>
    public IReadOnlyCollection<string> MissingGlyphs => missing;

    /// <summary>A font of one's own, read from its files. Null when the regular file is missing or holds no Chinese.</summary>
    public static Fonts? FromFiles(string regularFile, string boldFile)
    {
        var typeface = File.Exists(regularFile) ? SKTypeface.FromFile(regularFile) : null;
        if (!HasChinese(typeface))
            return null;
        return new Fonts(typeface!, File.Exists(boldFile) ? SKTypeface.FromFile(boldFile) ?? typeface : typeface);
    }

    /// <summary>Null when the system has no font with Chinese.</summary>
    public static Fonts? FromSystem()
    {
        var manager = SKFontManager.Default;
        var typeface = PreferredFamilies.Select(family => manager.MatchFamily(family)).FirstOrDefault(HasChinese)
            ?? manager.MatchCharacter('汉');
        return HasChinese(typeface) ? new Fonts(typeface!) : null;
    }

    /// <summary>Breaks the text into lines at <c>&lt;br&gt;</c> and wherever it would pass <paramref name="wrapWidth"/>.</summary>
    public TextBlock Shape(string text, float size, bool isBold = false, float wrapWidth = float.PositiveInfinity)
    {
        var key = (text, size, isBold, wrapWidth);
        if (recent.TryGetValue(key, out var block))
            return block;
        if (recent.Count == CacheSize)
            (older, recent) = (recent, []);
        return recent[key] = older.GetValueOrDefault(key) ?? new TextBlock(this, text, size, isBold, wrapWidth);
    }

    /// <summary>The font that draws the character: this one, or the system's where this one lacks it.</summary>
    public SKTypeface TypefaceOf(int codePoint, bool isBold = false) => GlyphOf(codePoint, isBold).Typeface;

    internal Glyph GlyphOf(int codePoint, bool isBold)
    {
        if (glyphs.TryGetValue((codePoint, isBold), out var glyph))
            return glyph;

        var font = FontOf(isBold ? bold : regular, Glyph.Em);
        if (!font.ContainsGlyph(codePoint) && SKFontManager.Default.MatchCharacter(codePoint) is { } fallback)
            font = FontOf(fallback, Glyph.Em);
        var id = font.GetGlyph(codePoint);
        if (id == 0)
            missing.Add(char.ConvertFromUtf32(codePoint));
        return glyphs[(codePoint, isBold)] = new Glyph(codePoint, font.Typeface, id, font.MeasureText([id]) / Glyph.Em);
    }

    internal SKFont FontOf(SKTypeface typeface, float size)
    {
        if (!fonts.TryGetValue(typeface, out var font))
            fonts[typeface] = font = new SKFont(typeface) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        font.Size = size;
        return font;
    }

    static bool HasChinese(SKTypeface? typeface)
    {
        if (typeface is null)
            return false;
        using var font = new SKFont(typeface);
        return font.ContainsGlyph('汉');
    }
}
