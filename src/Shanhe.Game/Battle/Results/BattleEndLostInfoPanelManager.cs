/*
 * Turns a Defeat into the result screen of a lost campaign battle: one list of the taken generals
 * grouped by fate, a notice beside it only if the capital fell, and a single button that settles
 * the defeat and goes to the main scene.
 */
using Shanhe.Core.Campaign.Battles;
using Shanhe.Game.Ui.Generals;

namespace Shanhe.Game.Battle.Results;

/// <summary>A campaign battle lost, with the fate of every general who was taken.</summary>
sealed class BattleEndLostInfoPanelManager : CampaignResultPanel
{
    const string CapitalLost = "我方首都被攻陷，资源大量损失。<br><br>新首都迁至其他城池。<br><br>内政时，可以选择新的都城。";

    readonly Defeat defeat;

    public BattleEndLostInfoPanelManager(Defeat defeat) : base(defeat)
    {
        this.defeat = defeat;
        // Spreading runs the lazy queries of Fates here, once. A group with nobody in it adds no
        // rows, so with all three empty the list receives none.
        IEnumerable<Node> fates =
        [
            .. Fates(defeat.Released, "俘虏后被释放", GameConfig.Cgreen),
            .. Fates(defeat.Beheaded, "俘虏后被斩首", GameConfig.Cred),
            .. Fates(defeat.Recruited, "俘虏后被敌人招降", GameConfig.Cchengse),
        ];
        Show(
            Column(
                Heading("被俘将领"),
                ScrollList("众将均已脱身，无人被俘", fates).Grow(),
                defeat.LosesCapital
                    ? Well(Row(Icon("capital", 112), Paragraph(CapitalLost).FontSize(SmallSize).Grow()).Gap(Margin))
                    : null),
            MainButton("完成", WanChengZhanDou));
    }

    static IEnumerable<Node> Fates(List<TJiangLingModel> generals, string fate, Rgba color) => generals.Select(general =>
        ListRow(new Portrait(general, 72), Label($"{general.name}：{fate}").Colored(color.OnLacquer()).Grow()).Pad(16, 8));

    void WanChengZhanDou()
    {
        // The defeat is settled first, so the scene is asked for only once this call has returned.
        defeat.WanChengZhanDou();
        Comm.LoadScene(SceneNames.MainGame);
    }
}
