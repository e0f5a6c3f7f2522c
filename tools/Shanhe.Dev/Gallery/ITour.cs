using Shanhe.Dev.Play;

namespace Shanhe.Dev.Gallery;

/// <summary>A walk through some screens for the gallery, each in a filled, realistic state.</summary>
interface ITour
{
    /// <summary>What its pictures' names begin with.</summary>
    string Name { get; }

    /// <param name="game">A fresh game at its first scene.</param>
    /// <param name="shoot">Checks the present screen and keeps its picture under a name.</param>
    void Walk(GameDriver game, Action<string> shoot);
}
