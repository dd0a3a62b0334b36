/*
 * Tests the arithmetic that keeps balances, catches, experience and counters within 0 and
 * int.MaxValue. Values are passed straight to the static methods, with an in-memory log where a
 * credit must report what it could not add.
 */
using Moonhook.Engine;
using Moonhook.Game.Progress;

namespace Moonhook.Tests.Progress;

public sealed class SaturatingTests
{
    /// <summary>
    /// From 2147483600 there is room for 47, so 53 of 100 are reported. Taking 100 from 10 stops at
    /// 0 and logs nothing.
    /// </summary>
    [Theory]
    [InlineData(2147483600, 100L, 2147483647, "starCoin is full: 53 of 100 could not be credited")]
    [InlineData(int.MaxValue, (long)int.MaxValue, int.MaxValue, "2147483647 of 2147483647 could not be credited")]
    [InlineData(10, -100L, 0, null)]
    [InlineData(5, 45L, 50, null)]
    public void A_credit_stays_inside_0_to_int_MaxValue_and_says_what_did_not_fit(int balance, long amount, int expected, string? line)
    {
        var log = GameLog.InMemory();
        Assert.Equal(expected, Saturating.Credit(balance, amount, "starCoin", log));
        if (line == null) Assert.Empty(log.Lines);
        else Assert.Contains(log.Lines, l => l.Contains(line));
    }

    /// <summary>
    /// Fractions are cut and not rounded, so 99.9 gives 99. NaN and negatives give 0.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0)]
    [InlineData(-5f, 0)]
    [InlineData(99.9f, 99)]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    public void A_catch_counted_in_floats_becomes_a_whole_count(float caught, int expected) =>
        Assert.Equal(expected, Saturating.Whole(caught));

    /// <summary>
    /// NaN counts differently on each side: as the total it gives 0 and the amount of 5 is not
    /// added, as the amount it leaves the total at 7.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, 15f)]
    [InlineData(2.1e9f, 1e9f, 2147483647f)]
    [InlineData(float.NaN, 5f, 0f)]
    [InlineData(7f, float.NaN, 7f)]
    [InlineData(7f, float.NegativeInfinity, 0f)]
    public void Experience_stays_finite_and_inside_0_to_int_MaxValue(float total, float amount, float expected) =>
        Assert.Equal(expected, Saturating.AddFloat(total, amount));

    [Fact]
    public void A_full_counter_stays_full_and_a_missing_entry_is_left_alone()
    {
        int[] counters = [int.MaxValue, 4];
        Saturating.Increment(counters, 0);
        Saturating.Increment(counters, 1);
        // Index 2 lies past the end of the two counters and must neither throw nor change them.
        Saturating.Increment(counters, 2);
        Assert.Equal([int.MaxValue, 5], counters);
        Assert.Equal(int.MaxValue, Saturating.Add(int.MaxValue, int.MaxValue));
    }
}
