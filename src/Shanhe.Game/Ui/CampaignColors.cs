namespace Shanhe.Game.Ui;

/// <summary>The colours in which a campaign's scenario and difficulty are written, wherever they are named.</summary>
static class CampaignColors
{
    public static SKColor OfScenario(string citylistname) => Scenarios.IsEpic(citylistname) ? GameConfig.Cgreen.ToSkia() : Palette.Text;

    public static SKColor OfDifficulty(string nandu) => nandu switch
    {
        Difficulty.Medium => GameConfig.Cchengse.ToSkia(),
        Difficulty.Hard => Notice.Red.ToSkia(),
        Difficulty.Hell => GameConfig.Czise.ToSkia(),
        _ => Palette.Text,
    };

    /// <summary>A short text on a tag whose ground suits its colour: pure red and purple cannot be read on lacquer.</summary>
    public static Node Tag(string text, SKColor color) =>
        Stack(Label(text).Bold().Colored(color)).Pad(14, 0).Aligned(Align.Start, Align.Center)
            .On((painter, node) => painter.Fill(node.Bounds, FactionColors.OutlineFor(color), 8));
}
