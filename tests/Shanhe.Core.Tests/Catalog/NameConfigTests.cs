/*
 * Pins the size, repeats and longest entry of each name pool, then checks that the names other
 * code relies on are present.
 */
namespace Shanhe.Core.Tests.Catalog;

public class NameConfigTests
{
    [Fact]
    public void Every_pool_is_full_and_holds_only_Chinese_characters()
    {
        (IReadOnlyList<string> Names, int Entries, int Distinct, int Longest)[] pools =
        [
            (NameConfig.CNxinglist, 169, 169, 2),
            (NameConfig.CNminglist, 410, 410, 1),
            (NameConfig.ENxinglist, 33, 33, 2),
            (NameConfig.ENminglist, 135, 102, 3),
            (NameConfig.JPxinglist, 42, 42, 2),
            (NameConfig.JPminglist, 130, 108, 3),
            (NameConfig.JINxinglist, 26, 26, 3),
            (NameConfig.JINminglist, 63, 63, 3),
            (NameConfig.LuanDouName, 363, 361, 5),
        ];

        Assert.All(pools, pool =>
        {
            // Repeats are allowed but counted: ENminglist has 135 entries of which 102 differ, so
            // adding or removing a duplicate fails here as well.
            Assert.Equal((pool.Entries, pool.Distinct), (pool.Names.Count, pool.Names.Distinct().Count()));
            // The anchors make the whole name match, so a stray space or Latin letter fails.
            Assert.All(pool.Names, name => Assert.Matches($@"^\p{{IsCJKUnifiedIdeographs}}{{1,{pool.Longest}}}$", name));
        });
    }

    [Fact]
    public void The_pools_hold_the_names_that_stories_and_achievements_ask_for()
    {
        string[] named = [MeleeNames.First, MeleeNames.Second, MeleeNames.Third, MeleeNames.Fourth, MeleeNames.Fifth, MeleeNames.Sixth];

        // Except leaves the names the pool lacks, so a failure lists them.
        Assert.Empty(named.Except(NameConfig.LuanDouName));
        Assert.Contains("李", NameConfig.CNxinglist);
        Assert.Contains("白", NameConfig.CNminglist);
    }
}
