/*
 * Floats a short text over a world point, which Step raises and Update projects onto the canvas.
 */
using Shanhe.Engine.World;

namespace Shanhe.Game.Map.Hud;

/// <summary>A text that rises from a point of the map for a moment.</summary>
sealed class MapAddTipManager : Node
{
    const float MoveSpeed = 0.6f, Seconds = 1.5f, Room = 400;

    readonly Camera camera;
    Vector2 position;

    public MapAddTipManager(string strTip, Vector2 position, Camera camera)
    {
        (this.position, this.camera) = (position, camera);
        Add(Label(strTip).FontSize(TitleSize).Bold().Colored(Palette.BronzeLight).Outlined(Palette.Ink).TextCenter());
        this.At(0, 0).Size(Room, Room).After(Seconds, Remove);
    }

    protected override void Step(float dt) => position.Y += MoveSpeed * dt;

    /// <summary>
    /// Projected anew each update, so the text keeps its place on the map while the camera moves.
    /// Half of Room centres the box: canvas point (1000, 600) gives the offset (800, 400).
    /// </summary>
    protected override void Update(float dt) => Offset = camera.ToCanvas(position) - new Vector2(Room / 2);
}
