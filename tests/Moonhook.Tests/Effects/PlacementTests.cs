/*
 * Checks where two effects put themselves: the start point of the shooting star, which must fall
 * in a given range on repeated flights, and a control that is laid over an object of the game
 * world. Both tests run a whole game through GameFixture and advance it by frames or seconds. The
 * second has to begin before ToMainScreen, because it also watches that nothing happens while the
 * logo shows.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Effects;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Effects;

[Collection("scene")]
public class PlacementTests
{
    [Fact]
    public void The_shooting_star_starts_each_flight_somewhere_in_the_upper_sky()
    {
        using var g = new GameFixture().ToMainScreen();
        var star = g.Gm.shootingStar!;
        for (int i = 0; i < 40; i++)
        {
            star.SetAnim();
            // Read before the next frame runs, so this is the start point itself.
            var p = star.transform.localPosition;
            Assert.InRange(p.X, -2f, 3f);
            Assert.InRange(p.Y, 12f, 17f);
            g.Step();
            Assert.Equal("Streak", star.anim.state);
        }
        var renderer = star.GetComponent<SpriteRenderer>()!;
        g.Seconds(ShootingStar.Seconds + 0.1f);
        Assert.False(renderer.enabled);
        Assert.Equal("Idle", star.anim.state);
    }

    [Fact]
    public void A_button_goes_over_its_world_object_once_a_little_after_the_logo()
    {
        using var g = new GameFixture(); // the logo shows
        var target = g.Scene.CreateObject("Target");
        target.transform.localPosition = new Vector2(1f, 11f);
        var canvas = g.Scene.Find("CanvasMain")!.transform;
        var control = g.Scene.CreateObject("Placed", canvas);
        var placing = control.AddComponent(new ButtonPosition { target = target.transform });
        g.Step(30);
        Assert.False(placing.set);

        g.ToMainScreen();
        Assert.True(placing.set);
        // set is already true here while the control is still at zero: the flag does not mean the
        // control has been moved. The two waits end 0.1 s before and 0.05 s after the delay.
        g.Seconds(ButtonPosition.Delay - 0.1f);
        Assert.Equal(Vector2.Zero, control.transform.localPosition);
        g.Seconds(0.15f);
        var expected = g.Scene.mainCamera!.WorldToScreenPoint(target.transform.position);
        Assert.True(Vector2.Distance(expected, control.transform.position) < 0.01f);

        // Once only: the control stays put when the object moves.
        target.transform.localPosition = new Vector2(-1f, 13f);
        g.Seconds(1f);
        Assert.True(Vector2.Distance(expected, control.transform.position) < 0.01f);
    }
}
