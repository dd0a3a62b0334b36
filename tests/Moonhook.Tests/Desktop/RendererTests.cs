/*
 * Checks that the single number from Renderer.DrawKey sorts by order, then texture, then id.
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
        var keys = expected.Select(e => Renderer.DrawKey(e.order, e.tex, e.id)).ToArray();
        Assert.All(keys, k => Assert.True(k >= 0));
        // An id of 40000 must not spill into the texture part: (6, 2, 40000) stays before (6, 4,
        // 1).
        Assert.Equal(keys.OrderBy(k => k), keys);
    }
}
