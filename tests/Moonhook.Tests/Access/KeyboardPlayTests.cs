/*
 * Plays the game through key presses only and checks that focus, presses and game states follow.
 * KeyboardPlayTests walks whole sessions: a first run, a gift in the sky and the tutorial, each
 * built from TabTo, PressOn and waits on a game state with a frame limit. PopupFocusTests starts
 * from the main screen, opens what each control there opens, and checks how focus moves inside the
 * popup and how it closes. The order of steps matters throughout, because each press acts on the
 * screen the previous one left behind. Both classes belong to the "scene" collection, so they do
 * not run in parallel with each other.
 */
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Xunit.Abstractions;

namespace Moonhook.Tests.Access;

/// <summary>The game played with the keyboard alone: nothing below touches the pointer.</summary>
[Collection("scene")]
public sealed class KeyboardPlayTests(ITestOutputHelper output)
{
    /// <summary>Tabs until the named control has the focus, failing with what was reachable.</summary>
    private static void TabTo(GameFixture f, string name)
    {
        // The focus is tested before each Tab, so a control that already has it costs no key
        // press. After 40 Tabs the loop gives up and the exception lists what could be reached.
        for (int i = 0; i < 40; i++)
        {
            if (f.Scene.focus.currentName == name) return;
            f.Host.Key("Tab");
        }
        var shown = string.Join(", ", f.Scene.focus.Controls().Select(c => c.gameObject.name));
        throw new Xunit.Sdk.XunitException($"Tab never reached '{name}' (frame {f.Host.Frame}); reachable: {shown}");
    }

    /// <summary>
    /// Moves the focus to a control, presses the key and then checks that the UI recorded that
    /// control as the last one pressed. Without the last check, a key swallowed by something else
    /// would only show up later as a timeout.
    /// </summary>
    private static void PressOn(GameFixture f, string name, string key = "Enter")
    {
        TabTo(f, name);
        f.Host.Key(key);
        Assert.Equal(name, f.Scene.ui.lastPressed?.name);
    }

    [Fact]
    public void First_run_planet_choice_a_fishing_game_and_its_results_by_keyboard_alone()
    {
        // With lang null no language is chosen yet, so the game stops at the language prompt
        // before the main screen.
        using var f = new GameFixture(tutorialDone: true, lang: null);
        f.Host.RunUntil(() => f.Gm.LangSettingPopup.activeInHierarchy, 600, "language prompt");

        PressOn(f, "ClickLangSettingKO", "Space");
        Assert.Equal("KO", f.Gm.selectLang);
        var state = StateDump.Build(f.Gm, f.Scene, f.Host.Frame);
        // The state dump must name the same control under both keys: pressing it leaves the focus
        // where it was.
        Assert.Equal(("ClickLangSettingKO", "ClickLangSettingKO"), ((string?)state["focus"], (string?)state["pressed"]));
        PressOn(f, "ClickLangSettingPopupExit");
        f.Host.RunUntil(() => f.Gm.gameSts == GameStates.MainScreen, 600, "main screen");
        f.Step();

        // Raises entry 12 to at least 1 before the planet page opens and keeps a larger count if
        // there is one. PlanetButton12 is pressed just below.
        f.Gm.pCnt[12] = Math.Max(f.Gm.pCnt[12], 1);
        PressOn(f, "StartButton");
        Assert.True(f.Gm.PlanetSelectPopup.activeSelf);
        PressOn(f, "PlanetButton12");
        Assert.Equal(12, f.Gm.planetButtonManager.selectPlanet);
        PressOn(f, "ButtonFishing");
        f.Host.RunUntil(() => f.Gm.gameSts == GameStates.Fishing, 300, "fishing");

        // Space is the touch: the first starts the swing, the next turns it back, and none presses a control.
        string? before = f.Scene.ui.lastPressed?.name;
        f.Host.Key("Space");
        Assert.True(f.Gm.point.start);
        // Lets the swing run for 30 steps, so that the second touch meets it on its way.
        f.Step(30);
        f.Host.Key("Space");
        Assert.False(f.Gm.point.angleUp);
        // Compares with the name noted before the first Space: both touches went to the field and
        // the record of pressed controls did not move.
        Assert.Equal(before, f.Scene.ui.lastPressed?.name);

        // Escape is the back key: the pause popup, whose quit ends the game.
        f.Host.RunUntil(() => f.Gm.PauseButton.activeInHierarchy, 400, "pause button");
        f.Host.Key("Escape");
        f.Step();
        PressOn(f, "EndInGame");
        f.Host.RunUntil(() => f.Gm.gameSts == GameStates.Results, 60, "results");
        f.Step(70); // past the second in which Space stays quiet after the field
        PressOn(f, "EndGameClick", "Space");
        f.Host.RunUntil(() => f.Gm.gameSts == GameStates.MainScreen, 600, "back on the main screen");
        output.WriteLine($"done at frame {f.Host.Frame}");
    }
    [Fact]
    public void A_visitors_gift_in_the_sky_takes_the_focus_and_Enter_touches_it()
    {
        using var f = new GameFixture().ToMainScreen();
        var gm = f.Gm;
        var ship = gm.spaceShip;
        // The ship is placed at its stopping point before Init, instead of being waited for. Two
        // steps later the gift must be showing.
        ship.transform.position = new System.Numerics.Vector2(ship.stopX, ship.stopY);
        ship.Init();
        gm.SpaceShipSts = true;
        f.Step(2);
        Assert.True(ship.GiftObj.activeSelf);
        string gift = ship.GiftObj.name;
        // The gift stands in the world and not on a canvas, yet it must be offered in the same
        // focus list as the buttons.
        Assert.Contains(gift, f.Scene.focus.Controls().Select(c => c.gameObject.name));

        TabTo(f, gift);
        Assert.True(f.Scene.focus.TryGetScreenRect(out var centre, out var size));
        // Projects the gift's world position to the screen and allows the centre of the focus
        // rectangle to lie at most one rectangle width away. With a width of 60, a distance of 45
        // passes and 70 fails.
        Assert.InRange(System.Numerics.Vector2.Distance(centre, f.Camera.WorldToScreenPoint(ship.GiftObj.transform.position)), 0, size.X);
        f.Host.Key("Enter");
        f.Step(2);
        Assert.True(gm.GiftPopup2.activeSelf);
        Assert.Equal(gift, f.Scene.ui.lastPressed?.name);
        Assert.NotEqual(gift, f.Scene.focus.currentName); // the popup took the focus; the touch did not drop it
        Assert.NotEqual("", f.Scene.focus.currentName);
    }

    [Fact]
    public void A_new_player_goes_through_the_tutorial_with_its_fishing_game_by_keyboard_alone()
    {
        using var f = new GameFixture(tutorialDone: false, lang: null, seed: 7);
        f.Host.RunUntil(() => f.Gm.LangSettingPopup.activeInHierarchy, 600, "language prompt");
        // Leaves the prompt without choosing a language first, unlike the first-run test, and must
        // still reach the main screen.
        PressOn(f, "ClickLangSettingPopupExit");
        f.Host.RunUntil(() => f.Gm.gameSts == GameStates.MainScreen, 600, "main screen");
        f.Step(2);
        PressOn(f, "StartButton");
        PressOn(f, "PlanetButton44");
        PressOn(f, "ButtonFishing");
        f.Host.RunUntil(() => f.Gm.gameSts == GameStates.Fishing, 300, "fishing");
        f.Step(30);
        f.Host.Key("Space");
        Assert.True(f.Gm.point.start);
        // Plays blind: one touch every 40 steps, for at most 60 rounds or 2400 steps, stopping as
        // soon as the state leaves Fishing. The wait after it allows another 2000 steps for the
        // results to appear.
        for (int i = 0; i < 60 && f.Gm.gameSts == GameStates.Fishing; i++)
        {
            f.Step(40);
            f.Host.Key("Space");
        }
        f.Host.RunUntil(() => f.Gm.gameSts == GameStates.Results, 2000, "results");
        f.Step(70);
        PressOn(f, "EndGameClick");
        f.Host.RunUntil(() => f.Gm.gameSts == GameStates.MainScreen, 600, "credit");
        // The tutorial goes on after the return to the main screen, so step 5 is awaited before
        // its remaining pages are clicked.
        f.Host.RunUntil(() => f.Gm.TutorialStep[5], 1200, "step 5");
        f.Step();
        // Page 6 is left through NextTutorialStep6, and so on up to 9. The step after each press
        // gives the next page time to appear before TabTo looks for its button.
        foreach (int page in new[] { 6, 7, 8, 9 })
        {
            PressOn(f, "NextTutorialStep" + page);
            f.Step();
        }
        f.Host.RunUntil(() => f.Gm.Tutorial, 200, "the end of the tutorial");
        output.WriteLine($"tutorial done at frame {f.Host.Frame}");
    }
}

/// <summary>Every popup the main screen opens, tabbed through by keyboard: each shown control is reached once a cycle.</summary>
[Collection("scene")]
public sealed class PopupFocusTests(ITestOutputHelper output)
{
    /// <summary>
    /// Climbs until the parent carries a Canvas or there is no parent. For canvas, popup, panel and
    /// button it returns the popup, whichever of its descendants it started from.
    /// </summary>
    private static Transform PopupRoot(Transform t)
    {
        while (t.parent != null && t.parent.gameObject.GetComponent<Canvas>() == null) t = t.parent;
        return t;
    }

    /// <summary>
    /// Collects button names from the object tree itself, independently of the focus list, so the
    /// two can be compared. An inactive object ends its branch, and a disabled or non-interactable
    /// button is left out though its children are still visited.
    /// </summary>
    private static void ShownButtons(Transform t, List<string> into)
    {
        if (!t.gameObject.activeInHierarchy) return;
        if (t.gameObject.GetComponent<Button>() is { enabled: true, interactable: true }) into.Add(t.gameObject.name);
        for (int i = 0; i < t.childCount; i++) ShownButtons(t.GetChild(i), into);
    }

    /// <summary>
    /// Takes the place being tabbed through as text for the failure message, since the same helper
    /// serves the main screen and the popups.
    /// </summary>
    private static void TabTo(GameFixture f, string name, string where)
    {
        for (int i = 0; i < 80 && f.Scene.focus.currentName != name; i++) f.Host.Key("Tab");
        Assert.True(f.Scene.focus.currentName == name, $"{where}: Tab never reached {name}; reachable: " +
            string.Join(", ", f.Scene.focus.Controls().Select(c => c.gameObject.name)));
    }

    /// <summary>Tabs a whole cycle from the first control; returns the names in the order met.</summary>
    private static List<string> Cycle(GameFixture f)
    {
        var met = new List<string>();
        f.Host.Key("Tab");
        string first = f.Scene.focus.currentName;
        Assert.NotEqual("", first);
        // The body runs before the test, so a lone control gives a list of one name. The limit of
        // 80 ends a cycle that never comes back to its first control; such a list contains
        // repeats, which the callers' checks reject.
        do
        {
            met.Add(f.Scene.focus.currentName);
            f.Host.Key("Tab");
        } while (f.Scene.focus.currentName != first && met.Count < 80);
        return met;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)] // grown, nothing may cover a control or push it out of the picture
    public void Tab_reaches_every_shown_control_of_every_popup_and_the_focus_returns_to_its_opener(float uiScale)
    {
        using var f = new GameFixture().ToMainScreen();
        f.Gm.access.SetUiScale(uiScale);
        f.Step(2);
        f.Gm.starGold = 100000;
        var main = Cycle(f);
        var expected = f.Scene.focus.Controls().Select(c => c.gameObject.name).ToList();
        // Tabbing must meet the controls in exactly the order in which the focus list gives them.
        Assert.Equal(expected, main);
        Assert.Contains("StartButton", main);

        int popups = 0;
        foreach (string opener in main)
        {
            // Drops the focus left by the previous round, so the search for this opener starts
            // from none.
            f.Scene.focus.Focus(null);
            if (!f.Scene.focus.Controls().Any(c => c.gameObject.name == opener)) continue; // used up by an earlier popup
            TabTo(f, opener, "main screen");
            f.Host.Key("Enter");
            f.Step(40);
            // A popup takes the controls behind it out of the focus list. An opener that is still
            // listed after its press therefore has no popup over it, and there is nothing to
            // check.
            if (f.Scene.focus.Controls().Any(c => c.gameObject.name == opener)) continue; // opened nothing over the screen
            popups++;
            var inPopup = Cycle(f);
            // A repeated name would mean that the cycle visited a control twice or closed before
            // returning to its start.
            Assert.Equal(inPopup.Count, inPopup.Distinct().Count());
            Assert.DoesNotContain(opener, inPopup);
            // Cycle ends with the focus back on the first control of the popup, so the current
            // focus leads to the popup's root.
            var root = PopupRoot(f.Scene.focus.current!.transform);
            var shown = new List<string>();
            ShownButtons(root, shown);
            // Compares in one direction only: buttons shown but never met. Focusable things that
            // are not Buttons may be in the cycle without failing here.
            var missed = shown.Except(inPopup).ToList();
            output.WriteLine($"{opener} -> {root.gameObject.name}: {string.Join(", ", inPopup)}");
            Assert.True(missed.Count == 0, $"{root.gameObject.name}: Tab never reached {string.Join(", ", missed)}");

            // Closed by its own close control, reached by Tab.
            string exit = inPopup.Last(n => n.EndsWith("Exit", StringComparison.Ordinal));
            // The name was taken with Last, which throws when nothing met in the popup ends in
            // Exit, so a popup with no such control also fails.
            TabTo(f, exit, root.gameObject.name);
            f.Host.Key("Enter");
            f.Step(30);
            Assert.False(root.gameObject.activeInHierarchy, $"{exit} did not close {root.gameObject.name}");
            // An opener can disappear through its own use, so the return of the focus is demanded
            // only when it is still listed.
            bool openerActs = f.Scene.focus.Controls().Any(c => c.gameObject.name == opener);
            if (openerActs) Assert.True(opener == f.Scene.focus.currentName, $"after {root.gameObject.name} the focus is on {f.Scene.focus.currentName}, not {opener}");
        }
        // Guards against an empty success: if the presses opened nothing, the loop would skip each
        // opener without checking anything.
        Assert.True(popups >= 5, $"only {popups} popups opened");
    }

    /// <summary>
    /// Same walk as the test above, but each popup is left with the back key. Hiding the popup is
    /// not enough; popupSts must be cleared as well.
    /// </summary>
    [Fact]
    public void Escape_closes_every_popup_the_main_screen_opens_and_clears_the_popup_flag()
    {
        using var f = new GameFixture().ToMainScreen();
        f.Step(2);
        var openers = f.Scene.focus.Controls().Select(c => c.gameObject.name).ToList();
        var closed = new List<string>();
        foreach (string opener in openers)
        {
            f.Scene.focus.Focus(null);
            if (!f.Scene.focus.Controls().Any(c => c.gameObject.name == opener)) continue;
            TabTo(f, opener, "main screen");
            f.Host.Key("Enter");
            f.Step(20);
            if (f.Scene.focus.Controls().Any(c => c.gameObject.name == opener)) continue;
            // No Tab is sent inside the popup here, so the root is found from the first listed
            // control. A popup offering no control would throw at this index.
            var root = PopupRoot(f.Scene.focus.Controls()[0].transform);
            f.Host.Key("Escape");
            f.Step(20);
            Assert.False(root.gameObject.activeInHierarchy, $"Escape left {root.gameObject.name} open");
            Assert.False(f.Gm.popupSts, $"after {root.gameObject.name} the popup flag is still set");
            closed.Add(root.gameObject.name);
        }
        // Names one popup that must be among those closed, so the count below cannot be met while
        // the profile is missed.
        Assert.True(closed.Contains("ProfilePopup"), $"openers {string.Join(", ", openers)}; closed {string.Join(", ", closed)}");
        Assert.True(closed.Count >= 5, string.Join(", ", closed));
    }
}
