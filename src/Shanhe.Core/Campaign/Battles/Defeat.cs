using Shanhe.Core.Battle;

namespace Shanhe.Core.Campaign.Battles;

/// <summary>
/// A battle lost, and what the enemy does with the generals he has taken. Nothing is stored before <see cref="WanChengZhanDou"/>.
/// </summary>
public sealed partial class Defeat : BattleResult
{
    public Defeat(DLLController stored, BattleOutcome outcome) : base(stored, outcome)
    {
        var withdrawn = Player.Withdrawn;
        var fallen = Player.Generals.Without(withdrawn);
        fallen.ForEach(Pursue);
        withdrawn.ForEach(general => LetGo(Player, general));
        foreach (var captive in Captured)
            (stored.Chance.Next(0, 100) switch { < 40 => Released, < 80 => Beheaded, _ => Recruited }).Add(captive);
        ForceRecruit([.. fallen, .. withdrawn]);
        LosesCapital = Info.battleleixing == BattleKind.ShouCheng && stored.City(Info.leftcityid).isducheng == 1;
    }

    public List<TJiangLingModel> Released { get; } = [];

    public List<TJiangLingModel> Beheaded { get; } = [];

    /// <summary>The generals who go over to the enemy.</summary>
    public List<TJiangLingModel> Recruited { get; } = [];

    public bool LosesCapital { get; }

    /// <summary>A rout, from which less than a tenth of a full army comes away, always costs a general.</summary>
    void ForceRecruit(List<TJiangLingModel> generals)
    {
        var capacity = generals.Sum(general => GameConfig.GetJiangLingBingLiShangXianByLevel(general.level));
        if (10 * generals.Sum(general => general.bingli) >= capacity || Beheaded.Count > 0 || Recruited.Count > 0)
            return;
        var turncoat = Stored.Chance.Pick(generals);
        Recruited.Add(turncoat);
        Released.Remove(turncoat);
        if (Escaped.Remove(turncoat))
            Captured.Add(turncoat);
    }
}
