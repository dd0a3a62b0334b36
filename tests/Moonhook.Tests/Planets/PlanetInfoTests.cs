/*
 * Tests how the planet info panel turns a planet's gra and sen into lit marks and bar values. The
 * two mark functions are checked alone at their thresholds; SetInfo is then run with the player's
 * own bonuses, and SetInGame with a planet index on the fishing HUD's panel. Lit reads the result
 * back by counting the marks whose sprite is the panel's onImage.
 */
using Moonhook.Game.Planets;

namespace Moonhook.Tests.Planets;

[Collection("scene")]
public sealed class PlanetInfoTests
{
    /// <summary>
    /// The first mark lights at 1 and another at each further half: 2 gives 3 and 3.5 gives all 6.
    /// Values between steps count down to the lower one, so 3.49 stays at 5, and 9 can't pass 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.9f, 0)]
    [InlineData(1f, 1)]
    [InlineData(1.49f, 1)]
    [InlineData(1.5f, 2)]
    [InlineData(1.99f, 2)]
    [InlineData(2f, 3)]
    [InlineData(2.5f, 4)]
    [InlineData(3f, 5)]
    [InlineData(3.49f, 5)]
    [InlineData(3.5f, 6)]
    [InlineData(9f, 6)]
    public void Gravity_marks(float gra, int lit) => Assert.Equal(lit, PlanetInfo.GravityMarks(gra));

    /// <summary>
    /// These are matches and not thresholds: 0.1, 0.3 and 0.5 give 3, 2 and 1 marks, while 0.2 and
    /// even 0.30001 give none.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 3)]
    [InlineData(0.3f, 2)]
    [InlineData(0.5f, 1)]
    [InlineData(0.2f, 0)]
    [InlineData(0.30001f, 0)]
    [InlineData(0f, 0)]
    [InlineData(1f, 0)]
    public void Sensitivity_marks_light_only_for_the_three_planet_delays(float sen, int lit) =>
        Assert.Equal(lit, PlanetInfo.SensitivityMarks(sen));

    /// <summary>
    /// The gravity bars follow gra / 5 and (gra + myGravity) / 5, the sensitivity bars 1 - sen and
    /// 1 - sen + 10 * mySensitivy. In the second row that is 3.5 / 5 = 0.7, 4 / 5 = 0.8, 0.9 and 1.
    /// The last row is the exception: with gra and sen at 0 the bars stay empty whatever the
    /// player's bonuses are.
    /// </summary>
    [Theory]
    // gra, sen, player's gravity and sensitivity -> lit marks and the four bars
    [InlineData(1.5f, 0.2f, 0f, 0f, 2, 0, 0.3f, 0.3f, 0.8f, 0.8f)]
    [InlineData(3.5f, 0.1f, 0.5f, 0.01f, 6, 3, 0.8f, 0.7f, 1f, 0.9f)]
    [InlineData(0.9f, 0.5f, 0f, 0.02f, 0, 1, 0.18f, 0.18f, 0.7f, 0.5f)]
    [InlineData(0f, 0f, 1f, 0.05f, 0, 0, 0f, 0f, 0f, 0f)]
    public void The_panel_lights_its_marks_and_fills_its_bars(float gra, float sen, float myGravity, float mySensitivy,
        int graLit, int senLit, float myGraBar, float graBar, float mySenBar, float senBar)
    {
        using var f = new GameFixture();
        var info = f.Info;
        f.Gm.myGravity = myGravity;
        f.Gm.mySensitivy = mySensitivy;
        info.gra = gra;
        info.sen = sen;
        info.SetInfo();

        Assert.Equal(graLit, Lit(info.grImage, info));
        Assert.Equal(senLit, Lit(info.seImage, info));
        Assert.True(info.grImage.Take(graLit).All(m => m.sprite == info.onImage), "marks light from the first");
        Assert.Equal(myGraBar, info.MyGraSlider.value, 4);
        Assert.Equal(graBar, info.GraSlider.value, 4);
        Assert.Equal(mySenBar, info.MySenSlider.value, 4);
        Assert.Equal(senBar, info.SenSlider.value, 4);
    }

    [Fact]
    public void The_fishing_HUD_panel_shows_a_planet_from_the_tables_and_nothing_for_minus_one()
    {
        using var f = new GameFixture();
        var hud = f.Gm.InGameInfo;
        hud.SetInGame(44);
        Assert.Equal((f.Gm.pName[44], f.Gm.pSize[44], f.Gm.pSpeed[44]), (hud.name.text, hud.gra, hud.sen));
        Assert.Equal(PlanetInfo.GravityMarks(f.Gm.pSize[44]), Lit(hud.grImage, hud));

        hud.SetInGame(-1);
        Assert.Equal(("", 0f, 0f), (hud.name.text, hud.gra, hud.sen));
        Assert.Equal(0, Lit(hud.grImage, hud) + Lit(hud.seImage, hud));
        // The HUD's bars never take a touch: touches there steer the hook.
        Assert.False(hud.MyGraSlider.enabled);
    }

    private static int Lit(Moonhook.Engine.Image[] marks, PlanetInfo info) => marks.Count(m => m.sprite == info.onImage);
}
