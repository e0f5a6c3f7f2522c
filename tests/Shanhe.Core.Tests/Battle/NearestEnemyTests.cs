using Shanhe.Core.Battle;
using static Shanhe.Core.Tests.Battle.Skirmish;

namespace Shanhe.Core.Tests.Battle;

public class NearestEnemyTests
{
    /// <summary>The plain walk down the whole list, which the army's sweep must answer as, tie for tie; with how many were as near.</summary>
    static (SoldierManager? Nearest, int AsNear) Walk(List<SoldierManager> enemies, Vector2 from, bool reachesAir)
    {
        SoldierManager? nearest = null;
        var (best, equals) = (float.MaxValue, 0);
        foreach (var enemy in enemies)
        {
            var distance = Vector2.DistanceSquared(from, enemy.Position);
            if (distance < best && CanPick(enemy))
                (nearest, best, equals) = (enemy, distance, 1);
            else if (distance == best && CanPick(enemy))
                equals++;
        }
        return (nearest, equals);

        bool CanPick(SoldierManager enemy) => enemy.IsFighting && !enemy.isYinShen && (reachesAir || !enemy.IsAirborne);
    }

    /// <summary>Asks from where each unit of both sides stands, for either reach, and returns how many answers had equals.</summary>
    static int AssertSweepsWalk(Battlefield field)
    {
        var ties = 0;
        foreach (var army in new[] { field.Left, field.Right })
        {
            foreach (var unit in army.Units)
            {
                foreach (var reachesAir in new[] { false, true })
                {
                    var (nearest, asNear) = Walk(army.Enemy.Units, unit.Position, reachesAir);
                    Assert.Equal(Named(nearest), Named(army.Enemy.Sweep.Nearest(unit.Position, reachesAir)));
                    ties += asNear > 1 ? 1 : 0;
                }
            }
        }
        return ties;

        static string Named(SoldierManager? unit) => unit is null ? "none" : $"{unit.Army.zhenying} {unit.Serial} at {unit.Position}";
    }

    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(6, false, 1)]
    [InlineData(3, false, 2)]
    [InlineData(12, true, 0)]
    public void Through_whole_battles_the_sweep_picks_as_the_walk(int seed, bool isCloud, int opening)
    {
        var battle = new Skirmish(Host(seed), Host(seed + 8), isCloud ? BattleRules.Cloud : CampaignRules(auto: true), new SeededChance(seed));
        Action order = opening switch
        {
            0 => battle.Orders.HouJiangTuJi,
            1 => battle.Orders.QuanJunQianJin,
            _ => battle.Orders.CiKeShanHou,
        };
        order();

        var steps = 0;
        while (!battle.Field.isEnd)
        {
            Assert.True(++steps < 300 / Frame, "The battle never ended.");
            battle.Field.Step(Frame);
            AssertSweepsWalk(battle.Field);
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(11)]
    public void On_a_crowded_grid_the_sweep_breaks_ties_and_passes_over_whom_the_walk_does(int seed)
    {
        var battle = new Skirmish(Host(seed), Host(seed + 8), chance: new SeededChance(seed));
        var chance = new SeededChance(seed);
        var ties = 0;

        // Half-pace points, far fewer than the units: many share a point, or stand as far as others from someone.
        for (var round = 0; round < 4; round++)
        {
            foreach (var army in new[] { battle.Field.Left, battle.Field.Right })
            {
                army.Add(new SoldierManager(army, army.Units[0].General, UnitKind.Dragon, default, Vector2.Zero));
                foreach (var unit in army.Units)
                {
                    unit.Position = new Vector2(chance.Next(-6, 7), chance.Next(-4, 5)) * 0.5f;
                    if (chance.Next(0, 8) == 0)
                        unit.BeYinShen();
                    while (chance.Next(0, 8) == 0 && !unit.isDead)
                        unit.BeAttack(100_000);
                }
                army.Units[^1].Position = new Vector2(40 * army.Forward, 0);
            }

            // One on each side is nowhere at all, asks and is asked about, then comes back before the fight goes on.
            var lost = new[] { battle.Field.Left.Units[^2], battle.Field.Right.Units[^2] };
            foreach (var unit in lost)
                unit.Position = new Vector2(float.NaN, 0);
            ties += AssertSweepsWalk(battle.Field);
            foreach (var unit in lost)
                unit.Position = Vector2.Zero;

            // Where the fight takes them, the dead taken away.
            battle.Run(0.5f);
            AssertSweepsWalk(battle.Field);
        }
        Assert.True(ties > 100, $"Only {ties} answers had equals.");
    }
}
