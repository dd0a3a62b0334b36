using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Game.Fishing;

/// <summary>
/// A decorative star that sweeps towards the sky after a credit, along an arc about the world's
/// origin, and vanishes after 1.5 s. Created new for each use, never pooled.
/// </summary>
public sealed class CollectStar : Component
{
    public const float LifeSeconds = 1.5f;

    public float speed;
    public float x, y;
    public float lifeTime;

    private SpriteRenderer? look;

    public override void Awake() => look = GetComponent<SpriteRenderer>();

    public override void Update()
    {
        transform.position = Slerp(transform.position, new Vector2(x, y), speed);
        lifeTime += Time.deltaTime;
        if (look != null)
        {
            // Flares in, then dims towards the end of its short life.
            float a = Math.Clamp(lifeTime / 0.15f, 0f, 1f) * Math.Clamp((LifeSeconds - lifeTime) / 0.5f, 0f, 1f);
            look.alpha = a;
        }
        if (lifeTime > LifeSeconds) Destroy(gameObject);
    }

    /// <summary>
    /// Spherical interpolation of two position vectors: the direction turns by the fraction of the angle
    /// between them and the length moves by the same fraction.
    /// </summary>
    public static Vector2 Slerp(Vector2 from, Vector2 to, float t)
    {
        float la = from.Length(), lb = to.Length();
        if (la < 1e-6f || lb < 1e-6f) return Vector2.Lerp(from, to, t);
        float a0 = MathF.Atan2(from.Y, from.X);
        float a1 = MathF.Atan2(to.Y, to.X);
        float d = a1 - a0;
        if (d > MathF.PI) d -= 2f * MathF.PI;
        else if (d < -MathF.PI) d += 2f * MathF.PI;
        float angle = a0 + d * t;
        float len = la + (lb - la) * t;
        return new Vector2(MathF.Cos(angle) * len, MathF.Sin(angle) * len);
    }
}
