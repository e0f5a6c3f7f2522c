/*
 * Offers three ways on from the hub: resume, choose a skin, or leave for the home page.
 */
namespace Shanhe.Game.Cloud;

/// <summary>The hub's settings menu.</summary>
sealed class YunGameSettingManager : ModalPanel
{
    public YunGameSettingManager() : base("设置", new PanelSize(800)) => Body = Column(
        MainButton("继续游戏", BtnJiXu).Silent(),
        Button("skin", "士兵皮肤", BtnSetPiFu),
        Button("home", "返回首页", BtnShouYe)).Gap(24).Pad(96, 24);

    void BtnSetPiFu()
    {
        // The skin panel starts from the skin on record.
        Comm.AddPrefab(new YPiFuSetPanelManager(Game.Yun.GetYunRecord().pifu));
        Close();
    }

    void BtnJiXu() => Close();

    void BtnShouYe() => Leave(nameof(BtnShouYe));
}
