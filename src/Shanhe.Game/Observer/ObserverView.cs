using Shanhe.Core.Battle;
using Shanhe.Core.Campaign.Map;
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
    const float NameSize = 28, GarrisonSize = 26, PlatePadding = 8;

    readonly ObserverGame game;
    readonly BoardArt board;
    Vector2[] nameOffsets = [];
    float nameDrop;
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
            nameDrop = 18 + 1.9f * Enlargement * Camera.PixelsPerUnit;
            nameOffsets = CityNameLayout.Arrange(
                game.allcitylist.ConvertAll(city => (PlateOf(city), new SKSize(ShortName(city).Length * NameSize, NameSize))), nameDrop);
        }
    }

    float Bili => game.chooseMap.bili;

    /// <summary>From afar cities and troops are drawn larger than life, so that they can be told apart.</summary>
    float Enlargement => 0.9f + 0.2f * camShijiao;

    protected override void Step(float dt) => marchTime += game.isPause ? 0 : dt / Stage.TimeScale;

    protected override void Stop() => board.Dispose();

    /// <summary>Cities, then troops, then the labels over them all, which give way in turn: garrisons, names, then troops' strengths.</summary>
    protected override void PaintWorld(WorldPainter world)
    {
        board.Draw(world);
        foreach (var city in game.allcitylist)
            MapProps.City(world, city.position.AsVector2(), city.dengji, city.yanse, Enlargement);
        var troops = game.buduiObjects;
        var slots = TroopFan.Slots([.. troops.Select(troop => troop.currentposition * Bili)], TroopHeight / TroopFan.FigureHeight);
        foreach (var (troop, slot) in troops.Zip(slots))
            PaintTroop(world, troop, slot);
        foreach (var city in game.allcitylist)
        {
            var (isPredicted, text) = (city.yanse == game.caiceyanse, $"{city.bingli}");
            var room = FactionPlate.Room(world.Painter, text, PlateOf(city), GarrisonSize, isPredicted, PlatePadding);
            if (world.Labels.Place(room, PlateShifts(room.Size)) is { } placed)
                FactionPlate.Draw(world.Painter, text, placed.Center(), city.yanse, GarrisonSize, isPredicted, PlatePadding);
        }
        foreach (var (city, offset) in game.allcitylist.Zip(nameOffsets))
            NameCity(world, city, offset);
        foreach (var (troop, slot) in troops.Zip(slots))
            CountTroop(world, troop, slot);
    }

    /// <summary>The canvas point on a city's roof where its garrison is shown.</summary>
    Vector2 PlateOf(CityModel city) => Camera.ToCanvas(city.position.AsVector2() + new Vector2(0, 1.2f * Enlargement)) - new Vector2(0, 4);

    // Every name on the crowded second map ends in 城, which from afar only takes room.
    string ShortName(CityModel city) => game.chooseMap.id == 2 && camShijiao > 2 ? city.mingcheng[..^1] : city.mingcheng;

    float TroopHeight => 3.4f * Enlargement;

    /// <summary>A garrison's plate that meets a neighbour's rises off its roof a little, or steps aside.</summary>
    static Vector2[] PlateShifts(SKSize plate) =>
        [Vector2.Zero, new(0, -plate.Height / 2), new(0, -plate.Height), new(-plate.Width, 0), new(plate.Width, 0)];

    void PaintTroop(WorldPainter world, GuanChaBuDuiModel troop, Vector2 slot)
    {
        var color = FactionColors.Of(troop.yanse);
        var figures = ((GameScene)Scene).Game.Art.Figures;
        var feet = Camera.ToCanvas(slot);
        world.Painter.Canvas.DrawOval(feet.BoxAround(40, 18), world.Painter.Filling(color));
        world.Painter.Canvas.DrawOval(feet.BoxAround(40, 18), world.Painter.Stroking(Palette.Ink, 2));
        world.Draw(figures.Place("soldier2", UnitClip.Move, marchTime * 1.4f, slot, TroopHeight) with { FlipX = FacesLeft(troop, slot) });
        var height = TroopHeight * Camera.PixelsPerUnit;
        world.Labels.AddFigure(SKRect.Create(feet.X - height / 3, feet.Y - height, 2 * height / 3, height));
    }

    /// <summary>The city's name where the layout put it, or else on another side of its plate, or not at all.</summary>
    void NameCity(WorldPainter world, CityModel city, Vector2 offset)
    {
        var name = ShortName(city);
        var block = world.Painter.Fonts.Shape(name, NameSize, isBold: true);
        var (plate, size) = (PlateOf(city), new SKSize(block.Size.Width + 4, block.Size.Height));
        Vector2[] sides = [offset, .. CityNameLayout.Places(size, nameDrop)];
        if (world.Labels.Place((plate + sides[0]).BoxAround(size.Width, size.Height), [.. sides.Select(side => side - sides[0])]) is { } placed)
            world.Painter.Text(name, placed.Center(), NameSize, SKColors.White, Palette.Ink, isBold: true);
    }

    /// <summary>A troop's strength, on the side that it marches from, or over it; where there is no room it gives way.</summary>
    void CountTroop(WorldPainter world, GuanChaBuDuiModel troop, Vector2 slot)
    {
        var (color, text, feet) = (FactionColors.Of(troop.yanse), $"{troop.bingli}", Camera.ToCanvas(slot));
        var block = world.Painter.Fonts.Shape(text, SmallSize, isBold: true);
        var room = (feet + new Vector2(FacesLeft(troop, slot) ? 34 : -34, -22)).BoxAround(block.Size.Width + 6, block.Size.Height);
        var lift = TroopHeight * Camera.PixelsPerUnit;
        Vector2 across = new(2 * (room.MidX - feet.X), 0), over = new(feet.X - room.MidX, -lift + 22 - room.Height / 2);
        if (world.Labels.Place(room, [Vector2.Zero, across, over, over - new Vector2(0, room.Height)]) is { } placed)
            world.Painter.Text(text, placed.Center(), SmallSize, color, FactionColors.OutlineFor(color), isBold: true);
    }

    static bool FacesLeft(GuanChaBuDuiModel troop, Vector2 slot) => troop.tocity.position.X < slot.X;
}
