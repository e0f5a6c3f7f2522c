namespace Shanhe.Game.Ui.Generals;

/// <summary>A general's bust in its bronze frame; greyed and marked when he is dead.</summary>
sealed class Portrait : Node
{
    readonly TJiangLingModel general;

    public Portrait(TJiangLingModel general, float size)
    {
        this.general = general;
        UsualSize = size;
        this.Size(size, size);
    }

    /// <summary>Its width and height, unless a column short of room has it give up some.</summary>
    public float UsualSize { get; }

    protected override void Paint(Painter painter)
    {
        var isDead = general.zhuangtai == GeneralState.Dead;
        painter.Fill(Bounds, Palette.LacquerDeep, 8);
        painter.Picture(general.touxiang, Bounds.Inset(3), isDead ? SKColors.Gray : null);
        painter.Outline(Bounds.Inset(2), Palette.Bronze, 4, 6);
        if (isDead)
            painter.Picture("dead", Bounds with { Left = Bounds.MidX, Top = Bounds.MidY });
    }
}
