using Shanhe.Core.Observer;

namespace Shanhe.Game.Art.Boards;

/// <summary>The boards from afar, "shiyibg1" to "shiyibg10" and the observer's three, centred on the map's origin.</summary>
sealed class BoardPreview : IArtSource
{
    /// <summary>The size in canvas pixels at which a map unit is 100 / <see cref="MapModel.suofangbili"/> of them.</summary>
    public const int Width = 1000, Height = 640;

    const int StripHeight = 80;

    public IEnumerable<(string Sheet, string Key)> Keys =>
        GameConfig.MapList.Select(map => map.suoluetu).Distinct().Concat(GuanChaConfig.MapList.Select(ObserverKey)).Select(key => ("board-previews", key));

    /// <summary>An observer's map from afar: its board with the observer's own roads.</summary>
    public static string ObserverKey(GuanChaMapModel map) => $"guancha-shiyibg{map.id}";

    /// <summary>Where a map position lies on the scenario's preview, as a fraction of its size from the top left.</summary>
    public static Vector2 FractionOf(MapModel map, Vector2 position) =>
        Sprite.Middle + position * ScaleOf(map) / new Vector2(Width, -Height);

    public Sprite Bake(string key, float scale)
    {
        var observed = GuanChaConfig.MapList.FirstOrDefault(map => ObserverKey(map) == key);
        var map = observed?.Board ?? GameConfig.MapList.First(map => map.suoluetu == key);
        var board = new Board(map.tilemap, observed is null ? null : GuanChaConfig.GetCityListRoad(observed));
        using var painter = new BoardPainter(board, ScaleOf(map) * scale);

        // In pixels of the picture as baked.
        var (width, height) = ((int)MathF.Ceiling(Width * scale), (int)MathF.Ceiling(Height * scale));
        var strips = new SKImage[(height + StripHeight - 1) / StripHeight];
        ParallelLoop.For(strips.Length, i => strips[i] = painter.Paint(
            SKRectI.Create(-width / 2, i * StripHeight - height / 2, width, Math.Min(StripHeight, height - i * StripHeight))));
        return Sprite.Bake(Width, Height, canvas =>
        {
            canvas.Scale(1 / scale);
            foreach (var (index, strip) in strips.Index())
            {
                canvas.DrawImage(strip, 0, index * StripHeight, SKSamplingOptions.Default);
                strip.Dispose();
            }

            // A veil of paper, so that the markers of the factions stand out.
            canvas.DrawColor(Palette.Paper.WithAlpha(26), SKBlendMode.SrcOver);
        }, density: scale);
    }

    static float ScaleOf(MapModel map) => 100 / map.suofangbili;
}
