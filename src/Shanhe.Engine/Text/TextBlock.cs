/*
 * Turns a string into lines of measured glyphs once, in the constructor, and draws them in any box
 * afterwards. The constructor splits the text into paragraphs, looks up each character through
 * Fonts and lets Wrap fill the line list, from which the size is computed. Draw builds Skia blobs
 * from the lines on its first call and reuses them, so the lines must not change after
 * construction.
 */
namespace Shanhe.Engine.Text;

/// <summary>A text broken into lines and ready to draw.</summary>
public sealed class TextBlock
{
    const float LineSpacing = 1.36f, Baseline = 0.92f, SingleLineHeight = 1.14f;

    readonly Fonts fonts;
    readonly List<(Glyph[] Glyphs, float Width)> lines = [];
    /// <summary>
    /// Null until the first draw. A null entry is a line without glyphs, which Draw skips though
    /// its height still counts.
    /// </summary>
    SKTextBlob?[]? blobs;

    internal TextBlock(Fonts fonts, string text, float fontSize, bool isBold, float wrapWidth)
    {
        this.fonts = fonts;
        (Source, FontSize) = (text, fontSize);
        // Split yields at least one paragraph and Wrap adds at least one line for each, even an
        // empty one, so Max below has a line to work on.
        foreach (var paragraph in text.Replace("<br>", "\n", StringComparison.OrdinalIgnoreCase).Split('\n'))
        {
            var runes = paragraph.EnumerateRunes().Where(rune => !System.Text.Rune.IsControl(rune));
            Wrap([.. runes.Select(rune => fonts.GlyphOf(rune.Value, isBold))], wrapWidth);
        }
        Size = new SKSize(lines.Max(line => line.Width), fontSize * (SingleLineHeight + (lines.Count - 1) * LineSpacing));
    }

    /// <summary>The text as it was given.</summary>
    public string Source { get; }

    public float FontSize { get; }

    public SKSize Size { get; }

    public int LineCount => lines.Count;

    public bool Fits(SKSize room) => Size.Width <= room.Width + 0.5f && Size.Height <= room.Height + 0.5f;

    /// <summary>Where the text stands when it is drawn in this box.</summary>
    /// <param name="align">Where the lines stand between the box's sides: 0 left, 0.5 middle, 1 right.</param>
    public SKRect Inside(SKRect box, float align) =>
        SKRect.Create(box.Left + (box.Width - Size.Width) * align, box.MidY - Size.Height / 2, Size.Width, Size.Height);

    /// <param name="align">Where the lines stand between the box's sides: 0 left, 0.5 middle, 1 right.</param>
    internal void Draw(SKCanvas canvas, SKRect box, float align, SKPaint paint)
    {
        blobs ??= [.. lines.Select(line => BlobOf(line.Glyphs))];
        var baseline = box.MidY - Size.Height / 2 + FontSize * Baseline;
        for (var i = 0; i < blobs.Length; i++)
        {
            if (blobs[i] is { } blob)
                canvas.DrawText(blob, box.Left + (box.Width - lines[i].Width) * align, baseline + i * FontSize * LineSpacing, paint);
        }
    }

    void Wrap(Glyph[] glyphs, float wrapWidth)
    {
        var start = 0;
        do
        {
            int end = start, lastBreak = start;
            for (var width = 0f; end < glyphs.Length; end++)
            {
                if (end > start && Glyph.CanBreakBetween(glyphs[end - 1], glyphs[end]))
                    lastBreak = end;
                width += glyphs[end].Advance * FontSize;
                // At size 20 and wrap width 100, five glyphs of advance 1 fit and a sixth makes
                // 120. If the sixth is "。", no break may precede it, so the line ends after four
                // and the fifth moves down with it. A line keeps at least one glyph, however
                // narrow the width, or the outer loop would not advance.
                if (width > wrapWidth + 0.25f && end > start)
                {
                    end = lastBreak > start ? lastBreak : end;
                    break;
                }
            }
            var line = glyphs[start..end];
            lines.Add((line, line.Sum(glyph => glyph.Advance) * FontSize));
            start = end;
        }
        while (start < glyphs.Length);
    }

    SKTextBlob? BlobOf(Glyph[] glyphs)
    {
        using var builder = new SKTextBlobBuilder();
        var x = 0f;
        foreach (var glyph in glyphs)
        {
            // Fonts keeps one font per typeface and resizes it at each request, so it is asked for
            // anew here.
            builder.AddHorizontalRun([glyph.Id], fonts.FontOf(glyph.Typeface, FontSize), [x], 0);
            x += glyph.Advance * FontSize;
        }
        return builder.Build();
    }
}
