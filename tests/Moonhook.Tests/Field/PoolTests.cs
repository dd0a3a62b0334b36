/*
 * Checks the object pools behind the fishing field: what each one holds at the start, which kind a
 * request gets, and how objects leave and come home. Objects are taken and returned through static
 * ObjectPool calls, while the queue counts read through GameFixture show how many are idle. The
 * last two tests let a real game run, first to show that play creates no objects while stock
 * remains, then to show that leaving it brings all of them back.
 */
using System.Numerics;
using Moonhook.Game.Fishing;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Field;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because the
/// pool is reached through static members.
/// </summary>
[Collection("scene")]
public class PoolTests
{
    /// <summary>
    /// The last kind is the fallback, so 7 and -1 both give kind 5 and no number is refused.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(7, 5)]
    [InlineData(-1, 5)]
    public void GetObject_hands_out_kinds_0_to_4_and_kind_5_for_anything_else(int asked, int kind)
    {
        using var f = new GameFixture();
        var star = ObjectPool.GetObject(asked);
        Assert.Equal(kind, star.num);
        Assert.True(star.gameObject.activeInHierarchy);
        // A star handed out is detached from any parent, so its position is not tied to the pool's
        // object.
        Assert.Null(star.transform.parent);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 7)]
    [InlineData(8, 8)]
    [InlineData(12, 8)]
    public void GetObjectStars_hands_out_kinds_0_to_7_and_kind_8_for_anything_else(int asked, int kind)
    {
        using var f = new GameFixture();
        var formation = ObjectPool.GetObjectStars(asked);
        Assert.Equal(kind, formation.type);
        Assert.All(formation.star, m => Assert.True(m.activeSelf));
    }

    [Fact]
    public void The_pools_are_full_when_the_scene_starts()
    {
        using var f = new GameFixture();
        Assert.Equal(6 * 200, f.IdleSingleStars);
        Assert.Equal(10, f.Pool.poolingObjectQueueRed.Count);
        Assert.Equal(9 * 10, f.IdleFormations);
        Assert.Equal(30, f.Pool.poolingObjectQueueEnemy.Count);
        Assert.Equal(30, f.Pool.poolingObjectQueueEnemy2.Count);
    }

    [Fact]
    public void An_empty_pool_makes_one_more_of_its_kind_which_joins_the_pool_when_it_comes_back()
    {
        using var f = new GameFixture();
        var taken = new List<Enemy>();
        // Taking all 30 empties the queue, so the next request has to create an enemy.
        for (int i = 0; i < 30; i++) taken.Add(ObjectPool.GetObjectEnemy2());
        int before = f.Scene.ObjectCount;
        var extra = ObjectPool.GetObjectEnemy2();
        Assert.True(f.Scene.ObjectCount > before, "the 31st enemy is made new");
        Assert.DoesNotContain(extra, taken);
        Assert.Equal("Enemy1", extra.gameObject.name);
        Assert.True(extra.gameObject.activeInHierarchy);

        taken.Add(extra);
        foreach (var e in taken) ObjectPool.ReturnObjectEnemy2(e);
        // The pool keeps what it grew by: 30 from the start plus the extra one.
        Assert.Equal(31, f.Pool.poolingObjectQueueEnemy2.Count);
        Assert.All(taken, e => Assert.False(e.gameObject.activeSelf));
    }

    [Fact]
    public void A_star_sent_home_twice_in_one_step_joins_its_queue_once()
    {
        using var f = new GameFixture();
        var star = ObjectPool.GetObject(2);
        ObjectPool.ReturnObject(star);
        // The second return must be ignored; queued twice, the same star could later be handed out
        // to two users at once.
        ObjectPool.ReturnObject(star);
        Assert.Equal(200, f.Pool.poolingObjectQueue2.Count);
        // The count alone could hide a duplicate in place of a lost star, so distinct entries are
        // counted too.
        Assert.Equal(200, f.Pool.poolingObjectQueue2.Distinct().Count());
    }

    [Fact]
    public void A_red_star_returned_by_kind_goes_to_the_red_pool_not_to_a_coin_pool()
    {
        using var f = new GameFixture();
        var red = ObjectPool.GetObjectRed();
        // The general return call is used on purpose: it has to recognise the red star and choose
        // its queue itself.
        ObjectPool.ReturnObject(red);
        Assert.Equal(10, f.Pool.poolingObjectQueueRed.Count);
        Assert.Equal(200, f.Pool.poolingObjectQueue0.Count);
    }

    [Fact]
    public void A_fishing_game_creates_nothing_while_the_pools_hold_objects()
    {
        using var f = new GameFixture();
        f.Swinging();
        int objects = f.Scene.ObjectCount;
        // Into the hardest tier: stars every 0.03 s, enemies every 1.2 s, formations every 8 s.
        f.Gm.playTime = 125f;
        // Over these 2,400 frames the count stays the same only if stars and enemies return to
        // their queues fast enough to be used again.
        f.Step(60 * 40);
        Assert.Equal(objects, f.Scene.ObjectCount);
        // These two checks keep the test honest: an idle field would also create nothing.
        Assert.True(f.IdleSingleStars < 1200 - 100, "the field is full of stars");
        Assert.True(f.IdleEnemies < 60, "enemies are out");
    }

    [Fact]
    public void Back_on_the_main_screen_every_star_formation_member_and_enemy_is_sent_home()
    {
        using var f = new GameFixture();
        f.Swinging();
        f.Step(60 * 20);
        // A formation is taken by hand so that one is certainly out, whatever the game itself has
        // spawned.
        var formation = ObjectPool.GetObjectStars(3);
        formation.transform.position = new Vector2(0f, -6f);
        formation.Init();
        var pulled = ObjectPool.GetObject(0);
        // This star is put in the state of being pulled towards the hook's point, to show that the
        // state does not survive the trip home.
        pulled.inZone = true;
        pulled.mTrans = f.Gm.point.transform;
        Assert.True(f.IdleSingleStars < 1200);

        f.EndFishing();
        // The return may take a few frames after the game ends, so it is not expected at once.
        f.Step(3);

        Assert.Equal(1200, f.IdleSingleStars);
        Assert.Equal(10, f.Pool.poolingObjectQueueRed.Count);
        Assert.Equal(60, f.IdleEnemies);
        Assert.False(pulled.inZone);
        Assert.All(formation.star, m => Assert.False(m.activeSelf));
        // Scale is reset as well, or a star reused from the pool could appear at the wrong size.
        Assert.Equal(1f, pulled.transform.localScale.X);
    }
}
