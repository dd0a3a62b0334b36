namespace Moonhook.Assets.Audio;

/// <summary>
/// Turns a composed <see cref="Score"/> into sound: music-box melody and arpeggio, a soft low-passed pad,
/// a round bass, all in one small reverb. Rendering is fresh on every call; <see cref="SoundBank"/> caches.
/// </summary>
public static class MusicSynth
{
    /// <summary>
    /// Loudness (RMS) of every track. Effects sit around -16 to -21 dBFS RMS, so the music stays about four
    /// decibels under the quietest of them and every effect reads over it.
    /// </summary>
    public const double RmsDbfs = -25;

    /// <summary>The loudest a track may peak; a track that would go higher is turned down to it.</summary>
    public const double MaxPeakDbfs = -4;

    private const double TailSeconds = 4.0;

    /// <summary>Renders the track <paramref name="name"/> (one of <see cref="SoundBank.MusicNames"/>).</summary>
    public static SoundClip Render(string name)
    {
        var style = Array.Find(MusicStyle.All, s => s.Name == name)
            ?? throw new ArgumentException($"Unknown music track '{name}'.", nameof(name));
        return Render(Composer.Compose(style));
    }

    internal static string[] TrackNames()
    {
        var names = new string[MusicStyle.All.Length];
        for (int i = 0; i < names.Length; i++) names[i] = MusicStyle.All[i].Name;
        return names;
    }

    private static SoundClip Render(Score score)
    {
        double spb = score.Style.SecondsPerBeat;
        double seconds = score.TotalBeats * spb + TailSeconds;
        var box = new MixBuffer(seconds);
        var pad = new MixBuffer(seconds);
        var bass = new MixBuffer(seconds);

        // Layers are independent until the final mix, so they render side by side.
        Parallel.Invoke(
            () => RenderMusicBox(box, score, spb),
            () => RenderPad(pad, score, spb),
            () => RenderBass(bass, score, spb));

        var mix = box;
        mix.Mix(pad, 1f);
        mix.Mix(bass, 1f);
        Reverb.Apply(mix, 0.32f, 0.86f, 0.3f);
        mix.FadeIn(0.05);
        mix.FadeOut(TailSeconds + 0.5);
        mix.NormalizeRms(RmsDbfs);
        if (mix.Peak() > Math.Pow(10.0, MaxPeakDbfs / 20.0)) mix.NormalizePeak(MaxPeakDbfs);
        return mix.ToClip(score.Style.Name);
    }

    private static void RenderMusicBox(MixBuffer box, Score score, double spb)
    {
        foreach (var note in score.Melody) Tine(box, note.Beat * spb, note.Midi, 0.5f * note.Velocity, 1.0);
        foreach (var note in score.Accompaniment) Tine(box, note.Beat * spb, note.Midi, 0.2f * note.Velocity, 0.8);
    }

    /// <summary>One music-box tine; low tines ring longer, as on the real comb.</summary>
    private static void Tine(MixBuffer box, double start, int midi, float amplitude, double ring)
    {
        double hz = Pitch.Hz(midi);
        double decay = ring * 1.1 * Math.Pow(523.25 / hz, 0.35);
        box.AddTone(start, hz, amplitude, 0.003, decay, Math.Min(5 * decay, 4.5), Timbre.MusicBox);
    }

    private static void RenderPad(MixBuffer pad, Score score, double spb)
    {
        // Consecutive bars on the same chord are held as one, so the pad does not re-swell every bar.
        var spans = new List<HarmonySpan>();
        foreach (var span in score.Harmony)
        {
            if (spans.Count > 0 && spans[^1].Chord == span.Chord && spans[^1].Beat + spans[^1].Beats == span.Beat)
                spans[^1] = spans[^1] with { Beats = spans[^1].Beats + span.Beats };
            else spans.Add(span);
        }
        foreach (var span in spans)
        {
            double start = span.Beat * spb;
            double hold = span.Beats * spb;
            foreach (int midi in span.Chord.Pad)
                pad.AddPadVoice(start, hold, Pitch.Hz(midi), 0.055f, 1.2, 1.6, 5, Wavetable.Soft);
        }
        pad.LowPass(1200);
        pad.Tremolo(0.13, 0.15f);
    }

    private static void RenderBass(MixBuffer bass, Score score, double spb)
    {
        foreach (var span in score.Harmony)
            bass.AddTone(span.Beat * spb, Pitch.Hz(span.Chord.Bass), 0.22f, 0.03, 1.8, Math.Min(span.Beats * spb + 1.0, 5), Timbre.Pure);
    }
}
