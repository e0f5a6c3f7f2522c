namespace Shanhe.Core.Battle;

// What each of the eighteen skills sets going.
public sealed partial class SkillIconManager
{
    const int VolleySize = 12;
    const int ReleasesToAFullHeal = 7;

    /// <summary>The enemies that the ice arrows of this release have been aimed at.</summary>
    readonly List<SoldierManager> haslistFor011 = [];

    /// <summary>Releases of the army heal since it last reached everyone.</summary>
    int cishu;

    int shotsWaiting;
    float untilNextShot;

    /// <summary>How many times a release fires, and the seconds between.</summary>
    (int Count, float Interval) Shots => skillModel.id switch
    {
        11 => (5, 0.2f),
        14 => (7, 0.2f),
        15 => (13, 0.2f),
        17 => (3, 1),
        _ => (1, 0),
    };

    List<SoldierManager> Enemies => Army.Enemy.Units;

    Vector2 Position => parentShiBing.Position;

    int ByStrength => parentShiBing.sbwuli + (int)skillModel.hurt;

    int ByWits => parentShiBing.General.zhili + (int)skillModel.hurt;

    /// <summary>Shots that wait their turn die with the general, but not with the end of the battle.</summary>
    internal void FireWaitingShots(float dt)
    {
        if (shotsWaiting == 0 || parentShiBing.isDead || (untilNextShot -= dt) > 0)
            return;
        shotsWaiting--;
        untilNextShot += Shots.Interval;
        Fire();
    }

    void Release()
    {
        haslistFor011.Clear();
        (shotsWaiting, untilNextShot) = (Shots.Count - 1, Shots.Interval);
        Fire();
    }

    void Fire()
    {
        switch (skillModel.id)
        {
            case 1:
                parentShiBing.isHuiXinJi++;
                break;
            case 2:
                Cast<AreaStrike>(EffectKind.Skill002, "skill002", Position, ByStrength);
                break;
            case 3:
                Cast<Skill003Manager>(EffectKind.Skill003, "skill003", Position, ByStrength);
                break;
            case 4:
                Cast<Skill004Manager>(EffectKind.Skill004, "skill004", Position, target: parentShiBing);
                break;
            case 5:
                Cast<AreaStrike>(EffectKind.Skill005, "skill005", Position, ByStrength);
                break;
            case 6:
                var ahead = new Vector2(parentShiBing.FacesLeft ? -1 : 1, 0);
                Cast<AreaStrike>(EffectKind.Skill006, "skill006", Position + ahead, ByStrength).IsFlipped = parentShiBing.FacesLeft;
                break;
            case 7:
                HealAll(parentShiBing.jianglingid);
                break;
            case 8:
                RootEnemies();
                break;
            case 9:
                BanishEnemies();
                break;
            case 10:
                Cast<Skill010Manager>(EffectKind.Skill010, "skill010", Position, ByStrength);
                break;
            case 11:
                ShootIceArrow();
                break;
            case 12:
                ShootDownLanes();
                break;
            case 13:
                Army.Add(new SoldierManager(Army, parentShiBing.General, UnitKind.Dragon, default, Position));
                Field.Play("skill013");
                break;
            case 14:
                Cast<Skill014Manager>(EffectKind.Skill014, "skill014", Position, ByWits);
                break;
            case 15:
                Cast<Skill015Manager>(EffectKind.Skill015, "skill015", Position, ByWits);
                break;
            case 16:
                Cast<Skill016Manager>(EffectKind.Skill016, "skill011", Position, ByWits);
                break;
            case 17:
                ShootVolley();
                break;
            case 18:
                HealArmy();
                break;
        }
    }

    T Cast<T>(EffectKind kind, string? sound, Vector2 position, int amount = 0, SoldierManager? target = null) where T : BattleEffect, new()
    {
        if (sound is not null)
            Field.Play(sound);
        return Field.Effects.Add<T>(kind, Army, position, amount, target);
    }

    void RootEnemies()
    {
        var count = Math.Min(Enemies.Count, Math.Max(7, Enemies.Count / 10));
        foreach (var index in Field.Chance.GenerateNumber(Enemies.Count, count))
        {
            Enemies[index].BeDingShen();
            Field.Play("skill008");
        }
    }

    /// <summary>Sends the nearest enemies back to their own edge of the field.</summary>
    void BanishEnemies()
    {
        var count = Field.Chance.Next(3, 6) + Enemies.Count / 10;
        foreach (var enemy in TargetSearch.NearestAsMet(Enemies, parentShiBing, count))
        {
            enemy.Position = enemy.Position with { X = (13.5f + 0.1f * Field.Chance.Next(0, 10)) * Army.Forward };
            Field.Effects.Mark(EffectKind.Skill009, enemy);
            Field.Play("skill009");
        }
    }

    void ShootIceArrow()
    {
        if ((TargetSearch.GetNearObjWithNotInList(haslistFor011, parentShiBing, Enemies) ?? Enemies.FirstOrDefault()) is { } target)
            Cast<Skill011Manager>(EffectKind.Skill011, "bow", Position, ByStrength, target);
    }

    void ShootDownLanes()
    {
        foreach (var y in (ReadOnlySpan<float>)[2, -1.5f, -5])
            Cast<Skill012Manager>(EffectKind.Skill012, "skill012", new Vector2(-16 * Army.Forward, y), Math.Max(ByStrength, ByWits));
    }

    /// <summary>Each bolt has an enemy of its own while there are enough of them; the rest are aimed at random.</summary>
    void ShootVolley()
    {
        if (Enemies.Count == 0)
            return;
        var targets = Field.Chance.GenerateNumber(Enemies.Count, Math.Min(Enemies.Count, VolleySize));
        for (var rank = 0; rank < targets.Count; rank++)
            ShootBolt(rank, Enemies[targets[rank]]);
        for (var rank = 0; rank < VolleySize - targets.Count; rank++)
            ShootBolt(rank, Field.Chance.Pick(Enemies));
    }

    void ShootBolt(int rank, SoldierManager target) =>
        Cast<Skill017Manager>(EffectKind.Skill017, "skill017", new Vector2(-15 * Army.Forward, 2.5f - 0.65f * rank), ByWits, target);

    void HealArmy()
    {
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

    void Heal(SoldierManager unit, bool silently = false) =>
        Cast<Skill018Manager>(EffectKind.Skill018, silently ? null : "skill007", unit.Position, ByWits, unit);
}
