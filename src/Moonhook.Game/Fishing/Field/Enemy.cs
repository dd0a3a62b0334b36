using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Fishing;

/// <summary>
/// A spiky thing that drifts up through the field, spinning. The catch zone's hit rule decides what a
/// touch costs; the meteor and the catch zone destroy it with <see cref="EnemyDelete"/>.
/// </summary>
public sealed class Enemy : Component
{
    public const float GoneSeconds = 1f;

    public int type;
    public float speed;
    public float rotateSpeed;
    public bool sts;
    public float time;
    /// <summary>The enemy's own burst when it is destroyed.</summary>
    public ParticleEffect? blueBurst;

    private SpriteRenderer? look;
    private float pulse;

    public override void Start()
    {
        look = GetComponent<SpriteRenderer>();
        sts = true;
    }

    public override void OnEnable() => pulse = 0f;

    public override void Update()
    {
        // A restless, uneven throb: danger never breathes calmly.
        pulse += Time.deltaTime;
        float s = 1f + 0.06f * MathF.Sin(pulse * 6.3f) + 0.03f * MathF.Sin(pulse * 11.1f);
        transform.localScale = new Vector2(s, s);
    }

    public override void FixedUpdate()
    {
        var gm = Gamemanager.instance;
        float dt = Time.fixedDeltaTime;
        if (gm.gameSts is GameStates.Fishing or GameStates.Ending or GameStates.Results)
        {
            transform.localRotation += rotateSpeed * dt;
            var p = transform.localPosition;
            p.Y += speed * dt;
            transform.localPosition = p;
        }
        if (!sts)
        {
            time += dt;
            if (time >= GoneSeconds)
            {
                sts = true;
                time = 0f;
                SetAlpha(1f);
                ReturnToPool();
                return;
            }
        }
        if (gm.gameSts == GameStates.MainScreen) ReturnToPool();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.tag == FieldTags.StarCollider && other.name == FieldTags.StarCollider) ReturnToPool();
    }

    /// <summary>Destroys the enemy: it bursts, goes invisible and keeps drifting for a second before its pool takes it.</summary>
    public void EnemyDelete()
    {
        if (!sts) return;
        sts = false;
        blueBurst?.Play();
        Gamemanager.instance.eftSoundManager.PlayEffSound("DEAD");
        SetAlpha(0f);
        Progress.Saturating.Increment(Gamemanager.instance.AccQuest, 5);
    }

    private void ReturnToPool()
    {
        if (type == 0) ObjectPool.ReturnObjectEnemy(this);
        else ObjectPool.ReturnObjectEnemy2(this);
    }

    /// <summary>Idle again: opaque, alive, no burst left over from its last trip.</summary>
    internal void ResetForPool()
    {
        // One sent home while destroyed (main screen, top boundary) must not come back as an invisible,
        // still-dangerous enemy.
        sts = true;
        time = 0f;
        SetAlpha(1f);
        blueBurst?.Clear();
        transform.localRotation = 0f;
    }

    private void SetAlpha(float a)
    {
        look ??= GetComponent<SpriteRenderer>();
        if (look != null) look.alpha = a;
    }
}
