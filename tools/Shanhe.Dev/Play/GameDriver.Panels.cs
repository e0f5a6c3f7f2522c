using Shanhe.Engine.Nodes;
using Shanhe.Game;

namespace Shanhe.Dev.Play;

// One panel alone, the way a test of one control would show it: no campaign, no map, only what the store holds.
sealed partial class GameDriver
{
    /// <summary>
    /// Ends the scene and opens the panel that <paramref name="make"/> builds over a bare one, with the game's services and store.
    /// A fixture puts in the store what the panel reads (a save with <c>AddSave</c>, a few rows), and presses go to the panel as ever.
    /// </summary>
    /// <param name="topBar">How far down the scene's top bar reaches that the panel opens below, as a battle's does.</param>
    public T OpenAlone<T>(Func<GameContext, T> make, float topBar = 0) where T : Node
    {
        Stage.Show(PanelStand.SceneName, () => new PanelStand(Game, topBar));
        Settle();
        var panel = Game.Comm.AddPrefab(make(Game));
        Settle();
        return panel;
    }
}
