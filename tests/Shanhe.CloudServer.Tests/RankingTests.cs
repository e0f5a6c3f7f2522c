/*
 * Checks Ranking against simpler means of getting the same answer. The first test makes random
 * changes both to a Ranking and to a plain dictionary, and compares the places with a full sort at
 * the end; the second counts how often the text for the head is built. In both, Keep marks the
 * state that a later Undo returns to.
 */
namespace Shanhe.CloudServer.Tests;

public sealed class RankingTests
{
    [Theory]
    [InlineData(10, 200, 2)]
    [InlineData(3000, 6000, 4)]
    [InlineData(3000, 6000, Ranking.BlockSize)]
    public void Places_are_those_of_a_full_sort_through_changes_undos_and_resets(int players, int changes, int blockSize)
    {
        var chance = new Random(players);
        var ranking = new Ranking(blockSize);
        var expected = new Dictionary<int, Standing>();
        // The narrow ranges make many ties among 3000 players, so the later fields decide the
        // order too.
        Standing Draw(int id) => new(chance.Next(0, 40), chance.Next(0, 5), id);
        ranking.Reset(Enumerable.Range(1, players).Select(Draw).Order().Select(standing => expected[standing.Id] = standing).ToList());
        ranking.Keep();

        for (var change = 0; change < changes; change++)
        {
            var before = new Dictionary<int, Standing>(expected);
            for (var step = chance.Next(1, 4); step > 0; step--)
            {
                // Ids run up to players + 19, so some are new to the ranking, and a removal may
                // meet an id it does not hold.
                var id = chance.Next(1, players + 20);
                Standing? standing = chance.Next(6) == 0 ? null : Draw(id);
                ranking.Set(id, standing);
                if (standing is { } placed)
                    expected[id] = placed;
                else
                    expected.Remove(id);
            }
            if (chance.Next(4) == 0)
            {
                ranking.Undo();
                expected = before;
            }
            else
            {
                ranking.Keep();
            }
        }

        var order = expected.Values.Order().Select(standing => standing.Id).ToList();
        Assert.Equal(order, Enumerable.Range(1, order.Count).Select(place => ranking.At(place)!.Value));
        Assert.All(order.Index(), entry => Assert.Equal(entry.Index + 1, ranking.PlaceOf(entry.Item)));
        Assert.Equal((0, null), (ranking.PlaceOf(players + 100), ranking.At(order.Count + 1)));
    }

    [Fact]
    public void The_head_is_made_again_only_when_it_changes()
    {
        var ranking = new Ranking();
        ranking.Reset(Enumerable.Range(1, 300).Select(id => new Standing(1000 - id, 0, id)));
        ranking.Keep();
        var made = 0;
        string Head() => ranking.Head(() => $"{++made}");

        Assert.Equal(["1", "1"], [Head(), Head()]);
        ranking.Set(250, new(1, 0, 250));
        Assert.Equal("1", Head());
        // Id 250 rises from last to first and pushes id 50 from place 50 to 51.
        ranking.Set(250, new(2000, 0, 250));
        ranking.Keep();
        Assert.Equal(("2", 51), (Head(), ranking.PlaceOf(50)));
        ranking.Set(50, new(50, 0, 50));
        Assert.Equal("3", Head());
        // Only the change since the last Keep is taken back, and the text is built anew, not
        // recalled.
        ranking.Undo();
        Assert.Equal(("4", 51), (Head(), ranking.PlaceOf(50)));
    }
}
