using Moonhook.Engine;

namespace Moonhook.Game.Effects;

/// <summary>
/// The numbered background effects of the main screen. Effect 4 is the blue aurora; the others come with
/// the fishing game's effects.
/// </summary>
public sealed class PaticleManager : Component
{
    public const int AuroraEffect = 4;

    /// <summary>The numbered effects 0..4; null entries are effects not built yet.</summary>
    public GameObject?[] effects = new GameObject?[5];

    public void PaticleOn(int n)
    {
        if ((uint)n < (uint)effects.Length) effects[n]?.SetActive(true);
    }

    public void PaticleOff(int n)
    {
        if ((uint)n < (uint)effects.Length) effects[n]?.SetActive(false);
    }
}

/// <summary>Soft curtains of light that sway and breathe while shown.</summary>
public sealed class AuroraGlow : Component
{
    private SpriteRenderer[] curtains = [];
    private float t;

    public override void Awake()
    {
        var list = new List<SpriteRenderer>();
        for (int i = 0; i < transform.childCount; i++)
        {
            var r = transform.GetChild(i).gameObject.GetComponent<SpriteRenderer>();
            if (r != null) list.Add(r);
        }
        curtains = list.ToArray();
    }

    public override void OnEnable() => t = 0f;

    public override void Update()
    {
        t += Time.deltaTime;
        float fadeIn = MathF.Min(1f, t / 3f);
        for (int i = 0; i < curtains.Length; i++)
        {
            var c = curtains[i];
            float phase = t * 0.35f + i * 1.7f;
            c.color = c.color.WithAlpha(fadeIn * (0.35f + 0.25f * MathF.Sin(phase)));
            var p = c.transform.localPosition;
            p.X = (i - 1) * 2.2f + 0.4f * MathF.Sin(phase * 0.7f);
            c.transform.localPosition = p;
        }
    }
}
