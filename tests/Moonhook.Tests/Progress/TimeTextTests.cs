/*
 * Checks that TimeText writes one fixed date form and reads back both that form and the older
 * culture-dependent ones. The culture tests swap CultureInfo.CurrentCulture for the length of a
 * case and put it back in a finally block, since it would otherwise leak into later tests on that
 * thread. Parse gets the current time and a log as arguments, so its fallback can be checked
 * without a real clock.
 */
using System.Globalization;
using Moonhook.Engine;
using Moonhook.Game.Progress;

namespace Moonhook.Tests.Progress;

public sealed class TimeTextTests
{
    /// <summary>
    /// Lies in 2030, unlike the dates in the readable texts, so a silent fall back to now cannot
    /// pass for a successful read.
    /// </summary>
    private static readonly DateTime Now = new(2030, 1, 2, 3, 4, 5);

    [Fact]
    public void Format_writes_the_fixed_form_whatever_the_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // ar-SA matters here: its default calendar is not Gregorian, so culture-dependent
            // formatting would give another year.
            foreach (string culture in new[] { "en-US", "de-DE", "ko-KR", "ja-JP", "ar-SA" })
            {
                CultureInfo.CurrentCulture = new CultureInfo(culture);
                Assert.Equal("2026-12-22 22:05:09", TimeText.Format(new DateTime(2026, 12, 22, 22, 5, 9)));
            }
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// The order of attempts shows in two cases: 03/04/2026 under en-GB must give 3 April, so the
    /// current culture goes before the invariant form, which would give 4 March. 12/22/2026 under
    /// de-DE has no month 22, so the invariant form reads it.
    /// </summary>
    [Theory]
    // The form this game writes, read under any culture.
    [InlineData("2026-12-22 10:00:00", "de-DE", "2026-12-22 10:00:00")]
    [InlineData("2026-12-22 22:05:09", "en-US", "2026-12-22 22:05:09")]
    [InlineData("2026-02-03 04:05:06", "en-GB", "2026-02-03 04:05:06")]
    [InlineData(" 2026-12-22 10:00:00 ", "ja-JP", "2026-12-22 10:00:00")]
    // Older saves: the device's own default form.
    [InlineData("22.12.2026 10:00:00", "de-DE", "2026-12-22 10:00:00")]
    [InlineData("12/22/2026 10:00:00 AM", "en-US", "2026-12-22 10:00:00")]
    [InlineData("12/22/2026 10:00:00 PM", "en-US", "2026-12-22 22:00:00")]
    [InlineData("03/04/2026 10:00:00", "en-GB", "2026-04-03 10:00:00")]
    [InlineData("2026. 12. 22. 오후 10:00:00", "ko-KR", "2026-12-22 22:00:00")]
    [InlineData("2026/12/22 10:00:00", "ja-JP", "2026-12-22 10:00:00")]
    // Another device's default form that the current culture does not read: the invariant form.
    [InlineData("12/22/2026 10:00:00 AM", "de-DE", "2026-12-22 10:00:00")]
    [InlineData("12/22/2026 10:00:00", "ko-KR", "2026-12-22 10:00:00")]
    public void Parse_reads_the_saved_forms(string text, string culture, string expected)
    {
        var log = GameLog.InMemory();
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Equal(expected, TimeText.Format(TimeText.Parse(text, Now, log)));
        }
        finally { CultureInfo.CurrentCulture = saved; }
        // A readable text must leave no log line, whichever form matched.
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("yesterday")]
    [InlineData("2026-13-45 99:00:00")]
    [InlineData("22.12.2026 25:61:00")]
    public void A_text_that_does_not_read_counts_as_now_with_a_log_line(string? text)
    {
        var log = GameLog.InMemory();
        Assert.Equal(Now, TimeText.Parse(text, Now, log));
        string line = Assert.Single(log.Lines);
        Assert.Contains("taken as now", line);

        // Read again (the day-change rules look at the same texts often): no second line.
        TimeText.Parse(text, Now, log);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Format_and_parse_round_trip_to_the_second()
    {
        var t = new DateTime(2026, 7, 1, 23, 59, 59);
        // The written text holds no fraction, so 23:59:59.400 comes back as 23:59:59.
        Assert.Equal(t, TimeText.Parse(TimeText.Format(t.AddMilliseconds(400)), Now, GameLog.InMemory()));
    }
}
