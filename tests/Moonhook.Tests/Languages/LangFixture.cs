using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Hosting;
using Moonhook.Game.Languages;

namespace Moonhook.Tests.Languages;

/// <summary>Text resources from memory; counts loads so tests can see the cache at work.</summary>
internal sealed class MemoryTexts : ITextResources
{
    public Dictionary<string, string> Texts { get; } = new();
    public Dictionary<string, int> Loads { get; } = new();
    public bool Throw { get; set; }

    public string? Load(string name)
    {
        Loads[name] = Loads.GetValueOrDefault(name) + 1;
        if (Throw) throw new IOException("disk gone");
        return Texts.TryGetValue(name, out var t) ? t : null;
    }
}

/// <summary>
/// A bare scene with a game manager that never runs its own frames (its object stays inactive, so
/// only the language rules act on it) and bare canvases. Texts come from memory, or from the
/// game's real content/lang when <c>realTexts</c> is set.
/// </summary>
internal sealed class LangFixture : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "moonhook-lang-" + Guid.NewGuid().ToString("N"));
    private readonly RawInput raw = new();

    public LangFixture(string systemLanguage = "en", bool realTexts = false)
    {
        Directory.CreateDirectory(folder);
        Log = GameLog.InMemory();
        var clock = new ManualClock(new DateTime(2026, 12, 22, 10, 0, 0, DateTimeKind.Local));
        var real = ServicesFactory.Create(folder, 1, clock, new SimulatedAudio(() => 0), new HeadlessShell("0.1.0", systemLanguage), Log);
        Services = realTexts ? real : new EngineServices
        {
            clock = real.clock, random = real.random, preferences = real.preferences, dataFolder = real.dataFolder,
            texts = Texts, audio = real.audio, app = real.app, log = real.log, contentFolder = real.contentFolder,
        };
        Scene = new Scene("t", Services);
        Gm = Scene.CreateObject("Gamemanager", null, active: false).AddComponent<Gamemanager>();
        Gamemanager.instance = Gm;
        Gm.CanvasMain = Scene.CreateObject("CanvasMain");
        Gm.CanvasMain2 = Scene.CreateObject("CanvasMain2");
        Gm.CanvasInGame = Scene.CreateObject("CanvasInGame");
        Gm.CanvasTutorial = Scene.CreateObject("CanvasTutorial");
        Gm.LogoObj = Scene.CreateObject("LogoObj");
        Gm.LangSettingPopup = Scene.CreateObject("LangSettingPopup", null, active: false);
        Gm.LangSelectButton = Scene.CreateObject("LangSelectButton", null, active: false);
        Gm.CName = new string[3];
        Gm.CScript = new string[3];
    }

    public MemoryTexts Texts { get; } = new();
    public GameLog Log { get; }
    public EngineServices Services { get; }
    public Scene Scene { get; }
    public Gamemanager Gm { get; }

    public LangManager AddLangManager(int msgTot, string? totalLang = null)
    {
        if (totalLang != null) Texts.Texts[LangResources.TotalLang] = totalLang;
        return Scene.CreateObject("LangManager").AddComponent(new LangManager { msgTot = msgTot });
    }

    public Label AddLabel<T>(T setter) where T : Component
    {
        var go = Scene.CreateObject("Label");
        var label = go.AddComponent<Label>();
        go.AddComponent(setter);
        return label;
    }

    /// <summary>The context the real scene gives its builders, over this scene and the real content tables.</summary>
    public SceneContext Context() => SceneContext.WithCanvases(Scene, Gm, GameContent.Load(Services.contentFolder));

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Scene.Step(1f / 60f, raw);
            raw.ClearEdges();
        }
    }

    public void Dispose()
    {
        Scene.Unload();
        if (Gamemanager.instance == Gm) Gamemanager.instance = null!;
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
