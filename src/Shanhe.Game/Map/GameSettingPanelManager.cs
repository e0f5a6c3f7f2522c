using Shanhe.Core.Campaign.Map;
using Shanhe.Game.Map.Panels;

namespace Shanhe.Game.Map;

/// <summary>The settings of a running campaign, on the map and in the domestic phase.</summary>
sealed class GameSettingPanelManager : ModalPanel
{
    readonly MainGameSceneManager? map;

    /// <param name="map">Null in the domestic phase.</param>
    public GameSettingPanelManager(MainGameSceneManager? map) : base("设置", new PanelSize(760))
    {
        this.map = map;
        Body = Column(
            map is null ? Button("calendar", "结束内政", BtnNeiZhengJieSu).Main() : null,
            map is null ? Button("继续内政", BtnJiXu) : MainButton("继续游戏", BtnJiXu),
            map is null ? null : Button("zoom", "视角远近", BtnSetCam),
            Button("home", "返回首页", BtnShouYe),
            Caption("返回首页时自动存档").TextCenter()).Gap(24).Pad(56, 24, 56, 0);
    }

    protected override void Start() => map?.ZanTing();

    protected override void ClosePanel() => BtnJiXu();

    /// <summary>Goes on playing.</summary>
    void BtnJiXu()
    {
        map?.HuiFu();
        Close();
    }

    /// <summary>Hands over to the zoom panel.</summary>
    void BtnSetCam()
    {
        BtnJiXu();
        Comm.AddPrefab(new SetCamPanelManager(map!));
    }

    /// <summary>Ends the domestic phase: the computer factions take their turn, and the map opens.</summary>
    void BtnNeiZhengJieSu()
    {
        Game.Dll.YueDuNeiZhengForAI();
        Comm.LoadSceneWithDelay(SceneNames.MainGame);
    }

    /// <summary>Leaves for the main menu.</summary>
    void BtnShouYe()
    {
        if (Comm.Show(Stage.TimeScale == 0 ? Notice.Refusal("暂停状态时无法切换页面!") : null))
            return;
        if (map is not null)
        {
            map.SaveCurrentState();
            // Saving the record stamps it with the time, by which the save list is sorted.
            Game.Dll.SaveCurrentRecord(Game.Dll.GetCurrentRecord());
        }
        Leave(nameof(BtnShouYe));
    }
}
