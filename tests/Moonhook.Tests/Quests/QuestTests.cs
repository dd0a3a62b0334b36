/*
 * Tests the daily and cumulative quests on the running game, and the table that sets their targets
 * and pay. The scene tests write straight into the counters (DayQuest, AccQuest), step the game so
 * that it derives status, slider, text, button and red dot from them, then claim and check the
 * payment. Nothing derived may be expected before a Step. The table tests need no scene: they
 * parse the shipped JSON, whole or with one member spoiled, and read the values or the fault.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Moonhook.Game.Analytics;
using Moonhook.Game.Hosting;
using Moonhook.Game.Quests;
using Moonhook.Game.Shell;
using Moonhook.Tests.Shell;

namespace Moonhook.Tests.Quests;

[Collection("scene")]
public class QuestTests
{
    /// <summary>
    /// The caller disposes the fixture. The recorder is put in only after the main screen is
    /// reached, so events sent during the start are not in it.
    /// </summary>
    private static GameFixture MainScreen(out RecordingAnalytics analytics)
    {
        var f = new GameFixture().ToMainScreen();
        analytics = new RecordingAnalytics();
        f.Gm.analyticsManager.service = analytics;
        // The daily popup of a first start would sit over the quests; these tests are about the quests.
        f.Gm.ClickDailyPopupExit();
        return f;
    }

    [Fact]
    public void A_counter_at_its_target_makes_the_quest_claimable_and_a_claim_pays_once()
    {
        using var f = MainScreen(out var analytics);
        var gm = f.Gm;
        gm.DayQuest[1] = 3;                     // three bonus offers: one past the target is still "1 / 1"
        f.Step();
        // The counter stays at 3 but its display is capped: the slider is full at 1 and the text
        // does not read "3 / 1".
        Assert.Equal(Gamemanager.QuestClaimable, gm.DayQuestReward[1]);
        Assert.Equal(1f, gm.DayQuestRewardSlider[1].value);
        Assert.Equal("1 / 1", gm.DayQuestRewardText[1].text);
        Assert.True(gm.DayQuestRewardButton[1].interactable);
        Assert.True(gm.RedDot[4].activeSelf);
        // Entry 8 is no quest of its own: it counts how many of the eight daily quests have
        // reached their target, and drives the all-clear.
        Assert.Equal(1, gm.DayQuest[8]);

        // Read before the claim, so the test checks what is added and not what a new game starts
        // with.
        int red = gm.starRed;
        gm.RewardDayQuest(1);
        gm.RewardDayQuest(1);                   // a second press (or a script) pays nothing
        f.Step();
        Assert.Equal(red + 5, gm.starRed);
        Assert.Equal(Gamemanager.QuestClaimed, gm.DayQuestReward[1]);
        Assert.False(gm.DayQuestRewardBtn[1].activeSelf);
        Assert.True(gm.DayQuestRewardChk[1].activeSelf);
        // Single also proves that the second press sent no event; the parameter is the index of
        // the claimed quest.
        var logged = Assert.Single(analytics.Events, e => e.Name == AnalyticsEvents.QuestDay);
        Assert.Equal(new AnalyticsParameter(AnalyticsEvents.ParamDayInput, 1L), logged.Parameters[0]);
    }

    /// <summary>
    /// Index 0 exists but its counter is still at zero; 9 is one past the all-clear at index 8.
    /// Both claim methods must check their index before using it, or the last three cases would
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(0)]                             // below target
    [InlineData(-1)]
    [InlineData(9)]
    [InlineData(int.MaxValue)]
    public void Claims_that_are_not_due_or_out_of_range_do_nothing(int input)
    {
        using var f = MainScreen(out _);
        var gm = f.Gm;
        int red = gm.starRed;
        gm.RewardDayQuest(input);
        gm.RewardAccQuest(input);
        Assert.Equal(red, gm.starRed);
        Assert.All(gm.DayQuestReward, s => Assert.Equal(0, s));
    }

    [Fact]
    public void The_all_clear_is_claimable_on_the_frame_of_the_eighth_quest_its_button_a_frame_later_and_pays_ten()
    {
        using var f = MainScreen(out _);
        var gm = f.Gm;
        // The targets of quests 0 to 7 in order. Quest 7 is left out of the loop, so seven of
        // eight are reached and the all-clear must still wait.
        int[] targets = [5, 1, 5, 5, 5, 10, 5, 5];
        for (int i = 0; i < 7; i++) gm.DayQuest[i] = targets[i];
        f.Step();
        Assert.Equal(7, gm.DayQuest[8]);
        Assert.Equal(0, gm.DayQuestReward[8]);

        gm.DayQuest[7] = 5;
        f.Step();
        Assert.Equal(8, gm.DayQuest[8]);
        Assert.Equal(Gamemanager.QuestClaimable, gm.DayQuestReward[8]);
        // Count and status change in the same frame, but the button still shows the state before
        // them; it takes one more step to catch up.
        Assert.False(gm.DayQuestAllBtn.interactable);
        f.Step();
        Assert.True(gm.DayQuestAllBtn.interactable);
        Assert.Equal("8 / 8", gm.DayQuestRewardText[8].text);

        int red = gm.starRed;
        // Index 8 goes through the same claim method as a single quest but pays 10 instead of 5.
        gm.RewardDayQuest(8);
        f.Step();
        Assert.Equal(red + 10, gm.starRed);
        Assert.False(gm.DayQuestAllBtn.interactable);
        Assert.True(gm.AllClearMark.activeSelf);
    }

    [Fact]
    public void The_dot_stays_while_any_claim_waits_and_goes_with_the_last_one()
    {
        using var f = MainScreen(out _);
        var gm = f.Gm;
        gm.DayQuest[0] = 5;
        // A cumulative quest has the target 20, so both quests become claimable in the next step
        // and share the one dot.
        gm.AccQuest[5] = 20;
        f.Step();
        gm.RewardDayQuest(0);
        f.Step(3);
        Assert.True(gm.RedDot[4].activeSelf);             // cumulative quest 5 still waits
        gm.RewardAccQuest(5);
        f.Step(3);
        Assert.False(gm.RedDot[4].activeSelf);
        // The dot has gone out by now; a new claim must light it again.
        gm.DayQuest[2] = 5;
        f.Step();
        Assert.True(gm.RedDot[4].activeSelf);
    }

    [Fact]
    public void A_claim_waiting_from_an_earlier_run_lights_the_dot()
    {
        using var f = MainScreen(out _);
        var gm = f.Gm;
        // As a save loads it: claimable, the dot of the new run dark.
        gm.AccQuestReward[2] = Gamemanager.QuestClaimable;
        gm.RedDot[4].SetActive(false);
        // No counter moves here, so the dot must follow from the stored status alone and not from
        // the moment a target is reached.
        f.Step();
        Assert.True(gm.RedDot[4].activeSelf);
    }

    [Fact]
    public void A_cumulative_quest_claimed_at_27_goes_on_at_7_and_stays_claimed_past_20()
    {
        using var f = MainScreen(out var analytics);
        var gm = f.Gm;
        // A claim takes the target off the counter and keeps the rest: 27 - 20 = 7, which is then
        // shown as 7 / 20.
        gm.AccQuest[3] = 27;
        f.Step();
        int red = gm.starRed;
        gm.RewardAccQuest(3);
        f.Step();
        Assert.Equal((7, Gamemanager.QuestClaimed, red + 5), (gm.AccQuest[3], gm.AccQuestReward[3], gm.starRed));
        Assert.Equal("7 / 20", gm.AccQuestRewardText[3].text);
        Assert.Equal(7f / 20f, gm.AccQuestRewardSlider[3].value, 5);

        // Past 20 again, but the status is already claimed: the second claim pays nothing and
        // takes nothing off, so the counter stays at 25.
        gm.AccQuest[3] = 25;
        f.Step();
        gm.RewardAccQuest(3);
        Assert.Equal((25, Gamemanager.QuestClaimed, red + 5), (gm.AccQuest[3], gm.AccQuestReward[3], gm.starRed));
        Assert.True(gm.AccQuestRewardChk[3].activeSelf);
        Assert.Single(analytics.Events, e => e.Name == AnalyticsEvents.QuestAcc);
    }

    [Fact]
    public void The_popup_opens_on_its_first_tab_and_its_tabs_switch_pages()
    {
        using var f = MainScreen(out _);
        var gm = f.Gm;
        gm.ClickQuestPopup();
        // Closed with the second tab showing, so the reopened popup proves that it goes back to
        // the first.
        gm.questpopup.ClickTopBarButton(1);
        gm.ClickQuestPopupExit();
        gm.ClickQuestPopup();
        Assert.True(gm.popupSts);
        Assert.True(gm.questpopup.Popup[0].activeSelf);
        Assert.False(gm.questpopup.Popup[1].activeSelf);
        gm.questpopup.ClickTopBarButton(1);
        Assert.False(gm.questpopup.Popup[0].activeSelf);
        Assert.True(gm.questpopup.Popup[1].activeSelf);
        gm.ClickQuestPopupExit();
        Assert.False(gm.popupSts);
        Assert.False(gm.QuestPopup.activeSelf);
    }
}

/// <summary>
/// Only text is parsed here and no game is started, so the class stays out of the "scene"
/// collection.
/// </summary>
public class QuestTableTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(ContentFolder.Locate(), QuestTable.FileName));

    [Fact]
    public void The_shipped_table_has_the_game_s_targets_and_pay()
    {
        var t = QuestTable.Parse(Shipped, "quests.json");
        // The ninth target belongs to the all-clear and equals the number of daily quests before
        // it.
        Assert.Equal([5, 1, 5, 5, 5, 10, 5, 5, 8], t.dayTargets);
        Assert.Equal((20, 5, 10), (t.accTarget, t.claimRed, t.allClearRed));
    }

    /// <summary>
    /// A zero target would count as reached from the start, and an all-clear target of 9 could
    /// never be reached with eight daily quests.
    /// </summary>
    [Theory]
    [InlineData("dayTargets", "[5, 1, 5]", "dayTargets: 3 entries")]
    [InlineData("dayTargets", "[5, 0, 5, 5, 5, 10, 5, 5, 8]", "dayTargets[1]: 0 must be positive")]
    [InlineData("dayTargets", "[5, 1, 5, 5, 5, 10, 5, 5, 9]", "dayTargets[8]: 9")]
    [InlineData("accTarget", "0", "accTarget: 0")]
    [InlineData("claimRed", "-5", "claimRed: -5")]
    public void A_bad_entry_is_refused_naming_the_file_and_entry(string member, string value, string message)
    {
        // JsonNode refuses comments by default, so they are skipped here. Only one member is then
        // replaced; the rest stays as shipped, so the fault can come from that member only.
        var root = JsonNode.Parse(Shipped, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;
        root[member] = JsonNode.Parse(value);
        var e = Assert.Throws<GameContentException>(() => QuestTable.Parse(root.ToJsonString(), "content/quests.json"));
        // The message starts with the name handed to Parse, whatever that is, so the caller
        // decides how the file is called.
        Assert.StartsWith("content/quests.json: ", e.Message);
        Assert.Contains(message, e.Message);
    }
}
