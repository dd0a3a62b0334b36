/*
 * Keeps float preferences in a dictionary owned by the instance, so they vanish with it; setting
 * an existing key replaces its value.
 */
namespace Moonhook.Engine;

/// <summary>Preferences that live in memory only.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, float> values = new();
    public bool HasKey(string key) => values.ContainsKey(key);
    public float GetFloat(string key, float defaultValue) => values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetFloat(string key, float value) => values[key] = value;
}
