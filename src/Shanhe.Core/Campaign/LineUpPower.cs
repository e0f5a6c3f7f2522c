namespace Shanhe.Core.Campaign;

/// <summary>A line-up's combat power, and the bonuses that each of its generals has from commander, adviser and morale.</summary>
public readonly record struct LineUpPower(int Power, int Attack, int Defence, int Stamina);
