/*
 * Tests how a cloud formation is arranged, saved and uploaded. Each test starts from Arrange,
 * which fills the grid by dragging, sets the commander and leaves the scene open with nothing
 * saved; the test then saves or uploads and reads the profile and formation 1 from the store.
 */
namespace Shanhe.Game.Tests.Cloud;

public sealed class CloudFormationTests : IDisposable
{
    readonly GameDriver game = new GameDriver().EnterCloud();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Saving_stores_plain_figures_and_uploading_sends_without_saving()
    {
        var yun = game.Game.Yun;
        var first = Arrange(skill: 0);
        // Added after the commander is known, so that he wears it.
        yun.AddWuQi(
            new TWuQiModel { id = "shield", leixing = EquipmentKind.Shield, tupian = "412", addfangyu = 9, jianglingid = first.id });

        game.Run("press UpLoad\nuntil text 上传数据成功! 1\ndismiss");
        // The upload is marked in the profile, yet formation 1 still has no slots.
        Assert.Equal(("has", 0), (yun.GetYunRecord().isshangchuan, yun.GetZhenXing("1").Count));

        game.Run("press SaveZhenXing\nuntil text 保存完成! 1\ndismiss\nload YZhenXingScene\nuntil text 7 / 7 1");
        var commander = Assert.Single(yun.GetZhenXing("1"), slot => slot.zhenxingzhiwu == Post.Commander);
        // The stored defence is the general's own; the shield's 9 must not be counted in.
        Assert.Equal((first.id, "1", first.fangyu), (commander.id, commander.zhenxingweizhi, commander.fangyu));
    }

    [Fact]
    public void An_upload_that_breaks_the_skill_rule_is_refused_but_keeps_the_power()
    {
        Arrange(skill: 3);
        game.Run("press UpLoad\nuntil text 雷光锋刺技能，在云界最多上阵一名! 1");
        Assert.Equal("", game.Game.Yun.GetYunRecord().isshangchuan);
        // The power is worked out and kept before the rule turns the upload down.
        Assert.NotEqual(0, game.Game.Yun.GetYunRecord().zhanli);
    }

    /// <summary>Drags seven generals onto the grid, meeting both refusals on the way, and returns the commander.</summary>
    TJiangLingModel Arrange(int skill)
    {
        var yun = game.Game.Yun;
        var generals = Enumerable.Range(0, 7).Select(_ => yun.ChouJiangKa()).ToList();
        // The names 将1 to 将7 let the script drag each general by his card's text.
        foreach (var (index, general) in generals.Index())
            (general.name, general.wujiangji) = ($"将{index + 1}", skill);
        yun.SaveAllJiangLing(generals);
        yun.EditedFormation = "1";

        // Saving with an empty grid brings the first refusal, for too few generals.
        game.Run("load YZhenXingScene\npress SaveZhenXing\nuntil text 必须上阵7名将领! 1\ndismiss");
        for (var cell = 1; cell <= 7; cell++)
            game.Run($"drag 将{cell} -> ItemPanel-{cell}");
        // The second refusal comes with seven placed and no commander; the button then makes the
        // general in cell 1 commander, the one returned.
        game.Run("press UpLoad\nuntil text 请设置一名将领为主将! 1\ndismiss\npress BtnZhuJiang");
        return generals[0];
    }
}
