using System.Collections.Immutable;
using Shanhe.Engine.World;

namespace Shanhe.Game.Art.Boards;

/// <summary>Cities as they stand on a board.</summary>
static class MapProps
{
    /// <summary>The drawings in <c>assets/map</c> are made to this scale.</summary>
    const float PixelsPerUnit = 100;

    /// <summary>Where the banner stands on a city of each level.</summary>
    static readonly ImmutableArray<Vector2> BannerPlaces = [new(1.05f, 0.7f), new(1.28f, 1.25f), new(1.54f, 1.45f)];

    /// <summary>The drawing of a city of each level.</summary>
    static readonly ImmutableArray<string> CityKeys = ["City1", "City2", "City3"];

    /// <summary>Draws a city, and its owner's banner if it has one.</summary>
    public static void City(WorldPainter world, Vector2 position, int level, string yanse, float scale = 1)
    {
        if (yanse != GameConfig.grey)
        {
            Draw(world, "banner-pole", position + BannerPlaces[level - 1] * scale, scale);
            Draw(world, "banner", position + BannerPlaces[level - 1] * scale, scale, FactionColors.Of(yanse));
        }
        Draw(world, CityKeys[level - 1], position, scale);
    }

    /// <summary>The box that the drawing of a city of this level covers, without its banner, in canvas pixels.</summary>
    public static SKRect CityBox(IPictures pictures, Camera camera, Vector2 position, int level) =>
        Box(pictures[CityKeys[level - 1]], camera, position, 1);

    /// <summary>The box that a chosen city covers with its drawing and the ring round it, in canvas pixels.</summary>
    public static SKRect ChosenCityBox(IPictures pictures, Camera camera, Vector2 position, int level) => SKRect.Union(
        CityBox(pictures, camera, position, level), Box(pictures[RingKey], camera, position, RingScale(level)));

    /// <summary>Draws the ring that marks a chosen city. It goes under the city.</summary>
    public static void CityRing(WorldPainter world, Vector2 position, int level) => Draw(world, RingKey, position, RingScale(level));

    const string RingKey = "select-city";

    static float RingScale(int level) => 0.8f + 0.15f * level;

    static SKRect Box(Sprite sprite, Camera camera, Vector2 position, float scale)
    {
        var size = new Vector2(sprite.Size.Width, sprite.Size.Height) * (scale * camera.PixelsPerUnit / PixelsPerUnit);
        var pivot = camera.ToCanvas(position);
        return SKRect.Create(pivot.X - sprite.Pivot.X * size.X, pivot.Y - sprite.Pivot.Y * size.Y, size.X, size.Y);
    }

    static void Draw(WorldPainter world, string key, Vector2 position, float scale, SKColor? tint = null)
    {
        var sprite = world.Painter.Pictures[key];
        world.Draw(new WorldSprite(sprite, position, sprite.Size.Height / PixelsPerUnit * scale, tint));
    }
}
