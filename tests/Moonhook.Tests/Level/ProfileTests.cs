/*
 * Checks the level badge on the main screen and the profile popup behind it. The fixture sets the
 * player's numbers and runs to the main screen; the tests then open the popup by its button or by
 * activating it, and read the labels and slider that Profile and ProfilePopup refresh in their
 * Update methods.
 */
using Moonhook.Engine;
using Moonhook.Game.Progress.Level;

namespace Moonhook.Tests.Level;

[Collection("scene")]
public class ProfileTests
{
    /// <summary>
    /// The badge number is (level − 1) / 2 in whole numbers: levels 3 and 4 both give 01, 98 gives
    /// 48, and 99 is alone on 49.
    /// </summary>
    [Theory]
    [InlineData(1, "level_badge_00")]
    [InlineData(2, "level_badge_00")]
    [InlineData(3, "level_badge_01")]
    [InlineData(4, "level_badge_01")]
    [InlineData(50, "level_badge_24")]
    [InlineData(98, "level_badge_48")]
    [InlineData(99, "level_badge_49")]
    public void The_main_screen_badge_shows_one_badge_per_two_levels(int level, string badge)
    {
        using var f = new GameFixture();
        f.Player(level, 0f, 125f * level).ToMainScreen();
        var button = f.Scene.Find("ClickProfilePopup")!;
        Assert.Equal(badge, button.GetComponent<Image>()!.sprite);
        Assert.Equal(level.ToString(), button.transform.Find("ProfileLevelText")!.gameObject.GetComponent<Label>()!.text);
    }

    [Fact]
    public void The_profile_popup_opens_from_the_badge_and_shows_level_experience_and_stats()
    {
        using var f = new GameFixture();
        f.Player(12, 30f, 1500f, gravity: 0.11f, sensitivity: 0.01f, lose: 0.445f, get: 0.11f, red: 0.22f).ToMainScreen();

        f.Host.Click("ClickProfilePopup");
        Assert.True(f.Gm.ProfilePopup.activeSelf);
        Assert.True(f.Gm.popupSts);
        Assert.False(f.Gm.StartButton.activeSelf);

        var view = f.Gm.ProfilePopup.GetComponent<ProfilePopup>()!;
        // The bar holds the share of the requirement already earned, 30 / 1500 = 0.02.
        Assert.Equal(("Level 12", "30/1500", 0.02f), (view.LevelText.text, view.ExpText.text, view.ExpSlider.value));
        // Sensitivity in thousandths here, against hundredths in the level-up popup.
        Assert.Equal(["+11", "+10", "44.5%", "11%", "2.2%"], view.StatusText.Select(l => l.text));

        f.Host.Click("ClickProfilePopupExit");
        Assert.False(f.Gm.ProfilePopup.activeSelf);
        Assert.False(f.Gm.popupSts);
    }

    [Fact]
    public void The_open_profile_follows_a_level_up()
    {
        using var f = new GameFixture();
        f.Player(1, 0f, 125f).ToMainScreen();
        f.Host.Click("ClickProfilePopup");
        var view = f.Gm.ProfilePopup.GetComponent<ProfilePopup>()!;

        f.Gm.exp = 200f;
        f.Step(2);
        // The rise costs 125 of the 200, leaving 75 against the level 2 cost of 250, hence 0.3 on
        // the bar.
        Assert.Equal(("Level 2", "75/250", 0.3f), (view.LevelText.text, view.ExpText.text, view.ExpSlider.value));
        Assert.Equal("+1", view.StatusText[0].text);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(500f)]
    public void A_zero_requirement_shows_an_empty_bar(float exp)
    {
        using var f = new GameFixture();
        f.Gm.Tutorial = false; // no level check: the damaged numbers stay as they are
        f.Player(3, exp, 0f);
        f.Step();
        f.Gm.ProfilePopup.SetActive(true);
        f.Step();
        // Plain float division would give NaN for 0 / 0 and infinity for 500 / 0; both cases have
        // to end as an empty bar.
        Assert.Equal(0f, f.Gm.ProfilePopup.GetComponent<ProfilePopup>()!.ExpSlider.value);
    }

    [Fact]
    public void Badge_and_profile_allocate_nothing_while_nothing_changes()
    {
        using var f = new GameFixture();
        f.Player(8, 40f, 1000f).ToMainScreen();
        f.Gm.ProfilePopup.SetActive(true);
        // One frame with the popup open lets its texts be built before the baseline is read.
        f.Step();
        var badge = f.Scene.Find("ClickProfilePopup")!.GetComponent<Profile>()!;
        var view = f.Gm.ProfilePopup.GetComponent<ProfilePopup>()!;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            // Calling Update directly keeps the rest of the frame out of the measurement.
            badge.Update();
            view.Update();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
