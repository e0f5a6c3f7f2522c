namespace Shanhe.Engine.World;

/// <summary>Lets a drag pan the camera within bounds. A drag that begins on the interface never gets here.</summary>
public sealed class CameraMoveManager(Camera camera)
{
    public int maxX = 82, maxY = 61, minX = -82, minY = -61;

    /// <summary>Whether the player may move the view.</summary>
    public bool canzoom = true;

    Vector2 dragOrigin;

    /// <summary>Told where the camera looks each time that it moves.</summary>
    public Action<Vector2>? Moved { get; init; }

    /// <summary>Looks at a point, or as near to it as the bounds allow.</summary>
    public void LookAt(Vector2 world)
    {
        camera.Position = Vector2.Clamp(world, new(minX, minY), new(maxX, maxY));
        Moved?.Invoke(camera.Position);
    }

    internal void Grab(Vector2 canvasPoint) => dragOrigin = camera.ToWorld(canvasPoint);

    internal void Pull(Vector2 canvasPoint)
    {
        if (canzoom)
            LookAt(camera.Position + dragOrigin - camera.ToWorld(canvasPoint));
    }
}
