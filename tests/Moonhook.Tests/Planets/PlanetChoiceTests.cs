/*
 * Drives the planet choice popup by clicks and by the game manager's own methods, and reads the
 * outcome from the strip's selectPlanet, the buttons' marks and the info panel. The tests follow
 * one choice as it moves, clears and lives through a closing, then the cases that refuse or
 * restrict the popup: another open popup, the tutorial and the review prompt. Planet counts are
 * set before an opening, since the strip reads them then.
 */
using Moonhook.Game.Planets;

namespace Moonhook.Tests.Planets;

[Collection("scene")]
public sealed class PlanetChoiceTests
{
    [Fact]
    public void A_tap_selects_a_planet_another_tap_moves_the_choice_and_a_tap_on_the_chosen_one_clears_it()
    {
        using var f = new GameFixture().ToMainScreen().Own((3, 1), (40, 2)).OpenPlanetChoice();
        // No choice is -1 and not 0, because 0 is itself a planet index.
        Assert.Equal(-1, f.Strip.selectPlanet);

        f.Host.Click("PlanetButton40");
        // A frame passes before the panel and the marks are read, so the test does not demand that
        // they change within the click itself.
        f.Step();
        Assert.Equal(40, f.Strip.selectPlanet);
        Assert.Equal(f.Gm.pName[40], f.Info.name.text);
        Assert.True(f.PlanetButton(40).selectImage.activeSelf);
        Assert.Contains("POPUP", f.Host.Audio.Played);

        f.Host.Click("PlanetButton3");
        f.Step();
        Assert.Equal(3, f.Strip.selectPlanet);
        // Choosing 3 has to release 40 as well: if its sts flag or selectImage stayed on, two
        // buttons would look chosen.
        Assert.False(f.PlanetButton(40).sts);
        Assert.False(f.PlanetButton(40).selectImage.activeSelf);
        Assert.True(f.PlanetButton(3).selectImage.activeSelf);

        f.Host.Click("PlanetButton3");
        f.Step();
        Assert.Equal(-1, f.Strip.selectPlanet);
        Assert.False(f.PlanetButton(3).selectImage.activeSelf);
        Assert.Equal("", f.Info.name.text);
        Assert.Equal((0f, 0f), (f.Info.gra, f.Info.sen));
    }

    [Fact]
    public void The_choice_survives_closing_while_held_and_is_dropped_at_the_next_opening_once_gone()
    {
        using var f = new GameFixture().ToMainScreen().Own((3, 1), (40, 1)).OpenPlanetChoice();
        f.Host.Click("PlanetButton40");
        f.ClosePlanetChoice();

        f.OpenPlanetChoice();
        Assert.Equal(40, f.Strip.selectPlanet);
        Assert.True(f.PlanetButton(40).sts);
        Assert.Equal(f.Gm.pName[40], f.Info.name.text);
        f.ClosePlanetChoice();

        f.Gm.pCnt[40] = 0; // used up by a fishing game
        // Emptying the count while the popup is closed leaves the choice at 40. The next opening
        // compares it with the planets held, resets it to -1 and builds no button for 40.
        Assert.Equal(40, f.Strip.selectPlanet);
        f.OpenPlanetChoice();
        Assert.Equal(-1, f.Strip.selectPlanet);
        Assert.Null(f.Strip.ButtonOf(40));
        Assert.Equal("", f.Info.name.text);
        Assert.All(f.Info.grImage, m => Assert.Equal(f.Info.offImage, m.sprite));
    }

    [Fact]
    public void The_popup_follows_the_popup_rules_and_shows_the_gold_total()
    {
        using var f = new GameFixture().ToMainScreen();
        f.Gm.starGold = 4321;
        f.OpenPlanetChoice();
        Assert.True(f.Gm.PlanetSelectPopup.activeSelf);
        Assert.True(f.Gm.popupSts);
        Assert.Equal("4321", f.Gm.TextTotGoldSel.text);
        Assert.True(f.Gm.TextTotGoldSel.gameObject.activeInHierarchy);

        f.ClosePlanetChoice();
        Assert.False(f.Gm.PlanetSelectPopup.activeSelf);
        Assert.False(f.Gm.popupSts);

        // Refused while another popup is open.
        f.Gm.popupSts = true;
        // Called directly and not by a click, so that the refusal has to come from the method's
        // own check of popupSts and not from a control that can't be reached.
        f.Gm.ClickPlanetSelectPopup();
        Assert.False(f.Gm.PlanetSelectPopup.activeSelf);
    }

    [Fact]
    public void During_the_tutorial_the_popup_opens_once_cannot_be_closed_and_takes_a_single_choice()
    {
        using var f = new GameFixture(tutorialDone: false).ToMainScreen();
        // The tutorial player already holds one planet 44. Planet 3 is added straight to pCnt,
        // since Own would leave just the planets passed to it.
        Assert.Equal(1, f.Gm.pCnt[44]);
        f.Gm.pCnt[3] = 1;
        f.OpenPlanetChoice();
        Assert.True(f.Gm.TutorialStep[0]);
        Assert.True(f.Gm.PlanetSelectPopup.activeSelf);

        f.Gm.ClickPlanetSelectPopupExit();
        Assert.True(f.Gm.PlanetSelectPopup.activeSelf);

        f.Host.Click("PlanetButton44");
        Assert.Equal(44, f.Strip.selectPlanet);
        Assert.True(f.Gm.TutorialStep[1]);
        f.Host.Click("PlanetButton44"); // no deselection
        f.Host.Click("PlanetButton3");  // and no second choice
        Assert.Equal(44, f.Strip.selectPlanet);
        Assert.True(f.PlanetButton(44).sts);
    }

    /// <summary>
    /// Games 3 and 5 stand on either side of the exact count of 4 and open the choice. With 4
    /// games, reviewOn decides: false brings the prompt instead of the choice, true lets the choice
    /// open.
    /// </summary>
    [Theory]
    [InlineData(4, false, true, false)]
    [InlineData(4, true, false, true)]
    [InlineData(5, false, false, true)]
    [InlineData(3, false, false, true)]
    public void After_exactly_four_fishing_games_the_review_prompt_comes_once_and_holds_the_choice_back(int played, bool shownBefore,
        bool promptNow, bool choiceOpens)
    {
        using var f = new GameFixture().ToMainScreen();
        f.Gm.gamePlayCnt = played;
        f.Gm.reviewOn = shownBefore;
        f.Gm.ClickPlanetSelectPopup();
        // This demands something only when the prompt is due: the click must then have set
        // reviewOn, the flag that keeps the prompt from coming again. In the other rows any value
        // passes.
        Assert.True(f.Gm.reviewOn || !promptNow);
        Assert.Equal(promptNow, f.Gm.ReviewPopup.activeSelf);
        Assert.Equal(choiceOpens, f.Gm.PlanetSelectPopup.activeSelf);
        // One of the two popups is open in each row, so popupSts must be set whichever it was.
        Assert.True(f.Gm.popupSts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_boost_button_doubles_the_next_capacity_only_after_the_tutorial(bool tutorialDone)
    {
        using var f = new GameFixture(tutorialDone).ToMainScreen().OpenPlanetChoice();
        int dayQuest1 = f.Gm.DayQuest[1];
        Assert.False(f.Gm.AdsOn);

        f.Host.Click("ClickAdsOn");
        f.Step();

        Assert.Equal(tutorialDone, f.Gm.AdsOn);
        Assert.Equal(tutorialDone, f.Gm.AdsOnObj.activeSelf);
        Assert.Equal(!tutorialDone, f.Gm.AdsOffObj.activeSelf);
        Assert.Equal(tutorialDone, f.Scene.Find("BoostOn")!.activeSelf);
        Assert.Equal(dayQuest1, f.Gm.DayQuest[1]); // the boost is not a reward offer
        // The text is compared with twice the tank field as it stands after the click: a field of
        // 500 must go with a text of 1000.
        if (tutorialDone) Assert.Equal((f.Gm.tank * 2).ToString(), f.Gm.TextStarRod.text);
    }

    [Fact]
    public void The_start_control_is_the_game_managers_ButtonFishing()
    {
        using var f = new GameFixture().ToMainScreen().OpenPlanetChoice();
        // Same compares references: the field must hold the very object that is found active under
        // that name, and not merely a similar one.
        Assert.Same(f.Scene.FindActive("ButtonFishing"), f.Gm.ButtonFishing);
        Assert.NotNull(f.Gm.ButtonFishing.GetComponent<Moonhook.Engine.Button>());
    }
}
