namespace Shanhe.Game.Cloud;

/// <summary>The colours of the cloud realm's good and bad news.</summary>
static class CloudColors
{
    public static readonly Rgba Red = new(255, 0, 0);
    public static readonly Rgba Green = new(0, 255, 0);
}
