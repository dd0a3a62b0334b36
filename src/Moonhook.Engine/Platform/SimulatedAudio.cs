namespace Moonhook.Engine;

/// <summary>Audio that only keeps time: a voice plays for its clip's length (unknown clips for 1 s).</summary>
public sealed class SimulatedAudio : IAudioOutput
{
    private readonly Func<double> clock;
    private readonly Func<string, double> lengthOf;
    private readonly Dictionary<int, (string clip, double end, bool loop, float volume)> voices = new();
    private int next;

    public SimulatedAudio(Func<double> clock, Func<string, double>? lengthOf = null)
    {
        this.clock = clock;
        this.lengthOf = lengthOf ?? (_ => 1.0);
    }

    public bool Available => false;
    /// <summary>The clips started, in order (tests read it); the oldest half goes once it holds <see cref="MaxRecorded"/>.</summary>
    public List<string> Played { get; } = new(MaxRecorded);

    public const int MaxRecorded = 4096;

    public int Play(string clip, float volume, bool loop)
    {
        int id = next++;
        voices[id] = (clip, clock() + lengthOf(clip), loop, volume);
        if (Played.Count == MaxRecorded) Played.RemoveRange(0, MaxRecorded / 2);
        Played.Add(clip);
        return id;
    }

    public void Stop(int voice) => voices.Remove(voice);

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && (v.loop || clock() < v.end);

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) voices[voice] = v with { volume = volume };
    }

    public float VolumeOf(int voice) => voices.TryGetValue(voice, out var v) ? v.volume : 0f;
}
