using Moonhook.Assets.Art;
using Moonhook.Assets.Audio;
using Moonhook.Engine;

namespace Moonhook.Desktop;

/// <summary>Brings the generated pictures and sounds to the window.</summary>
public static class AssetLoader
{
    /// <summary>The sound bank starts rendering its music in the background now, during the loading scene.</summary>
    public static IClipSource CreateSoundSource(GameLog log) => new BankClips(SoundBank.Shared);

    /// <summary>Renders every sprite (in parallel) and uploads it on this, the window's thread.</summary>
    /// <remarks>Drawn sprites are kept in the data folder's cache, so a second start only reads them.</remarks>
    public static void UploadArt(TextureStore textures, string dataFolder, GameLog log) =>
        StartArt(textures, dataFolder, log).Finish(textures);

    /// <summary>
    /// Starts reading (or drawing) every sprite on worker threads; the window uploads them a few at a time
    /// between frames through <see cref="ArtLoading.UploadReady"/>, so its first frame does not wait for
    /// 67 MB of pictures. Until a sprite is in, whatever shows it is left out.
    /// </summary>
    public static ArtLoading StartArt(TextureStore textures, string dataFolder, GameLog log)
    {
        var catalog = new ArtCatalog();
        textures.ExpectAll(catalog.Names);
        return new ArtLoading(catalog, new ArtCache(Path.Combine(dataFolder, "cache", "art"), catalog), log);
    }

    private sealed class BankClips(SoundBank bank) : IClipSource
    {
        public bool TryGetClip(string name, out short[] samples, out int sampleRate) => bank.TryGetClip(name, out samples, out sampleRate);
    }
}

/// <summary>Sprites read by worker threads and waiting for the window's thread to upload them.</summary>
public sealed class ArtLoading
{
    private readonly System.Collections.Concurrent.ConcurrentQueue<(string Name, SpriteImage Image)> ready = new();
    private readonly System.Diagnostics.Stopwatch watch = System.Diagnostics.Stopwatch.StartNew();
    private readonly GameLog log;
    private readonly Task work;
    private readonly ArtCache cache;
    private bool reported;

    internal ArtLoading(ArtCatalog catalog, ArtCache cache, GameLog log)
    {
        this.log = log;
        this.cache = cache;
        work = Task.Run(() =>
        {
            try { cache.LoadAll((name, image) => ready.Enqueue((name, image))); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"art: the cache cannot be used ({e.Message}); drawing everything");
                catalog.RenderAll((name, image) => ready.Enqueue((name, image)));
            }
        });
    }

    public bool Done => reported;

    /// <summary>Uploads what is ready, for at most <paramref name="budgetMs"/> milliseconds; true once everything is in.</summary>
    public bool UploadReady(TextureStore textures, double budgetMs)
    {
        if (reported) return true;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (ready.TryDequeue(out var item))
        {
            textures.Add(item.Name, item.Image.Width, item.Image.Height, item.Image.Rgba, item.Image.SliceBorder);
            if (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds > budgetMs) return false;
        }
        if (!work.IsCompleted || !ready.IsEmpty) return false;
        // A failure of the drawing itself is a fault of the program, not of the machine: let it surface.
        work.GetAwaiter().GetResult();
        reported = true;
        log.Info($"art: {textures.Count} sprites ready in {watch.ElapsedMilliseconds} ms ({cache.Rendered} drawn, the rest from the cache; {textures.Bytes / (1024 * 1024)} MB of textures)");
        return true;
    }

    /// <summary>Waits for every sprite and uploads it.</summary>
    public void Finish(TextureStore textures)
    {
        while (!UploadReady(textures, double.MaxValue)) Thread.Sleep(1);
    }
}
