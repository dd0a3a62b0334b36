using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Game.Effects;

/// <summary>
/// The fishing line from the rod's tip to the hook, drawn as a chain of short segments along a curve.
/// Its animator's "anim" picks the clip: 0 the cast line, pulled taut after a twang; 1 the resting
/// line, hanging in a soft, slowly swaying curve.
/// </summary>
public sealed class RopeAnimation : Component
{
    public const int Segments = 14;
    public const float RestSag = 0.32f;

    public Animator anim = null!;
    public Transform rodTip = null!;
    public Transform hook = null!;
    /// <summary>Wide and bright enough to lead the eye from the hook up to the rabbit on the field.</summary>
    public float width = 0.09f;
    public string sprite = "rope_segment";
    public int sortingOrder = 11;
    public Color colour = Color.FromHex("#F4F0FF");

    private readonly SpriteRenderer[] pieces = new SpriteRenderer[Segments];
    private float sag;
    private float clipTime;
    private int clip = -1;
    private float life;

    public float Sag => sag;

    public override void Awake()
    {
        anim = GetComponent<Animator>() ?? gameObject.AddComponent<Animator>();
        for (int i = 0; i < Segments; i++)
        {
            var go = scene.CreateObject("RopePiece" + i, transform);
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = sortingOrder;
            r.color = colour;
            pieces[i] = r;
        }
    }

    /// <summary>The cast line (a fishing game starts).</summary>
    public void RopeAnim() => anim.SetInteger("anim", 0);

    /// <summary>The resting line (the catch is in).</summary>
    public void IdleAnim() => anim.SetInteger("anim", 1);

    public override void LateUpdate()
    {
        float dt = Time.deltaTime;
        life += dt;
        int wanted = anim.GetInteger("anim");
        if (wanted != clip)
        {
            clip = wanted;
            clipTime = 0f;
            anim.Play(clip == 0 ? "Rope" : "Idle");
        }
        clipTime += dt;
        float target = clip == 0
            // A twang that dies away as the line pulls straight.
            ? 0.45f * MathF.Exp(-clipTime * 3.5f) * MathF.Cos(clipTime * 16f)
            : RestSag * (1f + 0.25f * MathF.Sin(life * 0.8f));
        sag += (target - sag) * (1f - MathF.Exp(-dt * 10f));
        Layout();
    }

    private void Layout()
    {
        Vector2 a = rodTip.position, b = hook.position;
        var along = b - a;
        float length = along.Length();
        if (length < 1e-4f) return;
        var side = new Vector2(along.Y, -along.X) / length;
        // The line bows sideways, most in its upper part where it leaves the rod.
        Vector2 prev = a;
        for (int i = 0; i < Segments; i++)
        {
            float u = (i + 1f) / Segments;
            var next = a + along * u + side * (sag * Bow(u));
            var piece = pieces[i];
            var d = next - prev;
            float len = d.Length();
            piece.transform.position = (prev + next) * 0.5f;
            piece.transform.rotation = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI) - 90f;
            piece.size = new Vector2(width, len + 0.02f);
            prev = next;
        }
    }

    private static float Bow(float u) => 4f * u * (1f - u) * (1.25f - 0.5f * u);
}
