/*
 * Computes an element's box from its transform at each read, so moves and rescales count at once.
 */
using System.Numerics;

namespace Moonhook.Engine;

/// <summary>A layout rectangle centred on its object's position, in reference pixels.</summary>
public sealed class UiRect : Component
{
    public Vector2 size = new(100f, 100f);

    public Vector2 Center => transform.position;
    public Vector2 WorldSize
    {
        get
        {
            var s = transform.lossyScale;
            // Without Abs, a mirrored (negative) scale would make Contains match nothing.
            return new Vector2(size.X * MathF.Abs(s.X), size.Y * MathF.Abs(s.Y));
        }
    }

    public bool Contains(Vector2 point)
    {
        var half = WorldSize * 0.5f;
        var c = Center;
        // Edges are inclusive: width 100 centred at 50 holds both 0 and 100.
        return point.X >= c.X - half.X && point.X <= c.X + half.X && point.Y >= c.Y - half.Y && point.Y <= c.Y + half.Y;
    }
}
