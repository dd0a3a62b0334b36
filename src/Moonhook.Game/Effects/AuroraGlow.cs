/*
 * Fades in and sways the sprite renderers found on its direct children: Awake collects them once,
 * OnEnable restarts the clock, and Update sets their alpha and x position.
 */
using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Game.Effects;

/// <summary>Soft curtains of light that sway and breathe while shown.</summary>
public sealed class AuroraGlow : Component
{
    private SpriteRenderer[] curtains = [];
    private float t;
    /// <summary>Opacity at the top of a curtain's breath.</summary>
    public float strength = 0.6f;
    public float spacing = 2.2f;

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
        float fadeIn = Ease.InOut(t / 3f);
        for (int i = 0; i < curtains.Length; i++)
        {
            var c = curtains[i];
            float phase = t * 0.35f + i * 1.7f;
            // The last factor runs from 0.16 to 1, so a curtain dims without going out; with the
            // fade at 1 and strength 0.6, alpha moves between 0.096 and 0.6.
            c.color = c.color.WithAlpha(fadeIn * strength * (0.58f + 0.42f * MathF.Sin(phase)));
            var p = c.transform.localPosition;
            // Centres the row on zero: three curtains spaced 2.2 apart stand at −2.2, 0 and 2.2,
            // each swaying by up to 0.4.
            p.X = (i - (curtains.Length - 1) * 0.5f) * spacing + 0.4f * MathF.Sin(phase * 0.7f);
            c.transform.localPosition = p;
        }
    }
}
