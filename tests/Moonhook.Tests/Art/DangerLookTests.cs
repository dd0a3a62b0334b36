using Moonhook.Assets.Art;
using Xunit.Abstractions;

namespace Moonhook.Tests.Art;

/// <summary>
/// Dangers must stand out from the field and from every star by value (light against dark), not by hue
/// alone: a player who does not see red still tells them apart. Measured as lightness (CIE L*) of the
/// sprite laid over the field's own colour.
/// </summary>
public sealed class DangerLookTests : IClassFixture<RenderedArt>
{
    private static readonly (byte R, byte G, byte B) Field = (0x16, 0x1F, 0x4A);
    private readonly RenderedArt _art;
    private readonly ITestOutputHelper _out;

    public DangerLookTests(RenderedArt art, ITestOutputHelper output) { _art = art; _out = output; }

    public static IEnumerable<object[]> Enemies() => Enumerable.Range(0, 2).Select(i => new object[] { SpriteNames.Enemy(i) });

    public static IEnumerable<object[]> Stars() =>
        Enumerable.Range(0, SpriteNames.SingleStarKindCount).Select(SpriteNames.SingleStar)
            .Append(SpriteNames.StarRed).Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(Enemies))]
    public void An_enemy_is_a_dark_heart_in_a_ring_of_light(string name)
    {
        var img = _art.Images[name];
        double rim = RimLightness(img), heart = HeartLightness(img), field = Lightness(Field.R, Field.G, Field.B);
        _out.WriteLine($"{name}: rim {rim:F1}, heart {heart:F1}, field {field:F1}");
        Assert.True(rim >= field + 50, $"{name}: its edge (L* {rim:F1}) hardly stands out from the field (L* {field:F1})");
        Assert.True(heart <= 30, $"{name}: its heart (L* {heart:F1}) is not dark");
    }

    [Theory]
    [MemberData(nameof(Stars))]
    public void A_star_is_light_at_its_middle(string name)
    {
        var img = _art.Images[name];
        double heart = HeartLightness(img);
        _out.WriteLine($"{name}: heart {heart:F1}");
        Assert.True(heart >= 55, $"{name}: its middle (L* {heart:F1}) is as dark as an enemy's");
    }

    /// <summary>Mean lightness of the disc within a fifth of the sprite's half width of its middle.</summary>
    private static double HeartLightness(SpriteImage img)
    {
        double cx = img.Width / 2.0, cy = img.Height / 2.0, r = Math.Min(cx, cy) * 0.2;
        double sum = 0;
        int n = 0;
        for (int y = (int)(cy - r); y <= (int)(cy + r); y++)
        for (int x = (int)(cx - r); x <= (int)(cx + r); x++)
        {
            if ((x - cx) * (x - cx) + (y - cy) * (y - cy) > r * r) continue;
            sum += Over(img, x, y);
            n++;
        }
        return sum / n;
    }

    /// <summary>Mean lightness of the first clearly covered pixel met walking in from the edge, all round.</summary>
    private static double RimLightness(SpriteImage img)
    {
        double cx = img.Width / 2.0, cy = img.Height / 2.0, reach = Math.Min(cx, cy);
        double sum = 0;
        int n = 0;
        for (int k = 0; k < 180; k++)
        {
            double a = k * Math.PI * 2 / 180;
            for (double d = reach - 1; d > 0; d -= 0.5)
            {
                int x = (int)(cx + Math.Cos(a) * d), y = (int)(cy + Math.Sin(a) * d);
                if (img.AlphaAt(x, y) < 160) continue;
                sum += Over(img, x, y);
                n++;
                break;
            }
        }
        return sum / n;
    }

    private static double Over(SpriteImage img, int x, int y)
    {
        int i = (y * img.Width + x) * 4;
        double a = img.Rgba[i + 3] / 255.0;
        return Lightness(img.Rgba[i] * a + Field.R * (1 - a), img.Rgba[i + 1] * a + Field.G * (1 - a), img.Rgba[i + 2] * a + Field.B * (1 - a));
    }

    private static double Lightness(double r, double g, double b)
    {
        static double Lin(double c) { c /= 255; return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4); }
        double yl = 0.2126 * Lin(r) + 0.7152 * Lin(g) + 0.0722 * Lin(b);
        return yl > 216.0 / 24389 ? 116 * Math.Cbrt(yl) - 16 : yl * 24389 / 27;
    }
}
