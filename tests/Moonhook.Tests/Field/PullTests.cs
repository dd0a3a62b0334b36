using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Fishing;
using Moonhook.Game.Fishing.Flow;
using Moonhook.Game.Hosting;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Field;

/// <summary>
/// Every star the catch circle pulls ends in the catch zone within a bounded time, and a long game at the
/// hardest tier keeps the field and the pools at a steady size.
/// </summary>
[Collection("scene")]
public class PullTests
{
    /// <summary>
    /// The longest a pull may take, in frames. A star enters at most the circle's reach from its centre,
    /// which is the pull's target; the target swings along an arc of twice the swing angle at its distance
    /// from the pivot. Covering the reach and the whole arc at the pull speed, plus one swing period for
    /// the stretches where the hook outruns the star, bounds the chase.
    /// </summary>
    private static int PullBoundFrames(Gamemanager gm, float reach)
    {
        float pull = 5f;
        float armLength = FishingScene.RopeLength - FlowScene.ZoneOffset.Y;
        float arc = 2f * gm.point.angle * MathF.PI / 180f * armLength;
        float period = 2f * MathF.PI / gm.point.defaultSpeed;
        return (int)MathF.Ceiling(((reach + arc) / pull + period) * 60f);
    }

    /// <summary>Counts, star by star, how many frames in a row it has been pulled.</summary>
    private sealed class PullWatch
    {
        private readonly Dictionary<Stars, int> pulledFor = new();
        public int entered, longest, mostAtOnce;
        public float reach;

        public void Frame(Gamemanager gm)
        {
            reach = Math.Max(reach, gm.NeedleCircle.radius);
            int now = 0;
            foreach (var s in ObjectPool.Instance.allStars)
            {
                bool pulled = s.inZone && s.gameObject.activeInHierarchy;
                if (!pulled)
                {
                    pulledFor.Remove(s);
                    continue;
                }
                now++;
                if (!pulledFor.TryGetValue(s, out int n)) entered++;
                pulledFor[s] = n + 1;
                longest = Math.Max(longest, n + 1);
            }
            mostAtOnce = Math.Max(mostAtOnce, now);
        }
    }

    private static string RepoFile(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, relative);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException(relative);
    }

    /// <summary>A fishing game on a planet started as the player starts one, with the swing begun.</summary>
    private static GameFixture Fishing(int seed = 1, int planet = 44)
    {
        var f = new GameFixture(seed: seed);
        f.ToMainScreen();
        var gm = f.Gm;
        gm.pCnt[planet] = 5;
        gm.planetButtonManager.selectPlanet = planet;
        gm.StartInGameButton();
        f.Host.RunUntil(() => gm.gameSts == GameStates.Fishing, 600, "fishing");
        f.TouchSky();
        return f;
    }

    [Fact]
    public void In_the_documented_fishing_game_every_pulled_star_is_caught_in_time()
    {
        using var host = new HeadlessHost(seed: 7);
        host.UseScript(ScriptParser.Parse(File.ReadAllText(RepoFile("docs/scripts/one-fishing-game.txt"))));
        var watch = new PullWatch();
        float caughtCoins = 0;
        for (int i = 0; i < 2700; i++)
        {
            host.Step();
            var gm = Gamemanager.instance;
            if (ObjectPool.Instance == null) continue;
            watch.Frame(gm);
            if (gm.gameSts is GameStates.Fishing or GameStates.Ending or GameStates.Results) caughtCoins = Math.Max(caughtCoins, gm.tempCoin);
        }

        var g = Gamemanager.instance;
        Assert.Equal(GameStates.MainScreen, g.gameSts);
        Assert.True(watch.entered > 20, $"stars were pulled ({watch.entered})");
        Assert.True(caughtCoins > 0, "coins were caught");
        Assert.Equal(0, ObjectPool.PulledStars());
        int bound = PullBoundFrames(g, watch.reach);
        Assert.True(watch.longest <= bound, $"the longest pull took {watch.longest} frames, more than {bound}");
        // No stack trails the hook: the pull holds what the circle met lately, a few dozen at most.
        Assert.True(watch.mostAtOnce < 40, $"{watch.mostAtOnce} stars pulled at once");
    }

    [Fact]
    public void A_star_pulled_after_the_hook_swung_away_follows_it_into_the_zone()
    {
        using var f = Fishing();
        var gm = f.Gm;
        gm.tank = 1_000_000;
        gm.spawnTime = gm.spawnTimeXL = gm.spawnTimeRed = gm.spawnTimeEny = gm.spawnTimeStars = -1e9f;
        f.Step(30);
        var zone = gm.needleObj.activeSelf ? gm.needleObj.transform : gm.needle2Obj.transform;
        float coins = gm.tempCoin;

        // A single coin and a formation, both placed at the circle's edge below the hook.
        var circle = gm.NeedleCircle.transform.position;
        var single = ObjectPool.GetObject(0);
        single.speed = 1f;
        single.transform.position = circle + new Vector2(0f, -gm.NeedleCircle.radius * 0.9f);
        var formation = ObjectPool.GetObjectStars(0);
        formation.speed = 1.5f;
        formation.transform.position = circle + new Vector2(0f, -gm.NeedleCircle.radius * 0.9f);
        formation.Init();
        var members = formation.star.Select(m => m.GetComponent<Stars>()!).ToArray();

        var watch = new PullWatch();
        int bound = PullBoundFrames(gm, gm.NeedleCircle.radius + 2f);
        for (int i = 0; i < bound && (single.gameObject.activeInHierarchy || members.Any(m => m.gameObject.activeInHierarchy)); i++)
        {
            f.Step();
            watch.Frame(gm);
        }

        Assert.True(watch.entered >= 1, "the coin was pulled");
        Assert.False(single.gameObject.activeInHierarchy, "the single coin was caught");
        // Members the circle never reached ride on with their formation; every one it pulled was caught.
        Assert.Equal(0, ObjectPool.PulledStars());
        Assert.True(gm.tempCoin > coins, "the catch grew");
        Assert.True(Vector2.Distance(zone.position, gm.NeedleCircle.transform.position) < 1e-3f, "the circle is centred on the zone");
    }

    [Fact]
    public void A_long_game_at_the_hardest_tier_keeps_the_field_and_the_pools_bounded()
    {
        using var f = Fishing(seed: 5);
        var gm = f.Gm;
        gm.tank = 1_000_000;
        gm.playTime = 125f;
        var watch = new PullWatch();
        int objectsAtHalf = 0, drawablesAtHalf = 0, mostDrawables = 0;
        const int Frames = 30_000;
        for (int i = 0; i < Frames; i++)
        {
            // The life skill takes every hit, so no enemy ends the game.
            gm.SelectSkill[2] = true;
            gm.skill2sts = false;
            f.Step();
            if (i % 10 == 0) watch.Frame(gm);
            if (i % 500 != 0) continue;
            int drawables = LiveDrawables(f.Scene);
            if (i >= Frames / 2) mostDrawables = Math.Max(mostDrawables, drawables);
            if (i == Frames / 2) { objectsAtHalf = f.Scene.ObjectCount; drawablesAtHalf = drawables; }
        }

        Assert.Equal(GameStates.Fishing, gm.gameSts);
        Assert.True(gm.tempCoin > 1000, $"the game caught ({gm.tempCoin})");
        // Once the field is full the pools stop growing and no stack of pulled stars builds up.
        Assert.Equal(objectsAtHalf, f.Scene.ObjectCount);
        Assert.True(mostDrawables < drawablesAtHalf * 1.5f, $"live drawables {drawablesAtHalf} at half time, up to {mostDrawables} later");
        Assert.True(watch.mostAtOnce < 100, $"{watch.mostAtOnce} stars pulled at once");
        int bound = PullBoundFrames(gm, watch.reach);
        Assert.True(watch.longest * 10 <= bound + 10, $"a pull took about {watch.longest * 10} frames, more than {bound}");
    }

    private static int LiveDrawables(Scene scene)
    {
        int n = 0;
        foreach (var r in scene.Renderables) if (r.isActiveAndEnabled) n++;
        return n;
    }
}
