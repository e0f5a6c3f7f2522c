using Shanhe.Core.Battle;

namespace Shanhe.Game.Battle;

/// <summary>Both sides' names, powers and remaining strength, with the clock between them and their generals' skills below.</summary>
sealed class BattleTopBar : Node
{
    const float BarHeight = 112, ControlWidth = 208, RowGap = 10;

    /// <summary>How far down the canvas the bar and the skills under it reach.</summary>
    public const float Reach = BarHeight + RowGap + SkillButton.Reach;

    readonly Node leftControl = Stack().Width(ControlWidth).Live(), rightControl = Stack().Width(ControlWidth).Live();

    public BattleTopBar(Battlefield field)
    {
        AlignY = Align.Start;
        var clock = Column(Caption("时间").TextCenter(), Heading(() => $"{field.jishi:0}").TextCenter().Live()).Gap(0).Width(120).Centered();

        // The names, powers and the rest of the bar are kept as a picture, under what changes.
        Add(Column(
            new Layer(Row(Strength(field.Left), leftControl, clock, rightControl, Strength(field.Right))
                .Gap(24).Pad(Margin, 8).Height(BarHeight).On(Skins.Card).Solid()).Height(BarHeight),
            new SkillRow(Skills(field.Left, canPress: field.Rules.HasOrders), Skills(field.Right, canPress: false)).Pad(24, 0)).Gap(RowGap));
    }

    /// <summary>Puts a scene's own controls on either side of the clock.</summary>
    public void Flank(Node? left, Node? right)
    {
        leftControl.Replace(left);
        rightControl.Replace(right);
    }

    static Flow Strength(Army army)
    {
        var color = army.LineUp.Color.ToSkia();
        var figures = Mirrored(army,
            Heading(army.LineUp.Name),
            Row(Caption("战力"), Label($"{army.LineUp.Power}")).Gap(8),
            Spacer(),
            Row(Caption("兵将"), Label(() => $"{army.SoliderList.Count} / {army.FullStrength}").Live()).Gap(8)).Gap(24);
        var bar = Bar(() => army.SoliderList.Count, () => army.FullStrength, color).Live();
        var disc = new Node().Size(72, 72).On((painter, node) =>
        {
            var center = node.Bounds.Center();
            painter.Disc(center, 32, color);
            painter.Ring(center, 32, Palette.BronzeLight, 5);
            painter.Text(army.zhenying == Side.Left ? "我" : "敌", center, BodySize, Palette.Text, Palette.Ink, isBold: true);
        });
        return Mirrored(army, disc, Column(figures, bar).Gap(4).Justified(Align.Center).Grow()).Grow();
    }

    /// <summary>A side's skills, from its own edge of the screen toward the middle.</summary>
    static IEnumerable<SkillButton> Skills(Army army, bool canPress)
    {
        var buttons = army.Skills.Select(skill => new SkillButton(skill, canPress));
        return army.zhenying == Side.Left ? buttons : buttons.Reverse();
    }

    /// <summary>A row that runs from the side's own edge of the screen toward the middle.</summary>
    static Flow Mirrored(Army army, params IEnumerable<Node> nodes) => Row(army.zhenying == Side.Left ? nodes : nodes.Reverse());
}
