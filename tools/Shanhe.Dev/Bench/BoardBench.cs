using System.Diagnostics;
using Shanhe.Engine.Nodes;
using Shanhe.Engine.World;
using Shanhe.Game.Art.Boards;
using SkiaSharp;

namespace Shanhe.Dev.Bench;

/// <summary>How long the player waits for the first view of a board, and for its preview.</summary>
sealed class BoardBench : IBench
{
    const float WindowScale = 1600 / Stage.Width;

    public string Name => "board";

    public IEnumerable<(string Figure, double Value)> Measure()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)(Stage.Width * WindowScale), (int)(Stage.Height * WindowScale)));
        var camera = new Camera { Size = 9 };
        surface.Canvas.Scale(WindowScale);
        surface.Canvas.Concat(camera.Matrix);

        var waits = Board.Names.Select(name =>
        {
            using var board = new BoardArt(name);
            return Ms(() => board.Draw(surface.Canvas, camera.VisibleWorld));
        }).ToList();
        yield return ("first_ready.ms", waits[0]);
        yield return ("ready.max_ms", waits.Skip(1).Max());

        var previews = new BoardPreview();
        yield return ("preview.max_ms", previews.Keys.Max(preview => Ms(() => previews.Bake(preview.Key))));
    }

    static double Ms(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
