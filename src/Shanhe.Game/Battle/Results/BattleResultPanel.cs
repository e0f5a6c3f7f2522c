namespace Shanhe.Game.Battle.Results;

/// <summary>The frame of every victory and defeat: a picture over the figures, the details beside them, and the way on.</summary>
abstract class BattleResultPanel(bool isVictory) : ModalPanel(isVictory ? "战斗胜利" : "战斗失败", PanelSize.Large, canClose: false)
{
    protected override void Start() => Comm.PlayYinXiaoByPathAndYinLiang(isVictory ? "battlewin" : "battlelost", 1);

    protected void Show(IEnumerable<Node?> figures, Node details, params IEnumerable<Button> actions) => Body = Column(
        Row(
            Column(Picture(isVictory ? "art-victory" : "art-defeat").Grow(), Well(figures).Gap(12)).Width(720),
            details.Grow()).Gap(Margin).Grow(),
        Actions(actions)).Gap(24);

    /// <summary>A line of the figures, in the colour of the faction that it is about.</summary>
    protected static Node Figure(string icon, string caption, string value, string? yanse = null) =>
        Row(Icon(icon), Label(caption).Grow(), yanse is null ? Heading(value) : Heading(value).InFactionColor(yanse));
}
