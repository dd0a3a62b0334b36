namespace Moonhook.Engine;

/// <summary>Plays named clips; one voice per source, so a new Play cuts off the sound still playing.</summary>
public sealed class AudioSource : Component
{
    private int voice = -1;
    private float vol = 1f;

    public string? clip;
    public bool loop;

    public float volume
    {
        get => vol;
        set
        {
            vol = Math.Clamp(value, 0f, 1f);
            if (voice >= 0) scene.services.audio.SetVolume(voice, vol);
        }
    }

    public bool isPlaying => voice >= 0 && scene.services.audio.IsPlaying(voice);

    public void Play()
    {
        Stop();
        if (string.IsNullOrEmpty(clip)) return;
        voice = scene.services.audio.Play(clip, vol, loop);
    }

    public void Stop()
    {
        if (voice < 0) return;
        scene.services.audio.Stop(voice);
        voice = -1;
    }

    public override void OnDestroy() => Stop();
}
