/*
 * Checks how cards and their posts move on a formation board with room for three. The constructor
 * puts a on cell 1 as commander and b on cell 2 as adviser, and the tests compare the board
 * through Cards.
 */
using Shanhe.Core.Formation;
using Shanhe.Core.Tests.Support;

namespace Shanhe.Core.Tests.Formation;

public sealed class FormationBoardTests
{
    readonly FormationBoard board = new(limit: 3);

    public FormationBoardTests()
    {
        board.Place("a", 1);
        board.Place("b", 2);
        board.Appoint("a", Post.Commander);
        board.Appoint("b", Post.Adviser);
    }

    /// <summary>
    /// Each card is its id, cell and post, in list order, so the order of the cards is checked too.
    /// </summary>
    string Cards => string.Join(' ', board.jlItemInZhenXinglist.Select(card => $"{card.jlid}{card.zhenxingweizhi}{card.zhenxingzhiwu}"));

    /// <summary>
    /// The post belongs to the cell: c replaces a and becomes commander. Placing a again loses his
    /// post, even on his own cell.
    /// </summary>
    [Theory]
    [InlineData("c", 1, "b2CanMou c1ZhuJiang")]
    [InlineData("a", 5, "b2CanMou a5")]
    [InlineData("a", 1, "b2CanMou a1")]
    public void ACardFromTheListTakesThePostOfItsCell(string general, int cell, string expected)
    {
        board.Place(general, cell);
        Assert.Equal(expected, Cards);
    }

    /// <summary>
    /// Moving onto b removes him and takes his post, while a move to the same cell changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "a2CanMou")]
    [InlineData(1, 5, "b2CanMou a5")]
    [InlineData(1, 1, "a1ZhuJiang b2CanMou")]
    public void AMovedCardLeavesItsPostBehind(int from, int to, string expected)
    {
        board.Move(from, to);
        Assert.Equal(expected, Cards);
    }

    [Fact]
    public void NobodyHoldsTwoPostsAndAFullGridTakesNoCard()
    {
        board.Place("c", 3);
        board.Appoint("a", Post.Adviser);

        // Cell 1 is taken, yet a full board refuses d instead of letting him replace a.
        Assert.Equal("上阵将领人数已达到上线!", board.Place("d", 1).TextOf());
        Assert.Equal("该将领不在阵型上!", board.Appoint("d", Post.Commander).TextOf());
        Assert.Equal("a1CanMou b2 c3", Cards);
    }
}
