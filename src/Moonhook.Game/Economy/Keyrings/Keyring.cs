using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Economy.Keyrings;

/// <summary>
/// The worn keyring on the main screen: a press that begins on it (and on no control, with no popup
/// open) swings it and counts as a tap.
/// </summary>
public sealed class Keyring : Component, ITouchTarget
{
    public const string KeyTrigger = "Key";
    private Animator? animator;

    public override void Start() => animator = GetComponent<Animator>();

    public override void Update()
    {
        var gm = Gamemanager.instance;
        if (!Input.GetMouseButtonDown(0) || gm.popupSts || Input.IsPointerOverGameObject()) return;
        var hit = scene.physics.RaycastFromScreen(Input.mousePosition);
        if (hit == null || hit.gameObject != gameObject) return;
        animator?.SetTrigger(KeyTrigger);
        gm.ClickKeyring();
    }
}

/// <summary>The keyring's swing on the trigger "Key": a damped sway about its pin.</summary>
public sealed class KeyringSwing : AnimatorController
{
    public const float Seconds = 1.2f;
    private float t = Seconds;

    public override void Tick(Animator animator, float deltaTime)
    {
        if (animator.ConsumeTrigger(Keyring.KeyTrigger))
        {
            t = 0f;
            animator.Play("Key");
        }
        if (t >= Seconds) return;
        t = MathF.Min(Seconds, t + deltaTime);
        float k = 1f - t / Seconds;
        animator.transform.localRotation = 18f * k * k * MathF.Sin(t * 14f);
        if (t >= Seconds)
        {
            animator.transform.localRotation = 0f;
            animator.Play("Idle");
        }
    }
}
