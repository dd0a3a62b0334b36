namespace Moonhook.Assets.Audio;

/// <summary>
/// A finished sound: mono 16-bit PCM ready to hand to the audio device.
/// Clips from <see cref="SoundBank"/> are shared, so treat <see cref="Samples"/> as read-only.
/// </summary>
public sealed class SoundClip
{
    public const int DefaultSampleRate = 44100;

    public SoundClip(string name, int sampleRate, short[] samples)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public short[] Samples { get; }

    public float DurationSeconds => (float)Samples.Length / SampleRate;

    public override string ToString() => $"{Name} ({DurationSeconds:0.000} s)";
}
