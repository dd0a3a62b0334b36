/*
 * Remembers the last label and numbers, so a repeated call returns before formatting, while a
 * different label is written even with equal numbers.
 */
using System.Globalization;
using Moonhook.Engine;

namespace Moonhook.Game.Fishing.Flow;

/// <summary>"count / limit" on a label, written only when either number changed, without allocating.</summary>
public sealed class CountText
{
    private long shownCount = long.MinValue, shownLimit = long.MinValue;
    private Label? shownOn;

    public void Show(Label label, long count, long limit)
    {
        if (ReferenceEquals(label, shownOn) && count == shownCount && limit == shownLimit) return;
        shownOn = label;
        shownCount = count;
        shownLimit = limit;
        // A long takes at most 20 characters, so two plus the separator need 43 and both TryFormat
        // calls fit.
        Span<char> buf = stackalloc char[48];
        count.TryFormat(buf, out int n, default, CultureInfo.InvariantCulture);
        " / ".AsSpan().CopyTo(buf[n..]);
        n += 3;
        limit.TryFormat(buf[n..], out int m, default, CultureInfo.InvariantCulture);
        // For 3 and 10, n is 4 and m is 2: six characters.
        label.SetChars(buf[..(n + m)]);
    }
}
