using Shanhe.Core.Battle;
using Shanhe.Engine.World;
using Shanhe.Game.Art.Figures;

namespace Shanhe.Game.Battle;

/// <summary>Draws the units of a battle, one layer at a time.</summary>
sealed class UnitPainter(BattleFigures figures) : IDisposable
{
    /// <summary>
    /// Field units to a pixel of a full-size frame, which is what a frame's <see cref="Sprite.Size"/> is in. Soldiers stand less than half a unit apart, and must not bury one another.
    /// </summary>
    const float SoldierPixel = 0.76f / FigureArt.SoldierHeight, GeneralPixel = 1.25f / FigureArt.GeneralHeight;

    /// <summary>Where crests and hats end.</summary>
    const float SoldierTop = 0.86f, GeneralTop = 1.42f;

    /// <summary>The group being given orders grows, its small soldiers most.</summary>
    const float GeneralHighlight = 1.2f, SoldierHighlight = 1.5f;

    /// <summary>A name must be far paler than its side's colour to stand out from the crowd.</summary>
    const float NameLightness = 205;

    /// <summary>The size of a general's name where the crowd leaves no room for the usual one.</summary>
    const float CrowdedSize = 26;

    /// <summary>The share of his fall after which a dead man fades.</summary>
    const float FadeFrom = 0.7f;

    readonly Sprite ring = Sprite.Bake(96, 44, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(90) };
        var oval = SKRect.Create(96, 44).Inset(6);
        canvas.DrawOval(oval, paint);
        (paint.IsStroke, paint.StrokeWidth, paint.Color) = (true, 11, SKColors.Black.WithAlpha(170));
        canvas.DrawOval(oval, paint);
        (paint.StrokeWidth, paint.Color) = (7, SKColors.White);
        canvas.DrawOval(oval, paint);
    });

    /// <summary>The ring goes to the graphics card with the rest, and is let go on the thread that draws.</summary>
    public void Dispose() => ring.Sheet.Dispose();

    /// <summary>The ring in its side's colour that a unit stands in.</summary>
    public void AddRing(WorldPainter world, SpriteBatch batch, SoldierManager unit)
    {
        if (!unit.isDead)
            world.Add(batch, new WorldSprite(ring, unit.Position, IsLarge(unit) ? 0.42f : 0.24f, ColorOf(unit)));
    }

    public void QueueFigure(WorldPainter world, SoldierManager unit, bool isHighlighted)
    {
        var frame = figures.Frame(unit, PoseOf(unit));
        var (pixel, highlight) = IsLarge(unit) ? (GeneralPixel, GeneralHighlight) : (SoldierPixel, SoldierHighlight);
        var height = frame.Size.Height * pixel * (isHighlighted ? highlight : 1);
        var tint = isHighlighted ? SKColors.Red : unit.isBingDong ? GameConfig.bingdong.ToSkia() : SKColors.White;
        var faded = tint.WithAlpha((byte)(255 * OpacityOf(unit)));
        world.Queue(unit.LayerOrder, new WorldSprite(frame, unit.Position, height, faded, unit.FacesLeft));
    }

    /// <summary>Hit points, from the first hit on, and the time a dragon has left, to be drawn with the other units' bars.</summary>
    public static void AddBars(WorldPainter world, BoxBatch bars, SoldierManager unit)
    {
        if (unit.isDead)
            return;
        var (width, height) = IsLarge(unit) ? (76, 9) : (30, 5);
        var (color, ground) = (ColorOf(unit), FactionColors.OutlineFor(ColorOf(unit)));
        if (unit.WasHit)
            world.Bar(bars, Above(unit), width, height, (float)unit.sbtili / unit.sbmaxtili, color, ground);
        if (unit.IsAirborne)
            world.Bar(bars, Above(unit, 0.16f), width, 5, unit.LifeLeft, color, ground);
    }

    /// <summary>
    /// A general's name in his side's colour, or the name of the skill that he is casting. In a crowd a name moves up, then shrinks,
    /// and at last moves aside to where there is room: so draw the nearest first.
    /// </summary>
    public static void DrawName(WorldPainter world, SoldierManager unit)
    {
        if (unit is { isMagicing: true, skillIcon: { } skill })
        {
            Name(world, skill.skillModel.mingcheng, unit.Position, Above(unit, 0.36f), [HeadingSize, SmallSize], Palette.BronzeLight, Palette.Vermilion);
        }
        else if (unit is { isjiangling: true, isDead: false })
        {
            var color = unit.Army.LineUp.Color.LightenedTo(NameLightness);
            Name(world, unit.General.name, unit.Position, Above(unit, 0.28f), [SmallSize, CrowdedSize], color, Palette.Ink);
        }
    }

    /// <summary>
    /// Fills <paramref name="named"/> with the units that have names, in the order in which names are given room: skills being cast
    /// first, then the generals from the front back, and otherwise as they come.
    /// </summary>
    public static void PutInNamingOrder(List<SoldierManager> units, List<SoldierManager> named)
    {
        named.Clear();
        foreach (var unit in units)
        {
            if (unit.isjiangling || unit.isMagicing)
                named.Add(unit);
        }

        // A stable insertion sort: a few dozen names, nearly in order from the frame before.
        for (var i = 1; i < named.Count; i++)
        {
            var unit = named[i];
            var j = i - 1;
            for (; j >= 0 && IsNamedBefore(unit, named[j]); j--)
                named[j + 1] = named[j];
            named[j + 1] = unit;
        }
    }

    static bool IsNamedBefore(SoldierManager unit, SoldierManager other) =>
        unit.isMagicing != other.isMagicing ? unit.isMagicing : unit.LayerOrder > other.LayerOrder;

    /// <summary>Over the head, or a row higher; smaller where neither is free; and at last wherever near there is room.</summary>
    static void Name(WorldPainter world, string text, Vector2 owner, Vector2 at, ReadOnlySpan<float> sizes, SKColor color, SKColor outline)
    {
        var center = world.Camera.ToCanvas(at);
        for (var index = 0; index < sizes.Length; index++)
        {
            var size = sizes[index];
            var block = world.Painter.Fonts.Shape(text, size, isBold: true);
            var room = center.BoxAround(block.Size.Width + 6, block.Size.Height + 2);
            ReadOnlySpan<Vector2> shifts = [Vector2.Zero, new(0, -room.Height - 2)];
            if ((index < sizes.Length - 1 ? world.Labels.Place(room, shifts) : world.Labels.PlaceName(room, world.Camera.ToCanvas(owner), shifts)) is { } placed)
            {
                world.Painter.Text(text, world.Painter.OnWholePixel(placed.Center()), size, color, outline, isBold: true);
                return;
            }
        }
    }

    /// <summary>Where a living unit stands, from his feet to the top of his head and as wide as his figure, in world units; Bottom is the head.</summary>
    public static SKRect Reach(SoldierManager unit)
    {
        var half = IsLarge(unit) ? 0.5f : 0.25f;
        return new SKRect(unit.Position.X - half, unit.Position.Y, unit.Position.X + half, Above(unit).Y);
    }

    /// <summary>The point just over a unit's head, or so much higher.</summary>
    public static Vector2 Above(SoldierManager unit, float lift = 0) =>
        unit.Position + new Vector2(0, (IsLarge(unit) ? GeneralTop : SoldierTop) + lift);

    static SKColor ColorOf(SoldierManager unit) => unit.Army.LineUp.Color.ToSkia();

    static bool IsLarge(SoldierManager unit) => unit.isjiangling || unit.IsAirborne;

    /// <summary>Looping clips start at a point of each unit's own, so that a rank does not breathe and stride as one.</summary>
    static float PoseOf(SoldierManager unit) =>
        unit.Clip is UnitClip.Idle or UnitClip.Move or UnitClip.Run ? (unit.ClipProgress + unit.Serial * 0.382f) % 1 : unit.ClipProgress;

    static float OpacityOf(SoldierManager unit) =>
        unit.isDead ? Math.Min(1, (1 - unit.ClipProgress) / (1 - FadeFrom)) : unit.isYinShen ? 0.5f : 1;
}
