namespace Shanhe.Game.Ui;

/// <summary>A campaign's chronicle on a sheet of paper, its defeats in red.</summary>
static class ChronicleList
{
    public static Node Create(IEnumerable<TGameLogModel> chronicle) =>
        Stack(new ScrollList(Axis.Vertical, chronicle.Select(Line)) { BarColor = Palette.Bronze }
            .WhenEmpty(Label("史官尚未落笔").Colored(Palette.Ink).TextCenter())).Pad(Margin, 24).On(Skins.Paper);

    static Label Line(TGameLogModel line) => Paragraph($"{CommMethond.ReadableDate(line.shijian)}: {line.miaoshu}")
        .Colored(line.leixing == LogKind.Defeat ? SKColors.Red : Palette.Ink);
}
