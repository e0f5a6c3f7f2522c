namespace Shanhe.Game.Battle;

/// <summary>
/// Both sides' skills in a row, each side's from its own edge of the screen. It paints them a layer at a time, the glows of all,
/// then their icons, and so on: on a graphics card each layer of all the buttons is then a few draws of one kind, where button
/// after button would switch between kinds at every shape. While the buttons keep clear of one another the picture is the same;
/// should they come to overlap, it paints them one after another. Its icons and faces are copied onto one sheet, so that each
/// layer of them is one draw.
/// </summary>
sealed class SkillRow : Flow
{
    readonly SideButtons left, right;
    readonly List<SkillButton> shown = [];
    readonly PictureSheet pictures = new();

    public SkillRow(IEnumerable<SkillButton> left, IEnumerable<SkillButton> right)
        : this(new SideButtons(left), new SideButtons(right))
    {
    }

    SkillRow(SideButtons left, SideButtons right) : base(Axis.Horizontal, left, Spacer(), right) => (this.left, this.right) = (left, right);

    /// <summary>Whether nothing that one button paints falls on what another paints.</summary>
    public bool KeepsClear
    {
        get
        {
            Gather();
            for (var i = 0; i < shown.Count; i++)
            {
                for (var j = i + 1; j < shown.Count; j++)
                {
                    if (shown[i].PaintedBounds.IntersectsWith(shown[j].PaintedBounds))
                        return false;
                }
            }
            return true;
        }
    }

    protected override void Stop() => pictures.Dispose();

    protected override void PaintChildren(Painter painter)
    {
        pictures.Begin(painter.Card);
        var alpha = painter.Alpha;
        if (KeepsClear)
        {
            foreach (var layer in SkillButton.Layers)
            {
                foreach (var button in shown)
                    Paint(painter, button, layer, alpha);
            }
        }
        else
        {
            foreach (var button in shown)
            {
                foreach (var layer in SkillButton.Layers)
                    Paint(painter, button, layer, alpha);
            }
        }
        painter.Alpha = alpha;
    }

    void Paint(Painter painter, SkillButton button, Action<SkillButton, Painter, PictureSheet> layer, float alpha)
    {
        painter.Alpha = alpha * button.Alpha;
        layer(button, painter, pictures);
    }

    void Gather()
    {
        shown.Clear();
        left.AddPlaced(shown);
        right.AddPlaced(shown);
    }

    /// <summary>One side's buttons, which the row paints.</summary>
    sealed class SideButtons(IEnumerable<SkillButton> buttons) : Flow(Axis.Horizontal, buttons)
    {
        public void AddPlaced(List<SkillButton> shown)
        {
            foreach (var child in PlacedChildren)
                shown.Add((SkillButton)child);
        }
    }
}
