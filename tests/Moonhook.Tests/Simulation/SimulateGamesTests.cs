/*
 * Checks the game simulation from plan to bots. SimulateGamesTests covers the plan: equal seeds
 * must give equal files however many workers share the jobs, a failing worker must surface its
 * message, and policy lists are parsed strictly. BotTests puts each bot before the real fishing
 * field, reads it into a FieldView and checks the single move that Decide returns. A view learns
 * the zone's movement from two reads, so those tests must reuse the same view with frames in
 * between.
 */
using System.Numerics;
using Moonhook.Desktop.Simulation;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Simulation;

[Collection("scene")]
public sealed class SimulateGamesTests
{
    /// <summary>
    /// Only builds a unique path and creates nothing, which is why the clean-up asks whether the
    /// folder exists.
    /// </summary>
    private static string TempDir() => Path.Combine(Path.GetTempPath(), "moonhook-sim-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_same_seed_gives_the_same_tables_in_one_process_and_over_worker_processes()
    {
        string one = TempDir(), three = TempDir();
        try
        {
            // Short games keep this quick; the cap is the time cap every game obeys.
            var o = new GamesOptions(100, null, null, [Policy.idle, Policy.steady, Policy.skilled], 7, 1, one, skills: 1, maxSeconds: 8f, plots: false);
            var a = GamePlan.Run(o, null);
            // Only the worker count and the folder differ from the first run, so any difference in
            // the files comes from splitting the work.
            var b = GamePlan.Run(o with { workers = 3, outDir = three }, null);
            Assert.Equal(100, a.Count);
            foreach (string file in new[] { "games.csv", "summary.json", "summary.md" })
                Assert.Equal(File.ReadAllText(Path.Combine(one, file)), File.ReadAllText(Path.Combine(three, file)));
            // The run is worth comparing: every policy, every grade, and games that differ.
            Assert.Equal(3, a.Select(r => r.policy).Distinct().Count());
            Assert.Equal(4, a.Select(r => r.grade).Distinct().Count());
            Assert.True(a.Select(r => (r.coins, r.seconds)).Distinct().Count() > 20);
            // The cap is 8 s; the extra 0.1 leaves room for a few frames past it.
            Assert.All(a, r => Assert.InRange(r.seconds, 0f, 8.1f));
            Assert.Contains(a, r => r.end == "time");
        }
        finally
        {
            foreach (string d in new[] { one, three }) if (Directory.Exists(d)) Directory.Delete(d, true);
        }
    }

    [Fact]
    public void A_failing_worker_fails_the_run_with_its_message()
    {
        var jobs = new[] { "1", "2", "3" };
        // The kind is unknown to the workers, so they fail, and the exception must carry the name
        // for the user to see the cause.
        var e = Assert.Throws<SimulationException>(() =>
            Workers.Run(jobs, 2, "no-such-kind", j => j, j => j, j => j, new Moonhook.Desktop.Simulation.Progress(jobs.Length, "jobs", null)));
        Assert.Contains("no-such-kind", e.Message);
    }

    [Fact]
    public void Seeds_and_planets_of_a_plan_depend_on_the_run_seed_and_index_only()
    {
        var grades = Enumerable.Range(0, 50).Select(GameContent.GradeOfIndex).ToList();
        var o = new GamesOptions(40, null, null, [Policy.steady, Policy.skilled], 3, 1, "x");
        var jobs = GamePlan.Jobs(o, grades);
        // A plan of 10 games must equal the first 10 of a plan of 40, even with 8 workers: a job
        // may not depend on how many others there are or on who runs it.
        Assert.Equal(jobs.Take(10), GamePlan.Jobs(o with { games = 10, workers = 8 }, grades));
        Assert.Equal(jobs.Count, jobs.Select(j => j.seed).Distinct().Count());
        // With two policies, neighbouring games share a grade, so both policies meet it. Game 5
        // gives 5 / 2 = 2 and 2 % 4 = 2, which is A; games 8 and 9 start again at C.
        Assert.All(jobs, j => Assert.Equal(new[] { "C", "B", "A", "S" }[j.game / 2 % 4], grades[j.planet]));
        Assert.NotEqual(jobs.Select(j => j.seed), GamePlan.Jobs(o with { seed = 4 }, grades).Select(j => j.seed));
        Assert.All(GamePlan.Jobs(o with { grade = "A" }, grades), j => Assert.Equal("A", grades[j.planet]));
    }

    /// <summary>
    /// Spaces are trimmed, repeats are dropped and the first mention decides the order.
    /// </summary>
    [Theory]
    [InlineData("all", "idle,steady,skilled")]
    [InlineData("skilled, idle,skilled", "skilled,idle")]
    public void Policies_are_read_from_a_list(string text, string expected) =>
        Assert.Equal(expected, string.Join(",", SimulateCommands.ParsePolicies(text)));

    /// <summary>
    /// "1" is a case of its own because .NET's enum parsing accepts numbers; a policy has to be
    /// given by name. A lone comma names no policy at all.
    /// </summary>
    [Theory]
    [InlineData("lazy")]
    [InlineData("1")]
    [InlineData(",")]
    public void An_unknown_policy_is_refused(string text) =>
        Assert.Throws<Moonhook.Desktop.OptionException>(() => SimulateCommands.ParsePolicies(text));
}

/// <summary>Each bot on the real fishing field with stars and enemies placed where the test wants them.</summary>
[Collection("scene")]
public sealed class BotTests
{
    private static FieldView Look(GameFixture f)
    {
        var v = new FieldView();
        v.Read(f.Scene, f.Gm, f.Host.Frame);
        return v;
    }

    /// <summary>Two looks a few frames apart, so the view knows which way the zone moves; returns the second.</summary>
    private static FieldView LookMoving(GameFixture f, FieldView v, int frames = 6)
    {
        v.Read(f.Scene, f.Gm, f.Host.Frame);
        f.Step(frames);
        v.Read(f.Scene, f.Gm, f.Host.Frame);
        return v;
    }

    /// <summary>Fishing with the swing going and the zone in the middle of a sweep, moving fast.</summary>
    private static GameFixture Sweeping(int meteors = 0)
    {
        // The fixed seed repeats the same field on each run, so the bots' decisions can be
        // compared with set answers.
        var f = new GameFixture(seed: 3);
        f.ToMainScreen();
        f.Gm.SkillCnt[0] = meteors;
        f.Gm.SkillCnt[1] = 0;
        f.StartFishing(12);
        f.TouchSky();
        // Totals this large put the next spawns far beyond the test, so nothing new drifts in
        // beside what the test places.
        f.Gm.spawnTimeTot = f.Gm.spawnTimeXLTot = f.Gm.spawnTimeRedTot = f.Gm.spawnTimeEnyTot = f.Gm.spawnTimeStarsTot = 1e6f;
        var v = new FieldView();
        // The condition itself steps the game two frames, since zoneDx needs two reads. Waiting
        // until it exceeds 1.5 avoids the ends of the swing, where the direction is about to
        // change.
        f.Host.RunUntil(() => { LookMoving(f, v, 2); return MathF.Abs(v.zoneDx) > 1.5f; }, 600, "zone sweeping");
        return f;
    }

    [Fact]
    public void The_idle_bot_touches_once_to_start_the_swing_and_never_again()
    {
        using var f = new GameFixture(seed: 3).StartFishing(12);
        var bot = new IdleBot();
        Assert.Equal(BotMove.Touch, bot.Decide(Look(f)));
        f.TouchSky();
        // Twenty looks, six frames apart, cover 120 frames or two seconds of a swing already under
        // way.
        for (int i = 0; i < 20; i++)
        {
            f.Step(6);
            Assert.Equal(BotMove.None, bot.Decide(Look(f)));
        }
    }

    [Fact]
    public void The_steady_bot_touches_every_45_frames()
    {
        using var f = new GameFixture(seed: 3).StartFishing(12);
        var bot = new SteadyBot();
        var touches = new List<int>();
        f.TouchSky();
        for (int i = 0; i < 100; i++)
        {
            var v = Look(f);
            // The loop index replaces the host's frame number, so the expected touches are 0, 45
            // and 90 however many frames the start of fishing took.
            v.frame = i;
            if (bot.Decide(v) == BotMove.Touch) touches.Add(i);
            f.Step();
        }
        Assert.Equal(new[] { 0, 45, 90 }, touches.Take(3));
    }

    [Fact]
    public void The_skilled_bot_fires_the_meteor_at_an_enemy_about_to_reach_the_zone()
    {
        using var f = Sweeping(meteors: 1);
        var zone = f.Zone.transform.position;
        f.EnemyAt(zone + new Vector2(0.3f, -1.2f));
        f.Step();
        var v = Look(f);
        // Makes sure the skill is on offer; otherwise a wrong move below could simply mean there
        // was no meteor to fire.
        Assert.True(v.meteorReady);
        Assert.Equal(BotMove.Meteor, new SkilledBot().Decide(v));

        // The bot's press on the skill button reaches the game.
        f.Host.Tap(Moonhook.Engine.ScriptPlayer.ScreenCentre(f.Gm.SkillButton0)!.Value);
        Assert.True(f.Gm.skill0sts);
        Assert.Equal(0, f.Gm.SkillCnt[0]);
    }

    [Fact]
    public void The_skilled_bot_turns_away_from_an_enemy_ahead_without_a_skill()
    {
        using var f = Sweeping();
        var v = LookMoving(f, new FieldView(), 1);
        // The sign of the zone's movement places things ahead or behind whichever way the sweep
        // happens to go.
        float dir = MathF.Sign(v.zoneDx);
        f.EnemyAt(v.zone + new Vector2(dir * 2.3f, -0.4f));
        var bot = new SkilledBot();
        Assert.Equal(BotMove.Touch, bot.Decide(LookMoving(f, v, 1)));
    }

    [Fact]
    public void The_skilled_bot_turns_back_for_richer_stars_behind_and_keeps_on_for_richer_stars_ahead()
    {
        using var f = Sweeping();
        var v = LookMoving(f, new FieldView(), 1);
        float dir = MathF.Sign(v.zoneDx);
        // Before the test drops stars the answer is None, so the Touch that follows is down to the
        // stars behind.
        Assert.Equal(BotMove.None, new SkilledBot().Decide(v));

        var behind = f.DropStars(6, type: 0, size: 5);
        // Six stars trail the zone at 1.5, 1.8 and so on up to 3.0 units, all 1.5 below it.
        for (int i = 0; i < behind.Length; i++) behind[i].transform.position = v.zone + new Vector2(-dir * (1.5f + 0.3f * i), -1.5f);
        Assert.Equal(BotMove.Touch, new SkilledBot().Decide(LookMoving(f, v, 1)));

        // These mirror the distances of the stars behind, which are not removed, and differ in
        // type. The bot has to weigh both groups and stay on course. A new bot for each decision
        // keeps the earlier Touch from influencing this one.
        var ahead = f.DropStars(6, type: 1, size: 5);
        for (int i = 0; i < ahead.Length; i++) ahead[i].transform.position = v.zone + new Vector2(dir * (1.5f + 0.3f * i), -1.5f);
        Assert.Equal(BotMove.None, new SkilledBot().Decide(LookMoving(f, v, 1)));
    }
}
