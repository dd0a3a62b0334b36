namespace Moonhook.Assets.Audio;

/// <summary>A chord as a bass note and the notes the pad holds (MIDI numbers, all pentatonic).</summary>
internal sealed record Chord(int Bass, int[] Pad);

/// <summary>
/// What makes one track itself: tempo, metre, the note it comes home to, the melody's range, two
/// four-bar chord cycles (verse and bridge) and the seed its melody is drawn from.
/// </summary>
internal sealed record MusicStyle(
    string Name,
    double Bpm,
    int BeatsPerBar,
    int TonicPitchClass,
    int MelodyLow,
    int MelodyHigh,
    Chord[] Verse,
    Chord[] Bridge,
    ulong Seed,
    double MinimumSeconds = 62)
{
    public double SecondsPerBeat => 60.0 / Bpm;

    // Pad voicings kept around middle C, under the music box.
    private static readonly Chord C6 = new(48, [60, 64, 67, 69]);
    private static readonly Chord Am7 = new(45, [57, 60, 64, 67]);
    private static readonly Chord D9sus = new(50, [57, 60, 62, 67]);
    private static readonly Chord G6sus = new(43, [55, 62, 64, 67]);
    private static readonly Chord Em7sus = new(40, [55, 57, 62, 64]);
    private static readonly Chord Gadd = new(43, [55, 60, 62, 67]);

    /// <summary>The three tracks. They share the one pentatonic note set but centre on different notes and tempos.</summary>
    // Declared after the chords: static fields initialise in text order.
    public static readonly MusicStyle[] All = [MoonLullaby(), QuietTide(), StarlitWaltz()];

    /// <summary>Home on C, unhurried 4/4.</summary>
    private static MusicStyle MoonLullaby() => new(
        "music_0", 66, 4, 0, 72, 91,
        [C6, Am7, D9sus, G6sus],
        [Am7, D9sus, C6, G6sus],
        0x600D_0001UL);

    /// <summary>Home on A (the minor colour of the same notes), the slowest and sparsest.</summary>
    private static MusicStyle QuietTide() => new(
        "music_1", 62, 4, 9, 69, 88,
        [Am7, C6, D9sus, Am7],
        [C6, G6sus, D9sus, Em7sus],
        0x600D_0002UL);

    /// <summary>Home on G, a lilting 3/4.</summary>
    private static MusicStyle StarlitWaltz() => new(
        "music_2", 74, 3, 7, 67, 88,
        [Gadd, C6, D9sus, Gadd],
        [Em7sus, C6, Am7, D9sus],
        0x600D_0003UL);
}

/// <summary>A note in beats from the start of the track.</summary>
internal readonly record struct ScoreNote(double Beat, int Midi, float Velocity);

/// <summary>A chord held from <see cref="Beat"/> for <see cref="Beats"/>.</summary>
internal readonly record struct HarmonySpan(double Beat, double Beats, Chord Chord);

/// <summary>The composed track before any sound is made.</summary>
internal sealed class Score(MusicStyle style)
{
    public MusicStyle Style { get; } = style;
    public List<ScoreNote> Melody { get; } = [];
    public List<ScoreNote> Accompaniment { get; } = [];
    public List<HarmonySpan> Harmony { get; } = [];
    public double TotalBeats { get; set; }
}
