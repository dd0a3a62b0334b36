using System.Numerics;

namespace Moonhook.Engine;

/// <summary>Draws a named sprite at its object's world position, rotation and scale.</summary>
public sealed class SpriteRenderer : Component
{
    public string? sprite;
    public Color color = Color.white;
    /// <summary>Size in world units before the transform's scale.</summary>
    public Vector2 size = Vector2.One;
    public int sortingOrder;
    public bool flipX;
    /// <summary>Additive blending for glows and light.</summary>
    public bool additive;

    public float alpha
    {
        get => color.a;
        set => color = color.WithAlpha(value);
    }
}
