namespace Shanhe.Core.Campaign.Map.Stories;

/// <summary>The script of one campaign: a map, a difficulty and the player's colours that it fits (none listed: any).</summary>
sealed record Story(string Name, int Map, string NanDu, string[] Colours, params Story.Step[] Steps)
{
    public bool Fits(TRecordModel record) =>
        record.citylistname == Scenarios.CityList(Map) && record.nandu == NanDu
        && (Colours.Length == 0 || Colours.Contains(record.selfyanse));

    /// <summary>Tested on every game day, each step by itself and in order.</summary>
    public sealed record Step(Func<bool> When, Action Then);
}
