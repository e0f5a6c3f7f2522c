using Shanhe.Core.Battle;
using Shanhe.Core.Observer;
using Shanhe.Engine.World;
using Shanhe.Game.Art.Boards;

namespace Shanhe.Game.Observer;

/// <summary>
/// The observer's board from high above, with the observer's own roads. It is drawn in map units, of which a unit of the scene
/// holds <c>bili</c>.
/// </summary>
sealed class ObserverView : WorldView
{
    /// <summary>The zoom levels: half the visible height, in units of the scene.</summary>
    public const int UsualZoom = 4, NearestZoom = 1, FarthestZoom = 5;

    const int PanReach = 5;
    const float NameSize = 28;

    readonly ObserverGame game;
    readonly BoardArt board;
    Vector2[] nameOffsets = [];
    float marchTime;

    public ObserverView(ObserverGame game)
    {
        this.game = game;
        board = new BoardArt(game.chooseMap.Board.tilemap, GuanChaConfig.GetCityListRoad(game.chooseMap));
        var reach = (int)(PanReach * Bili);
        Mover = new CameraMoveManager(Camera) { maxX = reach, maxY = reach, minX = -reach, minY = -reach };
        Zoom = new ZoomControl(NearestZoom, FarthestZoom, () => camShijiao, level => camShijiao = level) { SizeOf = level => level * Bili };
        camShijiao = UsualZoom;
    }

    /// <summary>The zoom: half the visible height in units of the scene.</summary>
    public int camShijiao
    {
        get;
        set
        {
            Camera.Size = (field = value) * Bili;
            nameOffsets = CityNameLayout.Arrange(
                game.allcitylist.ConvertAll(city => (PlateOf(city), new SKSize(ShortName(city).Length * NameSize, NameSize))),
                drop: 18 + 1.9f * Enlargement * Camera.PixelsPerUnit);
        }
    }

    float Bili => game.chooseMap.bili;

    /// <summary>From afar cities and troops are drawn larger than life, so that they can be told apart.</summary>
    float Enlargement => 0.9f + 0.2f * camShijiao;

    protected override void Step(float dt) => marchTime += game.isPause ? 0 : dt / Stage.TimeScale;

    protected override void Stop() => board.Dispose();

    protected override void PaintWorld(WorldPainter world)
    {
        board.Draw(world);
        foreach (var city in game.allcitylist)
            MapProps.City(world, city.position.AsVector2(), city.dengji, city.yanse, Enlargement);
        foreach (var (city, offset) in game.allcitylist.Zip(nameOffsets))
            world.Painter.Text(ShortName(city), PlateOf(city) + offset, NameSize, SKColors.White, Palette.Ink, isBold: true);
        foreach (var city in game.allcitylist)
        {
            var isPredicted = city.yanse == game.caiceyanse;
            FactionPlate.Draw(world.Painter, $"{city.bingli}", PlateOf(city), city.yanse, fontSize: 26, isPredicted, padding: 8);
        }
        foreach (var troop in game.buduiObjects)
            PaintTroop(world, troop);
    }

    /// <summary>The canvas point on a city's roof where its garrison is shown.</summary>
    Vector2 PlateOf(CityModel city) => Camera.ToCanvas(city.position.AsVector2() + new Vector2(0, 1.2f * Enlargement)) - new Vector2(0, 4);

    // Every name on the crowded second map ends in 城, which from afar only takes room.
    string ShortName(CityModel city) => game.chooseMap.id == 2 && camShijiao > 2 ? city.mingcheng[..^1] : city.mingcheng;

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
