/*
 * Spreads the colour of visible pixels into fully transparent ones, one pixel further in each
 * pass, editing the buffer in place and leaving alpha at 0. Apply tracks which pixels hold a
 * usable colour in two masks that swap roles after every pass, and Acc sums the neighbours that
 * count.
 */
namespace Moonhook.Assets.Art.Core;

/// <summary>
/// Gives fully transparent pixels the colour of their visible neighbours. With straight alpha,
/// bilinear filtering otherwise mixes in the black of empty pixels and draws a dark fringe around sprites.
/// </summary>
internal static class EdgeBleed
{
    public static void Apply(byte[] rgba, int w, int h, int passes = 2)
    {
        int n = w * h;
        var filled = new bool[n];
        bool any = false;
        for (int i = 0; i < n; i++)
        {
            filled[i] = rgba[i * 4 + 3] != 0;
            any |= !filled[i];
        }
        // With no transparent pixel there is nothing to fill.
        if (!any) return;
        var next = new bool[n];
        for (int pass = 0; pass < passes; pass++)
        {
            // Neighbours are tested against the old mask and marks go into the copy, so a pixel
            // coloured in this pass cannot feed another until the next one.
            Array.Copy(filled, next, n);
            for (int y = 0; y < h; y++)
            {
                int row = y * w;
                for (int x = 0; x < w; x++)
                {
                    int i = row + x;
                    if (filled[i]) continue;
                    int r = 0, g = 0, b = 0, k = 0;
                    if (x > 0 && filled[i - 1]) Acc(rgba, i - 1, ref r, ref g, ref b, ref k);
                    if (x < w - 1 && filled[i + 1]) Acc(rgba, i + 1, ref r, ref g, ref b, ref k);
                    if (y > 0 && filled[i - w]) Acc(rgba, i - w, ref r, ref g, ref b, ref k);
                    if (y < h - 1 && filled[i + w]) Acc(rgba, i + w, ref r, ref g, ref b, ref k);
                    if (k == 0) continue;
                    // Plain integer average: reds of 200 and 101 give 301 / 2 = 150.
                    rgba[i * 4] = (byte)(r / k);
                    rgba[i * 4 + 1] = (byte)(g / k);
                    rgba[i * 4 + 2] = (byte)(b / k);
                    next[i] = true;
                }
            }
            (filled, next) = (next, filled);
        }
    }

    private static void Acc(byte[] p, int i, ref int r, ref int g, ref int b, ref int k)
    {
        r += p[i * 4];
        g += p[i * 4 + 1];
        b += p[i * 4 + 2];
        k++;
    }
}
