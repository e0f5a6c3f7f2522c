using Shanhe.Core.Battle;

namespace Shanhe.Game.Art.Figures;

/// <summary>The frames of every figure.</summary>
sealed class FigureArt(ArtCatalog art)
{
    public Sprite Frame(string key, UnitClip clip, float progress) => art[key];
}
