/*
 * Paints farmland and sets down ready-made pictures of buildings and beasts. Fields jitters one
 * grid of corners and hands the chosen cells to Plot, which fills each and dashes in its furrows.
 * Hamlet and Single go through Place, which opens a picture by name on first use, keeps it in a
 * shared cache and sets it on a shadow. The public methods only return a Drawing, so nothing is
 * opened or painted until that delegate runs.
 */
using System.Collections.Concurrent;

namespace Shanhe.Game.Art.Boards.Stamps;

/// <summary>Fields, and the buildings and beasts drawn in <c>assets/map/scenery</c>.</summary>
static class Farms
{
    const float DrawingPixelsPerUnit = 100;

    /// <summary>
    /// Threads may race to add the same kind, but one Lazy wins and is handed to both, so a picture
    /// is opened once.
    /// </summary>
    static readonly ConcurrentDictionary<string, Lazy<SKPicture>> Drawings = [];

    /// <summary>A patchwork of plots with baulks between them.</summary>
    public static Drawing Fields(params uint[] crops) => (brush, size, dice) =>
    {
        const int Columns = 3, Rows = 2;
        var corners = new Vector2[Columns + 1, Rows + 1];
        for (var column = 0; column <= Columns; column++)
        {
            for (var row = 0; row <= Rows; row++)
            {
                // Row 0 is the back edge, at -1 of the height, and row 2 the foot, at 0. The 0.22
                // term slants the grid: the back row moves right by 0.22 / 3, about 0.07 of the
                // width, and the front row left by as much.
                corners[column, row] = size * new Vector2(
                    (column + dice.Spread(0.16f) - 0.22f * (row - 1)) / Columns - 0.5f, (row + dice.Spread(0.13f)) / Rows - 1);
            }
        }

        for (var plot = 0; plot < Columns * Rows; plot++)
        {
            var (row, column) = Math.DivRem(plot, Columns);
            if (column == 1 || dice.Chance(0.85f))
            {
                Plot(brush, [corners[column, row], corners[column + 1, row], corners[column + 1, row + 1], corners[column, row + 1]],
                    dice.Pick(crops), dice.Chance(0.5f));
            }
        }
    };

    /// <summary>A few drawings in a huddle.</summary>
    public static Drawing Hamlet(params string[] kinds) => (brush, size, dice) =>
    {
        var facing = dice.Chance(0.5f) ? 1 : -1;
        brush.Glow(new Vector2(0, -size.Y * 0.3f), size.X * 0.62f, size.Y * 0.48f, 0x70DDCB9C);
        // Listed back to front, so nearer drawings cover farther ones. Only the front place, at y
        // 0, may stay empty.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-0.08f, 0.48f), (0.3f, 0.32f), (-0.3f, 0.12f), (0.1f, 0)])
        {
            if (y > 0 || dice.Chance(0.6f))
                Place(brush, dice.Pick(kinds), size * new Vector2(x * facing + dice.Spread(0.03f), -y));
        }
    };

    public static Drawing Single(string kind) => (brush, _, _) => Place(brush, kind, Vector2.Zero);

    static void Plot(Brush brush, Vector2[] corners, uint crop, bool isPloughedAcross)
    {
        const int Furrows = 5;
        var outline = Curves.Rounded(
            [(corners[0] + corners[1]) / 2, corners[1], corners[2], corners[3], corners[0], (corners[0] + corners[1]) / 2], 0.14f, 1);
        brush.Inked(outline, crop, 0xFF74784A);
        var turn = isPloughedAcross ? 1 : 0;
        for (var i = 1; i < Furrows; i++)
        {
            // Turn 0 joins edge 0-1 to edge 3-2, turn 1 joins edge 1-2 to edge 0-3. Both edges are
            // walked the same way, so furrows do not cross.
            var from = Vector2.Lerp(corners[turn], corners[turn + 1], (float)i / Furrows);
            var to = Vector2.Lerp(corners[(turn + 3) % 4], corners[turn + 2], (float)i / Furrows);
            for (var along = 0.14f; along < 0.85f; along += 0.16f)
                brush.Line([Vector2.Lerp(from, to, along), Vector2.Lerp(from, to, along + 0.08f)], 0x58485428, 0.035f);
        }
    }

    static void Place(Brush brush, string kind, Vector2 foot)
    {
        var picture = Drawings.GetOrAdd(kind, _ => new Lazy<SKPicture>(() => PressedDrawings.Open(SvgArt.SceneryName(kind)))).Value;
        var size = new Vector2(picture.CullRect.Width, picture.CullRect.Height) / DrawingPixelsPerUnit;
        brush.Oval(foot + new Vector2(0.08f, -0.05f), size.X * 0.5f, 0.11f, Brush.Shadow);
        brush.Canvas.DrawPicture(picture,
            SKMatrix.CreateScaleTranslation(1 / DrawingPixelsPerUnit, 1 / DrawingPixelsPerUnit, foot.X - size.X / 2, foot.Y - size.Y));
    }
}
