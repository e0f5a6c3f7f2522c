namespace Shanhe.Game.Ui;

/// <summary>The outer size of a panel. Without a height it is as tall as its body.</summary>
readonly record struct PanelSize(float Width, float? Height = null)
{
    public static readonly PanelSize Small = new(1100);
    public static readonly PanelSize Medium = new(1500);
    public static readonly PanelSize Large = new(1900, 1000);
    public static readonly PanelSize Full = new(2400, 1080);
}
