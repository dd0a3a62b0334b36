using Moonhook.Engine;

namespace Moonhook.Game.Audio;

/// <summary>
/// Background music: the tracks of <see cref="mainMusics"/> one after another, forever, at the volume of
/// the music slider, which is remembered under "backvol".
/// </summary>
/// <remarks>
/// Needs an <see cref="AudioSource"/> on the same object (one is added when missing). Set the fields
/// before the object becomes active: the first track and the stored volume are taken on creation.
/// </remarks>
public sealed class SoundManager : Component
{
    public const string PreferenceKey = "backvol";

    /// <summary>Clip names, played in this order; an empty list plays nothing.</summary>
    public string[] mainMusics = [];
    public Slider? backVolume;
    /// <summary>The volume last applied.</summary>
    public float backVol = 1f;
    /// <summary>Index of the current track in <see cref="mainMusics"/>.</summary>
    public int n;

    private AudioSource source = null!;
    private VolumePreference stored = null!;

    public AudioSource audioSource => source;

    public override void Awake()
    {
        source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        // A looping source would hold the first track forever and the list would never move on.
        source.loop = false;
        n = 0;
        source.clip = mainMusics.Length > 0 ? mainMusics[0] : null;

        stored = new VolumePreference(scene.services.preferences, PreferenceKey);
        backVol = stored.Load();
        if (backVolume != null) backVolume.value = backVol;
        source.volume = SliderValue;
    }

    public override void Start() => PlayMainMusic();

    public override void Update()
    {
        // Checked every frame, so the next track starts in the frame the last one is seen to end.
        if (!source.isPlaying && mainMusics.Length > 0)
        {
            n++;
            if (n >= mainMusics.Length) n = 0;
            source.clip = mainMusics[n];
            PlayMainMusic();
        }
        SoundSlider();
    }

    /// <summary>Starts the current track unless music is already playing.</summary>
    public void PlayMainMusic()
    {
        if (!source.isPlaying) source.Play();
    }

    /// <summary>Stops the music; the next frame moves on to the following track.</summary>
    public void StopMainMusic() => source.Stop();

    /// <summary>Applies the slider's value as the music volume and remembers it.</summary>
    public void SoundSlider()
    {
        float value = SliderValue;
        if (source.volume != value) source.volume = value;
        backVol = value;
        stored.Store(value);
    }

    private float SliderValue => backVolume != null ? backVolume.value : backVol;
}
