/*
 * Plays the first-time tutorial in the real game scene and checks its pages, arrows, timers and
 * saves. Progress is the TutorialStep array: TutorialUpdate applies the row of the first step that
 * is still false, while NextTutorialStep, touches and timers set steps true. Tests either jump
 * ahead by filling that array with Finish or click their way through. The separate Tutorial flag
 * turns true when the last step's wait is over; then the present opens, the files are saved and
 * the held controls come alive.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Tutorial;
using Xunit;

namespace Moonhook.Tests.Tutorial;

/// <summary>
/// Gamemanager.instance is static, so tests that build scenes must not overlap. xUnit runs the
/// tests of one collection one after another.
/// </summary>
[Collection("scene")]
public sealed class TutorialTests
{
    /// <summary>
    /// None of these may exist while the tutorial runs, and all of them must exist one frame after
    /// it ends.
    /// </summary>
    private static readonly string[] SaveFiles = ["playerData.json", "playerData2.json", "freeReward.json"];

    /// <summary>
    /// The fixture comes back with the main screen up and every tutorial step still open.
    /// </summary>
    private static GameFixture NewPlayer(string? dataFolder = null) => new GameFixture(tutorialDone: false, dataFolder: dataFolder, seed: 7).ToMainScreen();

    /// <summary>
    /// upTo is exclusive: Finish(gm, 4) sets steps 0 to 3 and leaves 4 as the first open one. It
    /// writes the array directly, so pages and arrows change only at the next update.
    /// </summary>
    private static void Finish(Gamemanager gm, int upTo)
    {
        for (int s = 0; s < upTo; s++) gm.TutorialStep[s] = true;
    }

    private static int[] Shown(GameObject[] pieces) =>
        Enumerable.Range(0, pieces.Length).Where(i => pieces[i].activeSelf).ToArray();

    private static void SetAll(GameObject[] pieces, bool on)
    {
        foreach (var p in pieces) p.SetActive(on);
    }

    // First open step → the page and arrow its row shows, and those it hides.
    [Theory]
    [InlineData(0, new[] { 0 }, new[] { 0 }, new int[0], new int[0])]
    [InlineData(1, new[] { 1 }, new[] { 1 }, new[] { 0 }, new[] { 0 })]
    [InlineData(2, new[] { 2 }, new[] { 2 }, new[] { 1 }, new[] { 1 })]
    [InlineData(3, new int[0], new int[0], new[] { 2 }, new[] { 2 })]
    [InlineData(4, new[] { 4 }, new int[0], new[] { 3 }, new int[0])]
    [InlineData(5, new[] { 5 }, new int[0], new[] { 4 }, new int[0])]
    [InlineData(6, new int[0], new[] { 3 }, new[] { 5 }, new int[0])]
    [InlineData(7, new[] { 7 }, new[] { 4 }, new[] { 6 }, new[] { 3 })]
    [InlineData(8, new[] { 8 }, new[] { 5 }, new[] { 7 }, new[] { 4 })]
    [InlineData(9, new[] { 9 }, new[] { 6 }, new[] { 8 }, new[] { 5 })]
    [InlineData(10, new[] { 10 }, new int[0], new[] { 9 }, new[] { 6 })]
    public void Each_first_open_step_shows_and_hides_its_row(int step, int[] pages, int[] arrows, int[] hiddenPages, int[] hiddenArrows)
    {
        using var f = NewPlayer();
        var gm = f.Gm;
        Finish(gm, step);
        // Two passes are needed to see what a row does. With everything off, the pieces found on
        // were shown by it; with everything on, the pieces found off were hidden by it. One pass
        // could not tell a piece left alone from one set to the state it already had.
        SetAll(gm.TutorialPop, false);
        SetAll(gm.TutorialArrow, false);
        gm.TutorialUpdate();
        Assert.Equal(pages, Shown(gm.TutorialPop));
        Assert.Equal(arrows, Shown(gm.TutorialArrow));

        // Row 10 marks its own step done during the update, so the steps are rebuilt before the
        // second pass.
        Array.Clear(gm.TutorialStep);
        Finish(gm, step);
        SetAll(gm.TutorialPop, true);
        SetAll(gm.TutorialArrow, true);
        gm.TutorialUpdate();
        Assert.Equal(hiddenPages, Enumerable.Range(0, 11).Except(Shown(gm.TutorialPop)).ToArray());
        Assert.Equal(hiddenArrows, Enumerable.Range(0, 7).Except(Shown(gm.TutorialArrow)).ToArray());
        // Reaching the last row is enough to finish its step, as no touch or button is waited for.
        // The other rows must leave step 10 open.
        Assert.Equal(step == 10, gm.TutorialStep[10]);
    }

    [Fact]
    public void A_later_page_finished_early_waits_for_the_first_open_step()
    {
        using var f = NewPlayer();
        var gm = f.Gm;
        Finish(gm, 7);
        f.Step();
        // Step 8 is now done while 7 is still open. The first open step decides, so page 7 must
        // stay up.
        gm.NextTutorialStep(8);
        f.Step();
        Assert.True(gm.TutorialPop[7].activeSelf);
        Assert.False(gm.TutorialPop[8].activeSelf);
        // With 7 done as well, the first open step is 9, and row 8 is never applied.
        gm.NextTutorialStep(7);
        f.Step();
        // Row 9 hides only page 8 and arrow 5, as the table has it; the pages' own controls never pass a step early.
        Assert.Contains(9, Shown(gm.TutorialPop));
        Assert.Contains(6, Shown(gm.TutorialArrow));
        Assert.DoesNotContain(8, Shown(gm.TutorialPop));
    }

    /// <summary>
    /// Valid steps are 0 to 10, so -1 and 11 lie just outside. Such a call must leave the array
    /// untouched and name the step in the log.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(11)]
    [InlineData(int.MaxValue)]
    public void A_step_the_tutorial_does_not_have_is_ignored_with_a_log_line(int step)
    {
        using var f = NewPlayer();
        f.Gm.NextTutorialStep(step);
        Assert.All(f.Gm.TutorialStep, Assert.False);
        Assert.Contains(f.Host.Log.Lines, l => l.Contains($"tutorial step {step}"));
    }

    [Fact]
    public void The_timed_steps_finish_5_10_and_3_seconds_after_their_rows_are_first_reached_once_each()
    {
        using var f = NewPlayer();
        var gm = f.Gm;
        Finish(gm, 4);
        f.Step();
        int pending = f.Scene.scheduler.PendingInvokes;
        f.Seconds(4.9f);
        Assert.Equal(pending, f.Scene.scheduler.PendingInvokes); // scheduled once, not every frame
        Assert.False(gm.TutorialStep[4]);
        f.Seconds(0.2f);
        Assert.True(gm.TutorialStep[4]);

        // Row 5 was reached about 0.1 s ago, so its ten seconds stand at roughly 9.9 after this
        // wait and 10.2 after the next.
        f.Seconds(9.8f);
        Assert.False(gm.TutorialStep[5]);
        f.Seconds(0.3f);
        Assert.True(gm.TutorialStep[5]);

        Finish(gm, 10);
        f.Step();
        Assert.True(gm.TutorialStep[10]);
        Assert.True(gm.TutorialPop[10].activeSelf);
        // The last step is true at once, but Tutorial follows only three seconds later.
        // TutorialStep[10] therefore does not mean that the tutorial is over.
        f.Seconds(2.9f);
        Assert.False(gm.Tutorial);
        f.Seconds(0.2f);
        Assert.True(gm.Tutorial);
        Assert.False(gm.TutorialPop[10].activeSelf);
        Assert.True(gm.TutoRewardPopup.activeSelf && gm.popupSts);
    }

    [Fact]
    public void The_tutorial_runs_under_the_language_prompt_but_not_over_the_logo()
    {
        using var f = new GameFixture(tutorialDone: false, lang: null, seed: 7);
        f.Host.RunUntil(() => f.Gm.gameSts == GameStates.LanguagePrompt, 200, "language prompt");
        f.Step();
        // The row is applied although its canvas is inactive, so the page is switched on without
        // being seen under the prompt.
        Assert.True(f.Gm.TutorialPop[0].activeSelf);
        Assert.False(f.Gm.CanvasTutorial.activeInHierarchy);

        f.Host.Click("ClickLangSettingPopupExit");
        f.Host.RunUntil(() => f.Gm.gameSts == GameStates.Logo, 60, "logo");
        // The page is switched off by hand as a probe: an update running over the logo would
        // switch it on again.
        f.Gm.TutorialPop[0].SetActive(false);
        f.Step(10);
        Assert.False(f.Gm.TutorialPop[0].activeSelf);
    }

    // --- Playing it through ----------------------------------------------------------------------

    private static void AssertOnTarget(GameFixture f, int arrow)
    {
        var go = f.Gm.TutorialArrow[arrow];
        var pointer = go.GetComponent<TutorialPointer>()!;
        Assert.True(go.activeInHierarchy, $"arrow {arrow} shown");
        // An arrow whose target is out of sight keeps its object active and only loses its
        // picture, so both have to be checked.
        Assert.True(go.GetComponent<Image>()!.enabled, $"arrow {arrow} drawn");
        var target = pointer.Target()!.GetComponent<UiRect>()!;
        Assert.True(target.Contains(pointer.Tip), $"arrow {arrow}'s tip {pointer.Tip} on {pointer.target} at {target.Center}, {target.WorldSize}");
        // The picture itself stays outside the control, so the control's caption reads.
        var me = go.GetComponent<UiRect>()!;
        Assert.False(target.Contains(me.Center), $"arrow {arrow} stands beside its control");
    }

    /// <summary>
    /// Each click finishes one of the first three steps, and one frame later the next arrow must
    /// already be on its control. On return the fishing game is running and step 3 is the first
    /// open one.
    /// </summary>
    private static void ToTutorialFishing(GameFixture f)
    {
        f.Host.Click("StartButton");
        f.Step();
        AssertOnTarget(f, 1);
        f.Host.Click("PlanetButton44");
        f.Step();
        AssertOnTarget(f, 2);
        f.Host.Click("ButtonFishing");
        f.Host.RunUntil(() => f.Gm.gameSts == GameStates.Fishing, 200, "fishing");
    }

    private static bool AnySave(string folder) => SaveFiles.Any(n => File.Exists(Path.Combine(folder, n)));

    [Fact]
    public void A_new_player_is_led_through_one_fishing_game_to_the_present_and_saved_only_at_the_end()
    {
        using var f = NewPlayer();
        var gm = f.Gm;
        string folder = f.Host.DataFolder;
        f.Step();
        AssertOnTarget(f, 0);
        ToTutorialFishing(f);
        Assert.True(gm.TutorialPop[3].activeSelf);
        f.Host.Tap(new Vector2(540, 620)); // on page 3 itself: the touch goes to the hook
        Assert.True(gm.TutorialStep[3]);
        // Plays on with a touch every 40 frames. The cap of 60 rounds ends the loop if fishing
        // never does, and the wait for the results then reports the failure.
        for (int i = 0; i < 60 && gm.gameSts == GameStates.Fishing; i++)
        {
            f.Step(40);
            f.TouchSky();
        }
        f.Host.RunUntil(() => gm.gameSts == GameStates.Results, 2000, "results");
        f.Host.Click("EndGameClick");
        f.Host.RunUntil(() => gm.gameSts == GameStates.MainScreen, 600, "credit");
        Assert.True(gm.TutorialPop[6].activeSelf);
        // The tutorial's game counts as played but brings no experience.
        Assert.Equal(1, gm.gamePlayCnt);
        Assert.Equal(0f, gm.exp);
        // Step 5 ends by a timer that may still be running. Until it is done, the buttons of the
        // later pages could not move the tutorial on.
        f.Host.RunUntil(() => gm.TutorialStep[5], 1200, "step 5");
        f.Step();
        foreach (int page in new[] { 6, 7, 8, 9 })
        {
            // Pages 7, 8 and 9 go with arrows 4, 5 and 6, hence page - 3. Page 6 is left out
            // because arrow 3 points at the fishing counter.
            if (page >= 7) AssertOnTarget(f, page - 3);
            f.Host.Click("NextTutorialStep" + page);
            f.Step();
        }
        Assert.True(gm.TutorialStep[10]);
        f.Host.RunUntil(() => gm.Tutorial, 200, "the end");
        // Checked before another frame runs: the flag is up but nothing is written yet. The next
        // frame creates the files.
        Assert.False(AnySave(folder));
        f.Step();
        Assert.All(SaveFiles, n => Assert.True(File.Exists(Path.Combine(folder, n)), n));

        // One count above five, one below and one equal, which shows that the present sets each
        // skill to 5 and does not add to it: 9 drops to 5.
        gm.SkillCnt = [9, 0, 5];
        // A copy, so the counts from before the present survive even if the array is changed in
        // place.
        int[] planets = (int[])gm.pCnt.Clone();
        int red = gm.starRed;
        f.Host.Click("ClickTutoRewardPopupExit");
        Assert.Equal([5, 5, 5], gm.SkillCnt);
        Assert.Equal(red + 100, gm.starRed);
        // Seven planets gain one each, and the others must stay as they were.
        for (int p = 0; p < planets.Length; p++)
            Assert.Equal(planets[p] + (new[] { 44, 41, 38, 20, 21, 22, 23 }.Contains(p) ? 1 : 0), gm.pCnt[p]);
        Assert.True(gm.RewardPopup.activeSelf && gm.TutoRewardAds.activeSelf);

        gm.canConReward = true; // a first start: the daily popup follows by itself
        f.Host.Click("ClickRewardPopupExit");
        f.Step(2);
        Assert.True(gm.DailyPopup.activeSelf);
    }

    [Fact]
    public void A_touch_on_a_skill_button_is_not_the_first_touch_and_extra_presses_do_nothing()
    {
        using var f = NewPlayer();
        var gm = f.Gm;
        ToTutorialFishing(f);
        f.Step();
        f.Host.Click(gm.SkillButton0.name);
        Assert.False(gm.TutorialStep[3]);

        // Escape and focus loss open nothing and write nothing in the tutorial.
        f.Host.Key("Escape");
        f.Host.SetPaused(true);
        f.Step(2);
        f.Host.SetPaused(false);
        f.Step(2);
        Assert.False(gm.PausePopup.activeSelf);
        Assert.Equal(GameStates.Fishing, gm.gameSts);
        Assert.False(AnySave(f.Host.DataFolder));

        f.TouchSky();
        Assert.True(gm.TutorialStep[3]);
    }

    [Fact]
    public void Arrow_3_follows_the_fishing_counter_and_hides_with_it()
    {
        using var f = NewPlayer();
        var gm = f.Gm;
        ToTutorialFishing(f);
        // Row 6 is the one that shows arrow 3. Jumping to it during fishing puts the arrow up
        // while its counter is on screen.
        Finish(gm, 6);
        f.Step(2);
        AssertOnTarget(f, 3);
        // The row decides whether the arrow's object is active, and a missing target only turns
        // its Image off. The two states are therefore checked apart.
        gm.TextTempCoin.gameObject.SetActive(false);
        f.Step();
        Assert.True(gm.TutorialArrow[3].activeSelf);
        Assert.False(gm.TutorialArrow[3].GetComponent<Image>()!.enabled);
    }

    [Fact]
    public void The_planet_arrow_follows_the_strip_as_it_scrolls()
    {
        using var f = NewPlayer();
        // Two planets before the tutorial's in the strip, so it can scroll and stay in view.
        f.Gm.pCnt[49] = 1;
        f.Gm.pCnt[48] = 1;
        f.OpenPlanetChoice();
        f.Step();
        var pointer = f.Gm.TutorialArrow[1].GetComponent<TutorialPointer>()!;
        AssertOnTarget(f, 1);
        // Taken before the scroll, so that a strip moved by -60 can be shown to carry the tip 60
        // to the left.
        float before = pointer.Tip.X;
        f.Strip.scroll!.ScrollBy(-60);
        f.Step(2);
        AssertOnTarget(f, 1);
        Assert.Equal(before - 60, pointer.Tip.X, 0.5f);

        f.Strip.scroll!.ScrollBy(-2000); // out of view: the strip hides the button, and the arrow goes with it
        f.Step(2);
        Assert.True(f.Gm.TutorialArrow[1].activeSelf);
        Assert.False(f.Gm.TutorialArrow[1].GetComponent<Image>()!.enabled);
    }

    [Fact]
    public void A_restart_after_the_first_touch_is_a_new_players_start()
    {
        // The folder has to outlive the first game so the second can start from it, which is why
        // the test creates and deletes it itself.
        string folder = Path.Combine(Path.GetTempPath(), "moonhook-tutorial-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes of the first game before the folder is inspected, so a save
            // written on the way out would be caught too.
            using (var f = NewPlayer(folder))
            {
                ToTutorialFishing(f);
                f.TouchSky();
                Assert.True(f.Gm.TutorialStep[3]);
            }
            Assert.False(AnySave(folder));
            // Disposed when the try block is left, and so before the finally deletes the folder
            // under it.
            using var again = new GameFixture(tutorialDone: null, lang: null, dataFolder: folder);
            again.Host.RunUntil(() => again.Gm.gameSts == GameStates.LanguagePrompt, 200, "language prompt");
            Assert.All(again.Gm.TutorialStep, Assert.False);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void The_main_screen_arrows_end_on_their_controls_at_every_interface_size(float scale)
    {
        using var f = NewPlayer();
        // A few frames run after the change so that controls and arrows can take up the new scale
        // before they are compared.
        f.Scene.uiScaler.scale = scale;
        f.Step(3);
        AssertOnTarget(f, 0);
        Finish(f.Gm, 7);
        // Arrow a belongs to step a + 3: finishing step 7 replaces arrow 4 with arrow 5.
        for (int a = 4; a <= 6; a++)
        {
            f.Step(3);
            AssertOnTarget(f, a);
            f.Gm.NextTutorialStep(a + 3);
        }
    }

    [Fact]
    public void The_main_screen_controls_that_wait_for_the_end_look_faded_say_why_and_come_alive_with_it()
    {
        using var f = NewPlayer();
        var gm = f.Gm;
        f.Step();
        foreach (var name in TutorialScene.HeldControls)
            Assert.False(f.Find<Button>(name).interactable, name);
        // A held control still answers a press: the shop stays shut, but a HUDText notice appears.
        f.Host.Click("ClickShopPopup");
        Assert.False(gm.ShopPopup.activeSelf);
        Assert.NotNull(f.Scene.FindActive("HUDText"));
        // The free-reward button opens the shop too, so it must not look live while the shop waits.
        Assert.False(f.Find<Button>("ClickFreeRewardPopup").interactable);
        f.Host.Click("ClickFreeRewardPopup");
        Assert.False(gm.ShopPopup.activeSelf);
        // The quests are not counted before the end: their popup would only show "0 / 0".
        gm.ClickQuestPopup();
        // The method was called directly, past any button, so the refusal comes from
        // ClickQuestPopup itself. popupSts must stay false as well, since no popup is up.
        Assert.False(gm.QuestPopup.activeSelf || gm.popupSts);

        // Set by hand while the steps are still open, which shows that the controls follow this
        // flag and not the step array.
        gm.Tutorial = true;
        f.Step(2);
        foreach (var name in TutorialScene.HeldControls)
            Assert.True(f.Find<Button>(name).interactable, name);
        f.Host.Click("ClickShopPopup");
        Assert.True(gm.ShopPopup.activeSelf);
    }
}
