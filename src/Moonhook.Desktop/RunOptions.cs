using System.Globalization;
using Moonhook.Engine;

namespace Moonhook.Desktop;

/// <summary>The checked options of one run of the game.</summary>
public sealed record RunOptions
{
    public required string DataDir { get; init; }
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    public DateTime? Clock { get; init; }
    public string? SystemLanguage { get; init; }
    public IReadOnlyList<ScriptCommand>? Script { get; init; }
    public string? StatePath { get; init; }
    public string? FontPath { get; init; }
    /// <summary>File the session is recorded into.</summary>
    public string? RecordPath { get; init; }
    /// <summary>Development run: content is read from the checkout and reloaded when it changes.</summary>
    public bool Dev { get; init; }
    /// <summary>The recording this run plays again.</summary>
    public Recording? Replay { get; init; }

    /// <summary>The window reads the real mouse, keys and focus (not when a fixed-length or replayed run ignores them).</summary>
    public bool ReadsRealInput => Replay == null && (Frames == null || RecordPath != null);

    public static string DefaultDataDir() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Moonhook");

    public const string ClockFormat = "yyyy-MM-ddTHH:mm:ss";

    public static DateTime ParseClock(string text) =>
        DateTime.TryParseExact(text, ClockFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var t)
            ? DateTime.SpecifyKind(t, DateTimeKind.Local)
            : throw new OptionException($"--clock '{text}' is not a local time like 2026-12-22T10:00:00");

    /// <summary>The data folder must exist or be creatable, and be writable; nothing else is written here.</summary>
    public static void CheckDataDir(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            string probe = Path.Combine(dir, ".write-check-" + Environment.ProcessId);
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new OptionException($"--data-dir '{dir}' cannot be used: {e.Message}");
        }
    }

    public static IReadOnlyList<ScriptCommand> LoadScript(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new OptionException($"--script '{path}' cannot be read: {e.Message}");
        }
        try { return ScriptParser.Parse(text); }
        catch (ScriptException e) { throw new OptionException($"--script {path}: {e.Message}"); }
    }
}

/// <summary>A bad command-line value: one line for the user, exit code 2.</summary>
public sealed class OptionException(string message) : Exception(message);
