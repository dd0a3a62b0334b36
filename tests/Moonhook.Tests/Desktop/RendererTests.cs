/*
 * Checks two calculations of the renderer by calling its static methods directly: the number that
 * puts draws in order, and the test whether opaque rectangles leave any of the picture open. Both
 * work from tables of hand-written cases, so a new rule starts with a new row.
 */
using Moonhook.Desktop;

namespace Moonhook.Tests.Desktop;

public class RendererTests
{
    [Fact]
    public void Draw_keys_sort_by_order_then_texture_then_creation()
    {
        // (order, texture, id) in the order they must be drawn
        var expected = new (int order, int tex, int id)[]
        {
            (-20000, 9, 5), (-200, 0, 1), (-200, 3, 0), (-150, 1, 7), (-1, 5, 2), (0, 0, 0), (0, 0, 9),
            (6, 2, 4), (6, 2, 40000), (6, 4, 1), (7, 1, 3), (10000, 1, 1), (50000, 0, 2),
        };
        // The table is already in draw order, so sorting the keys must change nothing. The pair
        // (6, 2, 40000) and (6, 4, 1) shows that a large id must not spill over into the texture's
        // share of the key.
        var keys = expected.Select(e => Renderer.DrawKey(e.order, e.tex, e.id)).ToArray();
        Assert.All(keys, k => Assert.True(k >= 0));
        Assert.Equal(keys.OrderBy(k => k), keys);
    }

    public static TheoryData<string, float[], bool> Coverings => new()
    {
        // rectangles as x, y, width, height in a 540 x 960 picture
        { "one picture", [0, 0, 540, 960], true },
        { "one larger than the picture", [-12, -20, 564, 1001], true },
        { "two slices that meet", [0, 0, 540, 500, 0, 500, 540, 460], true },
        { "two slices and a gap of one pixel", [0, 0, 540, 500, 0, 501, 540, 459], false },
        { "slices side by side, overlapping", [-12, 0, 500, 960, 480, 0, 100, 960], true },
        { "a strip short on the right", [0, 0, 539, 960], false },
        { "a hole in the middle", [0, 0, 540, 400, 0, 560, 540, 400, 0, 0, 200, 960, 340, 0, 200, 960], false },
        { "nothing", [], false },
    };

    [Theory]
    [MemberData(nameof(Coverings))]
    public void Opaque_pieces_hide_the_background_only_when_they_cover_every_pixel(string what, float[] r, bool covers)
    {
        // Four floats make one rectangle, so the empty row gives no rectangles and must count as
        // not covering.
        var parts = new Raylib_cs.Rectangle[r.Length / 4];
        for (int i = 0; i < parts.Length; i++) parts[i] = new Raylib_cs.Rectangle(r[4 * i], r[4 * i + 1], r[4 * i + 2], r[4 * i + 3]);
        Assert.True(covers == Renderer.Covers(parts, new Raylib_cs.Rectangle(0, 0, 540, 960), new float[18], new float[18]), what);
    }
}
