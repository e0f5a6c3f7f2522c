/*
 * Tells the player which capital fell and where the new one stands, and closes on the button
 * without changing the campaign itself.
 */
namespace Shanhe.Game.Map.Notices;

/// <summary>The player's capital has fallen.</summary>
sealed class ShouDuShiXianPanelManager : IllustratedNotice
{
    public ShouDuShiXianPanelManager(string oldmingcheng, string newmingcheng) : base("都城失陷")
    {
        EscapeButton = MainButton("确定", BtnOk);
        // An empty new name is worded as 暂无 in the sentence.
        var refuge = newmingcheng == "" ? "暂无" : newmingcheng;
        Show("art-defeat", $"我方首都{oldmingcheng}被攻陷，资源大量损失。<br>新首都临时迁至{refuge}城池。<br>内政时可以选择新的都城。", EscapeButton);
    }

    protected override void Start() => Comm.PlayYinXiaoAlertMusic();

    void BtnOk() => Close();
}
