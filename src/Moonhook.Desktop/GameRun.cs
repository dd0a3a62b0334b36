/*
 * Plays one session from ready-made options and turns its outcome into the process exit code. Run
 * sets up the log, the save backup, the recorder and the content in that order, then passes
 * control either to the window host or to the headless loop below. That loop drives clock, sound
 * and scenes from one frame counter. EndReason and Finish close a session: the first words the
 * recording's ending, the second writes the state dump and unloads the scene. Exceptions that
 * leave either path end in Run's catches, which log them and close the recording with a reason.
 */
using System.Reflection;
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Hosting;

namespace Moonhook.Desktop;

/// <summary>One run of the game from the command line, in the window or headless.</summary>
public static class GameRun
{
    /// <summary>
    /// Length of one step in seconds. The headless loop gives this same value to the game, the
    /// clock and the audio time, so the three stay together.
    /// </summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// Cuts the informational version at the first plus sign, so "1.4.0+abc" shows as "1.4.0".
    /// Without that attribute it takes three parts of the assembly version, and "0.0.0" if that is
    /// missing too.
    /// </summary>
    public static string AppVersion =>
        typeof(GameRun).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? typeof(GameRun).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>
    /// Gives back the run's own exit code, ExitBadInput for damaged content or a script error, and
    /// 1 for any other exception that reaches it.
    /// </summary>
    public static int Run(RunOptions options)
    {
        // Declared outside the try so that it closes last: the catches still write to it and the
        // recorder is disposed before it.
        using var log = new GameLog(Path.Combine(options.DataDir, "moonhook.log"), Console.Error);
        Engine.Debug.sink = log;
        // A fault on another thread ends the game the same way, not with the runtime's raw trace.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            log.Error("unhandled exception, the game stops", (Exception)e.ExceptionObject);
            // Environment.Exit does not unwind Run, so its using never closes the log; it has to
            // be closed here.
            log.Dispose();
            Environment.Exit(1);
        };
        log.Info($"Moonhook {AppVersion}, data folder {options.DataDir}{(options.Seed is int s ? $", seed {s}" : "")}");
        Replays.WarnOnVersion(options, log);
        // Lives outside the try so that the catches can write an ending and the finally can
        // dispose it. It stays null when opening fails.
        RecordingWriter? recorder = null;
        try
        {
            // Copies the saves before the game starts and can change them. A replay skips this.
            if (options.Replay == null) KeepBackup(options.DataDir, log);
            recorder = Replays.Open(options, log);
            // Comes before the content is located because a development run first sets
            // ContentFolder.Chosen. Otherwise the watcher is null, which using accepts.
            using var watcher = StartLiveContent(options, log, recorder != null);
            // A bad content table stops the game before the window opens, with one line naming it.
            string content = ContentFolder.Locate();
            GameContent.Load(content);
            CheckTextFiles(content);
            return options.Headless ? RunHeadless(options, log, recorder) : WindowHost.Run(options, log, recorder);
        }
        catch (GameContentException e)
        {
            log.Error("the game's content is damaged: " + e.Message);
            recorder?.End("the game's content is damaged");
            return Program.ExitBadInput;
        }
        catch (ScriptException e)
        {
            log.Error(e.Message);
            recorder?.End(e.Message);
            return Program.ExitBadInput;
        }
        catch (Exception e)
        {
            log.Error("unhandled exception, the game stops", e);
            // The crashing frame is in the recording, so its replay crashes the same way.
            recorder?.End($"crashed ({e.GetType().Name}: {e.Message})");
            return 1;
        }
        finally
        {
            recorder?.Dispose();
        }
    }

    /// <summary>Each start keeps a copy of the saves as they were (the newest few; see 'save backups').</summary>
    private static void KeepBackup(string dataDir, GameLog log)
    {
        try
        {
            // A null result means no copy was made and nothing is logged. A disk or permission
            // error only warns, so it does not keep the game from starting.
            if (Game.Progress.SaveBackups.Make(dataDir, "start", DateTime.Now) is string made)
                log.Info($"save: the saves as they were at this start are kept in {made}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"save: no backup at this start: {e.Message}");
        }
    }

    /// <summary>The language texts are read while the game runs; one that is not a small regular file stops it here.</summary>
    private static void CheckTextFiles(string content)
    {
        string folder = Path.Combine(content, "lang");
        if (!Directory.Exists(folder)) return;
        // Lists folders as well as files, so a directory named like a text file is checked too. A
        // missing lang folder passes.
        foreach (string path in Directory.EnumerateFileSystemEntries(folder, "*.txt"))
        {
            // Rethrown as a content fault with the path in front, so Run reports it as damaged
            // content and exits with ExitBadInput.
            try { BoundedFile.CheckKind(path, BoundedFile.ContentLimit); }
            catch (IOException e) { throw new GameContentException($"{path}: {e.Message}"); }
        }
    }

    /// <summary>
    /// Returns null unless this is a development run. The caller owns the watcher and disposes it.
    /// </summary>
    private static Game.Dev.ContentWatcher? StartLiveContent(RunOptions options, GameLog log, bool recording)
    {
        if (!options.Dev) return null;
        ContentFolder.Chosen = ContentFolder.LocateSource();
        var watcher = new Game.Dev.ContentWatcher(ContentFolder.Chosen);
        Game.Dev.LiveContent.Watcher = watcher;
        log.Info($"content: watching {ContentFolder.Chosen} for changes");
        if (recording) log.Warning("content: edits made now are not in the recording, so its replay plays the content of its own run");
        return watcher;
    }

    private static int RunHeadless(RunOptions options, GameLog log, RecordingWriter? recorder)
    {
        var clock = new ManualClock(options.Clock ?? DateTime.Now);
        int frame = 0;
        // The lambda captures the loop's own counter, so audio time moves only with frames: at
        // frame 120 it reads about 2 seconds, however long the run really took.
        var audio = new SimulatedAudio(() => frame * (double)FrameSeconds);
        var shell = new DesktopShell(AppVersion, options.SystemLanguage ?? DesktopShell.DetectLanguage(), log);
        var services = ServicesFactory.Create(options.DataDir, options.Seed, clock, audio, shell, log);
        var host = new GameHost(services);
        GameScenes.RegisterAll(host);
        host.Start(GameScenes.First);
        var raw = new RawInput();
        var script = options.Script == null ? null : new ScriptPlayer(options.Script);
        var pace = System.Diagnostics.Stopwatch.StartNew();
        // Without a frame count the first test holds for good, and only a quit or a stop request
        // ends the loop. A count of 0 runs no step at all.
        while ((options.Frames is not int n || frame < n) && !Replays.StopRequested)
        {
            // The order matters: scripted input goes in first so that the recorder captures it,
            // and the capture precedes the step so that a crashing frame is already recorded. The
            // edges are cleared only after the step has had them.
            script?.Apply(host.frame, host.current, raw);
            recorder?.Capture(host.frame, raw);
            host.Step(FrameSeconds, raw);
            raw.ClearEdges();
            clock.Advance(FrameSeconds);
            frame++;
            if (shell.QuitRequested) break;
            // With a frame count the loop runs as fast as it can.
            if (options.Frames == null)
            {
                // Without a frame count, keep real time like the window does.
                double ahead = frame * FrameSeconds - pace.Elapsed.TotalSeconds;
                // Compares with the total time since the start, so delays do not add up: at frame
                // 60 with 0.9 s gone it sleeps 0.1 s, and when late it skips sleeping until it has
                // caught up.
                if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
            }
        }
        recorder?.End(EndReason(options, shell.QuitRequested, frame));
        Finish(options, host, log);
        return 0;
    }

    /// <summary>
    /// The first match wins: a game that quits on frame 600 of 600 is recorded as quitting, not as
    /// reaching its count. With no count the third test is false.
    /// </summary>
    public static string EndReason(RunOptions options, bool quit, int frame) =>
        quit ? "the game quit" : Replays.StopRequested ? "stopped by a signal" : options.Frames == frame ? $"--frames {frame} reached" : "the window was closed";

    /// <summary>
    /// Writes the state before unloading, while the scene is still loaded; the scene may be null.
    /// </summary>
    public static void Finish(RunOptions options, GameHost host, GameLog log)
    {
        if (options.StatePath != null)
        {
            StateDump.Write(options.StatePath, GameScenes.StateRoot(), host.current, host.frame, GameScenes.StateFieldOrder);
            log.Info($"state written to {options.StatePath} at frame {host.frame}");
        }
        host.current?.Unload();
    }
}
