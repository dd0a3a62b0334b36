/*
 * Holds float settings in a dictionary that is filled once, by the constructor, and read from
 * memory after that. Loading goes through BoundedFile, which refuses folders, devices and
 * oversized files, and a refused or malformed file is renamed by AtomicFile so that a later save
 * starts a new one. Each changed value rewrites the whole dictionary at once, so there is no
 * separate save call.
 */
using System.Globalization;
using System.Text.Json;

namespace Moonhook.Engine;

/// <summary>
/// Float preferences in one small JSON file of the data folder, written atomically and only when a value
/// changes. A damaged file means defaults, a log line, and the damaged file kept aside.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    private readonly string path;
    private readonly GameLog log;
    private readonly Dictionary<string, float> values = new();

    public FilePreferences(string path, GameLog log, DateTime now)
    {
        this.path = path;
        this.log = log;
        // No file leaves the dictionary empty without a warning; a folder at the path goes on, so
        // that the read refuses it and it is moved aside.
        if (!File.Exists(path) && !Directory.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(BoundedFile.ReadAllText(path, BoundedFile.PreferencesLimit));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object of values");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                // A value that is not a finite number costs its own key only.
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetDouble(out double d) && float.IsFinite((float)d))
                    values[p.Name] = (float)d;
                else
                    log.Warning($"preferences: {p.Name} {Shorten(p.Value.GetRawText())} is not a number; it keeps its default");
            }
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException or InvalidOperationException)
        {
            // Drops entries read before the failure, so that every key falls back to the caller's
            // default.
            values.Clear();
            string kept = TryKeepAside(now);
            log.Warning($"preferences: {path} is damaged ({e.Message}); using defaults, the damaged file is kept as {kept}");
        }
    }

    private static string Shorten(string text) => text.Length <= 24 ? text : text[..24] + "…";

    private string TryKeepAside(DateTime now)
    {
        // If the move fails, the unchanged path is returned and the warning still names where the
        // file is.
        try { return AtomicFile.KeepAside(path, now); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return path; }
    }

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public string FilePath => path;

    public bool HasKey(string key) => values.ContainsKey(key);

    public float GetFloat(string key, float defaultValue) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetFloat(string key, float value)
    {
        // An absent key is written even when its value equals the caller's default.
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(values, Indented));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The new value stays in memory, and the next changed value writes the full set again;
            // the key limits this warning to one per log.
            log.Once("prefs-write", LogLevel.Warning, $"preferences: cannot write {path}: {e.Message}");
        }
    }

    public override string ToString() => string.Join(", ", values.Select(kv => kv.Key + "=" + kv.Value.ToString(CultureInfo.InvariantCulture)));
}
