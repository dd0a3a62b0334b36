using Moonhook.Engine;

namespace Moonhook.Game.Quests;

/// <summary>
/// The quests' "n / T" labels. Each label's text is rebuilt only when its count or target changed, so
/// an open popup costs nothing per frame while nothing happens.
/// </summary>
public static class QuestLabels
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Label, Shown> shown = new();

    private sealed class Shown
    {
        public long count = long.MinValue;
        public int target;
    }

    public static string Text(int count, int target) =>
        count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " + target.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Show(Label[] labels, int i, int count, int target)
    {
        if ((uint)i >= (uint)labels.Length) return;
        var label = labels[i];
        var s = shown.GetValue(label, static _ => new Shown());
        if (s.count == count && s.target == target) return;
        s.count = count;
        s.target = target;
        label.text = Text(count, target);
    }
}
