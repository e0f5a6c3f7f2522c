/*
 * Writes each zoom the panel reports straight to the observer's view, starting from its present
 * one.
 */
namespace Shanhe.Game.Observer;

/// <summary>Sets the observer's zoom.</summary>
sealed class GuanChaSetCamPanelManager(ObserverView view) : ZoomPanel(view.camShijiao, ObserverView.NearestZoom, ObserverView.UsualZoom, ObserverView.FarthestZoom)
{
    protected override void Show(int zoom) => view.camShijiao = zoom;
}
