/*
 * Checks the fixed tables the drawings are built from: the rabbit's parts with their pivots,
 * offsets and parents, and the star figures with the lines that join them. Rig tests run once per
 * part name and look the part up again by that name, while constellation tests run once per index.
 * The tests only read these tables and one shared catalogue, so they may run in any order.
 */
using Moonhook.Assets.Art;
using Moonhook.Shapes;

namespace Moonhook.Tests.Art;

public sealed class RigAndShapeTests
{
    private static readonly ArtCatalog Catalog = new();

    public static IEnumerable<object[]> RigParts() => RabbitRigGeometry.Parts.Select(p => new object[] { p.Sprite });

    [Theory]
    [MemberData(nameof(RigParts))]
    public void Rig_parts_have_a_sprite_a_pivot_inside_it_and_a_known_parent(string sprite)
    {
        // The lookup goes by sprite name, so two parts sharing one sprite could not both be
        // reached here.
        var part = RabbitRigGeometry.Part(sprite);
        Assert.True(Catalog.Contains(sprite));
        Assert.InRange(part.PivotX, 0f, 1f);
        Assert.InRange(part.PivotY, 0f, 1f);
        // A parent must itself be a root, so the rig is at most two levels deep; a part hung on a
        // child part fails here.
        if (part.Parent != null) Assert.Contains(RabbitRigGeometry.Parts, p => p.Sprite == part.Parent && p.Parent == null);
        // A part rests within reach of the body: a wrong sign or unit would throw it off the rabbit.
        Assert.InRange(MathF.Abs(part.OffsetX), 0f, RabbitRigGeometry.HeightPx / 2);
        Assert.InRange(MathF.Abs(part.OffsetY), 0f, RabbitRigGeometry.HeightPx);
    }

    [Fact]
    public void The_head_rests_above_the_body_and_the_ears_above_the_head()
    {
        // Only signs are checked: positive Y counts as up and negative X as left.
        Assert.True(RabbitRigGeometry.Part(SpriteNames.RabbitHead).OffsetY > 0);
        Assert.True(RabbitRigGeometry.Part(SpriteNames.RabbitEarLeft).OffsetY > 0);
        Assert.True(RabbitRigGeometry.Part(SpriteNames.RabbitEarLeft).OffsetX < 0 && RabbitRigGeometry.Part(SpriteNames.RabbitEarRight).OffsetX > 0);
    }

    [Fact]
    public void Closed_eyes_fit_where_the_open_eyes_sit()
    {
        Assert.Equal(Catalog.Describe(SpriteNames.RabbitEyesOpen), Catalog.Describe(SpriteNames.RabbitEyesClosed));
        // The moon has a sprite name but is no rig part, so the lookup must throw instead of
        // returning a default part.
        Assert.Throws<KeyNotFoundException>(() => RabbitRigGeometry.Part(SpriteNames.Moon));
    }

    public static IEnumerable<object[]> Constellations() =>
        Enumerable.Range(0, ConstellationShapes.All.Count).Select(i => new object[] { i });

    [Theory]
    [MemberData(nameof(Constellations))]
    public void Constellations_are_sane_figures(int index)
    {
        var c = ConstellationShapes.Get(index);
        Assert.InRange(c.Stars.Count, 4, 12);
        Assert.All(c.Stars, s =>
        {
            Assert.InRange(s.X, 0f, 1f);
            Assert.InRange(s.Y, 0f, 1f);
        });
        var seen = new HashSet<(int, int)>();
        foreach (var (a, b) in c.Lines)
        {
            Assert.InRange(a, 0, c.Stars.Count - 1);
            Assert.InRange(b, 0, c.Stars.Count - 1);
            Assert.NotEqual(a, b);
            Assert.True(seen.Add((Math.Min(a, b), Math.Max(a, b))), $"{c.Name}: line {a}-{b} twice");
        }
        // Every star is on a line, so the drawing never shows a stray star.
        for (int s = 0; s < c.Stars.Count; s++)
            Assert.True(c.Lines.Any(l => l.A == s || l.B == s), $"{c.Name}: star {s} is on no line");
        // No two stars on one spot.
        for (int a = 0; a < c.Stars.Count; a++)
        for (int b = a + 1; b < c.Stars.Count; b++)
            Assert.True(MathF.Abs(c.Stars[a].X - c.Stars[b].X) + MathF.Abs(c.Stars[a].Y - c.Stars[b].Y) > 0.02f, $"{c.Name}: stars {a} and {b} overlap");
    }

    [Fact]
    public void There_is_one_uniquely_named_constellation_per_sky_slot()
    {
        Assert.Equal(SpriteNames.ConstellationCount, ConstellationShapes.All.Count);
        // Names that differ only in letter case count as duplicates.
        Assert.Equal(ConstellationShapes.All.Count, ConstellationShapes.All.Select(c => c.Name).Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.Contains(ConstellationShapes.All, c => c.Name == "Orion");
    }
}
