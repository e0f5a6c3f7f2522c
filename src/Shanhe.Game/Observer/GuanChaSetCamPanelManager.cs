namespace Shanhe.Game.Observer;

/// <summary>Sets the observer's zoom.</summary>
sealed class GuanChaSetCamPanelManager(ObserverView view) : ZoomPanel(view.camShijiao, nearest: 1, ObserverView.UsualZoom, farthest: 5)
{
    protected override void Show(int zoom) => view.camShijiao = zoom;
}
