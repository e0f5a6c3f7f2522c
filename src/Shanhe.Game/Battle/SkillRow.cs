namespace Shanhe.Game.Battle;

/// <summary>
/// Both sides' skills in a row, each side's from its own edge of the screen. It paints them a layer at a time, the glows of all,
/// then their icons, and so on: on a graphics card each layer of all the buttons is then a few draws of one kind, where button
/// after button would switch between kinds at every shape. While the buttons keep clear of one another the picture is the same;
/// should they come to overlap, it paints them one after another. Its icons and faces are copied onto one sheet, so that each
/// layer of them is one draw. On a card, the layers that stay as they are while the buttons do (the icons, and the faces with
/// what lies over them) are each kept as one picture (<see cref="KeptPicture"/>), and only the glows, the shades of the
/// cooldowns and the faces' outlines are painted every frame. A kept picture is painted on a thread of the row's own from the
/// sheet alone, which stays in main memory for it, and the layers are painted as ever until it is done: when a general falls,
/// the row of a wide window takes longer to paint than a frame has.
/// </summary>
sealed class SkillRow : Flow
{
    readonly SideButtons left, right;
    readonly List<SkillButton> shown = [];
    readonly PictureSheet pictures = new(staysInMainMemory: true);

    /// <summary>The thread that paints the kept pictures, below the game's own.</summary>
    readonly BackgroundScheduler painters = new(1);

    /// <summary>The layers of a button in runs, each steady or not; a steady run is kept as one picture.</summary>
    static readonly IReadOnlyList<(int First, int Count, bool IsSteady)> Runs = [.. RunsOf(SkillButton.IsLayerSteady)];

    /// <summary>A picture for each steady run, kept while the buttons stay as they are.</summary>
    readonly KeptPicture?[] kept;

    /// <summary>What paints each run, kept from frame to frame, as a frame allocates nothing.</summary>
    readonly Action<Painter>[] runPainters;

    /// <summary>The opacity that the row is being painted at.</summary>
    float rowAlpha;

    public SkillRow(IEnumerable<SkillButton> left, IEnumerable<SkillButton> right)
        : this(new SideButtons(left), new SideButtons(right))
    {
    }

    SkillRow(SideButtons left, SideButtons right) : base(Axis.Horizontal, left, Spacer(), right)
    {
        (this.left, this.right) = (left, right);
        kept = [.. Runs.Select(run => run.IsSteady ? new KeptPicture(painters) : null)];
        runPainters = [.. Runs.Select(run => (Action<Painter>)(painter => PaintRun(painter, run)))];
    }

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

    /// <summary>How many times it has made the pictures of its steady layers.</summary>
    public int Made => kept.Sum(picture => picture?.Made ?? 0);

    protected override void Stop()
    {
        pictures.Dispose();
        foreach (var picture in kept)
            picture?.Dispose();
        painters.Dispose();
    }

    protected override void PaintChildren(Painter painter)
    {
        pictures.Begin(painter.Card);
        var alpha = rowAlpha = painter.Alpha;
        if (KeepsClear)
        {
            var (box, look) = (SKRect.Empty, 0);
            foreach (var button in shown)
                (box, look) = (box.IsEmpty ? button.PaintedBounds : SKRect.Union(box, button.PaintedBounds), HashCode.Combine(look, button.SteadyLook));
            for (var i = 0; i < Runs.Count; i++)
            {
                if (kept[i] is not { } picture || !pictures.IsWhole || !picture.Draw(painter, box, look, runPainters[i]))
                    runPainters[i](painter);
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

    /// <summary>Paints each layer of the run for all the buttons shown.</summary>
    void PaintRun(Painter painter, (int First, int Count, bool IsSteady) run)
    {
        for (var layer = run.First; layer < run.First + run.Count; layer++)
        {
            foreach (var button in shown)
                Paint(painter, button, SkillButton.Layers[layer], rowAlpha);
        }
    }

    static IEnumerable<(int First, int Count, bool IsSteady)> RunsOf(IReadOnlyList<bool> isSteady)
    {
        for (int first = 0, end; first < isSteady.Count; first = end)
        {
            for (end = first + 1; end < isSteady.Count && isSteady[end] == isSteady[first]; end++)
            {
            }
            yield return (first, end - first, isSteady[first]);
        }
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
