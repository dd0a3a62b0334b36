using Moonhook.Engine;

namespace Moonhook.Game.Audio;

/// <summary>
/// One stored volume: read once when a sound component is created, written again only when the slider has
/// moved, which keeps the preference file from being rewritten every frame.
/// </summary>
internal sealed class VolumePreference(IPreferences preferences, string key)
{
    public const float Default = 1f;

    private float stored;

    public string Key => key;

    public float Load()
    {
        // A hand-edited file may hold anything; a volume is a fraction.
        float v = preferences.GetFloat(key, Default);
        stored = float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : Default;
        return stored;
    }

    public void Store(float value)
    {
        // An absent key reads as full volume, so a slider left at 1 on a first launch writes nothing either.
        if (value.Equals(stored)) return;
        stored = value;
        preferences.SetFloat(key, value);
    }
}
