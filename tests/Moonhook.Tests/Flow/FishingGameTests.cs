/*
 * Plays fishing games from the main screen to the credit and checks the rules on the way: what a
 * start costs, what ends a game, what an enemy takes, and what reaches the purse. Tests usually
 * write the stocks and the catch straight into the Gamemanager, then let the fixture press the
 * buttons and step frames until the state changes. The catch lives in tempCoin, tempGold and
 * tempRed until the results popup is closed; only then do starCoin, starGold and starRed grow.
 * Starting values are therefore read before the game begins and compared after the credit.
 */
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Hosting;

namespace Moonhook.Tests.Flow;

/// <summary>
/// Every fixture replaces the game behind the static Gamemanager.instance, so these tests must
/// share the collection of the other scene tests and run in turn.
/// </summary>
[Collection("scene")]
public sealed class FishingGameTests
{
    /// <summary>
    /// Coins and gold are multiplied by 1 + myGet and then cut to whole numbers: 99.6 × 1.5 = 149.4
    /// gives 149, and 3.5 × 1.5 = 5.25 gives 5. Cutting first would give 3 × 1.5 = 4.5 gold, too
    /// little for the first row. Red is credited unchanged, and the experience differs by grade.
    /// </summary>
    public static TheoryData<int, string, float, float, int, float, int, int, int> Credits => new()
    {
        // planet, grade, coins, gold, red, myGet → coins credited, gold credited, experience
        { 5, "C", 99.6f, 3.5f, 2, 0.5f, 149, 5, 7 },
        { 25, "B", 99.6f, 3.5f, 0, 0f, 99, 3, 13 },
        { 40, "A", 12f, 0f, 4, 0.25f, 15, 0, 23 },
        { 47, "S", 0f, 1.9f, 1, 0f, 0, 1, 37 },
    };

    [Theory]
    [MemberData(nameof(Credits))]
    public void A_whole_fishing_game_credits_the_catch_in_order(int planet, string grade, float coins, float gold, int red,
        float myGet, int creditedCoins, int creditedGold, int experience)
    {
        using var f = new GameFixture(seed: 7);
        var gm = f.Gm;
        f.ToMainScreen();
        Assert.Equal(grade, gm.pType[planet]);
        gm.myGet = myGet;
        gm.pCnt[planet] = 3;
        // Selects the constellation that receives the coins, which is why CScurCnt[2] is compared
        // below; it grows by the same amount as the purse.
        gm.curLumicleNum = 2;
        int coin0 = gm.starCoin, gold0 = gm.starGold, red0 = gm.starRed, cs0 = gm.CScurCnt[2], plays0 = gm.gamePlayCnt;
        float exp0 = gm.exp;

        f.StartFishing(planet);
        // Starting spends one of the three planets, before anything has been caught.
        Assert.Equal(2, gm.pCnt[planet]);
        Assert.False(f.FishingButton.interactable);
        Assert.True(gm.CanvasInGame.activeSelf);
        Assert.False(gm.CanvasMain.activeSelf);

        gm.tempCoin = coins;
        gm.tempGold = gold;
        gm.tempRed = red;
        f.QuitFromPause();
        f.Step();
        Assert.True(gm.RabbitGood.activeSelf);
        Assert.False(gm.RabbitBad.activeSelf);

        // The credit waits for the popup, however long the player looks at it.
        f.Seconds(5f);
        Assert.Equal(GameStates.Results, gm.gameSts);
        Assert.Equal(coin0, gm.starCoin);

        f.CloseResultsAndWaitForCredit();
        // The fixture stops stepping once the state is back at the main screen, so this frame
        // marks the credit and the 2.8 s wait is measured from it.
        int creditFrame = f.Host.Frame;
        Assert.Equal(coin0 + creditedCoins, gm.starCoin);
        Assert.Equal(cs0 + creditedCoins, gm.CScurCnt[2]);
        Assert.Equal(gold0 + creditedGold, gm.starGold);
        Assert.Equal(red0 + red, gm.starRed);
        Assert.Equal(exp0 + experience, gm.exp);
        Assert.Equal(plays0 + 1, gm.gamePlayCnt);
        // The catch is emptied with the credit and the planet index returns to -1, so nothing
        // carries over into the next game.
        Assert.Equal((0f, 0f, 0), (gm.tempCoin, gm.tempGold, gm.tempRed));
        Assert.Equal(-1, gm.index);
        Assert.True(gm.collect);
        Assert.True(gm.CanvasMain.activeSelf);
        Assert.False(gm.CanvasInGame.activeSelf);
        Assert.Contains("SPREAD", f.Host.Audio.Played);

        // A new game can be started 2.8 s after the credit, not before.
        f.Host.RunUntil(() => f.FishingButton.interactable, 400, "fishing button back");
        float waited = (f.Host.Frame - creditFrame) * HeadlessHost.FrameSeconds;
        // Frames are counted whole, so the measured wait may miss 2.8 s slightly; the margin is
        // 0.02 s below and 0.04 s above.
        Assert.InRange(waited, 2.8f - 0.02f, 2.8f + 0.04f);
        Assert.True(gm.RobObj.activeSelf);
    }

    [Fact]
    public void With_every_constellation_complete_the_coins_go_to_the_purse_only()
    {
        using var f = new GameFixture(seed: 7);
        var gm = f.Gm;
        f.ToMainScreen();
        // One past the last valid index, the state with no constellation left to fill. A credit
        // that still indexed CScurCnt with it would throw.
        gm.curLumicleNum = gm.CScurCnt.Length;
        int coin0 = gm.starCoin;
        f.StartFishing(3);
        gm.tempCoin = 40f;
        f.QuitFromPause();
        f.CloseResultsAndWaitForCredit();
        Assert.Equal(coin0 + 40, gm.starCoin);
    }

    /// <summary>
    /// The boost doubles the tank of 100 to 200. Three stars of size 30 make 90, which fills 0.9 of
    /// the bar without it and 0.45 with it. Five more would bring 240, so both cases pass their
    /// limit and the catch is held at exactly 100 or 200.
    /// </summary>
    [Theory]
    [InlineData(false, "90 / 100", 100f)]
    [InlineData(true, "90 / 200", 200f)]
    public void A_full_rod_ends_the_game_and_the_results_compare_with_the_rod(bool boost, string hudDuring, float ended)
    {
        using var f = new GameFixture(seed: 7);
        var gm = f.Gm;
        f.ToMainScreen();
        gm.tank = 100;
        gm.AdsOn = boost;
        f.StartFishing(12);

        f.CatchStars(3, size: 30);
        Assert.Equal(GameStates.Fishing, gm.gameSts);
        Assert.Equal(90f / (boost ? 200f : 100f), gm.CountingSlider2.starBar.fillAmount, 3);
        Assert.Equal(hudDuring, gm.TextTempCoin.text);
        f.CatchStars(5, size: 30);
        Assert.Equal(ended, gm.tempCoin);

        // The catch is already capped here, but the change to the results needs this further
        // frame.
        f.Step();
        Assert.Equal(GameStates.Results, gm.gameSts);
        Assert.True(gm.EndGamePopup.activeSelf);
        Assert.True(gm.RabbitGood.activeSelf);
        // The results compare with this game's capacity, boosted or not; the doubling offer is only there without the boost.
        Assert.Equal($"{ended} / {ended}", gm.TextTempCoin2.text);
        Assert.Equal($"{ended} / {ended}", gm.TextTempCoin.text);
        Assert.Equal(!boost, gm.EndGameADSButton.activeSelf);

        f.CloseResultsAndWaitForCredit();
        // The boost lasts for one game: it is still on while the results show and is gone after
        // the credit.
        Assert.False(gm.AdsOn);
        Assert.Equal(0f, gm.CountingSlider2.starBar.fillAmount);
    }

    [Fact]
    public void An_enemy_costs_part_of_the_catch_and_shows_the_losing_rabbit()
    {
        using var f = new GameFixture(seed: 7);
        var gm = f.Gm;
        f.ToMainScreen();
        gm.myLose = 0.3f;
        // Without a life in stock the hit counts; with one, the game would go on and nothing would
        // be lost.
        gm.SkillCnt[2] = 0;
        int coin0 = gm.starCoin, gold0 = gm.starGold, red0 = gm.starRed;
        f.StartFishing(12);
        gm.tempCoin = 100f;
        gm.tempGold = 10f;
        gm.tempRed = 4;

        var enemy = f.HitWithEnemy();
        Assert.False(enemy.sts);
        Assert.True(gm.clearSts);
        // A myLose of 0.3 leaves 70 of 100 coins and 7 of 10 gold, while red stars are not
        // reduced. The comparison uses three decimals because 0.3 has no exact float value.
        Assert.Equal(70f, gm.tempCoin, 3);
        Assert.Equal(7f, gm.tempGold, 3);
        Assert.Equal(4, gm.tempRed);
        Assert.Equal(GameStates.Results, gm.gameSts);
        Assert.True(gm.RabbitBad.activeSelf);
        Assert.False(gm.RabbitGood.activeSelf);

        f.CloseResultsAndWaitForCredit();
        Assert.Equal(coin0 + 70, gm.starCoin);
        Assert.Equal(gold0 + 7, gm.starGold);
        Assert.Equal(red0 + 4, gm.starRed);
        Assert.False(gm.clearSts);
    }

    [Fact]
    public void The_life_skill_takes_one_hit_and_guards_the_hook_for_two_seconds()
    {
        using var f = new GameFixture(seed: 7);
        var gm = f.Gm;
        f.ToMainScreen();
        gm.SkillCnt[2] = 1;
        gm.myLose = 0.5f;
        f.StartFishing(12);
        Assert.True(gm.SkillButton2.activeSelf);
        gm.tempCoin = 50f;
        // Read after the start and just before the hit, so the difference of one belongs to the
        // hit alone.
        int day7 = gm.DayQuest[7], acc3 = gm.AccQuest[3];

        f.HitWithEnemy();
        Assert.Equal((GameStates.Fishing, 0, true), (gm.gameSts, gm.SkillCnt[2], gm.skill2sts));
        Assert.False(gm.SkillButton2.activeSelf);
        Assert.Equal((day7 + 1, acc3 + 1), (gm.DayQuest[7], gm.AccQuest[3]));

        f.Seconds(1f);
        var second = f.HitWithEnemy();
        // The guard still uses up the enemy, although the hook loses nothing.
        Assert.False(second.sts);
        Assert.Equal(GameStates.Fishing, gm.gameSts);
        Assert.Equal(50f, gm.tempCoin);

        // About 2.2 s have now passed since the first hit, so the guard is over and no life is
        // left. The third enemy ends the game and takes half: 50 becomes 25.
        f.Seconds(1.2f);
        f.HitWithEnemy();
        Assert.Equal(GameStates.Results, gm.gameSts);
        Assert.Equal(25f, gm.tempCoin);
    }

    /// <summary>
    /// Either skill flag is enough by itself. Unlike an enemy met by the life guard, this one keeps
    /// its sts, so the hit is not processed at all.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_enemy_on_a_shielded_hook_does_nothing(bool meteor, bool blackHole)
    {
        using var f = new GameFixture(seed: 7);
        var gm = f.Gm;
        f.StartFishing(12);
        gm.skill0sts = meteor;
        gm.skill1sts = blackHole;
        gm.tempCoin = 20f;
        var enemy = f.HitWithEnemy();
        Assert.True(enemy.sts);
        Assert.Equal((GameStates.Fishing, 20f, false), (gm.gameSts, gm.tempCoin, gm.clearSts));
    }

    [Fact]
    public void The_results_switch_every_skill_off()
    {
        using var f = new GameFixture(seed: 7);
        var gm = f.Gm;
        f.StartFishing(12);
        // Flags, timers and objects are set by hand, as if the skills were in use, so the test
        // covers everything the results must reset without pressing a skill button.
        gm.skill0sts = gm.skill1sts = true;
        gm.skill0Time = gm.skill1Time = 1f;
        gm.Skill0Obj.SetActive(true);
        gm.Skill1Obj.SetActive(true);
        gm.Skill1CircleObj.SetActive(true);
        gm.skill2sts = true;
        f.QuitFromPause();
        f.Step();
        Assert.Equal((false, false, false), (gm.skill0sts, gm.skill1sts, gm.skill2sts));
        Assert.Equal((0f, 0f), (gm.skill0Time, gm.skill1Time));
        Assert.False(gm.Skill0Obj.activeSelf || gm.Skill1Obj.activeSelf || gm.Skill1CircleObj.activeSelf);
        Assert.False(gm.PauseButton.activeSelf);
    }

    [Fact]
    public void Pressing_start_twice_in_the_tutorial_starts_one_game()
    {
        using var f = new GameFixture(tutorialDone: false, seed: 7);
        var gm = f.Gm;
        f.ToMainScreen();
        int planet = GameContent.TutorialPlanet;
        Assert.Equal(1, gm.pCnt[planet]);
        gm.planetButtonManager.selectPlanet = planet;
        int day0 = gm.DayQuest[0], acc0 = gm.AccQuest[0];

        // Pressed directly because the fixture's StartFishing presses once and waits for fishing;
        // here the second press has to fall inside the start sequence, 30 frames later. A start
        // counted twice would take the planet count below 0 and raise both quests by two.
        gm.StartInGameButton();
        f.Step(30);
        gm.StartInGameButton();
        Assert.Equal(0, gm.pCnt[planet]);
        Assert.Equal((day0 + 1, acc0 + 1), (gm.DayQuest[0], gm.AccQuest[0]));
        f.Host.RunUntil(() => gm.gameSts == GameStates.Fishing, 200, "fishing");

        // No pause in the tutorial, and never a doubling offer on its results.
        f.Seconds(3.5f);
        Assert.False(gm.PauseButton.activeSelf);
        // Any catch above the tank ends the game as a full rod, which avoids the pause popup that
        // the tutorial does not offer.
        gm.tempCoin = gm.tank + 5;
        f.Step(2);
        Assert.Equal(GameStates.Results, gm.gameSts);
        Assert.False(gm.EndGameADSButton.activeSelf);
        float exp0 = gm.exp;
        f.CloseResultsAndWaitForCredit();
        // A tutorial game leaves the experience as it was, unlike the graded planets in Credits.
        Assert.Equal(exp0, gm.exp);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_no_planet_chosen_message_127_shows_nothing_starts_and_a_pick_then_starts(bool tutorialDone)
    {
        using var f = new GameFixture(tutorialDone, seed: 7);
        var gm = f.Gm;
        f.ToMainScreen();
        gm.PlanetSelectPopup.SetActive(true);
        // A copy is needed: comparing gm.pCnt with itself would pass even if a planet had been
        // spent.
        int[] planets = (int[])gm.pCnt.Clone();
        int day0 = gm.DayQuest[0];
        int messages = FloatingMessages(f.Scene);

        gm.StartInGameButton();
        Assert.Equal(messages + 1, FloatingMessages(f.Scene));
        // A start sequence runs for some frames before fishing begins, so waiting shows that none
        // was set going by the press.
        f.Seconds(3f);
        Assert.Equal(GameStates.MainScreen, gm.gameSts);
        Assert.Equal(-1, gm.index);
        Assert.Equal(planets, gm.pCnt);
        Assert.Equal(day0, gm.DayQuest[0]);
        Assert.True(f.FishingButton.interactable);
        Assert.True(gm.PlanetSelectPopup.activeSelf);
        Assert.True(gm.RobObj.activeSelf);
        // The tutorial's start stays open, so the player is not stuck: a pick and a press start the game.
        Assert.False(gm.TutorialStep[2]);
        gm.pCnt[44] = Math.Max(gm.pCnt[44], 1);
        gm.planetButtonManager.selectPlanet = 44;
        gm.StartInGameButton();
        f.Host.RunUntil(() => gm.gameSts == GameStates.Fishing, 200, "fishing");
        // The step is marked only by a start made in the tutorial; with the tutorial done it stays
        // false.
        Assert.Equal(!tutorialDone, gm.TutorialStep[2]);
    }

    private static int FloatingMessages(Scene scene)
    {
        int n = 0;
        foreach (var root in scene.RootObjects) n += CountNamed(root, "HUDText");
        return n;
    }

    /// <summary>
    /// Walks the tree below the object and counts names containing the text. An inactive object
    /// ends its branch, so hidden messages are left out. A match inside another match counts
    /// separately, so callers compare counts before and after.
    /// </summary>
    private static int CountNamed(GameObject go, string part)
    {
        if (!go.activeInHierarchy) return 0;
        int n = go.name.Contains(part, StringComparison.Ordinal) ? 1 : 0;
        foreach (var c in go.transform.Children) n += CountNamed(c.gameObject, part);
        return n;
    }

    [Fact]
    public void The_pause_button_comes_three_seconds_into_the_game()
    {
        using var f = new GameFixture(seed: 7);
        var gm = f.Gm;
        f.StartFishing(12);
        // With the 0.2 s below, this brackets the three seconds: still hidden at 2.9 s, shown at
        // 3.1 s.
        f.Seconds(2.9f);
        Assert.False(gm.PauseButton.activeSelf);
        f.Seconds(0.2f);
        Assert.True(gm.PauseButton.activeSelf);
    }
}
