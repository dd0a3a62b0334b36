using Moonhook.Assets.Art.Core;
using Moonhook.Assets.Art.Sprites;
using SkiaSharp;

namespace Moonhook.Assets.Art.Vision;

/// <summary>
/// The field's stars and dangers on the night field, the default looks in the top row and the
/// colour-blind ones below, as drawn and through both simulated filters side by side.
/// </summary>
public static class PaletteSheet
{
    private const int Cell = 120, Pad = 16;

    public static void Write(string pngPath)
    {
        var catalog = new ArtCatalog();
        var names = ColourSafeSprites.Plain;
        int w = Pad * 2 + names.Count * Cell, h = Pad * 2 + 2 * Cell;
        using var sheet = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(sheet))
        {
            c.Clear(Pal.SkyMid);
            for (int row = 0; row < 2; row++)
            for (int i = 0; i < names.Count; i++)
            {
                var img = catalog.Render(row == 0 ? names[i] : names[i] + ColourSafeSprites.Suffix);
                using var skImg = ContactSheet.ToImage(img);
                float s = MathF.Min(100f / img.Width, 100f / img.Height);
                float x = Pad + i * Cell + (Cell - img.Width * s) / 2, y = Pad + row * Cell + (Cell - img.Height * s) / 2;
                c.DrawImage(skImg, SKRect.Create(x, y, img.Width * s, img.Height * s), new SKSamplingOptions(SKCubicResampler.Mitchell));
            }
        }
        string plain = pngPath + ".plain.png";
        using (var data = sheet.Encode(SKEncodedImageFormat.Png, 100))
        using (var f = File.Create(plain)) data.SaveTo(f);
        try { ColourVision.WriteComparison(plain, pngPath, w); }
        finally { File.Delete(plain); }
    }
}
