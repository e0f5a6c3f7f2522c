using Shanhe.Core.Battle;

namespace Shanhe.Core.Campaign.Battles;

/// <summary>One side after a battle: the stored generals who fought, and what is left of their soldiers.</summary>
public sealed class BattleSide
{
    readonly ArmyOutcome army;

    internal BattleSide(DLLController stored, List<TJiangLingModel> lineUp, ArmyOutcome army)
    {
        this.army = army;
        Generals = stored.GetJiangLingListByIdList(lineUp.Ids());
        StartingSoldiers = Generals.Sum(general => general.bingli);
        Losses = StartingSoldiers - Survivors.Count(unit => !unit.isjiangling);
    }

    /// <summary>In stored order, and without the bonuses that they fought with.</summary>
    public List<TJiangLingModel> Generals { get; }

    public int StartingSoldiers { get; }

    public int Losses { get; }

    /// <summary>The generals who left the field by a retreat, in the order in which they did.</summary>
    internal List<TJiangLingModel> Withdrawn =>
        [.. army.CheTuiSoliderList.Where(unit => unit.isjiangling)
            .Select(unit => Generals.WithId(unit.jianglingid)).OfType<TJiangLingModel>()];

    IEnumerable<Survivor> Survivors => army.SoliderList.Concat(army.CheTuiSoliderList);

    /// <summary>Leaves a general the soldiers of his who still stand or have withdrawn.</summary>
    internal void Recount(TJiangLingModel general) =>
        general.bingli = Survivors.Count(unit => !unit.isjiangling && unit.jianglingid == general.id);
}
