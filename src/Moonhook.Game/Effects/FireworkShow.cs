using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Game.Effects;

/// <summary>
/// A firework display while shown: shells burst one after another at random spots of its area. Each
/// colour is its own emitter, since an emitter tints all its live particles alike.
/// </summary>
public sealed class FireworkShow : Component
{
    public ParticleEffect[] shells = [];
    public Vector2 area = new(2.4f, 1.6f);
    public float intervalMin = 0.45f, intervalMax = 0.9f;
    public int sparksMin = 18, sparksMax = 30;
    private float next;
    private int shell;

    public override void OnEnable() => next = 0.35f;

    public override void Update()
    {
        if (shells.Length == 0) return;
        next -= Time.deltaTime;
        if (next > 0f) return;
        var rng = scene.services.random;
        next = rng.Range(intervalMin, intervalMax);
        var effect = shells[shell++ % shells.Length];
        effect.transform.localPosition = new Vector2(rng.Range(-area.X, area.X), rng.Range(-area.Y, area.Y));
        effect.Emit(rng.Range(sparksMin, sparksMax + 1));
    }
}
