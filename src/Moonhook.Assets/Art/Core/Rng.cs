namespace Moonhook.Assets.Art.Core;

/// <summary>
/// A tiny seeded generator (SplitMix64). Our own so that a sprite looks the same on every machine and
/// every runtime version: System.Random's seeded sequence is not promised to stay fixed.
/// </summary>
internal struct Rng
{
    private ulong _s;

    public Rng(int seed) => _s = 0x9E3779B97F4A7C15UL ^ (ulong)(uint)seed * 0xBF58476D1CE4E5B9UL;

    public ulong NextU64()
    {
        ulong z = _s += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Next() => (NextU64() >> 40) / (float)(1UL << 24);

    public float Range(float a, float b) => a + (b - a) * Next();

    public int Int(int lo, int hiExclusive) => lo + (int)(NextU64() % (ulong)(hiExclusive - lo));

    public bool Chance(float p) => Next() < p;
}
