using SkiaSharp;

namespace Moonhook.Assets.Art.Core;

/// <summary>A catalogue entry: name, bitmap size, nine-slice border and the routine that draws it in pixel space.</summary>
internal sealed record SpriteDef(string Name, int Width, int Height, Action<SKCanvas> Draw, int SliceBorder);

/// <summary>Collects sprite definitions in catalogue order; every sprite file adds its own.</summary>
internal sealed class SpriteList
{
    private readonly List<SpriteDef> _defs = new();
    public IReadOnlyList<SpriteDef> Defs => _defs;

    public void Add(string name, int w, int h, Action<SKCanvas> draw, int sliceBorder = 0) =>
        _defs.Add(new SpriteDef(name, w, h, draw, sliceBorder));

    /// <summary>Adds a sprite drawn in a design box of the given size, scaled uniformly to the bitmap.</summary>
    public void AddScaled(string name, int w, int h, float designW, float designH, Action<SKCanvas> draw, int sliceBorder = 0) =>
        Add(name, w, h, c =>
        {
            c.Scale(w / designW, h / designH);
            draw(c);
        }, sliceBorder);
}
