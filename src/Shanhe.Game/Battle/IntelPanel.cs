/*
 * Shows each army's generals and figures side by side, with a single button that closes the panel.
 * It does not start the fight itself: BattleSceneBase pauses the battle before adding the panel
 * and resumes it on Closed. The scene also supplies the function that writes each army's text,
 * with Describe as the usual one.
 */
using Shanhe.Core.Battle;

namespace Shanhe.Game.Battle;

/// <summary>Both armies in figures, before the fight. Closing it starts the battle.</summary>
sealed class IntelPanel : ModalPanel
{
    public IntelPanel(string title, string hint, Battlefield field, Func<Army, string> describe)
        : base(title, new PanelSize(1760), canClose: false) =>
        Body = Column(
            Row(Muster(field.Left, describe), Icon("power", 112), Muster(field.Right, describe)).Gap(24),
            Caption(hint).TextCenter(),
            Actions(MainButton("开始战斗", KaiShiZhanDou))).Gap(20);

    /// <summary>A side's figures, each label before its value, for the enemy as for ours.</summary>
    public static string Describe(Army army)
    {
        var (generals, power, (attack, defence, hitPoints)) = (army.LineUp.Generals.Count, army.LineUp.Power, army.LineUp.Bonus);
        // AllCount includes the generals, who have a line of their own: 205 in all with 5 generals
        // shows 200 soldiers.
        var (soldiers, side) = (army.AllCount - generals, army.zhenying == Side.Left ? "我方" : "敌方");
        return $"{side}将领：{generals}名<br>{side}兵力：{soldiers}<br>"
            + $"武力加成：{attack}<br>防御加成：{defence}<br>体力加成：{hitPoints}<br><br>总计战力：{power}";
    }

    static Flow Muster(Army army, Func<Army, string> describe)
    {
        var isLeft = army.zhenying == Side.Left;
        var generals = army.LineUp.Generals;
        // Up to six portraits keep the full 104, as 630 / 6 is 105; seven shrink to 90 each so
        // that the row still fits.
        var portraits = generals.Select(general => Icon(general.touxiang, Math.Min(104, 630f / generals.Count)));
        var text = Label(describe(army)).FontSize(HeadingSize).Bold().Colored(army.LineUp.Color.OnLacquer());
        return Well(Row(portraits).Gap(4).Height(104).Justified(isLeft ? Align.Start : Align.End), isLeft ? text : text.TextRight()).Grow();
    }

    /// <summary>Starts the fight.</summary>
    void KaiShiZhanDou() => Close();
}
