/*
 * Checks how the current constellation fills with coins, completes and hands over to the next. The
 * threshold class tests the plain arithmetic of Lumicle.Threshold without a scene. The filling
 * class sets counts on the current Lumicle or on the game manager, lets frames run, and reads
 * stars, fades, experience, flags and the counting bar.
 */
using System.Numerics;
using Moonhook.Game.Sky;
using Xunit;

namespace Moonhook.Tests.Sky;

public class StarThresholdTests
{
    /// <summary>
    /// The share is a whole-number division: 100 / 7 = 14, so star j lights at 14 * (j + 1). The
    /// last star takes the total itself, 100 and not 98, so the rounding loss never completes a
    /// drawing early.
    /// </summary>
    [Theory]
    [InlineData(100, 7, new[] { 14, 28, 42, 56, 70, 84, 100 })]
    [InlineData(100, 8, new[] { 12, 24, 36, 48, 60, 72, 84, 100 })]
    // Fewer coins than stars: the share is 0, so all but the last light at once.
    [InlineData(5, 7, new[] { 0, 0, 0, 0, 0, 0, 5 })]
    public void Stars_light_at_equal_shares_and_the_last_at_the_total(int total, int stars, int[] expected)
    {
        var got = new int[stars];
        for (int j = 0; j < stars; j++) got[j] = Lumicle.Threshold(total, stars, j);
        Assert.Equal(expected, got);
    }
}

[Collection("scene")]
public class ConstellationFillingTests
{
    // Constellation 0 has 8 stars; with a total of 100 they light at 12, 24, … 84 and 100.
    [Theory]
    [InlineData(100, 0, 0)]
    [InlineData(100, 11, 0)]
    [InlineData(100, 12, 1)]
    [InlineData(100, 50, 4)]
    [InlineData(100, 99, 7)]
    [InlineData(5, 0, 7)]
    [InlineData(5, 4, 7)]
    public void The_current_constellation_lights_its_stars_by_its_count(int total, int count, int lit)
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        var l = f.Current;
        // A total of 5 over 8 stars gives a share of 0: seven stars light at a count of 0 and the
        // eighth waits for 5, which is why both small rows expect 7.
        l.totCnt = total;
        l.curCnt = count;
        f.Step();
        Assert.Equal(lit, f.LitStars(l));
        // The counts in the rows all stay below their totals, so the completion must not have
        // begun.
        Assert.False(l.showLine);
    }

    [Fact]
    public void A_constellation_starts_with_hidden_stars_a_faint_drawing_and_no_picture()
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        var l = f.Current;
        Assert.Equal(0, f.LitStars(l));
        Assert.Equal(0.1f, l.lineDisplay.alpha, 3);
        Assert.Equal(0f, l.pictureDisplay.alpha);
        Assert.Equal(8, l.Star.Length);
        for (int i = 1; i < f.Gm.lumicles.Length; i++) Assert.False(f.Gm.lumicles[i].gameObject.activeSelf);
    }

    [Fact]
    public void The_completion_fades_lines_then_picture_holds_then_shrinks_and_completes_in_order()
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        f.HoldSkyPaths();
        var gm = f.Gm;
        var l = f.Current;
        float exp0 = gm.exp;
        l.curCnt = l.totCnt;
        gm.CScurCnt[0] = l.totCnt;

        // The checks fall at 1.0, 2.1, 2.8, 4.3 and 4.7 s. The lines fade in over about 2 s, the
        // picture follows, and the shrinking starts at about 2 + 2.5 = 4.5 s, between the last
        // two.
        f.Seconds(1f);
        Assert.InRange(l.lineDisplay.alpha, 0.45f, 0.55f);
        Assert.Equal(0f, l.pictureDisplay.alpha);
        f.Seconds(1.1f);
        Assert.True(l.showLine);
        Assert.True(l.pictureDisplay.alpha > 0f);
        f.Seconds(0.7f);
        Assert.True(l.showImage);
        f.Seconds(1.5f);
        Assert.Equal(Vector2.One, l.transform.localScale); // still holding: 2.5 s from the end of the lines
        f.Seconds(0.4f);
        Assert.True(l.transform.localScale.X < 1f);
        // The flag and the current number change only once the shrinking is over, so a
        // constellation still on its way out counts as unfinished.
        Assert.False(gm.CSsts[0]);
        Assert.Equal(0, gm.curLumicleNum);

        f.Host.RunUntil(() => gm.curLumicleNum == 1, 200, "completion");
        Assert.Equal(exp0 + 100f, gm.exp);
        Assert.True(gm.CSsts[0]);
        Assert.True(l.sts);
        Assert.True(l.popupOpen);
        Assert.True(gm.RedDot[0].activeSelf);
        Assert.False(l.gameObject.activeSelf);
        // The next constellation is shown by a later frame, not by the completion itself.
        f.Step();
        Assert.True(gm.lumicles[1].gameObject.activeSelf);
        Assert.Equal(0, f.LitStars(gm.lumicles[1]));
        Assert.Equal("Cassiopeia", gm.TextNowLumicle.text);
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(4, 500)]
    public void Completing_a_constellation_adds_its_number_times_100_plus_100_experience(int number, int gained)
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        f.HoldSkyPaths();
        var gm = f.Gm;
        // The earlier constellations are marked complete to match the jump in curLumicleNum.
        // Number 4 then earns 4 * 100 + 100 = 500.
        for (int i = 0; i < number; i++) f.MarkComplete(i);
        gm.curLumicleNum = number;
        f.Step();
        float exp0 = gm.exp;
        f.Current.curCnt = f.Current.totCnt;
        f.Host.RunUntil(() => gm.curLumicleNum == number + 1, 600, "completion");
        Assert.Equal(exp0 + gained, gm.exp);
    }

    // Positions are in the sky frame; the rise heads for (0, 8) only from y ≤ 7 and x ≥ −0.5.
    [Theory]
    [InlineData(0f, 5f, true)]
    [InlineData(-0.5f, 5f, true)]
    [InlineData(-0.6f, 5f, false)]
    [InlineData(0f, 7.5f, false)]
    public void A_completing_constellation_rises_only_from_the_allowed_region(float x, float y, bool rises)
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        f.HoldSkyPaths();
        var l = f.Current;
        l.transform.localPosition = new Vector2(x, y);
        l.curCnt = l.totCnt;
        // The wait ends when the constellation has shrunk away, which happens in both cases; only
        // the rise depends on the start. The row at x = -0.6 fails the x limit and the one at y =
        // 7.5 the y limit, and both must keep their exact position.
        f.Host.RunUntil(() => l.set1, 600, "shrunk away");
        var p = l.transform.localPosition;
        if (rises) Assert.True(p.Y > y + 0.5f, $"rose only to {p.Y}");
        else Assert.Equal(new Vector2(x, y), p);
        Assert.True(l.transform.localScale.X < Lumicle.GoneScale);
    }

    [Fact]
    public void A_constellation_that_hides_itself_is_shown_again_while_it_is_current()
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        f.Current.gameObject.SetActive(false);
        f.Step();
        Assert.True(f.Current.gameObject.activeSelf);
    }

    [Fact]
    public void With_every_constellation_complete_nothing_is_current_and_the_bar_reads_0_of_0()
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        f.HoldSkyPaths();
        var gm = f.Gm;
        for (int i = 0; i < gm.lumicles.Length; i++) f.MarkComplete(i);
        // One past the last index stands for "nothing current", so lumicles[curLumicleNum] must
        // not be read from here on.
        gm.curLumicleNum = gm.lumicles.Length;
        f.Step(2);
        // The finished state has its own text without spaces, unlike "37 / 100".
        Assert.Equal("0/0", gm.CountingSlider.sliderText.text);
        Assert.Equal(0f, gm.CountingSlider.starBar.fillAmount);
        Assert.Equal("", gm.TextNowLumicle.text);
        foreach (var l in gm.lumicles) Assert.False(l.gameObject.activeSelf);
    }

    // coins gathered → label, bar (the surplus of a big catch is not shown: it never passes on)
    [Theory]
    [InlineData(37, "37 / 100", 0.37f)]
    [InlineData(377, "100 / 100", 1f)]
    public void The_bar_shows_the_current_count_against_its_total(int gathered, string label, float bar)
    {
        using var f = new GameFixture();
        f.ToMainScreen();
        // The count goes in through the game manager and reaches the bar in the next frame. Of 377
        // coins the bar shows 100, so its fill stays at 1.
        f.Gm.CScurCnt[0] = gathered;
        f.Step();
        Assert.Equal(label, f.Gm.CountingSlider.sliderText.text);
        Assert.Equal(bar, f.Gm.CountingSlider.starBar.fillAmount, 4);
    }
}
