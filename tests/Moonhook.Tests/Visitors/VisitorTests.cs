/*
 * Drives the space man, the space ship and the three mini planets through a simulated game, and
 * checks when they come, wait, take a tap and leave. A test usually starts from MainScreen, moves
 * time on with Step, Seconds or RunUntil, and then reads the state from the game manager in f.Gm.
 * Tests that are not about arrival skip the clocks: they place the visitor at its stop point, call
 * Init, and set the matching flag by hand, which WaitingPlanet does for the mini planets. The last
 * tests need no passing time: they feed altered visitor data to the parser and compare screen
 * boxes in pixels.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Visitors;
using Xunit;

namespace Moonhook.Tests.Visitors;

[Collection("scene")]
public sealed class VisitorTests
{
    /// <summary>
    /// Builds a new game with a fixed seed on each call, so no state passes between tests. The
    /// caller owns the result and must dispose it.
    /// </summary>
    private static GameFixture MainScreen()
    {
        var f = new GameFixture(seed: 7).ToMainScreen();
        f.HoldSkyPaths();
        return f;
    }

    private static Vector2 OnScreen(GameFixture f, GameObject go) => f.Camera.WorldToScreenPoint(go.transform.position);

    [Fact]
    public void Every_visitor_starts_gone_and_mini_planet_k_opens_friend_popup_k()
    {
        // Reads the fixture without going to the main screen, so these are the values before any
        // visitor clock has run.
        using var f = new GameFixture();
        var all = new List<(GameObject go, int sts)> { (f.Gm.spaceMan.gameObject, f.Gm.spaceMan.sts), (f.Gm.spaceShip.gameObject, f.Gm.spaceShip.sts) };
        all.AddRange(f.Gm.miniPlanet.Select(m => (m.gameObject, m.sts)));
        Assert.All(all, v => Assert.False(v.go.activeSelf));
        Assert.All(all, v => Assert.Equal(SpaceMan.Gone, v.sts));
        // Each num equals the planet's index. Later tests rely on that pairing: they tap planet 2
        // and expect FriendPopup2.
        Assert.Equal([0, 1, 2], f.Gm.miniPlanet.Select(m => m.num));
        Assert.Equal([0, 1], new[] { f.Gm.spaceMan.type, f.Gm.spaceShip.type });
        Assert.All(f.Gm.miniPlanet, m => Assert.False(m.click));
    }

    // Main-screen seconds: the space man at 120 s, a mini planet at 240 s whoever else is there.
    [Theory]
    [InlineData(119.5f, false, false)]
    [InlineData(120.5f, true, false)]
    [InlineData(239.5f, true, false)]
    [InlineData(240.5f, true, true)]
    public void The_space_man_comes_at_120_s_and_a_mini_planet_at_240_s(float seconds, bool man, bool planet)
    {
        using var f = MainScreen();
        f.Gm.spaceMan.stopX = f.Gm.spaceMan.spwnX; // he stays, so the ship cannot come
        f.Gm.spaceMan.stopY = f.Gm.spaceMan.spwnY;
        f.Gm.popupSts = true;                      // and never leaves
        // One frame less than the row's time, at 60 frames a second. The rows sit half a second
        // either side of 120 s and 240 s, so a clock that is early or late by more than that fails
        // one of them.
        f.Seconds(seconds - 1f / 60f);
        Assert.Equal(man, f.Gm.SpaceManSts);
        Assert.Equal(planet, f.Gm.MiniPlanetSts);
        Assert.False(f.Gm.SpaceShipSts);
    }

    [Fact]
    public void The_ship_comes_60_s_after_the_space_man_has_gone()
    {
        using var f = MainScreen();
        var gm = f.Gm;
        // The limit is counted in frames: 60 * 121 is 121 s, just enough for an arrival at 120 s.
        f.Host.RunUntil(() => gm.SpaceManSts, 60 * 121, "space man");
        f.Step();
        gm.spaceMan.Exit();
        f.Host.RunUntil(() => !gm.SpaceManSts, 60 * 30, "space man gone");
        Assert.False(gm.spaceMan.gameObject.activeSelf);
        // Counted from the moment he is gone, not from Exit: at 59.8 s the ship is still away, and
        // at 59.8 + 0.4 = 60.2 s it must be there.
        f.Seconds(59.8f);
        Assert.False(gm.SpaceShipSts);
        f.Seconds(0.4f);
        Assert.True(gm.SpaceShipSts);
        Assert.True(gm.spaceShip.gameObject.activeSelf);
    }

    [Fact]
    public void In_a_fishing_game_the_clocks_stand_still_while_a_moving_visitor_moves()
    {
        using var f = MainScreen();
        var gm = f.Gm;
        // Init starts the visitor, but the flag that says it is present is set separately, so both
        // are needed when the clock is bypassed.
        gm.spaceShip.Init();
        gm.SpaceShipSts = true;
        gm.miniPlanet[1].Init();
        gm.MiniPlanetSts = true;
        f.StartFishing(44);
        // Read after fishing has started, so the exact comparisons below cover only the two
        // seconds spent in the fishing game.
        float man = gm.SpaceManTime, planetClock = gm.MiniPlanetTime;
        var ship = gm.spaceShip.transform.position;
        f.Seconds(2f);
        Assert.Equal(man, gm.SpaceManTime);
        Assert.Equal(planetClock, gm.MiniPlanetTime);
        Assert.NotEqual(ship, gm.spaceShip.transform.position);

        // Waiting does not count either.
        gm.miniPlanet[1].transform.position = new Vector2(gm.miniPlanet[1].stopX, gm.miniPlanet[1].stopY);
        f.Step(2);
        Assert.Equal(SpaceMan.Waiting, gm.miniPlanet[1].sts);
        // Longer than the 30 s a visitor waits on the main screen, so a wait that went on counting
        // here would have ended.
        f.Seconds(40f);
        Assert.Equal(SpaceMan.Waiting, gm.miniPlanet[1].sts);
    }

    [Fact]
    public void A_visitor_at_its_point_waits_from_its_first_frame_stays_past_30_s_while_a_popup_is_open_then_leaves()
    {
        using var f = MainScreen();
        var gm = f.Gm;
        var man = gm.spaceMan;
        // Placed before Init, and already waiting one frame later, so the test relies on Init
        // leaving the position alone.
        man.transform.position = new Vector2(man.stopX, man.stopY);
        man.Init();
        gm.SpaceManSts = true;
        f.Step();
        Assert.Equal(SpaceMan.Waiting, man.sts);
        Assert.True(man.GiftObj.activeSelf);

        gm.popupSts = true;
        // The wait runs out while the popup is open, which only holds back the leaving. That is
        // why a single frame after the flag clears is enough to send him off.
        f.Seconds(31f);
        Assert.Equal(SpaceMan.Waiting, man.sts);
        gm.popupSts = false;
        f.Step();
        Assert.Equal(SpaceMan.Leaving, man.sts);
        Assert.False(man.GiftObj.activeSelf);
        f.Host.RunUntil(() => man.sts == SpaceMan.Gone, 60 * 12, "gone");
        Assert.False(gm.SpaceManSts);
        Assert.False(man.gameObject.activeSelf);
    }

    [Fact]
    public void The_gift_hides_with_the_menu_and_shows_again_with_it()
    {
        using var f = MainScreen();
        var gm = f.Gm;
        var ship = gm.spaceShip;
        ship.transform.position = new Vector2(ship.stopX, ship.stopY);
        ship.Init();
        gm.SpaceShipSts = true;
        f.Step();
        Assert.True(ship.GiftObj.activeSelf);
        // Half a second past the hiding time with no input. The tap that follows brings the menu
        // and the gift back, and only the second tap, on the gift itself, opens the popup.
        f.Seconds(Gamemanager.MenuHideSeconds + 0.5f);
        Assert.True(gm.HideMenu);
        Assert.False(ship.GiftObj.activeSelf);
        f.Host.Tap(new Vector2(1000, 1600));
        Assert.True(ship.GiftObj.activeSelf);
        f.Host.Tap(OnScreen(f, ship.GiftObj));
        Assert.True(gm.GiftPopup2.activeSelf);
    }

    /// <summary>
    /// Gives mini planet k already waiting at its stop point, without the 240 s clock or the flight
    /// in. The step is needed because the state turns to waiting during a frame, not in Init.
    /// </summary>
    private static MiniPlanet WaitingPlanet(GameFixture f, int k)
    {
        var p = f.Gm.miniPlanet[k];
        p.transform.position = new Vector2(p.stopX, p.stopY);
        p.Init();
        f.Gm.MiniPlanetSts = true;
        f.Step();
        return p;
    }

    [Fact]
    public void A_tap_opens_the_friend_popup_but_not_while_leaving_nor_through_a_control()
    {
        using var f = MainScreen();
        var gm = f.Gm;
        var p = WaitingPlanet(f, 2);
        p.sts = SpaceMan.Leaving;
        f.Host.Tap(OnScreen(f, p.gameObject));
        Assert.False(gm.FriendPopup2.activeSelf);

        // A leaving planet may have moved during the tap, so it is put back before its state is
        // set to waiting.
        p.transform.position = new Vector2(p.stopX, p.stopY);
        p.sts = SpaceMan.Waiting;
        // A control above the planet takes the press.
        var cover = Moonhook.Game.Ui.UiBuilder.Button(gm.CanvasMain2.transform, "Cover", null, OnScreen(f, p.gameObject), new Vector2(200, 200), null);
        f.Host.Tap(OnScreen(f, p.gameObject));
        Assert.False(gm.FriendPopup2.activeSelf);
        // With the cover hidden, the same tap at the same place must now reach the planet, which
        // shows that the cover alone had stopped it.
        cover.gameObject.SetActive(false);

        f.Host.Tap(OnScreen(f, p.gameObject));
        Assert.True(gm.FriendPopup2.activeSelf && gm.popupSts);
        gm.ClickFriendPopup2Exit();
        Assert.False(gm.FriendPopup2.activeSelf || gm.popupSts);
    }

    [Fact]
    public void Click_opens_the_friend_popup_by_itself_2_s_later()
    {
        using var f = MainScreen();
        var p = WaitingPlanet(f, 1);
        p.click = true;
        // Brackets the two seconds: still closed at 1.9 s, open at 2.1 s.
        f.Seconds(1.9f);
        Assert.False(f.Gm.FriendPopup1.activeSelf);
        f.Seconds(0.2f);
        Assert.True(f.Gm.FriendPopup1.activeSelf);
        Assert.False(p.click);
    }

    /// <summary>
    /// The plain gift adds 1 to each skill count and the bonus adds 5, so counts of 2, 0, 3 would
    /// become 7, 5, 8 with the bonus.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 5)]
    public void A_friends_gift_sends_every_mini_planet_away_and_its_reward_popup_keeps_the_popup_flag(bool bonus, int each)
    {
        using var f = MainScreen();
        var gm = f.Gm;
        var tapped = WaitingPlanet(f, 0);
        f.Host.Tap(OnScreen(f, tapped.gameObject));
        // Started but not placed at its stop point, so the gift must also send away a planet that
        // nobody tapped.
        var other = gm.miniPlanet[2];
        other.Init();
        // A copy is needed: a plain reference would follow changes made in place, and the
        // comparison would then see no difference.
        int[] before = (int[])gm.SkillCnt.Clone();
        f.Host.Click(bonus ? "FriendBonus0" : "FriendGift0");
        Assert.Equal(before.Select(c => c + each), gm.SkillCnt);
        Assert.True(tapped.reward);
        Assert.All(new[] { tapped, other }, m => Assert.Equal(SpaceMan.Leaving, m.sts));
        Assert.False(gm.FriendPopup0.activeSelf);
        // The friend popup closes as the reward popup opens, and the flag must still be set
        // afterwards because a popup is still showing.
        Assert.True(gm.RewardPopup2.activeSelf && gm.popupSts);
    }

    /// <summary>
    /// Each row gives a piece of the real visitor file, what replaces it, and part of the message
    /// expected.
    /// </summary>
    [Theory]
    [InlineData("\"miniPlanets\": [", "\"miniPlanets\": [ { \"entry\": [-5, 5], \"wait\": [-2, 5] },", "miniPlanets: 4 given")]
    [InlineData("\"entry\": [-5.0, 6.6]", "\"entry\": [-2.0, 6.6]", "spaceMan: entry (-2, 6.6) is inside the picture")]
    [InlineData("\"wait\": [-2.6, 7.6]", "\"wait\": [-3.9, 7.6]", "spaceMan: wait (-3.9, 7.6) is not well inside")]
    [InlineData("\"entry\": [5.2, 8.6]", "\"entry\": [9.0, 8.6]", "spaceShip: the way from entry to wait is 7 units")]
    public void Bad_visitor_points_stop_the_load_naming_what_is_wrong(string from, string to, string message)
    {
        string json = File.ReadAllText(Path.Combine(Moonhook.Game.Hosting.ContentFolder.Locate(), VisitorContent.FileName));
        // Replace returns the text unchanged when it finds nothing, so this check reports a row
        // that no longer matches the file instead of leaving a puzzling failure to throw.
        Assert.Contains(from, json);
        var e = Assert.Throws<GameContentException>(() => VisitorContent.Parse(json.Replace(from, to), "visitors.json"));
        Assert.Contains(message, e.Message);
    }

    /// <summary>
    /// Turns the sprite's size from world units into pixels around its centre on screen: 2 units at
    /// 100 pixels a unit reach 100 pixels each way. The object must have a SpriteRenderer.
    /// </summary>
    private static (Vector2 min, Vector2 max) ScreenBox(GameFixture f, GameObject go)
    {
        var r = go.GetComponent<SpriteRenderer>()!;
        var c = OnScreen(f, go);
        var half = r.size * f.Camera.PixelsPerUnit * 0.5f;
        return (c - half, c + half);
    }

    /// <summary>
    /// Strict comparisons, so boxes that only touch do not overlap: 0 to 100 beside 100 to 200
    /// gives false.
    /// </summary>
    private static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;

    [Fact]
    public void Waiting_visitors_and_their_gifts_stay_clear_of_the_main_screen_controls_and_the_constellation()
    {
        using var f = MainScreen();
        var gm = f.Gm;
        var visitors = new List<(string name, GameObject body, GameObject gift)>
        {
            ("space man", gm.spaceMan.gameObject, gm.spaceMan.GiftObj),
            ("space ship", gm.spaceShip.gameObject, gm.spaceShip.GiftObj),
        };
        foreach (var m in gm.miniPlanet) visitors.Add(("mini planet " + m.num, m.gameObject, m.GiftObj));
        foreach (var v in visitors)
        {
            // The man and the ship are both read through SpaceMan; a body without that component
            // must carry a MiniPlanet.
            var c = v.body.GetComponent<SpaceMan>() is { } man ? new Vector2(man.stopX, man.stopY)
                : new Vector2(v.body.GetComponent<MiniPlanet>()!.stopX, v.body.GetComponent<MiniPlanet>()!.stopY);
            v.body.transform.position = c;
            v.body.SetActive(true);
            v.gift.SetActive(true);
        }
        var controls = new List<(string name, (Vector2, Vector2) box)>();
        foreach (var canvas in new[] { gm.CanvasMain, gm.CanvasMain2 })
            Walk(canvas.transform);
        void Walk(Transform t)
        {
            // Stops at a hidden object, which leaves out its whole subtree, so only controls on
            // show are collected.
            if (!t.gameObject.activeInHierarchy) return;
            if (t.gameObject.GetComponent<Button>() != null && t.gameObject.GetComponent<UiRect>() is { } r)
                controls.Add((t.gameObject.name, (r.Center - r.WorldSize / 2, r.Center + r.WorldSize / 2)));
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
        // Without this, an empty list would let the overlap loop below pass without comparing
        // anything.
        Assert.NotEmpty(controls);
        var stars = f.Current.Star.Select(s => OnScreen(f, s)).ToArray();
        foreach (var (name, body, gift) in visitors)
            foreach (var part in new[] { body, gift })
            {
                var box = ScreenBox(f, part);
                foreach (var (control, cbox) in controls) Assert.False(Overlap(box, cbox), $"{name}'s {part.name} over {control}");
                // A star counts as the point at its centre, and one exactly on the edge of the box
                // is allowed.
                Assert.DoesNotContain(stars, s => s.X > box.min.X && s.X < box.max.X && s.Y > box.min.Y && s.Y < box.max.Y);
            }
        // The gifts are inside the picture.
        foreach (var (name, _, gift) in visitors)
        {
            var box = ScreenBox(f, gift);
            // The limits are the 1080 by 1920 picture in pixels, and a gift may touch its edges.
            Assert.True(box.min.X >= 0 && box.max.X <= 1080 && box.min.Y >= 0 && box.max.Y <= 1920, name);
        }
    }
}
