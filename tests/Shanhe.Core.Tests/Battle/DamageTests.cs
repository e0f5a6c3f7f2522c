/*
 * Strikes units of a small Skirmish through BeAttack, or lets the battle run, and reads the result
 * from battle.Hits, unit flags and the battle time that RunUntil returns. An army's list starts
 * with a general, followed by his soldiers, which is what the indices rely on. BeAttack itself
 * takes no battle time, so timings count only what Run and RunUntil step.
 */
using Shanhe.Core.Battle;
using static Shanhe.Core.Tests.Battle.Skirmish;

namespace Shanhe.Core.Tests.Battle;

public class DamageTests
{
    /// <summary>
    /// The lowest roll that lets a blow land; one less is dodged.
    /// </summary>
    const int NoDodge = 37;

    /// <summary>
    /// The bomber rows fit a factor of 0.7 with halves going to the even number: 45 gives 31.5, so
    /// 32, and 35 gives 24.5, so 24. The blow of 1 shows that a countered hit still costs 1.
    /// </summary>
    [Theory]
    [InlineData(UnitKind.HeavyInfantry, UnitKind.Archer, 41, 20)]
    [InlineData(UnitKind.HeavyInfantry, UnitKind.Archer, 1, 1)]
    [InlineData(UnitKind.HeavyInfantry, UnitKind.Swordsman, 45, 36)]
    [InlineData(UnitKind.HeavyInfantry, UnitKind.Mage, 40, 45)]
    [InlineData(UnitKind.Swordsman, UnitKind.Bomber, 45, 32)]
    [InlineData(UnitKind.Swordsman, UnitKind.Bomber, 35, 24)]
    [InlineData(UnitKind.Archer, UnitKind.Assassin, 40, 43)]
    [InlineData(UnitKind.Bomber, UnitKind.Assassin, 40, 40)]
    public void Kinds_counter_each_other_but_generals_counter_nobody(UnitKind defender, UnitKind attacker, int blow, int loss)
    {
        var battle = new Skirmish([General(defender, 1)], [General(attacker, 1)], chance: new ScriptedChance(NoDodge, NoDodge));

        battle.Left[1].BeAttack(blow, battle.Right[1]);
        battle.Left[1].BeAttack(blow, battle.Right[0]);

        Assert.Equal([loss, blow], battle.Hits.Select(hit => hit.Loss));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_critical_strike_outlasts_a_dodge_then_stuns_the_neighbours(bool isCloud)
    {
        // The first roll dodges, which leaves no hit and keeps the stored strike; the second lands
        // it for five times the blow, 10 to 50, and uses it up.
        var chance = new ScriptedChance(NoDodge - 1, NoDodge);
        var battle = new Skirmish([General(UnitKind.Swordsman, 3)], [General()], isCloud ? BattleRules.Cloud : CampaignRules(), chance);
        battle.Right[0].isHuiXinJi = 1;

        battle.Left[1].BeAttack(10, battle.Right[0]);
        battle.Left[1].BeAttack(10, battle.Right[0]);

        Assert.Equal(50, Assert.Single(battle.Hits).Loss);
        // Index 1 is the soldier struck, stunned only under cloud rules; index 2, beside him, is
        // stunned under both.
        Assert.Equal([false, isCloud, true, false], battle.Left.Select(unit => unit.isYunXuan));
        Assert.Equal(0, battle.Right[0].isHuiXinJi);
    }

    [Fact]
    public void Golden_armour_shuts_out_everything_and_its_aura_softens_hits_nearby()
    {
        var battle = new Skirmish([General(soldiers: 3, cell: 5, skill: 4)], [General(cell: 5)], CampaignRules(auto: true));
        var (general, soldier, enemy) = (battle.Left[0], battle.Left[3], battle.Right[0]);
        enemy.Position = new Vector2(1000, 0);
        var start = battle.RunUntil(() => general.isWuDi);

        general.BeAttack(50);
        soldier.BeAttack(30, enemy);
        soldier.BeAttack(10, enemy);
        soldier.BeAttack(10);
        soldier.BeAttack(-100);

        // The aura takes 15 off: 30 leaves 15, and 10 from an enemy stops at 1, but 10 without an
        // attacker goes on to -5, a heal. The heal of 100 then gives back only 15 + 1 - 5 = 11,
        // all the soldier still lacks.
        Assert.Equal([15, 1, -5, -11], battle.Hits.Select(hit => hit.Loss));
        Assert.Equal(5.5f, battle.RunUntil(() => !general.isWuDi) - start, 0.05f);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void A_hard_pressed_heavy_soldier_raises_his_shield_once(bool isCloud, float standstill)
    {
        var rules = isCloud ? BattleRules.Cloud : CampaignRules();
        var battle = new Skirmish([General(UnitKind.HeavyInfantry, 1, cell: 1)], [General(cell: 1)], rules);
        battle.Orders.QuanJunTuJi();
        var soldier = battle.Left[1];
        var post = soldier.Position;

        // This blow stops just short of the shield; the next 1 raises it and the one after must
        // not raise another. The charge ordered above makes any standstill show in his position.
        soldier.BeAttack(180);
        Assert.Empty(battle.Field.Effects.Active);
        soldier.BeAttack(1);
        soldier.BeAttack(1);

        Assert.Equal(EffectKind.LiDun, Assert.Single(battle.Field.Effects.Active).Kind);
        Assert.Equal(standstill, battle.RunUntil(() => soldier.Position != post), 0.1f);
    }

    [Theory]
    [InlineData(UnitKind.Archer, true)]
    [InlineData(UnitKind.Mage, true)]
    [InlineData(UnitKind.Bomber, false)]
    public void Only_a_bomb_misses_a_target_who_steps_aside(UnitKind shooter, bool isHit)
    {
        var battle = new Skirmish([General(shooter, 1)], [General()]);
        var target = battle.Right[0];
        target.BeDingShen();
        target.Position = battle.Left[1].Position + new Vector2(2.5f, 0);
        battle.RunUntil(() => battle.Field.Effects.Active.Any(effect => effect.Profile.Speed > 0));

        // The step comes only once a missile is in flight, and the target is rooted, so nothing
        // else moves him.
        target.Position += new Vector2(0, 0.6f);
        battle.Run(1.2f);

        Assert.Equal(isHit, target.WasHit);
    }

    [Fact]
    public void Blows_come_an_interval_and_a_wind_up_apart_and_casting_drops_one_under_way()
    {
        var battle = new Skirmish([General()], [General(tili: 9000)]);
        var (general, enemy) = (battle.Left[0], battle.Right[0]);
        enemy.Position = general.Position + new Vector2(0.45f, 0);

        Assert.Equal(1.25f, battle.RunUntil(() => Blows() == 1), 0.04f);
        Assert.Equal(2.5f, battle.RunUntil(() => Blows() == 2), 0.08f);
        battle.Run(1.1f);
        general.Magic();
        // The 1.1 seconds run past the interval into the next wind-up, which the cast discards.
        // The third blow then needs the 0.6 of the cast and a fresh wind-up of 0.25.
        Assert.Equal(2.5f + 1.1f + 0.6f + 0.25f, battle.RunUntil(() => Blows() == 3), 0.1f);

        int Blows() => battle.Hits.Count(hit => hit.Unit == enemy);
    }
}
