/*
 * Checks what happens when stars reach the catch zone: the coins and red stars counted, the limits
 * on catch sounds, the choice between the two zones and the zone's fade-in. Each test starts a
 * fishing game on a chosen planet through GameFixture, feeds stars to the zone with CatchStars,
 * and reads the running totals or the count of sounds played. The last test covers touches on the
 * pause controls, which must not reach the hook.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Fishing.Catch;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Flow;

[Collection("scene")]
public sealed class CatchZoneTests
{
    [Fact]
    public void Ten_coins_in_one_frame_sound_once()
    {
        using var f = new GameFixture(seed: 7);
        f.StartFishing(12);
        f.CatchStars(10, size: 2);
        // Silence must not cost coins: all ten stars of size 2 count, 10 * 2 = 20, though one
        // sound is heard.
        Assert.Equal(20f, f.Gm.tempCoin);
        Assert.Equal(1, f.CountPlayed("COLLECT"));
    }

    [Fact]
    public void A_red_stars_sound_cuts_in_on_a_coin_and_is_never_cut_for_its_window()
    {
        using var f = new GameFixture(seed: 7);
        var gm = f.Gm;
        f.StartFishing(12);

        f.CatchStars(1);
        Assert.Equal(1, f.CountPlayed("COLLECT"));
        // Within the coin's 0.1 s window a red star still sounds.
        f.CatchStars(1, type: 2);
        Assert.Equal(1, f.CountPlayed("COLLECT2"));
        Assert.Equal(1, gm.tempRed);
        int redFrame = f.Host.Frame;

        // Coins and red stars for the next 0.25 s stay silent.
        while ((f.Host.Frame - redFrame) / 60f < 0.25f)
            f.CatchStars(1, type: (f.Host.Frame % 2) * 2);
        Assert.Equal((1, 1), (f.CountPlayed("COLLECT"), f.CountPlayed("COLLECT2")));

        // After 0.3 s the next coin sounds again.
        f.Seconds(0.1f);
        f.CatchStars(1);
        Assert.Equal(2, f.CountPlayed("COLLECT"));
    }

    [Fact]
    public void A_coin_sounds_again_once_its_short_window_has_closed()
    {
        using var f = new GameFixture(seed: 7);
        f.StartFishing(12);
        f.CatchStars(1);
        // Three frames are 0.05 s, which leaves the second coin inside the first one's 0.1 s
        // window.
        f.Step(3);
        f.CatchStars(1);
        Assert.Equal(1, f.CountPlayed("COLLECT"));
        f.Seconds(0.12f);
        f.CatchStars(1);
        Assert.Equal(2, f.CountPlayed("COLLECT"));
    }

    /// <summary>
    /// Grades C and B use needle2, while A and S use the animated needle; the other zone object
    /// must stay off.
    /// </summary>
    [Theory]
    [InlineData(5, "C", false)]
    [InlineData(25, "B", false)]
    [InlineData(40, "A", true)]
    [InlineData(47, "S", true)]
    public void The_planets_grade_chooses_the_zone(int planet, string grade, bool fancy)
    {
        using var f = new GameFixture(seed: 7);
        var gm = f.Gm;
        f.StartFishing(planet);
        Assert.Equal(grade, gm.pType[planet]);
        Assert.Equal(fancy, gm.needleObj.activeSelf);
        Assert.Equal(!fancy, gm.needle2Obj.activeSelf);
        CatchZone zone = fancy ? gm.needle : gm.needle2;
        Assert.Equal(gm.pSprite[planet], zone.sprite);
        Assert.Equal(planet, zone.num);
        Assert.Equal(gm.pSize[planet] + gm.myGravity, gm.NeedleCircle.radius, 4);

        if (fancy) Assert.Equal(planet, gm.needle.anim.GetInteger("anim"));
        f.QuitFromPause();
        f.CloseResultsAndWaitForCredit();
        f.Step();
        // The animation number returns to 0 only after the results are closed and the credit is
        // done, so the next game does not start from the old planet's picture.
        if (fancy) Assert.Equal(0, gm.needle.anim.GetInteger("anim"));
        Assert.Equal(0f, zone.GetComponent<SpriteRenderer>()!.alpha);
    }

    [Fact]
    public void The_zone_catches_while_still_invisible_and_fades_in_after_two_seconds()
    {
        using var f = new GameFixture(seed: 7);
        var gm = f.Gm;
        f.StartFishing(12);
        var picture = f.Zone.GetComponent<SpriteRenderer>()!;
        f.CatchStars(1, size: 3);
        Assert.Equal(3f, gm.tempCoin);
        Assert.Equal(0f, picture.alpha);
        // The fade starts at 2 s, so this looks about a quarter of a second into it and expects
        // roughly half alpha. The further 0.4 s lets it finish at exactly 1.
        f.Seconds(2.25f);
        Assert.InRange(picture.alpha, 0.3f, 0.7f);
        f.Seconds(0.4f);
        Assert.Equal(1f, picture.alpha);
        Assert.True(gm.needle2.show);
    }

    [Fact]
    public void A_star_reaching_the_zone_after_the_end_is_returned_uncounted()
    {
        using var f = new GameFixture(seed: 7);
        var gm = f.Gm;
        f.StartFishing(12);
        // A known total makes a late catch visible: two stars of size 5 would raise it to 20.
        gm.tempCoin = 10f;
        f.QuitFromPause();
        f.Step();
        Assert.Equal(GameStates.Results, gm.gameSts);
        f.CatchStars(2, size: 5);
        f.CatchStars(1, type: 2);
        Assert.Equal((10f, 0), (gm.tempCoin, gm.tempRed));
    }

    [Fact]
    public void Touches_on_controls_never_steer_the_hook()
    {
        using var f = new GameFixture(seed: 7);
        var gm = f.Gm;
        f.StartFishing(12);
        f.Host.RunUntil(() => gm.PauseButton.activeInHierarchy, 400, "pause button");

        f.Host.Click("PauseButton");
        Assert.True(gm.PausePopup.activeSelf);
        f.Host.Click("ClosePausePopup");
        // The swing has not begun yet, so a click that leaked through to the sky would have
        // started it.
        Assert.False(gm.point.start);

        f.Host.Tap(new Vector2(540, 1300));
        Assert.True(gm.point.start);
        bool left = gm.point.left;
        f.Host.Click("PauseButton");
        f.Host.Click("ClosePausePopup");
        f.Seconds(1f);
        // The direction noted before the clicks must still hold a second later, so neither click
        // was taken as a steering touch.
        Assert.Equal(left, gm.point.left);
        Assert.True(gm.point.angleUp);
    }
}
