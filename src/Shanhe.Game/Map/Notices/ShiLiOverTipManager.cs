namespace Shanhe.Game.Map.Notices;

/// <summary>Announces for three seconds of game time that a faction is destroyed. The map runs on under it.</summary>
sealed class ShiLiOverTipManager : Node
{
    public ShiLiOverTipManager(string shilimingcheng)
    {
        Add(Heading($"公告：{shilimingcheng}势力被彻底消灭，退出争霸舞台!").TextCenter());
        this.Pad(104, 0).Height(96).On(Skins.Plaque).After(3, Remove);
    }
}
