/*
 * Previews a soldier skin and puts it on. Picking one changes only selectPiFu, and the status line
 * and button text are computed from it; nothing is worn until the button is pressed. An owned
 * skin, or any skin in an ad-free campaign, is worn at once, while others are gained through an ad
 * after a confirmation.
 */
using Shanhe.Core.Campaign.Commands;
using Shanhe.Core.Campaign.Map;
using Shanhe.Game.Services;

namespace Shanhe.Game.Map.Panels;

/// <summary>The soldiers' skins (pifu): looks at them, wears one, or gains one for a video.</summary>
sealed class PiFuSetPanelManager : CampaignPanel
{
    readonly MainGameSceneManager map;
    readonly SoldierSkins skins;
    string selectPiFu;

    public PiFuSetPanelManager(MainGameSceneManager map) : base(map, "士兵皮肤", new PanelSize(1900))
    {
        this.map = map;
        skins = new SoldierSkins(map.Stored);
        selectPiFu = skins.InUse;
        Body = Column(
            new SkinPicker(ChangePiFu, () => selectPiFu),
            Label(() => Status.Text + (selectPiFu == "" ? "" : " (攻击+1)")).Colored(() => Status.Color.OnLacquer()).TextCenter(),
            Actions(Button(() => skins.Owns(selectPiFu) ? "使用" : "获取", ShiYongPiFu).Main())).Gap(24);
    }

    (string Text, Rgba Color) Status =>
        selectPiFu == skins.InUse ? ("正在使用", Notice.Green)
        : skins.Owns(selectPiFu) ? ("已经拥有", new Rgba(255, 255, 255))
        : ("尚未获得", Notice.Red);

    void ChangePiFu(string xuhao) => selectPiFu = xuhao;

    void ShiYongPiFu()
    {
        // Copied so that the ad's callback grants the skin that was asked for, even if the
        // selection has since changed.
        var skin = selectPiFu;
        if (skins.Owns(skin) || map.Stored.IsAdFree())
            GetPiFu(skin);
        else if (Stage.TimeScale == 0)
            Comm.Show(Notice.Refusal("暂停状态时无法获得皮肤!"));
        else
            Comm.Confirm(Example.Question("该款皮肤"), () => Game.Ads.GNGetAd(new AdRoute(this, () => GetPiFu(skin))));
    }

    void GetPiFu(string skin)
    {
        // Selects the skin as well as wearing it, then saves the campaign at once.
        skins.Wear(selectPiFu = skin);
        map.SaveCurrentState();
    }
}
