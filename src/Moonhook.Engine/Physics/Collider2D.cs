using System.Numerics;

namespace Moonhook.Engine;

/// <summary>A trigger collider. Enter and leave events go to every component of both objects.</summary>
public abstract class Collider2D : Component
{
    private static int nextId;

    /// <summary>
    /// Ids start at 1 and stay fixed, so PhysicsWorld can name a pair by its two ids, smaller
    /// first.
    /// </summary>
    protected Collider2D() => colliderId = Interlocked.Increment(ref nextId);

    internal int colliderId { get; }
    /// <summary>Where the collider sits among this step's live colliders; −1 once placed in the sweep order.</summary>
    internal int sortIndex = -1;
    /// <summary>The physics step that last gathered this collider.</summary>
    internal int gatheredIn;
    public Vector2 offset;
    public bool isTrigger = true;

    public Vector2 WorldCenter => transform.TransformPoint(offset);
    public string tag => gameObject.tag;
    public string name => gameObject.name;

    /// <summary>Axis-aligned bounds in world units.</summary>
    public abstract void GetBounds(out Vector2 min, out Vector2 max);
    /// <summary>
    /// Serves point queries only: the pair sweep treats shapes other than CircleCollider2D as their
    /// bounding box.
    /// </summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);
}

public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    /// <summary>
    /// The larger axis wins, so the shape stays round: radius 0.5 under scale (2, -3) gives 1.5.
    /// </summary>
    public float WorldRadius
    {
        get
        {
            var s = transform.lossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    /// <summary>
    /// The bounds must stay square, since PhysicsWorld recovers centre and radius from them.
    /// </summary>
    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        var c = WorldCenter;
        float r = WorldRadius;
        min = new Vector2(c.X - r, c.Y - r);
        max = new Vector2(c.X + r, c.Y + r);
    }

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        float r = WorldRadius;
        return Vector2.DistanceSquared(worldPoint, WorldCenter) <= r * r;
    }
}

/// <summary>An axis-aligned box; the object's rotation does not turn it (our boxes are boundaries and buttons).</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    public override void GetBounds(out Vector2 min, out Vector2 max)
    {
        var c = WorldCenter;
        var s = transform.lossyScale;
        // Abs keeps min below max under a mirrored scale.
        var half = new Vector2(MathF.Abs(size.X * s.X), MathF.Abs(size.Y * s.Y)) * 0.5f;
        min = c - half;
        max = c + half;
    }

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        GetBounds(out var min, out var max);
        return worldPoint.X >= min.X && worldPoint.X <= max.X && worldPoint.Y >= min.Y && worldPoint.Y <= max.Y;
    }
}
