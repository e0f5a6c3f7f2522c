using Shanhe.Core.Battle;

namespace Shanhe.Core.Campaign.Battles;

/// <summary>What victory and defeat share: the losses, and which of the beaten generals got away.</summary>
public abstract class BattleResult
{
    const int EscapeDie = 110;

    protected BattleResult(DLLController stored, BattleOutcome outcome)
    {
        Stored = stored;
        Info = stored.GetTBattleInfoModel();
        Player = new BattleSide(stored, Info.leftjianglinglist, outcome.Left);
        Enemy = new BattleSide(stored, Info.rightjianglinglist, outcome.Right);
        var (winner, loser) = outcome.IsVictory ? (Player, Enemy) : (Enemy, Player);
        LossRatio = Player.StartingSoldiers == 0 || loser.Losses == 0 ? 0 : Math.Max(0, (int)((float)winner.Losses / loser.Losses * 100));
    }

    public TBattleInfoModel Info { get; }

    public BattleSide Player { get; }

    public BattleSide Enemy { get; }

    /// <summary>The winner's losses as a percentage of the loser's. The dearer the victory, the more of the beaten escape.</summary>
    public int LossRatio { get; }

    /// <summary>The beaten generals who got away, each with the soldiers that he kept.</summary>
    public List<TJiangLingModel> Escaped { get; } = [];

    /// <summary>The beaten generals who were taken.</summary>
    public List<TJiangLingModel> Captured { get; } = [];

    protected DLLController Stored { get; }

    protected string EnemyName => Stored.FactionName(Info.rightyanse);

    /// <summary>A general who withdrew escapes with the soldiers who followed him.</summary>
    protected void LetGo(BattleSide side, TJiangLingModel general)
    {
        side.Recount(general);
        Escaped.Add(general);
    }

    /// <summary>A general who fell loses his soldiers, and escapes or is taken.</summary>
    protected void Pursue(TJiangLingModel general)
    {
        general.bingli = 0;
        (Stored.Chance.Next(0, EscapeDie) < LossRatio ? Escaped : Captured).Add(general);
    }
}
