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
    private HashSet<long> previous = new();
    private HashSet<long> current = new();
    private readonly Dictionary<long, (Collider2D a, Collider2D b)> pairs = new();
    private readonly List<(Collider2D a, Collider2D b, bool enter)> events = new();
    private readonly List<long> gone = new();

    internal PhysicsWorld(Scene scene) => this.scene = scene;

    public int ColliderCount => colliders.Count;

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignoreIt = true)
    {
        ignore[layerA, layerB] = ignoreIt;
        ignore[layerB, layerA] = ignoreIt;
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => ignore[layerA, layerB];

    internal void Add(Collider2D c) => colliders.Add(c);

    internal void RemoveDestroyed() => colliders.RemoveAll(static c => c.gameObject.destroyed);

    internal void Step()
    {
        int n = 0;
        if (sorted.Length < colliders.Count)
        {
            int size = Math.Max(colliders.Count, sorted.Length * 2);
            Array.Resize(ref sorted, size);
            Array.Resize(ref mins, size);
            Array.Resize(ref maxs, size);
        }
        foreach (var c in colliders)
        {
            if (!c.live) continue;
            sorted[n++] = c;
        }
        // Insertion sort by the left edge: the order barely changes between steps.
        for (int i = 0; i < n; i++) { sorted[i]!.GetBounds(out mins[i], out maxs[i]); }
        for (int i = 1; i < n; i++)
        {
            var c = sorted[i]; var mn = mins[i]; var mx = maxs[i];
            int j = i - 1;
            while (j >= 0 && mins[j].X > mn.X)
            {
                sorted[j + 1] = sorted[j]; mins[j + 1] = mins[j]; maxs[j + 1] = maxs[j];
                j--;
            }
            sorted[j + 1] = c; mins[j + 1] = mn; maxs[j + 1] = mx;
        }
        for (int i = n; i < sorted.Length && sorted[i] != null; i++) sorted[i] = null;

        current.Clear();
        for (int i = 0; i < n; i++)
        {
            var a = sorted[i]!;
            for (int j = i + 1; j < n && mins[j].X <= maxs[i].X; j++)
            {
                if (mins[j].Y > maxs[i].Y || maxs[j].Y < mins[i].Y) continue;
                var b = sorted[j]!;
                if (a.gameObject == b.gameObject) continue;
                if (ignore[a.gameObject.layer & 31, b.gameObject.layer & 31]) continue;
                if (!Touching(a, b)) continue;
                long key = Key(a, b);
                current.Add(key);
                if (!previous.Contains(key))
                {
                    pairs[key] = (a, b);
                    events.Add((a, b, true));
                }
            }
        }
        foreach (long key in previous)
        {
            if (current.Contains(key)) continue;
            gone.Add(key);
        }
        foreach (long key in gone)
        {
            if (pairs.Remove(key, out var pair)) events.Add((pair.a, pair.b, false));
        }
        gone.Clear();
        (previous, current) = (current, previous);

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

    internal static bool Touching(Collider2D a, Collider2D b)
    {
        switch (a, b)
        {
            case (CircleCollider2D ca, CircleCollider2D cb):
            {
                float r = ca.WorldRadius + cb.WorldRadius;
                return Vector2.DistanceSquared(ca.WorldCenter, cb.WorldCenter) <= r * r;
            }
            case (CircleCollider2D c, BoxCollider2D box): return CircleBox(c, box);
            case (BoxCollider2D box, CircleCollider2D c): return CircleBox(c, box);
            default: return true; // two boxes: the bounds test already decided
        }
    }

    private static bool CircleBox(CircleCollider2D c, BoxCollider2D box)
    {
        box.GetBounds(out var min, out var max);
        var center = c.WorldCenter;
        var nearest = Vector2.Clamp(center, min, max);
        float r = c.WorldRadius;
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
