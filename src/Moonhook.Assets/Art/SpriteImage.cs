namespace Moonhook.Assets.Art;

/// <summary>
/// A rendered sprite: straight (unpremultiplied) RGBA, row-major, top row first — what Raylib's
/// UncompressedR8G8B8A8 expects. <paramref name="SliceBorder"/> is the nine-slice border in texture
/// pixels for panels and buttons, 0 for sprites that are drawn whole.
/// </summary>
public readonly record struct SpriteImage(int Width, int Height, byte[] Rgba, int SliceBorder = 0)
{
    /// <summary>Alpha of the pixel at (x, y), top-left origin.</summary>
    public byte AlphaAt(int x, int y) => Rgba[(y * Width + x) * 4 + 3];
}
