namespace Moonhook.Engine;

/// <summary>Sound output. Voices are handles; a stopped or finished voice reports not playing.</summary>
public interface IAudioOutput
{
    bool Available { get; }
    int Play(string clip, float volume, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
}
