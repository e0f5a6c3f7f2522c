namespace Shanhe.Core.Battle;

/// <summary>How a skill acts in battle, as its row in <c>skills.txt</c> gives it.</summary>
/// <param name="Effect">What it sets going; null for a skill that shows itself otherwise.</param>
/// <param name="Shots">How many times a release fires, <paramref name="Interval"/> seconds apart.</param>
/// <param name="TriggerRange">How near an enemy must be to set it off when it goes off by itself; null for no need.</param>
/// <param name="Sound">What each firing sounds; null for silence.</param>
/// <param name="ComputerRow">The row that the computer may move its general to (a <see cref="Deployment"/> row); empty for none.</param>
/// <param name="ComputerRowChance">The percentage chance that it does.</param>
public sealed record SkillRule(
    SkillCast Cast, EffectKind? Effect, SkillPower Power, int Shots, float Interval, float? TriggerRange, string? Sound,
    string ComputerRow, int ComputerRowChance)
{
    public static readonly SkillRule None = new(SkillCast.Empower, null, SkillPower.None, 0, 0, null, null, "", 0);
}
