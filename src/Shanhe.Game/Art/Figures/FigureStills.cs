/*
 * Bakes the still pictures of figures, drawn afresh from their parts. Keys lists what there is,
 * and Bake and SizeOf each work out from the form of a key which kind of picture it means. Those
 * two must test the prefixes alike and use the same sizes, or a picture would not match the size
 * given for it. Whole figures all pass through Stand, while a portrait draws only a bust.
 */
using Shanhe.Core.Battle;

namespace Shanhe.Game.Art.Figures;

/// <summary>Figures at rest: portraits ("jl12"), standing generals ("figure-jl12"), soldiers ("soldier3-2") and skins ("skin2").</summary>
sealed class FigureStills : IArtSource
{
    const string StandingPrefix = "figure-", SkinPrefix = "skin";
    const int PortraitSize = 256, Skins = 5, SoldierKinds = 6;

    // The sizes that a standing general, a soldier at rest and a skin's parade are drawn for.
    static readonly SKSizeI StandingSize = new(460, 560), SoldierSize = new(256, 288), ParadeSize = new(1200, 360);

    /// <summary>
    /// A general is listed twice, as a portrait under its own key and standing under the prefixed
    /// one. A soldier has one entry, and the skins run from 0 to 4.
    /// </summary>
    public IEnumerable<(string Sheet, string Key)> Keys =>
    [
        .. Figure.All.Values.Select(figure => (figure.IsGeneral ? "portraits" : "soldiers", figure.Key)),
        .. Figure.All.Values.Where(figure => figure.IsGeneral).Select(figure => ("generals", StandingPrefix + figure.Key)),
        .. Enumerable.Range(0, Skins).Select(skin => ("skins", SkinPrefix + skin)),
    ];

    public Sprite Bake(string key, float scale)
    {
        // The prefixes are tested before the table is searched, so no figure's key may begin with
        // either. What follows "skin" must be a number, or the parse throws.
        if (key.StartsWith(SkinPrefix))
            return Parade(int.Parse(key[SkinPrefix.Length..]), scale);
        if (key.StartsWith(StandingPrefix))
            return Standing(Figure.All[key[StandingPrefix.Length..]], StandingSize, scale: 1.9f, density: scale);
        var figure = Figure.All[key];
        // A figure with a ground colour is a general and gets a portrait; a soldier has none and
        // is shown whole.
        return figure.Ground is { } ground
            ? Portrait(figure, ground, scale)
            : Standing(figure, SoldierSize, scale: 1.04f, density: scale);
    }

    public SKSize? SizeOf(string key) =>
        key.StartsWith(SkinPrefix) ? ParadeSize
        : key.StartsWith(StandingPrefix) ? StandingSize
        : Figure.All[key].Ground is not null ? new SKSize(PortraitSize, PortraitSize)
        : SoldierSize;

    static Sprite Portrait(Figure figure, SKColor ground, float density) => Sprite.Bake(PortraitSize, PortraitSize, canvas =>
    {
        // The portrait is laid out in 152 units about a centre at 0, and scaled up to its 256
        // pixels.
        const float Side = 152;
        canvas.Scale(PortraitSize / Side);
        canvas.Translate(Side / 2, Side / 2);
        canvas.Clear(ground);
        // Fades from nearly solid paper a little up and left of the centre to nothing 114 units
        // out, so the corners keep the ground colour.
        using var glow = SKShader.CreateRadialGradient(
            new SKPoint(-10, -14), Side * 0.75f, [Palette.Paper.WithAlpha(220), Palette.Paper.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var wash = new SKPaint { Shader = glow };
        canvas.DrawPaint(wash);

        using var brush = new PartBrush(canvas, figure.Dyes, inkWidth: 1.4f);
        brush.Draw(PartSheet.Grounds[figure.Wash]);
        // Comes after the ground is painted, so that only the bust is shifted.
        canvas.Translate(-1, 3);
        new Rig(brush, figure, default).DrawBust();
    }, density: density);

    static Sprite Standing(Figure figure, SKSizeI size, float scale, float density)
    {
        // A share of the size, used both to place the figure and as the sprite's pivot, so that
        // the two agree. For a standing general the feet come to about (212, 529) of 460 by 560.
        var feet = new Vector2(0.46f, 0.945f);
        return Sprite.Bake(
            size.Width, size.Height, canvas => Stand(canvas, figure, feet.X * size.Width, feet.Y * size.Height, scale), feet, density);
    }

    /// <summary>The six kinds of one skin, in a row.</summary>
    static Sprite Parade(int skin, float density) => Sprite.Bake(ParadeSize.Width, ParadeSize.Height, canvas =>
    {
        // Places the kinds 196 apart, from x = 100 to x = 1080. Skin 0 has no suffix: kind 3 is
        // "soldier3" there and "soldier3-2" in skin 2.
        for (var kind = 1; kind <= SoldierKinds; kind++)
            Stand(canvas, Figure.All[skin == 0 ? $"soldier{kind}" : $"soldier{kind}-{skin}"], kind * 196 - 96, 325, scale: 1.1f);
    }, density: density);

    /// <summary>
    /// Idle at progress 0 is exactly the weapon's pose at rest. The brush's move and scale are
    /// undone on leaving, so that the next figure of a parade starts from a clean canvas position.
    /// </summary>
    static void Stand(SKCanvas canvas, Figure figure, float x, float y, float scale)
    {
        using var brush = new PartBrush(canvas, figure.Dyes, inkWidth: 1.8f);
        using (brush.At(x, y, scale: scale))
            new Rig(brush, figure, Choreography.At(figure.Outfit.Weapon, UnitClip.Idle, 0)).DrawWhole();
    }
}
