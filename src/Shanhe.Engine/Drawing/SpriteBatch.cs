namespace Shanhe.Engine.Drawing;

/// <summary>
/// Sprites gathered over a frame and drawn in as few calls as their sheets allow. A sprite joins an earlier call of its own sheet
/// unless a sprite of another sheet between them overlaps it, so the picture is the one that drawing them in order would make.
/// Hundreds of soldiers then cost a graphics card a handful of draws, and the arrays are kept from frame to frame.
/// </summary>
public sealed class SpriteBatch : IDisposable
{
    /// <summary>How far back a sprite looks for a call of its own sheet.</summary>
    const int Lookback = 24;

    /// <summary>As many as 16-bit indices reach.</summary>
    const int MostQuads = (ushort.MaxValue + 1) / 4;

    readonly List<Quad> quads = [];
    readonly List<Run> runs = [];
    readonly Stack<Run> spareRuns = new();
    readonly Dictionary<int, Arrays> arrays = [];
    readonly Dictionary<(SKImage Image, SKSamplingOptions Sampling), (SKShader Shader, bool IsUsed)> shaders = new(
        EqualityComparer<(SKImage Image, SKSamplingOptions Sampling)>.Create(
            (one, other) => one.Image == other.Image && one.Sampling.Equals(other.Sampling),
            key => HashCode.Combine(key.Image, SkiaKeys.Hash(key.Sampling))));
    readonly SKPaint paint = new() { IsAntialias = false, Color = SKColors.White };

    /// <summary>How many calls the last <see cref="Draw"/> took.</summary>
    public int Calls { get; private set; }

    /// <summary>Adds a sprite so many pixels tall, its pivot on a point, flipped about it and then turned by degrees counter-clockwise.</summary>
    /// <param name="tint">Multiplies the colours; its alpha fades the sprite.</param>
    public void Add(Painter painter, Sprite sprite, Vector2 at, float height, SKColor? tint = null, bool flipX = false, float rotation = 0)
    {
        // The blank is shared by every game in the process, so it stays where it is.
        if (sprite == Sprite.Blank)
            return;
        var size = new Vector2(sprite.Aspect, 1) * height;
        var corner = -size * sprite.Pivot;
        var (sin, cos) = MathF.SinCos(-rotation * MathF.PI / 180);
        var across = new Vector2(cos, sin) * (flipX ? -1 : 1);
        var down = new Vector2(-sin, cos);
        SKPoint Place(float x, float y)
        {
            var point = at + across * x + down * y;
            return new SKPoint(point.X, point.Y);
        }
        var quad = new Quad(
            Place(corner.X, corner.Y), Place(corner.X + size.X, corner.Y), Place(corner.X + size.X, corner.Y + size.Y),
            Place(corner.X, corner.Y + size.Y), sprite.Source, Painter.Tinted(tint, painter.Alpha));

        var matrix = painter.Canvas.TotalMatrix;
        var sampling = Painter.SamplingFor(sprite, size.X * Stretch(matrix, across), size.Y * Stretch(matrix, down));
        painter.ImageOf(sprite.Sheet, sampling.Mipmap != SKMipmapMode.None);
        quads.Add(quad);
        RunFor(sprite.Sheet, sampling, quad.Bounds).Add(quads.Count - 1, quad.Bounds);
    }

    /// <summary>Draws what was added, and empties the batch.</summary>
    public void Draw(SKCanvas canvas)
    {
        Calls = runs.Count;
        foreach (var run in runs)
        {
            DrawRun(canvas, run);
            spareRuns.Push(run.Clear());
        }
        runs.Clear();
        quads.Clear();
        ForgetUnusedShaders();
    }

    public void Dispose()
    {
        foreach (var (shader, _) in shaders.Values)
            shader.Dispose();
        shaders.Clear();
        paint.Dispose();
    }

    /// <summary>The length that a unit along this direction takes on the canvas.</summary>
    static float Stretch(SKMatrix matrix, Vector2 direction) =>
        new Vector2(matrix.ScaleX * direction.X + matrix.SkewX * direction.Y, matrix.SkewY * direction.X + matrix.ScaleY * direction.Y).Length();

    Run RunFor(Pixels sheet, SKSamplingOptions sampling, SKRect bounds)
    {
        for (var i = runs.Count - 1; i >= Math.Max(0, runs.Count - Lookback); i--)
        {
            if (runs[i].Sheet == sheet && runs[i].Sampling == sampling && runs[i].Quads.Count < MostQuads)
                return runs[i];
            if (runs[i].Overlaps(bounds, quads))
                break;
        }
        var run = spareRuns.Count > 0 ? spareRuns.Pop() : new Run();
        (run.Sheet, run.Sampling) = (sheet, sampling);
        runs.Add(run);
        return run;
    }

    void DrawRun(SKCanvas canvas, Run run)
    {
        var count = run.Quads.Count;
        var capacity = 4;
        while (capacity < count)
            capacity *= 2;
        if (!arrays.TryGetValue(capacity, out var held))
            arrays[capacity] = held = new Arrays(capacity);
        for (var i = 0; i < count; i++)
            held.Put(i, quads[run.Quads[i]]);

        // The spare corners fold into a point on the first, where they draw nothing and stretch no bounds.
        var first = held.Positions[0];
        Array.Fill(held.Positions, first, 4 * count, 4 * (capacity - count));
        // A call whose sprites are all untinted goes without colours, which a card then has no need to blend in.
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, held.Positions, held.Coordinates, IsUntinted(run) ? null : held.Colors, held.Indices);
        // The sheet's image as it is now: one drawn small after it was added at its size went to the card again, with smaller copies,
        // and the copy that the earlier sprites were added with is gone.
        paint.Shader = ShaderFor(run.Sheet.Image, run.Sampling);
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
    }

    bool IsUntinted(Run run)
    {
        foreach (var quad in run.Quads)
        {
            if (quads[quad].Color != SKColors.White)
                return false;
        }
        return true;
    }

    SKShader ShaderFor(SKImage image, SKSamplingOptions sampling)
    {
        var key = (image, sampling);
        var shader = shaders.TryGetValue(key, out var held) ? held.Shader : image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling);
        shaders[key] = (shader, true);
        return shader;
    }

    /// <summary>A shader holds its image, so those of sheets not drawn in a frame are let go, lest a freed sheet live on in them.</summary>
    void ForgetUnusedShaders()
    {
        paint.Shader = null;
        foreach (var (key, (shader, isUsed)) in shaders)
        {
            if (isUsed)
            {
                shaders[key] = (shader, false);
            }
            else
            {
                shader.Dispose();
                shaders.Remove(key);
            }
        }
    }

    /// <summary>A sprite's corners on the canvas, clockwise from the top left of its picture.</summary>
    readonly record struct Quad(SKPoint A, SKPoint B, SKPoint C, SKPoint D, SKRect Source, SKColor Color)
    {
        public SKRect Bounds { get; } = new(
            Math.Min(Math.Min(A.X, B.X), Math.Min(C.X, D.X)) - 1, Math.Min(Math.Min(A.Y, B.Y), Math.Min(C.Y, D.Y)) - 1,
            Math.Max(Math.Max(A.X, B.X), Math.Max(C.X, D.X)) + 1, Math.Max(Math.Max(A.Y, B.Y), Math.Max(C.Y, D.Y)) + 1);
    }

    /// <summary>The sprites of one call, in order.</summary>
    sealed class Run
    {
        SKRect bounds = SKRect.Empty;

        public Pixels Sheet { get; set; } = null!;

        public SKSamplingOptions Sampling { get; set; }

        public List<int> Quads { get; } = [];

        public void Add(int quad, SKRect box)
        {
            Quads.Add(quad);
            bounds = Quads.Count == 1 ? box : SKRect.Union(bounds, box);
        }

        public bool Overlaps(SKRect box, List<Quad> all)
        {
            if (!bounds.IntersectsWith(box))
                return false;
            foreach (var quad in Quads)
            {
                if (all[quad].Bounds.IntersectsWith(box))
                    return true;
            }
            return false;
        }

        public Run Clear()
        {
            Quads.Clear();
            Sheet = null!;
            return this;
        }
    }

    /// <summary>Vertex arrays for so many quads. The spare ones at the end are folded to nothing.</summary>
    sealed class Arrays
    {
        public Arrays(int quads)
        {
            (Positions, Coordinates, Colors, Indices) = (new SKPoint[4 * quads], new SKPoint[4 * quads], new SKColor[4 * quads], new ushort[6 * quads]);
            for (var i = 0; i < quads; i++)
            {
                var (index, corner) = (6 * i, (ushort)(4 * i));
                (Indices[index], Indices[index + 1], Indices[index + 2]) = (corner, (ushort)(corner + 1), (ushort)(corner + 2));
                (Indices[index + 3], Indices[index + 4], Indices[index + 5]) = (corner, (ushort)(corner + 2), (ushort)(corner + 3));
            }
        }

        public SKPoint[] Positions { get; }

        public SKPoint[] Coordinates { get; }

        public SKColor[] Colors { get; }

        public ushort[] Indices { get; }

        public void Put(int index, in Quad quad)
        {
            var at = 4 * index;
            (Positions[at], Positions[at + 1], Positions[at + 2], Positions[at + 3]) = (quad.A, quad.B, quad.C, quad.D);
            var source = quad.Source;
            (Coordinates[at], Coordinates[at + 1], Coordinates[at + 2], Coordinates[at + 3]) =
                (new(source.Left, source.Top), new(source.Right, source.Top), new(source.Right, source.Bottom), new(source.Left, source.Bottom));
            Colors.AsSpan(at, 4).Fill(quad.Color);
        }
    }
}
