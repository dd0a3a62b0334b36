/*
 * Tests the particle effects in the running game: the bursts shown at a given point, the numbered
 * effects that are switched on and off, and the two that run by themselves, the touch sparkle and
 * the rod glint. Most tests reach them through the game's PaticleManager, act, and then step the
 * fixture so that particles can move, die or be born. The checks read particle counts and object
 * states, not pixels.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Effects;

namespace Moonhook.Tests.Effects;

[Collection("scene")]
public class ParticleTests
{
    public static TheoryData<string> Bursts() => new() { "Gold", "Star", "Blue", "Red", "Click" };

    /// <summary>
    /// Pairs the method that starts a burst with the object it moves and the effect it plays. The
    /// last arm takes any name not listed above it, so a new burst needs its own arm or it would be
    /// tested as Click.
    /// </summary>
    private static (Action<Vector2> show, GameObject place, ParticleEffect effect) BurstOf(PaticleManager pm, string name) => name switch
    {
        "Gold" => (pm.ParticleShowGold, pm.particleGold!, pm.particle_particleGold!),
        "Star" => (pm.ParticleShowStar, pm.particleStar!, pm.particle_particleStar!),
        "Blue" => (pm.ParticleShowBlue, pm.particleBlue!, pm.particle_particleBlue!),
        "Red" => (pm.ParticleShowRed, pm.particleRed!, pm.particle_particleRed!),
        _ => (pm.ParticleShowClick, pm.particleClick!, pm.particle_particleClick!),
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_burst_plays_where_it_is_asked_and_the_position_is_remembered(string name)
    {
        using var g = new GameFixture().ToMainScreen();
        var pm = g.Gm.paticleManager!;
        var (show, place, effect) = BurstOf(pm, name);
        var at = new Vector2(1.25f, -3.5f);

        show(at);
        // Checked before any step, while the sparks are still where they were born. The remembered
        // position has a third coordinate, which must be 0.
        Assert.Equal(at, place.transform.localPosition);
        Assert.Equal(new Vector3(1.25f, -3.5f, 0f), pm.pos_particle);
        Assert.True(effect.particleCount > 0);
        foreach (var p in effect.Live) Assert.True(Vector2.Distance(p.position, at) < 0.01f);

        // Sparks fly out and die away within a second.
        g.Step(10);
        Assert.True(effect.particleCount > 0);
        g.Seconds(1f);
        Assert.Equal(0, effect.particleCount);
    }

    [Fact]
    public void Bursts_in_quick_succession_add_up_until_the_effect_is_full()
    {
        using var g = new GameFixture().ToMainScreen();
        var pm = g.Gm.paticleManager!;
        var effect = pm.particle_particleStar!;
        pm.ParticleShowStar(Vector2.Zero);
        int one = effect.particleCount;
        // No frame passes between the bursts, so no spark dies meanwhile. The count must grow
        // beyond one burst and yet stop at maxParticles.
        for (int i = 0; i < 20; i++) pm.ParticleShowStar(new Vector2(i, 0));
        Assert.True(effect.particleCount > one);
        Assert.True(effect.particleCount <= effect.settings.maxParticles);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_numbered_effect_shows_and_plays_and_off_only_hides_it(int n)
    {
        using var g = new GameFixture().ToMainScreen();
        var pm = g.Gm.paticleManager!;
        var obj = pm.EffectObject(n)!;
        var particles = pm.EffectParticles(n)!;
        Assert.False(obj.activeSelf);

        pm.PaticleOn(n);
        Assert.True(obj.activeSelf);
        Assert.True(particles.isPlaying);
        g.Seconds(2f);
        // Counts the children too, because an effect's sparks may come from objects below the one
        // that is switched.
        Assert.True(LiveUnder(obj.transform) > 0, "an effect that stays on keeps sparkling");

        pm.PaticleOff(n);
        Assert.False(obj.activeSelf);
        // Hiding the object is enough to make its particle component inactive.
        Assert.False(particles.isActiveAndEnabled);
        for (int other = 0; other < PaticleManager.EffectCount; other++)
            Assert.False(pm.IsOn(other));
    }

    /// <summary>
    /// Adds up the live particles of an object and everything below it. An object without a
    /// ParticleEffect counts as 0, but its children are still visited.
    /// </summary>
    private static int LiveUnder(Transform t)
    {
        int n = t.gameObject.GetComponent<ParticleEffect>()?.particleCount ?? 0;
        for (int i = 0; i < t.childCount; i++) n += LiveUnder(t.GetChild(i));
        return n;
    }

    /// <summary>
    /// The numbers 5 and -1 lie just outside the valid range, and int.MinValue is the extreme.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(int.MinValue)]
    public void Numbers_outside_zero_to_four_do_nothing(int n)
    {
        using var g = new GameFixture().ToMainScreen();
        var pm = g.Gm.paticleManager!;
        // Effect 2 is on beforehand, so the loop can show that a bad number neither starts another
        // effect nor stops this one.
        pm.PaticleOn(2);
        pm.PaticleOn(n);
        pm.PaticleOff(n);
        for (int i = 0; i < PaticleManager.EffectCount; i++) Assert.Equal(i == 2, pm.IsOn(i));
    }

    [Fact]
    public void The_blue_aurora_of_the_main_loop_is_effect_four_with_its_motes()
    {
        using var g = new GameFixture().ToMainScreen();
        var pm = g.Gm.paticleManager!;
        // Sets the timer just short of 120, so that two frames carry it over and the test need not
        // play two minutes.
        g.Gm.auroraTime = 119.99f;
        g.Step(2);
        Assert.True(pm.IsOn(PaticleManager.AuroraEffect));
        Assert.True(pm.particle_aurora3!.isPlaying);
    }

    [Fact]
    public void The_touch_sparkle_follows_a_drag_and_stops_on_release_and_the_rod_glint_replays_every_second()
    {
        using var g = new GameFixture().ToMainScreen();
        var sparkle = g.Scene.Find("TouchSparkle")!.GetComponent<TouchSparkle>()!;
        var cam = g.Scene.mainCamera!;
        g.Host.Press(new Vector2(300, 1200));
        g.Step();
        Assert.True(sparkle.effect.isPlaying);
        // The touch is in screen pixels and the sparkle in world units, so the camera converts the
        // point before the two are compared.
        Assert.True(Vector2.Distance(cam.ScreenToWorldPoint(new Vector2(300, 1200)), sparkle.placement.position) < 0.01f);
        // A second press without a release in between is a drag to the new point.
        g.Host.Press(new Vector2(700, 1000));
        g.Step();
        Assert.True(Vector2.Distance(cam.ScreenToWorldPoint(new Vector2(700, 1000)), sparkle.placement.position) < 0.01f);
        g.Host.Release(new Vector2(700, 1000));
        g.Step();
        Assert.False(sparkle.effect.isPlaying);

        var glint = g.Scene.Find("RodGlint")!.GetComponent<ParticleEffect>()!;
        // Counts the frames in which the glint goes from stopped to playing. Three seconds hold
        // three starts, or two when one falls outside the counted frames, for example because the
        // glint was already playing.
        int plays = 0;
        bool was = glint.isPlaying;
        for (int i = 0; i < 60 * 3; i++)
        {
            g.Step();
            if (glint.isPlaying && !was) plays++;
            was = glint.isPlaying;
        }
        Assert.InRange(plays, 2, 3);
    }
}
