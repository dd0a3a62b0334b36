namespace Moonhook.Engine;

/// <summary>Stored key-value preferences with float values.</summary>
public interface IPreferences
{
    bool HasKey(string key);
    float GetFloat(string key, float defaultValue);
    void SetFloat(string key, float value);
}
