namespace Shanhe.Game.Art.Boards;

/// <summary>The boards from afar, "shiyibg1" to "shiyibg10", centred on the map's origin.</summary>
sealed class BoardPreview : IArtSource
{
    /// <summary>The size in canvas pixels at which a map unit is 100 / <see cref="MapModel.suofangbili"/> of them.</summary>
    public const int Width = 1000, Height = 640;

    const int StripHeight = 80;

    public IEnumerable<(string Sheet, string Key)> Keys => GameConfig.MapList.Select(map => ("board-previews", map.suoluetu)).Distinct();

    /// <summary>Where a map position lies on the scenario's preview, as a fraction of its size from the top left.</summary>
    public static Vector2 FractionOf(MapModel map, Vector2 position) =>
        Sprite.Middle + position * ScaleOf(map) / new Vector2(Width, -Height);

    public Sprite Bake(string key)
    {
        var map = GameConfig.MapList.First(map => map.suoluetu == key);
        using var painter = new BoardPainter(new Board(map.tilemap), ScaleOf(map));
        var strips = new SKImage[Height / StripHeight];
        Parallel.For(0, strips.Length,
            i => strips[i] = painter.Paint(SKRectI.Create(-Width / 2, i * StripHeight - Height / 2, Width, StripHeight)));
        return Sprite.Bake(Width, Height, canvas =>
        {
            foreach (var (index, strip) in strips.Index())
            {
                canvas.DrawImage(strip, 0, index * StripHeight, SKSamplingOptions.Default);
                strip.Dispose();
            }

            // A veil of paper, so that the markers of the factions stand out.
            canvas.DrawColor(Palette.Paper.WithAlpha(26), SKBlendMode.SrcOver);
        });
    }

    static float ScaleOf(MapModel map) => 100 / map.suofangbili;
}
