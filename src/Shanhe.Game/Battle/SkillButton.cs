using Shanhe.Core.Battle;

namespace Shanhe.Game.Battle;

/// <summary>
/// A general's skill, with his face in the corner, under the shade of its cooldown. It glows when ready. Its row paints it, a layer
/// at a time (<see cref="SkillRow"/>).
/// </summary>
sealed class SkillButton : Button
{
    const float IconSize = 104, CoverInset = 6, FaceSize = 48, Glow = 7, OutlineWidth = 3, FaceDrop = 8;

    /// <summary>How far down from its top the button paints: its face hangs a little below it.</summary>
    public const float Reach = IconSize + FaceDrop + OutlineWidth;

    readonly SkillIconManager skill;
    readonly Picture icon;

    public SkillButton(SkillIconManager skill, bool canPress) : base(Handler.Of(skill.BtnShiFangSkill))
    {
        (this.skill, CanPress) = (skill, canPress);
        var general = skill.parentShiBing;

        // A picture, as names in the field keep clear of pictures over it; the row paints it with the rest.
        icon = Add(Picture(skill.skillModel.icon));
        this.Silent().Size(IconSize, IconSize).ShownWhen(() => general.IsFighting);
    }

    public override bool CanPress { get; }

    /// <summary>Its layers, from the back. Where the buttons of a row keep clear of one another, the row paints each layer of all at once.</summary>
    /// <remarks>The icons and faces go to the row's sheet of pictures, so that each layer of them is one draw.</remarks>
    public static readonly IReadOnlyList<Action<SkillButton, Painter, PictureSheet>> Layers =
    [
        (button, painter, _) => button.PaintGlow(painter),
        (button, painter, pictures) => button.PaintIcon(painter, pictures),
        (button, painter, _) => button.PaintCover(painter),
        (button, painter, pictures) => button.PaintFace(painter, pictures),
        (button, painter, _) => button.PaintStored(painter),
        (button, painter, _) => button.PaintFaceOutline(painter),
    ];

    /// <summary>
    /// The layers of <see cref="Layers"/> that stay as they are while the button does, and are pictures or texts: its icon, its face
    /// and its stored blows. The rounded outline is left to the card, which smooths its edges otherwise than main memory does.
    /// </summary>
    public static readonly IReadOnlyList<bool> IsLayerSteady = [false, true, false, true, true, false];

    /// <summary>Changes whenever a steady layer would paint otherwise: with the button's place, its opacity, its press and its stored blows.</summary>
    public int SteadyLook => HashCode.Combine(Bounds, Alpha, IsHeld, icon.Key, skill.parentShiBing.General.touxiang, skill.parentShiBing.isHuiXinJi);

    /// <summary>All that it paints: the glow around it, and the face that hangs over its corner, outline and all.</summary>
    public SKRect PaintedBounds => SKRect.Union(Bounds.Inset(-Glow), FaceBox.Inset(-OutlineWidth));

    SKRect FaceBox => SKRect.Create(Bounds.Left - 4, Bounds.Bottom + FaceDrop - FaceSize, FaceSize, FaceSize);

    // The row paints it.
    protected override void PaintChildren(Painter painter) { }

    void PaintGlow(Painter painter)
    {
        if (skill.isCanShiFang)
            painter.Fill(Bounds.Inset(-Glow), Palette.BronzeLight.WithAlpha((byte)(190 + 60 * MathF.Sin(Stage.Time * 6))), 18);
    }

    /// <summary>The icon sinks a little while the button is held.</summary>
    void PaintIcon(Painter painter, PictureSheet pictures)
    {
        using var restore = new SKAutoCanvasRestore(painter.Canvas, doSave: IsHeld);
        if (IsHeld)
            painter.Canvas.Translate(0, 3);
        if (icon.Key is { Length: > 0 } key)
            painter.Picture(key, icon.Bounds, together: pictures);
    }

    void PaintCover(Painter painter)
    {
        var cover = Bounds.Inset(CoverInset);
        painter.Fill(cover with { Bottom = cover.Top + cover.Height * skill.bili }, Palette.LacquerDeep.WithAlpha(180), 6);
    }

    void PaintFace(Painter painter, PictureSheet pictures) => painter.Picture(skill.parentShiBing.General.touxiang, FaceBox, together: pictures);

    /// <summary>The stored blows lie in the icon's far corner, clear of the face and its outline, so either may be painted first.</summary>
    void PaintFaceOutline(Painter painter) => painter.Outline(FaceBox, Palette.BronzeLight, OutlineWidth, 4);

    void PaintStored(Painter painter)
    {
        var cover = Bounds.Inset(CoverInset);
        var corner = new Vector2(cover.Right - 22, cover.Bottom - 16);
        if (skill.parentShiBing.isHuiXinJi is > 0 and var stored)
            painter.Text($"×{stored}", corner, SmallSize, Palette.BronzeLight, Palette.Ink, isBold: true);
    }
}
