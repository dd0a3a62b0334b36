using System.Diagnostics;
using System.Numerics;
using Moonhook.Assets.Text;
using Moonhook.Engine;
using Moonhook.Game.Hosting;
using Raylib_cs;

namespace Moonhook.Desktop;

/// <summary>
/// The game in a resizable portrait window that opens to fit the monitor and where the player left it:
/// mouse as the pointer, Escape as the back key, F11 for full screen, focus loss or minimising as
/// application pause. With --frames every frame advances exactly
/// 1/60 s so that a script plays the same game as headless.
/// </summary>
public static class WindowHost
{
    public const int DefaultWidth = 540, DefaultHeight = 960;

    public static int Run(RunOptions options, GameLog log, RecordingWriter? recorder = null)
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "" && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null or "")
        {
            // Raylib crashes instead of failing when there is no display to open a window on.
            log.Error("the window cannot be opened: there is no display (use --headless, or run under xvfb-run)");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // A scripted run goes as fast as the machine draws; a played, recorded or replayed one at 60 frames per second.
        bool fast = options.Frames != null && options.RecordPath == null && options.Replay == null;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (fast ? 0 : ConfigFlags.VSyncHint));
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Moonhook");
        if (!Raylib.IsWindowReady())
        {
            log.Error("the window cannot be opened (is there a display? try --headless)");
            return 1;
        }
        Raylib.SetWindowMinSize(WindowPlacement.MinimumWidth, WindowPlacement.MinimumHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(fast ? 0 : 60);
        // Scripted runs keep the reference size, so their pictures compare; a player's window fits the monitor.
        bool placed = options.Frames == null;
        if (placed) Place(WindowPlacement.Load(options.DataDir, log));

        try { return Play(options, log, recorder); }
        finally
        {
            if (placed && !IsFullScreen()) Current().Save(options.DataDir, log);
            // Textures and sounds are released inside Play, while the window and its context still exist.
            Raylib.CloseWindow();
        }
    }

    private static int Play(RunOptions options, GameLog log, RecordingWriter? recorder)
    {
        // A recording steps exactly 1/60 s a frame, so that its replay plays the same game.
        bool fixedStep = options.Frames != null || recorder != null;
        var clock = fixedStep ? (IClock)new ManualClock(options.Clock ?? DateTime.Now) : new OffsetClock(options.Clock);
        var shell = new DesktopShell(GameRun.AppVersion, options.SystemLanguage ?? DesktopShell.DetectLanguage(), log);
        shell.ApplyFullScreen = on => { if (on != IsFullScreen()) Raylib.ToggleBorderlessWindowed(); };
        var sounds = AssetLoader.CreateSoundSource(log);
        using var audio = new RaylibAudio(sounds, log, () => Raylib.GetTime());
        using var textures = new TextureStore(log);
        var art = AssetLoader.StartArt(textures, options.DataDir, log);
        // A scripted run shows every picture from its first frame, so its screenshots never miss one.
        if (options.Frames != null) art.Finish(textures);
        using var fonts = new FontSet(options.FontPath, log);
        using var atlas = new GlyphAtlas(fonts, log);
        using var text = new AtlasTextDrawer(atlas);
        var renderer = new Renderer(textures, text);

        var services = ServicesFactory.Create(options.DataDir, options.Seed, clock, audio, shell, log);
        var host = new GameHost(services);
        host.SceneChanged += _ => text.ForgetAll();
        GameScenes.RegisterAll(host);
        host.Start(GameScenes.First);

        var raw = new RawInput();
        var script = options.Script == null ? null : new ScriptPlayer(options.Script);
        bool focusSeen = false;
        int frame = 0;
        var watch = Stopwatch.StartNew();
        double last = 0;
        while (!Raylib.WindowShouldClose() && !shell.QuitRequested && !Replays.StopRequested && (options.Frames is not int n || frame < n))
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            shell.ObserveFullScreen(IsFullScreen());
            int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            if (options.ReadsRealInput) ReadInput(raw, w, h, ref focusSeen);
            script?.Apply(host.frame, host.current, raw);
            recorder?.Capture(host.frame, raw);

            double now = watch.Elapsed.TotalSeconds;
            float dt = fixedStep ? GameRun.FrameSeconds : (float)(now - last);
            last = now;
            host.Step(dt, raw);
            raw.ClearEdges();
            if (clock is ManualClock manual) manual.Advance(dt);
            frame++;

            art.UploadReady(textures, 4);
            Raylib.BeginDrawing();
            if (host.current != null) renderer.Draw(host.current, w, h);
            bool lastFrame = options.Frames is int total && frame >= total;
            if (lastFrame && options.Screenshot != null) Screenshot(options.Screenshot, log);
            Raylib.EndDrawing();
            if (frame == 1) log.Info($"first frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after launch");
        }
        recorder?.End(GameRun.EndReason(options, shell.QuitRequested, frame));
        GameRun.Finish(options, host, log);
        return 0;
    }

    /// <summary>Opens the window where the player left it, or at its first place on this monitor.</summary>
    private static void Place(WindowPlacement? stored)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        var p = WindowPlacement.Choose(stored, mw, mh);
        Raylib.SetWindowSize(p.Width, p.Height);
        Raylib.SetWindowPosition(p.X, p.Y);
    }

    private static WindowPlacement Current()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static bool IsFullScreen() => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    /// <summary>Mouse in window pixels → the 1080 × 1920 reference canvas through the letterbox.</summary>
    public static Vector2 ToReference(Vector2 mouse, int windowWidth, int windowHeight)
    {
        var vp = Letterbox.Fit(windowWidth, windowHeight);
        float scale = vp.width * windowWidth / Scene.ScreenSize.X;
        var origin = new Vector2(vp.x * windowWidth, windowHeight - (vp.y + vp.height) * windowHeight);
        return (mouse - origin) / scale;
    }

    private static void ReadInput(RawInput raw, int w, int h, ref bool focusSeen)
    {
        bool focused = Raylib.IsWindowFocused();
        focusSeen |= focused;
        // Some window managers never give focus to a fresh window (Xvfb has none): pause only on a loss.
        raw.paused = Raylib.IsWindowMinimized() || (focusSeen && !focused);
        raw.pointerPosition = ToReference(Raylib.GetMousePosition(), w, h);
        raw.pointerPressed |= Raylib.IsMouseButtonPressed(MouseButton.Left);
        raw.pointerReleased |= Raylib.IsMouseButtonReleased(MouseButton.Left);
        raw.pointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        raw.wheel += Raylib.GetMouseWheelMove();
        raw.backKeyReleased |= Raylib.IsKeyReleased(KeyboardKey.Escape);
        KeyboardInput.Read(raw);
        Pad.Read(raw, Raylib.GetFrameTime());
    }

    private static readonly PadInput Pad = new();

    private static void Screenshot(string path, GameLog log)
    {
        // TakeScreenshot drops folders from its path; reading the back buffer keeps the full path.
        var image = Raylib.LoadImageFromScreen();
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (ok) log.Info($"screenshot written to {full}");
        else log.Error($"screenshot could not be written to {full}");
    }
}

/// <summary>The system clock, shifted so that it starts at the time given on the command line.</summary>
public sealed class OffsetClock(DateTime? start) : IClock
{
    private readonly TimeSpan offset = start is DateTime s ? s - DateTime.Now : TimeSpan.Zero;
    public DateTime Now => SafeTime.Add(DateTime.Now, offset);
}
