namespace Shanhe.Game.Art;

/// <summary>A family of pictures that can be baked by key.</summary>
interface IArtSource
{
    /// <summary>The keys, under the name of the contact sheet that shows them.</summary>
    IEnumerable<(string Sheet, string Key)> Keys { get; }

    /// <param name="scale">Pixels to a pixel of the picture's size; see <see cref="Sprite.Density"/>.</param>
    Sprite Bake(string key, float scale);

    /// <summary>The size that a picture is drawn for, where it is known without baking it.</summary>
    SKSize? SizeOf(string key) => null;
}
