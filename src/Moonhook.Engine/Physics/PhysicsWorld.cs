using System.Runtime.InteropServices;
using System.Numerics;

namespace Moonhook.Engine;

/// <summary>
/// Trigger overlaps by sort-and-sweep on x. Each step compares this step's overlapping pairs with the
/// last step's: new pairs raise enter on both sides, vanished pairs raise leave. Nothing is allocated
/// per step once the buffers have grown.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Scene scene;
    private readonly List<Collider2D> colliders = new();
    private readonly bool[,] ignore = new bool[32, 32];
    private Collider2D?[] sorted = new Collider2D?[64];
    private Vector2[] mins = new Vector2[64];
    private Vector2[] maxs = new Vector2[64];
    private bool[] circle = new bool[64];
    private float[] keys = new float[64];
    private int[] order = new int[64];
    private Collider2D?[] live = new Collider2D?[64];
    private Vector2[] liveMins = new Vector2[64];
    private Vector2[] liveMaxs = new Vector2[64];
    // Pairs touching at the last step, stamped with the step that last saw them touch.
    private readonly Dictionary<long, Contact> contacts = new();
    private int stamp;
    private bool sweepY;
    private Vector2 spanMin, spanMax;

    private struct Contact
    {
        public Collider2D a, b;
        public int seen;
    }
    private readonly List<(Collider2D a, Collider2D b, bool enter)> events = new();
    private readonly List<long> gone = new();

    internal PhysicsWorld(Scene scene) => this.scene = scene;

    public int ColliderCount => colliders.Count;
    internal IReadOnlyList<Collider2D> Colliders => colliders;

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignoreIt = true)
    {
        ignore[layerA, layerB] = ignoreIt;
        ignore[layerB, layerA] = ignoreIt;
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => ignore[layerA, layerB];

    internal void Add(Collider2D c) => colliders.Add(c);

    /// <summary>The live colliders in creation order: the step walks only these, not the idle pools.</summary>
    private readonly CallList liveColliders = new();

    internal void SetLive(Collider2D c, bool live)
    {
        if (live) liveColliders.Add(c);
        else liveColliders.Remove(c);
    }

    internal void RemoveDestroyed() => colliders.RemoveAll(static c => c.gameObject.destroyed);

    private int gatherStep;
    private int sortedCount;

    /// <summary>
    /// The sweep order by leading edge: last step's order with the colliders that left taken out and the
    /// new ones put after, then an insertion sort. Between two steps things move little, so this costs
    /// about one pass where a full sort cost several; ties keep last step's order.
    /// </summary>
    private void KeptOrder(int n)
    {
        int m = 0;
        for (int i = 0; i < sortedCount; i++)
        {
            var c = sorted[i];
            if (c == null || c.gatheredIn != gatherStep || c.sortIndex < 0) continue;
            order[m++] = c.sortIndex;
            c.sortIndex = -1;
        }
        for (int i = 0; i < n; i++)
        {
            if (live[i]!.sortIndex < 0) continue;
            order[m++] = i;
            live[i]!.sortIndex = -1;
        }
        for (int i = 1; i < m; i++)
        {
            int item = order[i];
            float key = keys[item];
            int j = i - 1;
            while (j >= 0 && keys[order[j]] > key)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = item;
        }
    }

    internal void Step()
    {
        int n = 0;
        if (sorted.Length < colliders.Count)
        {
            int size = Math.Max(colliders.Count, sorted.Length * 2);
            Array.Resize(ref sorted, size);
            Array.Resize(ref mins, size);
            Array.Resize(ref maxs, size);
            Array.Resize(ref circle, size);
            Array.Resize(ref keys, size);
            Array.Resize(ref order, size);
            Array.Resize(ref live, size);
            Array.Resize(ref liveMins, size);
            Array.Resize(ref liveMaxs, size);
        }
        // World bounds once per step; a circle's centre and radius follow from its square bounds.
        gatherStep++;
        for (int i = 0; i < liveColliders.Count; i++)
        {
            var c = (Collider2D)liveColliders[i];
            c.GetBounds(out var mn, out var mx);
            keys[n] = sweepY ? mn.Y : mn.X;
            if (n == 0) { spanMin = mn; spanMax = mx; }
            else { spanMin = Vector2.Min(spanMin, mn); spanMax = Vector2.Max(spanMax, mx); }
            c.gatheredIn = gatherStep;
            c.sortIndex = n;
            live[n] = c;
            liveMins[n] = mn;
            liveMaxs[n] = mx;
            n++;
        }
        KeptOrder(n);
        // Sweep along the longer side of the field next step: fewer intervals overlap on it.
        bool sweepYNext = spanMax.Y - spanMin.Y > spanMax.X - spanMin.X;
        for (int i = 0; i < n; i++)
        {
            int k = order[i];
            sorted[i] = live[k];
            mins[i] = liveMins[k];
            maxs[i] = liveMaxs[k];
            circle[i] = live[k] is CircleCollider2D;
            live[k] = null;
        }
        for (int i = n; i < sorted.Length && sorted[i] != null; i++) sorted[i] = null;
        sortedCount = n;

        stamp++;
        if (!SplitBySelfIgnoringLayers(n)) SweepAll(n);
        else
        {
            SweepWithin(groupA, countA);
            SweepAcross(n);
        }
        sweepY = sweepYNext;
        foreach (var (key, contact) in contacts)
        {
            if (contact.seen == stamp) continue;
            gone.Add(key);
            events.Add((contact.a, contact.b, false));
        }
        foreach (long key in gone) contacts.Remove(key);
        gone.Clear();

        // Events go out after the sweep so handlers may move, hide or destroy objects safely.
        for (int i = 0; i < events.Count; i++)
        {
            var (a, b, enter) = events[i];
            Deliver(a, b, enter);
            Deliver(b, a, enter);
        }
        events.Clear();
    }

    private static void Deliver(Collider2D self, Collider2D other, bool enter)
    {
        if (self.gameObject.destroyed) return;
        var list = self.gameObject.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.live) continue;
            if (enter) c.OnTriggerEnter2D(other); else c.OnTriggerExit2D(other);
        }
    }

    private static long Key(Collider2D a, Collider2D b)
    {
        int lo = Math.Min(a.colliderId, b.colliderId), hi = Math.Max(a.colliderId, b.colliderId);
        return ((long)lo << 32) | (uint)hi;
    }

    private int[] groupA = new int[64], groupB = new int[64];
    private int countA, countB;
    private float extentB;

    // The sweep's axis as a type, so that each loop is compiled once per axis without a branch inside.
    private interface IAxis
    {
        static abstract float Lead(in Vector2 v);
        static abstract float Side(in Vector2 v);
    }

    private struct AlongX : IAxis
    {
        public static float Lead(in Vector2 v) => v.X;
        public static float Side(in Vector2 v) => v.Y;
    }

    private struct AlongY : IAxis
    {
        public static float Lead(in Vector2 v) => v.Y;
        public static float Side(in Vector2 v) => v.X;
    }

    private float Lead(in Vector2 v) => sweepY ? v.Y : v.X;

    /// <summary>
    /// Colliders on a layer that ignores itself (the many stars of a field) never need testing against
    /// each other: they go to group B, the rest to group A. Returns false when B would hold two layers
    /// that do meet, where the plain sweep is used instead.
    /// </summary>
    private bool SplitBySelfIgnoringLayers(int n)
    {
        if (groupA.Length < n) { Array.Resize(ref groupA, sorted.Length); Array.Resize(ref groupB, sorted.Length); }
        countA = countB = 0;
        extentB = 0f;
        uint soloLayers = 0;
        for (int i = 0; i < n; i++)
        {
            int layer = sorted[i]!.gameObject.layer & 31;
            if (ignore[layer, layer])
            {
                groupB[countB++] = i;
                soloLayers |= 1u << layer;
                extentB = MathF.Max(extentB, Lead(maxs[i]) - Lead(mins[i]));
            }
            else groupA[countA++] = i;
        }
        if (countB == 0) return false;
        for (int a = 0; a < 32; a++)
        {
            if ((soloLayers & (1u << a)) == 0) continue;
            for (int b = a + 1; b < 32; b++)
                if ((soloLayers & (1u << b)) != 0 && !ignore[a, b]) return false;
        }
        return true;
    }

    /// <summary>Every pair of one group whose bounds overlap; the indices are in sweep order.</summary>
    private void SweepWithin(int[] group, int count)
    {
        if (sweepY) SweepWithin<AlongY>(group, count);
        else SweepWithin<AlongX>(group, count);
    }

    private void SweepWithin<TAxis>(int[] group, int count) where TAxis : struct, IAxis
    {
        for (int x = 0; x < count; x++)
        {
            int i = group[x];
            float far = TAxis.Lead(maxs[i]), sideMax = TAxis.Side(maxs[i]), sideMin = TAxis.Side(mins[i]);
            for (int y = x + 1; y < count; y++)
            {
                int j = group[y];
                if (TAxis.Lead(mins[j]) > far) break;
                if (TAxis.Side(mins[j]) > sideMax || TAxis.Side(maxs[j]) < sideMin) continue;
                Overlap(i, j);
            }
        }
    }

    /// <summary>Each collider of group A against the stretch of group B its bounds can reach.</summary>
    private void SweepAcross(int n)
    {
        if (sweepY) SweepAcross<AlongY>();
        else SweepAcross<AlongX>();
    }

    private void SweepAcross<TAxis>() where TAxis : struct, IAxis
    {
        for (int x = 0; x < countA; x++)
        {
            int i = groupA[x];
            float near = TAxis.Lead(mins[i]) - extentB, far = TAxis.Lead(maxs[i]), sideMax = TAxis.Side(maxs[i]), sideMin = TAxis.Side(mins[i]);
            // first member of B whose leading edge can still reach i
            int loB = 0, hiB = countB;
            while (loB < hiB)
            {
                int mid = (loB + hiB) >> 1;
                if (TAxis.Lead(mins[groupB[mid]]) < near) loB = mid + 1; else hiB = mid;
            }
            for (int y = loB; y < countB; y++)
            {
                int j = groupB[y];
                if (TAxis.Lead(mins[j]) > far) break;
                if (TAxis.Lead(maxs[j]) < TAxis.Lead(mins[i])) continue;
                if (TAxis.Side(mins[j]) > sideMax || TAxis.Side(maxs[j]) < sideMin) continue;
                Overlap(Math.Min(i, j), Math.Max(i, j));
            }
        }
    }

    /// <summary>The plain sweep over everything live (direct indices: this is the common, hot case).</summary>
    private void SweepAll(int n)
    {
        if (sweepY) SweepAll<AlongY>(n);
        else SweepAll<AlongX>(n);
    }

    private void SweepAll<TAxis>(int n) where TAxis : struct, IAxis
    {
        var lo = mins.AsSpan(0, n);
        var hi = maxs.AsSpan(0, n);
        for (int i = 0; i < lo.Length; i++)
        {
            float far = TAxis.Lead(hi[i]), sideMax = TAxis.Side(hi[i]), sideMin = TAxis.Side(lo[i]);
            for (int j = i + 1; j < lo.Length; j++)
            {
                if (TAxis.Lead(lo[j]) > far) break;
                if (TAxis.Side(lo[j]) > sideMax || TAxis.Side(hi[j]) < sideMin) continue;
                Overlap(i, j);
            }
        }
    }

    /// <summary>Two colliders whose bounds overlap: a contact if their layers meet and their shapes touch.</summary>
    private void Overlap(int i, int j)
    {
        var a = sorted[i]!;
        var b = sorted[j]!;
        if (a.gameObject == b.gameObject) return;
        if (ignore[a.gameObject.layer & 31, b.gameObject.layer & 31]) return;
        if (!Touching(i, j)) return;
        long key = Key(a, b);
        ref var contact = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, key, out bool existed);
        contact.seen = stamp;
        if (!existed)
        {
            contact.a = a;
            contact.b = b;
            events.Add((a, b, true));
        }
    }

    private bool Touching(int i, int j)
    {
        if (circle[i] && circle[j])
        {
            Vector2 ci = (mins[i] + maxs[i]) * 0.5f, cj = (mins[j] + maxs[j]) * 0.5f;
            float r = (maxs[i].X - mins[i].X + maxs[j].X - mins[j].X) * 0.5f;
            return Vector2.DistanceSquared(ci, cj) <= r * r;
        }
        if (circle[i]) return CircleBox(i, j);
        if (circle[j]) return CircleBox(j, i);
        return true; // two boxes: the bounds test already decided
    }

    private bool CircleBox(int c, int box)
    {
        Vector2 center = (mins[c] + maxs[c]) * 0.5f;
        float r = (maxs[c].X - mins[c].X) * 0.5f;
        var nearest = Vector2.Clamp(center, mins[box], maxs[box]);
        return Vector2.DistanceSquared(center, nearest) <= r * r;
    }

    /// <summary>The live collider on top at a world point, on the layers of the mask (-1: all).</summary>
    public Collider2D? OverlapPoint(Vector2 worldPoint, int layerMask = -1)
    {
        Collider2D? hit = null;
        foreach (var c in colliders)
        {
            if (!c.live || (layerMask & (1 << (c.gameObject.layer & 31))) == 0) continue;
            if (c.OverlapPoint(worldPoint)) hit = c; // later colliders are drawn above earlier ones
        }
        return hit;
    }

    /// <summary>The ray from a screen point (reference pixels) straight into the scene.</summary>
    public Collider2D? RaycastFromScreen(Vector2 screenPoint, int layerMask = -1)
    {
        var cam = scene.mainCamera;
        if (cam == null) return null;
        return OverlapPoint(cam.ScreenToWorldPoint(screenPoint), layerMask);
    }
}
