/*
 * Most tests here start from Released, which charges a skill and fires it, and then call PlayOut,
 * which steps only the left army's animation and the effects. The enemy army takes no steps of its
 * own there, so the hits and sounds gathered come from the skill. Tests of cooldowns, the dragon
 * and casting range run the whole battle instead, because timing and the choice to cast are what
 * they check.
 */
using Shanhe.Core.Battle;
using static Shanhe.Core.Tests.Battle.Skirmish;

namespace Shanhe.Core.Tests.Battle;

public class SkillTests
{
    /// <summary>The player's general with his skill just released, beside twenty-four mages who do not move.</summary>
    static Skirmish Released(int skill)
    {
        // Left holds the caster, his two soldiers and a second general; right holds a group of
        // sixteen and one of eight. The high tili and bonus let the mages outlast the skills'
        // blows.
        var battle = new Skirmish(
            [General(UnitKind.HeavyInfantry, 2, cell: 5, skill: skill), General(cell: 1)],
            [General(UnitKind.Mage, 15, tili: 9000), General(UnitKind.Mage, 7, cell: 1, tili: 9000)],
            CampaignRules() with { Right = CampaignRules().Right with { Bonus = new UnitValues(0, 0, 9000) } });
        var caster = battle.Left[0];
        // Only the icon's clock is moved on, a second at a time, so the skill becomes ready while
        // the battle stands still.
        while (!caster.skillIcon!.isCanShiFang)
            caster.skillIcon.Act(1);
        caster.Position = new Vector2(1.4f, -1.5f);
        // The wounds give healing skills something to restore. They are hits too, so the list must
        // be cleared after them and before the release.
        foreach (var unit in battle.Left)
            unit.BeAttack(200);
        battle.Hits.Clear();
        caster.skillIcon.BtnShiFangSkill();
        return battle;
    }

    static void PlayOut(Skirmish battle)
    {
        for (var step = 0; step < 300; step++)
        {
            battle.Field.Left.Animate(Frame);
            battle.Field.Effects.Step(Frame);
        }
        // An effect still active here would mean that the hits counted afterwards were incomplete.
        Assert.Empty(battle.Field.Effects.Active);
    }

    /// <summary>
    /// Equal bounds fix the number of hits; a range, as 7 to 63 for skill 14, allows for a count
    /// that is not fixed. The amount must be exact for each hit either way.
    /// </summary>
    [Theory]
    [InlineData(2, 180, 15, 15, false)]
    [InlineData(3, 180, 9, 20, false)]
    [InlineData(5, 170, 10, 10, true)]
    [InlineData(6, 190, 9, 9, false)]
    [InlineData(11, 160, 5, 5, true)]
    [InlineData(12, 130, 3, 15, false)]
    [InlineData(14, 195, 7, 63, false)]
    [InlineData(15, 440, 13, 13, false)]
    [InlineData(16, 170, 15, 63, true)]
    [InlineData(17, 140, 36, 36, false)]
    public void Attacking_skills_strike_the_enemy(int skill, int amount, int leastHits, int mostHits, bool freezes)
    {
        var battle = Released(skill);

        PlayOut(battle);

        Assert.InRange(battle.Hits.Count, leastHits, mostHits);
        Assert.All(battle.Hits, hit =>
            Assert.Equal((Side.Right, amount, freezes), (hit.Unit.Army.zhenying, hit.Loss, hit.Unit.isBingDong)));
    }

    /// <summary>A release sounds as it fires; what it sets going sounds as it strikes, and the first rock of ice as it calls down each other.</summary>
    [Theory]
    [InlineData(10, "skill010 skill006")]
    [InlineData(11, "bow skill011 bow skill011 bow skill011 bow skill011 bow skill011")]
    [InlineData(14, "skill014 skill014 skill014 skill014-1 skill014 skill014-1 skill014 skill014-1 skill014 skill014-1 skill014 skill014-1 "
        + "skill014-1 skill014-1")]
    [InlineData(16, "skill011 skill011 skill011 skill011 skill011 skill011 skill011 skill016 skill016 skill016 skill016 skill016 skill016 "
        + "skill016")]
    public void A_skill_sounds_as_it_fires_and_as_it_strikes(int skill, string sounds)
    {
        var battle = Released(skill);

        PlayOut(battle);

        // The whole sequence is compared, so overlaps count: skill 11 alternates five shots with
        // five strikes, while skill 16 fires seven times before the first of its seven strikes.
        Assert.Equal(sounds, string.Join(' ', battle.Sounds));
    }

    [Fact]
    public void The_sunset_arrow_hits_the_nearest_general_and_splashes_his_soldiers()
    {
        var battle = Released(10);

        PlayOut(battle);

        // The first sixteen are one general and his fifteen soldiers, who lose a tenth of what he
        // does; the other group must not be touched.
        Assert.Equal(battle.Right.Take(16).Select(unit => (unit, unit.isjiangling ? 270 : 27)), battle.Hits);
    }

    [Fact]
    public void One_heal_reaches_the_group_and_the_other_the_weakest_but_every_seventh_time_everyone()
    {
        var group = Released(7);
        PlayOut(group);
        // Healing is recorded as a negative loss. The second general, at index 3, belongs to
        // another group and gets none.
        Assert.Equal(group.Left.Take(3).Select(unit => (unit, -100)), group.Hits);

        var army = Released(18);
        PlayOut(army);
        Assert.Equal([(army.Left[1], -140)], army.Hits);
        var skill = army.Left[0].skillIcon!;
        // The release above was the first, so this loop covers the seventh, which heals all four,
        // and the eighth, which must go back to one.
        for (var release = 2; release <= 8; release++)
        {
            army.Hits.Clear();
            skill.Act(2);
            skill.BtnShiFangSkill();
            PlayOut(army);
            Assert.Equal(release == 7 ? 4 : 1, army.Hits.Count);
        }
    }

    [Fact]
    public void Other_skills_store_a_strike_root_and_banish()
    {
        Assert.Equal(1, Released(1).Left[0].isHuiXinJi);
        Assert.Equal(7, Released(8).Right.Count(unit => unit.isDingShen));

        var banished = Released(9).Right.Index().Where(entry => entry.Item.Position.X >= 13.5f).Select(entry => entry.Index).ToList();
        Assert.InRange(banished.Count, 5, 7);
        // Superset takes the required set first: these four must be among the banished, and others
        // may join them.
        Assert.Superset(new HashSet<int> { 2, 3, 4, 8 }, banished.ToHashSet());
    }

    [Fact]
    public void The_banishment_keeps_the_first_nearest_it_met_and_sends_them_in_the_order_it_chose_them()
    {
        var chance = new ScriptedChance();
        var battle = new Skirmish([General(cell: 1, skill: 9)], [General(UnitKind.Mage, 3, cell: 1)], chance: chance);
        var caster = battle.Left[0];
        while (!caster.skillIcon!.isCanShiFang)
            caster.skillIcon.Act(1);
        caster.Position = Vector2.Zero;
        // Three stand equally far from the caster, at 5, and the last is nearer, at 3, so both the
        // tie and the replacement are put to the test.
        Vector2[] places = [new(5, 0), new(0, 5), new(-5, 0), new(3, 0)];
        foreach (var (unit, place) in battle.Right.Zip(places))
            unit.Position = place;

        // Queued only now, so that setting up and charging cannot use these rolls. The first, 3,
        // is how many are sent; each later one places a unit at 13.5 plus a tenth of the roll, so
        // X tells the order of sending.
        chance.Then(3, 1, 2, 3);
        caster.skillIcon.BtnShiFangSkill();

        // Three are sent: the first far one gives way to the near one, who goes last.
        Assert.Equal([5, 13.6f, 13.7f, 13.8f], battle.Right.Select(unit => unit.Position.X));
    }

    [Fact]
    public void A_dragon_is_out_of_reach_of_blades_lives_thirty_seconds_and_is_no_survivor()
    {
        var battle = new Skirmish([General(skill: 13, tili: 90000)], [General(tili: 90000)], CampaignRules(auto: true));

        var summoned = battle.RunUntil(() => battle.Left.Count == 2);
        var dragon = battle.Left[1];

        Assert.Equal(30, battle.RunUntil(() => dragon.isDead) - summoned, 0.6f);
        Assert.False(dragon.WasHit);
        // Losses of 75 and 15 must both occur; other amounts are allowed.
        Assert.Superset(new HashSet<int> { 75, 15 }, battle.Hits.Select(hit => hit.Loss).ToHashSet());
        battle.Field.GiveUp();
        var left = battle.Outcomes[0].Left;
        // The dragon joined the left's unit list, yet the totals count the general alone.
        Assert.Equal((1, 1, 4), (left.AllCount, left.SoliderList.Count, left.ShengYuCount));
    }

    /// <summary>
    /// In the cloud, four times the leadership cuts the wait to a quarter, 6 to 1.5 seconds, and
    /// the root adds 3.5. The campaign's 3 seconds take no notice of either.
    /// </summary>
    [Theory]
    [InlineData(false, 45, 3f)]
    [InlineData(true, 45, 6 + 3.5f)]
    [InlineData(true, 180, 1.5f + 3.5f)]
    public void Only_in_the_cloud_do_leadership_and_roots_change_a_cooldown(bool isCloud, int tongshuai, float seconds)
    {
        var rules = isCloud ? BattleRules.Cloud : CampaignRules(auto: true);
        var battle = new Skirmish([General(cell: 1, skill: 1, tongshuai: tongshuai)], [General(cell: 1)], rules);
        battle.Left[0].BeDingShen();

        Assert.Equal(seconds, battle.RunUntil(() => battle.Left[0].isMagicing), 0.06f);
    }

    [Fact]
    public void Close_range_skills_wait_for_an_enemy_except_in_the_computers_hands()
    {
        var battle = new Skirmish([General(cell: 1, skill: 6)], [General(UnitKind.Mage, 1, cell: 1, skill: 6)]);

        // Both generals have the same skill, but only the computer's casts as soon as it is ready.
        // The player's stays ready until an enemy is put close by, then goes off within one frame.
        Assert.Equal(10.5f, battle.RunUntil(() => battle.Right[0].isMagicing), 0.05f);
        Assert.True(battle.Left[0].skillIcon!.isCanShiFang);
        battle.Right[0].Position = battle.Left[0].Position + new Vector2(0.75f, -0.75f);
        battle.Run(Frame);
        Assert.True(battle.Left[0].isMagicing);
    }

    [Fact]
    public void Waiting_shots_die_with_their_general()
    {
        var battle = Released(15);

        battle.Left[0].BeAttack(9999);
        PlayOut(battle);

        // Left to finish, this skill strikes thirteen times; with the general dead only one shot
        // lands. The side is checked because the blow that killed him is in the list as well.
        Assert.Single(battle.Hits, hit => hit.Unit.Army.zhenying == Side.Right);
    }
}
