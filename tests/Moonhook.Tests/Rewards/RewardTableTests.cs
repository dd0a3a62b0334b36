/*
 * Grants rewards by entry number on a headless game scene and checks everything a grant touches:
 * purse, skills, planets, quest counters, popups, sounds and logged events. A scene test builds
 * its own GameFixture, sets the fields it will compare, calls gm.TestFunction or a click handler,
 * and reads the same Gamemanager back. That manager is a single shared instance, so these tests
 * sit in the "scene" collection and dispose their fixture on the way out. The reward table test
 * needs no scene: it damages a copy of the shipped JSON and expects the parser to refuse it.
 */
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Rewards;

[Collection("scene")]
public class RewardTableTests
{
    /// <summary>The gifts shown in the small popup: what each credits, its picture and its event.</summary>
    [Theory]
    [InlineData(0, 1700, 0, 0, 0, "ads_reward_0")]
    [InlineData(1, 0, 30, 0, 1, "ads_reward_1")]
    [InlineData(2, 0, 0, 1, 2, null)]
    [InlineData(3, 0, 0, 5, 3, "ads_reward_3")]
    public void A_gift_credits_its_amount_shows_its_picture_sends_its_visitor_away_and_plays_then_logs(
        int entry, int gold, int red, int skills, int image, string? evt)
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        // The gold gift depends on the level. The expected amounts in these tests fit 1000 plus
        // 100 per level: 1700 at level 7, 1100 at level 1, 2200 at level 12.
        gm.level = 7;
        // Non-zero, unequal starts tell adding from overwriting. Entry 3 must turn 1, 2, 3 into 6,
        // 7, 8, not into 5, 5, 5 as the welcome gift does.
        gm.starGold = 100; gm.starRed = 10; gm.SkillCnt = [1, 2, 3];
        int acc1 = gm.AccQuest[1];
        // Both popups are opened by hand so that the switch below can see the grant close the one
        // belonging to its visitor.
        gm.GiftPopup.SetActive(true);
        gm.FriendPopup1.SetActive(true);

        gm.TestFunction(entry);

        Assert.Equal(100 + gold, gm.starGold);
        Assert.Equal(10 + red, gm.starRed);
        Assert.Equal(new[] { 1 + skills, 2 + skills, 3 + skills }, gm.SkillCnt);
        Assert.True(gm.popupSts);
        Assert.True(gm.RewardPopup2.activeSelf);
        Assert.False(gm.RewardPopup.activeSelf);
        // Comparing each index, not just the expected one, also fails when a second picture stays
        // lit.
        for (int i = 0; i < gm.RewardImage.Length; i++) Assert.Equal(i == image, gm.RewardImage[i].activeSelf);
        Assert.True(gm.paticleManager!.IsOn(3));
        Assert.Equal(1, e.CountPlayed("REWARD"));
        // A null event means that nothing may be logged, as for entry 2. The whole list is
        // compared, so an extra event fails as well.
        Assert.Equal(evt == null ? [] : new[] { evt }, e.Events);
        switch (entry)
        {
            case 0:
                Assert.Equal(2, gm.spaceMan.sts);
                Assert.False(gm.GiftPopup.activeSelf);
                break;
            case 1:
                Assert.Equal(2, gm.spaceShip.sts);
                break;
            default:
                // Entries 2 and 3 land here. Both are friend gifts, so they send away the mini
                // planets and move the accumulated quest counter by one.
                Assert.All(gm.miniPlanet, m => Assert.Equal(2, m.sts));
                Assert.False(gm.FriendPopup1.activeSelf);
                Assert.Equal(acc1 + 1, gm.AccQuest[1]);
                break;
        }
    }

    [Fact]
    public void Doubling_the_catch_keeps_whole_parts_and_shows_no_popup()
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        // The whole part is taken after doubling: 12.6 gives 25.2 and then 25, and 3.5 gives 7.
        // Cutting the fraction first would give 24 and 6.
        gm.tempCoin = 12.6f; gm.tempGold = 3.5f; gm.tempRed = 4;
        gm.EndGameADSButton.SetActive(true);

        gm.TestFunction(Gamemanager.DoubleCatchReward);

        Assert.Equal((25f, 7f, 8), (gm.tempCoin, gm.tempGold, gm.tempRed));
        Assert.True(gm.InGameAdsReward1.activeSelf && gm.InGameAdsReward2.activeSelf && gm.InGameAdsReward3.activeSelf);
        Assert.False(gm.EndGameADSButton.activeSelf);
        Assert.False(gm.RewardPopup.activeSelf || gm.RewardPopup2.activeSelf || gm.popupSts);
        Assert.Empty(e.Played);
        Assert.Equal(["ads_reward_19"], e.Events);
    }

    [Fact]
    public void The_welcome_gift_opens_the_large_popup_whose_close_hides_its_picture_and_its_skills_are_five_each()
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        // The 9 matters: the welcome gift sets each skill to 5 instead of adding 5, so a larger
        // count comes down to 5 too.
        gm.starRed = 0; gm.SkillCnt = [0, 9, 2];
        // A copy is needed, because a plain reference would follow any write made into the same
        // array and hide the change.
        int[] before = (int[])gm.pCnt.Clone();
        gm.TutoRewardPopup.SetActive(true);

        gm.ClickTutoRewardPopupExit();

        Assert.Equal(100, gm.starRed);
        foreach (int p in new[] { 44, 41, 38, 20, 21, 22, 23 }) Assert.Equal(before[p] + 1, gm.pCnt[p]);
        // The seven listed planets gain one each, so a total that rises by more than 7 reveals a
        // grant to a planet outside the list.
        Assert.Equal(before.Sum() + 7, gm.pCnt.Sum());
        Assert.Equal(new[] { 5, 5, 5 }, gm.SkillCnt);
        Assert.False(gm.TutoRewardPopup.activeSelf);
        Assert.True(gm.RewardPopup.activeSelf && gm.TutoRewardAds.activeSelf && gm.popupSts);
        Assert.True(gm.paticleManager!.IsOn(2));
        Assert.Equal(1, e.CountPlayed("REWARD"));
        Assert.Empty(e.Events);

        // The popup and its picture are separate objects. Closing has to switch off both, or the
        // picture would still be lit when the large popup next opens.
        gm.ClickRewardPopupExit();
        Assert.False(gm.RewardPopup.activeSelf || gm.TutoRewardAds.activeSelf || gm.popupSts);
        Assert.False(gm.paticleManager.IsOn(2));
    }

    /// <summary>
    /// Days count from 0, so 6 is the last of the seven. That day pays keyring 0 and no stars,
    /// which is why both amounts are 0 in its row.
    /// </summary>
    [Theory]
    [InlineData(0, 2000, 0, "RewardGoldStar2000")]
    [InlineData(1, 0, 200, "RewardRedStar200")]
    [InlineData(4, 6000, 0, "RewardGoldStar6000")]
    [InlineData(6, 0, 0, "RewardKeyring")]
    public void The_doubled_check_in_pays_twice_the_day_and_takes_it(int day, int gold, int red, string picture)
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        gm.starGold = 0; gm.starRed = 0;
        gm.curConQuest = day; gm.canConReward = true;
        gm.ConQuest = new bool[7];
        gm.HaveKeyring = new bool[6];
        gm.DailyPopup.SetActive(true);
        gm.DailyButton.SetActive(true);
        // A fixed text stands for the current time, so the check below can tell that the grant
        // copied it into lastConTime.
        gm.nowConTime = "2026-12-22 10:00:00";

        gm.TestFunction(Gamemanager.CheckInDoubledReward);

        Assert.Equal((gold, red), (gm.starGold, gm.starRed));
        Assert.Equal(day == 6, gm.HaveKeyring[0]);
        Assert.True(gm.ConQuest[day]);
        Assert.Equal(day + 1, gm.curConQuest);
        Assert.False(gm.canConReward);
        Assert.Equal("2026-12-22 10:00:00", gm.lastConTime);
        Assert.False(gm.DailyPopup.activeSelf);
        // The daily button stays for days 0 to 5 and goes away once day 6 is taken, when
        // curConQuest becomes 7 and no day is left.
        Assert.Equal(day != 6, gm.DailyButton.activeSelf);
        Assert.True(gm.RewardPopup.activeSelf);
        // The pictures are looked up by field name so that a row can name the one it expects.
        // Renaming such a field still compiles, but GetField then returns null and the test throws
        // here. The list includes the pictures of the undoubled amounts, which must stay dark.
        foreach (var name in new[] { "RewardGoldStar1000", "RewardGoldStar2000", "RewardGoldStar3000", "RewardRedStar100", "RewardKeyring",
                     "RewardGoldStar4000", "RewardGoldStar6000", "RewardRedStar200", "TutoReward", "TutoRewardAds" })
            Assert.Equal(name == picture, ((GameObject)typeof(Gamemanager).GetField(name)!.GetValue(gm)!).activeSelf);
        Assert.Equal(1, e.CountPlayed("REWARD"));
        Assert.Empty(e.Events);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_check_in_day_outside_the_calendar_grants_nothing(int day)
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        // The rows sit just outside the valid days 0 to 6. The day itself must also stay as it
        // was, neither advanced nor pulled back into range.
        gm.curConQuest = day; gm.starGold = 5; gm.starRed = 5;
        // Lit beforehand to show that the small pictures are cleared even when the grant is then
        // refused.
        gm.RewardImage[3].SetActive(true);

        gm.TestFunction(Gamemanager.CheckInDoubledReward);

        Assert.Equal((5, 5, day), (gm.starGold, gm.starRed, gm.curConQuest));
        Assert.False(gm.RewardImage[3].activeSelf);
        Assert.False(gm.RewardPopup.activeSelf);
        Assert.Contains(e.Host.Log.Lines, l => l.Contains("check-in"));
    }

    /// <summary>
    /// All three numbers lead to the same bundle and log under the first one, so entries 36 and 37
    /// also give ads_reward_35.
    /// </summary>
    [Theory]
    [InlineData(35)]
    [InlineData(36)]
    [InlineData(37)]
    public void The_skill_bundle_adds_one_of_each_and_shuts_its_button_without_a_popup(int entry)
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        gm.SkillCnt = [0, 1, 2];
        // Switched on first, so that finding it off afterwards can only be the work of the grant.
        gm.SkillRewardButton.interactable = true;

        gm.TestFunction(entry);

        Assert.Equal(new[] { 1, 2, 3 }, gm.SkillCnt);
        Assert.False(gm.SkillRewardButton.interactable);
        Assert.False(gm.popupSts || gm.RewardPopup2.activeSelf);
        Assert.Equal(1, e.CountPlayed("REWARD"));
        Assert.Equal(["ads_reward_35"], e.Events);
    }

    [Theory]
    [InlineData(38, 7, 1700, 0, 15)]
    [InlineData(39, 7, 0, 30, 16)]
    public void Todays_stars_show_in_the_small_popup_and_leave_the_popup_flag_alone(int entry, int level, int gold, int red, int image)
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        gm.level = level; gm.starGold = 0; gm.starRed = 0;

        gm.TestFunction(entry);

        Assert.Equal((gold, red), (gm.starGold, gm.starRed));
        // Each offer marks only its own flag as taken. Taking the gold must leave the red one
        // open, and the other way round.
        Assert.Equal(entry == 38, gm.AdsStarGold);
        Assert.Equal(entry == 39, gm.AdsStarRed);
        Assert.False(gm.popupSts);
        Assert.True(gm.RewardPopup2.activeSelf && gm.RewardImage[image].activeSelf);
        // The amount text belongs to the gold picture. activeInHierarchy is used because a text
        // can be active itself while a parent hides it.
        if (entry == 38)
        {
            Assert.Equal("x 1700", gm.RewardPopupGoldText.text);
            Assert.True(gm.RewardPopupGoldText.gameObject.activeInHierarchy);
        }
        else Assert.False(gm.RewardPopupGoldText.gameObject.activeInHierarchy);
        Assert.Empty(e.Played);
        Assert.Empty(e.Events);
    }

    /// <summary>
    /// 14 is a gap between used numbers, 40 comes after the last one used here, and -1 lies below
    /// the start.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(40)]
    [InlineData(-1)]
    public void A_number_outside_the_table_only_hides_the_small_pictures(int entry)
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        gm.RewardImage[2].SetActive(true);
        // The arrays are stored as sums, which are plain numbers, so later writes into the arrays
        // cannot alter this snapshot.
        var before = (gm.starGold, gm.starRed, gm.SkillCnt.Sum(), gm.pCnt.Sum(), gm.popupSts, gm.tempCoin);

        gm.TestFunction(entry);

        Assert.All(gm.RewardImage, i => Assert.False(i.activeSelf));
        Assert.Equal(before, (gm.starGold, gm.starRed, gm.SkillCnt.Sum(), gm.pCnt.Sum(), gm.popupSts, gm.tempCoin));
        Assert.Empty(e.Played);
        Assert.Empty(e.Events);
    }

    [Fact]
    public void Closing_a_reward_popup_over_the_shop_keeps_the_popup_flag()
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        gm.ShopPopup.SetActive(true);
        // Set by hand, since today's red stars leave the flag alone. It stands for the shop's own
        // hold on the flag, which closing the reward above it must not release.
        gm.popupSts = true;
        gm.TestFunction(Gamemanager.TodayRedReward);

        gm.ClickRewardPopup2Exit();
        Assert.True(gm.popupSts);
        Assert.False(gm.RewardPopup2.activeSelf);
        Assert.False(gm.paticleManager!.IsOn(3));

        // With the shop gone the same close must clear the flag. The spaceship gift raises it by
        // itself, so nothing is set by hand here.
        gm.ShopPopup.SetActive(false);
        gm.TestFunction(Gamemanager.SpaceShipGiftReward);
        gm.ClickRewardPopup2Exit();
        Assert.False(gm.popupSts);
    }

    [Theory]
    [InlineData(7, "x 1700")]
    [InlineData(12, "x 2200")]
    public void Every_bonus_counts_once_for_the_day_quest(int level, string label)
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        gm.level = level;
        // The shop label is refreshed by a running frame, so the new level shows only after a
        // step.
        e.Step();
        Assert.Equal(label, gm.ShopGoldRewardText.text);
        foreach (int entry in new[] { 0, 1, 3, 19, 35, 38, 39 })
        {
            // boost is the sum of all day quest slots except slot 1. If it stays equal, the bonus
            // moved slot 1 and left the others balanced.
            int before = gm.DayQuest[1], boost = gm.DayQuest.Sum() - before;
            // This goes through the offer manager because the day quest is counted on that path.
            // The direct TestFunction call at the end of this test does not move the counter.
            gm.rewardOfferManager.ShowRewardAd(entry);
            Assert.Equal(before + 1, gm.DayQuest[1]);
            Assert.Equal(boost, gm.DayQuest.Sum() - gm.DayQuest[1]);
        }
        Assert.Equal(label, gm.RewardPopupGoldText.text);

        // The capacity boost is no bonus, and the friend's plain gift is not taken through the offers.
        int day1 = gm.DayQuest[1];
        gm.ClickAdsOn();
        gm.TestFunction(Gamemanager.FriendGiftReward);
        Assert.Equal(day1, gm.DayQuest[1]);
    }

    /// <summary>
    /// Each row swaps a piece of the shipped text for a faulty one and gives a part of the message
    /// that must come back.
    /// </summary>
    [Theory]
    [InlineData("{ \"gold\": 2000 }", "{ \"gold\": 2000, \"red\": 5 }", "exactly one")]
    [InlineData("{ \"gold\": 2000 }", "{ \"gold\": 2500 }", "no picture for 2500 gold stars")]
    [InlineData("{ \"keyring\": 0 }", "{ \"keyring\": 3 }", "keyring 0 only")]
    [InlineData("\"planets\": [44,", "\"planets\": [50,", "50 is not a planet")]
    public void A_reward_table_with_an_amount_the_popups_cannot_show_stops_the_game_with_its_fault(string good, string bad, string fault)
    {
        // The space after 44 is removed so that the search text matches whether or not the file
        // has one there.
        string json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", Moonhook.Game.Rewards.RewardContent.FileName))
            .Replace("\"planets\": [44, ", "\"planets\": [44,");
        // Replace does nothing when the text is not found. Without this check an edited content
        // file would fail below as a missing exception, which hides the real cause.
        Assert.Contains(good, json);
        var e = Assert.Throws<GameContentException>(() => Moonhook.Game.Rewards.RewardContent.Parse(json.Replace(good, bad), "rewards.json"));
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void Todays_offers_are_taken_once_a_day()
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        gm.starGold = 0; gm.starRed = 0; gm.level = 1;
        gm.ClickAdsStarGold();
        gm.ClickAdsStarRed();
        // Closed before the second round, so the last check proves that the repeated clicks did
        // not open the popup again.
        gm.ClickRewardPopup2Exit();
        // The repeats must change nothing: gold stays at 1100 and not 2200, red at 30 and not 60,
        // and the quest counter at 2 and not 4.
        gm.ClickAdsStarGold();
        gm.ClickAdsStarRed();
        Assert.Equal((1100, 30, 2), (gm.starGold, gm.starRed, gm.DayQuest[1]));
        Assert.False(gm.RewardPopup2.activeSelf);
    }

    [Fact]
    public void A_purse_near_the_top_is_held_at_the_largest_number()
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        // The gift adds 30 where only 10 still fit. Plain int addition would wrap to a negative
        // purse, so the grant has to stop at the top.
        gm.starRed = int.MaxValue - 10;
        gm.TestFunction(Gamemanager.SpaceShipGiftReward);
        Assert.Equal(int.MaxValue, gm.starRed);
    }
}
