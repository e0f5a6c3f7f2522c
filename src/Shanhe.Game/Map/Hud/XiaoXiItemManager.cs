namespace Shanhe.Game.Map.Hud;

/// <summary>A line of the map's message list. It goes after five seconds of game time.</summary>
sealed class XiaoXiItemManager : Node
{
    public XiaoXiItemManager(string tip, Rgba color)
    {
        Add(Label(tip).Bold().Colored(color.ToSkia()).TextCenter());
        this.Pad(40, 14).On(Skins.Card).After(5, Remove);
    }
}
