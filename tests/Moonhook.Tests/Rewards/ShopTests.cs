/*
 * Plays the shop by pressing its named controls and calling the manager's click handlers, then
 * checks purse, skills, rod, labels and popup flags. OpenShop brings a fixture to an open shop on
 * a chosen tab, and Box and Rod fetch page components from the popup's tree by object name.
 * Presses are followed by frames, so that the scene has handled them and refreshed its texts
 * before anything is read. Some tests call a handler directly and check at once, which shows that
 * the handler does the work without waiting for a frame.
 */
using Moonhook.Engine;
using Moonhook.Game.Economy;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Rewards;

[Collection("scene")]
public class ShopTests
{
    /// <summary>
    /// The path is made of object names, with i added to the last one. A renamed object gives null
    /// along the way and the test ends in an exception, not in a failed check.
    /// </summary>
    private static SkillBox Box(Gamemanager gm, int i) => gm.ShopPopup.transform.Find("Panel")!.Find("ShopPage0")!.Find("SkillBox" + i)!
        .gameObject.GetComponent<SkillBox>()!;

    private static RodUpgradeManager Rod(Gamemanager gm) =>
        gm.ShopPopup.transform.Find("Panel")!.Find("ShopPage1")!.gameObject.GetComponent<RodUpgradeManager>()!;

    /// <summary>
    /// Returns a live fixture that the caller must dispose. Tab 0 needs no press, because the shop
    /// opens on it.
    /// </summary>
    private static GameFixture OpenShop(int tab = 0)
    {
        var e = new GameFixture().ToBareMainScreen();
        // The daily popup has to go first, because ClickShopPopup refuses to open the shop while
        // popupSts is set.
        e.Gm.ClickDailyPopupExit();
        e.Gm.ClickShopPopup();
        e.Step();
        if (tab > 0) e.Host.Click("ClickTopBarButton" + tab);
        e.Step(2);
        return e;
    }

    /// <summary>Purchases at their price and one below: the price is taken exactly, or nothing changes and 119 floats.</summary>
    [Theory]
    [InlineData("skill", 300, true)]
    [InlineData("skill", 299, false)]
    [InlineData("rod", 500, true)]
    [InlineData("rod", 499, false)]
    public void A_purchase_takes_its_price_or_is_refused_with_nothing_changed(string what, int gold, bool bought)
    {
        // The upgrade button is on the second page, so the rod rows open tab 1 before pressing it.
        using var e = OpenShop(what == "rod" ? 1 : 0);
        var gm = e.Gm;
        // Prices are stored as negative changes to the purse, and tankLevel is the index. Level 1
        // picks -500, so 500 gold is enough and 499 is not. A purchase raises tank from 200 to
        // 300.
        gm.tankPrice = [-300, -500, -700];
        gm.tankLevel = 1;
        gm.tank = 200;
        gm.starGold = gold;
        gm.SkillCnt = [4, 4, 4];
        // Counted beforehand because only the difference matters: a refusal floats exactly one
        // more text, a purchase none.
        int shown = gm.HudTexts.Showing;
        e.Host.Click(what == "rod" ? "UButtonObj" : "buySkillButton");
        e.Step(2);
        if (bought)
        {
            Assert.Equal(0, gm.starGold);
            if (what == "rod") Assert.Equal((300, 2), (gm.tank, gm.tankLevel));
            else Assert.Equal(new[] { 5, 4, 4 }, gm.SkillCnt);
            Assert.Contains("BUY", e.Played);
            Assert.Equal(shown, gm.HudTexts.Showing);
        }
        else
        {
            Assert.Equal(gold, gm.starGold);
            Assert.Equal((200, 1), (gm.tank, gm.tankLevel));
            Assert.Equal(new[] { 4, 4, 4 }, gm.SkillCnt);
            Assert.DoesNotContain("BUY", e.Played);
            Assert.Equal(shown + 1, gm.HudTexts.Showing);
        }
        // The shop stays open after a purchase and after a refusal alike.
        Assert.True(gm.ShopPopup.activeSelf && gm.popupSts);
    }

    [Fact]
    public void The_last_rod_level_hides_the_upgrade_and_names_the_rod_fully_upgraded()
    {
        using var e = OpenShop(1);
        var gm = e.Gm;
        var rod = Rod(gm);
        // With two prices, level 1 buys the last upgrade. The level then becomes 2, the length of
        // the array, and there is no price left to show.
        gm.tankPrice = [-300, -500];
        gm.tankLevel = 1;
        gm.tank = 200;
        gm.starGold = 10_000;
        // The fields were changed after the page had opened, so the page is told to read them
        // again before its price is checked.
        rod.SetData();
        Assert.Equal("500", rod.PriceText.text);        // what it costs, not the stored change of the purse
        rod.ClickUpgrade();
        Assert.False(rod.UButtonObj.activeSelf || rod.PriceTextObj.activeSelf || rod.UButtonTextObj.activeSelf);
        Assert.True(rod.fullyUpgraded.activeSelf);
        Assert.Equal("300", rod.TotCountText.text);
    }

    /// <summary>
    /// Two prices allow levels 0 and 1. The rows try one below, the first one past the end, and one
    /// far past it.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(99)]
    public void A_rod_level_outside_its_prices_counts_as_fully_upgraded(int level)
    {
        using var e = OpenShop(1);
        var gm = e.Gm;
        var rod = Rod(gm);
        gm.tankPrice = [-300, -500];
        gm.tankLevel = level;
        // Plenty of gold, so the refusal can only come from the level and not from the price.
        gm.starGold = 10_000;
        rod.ClickUpgrade();
        Assert.Equal((10_000, level), (gm.starGold, gm.tankLevel));
        Assert.True(rod.fullyUpgraded.activeSelf);
        Assert.False(rod.UButtonObj.activeSelf);
    }

    /// <summary>
    /// Counts below zero show as 0, and counts above 999 as a fixed "+999", so the label never
    /// grows past four characters.
    /// </summary>
    [Theory]
    [InlineData(-1, "0")]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "+999")]
    public void A_skill_box_shows_its_charges(int count, string text)
    {
        using var e = OpenShop();
        e.Gm.SkillCnt[1] = count;
        e.Step();
        Assert.Equal(text, Box(e.Gm, 1).CntText.text);
    }

    [Fact]
    public void The_buy_button_buys_the_meteor_until_a_box_is_chosen_and_the_bundle_ignores_the_choice()
    {
        using var e = OpenShop();
        var gm = e.Gm;
        // Exactly two purchases at 300, one before a box is chosen and one after.
        gm.starGold = 600;
        gm.SkillCnt = [0, 0, 0];
        Assert.True(Box(gm, 0).selectImage.activeSelf);     // the highlight shows what Buy buys, from the start
        e.Host.Click("buySkillButton");
        e.Step(2);
        Assert.Equal(new[] { 1, 0, 0 }, gm.SkillCnt);

        e.Host.Click("SkillBox2");
        e.Step(2);
        Assert.True(Box(gm, 2).selectImage.activeSelf);
        Assert.Equal("Life", Box(gm, 2).SkillTitleText.text);
        e.Host.Click("SkillBox1");
        e.Step(2);
        e.Host.Click("SkillBox1");                      // a second tap keeps the choice lit
        e.Step(2);
        Assert.False(Box(gm, 2).sts);
        Assert.True(Box(gm, 1).sts && Box(gm, 1).selectImage.activeSelf);
        Assert.False(Box(gm, 0).selectImage.activeSelf);
        e.Host.Click("buySkillButton");
        e.Step(2);
        Assert.Equal(new[] { 1, 1, 0 }, gm.SkillCnt);

        // The purse is empty by now, so the bundle cannot be paid in gold. It adds one to each
        // skill, turning 1, 1, 0 into 2, 2, 1 although box 1 is the chosen one.
        int day1 = gm.DayQuest[1];
        e.Host.Click("SkillRewardButton");
        e.Step(2);
        Assert.Equal(new[] { 2, 2, 1 }, gm.SkillCnt);
        Assert.False(gm.SkillRewardButton.interactable);
        Assert.Equal(day1 + 1, gm.DayQuest[1]);
        // Shut until the next fishing game ends, and it says so: a second press does nothing.
        Assert.True(gm.ShopPopup.transform.Find("Panel")!.Find("ShopPage0")!.Find("SkillRewardAgain")!.gameObject.activeSelf);
        e.Host.Click("SkillRewardButton");
        e.Step(2);
        Assert.Equal(new[] { 2, 2, 1 }, gm.SkillCnt);
    }

    [Theory]
    [InlineData("KO", "블랙홀")]
    [InlineData("JA", "ブラックホール")]
    public void Skill_texts_follow_the_chosen_language_also_after_a_switch(string lang, string name)
    {
        using var e = OpenShop();
        var gm = e.Gm;
        e.Host.Click("SkillBox1");
        e.Step(2);
        Assert.Equal("Black Hole", Box(gm, 1).SkillTitleText.text);
        // The language changes while the box is on show and is not chosen again, so the frames
        // that follow have to renew the text.
        gm.selectLang = lang;
        e.Step(2);
        Assert.Equal(name, Box(gm, 1).SkillTitleText.text);
    }

    [Fact]
    public void The_shop_opens_on_its_first_tab_clears_its_dot_and_is_refused_in_the_tutorial_or_over_a_popup()
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        gm.ClickDailyPopupExit();
        gm.RedDot[1].SetActive(true);
        // Tutorial is true once the tutorial is done, so false is the state in which the shop must
        // stay shut.
        gm.Tutorial = false;
        gm.ClickShopPopup();
        Assert.False(gm.ShopPopup.activeSelf);
        // Put back before the second try, so that only popupSts can cause that refusal.
        gm.Tutorial = true;
        gm.popupSts = true;
        gm.ClickShopPopup();
        Assert.False(gm.ShopPopup.activeSelf);
        gm.popupSts = false;

        gm.ClickShopPopup();
        e.Step();
        // Leaves the shop on another tab, so that the check for tab 0 after reopening proves a
        // reset and not just an untouched start.
        e.Host.Click("ClickTopBarButton3");
        e.Step(2);
        Assert.Equal(3, gm.shoppopup.shown);
        gm.ClickShopPopupExit();
        Assert.False(gm.popupSts || gm.ShopPopup.activeSelf);
        gm.RedDot[1].SetActive(true);
        gm.ClickShopPopup();
        // (A free reward that can be taken lights the dot again on the next frame.)
        Assert.False(gm.RedDot[1].activeSelf);
        e.Step();
        Assert.Equal(0, gm.shoppopup.shown);
        Assert.True(gm.popupSts);
    }

    [Fact]
    public void Todays_bonuses_on_the_shop_grant_once_and_then_say_so()
    {
        using var e = OpenShop(4);
        var gm = e.Gm;
        // Set after the shop is open, so the label has to follow the level on a later frame: 1000
        // plus 3 times 100 is 1300.
        gm.level = 3;
        gm.starGold = 0;
        e.Step(2);
        Assert.Equal("x 1300", gm.ShopGoldRewardText.text);
        e.Host.Click("AdsStarGoldBtn");
        e.Step(2);
        Assert.Equal(1300, gm.starGold);
        Assert.True(gm.RewardPopup2.activeSelf);
        e.Host.Click("ClickRewardPopup2Exit");
        e.Step(2);
        // Closing the reward must leave the flag up, because the shop beneath it is still open.
        Assert.True(gm.popupSts && gm.ShopPopup.activeSelf);
        Assert.False(gm.AdsStarGoldBtn.interactable);
        Assert.True(gm.AdsStarGoldBtn.transform.Find("Taken")!.gameObject.activeSelf);
        // Gold and red keep separate marks, so taking one must not show the other as taken.
        Assert.False(gm.AdsStarRedBtn.transform.Find("Taken")!.gameObject.activeSelf);
        // The second press must not pay again, which would make 2600.
        e.Host.Click("AdsStarGoldBtn");
        e.Step(2);
        Assert.Equal(1300, gm.starGold);
    }

    [Fact]
    public void The_bags_shop_control_closes_the_bag_and_opens_the_shop()
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        gm.ClickDailyPopupExit();
        gm.ClickMenuPopupPopup();
        e.Step();
        e.Host.Click("OpenShopInMain");
        e.Step(2);
        // One popup replaces the other: popupSts must still be true at the end, now on behalf of
        // the shop.
        Assert.False(gm.MenuPopup.activeSelf);
        Assert.True(gm.ShopPopup.activeSelf && gm.popupSts);
    }
}
