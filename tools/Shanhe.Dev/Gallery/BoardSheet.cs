/*
 * Paints every named board as two sheets, one with a camera wide enough for the whole map and one
 * with several close views stacked from top to bottom. Views does both: it draws the board, then
 * its boats, gates and cities through Furnish, once for each camera. The paint functions are
 * handed to ArtSheets unrun, though the maps are looked up as the list is walked.
 */
using System.Numerics;
using Shanhe.Core.Catalog;
using Shanhe.Core.Models;
using Shanhe.Desktop;
using Shanhe.Engine.Drawing;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.Text;
using Shanhe.Engine.World;
using Shanhe.Game.Art;
using Shanhe.Game.Art.Boards;
using SkiaSharp;

namespace Shanhe.Dev.Gallery;

/// <summary>A board with its cities and boats, whole or at the usual zoom.</summary>
static class BoardSheet
{
    /// <summary>
    /// The zoom is the camera's size in a close view, and the reduction shrinks the stage's
    /// reference size to that of one view in the picture.
    /// </summary>
    const float UsualZoom = 9, Reduction = 0.6f;
    const int CloseViews = 3;

    static readonly int Width = (int)(Stage.Reference.Width * Reduction), Height = (int)(Stage.Reference.Height * Reduction);

    /// <summary>
    /// For the whole map, maxX is converted to the height that shows it at the stage's shape. The
    /// larger of that and maxY fits both directions, and 5 is added as a margin.
    /// </summary>
    public static IEnumerable<ArtSheet> All(ArtCatalog art) => Board.Names.Select(Geography.MapOn).SelectMany(map => new ArtSheet[]
    {
        new($"{map.tilemap}-whole",
            () => Views(art, map, new Camera { Size = Math.Max(map.maxY, map.maxX * Stage.Reference.Height / Stage.Reference.Width) + 5 })),
        new($"{map.tilemap}-close", () => Views(art, map, [.. Enumerable.Range(0, CloseViews).Select(view => CloseTo(map, view))])),
    });

    static Camera CloseTo(MapModel map, int view)
    {
        // Picks the city at the middle of each third of the list: 12 cities give indices 2, 6 and
        // 10. The multiplication must come before the integer division, or the fraction would fall
        // to zero each time. The map's citycount must not exceed the length of the list.
        var city = CityConfig.Cities(map.citylist)[map.citycount * (2 * view + 1) / (2 * CloseViews)];
        return new Camera { Size = UsualZoom, Position = city.position.AsVector2() };
    }

    static Sprite Views(ArtCatalog art, MapModel map, params Camera[] cameras) => Sprite.Bake(Width, Height * cameras.Length, canvas =>
    {
        using var board = new BoardArt(map.tilemap);
        var painter = new Painter(ShippedFont.Load()!, art) { Canvas = canvas };
        // Scaling once, before the loop, lets everything below work in reference units, including
        // the step from one view to the next.
        canvas.Scale(Reduction);
        foreach (var camera in cameras)
        {
            // Restoring the canvas drops this view's clip before the step down. Clips only ever
            // narrow, so without it the second view would be cut away by the first one's.
            using (new SKAutoCanvasRestore(canvas, doSave: true))
            {
                canvas.ClipRect(SKRect.Create(Stage.Reference));
                var world = new WorldPainter(camera);
                world.Begin(painter);
                board.Draw(world);
                Furnish(world, map);
            }
            // This stands outside the restored block so that the steps add up, each view starting
            // where the last one ended.
            canvas.Translate(0, Stage.Reference.Height);
        }
    });

    static void Furnish(WorldPainter world, MapModel map)
    {
        // A boat is shown at the first point of its route. Boats and gates are looked up by the
        // city list's name with a suffix, so the three lists must keep matching names.
        foreach (var route in CityConfig.Boats(map.citylist + "Boat"))
            world.Draw(new WorldSprite(world.Painter.Pictures["boat"], route[0], 2));
        foreach (var gate in CityConfig.Gates(map.citylist + "ChuanSongMen"))
            world.Draw(new WorldSprite(world.Painter.Pictures["gate"], gate, 4));
        foreach (var city in CityConfig.Cities(map.citylist))
            MapProps.City(world, city.position.AsVector2(), city.dengji, city.yanse);
    }
}
