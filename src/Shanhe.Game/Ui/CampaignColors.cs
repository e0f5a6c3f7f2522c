namespace Shanhe.Game.Ui;

/// <summary>The colours in which a campaign's scenario and difficulty are written, wherever they are named.</summary>
static class CampaignColors
{
    public static SKColor OfScenario(string citylistname) => Scenarios.IsEpic(citylistname) ? GameConfig.Cgreen.ToSkia() : Palette.Text;

    public static SKColor OfDifficulty(string nandu) => nandu switch
    {
        Difficulty.Medium => GameConfig.Cchengse.OnLacquer(),
        Difficulty.Hard => Notice.Red.OnLacquer(),
        Difficulty.Hell => GameConfig.Czise.OnLacquer(),
        _ => Palette.Text,
    };
}
