/*
 * Drives the real fishing scene to check the swinging hook, the camera that follows it and the
 * scrolling background. HookTests sends touches and follows Point through start, slowing, delayed
 * reversal and settling; a switchSpeed of 0.5 makes the reversal delay 30 frames.
 * CameraBackgroundTests either sets the pivot by hand or lets it swing, then compares camera, hook
 * and field pictures after each Step. The long loops check the rule on every frame, because a jump
 * or a gap may last only one.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Fishing;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Shell;

[Collection("scene")]
public class HookTests
{
    [Theory]
    [InlineData(35f, 0f, 35f)]
    [InlineData(35f, 0.5f, 0f)]
    [InlineData(35f, 1f, -35f)]
    [InlineData(35f, 0.25f, 17.92f)] // the blend of rotations is not linear in t
    [InlineData(0f, 0.9f, 0f)]
    public void Swing_rotation_blends_between_plus_and_minus_angle(float angle, float t, float expected)
    {
        // At t = 0.25 a straight blend would give 35 − 70 × 0.25 = 17.5. Blending the two
        // quaternions and normalising gives 2·atan(0.5 × tan 17.5°) ≈ 17.92, and the 0.05
        // tolerance is tight enough to tell them apart.
        Assert.Equal(expected, Point.SwingRotation(angle, t), 0.05f);
    }

    [Fact]
    public void The_first_touch_starts_the_swing_without_a_reversal()
    {
        using var g = new GameFixture().ToFishing(switchSpeed: 0.5f);
        var p = g.Gm.point;
        Assert.False(p.start);
        g.TouchSky();
        Assert.True(p.start);
        Assert.True(p.angleUp);
        // No pending swichPoint means this touch only set the swing going; a queued call would
        // turn the hook back half a second later.
        Assert.False(p.IsInvoking(nameof(Point.swichPoint)));
    }

    [Fact]
    public void A_later_touch_slows_the_swing_and_turns_it_back_after_the_delay()
    {
        using var g = new GameFixture().ToFishing(switchSpeed: 0.5f);
        var p = g.Gm.point;
        g.TouchSky();
        g.Step(30);
        bool dir = p.left;
        float before = p.speed;
        g.TouchSky();
        Assert.False(p.angleUp);
        // 20 frames are 0.33 s, still inside the 0.5 s delay, so the speed must have dropped while
        // the direction is unchanged. The 15 frames further down bring it to 35, past the 30 the
        // delay takes.
        g.Step(20);
        Assert.True(p.speed < before, "the swing slows while the reversal is pending");
        Assert.Equal(dir, p.left);
        g.Step(15); // 0.5 s after the touch
        Assert.NotEqual(dir, p.left);
        Assert.True(p.angleUp);
        float low = p.speed;
        g.Step(30);
        Assert.True(p.speed > low, "the speed climbs back after the reversal");
    }

    [Fact]
    public void Two_touches_within_one_delay_reverse_twice()
    {
        using var g = new GameFixture().ToFishing(switchSpeed: 0.5f);
        var p = g.Gm.point;
        g.TouchSky();
        bool dir = p.left;
        // The first touch only starts the swing, so these two are the ones that queue reversals.
        // No frame runs between them, and both must be kept: left flips twice and ends where it
        // began. If the second replaced the first, the direction would differ after 40 frames.
        g.TouchSky();
        g.TouchSky();
        g.Step(40);
        Assert.Equal(dir, p.left);
        Assert.False(p.IsInvoking(nameof(Point.swichPoint)));
    }

    [Fact]
    public void Touches_on_a_control_or_outside_the_fishing_state_do_nothing()
    {
        using var g = new GameFixture().ToFishing(switchSpeed: 0.5f);
        var p = g.Gm.point;
        // Shown directly instead of through OpenPausePopup, so the case is a touch landing on a
        // control, not a paused game.
        g.Gm.PausePopup.SetActive(true); // a control under the touch
        g.Host.Tap(new Vector2(540, 960 + 20));
        Assert.False(p.start);
        g.Gm.PausePopup.SetActive(false);

        g.Gm.EndInGame();
        g.Host.RunUntil(() => g.Gm.gameSts == GameStates.Results, 10, "results");
        g.Step();
        // The blocked tap left start false, so a touch that wrongly got through in the results
        // state would show here as true.
        g.TouchSky();
        Assert.False(p.start);
    }

    [Fact]
    public void After_the_game_the_hook_settles_and_waits_for_the_results_popup_to_close()
    {
        using var g = new GameFixture().ToFishing(switchSpeed: 0.5f);
        var p = g.Gm.point;
        g.TouchSky();
        g.Step(30);
        g.Gm.EndInGame();
        g.Host.RunUntil(() => g.Gm.gameSts == GameStates.Results, 10, "results");
        g.Step(60 * 2); // 35 degrees at 18 per second: about 1.9 s
        Assert.Equal(0f, p.angle);
        Assert.Equal(0f, p.transform.localRotation, 3);
        // Half a second more with the hook at rest shows that settling alone does not leave the
        // results; the click below is what lets the game go on to the main screen.
        g.Step(30);
        Assert.Equal(GameStates.Results, g.Gm.gameSts);
        g.Host.Click("EndGameClick");
        g.Host.RunUntil(() => g.Gm.gameSts == GameStates.MainScreen, 2, "credit");
    }
}

[Collection("scene")]
public class CameraBackgroundTests
{
    [Fact]
    public void The_camera_follows_the_hook_only_inside_the_band()
    {
        using var g = new GameFixture().ToFishing(switchSpeed: 0.5f);
        var hook = g.Scene.Find("Hook")!;
        var pivot = g.Gm.point.transform;
        // Swing the pivot by hand: the hook's x is RopeLength × sin(angle).
        g.Gm.point.enabled = false;
        // The rope is about 9 long: 9 × sin 8° ≈ 1.25 here and 9 × sin 20° ≈ 3.08 further down,
        // one on each side of FollowBand.
        pivot.localRotation = 8f; // |x| ≈ 1.25
        g.Step();
        Assert.Equal(hook.transform.position.X, g.Camera.transform.position.X, 3);
        g.Gm.NeedleCircle.radius = 0.5f; // a small circle fits the picture from the band's edge
        pivot.localRotation = 20f; // |x| ≈ 3.08: outside
        g.Step();
        float held = g.Camera.transform.position.X;
        // Outside the band the camera must stand exactly on the edge nearer the hook. The sign is
        // taken from the hook itself, so the check does not depend on which way a positive
        // rotation swings it.
        Assert.Equal(MathF.Sign(hook.transform.position.X) * CameraControl.FollowBand, held, 3);
        pivot.localRotation = -5f; // back inside
        g.Step();
        Assert.Equal(hook.transform.position.X, g.Camera.transform.position.X, 3);
    }

    /// <summary>Big and small circles, narrow and wide zoom: the circle's whole width stays in the picture.</summary>
    [Theory]
    [InlineData(0.8f)]
    [InlineData(1.9f)]
    [InlineData(3.2f)]
    public void The_whole_catch_circle_stays_in_the_picture_through_the_swing(float radius)
    {
        using var g = new GameFixture().ToFishing();
        g.Gm.needleCircleSize = radius;
        g.Gm.myGravity = 0f;
        var hook = g.Scene.Find("Hook")!.transform;
        g.TouchSky();
        float widest = 0f;
        for (int f = 0; f < 60 * 12; f++)
        {
            g.Step();
            // orthographicSize is half the picture's height, so multiplying it by the
            // width-to-height ratio gives half the width. It is read anew each frame because the
            // zoom changes during the swing.
            float half = g.Camera.orthographicSize * Letterbox.PictureAspect;
            // Distance from the picture's middle to the circle's far edge: the hook's offset from
            // the camera plus the radius. For example, a hook 1 unit off with a radius of 1.9
            // needs a half width of at least 2.9.
            float off = MathF.Abs(hook.position.X - g.Camera.transform.position.X) + g.Gm.NeedleCircle.radius;
            Assert.True(off <= half + 1e-3f, $"frame {f}: circle edge {off:F2} from the middle, picture half width {half:F2}");
            widest = MathF.Max(widest, MathF.Abs(hook.position.X));
        }
        // Guards against a pass on a hook that hardly moved. With a rope of about 9, an x of 4.5
        // means 30 degrees, and the full 35 gives about 5.16.
        Assert.True(widest > 4.5f, "the swing reached its ends");
    }

    [Fact]
    public void The_camera_slides_back_to_the_band_without_a_jump()
    {
        using var g = new GameFixture().ToFishing();
        g.Gm.needleCircleSize = 2.5f;
        g.TouchSky();
        float last = g.Camera.transform.position.X, biggest = 0f;
        for (int f = 0; f < 60 * 12; f++)
        {
            g.Step();
            float x = g.Camera.transform.position.X;
            // Keeps the largest move between two neighbouring frames, so a single snap anywhere in
            // the twelve seconds is still seen at the end.
            biggest = MathF.Max(biggest, MathF.Abs(x - last));
            last = x;
        }
        // The hook itself moves at most about 0.16 units a frame at the bottom of its swing.
        Assert.True(biggest < 0.25f, $"the camera jumped {biggest:F2} units in one frame");
    }

    [Fact]
    public void The_zoom_widens_to_eight_at_the_sides_and_never_beyond()
    {
        using var g = new GameFixture().ToFishing(switchSpeed: 0.5f);
        g.TouchSky();
        // Both start beyond the opposite end of the expected range, so the first frame replaces
        // them.
        float max = 0f, min = 100f;
        for (int f = 0; f < 600; f++)
        {
            g.Step();
            max = MathF.Max(max, g.Camera.orthographicSize);
            min = MathF.Min(min, g.Camera.orthographicSize);
        }
        Assert.InRange(max, 7.9f, 8.04f);
        Assert.InRange(min, 6.95f, 7.1f);
        g.EndFishing();
        Assert.Equal(7f, g.Camera.orthographicSize);
    }

    /// <summary>
    /// The field's pictures, wherever the strip has scrolled to, cover everything from below the lowest view
    /// up past the sky's fade: no bare band opens between the sky and the field.
    /// </summary>
    [Fact]
    public void The_field_always_reaches_up_under_the_sky_fade()
    {
        using var g = new GameFixture();
        var strip = g.Scene.Find("Background")!.GetComponent<Background>()!;
        strip.speed = 6f;
        var pictures = strip.sprites.Select(s => s.Find("Picture")!.gameObject.GetComponent<SpriteRenderer>()!).ToArray();
        for (int f = 0; f < 60 * 20; f++)
        {
            g.Step();
            // A position is the picture's centre, so half its height reaches each way. Sorting by
            // lower edge puts neighbours side by side whatever order the strip holds them in after
            // a wrap.
            var spans = pictures.Select(r => (Low: r.transform.position.Y - r.size.Y / 2, High: r.transform.position.Y + r.size.Y / 2))
                .OrderBy(s => s.Low).ToArray();
            for (int i = 1; i < spans.Length; i++)
                Assert.True(spans[i].Low <= spans[i - 1].High, $"frame {f}: gap between field pictures");
            Assert.True(spans[^1].High >= FishingScene.SkyFadeBottom + 3f, $"frame {f}: field top {spans[^1].High:F2} below the fade's top");
            // The hook hangs at most down to y −1, and the widest view reaches 8 below it.
            Assert.True(spans[0].Low <= -1f - 8f, $"frame {f}: field bottom {spans[0].Low:F2} inside the view");
        }
    }

    [Fact]
    public void The_background_wraps_without_gaps()
    {
        using var g = new GameFixture();
        var strip = g.Scene.Find("Background")!.GetComponent<Background>()!;
        strip.speed = 6f; // many wraps in a few seconds
        for (int f = 0; f < 60 * 20; f++)
        {
            g.Step();
            var ys = strip.sprites.Select(s => s.position.Y).OrderBy(y => y).ToArray();
            // Spacing of exactly one viewHeight between sorted neighbours rules out both a gap and
            // an overlap, to two decimals.
            for (int i = 1; i < ys.Length; i++) Assert.Equal(strip.viewHeight, ys[i] - ys[i - 1], 2);
            // The topmost picture may stand no higher than 2 × viewHeight − 10, with 0.2 to spare;
            // a viewHeight of 20 would allow 30.2.
            Assert.True(ys[^1] <= strip.viewHeight - 10f + strip.viewHeight + 0.2f);
            // startIndex and endIndex must follow the lowest and the topmost picture through each
            // wrap. Exact equality works because both sides are the same stored positions.
            Assert.True(strip.sprites[strip.endIndex].position.Y == ys[^1] && strip.sprites[strip.startIndex].position.Y == ys[0]);
        }
    }
}
