/*
 * Builds the title from nodes: two large characters beside a small seal, with the motto below.
 * Seal is passed as a paint callback and takes its measures from the node's bounds, so it follows
 * the size set in Create.
 */
namespace Shanhe.Game.FrontEnd;

/// <summary>The game's name in large brush characters, with its seal and motto.</summary>
static class GameTitle
{
    public static Node Create() => Column(
        Row(
            Label("山河").FontSize(300).Bold().Colored(Palette.Ink).Outlined(Palette.Paper.WithAlpha(215)),
            Label("逐<br>鹿").FontSize(52).Bold().TextCenter().Size(84, 148).Aligned(Align.Center, Align.End).Shift(0, -28).On(Seal)).Gap(24),
        Label("一 城 一 池　 尽 入 画 卷").FontSize(44).Bold().Colored(Palette.Ink).Outlined(Palette.Paper).TextCenter()).Gap(8);

    static void Seal(Painter painter, Node node)
    {
        painter.Fill(node.Bounds, Palette.Vermilion, 12);
        painter.Outline(node.Bounds.Inset(6), Palette.Paper, 2, 8);
    }
}
