using System.Globalization;

namespace Moonhook.Game.Progress.Level;

/// <summary>
/// The numbers of levelling: the cap, the experience a level costs, the stat steps, the rounding that
/// keeps the stats on three decimals, the badge of a level and the text form of the numbers shown.
/// </summary>
public static class LevelStats
{
    /// <summary>The highest level; a player at it collects experience but rises no further.</summary>
    public const int MaxLevel = 99;
    public const float ExpPerLevel = 125f;

    public const float GravityStep = 0.01f;
    /// <summary>Taken only at levels divisible by <see cref="SensitivityEvery"/>.</summary>
    public const float SensitivityStep = 0.01f;
    public const int SensitivityEvery = 10;
    public const float LoseStep = -0.005f;
    public const float GetStep = 0.01f;
    public const float RedStep = 0.02f;

    /// <summary>Fifty badges, one for every two levels.</summary>
    public const int BadgeCount = 50;

    /// <summary>"level_badge_00" to "level_badge_49", built once so the per-frame badge never allocates.</summary>
    public static readonly string[] BadgeSprites = MakeBadgeSprites();

    /// <summary>Experience needed to rise from <paramref name="level"/> to the next.</summary>
    public static float ExpFor(int level) => ExpPerLevel * level;

    /// <summary>
    /// Repeated float steps drift (0.1 + 0.02 is not the float nearest 0.12), so after each step a stat
    /// goes back to three decimals: rounded in double precision, halves to even, then stored as a float.
    /// </summary>
    public static float RoundStat(float value) => (float)Math.Round((double)value, 3, MidpointRounding.ToEven);

    /// <summary>Badge of a level: levels 1 and 2 badge 0, 3 and 4 badge 1, … 99 badge 49; out-of-range levels keep to the ends.</summary>
    public static int BadgeIndex(int level, int badgeCount = BadgeCount)
    {
        if (badgeCount <= 0) return 0;
        int i = (level - 1) / 2;
        return i < 0 ? 0 : i >= badgeCount ? badgeCount - 1 : i;
    }

    /// <summary>A float as the player reads it: at most seven significant digits, no trailing zeros (1.5, 2, -0.5).</summary>
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // The five stats as the level-up popup writes them; the profile's sensitivity uses its own scale.
    public static string GravityText(float gravity) => "+" + Number(gravity * 100);
    public static string SensitivityText(float sensitivity, int scale) => "+" + Number(sensitivity * scale);
    public static string LoseText(float lose) => Number(lose * 100) + "%";
    public static string GetText(float get) => Number(get * 100) + "%";
    public static string RedText(float red) => Number(red * 10) + "%";

    private static string[] MakeBadgeSprites()
    {
        var names = new string[BadgeCount];
        for (int i = 0; i < names.Length; i++) names[i] = "level_badge_" + i.ToString("00", CultureInfo.InvariantCulture);
        return names;
    }
}
