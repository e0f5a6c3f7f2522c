namespace Shanhe.Game.Ui.Equipment;

/// <summary>Items and equipment as square pictures in a grid.</summary>
static class Tiles
{
    public const float Size = 128;

    /// <summary>A picture with a figure, such as a count, in its corner.</summary>
    public static Node Of(Picture picture, string badge = "") => Stack(
        picture,
        badge == "" ? null : Label(badge).FontSize(SmallSize).Bold().Outlined(Palette.Ink).Aligned(Align.End, Align.End).Pad(6, 2));

    public static Button Choice<T>(Action<T> choose, T thing, string picture, string badge = "") =>
        Controls.Choice(choose, thing, Of(Picture(picture), badge)).Height(Size).Pad(8);
}
