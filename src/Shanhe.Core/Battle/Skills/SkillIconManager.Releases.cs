/*
 * Turns a skill's release into effects. Release fires the first shot and leaves the others to
 * FireWaitingShots, which needs calling with the time passed. Fire picks the action by the rule's
 * Cast, and the actions that start an ordinary effect go through the Cast method, which sounds and
 * adds it. The aimed list is cleared at each release, while the army heal's count runs on across
 * them.
 */
namespace Shanhe.Core.Battle;

// What a release sets going, as the skill's row says.
public sealed partial class SkillIconManager
{
    const int VolleySize = 12;
    const int ReleasesToAFullHeal = 7;

    /// <summary>The enemies that the shots of this release have been aimed at.</summary>
    readonly List<SoldierManager> aimedAt = [];

    /// <summary>Releases of the army heal since it last reached everyone.</summary>
    int cishu;

    int shotsWaiting;
    float untilNextShot;

    SkillRule Rule => skillModel.rule;

    List<SoldierManager> Enemies => Army.Enemy.Units;

    Vector2 Position => parentShiBing.Position;

    int ByStrength => parentShiBing.sbwuli + (int)skillModel.hurt;

    int ByWits => parentShiBing.General.zhili + (int)skillModel.hurt;

    /// <summary>The damage or healing that each effect of a release carries.</summary>
    int Power => Rule.Power switch
    {
        SkillPower.Strength => ByStrength,
        SkillPower.Wits => ByWits,
        SkillPower.Best => Math.Max(ByStrength, ByWits),
        _ => 0,
    };

    /// <summary>Shots that wait their turn die with the general, but not with the end of the battle.</summary>
    internal void FireWaitingShots(float dt)
    {
        // The countdown comes last in the test, so it runs only while shots wait and the general
        // lives.
        if (shotsWaiting == 0 || parentShiBing.isDead || (untilNextShot -= dt) > 0)
            return;
        shotsWaiting--;
        // Added to rather than reset, so a late shot does not delay the next: with an interval of
        // 0.5, a timer at -0.02 becomes 0.48.
        untilNextShot += Rule.Interval;
        Fire();
    }

    void Release()
    {
        // A new release starts with no enemy aimed at, and its count replaces any shots still
        // waiting. With three shots, one fires now and two wait.
        aimedAt.Clear();
        (shotsWaiting, untilNextShot) = (Rule.Shots - 1, Rule.Interval);
        Fire();
    }

    void Fire()
    {
        switch (Rule.Cast)
        {
            case SkillCast.Empower:
                parentShiBing.isHuiXinJi++;
                break;
            case SkillCast.Cast:
                Cast(Position, Power);
                break;
            case SkillCast.CastAhead:
                var ahead = new Vector2(parentShiBing.FacesLeft ? -1 : 1, 0);
                Cast(Position + ahead, Power).IsFlipped = parentShiBing.FacesLeft;
                break;
            case SkillCast.CastOnSelf:
                Cast(Position, Power, target: parentShiBing);
                break;
            case SkillCast.AimedShot:
                ShootAimed();
                break;
            case SkillCast.Lanes:
                ShootDownLanes();
                break;
            case SkillCast.Volley:
                ShootVolley();
                break;
            case SkillCast.HealGroup:
                HealAll(parentShiBing.jianglingid);
                break;
            case SkillCast.HealArmy:
                HealArmy();
                break;
            case SkillCast.Root:
                RootEnemies();
                break;
            case SkillCast.Banish:
                BanishEnemies();
                break;
            case SkillCast.Summon:
                Army.Add(new SoldierManager(Army, parentShiBing.General, UnitKind.Dragon, default, Position));
                Sound();
                break;
        }
    }

    BattleEffect Cast(Vector2 position, int amount, SoldierManager? target = null, bool silently = false)
    {
        if (!silently)
            Sound();
        return Field.Effects.Cast(Effect, Army, position, amount, target);
    }

    /// <summary>
    /// Throws only when an effect is asked for, so a row that empowers, roots or summons may leave
    /// it out.
    /// </summary>
    EffectKind Effect => Rule.Effect ?? throw new InvalidDataException($"Skill {skillModel.id} names no effect for its {Rule.Cast}.");

    void Sound()
    {
        if (Rule.Sound is { } sound)
            Field.Play(sound);
    }

    void RootEnemies()
    {
        // Seven, or a tenth of the enemies if that is more, but no more than there are: 5 enemies
        // give 5, 40 give 7, 120 give 12.
        var count = Math.Min(Enemies.Count, Math.Max(7, Enemies.Count / 10));
        foreach (var index in Field.Chance.GenerateNumber(Enemies.Count, count))
        {
            Enemies[index].BeDingShen();
            Sound();
        }
    }

    /// <summary>Sends the nearest enemies back to their own edge of the field.</summary>
    void BanishEnemies()
    {
        var count = Field.Chance.Next(3, 6) + Enemies.Count / 10;
        foreach (var enemy in TargetSearch.NearestAsMet(Enemies, parentShiBing, count))
        {
            // Forward points the way this army advances, so the product lies on the enemy's side;
            // the height stays as it was.
            enemy.Position = enemy.Position with { X = (13.5f + 0.1f * Field.Chance.Next(0, 10)) * Army.Forward };
            Field.Effects.Mark(Effect, enemy);
            Sound();
        }
    }

    void ShootAimed()
    {
        // When the search finds nobody, the shot goes to the first enemy in the list; with no
        // enemies it is lost, without a sound.
        if ((TargetSearch.GetNearObjWithNotInList(aimedAt, parentShiBing, Enemies) ?? Enemies.FirstOrDefault()) is { } target)
            Cast(Position, Power, target);
    }

    void ShootDownLanes()
    {
        foreach (var y in (ReadOnlySpan<float>)[2, -1.5f, -5])
            Cast(new Vector2(-16 * Army.Forward, y), Power);
    }

    /// <summary>Each bolt has an enemy of its own while there are enough of them; the rest are aimed at random.</summary>
    void ShootVolley()
    {
        if (Enemies.Count == 0)
            return;
        var targets = Field.Chance.GenerateNumber(Enemies.Count, Math.Min(Enemies.Count, VolleySize));
        for (var rank = 0; rank < targets.Count; rank++)
            ShootBolt(rank, Enemies[targets[rank]]);
        // Rank starts from 0 again, so these bolts share starting points with the first ones: 5
        // enemies give ranks 0 to 4 above, then 0 to 6 here.
        for (var rank = 0; rank < VolleySize - targets.Count; rank++)
            ShootBolt(rank, Field.Chance.Pick(Enemies));
    }

    /// <summary>
    /// Rank 0 starts at height 2.5 and each next one 0.65 lower, so rank 11 starts at -4.65.
    /// </summary>
    void ShootBolt(int rank, SoldierManager target) => Cast(new Vector2(-15 * Army.Forward, 2.5f - 0.65f * rank), Power, target);

    void HealArmy()
    {
        // Counts 1 to 6, then wraps to 0 on the seventh release, which heals everyone; the six
        // before it heal only the weakest.
        cishu = (cishu + 1) % ReleasesToAFullHeal;
        if (cishu == 0)
            HealAll(jlid: null);
        else if (Army.Units.MinBy(static unit => (float)unit.sbtili / unit.sbmaxtili) is { } weakest)
            Heal(weakest, silently: Army.Rules.HealsOneUnitSilently);
    }

    /// <summary>Heals one group, or with no id all of them.</summary>
    void HealAll(string? jlid)
    {
        foreach (var unit in Army.Units)
        {
            if (jlid is null || unit.jianglingid == jlid)
                Heal(unit);
        }
    }

    void Heal(SoldierManager unit, bool silently = false) => Cast(unit.Position, Power, unit, silently);
}
