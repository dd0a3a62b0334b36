/*
 * Measures whether the safe variants of the field sprites can be told apart by lightness and by
 * outline. The variants are reached by adding one suffix to a plain name, and the first test ties
 * that suffix, the list of plain names and the catalogue together. Core reduces a sprite to one
 * lightness, optionally after a colour-blind simulation, and Overlap compares two outlines; the
 * tests set limits on both. The last test checks the simulation itself, on which the lightness
 * results depend.
 */
using Moonhook.Assets.Art;
using Moonhook.Assets.Art.Sprites;
using Moonhook.Assets.Art.Vision;
using SkiaSharp;
using Xunit.Abstractions;

namespace Moonhook.Tests.Art;

/// <summary>
/// The colour-blind palette keeps stars and dangers apart by lightness and by shape, as drawn and to
/// eyes without green or red cones.
/// </summary>
public sealed class ColourSafeTests(RenderedArt art, ITestOutputHelper output) : IClassFixture<RenderedArt>
{
    private const string Suffix = ColourSafeSprites.Suffix;
    /// <summary>L* of the night field behind the stars (its middle blue, the lightest part a danger crosses).</summary>
    private static readonly float FieldLightness = ColourVision.Lightness(SKColor.Parse("#1B2A5A"));

    /// <summary>
    /// Plain names; the tests append the suffix where the safe look is meant, so both looks can be
    /// measured from one list.
    /// </summary>
    private static readonly string[] Dangers = [SpriteNames.Enemy(0), SpriteNames.Enemy(1)];
    private static readonly string[] Stars =
        [SpriteNames.StarCoin0, SpriteNames.StarCoin2, SpriteNames.StarGoldSmall, SpriteNames.StarXl1, SpriteNames.StarRed, SpriteNames.StarMember];

    [Fact]
    public void Every_star_and_danger_of_the_field_has_a_safe_look_and_every_safe_look_is_listed()
    {
        var fieldSprites = Enumerable.Range(0, SpriteNames.SingleStarKindCount).Select(SpriteNames.SingleStar)
            .Append(SpriteNames.StarRed).Append(SpriteNames.StarMember).Concat(Dangers);
        Assert.All(fieldSprites, n => Assert.Contains(n, ColourSafeSprites.Plain));
        // Takes the suffix off each safe name in the catalogue. Comparing the result with Plain
        // catches a listed sprite that was not drawn as well as a drawn one that was not listed.
        var drawn = art.Catalog.Names.Where(n => n.EndsWith(Suffix, StringComparison.Ordinal)).Select(n => n[..^Suffix.Length]);
        Assert.Equal(ColourSafeSprites.Plain.Order(), drawn.Order());
        // Size and slice border must match the plain sprite, so exchanging one for the other does
        // not alter the layout.
        Assert.All(ColourSafeSprites.Plain, n => Assert.Equal(art.Catalog.Describe(n), art.Catalog.Describe(n + Suffix)));
        // The game and the art each hold their own constant for the suffix; if they differed, the
        // game would ask for names the catalogue does not have.
        Assert.Equal(Moonhook.Game.Access.AccessApply.ColourSafeSuffix, Suffix);
    }

    /// <summary>Median L* of the opaque pixels in the middle of a sprite, in a view.</summary>
    private float Core(string name, VisionKind? view)
    {
        var img = art.Images[name];
        var values = new List<float>();
        // Keeps to the middle 40 percent in both directions: rows 30 to 69 of a sprite 100 high.
        // Outlines and glow near the border stay out of the measure.
        for (int y = img.Height * 3 / 10; y < img.Height * 7 / 10; y++)
        for (int x = img.Width * 3 / 10; x < img.Width * 7 / 10; x++)
        {
            int i = (y * img.Width + x) * 4;
            // Translucent pixels would mix with the background on screen, so their own colour says
            // little about what is seen.
            if (img.Rgba[i + 3] < 250) continue;
            var c = new SKColor(img.Rgba[i], img.Rgba[i + 1], img.Rgba[i + 2]);
            values.Add(ColourVision.Lightness(view is VisionKind k ? ColourVision.Simulate(c, k) : c));
        }
        Assert.True(values.Count > 0, $"{name} has no opaque middle");
        values.Sort();
        // With an even count this takes the upper of the two middle values: the third of four. A
        // few bright or dark details barely move it, unlike an average.
        return values[values.Count / 2];
    }

    /// <summary>
    /// Null is the view as drawn, without simulation. The same limits hold in each view.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(VisionKind.Deuteranopia)]
    [InlineData(VisionKind.Protanopia)]
    public void Safe_dangers_are_darker_than_the_field_and_every_safe_star_far_lighter(VisionKind? view)
    {
        var dangers = Dangers.Select(d => (d, l: Core(d + Suffix, view))).ToList();
        var stars = Stars.Select(s => (s, l: Core(s + Suffix, view))).ToList();
        output.WriteLine($"{view?.ToString() ?? "as drawn"}: field {FieldLightness:0}; " +
            string.Join(", ", dangers.Concat(stars).Select(p => $"{p.Item1} {p.l:0}")) + "; plain looks: " +
            string.Join(", ", Dangers.Concat(Stars).Select(n => $"{n} {Core(n, view):0}")));
        Assert.All(dangers, d => Assert.True(d.l <= FieldLightness + 8, $"{d.d} core L* {d.l:0} is lighter than the field's {FieldLightness:0} + 8"));
        // Each star is compared with each danger, so the darkest star must still be 50 above the
        // lightest danger: with a danger at 25, a star needs at least 75.
        foreach (var s in stars)
        foreach (var d in dangers)
            Assert.True(s.l - d.l >= 50, $"{s.s} (L* {s.l:0}) is within 50 of {d.d} (L* {d.l:0})");
    }

    /// <summary>Share of covered pixels two sprites have in common (intersection over union of their masks).</summary>
    private double Overlap(string a, string b)
    {
        // Both sprites are sampled on one 48 by 48 grid stretched over their own size, so sprites
        // of different sizes can be compared. In a sprite 96 wide, column 10 of the grid reads
        // pixel 20.
        const int grid = 48;
        int both = 0, either = 0;
        var ia = art.Images[a];
        var ib = art.Images[b];
        for (int gy = 0; gy < grid; gy++)
        for (int gx = 0; gx < grid; gx++)
        {
            bool ca = ia.AlphaAt(gx * ia.Width / grid, gy * ia.Height / grid) > 160;
            bool cb = ib.AlphaAt(gx * ib.Width / grid, gy * ib.Height / grid) > 160;
            if (ca && cb) both++;
            if (ca || cb) either++;
        }
        // Two empty masks count as identical, which avoids a division by zero and makes the
        // outline test fail instead of pass.
        return either == 0 ? 1 : both / (double)either;
    }

    [Fact]
    public void Each_kind_keeps_its_own_silhouette()
    {
        // One of each kind: coin, gold, red, and the two dangers.
        string[] kinds = [SpriteNames.StarCoin0, SpriteNames.StarGoldSmall, SpriteNames.StarRed, SpriteNames.Enemy(0), SpriteNames.Enemy(1)];
        for (int i = 0; i < kinds.Length; i++)
        for (int j = i + 1; j < kinds.Length; j++)
        {
            double o = Overlap(kinds[i] + Suffix, kinds[j] + Suffix);
            output.WriteLine($"{kinds[i]} / {kinds[j]}: {o:0.00}");
            // Of 100 grid points covered by either sprite, fewer than 75 may be covered by both.
            Assert.True(o < 0.75, $"{kinds[i]} and {kinds[j]} share {o:P0} of their outline");
        }
    }

    [Fact]
    public void Red_and_green_meet_under_deuteranopia_and_grey_stays_grey()
    {
        var red = ColourVision.Simulate(new SKColor(220, 40, 40), VisionKind.Deuteranopia);
        var green = ColourVision.Simulate(new SKColor(40, 160, 40), VisionKind.Deuteranopia);
        // Red and green differ by 180 + 120 = 300 over these two channels before the simulation
        // and must come within 60 after it.
        Assert.True(Math.Abs(red.Red - green.Red) + Math.Abs(red.Green - green.Green) < 60, $"{red} vs {green}");
        foreach (var kind in new[] { VisionKind.Deuteranopia, VisionKind.Protanopia })
        {
            var grey = ColourVision.Simulate(new SKColor(128, 128, 128, 77), kind);
            // A neutral grey may shift by two levels through rounding, and its alpha must pass
            // through unchanged.
            Assert.InRange(grey.Red, 126, 130);
            Assert.InRange(grey.Blue, 126, 130);
            Assert.Equal(77, grey.Alpha);
        }
    }
}
