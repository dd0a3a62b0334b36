namespace Moonhook.Game.Languages;

/// <summary>
/// The language codes and the rules that turn the chosen code into a table. Codes compare exactly:
/// "ko" or "Ja" are not Korean or Japanese, and anything unknown reads as English.
/// </summary>
public static class LangCodes
{
    public const string English = "EN";
    public const string Korean = "KO";
    public const string Japanese = "JA";

    /// <summary>The code a language button stores: "KO" and "JA" as given, everything else "EN".</summary>
    public static string Choose(string? lang) => lang switch
    {
        Korean => Korean,
        Japanese => Japanese,
        _ => English,
    };

    /// <summary>
    /// Whether the device's system language is Korean: "ko", "ko-KR", "ko_KR", "kor" in any case.
    /// </summary>
    /// <summary>
    /// The language a system language asks for: Korean and Japanese by their codes, English otherwise.
    /// The loading screen uses it, as it shows before the saved choice is read.
    /// </summary>
    public static string FromSystemLanguage(string? systemLanguage)
    {
        if (IsKoreanSystemLanguage(systemLanguage)) return Korean;
        var s = (systemLanguage ?? "").AsSpan().Trim();
        return s.StartsWith("ja", StringComparison.OrdinalIgnoreCase) ? Japanese : English;
    }

    public static bool IsKoreanSystemLanguage(string? systemLanguage)
    {
        if (string.IsNullOrEmpty(systemLanguage)) return false;
        var s = systemLanguage.AsSpan().Trim();
        int cut = s.IndexOfAny('-', '_');
        var primary = cut < 0 ? s : s[..cut];
        return primary.Equals("ko", StringComparison.OrdinalIgnoreCase) || primary.Equals("kor", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Font hint for labels showing a table of this code under the three-language rule.</summary>
    public static string FontHint(string? lang) => lang switch
    {
        Korean => "ko",
        Japanese => "ja",
        _ => "en",
    };
}
