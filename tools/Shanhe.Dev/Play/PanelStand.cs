using Shanhe.Game;
using Shanhe.Game.Ui;
using static Shanhe.Game.Ui.Controls;

namespace Shanhe.Dev.Play;

/// <summary>A scene of nothing but a backdrop, on which a test opens one panel to try it alone.</summary>
sealed class PanelStand : GameScene
{
    public const string SceneName = "PanelStand";

    public PanelStand(GameContext game) : base(game) => Add(Backdrop("bg-study"));
}
