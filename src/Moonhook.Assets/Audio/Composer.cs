namespace Moonhook.Assets.Audio;

/// <summary>
/// Writes a track's notes from its style and seed: an intro of arpeggios, then four-bar phrases in a
/// simple song form (verse, varied verse, bridge, ...) and a closing bar on the home chord.
/// The melody walks the pentatonic scale mostly by step and lands on chord tones on strong beats,
/// which keeps it singable.
/// </summary>
internal sealed class Composer
{
    private const int PhraseBars = 4;

    // Rhythms in beats; a negative value is a rest.
    private static readonly double[][] Rhythms4 =
    [
        [1, 1, 1, 1], [2, 1, 1], [1, 1, 2], [1.5, 0.5, 1, 1], [1, 0.5, 0.5, 2],
        [0.5, 0.5, 1, 1, 1], [3, 1], [2, -1, 1], [-1, 1, 1, 1],
    ];
    private static readonly double[][] Endings4 = [[2, 2], [4], [1, 3], [1, 1, 2]];
    private static readonly double[][] Rhythms3 =
    [
        [1, 1, 1], [2, 1], [1, 2], [1.5, 0.5, 1], [0.5, 0.5, 1, 1], [-1, 1, 1],
    ];
    private static readonly double[][] Endings3 = [[3], [1, 2]];

    private readonly MusicStyle _style;
    private readonly SeededRandom _random;
    private readonly int[] _scale;
    private int _index;

    private Composer(MusicStyle style)
    {
        _style = style;
        _random = new SeededRandom(style.Seed);
        _scale = Pitch.ScaleNotes(style.MelodyLow, style.MelodyHigh);
        _index = NearestIndex(12 * (style.MelodyLow / 12 + 1) + style.TonicPitchClass);
    }

    public static Score Compose(MusicStyle style) => new Composer(style).Write();

    private Score Write()
    {
        var score = new Score(_style);
        int beatsPerBar = _style.BeatsPerBar;
        double phraseBeats = PhraseBars * beatsPerBar;
        double phraseSeconds = phraseBeats * _style.SecondsPerBeat;

        // Verse and bridge melodies are written once and repeated with small changes: repetition is
        // what makes a generated tune sound composed rather than random.
        var verse = WritePhrase(_style.Verse, endOnTonic: false);
        var bridge = WritePhrase(_style.Bridge, endOnTonic: false);
        var closing = Vary(verse, _style.Verse, endOnTonic: true);

        // A two-bar intro of pad and arpeggio sets the key before the tune enters.
        const int introBars = 2;
        double beat = 0;
        AddBars(score, beat, _style.Verse, introBars, null);
        beat += introBars * beatsPerBar;

        int phrasesWanted = (int)Math.Ceiling((_style.MinimumSeconds - (introBars + 2) * beatsPerBar * _style.SecondsPerBeat) / phraseSeconds);
        // V = verse, v = varied verse, B = bridge, b = varied bridge.
        const string form = "VvBVbv";
        for (int p = 0; p < phrasesWanted; p++)
        {
            char kind = p == phrasesWanted - 1 ? 'E' : form[p % form.Length];
            var (melody, chords) = kind switch
            {
                'V' => (verse, _style.Verse),
                'v' => (Vary(verse, _style.Verse, endOnTonic: false), _style.Verse),
                'B' => (bridge, _style.Bridge),
                'b' => (Vary(bridge, _style.Bridge, endOnTonic: false), _style.Bridge),
                _ => (closing, _style.Verse),
            };
            AddBars(score, beat, chords, PhraseBars, melody);
            beat += phraseBeats;
        }

        // Closing bar: the home chord, rolled once, left to ring out.
        var home = _style.Verse[0];
        score.Harmony.Add(new HarmonySpan(beat, 2 * beatsPerBar, home));
        score.Accompaniment.Add(new ScoreNote(beat, home.Bass + 12, 0.8f));
        for (int i = 0; i < home.Pad.Length; i++)
            score.Accompaniment.Add(new ScoreNote(beat + 0.12 * i, home.Pad[i] + 12, 0.7f));
        score.TotalBeats = beat + 2 * beatsPerBar;
        return score;
    }

    private void AddBars(Score score, double start, Chord[] chords, int bars, List<(double Beat, int Midi, float Velocity)>? melody)
    {
        int beatsPerBar = _style.BeatsPerBar;
        for (int bar = 0; bar < bars; bar++)
        {
            var chord = chords[bar];
            double barStart = start + bar * beatsPerBar;
            score.Harmony.Add(new HarmonySpan(barStart, beatsPerBar, chord));
            // Quiet broken chord on each beat, rising then turning back: the music box's bed.
            int[] order = beatsPerBar == 3 ? [0, 1, 2] : [0, 2, 1, 3];
            for (int b = 0; b < beatsPerBar; b++)
            {
                int midi = b == 0 ? chord.Bass + 12 : chord.Pad[order[b] % chord.Pad.Length];
                score.Accompaniment.Add(new ScoreNote(barStart + b, midi, b == 0 ? 0.9f : 0.65f));
            }
        }
        if (melody is null) return;
        foreach (var (beat, midi, velocity) in melody) score.Melody.Add(new ScoreNote(start + beat, midi, velocity));
    }

    private List<(double Beat, int Midi, float Velocity)> WritePhrase(Chord[] chords, bool endOnTonic)
    {
        var notes = new List<(double, int, float)>();
        for (int bar = 0; bar < PhraseBars; bar++) WriteBar(notes, chords[bar], bar, endOnTonic);
        return notes;
    }

    /// <summary>The same phrase with its last bar rewritten and a few passing notes nudged.</summary>
    private List<(double Beat, int Midi, float Velocity)> Vary(List<(double Beat, int Midi, float Velocity)> phrase, Chord[] chords, bool endOnTonic)
    {
        int beatsPerBar = _style.BeatsPerBar;
        double lastBar = (PhraseBars - 1) * beatsPerBar;
        var notes = new List<(double, int, float)>();
        foreach (var (beat, midi, velocity) in phrase)
        {
            if (beat >= lastBar) break;
            bool strong = beat % beatsPerBar == 0;
            int m = midi;
            if (!strong && _random.Chance(0.25))
            {
                int i = Math.Clamp(Array.IndexOf(_scale, midi) + (_random.Chance(0.5) ? 1 : -1), 0, _scale.Length - 1);
                m = _scale[i];
            }
            notes.Add((beat, m, velocity));
        }
        _index = NearestIndex(notes.Count > 0 ? notes[^1].Item2 : _scale[_scale.Length / 2]);
        WriteBar(notes, chords[PhraseBars - 1], PhraseBars - 1, endOnTonic);
        return notes;
    }

    private void WriteBar(List<(double, int, float)> notes, Chord chord, int bar, bool endOnTonic)
    {
        int beatsPerBar = _style.BeatsPerBar;
        bool closingBar = bar == PhraseBars - 1;
        double[] rhythm = closingBar
            ? _random.Pick(beatsPerBar == 3 ? Endings3 : Endings4)
            : _random.Pick(beatsPerBar == 3 ? Rhythms3 : Rhythms4);
        double t = 0;
        for (int n = 0; n < rhythm.Length; n++)
        {
            double length = Math.Abs(rhythm[n]);
            if (rhythm[n] > 0)
            {
                bool strong = t == 0 || (beatsPerBar == 4 && t == 2);
                bool final = closingBar && n == rhythm.Length - 1;
                if (final) _index = CadenceIndex(chord, endOnTonic);
                else if (strong) _index = ChordToneIndex(chord);
                else Step();
                float velocity = (strong ? 0.95f : 0.78f) + 0.1f * _random.NextSigned();
                notes.Add((bar * beatsPerBar + t, _scale[_index], velocity));
            }
            t += length;
        }
    }

    /// <summary>Mostly steps of one scale note, sometimes a leap, pulled back toward the middle of the range.</summary>
    private void Step()
    {
        ReadOnlySpan<int> moves = [-3, -2, -1, 0, 1, 2, 3];
        ReadOnlySpan<double> weights = [0.4, 1.2, 4, 0.8, 4, 1.2, 0.4];
        int move = moves[_random.PickWeighted(weights)];
        double centre = (_scale.Length - 1) / 2.0;
        if (_index > centre + 3 && move > 0 && _random.Chance(0.6)) move = -move;
        if (_index < centre - 3 && move < 0 && _random.Chance(0.6)) move = -move;
        int next = _index + move;
        if (next < 0 || next >= _scale.Length) next = _index - move;
        _index = Math.Clamp(next, 0, _scale.Length - 1);
    }

    /// <summary>A chord tone near the current note: the nearest one, or now and then the next nearest.</summary>
    private int ChordToneIndex(Chord chord)
    {
        var tones = ChordTones(chord);
        tones.Sort((a, b) => Math.Abs(a - _index).CompareTo(Math.Abs(b - _index)));
        return tones.Count > 1 && _random.Chance(0.3) ? tones[1] : tones[0];
    }

    /// <summary>Phrase endings: the home note when asked (or when the chord allows), else the nearest chord tone.</summary>
    private int CadenceIndex(Chord chord, bool endOnTonic)
    {
        bool tonicFits = chord.Pad.Any(m => Pitch.PitchClass(m) == _style.TonicPitchClass);
        if (endOnTonic || tonicFits)
        {
            int best = -1;
            for (int i = 0; i < _scale.Length; i++)
                if (Pitch.PitchClass(_scale[i]) == _style.TonicPitchClass && (best < 0 || Math.Abs(i - _index) < Math.Abs(best - _index)))
                    best = i;
            if (best >= 0) return best;
        }
        var tones = ChordTones(chord);
        tones.Sort((a, b) => Math.Abs(a - _index).CompareTo(Math.Abs(b - _index)));
        return tones[0];
    }

    private List<int> ChordTones(Chord chord)
    {
        var classes = chord.Pad.Select(Pitch.PitchClass).ToHashSet();
        var tones = new List<int>();
        for (int i = 0; i < _scale.Length; i++)
            if (classes.Contains(Pitch.PitchClass(_scale[i]))) tones.Add(i);
        return tones;
    }

    private int NearestIndex(int midi)
    {
        int best = 0;
        for (int i = 1; i < _scale.Length; i++)
            if (Math.Abs(_scale[i] - midi) < Math.Abs(_scale[best] - midi)) best = i;
        return best;
    }
}
