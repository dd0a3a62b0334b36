using Moonhook.Engine;

namespace Moonhook.Tests.Engine;

/// <summary>
/// A bare scene on the engine's own services (no game content, texts or saves), stepped in 1/60 s frames:
/// preferences in memory, audio that only keeps time, a clock that moves when told.
/// </summary>
public sealed class TestScene : IDisposable
{
    public const float Frame = 1f / 60f;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "moonhook-scene-" + Guid.NewGuid().ToString("N"));

    public TestScene()
    {
        Directory.CreateDirectory(folder);
        Log = GameLog.InMemory();
        Clock = new ManualClock(new DateTime(2026, 12, 22, 10, 0, 0, DateTimeKind.Local));
        Audio = new SimulatedAudio(() => Scene!.time.unscaledTime);
        var services = new EngineServices
        {
            clock = Clock,
            random = new GameRandom(7),
            preferences = new MemoryPreferences(),
            dataFolder = folder,
            texts = new NoTexts(),
            audio = Audio,
            app = App,
            log = Log,
            contentFolder = folder,
        };
        Scene = new Scene("Test", services);
    }

    public Scene Scene { get; }
    public GameLog Log { get; }
    public ManualClock Clock { get; }
    public SimulatedAudio Audio { get; }
    public RawInput Raw { get; } = new();
    public TestApp App { get; } = new();

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Scene.Step(Frame, Raw);
            // Edges last one frame, so a press set before Step(5) is seen by the first frame only.
            Raw.ClearEdges();
        }
    }

    public T Add<T>(string name) where T : Component, new() => Scene.CreateObject(name).AddComponent<T>();

    public void Dispose()
    {
        Scene.Unload();
        // A file still in use must not fail a finished test, so an IOException leaves the folder
        // behind.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}

/// <summary>No text resources at all.</summary>
public sealed class NoTexts : ITextResources
{
    public string? Load(string name) => null;
}

/// <summary>The app as the engine sees it, recording what is asked of it.</summary>
public sealed class TestApp : IAppShell
{
    public string Version => "0.1.0";
    public string SystemLanguage => "en";
    public string PlatformCode => "AOS";
    public List<string> OpenedUrls { get; } = new();
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Quit() => QuitRequested = true;
    public bool QuitRequested { get; private set; }
    public bool FullScreen { get; set; }
}
