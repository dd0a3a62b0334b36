/*
 * Tests when the rabbit acts, which lock an act takes and how poses cut across those locks. Each
 * test starts on the main screen, then either calls an act or pose directly or lets the quiet time
 * in restTime start one. The outcome is read from lastAct, from the short lock animOn and the long
 * lock animOn2, from the animator's "anim" number and from the names in g.Played. Time limits are
 * checked from both sides, with one wait that ends just before the limit and one that ends just
 * after it.
 */
using Moonhook.Game.Effects;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Effects;

[Collection("scene")]
public class RabbitTests
{
    /// <summary>Lets the rabbit pick idle acts by itself and records them in order.</summary>
    private static List<string> IdleActs(GameFixture g, int count)
    {
        var acts = new List<string>();
        for (int i = 0; i < count; i++)
        {
            // The act of the previous round still holds its lock, and no new act starts until that
            // is released. The limit must outlast the long lock.
            g.Host.RunUntil(() => !g.Locked, 400, "lock released");
            // Skip the quiet seconds: the rule is what is drawn, not the wait.
            g.Rabbit.restTime = Rabbit.IdleSeconds + 0.01f;
            g.Step();
            Assert.True(g.Locked, "an idle act should take a lock");
            acts.Add(g.Rabbit.lastAct);
        }
        return acts;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(42)]
    public void Idle_acts_never_repeat_and_the_first_is_never_the_firework(int seed)
    {
        using var g = new GameFixture(seed: seed).ToMainScreen();
        var acts = IdleActs(g, 12);

        // Twelve acts give eleven neighbouring pairs for each seed. The rules have to hold
        // whatever the seed makes the rabbit draw.
        Assert.NotEqual("Firework", acts[0]);
        for (int i = 1; i < acts.Count; i++) Assert.NotEqual(acts[i - 1], acts[i]);
        Assert.All(acts, a => Assert.Contains(a, Rabbit.IdleActs));
    }

    [Fact]
    public void After_seven_quiet_seconds_the_rabbit_acts_by_itself()
    {
        using var g = new GameFixture().ToMainScreen();
        // Reaching the main screen takes game time, so the quiet time is set to a known zero. The
        // checks then fall at 6.9 s and 7.1 s.
        g.Rabbit.restTime = 0f;
        g.Seconds(6.9f);
        Assert.False(g.Locked);
        g.Seconds(0.2f);
        Assert.True(g.Locked);
    }

    public static TheoryData<string, bool, int> Acts() => new()
    {
        // act, long lock, daily quest counter raised (-1: none)
        { "Firework", true, 2 },
        { "NeckUp", false, -1 },
        { "ThrowStar", false, 3 },
        { "ShakeArm", false, -1 },
        { "Hide", true, -1 },
        { "UpMoon", true, 4 },
        { "Slide", true, 4 },
        { "NeckRight", false, -1 },
    };

    [Theory]
    [MemberData(nameof(Acts))]
    public void Each_act_holds_its_lock_for_three_or_six_seconds_and_ignores_acts_meanwhile(string act, bool longLock, int quest)
    {
        using var g = new GameFixture().ToMainScreen();
        // A copy is needed because DayQuest is an array: a second reference to it would show the
        // raised counter as well, and the comparison would compare the array with itself.
        var before = (int[])g.Gm.DayQuest.Clone();
        Play(g.Rabbit, act);

        Assert.Equal(longLock, g.Rabbit.animOn2);
        Assert.Equal(!longLock, g.Rabbit.animOn);
        // The third value of a row is an index into DayQuest. For "ThrowStar" only counter 3 may
        // be one higher; -1 matches no index, so no counter may change.
        for (int i = 0; i < before.Length; i++) Assert.Equal(before[i] + (i == quest ? 1 : 0), g.Gm.DayQuest[i]);

        // Another act, the one of the other kind, is ignored while the lock holds.
        string other = longLock ? "NeckUp" : "Hide";
        Play(g.Rabbit, other);
        Assert.Equal(act, g.Rabbit.lastAct);

        float hold = longLock ? Rabbit.LongLockSeconds : Rabbit.ShortLockSeconds;
        // For a short lock the checks fall at 2.9 s and 3.1 s. The refused act above must
        // therefore not have lengthened the lock either.
        g.Seconds(hold - 0.1f);
        Assert.True(g.Locked);
        g.Seconds(0.2f);
        Assert.False(g.Locked);
        Play(g.Rabbit, other);
        Assert.Equal(other, g.Rabbit.lastAct);
    }

    [Fact]
    public void A_touch_during_a_short_act_does_not_shorten_it_and_a_touch_at_rest_starts_one_next_frame()
    {
        using var g = new GameFixture().ToMainScreen();
        g.Rabbit.restTime = 0f;
        g.Rabbit.NeckUp();
        g.Step(60);
        g.TouchSky();
        Assert.Equal("NeckUp", g.Rabbit.lastAct);
        // One second has passed before the touch, so this is about 1.9 s into a lock of three.
        g.Seconds(0.9f);
        Assert.True(g.Rabbit.animOn);
        g.Host.RunUntil(() => !g.Locked, 200, "lock released");

        g.Rabbit.restTime = 0f;
        g.TouchSky();
        Assert.True(g.Locked, "the frame after the touch starts an act");
    }

    public static TheoryData<string> QuietBreakers() => new() { "popup", "fishing", "tutorial" };

    [Theory]
    [MemberData(nameof(QuietBreakers))]
    public void With_a_popup_open_during_fishing_or_in_the_tutorial_no_idle_act_starts(string breaker)
    {
        using var g = new GameFixture().ToMainScreen();
        g.Rabbit.restTime = 0f;
        switch (breaker)
        {
            case "popup": g.Gm.popupSts = true; break;
            // Getting to the fishing takes game time, so the quiet time is zeroed again once
            // there.
            case "fishing": g.ToFishing(); g.Rabbit.restTime = 0f; break;
            // The flag is false while the tutorial is still running, the reverse of what its name
            // suggests.
            case "tutorial": g.Gm.Tutorial = false; break;
        }
        g.Seconds(9f);
        g.TouchSky();

        Assert.False(g.Locked);
        // A popup and fishing hold the quiet time at zero, while the tutorial lets it run on and
        // only keeps the act from starting. After nine seconds it has passed the seven at which an
        // act would begin.
        if (breaker == "tutorial") Assert.True(g.Rabbit.restTime > 7f, "quiet time still counts in the tutorial");
        else Assert.Equal(0f, g.Rabbit.restTime);
    }

    [Fact]
    public void The_firework_plays_DEAD_four_and_a_half_seconds_after_it_starts()
    {
        using var g = new GameFixture().ToMainScreen();
        g.Rabbit.Firework();
        g.Seconds(4.4f);
        Assert.DoesNotContain("DEAD", g.Played);
        g.Seconds(0.2f);
        Assert.Equal(1, g.Played.Count(c => c == "DEAD"));
    }

    [Fact]
    public void The_fishing_pose_plays_FISHING_after_nine_tenths_of_a_second_even_during_an_act()
    {
        using var g = new GameFixture().ToMainScreen();
        // Hide takes the long lock first. The pose gets through regardless, sets anim to 1 and
        // takes the short lock too, so both kinds can be held at once.
        g.Rabbit.Hide();
        g.Step(10);
        g.Rabbit.Fishing();

        Assert.Equal(1, g.Rabbit.anim.GetInteger("anim"));
        Assert.True(g.Rabbit.animOn);
        g.Seconds(0.85f);
        Assert.DoesNotContain("FISHING", g.Played);
        g.Seconds(0.1f);
        Assert.Equal(1, g.Played.Count(c => c == "FISHING"));
    }

    [Fact]
    public void Fishing_end_clears_the_short_lock_and_the_next_act_gets_its_full_time()
    {
        using var g = new GameFixture().ToMainScreen();
        g.Rabbit.Fishing();
        // Two of the lock's three seconds are used up when FishingEnd clears it. If that count ran
        // on, NeckUp would lose its lock after one second instead of three, and the check at 2.8 s
        // would fail.
        g.Seconds(2f);
        g.Rabbit.FishingEnd();
        Assert.Equal(2, g.Rabbit.anim.GetInteger("anim"));
        Assert.False(g.Locked);

        g.Rabbit.restTime = 0f;
        g.Rabbit.NeckUp();
        g.Seconds(2.8f);
        Assert.True(g.Rabbit.animOn, "the time of the fishing lock must not carry over");
    }

    [Theory]
    [InlineData("Idle", 0)]
    [InlineData("Fishing", 1)]
    [InlineData("FishingEnd", 2)]
    [InlineData("ShowPlanet", 3)]
    public void Poses_set_anim_even_while_a_long_act_holds_its_lock(string pose, int anim)
    {
        using var g = new GameFixture().ToMainScreen();
        g.Rabbit.Slide();
        // The pose is found by its method name, so renaming a pose in Rabbit breaks this test at
        // run time and not in the build.
        typeof(Rabbit).GetMethod(pose)!.Invoke(g.Rabbit, null);
        g.Step();
        Assert.Equal(anim, g.Rabbit.anim.GetInteger("anim"));
        Assert.True(g.Rabbit.animOn2);
    }

    /// <summary>
    /// Calls an act by name through reflection, which finds public methods only. The act must take
    /// no parameters and have no overloads. A wrong name gives null and fails on the call, and an
    /// exception inside the act arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static void Play(Rabbit r, string act) => typeof(Rabbit).GetMethod(act)!.Invoke(r, null);
}
