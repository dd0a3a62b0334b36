using Moonhook.Engine;

namespace Moonhook.Game.Daily;

/// <summary>
/// The calendar arithmetic of the first-frame day check, as pure functions of a reference time and the
/// now-time, so every rule can be tried with a fixed clock.
/// </summary>
public static class DayRules
{
    /// <summary>
    /// At least one whole 24-hour period lies between the reference and now. A clock set back gives a
    /// negative span, which is never a whole day.
    /// </summary>
    public static bool HasWholeDay(DateTime reference, DateTime now) => SafeTime.Since(reference, now).Days >= 1;

    /// <summary>
    /// Now falls on a later calendar date than the reference. Comparing dates, not days of the month,
    /// counts a month's or year's end (the 31st, then the 1st) and never a clock set back into an
    /// earlier month with a higher day number.
    /// </summary>
    public static bool IsLaterDate(DateTime reference, DateTime now) => SafeTime.DaysBetween(reference, now) > 0;

    /// <summary>A new day for the daily resets: a whole day has passed, or the date has changed.</summary>
    public static bool IsNewDay(DateTime reference, DateTime now) => HasWholeDay(reference, now) || IsLaterDate(reference, now);

    /// <summary>
    /// Seconds a waiting timer loses for the time between two starts: the span's whole days, hours and
    /// minutes (its seconds are not counted). Days are multiplied in 64 bits, so a reference of year 1
    /// gives a huge span rather than a wrapped one; a span below zero (clock set back) counts as 0.
    /// </summary>
    public static long CatchUpSeconds(DateTime reference, DateTime now)
    {
        var span = SafeTime.Since(reference, now);
        return span.Days * 86400L + span.Hours * 3600L + span.Minutes * 60L;
    }

    /// <summary>
    /// A free reward's timer after the catch-up: a waiting one loses <paramref name="elapsed"/> seconds
    /// (down to 0, which the next frame turns into "available"); one that is not waiting starts from its
    /// full wait when it is next taken, so it holds that wait.
    /// </summary>
    public static float CatchUpTimer(bool waiting, float time, float wait, long elapsed)
    {
        if (!waiting) return wait;
        double left = (double)time - elapsed;
        return left <= 0 ? 0f : (float)left;
    }

    /// <summary>
    /// A saved timer fitted to its reward: one that is not a finite number, is negative or exceeds the
    /// reward's wait counts as that wait.
    /// </summary>
    public static float FitTimer(float time, float wait) => float.IsFinite(time) && time >= 0f && time <= wait ? time : wait;

    // GetHour/GetMinute/GetSecond: the whole part of the remainders, cut toward zero.
    public static int Hour(float t) => (int)((t / 3600f) % 24f);
    public static int Minute(float t) => (int)((t / 60f) % 60f);
    public static int Second(float t) => (int)(t % 60f);
}
