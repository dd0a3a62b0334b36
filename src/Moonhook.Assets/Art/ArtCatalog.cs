using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Moonhook.Assets.Art.Core;
using Moonhook.Assets.Art.Sprites;
using SkiaSharp;

namespace Moonhook.Assets.Art;

/// <summary>Every picture of the game, drawn by code and looked up by name.</summary>
public sealed class ArtCatalog
{
    /// <summary>Bump when drawing code changes in a way the build identity would not show (it keys the cache with it).</summary>
    public const int ArtVersion = 1;

    private readonly SpriteDef[] _defs;
    private readonly Dictionary<string, SpriteDef> _byName;
    private readonly string[] _names;
    private readonly string[] _largestFirst;

    public ArtCatalog()
    {
        var list = new SpriteList();
        SkySprites.Register(list);
        RabbitSprites.Register(list);
        FishingSprites.Register(list);
        StarSprites.Register(list);
        EnemySprites.Register(list);
        PlanetSprites.Register(list);
        ConstellationSprites.Register(list);
        VisitorSprites.Register(list);
        KeyringSprites.Register(list);
        RewardSprites.Register(list);
        BadgeSprites.Register(list);
        IconSprites.Register(list);
        UiSprites.Register(list);
        ParticleSprites.Register(list);
        ColourSafeSprites.Register(list);
        _defs = list.Defs.ToArray();
        _byName = new Dictionary<string, SpriteDef>(_defs.Length, StringComparer.Ordinal);
        foreach (var d in _defs)
            if (!_byName.TryAdd(d.Name, d))
                throw new InvalidOperationException($"sprite '{d.Name}' is defined twice");
        _names = _defs.Select(d => d.Name).ToArray();
        // Drawing the largest sprites first keeps every core busy until the end.
        _largestFirst = _defs.OrderByDescending(d => (long)d.Width * d.Height).Select(d => d.Name).ToArray();
    }

    public IReadOnlyList<string> Names => _names;

    public bool Contains(string name) => _byName.ContainsKey(name);

    /// <summary>Size and nine-slice border of a sprite without drawing it.</summary>
    public (int Width, int Height, int SliceBorder) Describe(string name)
    {
        var d = Find(name);
        return (d.Width, d.Height, d.SliceBorder);
    }

    /// <summary>Draws one sprite afresh.</summary>
    public SpriteImage Render(string name) => RenderDef(Find(name));

    /// <summary>
    /// Draws every sprite, spread over all cores, and hands each to <paramref name="sink"/> on the calling
    /// thread as soon as it is ready (so a caller can upload textures while the rest still draw).
    /// </summary>
    public void RenderAll(Action<string, SpriteImage> sink) => RenderMany(_largestFirst, Render, sink);

    internal static void RenderMany(IReadOnlyList<string> names, Func<string, SpriteImage> produce, Action<string, SpriteImage> sink)
    {
        using var ready = new BlockingCollection<(string Name, SpriteImage Image)>();
        Exception? failure = null;
        var worker = Task.Run(() =>
        {
            try
            {
                Parallel.For(0, names.Count, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
                {
                    if (Volatile.Read(ref failure) != null) return;
                    ready.Add((names[i], produce(names[i])));
                });
            }
            catch (Exception e)
            {
                failure = e is AggregateException { InnerExceptions.Count: 1 } a ? a.InnerExceptions[0] : e;
            }
            finally { ready.CompleteAdding(); }
        });
        foreach (var (name, image) in ready.GetConsumingEnumerable()) sink(name, image);
        worker.Wait();
        if (failure != null) throw new InvalidOperationException("drawing the art failed: " + failure.Message, failure);
    }

    private SpriteDef Find(string name) =>
        _byName.TryGetValue(name, out var d) ? d : throw new KeyNotFoundException($"no sprite named '{name}' in the art catalogue");

    private static SpriteImage RenderDef(SpriteDef def)
    {
        int w = def.Width, h = def.Height;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bmp = new SKBitmap(info);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(SKColors.Transparent);
            def.Draw(canvas);
            canvas.Flush();
        }
        // Skia rasterises premultiplied; Raylib blends straight alpha, so convert on the way out.
        var rgba = new byte[w * h * 4];
        var dst = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            if (!bmp.PeekPixels().ReadPixels(dst, handle.AddrOfPinnedObject(), w * 4, 0, 0))
                throw new InvalidOperationException($"could not read the pixels of '{def.Name}'");
        }
        finally { handle.Free(); }
        EdgeBleed.Apply(rgba, w, h);
        return new SpriteImage(w, h, rgba, def.SliceBorder);
    }
}
