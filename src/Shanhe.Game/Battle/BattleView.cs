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
