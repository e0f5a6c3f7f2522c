using Shanhe.Core.Formation;

namespace Shanhe.Game.Ui.Formation;

/// <summary>One cell of the formation grid: its number while it is empty, else the general with his name and the markers of his post.</summary>
sealed class FormationCell : Node
{
    /// <summary>Its usual height, and the most that it grows to where there is room.</summary>
    public const float Height = 176, TallestHeight = 248;

    readonly FormationPlan plan;

    public FormationCell(FormationPlan plan, int number)
    {
        (this.plan, Number) = (plan, number);
        this.Height(Height);
        AddRange(
            Caption($"{number}").FontSize(TitleSize).Colored(Palette.Bronze.WithAlpha(110)).Centered().ShownWhen(() => !ShowsGeneral),
            Stack(
                Picture(() => General?.touxiang ?? "").Pad(8),
                Label(() => General?.name ?? "").FontSize(SmallSize).Bold().TextCenter().Aligned(Align.Fill, Align.End).Shift(0, -6)
                    .On((painter, name) => painter.Fill(SKRect.Inflate(name.Bounds, -8, 0), Palette.Ink.WithAlpha(200), 6)),
                Row(Marker(Post.Commander, "主"), Marker(Post.Adviser, "谋")).Gap(4).At(4, 4)).ShownWhen(() => ShowsGeneral));
    }

    public int Number { get; }

    public TJiangLingModel? General => plan.Board.At(Number) is { } card ? plan.Roster.WithId(card.jlid) : null;

    /// <summary>Whether its card is being dragged.</summary>
    public bool IsLifted { get; set; }

    /// <summary>What a drag makes of it: a possible target, or the one that a drop would reach.</summary>
    public SKColor? Tint { get; set; }

    bool ShowsGeneral => !IsLifted && General is not null;

    /// <summary>Lays a drag's tint over a drop target.</summary>
    public static void Wash(Painter painter, SKRect box, SKColor? tint)
    {
        if (tint is not { } color)
            return;
        painter.Fill(box, color.WithAlpha(80), 10);
        painter.Outline(box.Inset(2), color, 4, 9);
    }

    protected override void Paint(Painter painter) => Wash(painter, Bounds, Tint);

    Node Marker(string post, string glyph) => Stack(Label(glyph).Bold().TextCenter()).Size(56, 56)
        .ShownWhen(() => plan.Board.At(Number)?.Marks(post) == true)
        .On((painter, node) =>
        {
            painter.Disc(node.Bounds.Center(), 28, post == Post.Commander ? Palette.Vermilion : Palette.Peak);
            painter.Ring(node.Bounds.Center(), 28, Palette.BronzeLight, 3);
        });
}
