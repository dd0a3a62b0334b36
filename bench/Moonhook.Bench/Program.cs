using System.Diagnostics;
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Hosting;

namespace Moonhook.Bench;

/// <summary>
/// Frame cost of the engine without a window: 2,000 live objects that move every frame, each with a
/// sprite and a circle trigger, some of them overlapping. Reports milliseconds and bytes per frame.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "main") return MainScreen(args.Length > 1 && int.TryParse(args[1], out int mf) ? mf : 2000);
        if (args.Length > 0 && args[0] == "window-main") return WindowBench.Run("main screen of the game scene", MainScreenScenario, 600);
        int objects = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 2000;
        int frames = args.Length > 1 && int.TryParse(args[1], out int f) ? f : 2000;
        string folder = Path.Combine(Path.GetTempPath(), "moonhook-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            var log = GameLog.InMemory();
            var clock = new ManualClock(new DateTime(2026, 12, 22, 10, 0, 0));
            var services = ServicesFactory.Create(folder, 1, clock, new SimulatedAudio(() => 0), new HeadlessShell("bench", "en"), log);
            var scene = new Scene("Bench", services);
            scene.CreateObject("Main Camera").AddComponent<Camera>();
            var random = new Random(5);
            for (int i = 0; i < objects; i++)
            {
                var go = scene.CreateObject("Star" + i);
                go.tag = i % 10 == 0 ? "Enemy" : "Star";
                go.transform.localPosition = new Vector2(random.NextSingle() * 10 - 5, random.NextSingle() * 14 - 7);
                go.AddComponent<SpriteRenderer>().sprite = "star_coin_a";
                go.AddComponent<CircleCollider2D>().radius = Radius;
                var drift = go.AddComponent<Drift>();
                drift.velocity = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() * 2f);
            }
            if (Environment.GetEnvironmentVariable("BENCH_NO_COLLIDERS") == "1") foreach (var r in scene.RootObjects) { var c = r.GetComponent<CircleCollider2D>(); if (c != null) c.enabled = false; }
            var raw = new RawInput();
            const float dt = 1f / 60f;

            // Warm up so tiered compilation has settled before we measure.
            var warm = Stopwatch.StartNew();
            while (warm.Elapsed.TotalSeconds < 1.0) scene.Step(dt, raw);

            var times = new double[frames];
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            int gcBefore = GC.CollectionCount(0);
            for (int i = 0; i < frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                scene.Step(dt, raw);
                times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            Array.Sort(times);
            double mean = times.Average();
            Console.WriteLine($"engine frame, {objects} objects with sprite + circle trigger + per-frame mover, {frames} frames (headless)");
            Console.WriteLine($"  mean {mean:F3} ms   median {times[frames / 2]:F3} ms   p95 {times[(int)(frames * 0.95)]:F3} ms   max {times[^1]:F3} ms");
            Console.WriteLine($"  allocated {bytes / (double)frames:F1} bytes per frame   gen0 collections {GC.CollectionCount(0) - gcBefore}");
            Console.WriteLine($"  trigger events seen {Drift.events}");
            scene.Unload();
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>A main-screen frame of the real game scene, with its per-frame save checks.</summary>
    private static int MainScreen(int frames)
    {
        using var host = new HeadlessHost(startScene: "InGame");
        var gm = Moonhook.Game.Game.Gamemanager.instance;
        gm.Tutorial = true;
        gm.selectLang = "EN";
        host.RunUntil(() => gm.gameSts == 0, 600, "main screen");
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 1.0) host.Step();
        var times = new double[frames];
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Array.Sort(times);
        Console.WriteLine($"main-screen frame of the game scene ({host.Scene.ObjectCount} objects, saves checked every frame), {frames} frames (headless)");
        Console.WriteLine($"  mean {times.Average():F3} ms   median {times[frames / 2]:F3} ms   p95 {times[(int)(frames * 0.95)]:F3} ms   max {times[^1]:F3} ms");
        Console.WriteLine($"  allocated {bytes / (double)frames:F1} bytes per frame");
        return 0;
    }

    private static (Func<Scene>, Action) MainScreenScenario()
    {
        var host = new HeadlessHost(startScene: "InGame");
        var gm = Moonhook.Game.Game.Gamemanager.instance;
        gm.Tutorial = true;
        gm.selectLang = "EN";
        host.RunUntil(() => gm.gameSts == 0, 600, "main screen");
        return (() => host.Scene, host.Step);
    }

    private static readonly float Radius = float.TryParse(Environment.GetEnvironmentVariable("BENCH_RADIUS"), System.Globalization.CultureInfo.InvariantCulture, out var r) ? r : 0.15f;

    private sealed class Drift : Component
    {
        public static long events;
        public Vector2 velocity;

        public override void Update()
        {
            var p = transform.localPosition + velocity * Time.deltaTime;
            if (p.Y > 7f) p.Y = -7f;
            if (p.X > 5f || p.X < -5f) velocity.X = -velocity.X;
            transform.localPosition = p;
        }

        public override void OnTriggerEnter2D(Collider2D other) => events++;
    }
}
