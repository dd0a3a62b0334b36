namespace Moonhook.Engine;

/// <summary>
/// The live components that have work in one frame hook (FixedUpdate, Update or LateUpdate), kept in
/// creation order. A scene holds thousands of idle pooled objects and components that never override a
/// hook; walking only these keeps a frame's cost to the components that do something. A pass sees the
/// list change under it as walking all components in order would: one made live ahead of the cursor is
/// reached in this pass, one behind it waits for the next.
/// </summary>
internal sealed class CallList
{
    private Component[] items = new Component[64];
    private int count;
    private int cursor = -1;

    public int Count => count;
    public Component this[int index] => items[index];

    public void Add(Component c)
    {
        int at = Find(c.order);
        if (at < count && items[at] == c) return;
        if (count == items.Length) Array.Resize(ref items, count * 2);
        Array.Copy(items, at, items, at + 1, count - at);
        items[at] = c;
        count++;
        if (at <= cursor) cursor++;
    }

    public void Remove(Component c)
    {
        int at = Find(c.order);
        if (at >= count || items[at] != c) return;
        Array.Copy(items, at + 1, items, at, count - at - 1);
        items[--count] = null!;
        if (at <= cursor) cursor--;
    }

    /// <summary>Calls <paramref name="call"/> on each started component made before <paramref name="madeBefore"/>.</summary>
    public void Run(Action<Component> call, int madeBefore)
    {
        for (cursor = 0; cursor < count; cursor++)
        {
            var c = items[cursor];
            if (c.order >= madeBefore) break;
            if (c.live && c.started) call(c);
        }
        cursor = -1;
    }

    /// <summary>The first index whose component was made at or after <paramref name="order"/>.</summary>
    private int Find(int order)
    {
        int lo = 0, hi = count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (items[mid].order < order) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}

/// <summary>Which frame hooks a component type overrides, found once per type.</summary>
internal static class FrameHooks
{
    public const int Fixed = 1, Update = 2, Late = 4;
    private static readonly Dictionary<Type, int> byType = new();

    public static int Of(Component c)
    {
        var t = c.GetType();
        lock (byType)
        {
            if (byType.TryGetValue(t, out int hooks)) return hooks;
            hooks = (Overrides(t, nameof(Component.FixedUpdate)) ? Fixed : 0)
                | (Overrides(t, nameof(Component.Update)) ? Update : 0)
                | (Overrides(t, nameof(Component.LateUpdate)) ? Late : 0);
            byType[t] = hooks;
            return hooks;
        }
    }

    private static bool Overrides(Type t, string name) =>
        t.GetMethod(name, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance, Type.EmptyTypes)!.DeclaringType != typeof(Component);
}
