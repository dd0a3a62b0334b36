using Moonhook.Engine;

namespace Moonhook.Game.Progress;

/// <summary>
/// Arithmetic on balances and counters that cannot wrap: a sum beyond 32 bits stays at int.MaxValue (the
/// part that did not fit is logged, so a catch is never lost without a word), and no credit takes a
/// balance below zero.
/// </summary>
public static class Saturating
{
    /// <summary><paramref name="balance"/> + <paramref name="amount"/>, held to 0…int.MaxValue.</summary>
    public static int Add(int balance, long amount) => (int)Math.Clamp(balance + amount, 0, int.MaxValue);

    /// <summary>As <see cref="Add"/>, with one log line when part of the amount does not fit.</summary>
    public static int Credit(int balance, long amount, string what, GameLog log)
    {
        long sum = balance + amount;
        if (sum > int.MaxValue)
            log.Warning($"{what} is full: {sum - int.MaxValue} of {amount} could not be credited ({what} {int.MaxValue})");
        return (int)Math.Clamp(sum, 0, int.MaxValue);
    }

    /// <summary>The whole part of a catch counted in floats: NaN or below zero is 0, beyond 32 bits int.MaxValue.</summary>
    public static int Whole(float value) =>
        !(value > 0) ? 0 : value >= int.MaxValue ? int.MaxValue : (int)value;

    /// <summary>Experience and other float totals: finite, 0…int.MaxValue.</summary>
    public static float AddFloat(float total, float amount)
    {
        float sum = total + amount;
        return float.IsNaN(sum) ? (float.IsFinite(total) ? total : 0f) : Math.Clamp(sum, 0f, int.MaxValue);
    }

    /// <summary>Adds one to entry <paramref name="i"/> of a counter list, if the list has it and it is not full.</summary>
    public static void Increment(int[] counters, int i)
    {
        if ((uint)i < (uint)counters.Length && counters[i] < int.MaxValue) counters[i]++;
    }
}
