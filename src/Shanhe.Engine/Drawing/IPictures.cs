namespace Shanhe.Engine.Drawing;

/// <summary>Where widgets get their pictures, by key.</summary>
public interface IPictures
{
    Sprite this[string key] { get; }
}
