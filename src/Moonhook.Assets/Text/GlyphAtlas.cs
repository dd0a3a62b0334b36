using Moonhook.Engine;
using SkiaSharp;

namespace Moonhook.Assets.Text;

/// <summary>Where one rasterized glyph sits in the atlas and how it is placed on the baseline.</summary>
public readonly record struct Glyph(int Page, int X, int Y, int Width, int Height, float OffsetX, float OffsetY, float Advance, bool Missing);

/// <summary>
/// Glyphs rasterized on first need into square RGBA pages (white, coverage in alpha, straight alpha) that
/// the window uploads. Sizes snap to a short ladder so a label that scales does not fill the atlas; the
/// drawer scales the quad to the exact size. A character no font has becomes a visible box, and the
/// log names it once.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    public const int PageSize = 1024;
    private const int Padding = 2;

    private readonly FontSet fonts;
    private readonly GameLog? log;
    private readonly Dictionary<GlyphKey, Glyph> glyphs = new();
    private readonly Dictionary<(SKTypeface face, int size, bool bold), SKFont> skFonts = new();
    private readonly List<byte[]> pages = new();
    private readonly List<int> pageVersions = new();
    private readonly HashSet<int> missing = new();
    private int shelfX, shelfY, shelfHeight;
    private SKBitmap? scratch;

    public GlyphAtlas(FontSet fonts, GameLog? log = null)
    {
        this.fonts = fonts;
        this.log = log;
    }

    private readonly record struct GlyphKey(int Codepoint, string Language, int Size, bool Bold);

    public int PageCount => pages.Count;
    public byte[] PagePixels(int page) => pages[page];

    /// <summary>Grows by one each time the page's pixels change, so the window re-uploads only then.</summary>
    public int PageVersion(int page) => pageVersions[page];

    public IReadOnlyCollection<int> MissingCodepoints => missing;

    /// <summary>The rasterized size used for text drawn at <paramref name="pixelSize"/>.</summary>
    public static int SnapSize(float pixelSize)
    {
        int px = (int)MathF.Ceiling(MathF.Max(6f, MathF.Min(pixelSize, 160f)));
        if (px <= 24) return px;
        if (px <= 64) return (px + 3) / 4 * 4;
        return (px + 15) / 16 * 16;
    }

    /// <summary>Line metrics of the default face at a rasterized size: ascent (positive) and line height.</summary>
    public (float ascent, float lineHeight) Metrics(int size)
    {
        var font = FontFor(fonts.Resolve('A', "en") ?? SKTypeface.Default, size, false);
        var m = font.Metrics;
        return (-m.Ascent, -m.Ascent + m.Descent + m.Leading);
    }

    public Glyph Get(int codepoint, string language, int size, bool bold)
    {
        // Latin does not depend on the language; sharing its entries keeps the atlas small.
        string lang = codepoint < 0x1100 ? "" : language;
        var key = new GlyphKey(codepoint, lang, size, bold);
        if (glyphs.TryGetValue(key, out var g)) return g;
        g = Rasterize(codepoint, language, size, bold);
        glyphs[key] = g;
        return g;
    }

    private SKFont FontFor(SKTypeface face, int size, bool bold)
    {
        if (skFonts.TryGetValue((face, size, bold), out var f)) return f;
        f = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = true, Embolden = bold, Hinting = SKFontHinting.Slight };
        skFonts[(face, size, bold)] = f;
        return f;
    }

    private Glyph Rasterize(int codepoint, string language, int size, bool bold)
    {
        if (codepoint == ' ' || codepoint == '\u3000')
        {
            var spaceFont = FontFor(fonts.Resolve('A', "en") ?? SKTypeface.Default, size, bold);
            float adv = spaceFont.MeasureText(codepoint == ' ' ? " " : "\u3000");
            return new Glyph(-1, 0, 0, 0, 0, 0, 0, adv, false);
        }
        var face = fonts.Resolve(codepoint, language);
        if (face == null) return MissingBox(codepoint, size);
        var font = FontFor(face, size, bold);
        string s = char.ConvertFromUtf32(codepoint);
        float advance = font.MeasureText(s, out var bounds);
        int w = (int)MathF.Ceiling(bounds.Width) + 2, h = (int)MathF.Ceiling(bounds.Height) + 2;
        if (bounds.IsEmpty || w <= 2 || h <= 2) return new Glyph(-1, 0, 0, 0, 0, 0, 0, advance, false);
        float left = MathF.Floor(bounds.Left) - 1, top = MathF.Floor(bounds.Top) - 1;

        var alpha = Scratch(w, h);
        using (var canvas = new SKCanvas(alpha))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(s, -left, -top, SKTextAlign.Left, font, paint);
        }
        var (page, x, y) = Allocate(w, h);
        Blit(alpha, w, h, page, x, y);
        return new Glyph(page, x, y, w, h, left, top, advance, false);
    }

    private Glyph MissingBox(int codepoint, int size)
    {
        if (missing.Add(codepoint))
            log?.Warning($"text: no font has a glyph for U+{codepoint:X4} '{char.ConvertFromUtf32(codepoint)}'; drawing a box (install fonts-noto-cjk or set {FontSet.FontVariable})");
        int w = Math.Max(4, (int)(size * 0.55f)), h = Math.Max(6, (int)(size * 0.75f));
        int stroke = Math.Max(1, size / 14);
        var (page, x, y) = Allocate(w, h);
        var pixels = pages[page];
        for (int row = 0; row < h; row++)
        for (int col = 0; col < w; col++)
        {
            bool edge = row < stroke || row >= h - stroke || col < stroke || col >= w - stroke;
            int i = ((y + row) * PageSize + x + col) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = edge ? (byte)255 : (byte)0;
        }
        pageVersions[page]++;
        return new Glyph(page, x, y, w, h, size * 0.08f, -h, w + size * 0.16f, true);
    }

    private SKBitmap Scratch(int w, int h)
    {
        if (scratch == null || scratch.Width < w || scratch.Height < h)
        {
            scratch?.Dispose();
            scratch = new SKBitmap(new SKImageInfo(Math.Max(w, 64), Math.Max(h, 64), SKColorType.Alpha8, SKAlphaType.Premul));
        }
        return scratch;
    }

    private unsafe void Blit(SKBitmap alpha, int w, int h, int page, int x, int y)
    {
        var pixels = pages[page];
        byte* src = (byte*)alpha.GetPixels();
        int stride = alpha.RowBytes;
        for (int row = 0; row < h; row++)
        for (int col = 0; col < w; col++)
        {
            int i = ((y + row) * PageSize + x + col) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = src[row * stride + col];
        }
        pageVersions[page]++;
    }

    /// <summary>Shelf packing: glyphs go left to right on a row as tall as its tallest glyph.</summary>
    private (int page, int x, int y) Allocate(int w, int h)
    {
        if (w + Padding > PageSize || h + Padding > PageSize) throw new ArgumentOutOfRangeException(nameof(w), "glyph larger than an atlas page");
        if (pages.Count == 0) NewPage();
        if (shelfX + w + Padding > PageSize) { shelfY += shelfHeight + Padding; shelfX = 0; shelfHeight = 0; }
        if (shelfY + h + Padding > PageSize) NewPage();
        var at = (pages.Count - 1, shelfX + Padding, shelfY + Padding);
        shelfX += w + Padding;
        shelfHeight = Math.Max(shelfHeight, h);
        return at;
    }

    private void NewPage()
    {
        var px = new byte[PageSize * PageSize * 4];
        // Transparent white, so filtering at glyph edges never pulls in dark fringes.
        for (int i = 0; i < px.Length; i += 4) px[i] = px[i + 1] = px[i + 2] = 255;
        pages.Add(px);
        pageVersions.Add(1);
        shelfX = shelfY = shelfHeight = 0;
    }

    public void Dispose()
    {
        foreach (var f in skFonts.Values) f.Dispose();
        skFonts.Clear();
        scratch?.Dispose();
    }
}
