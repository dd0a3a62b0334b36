/*
 * Checks when the fishing game spawns stars, enemies and formations, and what each spawn puts on
 * the field. The timing tests step a headless game and read the pools: an object on the field is
 * missing from its idle count. The placement test skips the clock and calls the spawn methods
 * directly. There RuleOf gives the expected kinds, box and speeds, and Take runs one spawn, with
 * TakeFrom finding the object by watching which queue shrank. Take sends each object home before
 * the next draw. The last tests cover the fly-in stars of the main screen and the Slerp helper.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Fishing;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Field;

[Collection("scene")]
public class SpawnTests
{
    [Fact]
    public void A_fishing_game_whose_swing_never_starts_spawns_nothing()
    {
        using var f = new GameFixture();
        f.ToFishing();
        // 15 s is longer than the 11.8 s after which a begun swing brings its first enemy, so full
        // pools here mean that the spawn clocks never ran.
        f.Step(60 * 15);
        Assert.Equal(1200, f.IdleSingleStars);
        Assert.Equal(60, f.IdleEnemies);
        Assert.Equal(90, f.IdleFormations);
        Assert.Equal(10, f.Pool.poolingObjectQueueRed.Count);
    }

    [Fact]
    public void The_first_enemy_comes_ten_seconds_plus_the_interval_after_the_swing_began()
    {
        using var f = new GameFixture();
        f.ToFishing();
        // The swing begins in the frame of the press, and that frame's time already counts.
        int swingFrame = f.Host.Frame;
        f.Host.Press(new Vector2(540, 1300));
        f.Step();
        f.Host.Release(new Vector2(540, 1300));
        f.Host.RunUntil(() => f.IdleEnemies < 60, 60 * 20, "first enemy");
        float seconds = (f.Host.Frame - swingFrame) / 60f;
        // Ten seconds plus the first tier's enemy interval of 1.8 s gives 11.8 s. Three frames are
        // allowed for timers that only fire on whole frames.
        Assert.InRange(seconds, 11.8f, 11.8f + 3f / 60f);
    }

    [Fact]
    public void In_the_tutorial_enemies_wait_for_step_5()
    {
        using var f = new GameFixture(tutorialDone: false);
        f.Swinging();
        // 20 s would be enough for an enemy outside the tutorial, so a full pool shows that the
        // closed step holds them back.
        f.Step(60 * 20);
        Assert.Equal(60, f.IdleEnemies);
        f.Gm.TutorialStep[5] = true;
        // 14 s covers the ten-second wait plus 3 s, the longest enemy interval of the tutorial
        // tiers.
        f.Step(60 * 14);
        Assert.True(f.IdleEnemies < 60);
    }

    /// <summary>
    /// The pairs 59.9 and 60, and 119.9 and 120, pin each boundary to the later tier. Tutorial
    /// games have their own thresholds, with the second tier already in force at 20 s.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0.05f, 1.8f, 10f)]
    [InlineData(true, 59.9f, 0.05f, 1.8f, 10f)]
    [InlineData(true, 60f, 0.04f, 1.5f, 9f)]
    [InlineData(true, 119.9f, 0.04f, 1.5f, 9f)]
    [InlineData(true, 120f, 0.03f, 1.2f, 8f)]
    [InlineData(true, 900f, 0.03f, 1.2f, 8f)]
    [InlineData(false, 0f, 0.05f, 3f, 5f)]
    [InlineData(false, 20f, 0.03f, 2f, 4.5f)]
    [InlineData(false, 60f, 0.02f, 1f, 4f)]
    public void The_tier_follows_the_time_played(bool tutorialDone, float playTime, float stars, float enemies, float formations)
    {
        using var f = new GameFixture(tutorialDone);
        f.Gm.playTime = playTime;
        f.Gm.DifficultyTiers();
        Assert.Equal((stars, enemies, formations), (f.Gm.spawnTimeTot, f.Gm.spawnTimeEnyTot, f.Gm.spawnTimeStarsTot));
    }

    [Theory]
    [InlineData(10f)]   // from the first tutorial tier
    [InlineData(30f)]   // from the second
    public void Between_40_and_60_seconds_of_the_tutorial_the_intervals_stay_as_they_were(float before)
    {
        // DifficultyTiers is called once to load a tier and again at 45 s, where it must assign
        // nothing. Starting from 10 s the kept intervals are 0.05, 3 and 5; starting from 30 s
        // they are 0.03, 2 and 4.5. Two different starts rule out a fixed set of values for this
        // stretch.
        using var f = new GameFixture(tutorialDone: false);
        f.Gm.playTime = before;
        f.Gm.DifficultyTiers();
        var kept = (f.Gm.spawnTimeTot, f.Gm.spawnTimeEnyTot, f.Gm.spawnTimeStarsTot);
        f.Gm.playTime = 45f;
        f.Gm.DifficultyTiers();
        Assert.Equal(kept, (f.Gm.spawnTimeTot, f.Gm.spawnTimeEnyTot, f.Gm.spawnTimeStarsTot));
    }

    [Fact]
    public void Shorter_tiers_bring_more_stars()
    {
        // Each call plays three seconds in a fresh game, so the two counts share no pool or clock.
        // The result is the number of single stars away from their pools at the end, big ones
        // included.
        int Spawned(float playTime)
        {
            using var f = new GameFixture();
            f.Swinging();
            f.Gm.playTime = playTime;
            f.Step(60 * 3);
            return 1200 - f.IdleSingleStars;
        }
        int early = Spawned(0f), late = Spawned(130f);
        // 0.05 s is three frames, so 180 frames give at most 60 small stars, or 62 with the big
        // ones. If rounding makes each interval take four frames, 45 remain.
        Assert.InRange(early, 45, 62);   // one every 0.05 s, and two big stars
        // At 130 s the interval is 0.03 s, which takes two whole frames. That gives about 90
        // stars, still above 1.4 times the highest early count, 62 * 1.4 = 86.8.
        Assert.True(late > early * 1.4, $"{late} stars at the hardest tier against {early} at the first");
    }

    /// <summary>What one spawn operation put on the field: the pooled kind it took and where and how fast it goes.</summary>
    private readonly record struct Spawned(int Kind, Vector2 At, float Speed, string Fault);

    /// <summary>One spawn rule: the kinds it may take, the box it places them in (from the spawn markers), its speeds.</summary>
    public sealed record SpawnRule(int[] Kinds, Func<Gamemanager, (Vector2 Min, Vector2 Max)> Box,
        float MinSpeed, float MaxSpeed);

    /// <summary>
    /// The theory passes plain names, and RuleOf and Take each translate them. A new name needs an
    /// arm in both, because their last arm treats whatever they do not recognise as formations.
    /// </summary>
    public static TheoryData<string> SpawnRules() => new() { "stars", "big stars", "enemies", "formations" };

    /// <summary>
    /// The box is a function of the game manager because the markers can only be read once a game
    /// exists. Kind numbers are indexes into the queue arrays that Take builds, so the two orders
    /// must stay the same.
    /// </summary>
    private static SpawnRule RuleOf(string name) => name switch
    {
        "stars" => new([0, 1, 2, 3], gm => Around(gm.StarPosition[0].position, 6f, 1f), 1f, 2f),
        "big stars" => new([4, 5], gm => Around(gm.StarPosition[0].position, 6f, 1f), 1f, 2f),
        "enemies" => new([0, 1], gm => Between(gm, 5.5f), 1f, 2f),
        _ => new([0, 1, 2, 3, 4, 5, 6, 7, 8], gm => Between(gm, 4.5f), 1.2f, 1.5f),
    };

    /// <summary>
    /// The margins apply on both sides: a marker at (0, 10) with 6 and 1 gives a box from (-6, 9)
    /// to (6, 11).
    /// </summary>
    private static (Vector2, Vector2) Around(Vector2 m, float dx, float dy) => (new(m.X - dx, m.Y - dy), new(m.X + dx, m.Y + dy));

    private static (Vector2, Vector2) Between(Gamemanager gm, float dx)
    {
        // Marker 2 supplies the low corner and marker 1 the high one. Swapping them would turn the
        // box inside out.
        var m1 = gm.StarPosition[1].position;
        var m2 = gm.StarPosition[2].position;
        return (new(m2.X - dx, m2.Y - 0.5f), new(m1.X + dx, m1.Y + 0.5f));
    }

    /// <summary>Runs the named spawn once, reports what it took and sends that home, so the pools never run dry.</summary>
    private static Spawned Take(GameFixture f, string rule)
    {
        var p = f.Pool;
        switch (rule)
        {
            case "stars" or "big stars":
            {
                // Both star rules watch all six queues, so a small-star spawn that took a big star
                // would show up as kind 4 or 5 and fail the caller's check of kinds.
                Queue<Stars>[] queues = [p.poolingObjectQueue0, p.poolingObjectQueue1, p.poolingObjectQueue2,
                    p.poolingObjectQueue3, p.poolingObjectQueue4, p.poolingObjectQueue5];
                var (kind, star) = TakeFrom(queues, () => { if (rule == "stars") f.Gm.SpawnStars(); else f.Gm.SpawnXLStars(); });
                // Position and speed are copied into the record before the star goes home, so its
                // next use cannot change what is reported.
                var taken = new Spawned(kind, star.transform.position, star.speed, star.gameObject.activeInHierarchy ? "" : "not shown");
                ObjectPool.ReturnObject(star);
                return taken;
            }
            case "enemies":
            {
                Queue<Enemy>[] queues = [p.poolingObjectQueueEnemy, p.poolingObjectQueueEnemy2];
                var (kind, enemy) = TakeFrom(queues, f.Gm.SpawnEnemys);
                string fault = enemy.type != kind ? $"type {enemy.type} from pool {kind}"
                    : enemy.rotateSpeed is < 10f or > 20f ? $"spin {enemy.rotateSpeed}" : "";
                var taken = new Spawned(kind, enemy.transform.position, enemy.speed, fault);
                // Each enemy kind has its own return method. Sending one to the other queue would
                // make a later spawn report a type that does not match its pool.
                if (kind == 0) ObjectPool.ReturnObjectEnemy(enemy); else ObjectPool.ReturnObjectEnemy2(enemy);
                return taken;
            }
            default:
            {
                Queue<InGameStars>[] queues = [p.poolingObjectQueueStars0, p.poolingObjectQueueStars1, p.poolingObjectQueueStars2,
                    p.poolingObjectQueueStars3, p.poolingObjectQueueStars4, p.poolingObjectQueueStars5,
                    p.poolingObjectQueueStars6, p.poolingObjectQueueStars7, p.poolingObjectQueueStars8];
                var (kind, formation) = TakeFrom(queues, f.Gm.SpawnInGameStars);
                Vector2 at = formation.transform.position;
                string fault = formation.type != kind ? $"type {formation.type} from pool {kind}" : "";
                // The members keep the formation's shape around its new place.
                for (int i = 0; i < formation.star.Length; i++)
                {
                    // A member belongs at the formation's place plus its stored offset: with the
                    // formation at (3, 8) and an offset of (0.5, -0.25), that is (3.5, 7.75). The
                    // small tolerance absorbs float rounding.
                    var m = formation.star[i].transform.position;
                    if (MathF.Abs(m.X - at.X - formation.initTranX[i]) > 0.0005f || MathF.Abs(m.Y - at.Y - formation.initTranY[i]) > 0.0005f)
                        fault = $"member {i} at {m}, not at its offset from {at}";
                }
                var taken = new Spawned(kind, at, formation.speed, fault);
                ObjectPool.ReturnObjectStars(formation);
                return taken;
            }
        }
    }

    /// <summary>Runs the spawn and finds the pool it took from: the one that got shorter gave up its head.</summary>
    private static (int kind, T taken) TakeFrom<T>(Queue<T>[] queues, Action spawn)
    {
        // The heads are noted before the spawn, as the object taken can no longer be found in its
        // queue afterwards. Peek throws on an empty queue, so every pool needs at least one idle
        // object.
        var heads = queues.Select(q => q.Peek()).ToArray();
        var counts = queues.Select(q => q.Count).ToArray();
        spawn();
        var changed = Enumerable.Range(0, queues.Length).Where(i => queues[i].Count != counts[i]).ToArray();
        // A spawn must touch exactly one queue. If the counts go from 30, 30 to 30, 29, the
        // changed index is 1 and the second noted head is the object taken.
        Assert.Single(changed);
        return (changed[0], heads[changed[0]]);
    }

    [Theory]
    [MemberData(nameof(SpawnRules))]
    public void A_spawn_takes_every_kind_of_its_rule_about_evenly_inside_its_box_at_its_speeds(string name)
    {
        var rule = RuleOf(name);
        using var f = new GameFixture();
        var (min, max) = rule.Box(f.Gm);
        var perKind = new Dictionary<int, int>();
        float lowX = float.MaxValue, highX = float.MinValue, lowY = float.MaxValue, highY = float.MinValue;
        int draws = 0;
        // Five seeds with 60 draws each give 300 repeatable draws.
        foreach (int seed in new[] { 3, 17, 29, 41, 58 })
        {
            f.Host.Services.random.Reseed(seed);
            for (int i = 0; i < 60; i++, draws++)
            {
                var s = Take(f, name);
                Assert.True(s.Fault == "", $"{name}: {s.Fault}");
                Assert.Contains(s.Kind, rule.Kinds);
                Assert.InRange(s.At.X, min.X, max.X);
                Assert.InRange(s.At.Y, min.Y, max.Y);
                Assert.InRange(s.Speed, rule.MinSpeed, rule.MaxSpeed);
                perKind[s.Kind] = perKind.GetValueOrDefault(s.Kind) + 1;
                lowX = MathF.Min(lowX, s.At.X); highX = MathF.Max(highX, s.At.X);
                lowY = MathF.Min(lowY, s.At.Y); highY = MathF.Max(highY, s.At.Y);
            }
        }
        // Every kind comes, each within a third of its even share.
        float share = draws / (float)rule.Kinds.Length;
        // With 300 draws, the four small-star kinds have a share of 75 and may come 50 to 100
        // times. The nine formations have a share of 33.3 and may come 23 to 44 times.
        foreach (int kind in rule.Kinds)
            Assert.InRange(perKind.GetValueOrDefault(kind), share * 2 / 3, share * 4 / 3);
        // The places spread over the box rather than bunching: the extremes lie near its edges.
        float w = max.X - min.X, h = max.Y - min.Y;
        // The outermost draws must lie within a tenth of the box from each edge. For the star box,
        // 12 wide and 2 high, that is 1.2 across and 0.2 up or down.
        Assert.True(lowX < min.X + 0.1f * w && highX > max.X - 0.1f * w, $"{name}: x from {lowX} to {highX} in {min.X}..{max.X}");
        Assert.True(lowY < min.Y + 0.1f * h && highY > max.Y - 0.1f * h, $"{name}: y from {lowY} to {highY} in {min.Y}..{max.Y}");
    }

    [Fact]
    public void Fly_in_stars_come_for_two_seconds_after_a_credit_and_each_lasts_one_and_a_half()
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        // A star stays in the scene for many frames, so a set is used to count it once however
        // often Look meets it.
        var seen = new HashSet<CollectStar>();
        void Look()
        {
            foreach (var root in f.Scene.RootObjects)
                if (root.GetComponent<CollectStar>() is { } c && root.activeInHierarchy) seen.Add(c);
        }
        f.Gm.collect = true;
        // 122 frames are the two seconds of spawning plus two frames for the flag to drop.
        for (int i = 0; i < 122; i++) { f.Step(); Look(); }
        Assert.False(f.Gm.collect);
        Assert.Equal(2f, f.Gm.spawnTimeColStarTot2);
        Assert.InRange(seen.Count, 36, 40); // one every 0.05 s, on whole frames
        Assert.All(seen, c => Assert.Equal((0.007f, true, true), (c.speed, c.x is >= -2f and <= -0.5f, c.y is >= 10f and <= 10.5f)));

        // Looking every 60 frames is enough, since a star that came late would live about 90
        // frames and be seen. The two waits together last longer than the 1.5 s life of the last
        // star.
        f.Step(60);
        Look();
        int afterStop = seen.Count;
        f.Step(60);
        Look();
        Assert.Equal(afterStop, seen.Count);
        Assert.All(seen, c => Assert.True(c.gameObject.destroyed, "every fly-in star is gone 1.5 s after it came"));
    }

    [Fact]
    public void Slerp_turns_and_stretches_by_the_same_fraction()
    {
        var from = new Vector2(2f, 0f);
        var to = new Vector2(0f, 4f);
        // Half way, the length goes from 2 to 4 through 3 and the angle from 0 to 90 degrees
        // through 45. A straight blend would give (1, 2), which is only about 2.24 long.
        var half = CollectStar.Slerp(from, to, 0.5f);
        Assert.Equal(3f, half.Length(), 0.0001f);
        Assert.Equal(45f, MathF.Atan2(half.Y, half.X) * 180f / MathF.PI, 0.001f);
        var end = CollectStar.Slerp(from, to, 1f);
        Assert.Equal(0f, end.X, 0.0001f);
        Assert.Equal(4f, end.Y, 0.0001f);
    }
}
