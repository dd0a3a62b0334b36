/*
 * Exercises the keyring rules: rewards for taps, buying with red stars, wearing one at a time, and
 * the rows shown in the bag. The tests start a game session through the fixture, drive it by
 * calling the manager or by clicking objects by name, then compare its fields with what is active
 * on screen. Ownership lives in HaveKeyring and the worn index in setKeyring, where -1 means none,
 * and the objects in the keyring array must follow both. Where a click or a bag row is involved,
 * frames have to be stepped before the result is read.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Daily;
using Moonhook.Game.Economy.Keyrings;
using Moonhook.Game.Languages;
using Moonhook.Game.Shell;
using Moonhook.Tests.Daily;

namespace Moonhook.Tests.Keyrings;

[Collection("scene")]
public class KeyringTests
{
    /// <summary>
    /// Ownership and the worn index are set together in the setup callback, because a keyring that
    /// is not owned cannot be worn. The session then has to switch on the matching object itself.
    /// </summary>
    private static Gamemanager Worn(GameFixture f, int keyring = 1) => f.Start(GameFixture.Monday, g =>
    {
        g.firstConnet = true;
        g.lastConTime = g.nowConTime;
        g.HaveKeyring[keyring] = true;
        g.setKeyring = keyring;
    });

    /// <summary>
    /// Walks the tree depth first, a parent before its children, and yields lazily. Nothing here
    /// tests activity, so callers that care about visible objects must filter for themselves.
    /// </summary>
    private static IEnumerable<T> All<T>(GameObject root) where T : class
    {
        if (root.GetComponent<T>() is { } own) yield return own;
        foreach (var child in root.transform.Children)
            foreach (var c in All<T>(child.gameObject)) yield return c;
    }

    // taps (closing the reward popup whenever it opens) → payments, taps counted for the quests
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(10, 2)]
    [InlineData(50, 10)]
    [InlineData(51, 10)]
    [InlineData(70, 10)]
    public void Every_fifth_tap_pays_100_gold_up_to_ten_times_a_day(int taps, int payments)
    {
        using var f = GameFixture.ComingBack();
        var gm = Worn(f);
        int gold = gm.starGold;
        // Counts popup openings separately from payments, so a payment without a popup, or a popup
        // without a payment, fails. For 51 taps both are 10: 51 / 5 gives 10 and the odd tap pays
        // nothing. For 70 taps the division gives 14, but the daily limit holds it at 10, which is
        // 1000 gold.
        int opened = 0;
        for (int i = 0; i < taps; i++)
        {
            gm.ClickKeyring();
            // The popup has to be closed inside the loop: left open, its flag would still be set
            // after the next tap and opened would count the same popup again.
            if (gm.RewardPopup2.activeSelf)
            {
                opened++;
                gm.RewardPopup2.SetActive(false);
                gm.popupSts = false;
            }
        }
        Assert.Equal(gold + 100 * payments, gm.starGold);
        Assert.Equal(payments, opened);
        Assert.Equal(payments, gm.todayKeyReward);
        // Quest counters take each tap, paid or not, so 70 taps give 70 here although only 10
        // payments were made.
        Assert.Equal((taps, taps), (gm.DayQuest[5], gm.AccQuest[2]));
    }

    [Fact]
    public void A_tap_on_the_worn_keyring_counts_and_a_popup_or_a_control_above_it_keeps_it_from_counting()
    {
        using var f = GameFixture.ComingBack();
        var gm = Worn(f);
        var worn = gm.keyring[1];
        Assert.True(worn.activeSelf);
        Assert.Equal(1, gm.keyring.Count(k => k.activeSelf));

        // Clicks through the host by object name instead of calling ClickKeyring, so finding what
        // lies under the pointer is tested too.
        f.Host.Click(worn.name);
        f.Step(2);
        Assert.Equal(1, gm.DayQuest[5]);
        Assert.Equal("Key", worn.GetComponent<Animator>()!.state);

        // With the quest popup open the same click must be swallowed, so the counter stays at the
        // 1 reached above.
        gm.ClickQuestPopup();
        f.Host.Click(worn.name);
        f.Step(2);
        Assert.Equal(1, gm.DayQuest[5]);
    }

    [Fact]
    public void No_main_screen_control_overlaps_the_worn_keyring()
    {
        using var f = GameFixture.ComingBack();
        var gm = Worn(f);
        gm.ClickDailyPopupExit();
        var c = gm.keyring[1].GetComponent<CircleCollider2D>()!;
        var cam = f.Host.Scene.mainCamera!;
        Vector2 centre = cam.WorldToScreenPoint(c.WorldCenter);
        // Turns the collider's radius into screen units by projecting a point one world radius to
        // the right of the centre and measuring how far it lands from the projected centre.
        float r = (cam.WorldToScreenPoint(c.WorldCenter + new Vector2(c.WorldRadius, 0)) - centre).Length();
        foreach (var canvas in new[] { gm.CanvasMain, gm.CanvasMain2 })
            foreach (var button in All<Button>(canvas))
            {
                if (!button.gameObject.activeInHierarchy) continue;
                var rect = button.GetComponent<UiRect>()!;
                // Distance from a point to a rectangle: on each axis, how far the centre lies
                // beyond the half size, with negative values cut to zero. An offset of (50, 10)
                // from a half size of (30, 20) gives (20, -10), then (20, 0), so the gap is 20. A
                // centre inside the rectangle gives 0 and fails.
                Vector2 half = rect.WorldSize / 2, d = Vector2.Abs(centre - rect.Center) - half;
                float gap = Vector2.Max(d, Vector2.Zero).Length();
                Assert.True(gap > r, $"{button.gameObject.name} overlaps the keyring");
            }
    }

    [Theory]
    [InlineData(300, true, 0)]
    [InlineData(299, false, 299)]
    public void A_keyring_costs_300_red_stars(int red, bool bought, int left)
    {
        using var f = GameFixture.ComingBack();
        var gm = f.Start(GameFixture.Monday, g => g.starRed = red);
        gm.BuyKeyring(3);
        Assert.Equal((bought, left), (gm.HaveKeyring[3], gm.starRed));
        Assert.Equal(bought ? [] : [LangMessages.NotEnoughStars], f.Hud.Numbers);
        // Buying does not put the keyring on; wearing is a separate step.
        Assert.Equal(-1, gm.setKeyring);
        // The second purchase tells the two rows apart: after a sale the 1000 stays whole, after a
        // refusal the price is now met and 700 remains.
        gm.starRed = 1000;
        gm.BuyKeyring(3);
        Assert.Equal(bought ? 1000 : 700, gm.starRed);   // an owned keyring is not sold again
    }

    [Fact]
    public void Wearing_one_keyring_hides_the_other_and_taking_it_off_leaves_none_and_a_restart_shows_the_worn_one()
    {
        using var f = GameFixture.ComingBack();
        var gm = f.Start(GameFixture.Monday, g => { g.HaveKeyring[0] = g.HaveKeyring[2] = true; });
        gm.WearKeyring(0);
        gm.WearKeyring(2);
        Assert.Equal([false, false, true, false, false, false], gm.keyring.Select(k => k.activeSelf));
        gm.WearKeyring(4);                                       // not owned
        Assert.Equal(2, gm.setKeyring);
        gm.TakeOffKeyring(2);
        Assert.Equal(-1, gm.setKeyring);
        Assert.All(gm.keyring, k => Assert.False(k.activeSelf));

        gm.WearKeyring(2);
        // This start has no setup callback, so ownership and the worn index must have carried over
        // from the session before.
        gm = f.Start(GameFixture.Monday.AddHours(1));
        Assert.Equal([false, false, true, false, false, false], gm.keyring.Select(k => k.activeSelf));
    }

    [Fact]
    public void The_bag_rows_follow_ownership_and_the_worn_keyring()
    {
        using var f = GameFixture.ComingBack();
        var gm = f.Start(GameFixture.Monday, g => { g.HaveKeyring[1] = true; g.setKeyring = 1; });
        gm.ClickDailyPopupExit();
        gm.ClickMenuPopupPopup();
        f.Step();
        // Sorted by num so that the array index equals the keyring number, whatever order the tree
        // gives.
        var rows = All<KeyringManager>(gm.MenuPopup).OrderBy(r => r.num).ToArray();
        Assert.Equal(6, rows.Length);
        rows[0].transform.parent!.gameObject.SetActive(true);   // the bag's keyring page
        f.Step();
        (bool, bool, bool, bool, bool) Shown(KeyringManager r) =>
            (r.GoldImage.activeSelf, r.BuyButton.activeSelf, r.PayText.activeSelf, r.SetOnButton.activeSelf, r.SetOffButton.activeSelf);
        // Three states are told apart: not owned shows the price image and the buy button; owned
        // and worn shows PayText and the take-off button; owned but not worn shows PayText and the
        // put-on button. The row follows the change only after a frame, hence the step after the
        // click.
        Assert.Equal((true, true, false, false, false), Shown(rows[0]));
        Assert.Equal((false, false, true, false, true), Shown(rows[1]));
        rows[1].ClickSetOffButton();
        f.Step();
        Assert.Equal((false, false, true, true, false), Shown(rows[1]));
    }
}
