using Moonhook.Engine;

namespace Moonhook.Game.Fishing.Catch;

/// <summary>The plain catch zone, for planets of grades "C" and "B".</summary>
public sealed class Needle2 : CatchZone
{
}

/// <summary>
/// The catch zone of the finer planets, grades "A" and "S": the same zone, and its picture moves by an
/// animation that the planet's index chooses ("anim"), at rest (0) on the main screen.
/// </summary>
public sealed class Needle : CatchZone
{
    public Animator anim = null!;

    public override void Awake()
    {
        anim = GetComponent<Animator>() ?? gameObject.AddComponent<Animator>();
        base.Awake();
    }

    protected override void OnMainScreen() => anim.SetInteger("anim", 0);

    protected override void WhileFishing()
    {
        if (start && num != -1) anim.SetInteger("anim", num);
    }
}

/// <summary>
/// The fancy zone's motion: the planet turns slowly and breathes, each planet at its own pace, so two
/// planets of the same grade still feel different on the hook.
/// </summary>
public sealed class NeedleMotion : AnimatorController
{
    private float phase;
    private int shown = -1;

    public override void Tick(Animator animator, float deltaTime)
    {
        int n = animator.GetInteger("anim");
        var t = animator.transform;
        if (n <= 0)
        {
            phase = 0f;
            t.localRotation = 0f;
            t.localScale = System.Numerics.Vector2.One;
            if (shown != 0) animator.Play("Rest");
            shown = 0;
            return;
        }
        if (shown != n) animator.Play("Planet" + n);
        shown = n;
        phase += deltaTime;
        float turn = 40f + (n % 5) * 15f;
        float breathe = 1f + 0.06f * MathF.Sin(phase * (2f + (n % 3)));
        t.localRotation = (phase * turn) % 360f;
        t.localScale = new System.Numerics.Vector2(breathe, breathe);
    }
}
