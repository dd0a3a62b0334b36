using System.Runtime.InteropServices;
using Moonhook.Engine;

namespace Moonhook.Desktop;

/// <summary>Recording a session (--record) and playing one again (--replay).</summary>
public static class Replays
{
    private static volatile bool stopRequested;

    /// <summary>Ctrl+C or a terminate signal during a recording: the loop ends and the recording is finished.</summary>
    public static bool StopRequested => stopRequested;

    public static Recording Load(string path)
    {
        string text;
        try { text = BoundedFile.ReadAllText(path, BoundedFile.ScriptLimit); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or UnreadableFileException)
        {
            throw new OptionException($"--replay '{path}' cannot be read: {e.Message}");
        }
        try { return RecordingFormat.Parse(text); }
        catch (RecordingException e) { throw new OptionException($"--replay {path} {e.Message}"); }
    }

    /// <summary>The recorded seed, clock, language and input, on a fresh temporary data folder holding the recorded files.</summary>
    public static RunOptions ForReplay(RunOptions given, Recording recording)
    {
        string folder = Path.Combine(Path.GetTempPath(), "moonhook-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        foreach (var f in recording.Files) File.WriteAllBytes(Path.Combine(folder, f.Name), f.Content);
        return given with
        {
            DataDir = folder,
            Seed = recording.Seed,
            Clock = recording.Clock,
            SystemLanguage = recording.Language,
            Script = recording.Input,
            Frames = recording.Frames,
            Replay = recording,
        };
    }

    /// <summary>A recording needs every start value written down: what was not given is chosen now.</summary>
    public static RunOptions ForRecord(RunOptions given)
    {
        var now = DateTime.Now;
        return given with
        {
            Seed = given.Seed ?? Random.Shared.Next(),
            Clock = given.Clock ?? new DateTime(now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second, DateTimeKind.Local),
            SystemLanguage = given.SystemLanguage ?? DesktopShell.DetectLanguage(),
        };
    }

    /// <summary>Starts the recording with the data folder's files as they are before the game reads them.</summary>
    public static RecordingWriter? Open(RunOptions options, GameLog log)
    {
        if (options.RecordPath == null) return null;
        var files = RecordingFormat.ReadFolder(options.DataDir);
        var writer = new RecordingWriter(options.RecordPath, GameRun.AppVersion, options.Seed!.Value, options.Clock!.Value, options.SystemLanguage!, files);
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; stopRequested = true; };
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            terminate ??= PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stopRequested = true; });
        log.Info($"recording into {options.RecordPath} ({files.Count} files of the data folder embedded)");
        return writer;
    }

    private static PosixSignalRegistration? terminate;

    /// <summary>Says so when the recording was made by another version; the replay goes on all the same.</summary>
    public static void WarnOnVersion(RunOptions options, GameLog log)
    {
        if (options.Replay is not { } r) return;
        if (r.GameVersion != GameRun.AppVersion)
            log.Warning($"replay: this recording was made by Moonhook {r.GameVersion}, this is {GameRun.AppVersion}; it is played all the same and may end differently");
        log.Info($"replay: {r.Frames} frames, seed {r.Seed}, clock {RecordingFormat.FormatClock(r.Clock)}, language {r.Language}, {r.Files.Count} files, data folder {options.DataDir}");
    }

    public static void RemoveFolder(RunOptions options)
    {
        if (options.Replay == null) return;
        try { Directory.Delete(options.DataDir, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
