using Moonhook.Engine;

namespace Moonhook.Game.Audio;

/// <summary>
/// Effect sounds on one voice: a new effect cuts off the one still playing. Callers name the effect
/// (<see cref="EffectSound"/>); the volume follows the effect slider and is remembered under "eftvol".
/// </summary>
/// <remarks>
/// Needs an <see cref="AudioSource"/> on the same object (one is added when missing); its clip at creation
/// is what an unknown name replays before any effect has played.
/// </remarks>
public sealed class EftSoundManager : Component
{
    public const string PreferenceKey = "eftvol";

    /// <summary>Clip names by effect index (<see cref="EffectSound"/>).</summary>
    public string[] effSound = EffectSound.DefaultClips();
    public Slider? eftVolume;
    /// <summary>The volume last applied.</summary>
    public float eftVol = 1f;

    private AudioSource source = null!;
    private VolumePreference stored = null!;

    public AudioSource audioSource => source;

    public override void Awake()
    {
        source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        source.loop = false;
        stored = new VolumePreference(scene.services.preferences, PreferenceKey);
        eftVol = stored.Load();
        if (eftVolume != null) eftVolume.value = eftVol;
        source.volume = SliderValue;
    }

    public override void Update() => SoundSlider();

    /// <summary>
    /// Plays the effect <paramref name="name"/>. Any other text, another case or null keeps the clip the
    /// voice holds and plays it again.
    /// </summary>
    public void PlayEffSound(string? name)
    {
        int index = EffectSound.IndexOf(name);
        if (index >= 0 && index < effSound.Length) source.clip = effSound[index];
        source.Play();
    }

    /// <summary>Applies the slider's value as the effect volume and remembers it.</summary>
    public void SoundSlider()
    {
        float value = SliderValue;
        if (source.volume != value) source.volume = value;
        eftVol = value;
        stored.Store(value);
    }

    private float SliderValue => eftVolume != null ? eftVolume.value : eftVol;
}
