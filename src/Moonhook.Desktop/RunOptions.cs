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

    /// <summary>
    /// The Create option makes the base folder if it is not there yet; a plain lookup would return
    /// an empty path and leave a relative one.
    /// </summary>
    public static string DefaultDataDir() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Moonhook");

    public const string ClockFormat = "yyyy-MM-ddTHH:mm:ss";

    public const int FirstClockYear = 2000, LastClockYear = 2999;

    /// <summary>
    /// A start time for the game's clock. Years 2000–2999 only: the rules add days and years to it, and a
    /// clock within reach of the end of the calendar proves nothing a player will meet.
    /// </summary>
    public static DateTime ParseClock(string text)
    {
        if (!DateTime.TryParseExact(text, ClockFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var t))
            throw new OptionException($"--clock '{text}' is not a local time like 2026-12-22T10:00:00");
        if (t.Year < FirstClockYear || t.Year > LastClockYear)
            throw new OptionException($"--clock '{text}': the year must be {FirstClockYear}–{LastClockYear}");
        return DateTime.SpecifyKind(t, DateTimeKind.Local);
    }

    /// <summary>
    /// A file the run will write at its end (or a command at once): refused up front when it names a
    /// folder, or when its folder cannot be made or written, so a long run never ends in a failed write.
    /// Nothing is created here.
    /// </summary>
    public static void CheckOutputFile(string? path, string option)
    {
        if (path == null) return;
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) throw new OptionException($"{option} '{path}' is a folder; give a file name");
            if (File.Exists(full) && (File.GetAttributes(full) & FileAttributes.ReadOnly) != 0)
                throw new OptionException($"{option} '{path}' is read-only");
            CheckWritableFolder(Path.GetDirectoryName(full)!, option, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new OptionException($"{option} '{path}' cannot be written: {e.Message}");
        }
    }

    /// <summary>A folder the command will write files into: refused when a file stands there or it cannot be written.</summary>
    public static void CheckOutputFolder(string path, string option)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (File.Exists(full)) throw new OptionException($"{option} '{path}' is a file; give a folder");
            CheckWritableFolder(full, option, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new OptionException($"{option} '{path}' cannot be written: {e.Message}");
        }
    }

    // The nearest folder that exists must be a folder we may write in; the missing ones below it are made
    // when the file is written.
    private static void CheckWritableFolder(string folder, string option, string given)
    {
        string? dir = folder;
        while (dir != null && !Directory.Exists(dir))
        {
            if (File.Exists(dir)) throw new OptionException($"{option} '{given}': {dir} is a file, not a folder");
            dir = Path.GetDirectoryName(dir);
        }
        if (dir == null) throw new OptionException($"{option} '{given}': no such folder");
        string probe = Path.Combine(dir, ".write-check-" + Environment.ProcessId);
        File.WriteAllText(probe, "");
        File.Delete(probe);
    }

    /// <summary>The data folder must exist or be creatable, and be writable; nothing else is written here.</summary>
    public static void CheckDataDir(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            // Creating a folder that already exists succeeds even if it is read-only, so only a
            // real write proves access. The process id keeps two running games from sharing a
            // probe file.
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
        try { text = BoundedFile.ReadAllText(path, BoundedFile.ScriptLimit); }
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
