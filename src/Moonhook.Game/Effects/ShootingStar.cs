using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Game.Effects;

/// <summary>A star that streaks across the main-screen sky when asked, then hides until the next time.</summary>
public sealed class ShootingStar : Component
{
    public const float Seconds = 1.2f;

    public Vector2 from = new(3.2f, 15.5f);
    public Vector2 to = new(-3.6f, 11.8f);
    private SpriteRenderer sprite = null!;
    private float t = -1f;

    public override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>()!;
        sprite.enabled = false;
    }

    /// <summary>Plays the streak once from the start.</summary>
    public void SetAnim()
    {
        t = 0f;
        sprite.enabled = true;
        var d = to - from;
        transform.localRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    public override void Update()
    {
        if (t < 0f) return;
        t += Time.deltaTime / Seconds;
        if (t >= 1f)
        {
            t = -1f;
            sprite.enabled = false;
            return;
        }
        float eased = 1f - (1f - t) * (1f - t);
        transform.localPosition = Vector2.Lerp(from, to, eased);
        // fade in quickly, out slowly
        sprite.color = sprite.color.WithAlpha(t < 0.15f ? t / 0.15f : 1f - (t - 0.15f) / 0.85f);
    }
}
