namespace Moonhook.Assets.Audio;

/// <summary>MIDI note numbers and the one scale every sound in the game draws from.</summary>
internal static class Pitch
{
    /// <summary>C major pentatonic pitch classes: C D E G A. No semitone steps, so nothing clashes.</summary>
    public static readonly int[] Pentatonic = [0, 2, 4, 7, 9];

    public const int C4 = 60;

    public static double Hz(int midi) => 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);

    public static double Hz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69) / 12.0);

    public static int PitchClass(int midi) => ((midi % 12) + 12) % 12;

    public static bool InScale(int midi) => Array.IndexOf(Pentatonic, PitchClass(midi)) >= 0;

    /// <summary>Every pentatonic note from <paramref name="low"/> to <paramref name="high"/>, inclusive, ascending.</summary>
    public static int[] ScaleNotes(int low, int high)
    {
        var notes = new List<int>();
        for (int m = low; m <= high; m++)
            if (InScale(m)) notes.Add(m);
        return [.. notes];
    }

    /// <summary>Note names used by the sound recipes, e.g. "E6".</summary>
    public static int Note(string name)
    {
        int pc = name[0] switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new ArgumentException($"Unknown note name '{name}'.", nameof(name)),
        };
        int octave = int.Parse(name.AsSpan(1), System.Globalization.CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + pc;
    }
}
