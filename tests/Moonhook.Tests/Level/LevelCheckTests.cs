/*
 * Covers the level check that the game runs in each frame: paying for a level with experience,
 * raising the stats, logging the rise and filling the level-up popup. Tests set the player's
 * numbers through the fixture, run frames with Step and then read the game manager, the recorded
 * events or the popup. Rises can happen before the main screen shows, but the popup waits for it,
 * so tests that look at the open popup call ToMainScreen first.
 */
using System.Reflection;
using Moonhook.Engine;
using Moonhook.Game.Effects;

namespace Moonhook.Tests.Level;

/// <summary>
/// Tests in one xUnit collection run one after another, which they need because the running game is
/// reached through a static instance.
/// </summary>
[Collection("scene")]
public class LevelCheckTests
{
    // level, exp, defExp, frames → level, exp, defExp
    [Theory]
    [InlineData(98, 12250f, 12250f, 1, 99, 0f, 12375f)]       // the last level; an exact amount leaves nothing
    [InlineData(99, 1e9f, 12375f, 3, 99, 1e9f, 12375f)]       // the cap: however much experience, no rise
    [InlineData(1, 130f, 125f, 1, 2, 5f, 250f)]               // surplus carries over
    [InlineData(1, 125f, 125f, 1, 2, 0f, 250f)]
    [InlineData(1, 124.9f, 125f, 3, 1, 124.9f, 125f)]         // not quite enough
    [InlineData(1, 700f, 125f, 1, 2, 575f, 250f)]             // one level per frame…
    [InlineData(1, 700f, 125f, 2, 3, 325f, 375f)]
    [InlineData(1, 700f, 125f, 10, 3, 325f, 375f)]            // …until the rest is short of the next
    [InlineData(1, 100f, 100f, 1, 2, 0f, 250f)]               // the next cost follows the level, not the old cost
    public void Experience_buys_one_level_per_frame(int level, float exp, float defExp, int frames,
        int wantLevel, float wantExp, float wantDefExp)
    {
        using var f = new GameFixture();
        f.Player(level, exp, defExp);
        f.Step(frames);
        // With 700 experience at level 1, the first frame pays 125 and leaves 575 with the next
        // cost at 250; the second pays 250 and leaves 325 against 375, so later frames change
        // nothing. The next cost is 125 times the new level.
        Assert.Equal((wantLevel, wantExp, wantDefExp), (f.Gm.level, f.Gm.exp, f.Gm.defExp));
        // Still over the logo: the popup waits for the main screen.
        Assert.Equal(wantLevel != level, f.Gm.LVpopupDue);
        Assert.False(f.Gm.LevelupPopup.activeSelf);
        Assert.Equal(wantLevel - level, f.LevelUps().Length);
    }

    // level before → sensitivity after (from 0.05)
    [Theory]
    [InlineData(9, 0.06f)]
    [InlineData(10, 0.05f)]
    [InlineData(19, 0.06f)]
    [InlineData(20, 0.05f)]
    [InlineData(89, 0.06f)]
    public void Sensitivity_rises_only_on_reaching_a_tenth_level(int level, float want)
    {
        using var f = new GameFixture();
        // Exactly the cost of one level, so a single frame gives a single rise. Sensitivity gains
        // 0.01 when the new level divides by ten: 9 to 10 gives 0.06, 10 to 11 leaves 0.05.
        f.Player(level, 125f * level, 125f * level, sensitivity: 0.05f);
        f.Step();
        Assert.Equal(level + 1, f.Gm.level);
        Assert.Equal(want, f.Gm.mySensitivy);
    }

    [Fact]
    public void Every_stat_takes_its_step_back_on_three_decimals()
    {
        using var f = new GameFixture();
        f.Player(3, 375f, 375f, gravity: 0.02f, lose: 0.49f, get: 0.02f, red: 0.1f);
        f.Step();

        // 0.1f + 0.02f in floats lands one step above the float nearest 0.12; the rule stores the latter.
        float plainSum = 0.1f;
        plainSum += 0.02f;
        // Proves that the exact comparison below can tell a rounded step from a plain float
        // addition.
        Assert.NotEqual(0.12f, plainSum);
        Assert.Equal(0.12f, f.Gm.myRed);
        Assert.Equal((0.03f, 0.485f, 0.03f, 0f), (f.Gm.myGravity, f.Gm.myLose, f.Gm.myGet, f.Gm.mySensitivy));
    }

    [Fact]
    public void Climbing_from_1_to_99_ends_on_exact_stats_and_logs_every_level()
    {
        using var f = new GameFixture();
        // 125 × (1 + 2 + … + 98) buys every level; 7 more stay as experience at the cap.
        f.Player(1, 125f * 98 * 99 / 2 + 7f, 125f);
        f.Step(120);

        // 98 frames are enough at one level each, and the remaining 22 run at the cap. The stats
        // follow from 98 rises: 98 × 0.01 = 0.98, 98 × 0.02 = 1.96 and 0.5 − 98 × 0.005 = 0.01,
        // while sensitivity moves only at 10, 20 … 90, nine times.
        Assert.Equal(99, f.Gm.level);
        Assert.Equal(7f, f.Gm.exp);
        // Unrounded float steps would drift (0.98 would come out as 0.9799994); each one is rounded back.
        Assert.Equal((0.98f, 0.09f, 0.01f, 0.98f, 1.96f), (f.Gm.myGravity, f.Gm.mySensitivy, f.Gm.myLose, f.Gm.myGet, f.Gm.myRed));
        Assert.Equal(Enumerable.Range(2, 98).Select(l => "level=" + l), f.LevelUps());
    }

    [Fact]
    public void Reaching_level_5_fills_the_popup_with_before_and_after_and_logs_it()
    {
        using var f = new GameFixture();
        f.Player(4, 500f, 500f, gravity: 0.03f, sensitivity: 0f, lose: 0.485f, get: 0.03f, red: 0.06f);
        f.Step();

        Assert.Equal(["level=5"], f.LevelUps());
        // Each stat has its own scale: gravity 0.03 reads +3 and lose 0.485 reads 48.5%, but red
        // is multiplied by ten only, so 0.06 reads 0.6%. The last entry is the level.
        Assert.Equal(["+3", "+0", "48.5%", "3%", "0.6%", "4"], f.Gm.befLevelText.Select(l => l.text));
        Assert.Equal(["+4", "+0", "48%", "4%", "0.8%", "5"], f.Gm.aftLevelText.Select(l => l.text));
        Assert.Equal(("level_badge_01", "level_badge_02"), (f.Gm.befLevelImage.sprite, f.Gm.aftLevelImage.sprite));
        Assert.False(f.Gm.paticleManager!.IsOn(PaticleManager.Firework1));

        f.ToMainScreen();
        Assert.True(f.Gm.LevelupPopup.activeSelf);
        Assert.True(f.Gm.paticleManager!.IsOn(PaticleManager.Firework1));
    }

    [Fact]
    public void Sensitivity_reads_in_hundredths_in_the_popup()
    {
        using var f = new GameFixture();
        f.Player(9, 1125f, 1125f, sensitivity: 0.03f);
        f.Step();
        Assert.Equal(("+3", "+4"), (f.Gm.befLevelText[1].text, f.Gm.aftLevelText[1].text));
    }

    [Fact]
    public void A_later_rise_refills_the_open_popup()
    {
        using var f = new GameFixture();
        f.Player(1, 0f, 125f).ToMainScreen();
        f.Gm.exp = 700f;
        f.Step(2);
        Assert.True(f.Gm.LevelupPopup.activeSelf);
        Assert.Equal(("2", "3"), (f.Gm.befLevelText[5].text, f.Gm.aftLevelText[5].text));
    }

    [Fact]
    public void The_popup_hides_the_start_button_until_its_button_closes_it()
    {
        using var f = new GameFixture();
        f.Player(1, 0f, 125f).ToMainScreen();
        Assert.True(f.Gm.StartButton.activeSelf);

        f.Gm.exp = 125f;
        f.Step(2);
        Assert.False(f.Gm.StartButton.activeSelf);
        Assert.False(f.Gm.popupSts);

        f.Host.Click("ClickLevelupPopupExit");
        Assert.False(f.Gm.LevelupPopup.activeSelf);
        Assert.False(f.Gm.LVpopupSts);
        Assert.False(f.Gm.paticleManager!.IsOn(PaticleManager.Firework1));
        f.Step();
        Assert.True(f.Gm.StartButton.activeSelf);
    }

    [Fact]
    public void No_level_is_taken_during_the_tutorial()
    {
        using var f = new GameFixture();
        // Tutorial is true once the tutorial is done, so false means it is still running. The 500
        // would cover the cost of 125, which leaves the tutorial as the only thing holding the
        // level back.
        f.Gm.Tutorial = false;
        f.Player(1, 500f, 125f);
        f.Step(10);
        Assert.Equal((1, 500f), (f.Gm.level, f.Gm.exp));
    }

    [Fact]
    public void The_check_allocates_nothing_when_no_level_is_due()
    {
        using var f = new GameFixture();
        f.Player(7, 10f, 875f);
        f.Step();
        // LevelCheck is private and looked up by name, so renaming it breaks this test at run
        // time, not at compile time. A typed delegate avoids the allocations that a reflective
        // Invoke could add to the count.
        var check = typeof(Moonhook.Game.Shell.Gamemanager).GetMethod("LevelCheck", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate<Action>(f.Gm);
        // The first call takes any one-time allocations before the baseline is read.
        check();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) check();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(7, f.Gm.level);
    }
}
