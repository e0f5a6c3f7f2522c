using Shanhe.Core.Battle;

namespace Shanhe.Game.Battle;

/// <summary>A general's skill, with his face in the corner, under the shade of its cooldown. It glows when ready.</summary>
sealed class SkillButton : Button
{
    const float IconSize = 104, CoverInset = 6, FaceSize = 48;

    readonly SkillIconManager skill;

    public SkillButton(SkillIconManager skill, bool canPress) : base(Handler.Of(skill.BtnShiFangSkill))
    {
        (this.skill, CanPress) = (skill, canPress);
        var general = skill.parentShiBing;
        Add(Picture(skill.skillModel.icon));
        this.Silent().Size(IconSize, IconSize).ShownWhen(() => general.IsFighting);
    }

    public override bool CanPress { get; }

    protected override void PaintChildren(Painter painter)
    {
        if (skill.isCanShiFang)
            painter.Fill(Bounds.Inset(-7), Palette.BronzeLight.WithAlpha((byte)(190 + 60 * MathF.Sin(Stage.Time * 6))), 18);
        base.PaintChildren(painter);

        var cover = Bounds.Inset(CoverInset);
        painter.Fill(cover with { Bottom = cover.Top + cover.Height * skill.bili }, Palette.LacquerDeep.WithAlpha(180), 6);
        var face = SKRect.Create(Bounds.Left - 4, Bounds.Bottom + 8 - FaceSize, FaceSize, FaceSize);
        painter.Picture(skill.parentShiBing.General.touxiang, face);
        painter.Outline(face, Palette.BronzeLight, 3, 4);

        var corner = new Vector2(cover.Right - 22, cover.Bottom - 16);
        if (skill.parentShiBing.isHuiXinJi is > 0 and var stored)
            painter.Text($"×{stored}", corner, SmallSize, Palette.BronzeLight, Palette.Ink, isBold: true);
    }
}
