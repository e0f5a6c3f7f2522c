using Shanhe.Core.Battle;
using Shanhe.Engine.World;

namespace Shanhe.Game.Battle;

/// <summary>Draws a battle as it stands: rings on the ground, figures and effects by depth, then bars, names and numbers.</summary>
sealed class BattleView : WorldView
{
    readonly Battlefield battle;
    readonly Action tapped;
    readonly BattleFigures figures;

    internal BattleFigures Figures => figures;
    readonly UnitPainter units;
    readonly EffectPainter effects;
    readonly SpriteBatch batch = new();
    readonly BoxBatch bars = new();

    // Kept from frame to frame, as a frame allocates nothing.
    readonly List<SoldierManager> everyone = [], named = [];

    /// <summary>The frames on a card until the <see cref="Rehearse">rehearsal</see>: the second, as the battle's opening waits for the first.</summary>
    int framesToRehearsal = 2;

    public BattleView(Battlefield battle, ArtCatalog art, Action tapped)
    {
        (this.battle, this.tapped) = (battle, tapped);
        figures = new BattleFigures(art.Figures, battle);
        units = new UnitPainter(figures);
        effects = new EffectPainter(figures);
        Camera.Size = 7;
        Add(Numbers = new HitNumbers(Camera, Labels));
    }

    public HitNumbers Numbers { get; }

    /// <summary>The group that the orders menu has picked out.</summary>
    public BattleGroup? Highlighted { get; set; }

    protected override void Update(float dt) => figures.Prepare();

    /// <summary>
    /// Shows every living unit of both sides, with room for his name, on the canvas below <paramref name="top"/> and beside what
    /// covers it, on whichever side of it shows them largest; never larger than the usual view, and moved no further from it than
    /// that needs. Without a cover, the usual view.
    /// </summary>
    public void KeepUnitsBeside(SKRect? cover, float top)
    {
        (Camera.Position, Camera.Magnification) = (Vector2.Zero, 1);
        if (cover is not { } over || UnitsReach() is not { } units)
            return;
        var room = new SKRect(Bounds.Left + NameRoom.X, top + NameRoom.Y, Bounds.Right - NameRoom.X, Bounds.Bottom - Gap);
        SKRect[] sides =
        [
            room with { Right = over.Left - Gap - NameRoom.X },
            room with { Left = over.Right + Gap + NameRoom.X },
            room with { Top = Math.Max(room.Top, over.Bottom + Gap + NameRoom.Y) },
            room with { Bottom = over.Top - Gap },
        ];
        var best = sides.MaxBy(side => ScaleToFit(units, side));
        if (ScaleToFit(units, best) is var scale and > 0)
            (Camera.Position, Camera.Magnification) = (PlaceToFit(units, best, scale), scale);
    }

    /// <summary>Room kept beside and over the units for the names that stand over their heads, in canvas pixels.</summary>
    static readonly Vector2 NameRoom = new(64, 48);

    const float Gap = 16;

    /// <summary>Where the living units stand, in world units, or null when none does.</summary>
    SKRect? UnitsReach()
    {
        SKRect? reach = null;
        foreach (var side in (ReadOnlySpan<Army>)[battle.Left, battle.Right])
        {
            foreach (var unit in side.SoliderList)
            {
                if (!unit.isDead)
                    reach = reach is { } so ? SKRect.Union(so, UnitPainter.Reach(unit)) : UnitPainter.Reach(unit);
            }
        }
        return reach;
    }

    /// <summary>The magnification, at most the usual one, at which a part of the world fits a part of the canvas; 0 if it cannot. The camera is at its usual one.</summary>
    float ScaleToFit(SKRect world, SKRect canvas)
    {
        var usual = Camera.PixelsPerUnit;
        return canvas.Width <= 0 || canvas.Height <= 0 ? 0
            : Math.Min(1, Math.Min(canvas.Width / (world.Width * usual), canvas.Height / (world.Height * usual)));
    }

    /// <summary>The camera's position nearest the usual one that shows a part of the world inside a part of the canvas, at this magnification.</summary>
    Vector2 PlaceToFit(SKRect world, SKRect canvas, float magnification)
    {
        var (screen, scale) = (Camera.Screen.Center(), Camera.PixelsPerUnit * magnification);
        var x = Nearest(world.Right - (canvas.Right - screen.X) / scale, world.Left - (canvas.Left - screen.X) / scale);
        var y = Nearest(world.Bottom - (screen.Y - canvas.Top) / scale, world.Top + (canvas.Bottom - screen.Y) / scale);
        return new Vector2(x, y);

        // Where the least and the most cross, by a rounding's width, the most wins.
        static float Nearest(float least, float most) => Math.Min(Math.Max(0, least), most);
    }

    protected override void Stop()
    {
        figures.Dispose();
        units.Dispose();
        batch.Dispose();
        bars.Dispose();
    }

    protected override void Tapped(Vector2 point) => tapped();

    /// <summary>
    /// Has the card make two programs while the armies still stand, which the charge would otherwise wait a frame's time for each:
    /// one for the bars of the first blow, and one for a rounded shape drawn turned, as some effects are. They are drawn once
    /// where nothing shows them, after the first picture.
    /// </summary>
    void Rehearse(Painter painter, GRContext card)
    {
        using var unseen = SKSurface.Create(card, budgeted: true, new SKImageInfo(64, 64));
        if (unseen is null)
            return;
        var canvas = painter.Canvas;
        painter.Canvas = unseen.Canvas;
        bars.Add(painter, SKRect.Create(0.5f, 0.5f, 3, 2), Palette.Vermilion);
        bars.Draw(painter);
        unseen.Canvas.RotateDegrees(10);
        painter.Fill(SKRect.Create(20, 4, 40, 20), Palette.BronzeLight, 6);
        painter.Canvas = canvas;

        // Or else the draws could go with the surface before the card came to them.
        unseen.Flush();
    }

    // The rings, figures and effects go to the card in a few calls, one a sheet where depth allows.
    protected override void PaintWorld(WorldPainter world)
    {
        if (world.Painter.Card is { } card && framesToRehearsal > 0 && --framesToRehearsal == 0)
            Rehearse(world.Painter, card);
        figures.SendTo(world.Painter.Card, world.Painter.Textures);
        everyone.Clear();
        everyone.AddRange(battle.Left.SoliderList);
        everyone.AddRange(battle.Right.SoliderList);
        foreach (var unit in everyone)
            units.AddRing(world, batch, unit);
        foreach (var unit in everyone)
            units.QueueFigure(world, unit, isHighlighted: unit.Army == battle.Left && unit.General == Highlighted?.Leader.General);
        foreach (var effect in battle.Effects.Active)
            effects.Queue(world, effect);

        // Armies that charged while their fighting soldiers were baking waited for them just now: they go to the card with room for
        // the generals before any of them is drawn, which would send them there without it.
        figures.SendTo(world.Painter.Card, world.Painter.Textures);
        world.AddQueued(batch);
        batch.Draw(world.Painter.Canvas);
        foreach (var unit in everyone)
            UnitPainter.AddBars(world, bars, unit);
        bars.Draw(world.Painter);
        UnitPainter.PutInNamingOrder(everyone, named);
        foreach (var unit in named)
            UnitPainter.DrawName(world, unit);
    }
}
