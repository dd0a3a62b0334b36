using Moonhook.Engine;

namespace Moonhook.Game.Effects;

/// <summary>Twinkles under the finger: a burst where a touch lands, a trail while it drags (when allowed).</summary>
public sealed class TouchSparkle : Component
{
    public Transform placement = null!;
    public ParticleEffect effect = null!;
    public bool dragPlayMode;

    public override void Update()
    {
        var cam = scene.mainCamera;
        if (cam == null) return;
        if (Input.GetMouseButtonDown(0))
        {
            placement.position = cam.ScreenToWorldPoint(Input.mousePosition);
            effect.Play();
        }
        else if (dragPlayMode && Input.GetMouseButton(0))
        {
            placement.position = cam.ScreenToWorldPoint(Input.mousePosition);
        }
        if (Input.GetMouseButtonUp(0)) effect.Stop();
    }
}

/// <summary>Plays its particle effect again every second, from its first frame on.</summary>
public sealed class ParticleReplay : Component
{
    public const float Interval = 1f;

    public ParticleEffect? effect;

    public override void Start()
    {
        effect ??= GetComponent<ParticleEffect>();
        Replay();
    }

    public void Replay()
    {
        effect?.Play();
        Invoke(nameof(Replay), Interval);
    }
}
