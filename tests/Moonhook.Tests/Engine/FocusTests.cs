/*
 * Tests three services of the interface and the effects: keyboard focus, reduced motion and the
 * interface scale. The scenes are built from bare objects on a TestScene instead of the whole
 * game. A frame has to run after building or changing a scene, before the focus or the scaler is
 * asked about it. Positions on a canvas are pixels of a 1080 by 1920 picture, with Y growing
 * downwards, and an element's position is its centre.
 */
using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Tests.Engine;

/// <summary>The focus finds its controls by itself: what a touch would reach, in reading order.</summary>
public sealed class FocusTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the scene and the click list start
    /// empty every time.
    /// </summary>
    private readonly TestScene t = new();
    private readonly List<string> clicks = new();

    private Scene S => t.Scene;
    private UiFocus Focus => S.focus;
    private string Current => Focus.currentName;

    /// <summary>
    /// The order decides what covers what: a canvas with a higher number lies over one with a lower
    /// number and takes the touch there.
    /// </summary>
    private Transform Canvas(string name, int order)
    {
        var go = S.CreateObject(name);
        go.AddComponent<Canvas>().sortingOrder = order;
        return go.transform;
    }

    private Button Button(Transform parent, string name, float x, float y, float w = 200, float h = 100)
    {
        var go = S.CreateObject(name, parent);
        go.transform.position = new Vector2(x, y);
        go.AddComponent<UiRect>().size = new Vector2(w, h);
        go.AddComponent<Image>();
        var b = go.AddComponent<Button>();
        // Records the name, so a test can see which control was pressed and how often. A test that
        // sets its own onClick replaces this, and that button is then missing from the list.
        b.onClick = () => clicks.Add(name);
        return b;
    }

    /// <summary>A popup: a full-screen blocker over the canvas, as the game's popups have.</summary>
    private Transform Popup(Transform canvas, string name)
    {
        var go = S.CreateObject(name, canvas);
        go.transform.position = Scene.ScreenSize / 2;
        go.AddComponent<UiRect>().size = Scene.ScreenSize;
        // With an Image but no Button the blocker covers what lies beneath it without becoming a
        // stop for the focus itself.
        go.AddComponent<Image>();
        return go.transform;
    }

    /// <summary>
    /// Puts the key into the raw input and runs one frame so that it is handled. Every call
    /// therefore also moves the scene's time on by a frame.
    /// </summary>
    private void Key(string name)
    {
        ScriptPlayer.PressKey(t.Raw, name);
        t.Step();
    }

    private string[] Order() => Focus.Controls().Select(c => c.gameObject.name).ToArray();

    public void Dispose() => t.Dispose();

    [Fact]
    public void Tab_goes_in_reading_order_by_rows_and_wraps_both_ways()
    {
        var screen = Canvas("Screen", 0);
        Button(screen, "Right", 800, 310);
        // Left, Right and Middle are at heights 300, 310 and 330 and count as one row, sorted by
        // X. Below has the smallest X of the four but comes last, because its row is lower.
        Button(screen, "Left", 200, 300);
        Button(screen, "Middle", 500, 330); // a little lower, still the same row
        Button(screen, "Below", 150, 700);
        Button(screen, "Hidden", 500, 900).gameObject.SetActive(false);
        Button(screen, "Off", 500, 1100).interactable = false;
        // Its left edge is at 1300 - 100 = 1200, beyond the picture's width of 1080. Together with
        // the hidden and the switched-off button it must be left out.
        Button(screen, "OffScreen", 1300, 500);
        t.Step();

        Assert.Equal(new[] { "Left", "Middle", "Right", "Below" }, Order());
        Assert.Equal("", Current);
        var met = new List<string>();
        // Four controls and five presses: the first press enters at the first control and the
        // fifth wraps round to it.
        for (int i = 0; i < 5; i++) { Key("Tab"); met.Add(Current); }
        Assert.Equal(new[] { "Left", "Middle", "Right", "Below", "Left" }, met);
        Key("Shift+Tab");
        Assert.Equal("Below", Current);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_popup_takes_the_focus_and_gives_it_back_to_its_opener_when_it_closes()
    {
        var screen = Canvas("Screen", 0);
        var popups = Canvas("Popups", 50);
        var opener = Button(screen, "Opener", 540, 1500);
        Button(screen, "Other", 540, 300);
        var popup = Popup(popups, "Popup");
        Button(popup, "Yes", 250, 960);
        var close = Button(popup, "Close", 780, 960);
        popup.gameObject.SetActive(false);
        // These handlers replace the recording ones, which is why the test checks lastPressed at
        // its end instead of clicks.
        opener.onClick = () => popup.gameObject.SetActive(true);
        close.onClick = () => popup.gameObject.SetActive(false);
        t.Step();

        // With no focus yet, going backwards enters at the last control. That is Opener, which
        // lies below Other.
        Key("Shift+Tab");
        Assert.Equal("Opener", Current);
        Key("Enter");
        // The key's own frame opens the popup; this further frame lets the focus find the changed
        // scene.
        t.Step();
        Assert.Equal(new[] { "Yes", "Close" }, Order());
        Assert.Equal("Yes", Current); // the popup's first control
        // Two controls and three steps, Close, Yes, Close: the focus wraps inside the popup and
        // does not get out to the buttons behind it.
        Key("Tab");
        Key("Tab");
        Key("Tab");
        Assert.Equal("Close", Current);
        Key("Space");
        t.Step();
        Assert.Equal("Opener", Current);
        Assert.Equal("Close", S.ui.lastPressed?.name);
    }

    [Fact]
    public void A_covered_control_is_not_reachable_and_a_pointer_press_drops_the_focus()
    {
        var screen = Canvas("Screen", 0);
        Button(screen, "Under", 540, 500);
        var cover = S.CreateObject("Cover", Canvas("Top", 10));
        cover.transform.position = new Vector2(540, 500);
        // Spans 340 to 740 across and 350 to 650 down, so the button of 200 by 100 at the same
        // centre is wholly hidden.
        cover.AddComponent<UiRect>().size = new Vector2(400, 300);
        cover.AddComponent<Image>();
        Button(screen, "Free", 540, 1200);
        t.Step();
        Assert.Equal(new[] { "Free" }, Order());

        Key("Enter"); // with no focus, the first key only shows where it is
        Assert.Equal("Free", Current);
        Assert.Empty(clicks);
        // Nothing lies at this point, so the press itself drops the focus, not a hit on some
        // control.
        t.Raw.pointerPosition = new Vector2(10, 10);
        t.Raw.pointerPressed = true;
        t.Step();
        Assert.Equal("", Current);
    }

    [Theory]
    [InlineData("Centre", "Right", "East")]
    [InlineData("Centre", "Left", "West")]
    [InlineData("Centre", "Up", "North")]
    [InlineData("Centre", "Down", "South")]
    [InlineData("NorthEast", "Right", "NorthEast")] // nothing further: stays
    [InlineData("North", "Right", "NorthEast")] // straight ahead beats the nearer one below
    public void Arrows_go_to_the_nearest_control_that_way(string from, string key, string to)
    {
        // From North, East is only 360 px further right but 500 px lower, while NorthEast is 460
        // px right and 20 px lower. Being nearly in line has to count for more than being less far
        // along the arrow's direction.
        var screen = Canvas("Screen", 0);
        var all = new[]
        {
            Button(screen, "Centre", 540, 960), Button(screen, "East", 900, 1000), Button(screen, "West", 150, 960),
            Button(screen, "North", 540, 500), Button(screen, "South", 540, 1500), Button(screen, "NorthEast", 1000, 520),
        };
        t.Step();
        Focus.Focus(all.First(b => b.gameObject.name == from));
        Key(key);
        Assert.Equal(to, Current);
    }

    [Fact]
    public void Left_and_Right_move_a_focused_slider()
    {
        var screen = Canvas("Screen", 0);
        var go = S.CreateObject("Volume", screen);
        go.transform.position = new Vector2(540, 960);
        go.AddComponent<UiRect>().size = new Vector2(600, 60);
        // The slider has no Image and no Button, yet the focus has to find it.
        var slider = go.AddComponent<Slider>();
        slider.SetValueWithoutNotify(0.5f);
        Button(screen, "Below", 540, 1400);
        t.Step();
        Key("Tab");
        Assert.Equal("Volume", Current);
        // One press moves the value by 0.1: from 0.5 to 0.6, then with two presses left to 0.4. Up
        // and Down are not taken by the slider and still move the focus.
        Key("Right");
        Assert.Equal(0.6f, slider.value, 3);
        Key("Left"); Key("Left");
        Assert.Equal(0.4f, slider.value, 3);
        Key("Down");
        Assert.Equal("Below", Current);
    }

    [Fact]
    public void A_strip_scrolls_its_focused_item_into_view()
    {
        var screen = Canvas("Screen", 0);
        var stripGo = S.CreateObject("Strip", screen);
        stripGo.transform.position = new Vector2(540, 960);
        // The strip shows X from 240 to 840. Items stand 220 px apart from X 330 on, so Item0 to
        // Item2 fit and Item6 starts at 1650.
        stripGo.AddComponent<UiRect>().size = new Vector2(600, 200);
        var strip = stripGo.AddComponent<ScrollStrip>();
        var content = S.CreateObject("Content", stripGo.transform).transform;
        content.localPosition = Vector2.Zero;
        strip.content = content;
        strip.contentWidth = 1800;
        for (int i = 0; i < 8; i++)
        {
            var b = Button(content, "Item" + i, 0, 0, 180, 180);
            b.transform.localPosition = new Vector2(-210 + i * 220, 0); // 3 in view, the rest to the right
        }
        t.Step();
        // Items outside the strip's view still count as controls, unlike a button outside the
        // picture, because the strip can bring them in.
        Assert.Equal(8, Order().Length);
        for (int i = 0; i < 7; i++) Key("Right"); // the first shows the focus on the first item
        Assert.Equal("Item6", Current);
        var item = S.Find("Item6")!.GetComponent<UiRect>()!;
        // 90 is half the item's width and 840 the strip's right edge. Item6 would end at 1740, so
        // the content has to move at least 900 px to the left, which makes the offset negative.
        Assert.InRange(item.Center.X + 90, 0, 540 + 300);
        Assert.True(strip.offset < 0);
        Key("Enter");
        Assert.Equal(new[] { "Item6" }, clicks);
    }

    [Fact]
    public void Space_is_the_field_touch_while_the_field_takes_it_and_stays_quiet_a_second_after()
    {
        bool field = true;
        // The lambda reads the local variable on each call, so changing field below changes the
        // answer the focus gets.
        Focus.spaceIsFieldTouch = () => field;
        var screen = Canvas("Screen", 0);
        var b = Button(screen, "Results", 540, 960);
        t.Step();
        Focus.Focus(b);
        ScriptPlayer.PressKey(t.Raw, "Space");
        t.Step();
        Assert.True(S.input.spaceTouchDown);
        Assert.Empty(clicks);

        field = false;
        // Half a second after the field lets go, Space is neither a field touch nor a press. Forty
        // frames later more than a second has gone by, and Space presses the button again, as
        // Enter does; that makes the two clicks.
        t.Step(30);
        Key("Space");
        Assert.False(S.input.spaceTouchDown);
        Assert.Empty(clicks);
        t.Step(40);
        Key("Space");
        Key("Enter");
        Assert.Equal(new[] { "Results", "Results" }, clicks);
    }
}

/// <summary>Reduced motion: half the particles, slower and barely spinning, from the same random draws.</summary>
public sealed class ReducedMotionTests
{
    /// <summary>
    /// Plays one burst in a scene of its own and returns the particle count, the highest speed, the
    /// strongest spin and the next random number after the burst.
    /// </summary>
    private static (int count, float speed, float spin, float next) Burst(bool reduced)
    {
        using var t = new TestScene();
        t.Scene.reducedMotion = reduced;
        var p = t.Add<ParticleEffect>("Burst");
        // The numbers keep other limits out of the way: a maximum of 64 does not cut the 40, and a
        // fixed life of five seconds keeps the particles alive while they are measured.
        p.settings = new ParticleSettings { maxParticles = 64, burst = 40, speedMin = 2, speedMax = 4, spinMax = 100, lifeMin = 5, lifeMax = 5 };
        t.Step();
        p.Play();
        float speed = 0, spin = 0;
        foreach (var q in p.Live)
        {
            speed = MathF.Max(speed, q.velocity.Length());
            spin = MathF.Max(spin, MathF.Abs(q.spin));
        }
        return (p.particleCount, speed, spin, t.Scene.services.random.Range(0f, 1f));
    }

    [Fact]
    public void Particles_are_fewer_slower_and_calmer_and_the_game_draws_the_same_numbers()
    {
        var plain = Burst(false);
        var gentle = Burst(true);
        Assert.Equal((40, 20), (plain.count, gentle.count));
        Assert.InRange(gentle.speed, 0, plain.speed * 0.5f + 0.01f);
        Assert.InRange(gentle.spin, 0, plain.spin * 0.25f + 0.01f);
        // If the gentle burst drew fewer random numbers for its fewer particles, whatever the game
        // draws next would differ, and the setting would change how a game goes. Equal next values
        // show that both bursts used up the same number of draws.
        Assert.Equal(plain.next, gentle.next);
    }
}

/// <summary>The interface scale: elements grow as far as they fit, never into a neighbour or out of the picture.</summary>
public sealed class UiScaleTests : IDisposable
{
    private readonly TestScene t = new();
    public void Dispose() => t.Dispose();

    /// <summary>
    /// The position is relative to the parent. Without a button the element is only a container, as
    /// the popup is here.
    /// </summary>
    private Transform Element(Transform parent, string name, float x, float y, float w, float h, bool button = true)
    {
        var go = t.Scene.CreateObject(name, parent);
        go.transform.localPosition = new Vector2(x, y);
        go.AddComponent<UiRect>().size = new Vector2(w, h);
        if (button) go.AddComponent<Button>();
        return go.transform;
    }

    /// <summary>
    /// Gives the two corners as drawn, scale included. Y grows downwards, so lo is the upper left
    /// corner and hi the lower right one.
    /// </summary>
    private static (Vector2 lo, Vector2 hi) Box(Transform tr)
    {
        var r = tr.gameObject.GetComponent<UiRect>()!;
        return (r.Center - r.WorldSize / 2, r.Center + r.WorldSize / 2);
    }

    [Fact]
    public void Elements_grow_apart_from_each_other_inside_the_picture_and_scale_1_puts_them_back()
    {
        var canvas = t.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var lone = Element(canvas.transform, "Lone", 540, 1700, 400, 150);        // room all round: the full 1.5
        var top = Element(canvas.transform, "Top", 540, 300, 300, 100);
        var below = Element(canvas.transform, "Below", 540, 420, 300, 100);      // 20 px apart: little room
        // Its right edge is at 1075 already. At 1.5 it is 225 px wide and would reach 1112.5, so
        // it can only grow if its centre moves left.
        var edge = Element(canvas.transform, "Edge", 1000, 900, 150, 150);       // grows, moved back inside
        var wide = Element(canvas.transform, "Wide", 540, 1100, 1000, 100);      // as wide as the picture allows
        var popup = Element(canvas.transform, "Popup", 540, 960, 1080, 1920, button: false);
        var panel = Element(popup, "Panel", 0, 0, 900, 1200);                    // inside a popup: its own group
        t.Step();
        // ToArray copies the values now; a lazy query would read the scaled ones later and the
        // last check would compare them with themselves.
        var before = new[] { lone, top, below, edge, wide, panel }.Select(x => (x.localPosition, x.localScale)).ToArray();

        t.Scene.uiScaler.scale = 1.5f;
        t.Step();
        var s = t.Scene.uiScaler;
        Assert.Equal(1.5f, s.ScaleOf(lone), 3);
        // Top and Below are 100 px high with centres 120 px apart. If both grow alike they touch
        // at 1.2, well short of the wanted 1.5.
        Assert.InRange(s.ScaleOf(top), 1.05f, 1.25f);
        Assert.InRange(s.ScaleOf(edge), 1.45f, 1.5f);
        Assert.InRange(s.ScaleOf(wide), 1.05f, 1064f / 1000f + 0.001f);
        // The width sets the limit: 1064 / 900 is about 1.18, while the height of 1200 would leave
        // room for more. The popup's full-screen box must not count as a neighbour, or nothing
        // could grow at all.
        Assert.InRange(s.ScaleOf(panel), 1.15f, 1064f / 900f + 0.001f);
        Assert.False(Box(top).hi.Y > Box(below).lo.Y, "Top ran into Below");
        foreach (var x in new[] { lone, top, below, edge, wide, panel })
        {
            var (lo, hi) = Box(x);
            Assert.True(lo.X >= 0 && lo.Y >= 0 && hi.X <= 1080 && hi.Y <= 1920, $"{x.gameObject.name} is out of the picture: {lo}..{hi}");
        }

        t.Scene.uiScaler.scale = 1f;
        t.Step();
        // Compared without a tolerance, so positions and scales have to come back exactly; a
        // rounding error left by undoing the scale would fail here.
        Assert.Equal(before, new[] { lone, top, below, edge, wide, panel }.Select(x => (x.localPosition, x.localScale)).ToArray());
    }
}
