using Shanhe.Core.Battle;
using Shanhe.Core.Observer;
using Shanhe.Engine.World;
using Shanhe.Game.Art.Boards;

namespace Shanhe.Game.Observer;

/// <summary>The observer's board from high above. It is drawn in map units, of which a unit of the scene holds <c>bili</c>.</summary>
sealed class ObserverView : WorldView
{
    public const int UsualZoom = 4;

    const int PanReach = 5;

    readonly ObserverGame game;
    readonly BoardArt board;
    float marchTime;

    public ObserverView(ObserverGame game)
    {
        this.game = game;
        board = new BoardArt(game.chooseMap.Board.tilemap);
        var reach = (int)(PanReach * Bili);
        Mover = new CameraMoveManager(Camera) { maxX = reach, maxY = reach, minX = -reach, minY = -reach };
        camShijiao = UsualZoom;
    }

    /// <summary>The zoom: half the visible height in units of the scene.</summary>
    public int camShijiao { get; set => Camera.Size = (field = value) * Bili; }

    float Bili => game.chooseMap.bili;

    /// <summary>From afar cities and troops are drawn larger than life, so that they can be told apart.</summary>
    float Enlargement => 0.9f + 0.2f * camShijiao;

    Vector2 NameOffset => new(0, 14 + 0.7f * Enlargement * Camera.PixelsPerUnit);

    protected override void Step(float dt) => marchTime += game.isPause ? 0 : dt / Stage.TimeScale;

    protected override void Stop() => board.Dispose();

    protected override void PaintWorld(WorldPainter world)
    {
        board.Draw(world);
        if (game.chooseMap.id == 2)
            PaintSouthernRoad(world);
        foreach (var city in game.allcitylist)
            MapProps.City(world, city.position.AsVector2(), city.dengji, city.yanse, Enlargement);
        foreach (var city in game.allcitylist)
        {
            var at = Camera.ToCanvas(city.position.AsVector2()) + NameOffset;
            world.Painter.Text(ShortName(city), at, 28, SKColors.White, Palette.Ink, isBold: true);
        }
        foreach (var city in game.allcitylist)
        {
            var roof = Camera.ToCanvas(city.position.AsVector2() + new Vector2(0, 1.2f * Enlargement)) - new Vector2(0, 4);
            FactionPlate.Draw(world.Painter, $"{city.bingli}", roof, city.yanse, fontSize: 26, city.yanse == game.caiceyanse, padding: 8);
        }
        foreach (var troop in game.buduiObjects)
            PaintTroop(world, troop);
    }

    // Every name on the crowded second map ends in 城, which from afar only takes room.
    string ShortName(CityModel city) => game.chooseMap.id == 2 && camShijiao > 2 ? city.mingcheng[..^1] : city.mingcheng;

    // The painted board has a gate here instead.
    static void PaintSouthernRoad(WorldPainter world)
    {
        foreach (var (color, width) in new[] { (Palette.Ink, 7), (Palette.Sand, 4) })
        {
            foreach (var (from, to) in GuanChaConfig.SouthernRoad.Zip(GuanChaConfig.SouthernRoad.Skip(1)))
                world.Line(from, to, color, width);
        }
    }

    void PaintTroop(WorldPainter world, GuanChaBuDuiModel troop)
    {
        var (position, color) = (troop.currentposition * Bili, FactionColors.Of(troop.yanse));
        var figures = ((GameScene)Scene).Game.Art.Figures;
        var feet = Camera.ToCanvas(position);
        world.Painter.Canvas.DrawOval(feet.BoxAround(40, 18), world.Painter.Filling(color));
        world.Painter.Canvas.DrawOval(feet.BoxAround(40, 18), world.Painter.Stroking(Palette.Ink, 2));
        var facesLeft = troop.tocity.position.X < position.X;
        world.Draw(figures.Place("soldier2", UnitClip.Move, marchTime * 1.4f, position, 3.4f * Enlargement) with { FlipX = facesLeft });
        world.Painter.Text(
            $"{troop.bingli}", feet + new Vector2(facesLeft ? 34 : -34, -22),
            SmallSize, color, FactionColors.OutlineFor(color), isBold: true);
    }
}
