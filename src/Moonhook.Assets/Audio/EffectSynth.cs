namespace Moonhook.Assets.Audio;

/// <summary>
/// Recipes for the ten effect sounds. Each renders fresh on every call; <see cref="SoundBank"/> caches them.
/// All pitched notes come from C major pentatonic so effects played over the music never clash with it.
/// </summary>
public static class EffectSynth
{
    /// <summary>Renders the effect <paramref name="name"/> (one of <see cref="SoundBank.EffectNames"/>).</summary>
    public static SoundClip Render(string name) => name switch
    {
        "CLICK" => Click(),
        "BUY" => Buy(),
        "SPREAD" => Spread(),
        "REWARD" => Reward(),
        "COLLECT" => Collect(),
        "POPUP" => Popup(),
        "KEYRING" => Keyring(),
        "COLLECT2" => Collect2(),
        "DEAD" => Dead(),
        "FISHING" => Fishing(),
        _ => throw new ArgumentException($"Unknown effect sound '{name}'.", nameof(name)),
    };

    private static double Hz(string note) => Pitch.Hz(Pitch.Note(note));

    /// <summary>A muted tick: low, very short, mostly body and no ring.</summary>
    private static SoundClip Click()
    {
        var mix = new MixBuffer(0.045);
        mix.AddTone(0, Hz("G5"), 1f, 0.0015, 0.009, 0.045, Timbre.Pure);
        mix.AddTone(0, Hz("G4"), 0.5f, 0.001, 0.012, 0.045, Timbre.Pure);
        var random = new SeededRandom(0xC11C);
        mix.AddNoise(0, 0.012, NoiseFilter.LowPass, 0.7, _ => 2500, t => 0.25f * (float)Math.Exp(-t / 0.002), random);
        return Finish(mix, "CLICK", -7);
    }

    /// <summary>Two coin dings a fourth apart, the second ringing longer.</summary>
    private static SoundClip Buy()
    {
        var mix = new MixBuffer(0.62);
        mix.AddTone(0, Hz("E6"), 0.8f, 0.002, 0.07, 0.2, Timbre.Coin);
        mix.AddTone(0.085, Hz("A6"), 1f, 0.002, 0.2, 0.53, Timbre.Coin);
        Reverb.Apply(mix, 0.12f, 0.7f);
        return Finish(mix, "BUY", -3);
    }

    /// <summary>The catch is credited: a quick rising run of soft bells with sparkles scattered on top.</summary>
    private static SoundClip Spread()
    {
        var mix = new MixBuffer(1.25);
        string[] run = ["C5", "E5", "G5", "A5", "C6", "D6", "E6", "G6", "A6", "C7"];
        for (int i = 0; i < run.Length; i++)
        {
            float level = 0.55f + 0.45f * i / (run.Length - 1);
            mix.AddTone(i * 0.045, Hz(run[i]), level, 0.003, 0.2, 0.9, Timbre.SoftBell);
        }
        var random = new SeededRandom(0x5B4EAD);
        string[] sparkles = ["C7", "D7", "E7", "G7", "A7"];
        for (int i = 0; i < 12; i++)
        {
            double at = random.Range(0.12, 0.75);
            mix.AddTone(at, Hz(random.Pick(sparkles)), (float)random.Range(0.12, 0.25), 0.002, 0.05, 0.25, Timbre.SoftBell);
        }
        Reverb.Apply(mix, 0.2f);
        mix.FadeOut(0.12);
        return Finish(mix, "SPREAD", -3);
    }

    /// <summary>A brief fanfare: a three-note pickup landing on a held major chord, with a soft bass bell.</summary>
    private static SoundClip Reward()
    {
        var mix = new MixBuffer(1.15);
        mix.AddTone(0.00, Hz("G5"), 0.7f, 0.004, 0.12, 0.3, Timbre.Chime);
        mix.AddTone(0.11, Hz("C6"), 0.75f, 0.004, 0.12, 0.3, Timbre.Chime);
        mix.AddTone(0.22, Hz("E6"), 0.8f, 0.004, 0.12, 0.3, Timbre.Chime);
        foreach (var (note, level) in new[] { ("C6", 0.7f), ("E6", 0.65f), ("G6", 0.8f) })
            mix.AddTone(0.34, Hz(note), level, 0.006, 0.38, 0.8, Timbre.Chime);
        mix.AddTone(0.34, Hz("C4"), 0.45f, 0.01, 0.35, 0.8, Timbre.SoftBell);
        // A soft pad under the held chord makes it feel like a flourish rather than three pings.
        foreach (string note in new[] { "C5", "G5", "E5" })
            mix.AddSweep(0.34, Hz(note), Hz(note), 0.01, 0.08f, 0.06, 0.3, 0.75, Wavetable.Soft);
        Reverb.Apply(mix, 0.18f);
        mix.FadeOut(0.15);
        return Finish(mix, "REWARD", -3);
    }

    /// <summary>
    /// A star caught: a tiny, rounded blip. It may repeat ten times a second, so it is short, soft-edged
    /// and sits low in level.
    /// </summary>
    private static SoundClip Collect()
    {
        var mix = new MixBuffer(0.075);
        mix.AddSweep(0, Hz("D6"), Hz("E6"), 0.02, 1f, 0.006, 0.022, 0.075);
        mix.AddSweep(0, 2 * Hz("D6"), 2 * Hz("E6"), 0.02, 0.08f, 0.006, 0.012, 0.075);
        return Finish(mix, "COLLECT", -6);
    }

    /// <summary>The red star: the same idea as COLLECT but a bright two-note chime an octave higher.</summary>
    private static SoundClip Collect2()
    {
        var mix = new MixBuffer(0.2);
        mix.AddTone(0, Hz("A6"), 1f, 0.002, 0.04, 0.2, Timbre.Chime);
        mix.AddTone(0.03, Hz("E7"), 0.55f, 0.002, 0.035, 0.17, Timbre.Chime);
        return Finish(mix, "COLLECT2", -4);
    }

    /// <summary>A gentle pop: a quick upward bubble glide with a small bell behind it.</summary>
    private static SoundClip Popup()
    {
        var mix = new MixBuffer(0.2);
        mix.AddSweep(0, 330, 880, 0.05, 1f, 0.003, 0.03, 0.12);
        mix.AddTone(0.02, Hz("G5"), 0.35f, 0.004, 0.05, 0.18, Timbre.SoftBell);
        return Finish(mix, "POPUP", -4);
    }

    /// <summary>Keys on a ring: a handful of tiny metallic strikes in a shaking rhythm.</summary>
    private static SoundClip Keyring()
    {
        var mix = new MixBuffer(0.7);
        var random = new SeededRandom(0x4E791);
        string[] keys = ["C7", "D7", "E7", "G7", "A7"];
        double[] hits = [0, 0.05, 0.12, 0.165, 0.25, 0.295, 0.38];
        for (int h = 0; h < hits.Length; h++)
        {
            float shake = 1f - 0.08f * h;
            for (int k = 0; k < 2; k++)
            {
                double at = hits[h] + random.Range(0, 0.012);
                double hz = Hz(random.Pick(keys)) * random.Range(0.995, 1.005);
                mix.AddTone(at, hz, shake * (float)random.Range(0.45, 0.8), 0.001, random.Range(0.05, 0.09), 0.3, Timbre.Key);
            }
            mix.AddNoise(hits[h], 0.01, NoiseFilter.BandPass, 2.0, _ => 6000,
                t => 0.12f * shake * (float)Math.Exp(-t / 0.002), random);
        }
        Reverb.Apply(mix, 0.12f, 0.6f);
        mix.FadeOut(0.1);
        return Finish(mix, "KEYRING", -4);
    }

    /// <summary>An enemy gone: a dull thump falling in pitch under a soft, closing puff of noise.</summary>
    private static SoundClip Dead()
    {
        var mix = new MixBuffer(0.55);
        // The octave above the body keeps the thump audible on small laptop speakers.
        mix.AddSweep(0, 196, 55, 0.3, 1f, 0.003, 0.11, 0.55);
        mix.AddSweep(0, 392, 110, 0.3, 0.35f, 0.003, 0.06, 0.3);
        var random = new SeededRandom(0xDEAD);
        mix.AddNoise(0, 0.45, NoiseFilter.LowPass, 0.8,
            t => 250 + 1100 * Math.Exp(-t / 0.06),
            t => 0.5f * Ramp(t, 0.004) * (float)Math.Exp(-t / 0.08), random);
        mix.FadeOut(0.08);
        return Finish(mix, "DEAD", -3);
    }

    /// <summary>The line is cast: a whoosh whose band rises and falls, then the hook plops in.</summary>
    private static SoundClip Fishing()
    {
        var mix = new MixBuffer(1.0);
        var random = new SeededRandom(0xF15);
        const double whoosh = 0.5;
        mix.AddNoise(0, whoosh, NoiseFilter.LowPass, 1.6,
            t => 300 + 1700 * Math.Sin(Math.PI * Math.Min(1, t / whoosh)),
            t => 0.9f * (float)Math.Pow(Math.Sin(Math.PI * Math.Min(1, t / whoosh)), 2), random);
        const double plop = 0.58;
        mix.AddSweep(plop, 260, 720, 0.035, 1f, 0.002, 0.045, 0.3);
        mix.AddNoise(plop + 0.01, 0.12, NoiseFilter.LowPass, 0.7, _ => 1500,
            t => 0.15f * (float)Math.Exp(-t / 0.03), random);
        mix.AddTone(plop + 0.04, Hz("C6"), 0.18f, 0.01, 0.12, 0.35, Timbre.SoftBell);
        mix.FadeOut(0.08);
        return Finish(mix, "FISHING", -3);
    }

    private static float Ramp(double t, double seconds) => (float)Math.Min(1.0, t / seconds);

    private static SoundClip Finish(MixBuffer mix, string name, double peakDbfs)
    {
        mix.FadeIn(0.001);
        mix.FadeOut(0.004);
        mix.NormalizePeak(peakDbfs);
        return mix.ToClip(name);
    }
}
