/*
 * Offers a modal column of four buttons; the zoom button closes the panel before running setCam,
 * while again and home are passed on without a Close.
 */
namespace Shanhe.Game.Observer;

/// <summary>Going on, zooming, starting afresh and leaving.</summary>
sealed class ObserverSettingsPanel : ModalPanel
{
    public ObserverSettingsPanel(Action setCam, Action again, Handler home) : base("设置", new PanelSize(760)) => Body = Column(
        MainButton("继续观测", BtnJiXu),
        Button(() => "视角远近", Handler.Of(setCam) with { Run = Close + setCam }, "zoom"),
        Button("eye", "再来一局", again),
        Button(() => "返回首页", home, "home")).Gap(24).Pad(56, 24, 56, 0);

    void BtnJiXu() => Close();
}
