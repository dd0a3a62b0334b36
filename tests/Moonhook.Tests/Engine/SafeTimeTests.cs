/*
 * Checks that SafeTime gives a clamped result where plain DateTime arithmetic would throw, and
 * that ManualClock stops at the last moment in the same way. Sums feeds the additions in seconds;
 * spans, day counts and conversions are checked directly.
 */
using Moonhook.Engine;

namespace Moonhook.Tests.Engine;

/// <summary>Clock arithmetic at the two ends of what DateTime holds, and with a clock set back.</summary>
public sealed class SafeTimeTests
{
    private static readonly DateTime First = DateTime.MinValue;
    private static readonly DateTime Last = DateTime.MaxValue;

    /// <summary>
    /// DateTime.MaxValue is one tick short of the year 10000, so 23:59:59 plus 1 second already
    /// passes it and clamps. Infinities clamp to their own end, while NaN has no direction and
    /// leaves the time unchanged.
    /// </summary>
    public static TheoryData<DateTime, double, DateTime> Sums => new()
    {
        { new DateTime(2026, 12, 22, 10, 0, 0), 90, new DateTime(2026, 12, 22, 10, 1, 30) },
        { new DateTime(9999, 12, 31, 23, 59, 59), 1, Last },
        { new DateTime(9999, 12, 31, 23, 59, 59), 1e300, Last },
        { Last, double.PositiveInfinity, Last },
        { new DateTime(1, 1, 1, 0, 0, 1), -2, First },
        { First, double.NegativeInfinity, First },
        { new DateTime(2026, 1, 1), double.NaN, new DateTime(2026, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void Adding_seconds_clamps_to_the_ends_and_never_throws(DateTime t, double seconds, DateTime expected) =>
        Assert.Equal(expected, SafeTime.Add(t, seconds));

    [Fact]
    public void Spans_and_days_are_never_negative_and_hold_the_whole_range()
    {
        Assert.Equal(TimeSpan.Zero, SafeTime.Since(Last, First));
        Assert.Equal(Last.Ticks, SafeTime.Since(First, Last).Ticks);
        // The range is 3,652,059 days of 86,400 seconds less one tick, so dropping the fraction
        // gives one second less than the full product.
        Assert.Equal(315537897599L, SafeTime.WholeSeconds(First, Last));
        Assert.Equal(0, SafeTime.DaysBetween(new DateTime(2026, 12, 23), new DateTime(2026, 12, 22, 23, 0, 0)));
        // Calendar dates are counted, not spans of 24 hours: one second across midnight makes a
        // day.
        Assert.Equal(1, SafeTime.DaysBetween(new DateTime(2026, 12, 22, 23, 59, 59), new DateTime(2026, 12, 23)));
        Assert.Equal(Last.Date, SafeTime.AddDays(Last, long.MaxValue).Date);
        Assert.Equal(First, SafeTime.AddDays(First, long.MinValue));
        Assert.Equal(Last.Ticks - Last.Ticks % TimeSpan.TicksPerSecond, SafeTime.FromSeconds(long.MaxValue).Ticks);
        Assert.Equal(Last, SafeTime.Add(new DateTime(9999, 12, 31), TimeSpan.MaxValue));
        Assert.Equal(First, SafeTime.Add(new DateTime(1, 1, 2), TimeSpan.MinValue));
    }

    [Fact]
    public void A_manual_clock_stands_still_at_the_end_of_time()
    {
        var clock = new ManualClock(new DateTime(9999, 12, 31, 23, 59, 59));
        // The 120 steps add up to two seconds with only one left, so about half of them run
        // against the end.
        for (int i = 0; i < 120; i++) clock.Advance(1 / 60.0);
        Assert.Equal(Last, clock.Now);
    }
}
