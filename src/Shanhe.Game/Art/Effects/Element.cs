namespace Shanhe.Game.Art.Effects;

/// <summary>The shades of one kind of force, from its white-hot core to the dark edge that sets it off on snow and sand.</summary>
sealed record Element(SKColor Core, SKColor Light, SKColor Body, SKColor Edge)
{
    public static readonly Element Fire = new(0xFFFFF8D0, 0xFFFFCB3D, 0xFFF4691F, 0xFF8F1D12);
    public static readonly Element Ice = new(0xFFFFFFFF, 0xFFC4F0FF, 0xFF5DB9EE, 0xFF1E5596);
    public static readonly Element Gold = new(0xFFFFFDE8, 0xFFFFE680, 0xFFF5B324, 0xFF8A5210);
    public static readonly Element Storm = new(0xFFFFFFFF, 0xFFD5E4FF, 0xFF7C8CFF, 0xFF34308F);
    public static readonly Element Spirit = new(0xFFFFF0FF, 0xFFE2A8FF, 0xFFA04FE0, 0xFF40196E);
    public static readonly Element Jade = new(0xFFF4FFE8, 0xFFB4F58C, 0xFF45C463, 0xFF16592F);
    public static readonly Element Blood = new(0xFFFFFFFF, 0xFFFFD0A0, 0xFFEA2F2A, 0xFF6B0F14);
    public static readonly Element Smoke = new(0xFFE2D9CC, 0xFFB3A79A, 0xFF7D7168, 0xFF40362F);
    public static readonly Element Shadow = new(0xFFCDBFE6, 0xFF8672B0, 0xFF504073, 0xFF241A38);
}
