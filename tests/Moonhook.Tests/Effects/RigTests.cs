/*
 * Checks how the rabbit's drawn parts fit together: the rod tip, the joints of the sprites, the
 * breathing body, the two rods and the line to the hook. The tests look parts up by object name,
 * so those names are a contract with the code that builds the scene. Poses and rod changes are
 * followed by at least one frame before the result is read, because the rig takes them over while
 * the scene runs.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Effects;
using Moonhook.Game.Fishing;

namespace Moonhook.Tests.Effects;

[Collection("scene")]
public class RigTests
{
    [Fact]
    public void At_rest_the_rod_tip_is_at_the_hook_pivot_and_the_rabbit_sits_on_the_moon()
    {
        using var g = new GameFixture().ToMainScreen();
        var tip = g.Rabbit.transform.Find("RabbitRodTip")!;
        // Breathing moves it by a hair only.
        for (int i = 0; i < 120; i++)
        {
            // Keeps the quiet time from reaching the point where an idle act would start and swing
            // the rod away from the pivot.
            g.Rabbit.restTime = 0f;
            g.Step();
            Assert.True(Vector2.Distance(FishingScene.PivotPosition, tip.position) < 0.05f, $"tip at {tip.position}");
        }
        var moon = g.Scene.Find("Moon")!.transform.position;
        float fromCentre = Vector2.Distance(g.Rabbit.transform.position, moon);
        Assert.InRange(fromCentre, 2.6f, 2.95f);
    }

    [Fact]
    public void Each_sprite_sits_so_that_its_pivot_is_at_its_joint()
    {
        using var g = new GameFixture().ToMainScreen();
        var head = g.Scene.Find("RabbitHead")!.transform;
        var sprite = head.Find("rabbit_head")!.gameObject.GetComponent<SpriteRenderer>()!;
        // The pivot in the texture, measured from the sprite's centre, lands on the joint.
        var p = RabbitRig.Head;
        // PivotX and PivotY are fractions of the sprite's size, counted from the left and from the
        // top, while world Y grows upwards; hence the reversed subtraction. A pivot at the middle
        // of the lower edge (0.5, 1) gives (0, -size.Y / 2), so that sprite has to sit half its
        // height above the joint.
        var pivotFromCentre = new Vector2((p.PivotX - 0.5f) * sprite.size.X, (0.5f - p.PivotY) * sprite.size.Y);
        Assert.True(Vector2.Distance(sprite.transform.localPosition + pivotFromCentre, Vector2.Zero) < 1e-4f);
    }

    [Fact]
    public void The_rabbit_breathes_by_one_to_two_percent_and_blinks()
    {
        using var g = new GameFixture().ToMainScreen();
        var body = g.Scene.Find("RabbitBody")!.transform;
        var shut = g.Scene.Find("rabbit_eyes_closed")!.GetComponent<SpriteRenderer>()!;
        // Both start beyond the expected scale of about 1, on the wrong side, so the first frame
        // replaces them.
        float min = 2f, max = 0f;
        bool blinked = false;
        for (int i = 0; i < 60 * 8; i++)
        {
            g.Rabbit.restTime = 0f;
            g.Step();
            min = MathF.Min(min, body.localScale.Y);
            max = MathF.Max(max, body.localScale.Y);
            // A blink is short, so one closed frame anywhere in the run is enough.
            blinked |= shut.enabled;
        }
        // The body has to go both ways from its normal height: a peak between 1.01 and 1.02 and a
        // low between 0.98 and 0.99.
        Assert.InRange(max - 1f, 0.01f, 0.02f);
        Assert.InRange(1f - min, 0.01f, 0.02f);
        Assert.True(blinked);
    }

    [Fact]
    public void The_rest_rod_is_the_game_managers_rod_and_the_fishing_poses_hold_their_own()
    {
        using var g = new GameFixture().ToMainScreen();
        var fishingRod = g.Scene.Find("FishingRod")!;
        Assert.Equal("RobObj", g.Gm.RobObj.name);
        Assert.Same(g.Gm.RobObj.transform.parent, fishingRod.transform.parent);

        g.Rabbit.Fishing();
        // Hiding the manager's rod makes the rabbit's own one appear on the next frame, and
        // showing it again reverses that.
        g.Gm.RobObj.SetActive(false);
        g.Step();
        Assert.True(fishingRod.activeSelf, "the rabbit never sits without a rod");
        g.Rabbit.Idle();
        g.Gm.RobObj.SetActive(true);
        g.Step();
        Assert.False(fishingRod.activeSelf);
    }

    [Fact]
    public void The_line_runs_from_the_rod_tip_to_the_hook_and_follows_the_rod()
    {
        using var g = new GameFixture().ToMainScreen();
        var rope = g.Gm.ropeAnimation;
        var tip = g.Rabbit.transform.Find("RabbitRodTip")!;
        var hook = g.Scene.Find("Hook")!.transform;
        Assert.Equal(1, rope.anim.GetInteger("anim"));

        g.Rabbit.Fishing();
        rope.RopeAnim();
        // The distance check below needs the rod to be in mid-swing, which it is at this frame.
        g.Step(15);
        Assert.Equal(0, rope.anim.GetInteger("anim"));
        var first = g.Scene.Find("RopePiece0")!.GetComponent<SpriteRenderer>()!;
        var last = g.Scene.Find("RopePiece" + (RopeAnimation.Segments - 1))!.GetComponent<SpriteRenderer>()!;
        // A piece is placed by its centre, so its end lies half its length away along its own
        // turned axis. Unturned at (0, 0) with a length of 2, it ends at (0, 1) and (0, -1).
        Vector2 TopEnd(SpriteRenderer r) => r.transform.position + RabbitRig.Rotate(new Vector2(0f, r.size.Y / 2f), r.transform.rotation);
        Vector2 BottomEnd(SpriteRenderer r) => r.transform.position - RabbitRig.Rotate(new Vector2(0f, r.size.Y / 2f), r.transform.rotation);

        // Mid-cast the rod is far from the pivot, and the line starts at its tip anyway.
        Assert.True(Vector2.Distance(tip.position, FishingScene.PivotPosition) > 0.3f);
        // Either end may be the one that touches, since the test does not fix which way round a
        // piece is laid.
        Assert.True(Vector2.Distance(BottomEnd(first), tip.position) < 0.05f || Vector2.Distance(TopEnd(first), tip.position) < 0.05f);
        Assert.True(Vector2.Distance(BottomEnd(last), hook.position) < 0.05f || Vector2.Distance(TopEnd(last), hook.position) < 0.05f);

        // Cast out, the line pulls straight.
        g.Seconds(2f);
        Assert.True(MathF.Abs(rope.Sag) < 0.02f);
        rope.IdleAnim();
        g.Seconds(1f);
        Assert.True(rope.Sag > 0.2f);
    }
}
