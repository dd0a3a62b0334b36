using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Hosting;
using Moonhook.Game.Languages;
using Moonhook.Game.Ui;
using Moonhook.Game.Ui.Menus;

namespace Moonhook.Tests.Menus;

/// <summary>
/// The menus on their own: a bare scene with the canvases, a game manager that stays asleep (so only the
/// popup rules run, not the main loop), notification dots, the language texts and the menu scene.
/// A second fixture over the same data folder is a restart.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    public const string StoreUrl = "https://play.google.com/store/apps/details?id=com.moonhook.game";
    private readonly RawInput raw = new();
    private readonly bool ownsFolder;
    private int frames;

    public MenuFixture(string? dataFolder = null, bool tutorialDone = true)
    {
        ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "moonhook-menu-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Log = GameLog.InMemory();
        Shell = new HeadlessShell("1.2.3", "en");
        Audio = new SimulatedAudio(() => frames * (double)FrameSeconds);
        var clock = new ManualClock(new DateTime(2026, 12, 22, 10, 0, 0, DateTimeKind.Local));
        Services = ServicesFactory.Create(DataFolder, 1, clock, Audio, Shell, Log);
        Scene = new Scene("MenuTest", Services);

        Gm = Scene.CreateObject("Gamemanager", null, active: false).AddComponent<Gamemanager>();
        Gamemanager.instance = Gm;     // the labels and language marks read the game through it
        Gm.Tutorial = tutorialDone;
        Gm.gameSts = GameStates.MainScreen;
        Gm.reviewUrl_AOS = StoreUrl;

        var ctx = SceneContext.WithCanvases(Scene, Gm, GameContent.Load(Services.contentFolder));
        Gm.RedDot = new GameObject[6];
        for (int i = 0; i < Gm.RedDot.Length; i++)
            Gm.RedDot[i] = UiBuilder.Element(ctx.main2, "RedDot" + i, new Vector2(100, 100 + i * 50), new Vector2(40, 40));
        LangScene.Build(ctx);
        MenuScene.Build(ctx);
        Moonhook.Game.Planets.Storage.BagScene.Build(ctx);
        Step();
    }

    public string DataFolder { get; }
    public GameLog Log { get; }
    public HeadlessShell Shell { get; }
    public SimulatedAudio Audio { get; }
    public EngineServices Services { get; }
    public Scene Scene { get; }
    public Gamemanager Gm { get; }

    public string? LastSound => Audio.Played.Count > 0 ? Audio.Played[^1] : null;
    public int SoundCount => Audio.Played.Count;

    public bool Shown(string name) => Scene.FindActive(name) != null;

    public void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Scene.Step(FrameSeconds, raw);
            raw.ClearEdges();
            frames++;
        }
    }

    /// <summary>A quick touch on the shown control with this name, through the real hit testing.</summary>
    public void Tap(string name)
    {
        var go = Scene.FindActive(name) ?? throw new InvalidOperationException($"no shown control named '{name}'");
        Tap(go.GetComponent<UiRect>()!.Center);
    }

    public void Tap(Vector2 point)
    {
        raw.pointerPosition = point;
        raw.pointerPressed = true;
        raw.pointerHeld = true;
        Step();
        raw.pointerPosition = point;
        raw.pointerReleased = true;
        raw.pointerHeld = false;
        Step();
    }

    /// <summary>Touches the slider at a fraction of its width from the left end.</summary>
    public void TouchSlider(string name, float fraction)
    {
        var rect = Scene.FindActive(name)?.GetComponent<UiRect>() ?? throw new InvalidOperationException($"no shown slider '{name}'");
        float left = rect.Center.X - rect.WorldSize.X / 2f;
        Tap(new Vector2(left + fraction * rect.WorldSize.X, rect.Center.Y));
    }

    public Slider Slider(string name) => Scene.Find(name)!.GetComponent<Slider>()!;

    public void Dispose()
    {
        Scene.Unload();
        if (Gamemanager.instance == Gm) Gamemanager.instance = null!;
        if (!ownsFolder) return;
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }
}
