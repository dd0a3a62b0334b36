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
    public static void UploadArt(TextureStore textures, string dataFolder, GameLog log)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var catalog = new ArtCatalog();
        var cache = new ArtCache(Path.Combine(dataFolder, "cache", "art"), catalog);
        try
        {
            cache.LoadAll((name, image) => textures.Add(name, image.Width, image.Height, image.Rgba, image.SliceBorder));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"art: the cache cannot be used ({e.Message}); drawing everything");
            catalog.RenderAll((name, image) => textures.Add(name, image.Width, image.Height, image.Rgba, image.SliceBorder));
        }
        log.Info($"art: {textures.Count} sprites ready in {watch.ElapsedMilliseconds} ms ({cache.Rendered} drawn, the rest from the cache; {textures.Bytes / (1024 * 1024)} MB of textures)");
    }

    private sealed class BankClips(SoundBank bank) : IClipSource
    {
        public bool TryGetClip(string name, out short[] samples, out int sampleRate) => bank.TryGetClip(name, out samples, out sampleRate);
    }
}
