using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Fishing;

/// <summary>
/// The black hole's catch area around the hook: a star that falls into it is caught as by the catch
/// zone, and coins count double while the capacity booster is on. It has no rule for enemies.
/// </summary>
public sealed class Skill : Component
{
    public Effects.PaticleManager? paticleM;
    public bool effsound;
    public bool effsound2;
    public float efftime;

    public override void Update()
    {
        if (Gamemanager.instance.gameSts != GameStates.Fishing)
        {
            CloseSoundWindows();
            return;
        }
        float dt = Time.deltaTime;
        if (effsound && !effsound2)
        {
            efftime += dt;
            if (efftime > 0.1f) { efftime = 0f; effsound = false; }
        }
        if (effsound2)
        {
            efftime += dt;
            if (efftime > 0.3f) CloseSoundWindows();
        }
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.tag != FieldTags.Star) return;
        var star = other.gameObject.GetComponent<Stars>();
        if (star == null) return;
        var gm = Gamemanager.instance;
        if (gm.gameSts == GameStates.Fishing)
        {
            switch (star.type)
            {
                case Stars.Coin:
                    gm.tempCoin += gm.AdsOn ? star.size * 2 : star.size;
                    paticleM?.ParticleShowStar(star.transform.position);
                    break;
                case Stars.Gold:
                    gm.tempGold += star.size;
                    paticleM?.ParticleShowGold(star.transform.position);
                    break;
                case Stars.Red:
                    gm.tempRed += star.size;
                    paticleM?.ParticleShowRed(transform.position);
                    break;
            }
            CatchSound(gm, star.type == Stars.Red);
        }
        star.inZone = false;
        if (star.type == Stars.Red) ObjectPool.ReturnObjectRed(star);
        else ObjectPool.ReturnObject(star);
    }

    /// <summary>A burst of catches chimes once per 0.1 s; a red star's chime is never cut for 0.3 s.</summary>
    private void CatchSound(Gamemanager gm, bool red)
    {
        if (effsound2) return;
        if (red)
        {
            gm.eftSoundManager.PlayEffSound("COLLECT2");
            effsound = false;
            effsound2 = true;
            efftime = 0f;
        }
        else if (!effsound)
        {
            gm.eftSoundManager.PlayEffSound("COLLECT");
            effsound = true;
        }
    }

    private void CloseSoundWindows()
    {
        effsound = false;
        effsound2 = false;
        efftime = 0f;
    }
}

/// <summary>Turns a picture steadily and lets its glow breathe: the black hole's swirl and ring.</summary>
public sealed class Swirl : Component
{
    public float degreesPerSecond = 60f;
    public float breathe = 0.05f;
    private SpriteRenderer? look;
    private float t;

    public override void Awake() => look = GetComponent<SpriteRenderer>();

    public override void OnEnable() => t = 0f;

    public override void Update()
    {
        float dt = Time.deltaTime;
        t += dt;
        transform.localRotation += degreesPerSecond * dt;
        float grow = Math.Clamp(t / 0.25f, 0f, 1f);
        float s = grow * (1f + breathe * MathF.Sin(t * 3f));
        transform.localScale = new System.Numerics.Vector2(s, s);
        if (look != null) look.alpha = Math.Clamp(t / 0.25f, 0f, 1f);
    }
}
