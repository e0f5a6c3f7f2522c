/*
 * Lets two mixed hosts fight for twenty seconds and sorts the recorded sounds by the listener
 * method that received them.
 */
namespace Shanhe.Core.Tests.Battle;

public sealed class WeaponSoundTests
{
    [Fact]
    public void Units_blows_and_shots_are_played_as_weapon_sounds_and_generals_skills_are_not()
    {
        var battle = new Skirmish(Skirmish.Host(1), Skirmish.Host(9), Skirmish.CampaignRules(auto: true));
        battle.Orders.HouJiangTuJi();
        battle.Run(20);

        Assert.NotEmpty(battle.WeaponSounds);
        Assert.Subset(new HashSet<string> { "attack", "bow", "shengdan", "rengzhadan", "skill010" }, battle.WeaponSounds.ToHashSet());
        // Except compares paths, so a skill sound counts here only if it was never played as a
        // weapon sound.
        Assert.Contains(battle.Sounds.Except(battle.WeaponSounds), sound => sound.StartsWith("skill", StringComparison.Ordinal));
    }
}
