namespace Shanhe.Core.Battle;

/// <summary>What a battle tells the scene that shows it.</summary>
public interface IBattleListener
{
    /// <summary>Plays the sound effect with this name, at this volume.</summary>
    void PlayYinXiaoByPathAndYinLiang(string path, float yinliang);

    /// <summary>Plays a unit's blow or shot, one of a battle's hundreds: it gives way to any other sound when the voices run out.</summary>
    void PlayWeaponSound(string path, float yinliang) => PlayYinXiaoByPathAndYinLiang(path, yinliang);

    /// <summary>A unit lost so many hit points, or regained them when the loss is negative.</summary>
    void UnitHit(SoldierManager unit, int loss, bool isCritical);

    /// <summary>Called once, when a side has no unit left on the field.</summary>
    void BattleEnded(BattleOutcome outcome);
}
