using Shanhe.Core.Battle;

namespace Shanhe.Core.Campaign.Battles;

/// <summary>A battle won. Achievements are stored at once; all else waits for <see cref="WanChengZhanDou"/>.</summary>
public sealed partial class Victory : BattleResult
{
    const string FlawlessAchievement = "3", GreatFlawlessAchievement = "4";
    const int GreatArmy = 10;

    public Victory(DLLController stored, BattleOutcome outcome) : base(stored, outcome)
    {
        var withdrawn = Enemy.Withdrawn;
        foreach (var general in Enemy.Generals)
        {
            if (withdrawn.Contains(general))
                LetGo(Enemy, general);
            else
                Pursue(general);
        }
        Captives = new Captives(stored, Captured);
        Experience = Player.Generals.ConvertAll(Reward);

        if (Player.Losses != 0)
            return;
        stored.SaveWanChengChengJiuByCode(FlawlessAchievement);
        if (Enemy.StartingSoldiers >= GreatArmy)
            stored.SaveWanChengChengJiuByCode(GreatFlawlessAchievement);
    }

    /// <summary>The player's generals with this battle's experience applied, and what each was given.</summary>
    public List<(TJiangLingModel General, int Gain)> Experience { get; }

    public Captives Captives { get; }

    (TJiangLingModel, int) Reward(TJiangLingModel general)
    {
        var gain = Stored.Chance.Next(Math.Max(15, 3 * Enemy.StartingSoldiers), Math.Max(20, 4 * Enemy.StartingSoldiers));
        // One at the top level is drawn for all the same, so that the others' draws stay as they were, but gains nothing.
        var given = general.level >= GameConfig.MaxJiangLingLevel ? 0 : gain;
        return (Stored.JiangLingShengJiByJingYanNoSave(general, gain), given);
    }
}
