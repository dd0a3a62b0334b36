using Moonhook.Engine;

namespace Moonhook.Game.Access;

/// <summary>
/// The accessibility choices, kept in the preferences file: the colour-blind palette, reduced motion,
/// the interface size and the subtitle size. A stored value outside its choices (a hand edit) is logged
/// once and read as the default; the other choices keep theirs.
/// </summary>
public sealed class AccessSettings
{
    public const string ColourSafeKey = "colourSafe", ReducedMotionKey = "reducedMotion", UiScaleKey = "uiScale", SubtitleSizeKey = "subtitleSize";
    /// <summary>The sizes offered for the interface and the subtitles, in the order a press steps through them.</summary>
    public static readonly float[] Sizes = [1f, 1.25f, 1.5f];

    private readonly IPreferences preferences;

    public AccessSettings(IPreferences preferences, GameLog log)
    {
        this.preferences = preferences;
        colourSafe = ReadSwitch(ColourSafeKey, log);
        reducedMotion = ReadSwitch(ReducedMotionKey, log);
        uiScale = ReadSize(UiScaleKey, log);
        subtitleSize = ReadSize(SubtitleSizeKey, log);
    }

    public bool colourSafe { get; private set; }
    public bool reducedMotion { get; private set; }
    public float uiScale { get; private set; }
    public float subtitleSize { get; private set; }
    /// <summary>Counts changes, so what follows a choice redoes its work only when one changed.</summary>
    public int version { get; private set; }

    public void SetColourSafe(bool on)
    {
        colourSafe = on;
        Store(ColourSafeKey, on ? 1f : 0f);
    }

    public void SetReducedMotion(bool on)
    {
        reducedMotion = on;
        Store(ReducedMotionKey, on ? 1f : 0f);
    }

    public void SetUiScale(float size)
    {
        uiScale = Checked(size);
        Store(UiScaleKey, size);
    }

    public void SetSubtitleSize(float size)
    {
        subtitleSize = Checked(size);
        Store(SubtitleSizeKey, size);
    }

    /// <summary>The next of <see cref="Sizes"/> after this one, back to the first after the last.</summary>
    public static float NextSize(float size) => Sizes[(Array.IndexOf(Sizes, size) + 1) % Sizes.Length];

    private static float Checked(float size) =>
        Array.IndexOf(Sizes, size) >= 0 ? size : throw new ArgumentOutOfRangeException(nameof(size), size, "not one of the offered sizes");

    private void Store(string key, float value)
    {
        version++;
        preferences.SetFloat(key, value);
    }

    private bool ReadSwitch(string key, GameLog log)
    {
        if (!preferences.HasKey(key)) return false;
        float v = preferences.GetFloat(key, 0f);
        if (v is 0f or 1f) return v == 1f;
        log.Warning($"preferences: {key} is {v.ToString(System.Globalization.CultureInfo.InvariantCulture)}, not 0 or 1; using off");
        return false;
    }

    private float ReadSize(string key, GameLog log)
    {
        if (!preferences.HasKey(key)) return 1f;
        float v = preferences.GetFloat(key, 1f);
        if (Array.IndexOf(Sizes, v) >= 0) return v;
        log.Warning($"preferences: {key} is {v.ToString(System.Globalization.CultureInfo.InvariantCulture)}, not one of 1, 1.25, 1.5; using 1");
        return 1f;
    }
}
