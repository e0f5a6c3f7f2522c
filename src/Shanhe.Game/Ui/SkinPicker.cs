using System.Collections.Immutable;
using Shanhe.Core.Campaign.Commands;

namespace Shanhe.Game.Ui;

/// <summary>The five soldier skins as tabs, over the six kinds of soldier wearing the chosen one.</summary>
sealed class SkinPicker : Flow
{
    static readonly ImmutableArray<string> Names = ["汉军", "黄巾", "玄甲", "藤甲", "羽林"];

    /// <param name="chosen">The code of the skin to show: "" or "-1" to "-4".</param>
    public SkinPicker(Action<string> choose, Func<string> chosen) : base(Axis.Vertical) => AddRange(
        Grid(Names.Length, SoldierSkins.Codes.Zip(Names, (code, name) => Button(name, choose, code).ChosenWhen(() => chosen() == code))),
        Grid(6, Enumerable.Range(1, 6).Select(kind => Column(
            Picture(() => SoldierSkins.Codes.Contains(chosen()) ? $"soldier{kind}{chosen()}" : "").Height(300),
            Label(GameConfig.GetBingZhongNameByCode(kind)).Colored(Palette.Ink).TextCenter()))).Pad(Margin).On(Skins.Paper));
}
