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
    const float TroopHeight = TroopFan.FigureHeight, TroopNameLift = 2.75f, BubbleHeight = 1.8f, CapitalWidth = 72, CityNameGap = 4;

    /// <summary>Rows that a troop's name may move up, and places along each.</summary>
    const int ShiftRows = 5, ShiftsARow = 5;

    readonly MainGameSceneManager map;
    readonly FigureArt figures;
    readonly BoardArt board;
    readonly TroopRings rings = new();

    /// <summary>The places a troop's name may take, worked out anew for each name.</summary>
    readonly Vector2[] nameShifts = new Vector2[ShiftRows * ShiftsARow];

    /// <summary>The frame each troop showed last, and this frame, for a troop whose next frame is not baked yet.</summary>
    Dictionary<BuDuiManager, Sprite> shown = [], showing = [];

    int? capital;

    /// <summary>Game time on the water, which runs on through a pause, and on the roads, which does not.</summary>
    float sceneryTime, marchTime;

    public MapView(MainGameSceneManager map, FigureArt figures)
    {
        (this.map, this.figures) = (map, figures);
        var scenario = map.Scenario;
        Camera.Size = map.shijiaobili;
        board = new BoardArt(scenario.tilemap, bakers: figures.Bakers);
        Mover = new CameraMoveManager(Camera)
        {
            maxX = scenario.maxX,
            maxY = scenario.maxY,
            minX = scenario.minX,
            minY = scenario.minY,
            Moved = position => map.Camera = position,
        };
        Zoom = new ZoomControl(MainGameSceneManager.NearestZoom, MainGameSceneManager.FarthestZoom, () => map.shijiaobili, map.SaveZoom);

        // The first troop to come into view would otherwise wait for the code that draws and names it.
        _ = Precompiler.Compile(typeof(MapView), typeof(TroopRings), typeof(FactionPlate), typeof(LabelSpace), typeof(WorldPainter),
            typeof(Dictionary<(SKColor, int, int), Sprite>), typeof(List<WorldSprite>), typeof(List<long>));
    }

    /// <summary>Looks up which city to mark as the player's capital.</summary>
    public void FindCapital() => capital = map.Stored.GetDuChengByYanSe(map.CommRecord.selfyanse)?.id;

    protected override void Stop()
    {
        board.Dispose();
        rings.Dispose();
    }

    protected override void Step(float dt)
    {
        sceneryTime += dt;
        marchTime += map.isPause ? 0 : dt;
    }

    protected override void Update(float dt) => Camera.Size = map.shijiaobili;

    protected override void PaintWorld(WorldPainter world)
    {
        var art = world.Painter.Pictures;
        var slots = map.TroopSlots();
        board.Draw(world);
        foreach (var boat in map.Boats)
            world.Draw(new WorldSprite(art["boat"], boat.Position, 2, FlipX: !boat.FacesRight, Rotation: 2 * MathF.Sin(sceneryTime * 2)));
        if (map.SelectedCity is { } selected)
            MapProps.CityRing(world, selected.Position, selected.cityModel.dengji);
        foreach (var city in map.cityObjects)
            MapProps.City(world, city.Position, city.cityModel.dengji, city.cityModel.yanse);
        foreach (var gate in map.Gates)
            world.Draw(new WorldSprite(art["gate"], gate, 4));
        foreach (var (troop, slot) in map.buduiObjects.Zip(slots))
            QueueTroop(world, troop, slot);
        world.DrawQueued();
        (shown, showing) = (showing, shown);
        showing.Clear();

        foreach (var city in map.cityObjects)
            NameCity(world, city);
        Vector2? marker = null;
        foreach (var index in NamingOrder())
        {
            var (troop, slot) = (map.buduiObjects[index], slots[index]);
            var plate = NameTroop(world, troop, slot);
            if (troop == map.SelectedTroop)
                marker = MarkOver(world, plate is { } placed ? Camera.ToWorld(placed.Center()) : slot + new Vector2(0, TroopNameLift));
        }
        var bob = new Vector2(0, 0.12f * MathF.Sin(Stage.Time * 4));
        if (marker is { } over)
            world.Draw(new WorldSprite(art["select-troop"], over + bob, 1));
        foreach (var bubble in map.Bubbles.Waiting)
            world.Draw(new WorldSprite(art["food-bubble"], bubble.Position + bob, BubbleHeight));
    }

    /// <summary>A bubble comes before a troop, and a troop before a city.</summary>
    protected override void Tapped(Vector2 point)
    {
        if (Nearest(map.Bubbles.Waiting, bubble => bubble.Position, _ => BubbleHeight * 0.6f) is { } bubble)
        {
            if (map.Bubbles.Take(bubble))
                (Scene as MainGameScene)?.RefreshTopBar();
            Add(new MapAddTipManager($"粮食 +{bubble.addfood}", bubble.Position, Camera));
        }
        else if (SlotsOf() is var slots && Nearest(map.buduiObjects, troop => slots[troop] + new Vector2(0, TroopHeight / 2), _ => 1.1f) is { } troop)
        {
            map.ShowLeftBuDuiInfo(troop);
            (Scene as MainGameScene)?.ShowSelection();
        }
        else if (Nearest(map.cityObjects, city => city.Position, city => 1.8f + 0.2f * city.cityModel.dengji) is { } city)
        {
            map.ShowLeftCityInfo(city);
            (Scene as MainGameScene)?.ShowSelection();
        }

        T? Nearest<T>(IEnumerable<T> things, Func<T, Vector2> middle, Func<T, float> reach) => things
            .Where(thing => Vector2.Distance(middle(thing), point) <= reach(thing)).MinBy(thing => Vector2.Distance(middle(thing), point));
    }

    /// <summary>
    /// Moves the camera the least way that brings a chosen city's walls and ring clear of what stands over the map (its own panel,
    /// the speed, the hint) and onto the screen, as far as the camera's bounds allow; a city already clear stays where it is.
    /// </summary>
    public void KeepClear(CityManager city, IPictures pictures)
    {
        var (over, screen) = (ControlsOver(), Bounds.Inset(ClearMargin));
        var box = MapProps.ChosenCityBox(pictures, Camera, city.Position, city.cityModel.dengji);
        bool IsClear(SKRect place) => screen.Contains(place) && !over.Exists(place.Inset(-ClearMargin).IntersectsWith);
        if (IsClear(box) || Mover is not { } mover)
            return;
        var (least, most) = (new Vector2(mover.minX, mover.minY), new Vector2(mover.maxX, mover.maxY));
        foreach (var shift in Shifts(screen.Size))
        {
            // The world moves the other way from the camera, and up on the canvas is down in the world.
            var position = Vector2.Clamp(Camera.Position - new Vector2(shift.X, -shift.Y) / Camera.PixelsPerUnit, least, most);
            var moved = (Camera.Position - position) * new Vector2(Camera.PixelsPerUnit, -Camera.PixelsPerUnit);
            if (IsClear(box.Shifted(moved)))
            {
                mover.LookAt(position);
                return;
            }
        }
    }

    /// <summary>How far inside the screen's edges and off the controls a chosen city is brought, in canvas pixels.</summary>
    const float ClearMargin = 16;

    /// <summary>Shifts on the canvas, on a grid, out to the screen's size either way, nearest first.</summary>
    static IEnumerable<Vector2> Shifts(SKSize screen)
    {
        const float Step = 24;
        var (across, down) = ((int)(screen.Width / Step), (int)(screen.Height / Step));
        return from column in Enumerable.Range(-across, 2 * across + 1)
               from row in Enumerable.Range(-down, 2 * down + 1)
               let shift = new Vector2(column * Step, row * Step)
               orderby shift.LengthSquared()
               select shift;
    }

    // The marked troop's name first, then the player's, then the rest: a name gives way to those before it.
    IEnumerable<int> NamingOrder() => Enumerable.Range(0, map.buduiObjects.Count)
        .OrderBy(index => map.buduiObjects[index] == map.SelectedTroop ? 0 : map.IsPlayer(map.buduiObjects[index].buduimodel.yanse) ? 1 : 2);

    Dictionary<BuDuiManager, Vector2> SlotsOf() => map.buduiObjects.Zip(map.TroopSlots()).ToDictionary();

    /// <summary>
    /// Queues a troop in view. In a window a figure's frames bake on other threads, from the time it comes near the view, and the
    /// frame does not wait for them; a still picture does.
    /// </summary>
    void QueueTroop(WorldPainter world, BuDuiManager troop, Vector2 slot)
    {
        var model = troop.buduimodel;
        var (clip, seconds) = model.iszhuzha ? (UnitClip.Idle, 1.6f) : model.isshibai ? (UnitClip.Run, 0.45f) : (UnitClip.Move, 0.8f);
        var isLive = world.Painter.Card is not null;
        if (!Camera.Sees(slot, TroopHeight))
        {
            if (isLive && Camera.Sees(slot, Camera.VisibleWorld.Width / 2))
                figures.Order(troop.lingdui.touxiang, clip);
            return;
        }
        var order = CommMethond.GetLayerOrder(slot.Y);
        var color = FactionColors.Of(model.yanse);
        var feet = Camera.ToCanvas(slot);
        world.Labels.AddFigure(SKRect.Create(feet.X - 0.6f * Camera.PixelsPerUnit, feet.Y - TroopHeight * Camera.PixelsPerUnit,
            1.2f * Camera.PixelsPerUnit, TroopHeight * Camera.PixelsPerUnit));
        var ring = feet.BoxAround(1.3f * Camera.PixelsPerUnit, 0.5f * Camera.PixelsPerUnit);
        if (isLive)
            rings.Draw(world.Painter, ring, color);
        else
            world.Painter.Canvas.DrawOval(ring, world.Painter.Stroking(color, 6));
        if (model.iszhuzha)
        {
            var camp = slot + CampPlace(troop, slot);
            world.Queue(CommMethond.GetLayerOrder(camp.Y), new WorldSprite(world.Painter.Pictures["camp"], camp, 1.8f, color));
        }
        var (key, progress) = (troop.lingdui.touxiang, marchTime / seconds);
        if ((isLive ? figures.Baked(key, clip, progress) ?? shown.GetValueOrDefault(troop) : figures.Frame(key, clip, progress)) is not { } frame)
            return;
        showing[troop] = frame;
        var figure = FigureArt.Place(frame, slot, TroopHeight);
        world.Queue(order, figure with { Tint = model.isshibai ? GameConfig.Cbantouming.ToSkia() : null, FlipX = troop.FacesLeft });
    }

    // A troop alone camps beside itself; in a crowd the tent goes behind, or the tents would hide the figures.
    static Vector2 CampPlace(BuDuiManager troop, Vector2 slot) => slot == troop.Position ? new(1.1f, 0.2f) : new(0.55f, 0.75f);

    /// <summary>
    /// Under the city; or, where the screen's foot or a control such as the hint hides that place, over it, so that a city whose
    /// walls show has its name in sight. The middle of its drawing stands for its walls: the rest is banner, roofs and clear margin.
    /// </summary>
    void NameCity(WorldPainter world, CityManager city)
    {
        var (model, below) = (city.cityModel, city.Position - new Vector2(0, 1.6f));
        if (!Camera.Sees(below, 4))
            return;
        var (isOwn, center) = (map.IsPlayer(model.yanse), Camera.ToCanvas(below));
        var hasCapital = isOwn && model.id == capital;
        var room = FactionPlate.Room(world.Painter, model.mingcheng, center, BodySize, isOwn);
        if (hasCapital)
            room.Left -= CapitalWidth;
        var body = MapProps.CityBox(world.Painter.Pictures, Camera, city.Position, model.dengji);
        ReadOnlySpan<Vector2> above = [new(0, body.Top - CityNameGap - room.Bottom)];
        var walls = SKRect.Inflate(body, -body.Width / 4, -body.Height / 4);
        if (world.Labels.PlaceName(room, walls, world.Labels.IsHidden(room) ? above : []) is not { } placed)
            return;
        var plate = FactionPlate.Draw(world.Painter, model.mingcheng, center + (placed.Center() - room.Center()), model.yanse, BodySize, isOwn);
        if (hasCapital)
            world.Painter.Picture("capital", new Vector2(plate.Left - 36, plate.MidY).BoxAround(60, 60));
    }

    /// <summary>
    /// Over the troop where there is room, or else stacked above or beside it; in a crowd that leaves no room there, wherever near
    /// there is.
    /// </summary>
    /// <returns>The box of the plate, or null for a troop out of sight or hidden under the controls.</returns>
    SKRect? NameTroop(WorldPainter world, BuDuiManager troop, Vector2 slot)
    {
        var (name, yanse, above) = (troop.lingdui.name, troop.buduimodel.yanse, slot + new Vector2(0, TroopNameLift));
        var fontSize = name.Length switch { >= 6 => 30, >= 4 => 32, _ => 34 };
        if (!Camera.Sees(above, 4))
            return null;
        var (text, isOwn, center) = ($"{name}部队", map.IsPlayer(yanse), Camera.ToCanvas(above));
        var room = FactionPlate.Room(world.Painter, text, center, fontSize, isOwn);
        if (world.Labels.PlaceName(room, Camera.ToCanvas(slot), NameShifts(room.Size)) is not { } placed)
            return null;
        FactionPlate.Draw(world.Painter, text, center + (placed.Center() - room.Center()), yanse, fontSize, isOwn);
        return placed;
    }

    /// <summary>Where the marked troop's arrow hangs over its plate, which keeps the other plates off it.</summary>
    Vector2 MarkOver(WorldPainter world, Vector2 plate)
    {
        var marker = plate + new Vector2(0, 1.2f);
        world.Labels.Place(Camera.ToCanvas(marker).BoxAround(Camera.PixelsPerUnit, 1.3f * Camera.PixelsPerUnit));
        return marker;
    }

    /// <summary>Up a row or a few, in line with the troop or half a plate or a whole one aside, nearest first.</summary>
    ReadOnlySpan<Vector2> NameShifts(SKSize plate)
    {
        var (up, aside) = (plate.Height + 4, plate.Width / 2 + 2);
        ReadOnlySpan<float> across = [0, -aside, aside, -2 * aside, 2 * aside];
        for (var row = 0; row < ShiftRows; row++)
        {
            for (var i = 0; i < ShiftsARow; i++)
                nameShifts[row * ShiftsARow + i] = new Vector2(across[i], -row * up);
        }
        return nameShifts;
    }
}
