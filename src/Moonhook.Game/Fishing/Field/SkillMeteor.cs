using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Fishing;

/// <summary>
/// The meteor skill: while it lasts, a shower of meteors crosses the view and every enemy on the
/// field is destroyed, also those that arrive during the shower.
/// </summary>
public sealed class SkillMeteor : Component
{
    public const string SkillTrigger = "Skill";

    private Animator? animator;

    public override void Start() => animator = GetComponent<Animator>();

    public override void Update()
    {
        var gm = Gamemanager.instance;
        if (gm.gameSts != GameStates.Fishing || !gm.skill0sts) return;
        animator?.SetTrigger(SkillTrigger);
        var enemies = ObjectPool.Instance.allEnemies;
        for (int i = 0; i < enemies.Count; i++)
        {
            var e = enemies[i];
            if (e.gameObject.activeInHierarchy && e.gameObject.CompareTag(FieldTags.Enemy)) e.EnemyDelete();
        }
    }

    // The shower is drawn around the view wherever the camera has gone this frame.
    public override void LateUpdate()
    {
        var cam = scene.mainCamera;
        if (cam != null) transform.position = cam.transform.position;
    }
}

/// <summary>
/// The meteor shower's clip: while the "Skill" trigger keeps coming, meteors streak from the upper
/// right to the lower left of the view one after another; without it they finish and stop.
/// </summary>
public sealed class MeteorShowerController : AnimatorController
{
    public const float FallSeconds = 0.7f;

    private readonly Transform[] meteors;
    private readonly float[] phase;
    private readonly float[] lane;
    private bool showering;

    public MeteorShowerController(Transform[] meteors)
    {
        this.meteors = meteors;
        phase = new float[meteors.Length];
        lane = new float[meteors.Length];
        for (int i = 0; i < meteors.Length; i++)
        {
            phase[i] = -i * FallSeconds / meteors.Length;
            lane[i] = -2.6f + 5.2f * ((i * 0.618f) % 1f);
        }
    }

    // Meteors fall along this direction (down and to the left), turned to point the way they go.
    private static readonly Vector2 Fall = Vector2.Normalize(new Vector2(-0.55f, -1f));

    public override void Tick(Animator animator, float deltaTime)
    {
        if (animator.ConsumeTrigger(SkillMeteor.SkillTrigger))
        {
            if (!showering) animator.Play(SkillMeteor.SkillTrigger);
            showering = true;
        }
        else if (showering)
        {
            showering = false;
            animator.Play("Idle");
        }
        for (int i = 0; i < meteors.Length; i++)
        {
            phase[i] += deltaTime;
            if (phase[i] >= FallSeconds)
            {
                phase[i] -= FallSeconds;
                lane[i] = -2.6f + 5.2f * ((lane[i] + 3.7f) * 0.618f % 1f);
            }
            float t = phase[i] / FallSeconds;
            bool visible = showering && phase[i] >= 0f;
            var m = meteors[i];
            m.gameObject.SetActive(visible);
            if (!visible) continue;
            var start = new Vector2(lane[i] + 3.2f, 9f);
            m.localPosition = start + Fall * (t * 20f);
            m.localRotation = MathF.Atan2(Fall.Y, Fall.X) * (180f / MathF.PI) + 90f;
        }
    }
}
