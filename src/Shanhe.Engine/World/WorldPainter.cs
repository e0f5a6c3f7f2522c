namespace Shanhe.Engine.World;

/// <summary>Draws at world positions. Text sizes and line widths stay in canvas pixels, so they read at any zoom.</summary>
public sealed class WorldPainter(Camera camera)
{
    readonly List<WorldSprite> queued = [];

    // The order in the high half and the place in the queue in the low half: sorting these is stable.
    readonly List<long> sortKeys = [];

    public Camera Camera => camera;

    /// <summary>Where this frame's labels may still go.</summary>
    public LabelSpace Labels { get; } = new();

    /// <summary>For drawing in canvas pixels.</summary>
    public Painter Painter { get; private set; } = null!;

    /// <summary>Draws a sprite now.</summary>
    public void Draw(in WorldSprite placed)
    {
        var (sprite, position, height, tint, flipX, rotation) = placed;
        if (!camera.Sees(position, height * (1 + sprite.Aspect)))
            return;

        var at = camera.ToCanvas(position);
        var canvas = Painter.Canvas;
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        if (rotation != 0)
            canvas.RotateDegrees(-rotation);
        if (flipX)
            canvas.Scale(-1, 1);
        Painter.Sprite(sprite, Vector2.Zero, height * camera.PixelsPerUnit, tint);
        canvas.Restore();
    }

    /// <summary>Keeps a sprite for <see cref="DrawQueued"/>, where a higher order draws in front.</summary>
    public void Queue(int order, in WorldSprite placed)
    {
        sortKeys.Add((long)order << 32 | (uint)queued.Count);
        queued.Add(placed);
    }

    public void DrawQueued()
    {
        sortKeys.Sort();
        foreach (var key in sortKeys)
            Draw(queued[(int)key]);
        Clear();
    }

    /// <summary>
    /// Adds a sprite to a batch, to be drawn where <see cref="Draw"/> would draw it now. Only on a graphics card: in main memory a
    /// batch would take the finest copy of a picture that is drawn small, so there each sprite is drawn at once, alone.
    /// </summary>
    public void Add(SpriteBatch batch, in WorldSprite placed)
    {
        var (sprite, position, height, tint, flipX, rotation) = placed;
        if (Painter.Card is null)
            Draw(placed);
        else if (camera.Sees(position, height * (1 + sprite.Aspect)))
            batch.Add(Painter, sprite, camera.ToCanvas(position), height * camera.PixelsPerUnit, tint, flipX, rotation);
    }

    /// <summary>Adds the queued sprites to a batch, from the back, and empties the queue.</summary>
    public void AddQueued(SpriteBatch batch)
    {
        sortKeys.Sort();
        foreach (var key in sortKeys)
            Add(batch, queued[(int)key]);
        Clear();
    }

    public void Line(Vector2 from, Vector2 to, SKColor color, float width) =>
        Painter.Line(camera.ToCanvas(from), camera.ToCanvas(to), color, width);

    public void Label(string text, Vector2 center, float fontSize, SKColor color, SKColor outline) =>
        Painter.Text(text, camera.ToCanvas(center), fontSize, color, outline, isBold: true);

    /// <summary>A bar of so many canvas pixels, filled from the left, added to a batch of boxes (<see cref="BoxBatch"/>).</summary>
    public void Bar(BoxBatch boxes, Vector2 center, float width, float height, float fraction, SKColor color, SKColor ground)
    {
        var box = camera.ToCanvas(center).BoxAround(width, height);
        boxes.Add(Painter, box.Inset(-1.5f), ground);
        boxes.Add(Painter, box.LeftPart(fraction), color);
    }

    /// <summary>Until the result is disposed, the canvas itself takes world units (y up).</summary>
    public SKAutoCanvasRestore InWorldUnits()
    {
        var restore = new SKAutoCanvasRestore(Painter.Canvas, doSave: true);
        Painter.Canvas.Concat(camera.Matrix);
        return restore;
    }

    /// <summary>Starts a frame.</summary>
    /// <param name="over">The boxes of the controls over the world, which labels keep clear of.</param>
    /// <param name="screen">Where the world is seen on the canvas, which labels keep inside.</param>
    public void Begin(Painter painter, IEnumerable<SKRect>? over = null, SKRect screen = default)
    {
        Painter = painter;
        Labels.Begin(over ?? [], screen);
        Clear();
    }

    void Clear()
    {
        queued.Clear();
        sortKeys.Clear();
    }
}
