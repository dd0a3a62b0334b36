using Moonhook.Engine;
using Raylib_cs;

namespace Moonhook.Desktop;

/// <summary>Mono 16-bit clips by name, as the sound bank makes them.</summary>
public interface IClipSource
{
    bool TryGetClip(string name, out short[] samples, out int sampleRate);
}

/// <summary>
/// Sound through Raylib. Each clip is one Raylib sound; a voice is a clip being played. Without a sound
/// device the game runs silently (clips still keep their length so the music moves on).
/// </summary>
public sealed class RaylibAudio : IAudioOutput, IDisposable
{
    private readonly Dictionary<string, Sound> sounds = new();
    private readonly Dictionary<int, (string clip, Sound sound, bool loop)> voices = new();
    private readonly IClipSource clips;
    private readonly GameLog log;
    private readonly SimulatedAudio? silent;
    private int next;

    public RaylibAudio(IClipSource clips, GameLog log, Func<double> clock)
    {
        this.clips = clips;
        this.log = log;
        Raylib.InitAudioDevice();
        Available = Raylib.IsAudioDeviceReady();
        if (!Available)
        {
            log.Info("audio: no sound device, the game runs silently");
            // Length in seconds is samples divided by rate, as the clips are mono: 22050 samples
            // at 44100 give 0.5. An unknown clip counts as 1 second.
            silent = new SimulatedAudio(clock, name => clips.TryGetClip(name, out var s, out int rate) ? s.Length / (double)rate : 1.0);
        }
    }

    public bool Available { get; }

    public int Play(string clip, float volume, bool loop)
    {
        if (silent != null) return silent.Play(clip, volume, loop);
        // A missing clip yields -1, which is no key in `voices`, so later calls with it do
        // nothing.
        if (!TryLoad(clip, out var sound)) return -1;
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        int id = next++;
        voices[id] = (clip, sound, loop);
        return id;
    }

    public void Stop(int voice)
    {
        if (silent != null) { silent.Stop(voice); return; }
        if (voices.Remove(voice, out var v)) Raylib.StopSound(v.sound);
    }

    public bool IsPlaying(int voice)
    {
        if (silent != null) return silent.IsPlaying(voice);
        if (!voices.TryGetValue(voice, out var v)) return false;
        bool playing = Raylib.IsSoundPlaying(v.sound);
        // The Sound is played once per start, so a loop is restarted here when a poll finds it
        // ended.
        if (!playing && v.loop) { Raylib.PlaySound(v.sound); return true; }
        return playing;
    }

    public void SetVolume(int voice, float volume)
    {
        if (silent != null) { silent.SetVolume(voice, volume); return; }
        if (voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.sound, volume);
    }

    private unsafe bool TryLoad(string name, out Sound sound)
    {
        if (sounds.TryGetValue(name, out sound)) return true;
        if (!clips.TryGetClip(name, out var samples, out int rate))
        {
            log.Once("clip:" + name, LogLevel.Warning, $"audio: no clip named '{name}'");
            return false;
        }
        fixed (short* p = samples)
        {
            // The samples stay pinned until Raylib has copied them into its own buffer. With one
            // channel, the array length is also the frame count.
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)rate, SampleSize = 16, Channels = 1, Data = p };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds[name] = sound;
        return true;
    }

    public void Dispose()
    {
        // Sounds must be unloaded before the device closes. In a silent run the table is empty,
        // because TryLoad is not reached.
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        if (Available) Raylib.CloseAudioDevice();
    }
}
