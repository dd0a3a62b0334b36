namespace Moonhook.Assets.Audio;

/// <summary>
/// One cycle of a waveform read with a 32-bit phase accumulator. Table look-ups keep the minute-long
/// music tracks cheap to synthesize compared with calling Math.Sin for every voice and sample.
/// </summary>
internal sealed class Wavetable
{
    private const int Bits = 12;
    private const int Size = 1 << Bits;
    private const int FractionBits = 32 - Bits;
    private const float FractionScale = 1f / (1 << FractionBits);

    private readonly float[] _table = new float[Size + 1];

    /// <summary>A pure sine: the core of bells, blips and the bass.</summary>
    public static readonly Wavetable Sine = FromHarmonics(1.0);

    /// <summary>A rounded tone with a few low harmonics: warm enough for the pad, never buzzy.</summary>
    public static readonly Wavetable Soft = FromHarmonics(1.0, 0.28, 0.11, 0.045, 0.015);

    private Wavetable() { }

    public static Wavetable FromHarmonics(params double[] amplitudes)
    {
        var wave = new Wavetable();
        double peak = 0;
        var raw = new double[Size];
        for (int i = 0; i < Size; i++)
        {
            double x = 2 * Math.PI * i / Size;
            double v = 0;
            for (int h = 0; h < amplitudes.Length; h++) v += amplitudes[h] * Math.Sin((h + 1) * x);
            raw[i] = v;
            peak = Math.Max(peak, Math.Abs(v));
        }
        for (int i = 0; i < Size; i++) wave._table[i] = (float)(raw[i] / peak);
        wave._table[Size] = wave._table[0];
        return wave;
    }

    public static uint Increment(double hz, int sampleRate) => (uint)(long)Math.Round(hz / sampleRate * 4294967296.0);

    public float this[uint phase]
    {
        get
        {
            int index = (int)(phase >> FractionBits);
            float frac = (phase & ((1u << FractionBits) - 1)) * FractionScale;
            float a = _table[index];
            return a + (_table[index + 1] - a) * frac;
        }
    }
}
