/*
 * Measures what a frame of the game costs without a window, and passes the windowed cases to
 * WindowBench. Main picks a benchmark from the first argument; the methods that need the game
 * screen get a ready host from MainScreenHost and then change the game's state through its
 * Gamemanager. The timing loops take a timestamp around one step and a per-thread allocation count
 * around the measured work, then sort the times to print a median and upper percentiles.
 * FieldScenario, MainScreenScenario and BagScenario return a scene getter and a step delegate, so
 * the caller decides how to time them. Gamemanager.instance is static and is read after a
 * HeadlessHost has been built, so keep that order.
 */
using System.Diagnostics;
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Hosting;
using Moonhook.Game.Shell;

namespace Moonhook.Bench;

/// <summary>
/// Frame cost of the engine without a window: 2,000 live objects that move every frame, each with a
/// sprite and a circle trigger, some of them overlapping. Reports milliseconds and bytes per frame.
/// </summary>
public static class Program
{
    /// <summary>
    /// Compares the first argument exactly with the known words. Anything else falls through to the
    /// synthetic engine scene, where the two arguments are the object and frame counts: "500 100"
    /// steps 500 objects for 100 measured frames, and a value that does not parse becomes 2000.
    /// </summary>
    public static int Main(string[] args)
    {
        // The second argument is optional here and in the similar cases below; if it is missing or
        // not a whole number, the default after the colon is used.
        if (args.Length > 0 && args[0] == "main") return MainScreen(args.Length > 1 && int.TryParse(args[1], out int mf) ? mf : 2000);
        if (args.Length > 0 && args[0] == "visitors") return Visitors(args.Length > 1 && int.TryParse(args[1], out int vf) ? vf : 3000);
        if (args.Length > 0 && args[0] == "main-menus") return MainScreenMenus(focused: false);
        if (args.Length > 0 && args[0] == "main-focus") return MainScreenMenus(focused: true);
        if (args.Length > 0 && args[0] == "game") return ScriptedGame(args.Length > 1 ? args[1] : "docs/scripts/one-fishing-game.txt");
        if (args.Length > 0 && args[0] == "bag") return MainScreen(args.Length > 1 && int.TryParse(args[1], out int bf) ? bf : 10000, bag: true);
        if (args.Length > 0 && args[0] == "daily") return Daily(args.Length > 1 && int.TryParse(args[1], out int df) ? df : 2000);
        if (args.Length > 0 && args[0] == "field") return FieldHeadless(args.Length > 1 && int.TryParse(args[1], out int ff) ? ff : 2000);
        // The scenario is passed as a method, not as its result, because WindowBench must open the
        // window and upload the textures before the scene is built.
        if (args.Length > 0 && args[0] == "window-field") return WindowBench.Run("fishing field at peak density (tier 3, past 120 s)", FieldScenario, 600);
        if (args.Length > 0 && args[0] == "window-main") return WindowBench.Run("main screen of the game scene", MainScreenScenario, 600);
        if (args.Length > 0 && args[0] == "window-bag") return WindowBench.Run("main screen with the bag open", BagScenario, 600);
        int objects = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 2000;
        int frames = args.Length > 1 && int.TryParse(args[1], out int f) ? f : 2000;
        // The process id in the name keeps two benchmarks running at once out of each other's
        // folder, which matters because the finally block deletes it whole.
        string folder = Path.Combine(Path.GetTempPath(), "moonhook-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            var log = GameLog.InMemory();
            var clock = new ManualClock(new DateTime(2026, 12, 22, 10, 0, 0));
            var services = ServicesFactory.Create(folder, 1, clock, new SimulatedAudio(() => 0), new HeadlessShell("bench", "en"), log);
            var scene = new Scene("Bench", services);
            scene.CreateObject("Main Camera").AddComponent<Camera>();
            // A fixed seed gives the same positions and speeds on each run, so two results differ
            // by the engine's cost and not by the layout.
            var random = new Random(5);
            for (int i = 0; i < objects; i++)
            {
                var go = scene.CreateObject("Star" + i);
                // Indexes 0, 10, 20 and so on become enemies: 200 of the default 2000 objects.
                go.tag = i % 10 == 0 ? "Enemy" : "Star";
                // Spreads the objects over x from -5 to 5 and y from -7 to 7, the same box that
                // Drift.Update keeps them in.
                go.transform.localPosition = new Vector2(random.NextSingle() * 10 - 5, random.NextSingle() * 14 - 7);
                go.AddComponent<SpriteRenderer>().sprite = "star_coin_a";
                go.AddComponent<CircleCollider2D>().radius = Radius;
                var drift = go.AddComponent<Drift>();
                // The sideways speed lies between -0.5 and 0.5 and the upward speed between 0 and
                // 2, so no object drifts down; Drift brings those that leave the top back in at
                // the bottom.
                drift.velocity = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() * 2f);
            }
            // Setting BENCH_NO_COLLIDERS to 1 leaves the sprites and movers running without
            // triggers, so the difference between two runs is the cost of collision. The null
            // check is for the camera, a root object that was given no collider.
            if (Environment.GetEnvironmentVariable("BENCH_NO_COLLIDERS") == "1") foreach (var r in scene.RootObjects) { var c = r.GetComponent<CircleCollider2D>(); if (c != null) c.enabled = false; }
            var raw = new RawInput();
            const float dt = 1f / 60f;

            // Warm up so tiered compilation has settled before we measure.
            var warm = Stopwatch.StartNew();
            while (warm.Elapsed.TotalSeconds < 1.0) scene.Step(dt, raw);

            // Allocated before the byte counter is read, so the array itself does not show up in
            // the bytes per frame.
            var times = new double[frames];
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            int gcBefore = GC.CollectionCount(0);
            for (int i = 0; i < frames; i++)
            {
                // Raw timestamps are used because they are plain numbers: a Stopwatch object per
                // frame would add to the very allocations being counted.
                long t0 = Stopwatch.GetTimestamp();
                scene.Step(dt, raw);
                times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
            // Read before the sorting and printing below, whose own allocations would otherwise be
            // charged to the frames.
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            // Sorting turns the array into a ranking, so an index no longer means a frame number.
            // With 2000 frames the median is read at 1000, the p95 at 1900 and the maximum at
            // 1999.
            Array.Sort(times);
            double mean = times.Average();
            Console.WriteLine($"engine frame, {objects} objects with sprite + circle trigger + per-frame mover, {frames} frames (headless)");
            Console.WriteLine($"  mean {mean:F3} ms   median {times[frames / 2]:F3} ms   p95 {times[(int)(frames * 0.95)]:F3} ms   max {times[^1]:F3} ms");
            Console.WriteLine($"  allocated {bytes / (double)frames:F1} bytes per frame   gen0 collections {GC.CollectionCount(0) - gcBefore}");
            // The counter also holds the events of the warm-up second, whose number of steps
            // depends on the machine, so this figure shows that triggers fire and is not
            // comparable between runs.
            Console.WriteLine($"  trigger events seen {Drift.events}");
            scene.Unload();
            return 0;
        }
        finally
        {
            // A file still in use must not turn a finished measurement into a failure, so an
            // IOException leaves the folder behind.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// A whole scripted fishing game from a fresh start (2,700 frames, 45 s of game time), run several
    /// times in one process: the first run includes the runtime's warm-up, the later ones show the
    /// steady speed. Reports milliseconds per game and how many times faster than real time.
    /// </summary>
    private static int ScriptedGame(string scriptPath)
    {
        // Parsed once outside the loop, so reading the file counts in neither the build time nor
        // the frame times of a run.
        var script = ScriptParser.Parse(File.ReadAllText(scriptPath));
        const int Frames = 2700;
        for (int run = 0; run < 6; run++)
        {
            var total = Stopwatch.StartNew();
            // Declared inside the loop body, so the host is disposed at the end of its run and the
            // next game starts on a new one. The seed is the same for all runs, which leaves the
            // runtime's warm-up as the intended difference between them.
            using var host = new HeadlessHost(seed: 7);
            host.UseScript(script);
            // Covers the host's construction and handing it the script; the frame stopwatch starts
            // after this reading.
            double built = total.Elapsed.TotalMilliseconds;
            var frames = Stopwatch.StartNew();
            var per = new double[Frames];
            var phase = new string[Frames];
            for (int i = 0; i < Frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                host.Step();
                per[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                // Labels the frame with the state it ended in, for the trace below. It is built
                // after per[i] has been taken, so it does not lengthen that frame's time, but it
                // does fall within the total of the frames stopwatch.
                phase[i] = host.Scene.name + ":" + (host.Scene.name == "InGame" ? Moonhook.Game.Shell.Gamemanager.instance.gameSts.ToString() : "-");
            }
            double ms = frames.Elapsed.TotalMilliseconds;
            // Run 5 is the last of the six, so the breakdown describes a warm run.
            if (Environment.GetEnvironmentVariable("BENCH_TRACE") == "1" && run == 5)
            {
                // Groups frame numbers rather than times, so that each group can look up its times
                // in per and also name the frame where its slowest step happened. This relies on
                // per still being in frame order. Frames with the same label fall into one group
                // even when they are not consecutive.
                foreach (var g in Enumerable.Range(0, Frames).GroupBy(i => phase[i]))
                    Console.Error.WriteLine($"  {g.Key,-16} {g.Count(),5} frames {g.Sum(i => per[i]),8:F1} ms  median {g.Select(i => per[i]).OrderBy(x => x).ElementAt(g.Count() / 2):F3} ms  max {g.Max(i => per[i]):F1} ms at {g.MaxBy(i => per[i])}");
            }
            var gm = Moonhook.Game.Shell.Gamemanager.instance;
            // The speed factor is the 45,000 ms of game time over the measured time: a run of 900
            // ms prints 50 x real time and 3000 frames/s.
            Console.WriteLine($"scripted game {(run == 0 ? "cold" : "warm")}: {Frames} frames in {ms:F1} ms ({Frames / 60.0 * 1000 / ms:F0} x real time, {Frames / ms * 1000:F0} frames/s), scene built in {built:F0} ms; ends with {gm.starCoin} coins, state {gm.gameSts}");
        }
        return 0;
    }

    /// <summary>
    /// The main screen with its menus shown (a touch brings them back for 12 s, so each run of 600 frames
    /// starts with one), with or without the keyboard focus on a control: what the focus costs a frame.
    /// </summary>
    private static int MainScreenMenus(bool focused)
    {
        using var host = MainScreenHost(out var gm);
        // A run of 600 frames is 10 s of game time, which stays inside the 12 s that one touch
        // keeps the menus up. Raising it past 720 would measure frames with the menus gone.
        const int runs = 10, frames = 600;
        // Sized for all the runs at the start, so that adding a time cannot grow the list while
        // bytes are being counted.
        var times = new List<double>(runs * frames);
        long bytes = 0;
        string focus = "";
        for (int run = 0; run < runs; run++)
        {
            host.Tap(new Vector2(540, 1300));
            if (focused) host.Key("Tab");
            // Read after the tap and the Tab key, so the report can name the control that really
            // had the focus in the last run.
            focus = host.Scene.focus.currentName;
            // Taken after the input calls, so what the tap and the key press allocate themselves
            // is left out.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                long t0 = Stopwatch.GetTimestamp();
                host.Step();
                // Run 0 serves as the warm-up: its times and its bytes are both dropped, leaving 9
                // x 600 = 5400 frames. The two conditions must stay alike, since the bytes are
                // divided by times.Count.
                if (run > 0) times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            }
            if (run > 0) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        times.Sort();
        Console.WriteLine($"main-screen frame with the menus shown{(focused ? $", the focus on {focus}" : ", no focus")}, {times.Count} frames (headless)");
        Console.WriteLine($"  mean {times.Average():F3} ms   median {times[times.Count / 2]:F3} ms   p95 {times[(int)(times.Count * 0.95)]:F3} ms");
        Console.WriteLine($"  allocated {bytes / (double)times.Count:F1} bytes per frame");
        return 0;
    }

    /// <summary>A main-screen frame of the real game scene, with its per-frame save checks.</summary>
    /// <param name="bag">with the bag open over it: every planet held (some above 999) and one info panel shown</param>
    private static int MainScreen(int frames, bool bag = false)
    {
        using var host = MainScreenHost(out var gm);
        if (bag)
        {
            // The bag is opened and stepped for one frame before the info panel is clicked;
            // BagScenario follows the same order. All of it comes before the warm-up, so the
            // measured frames see a settled screen.
            OpenBag(gm);
            host.Step();
            gm.planetStorageManager.ClickPlanetInfo(12);
        }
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
        Console.WriteLine($"main-screen frame of the game scene{(bag ? " with the bag open" : "")} ({host.Scene.ObjectCount} objects, saves checked every frame), {frames} frames (headless)");
        Console.WriteLine($"  mean {times.Average():F3} ms   median {times[frames / 2]:F3} ms   p95 {times[(int)(frames * 0.95)]:F3} ms   max {times[^1]:F3} ms");
        Console.WriteLine($"  allocated {bytes / (double)frames:F1} bytes per frame");
        return 0;
    }

    /// <summary>
    /// The main screen with the space ship and a mini planet always on the move: each turns back as soon
    /// as it reaches its waiting point and comes again once gone, so every frame moves both.
    /// </summary>
    private static int Visitors(int frames)
    {
        using var host = MainScreenHost(out var gm);
        var planet = gm.miniPlanet[1];
        // Runs before each step, warm-up included, to keep both visitors travelling. One that
        // waits is sent off, and one that is gone has its flag set again and is then initialised
        // for another visit. The states are tested in that order, with the second test reading the
        // state afresh.
        void Keep()
        {
            var ship = gm.spaceShip;
            if (ship.sts == Moonhook.Game.Visitors.SpaceMan.Waiting) ship.Exit();
            if (ship.sts == Moonhook.Game.Visitors.SpaceMan.Gone) { gm.SpaceShipSts = true; ship.Init(); }
            if (planet.sts == Moonhook.Game.Visitors.SpaceMan.Waiting) planet.sts = Moonhook.Game.Visitors.SpaceMan.Leaving;
            if (planet.sts == Moonhook.Game.Visitors.SpaceMan.Gone) { gm.MiniPlanetSts = true; planet.Init(); }
        }
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 1.0) { Keep(); host.Step(); }
        var times = new double[frames];
        int moving = 0;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            Keep();
            // Taken after Keep, so a jump caused by restarting a visitor is not mistaken for
            // movement made by the step.
            var a = gm.spaceShip.transform.position;
            var b = planet.transform.position;
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            // Counts a frame if both visitors changed position during it. The printed total tells
            // the reader how far the measurement matches its title: well below the number of
            // frames means that one of them often stood still.
            if (a != gm.spaceShip.transform.position && b != planet.transform.position) moving++;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Array.Sort(times);
        Console.WriteLine($"main-screen frame with the ship and a mini planet moving (both moved in {moving} of {frames} frames, headless)");
        Console.WriteLine($"  mean {times.Average():F3} ms   median {times[frames / 2]:F3} ms   p95 {times[(int)(frames * 0.95)]:F3} ms");
        Console.WriteLine($"  allocated {bytes / (double)frames:F1} bytes per frame ({bytes} bytes in all)");
        return 0;
    }

    /// <summary>
    /// A fishing game past 120 s at the hardest tier: the rod never fills and the life skill takes every
    /// enemy's hit, so the game goes on while we measure.
    /// </summary>
    private static (Func<Scene>, Action) FieldScenario()
    {
        var host = MainScreenHost(out var gm, seed: 5);
        // The planet's count and its selection are set before the start button is pressed, so the
        // game begins with planet 44 both held and chosen.
        gm.pCnt[44] = 5;
        gm.planetButtonManager.selectPlanet = 44;
        gm.StartInGameButton();
        host.RunUntil(() => gm.gameSts == GameStates.Fishing, 600, "fishing");
        // A tank this large keeps the rod from filling, which would otherwise end the measurement
        // early.
        gm.tank = 1_000_000;
        host.Tap(new Vector2(540, 1300));
        // Moves the game's time past the 120 s mark directly, so the fill below runs at the
        // late-game density without playing the first two minutes.
        gm.playTime = 125f;
        // Callers must use this step and not host.Step: it renews the skill before each frame, so
        // a hit that used it up does not leave the next frame unprotected.
        void Step()
        {
            // The life skill takes every hit, so no enemy ends the game while we measure.
            gm.SelectSkill[2] = true;
            gm.skill2sts = false;
            host.Step();
        }
        var fill = Stopwatch.StartNew();
        // 60 x 90 = 5400 steps, or 90 s of game time at 60 frames a second.
        for (int i = 0; i < 60 * 90; i++) Step(); // let the field fill up to its steady state
        // Probe what the drawing costs: BENCH_HIDE=background,particles,stars switches those off.
        string hide = Environment.GetEnvironmentVariable("BENCH_HIDE") ?? "";
        // Runs once, after the fill. It disables the renderer and leaves the object active, so
        // movement and collisions still cost the same and a comparison with a normal run isolates
        // the drawing.
        foreach (var r in host.Scene.Renderables)
        {
            // The variable is searched as plain text, so the words may come in any order with any
            // separator. Sprites count as background from sorting order -100 down, and as stars by
            // their tag.
            bool off = r switch
            {
                SpriteRenderer s => (hide.Contains("background") && s.sortingOrder <= -100) || (hide.Contains("stars") && s.gameObject.tag == "Star"),
                ParticleEffect => hide.Contains("particles"),
                _ => false,
            };
            if (off) r.enabled = false;
        }
        // Groups the active root objects by the leading letters of their names, so that "Star7"
        // and "Star12" count together under "Star", and lists the eight largest groups with their
        // range of heights.
        if (Environment.GetEnvironmentVariable("BENCH_TRACE") == "1")
            foreach (var grp in host.Scene.RootObjects.Where(o => o.activeSelf).GroupBy(o => new string(o.name.TakeWhile(char.IsLetter).ToArray())).OrderByDescending(g => g.Count()).Take(8))
                Console.Error.WriteLine($"  {grp.Count(),5} shown  {grp.Key}   (y from {grp.Min(o => o.transform.position.Y):F1} to {grp.Max(o => o.transform.position.Y):F1})");
        if (Environment.GetEnvironmentVariable("BENCH_TRACE") == "1")
        {
            var shown = host.Scene.RootObjects.Where(o => o.activeSelf).Select(o => o.GetComponent<Moonhook.Game.Fishing.Stars>()).Where(x => x != null).ToList();
            Console.Error.WriteLine($"  stars in the zone's pull: {shown.Count(x => x!.inZone)} of {shown.Count}; hook at {host.Scene.Find("Hook")!.transform.position}");
        }
        // Progress and trace lines go to the error stream, which keeps the standard output to the
        // results alone.
        Console.Error.WriteLine($"field filled in {fill.Elapsed.TotalSeconds:F1} s: {host.Scene.ObjectCount} objects, state {gm.gameSts}, caught {gm.tempCoin} coins, zones {gm.needleObj.activeInHierarchy}/{gm.needle2Obj.activeInHierarchy}");
        // Returns a getter instead of the scene itself, so a caller asks the host for its current
        // scene on each use. The two delegates also keep the host alive after this method returns.
        return (() => host.Scene, Step);
    }

    /// <summary>
    /// Times the same scenario that the windowed run draws, but without drawing, so the two results
    /// can be compared to separate the engine's share from the picture's.
    /// </summary>
    private static int FieldHeadless(int frames)
    {
        var (sceneOf, step) = FieldScenario();
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 1.0) step();
        var times = new double[frames];
        // Created after the warm-up, so its samples come from the measured stretch. With
        // BENCH_ALLOC unset it is null, which the using declaration accepts.
        using var sampler = Environment.GetEnvironmentVariable("BENCH_ALLOC") == "1" ? new AllocationSampler() : null;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            step();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            // Printed after times[i] is taken, so it does not slow the recorded frame. Its strings
            // do count in the bytes per frame, so read the allocation figure from a run without
            // the trace.
            if (Environment.GetEnvironmentVariable("BENCH_TRACE") == "1" && i % 100 == 0)
                Console.Error.WriteLine($"frame {i}: {times[i]:F2} ms, {sceneOf().ObjectCount} objects, {sceneOf().physics.ColliderCount} colliders, {sceneOf().scheduler.PendingInvokes} invokes, {sceneOf().scheduler.RunningRoutines} routines");
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        var scene = sceneOf();
        int stars = 0;
        // Counts what is both active and enabled, so drawables switched off through BENCH_HIDE are
        // left out.
        foreach (var r in scene.Renderables) if (r.isActiveAndEnabled) stars++;
        Console.WriteLine($"fishing field at peak density (tier 3, past 120 s), {frames} frames (headless), {stars} live drawables");
        Console.WriteLine($"  median {times[frames / 2]:F3} ms   p99 {times[(int)(frames * 0.99)]:F3} ms   max {times[^1]:F3} ms");
        Console.WriteLine($"  allocated {bytes / (double)frames:F1} bytes per frame");
        // Shows the ten types sampled most often. These are numbers of samples, not bytes, so they
        // point to where allocations come from without measuring their size.
        if (sampler != null)
            foreach (var (type, n) in sampler.byType.OrderByDescending(kv => kv.Value).Take(10)) Console.WriteLine($"    {n,5} samples  {type}");
        return 0;
    }

    private static (Func<Scene>, Action) MainScreenScenario()
    {
        var host = MainScreenHost(out var gm);
        return (() => host.Scene, host.Step);
    }

    /// <summary>
    /// Builds the main screen first, because that creates the Gamemanager which the next line reads
    /// from the static instance.
    /// </summary>
    private static (Func<Scene>, Action) BagScenario()
    {
        var (scene, step) = MainScreenScenario();
        var gm = Moonhook.Game.Shell.Gamemanager.instance;
        OpenBag(gm);
        step();
        gm.planetStorageManager.ClickPlanetInfo(12);
        return (scene, step);
    }

    /// <summary>Every planet held, some above 999, and the bag open on them.</summary>
    private static void OpenBag(Moonhook.Game.Shell.Gamemanager gm)
    {
        // A daily popup left open would lie over the bag, so it is closed first. The counts are
        // then written before the bag opens, so that it opens on them.
        if (gm.DailyPopup.activeSelf) gm.ClickDailyPopupExit();
        // Every seventh planet gets a four-digit count and the others a small one: planet 0 holds
        // 1000, planet 7 holds 1007 and planet 8 holds 9.
        for (int p = 0; p < gm.pCnt.Length; p++) gm.pCnt[p] = p % 7 == 0 ? 1000 + p : p + 1;
        gm.ClickMenuPopupPopup();
    }

    /// <summary>Today's check-in taken, so the calendar popup does not open over the screen being measured.</summary>
    /// <summary>
    /// The first-frame day check (its first call, then warm calls), and main-screen frames with all four
    /// free-reward timers running and the quest popup open: time, bytes per frame, and how many frames
    /// allocate at all (a countdown label changes once a second; the free-reward file is written each minute).
    /// </summary>
    private static int Daily(int frames)
    {
        using var host = MainScreenHost(out var gm);

        // The day check as a later start runs it: references a day old, timers waiting.
        void Yesterday()
        {
            gm.lastConTime = gm.lastConTime2 = gm.lastConTime3 = gm.lastConTime4 = gm.lastConTime6 = "2026-12-21 10:00:00";
            for (int i = 0; i < gm.FreeRewardOn.Length; i++) { gm.FreeRewardOn[i] = true; gm.FreeRewardTime[i] = 40000f; }
        }
        // Repeated before each timed call, so that a call starts from the same day-old state
        // whatever the one before it changed.
        Yesterday();
        // The first call is timed apart from the others because it includes compiling the code,
        // which the warm calls no longer pay for.
        long t0 = Stopwatch.GetTimestamp();
        gm.DayChangeRules();
        double first = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        const int calls = 20000;
        var callTimes = new double[calls];
        long callBytes = 0;
        for (int i = 0; i < calls; i++)
        {
            Yesterday();
            // The byte counter is read outside the two timestamps, and Yesterday runs before both,
            // so neither the setup nor the counter's own cost enters the time of the call.
            long b = GC.GetAllocatedBytesForCurrentThread();
            long c0 = Stopwatch.GetTimestamp();
            gm.DayChangeRules();
            // Converts milliseconds to microseconds: 0.0025 ms is stored as 2.5.
            callTimes[i] = Stopwatch.GetElapsedTime(c0).TotalMilliseconds * 1000.0;
            callBytes += GC.GetAllocatedBytesForCurrentThread() - b;
        }
        Array.Sort(callTimes);
        Console.WriteLine($"first-frame day check (a day since every reference, four timers waiting), {calls} warm calls (headless)");
        Console.WriteLine($"  first call {first:F2} ms   warm median {callTimes[calls / 2]:F2} µs   p95 {callTimes[(int)(calls * 0.95)]:F2} µs   {callBytes / (double)calls:F0} bytes per call");

        // The day checks above leave the game as on a new day, so the check-in is marked as taken
        // again and the popup closed before the quest popup is opened.
        CheckedIn(gm);
        gm.ClickDailyPopupExit();
        // Needs one entry for each element of FreeRewardOn, since the loop below indexes it by
        // that length. These values replace the equal ones that Yesterday left.
        float[] waits = [43200f, 43000f, 7200f, 3725.5f];
        for (int i = 0; i < gm.FreeRewardOn.Length; i++) { gm.FreeRewardOn[i] = true; gm.FreeRewardTime[i] = waits[i]; }
        gm.ClickQuestPopup();
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 1.0) host.Step();
        var times = new double[frames];
        int allocating = 0;
        long largest = 0, total = 0;
        for (int i = 0; i < frames; i++)
        {
            long b = GC.GetAllocatedBytesForCurrentThread();
            long f0 = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(f0).TotalMilliseconds;
            long d = GC.GetAllocatedBytesForCurrentThread() - b;
            total += d;
            // An average hides rare allocations: a single frame of 6000 bytes among 2000 prints as
            // 3.0 bytes per frame. Counting the frames that allocate and keeping the largest one
            // shows the difference between a steady leak and an occasional burst.
            if (d > 0) { allocating++; largest = Math.Max(largest, d); }
        }
        Array.Sort(times);
        // Checks after the loop that the timers still run and the popup is still open. If not, the
        // numbers are printed all the same but marked, since they describe another screen than
        // intended.
        bool running = gm.FreeRewardOn.All(on => on) && gm.QuestPopup.activeSelf;
        Console.WriteLine($"main-screen frame, four free-reward timers running, quest popup open{(running ? "" : " (NOT as set up)")}, {frames} frames (headless)");
        Console.WriteLine($"  mean {times.Average():F3} ms   median {times[frames / 2]:F3} ms   p95 {times[(int)(frames * 0.95)]:F3} ms   max {times[^1]:F3} ms");
        Console.WriteLine($"  allocated {total / (double)frames:F1} bytes per frame   {allocating} of {frames} frames allocate, largest {largest} bytes");
        return 0;
    }

    /// <summary>The real game scene on the headless host, in English, on the main screen with the tutorial done and the day's check-in taken.</summary>
    private static HeadlessHost MainScreenHost(out Moonhook.Game.Shell.Gamemanager gm, int seed = 1)
    {
        var host = new HeadlessHost(seed: seed, startScene: "InGame");
        var game = Moonhook.Game.Shell.Gamemanager.instance;
        // Set before the host is run, so that the game can reach the main screen without stopping
        // in the tutorial.
        game.Tutorial = true;
        game.selectLang = "EN";
        host.RunUntil(() => game.gameSts == GameStates.MainScreen, 600, "main screen");
        CheckedIn(game);
        // A lambda cannot capture an out parameter, which is why the wait above uses the local
        // variable and the parameter is assigned here. The caller owns the returned host.
        gm = game;
        return host;
    }

    private static void CheckedIn(Moonhook.Game.Shell.Gamemanager gm)
    {
        gm.canConReward = false;
        gm.DayPopOpen = true;
    }

    /// <summary>
    /// Parsed with the invariant culture, so "0.2" means the same on a machine that writes decimals
    /// with a comma. A missing or unreadable value gives 0.15.
    /// </summary>
    private static readonly float Radius = float.TryParse(Environment.GetEnvironmentVariable("BENCH_RADIUS"), System.Globalization.CultureInfo.InvariantCulture, out var r) ? r : 0.15f;

    /// <summary>
    /// Gives the synthetic scene its load: each object is moved once per frame, and trigger entries
    /// are counted so that the collision work has a visible result.
    /// </summary>
    private sealed class Drift : Component
    {
        /// <summary>
        /// Shared by all the objects and not reset, so it is a total for the whole process.
        /// </summary>
        public static long events;
        public Vector2 velocity;

        public override void Update()
        {
            var p = transform.localPosition + velocity * Time.deltaTime;
            // Wraps to exactly -7 whatever the overshoot, so 7.02 becomes -7 and not -6.98.
            if (p.Y > 7f) p.Y = -7f;
            // Only the speed is turned; the position just past the edge is kept. With the bench's
            // constant time step the next frame undoes the last move: at 0.3 units a second, 4.998
            // goes to 5.003 and then back to 4.998, so the sign does not flip twice.
            if (p.X > 5f || p.X < -5f) velocity.X = -velocity.X;
            transform.localPosition = p;
        }

        public override void OnTriggerEnter2D(Collider2D other) => events++;
    }
}
