/*
 * Checks the three fishing skills (meteor, black hole and life) through ClickSkill on the game
 * manager. A test gets a running fishing game from Fishing, presses a skill, steps the headless
 * game frame by frame, then reads flags, timers, stock, quest counters and pooled objects. Stock
 * is set before the game starts, because the tests rely on the buttons and selections that the
 * start leaves behind. Durations in seconds become frames at 60 a second, with a few frames to
 * spare.
 */
using System.Numerics;
using Moonhook.Game.Analytics;
using Moonhook.Game.Fishing;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Field;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because
/// AnalyticsManager.instance and ObjectPool are reached through static members.
/// </summary>
[Collection("scene")]
public class SkillTests
{
    private static readonly Vector2 FarLeft = new(-30f, -6f);

    /// <summary>
    /// The recorder replaces the analytics service before ToFishing, so events sent on the way into
    /// the game reach it too. The caller owns the returned fixture and has to dispose it.
    /// </summary>
    private static (GameFixture f, RecordingAnalytics events) Fishing(int meteors = 1, int holes = 1, int lives = 1)
    {
        var f = new GameFixture();
        var events = new RecordingAnalytics();
        AnalyticsManager.instance!.service = events;
        f.Gm.SkillCnt = [meteors, holes, lives];
        f.ToFishing();
        return (f, events);
    }

    [Fact]
    public void The_meteor_destroys_every_enemy_on_the_field_and_counts_each()
    {
        var (f, events) = Fishing(meteors: 1);
        using var _ = f;
        var enemies = new[] { f.EnemyAt(FarLeft), f.EnemyAt(FarLeft + new Vector2(0, 2)), f.EnemyAt(FarLeft + new Vector2(0, 4), kind: 1) };
        f.Step();
        // Sounds and destroyed enemies are compared with these baselines, so whatever was counted
        // before the press does not matter.
        int played = f.Host.Audio.Played.Count;
        int destroyed = f.Gm.AccQuest[5];

        f.Gm.ClickSkill(0);
        f.Step();

        Assert.All(enemies, e => Assert.False(e.sts));
        Assert.Equal(destroyed + 3, f.Gm.AccQuest[5]);
        Assert.Equal(played + 3, f.Host.Audio.Played.Count);
        Assert.Equal(0, f.Gm.SkillCnt[0]);
        Assert.False(f.Gm.SkillButton0.activeSelf, "the button hides with the last meteor");
        // These two counters go up once per press, here to 1, while AccQuest[5] above rose once
        // for each of the three enemies.
        Assert.Equal((1, 1), (f.Gm.DayQuest[7], f.Gm.AccQuest[3]));
        Assert.Contains(events.Events, e => e.Name == "use_skill_0");

        // A destroyed enemy drifts on unseen for a second, then goes home.
        f.Step(62);
        Assert.All(enemies, e => Assert.False(e.gameObject.activeSelf));
        Assert.Equal(60, f.IdleEnemies);
        // Going home must not count an enemy a second time.
        Assert.Equal(destroyed + 3, f.Gm.AccQuest[5]);
    }

    [Fact]
    public void An_enemy_that_arrives_during_the_meteor_is_destroyed_within_a_frame_and_the_meteor_ends_on_time()
    {
        var (f, _) = Fishing(meteors: 2);
        using var __ = f;
        f.Gm.ClickSkill(0);
        f.Step(60);
        // This enemy was not on the field at the press, so it can only be hit if the meteor keeps
        // looking for enemies while it is active.
        var late = f.EnemyAt(FarLeft);
        f.Step();
        Assert.False(late.sts);
        Assert.True(f.Gm.SkillButton0.activeSelf, "one meteor is left");

        // 61 frames have run since the press, so this stops two frames past the full duration. For
        // a duration of 3 s it would be 180 - 61 + 2 = 121 more frames.
        f.Step((int)(f.Gm.skill0TimeTot * 60) - 61 + 2);
        Assert.False(f.Gm.skill0sts);
        Assert.False(f.Gm.Skill0Obj.activeSelf);
        Assert.Equal(0f, f.Gm.skill0Time);
    }

    [Fact]
    public void The_black_hole_shields_the_hook_and_swallows_stars_while_it_lasts()
    {
        var (f, events) = Fishing(holes: 1);
        using var _ = f;
        f.Gm.ClickSkill(1);
        Assert.True(f.Gm.skill1sts, "the catch zone ignores enemies while this is set");
        Assert.True(f.Gm.Skill1Obj.activeInHierarchy);
        Assert.True(f.Gm.Skill1CircleObj.activeInHierarchy);
        Assert.False(f.Gm.SkillButton1.activeSelf);
        Assert.Contains(events.Events, e => e.Name == "use_skill_1");
        f.Step(20);

        var hook = f.Gm.Skill1CircleObj.transform.position;
        var enemy = f.EnemyAt(hook);
        var coin = ObjectPool.GetObject(2);
        coin.transform.position = hook + new Vector2(0.3f, 0f);
        f.Step(3);
        // The coin from pool 2 has size 2, and without the booster its size is what it adds.
        Assert.Equal(2f, f.Gm.tempCoin);
        Assert.False(coin.gameObject.activeSelf);
        Assert.True(enemy.sts, "the black hole has no rule for enemies");

        f.Step((int)(f.Gm.skill1TimeTot * 60));
        Assert.False(f.Gm.skill1sts);
        Assert.False(f.Gm.Skill1Obj.activeSelf);
        Assert.False(f.Gm.Skill1CircleObj.activeSelf);
    }

    [Theory]
    [InlineData(false, Stars.Coin, 2, 2f, 0f, 0)]
    [InlineData(true, Stars.Coin, 2, 4f, 0f, 0)]    // the booster doubles coins in the black hole
    [InlineData(true, Stars.Gold, 1, 0f, 1f, 0)]
    [InlineData(true, Stars.Red, 1, 0f, 0f, 1)]
    public void What_the_black_hole_counts(bool booster, int type, int size, float coins, float gold, int red)
    {
        var (f, _) = Fishing();
        using var __ = f;
        f.Gm.AdsOn = booster;
        f.Gm.ClickSkill(1);
        f.Step(20);
        var star = type == Stars.Red ? ObjectPool.GetObjectRed() : ObjectPool.GetObject(type == Stars.Gold ? 3 : 2);
        Assert.Equal(size, star.size);
        star.transform.position = f.Gm.Skill1CircleObj.transform.position;
        f.Step(3);
        Assert.Equal((coins, gold, red), (f.Gm.tempCoin, f.Gm.tempGold, f.Gm.tempRed));
        // Ten idle red stars is the full pool, so a swallowed red star has gone back to its own
        // queue.
        Assert.Equal(10, f.Pool.poolingObjectQueueRed.Count);
    }

    [Fact]
    public void A_skill_pressed_again_while_active_spends_a_unit_without_lengthening_it()
    {
        var (f, _) = Fishing(holes: 3);
        using var __ = f;
        f.Gm.ClickSkill(1);
        f.Step(60);
        f.Gm.ClickSkill(1);
        Assert.Equal(1, f.Gm.SkillCnt[1]);
        // With the 60 frames already run, this ends two frames after the first press's duration.
        // Had the second press restarted the timer, about 58 frames would still be left and the
        // skill would be on.
        f.Step((int)(f.Gm.skill1TimeTot * 60) - 60 + 2);
        Assert.False(f.Gm.skill1sts);
    }

    /// <summary>
    /// The stock has entries 0 to 2, so -1 and 3 lie outside it. Input 2 is the life skill, which
    /// has stock here but is not spent by a press.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Other_skill_inputs_do_nothing(int input)
    {
        var (f, events) = Fishing(lives: 1);
        using var _ = f;
        f.Gm.ClickSkill(input);
        Assert.Equal(new[] { 1, 1, 1 }, f.Gm.SkillCnt);
        Assert.Equal(0, f.Gm.AccQuest[3]);
        Assert.DoesNotContain(events.Events, e => e.Name.StartsWith("use_skill"));
    }

    [Fact]
    public void Without_stock_the_skill_buttons_stay_hidden()
    {
        var (f, _) = Fishing(meteors: 0, holes: 0, lives: 0);
        using var __ = f;
        Assert.False(f.Gm.SkillButton0.activeSelf || f.Gm.SkillButton1.activeSelf || f.Gm.SkillButton2.activeSelf);
        Assert.Equal(new[] { false, false, false }, f.Gm.SelectSkill);
    }

    [Fact]
    public void Ending_the_fishing_game_switches_every_skill_off()
    {
        var (f, _) = Fishing();
        using var __ = f;
        f.Gm.ClickSkill(0);
        f.Gm.ClickSkill(1);
        // Both skills are well under way here, so the single frame after the state change has
        // running timers and visible objects to clear.
        f.Step(30);
        f.Gm.gameSts = GameStates.Ending; // the fishing game ends: results
        f.Step();
        Assert.False(f.Gm.skill0sts || f.Gm.skill1sts || f.Gm.skill2sts);
        Assert.Equal((0f, 0f), (f.Gm.skill0Time, f.Gm.skill1Time));
        Assert.False(f.Gm.Skill0Obj.activeSelf || f.Gm.Skill1Obj.activeSelf || f.Gm.Skill1CircleObj.activeSelf);
    }

    [Fact]
    public void An_enemy_sent_home_while_destroyed_comes_back_alive_and_visible()
    {
        var (f, _) = Fishing();
        using var __ = f;
        var e = f.EnemyAt(FarLeft);
        f.Step();
        e.EnemyDelete();
        f.EndFishing();
        // The pool is a queue, so taking enemies one after another comes round to the same object.
        // Its flag and alpha must then be restored, or the reused enemy would be dead or unseen.
        var again = ObjectPool.GetObjectEnemy();
        while (again != e) again = ObjectPool.GetObjectEnemy();
        Assert.True(e.sts);
        Assert.Equal(1f, e.GetComponent<Moonhook.Engine.SpriteRenderer>()!.alpha);
    }
}
