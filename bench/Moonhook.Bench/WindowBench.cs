/*
 * Opens a real window and times two loops in it: the game's step plus drawing, then bare sprite
 * drawing as a yardstick. Run needs its order: the window before any texture, the textures before
 * the scenario is set up, and the game's loop before the raw one, whose sprite count comes from
 * the game's draw calls. Measure does the timing for both loops, so their Figures are comparable.
 */
using System.Diagnostics;
using System.Numerics;
using Moonhook.Assets.Text;
using Moonhook.Desktop;
using Moonhook.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Moonhook.Bench;

/// <summary>
/// Frame cost in the real window (run under xvfb-run): the game's step and drawing of a scene, and in
/// the same run a plain Raylib loop drawing as many sprites, since only the ratio is stable on these
/// machines.
/// </summary>
public static class WindowBench
{
    /// <summary>
    /// Sprites is read once, after the last frame: the renderer's draw calls for the game, the
    /// number of spots for the raw loop.
    /// </summary>
    public sealed record Figures(double MedianMs, double P99Ms, double BytesPerFrame, int Sprites);

    /// <param name="setUp">builds the scenario once the window and textures exist; returns the scene to
    /// draw and a step for one frame</param>
    public static int Run(string title, Func<(Func<Scene> scene, Action step)> setUp, int frames)
    {
        string folder = Path.Combine(Path.GetTempPath(), "moonhook-winbench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Moonhook bench");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("no window (run under xvfb-run)"); return 1; }
        // Zero lifts the frame-rate cap; with one, the times would include waiting and not just
        // work.
        Raylib.SetTargetFPS(0);
        try
        {
            var log = GameLog.InMemory();
            // The using declarations sit inside the try so that they are disposed, last one first,
            // before the finally block closes the window that their graphics resources depend on.
            using var textures = new TextureStore(log);
            AssetLoader.UploadArt(textures, folder, log);
            using var fonts = new FontSet();
            using var atlas = new GlyphAtlas(fonts);
            using var text = new AtlasTextDrawer(atlas);
            var renderer = new Renderer(textures, text);
            var (sceneOf, step) = setUp();

            var game = Measure(frames, () =>
            {
                step();
                Raylib.BeginDrawing();
                renderer.Draw(sceneOf(), 540, 960);
                Raylib.EndDrawing();
            }, () => renderer.DrawCalls);

            textures.TryGet("star_coin_0", out var tex);
            var rng = new Random(3);
            // At least one spot, so the raw loop still draws a sprite if the game reported no draw
            // calls.
            var spots = new Vector2[Math.Max(1, game.Sprites)];
            for (int i = 0; i < spots.Length; i++) spots[i] = new Vector2(rng.NextSingle() * 540, rng.NextSingle() * 960);
            var raw = Measure(frames, () =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                var src = new Rectangle(0, 0, tex.Width, tex.Height);
                // The origin (16, 16) is the middle of the 32 x 32 target, so each spot is a
                // sprite's centre. The index doubles as the rotation in degrees.
                for (int i = 0; i < spots.Length; i++)
                    Raylib.DrawTexturePro(tex, src, new Rectangle(spots[i].X, spots[i].Y, 32, 32), new Vector2(16, 16), i, Color.White);
                Raylib.EndDrawing();
            }, () => spots.Length);

            Console.WriteLine($"{title}, window 540 x 960 under {Environment.GetEnvironmentVariable("DISPLAY") ?? "?"}, {frames} frames");
            Console.WriteLine($"  game:      median {game.MedianMs:F2} ms   p99 {game.P99Ms:F2} ms   {game.Sprites} draw calls   {game.BytesPerFrame:F1} bytes per frame");
            Console.WriteLine($"  raw loop:  median {raw.MedianMs:F2} ms   p99 {raw.P99Ms:F2} ms   {raw.Sprites} sprites of 32 x 32");
            // Above 1 the game is slower than bare drawing: 6 ms against 4 ms prints 1.50.
            Console.WriteLine($"  ratio game / raw at the median: {game.MedianMs / raw.MedianMs:F2}");
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Runs the frame action for a second unmeasured, then times the given number of frames and
    /// sorts them. With 600 frames the median is entry 300 and p99 is entry 594. Bytes are those of
    /// the calling thread only.
    /// </summary>
    private static Figures Measure(int frames, Action frame, Func<int> sprites)
    {
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 1.0) frame();
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        return new Figures(times[frames / 2], times[(int)(frames * 0.99)], bytes / (double)frames, sprites());
    }
}
