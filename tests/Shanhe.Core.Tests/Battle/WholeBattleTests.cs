/*
 * Plays whole battles through Skirmish and checks what must hold at any size: one ending,
 * repeatable results, units that keep apart and a pause that stops movement. Charge sets up the
 * seeded battles, and local functions reduce a run to values that can be compared.
 */
using Shanhe.Core.Battle;
using static Shanhe.Core.Tests.Battle.Skirmish;

namespace Shanhe.Core.Tests.Battle;

public class WholeBattleTests
{
    static Skirmish Charge(int seed, bool isCloud)
    {
        var rules = isCloud ? BattleRules.Cloud : CampaignRules(auto: true);
        // Skills wrap after 18: seed 12 gives the right side Host(20), whose skills are 2 to 9.
        var battle = new Skirmish(Host(seed), Host(seed + 8), rules, new SeededChance(seed));
        battle.Orders.HouJiangTuJi();
        return battle;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(6, false)]
    [InlineData(3, true)]
    [InlineData(12, true)]
    public void A_full_battle_ends_once_and_its_seed_repeats_it(int seed, bool isCloud)
    {
        // Both calls build their own battle and SeededChance, so nothing but the seed links them.
        Assert.Equal(Fight(), Fight());

        List<(Vector2, int)> Fight()
        {
            var battle = Charge(seed, isCloud);
            battle.RunUntil(() => battle.Field.isEnd);
            var hits = battle.Hits.Count;
            battle.Run(10);

            Assert.Single(battle.Outcomes);
            Assert.Equal(hits, battle.Hits.Count);
            Assert.Empty(battle.Field.Effects.Active);
            // Positions are read after the fight, so they tell where the struck units ended, not
            // where they were hit.
            return [.. battle.Hits.Select(hit => (hit.Unit.Position, hit.Loss))];
        }
    }

    [Fact]
    public void A_crowd_does_not_stack()
    {
        var battle = new Skirmish(Melee(), Melee(), BattleRules.Cloud);

        for (var second = 0; second < 20; second++)
        {
            battle.Run(1);
            var units = battle.Left.Concat(battle.Right).Where(unit => !unit.isDead).ToList();
            Assert.All(units, unit => Assert.DoesNotContain(units, other => other != unit && unit.DistanceTo(other) < 0.25f));
        }

        static TJiangLingModel[] Melee() => [.. Enumerable.Range(1, 9).Select(cell => General(UnitKind.HeavyInfantry, 15, cell))];
    }

    [Fact]
    public void Nothing_moves_while_the_battle_is_paused()
    {
        var battle = Charge(1, isCloud: false);
        battle.Run(5);
        // The list holds copied vectors, so later movement cannot alter it.
        var before = Snapshot();

        battle.Field.SetPause();
        battle.Run(1);

        Assert.Equal(before, Snapshot());

        List<Vector2> Snapshot() =>
            [.. battle.Left.Select(unit => unit.Position), .. battle.Field.Effects.Active.Select(effect => effect.Position)];
    }
}
