/*
 * Carries an attack from the order to the blow. With an enemy in reach, the orders call Attack,
 * which starts a clip once attackCdTime has reached attackspeed. Animate calls AttackForAnimation
 * as the clip passes ClipTiming.Blow, and the weapon then strikes at whoever attackingenemy is by
 * that time.
 */
namespace Shanhe.Core.Battle;

// Dealing blows and loosing missiles.
public sealed partial class SoldierManager
{
    float attackCdTime;
    UnitClip nextAttackClip = UnitClip.Attack1;

    void Attack(SoldierManager enemy)
    {
        ZhongJiaLiDun();
        IsPlanted = true;
        RouseGroup();
        // During the wind-up this still lets the unit through, but Play ignores the clip already
        // running, as nextAttackClip changes only at the blow.
        if (attackCdTime < attackspeed)
            return;

        FacesLeft = enemy.Position.X <= Position.X;
        Play(nextAttackClip);
        if (IsAirborne)
        {
            // A dragon has no wind-up.
            clipTime = ClipTiming.Blow;
            // With the clip already at Blow, Animate does not strike again.
            AttackForAnimation();
        }
    }

    /// <summary>The moment of the blow.</summary>
    void AttackForAnimation()
    {
        // Counted from here, a frozen ground unit needs about 4.5 + 0.25 = 4.75 seconds between
        // blows.
        attackCdTime = 0;
        nextAttackClip = Field.Chance.Next(1, 3) == 1 ? UnitClip.Attack1 : UnitClip.Attack2;
        // A dead enemy still falling passes; without a target the cooldown is spent all the same.
        if (attackingenemy is not { IsGone: false, HasRetreated: false } enemy)
            return;

        switch (profile.Weapon)
        {
            case Weapon.Melee:
                enemy.BeAttack(sbwuli, this);
                Field.PlayWeapon("attack", 0.08f);
                Field.Effects.Burst(EffectKind.AbBoom, Army, enemy.Position);
                break;
            // A general skips the roll and looses the plain arrow below.
            case Weapon.Bow when !isjiangling && Field.Roll(Army.Rules.FireArrowChance):
                Launch<GongJianManager>(EffectKind.GongJianHuo, enemy, 2 * sbwuli, "bow", 0.15f);
                break;
            case Weapon.Bow:
                Launch<GongJianManager>(EffectKind.GongJian, enemy, sbwuli, "bow", 0.15f);
                break;
            case Weapon.MagicBolt:
                Launch<MoFaDanManager>(EffectKind.MoFaDan, enemy, sbwuli, "shengdan", 0.1f);
                break;
            case Weapon.Bomb:
                Launch<ZhaDanManager>(EffectKind.ZhaDan, enemy, sbwuli, "rengzhadan", 0.3f);
                break;
            case Weapon.DragonBall:
                Launch<LongDanManager>(EffectKind.LongDan, enemy, sbwuli, "skill010", 0.3f);
                break;
        }
    }

    void Launch<T>(EffectKind kind, SoldierManager enemy, int wuli, string sound, float volume) where T : BattleEffect, new()
    {
        Field.Effects.Add<T>(kind, Army, Position, wuli, enemy, shooter: this);
        Field.PlayWeapon(sound, volume);
    }
}
