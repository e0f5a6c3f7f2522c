using Shanhe.Core.Battle;
using Shanhe.Core.Campaign.Map;
using Shanhe.Engine.World;
using Shanhe.Game.Art.Figures;

namespace Shanhe.Game.FrontEnd;

/// <summary>What moves on the main menu's scroll: a boat that plies the river, and a dragon that crosses the sky once.</summary>
sealed class MenuScenery : WorldView
{
    static readonly Vector2 DragonStart = new(-13, 5), DragonEnd = new(13, 5);

    /// <summary>The dragon's shadow falls on its path; this lifts the dragon itself clear of the title.</summary>
    static readonly Vector2 DragonLift = new(0, 0.6f);

    readonly ArtCatalog art;
    readonly BoatManager boat;
    readonly float dragonSpeed;
    Vector2 dragon = DragonStart;

    public MenuScenery(ArtCatalog art, IChance chance)
    {
        this.art = art;
        Camera.Size = 10;
        boat = new BoatManager(new(3.5f, 4.7f), new(10, 4.7f), chance);
        dragonSpeed = chance.Next(50, 120) * 0.01f;
    }

    protected override void Step(float dt)
    {
        boat.Step(dt);
        dragon = CommMethond.MoveTowards(dragon, DragonEnd, dragonSpeed * dt);
    }

    protected override void PaintWorld(WorldPainter world)
    {
        world.Draw(new WorldSprite(art["boat"], boat.Position, 2, FlipX: boat.FacesRight));
        var nearestEnd = Math.Min(dragon.X - DragonStart.X, DragonEnd.X - dragon.X);
        var mist = SKColors.White.WithAlpha((byte)(255 * Math.Min(1, nearestEnd / 2)));
        // The scroll is painted past its frame, so a taller canvas shows more sky above the scene; the dragon keeps to the same
        // height under the canvas's top, and so under the title, as on the reference canvas.
        var higher = new Vector2(0, Math.Max(0, Bounds.Height - Stage.Reference.Height) / 2 / Camera.PixelsPerUnit);
        world.Draw(art.Figures.Place(FigureArt.SkyDragonKey, UnitClip.Move, Stage.Time, dragon + DragonLift + higher, 2.2f) with { Tint = mist });
    }
}
