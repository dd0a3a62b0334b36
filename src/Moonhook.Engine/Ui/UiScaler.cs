using System.Numerics;

namespace Moonhook.Engine;

/// <summary>
/// Makes the interface bigger (texts and controls together) without pushing anything out of the picture
/// or onto its neighbour. The units are the canvases' elements, and inside a full-screen element (a
/// popup) its own elements, found anew whenever the shown canvases change, so a screen built later is
/// covered too. The elements shown together grow about their centres, first together to the largest
/// common scale at which none runs into another or out of the picture (a move back inside is allowed),
/// then each alone as far as it still fits. A scale of 1 leaves the layout exactly as built.
/// </summary>
public sealed class UiScaler
{
    private const float Margin = 8f;
    private readonly Scene scene;
    private readonly Dictionary<Transform, Unit> units = new();
    private readonly List<Unit> group = new();
    private float target = 1f;
    private float appliedFor = 1f;
    private long shownCanvases = -1;

    internal UiScaler(Scene scene) => this.scene = scene;

    /// <summary>The scale asked for, 1 to 1.5; each element gets as much of it as fits.</summary>
    public float scale
    {
        get => target;
        set => target = Math.Clamp(float.IsFinite(value) ? value : 1f, 1f, 1.5f);
    }

    /// <summary>The scale an element got (1 when it is not scaled).</summary>
    public float ScaleOf(Transform t) => units.TryGetValue(t, out var u) ? u.applied : 1f;

    private sealed class Unit
    {
        public required Transform transform;
        public Vector2 basePosition, baseScale;
        /// <summary>Bounds of the element and everything under it at scale 1, relative to its position.</summary>
        public Vector2 min, max;
        public float fit, applied = 1f;
        public Vector2 shift;
    }

    internal void Update()
    {
        if (target == 1f && appliedFor == 1f) return;
        long shown = ShownCanvases();
        if (shown == shownCanvases && appliedFor == target) return;
        shownCanvases = shown;
        appliedFor = target;
        Layout();
    }

    private long ShownCanvases()
    {
        long bits = 0;
        var list = scene.Canvases;
        for (int i = 0; i < list.Count && i < 63; i++)
            if (list[i].live) bits |= 1L << i;
        return bits;
    }

    private void Layout()
    {
        group.Clear();
        var list = scene.Canvases;
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].live) continue;
            var t = list[i].transform;
            for (int c = 0; c < t.childCount; c++) Collect(t.GetChild(c), group);
        }
        Fit(group);
    }

    private static bool IsFullScreen(UiRect r) => r.size.X >= Scene.ScreenSize.X && r.size.Y >= Scene.ScreenSize.Y;

    /// <summary>Adds an element as a unit of the group, or, for a full-screen element, lays out its own elements as a group of their own.</summary>
    private void Collect(Transform t, List<Unit> into)
    {
        var rect = t.gameObject.GetComponent<UiRect>();
        if (rect == null) return;
        if (IsFullScreen(rect))
        {
            var inner = new List<Unit>();
            for (int c = 0; c < t.childCount; c++) Collect(t.GetChild(c), inner);
            Fit(inner);
            return;
        }
        if (!units.TryGetValue(t, out var u))
        {
            u = new Unit { transform = t, basePosition = t.localPosition, baseScale = t.localScale };
            units[t] = u;
        }
        else
        {
            // The game moved or resized the element since: what it set is the element's own place now.
            if (t.localPosition != u.basePosition + u.shift) { u.basePosition = t.localPosition; u.shift = Vector2.Zero; }
            if (t.localScale != u.baseScale * u.applied) { u.baseScale = t.localScale; u.applied = 1f; }
        }
        // Measured at scale 1 each time, so elements the game moved or filled since are measured as they are now.
        Restore(u);
        var centre = t.position;
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
        Bounds(t, ref lo, ref hi);
        u.min = lo - centre;
        u.max = hi - centre;
        var size = u.max - u.min;
        float room = MathF.Min((Scene.ScreenSize.X - 2 * Margin) / MathF.Max(1, size.X), (Scene.ScreenSize.Y - 2 * Margin) / MathF.Max(1, size.Y));
        u.fit = MathF.Max(1f, room);
        into.Add(u);
    }

    private static void Restore(Unit u)
    {
        u.transform.localScale = u.baseScale;
        u.transform.localPosition = u.basePosition;
        u.applied = 1f;
        u.shift = Vector2.Zero;
    }

    /// <summary>
    /// The parts that count for room: the element itself, texts and whatever takes touches. Glows and other
    /// pictures that take no touch may spill over a neighbour, as they do at scale 1.
    /// </summary>
    private static void Bounds(Transform t, ref Vector2 lo, ref Vector2 hi, bool own = true)
    {
        var rect = t.gameObject.GetComponent<UiRect>();
        if (rect != null && !IsFullScreen(rect) && (own || Counts(t.gameObject)))
        {
            var half = rect.WorldSize / 2;
            lo = Vector2.Min(lo, rect.Center - half);
            hi = Vector2.Max(hi, rect.Center + half);
        }
        for (int i = 0; i < t.childCount; i++) Bounds(t.GetChild(i), ref lo, ref hi, own: false);
    }

    private static bool Counts(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Label or Button or Slider or ScrollStrip or Image { raycastTarget: true }) return true;
        return false;
    }

    /// <summary>Where a unit lies at a scale, moved back inside the picture.</summary>
    private static (Vector2 lo, Vector2 hi, Vector2 shift) Placed(Unit u, float s)
    {
        var centre = u.transform.parent != null ? u.transform.parent.TransformPoint(u.basePosition) : u.basePosition;
        var lo = centre + u.min * s;
        var hi = centre + u.max * s;
        // Kept a margin inside the picture, or as close to its edge as it was built.
        var baseLo = centre + u.min;
        var baseHi = centre + u.max;
        float left = MathF.Min(Margin, baseLo.X), top = MathF.Min(Margin, baseLo.Y);
        float right = MathF.Max(Scene.ScreenSize.X - Margin, baseHi.X), bottom = MathF.Max(Scene.ScreenSize.Y - Margin, baseHi.Y);
        var shift = Vector2.Zero;
        if (lo.X < left) shift.X = left - lo.X; else if (hi.X > right) shift.X = right - hi.X;
        if (lo.Y < top) shift.Y = top - lo.Y; else if (hi.Y > bottom) shift.Y = bottom - hi.Y;
        return (lo + shift, hi + shift, shift);
    }

    private static bool Overlap((Vector2 lo, Vector2 hi, Vector2) a, (Vector2 lo, Vector2 hi, Vector2) b) =>
        a.lo.X < b.hi.X && b.lo.X < a.hi.X && a.lo.Y < b.hi.Y && b.lo.Y < a.hi.Y;

    /// <summary>Whether unit i at scale si keeps clear of every unit it was clear of at scale 1.</summary>
    private static bool Clear(List<Unit> g, int i, float si, Func<int, float> scaleOf)
    {
        var a = Placed(g[i], si);
        var a1 = Placed(g[i], 1f);
        for (int j = 0; j < g.Count; j++)
        {
            if (j == i) continue;
            if (Overlap(a1, Placed(g[j], 1f))) continue; // drawn over one another as built
            if (Overlap(a, Placed(g[j], scaleOf(j)))) return false;
        }
        return true;
    }

    private void Fit(List<Unit> g)
    {
        if (g.Count == 0) return;
        float want = target;
        // Together: the largest common scale (each capped by its own room) at which all keep clear.
        float lo = 1f, hi = want;
        for (int step = 0; step < 12; step++)
        {
            float mid = (lo + hi) / 2;
            bool ok = true;
            for (int i = 0; i < g.Count && ok; i++) ok = Clear(g, i, MathF.Min(mid, g[i].fit), j => MathF.Min(mid, g[j].fit));
            if (ok) lo = mid; else hi = mid;
        }
        if (AllClear(g, want)) lo = want;
        foreach (var u in g) u.applied = MathF.Min(lo, u.fit);
        // Then each alone, as far as it still fits beside the others as they now are.
        for (int i = 0; i < g.Count; i++)
        {
            float a = g[i].applied, b = MathF.Min(want, g[i].fit);
            if (Clear(g, i, b, j => g[j].applied)) a = b;
            for (int step = 0; step < 10 && b - a > 0.005f; step++)
            {
                float mid = (a + b) / 2;
                if (Clear(g, i, mid, j => g[j].applied)) a = mid; else b = mid;
            }
            g[i].applied = a;
        }
        // Elements of one size (a column of icons, a row of pills) keep one size: the smallest any of them got.
        for (int i = 0; i < g.Count; i++)
        {
            var size = g[i].max - g[i].min;
            for (int j = 0; j < g.Count; j++)
                if (Vector2.Distance(size, g[j].max - g[j].min) < 1f) g[i].applied = MathF.Min(g[i].applied, g[j].applied);
        }
        foreach (var u in g)
        {
            var (_, _, shift) = Placed(u, u.applied);
            u.shift = shift;
            u.transform.localScale = u.baseScale * u.applied;
            u.transform.localPosition = u.basePosition + shift;
        }
    }

    private static bool AllClear(List<Unit> g, float s)
    {
        for (int i = 0; i < g.Count; i++)
            if (!Clear(g, i, MathF.Min(s, g[i].fit), j => MathF.Min(s, g[j].fit))) return false;
        return true;
    }
}
