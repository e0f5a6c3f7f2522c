using Shanhe.Engine.Drawing;
using Shanhe.Game.Art;
using Shanhe.Game.Art.Effects;

namespace Shanhe.Dev.Gallery;

/// <summary>The battle's effects: one frame of those that go round, and every other frame of those that play once.</summary>
static class EffectSheet
{
    public static Sprite Paint()
    {
        using var atlas = new EffectAtlas();
        var pictures = EffectAtlas.Books.SelectMany(named => atlas[named.Book]
            .Where((_, index) => named.Book.Period > 0 ? index == 0 : index % 2 == 0)
            .Select(frame => (named.Name, frame)));
        return ContactSheet.Of([.. pictures], cell: 128, Palette.Meadow);
    }
}
