using Moonhook.Engine;

namespace Moonhook.Desktop;

/// <summary>Brings the generated pictures and sounds to the window.</summary>
public static class AssetLoader
{
    public static IClipSource CreateSoundSource(GameLog log) => new NoClips();

    public static void UploadArt(TextureStore textures, GameLog log) { }

    private sealed class NoClips : IClipSource
    {
        public bool TryGetClip(string name, out short[] samples, out int sampleRate)
        {
            samples = [];
            sampleRate = 44100;
            return false;
        }
    }
}
