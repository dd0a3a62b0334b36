namespace Moonhook.Assets.Audio;

/// <summary>
/// A float mixing bus in seconds. Voices add into it; when done it is levelled, faded and turned into a
/// <see cref="SoundClip"/>.
/// </summary>
internal sealed class MixBuffer
{
    public const int SampleRate = SoundClip.DefaultSampleRate;

    /// <summary>Every struck tone ends with this ramp so a shortened tail never clicks.</summary>
    private const double ToneReleaseSeconds = 0.004;

    public MixBuffer(double seconds) => Data = new float[ToSamples(seconds)];

    public float[] Data { get; }

    public int Length => Data.Length;

    public double Seconds => (double)Data.Length / SampleRate;

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>
    /// A struck tone: each partial rises over <paramref name="attack"/>, then decays exponentially with
    /// time constant <paramref name="decay"/> × its own scale, and is cut at <paramref name="length"/>.
    /// </summary>
    public void AddTone(double start, double hz, float amplitude, double attack, double decay, double length,
        ReadOnlySpan<Partial> partials)
    {
        int first = ToSamples(start);
        int count = Math.Min(ToSamples(length), Length - first);
        if (count <= 0) return;
        int attackSamples = Math.Max(1, ToSamples(attack));
        int releaseSamples = Math.Min(count, ToSamples(ToneReleaseSeconds));
        var data = Data;
        var sine = Wavetable.Sine;

        foreach (var p in partials)
        {
            double partialHz = hz * p.Ratio;
            if (partialHz >= SampleRate * 0.45) continue; // would alias into a harsh whistle
            uint inc = Wavetable.Increment(partialHz, SampleRate);
            float k = (float)Math.Exp(-1.0 / (decay * p.DecayScale * SampleRate));
            float level = amplitude * p.Amplitude;
            uint phase = 0;
            for (int i = 0; i < count; i++)
            {
                float a = level;
                if (i < attackSamples) a *= Smooth((float)i / attackSamples);
                int left = count - i;
                if (left < releaseSamples) a *= (float)left / releaseSamples;
                data[first + i] += a * sine[phase];
                phase += inc;
                level *= k;
            }
        }
    }

    /// <summary>
    /// A sine whose pitch glides exponentially from <paramref name="hzFrom"/> to <paramref name="hzTo"/> over
    /// <paramref name="glide"/> seconds and then holds, with the same struck envelope as <see cref="AddTone"/>.
    /// </summary>
    public void AddSweep(double start, double hzFrom, double hzTo, double glide, float amplitude, double attack,
        double decay, double length, Wavetable? wave = null)
    {
        wave ??= Wavetable.Sine;
        int first = ToSamples(start);
        int count = Math.Min(ToSamples(length), Length - first);
        if (count <= 0) return;
        int attackSamples = Math.Max(1, ToSamples(attack));
        int glideSamples = Math.Max(1, ToSamples(glide));
        int releaseSamples = Math.Min(count, ToSamples(ToneReleaseSeconds));
        double ratio = Math.Pow(hzTo / hzFrom, 1.0 / glideSamples);
        double inc = hzFrom / SampleRate * 4294967296.0;
        float k = (float)Math.Exp(-1.0 / (decay * SampleRate));
        float level = amplitude;
        uint phase = 0;
        for (int i = 0; i < count; i++)
        {
            float a = level;
            if (i < attackSamples) a *= Smooth((float)i / attackSamples);
            int left = count - i;
            if (left < releaseSamples) a *= (float)left / releaseSamples;
            Data[first + i] += a * wave[phase];
            phase += (uint)inc;
            if (i < glideSamples) inc *= ratio;
            level *= k;
        }
    }

    /// <summary>
    /// Filtered white noise. Cut-off and gain are functions of the time since <paramref name="start"/>, so one
    /// call can shape a whoosh (band sweeping up and down) or a soft burst (low-pass closing).
    /// </summary>
    public void AddNoise(double start, double length, NoiseFilter filter, double resonance,
        Func<double, double> cutoffHz, Func<double, float> gain, SeededRandom random)
    {
        int first = ToSamples(start);
        int count = Math.Min(ToSamples(length), Length - first);
        double damping = 1.0 / Math.Max(0.5, resonance);
        // Two state-variable stages in series: 24 dB per octave, so noise stays a soft breath, not a hiss.
        Span<double> low = stackalloc double[2];
        Span<double> band = stackalloc double[2];
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / SampleRate;
            // Chamberlin filter; the clamp keeps it stable at high cut-offs.
            double f = 2.0 * Math.Sin(Math.PI * Math.Min(cutoffHz(t), SampleRate / 6.0) / SampleRate);
            double y = random.NextSigned();
            for (int stage = 0; stage < 2; stage++)
            {
                low[stage] += f * band[stage];
                double high = y - low[stage] - damping * band[stage];
                band[stage] += f * high;
                y = filter switch
                {
                    NoiseFilter.LowPass => low[stage],
                    NoiseFilter.BandPass => band[stage],
                    _ => high,
                };
            }
            Data[first + i] += (float)(y * gain(t));
        }
    }

    /// <summary>
    /// A held pad voice: two slightly detuned oscillators (the slow beating between them is what makes a pad
    /// breathe), a slow swell in, a hold of <paramref name="hold"/> seconds and a slow release.
    /// </summary>
    public void AddPadVoice(double start, double hold, double hz, float amplitude, double attack, double release,
        double detuneCents, Wavetable wave)
    {
        int first = ToSamples(start);
        int attackSamples = Math.Max(1, ToSamples(attack));
        int holdEnd = ToSamples(hold);
        int releaseSamples = Math.Max(1, ToSamples(release));
        int count = Math.Min(holdEnd + releaseSamples, Length - first);
        if (count <= 0) return;
        double spread = Math.Pow(2.0, detuneCents / 1200.0);
        uint incA = Wavetable.Increment(hz * spread, SampleRate);
        uint incB = Wavetable.Increment(hz / spread, SampleRate);
        uint phaseA = 0, phaseB = 0x4000_0000; // start a quarter cycle apart so the pair never starts in phase
        float half = amplitude * 0.5f;
        for (int i = 0; i < count; i++)
        {
            float a = half;
            if (i < attackSamples) a *= Smooth((float)i / attackSamples);
            if (i >= holdEnd) a *= Smooth(1f - (float)(i - holdEnd) / releaseSamples);
            Data[first + i] += a * (wave[phaseA] + wave[phaseB]);
            phaseA += incA;
            phaseB += incB;
        }
    }

    /// <summary>Slow amplitude swell, a few tenths of a hertz, so long pad chords are never static.</summary>
    public void Tremolo(double hz, float depth)
    {
        double w = 2 * Math.PI * hz / SampleRate;
        for (int i = 0; i < Data.Length; i++)
            Data[i] *= 1f - depth * (float)(0.5 + 0.5 * Math.Sin(w * i));
    }

    /// <summary>Adds <paramref name="other"/> × <paramref name="gain"/>, starting at the first sample.</summary>
    public void Mix(MixBuffer other, float gain)
    {
        int n = Math.Min(Length, other.Length);
        for (int i = 0; i < n; i++) Data[i] += other.Data[i] * gain;
    }

    /// <summary>A gentle one-pole low-pass over the whole bus, to round off a layer.</summary>
    public void LowPass(double cutoffHz)
    {
        float a = (float)(1.0 - Math.Exp(-2.0 * Math.PI * cutoffHz / SampleRate));
        float y = 0;
        for (int i = 0; i < Data.Length; i++)
        {
            y += a * (Data[i] - y);
            Data[i] = y;
        }
    }

    public void FadeIn(double seconds)
    {
        int n = Math.Min(Length, ToSamples(seconds));
        for (int i = 0; i < n; i++) Data[i] *= Smooth((float)i / n);
    }

    /// <summary>Raised-cosine fade over the last <paramref name="seconds"/>; the final sample is exactly zero.</summary>
    public void FadeOut(double seconds)
    {
        int n = Math.Min(Length, ToSamples(seconds));
        for (int i = 0; i < n; i++) Data[Length - 1 - i] *= Smooth((float)i / n);
    }

    public float Peak()
    {
        float peak = 0;
        foreach (float v in Data) peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    public double Rms()
    {
        double sum = 0;
        foreach (float v in Data) sum += (double)v * v;
        return Data.Length == 0 ? 0 : Math.Sqrt(sum / Data.Length);
    }

    /// <summary>Scales so the whole buffer's RMS sits at <paramref name="rmsDbfs"/>.</summary>
    public void NormalizeRms(double rmsDbfs)
    {
        double rms = Rms();
        if (rms <= 0) return;
        float scale = (float)(Math.Pow(10.0, rmsDbfs / 20.0) / rms);
        for (int i = 0; i < Data.Length; i++) Data[i] *= scale;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peakDbfs"/>.</summary>
    public void NormalizePeak(double peakDbfs)
    {
        float peak = Peak();
        if (peak <= 0) return;
        float scale = (float)(Math.Pow(10.0, peakDbfs / 20.0) / peak);
        for (int i = 0; i < Data.Length; i++) Data[i] *= scale;
    }

    public SoundClip ToClip(string name)
    {
        var pcm = new short[Data.Length];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Clamp(Math.Round(Data[i] * 32767.0), -32767, 32767);
        return new SoundClip(name, SampleRate, pcm);
    }

    /// <summary>Smoothstep on [0, 1]: ramps that start and end without a corner.</summary>
    private static float Smooth(float x) => x * x * (3f - 2f * x);
}

internal enum NoiseFilter
{
    LowPass,
    BandPass,
    HighPass,
}
