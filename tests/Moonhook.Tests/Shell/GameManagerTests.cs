/*
 * Runs the real scene frame by frame to check the game manager's timed rules: the opening, the
 * hiding menu, pause, purses, aurora, rod label and shooting star. Each test builds a GameFixture,
 * moves it on with ToMainScreen or ToFishing when it needs a later state, acts through Gm or Host,
 * and then reads public fields and objects. Step counts are frames at 60 a second, so 60 * 6 is
 * six seconds. Several results appear only after another frame, so the Step between a change and
 * its check matters.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Shell;

/// <summary>
/// xUnit runs the tests of one collection one after another, so fixtures of the "scene" classes are
/// not driven in parallel.
/// </summary>
[Collection("scene")]
public class GameManagerTests
{
    [Fact]
    public void A_start_fades_the_logo_pans_the_camera_and_lands_on_the_main_screen()
    {
        using var g = new GameFixture();
        g.Step();
        Assert.Equal(GameStates.Logo, g.Gm.gameSts);
        Assert.True(g.Gm.LogoObj.activeSelf);
        Assert.False(g.Gm.CanvasMain.activeSelf);

        int logoGoneAt = -1, mainAt = -1;
        // Stops at the main screen or after 400 frames. A moment that is not reached stays at -1,
        // and -1 / 60 falls outside the ranges below, so a stuck opening fails instead of hanging.
        for (int f = 1; f < 400 && mainAt < 0; f++)
        {
            g.Step();
            if (logoGoneAt < 0 && g.Gm.showTime == 0f) logoGoneAt = f;
            if (g.Gm.gameSts == GameStates.MainScreen) mainAt = f;
        }
        // 1 / 0.3 s for the fade; 4 s of pan and 0.3 s more for the main screen.
        Assert.InRange(logoGoneAt / 60f, 3.3f, 3.4f);
        Assert.InRange(mainAt / 60f, 4.3f, 4.4f);
        Assert.Equal(10f, g.Camera.transform.position.Y, 1);

        g.Step();
        Assert.True(g.Gm.CanvasMain.activeSelf);
        Assert.False(g.Gm.LogoObj.activeSelf);
        Assert.Equal(new Vector2(0, 10), g.Camera.transform.position);
        Assert.Equal(7f, g.Camera.orthographicSize);
    }

    [Fact]
    public void The_menu_hides_after_twelve_seconds_without_a_touch_and_popups_stop_the_clock()
    {
        using var g = new GameFixture().ToMainScreen();
        g.Step(60 * 6);
        g.Gm.popupSts = true;          // six seconds with a popup open do not count
        g.Step(60 * 6);
        g.Gm.popupSts = false;
        g.Step(60 * 5);
        Assert.False(g.Gm.HideMenu);
        Assert.True(g.Gm.CanvasMain.activeSelf);
        // The clock has counted 6 + 5 = 11 s so far; 62 more frames take it just past twelve.
        g.Step(60 * 1 + 2);
        Assert.True(g.Gm.HideMenu);
        Assert.False(g.Gm.CanvasMain.activeSelf);
        Assert.False(g.Gm.CanvasMain2.activeSelf);

        g.TouchSky();
        Assert.False(g.Gm.HideMenu);
        Assert.True(g.Gm.CanvasMain.activeSelf);
        Assert.True(g.Gm.HideTime < 0.1f);
    }

    [Fact]
    public void Back_key_during_fishing_toggles_the_pause_and_time_stops_from_the_next_frame()
    {
        using var g = new GameFixture().ToFishing(switchSpeed: 0.5f);
        g.Host.BackKey();
        Assert.True(g.Gm.IsPause);
        Assert.True(g.Gm.PausePopup.activeSelf);
        // The key flips IsPause at once, but timeScale is read only after a frame has run with the
        // flag set.
        g.Step();
        Assert.Equal(0f, g.Scene.time.timeScale);
        Assert.Equal(0f, g.Scene.time.deltaTime);

        g.Host.BackKey();
        Assert.False(g.Gm.IsPause);
        Assert.False(g.Gm.PausePopup.activeSelf);
        g.Step();
        Assert.Equal(1f, g.Scene.time.timeScale);
    }

    [Fact]
    public void While_the_tutorial_runs_there_is_no_pause_by_button_key_or_app_pause()
    {
        using var g = new GameFixture(tutorialDone: false).ToFishing(switchSpeed: 0.5f);
        g.Gm.OpenPausePopup();
        g.Host.BackKey();
        g.Host.SetPaused(true);
        g.Step();
        Assert.False(g.Gm.IsPause);
        Assert.False(g.Gm.PausePopup.activeSelf);
    }

    [Fact]
    public void Sending_the_app_away_during_fishing_opens_the_pause()
    {
        using var g = new GameFixture().ToFishing(switchSpeed: 0.5f);
        g.Host.SetPaused(true);
        g.Step();
        Assert.True(g.Gm.IsPause);
    }

    [Fact]
    public void Purses_and_the_shop_reward_label()
    {
        using var g = new GameFixture().ToMainScreen();
        int gold = g.Gm.starGold, red = g.Gm.starRed;
        g.Gm.PlusGold();
        g.Gm.PlusRed();
        Assert.Equal(gold + 10000, g.Gm.starGold);
        Assert.Equal(red + 1000, g.Gm.starRed);
        g.Gm.level = 7;
        g.Step();
        Assert.Equal("x 1700", g.Gm.ShopGoldRewardText.text);
    }

    [Fact]
    public void The_aurora_comes_after_120_seconds_and_stays_for_30()
    {
        using var g = new GameFixture();
        var aurora = g.Scene.Find("BlueAurora")!;
        var onOff = new List<(bool on, float at)>();
        bool last = false;
        // 280 s hold exactly three changes: on at 120, off at 150, on at 270. The next would come
        // at 300, after the loop.
        for (int f = 1; f <= 60 * 280; f++)
        {
            g.Step();
            if (g.Gm.blueAuroraOn != last) { last = g.Gm.blueAuroraOn; onOff.Add((last, f / 60f)); }
            Assert.Equal(g.Gm.blueAuroraOn, aurora.activeSelf);
        }
        Assert.Equal(3, onOff.Count);
        Assert.InRange(onOff[0].at, 120f, 120.1f);
        Assert.InRange(onOff[1].at - onOff[0].at, 30f, 30.1f);
        Assert.InRange(onOff[2].at - onOff[1].at, 120f, 120.1f);
    }

    [Fact]
    public void The_main_screen_shows_the_rod_capacity_doubled_while_the_boost_is_on()
    {
        using var g = new GameFixture().ToMainScreen();
        Assert.Equal(g.Gm.tank.ToString(), g.Gm.TextStarRod.text);
        Assert.True(g.Gm.AdsOffObj.activeSelf);
        g.Gm.AdsOn = true;
        g.Step();
        Assert.Equal((g.Gm.tank * 2).ToString(), g.Gm.TextStarRod.text);
        Assert.True(g.Gm.AdsOnObj.activeSelf);
        Assert.False(g.Gm.AdsOffObj.activeSelf);
    }

    [Fact]
    public void The_shooting_star_crosses_the_sky_every_ten_seconds()
    {
        using var g = new GameFixture().ToMainScreen();
        var star = g.Gm.shootingStar!.GetComponent<SpriteRenderer>()!;
        g.Gm.shootingStarTime = 0f;
        // 595 frames fall just short of ten seconds; the ten after them reach 605 and cross the
        // 600th, where the star must show.
        g.Step(60 * 10 - 5);
        Assert.False(star.enabled);
        g.Step(10);
        Assert.True(star.enabled);
    }
}
