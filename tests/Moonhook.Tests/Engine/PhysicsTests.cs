/*
 * Checks trigger contacts, the mapping between world and screen, the letterbox and pointer input
 * on the canvas. The physics tests put a hook at the origin, let the scene step and read the enter
 * and exit calls logged by an Events component. The camera tests compare converted points with
 * values worked out for a canvas of 1080 by 1920. The input tests write to the scene's raw input
 * and then step, because components see a press, release, key or pause only when a frame runs.
 */
using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Tests.Engine;

public class PhysicsTests
{
    private sealed class Events : Component
    {
        public readonly List<string> log = new();
        public override void OnTriggerEnter2D(Collider2D other) => log.Add("enter " + other.tag + "/" + other.name);
        public override void OnTriggerExit2D(Collider2D other) => log.Add("exit " + other.tag + "/" + other.name);
    }

    /// <summary>Moves its object by a fixed step in every per-frame update.</summary>
    private sealed class Mover : Component
    {
        public Vector2 step;
        public override void Update() => transform.localPosition += step;
    }

    /// <summary>
    /// Sets up the usual pair: a circle of radius 0.5 at the origin that logs its contacts, and a
    /// box 0.4 wide tagged Star. Along an axis they touch while their centres are less than 0.5 +
    /// 0.2 = 0.7 apart.
    /// </summary>
    private static (Events hook, GameObject star) HookAndStar(TestScene t, Vector2 starAt, int starLayer = 0)
    {
        var hook = t.Scene.CreateObject("Hook");
        hook.AddComponent<CircleCollider2D>().radius = 0.5f;
        var events = hook.AddComponent<Events>();
        var star = t.Scene.CreateObject("Star1");
        star.tag = "Star";
        star.layer = starLayer;
        star.transform.localPosition = starAt;
        star.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, 0.4f);
        return (events, star);
    }

    [Fact]
    public void Enter_and_exit_fire_once_each_with_the_other_tag_and_name()
    {
        using var t = new TestScene();
        var (hook, star) = HookAndStar(t, new Vector2(0.3f, 0));
        t.Step(10);
        // The two overlap through all ten frames, yet there is one entry: enter marks the start of
        // a contact and is not repeated while it lasts.
        Assert.Equal(new[] { "enter Star/Star1" }, hook.log);
        star.transform.localPosition = new Vector2(5, 0);
        t.Step(10);
        Assert.Equal(new[] { "enter Star/Star1", "exit Star/Star1" }, hook.log);
    }

    [Theory]
    [InlineData(0.1f, 0f)] // across: the field is wider than tall
    [InlineData(0f, 0.1f)] // upwards: the field is taller than wide
    public void Objects_moved_in_per_frame_work_enter_and_leave_once(float dx, float dy)
    {
        using var t = new TestScene();
        // One of dx and dy is zero, so the star starts 3 units out on the axis it moves along: -3
        // * 0.1 * 10 = -3. Seventy moves of 0.1 then bring it to +4.
        var (hook, star) = HookAndStar(t, new Vector2(-3 * dx * 10, -3 * dy * 10));
        star.AddComponent<Mover>().step = new Vector2(dx, dy);
        t.Step(70); // crosses the hook from -3 to +4 along its way
        Assert.Equal(new[] { "enter Star/Star1", "exit Star/Star1" }, hook.log);
    }

    [Fact]
    public void Hiding_an_overlapping_object_sends_exit()
    {
        using var t = new TestScene();
        var (hook, star) = HookAndStar(t, Vector2.Zero);
        t.Step(3);
        // Nothing moves apart here; losing the star's collider must itself end the contact, or the
        // hook would keep counting a hidden star as touched.
        star.SetActive(false);
        t.Step(3);
        Assert.Equal(new[] { "enter Star/Star1", "exit Star/Star1" }, hook.log);
    }

    [Fact]
    public void Ignored_layers_never_meet()
    {
        using var t = new TestScene();
        // The hook keeps the default layer 0 and the star is on 8. They lie on the same spot, so
        // the layer rule alone keeps the log empty.
        t.Scene.physics.IgnoreLayerCollision(0, 8);
        var (hook, _) = HookAndStar(t, Vector2.Zero, starLayer: 8);
        t.Step(5);
        Assert.Empty(hook.log);
    }

    [Theory]
    [InlineData(8, 8, true, false)]   // a crowd on a layer that ignores itself: only the hook meets them
    [InlineData(8, 9, true, false)]   // two such layers that ignore each other
    [InlineData(8, 9, false, true)]   // two such layers that do meet each other
    [InlineData(0, 0, false, true)]   // the default layer meets itself
    public void Crowds_meet_the_hook_and_only_the_layers_that_may_meet_each_other(int layerA, int layerB, bool abIgnored, bool crowdMeets)
    {
        using var t = new TestScene();
        // Layer 0 is left able to meet itself, which is what the last row needs and what lets the
        // hook, also on layer 0, meet its stars.
        if (layerA != 0) t.Scene.physics.IgnoreLayerCollision(layerA, layerA);
        if (layerB != 0) t.Scene.physics.IgnoreLayerCollision(layerB, layerB);
        if (abIgnored) t.Scene.physics.IgnoreLayerCollision(layerA, layerB);
        var hook = t.Scene.CreateObject("Hook");
        hook.AddComponent<CircleCollider2D>().radius = 0.5f;
        var hookEvents = hook.AddComponent<Events>();
        var crowd = new List<Events>();
        for (int i = 0; i < 20; i++)
        {
            var s = t.Scene.CreateObject("S" + i);
            s.tag = "Star";
            s.layer = i % 2 == 0 ? layerA : layerB;
            // The stars are packed closely enough for all to overlap. The last lies at (0.19,
            // 0.38), 0.42 from the hook, well within 0.5 + 0.3 = 0.8, and two stars are also never
            // further apart than 0.42, less than the 0.6 at which they part.
            s.transform.localPosition = new Vector2(0.01f * i, 0.02f * i);
            s.AddComponent<CircleCollider2D>().radius = 0.3f;
            crowd.Add(s.AddComponent<Events>());
        }
        t.Step(3);
        // One enter per star: the hook must meet all twenty, whatever the layers do among
        // themselves.
        Assert.Equal(20, hookEvents.log.Count);
        // A star's first entry is its contact with the hook, so a second one means it has met
        // another star.
        bool anyCrowdPair = crowd.Any(e => e.log.Count > 1);
        Assert.Equal(crowdMeets, anyCrowdPair);
    }

    [Theory]
    [InlineData(0.69f, 0f, true)]   // circle radius 0.5 + half box 0.2 = 0.7
    [InlineData(0.71f, 0f, false)]
    [InlineData(0.6f, 0.6f, false)] // corner: outside the circle though inside both bounding boxes
    public void Circle_and_box_touch_by_shape_not_by_bounds(float x, float y, bool touching)
    {
        using var t = new TestScene();
        var (hook, _) = HookAndStar(t, new Vector2(x, y));
        t.Step(3);
        // In the corner row the nearest point of the box is (0.4, 0.4), which is 0.57 from the
        // centre and so outside the radius of 0.5, although the bounding boxes overlap from 0.4 to
        // 0.5 on both axes.
        Assert.Equal(touching, hook.log.Count == 1);
    }

    [Fact]
    public void Screen_point_query_finds_the_collider_under_it()
    {
        using var t = new TestScene();
        var cam = t.Add<Camera>("Main Camera");
        var (_, star) = HookAndStar(t, new Vector2(2, 3));
        var screen = cam.WorldToScreenPoint(new Vector2(2, 3));
        Assert.Same(star, t.Scene.physics.RaycastFromScreen(screen)?.gameObject);
        // No collider lies at (-4, -4), and the query answers with null instead of the nearest
        // one.
        Assert.Null(t.Scene.physics.RaycastFromScreen(cam.WorldToScreenPoint(new Vector2(-4, -4))));
    }
}

public class CameraTests
{
    [Fact]
    public void World_and_screen_points_round_trip_and_the_centre_maps_to_the_canvas_centre()
    {
        using var t = new TestScene();
        var cam = t.Add<Camera>("Main Camera");
        cam.transform.localPosition = new Vector2(0, 10);
        // The camera looks at (0, 10), so that point must fall on the middle of the canvas, half
        // of 1080 by 1920.
        Assert.Equal(new Vector2(540, 960), cam.WorldToScreenPoint(new Vector2(0, 10)));
        // y grows downwards on screen; 7 units of half height are 960 px
        var above = cam.WorldToScreenPoint(new Vector2(0, 17));
        Assert.Equal(0f, above.Y, 3);
        var p = new Vector2(1.25f, 8.5f);
        var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(p));
        Assert.Equal(p.X, back.X, 4);
        Assert.Equal(p.Y, back.Y, 4);
    }

    /// <summary>
    /// The results are fractions of the window. At 1920 by 1080 the picture is 1080 * 9 / 16 =
    /// 607.5 wide, 0.3164 of the window, and the rest is split into two bars of 0.3418. At 540 by
    /// 1200 it is 960 high, 0.8 of the window, with bars of 0.1.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0f, 1f, 1f)]          // exactly 9:16
    [InlineData(1920, 1080, 0.3418f, 0f, 0.3164f, 1f)] // wide: bars left and right
    [InlineData(540, 1200, 0f, 0.1f, 1f, 0.8f)]       // tall: bars above and below
    public void Letterbox_keeps_the_picture_at_nine_by_sixteen(int w, int h, float x, float y, float width, float height)
    {
        var r = Letterbox.Fit(w, h);
        Assert.Equal(x, r.x, 3);
        Assert.Equal(y, r.y, 3);
        Assert.Equal(width, r.width, 3);
        Assert.Equal(height, r.height, 3);
        // Turned back into pixels, the picture must have the 9:16 shape whatever the window's own
        // shape is.
        Assert.Equal(9f / 16f, r.width * w / (r.height * h), 0.0005f);
    }
}

public class UiInputTests
{
    /// <summary>
    /// Builds a canvas with one button and hands back the scene, which the caller must dispose. The
    /// clicks come as a function because a plain int would be a copy fixed at zero; the function
    /// reads the counter that onClick raises.
    /// </summary>
    private static (TestScene t, Button button, Func<int> clicks) SceneWithButton()
    {
        var t = new TestScene();
        var canvasObj = t.Scene.CreateObject("Canvas");
        canvasObj.AddComponent<Canvas>();
        var b = t.Scene.CreateObject("Start", canvasObj.transform);
        b.transform.localPosition = new Vector2(540, 1500);
        b.AddComponent<UiRect>().size = new Vector2(300, 120);
        b.AddComponent<Image>();
        var button = b.AddComponent<Button>();
        int n = 0;
        button.onClick = () => n++;
        return (t, button, () => n);
    }

    /// <summary>
    /// Makes a press in one frame and a release in the next, as the button needs to see them apart.
    /// Without releaseAt the pointer is let go where it went down.
    /// </summary>
    private static void Tap(TestScene t, Vector2 at, Vector2? releaseAt = null)
    {
        t.Raw.pointerPosition = at; t.Raw.pointerPressed = true; t.Raw.pointerHeld = true;
        t.Step();
        t.Raw.pointerPosition = releaseAt ?? at; t.Raw.pointerReleased = true; t.Raw.pointerHeld = false;
        t.Step();
    }

    [Fact]
    public void A_press_and_release_inside_clicks_once()
    {
        var (t, _, clicks) = SceneWithButton();
        using (t)
        {
            Tap(t, new Vector2(540, 1500));
            Assert.Equal(1, clicks());
            Tap(t, new Vector2(540, 1500), releaseAt: new Vector2(540, 200)); // dragged off: no click
            Assert.Equal(1, clicks());
        }
    }

    [Fact]
    public void Buttons_that_are_not_interactable_or_hidden_do_not_click()
    {
        var (t, button, clicks) = SceneWithButton();
        using (t)
        {
            button.interactable = false;
            Tap(t, new Vector2(540, 1500));
            // Made interactable again, so that the second tap is stopped by the hiding alone. The
            // count is read once at the end and covers both taps.
            button.interactable = true;
            button.gameObject.SetActive(false);
            Tap(t, new Vector2(540, 1500));
            Assert.Equal(0, clicks());
        }
    }

    private sealed class PointerProbe : Component
    {
        public readonly List<bool> downOverUi = new();
        public override void Update()
        {
            // Asks just in the frame the press begins, so each tap leaves one entry that tells
            // whether the pointer was over the UI.
            if (Input.GetMouseButtonDown(0)) downOverUi.Add(Input.IsPointerOverGameObject());
        }
    }

    [Fact]
    public void World_code_sees_whether_a_press_landed_on_the_ui()
    {
        var (t, _, _) = SceneWithButton();
        using (t)
        {
            var probe = t.Add<PointerProbe>("probe");
            Tap(t, new Vector2(540, 1500)); // on the button
            Tap(t, new Vector2(540, 400));  // on the sky
            Assert.Equal(new[] { true, false }, probe.downOverUi);
        }
    }

    [Fact]
    public void The_higher_canvas_takes_the_press()
    {
        var (t, _, clicks) = SceneWithButton();
        using (t)
        {
            var overlay = t.Scene.CreateObject("Overlay");
            // The higher sorting order puts this canvas in front. Its cover fills the whole 1080
            // by 1920 and has an image but no button, and still it keeps the press from the button
            // behind.
            overlay.AddComponent<Canvas>().sortingOrder = 10;
            var cover = t.Scene.CreateObject("Cover", overlay.transform);
            cover.transform.localPosition = new Vector2(540, 960);
            cover.AddComponent<UiRect>().size = new Vector2(1080, 1920);
            cover.AddComponent<Image>();
            Tap(t, new Vector2(540, 1500));
            Assert.Equal(0, clicks());
            Assert.Same(cover, t.Scene.ui.HitTest(new Vector2(540, 1500)));
        }
    }

    [Fact]
    public void The_back_key_and_application_pause_reach_the_components()
    {
        using var t = new TestScene();
        var probe = t.Add<PauseProbe>("p");
        t.Step();
        t.Raw.backKeyReleased = true;
        t.Raw.paused = true;
        t.Step();
        t.Raw.paused = false;
        t.Step();
        // The key and the first pause arrive in the same frame, and the test does not care which
        // comes first. The sort puts "back" in front and, being stable, leaves the two pause
        // entries in the order they came.
        Assert.Equal(new[] { "back", "pause True", "pause False" }, probe.log.OrderBy(s => s == "back" ? 0 : 1));
    }

    private sealed class PauseProbe : Component
    {
        public readonly List<string> log = new();
        public override void Update() { if (Input.GetKeyUp(KeyCode.Escape)) log.Add("back"); }
        /// <summary>
        /// Called when the paused state changes, not once a frame: the first step, with no pause,
        /// must leave no entry.
        /// </summary>
        public override void OnApplicationPause(bool paused) => log.Add("pause " + paused);
    }
}
