using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Game.Effects;

/// <summary>
/// The main screen's shooting star. <see cref="SetAnim"/> puts it somewhere in the upper sky and fires
/// its animator's "anim"; the streak clip then runs it down across the sky and out.
/// </summary>
public sealed class ShootingStar : Component
{
    public const float Seconds = 1.2f;

    public Animator anim = null!;

    public override void Start() => anim = GetComponent<Animator>() ?? gameObject.AddComponent<Animator>();

    /// <summary>Plays one streak from a fresh place in the sky.</summary>
    public void SetAnim()
    {
        var rng = scene.services.random;
        transform.localPosition = new Vector2(rng.Range(-2f, 3f), rng.Range(12f, 17f));
        anim ??= GetComponent<Animator>() ?? gameObject.AddComponent<Animator>();
        anim.SetTrigger("anim");
    }
}

/// <summary>The streak: from where the flight begins the star slides down to the left, fading in fast and out slowly.</summary>
public sealed class ShootingStarClip(SpriteRenderer streak) : AnimatorController
{
    public Vector2 travel = new(-6.8f, -3.7f);
    private float t = -1f;
    private Vector2 start;

    public bool Playing => t >= 0f;

    public override void Tick(Animator animator, float deltaTime)
    {
        if (animator.ConsumeTrigger("anim"))
        {
            t = 0f;
            start = streak.transform.localPosition;
            animator.Play("Streak");
            streak.transform.localRotation = MathF.Atan2(travel.Y, travel.X) * 180f / MathF.PI;
        }
        if (t < 0f)
        {
            streak.enabled = false;
            return;
        }
        t += deltaTime / ShootingStar.Seconds;
        if (t >= 1f)
        {
            t = -1f;
            streak.enabled = false;
            animator.Play("Idle");
            return;
        }
        streak.enabled = true;
        streak.transform.localPosition = start + travel * Ease.Out(t);
        streak.color = streak.color.WithAlpha(t < 0.15f ? t / 0.15f : 1f - Ease.In((t - 0.15f) / 0.85f));
    }
}
