using Shanhe.Core.Campaign.Map;

namespace Shanhe.Game.Map.Panels;

/// <summary>Sets the map's zoom, and keeps it in the campaign's record.</summary>
sealed class SetCamPanelManager(MainGameSceneManager map)
    : ZoomPanel(map.shijiaobili, MainGameSceneManager.NearestZoom, MainGameSceneManager.DefaultZoom, MainGameSceneManager.FarthestZoom)
{
    protected override void Start() => map.ZanTing();

    protected override void Show(int zoom) => map.shijiaobili = zoom;

    protected override void Keep(int zoom)
    {
        map.SaveZoom(zoom);
        map.HuiFu();
    }
}
