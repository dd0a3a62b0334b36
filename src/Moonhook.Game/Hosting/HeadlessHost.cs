using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Game.Hosting;

/// <summary>Shell of a run without a window: records what the game asked of the platform.</summary>
public sealed class HeadlessShell(string version, string systemLanguage) : IAppShell
{
    public string Version { get; } = version;
    public string SystemLanguage { get; } = systemLanguage;
    public string PlatformCode => "AOS";
    public List<string> OpenedUrls { get; } = new();
    public bool QuitRequested { get; private set; }
    public bool FullScreen { get; set; }
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Quit() => QuitRequested = true;
}

/// <summary>
/// The real game with no window and no native library: fixed 1/60 s frames, scripted input, a manual
/// clock and its own data folder. Tests drive the game through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    private readonly bool ownsFolder;
    private readonly RawInput raw = new();
    private ScriptPlayer? script;

    public HeadlessHost(int seed = 1, string? dataFolder = null, DateTime? clock = null, string systemLanguage = "en",
        string startScene = GameScenes.First, string version = "0.1.0")
    {
        ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "moonhook-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Clock = new ManualClock(clock ?? new DateTime(2026, 12, 22, 10, 0, 0, DateTimeKind.Local));
        Log = GameLog.InMemory();
        Shell = new HeadlessShell(version, systemLanguage);
        Audio = new SimulatedAudio(() => Frame * (double)FrameSeconds);
        Services = ServicesFactory.Create(DataFolder, seed, Clock, Audio, Shell, Log);
        Engine.Debug.sink = Log;
        Host = new GameHost(Services);
        GameScenes.RegisterAll(Host);
        Host.Start(startScene);
    }

    public string DataFolder { get; }
    public ManualClock Clock { get; }
    public GameLog Log { get; }
    public HeadlessShell Shell { get; }
    public SimulatedAudio Audio { get; }
    public EngineServices Services { get; }
    public GameHost Host { get; }
    public Scene Scene => Host.current!;
    public int Frame => Host.frame;

    public void UseScript(IReadOnlyList<ScriptCommand> commands) => script = new ScriptPlayer(commands);

    /// <summary>Runs one frame of 1/60 s with the input queued for it.</summary>
    public void Step()
    {
        script?.Apply(Host.frame, Host.current, raw);
        Host.Step(FrameSeconds, raw);
        Clock.Advance(FrameSeconds);
        raw.ClearEdges();
    }

    public void Run(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Steps until the condition holds; fails naming the frame when it never does.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"'{what}' did not happen within {maxFrames} frames (now at frame {Frame})");
    }

    /// <summary>Presses this frame and releases on the next, like a quick touch.</summary>
    public void Tap(Vector2 point)
    {
        Press(point);
        Step();
        Release(point);
        Step();
    }

    public void Press(Vector2 point)
    {
        raw.pointerPosition = point;
        raw.pointerPressed = true;
        raw.pointerHeld = true;
    }

    public void Release(Vector2 point)
    {
        raw.pointerPosition = point;
        raw.pointerReleased = true;
        raw.pointerHeld = false;
    }

    /// <summary>Clicks the shown object with the name at its screen centre.</summary>
    public void Click(string name)
    {
        var go = Scene.FindActive(name) ?? throw new InvalidOperationException($"no shown object named '{name}' at frame {Frame}");
        Tap(ScriptPlayer.ScreenCentre(go) ?? throw new InvalidOperationException($"'{name}' has no place on screen"));
    }

    public void BackKey()
    {
        raw.backKeyReleased = true;
        Step();
    }

    /// <summary>Presses a key by its script name (Tab, Shift+Tab, Enter, Space, Left, …, Escape) and steps a frame.</summary>
    public void Key(string name)
    {
        if (!KeyNames.TryParse(name, out _, out _)) throw new ArgumentException($"no key named '{name}'; keys are {KeyNames.All}");
        ScriptPlayer.PressKey(raw, name);
        Step();
    }

    public void SetPaused(bool paused) => raw.paused = paused;

    public void Dispose()
    {
        Host.current?.Unload();
        if (Engine.Debug.sink == Log) Engine.Debug.sink = null;
        if (ownsFolder)
        {
            try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
        }
    }
}
