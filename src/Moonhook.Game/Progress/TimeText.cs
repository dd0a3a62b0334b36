using System.Globalization;
using Moonhook.Engine;

namespace Moonhook.Game.Progress;

/// <summary>
/// The saved date-time texts (<c>lastConTime</c>…, <c>nowConTime</c>): local time to the second. They are
/// written in one fixed form so that a save reads back the same whatever the device's regional settings
/// become; reading also accepts the platform's default forms (the current culture's and the invariant
/// culture's general date and time), which older saves hold.
/// </summary>
public static class TimeText
{
    public const string Pattern = "yyyy-MM-dd HH:mm:ss";

    public static string Format(DateTime local) => local.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>
    /// The local date-time of a saved text. A text that no form reads (empty, damaged) counts as
    /// <paramref name="now"/>, with one log line per distinct text.
    /// </summary>
    public static DateTime Parse(string? text, DateTime now, GameLog log)
    {
        if (TryParse(text, out DateTime value)) return value;
        log.Once("time-text:" + text, LogLevel.Warning, $"time text \"{text}\" does not read as a date and time; taken as now");
        return now;
    }

    public static bool TryParse(string? text, out DateTime value)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        string t = text.Trim();
        return DateTime.TryParseExact(t, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out value)
            || DateTime.TryParse(t, CultureInfo.CurrentCulture, DateTimeStyles.None, out value)
            || DateTime.TryParse(t, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
    }
}
