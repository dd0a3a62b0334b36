/*
 * Tests the planet draws: their odds, prices, result popups and reveal scene, and the checks on
 * the table behind them. The odds test calls the bare draw methods, which return a planet number,
 * while the others buy through GachaPlay1, GachaPlay10 and NoneGachaPlay, which also take stars,
 * count planets and open popups. In those calls 1 means gold and 2 red, and 3, 4 and 5 stand for
 * the fixed grades C, B and A. EconomyGame supplies the main screen with recorded events and
 * sounds; the reveal runs on game time, so its tests have to step through it.
 */
using MathNet.Numerics.Distributions;
using Moonhook.Engine;
using Moonhook.Game.Economy.Gacha;
using Moonhook.Game.Shell;
using Xunit.Abstractions;

namespace Moonhook.Tests.Rewards;

[Collection("scene")]
public class GachaTests(ITestOutputHelper output)
{
    private const int Draws = 1_000_000;
    /// <summary>
    /// A correct table would exceed a bound about once in a million seeds. As the seeds are fixed,
    /// a case that passes goes on passing until the draws or the table change.
    /// </summary>
    private const double Confidence = 1 - 1e-6;

    /// <summary>
    /// A million seeded draws per table: the three bands take 60/30/10 % and every planet its even share
    /// of its band, both by a chi-square bound at 1 − 10⁻⁶; nothing outside the table comes up; both ends of
    /// every band do.
    /// </summary>
    [Theory]
    [InlineData("gold", 101, new[] { 0, 20, 35, 45 }, new[] { 0.6, 0.3, 0.1 })]
    [InlineData("red", 102, new[] { 20, 35, 45, 50 }, new[] { 0.6, 0.3, 0.1 })]
    [InlineData("fixed 3", 103, new[] { 0, 20 }, new[] { 1.0 })]
    [InlineData("fixed 4", 104, new[] { 20, 35 }, new[] { 1.0 })]
    [InlineData("fixed 5", 105, new[] { 35, 45 }, new[] { 1.0 })]
    public void Draws_follow_their_table(string table, int seed, int[] bandStarts, double[] shares)
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        // Seeded only once the main screen is reached, so random numbers used up by the start do
        // not shift the sequence.
        gm.scene.services.random.Reseed(seed);
        // For the fixed tables the grade is the last character of the name: "fixed 3" gives '3' -
        // '0' = 3.
        Func<int> draw = table switch
        {
            "gold" => gm.GachaPlayW,
            "red" => gm.GachaPlayR,
            _ => () => gm.NoneGachaPlayR(table[^1] - '0'),
        };
        var counts = new long[GameContent.PlanetCount];
        for (int i = 0; i < Draws; i++)
        {
            int p = draw();
            // Checked before the number is used as an index, so a bad draw fails with its value
            // and not with an index exception.
            Assert.InRange(p, 0, GameContent.PlanetCount - 1);
            counts[p]++;
        }
        // bandStarts has one entry more than shares, the end of the last band. Gold gives lo 0 and
        // hi 44, so planets 45 to 49 must never come up.
        int lo = bandStarts[0], hi = bandStarts[^1] - 1;
        for (int p = 0; p < counts.Length; p++)
            if (p < lo || p > hi) Assert.True(counts[p] == 0, $"{table}: planet {p} is outside the table but came up {counts[p]} times");

        var bandCounts = new long[shares.Length];
        double perPlanet = 0;
        for (int b = 0; b < shares.Length; b++)
        {
            int from = bandStarts[b], to = bandStarts[b + 1] - 1;
            // An off-by-one at the edge of a band would show as a count of zero here.
            Assert.True(counts[from] > 0 && counts[to] > 0, $"{table}: an end of band {from}..{to} never came up");
            for (int p = from; p <= to; p++) bandCounts[b] += counts[p];
            // For gold, 1,000,000 × 0.6 / 20 gives 30,000 draws for each planet of the first band,
            // then 300,000 / 15 = 20,000 and 100,000 / 10 = 10,000.
            double expected = Draws * shares[b] / (to - from + 1);
            for (int p = from; p <= to; p++) perPlanet += Sq(counts[p] - expected) / expected;
        }
        int planets = hi - lo + 1;
        // The counts must add up to Draws, which takes away one degree of freedom: 45 gold planets
        // leave 44.
        double perPlanetBound = ChiSquared.InvCDF(planets - 1, Confidence);
        Assert.True(perPlanet < perPlanetBound, $"{table}: per-planet chi-square {perPlanet:F2} over its bound {perPlanetBound:F2}");
        string bandReport = "";
        // A single band takes all draws, so there is no split to test and no degree of freedom
        // left for a bound.
        if (shares.Length > 1)
        {
            double bands = 0;
            // Tested apart from the planets: a small shift between whole bands could hide in a sum
            // with some forty degrees of freedom but stands out in one with two.
            for (int b = 0; b < shares.Length; b++) bands += Sq(bandCounts[b] - Draws * shares[b]) / (Draws * shares[b]);
            double bandBound = ChiSquared.InvCDF(shares.Length - 1, Confidence);
            Assert.True(bands < bandBound, $"{table}: band chi-square {bands:F2} over its bound {bandBound:F2}");
            bandReport = $"bands {string.Join(" / ", bandCounts.Select(c => (100.0 * c / Draws).ToString("F3")))} %, " +
                         $"chi-square {bands:F2} (df {shares.Length - 1}, bound {bandBound:F2}); ";
        }
        output.WriteLine($"{table}: {bandReport}per planet chi-square {perPlanet:F2} (df {planets - 1}, bound {perPlanetBound:F2})");
    }

    private static double Sq(double x) => x * x;

    /// <summary>Each draw kind at its price and one star below it, one table of cases.</summary>
    [Theory]
    [InlineData("single gold", 100, 0)]
    [InlineData("single red", 0, 10)]
    [InlineData("ten gold", 1000, 0)]
    [InlineData("ten red", 0, 100)]
    [InlineData("C", 500, 0)]
    [InlineData("B", 1500, 0)]
    [InlineData("A", 0, 150)]
    public void A_draw_takes_exactly_its_price_and_one_star_less_is_refused_with_nothing_changed(string kind, int gold, int red)
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        // The last arm catches "A", the only kind left.
        Action buy = kind switch
        {
            "single gold" => () => gm.GachaPlay1(1),
            "single red" => () => gm.GachaPlay1(2),
            "ten gold" => () => gm.GachaPlay10(1),
            "ten red" => () => gm.GachaPlay10(2),
            "C" => () => gm.NoneGachaPlay(3),
            "B" => () => gm.NoneGachaPlay(4),
            _ => () => gm.NoneGachaPlay(5),
        };
        // Only "C", "B" and "A" are one character long.
        bool fixedGrade = kind.Length == 1;

        // The currency that a kind does not use has price 0 and stays at 0 instead of becoming -1.
        gm.starGold = Math.Max(0, gold - 1); gm.starRed = Math.Max(0, red - 1);
        var before = Snapshot(gm);
        int shownBefore = gm.HudTexts.Showing;
        buy();
        Assert.Equal(before, Snapshot(gm));
        Assert.Empty(e.Events);
        // The refusal has to be visible: one more text is showing than before, and the last one
        // gives the reason.
        Assert.Equal(shownBefore + 1, gm.HudTexts.Showing);
        Assert.Equal("Not enough stars.", gm.HudTexts.Copies.Last(c => c.showing).getText);

        // Exactly the price, so both balances must come out at 0; a price of one star more would
        // be refused, one less would leave a star.
        gm.starGold = gold; gm.starRed = red;
        int planets = gm.pCnt.Sum(), day6 = gm.DayQuest[6], acc4 = gm.AccQuest[4];
        buy();
        Assert.Equal((0, 0), (gm.starGold, gm.starRed));
        // The fixed grades give ten planets as well; only the two "single" kinds give one.
        Assert.Equal(planets + (kind.StartsWith("single") ? 1 : 10), gm.pCnt.Sum());
        Assert.True(gm.popupSts);
        Assert.Equal(kind.StartsWith("single"), gm.GachaPopup1.activeSelf);
        Assert.Equal(!kind.StartsWith("single"), gm.GachaPopup2.activeSelf);
        Assert.Equal(!fixedGrade, gm.GachaBackgroundPopup.activeSelf);
        // A draw of fixed grade skips the reveal scene, the quest counters and the analytics
        // event, and ends with another sound.
        Assert.Equal(fixedGrade ? 0 : 1, gm.DayQuest[6] - day6);
        Assert.Equal(fixedGrade ? 0 : 1, gm.AccQuest[4] - acc4);
        Assert.Equal(fixedGrade ? 0 : 1, e.Events.Count());
        Assert.Equal(fixedGrade ? "REWARD" : "BUY", e.Played.Last());
    }

    /// <summary>
    /// Tuples compare by value, so one Assert.Equal covers the balances, counters and popups
    /// together. The arrays go in as sums because as members they would compare by reference.
    /// </summary>
    private static (int, int, int, int, int, bool, bool, bool, bool) Snapshot(Gamemanager gm) =>
        (gm.starGold, gm.starRed, gm.pCnt.Sum(), gm.DayQuest.Sum(), gm.AccQuest.Sum(), gm.popupSts, gm.GachaPopup1.activeSelf,
         gm.GachaPopup2.activeSelf, gm.GachaBackgroundPopup.activeSelf);

    [Fact]
    public void A_ten_fold_draw_counts_every_planet_it_shows_repeats_included()
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        gm.starGold = 1_000_000;
        // pCnt is changed in place, so without a clone the old counts would move along with the
        // new ones.
        var before = (int[])gm.pCnt.Clone();
        int day6 = gm.DayQuest[6];
        bool repeated = false;
        for (int round = 0; round < 20; round++)
        {
            var start = (int[])gm.pCnt.Clone();
            gm.GachaPlay10(1);
            var shown = gm.gachaPopup2.num;
            Assert.Equal(10, shown.Length);
            // Each planet must gain as many as the popup shows of it: one shown twice counts 2,
            // one not shown 0.
            for (int p = 0; p < gm.pCnt.Length; p++) Assert.Equal(shown.Count(s => s == p), gm.pCnt[p] - start[p]);
            repeated |= shown.Distinct().Count() < shown.Length;
            for (int i = 0; i < 10; i++) Assert.Equal(gm.pSprite[shown[i]], gm.gachaPopup2.gachaImage[i].image.sprite);
        }
        // Even with equal odds, ten draws from 45 planets are free of repeats only about one time
        // in three, so twenty such rounds in a row are next to impossible.
        Assert.True(repeated, "twenty ten-fold gold draws over 45 planets should repeat a planet");
        Assert.Equal(before.Sum() + 200, gm.pCnt.Sum());
        // A ten-fold draw moves the daily quest by one, not by ten.
        Assert.Equal(20, gm.DayQuest[6] - day6);
    }

    [Fact]
    public void The_reveal_comes_after_two_and_a_half_seconds_and_closing_before_cancels_it()
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        var bg = gm.gachaBackground;
        gm.starRed = 1000;
        gm.GachaPlay10(2);
        // exit2Obj closes the scene during the wait, and exitObj takes its place at the reveal.
        Assert.True(bg.exit2Obj.activeSelf && bg.gachaRabbitObj.activeSelf);
        Assert.Equal(1, bg.gachaRabbit.GetComponent<Animator>()!.GetInteger("Anim"));
        // Two and a half seconds are 150 frames at 60 a second: nothing may show at 140, and all
        // must show at 160.
        e.Step(140);
        Assert.False(bg.star2Obj.activeSelf || bg.exitObj.activeSelf);
        e.Step(20);
        Assert.True(bg.star2Obj.activeSelf && bg.exitObj.activeSelf);
        // starObj stays dark because this was a red draw, whose star is star2Obj.
        Assert.False(bg.exit2Obj.activeSelf || bg.starObj.activeSelf);
        e.Host.Click("exitObj");
        e.Step(2);
        Assert.False(gm.GachaBackgroundPopup.activeSelf);
        Assert.True(gm.GachaPopup2.activeSelf);

        // Skipped before the reveal: the star never shows, and the next scene starts at rest.
        gm.GachaPlay1(2);
        e.Step(60);
        e.Host.Click("exit2Obj");
        // 60 + 200 frames lie well past the reveal at 150, so a wait that was not cancelled would
        // have shown its star by now.
        e.Step(200);
        Assert.False(gm.GachaBackgroundPopup.activeSelf || bg.star2Obj.activeSelf || bg.exitObj.activeSelf);
        Assert.Equal(0, bg.gachaRabbit.GetComponent<Animator>()!.GetInteger("Anim"));
        gm.GachaPopup1.SetActive(false);
        gm.GachaPlay1(1);
        // Sixty frames are too few for this draw's own reveal, so a star lit here would be left
        // over from the skipped scene.
        e.Step(60);
        Assert.False(bg.starObj.activeSelf || bg.star2Obj.activeSelf);
    }

    [Fact]
    public void The_back_key_closes_the_results_and_the_draw_scene_over_them()
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        // With the shop open underneath, one press of the back key must close both the scene and
        // the results but leave the shop and its popup flag.
        gm.ClickShopPopup();
        gm.starRed = 100;
        gm.GachaPlay10(2);
        e.Step(30);
        e.Host.BackKey();
        e.Step(2);
        Assert.False(gm.GachaPopup2.activeSelf || gm.GachaBackgroundPopup.activeSelf);
        Assert.True(gm.ShopPopup.activeSelf && gm.popupSts);
        // Long enough for the reveal to have come if the back key had not cancelled it.
        e.Step(200);
        Assert.False(gm.gachaBackground.star2Obj.activeSelf);
    }

    [Fact]
    public void The_draw_scene_takes_the_touches_above_the_results()
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        gm.starGold = 100;
        gm.GachaPlay1(1);
        e.Step();
        int gold = gm.starGold;
        // The re-draw button lies beneath the scene: a press there must not buy again.
        var redraw = gm.GachaPopup1.transform.Find("Panel")!.Find("ClickReButton1")!.gameObject;
        // The tap goes to a place on the screen and not to a named object, so whatever lies on top
        // there receives it.
        e.Host.Tap(Moonhook.Engine.ScriptPlayer.ScreenCentre(redraw)!.Value);
        e.Step(2);
        Assert.Equal(gold, gm.starGold);
        Assert.True(gm.GachaBackgroundPopup.activeSelf);
    }

    /// <summary>
    /// The planets on both sides of each grade limit: frame 0 up to 19, frame 1 from 20 to 34,
    /// frame 2 from 35 to 44, frame 3 from 45.
    /// </summary>
    [Theory]
    [InlineData(19, 0)]
    [InlineData(20, 1)]
    [InlineData(34, 1)]
    [InlineData(35, 2)]
    [InlineData(44, 2)]
    [InlineData(45, 3)]
    public void A_result_is_framed_by_its_grade(int planet, int frame)
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        // No draw is made here, so the test sets the type and opens the popup itself. Type 1,
        // gold, is what lights Star1 and not Star2.
        gm.gachaPopup.type = 1;
        gm.GachaPopup1.SetActive(true);
        gm.gachaPopup.CreateBtn(planet);
        e.Step();
        Assert.Equal(gm.gachaPopup.gachaImage.sprite[frame], gm.gachaPopup.gachaImage.bImage.sprite);
        Assert.Equal(gm.pSprite[planet], gm.gachaPopup.gachaImage.image.sprite);
        Assert.True(gm.gachaPopup.Star1.activeSelf);
        Assert.False(gm.gachaPopup.Star2.activeSelf);
    }

    [Fact]
    public void The_exits_close_their_results_and_leave_the_popup_flag_to_the_shop()
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        // Enough for both draws, 100 + 1000, so both result popups are open before the exits are
        // pressed.
        gm.starGold = 2000;
        gm.GachaPlay1(1);
        gm.GachaPlay10(1);
        Assert.True(gm.paticleManager!.IsOn(1));
        gm.ClickGachaPlay1Exit();
        gm.ClickGachaPlay2Exit();
        Assert.False(gm.GachaPopup1.activeSelf || gm.GachaPopup2.activeSelf || gm.paticleManager.IsOn(1));
        // The exits leave the flag on, since the results normally lie over the shop, which is
        // still open.
        Assert.True(gm.popupSts);
    }

    [Fact]
    public void A_draw_kind_without_a_grade_does_nothing()
    {
        using var e = new GameFixture().ToBareMainScreen();
        var gm = e.Gm;
        // Plenty of stars, so a refusal can only be due to the kind.
        gm.starGold = gm.starRed = 100_000;
        var before = Snapshot(gm);
        gm.NoneGachaPlay(6);
        gm.NoneGachaPlay(1);
        Assert.Equal(before, Snapshot(gm));
        Assert.Equal(0, gm.NoneGachaPlayR(2));
    }

    /// <summary>
    /// Against rows that follow from roll 60: an end at 58 leaves roll 59 without a row, and one at
    /// 60 covers roll 60 twice. Planets 15 to 24 cross from grade C into B at 20, and planet 50 is
    /// one past the last, 49.
    /// </summary>
    [Theory]
    [InlineData("""{"rollFrom": 0, "rollTo": 58, "from": 0, "to": 19}""", "roll 59")]
    [InlineData("""{"rollFrom": 0, "rollTo": 60, "from": 0, "to": 19}""", "roll 60")]
    [InlineData("""{"rollFrom": 0, "rollTo": 59, "from": 15, "to": 24}""", "mixes grades")]
    [InlineData("""{"rollFrom": 0, "rollTo": 59, "from": 0, "to": 50}""", "not inside the planets")]
    public void A_draw_table_that_misses_or_repeats_rolls_or_mixes_grades_stops_the_game_with_its_fault(string firstRow, string fault)
    {
        string json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", GachaContent.FileName));
        string good = """{ "rollFrom": 0, "rollTo": 59, "from": 0, "to": 19 }""";
        // Replace changes nothing if the row is not found letter for letter, so an edited table is
        // reported here and not as a missing exception below.
        Assert.Contains(good, json);
        var e = Assert.Throws<GameContentException>(() => GachaContent.Parse(json.Replace(good, firstRow), "gacha.json"));
        Assert.Contains(fault, e.Message);
        Assert.StartsWith("gacha.json", e.Message);
    }
}
