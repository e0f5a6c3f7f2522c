/*
 * Bakes a grid with a row for each figure key and a column for each entry of Moments. Every frame
 * is placed by its pivot, so that poses of different sizes line up along a row.
 */
using Shanhe.Core.Battle;
using Shanhe.Engine.Drawing;
using Shanhe.Game.Art;
using Shanhe.Game.Art.Figures;
using SkiaSharp;

namespace Shanhe.Dev.Gallery;

/// <summary>The telling moments of every clip, a row for each figure, at the size of a battle.</summary>
static class ClipSheet
{
    /// <summary>
    /// The order here is the order of the columns, and the sheet's width grows with the number of
    /// entries. Progress runs from 0 to 1 within a clip.
    /// </summary>
    static readonly (UnitClip Clip, float Progress)[] Moments =
    [
        (UnitClip.Idle, 0), (UnitClip.Move, 0), (UnitClip.Move, 0.5f), (UnitClip.Run, 0),
        (UnitClip.Attack1, 0.3f), (UnitClip.Attack1, 0.5f), (UnitClip.Attack2, 0.3f), (UnitClip.Attack2, 0.5f),
        (UnitClip.Magic, 0.5f), (UnitClip.Dead, 0.3f), (UnitClip.Dead, 1),
    ];

    public static Sprite Of(FigureArt figures, SKSizeI cell, params string[] keys) =>
        Sprite.Bake(cell.Width * Moments.Length, cell.Height * keys.Length, canvas =>
        {
            canvas.Clear(Palette.Meadow);
            foreach (var (row, key) in keys.Index())
            {
                foreach (var (column, (clip, progress)) in Moments.Index())
                {
                    var frame = figures.Frame(key, clip, progress);
                    // The pivot is a fraction of the frame's size, so subtracting it puts the
                    // pivot itself at the cell's middle and 0.88 of the way down: in the first
                    // cell of 190 by 190, at 95 and 167.2.
                    var left = (column + 0.5f) * cell.Width - frame.Pivot.X * frame.Source.Width;
                    var top = (row + 0.88f) * cell.Height - frame.Pivot.Y * frame.Source.Height;
                    canvas.DrawImage(frame.Image, left, top, SKSamplingOptions.Default);
                }
            }
        });
}
