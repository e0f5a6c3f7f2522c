namespace Shanhe.Game.Ui;

/// <summary>The 21 faction colours, kept readable on any ground.</summary>
static class FactionColors
{
    public static SKColor Of(string yanse) => GameConfig.GetColorRGBByYanSe(yanse).ToSkia();

    /// <summary>Paper round a dark colour, ink round a light one.</summary>
    public static SKColor OutlineFor(SKColor color) => color.Lightness() < 105 ? Palette.Paper : Palette.Ink;

    /// <summary>For text on a panel.</summary>
    public static Label InFactionColor(this Label label, string yanse) =>
        label.Bold().Colored(GameConfig.GetColorRGBByYanSe(yanse).OnLacquer());

    /// <summary>A small swallow-tailed flag in the faction's colour.</summary>
    public static Node Flag(string yanse, float size = 48) => new Node().Size(size, size).On((painter, node) =>
    {
        painter.Picture("ui-flag-cloth", node.Bounds, Of(yanse));
        painter.Picture("ui-flag-pole", node.Bounds);
    });
}
