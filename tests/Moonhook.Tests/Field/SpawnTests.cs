using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Fishing;

namespace Moonhook.Tests.Field;

[Collection("scene")]
public class SpawnTests
{
    [Fact]
    public void A_fishing_game_whose_swing_never_starts_spawns_nothing()
    {
        using var f = new GameFixture();
        f.ToFishing();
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
        Assert.InRange(seconds, 11.8f, 11.8f + 3f / 60f);
    }

    [Fact]
    public void In_the_tutorial_enemies_wait_for_step_5()
    {
        using var f = new GameFixture(tutorialDone: false);
        f.Swinging();
        f.Step(60 * 20);
        Assert.Equal(60, f.IdleEnemies);
        f.Gm.TutorialStep[5] = true;
        f.Step(60 * 14);
        Assert.True(f.IdleEnemies < 60);
    }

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
        int Spawned(float playTime)
        {
            using var f = new GameFixture();
            f.Swinging();
            f.Gm.playTime = playTime;
            f.Step(60 * 3);
            return 1200 - f.IdleSingleStars;
        }
        int early = Spawned(0f), late = Spawned(130f);
        Assert.InRange(early, 45, 62);   // one every 0.05 s, and two big stars
        Assert.True(late > early * 1.4, $"{late} stars at the hardest tier against {early} at the first");
    }

    // The random draws of each spawn operation, in the order they are made.
    [Fact]
    public void SpawnStars_draws_x_y_kind_speed()
    {
        using var f = new GameFixture();
        var expect = new GameRandom(77);
        var m = f.Gm.StarPosition[0].position;
        float x = expect.Range(m.X - 6f, m.X + 6f), y = expect.Range(m.Y - 1f, m.Y + 1f);
        int kind = expect.Range(0, 4);
        float speed = expect.Range(1f, 2f);

        f.Host.Services.random.Reseed(77);
        var queue = QueueOf(f.Pool, kind);
        var next = queue.Peek();
        f.Gm.SpawnStars();
        Assert.Equal(new Vector2(x, y), next.transform.position);
        Assert.Equal(speed, next.speed);
        Assert.True(next.gameObject.activeInHierarchy);
    }

    [Fact]
    public void SpawnEnemys_draws_x_y_kind_speed_spin()
    {
        using var f = new GameFixture();
        var expect = new GameRandom(5);
        var m1 = f.Gm.StarPosition[1].position;
        var m2 = f.Gm.StarPosition[2].position;
        float x = expect.Range(m2.X - 5.5f, m1.X + 5.5f), y = expect.Range(m2.Y - 0.5f, m1.Y + 0.5f);
        int kind = expect.Range(0, 2);
        float speed = expect.Range(1f, 2f), spin = expect.Range(10f, 20f);

        f.Host.Services.random.Reseed(5);
        var next = (kind == 1 ? f.Pool.poolingObjectQueueEnemy2 : f.Pool.poolingObjectQueueEnemy).Peek();
        f.Gm.SpawnEnemys();
        Assert.Equal(new Vector2(x, y), next.transform.position);
        Assert.Equal((kind, speed, spin), (next.type, next.speed, next.rotateSpeed));
    }

    [Fact]
    public void SpawnInGameStars_draws_x_y_kind_speed_and_places_the_members_around_it()
    {
        using var f = new GameFixture();
        var expect = new GameRandom(9);
        var m1 = f.Gm.StarPosition[1].position;
        var m2 = f.Gm.StarPosition[2].position;
        float x = expect.Range(m2.X - 4.5f, m1.X + 4.5f), y = expect.Range(m2.Y - 0.5f, m1.Y + 0.5f);
        int kind = expect.Range(0, 9);
        float speed = expect.Range(1.2f, 1.5f);

        f.Host.Services.random.Reseed(9);
        f.Gm.SpawnInGameStars();
        var formation = FindActiveFormation(f);
        Assert.NotNull(formation);
        Assert.Equal(kind, formation!.type);
        Assert.Equal(new Vector2(x, y), formation.transform.position);
        Assert.Equal(speed, formation.speed);
        for (int i = 0; i < formation.star.Length; i++)
        {
            var at = formation.star[i].transform.position;
            Assert.Equal(x + formation.initTranX[i], at.X, 0.0005f);
            Assert.Equal(y + formation.initTranY[i], at.Y, 0.0005f);
        }
    }

    [Fact]
    public void Fly_in_stars_come_for_two_seconds_after_a_credit_and_each_lasts_one_and_a_half()
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        var seen = new HashSet<CollectStar>();
        void Look()
        {
            foreach (var root in f.Scene.RootObjects)
                if (root.GetComponent<CollectStar>() is { } c && root.activeInHierarchy) seen.Add(c);
        }
        f.Gm.collect = true;
        for (int i = 0; i < 122; i++) { f.Step(); Look(); }
        Assert.False(f.Gm.collect);
        Assert.Equal(2f, f.Gm.spawnTimeColStarTot2);
        Assert.InRange(seen.Count, 36, 40); // one every 0.05 s, on whole frames
        Assert.All(seen, c => Assert.Equal((0.007f, true, true), (c.speed, c.x is >= -2f and <= -0.5f, c.y is >= 10f and <= 10.5f)));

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
        var half = CollectStar.Slerp(from, to, 0.5f);
        Assert.Equal(3f, half.Length(), 0.0001f);
        Assert.Equal(45f, MathF.Atan2(half.Y, half.X) * 180f / MathF.PI, 0.001f);
        var end = CollectStar.Slerp(from, to, 1f);
        Assert.Equal(0f, end.X, 0.0001f);
        Assert.Equal(4f, end.Y, 0.0001f);
    }

    private static Queue<Stars> QueueOf(ObjectPool p, int kind) => kind switch
    {
        0 => p.poolingObjectQueue0, 1 => p.poolingObjectQueue1, 2 => p.poolingObjectQueue2,
        3 => p.poolingObjectQueue3, 4 => p.poolingObjectQueue4, _ => p.poolingObjectQueue5,
    };

    private static InGameStars? FindActiveFormation(GameFixture f)
    {
        foreach (var root in f.Scene.RootObjects)
            if (root.activeInHierarchy && root.GetComponent<InGameStars>() is { } s) return s;
        return null;
    }
}
