/*
 * Covers what completed constellations do in the sky: three paths draw them for walks, a finished
 * one announces itself in a popup, and the walks keep clear of the controls. Each path has its own
 * clock, walk count and move flag on the Lumicle, numbered without a suffix, then 2 and 3. The
 * tests usually hold all the clocks first and then free one path or start a walk by hand with
 * Init, Init2 or Init3, so that chance plays no part. The popup tests start from a completed
 * constellation with popupOpen set, and the last class checks the path markers by geometry alone.
 */
using System.Numerics;
using Moonhook.Game.Shell;
using Moonhook.Game.Hosting;
using Xunit;

namespace Moonhook.Tests.Sky;

[Collection("scene")]
public class SkyWalkTests
{
    [Fact]
    public void With_no_completed_constellation_no_walk_starts_and_the_clocks_stop_at_minus_10()
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        var gm = f.Gm;
        f.Seconds(14f);
        Assert.Equal(0, gm.onSkyCnt + gm.onSkyCnt2 + gm.onSkyCnt3);
        // A clock stops in the first frame that takes it to the floor or below, so it may
        // overshoot by up to one frame.
        foreach (float t in new[] { gm.skyTime, gm.skyTime2, gm.skyTime3 })
            Assert.InRange(t, Gamemanager.SkyTimeFloor - HeadlessHost.FrameSeconds, Gamemanager.SkyTimeFloor);
        float held = gm.skyTime;
        f.Seconds(1f);
        Assert.Equal(held, gm.skyTime);
        // Starts at 1 because constellation 0 is the current one and is rightly visible.
        for (int i = 1; i < gm.lumicles.Length; i++) Assert.False(gm.lumicles[i].gameObject.activeSelf);
    }

    [Fact]
    public void A_path_draws_every_frame_until_a_complete_idle_constellation_comes_up_then_waits_its_pause()
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        var gm = f.Gm;
        f.HoldSkyPaths();
        f.MarkComplete(0);
        gm.curLumicleNum = 1;
        // Frees path 1 alone; the other two stay held until the walk is under way.
        gm.skyTime = 0f;
        // One in forty draws hits the only complete one; a few hundred frames make a miss all but impossible.
        f.Host.RunUntil(() => gm.onSkyCnt == 1, 2000, "walk on path 1");
        var l = gm.lumicles[0];
        Assert.True(l.move);
        Assert.False(l.move2 || l.move3);
        Assert.True(l.gameObject.activeSelf);
        Assert.Equal(Moonhook.Game.Sky.Lumicle.PathStartScale[0], l.transform.localScale.X, 4);
        // The pause is set when the walk starts and the clock may already have run on a little,
        // hence the margin.
        Assert.InRange(gm.skyTime, Gamemanager.SkyPathPause[0] - 0.1f, Gamemanager.SkyPathPause[0]);
        // Already walking: the other paths never take it.
        gm.skyTime2 = gm.skyTime3 = 0f;
        // Both other clocks are at 0, so they draw for 3 s while the only complete constellation
        // is taken.
        f.Seconds(3f);
        Assert.Equal(0, gm.onSkyCnt2 + gm.onSkyCnt3);
    }

    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void A_path_holds_at_most_ten_walks(int walking, bool starts)
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        var gm = f.Gm;
        f.HoldSkyPaths();
        // With all complete and none current, any draw hits an idle constellation, so a single
        // frame decides the test.
        for (int i = 0; i < gm.lumicles.Length; i++) f.MarkComplete(i);
        gm.curLumicleNum = gm.lumicles.Length;
        // Only the counter is set; no constellation is really walking. With 9 the draw makes the
        // tenth walk, with 10 none starts and the clock stays near 0 without taking its pause.
        gm.onSkyCnt2 = walking;
        gm.skyTime2 = 0f;
        f.Step();
        Assert.Equal(starts ? walking + 1 : walking, gm.onSkyCnt2);
        Assert.Equal(starts ? Gamemanager.SkyPathPause[1] : 0f, gm.skyTime2, 1);
    }

    [Fact]
    public void A_walk_goes_by_the_middle_marker_to_the_end_and_then_rests_unseen()
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        var gm = f.Gm;
        f.HoldSkyPaths();
        f.MarkComplete(0);
        gm.curLumicleNum = 1;
        // A short path so the walk ends within seconds at 0.07 units a second.
        gm.SkyPosition3[0].localPosition = new Vector2(0f, 0f);
        gm.SkyPosition3[1].localPosition = new Vector2(0.1f, 0f);
        gm.SkyPosition3[2].localPosition = new Vector2(0.1f, 0.1f);
        var l = gm.lumicles[0];
        l.Init3();
        // Init3 is called directly here, so the walk is counted by hand; the arrival takes it off
        // again and the count must end at 0.
        gm.onSkyCnt3 = 1;
        // The first leg of 0.1 units takes 0.1 / 0.07 = 1.43 s. After 1 s the walk is still on it,
        // after 2 s it is past the middle marker, and as the second leg runs straight up, x stays
        // at 0.1.
        f.Seconds(1f);
        Assert.Equal(0, l.curPos);
        f.Seconds(1f);
        Assert.Equal(1, l.curPos);
        Assert.Equal(0.1f, l.transform.localPosition.X, 5);
        f.Host.RunUntil(() => !l.move3, 200, "arrival");
        Assert.Equal(2, l.curPos);
        Assert.Equal(new Vector2(0.1f, 0.1f), l.transform.localPosition);
        Assert.Equal(0, gm.onSkyCnt3);
        // Besides hiding, the walk clears both alphas and init, so the next one starts from
        // nothing and fades in on its clock again.
        Assert.False(l.gameObject.activeSelf);
        Assert.Equal(0f, l.lineDisplay.alpha);
        Assert.Equal(0f, l.pictureDisplay.alpha);
        Assert.False(l.init);
    }

    [Fact]
    public void The_first_walk_fades_in_on_its_clock_and_every_walk_fades_in_and_out_at_its_ends()
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        var gm = f.Gm;
        f.HoldSkyPaths();
        f.MarkComplete(0);
        gm.curLumicleNum = 1;
        var l = gm.lumicles[0];
        l.Init();
        // While init is false the picture fades by time, over about 2 s: half after 1 s, finished
        // by 2.1 s, when init turns true.
        f.Seconds(1f);
        Assert.InRange(l.pictureDisplay.alpha, 0.45f, 0.55f);
        f.Seconds(1.1f);
        Assert.True(l.init);
        // Ends the first walk by hand and leaves init true, so the second walk's fade depends on
        // its place on the path and not on the clock.
        l.move = false;
        l.gameObject.SetActive(false);
        l.Init2();
        f.Step();
        Assert.InRange(l.pictureDisplay.alpha, 0f, 0.1f);
        f.Host.RunUntil(() => l.curPos == 1, 60 * 60, "the middle of the path");
        Assert.Equal(1f, l.pictureDisplay.alpha);
        var end = gm.SkyPosition2[2].localPosition;
        // Within 0.2 units of the last marker the picture must already be mostly faded, at 0.4 or
        // less.
        f.Host.RunUntil(() => System.Numerics.Vector2.Distance(l.transform.localPosition, end) < 0.2f, 60 * 60, "near the end");
        Assert.InRange(l.pictureDisplay.alpha, 0f, 0.4f);
    }

    [Fact]
    public void Touching_a_walking_picture_shows_its_touched_look_for_a_second()
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        var gm = f.Gm;
        f.HoldSkyPaths();
        f.MarkComplete(0);
        gm.curLumicleNum = 1;
        var l = gm.lumicles[0];
        l.Init2();
        // Below the current constellation, whose picture would take the touch where they overlap.
        l.transform.localPosition = new Vector2(0f, 2.5f);
        l.move2 = false; // stand still where the finger goes
        // Lets the first fade finish, so the picture is fully shown before it is touched.
        f.Seconds(2.1f);
        var screen = f.Scene.mainCamera!.WorldToScreenPoint(l.transform.position);
        f.Host.Press(screen);
        f.Step();
        Assert.True(l.click);
        Assert.True(l.pictureDisplay.additive);
        f.Host.Release(screen);
        // The touched look lasts a second from the press, so 1.1 s later both the flag and the
        // additive drawing must be gone and the plain sprite back.
        f.Seconds(1.1f);
        Assert.False(l.click);
        Assert.False(l.pictureDisplay.additive);
        Assert.Equal(l.clickImage[0], l.pictureDisplay.sprite);
    }
}

[Collection("scene")]
public class CompletionPopupTests
{
    /// <summary>
    /// Builds the moment after a completion without playing it: constellation 0 is finished, 1 is
    /// current, and popupOpen marks the popup as still owed. The tutorial argument is true when the
    /// tutorial is done. The caller must dispose the fixture.
    /// </summary>
    private static (GameFixture f, Moonhook.Game.Sky.Lumicle l) Completed(bool tutorial = true)
    {
        var f = new GameFixture(tutorialDone: tutorial);
        f.ToMainScreen();
        f.Gm.Tutorial = tutorial;
        f.HoldSkyPaths();
        f.MarkComplete(0);
        f.Gm.curLumicleNum = 1;
        var l = f.Gm.lumicles[0];
        l.popupOpen = true;
        return (f, l);
    }

    [Fact]
    public void The_popup_of_a_completed_constellation_opens_on_the_main_screen_without_waiting_for_a_walk()
    {
        var (f, l) = Completed();
        // The fixture comes out of a tuple, so this second variable is what disposes it at the end
        // of the test.
        using var _ = f;
        f.Step();
        Assert.False(l.move || l.move2 || l.move3);
        Assert.True(f.Gm.StarComPopupObj.activeSelf);
        Assert.True(f.Gm.popupSts);
        // Opening uses up the flag, so the same completion does not open its popup again.
        Assert.False(l.popupOpen);
        Assert.Equal(0, f.Gm.StarComPopup.num);
        Assert.Equal(f.Gm.CName[0], f.Gm.StarComPopup.TitleText.text);
        Assert.Equal(f.Gm.CScript[0], f.Gm.StarComPopup.SubTitleText.text);
        Assert.True(f.Gm.StarComPopup.Stars[0].activeSelf);
    }

    [Fact]
    public void The_popup_waits_while_another_popup_is_open_and_opens_in_the_first_free_frame()
    {
        var (f, l) = Completed();
        using var _ = f;
        f.Gm.popupSts = true;
        f.Seconds(1f);
        Assert.False(f.Gm.StarComPopupObj.activeSelf);
        // The flag survives the wait, which is what lets the popup open once popupSts is free.
        Assert.True(l.popupOpen);
        f.Gm.popupSts = false;
        f.Step();
        Assert.True(f.Gm.StarComPopupObj.activeSelf);
        Assert.True(f.Gm.popupSts);
    }

    [Fact]
    public void During_the_tutorial_the_popup_stays_pending()
    {
        var (f, l) = Completed(tutorial: false);
        using var _ = f;
        // A walk is started as well, to show that it does not open the popup during the tutorial
        // either.
        l.Init();
        f.Seconds(1f);
        Assert.False(f.Gm.StarComPopupObj.activeSelf);
        Assert.True(l.popupOpen);
    }

    [Fact]
    public void Closing_the_popup_clears_it_and_the_book_button_opens_the_book_on_page_1()
    {
        var (f, l) = Completed();
        using var _ = f;
        l.Init();
        f.Step();
        f.Host.Click("ClosePopup");
        Assert.False(f.Gm.StarComPopupObj.activeSelf);
        Assert.False(f.Gm.popupSts);
        Assert.Equal("", f.Gm.StarComPopup.TitleText.text);
        Assert.False(f.Gm.StarComPopup.Stars[0].activeSelf);

        // The pending flag was spent by the first opening, so the popup is brought back by hand:
        // shown, filled for constellation 0 and marked as open.
        f.Gm.StarComPopupObj.SetActive(true);
        f.Gm.StarComPopup.OpenPopup(0);
        f.Gm.popupSts = true;
        f.Step();
        f.Host.Click("OpenDogam");
        Assert.False(f.Gm.StarComPopupObj.activeSelf);
        Assert.True(f.Gm.DogamPopup.activeSelf);
        // The book takes over from the popup, so popupSts must still be true after the change.
        Assert.True(f.Gm.popupSts);
        Assert.Equal(1, Moonhook.Game.Sky.DogamManager.instance!.curPage);
    }
}

/// <summary>A walking constellation stays in the open sky: inside the picture and clear of every control of the main screen.</summary>
[Collection("scene")]
public class SkyWalkPlaceTests
{
    /// <summary>
    /// Moves a square of the picture's size along each path and compares it, in screen pixels, with
    /// the controls visible on the main screen. No walk is run, so the result depends only on the
    /// markers, the scales and the layout.
    /// </summary>
    [Fact]
    public void A_walk_never_covers_a_control_nor_leaves_the_picture()
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        var cam = f.Camera;
        var controls = new List<(string Name, Moonhook.Engine.UiRect Rect)>();
        foreach (var canvas in new[] { f.Gm.CanvasMain, f.Gm.CanvasMain2 })
            Collect(canvas.transform);
        Assert.NotEmpty(controls);

        var paths = Moonhook.Game.Sky.SkyScene.PathMarkers;
        for (int p = 0; p < paths.Length; p++)
        {
            // Half the side of the picture at the path's start scale, which is used for the whole
            // path.
            float half = Moonhook.Game.Sky.SkyScene.PictureSize * Moonhook.Game.Sky.Lumicle.PathStartScale[p] / 2;
            // Three markers make two legs, and each is sampled in steps of a twentieth of its
            // length.
            for (int seg = 0; seg < 2; seg++)
            for (float t = 0; t <= 1f; t += 0.05f)
            {
                var at = Moonhook.Game.Sky.SkyScene.SkyRootPosition + System.Numerics.Vector2.Lerp(paths[p][seg], paths[p][seg + 1], t);
                var lo = cam.WorldToScreenPoint(at - new System.Numerics.Vector2(half, half));
                var hi = cam.WorldToScreenPoint(at + new System.Numerics.Vector2(half, half));
                // The corners are sorted because the screen's y axis may run against the world's.
                float x0 = MathF.Min(lo.X, hi.X), x1 = MathF.Max(lo.X, hi.X), y0 = MathF.Min(lo.Y, hi.Y), y1 = MathF.Max(lo.Y, hi.Y);
                Assert.True(x0 >= 0 && x1 <= 1080 && y0 >= 0 && y1 <= 1920, $"path {p} leaves the picture at {at}");
                foreach (var (name, r) in controls)
                {
                    var c = r.Center;
                    var h = r.WorldSize / 2;
                    // Two boxes meet only if they overlap on both axes. The comparisons are
                    // strict, so edges that just touch do not count.
                    bool meets = x0 < c.X + h.X && c.X - h.X < x1 && y0 < c.Y + h.Y && c.Y - h.Y < y1;
                    Assert.False(meets, $"path {p} covers {name} at {at}: picture {x0:F0}..{x1:F0} x {y0:F0}..{y1:F0}, control {c - h} to {c + h}");
                }
            }
        }

        // Walks down the tree and adds to the controls list of the method around it. A control is
        // a button or a label with text that also has a UiRect. An inactive object is skipped with
        // all its children, while the children of a control are searched too.
        void Collect(Moonhook.Engine.Transform t)
        {
            for (int i = 0; i < t.childCount; i++)
            {
                var c = t.GetChild(i);
                if (!c.gameObject.activeInHierarchy) continue;
                var go = c.gameObject;
                bool control = go.GetComponent<Moonhook.Engine.Button>() != null || go.GetComponent<Moonhook.Engine.Label>() is { text.Length: > 0 };
                if (control && go.GetComponent<Moonhook.Engine.UiRect>() is { } r) controls.Add((go.name, r));
                Collect(c);
            }
        }
    }
}
