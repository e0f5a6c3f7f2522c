using Shanhe.Core.Battle;
using Shanhe.Core.Campaign.Map;
using Shanhe.Engine.World;
using Shanhe.Game.Art.Boards;
using Shanhe.Game.Art.Figures;
using Shanhe.Game.Map.Hud;

namespace Shanhe.Game.Map;

/// <summary>The board with all that stands and moves on it.</summary>
sealed class MapView : WorldView
{
    const float TroopHeight = 2, TroopNameLift = 2.75f, BubbleHeight = 1.8f;

    readonly MainGameSceneManager map;
    readonly FigureArt figures;
    readonly BoardArt board;
    int? capital;

    /// <summary>Game time on the water, which runs on through a pause, and on the roads, which does not.</summary>
    float sceneryTime, marchTime;

    public MapView(MainGameSceneManager map, FigureArt figures)
    {
        (this.map, this.figures) = (map, figures);
        var scenario = map.Scenario;
        Camera.Size = map.shijiaobili;
        board = new BoardArt(scenario.tilemap);
        Mover = new CameraMoveManager(Camera) { maxX = scenario.maxX, maxY = scenario.maxY, minX = scenario.minX, minY = scenario.minY };
        Zoom = new ZoomControl(MainGameSceneManager.NearestZoom, MainGameSceneManager.FarthestZoom, () => map.shijiaobili, map.SaveZoom);
    }

    /// <summary>Looks up which city to mark as the player's capital.</summary>
    public void FindCapital() => capital = map.Stored.GetDuChengByYanSe(map.CommRecord.selfyanse)?.id;

    protected override void Stop() => board.Dispose();

    protected override void Step(float dt)
    {
        sceneryTime += dt;
        marchTime += map.isPause ? 0 : dt;
    }

    protected override void Update(float dt) => Camera.Size = map.shijiaobili;

    protected override void PaintWorld(WorldPainter world)
    {
        var art = world.Painter.Pictures;
        board.Draw(world);
        foreach (var boat in map.Boats)
            world.Draw(new WorldSprite(art["boat"], boat.Position, 2, FlipX: !boat.FacesRight, Rotation: 2 * MathF.Sin(sceneryTime * 2)));
        if (map.SelectedCity is { } selected)
            MapProps.CityRing(world, selected.Position, selected.cityModel.dengji);
        foreach (var city in map.cityObjects)
            MapProps.City(world, city.Position, city.cityModel.dengji, city.cityModel.yanse);
        foreach (var gate in map.Gates)
            world.Draw(new WorldSprite(art["gate"], gate, 4));
        foreach (var troop in map.buduiObjects)
            QueueTroop(world, troop);
        world.DrawQueued();

        foreach (var city in map.cityObjects)
            NameCity(world, city);
        foreach (var troop in map.buduiObjects)
            NameTroop(world, troop);
        var bob = new Vector2(0, 0.12f * MathF.Sin(Stage.Time * 4));
        if (map.SelectedTroop is { } marked)
            world.Draw(new WorldSprite(art["select-troop"], marked.Position + new Vector2(0, TroopNameLift + 1.2f) + bob, 1));
        foreach (var bubble in map.Bubbles.Waiting)
            world.Draw(new WorldSprite(art["food-bubble"], bubble.Position + bob, BubbleHeight));
    }

    /// <summary>A bubble comes before a troop, and a troop before a city.</summary>
    protected override void Tapped(Vector2 point)
    {
        if (Nearest(map.Bubbles.Waiting, bubble => bubble.Position, _ => BubbleHeight * 0.6f) is { } bubble)
        {
            map.Bubbles.Take(bubble);
            Add(new MapAddTipManager($"粮食 +{bubble.addfood}", bubble.Position, Camera));
        }
        else if (Nearest(map.buduiObjects, troop => troop.Position + new Vector2(0, TroopHeight / 2), _ => 1.1f) is { } troop)
        {
            map.ShowLeftBuDuiInfo(troop);
        }
        else if (Nearest(map.cityObjects, city => city.Position, city => 1.8f + 0.2f * city.cityModel.dengji) is { } city)
        {
            map.ShowLeftCityInfo(city);
        }

        T? Nearest<T>(IEnumerable<T> things, Func<T, Vector2> middle, Func<T, float> reach) => things
            .Where(thing => Vector2.Distance(middle(thing), point) <= reach(thing)).MinBy(thing => Vector2.Distance(middle(thing), point));
    }

    void QueueTroop(WorldPainter world, BuDuiManager troop)
    {
        if (!Camera.Sees(troop.Position, TroopHeight))
            return;
        var (model, order) = (troop.buduimodel, CommMethond.GetLayerOrder(troop.Position.Y));
        var color = FactionColors.Of(model.yanse);
        var ring = Camera.ToCanvas(troop.Position).BoxAround(1.3f * Camera.PixelsPerUnit, 0.5f * Camera.PixelsPerUnit);
        world.Painter.Canvas.DrawOval(ring, world.Painter.Stroking(color, 6));
        if (model.iszhuzha)
            world.Queue(order, new WorldSprite(world.Painter.Pictures["camp"], troop.Position + new Vector2(1.1f, 0.2f), 1.8f, color));
        var (clip, seconds) = model.iszhuzha ? (UnitClip.Idle, 1.6f) : model.isshibai ? (UnitClip.Run, 0.45f) : (UnitClip.Move, 0.8f);
        var figure = figures.Place(troop.lingdui.touxiang, clip, marchTime / seconds, troop.Position, TroopHeight);
        world.Queue(order, figure with { Tint = model.isshibai ? GameConfig.Cbantouming.ToSkia() : null, FlipX = troop.FacesLeft });
    }

    void NameCity(WorldPainter world, CityManager city)
    {
        var (model, below) = (city.cityModel, city.Position - new Vector2(0, 1.6f));
        if (!Camera.Sees(below, 4))
            return;
        var isOwn = map.IsPlayer(model.yanse);
        var plate = FactionPlate.Draw(world.Painter, model.mingcheng, Camera.ToCanvas(below), model.yanse, BodySize, isOwn);
        if (isOwn && model.id == capital)
            world.Painter.Picture("capital", new Vector2(plate.Left - 36, plate.MidY).BoxAround(60, 60));
    }

    void NameTroop(WorldPainter world, BuDuiManager troop)
    {
        var (name, yanse, above) = (troop.lingdui.name, troop.buduimodel.yanse, troop.Position + new Vector2(0, TroopNameLift));
        var fontSize = name.Length switch { >= 6 => 30, >= 4 => 32, _ => 34 };
        if (Camera.Sees(above, 4))
            FactionPlate.Draw(world.Painter, $"{name}部队", Camera.ToCanvas(above), yanse, fontSize, map.IsPlayer(yanse));
    }
}
