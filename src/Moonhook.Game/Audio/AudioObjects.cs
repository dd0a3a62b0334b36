using Moonhook.Engine;

namespace Moonhook.Game.Audio;

/// <summary>Builds the two sound objects of a scene, each with its own audio source.</summary>
public static class AudioObjects
{
    /// <summary>
    /// Creates "SoundManager" (playing <paramref name="musics"/>, or the bank's tracks when null) and
    /// "EftSoundManager" with the standard effect clips. The fields are set before the components wake,
    /// so the first track and the stored volumes are taken from them.
    /// </summary>
    public static (SoundManager music, EftSoundManager effects) Create(Scene scene, Slider? backVolume, Slider? eftVolume,
        string[]? musics = null, Transform? parent = null)
    {
        var musicObject = scene.CreateObject(nameof(SoundManager), parent, active: false);
        musicObject.AddComponent<AudioSource>();
        var music = musicObject.AddComponent(new SoundManager
        {
            mainMusics = musics ?? MusicTracks.DefaultList(),
            backVolume = backVolume,
        });
        musicObject.SetActive(true);

        var effectObject = scene.CreateObject(nameof(EftSoundManager), parent, active: false);
        effectObject.AddComponent<AudioSource>();
        var effects = effectObject.AddComponent(new EftSoundManager { eftVolume = eftVolume });
        effectObject.SetActive(true);
        return (music, effects);
    }
}
