/*
 * Compares three ways of filling the same 540 x 960 window: the full game frame, a replay of one
 * recorded game frame, and a bare loop of sprites. Run opens the window, uploads the art and only
 * then builds the scenario, because the scene's drawing needs both. The recorded calls link the
 * three: they are what the replay draws, and their number of textured quads sets how many sprites
 * the bare loop draws. Warm, Time and Summary then treat each of the three as a plain delegate, so
 * they are measured in the same manner.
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
/// Frame cost in the real window (run under xvfb-run): the game's step and drawing of a scene; one of its
/// frames recorded and replayed (the picture without the engine and renderer); and a plain Raylib loop
/// drawing as many sprites. The three run interleaved in one process, since only ratios are stable on
/// these shared machines.
/// </summary>
public static class WindowBench
{
    /// <param name="setUp">builds the scenario once the window and textures exist; returns the scene to
    /// draw and a step for one frame</param>
    public static int Run(string title, Func<(Func<Scene> scene, Action step)> setUp, int frames)
    {
        string folder = Path.Combine(Path.GetTempPath(), "moonhook-winbench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "Moonhook bench");
        if (!Raylib.IsWindowReady()) { Console.Error.WriteLine("no window (run under xvfb-run)"); return 1; }
        // Zero removes the frame rate limit; with a limit EndDrawing would wait, and the times
        // would show the wait instead of the work.
        Raylib.SetTargetFPS(0);
        try
        {
            var log = GameLog.InMemory();
            // These using declarations are disposed in reverse order when the try block ends,
            // before the finally block closes the window. Keep them inside the try, since textures
            // must be released while the graphics context still exists.
            using var textures = new TextureStore(log);
            AssetLoader.UploadArt(textures, folder, log);
            using var fonts = new FontSet();
            using var atlas = new GlyphAtlas(fonts);
            using var text = new AtlasTextDrawer(atlas);
            var renderer = new Renderer(textures, text);
            var (sceneOf, step) = setUp();
            void GameFrame()
            {
                step();
                Raylib.BeginDrawing();
                renderer.Draw(sceneOf(), 540, 960);
                Raylib.EndDrawing();
            }
            Warm(GameFrame);

            // One frame of the game as Raylib saw it, replayed as is: the picture without the engine.
            RaylibDraw.StartRecording();
            // The recorded frame comes after the warm-up, so it shows the scene in motion and not
            // its first frame. It also advances the scene by one step, like any other game frame.
            GameFrame();
            var ops = RaylibDraw.StopRecording();
            int quads = ops.Count(o => o.Kind == DrawOpKind.Texture);
            if (Environment.GetEnvironmentVariable("BENCH_TRACE") == "1")
            {
                // What the picture is made of: the calls that cover the most area, and the area in all.
                double area = 0;
                // Adds up the full size of each call, including parts outside the window. A result
                // of 2.00 means enough area to paint the whole picture twice.
                foreach (var o in ops) if (o.Kind is DrawOpKind.Texture or DrawOpKind.Rectangle or DrawOpKind.Clear)
                    area += o.Kind == DrawOpKind.Clear ? 540 * 960 : Math.Abs(o.Dest.Width * o.Dest.Height);
                Console.Error.WriteLine($"  recorded area {area / (540 * 960):F2} pictures");
                // Area of a call that falls inside the window, taking the rectangle as unrotated.
                // For a 100 x 100 rectangle whose left edge is at -20, the width is min(540, 80) -
                // 0 = 80 and the area 8000.
                static double Shown(DrawOp o)
                {
                    if (o.Kind == DrawOpKind.Clear) return 540 * 960;
                    if (o.Kind is not (DrawOpKind.Texture or DrawOpKind.Rectangle)) return 0;
                    float w = Math.Abs(o.Dest.Width), h = Math.Abs(o.Dest.Height);
                    float x0 = o.Dest.X - o.Origin.X, y0 = o.Dest.Y - o.Origin.Y;
                    double cw = Math.Min(540, x0 + w) - Math.Max(0, x0), ch = Math.Min(960, y0 + h) - Math.Max(0, y0);
                    // Both sides must be positive: a rectangle beyond a corner has two negative
                    // ones, whose product would otherwise pass for visible area.
                    return cw > 0 && ch > 0 ? cw * ch : 0;
                }
                Console.Error.WriteLine($"  area on the picture {ops.Sum(Shown) / (540 * 960):F2} pictures, of it the biggest:");
                // The index is attached before sorting, so the number printed is the call's place
                // in the drawing order.
                foreach (var (o, i) in ops.Select((o, i) => (o, i)).OrderByDescending(p => Shown(p.o)).Take(14))
                    Console.Error.WriteLine($"    #{i} {o.Kind} tex {o.Texture.Id} {o.Texture.Width}x{o.Texture.Height} dest {o.Dest.X:F0},{o.Dest.Y:F0} {o.Dest.Width:F0}x{o.Dest.Height:F0} rot {o.Rotation:F0} tint a{o.Tint.A} shown {Shown(o) / (540 * 960):F2}");
            }
            void ReplayFrame()
            {
                Raylib.BeginDrawing();
                RaylibDraw.Replay(ops);
                Raylib.EndDrawing();
            }

            textures.TryGet("star_coin_0", out var tex);
            var rng = new Random(3);
            // Keeps at least one sprite in the bare loop even when the recorded frame has no
            // textured quad.
            var spots = new Vector2[Math.Max(1, quads)];
            for (int i = 0; i < spots.Length; i++) spots[i] = new Vector2(rng.NextSingle() * 540, rng.NextSingle() * 960);
            void RawFrame()
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                var src = new Rectangle(0, 0, tex.Width, tex.Height);
                // The origin (16, 16) is the middle of the 32 x 32 target, so each sprite is
                // centred on its spot and turned about its centre by i degrees.
                for (int i = 0; i < spots.Length; i++)
                    Raylib.DrawTexturePro(tex, src, new Rectangle(spots[i].X, spots[i].Y, 32, 32), new Vector2(16, 16), i, Color.White);
                Raylib.EndDrawing();
            }
            Warm(ReplayFrame);
            Warm(RawFrame);

            // Interleaved in short blocks, so a change in the machine's load touches all three alike.
            var game = new List<double>(frames);
            var replay = new List<double>(frames);
            var raw = new List<double>(frames);
            long bytes = 0;
            const int Block = 20;
            // Works in whole blocks, so the number of frames is rounded up to a multiple of 20:
            // 600 gives 30 rounds, and 610 gives 31 rounds or 620 frames. The report therefore
            // prints game.Count.
            for (int done = 0; done < frames; done += Block)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                Time(GameFrame, Block, game);
                // Counts the game's block alone; the replay and the bare loop run outside the two
                // readings.
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                Time(ReplayFrame, Block, replay);
                Time(RawFrame, Block, raw);
            }
            var g = Summary(game);
            var r = Summary(replay);
            var w = Summary(raw);

            Console.WriteLine($"{title}, window 540 x 960 under {Environment.GetEnvironmentVariable("DISPLAY") ?? "?"}, {game.Count} frames each, interleaved");
            Console.WriteLine($"  game:      median {g.median:F2} ms   p99 {g.p99:F2} ms   {renderer.DrawCalls} draw calls   {bytes / (double)game.Count:F1} bytes per frame");
            Console.WriteLine($"  replay:    median {r.median:F2} ms   p99 {r.p99:F2} ms   {ops.Count} recorded calls, {quads} quads");
            Console.WriteLine($"  raw loop:  median {w.median:F2} ms   p99 {w.p99:F2} ms   {spots.Length} sprites of 32 x 32");
            // The first ratio is the product of the other two. Medians of 6, 4 and 2 ms give 3.00,
            // 1.50 and 2.00: the second shows what the engine and renderer add to the picture, the
            // third what the picture costs beyond plain sprites.
            Console.WriteLine($"  ratios at the median: game / raw {g.median / w.median:F2}   game / replay {g.median / r.median:F2}   replay / raw {r.median / w.median:F2}");
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Repeats whole frames until a second has passed, so the code is compiled and the caches are
    /// filled before timing starts.
    /// </summary>
    private static void Warm(Action frame)
    {
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 1.0) frame();
    }

    private static void Time(Action frame, int count, List<double> into)
    {
        for (int i = 0; i < count; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            frame();
            into.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
    }

    /// <summary>
    /// Sorts a copy, which leaves the caller's list in the order measured. With 600 times the
    /// median is at index 300 and the p99 at 594.
    /// </summary>
    private static (double median, double p99) Summary(List<double> times)
    {
        var sorted = times.ToArray();
        Array.Sort(sorted);
        return (sorted[sorted.Length / 2], sorted[(int)(sorted.Length * 0.99)]);
    }
}
