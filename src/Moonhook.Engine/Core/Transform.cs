/*
 * Keeps a tree of game objects in which each node stores only its local position, rotation and
 * scale, and works out world values on demand by recursing up through the parents. Nothing is
 * cached, so a moved parent shows in its descendants at the next read. SetParent changes both ends
 * of a link together, then tells the scene and the game object.
 */
using System.Numerics;

namespace Moonhook.Engine;

/// <summary>
/// Position, rotation about the view axis (degrees, counter-clockwise) and scale, relative to the parent.
/// World objects use world units with y up; objects under a canvas use reference-canvas pixels with y down.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int childCount => children.Count;

    public Vector2 localPosition;
    public float localRotation;
    public Vector2 localScale = Vector2.One;

    public Transform GetChild(int i) => children[i];

    /// <summary>
    /// By default the local values are kept, so the object moves with its new frame. With
    /// worldPositionStays the local position and rotation are recomputed, but localScale is left as
    /// it is.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = false)
    {
        if (newParent == parent) return;
        // Climbing from the new parent finds a cycle before anything has changed; a loop would
        // leave the recursive world getters without an end.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{gameObject.name}' cannot become a child of its own descendant");
        // Read before relinking, because both getters go through the current parent.
        Vector2 world = position;
        float worldRot = rotation;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        gameObject.scene.OnRootParentChanged(gameObject, newParent == null);
        if (worldPositionStays) { position = world; rotation = worldRot; }
        gameObject.OnParentChanged();
    }

    /// <summary>World position.</summary>
    public Vector2 position
    {
        get => parent == null ? localPosition : parent.TransformPoint(localPosition);
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation in degrees.</summary>
    public float rotation
    {
        get => parent == null ? localRotation : parent.rotation + localRotation;
        set => localRotation = parent == null ? value : value - parent.rotation;
    }

    public Vector2 lossyScale => parent == null ? localScale : parent.lossyScale * localScale;

    /// <summary>
    /// Scales, then rotates, then moves. With position (10, 0), rotation 90 and scale 2, local (1,
    /// 0) becomes (2, 0), then (0, 2), then world (10, 2).
    /// </summary>
    public Vector2 TransformPoint(Vector2 local)
    {
        Vector2 scaled = local * lossyScale;
        float rad = rotation * (MathF.PI / 180f);
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        return position + new Vector2(scaled.X * c - scaled.Y * s, scaled.X * s + scaled.Y * c);
    }

    /// <summary>
    /// Undoes TransformPoint in reverse order. An axis with zero scale cannot be undone and gives 0
    /// instead of a division by zero.
    /// </summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Vector2 d = world - position;
        float rad = -rotation * (MathF.PI / 180f);
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        var rotated = new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
        Vector2 scale = lossyScale;
        return new Vector2(scale.X == 0 ? 0 : rotated.X / scale.X, scale.Y == 0 ? 0 : rotated.Y / scale.Y);
    }

    public void Translate(Vector2 delta) => position += delta;

    /// <summary>The child of this transform with the given name, searched depth-first.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.gameObject.name == name) return child;
            var deep = child.Find(name);
            if (deep != null) return deep;
        }
        return null;
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? 0;

    public void SetAsLastSibling()
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Add(this);
    }
}
