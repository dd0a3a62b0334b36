using System.Numerics;
using Moonhook.Assets.Text;
using Moonhook.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Moonhook.Desktop;

/// <summary>
/// Draws labels from the glyph atlas. Each label keeps its layout until its text, size or width
/// changes, and atlas pages are uploaded again only when new glyphs were added to them.
/// </summary>
public sealed class AtlasTextDrawer : ITextDrawer, IDisposable
{
    private readonly GlyphAtlas atlas;
    private readonly List<Texture2D> pageTextures = new();
    private readonly List<int> uploadedVersions = new();
    /// <summary>
    /// Keys compare by reference, so two labels with equal contents keep separate layouts. An entry
    /// also keeps its label alive until ForgetAll.
    /// </summary>
    private readonly Dictionary<Label, Cached> layouts = new(ReferenceEqualityComparer.Instance);

    private sealed class Cached
    {
        public readonly TextLayout layout = new();
        public int version = -1;
        public float pixelSize;
        public float areaWidth, areaHeight;
        public bool wrap;
        public bool bold;
        public string language = "";
        /// <summary>Window pixels per layout unit, after shrinking to fit.</summary>
        public float scale;
    }

    /// <summary>A text shrinks to fit its box down to this share of its size, and never below <see cref="MinimumPixels"/>.</summary>
    public const float SmallestShare = 0.6f;
    public const float MinimumPixels = 12f;

    /// <summary>
    /// Lays the label out so it fits its box: a one-line text wider than the box is drawn smaller, a
    /// wrapped text taller than the box is laid out again at smaller sizes; both stop at the smallest size.
    /// </summary>
    private void Fit(Cached c, Label label, Rectangle area, float pixelSize)
    {
        float smallest = MathF.Min(pixelSize, MathF.Max(pixelSize * SmallestShare, MinimumPixels));
        if (!label.wrap)
        {
            int size = GlyphAtlas.SnapSize(pixelSize);
            c.layout.Build(atlas, label.textSpan, size, label.bold, label.language, 0f);
            float k = pixelSize / size;
            float w = c.layout.Width * k;
            if (w > area.Width && w > 0) k *= MathF.Max(area.Width / w, smallest / pixelSize);
            c.scale = k;
            return;
        }
        for (float px = pixelSize; ; px = MathF.Max(smallest, px * 0.9f))
        {
            int size = GlyphAtlas.SnapSize(px);
            float k = px / size;
            c.layout.Build(atlas, label.textSpan, size, label.bold, label.language, area.Width / k);
            c.scale = k;
            if (c.layout.Height * k <= area.Height || px <= smallest) return;
        }
    }

    public AtlasTextDrawer(GlyphAtlas atlas) => this.atlas = atlas;

    public void Draw(Label label, Rectangle area, float pixelSize, RColor tint)
    {
        // However small the window draws the picture, a text stays readable.
        pixelSize = MathF.Max(pixelSize, MinimumPixels);
        if (!layouts.TryGetValue(label, out var c)) layouts[label] = c = new Cached();
        if (c.version != label.version || c.pixelSize != pixelSize || c.bold != label.bold || c.language != label.language
            || c.areaWidth != area.Width || c.areaHeight != area.Height || c.wrap != label.wrap)
        {
            Fit(c, label, area, pixelSize);
            c.version = label.version;
            c.pixelSize = pixelSize;
            c.bold = label.bold;
            c.language = label.language;
            c.areaWidth = area.Width;
            c.areaHeight = area.Height;
            c.wrap = label.wrap;
        }
        float k = c.scale;
        Upload();
        var layout = c.layout;
        float top = area.Y + (area.Height - layout.Height * k) / 2f;
        var glyphs = layout.Glyphs;
        int start = 0;
        for (int line = 0; line < layout.LineCount; line++)
        {
            float w = layout.LineWidth(line) * k;
            float left = label.alignment switch
            {
                TextAlign.Left => area.X,
                TextAlign.Right => area.X + area.Width - w,
                _ => area.X + (area.Width - w) / 2f,
            };
            int end = layout.LineEnd(line);
            for (int i = start; i < end; i++)
            {
                ref readonly var p = ref glyphs[i];
                var g = p.glyph;
                if (g.Page < 0 || g.Width == 0) continue;
                var dest = new Rectangle(left + (p.x + g.OffsetX) * k, top + (p.baseline + g.OffsetY) * k, g.Width * k, g.Height * k);
                RaylibDraw.Texture(pageTextures[g.Page], new Rectangle(g.X, g.Y, g.Width, g.Height), dest, Vector2.Zero, 0, tint);
            }
            start = end;
        }
    }

    /// <summary>Sends new or changed atlas pages to the GPU.</summary>
    private unsafe void Upload()
    {
        for (int page = 0; page < atlas.PageCount; page++)
        {
            int version = atlas.PageVersion(page);
            if (page < pageTextures.Count && uploadedVersions[page] == version) continue;
            fixed (byte* px = atlas.PagePixels(page))
            {
                if (page >= pageTextures.Count)
                {
                    // The image only borrows the pinned page array while Raylib copies it to the
                    // GPU, so it must not be passed to UnloadImage, which would free managed
                    // memory.
                    var image = new Raylib_cs.Image { Data = px, Width = GlyphAtlas.PageSize, Height = GlyphAtlas.PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    var tex = Raylib.LoadTextureFromImage(image);
                    Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
                    pageTextures.Add(tex);
                    uploadedVersions.Add(version);
                }
                else
                {
                    Raylib.UpdateTexture(pageTextures[page], px);
                    uploadedVersions[page] = version;
                }
            }
        }
    }

    /// <summary>Forgets layouts of labels that belonged to a scene that is gone.</summary>
    public void ForgetAll() => layouts.Clear();

    public void Dispose()
    {
        // Frees only the textures; the atlas was passed in and is left to its owner.
        foreach (var t in pageTextures) Raylib.UnloadTexture(t);
        pageTextures.Clear();
    }
}
