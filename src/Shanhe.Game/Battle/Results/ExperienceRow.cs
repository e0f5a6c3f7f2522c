using Shanhe.Game.Ui.Generals;

namespace Shanhe.Game.Battle.Results;

/// <summary>A general after a victory: what he has gained, and how far it is to his next level.</summary>
static class ExperienceRow
{
    public static Node Create(TJiangLingModel general, int gain, int limit) => ListRow(
        new Portrait(general, 72),
        Label(general.name).Bold().Width(190),
        Label($"+{gain}").Colored(GameConfig.Cgreen.ToSkia()).Width(100),
        Label($"Lv {general.level}").Width(110),
        Stack(
            Bar(() => general.jingyan, () => limit).Height(44),
            Label($"{general.jingyan} / {limit}").FontSize(SmallSize).Outlined(Palette.Ink).TextCenter()).Grow()).Pad(16, 8);
}
