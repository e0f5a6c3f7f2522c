/*
 * Counts age up on each update and reads it for the countdown, the bar, the parade and the choice
 * of button. Both buttons lead to End, which closes the panel and then reports through closed
 * whether the reward was earned.
 */
using Shanhe.Core.Battle;

namespace Shanhe.Game.Services;

/// <summary>The stand-in video: an army marches across the scroll while a few seconds count down.</summary>
sealed class VideoPanel : GamePanel
{
    const float Length = 4, MarchSpeed = 230, Spacing = 190;
    const int Marchers = 16;

    readonly Action<bool> closed;
    float age;

    public VideoPanel(Action<bool> closed)
    {
        this.closed = closed;
        IsSolid = true;
        EscapeButton = Button("提前关闭", CloseVideo).ShownWhen(() => !IsOver);
        AddRange(
            Backdrop("bg-menu"),
            new Node().On(PaintParade),
            Plaque("山河巡礼").Aligned(Align.Center, Align.Start).Shift(0, Margin),
            Card(
                Label(() => IsOver ? "播放完毕" : $"{MathF.Ceiling(Length - age)} 秒后可领取奖励").TextCenter(),
                Bar(() => age, () => Length, Palette.Vermilion),
                EscapeButton,
                MainButton("领取奖励", FinishVideo).ShownWhen(() => IsOver)).Width(480).Aligned(Align.End, Align.Start).Shift(-Margin, Margin));
    }

    bool IsOver => age >= Length;

    protected override void Update(float dt) => age += dt;

    void FinishVideo() => End(earned: true);

    void CloseVideo() => End(earned: false);

    void End(bool earned)
    {
        Close();
        closed(earned);
    }

    void PaintParade(Painter painter, Node node)
    {
        for (var i = 0; i < Marchers; i++)
        {
            // Marchers 0, 4, 8 and 12 are generals, drawn as jl1, jl12, jl23 and jl34; the rest
            // cycle through soldier1 to soldier6.
            var isGeneral = i % 4 == 0;
            var frame = Game.Art.Figures.Frame(
                isGeneral ? $"jl{1 + i * 11 / 4}" : $"soldier{1 + i % 6}", UnitClip.Move, (age * 1.5f + i * 0.3f) % 1);
            // The sum wraps at 16 * 190 = 3040 and is shifted back by 190, so x runs from -190 up
            // to 2850 and starts over.
            var feet = new Vector2((i * Spacing + age * MarchSpeed) % (Marchers * Spacing) - Spacing, 1080);
            painter.Sprite(frame, feet, frame.Size.Height * 2.2f);
        }
    }
}
