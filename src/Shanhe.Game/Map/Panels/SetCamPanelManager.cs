using Shanhe.Core.Campaign.Map;

namespace Shanhe.Game.Map.Panels;

/// <summary>Sets the map's zoom, which shows at once behind the panel.</summary>
sealed class SetCamPanelManager : CampaignPanel
{
    const int Nearest = 6, Farthest = 16;

    readonly MainGameSceneManager map;

    public SetCamPanelManager(MainGameSceneManager map) : base(map, "视角", PanelSize.Small, canClose: false)
    {
        this.map = map;
        Background = null;
        var sliderbili = Slider("SliderChangeBiLi", Farthest, Nearest).With(it => it.Value = map.shijiaobili).OnChange(zoom => map.shijiaobili = zoom);
        EscapeButton = MainButton("确定", BtnOk);
        Body = Column(
            Label(() => $"比例系数: {map.shijiaobili}").TextCenter(),
            Row(Caption("近"), sliderbili.Grow(), Caption("远")),
            Actions(Button("恢复默认", BtnMoren), EscapeButton)).Gap(24);
    }

    void BtnMoren() => Keep(MainGameSceneManager.DefaultZoom);

    void BtnOk() => Keep(map.shijiaobili);

    void Keep(int zoom)
    {
        map.SaveZoom(zoom);
        Close();
    }
}
