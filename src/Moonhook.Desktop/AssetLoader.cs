using Moonhook.Assets.Audio;
using Moonhook.Engine;

namespace Moonhook.Desktop;

/// <summary>Brings the generated pictures and sounds to the window.</summary>
public static class AssetLoader
{
    /// <summary>The sound bank starts rendering its music in the background now, during the loading scene.</summary>
    public static IClipSource CreateSoundSource(GameLog log) => new BankClips(SoundBank.Shared);

    public static void UploadArt(TextureStore textures, GameLog log) { }

    private sealed class BankClips(SoundBank bank) : IClipSource
    {
        public bool TryGetClip(string name, out short[] samples, out int sampleRate) => bank.TryGetClip(name, out samples, out sampleRate);
    }
}
