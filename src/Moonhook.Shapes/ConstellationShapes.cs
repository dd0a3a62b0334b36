/*
 * Holds the star patterns as hand-written chart numbers and turns them into sprite positions once,
 * when the static fields initialise. Build goes through Raw row by row, measures the pattern's
 * bounding box, scales it evenly, centres it, and pairs up the line indices; the result is kept in
 * Table, which All and Get hand out. Row order in Raw is therefore the index that Get takes, and
 * star order within a row is what the line numbers refer to. Nothing is recomputed after that, so
 * callers share the same shapes.
 */
namespace Moonhook.Shapes;

/// <summary>
/// One constellation: its stars in lighting order and the lines between them. Positions are in 0..1 of the
/// constellation's sprites (x right, y down), the same frame for the line drawing and the picture, so a
/// star object placed at (X × width, Y × height) from the sprite's top-left sits on its drawn star.
/// </summary>
public sealed record ConstellationShape(string Name, IReadOnlyList<(float X, float Y)> Stars, IReadOnlyList<(int A, int B)> Lines);

/// <summary>
/// The forty constellations of the sky, in filling order, for the art that draws them and for the sky and
/// the book that place their stars on the drawing. Star placements follow the real patterns (north up,
/// east left, as on a sky chart), simplified to their brightest stars.
/// </summary>
public static class ConstellationShapes
{
    /// <summary>The sky's and the book's number of constellations.</summary>
    public const int Count = 40;

    /// <summary>Stars stay inside this margin so their glow fits the sprite.</summary>
    public const float Margin = 0.1f;

    /// <summary>
    /// Returns the one table built at initialisation, so reading it repeatedly costs nothing and
    /// gives the same objects.
    /// </summary>
    public static IReadOnlyList<ConstellationShape> All => Table;

    /// <summary>
    /// The index is the zero-based row of Raw, 0 for Orion up to 39 for Columba; it is not wrapped
    /// or clamped, and one outside the table throws.
    /// </summary>
    public static ConstellationShape Get(int index) => All[index];

    // Raw chart coordinates on a rough 0..10 grid; Build fits each into the sprite frame, keeping its aspect.
    private static readonly (string Name, float[] Xy, int[] Lines)[] Raw =
    {
        ("Orion", new[] { 2f, 2, 6, 2.3f, 3.4f, 5, 4, 4.8f, 4.6f, 4.6f, 2.6f, 8, 6.6f, 7.6f, 4.2f, 0.8f },
            new[] { 7, 0, 7, 1, 0, 2, 1, 4, 2, 3, 3, 4, 2, 5, 4, 6 }),
        ("Cassiopeia", new[] { 0f, 1, 2, 3, 4, 2, 6, 3.5f, 8, 1.5f }, new[] { 0, 1, 1, 2, 2, 3, 3, 4 }),
        ("Ursa Major", new[] { 7f, 1, 7.2f, 3, 5, 3.6f, 4.8f, 1.8f, 3.2f, 1.6f, 1.8f, 1.2f, 0, 2 },
            new[] { 0, 1, 1, 2, 2, 3, 3, 0, 3, 4, 4, 5, 5, 6 }),
        ("Cygnus", new[] { 5f, 0, 5, 3, 5, 5.5f, 5, 8.5f, 2.5f, 2.5f, 0.5f, 1.5f, 7.5f, 3.8f, 9.5f, 5.5f },
            new[] { 0, 1, 1, 2, 2, 3, 1, 4, 4, 5, 1, 6, 6, 7 }),
        ("Lyra", new[] { 2f, 0, 3.4f, 0.4f, 3, 2, 4.8f, 2.5f, 4.4f, 5.6f, 2.6f, 5.2f }, new[] { 0, 1, 0, 2, 1, 2, 2, 3, 3, 4, 4, 5, 5, 2 }),
        ("Scorpius", new[] { 8.5f, 0.5f, 8.5f, 2, 8.3f, 3.5f, 7, 2.8f, 6, 3.5f, 5.2f, 4.6f, 4.6f, 6.2f, 4.4f, 7.8f, 4.6f, 9.2f, 3.5f, 10.2f, 2, 10.3f, 1, 8.8f },
            new[] { 0, 1, 1, 2, 1, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9, 10, 10, 11 }),
        ("Leo", new[] { 8f, 6, 8.2f, 4.6f, 7.2f, 3.4f, 7.6f, 2, 8.8f, 1.3f, 9.8f, 2.2f, 3, 3.4f, 3, 5.6f, 0, 5 },
            new[] { 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 2, 6, 6, 8, 8, 7, 7, 0, 7, 6 }),
        ("Taurus", new[] { 4.5f, 5, 5.3f, 5.6f, 6, 6.2f, 6.2f, 5.2f, 5.4f, 4.4f, 0, 1, 1, 6.5f, 7.5f, 8 },
            new[] { 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 0, 6, 2, 7 }),
        ("Gemini", new[] { 1f, 0.2f, 3.2f, 1, 1.6f, 3, 2.2f, 6, 2.6f, 9, 3.8f, 4, 4.6f, 6.4f, 5.4f, 8.8f },
            new[] { 0, 1, 0, 2, 2, 3, 3, 4, 1, 5, 5, 6, 6, 7 }),
        ("Ursa Minor", new[] { 0f, 0, 2, 1, 3.5f, 2.2f, 4.5f, 4, 7, 4, 7, 6, 4.7f, 6 }, new[] { 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 3 }),
        ("Aquila", new[] { 5f, 5, 4.3f, 3.8f, 5.7f, 6.2f, 3.5f, 7, 2, 1.5f, 0.5f, 9.5f, 8.5f, 8.5f },
            new[] { 1, 0, 0, 2, 0, 3, 3, 5, 1, 4, 2, 6 }),
        ("Andromeda", new[] { 0f, 8, 3, 7, 6, 6, 10, 4.5f, 5.5f, 4, 5, 2.5f, 3, 5.5f }, new[] { 0, 1, 1, 2, 2, 3, 2, 4, 4, 5, 1, 6 }),
        ("Perseus", new[] { 4f, 4, 2, 7, 5, 6, 6, 8, 7, 9.5f, 3.5f, 2, 3, 0.5f, 1, 8.5f },
            new[] { 6, 5, 5, 0, 0, 1, 1, 7, 0, 2, 2, 3, 3, 4 }),
        ("Pegasus", new[] { 6f, 6, 6, 2, 2, 2, 2, 6, 8, 7, 10, 8.5f, 8, 1, 9.5f, 0.5f },
            new[] { 0, 1, 1, 2, 2, 3, 3, 0, 0, 4, 4, 5, 1, 6, 6, 7 }),
        ("Sagittarius", new[] { 2f, 6, 2.5f, 4.5f, 3, 3, 6, 3.5f, 5.2f, 5.8f, 4.5f, 4, 6.7f, 5.2f, 0.5f, 4.8f },
            new[] { 7, 1, 7, 0, 0, 1, 1, 2, 2, 5, 1, 5, 5, 3, 3, 6, 6, 4, 4, 0, 4, 5 }),
        ("Cancer", new[] { 4f, 8, 3.5f, 5, 3.2f, 3.5f, 2.6f, 0.5f, 0.5f, 7 }, new[] { 0, 1, 1, 2, 2, 3, 1, 4 }),
        ("Virgo", new[] { 4f, 9, 4.5f, 5, 6, 4, 7.5f, 2.5f, 2.8f, 4.3f, 0.5f, 3.5f, 6, 6.5f, 9, 7.5f },
            new[] { 0, 6, 1, 2, 2, 3, 1, 4, 4, 5, 2, 6, 6, 1, 6, 7 }),
        ("Libra", new[] { 1f, 5, 3, 1.5f, 6, 3.5f, 2, 8.5f, 6.5f, 7.5f }, new[] { 0, 1, 1, 2, 2, 0, 0, 3, 2, 4 }),
        ("Aries", new[] { 3f, 1.5f, 5.5f, 3, 6, 4, 0, 0.5f }, new[] { 3, 0, 0, 1, 1, 2 }),
        ("Pisces", new[] { 0.5f, 6, 1.5f, 5, 2.5f, 5.8f, 2, 7, 1, 7.2f, 4.5f, 7.8f, 8, 9, 7.5f, 6, 7, 2.5f },
            new[] { 0, 1, 1, 2, 2, 3, 3, 4, 4, 0, 2, 5, 5, 6, 6, 7, 7, 8 }),
        ("Aquarius", new[] { 2f, 3, 4, 2, 5, 2.5f, 5.6f, 2.2f, 6.2f, 3, 3.5f, 8, 4.6f, 6, 0, 3.5f, 6, 9 },
            new[] { 7, 0, 0, 1, 1, 2, 2, 3, 3, 4, 1, 6, 6, 5, 6, 8 }),
        ("Capricornus", new[] { 8f, 1, 7.6f, 2, 6.5f, 5.5f, 5.5f, 7, 3.5f, 6, 0.5f, 3, 1.5f, 3.3f, 4, 2.5f },
            new[] { 0, 1, 1, 2, 2, 3, 3, 4, 4, 6, 6, 5, 5, 7, 7, 1 }),
        ("Bootes", new[] { 4f, 8, 6, 5.5f, 6.5f, 3, 5, 0.5f, 3, 1.5f, 3.5f, 5, 3, 9.5f }, new[] { 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 0, 0, 6 }),
        ("Corona Borealis", new[] { 0f, 2, 1, 4.2f, 2.8f, 5.6f, 4.8f, 6, 6.6f, 5.2f, 7.8f, 3.6f, 8.2f, 1.8f },
            new[] { 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6 }),
        ("Hercules", new[] { 3f, 3, 6, 3.2f, 6.5f, 6, 3.2f, 6.3f, 8.5f, 8, 9.5f, 10, 0.5f, 1, 1, 0, 1, 7.5f, 0, 9 },
            new[] { 0, 1, 1, 2, 2, 3, 3, 0, 2, 4, 4, 5, 0, 6, 6, 7, 3, 8, 8, 9 }),
        ("Draco", new[] { 8f, 7, 9, 8.5f, 8.2f, 9.5f, 7, 8.5f, 5.5f, 7, 4, 5.5f, 5, 3.5f, 6.5f, 2, 4.5f, 0.8f, 2, 1.2f, 0, 2.5f },
            new[] { 0, 1, 1, 2, 2, 3, 3, 0, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9, 10 }),
        ("Cepheus", new[] { 3f, 0, 1, 3, 5, 3.5f, 1.5f, 7, 5.5f, 7.5f }, new[] { 0, 1, 0, 2, 1, 2, 1, 3, 3, 4, 4, 2 }),
        ("Auriga", new[] { 3f, 1, 7, 1.5f, 8, 5, 6, 8.5f, 2, 7, 1.5f, 3 }, new[] { 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 0 }),
        ("Canis Major", new[] { 5f, 2, 7.5f, 2.6f, 4.3f, 0.3f, 3.2f, 5.4f, 3.6f, 7.8f, 0.6f, 6.6f, 5, 8.6f, 4.8f, 4.2f },
            new[] { 2, 0, 0, 1, 0, 7, 7, 3, 3, 4, 3, 5, 4, 6 }),
        ("Lepus", new[] { 5f, 3, 4.6f, 5.5f, 2, 5.2f, 2.5f, 3, 7, 3, 7, 6.3f, 5.8f, 6.8f, 1.5f, 0.3f, 3, 0.5f },
            new[] { 3, 0, 0, 4, 0, 1, 1, 2, 2, 3, 1, 6, 6, 5, 5, 4, 3, 7, 3, 8 }),
        ("Crux", new[] { 4f, 8, 4.2f, 0.5f, 1, 3.5f, 7, 3, 5.5f, 5 }, new[] { 0, 1, 2, 3, 4, 0 }),
        ("Centaurus", new[] { 1f, 9, 3, 9.2f, 4, 7, 6, 6, 4, 4, 2, 3.5f, 5.5f, 2.5f, 8, 3, 9, 5.5f, 7.5f, 8 },
            new[] { 0, 2, 1, 2, 2, 3, 2, 4, 4, 5, 4, 6, 6, 7, 3, 8, 3, 9 }),
        ("Delphinus", new[] { 5f, 1, 7, 2, 6, 4, 4, 3, 2, 6 }, new[] { 0, 1, 1, 2, 2, 3, 3, 0, 3, 4 }),
        ("Corvus", new[] { 1f, 1.2f, 6, 0.5f, 7, 5, 2, 6, 0.2f, 0 }, new[] { 0, 1, 1, 2, 2, 3, 3, 0, 0, 4 }),
        ("Hydra", new[] { 9f, 1, 9.8f, 2, 9.2f, 3, 8.4f, 2.2f, 7, 5, 5.5f, 6, 4, 7.5f, 2.5f, 7, 1, 8.5f, 0, 10 },
            new[] { 0, 1, 1, 2, 2, 3, 3, 0, 2, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9 }),
        ("Ophiuchus", new[] { 5f, 0, 7, 2.5f, 7.5f, 6, 3, 7.5f, 2.5f, 4.5f, 1.5f, 5.2f, 8.5f, 9 },
            new[] { 0, 1, 1, 2, 2, 3, 3, 5, 5, 4, 4, 0, 2, 6 }),
        ("Cetus", new[] { 8f, 1, 9.5f, 1.8f, 9.2f, 3.2f, 7.8f, 3, 6.5f, 4.5f, 3.5f, 5.5f, 2, 8, 0.5f, 7.5f, 0.5f, 9.5f, 4.5f, 8.5f },
            new[] { 0, 1, 1, 2, 2, 3, 3, 0, 3, 4, 4, 5, 5, 9, 9, 6, 6, 8, 8, 7, 7, 5 }),
        ("Eridanus", new[] { 9f, 0, 8, 1.5f, 6, 1.2f, 4, 2.5f, 5, 4, 7, 5.2f, 6, 7, 3.5f, 6.5f, 1.5f, 8, 0, 10 },
            new[] { 0, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9 }),
        ("Sagitta", new[] { 0f, 1.5f, 0.3f, 3.5f, 3.5f, 2.6f, 6.5f, 2.4f, 8.5f, 2.2f }, new[] { 0, 2, 1, 2, 2, 3, 3, 4 }),
        ("Columba", new[] { 0f, 4, 2.5f, 3.5f, 4, 5, 6.5f, 4.5f, 5.5f, 7, 3.5f, 1.5f }, new[] { 0, 1, 1, 2, 2, 3, 2, 4, 1, 5 }),
    };

    // Declared after Raw: static fields initialise in text order.
    private static readonly IReadOnlyList<ConstellationShape> Table = Build();

    /// <summary>
    /// Makes one shape per row of Raw. The table's length comes from Raw and not from Count, so
    /// adding or removing a row means changing Count as well. The rows are not validated here: each
    /// needs x, y pairs, line indices below its number of stars, and at least two stars at
    /// different points.
    /// </summary>
    private static IReadOnlyList<ConstellationShape> Build()
    {
        var list = new ConstellationShape[Raw.Length];
        for (int i = 0; i < Raw.Length; i++)
        {
            var (name, xy, lines) = Raw[i];
            // Xy is flat, with star k at 2k (x) and 2k + 1 (y). Cassiopeia's 10 numbers make 5
            // stars; an odd number left at the end would be ignored.
            int n = xy.Length / 2;
            // The limits start at the opposite extremes, so the first star replaces all four
            // whatever its coordinates are.
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            for (int k = 0; k < n; k++)
            {
                minX = MathF.Min(minX, xy[2 * k]); maxX = MathF.Max(maxX, xy[2 * k]);
                minY = MathF.Min(minY, xy[2 * k + 1]); maxY = MathF.Max(maxY, xy[2 * k + 1]);
            }
            // One scale serves both axes, taken from the longer side, so the pattern keeps its
            // proportions and its longer side fills 0.8 of the frame. Cassiopeia runs 0 to 8
            // across and 1 to 3.5 down: the span is 8 and the scale 0.8 / 8 = 0.1. If all stars
            // shared one point the span would be zero and the positions would not be usable
            // numbers.
            float span = MathF.Max(maxX - minX, maxY - minY), scale = (1 - 2 * Margin) / span;
            // Half of the room left on each axis goes before the pattern, which centres it. The
            // longer side gets exactly Margin, the shorter side more: for Cassiopeia offX = (1 −
            // 0.8) / 2 = 0.1 and offY = (1 − 0.25) / 2 = 0.375.
            float offX = (1 - (maxX - minX) * scale) / 2, offY = (1 - (maxY - minY) * scale) / 2;
            var stars = new (float X, float Y)[n];
            // Subtracting the minimum moves the box to zero before scaling, so a row may start
            // anywhere on the grid. Cassiopeia's star 3 at (6, 3.5) lands at (0.1 + 0.6, 0.375 +
            // 0.25) = (0.7, 0.625). Y is not flipped, so larger chart values are lower in the
            // sprite. The star order is kept, because the lines refer to stars by position.
            for (int k = 0; k < n; k++)
                stars[k] = (offX + (xy[2 * k] - minX) * scale, offY + (xy[2 * k + 1] - minY) * scale);
            // Lines is flat too, two star indices for each line: Cassiopeia's 0, 1, 1, 2, 2, 3, 3,
            // 4 becomes (0,1), (1,2), (2,3), (3,4). Inserting a star in the middle of a row shifts
            // the later indices, so that row's lines must be renumbered with it.
            var pairs = new (int A, int B)[lines.Length / 2];
            for (int k = 0; k < pairs.Length; k++) pairs[k] = (lines[2 * k], lines[2 * k + 1]);
            // Stored at the row's own index, which keeps the filling order of Raw.
            list[i] = new ConstellationShape(name, stars, pairs);
        }
        return list;
    }
}
