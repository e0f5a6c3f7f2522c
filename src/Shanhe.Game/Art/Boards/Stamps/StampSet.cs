using System.Collections.ObjectModel;

namespace Shanhe.Game.Art.Boards.Stamps;

/// <summary>Draws one variant of a thing, as its dice fall, to fill <paramref name="size"/>.</summary>
delegate void Drawing(Brush brush, Vector2 size, Dice dice);

/// <summary>The variants of one kind of scenery, each a little different in size and in its strokes.</summary>
sealed class StampSet(int variants, float width, float height, Drawing drawing, bool isFlat = false, float sizeSpread = 0.15f)
    : ReadOnlyCollection<Stamp>([.. Enumerable.Range(0, variants).Select(variant =>
    {
        var dice = new Dice(variant, (int)(width * 100), (int)(height * 100));
        var size = new Vector2(width, height) * (1 + dice.Spread(sizeSpread));
        return new Stamp(size.X, size.Y, isFlat, brush => drawing(brush, size, dice));
    })]);
