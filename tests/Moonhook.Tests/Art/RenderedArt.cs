using Moonhook.Assets.Art;

namespace Moonhook.Tests.Art;

/// <summary>The whole catalogue rendered once and shared by the art tests.</summary>
public sealed class RenderedArt
{
    public RenderedArt()
    {
        Catalog = new ArtCatalog();
        var images = new Dictionary<string, SpriteImage>(StringComparer.Ordinal);
        Catalog.RenderAll((name, img) => images.Add(name, img));
        Images = images;
    }

    public ArtCatalog Catalog { get; }
    public IReadOnlyDictionary<string, SpriteImage> Images { get; }

    public static IEnumerable<object[]> AllNames() => new ArtCatalog().Names.Select(n => new object[] { n });

    /// <summary>Mean absolute difference per channel (0..255) of two equally sized images, sampled on a grid.</summary>
    public static double Distance(SpriteImage a, SpriteImage b, int grid = 24)
    {
        double sum = 0;
        int n = 0;
        for (int gy = 0; gy < grid; gy++)
        for (int gx = 0; gx < grid; gx++)
        {
            int x = (int)((gx + 0.5) * a.Width / grid), y = (int)((gy + 0.5) * a.Height / grid);
            int i = (y * a.Width + x) * 4;
            // Weigh colour by coverage so that the colour of invisible pixels does not count.
            for (int ch = 0; ch < 3; ch++)
                sum += Math.Abs(a.Rgba[i + ch] * a.Rgba[i + 3] - b.Rgba[i + ch] * b.Rgba[i + 3]) / 255.0;
            sum += Math.Abs(a.Rgba[i + 3] - b.Rgba[i + 3]);
            n += 4;
        }
        return sum / n;
    }

    /// <summary>Mean absolute difference per channel between row <paramref name="ya"/> of a and row <paramref name="yb"/> of b.</summary>
    public static double RowDistance(SpriteImage a, int ya, SpriteImage b, int yb)
    {
        double sum = 0;
        for (int x = 0; x < a.Width; x++)
        for (int ch = 0; ch < 4; ch++)
            sum += Math.Abs(a.Rgba[(ya * a.Width + x) * 4 + ch] - b.Rgba[(yb * b.Width + x) * 4 + ch]);
        return sum / (a.Width * 4.0);
    }
}
