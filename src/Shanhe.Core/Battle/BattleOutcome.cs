namespace Shanhe.Core.Battle;

/// <summary>How a battle stood at the moment it ended.</summary>
public sealed record BattleOutcome(bool IsVictory, ArmyOutcome Left, ArmyOutcome Right);

/// <summary>What became of a side. Dragons, and units struck dead but still falling, are in neither list.</summary>
/// <param name="AllCount">Generals and soldiers at the start.</param>
/// <param name="ShengYuCount">Figures still on the field, the dragons and the falling among them.</param>
/// <param name="SoliderList">Who still stands on the field.</param>
/// <param name="CheTuiSoliderList">Who completed a retreat.</param>
public sealed record ArmyOutcome(
    int AllCount, int ShengYuCount, IReadOnlyList<Survivor> SoliderList, IReadOnlyList<Survivor> CheTuiSoliderList);

/// <summary>A general (<paramref name="isjiangling"/>) with this id, or one of his soldiers.</summary>
public readonly record struct Survivor(string jianglingid, bool isjiangling);
