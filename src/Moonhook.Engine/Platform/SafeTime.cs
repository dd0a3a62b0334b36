namespace Moonhook.Engine;

/// <summary>
/// Date-time arithmetic that survives any clock the system may report. DateTime throws when a sum leaves
/// 0001-01-01 … 9999-12-31 and a system clock set back makes spans negative; these helpers work in 64-bit
/// ticks and seconds, clamp to the range DateTime holds and never throw.
/// </summary>
public static class SafeTime
{
    private const long MaxTicks = 3155378975999999999; // DateTime.MaxValue.Ticks
    private const long MaxSeconds = MaxTicks / TimeSpan.TicksPerSecond;

    /// <summary>Whole seconds since 0001-01-01 00:00:00 of the same clock.</summary>
    public static long Seconds(DateTime t) => t.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The time <paramref name="seconds"/> after 0001-01-01, clamped to what DateTime holds.</summary>
    public static DateTime FromSeconds(long seconds, DateTimeKind kind = DateTimeKind.Local) =>
        new(Math.Clamp(seconds, 0, MaxSeconds) * TimeSpan.TicksPerSecond, kind);

    /// <summary><paramref name="t"/> plus a number of seconds (fractions kept), clamped; NaN adds nothing.</summary>
    public static DateTime Add(DateTime t, double seconds)
    {
        if (double.IsNaN(seconds)) return t;
        double ticks = seconds * TimeSpan.TicksPerSecond;
        // Compared as doubles first: a huge or infinite span cannot be converted to long ticks.
        if (ticks >= MaxTicks - t.Ticks) return new DateTime(MaxTicks, t.Kind);
        if (ticks <= -t.Ticks) return new DateTime(0, t.Kind);
        return new DateTime(t.Ticks + (long)ticks, t.Kind);
    }

    /// <summary><paramref name="t"/> plus a span, clamped.</summary>
    public static DateTime Add(DateTime t, TimeSpan span)
    {
        long d = span.Ticks;
        if (d >= MaxTicks - t.Ticks) return new DateTime(MaxTicks, t.Kind);
        if (d <= -t.Ticks) return new DateTime(0, t.Kind);
        return new DateTime(t.Ticks + d, t.Kind);
    }

    /// <summary><paramref name="t"/> plus whole days, clamped.</summary>
    public static DateTime AddDays(DateTime t, long days)
    {
        const long dayTicks = TimeSpan.TicksPerDay;
        if (days >= (MaxTicks - t.Ticks) / dayTicks + 1) return new DateTime(MaxTicks, t.Kind);
        if (days <= -(t.Ticks / dayTicks) - 1) return new DateTime(0, t.Kind);
        return new DateTime(Math.Clamp(t.Ticks + days * dayTicks, 0, MaxTicks), t.Kind);
    }

    /// <summary>
    /// The time from <paramref name="earlier"/> to <paramref name="now"/>, never negative: a clock set back
    /// gives zero, not a span that a rule would subtract or count down from.
    /// </summary>
    public static TimeSpan Since(DateTime earlier, DateTime now)
    {
        // Both tick counts lie in 0…MaxTicks, so the difference fits in 64 bits.
        long d = now.Ticks - earlier.Ticks;
        return d > 0 ? new TimeSpan(d) : TimeSpan.Zero;
    }

    /// <summary>Whole seconds of <see cref="Since"/>.</summary>
    public static long WholeSeconds(DateTime earlier, DateTime now) => Since(earlier, now).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Whole calendar days from the date of <paramref name="earlier"/> to the date of <paramref name="now"/>, never negative.</summary>
    public static long DaysBetween(DateTime earlier, DateTime now) =>
        Math.Max(0, now.Ticks / TimeSpan.TicksPerDay - earlier.Ticks / TimeSpan.TicksPerDay);
}
