/*
 * Checks the label, grade frame and planet picture of a button in the planet choice. CountText is
 * tested alone around its switch from digits to +999, then through buttons built in a running
 * scene.
 */
using Moonhook.Game.Planets;

namespace Moonhook.Tests.Planets;

[Collection("scene")]
public sealed class PlanetButtonTests
{
    [Theory]
    [InlineData(1, "1")]
    [InlineData(998, "998")]
    [InlineData(999, "+999")]
    [InlineData(1000, "+999")]
    [InlineData(int.MaxValue, "+999")]
    public void Counts_from_999_read_plus_999(int count, string shown) => Assert.Equal(shown, PlanetButton.CountText(count));

    [Theory]
    [InlineData(3, 7, "7", "grade_frame_c")]
    [InlineData(25, 999, "+999", "grade_frame_b")]
    [InlineData(44, 998, "998", "grade_frame_a")]
    [InlineData(49, 1200, "+999", "grade_frame_s")]
    public void A_button_shows_its_count_its_grade_frame_and_its_planet(int planet, int count, string shown, string frame)
    {
        // The counts are given before the opening, because the strip builds its buttons from the
        // planets held at that moment.
        using var f = new GameFixture().ToMainScreen().Own((planet, count)).OpenPlanetChoice();
        var b = f.PlanetButton(planet);
        Assert.Equal(shown, b.cntText.text);
        Assert.Equal(frame, b.bImage.sprite);
        Assert.Equal(f.Gm.pSprite[planet], b.image.sprite);
        // The index is padded to two digits, so planet 3 needs the sprite planet_03.
        Assert.Equal($"planet_{planet:00}", b.image.sprite);
        Assert.False(b.selectImage.activeSelf);
    }
}
