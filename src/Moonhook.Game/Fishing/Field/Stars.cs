using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Fishing;

/// <summary>
/// One star of the field, single or a member of a formation. It drifts up while a fishing game runs,
/// and once inside the catch circle it follows the hook until the catch zone takes it.
/// </summary>
public sealed class Stars : Component
{
    /// <summary>Kinds 0..5 are the single-star pools.</summary>
    public const int FormationMember = 6;
    /// <summary>A red star: the by-kind return files it with the red stars, never with the coins.</summary>
    public const int RedStar = 7;

    public const int Coin = 0, Gold = 1, Red = 2;

    /// <summary>Stars fade out over the last stretch below the top boundary instead of popping.</summary>
    public const float FadeTop = 5f, FadeLength = 1.1f;

    public int type;
    public int num;
    public int size;
    public float speed;
    public float strength = 5f;
    public bool inZone;
    public Transform? mTrans;

    /// <summary>
    /// Where the pull has brought the star. A formation member is its formation's child, and the formation
    /// keeps drifting up; pulling from this point instead of the member's own place keeps the member from
    /// riding up with it (a pulled star no longer drifts).
    /// </summary>
    private Vector2 pulledAt;

    private SpriteRenderer? look;
    private float lookAlpha = 1f;

    public override void Awake() => look = GetComponent<SpriteRenderer>();

    public override void Update()
    {
        var gm = Gamemanager.instance;
        float dt = Time.deltaTime;
        if (inZone && mTrans != null)
        {
            var target = mTrans.position;
            var pos = pulledAt;
            pulledAt = MoveTowards(pos, target, strength * dt);
            transform.position = pulledAt;
            if (strength <= 5f) strength += 2f * dt;
            // Shrinks into the hook as it closes in.
            float near = Math.Clamp(Vector2.Distance(pos, target) / 1.2f, 0f, 1f);
            float s = 0.55f + 0.45f * near;
            transform.localScale = new Vector2(s, s);
        }
        else if (num != FormationMember && gm.gameSts is GameStates.Fishing or GameStates.Ending or GameStates.Results)
        {
            var p = transform.localPosition;
            p.Y += speed * dt;
            transform.localPosition = p;
        }

        if (gm.gameSts == GameStates.MainScreen)
        {
            inZone = false;
            ObjectPool.ReturnObject(this);
            return;
        }
        FadeNearTop();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.tag == FieldTags.NeedleCircle)
        {
            if (Gamemanager.instance.gameSts != GameStates.Fishing) return;
            mTrans = other.transform;
            if (!inZone) pulledAt = transform.position;
            inZone = true;
        }
        else if (other.tag == FieldTags.StarCollider && other.name == FieldTags.StarCollider)
        {
            ObjectPool.ReturnObject(this);
        }
    }

    /// <summary>Back to a fresh look when the star goes idle or joins the field again.</summary>
    internal void ResetLook()
    {
        transform.localScale = Vector2.One;
        SetAlpha(1f);
    }

    private void FadeNearTop()
    {
        float y = transform.position.Y;
        SetAlpha(y <= FadeTop - FadeLength ? 1f : Math.Clamp((FadeTop - y) / FadeLength, 0f, 1f));
    }

    private void SetAlpha(float a)
    {
        if (look == null || a == lookAlpha) return;
        lookAlpha = a;
        look.alpha = a;
    }

    internal static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        return len <= maxStep || len == 0f ? to : from + d / len * maxStep;
    }
}

/// <summary>Tags and names the field and the catch zone agree on.</summary>
public static class FieldTags
{
    public const string Star = "Star";
    public const string Enemy = "Enemy";
    public const string NeedleCircle = "NeedleCircle";
    public const string StarCollider = "StarCollider";

    /// <summary>
    /// The physics layer of stars and enemies. Field objects never need to meet each other, only the hook,
    /// the skills and the top boundary; keeping them apart spares the trigger sweep hundreds of pairs.
    /// </summary>
    public const int FieldLayer = 8;
}
