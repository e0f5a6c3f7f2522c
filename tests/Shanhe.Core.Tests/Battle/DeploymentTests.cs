/*
 * Builds battles and reads positions and strengths before any step has run, so all that is checked
 * here is settled while the Skirmish is being set up.
 */
using Shanhe.Core.Battle;
using static Shanhe.Core.Tests.Battle.Skirmish;

namespace Shanhe.Core.Tests.Battle;

public class DeploymentTests
{
    [Fact]
    public void Units_stand_by_cell_and_row_and_the_cloud_mirrors_them()
    {
        var battle = new Skirmish(Army(), Army(), BattleRules.Cloud);

        // Soldiers fill files of five: 1 opens the first at y 3, 6 opens the second half a pace
        // further back, and 15 closes the third at y 1. Generals sharing row 3 stand 0.7 apart,
        // the first of them in the middle.
        int[] looked = [0, 1, 6, 15, 16, 17, 18, 19];
        (float, float)[] places =
            [(-12.5f, 2), (-11, 3), (-11.5f, 3), (-12, 1), (-7.5f, -1.5f), (-13.5f, -1.5f), (-13.5f, -0.8f), (-13.5f, -2.2f)];
        Assert.Equal(places, looked.Select(n => (battle.Left[n].Position.X, battle.Left[n].Position.Y)));
        Assert.Equal(places, looked.Select(n => (-battle.Right[n].Position.X, battle.Right[n].Position.Y)));

        static TJiangLingModel[] Army() =>
            [General(soldiers: 15, cell: 1), General(cell: 6, row: "2"), General(row: "3"), General(row: "3"), General(row: "3")];
    }

    [Theory]
    [InlineData(UnitKind.Archer, 13.5f)]
    [InlineData(UnitKind.Assassin, 3.5f)]
    public void The_computer_sends_casters_to_the_rear_unless_the_player_brought_assassins(UnitKind troops, float x)
    {
        var battle = new Skirmish([General(troops)], [General(skill: 14)], chance: new ScriptedChance(83));

        Assert.Equal(x, battle.Right[0].Position.X);
    }

    [Fact]
    public void Technology_helps_both_sides_and_a_skin_only_the_player()
    {
        var rules = CampaignRules(skin: "-1", keji: new TKeJiModel { gongji = 2, fangyu = 1 });
        var battle = new Skirmish([Leader()], [Leader()], rules);

        Assert.Equal((93, 82), (battle.Left[0].sbwuli, battle.Left[0].sbtili));
        Assert.Equal((35 + 5 + 3 + 2 + 1, 2 + 2 + 1 + 1, 300), (battle.Left[1].sbwuli, battle.Left[1].sbfangyu, battle.Left[1].sbtili));
        // The soldiers' 45 here against 46 on the left is the skin's 1, which the right goes
        // without; the technology's 2 is in both sums. The generals differ by the same 1.
        Assert.Equal([92, 45], battle.Right.Select(unit => unit.sbwuli));

        static TJiangLingModel Leader() => General(UnitKind.HeavyInfantry, 1, skill: 2, tili: 50, tongshuai: 80);
    }
}
