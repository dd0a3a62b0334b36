using System.Globalization;
using Moonhook.Game.Daily;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Daily;

public class DayRulesTests
{
    private static DateTime T(string s) => DateTime.ParseExact(s, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    // reference, start → a new day for the connection reward and the daily resets
    [Theory]
    [InlineData("2026-12-05 23:50:00", "2026-12-06 00:10:00", true)]    // the date changed
    [InlineData("2026-12-31 20:00:00", "2027-01-01 08:00:00", true)]    // over a year's end (the day of month fell)
    [InlineData("2026-01-31 20:00:00", "2026-02-01 20:30:00", true)]    // a whole day
    [InlineData("2026-12-22 10:00:00", "2026-12-22 23:59:00", false)]
    [InlineData("2026-12-22 10:00:00", "2026-11-23 10:00:00", false)]   // clock set back into a month with a higher day number
    [InlineData("2026-12-22 10:00:00", "2026-12-22 10:00:00", false)]
    [InlineData("0001-01-01 00:00:00", "2026-12-22 10:00:00", true)]
    public void A_new_day_is_a_later_date_or_a_whole_day(string reference, string start, bool newDay)
    {
        Assert.Equal(newDay, DayRules.IsNewDay(T(reference), T(start)));
    }

    // reference, start → whole day (the day quests' 24 hours)
    [Theory]
    [InlineData("2026-12-21 10:00:00", "2026-12-22 09:00:00", false)]   // 23 hours, a later date
    [InlineData("2026-12-21 10:00:00", "2026-12-22 10:00:00", true)]
    [InlineData("2026-12-22 10:00:00", "2026-11-22 10:00:00", false)]   // a month back
    public void A_whole_day_is_24_hours_forward(string reference, string start, bool whole)
    {
        Assert.Equal(whole, DayRules.HasWholeDay(T(reference), T(start)));
    }

    [Theory]
    [InlineData("2026-12-20 10:00:00", "2026-12-22 13:04:59", 183840L)]        // 2 d 3 h 4 min; the 59 s do not count
    [InlineData("2026-12-22 10:20:00", "2026-12-22 11:50:50", 5400L)]          // 90 minutes
    [InlineData("2026-12-22 10:00:00", "2026-12-21 10:00:00", 0L)]             // clock set back
    [InlineData("2026-12-22 10:00:00", "2026-12-22 10:00:59", 0L)]
    [InlineData("0001-01-01 00:00:00", "2026-12-22 10:00:00", 63933530400L)]   // days × 86400 past 32 bits
    public void The_catch_up_counts_days_hours_and_minutes_never_below_zero(string reference, string start, long seconds)
    {
        Assert.Equal(seconds, DayRules.CatchUpSeconds(T(reference), T(start)));
    }

    // waiting, timer, wait, elapsed → timer
    [Theory]
    [InlineData(true, 40000f, 43200f, 183840L, 0f)]          // long closed: due
    [InlineData(true, 7200f, 7200f, 5400L, 1800f)]
    [InlineData(true, 7200f, 7200f, 0L, 7200f)]              // clock set back: nothing counted
    [InlineData(true, 43200f, 43200f, 63933530400L, 0f)]     // a reference of year 1 makes it due
    [InlineData(false, 12f, 43200f, 5400L, 43200f)]          // not waiting: holds its full wait
    public void A_timer_catches_up_only_while_it_waits(bool waiting, float time, float wait, long elapsed, float expected)
    {
        Assert.Equal(expected, DayRules.CatchUpTimer(waiting, time, wait, elapsed));
    }

    [Theory]
    [InlineData(100f, 7200f, 100f)]
    [InlineData(7200f, 7200f, 7200f)]
    [InlineData(50000f, 7200f, 7200f)]
    [InlineData(-3f, 7200f, 7200f)]
    [InlineData(float.NaN, 7200f, 7200f)]
    [InlineData(float.PositiveInfinity, 43200f, 43200f)]
    public void A_saved_timer_that_is_no_wait_of_its_reward_counts_as_the_full_wait(float time, float wait, float expected)
    {
        Assert.Equal(expected, DayRules.FitTimer(time, wait));
    }

    [Theory]
    [InlineData(3725.5f, "1 : 2 : 5")]
    [InlineData(43200f, "12 : 0 : 0")]
    [InlineData(59.99f, "0 : 0 : 59")]
    [InlineData(0.4f, "0 : 0 : 0")]
    [InlineData(90000f, "1 : 0 : 0")]        // hours are taken modulo 24
    public void A_countdown_reads_hours_minutes_and_seconds_without_leading_zeros(float t, string text)
    {
        Assert.Equal(text, Gamemanager.CountdownText(t));
    }
}
