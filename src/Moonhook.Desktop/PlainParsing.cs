using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Moonhook.Desktop;

/// <summary>
/// Typed options and arguments parsed by our own hooks, so a wrong value gets a line a player can read
/// ("--seed takes a whole number, not 'abc'") instead of the library's message naming .NET types.
/// </summary>
internal static class PlainParsing
{
    public static Option<int> WholeNumber(this Option<int> o) { o.CustomParser = r => Whole(r, o.Name) ?? 0; return o; }
    public static Option<int?> WholeNumber(this Option<int?> o) { o.CustomParser = r => Whole(r, o.Name); return o; }
    public static Argument<int> WholeNumber(this Argument<int> a) { a.CustomParser = r => Whole(r, a.Name) ?? 0; return a; }
    public static Option<float> Number(this Option<float> o) { o.CustomParser = r => Real(r, o.Name); return o; }

    /// <summary>A local start time in the one form the game reads, within the years it handles.</summary>
    public static Option<DateTime?> LocalTime(this Option<DateTime?> o)
    {
        o.CustomParser = r =>
        {
            if (r.Tokens.Count == 0) return null;
            try { return RunOptions.ParseClock(r.Tokens[0].Value); }
            catch (OptionException e) { r.AddError(e.Message); return null; }
        };
        return o;
    }

    private static int? Whole(ArgumentResult r, string name)
    {
        if (r.Tokens.Count == 0) return null;
        string text = r.Tokens[0].Value;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)) return v;
        r.AddError(long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _)
            ? $"{name} takes a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'"
            : $"{name} takes a whole number, not '{text}'");
        return null;
    }

    private static float Real(ArgumentResult r, string name)
    {
        if (r.Tokens.Count == 0) return 0f;
        string text = r.Tokens[0].Value;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)) return v;
        r.AddError($"{name} takes a number such as 2.5, not '{text}'");
        return 0f;
    }
}
