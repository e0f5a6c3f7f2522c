/*
 * Pins the exact results of the shared helpers for dates, drawing order, movement, digests and
 * names. Each test calls CommMethond directly and needs no setup.
 */
namespace Shanhe.Core.Tests.Common;

public sealed class CommMethondTests
{
    /// <summary>
    /// A year counts as twelve months, year zero included: 1-1 is month 13 and -1-12 is month 0,
    /// which makes 13. The result is positive although the second date is the earlier one.
    /// </summary>
    [Theory]
    [InlineData("198-9", "199-2", 5)]
    [InlineData("1-1", "-1-12", 13)]
    [InlineData("-453-1", "-453-1", 0)]
    public void Months_are_counted_across_the_year_zero(string start, string end, int months) =>
        Assert.Equal(months, CommMethond.YueFenCha(start, end));

    /// <summary>
    /// The order is y times -1000, cut toward zero, so 1.5 gives 1. A flier gets 9990 more: 2000
    /// becomes 11990.
    /// </summary>
    [Theory]
    [InlineData(1.2345f, false, -1234)]
    [InlineData(-0.0015f, false, 1)]
    [InlineData(-2f, true, 11990)]
    public void What_stands_lower_draws_in_front(float y, bool flies, int order) =>
        Assert.Equal(order, CommMethond.GetLayerOrder(y, flies));

    [Fact]
    public void A_walker_stays_exactly_on_its_leg_and_a_gate_end_counts_as_absent()
    {
        Vector2 start = new(0.1f, 3.3f), end = new(7.7f, 3.3f);
        // The loop ends only on exact equality, so MoveTowards must land on the end itself and not
        // just near it.
        for (var at = start; at != end; at = CommMethond.MoveTowards(at, end, 1f / 60))
            Assert.True(CommMethond.IsInLineBy3Position(at, start, end));
        Assert.False(CommMethond.IsInLineBy3Position(new(5, 3.3001f), start, end));
        // With the marker as one end, only the other end itself is in line.
        Assert.False(CommMethond.IsInLineBy3Position(new(50, 50), CommMethond.TeleportMarker, end));
        Assert.True(CommMethond.IsInLineBy3Position(end, CommMethond.TeleportMarker, end));
    }

    /// <summary>
    /// Two points stand at the half and at the end of the curve. A height of 2 lifts the middle to
    /// 1.
    /// </summary>
    [Fact]
    public void A_lob_leaves_out_its_start_and_ends_on_its_target() =>
        Assert.Equal([new(2, 1), new Vector2(4, 0)], CommMethond.GetBezierPath(Vector2.Zero, new(4, 0), pointCount: 2, height: 2));

    [Fact]
    public void Digest_and_mask_have_their_fixed_forms()
    {
        // The first 16 of the 32 hex digits of the MD5.
        Assert.Equal("900150983cd24fb0", CommMethond.Get16BitMd5Hash("abc"));
        // Each character is XORed with the key, which starts over when used up: the third
        // character, b, meets a again and gives 3.
        Assert.Equal("\0\u5c13\u0003", CommMethond.Encrypt("a山b", "ab"));
    }

    /// <summary>
    /// The trailing line feed is a case of its own, because a pattern ending in $ would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData("赵云abc9", true)]
    [InlineData("赵 云", false)]
    [InlineData("赵云！", false)]
    [InlineData("赵云\n", false)]
    [InlineData("", false)]
    public void A_name_is_only_characters_letters_and_digits(string name, bool isValid) =>
        Assert.Equal(isValid, CommMethond.ValidateInputName(name));
}
