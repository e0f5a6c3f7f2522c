/*
 * Keeps the marked skin in selectPiFu, which the picker sets and reads back, and writes it to the
 * cloud record only when the use button is pressed.
 */
namespace Shanhe.Game.Cloud;

/// <summary>Chooses the look (pifu) of the player's soldiers in cloud battles.</summary>
sealed class YPiFuSetPanelManager : ModalPanel
{
    const string AllSkinsAchievement = "62";

    string selectPiFu;

    public YPiFuSetPanelManager(string inUse) : base("士兵皮肤", new PanelSize(1900))
    {
        selectPiFu = inUse;
        Body = Column(new SkinPicker(ChangePiFu, () => selectPiFu), Actions(MainButton("使用", ShiYongPiFu))).Gap(Margin);
    }

    void ChangePiFu(string xuhao) => selectPiFu = xuhao;

    /// <summary>Puts the marked skin in use.</summary>
    void ShiYongPiFu()
    {
        // Only the empty choice is open without the achievement. A refusal leaves the record
        // untouched and the mark in place.
        if (selectPiFu != "" && !Game.Dll.HasAchieved(AllSkinsAchievement))
        {
            Comm.ShowTip("请完成天下九鼎的成就以后，可以获得所有皮肤!", GameConfig.Cred);
        }
        else
        {
            Game.Yun.UpdateRecord(record => record.pifu = selectPiFu);
            Comm.ShowTip("设置完成!");
        }
        Comm.PlayYinXiaoAlertMusic();
    }
}
