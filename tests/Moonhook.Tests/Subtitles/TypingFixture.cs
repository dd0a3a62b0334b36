using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Hosting;
using Moonhook.Game.Languages;
using Moonhook.Game.Subtitles;
using Moonhook.Game.Ui;

namespace Moonhook.Tests.Subtitles;

/// <summary>Subtitle lines from memory.</summary>
internal sealed class SubtitleTexts(string? subTitleLang) : ITextResources
{
    public string? Load(string name) => name == LangResources.SubTitleLang ? subTitleLang : null;
}

/// <summary>
/// A bare scene with the subtitle built by <see cref="TypingScene"/> on a main-screen label and a game
/// manager that never runs its own frames (its object stays inactive), so only the subtitle acts.
/// Frames are 0.05 s: four of them make one 0.2 s character exactly.
/// </summary>
internal sealed class TypingFixture : IDisposable
{
    public const float Frame = 0.05f;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "moonhook-typing-" + Guid.NewGuid().ToString("N"));
    private readonly RawInput raw = new();

    public TypingFixture(string? subTitleLang, string lang = "EN", float? speed = null)
    {
        Directory.CreateDirectory(folder);
        var clock = new ManualClock(new DateTime(2026, 12, 22, 21, 0, 0, DateTimeKind.Local));
        var real = ServicesFactory.Create(folder, 1, clock, new SimulatedAudio(() => 0), new HeadlessShell("0.1.0", "en"), GameLog.InMemory());
        var services = new EngineServices
        {
            clock = real.clock, random = real.random, preferences = real.preferences, dataFolder = real.dataFolder,
            texts = new SubtitleTexts(subTitleLang), audio = real.audio, app = real.app, log = real.log, contentFolder = real.contentFolder,
        };
        Scene = new Scene("typing", services);
        Gm = Scene.CreateObject("Gamemanager", null, active: false).AddComponent<Gamemanager>();
        Gamemanager.instance = Gm;
        Gm.selectLang = lang;
        Gm.gameSts = GameStates.MainScreen;
        Gm.CName = new string[1];
        Gm.CScript = new string[1];

        var main = UiBuilder.Canvas(Scene, "CanvasMain", 10).transform;
        Canvas = main.gameObject;
        Gm.SubTitleObj = UiBuilder.Label(main, "SubTitleObj", "", new(540, 1060), new(860, 120), 40f).gameObject;
        TypingScene.Build(new SceneContext
        {
            scene = Scene, gm = Gm, content = GameContent.Load(services.contentFolder),
            main = main, main2 = main, inGame = main, popups = main, top = main,
        });
        Typing = Gm.typingText!;
        if (speed is float s) Typing.m_Speed = s;
        Label = Typing.m_TypingText;
    }

    public Scene Scene { get; }
    public Gamemanager Gm { get; }
    public GameObject Canvas { get; }
    public TypingText Typing { get; }
    public Label Label { get; }
    public float Alpha => Label.color.a;
    public double Now => Scene.time.time;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Scene.Step(Frame, raw);
            raw.ClearEdges();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed since <paramref name="from"/>.</summary>
    public void RunUntil(double from, double seconds)
    {
        while (Now - from < seconds - 1e-6) Step();
    }

    public void Dispose()
    {
        Scene.Unload();
        if (Gamemanager.instance == Gm) Gamemanager.instance = null!;
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
