using Shanhe.Core.Battle;

namespace Shanhe.Game.Battle;

/// <summary>A general's skill under the shade of its cooldown. It glows when ready.</summary>
sealed class SkillButton : Button
{
    const float IconSize = 104, CoverInset = 6;

    readonly SkillIconManager skill;
    readonly Picture icon;

    public SkillButton(SkillIconManager skill, bool canPress) : base(Handler.Of(skill.BtnShiFangSkill))
    {
        (this.skill, CanPress) = (skill, canPress);
        var general = skill.parentShiBing;
        icon = Icon(skill.skillModel.icon, IconSize);
        Add(Column(icon, Label(general.General.name).FontSize(SmallSize).Bold().Outlined(Palette.Ink).TextCenter()).Gap(0));
        this.Silent().Width(IconSize + 16).ShownWhen(() => general.IsFighting);
    }

    public override bool CanPress { get; }

    protected override void PaintChildren(Painter painter)
    {
        var box = icon.Bounds;
        if (skill.isCanShiFang)
            painter.Fill(box.Inset(-7), Palette.BronzeLight.WithAlpha((byte)(190 + 60 * MathF.Sin(Stage.Time * 6))), 18);
        base.PaintChildren(painter);

        var cover = box.Inset(CoverInset);
        painter.Fill(cover with { Bottom = cover.Top + cover.Height * skill.bili }, Palette.LacquerDeep.WithAlpha(180), 6);
        var corner = new Vector2(cover.Right - 22, cover.Bottom - 16);
        if (skill.parentShiBing.isHuiXinJi is > 0 and var stored)
            painter.Text($"×{stored}", corner, SmallSize, Palette.BronzeLight, Palette.Ink, isBold: true);
    }
}
