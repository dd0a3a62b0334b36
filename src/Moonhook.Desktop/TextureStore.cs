using Raylib_cs;

namespace Moonhook.Desktop;

/// <summary>Sprite textures by name. A missing name draws as a plain tinted square, logged once.</summary>
public sealed class TextureStore : IDisposable
{
    private readonly Dictionary<string, Texture2D> textures = new();
    private readonly HashSet<string> missing = new();
    private readonly Dictionary<string, int> borders = new();
    private readonly HashSet<string> opaque = new();
    private readonly HashSet<string> pending = new();
    private readonly Engine.GameLog log;
    private Texture2D white;

    public TextureStore(Engine.GameLog log)
    {
        this.log = log;
        var img = Raylib.GenImageColor(4, 4, Color.White);
        white = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
    }

    public long Bytes { get; private set; }
    public int Count => textures.Count;
    public Texture2D White => white;

    /// <summary>Uploads straight-alpha RGBA pixels (top row first) under a name.</summary>
    public unsafe void Add(string name, int width, int height, byte[] rgba, int sliceBorder = 0)
    {
        fixed (byte* p = rgba)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(image);
            // Sprites are drawn at 1–2× their texture's density in the default window; bilinear is
            // enough, and mipmaps would double the start-up upload on software renderers.
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            // Clamped, or the filter blends each edge row with the opposite edge and a soft picture
            // that meets another (the sky's fade over the field) shows a thin line.
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            if (textures.Remove(name, out var old)) Raylib.UnloadTexture(old);
            textures[name] = tex;
            pending.Remove(name);
            if (sliceBorder > 0) borders[name] = sliceBorder; else borders.Remove(name);
            if (AllOpaque(rgba, width * height)) opaque.Add(name); else opaque.Remove(name);
            Bytes += (long)width * height * 4;
        }
    }

    /// <summary>Names that are coming: until each is uploaded, it is not drawn at all (and not reported missing).</summary>
    public void ExpectAll(IEnumerable<string> names)
    {
        foreach (var n in names) if (!textures.ContainsKey(n)) pending.Add(n);
    }

    /// <summary>Whether the sprite is still on its way.</summary>
    public bool IsPending(string? name) => name != null && pending.Count > 0 && pending.Contains(name);

    /// <summary>Whether every pixel of the sprite's texture is fully opaque (it hides whatever lies below).</summary>
    public bool IsOpaque(string? name) => name != null && opaque.Contains(name);

    private static bool AllOpaque(byte[] rgba, int pixels)
    {
        // Most sprites have a clear corner and stop at once; only the few opaque pictures are read whole.
        for (int i = 3; i < pixels * 4; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>The nine-slice border the sprite was drawn with, in texture pixels (0: drawn whole).</summary>
    public int SliceBorder(string? name) => name != null && borders.TryGetValue(name, out int b) ? b : 0;

    private readonly Dictionary<string, Texture2D> variantOf = new();
    private string? variant;

    /// <summary>
    /// Draws every sprite that has a look with this suffix (X + suffix) in that look; null for the plain
    /// looks. The table is made once a change, so a frame only looks names up.
    /// </summary>
    public void UseVariant(string? suffix)
    {
        if (suffix == variant) return;
        variant = suffix;
        variantOf.Clear();
        if (suffix == null) return;
        foreach (var (name, tex) in textures)
            if (!name.EndsWith(suffix, StringComparison.Ordinal) && textures.TryGetValue(name + suffix, out var look)) variantOf[name] = look;
    }

    public bool TryGet(string? name, out Texture2D tex)
    {
        if (name != null && variantOf.Count > 0 && variantOf.TryGetValue(name, out tex)) return true;
        if (name != null && textures.TryGetValue(name, out tex)) return true;
        if (name != null && missing.Add(name)) log.Warning($"sprite '{name}' does not exist; drawing a plain square");
        tex = white;
        return false;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
        Raylib.UnloadTexture(white);
    }
}
