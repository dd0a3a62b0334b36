/*
 * Builds one contact-sheet PNG from a list of picture files. All pictures are decoded first,
 * because the tallest scaled one sets the row height and so the sheet size. The title and labelled
 * thumbnails are then drawn row by row, and the encoded result replaces the target through a
 * temporary file.
 */
using Moonhook.Assets.Art.Core;
using SkiaSharp;

namespace Moonhook.Assets.Art;

/// <summary>Screenshots side by side on one labelled sheet, for looking over a tour of the screens at once.</summary>
public static class ScreenSheet
{
    public const int ThumbWidth = 270, Columns = 6, LabelHeight = 26, Pad = 12;

    /// <summary>Lays the PNGs out in rows, each labelled with its file name, and writes the sheet (atomically).</summary>
    /// <exception cref="InvalidDataException">a file is not a picture</exception>
    public static (int Width, int Height) Write(string pngPath, IReadOnlyList<string> pictures, string title)
    {
        var images = new List<(string Name, SKBitmap Bitmap)>();
        try
        {
            // A failed decode throws here, before anything is written; the finally block still
            // frees the bitmaps already listed.
            foreach (var p in pictures)
                images.Add((Path.GetFileNameWithoutExtension(p), SKBitmap.Decode(p) ?? throw new InvalidDataException($"{p} is not a PNG picture")));
            // Max throws on an empty list, hence the zero. A 1080x1920 picture gives 1920 * 0.25 =
            // 480.
            int thumbHeight = images.Count == 0 ? 0 : images.Max(i => (int)MathF.Ceiling(i.Bitmap.Height * (ThumbWidth / (float)i.Bitmap.Width)));
            // At least one column, so an empty list neither divides by zero below nor loses the
            // title's width.
            int columns = Math.Max(1, Math.Min(Columns, images.Count));
            // Rounds up: 7 pictures in 6 columns give 12 / 6 = 2 rows.
            int rows = (images.Count + columns - 1) / columns;
            int w = Pad + columns * (ThumbWidth + Pad), h = 44 + rows * (thumbHeight + LabelHeight + Pad) + Pad;
            using var sheet = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var c = new SKCanvas(sheet))
            {
                c.Clear(Pal.Hex(0x0A0D1E));
                Gfx.Text(c, title, Pad, 30, 22, Pal.Muted, bold: true, align: SKTextAlign.Left);
                using var paint = new SKPaint { IsAntialias = true };
                for (int i = 0; i < images.Count; i++)
                {
                    var (name, bmp) = images[i];
                    float x = Pad + i % columns * (ThumbWidth + Pad), y = 44 + i / columns * (thumbHeight + LabelHeight + Pad);
                    float th = bmp.Height * (ThumbWidth / (float)bmp.Width);
                    using var img = SKImage.FromBitmap(bmp);
                    c.DrawImage(img, SKRect.Create(x, y, ThumbWidth, th), new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
                    // Placed by the shared row height, not th, so labels line up under shorter
                    // pictures too.
                    Gfx.Text(c, name.Length > 34 ? name[..34] : name, x + ThumbWidth / 2f, y + thumbHeight + 18, 15, Pal.Muted);
                }
            }
            using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
            // GetFullPath gives a bare file name a directory to create.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngPath))!);
            var tmp = pngPath + ".tmp";
            // The stream must close before the move; a failed write leaves the earlier sheet
            // untouched.
            using (var f = File.Create(tmp)) data.SaveTo(f);
            File.Move(tmp, pngPath, overwrite: true);
            return (w, h);
        }
        finally
        {
            foreach (var (_, bmp) in images) bmp.Dispose();
        }
    }
}
