/*
 * Pairs each palette of rock with four StampSets of growing size, whose strokes come from
 * Mountains.Massif. The constructor is private, so the static fields are the only kinds. Building
 * one creates its stamps at once, but the massifs are painted only when a stamp is baked.
 */
using System.Collections.Immutable;

namespace Shanhe.Game.Art.Boards.Stamps;

/// <summary>The hills and mountains of one kind of rock.</summary>
sealed class Highland
{
    public static readonly Highland
        BlueGreen = new(new(0xFF2F6591, 0xFF4F9C84, 0xFFC2B878), steepness: 1),
        Karst = new(new(0xFF2B6F7C, 0xFF4E9C72, 0xFFA5BC78), steepness: 1.2f),
        Dusk = new(new(0xFF3D4A86, 0xFF4C7E98, 0xFF98B8A4), steepness: 1.1f),
        Ochre = new(new(0xFF96603E, 0xFFC0925A, 0xFFD8C48C), steepness: 0.8f, isWooded: false),
        Snowy = new(new(0xFF4A7098, 0xFF7FA2B8, 0xFFDCE6E4), steepness: 1, isWooded: false, cap: 0xFFF8FAF6),
        Cinder = new(new(0xFF382C30, 0xFF6A4640, 0xFFA67A58), steepness: 0.95f, isWooded: false);

    Highland(Tones rock, float steepness, bool isWooded = true, uint? cap = null)
    {
        Rock = rock;
        // The knoll has no dark summit: its top takes the middle tone.
        var knoll = Mountains.Massif(rock with { Dark = rock.Middle }, peaks: 2, isWooded, cap);
        // Steepness scales heights alone: the largest Karst is 6.4 wide and 4.3 * 1.2 = 5.16 high,
        // before the spread in size.
        Sizes =
        [
            new(6, 2.7f, 0.95f * steepness, knoll),
            new(6, 3.5f, 1.9f * steepness, Mountains.Massif(rock, peaks: 3, isWooded, cap)),
            new(6, 4.8f, 2.9f * steepness, Mountains.Massif(rock, peaks: 4, isWooded, cap)),
            new(5, 6.4f, 4.3f * steepness, Mountains.Massif(rock, peaks: 5, isWooded, cap)),
        ];
    }

    /// <summary>Its colours from the summit to the foot.</summary>
    public Tones Rock { get; }

    /// <summary>From a knoll to a massif.</summary>
    public ImmutableArray<StampSet> Sizes { get; }
}
