using Moonhook.Engine;

namespace Moonhook.Game.Quests;

/// <summary>
/// The quests' "n / T" labels, written into the label's own buffer: nothing is allocated, and the label
/// changes (and is laid out again) only when its count does.
/// </summary>
public static class QuestLabels
{
    public static void Show(Label[] labels, int i, int count, int target)
    {
        if ((uint)i >= (uint)labels.Length) return;
        Span<char> buf = stackalloc char[32];
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        // Counters keep running past their target ("3 / 1" after three offers); the label stops at it.
        Math.Clamp(count, 0, Math.Max(target, 0)).TryFormat(buf, out int n, default, inv);
        " / ".AsSpan().CopyTo(buf[n..]);
        n += 3;
        target.TryFormat(buf[n..], out int m, default, inv);
        labels[i].SetChars(buf[..(n + m)]);
    }
}
