/*
 * Plays the daily features through whole starts of the game at chosen clock times: the seven-day
 * calendar, daily resets, free reward timers, the keyring tap limit and visitors' gifts. A test
 * starts the game, changes or clicks something, and often starts again later on the same fixture,
 * whose saved data carries the state over. The manager returned by the latest start is the one to
 * use, so tests reassign it after a restart. The action passed to a start sets up the save before
 * the first frame is judged.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Daily;
using Moonhook.Game.Languages;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Daily;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which matters because the running
/// game is reached through a static instance.
/// </summary>
[Collection("scene")]
public class DailyTests
{
    private static readonly DateTime Monday = GameFixture.Monday;

    [Fact]
    public void A_first_start_opens_the_daily_popup_with_day_0_due_and_the_cumulative_quests_at_zero()
    {
        using var f = GameFixture.ComingBack();
        // The quest count is set to 7 so that the zero below proves a reset and not just an
        // untouched default.
        var gm = f.Start(Monday, g => g.AccQuest[2] = 7);
        Assert.True(gm.firstConnet);
        Assert.True(gm.canConReward);
        Assert.True(gm.DailyPopup.activeSelf);
        Assert.True(gm.popupSts);
        Assert.Equal(0, gm.curConQuest);
        Assert.Equal(0, gm.AccQuest[2]);
        // The four reference times are stored separately but a first start sets them to the same
        // moment.
        Assert.All([gm.lastConTime, gm.lastConTime2, gm.lastConTime3, gm.lastConTime4], t => Assert.Equal("2026-12-21 10:00:00", t));
    }

    [Fact]
    public void Taking_the_reward_pays_once_a_day_and_the_next_day_brings_the_next_one()
    {
        using var f = GameFixture.ComingBack();
        var gm = f.Start(Monday);
        int gold = gm.starGold;
        gm.ConnetQuestReward();
        Assert.Equal(gold + 1000, gm.starGold);
        Assert.Equal((1, false, true), (gm.curConQuest, gm.canConReward, gm.ConQuest[0]));
        Assert.False(gm.DailyPopup.activeSelf);

        // The day's reward is already taken, so both calls must be refused, each with one message;
        // the gold check further down shows that neither paid.
        gm.ConnetQuestReward();
        gm.DayilyAdsReward();
        Assert.Equal([LangMessages.DailyRewardNotReady, LangMessages.DailyRewardNotReady], f.Hud.Numbers);
        gm.ClickRewardPopupExit();
        gm.ClickDailyPopup();
        f.Step();
        // The cards are found by object name, ConReward0 to ConReward6, and only the one for the
        // claimed day carries a tick.
        var cards = Enumerable.Range(0, 7).Select(d => f.Host.Scene.Find("ConReward" + d)!.GetComponent<ConReward>()!).ToArray();
        Assert.Equal([true, false, false, false, false, false, false], cards.Select(c => c.CheckImage.activeSelf));
        gm.ClickDailyPopupExit();
        Assert.Equal(gold + 1000, gm.starGold);

        // The same evening: nothing new, and the popup stays shut.
        gm = f.Start(Monday.AddHours(11));
        Assert.False(gm.canConReward);
        Assert.False(gm.DailyPopup.activeSelf);

        // Only 14 hours have passed since the first start: a change of calendar date makes the
        // reward due, not a full 24 hours.
        gm = f.Start(Monday.AddHours(14));   // Tuesday 00:00, the next date
        Assert.True(gm.canConReward);
        Assert.True(gm.DailyPopup.activeSelf);
        int red = gm.starRed;
        gm.ConnetQuestReward();
        Assert.Equal(red + 100, gm.starRed);
        Assert.Equal(2, gm.curConQuest);
    }

    [Fact]
    public void The_seventh_day_grants_the_first_keyring_and_hides_the_daily_button_for_good()
    {
        using var f = GameFixture.ComingBack();
        // With firstConnet set, the start counts as a return and keeps the seeded progress. Index
        // 6 is the last card, and a last visit on the day before makes it due.
        var gm = f.Start(Monday, g => { g.firstConnet = true; g.curConQuest = 6; g.lastConTime = "2026-12-20 10:00:00"; });
        Assert.True(gm.DailyButton.activeSelf);
        gm.ConnetQuestReward();
        Assert.True(gm.HaveKeyring[0]);
        // 7 is one past the last card and marks the calendar as finished.
        Assert.Equal(7, gm.curConQuest);
        Assert.False(gm.DailyButton.activeSelf);

        // A new date alone must not make a reward due once the calendar is finished.
        gm = f.Start(Monday.AddDays(3));
        Assert.False(gm.DailyButton.activeSelf);
        Assert.False(gm.canConReward);
        Assert.False(gm.DailyPopup.activeSelf);
    }

    [Fact]
    public void A_gap_of_400_days_brings_only_the_next_day_clears_every_daily_reset_and_makes_every_timer_due()
    {
        using var f = GameFixture.ComingBack();
        var gm = f.Start(Monday);
        gm.ConnetQuestReward();
        gm.ClickRewardPopupExit();
        // Puts something in each place the long gap must clear. The two gifts start their timers
        // through a click, while the first free draw's timer is set by hand.
        gm.AdsStarGold = gm.AdsStarRed = true;
        gm.todayKeyReward = 4;
        gm.DayQuest[0] = 3;
        gm.FreeRewardClick(2);
        gm.FreeRewardClick(3);
        gm.FreeRewardOn[0] = true;
        gm.FreeRewardTime[0] = 43200f;
        f.Step();

        gm = f.Start(Monday.AddDays(400));
        // The calendar moves by claims and not by days passed: one claim was made, so index 1 is
        // due even after 400 days.
        Assert.Equal(1, gm.curConQuest);
        Assert.True(gm.canConReward);
        Assert.Equal((false, false, 0, 0), (gm.AdsStarGold, gm.AdsStarRed, gm.todayKeyReward, gm.DayQuest[0]));
        Assert.Equal([false, false, false, false], gm.FreeRewardOn);
        // 400 days after 2026-12-21 is 365 to 2027-12-21 and 35 more to 2028-01-25.
        Assert.Equal("2028-01-25 10:00:00", gm.lastConTime2);
    }

    [Fact]
    public void Daily_offers_are_cleared_once_a_day_not_at_every_later_start()
    {
        using var f = GameFixture.ComingBack();
        var gm = f.Start(Monday);
        gm = f.Start(Monday.AddDays(1));
        // Set after Tuesday's first start has done its clearing, so the start two hours later must
        // leave it alone.
        gm.AdsStarGold = true;
        f.Step();
        gm = f.Start(Monday.AddDays(1).AddHours(2));
        Assert.True(gm.AdsStarGold);
    }

    // Day quests are cleared 24 hours after the last clearing, whatever starts come between.
    [Fact]
    public void Day_quests_clear_24_hours_after_the_last_clearing()
    {
        using var f = GameFixture.ComingBack();
        var gm = f.Start(Monday);                      // first start: the clearing reference
        gm.DayQuest[0] = 2;
        gm.DayQuestReward[1] = Gamemanager.QuestClaimed;
        f.Step();
        foreach (var hours in new[] { 12, 23 })        // Monday 22:00 and Tuesday 09:00
        {
            // The start at 23 hours is on a new date and still clears nothing. Neither start may
            // move the reference time, or the clearing at 24 hours would not come.
            gm = f.Start(Monday.AddHours(hours));
            Assert.Equal((2, Gamemanager.QuestClaimed), (gm.DayQuest[0], gm.DayQuestReward[1]));
        }
        gm = f.Start(Monday.AddHours(24));
        Assert.Equal((0, 0), (gm.DayQuest[0], gm.DayQuestReward[1]));
        // Clearing moves the reference to the time of this start, from which the next 24 hours
        // run.
        Assert.Equal("2026-12-22 10:00:00", gm.lastConTime4);
    }

    [Fact]
    public void A_gift_s_timer_runs_on_across_a_restart_counting_the_time_closed_once()
    {
        using var f = GameFixture.ComingBack();
        var gm = f.Start(Monday);
        gm.ClickDailyPopupExit();
        int red = gm.starRed;
        gm.FreeRewardClick(2);
        Assert.Equal(red + 10, gm.starRed);
        Assert.True(gm.RewardPopup2.activeSelf);
        Assert.True(gm.FreeRewardOn[2]);
        gm.FreeRewardClick(2);                           // waiting: nothing
        Assert.Equal(red + 10, gm.starRed);
        // At 60 frames a second this is 72000 frames, or 1200 s off the timer.
        f.Step(20 * 60 * 60);                            // 20 minutes of play

        // Of the 7200 s, 1200 s were played and 90 whole minutes (5400 s) passed while closed,
        // leaving about 600 s, inside the range of 590 to 660. The odd 50 s stay uncounted: with
        // them 550 s would be left, below the range.
        gm = f.Start(Monday.AddMinutes(110).AddSeconds(50));
        // 7200 s less the 20 minutes played and the 90 minutes closed: 110 minutes counted once, not 130.
        Assert.InRange(gm.FreeRewardTime[2], 7200f - 110 * 60 - 10, 7200f - 110 * 60 + 60);
        Assert.True(gm.FreeRewardOn[2]);
    }

    [Fact]
    public void Damaged_reference_times_and_values_from_a_save_are_fitted_on_the_first_frame()
    {
        using var f = GameFixture.ComingBack();
        // The values are damaged before the first frame, as if they had been read from a bad save.
        var gm = f.Start(Monday, g =>
        {
            g.firstConnet = true;
            g.lastConTime = "2026-12-20 10:00:00";
            g.lastConTime4 = "not a time";
            g.curConQuest = -3;
            g.setKeyring = 9;
            g.todayKeyReward = 50;
            g.FreeRewardOn[1] = true;
            g.FreeRewardTime[1] = float.NaN;
        });
        Assert.Equal("2026-12-21 10:00:00", gm.lastConTime4);
        Assert.Single(f.Host.Log.Lines, l => l.Contains("lastConTime4") && l.Contains("not a time"));
        // Progress below zero goes to 0, a keyring index beyond the six that exist becomes -1 for
        // none worn, and the reward count is cut to the daily limit of 10.
        Assert.Equal((0, -1, 10), (gm.curConQuest, gm.setKeyring, gm.todayKeyReward));
        // NaN is replaced by the full 12 hours; the lower bound leaves room for the frames already
        // run.
        Assert.InRange(gm.FreeRewardTime[1], 43100f, 43200f);
        Assert.True(gm.canConReward);
        Assert.All(gm.keyring, k => Assert.False(k.activeSelf));
    }

    // language → caption of an available gift
    [Theory]
    [InlineData("EN", "Free Reward")]
    [InlineData("KO", "무료 보상")]
    [InlineData("JA", "無料ボーナス")]
    public void Labels_show_the_countdown_while_waiting_and_the_offer_when_free(string lang, string freeCaption)
    {
        using var f = GameFixture.ComingBack();
        var gm = f.Start(Monday, g => g.selectLang = lang);
        var labels = gm.FreeRewardText;
        Assert.Equal(["", "", freeCaption, freeCaption], labels.Select(l => l.text));   // a free draw's button says so itself
        Assert.True(gm.RedDot[5].activeSelf);

        gm.FreeRewardClick(3);
        Assert.False(gm.RedDot[5].activeSelf);
        f.Step();
        // One frame takes 1/60 s off 7200 s, and the part second left over is dropped from the
        // display.
        Assert.Equal("1 : 59 : 59", labels[3].text);
        // Less than one frame's 1/60 s, so the next step ends the wait.
        gm.FreeRewardTime[3] = 0.001f;
        f.Step();
        Assert.Equal(freeCaption, labels[3].text);
        Assert.False(gm.FreeRewardOn[3]);
        gm.selectLang = lang == "EN" ? "KO" : "EN";       // both gift labels follow a change of language
        f.Step();
        Assert.Equal(labels[2].text, labels[3].text);
        Assert.NotEqual(freeCaption, labels[2].text);
        // When a wait ends, the timer goes back to its full length, ready for the next claim.
        Assert.Equal(7200f, gm.FreeRewardTime[3]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_free_draw_leaves_the_balance_where_it_was_makes_one_draw_and_then_waits_12_hours(int reward)
    {
        using var f = GameFixture.ComingBack();
        // A last visit at the current time leaves no daily reward due, so the daily popup does not
        // get in the way.
        var gm = f.Start(Monday, g => { g.firstConnet = true; g.lastConTime = g.nowConTime; });
        gm.ClickShopPopup();
        gm.shoppopup.ClickTopBarButton(2);           // the draws
        f.Step();
        Assert.True(gm.FreeRewardBtn[reward].activeSelf);
        Assert.False(gm.FreeRewardOrgBtn[reward].activeSelf);
        var analytics = new Moonhook.Game.Analytics.RecordingAnalytics();
        // Swapped in after the start, so the recorder sees only what happens from here on.
        gm.analyticsManager.service = analytics;
        var planets = gm.pCnt.Sum();
        (int red, int gold, int draws) = (gm.starRed, gm.starGold, gm.DayQuest[6]);
        // Pressing the button itself, and not calling the method, also checks that the button is
        // wired to the right draw.
        gm.FreeRewardBtn[reward].GetComponent<Button>()!.Click();
        // The ten-planet draw raises the draw count by one as well: it counts draws, not planets.
        Assert.Equal((red, gold, draws + 1), (gm.starRed, gm.starGold, gm.DayQuest[6]));
        Assert.Equal(reward == 0 ? 1 : 10, gm.pCnt.Sum() - planets);
        Assert.True(gm.FreeRewardOn[reward]);
        Assert.Equal(43200f, gm.FreeRewardTime[reward]);
        Assert.Single(analytics.Events, e => e.Name == "free_reward_" + reward);
        f.Step();
        // The free and paid buttons change places on a frame, not within the click.
        Assert.False(gm.FreeRewardBtn[reward].activeSelf);
        Assert.True(gm.FreeRewardOrgBtn[reward].activeSelf);
        Assert.Equal("11 : 59 : 59", gm.FreeRewardText[reward].text);   // the wait counts down under the paid draw
        gm.FreeRewardTime[reward] = 0.001f;
        f.Step();
        Assert.Equal("", gm.FreeRewardText[reward].text);               // free again: the button says so, no clock
        // The label is clear after the first frame; the button is looked at only after one more.
        f.Step();
        Assert.True(gm.FreeRewardBtn[reward].activeSelf);
        Assert.Equal("", gm.FreeRewardText[reward].text);
    }

    [Fact]
    public void The_free_reward_button_opens_the_shop_on_its_gifts_and_a_gift_card_works_while_its_gift_is_free()
    {
        using var f = GameFixture.ComingBack();
        var gm = f.Start(Monday, g => { g.firstConnet = true; g.lastConTime = g.nowConTime; });
        gm.ClickFreeRewardPopup();
        f.Step(2);
        Assert.True(gm.ShopPopup.activeSelf);
        Assert.Equal(Gamemanager.FreeGiftTab, gm.shoppopup.shown);
        // Gift buttons are numbered from 0 while their rewards start at 2, so button 1 belongs to
        // reward 3.
        var card = gm.FreeRewardGiftBtn[1];
        Assert.True(card.interactable);
        Assert.Equal("Free Reward", gm.FreeRewardText[3].text);
        int gold = gm.starGold;
        card.Click();
        Assert.Equal(gold + 500, gm.starGold);
        gm.ClickRewardPopup2Exit();
        // Closing one popup must not clear the shared popup flag while another is still open.
        Assert.True(gm.popupSts);                    // the shop is still open
        f.Step();
        Assert.False(card.interactable);
        Assert.Equal("1 : 59 : 59", gm.FreeRewardText[3].text);
    }

    [Fact]
    public void The_keyring_tap_count_is_cleared_by_the_first_start_on_a_later_date_even_minutes_after_its_reward()
    {
        using var f = GameFixture.ComingBack();
        var evening = new DateTime(2026, 12, 21, 23, 55, 0);
        var gm = f.Start(evening, g => { g.firstConnet = true; g.lastConTime = g.nowConTime; g.HaveKeyring[0] = true; g.setKeyring = 0; });
        // Five taps earn exactly one reward, as set by tapsPerReward in the shipped keyring table.
        for (int i = 0; i < 5; i++) gm.ClickKeyring();
        Assert.Equal(1, gm.todayKeyReward);
        gm.ClickRewardPopup2Exit();
        gm = f.Start(evening.AddMinutes(3));              // 23:58, the same date
        Assert.Equal(1, gm.todayKeyReward);
        // Ten minutes after the evening start, but on a new date: the count follows the calendar
        // and not the time passed.
        gm = f.Start(evening.AddMinutes(10));             // 00:05 on the 22nd, ten minutes after the reward
        Assert.Equal(0, gm.todayKeyReward);
    }

    [Fact]
    public void A_gift_pressed_on_the_bare_main_screen_opens_its_visitor_s_popup_with_the_level_s_amount()
    {
        using var f = GameFixture.ComingBack();
        var gm = f.Start(GameFixture.Monday, g => { g.firstConnet = true; g.lastConTime = g.nowConTime; g.level = 7; });
        var gift = f.Host.Scene.CreateObject("GiftFixture");
        gift.transform.position = new Vector2(1f, 12f);
        // The collider gives the tap something to hit; the object is built by hand so that no
        // visitor has to turn up.
        gift.AddComponent<CircleCollider2D>().radius = 0.5f;
        gift.AddComponent<Gift>().type = 0;
        f.Step();
        // The tap is given in screen coordinates, so the gift's world position goes through the
        // camera first.
        f.Host.Tap(f.Host.Scene.mainCamera!.WorldToScreenPoint(gift.transform.position));
        f.Step(2);
        Assert.True(gm.GiftPopup.activeSelf);
        Assert.Equal("x 1700", gm.SpaceManGiftText.text);
        gm.ClickGiftPopupExit();
        Assert.False(gm.popupSts);

        gift.GetComponent<Gift>()!.type = 1;
        // Calls the handler directly, since the tap's path was covered above; type 1 must lead to
        // the second popup.
        gift.GetComponent<Gift>()!.ClickGift();
        Assert.True(gm.GiftPopup2.activeSelf);
        gm.ClickGiftPopup();                                   // another popup is open: refused
        Assert.False(gm.GiftPopup.activeSelf);
    }
}
