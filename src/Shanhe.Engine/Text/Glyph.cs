namespace Shanhe.Engine.Text;

/// <summary>A character in the typeface that has it. <paramref name="Advance"/> is its width at size 1.</summary>
readonly record struct Glyph(int CodePoint, SKTypeface Typeface, ushort Id, float Advance)
{
    /// <summary>The size at which glyphs are measured.</summary>
    public const float Em = 100;

    /// <summary>Whether a line may end between the two: not inside a word or number, and not before closing punctuation.</summary>
    public static bool CanBreakBetween(Glyph before, Glyph after) =>
        !(before.IsWordPart && after.IsWordPart) && !after.IsOneOf("，。、；：！？）」』”》…,.;:!?)%") && !before.IsOneOf("（「『“《(");

    bool IsWordPart => CodePoint < 128 && (char.IsAsciiLetterOrDigit((char)CodePoint) || CodePoint == '.');

    bool IsOneOf(string characters) => CodePoint <= char.MaxValue && characters.Contains((char)CodePoint);
}
