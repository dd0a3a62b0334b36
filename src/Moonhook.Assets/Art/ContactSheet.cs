/*
 * Draws every catalogue sprite into a labelled grid on one bitmap, or a single sprite at a chosen
 * scale, and saves the result as a PNG. Write renders all sprites into a dictionary first and then
 * lays them out in the order of the catalogue's names, so each listed name must have been rendered
 * by then. Both routes pass the pixels through ToImage, because sprites hold straight alpha while
 * the drawing bitmap is premultiplied. Both save to a neighbouring .tmp file and move it over the
 * target, so a failed write leaves the previous PNG in place.
 */
using Moonhook.Assets.Art.Core;
using SkiaSharp;

namespace Moonhook.Assets.Art;

/// <summary>Every sprite on one labelled sheet, for reviewing the art by eye.</summary>
public static class ContactSheet
{
    private const int Cell = 168, Thumb = 148, LabelH = 22, Columns = 12, Pad = 10;

    /// <summary>Renders the whole catalogue and writes the sheet as a PNG (atomically).</summary>
    public static void Write(string pngPath) => Write(pngPath, new ArtCatalog());

    public static void Write(string pngPath, ArtCatalog catalog)
    {
        var images = new Dictionary<string, SpriteImage>(StringComparer.Ordinal);
        catalog.RenderAll((n, img) => images[n] = img);
        var names = catalog.Names;
        // Rounds up so that a part-filled last row still gets its space: 25 names give (25 + 11) /
        // 12 = 3 rows, and the sheet is then 2036 by 630 pixels.
        int rows = (names.Count + Columns - 1) / Columns;
        int w = Columns * Cell + Pad * 2, h = rows * (Cell + LabelH) + Pad * 2 + 40;
        using var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(Pal.Hex(0x0A0D1E));
            Gfx.Text(c, $"Moonhook art — {names.Count} sprites", Pad, 30, 22, Pal.Muted, bold: true, align: SKTextAlign.Left);
            using var cellPaint = Gfx.Fill(Pal.Hex(0x161B3A));
            using var sampling = new SKPaint { IsAntialias = true };
            for (int i = 0; i < names.Count; i++)
            {
                int col = i % Columns, row = i / Columns;
                float x = Pad + col * Cell, y = Pad + 40 + row * (Cell + LabelH);
                c.DrawRoundRect(new SKRect(x + 2, y + 2, x + Cell - 2, y + Cell + LabelH - 2), 8, 8, cellPaint);
                var img = images[names[i]];
                using var skImg = ToImage(img);
                // Capped at 1, so large sprites shrink to fit and small ones keep their true size:
                // 296 by 148 is drawn at 0.5.
                float s = MathF.Min(1f, MathF.Min(Thumb / (float)img.Width, Thumb / (float)img.Height));
                float tw = img.Width * s, th = img.Height * s;
                var dst = SKRect.Create(x + (Cell - tw) / 2, y + (Cell - th) / 2, tw, th);
                c.DrawImage(skImg, dst, new SKSamplingOptions(SKCubicResampler.Mitchell), sampling);
                string label = names[i].Length > 24 ? names[i][..24] : names[i];
                Gfx.Text(c, label, x + Cell / 2f, y + Cell + 12, 12, Pal.Muted);
            }
        }
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        // A bare file name has no directory part, so the path is made absolute before the
        // directory is taken.
        var dir = Path.GetDirectoryName(Path.GetFullPath(pngPath))!;
        Directory.CreateDirectory(dir);
        var tmp = pngPath + ".tmp";
        using (var f = File.Create(tmp)) data.SaveTo(f);
        File.Move(tmp, pngPath, overwrite: true);
    }

    /// <summary>Wraps straight-alpha pixels as a Skia image (a copy).</summary>
    public static SKImage ToImage(SpriteImage img) =>
        SKImage.FromPixelCopy(new SKImageInfo(img.Width, img.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), img.Rgba);

    /// <summary>Writes one sprite as a PNG, optionally enlarged, for close looks.</summary>
    public static void WriteSprite(SpriteImage img, string pngPath, float scale = 1f, SKColor? background = null)
    {
        // The cast truncates, so 15 pixels at 0.5 become 7; the minimum of 1 keeps a tiny scale
        // from asking for an empty bitmap.
        int w = Math.Max(1, (int)(img.Width * scale)), h = Math.Max(1, (int)(img.Height * scale));
        using var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(background ?? Pal.Hex(0x0A0D1E));
            using var skImg = ToImage(img);
            c.DrawImage(skImg, SKRect.Create(0, 0, w, h), new SKSamplingOptions(SKCubicResampler.Mitchell));
        }
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        // No directory is created here, so the target's must already exist.
        var tmp = pngPath + ".tmp";
        using (var f = File.Create(tmp)) data.SaveTo(f);
        File.Move(tmp, pngPath, overwrite: true);
    }
}
