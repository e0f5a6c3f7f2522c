using System.Diagnostics;
using System.Numerics;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.World;
using Shanhe.Game.Art;
using Shanhe.Game.Art.Boards;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>How long the player waits for the first view of a board, for its preview, and at worst for a frame of a pan.</summary>
sealed class BoardBench : IBench
{
    static readonly float WindowScale = 1600 / Stage.Reference.Width;
    const int PanFrames = 240, SettlingFrames = 10;

    /// <summary>A brisk drag across the whole board.</summary>
    static readonly Vector2 PanStart = new(-70, -30), PanStep = new(0.5f, 0.25f);

    public string Name => "board";

    public IEnumerable<(string Figure, double Value)> Measure(SKSizeI window)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)(Stage.Reference.Width * WindowScale), (int)(Stage.Reference.Height * WindowScale)));
        var camera = new Camera { Size = 9 };
        surface.Canvas.Scale(WindowScale);
        surface.Canvas.Concat(camera.Matrix);

        // By the time a board is wanted, the menus have loaded the catalogues and the SVG reader.
        _ = new ArtCatalog()["City1"];

        var waits = Board.Names.Select(name =>
        {
            using var board = new BoardArt(name);
            return Ms(() => board.Draw(surface.Canvas, camera.VisibleWorld));
        }).ToList();
        yield return ("first_ready.ms", waits[0]);
        yield return ("ready.max_ms", waits.Skip(1).Max());

        var previews = new BoardPreview();
        yield return ("preview.max_ms", previews.Keys.Max(preview => Ms(() => previews.Bake(preview.Key, scale: 1))));

        using var panned = new BoardArt("GameMap2");
        yield return ("pan.max_ms", Enumerable.Range(0, PanFrames).Select(PanFrame).ToList().Skip(SettlingFrames).Max());

        double PanFrame(int frame)
        {
            // Tiles are painted between frames, so the frames have to come at their real pace.
            Thread.Sleep(TimeSpan.FromSeconds(Stage.FrameTime));
            camera.Position = PanStart + frame * PanStep;
            surface.Canvas.SetMatrix(camera.Matrix.PostConcat(SKMatrix.CreateScale(WindowScale, WindowScale)));
            return Ms(() => panned.Draw(surface.Canvas, camera.VisibleWorld));
        }
    }

    static double Ms(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
