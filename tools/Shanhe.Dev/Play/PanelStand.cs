using Shanhe.Engine.Nodes;
using Shanhe.Game;
using Shanhe.Game.Ui;
using static Shanhe.Game.Ui.Controls;

namespace Shanhe.Dev.Play;

/// <summary>A scene of nothing but a backdrop, on which a test opens one panel to try it alone.</summary>
sealed class PanelStand : GameScene
{
    public const string SceneName = "PanelStand";

    /// <param name="topBar">How far down a top bar reaches, as the scene that opens the panel has it: the panel opens below it.</param>
    public PanelStand(GameContext game, float topBar = 0) : base(game)
    {
        Add(Backdrop("bg-study"));
        if (topBar > 0)
            Add(HoldTopBar(Stack().Height(topBar), topBar));
    }
}
