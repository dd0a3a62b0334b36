using Moonhook.Engine;
using Moonhook.Game.Audio;
using Moonhook.Game.Effects;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Fishing.Catch;

/// <summary>
/// The trigger at the hook's tip: a star that touches it is counted into the catch, an enemy that
/// touches it costs part of the catch and ends the fishing game unless a skill protects the hook. It
/// shows the chosen planet's picture, fading in 2 s into the fishing game, and keeps catch sounds from
/// piling up: "COLLECT" at most once per 0.1 s, and a red star's "COLLECT2" never cut for 0.3 s.
/// </summary>
public abstract class CatchZone : Component
{
    public const float FadeInDelay = 2f;
    public const float CollectWindow = 0.1f;
    public const float Collect2Window = 0.3f;
    public const float LifeGuardSeconds = 2f;

    /// <summary>The planet's picture for this fishing game.</summary>
    public string? sprite;
    public PaticleManager? paticleM;
    public bool start;
    public int num = -1;
    public float startTime;
    public float showNeedle;
    public bool show;
    public float skillTime;
    public bool effsound;
    public bool effsound2;
    public float efftime;

    /// <summary>The holder drawn around the planet; fades with the zone.</summary>
    public SpriteRenderer? holder;

    protected SpriteRenderer display = null!;

    public override void Awake()
    {
        display = GetComponent<SpriteRenderer>() ?? gameObject.AddComponent<SpriteRenderer>();
        Init();
    }

    /// <summary>Back to the state of a zone before any fishing game.</summary>
    public void Init()
    {
        SetAlpha(0f);
        start = false;
        skillTime = 0f;
        effsound = false;
        effsound2 = false;
        efftime = 0f;
        show = false;
        startTime = 0f;
        showNeedle = 0f;
    }

    public override void Update()
    {
        var gm = Gamemanager.instance;
        if (gm.gameSts == GameStates.MainScreen)
        {
            SetAlpha(0f);
            OnMainScreen();
        }
        if (gm.gameSts != GameStates.Fishing) return;

        float dt = Time.deltaTime;
        if (Input.GetMouseButtonDown(0) || Input.spaceTouchDown) paticleM?.ParticleShowClick(transform.position);
        WhileFishing();
        display.sprite = sprite;

        startTime += dt;
        if (startTime > FadeInDelay && !show)
        {
            showNeedle += 2f * dt;
            if (showNeedle >= 1f)
            {
                showNeedle = 1f;
                show = true;
            }
        }
        SetAlpha(showNeedle);
        start = true;

        if (skillTime > 0f) skillTime -= dt;

        if (effsound && !effsound2)
        {
            efftime += dt;
            if (efftime > CollectWindow)
            {
                efftime = 0f;
                effsound = false;
            }
        }
        if (effsound2)
        {
            efftime += dt;
            if (efftime > Collect2Window)
            {
                efftime = 0f;
                effsound = false;
                effsound2 = false;
            }
        }
    }

    /// <summary>Runs on every main-screen frame.</summary>
    protected virtual void OnMainScreen() { }

    /// <summary>Runs on every fishing frame before the picture is shown.</summary>
    protected virtual void WhileFishing() { }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var gm = Gamemanager.instance;
        if (other.tag == "Star")
        {
            var star = other.gameObject.GetComponent<Stars>();
            if (star == null) return;
            if (gm.gameSts == GameStates.Fishing) Catch(gm, star);
            else Return(star);
        }
        else if (other.tag == "Enemy" && gm.gameSts == GameStates.Fishing && !gm.skill0sts && !gm.skill1sts)
        {
            var enemy = other.gameObject.GetComponent<Enemy>();
            if (enemy != null) Hit(gm, enemy);
        }
    }

    private void Catch(Gamemanager gm, Stars star)
    {
        bool red = star.type == 2;
        switch (star.type)
        {
            case 0:
                gm.tempCoin += star.size;
                paticleM?.ParticleShowStar(star.transform.position);
                break;
            case 1:
                gm.tempGold += star.size;
                paticleM?.ParticleShowGold(star.transform.position);
                break;
            case 2:
                gm.tempRed += star.size;
                paticleM?.ParticleShowRed(transform.position);
                break;
        }
        Return(star);

        // A red star's sound takes over a coin's short window; nothing cuts into its own.
        if (effsound2) return;
        if (red)
        {
            gm.eftSoundManager.PlayEffSound(EffectSound.COLLECT2);
            effsound = false;
            effsound2 = true;
            efftime = 0f;
        }
        else if (!effsound)
        {
            gm.eftSoundManager.PlayEffSound(EffectSound.COLLECT);
            effsound = true;
        }
    }

    private static void Return(Stars star)
    {
        star.inZone = false;
        if (star.type == 2) ObjectPool.ReturnObjectRed(star);
        else ObjectPool.ReturnObject(star);
    }

    private void Hit(Gamemanager gm, Enemy enemy)
    {
        paticleM?.ParticleShowBlue(transform.position);
        enemy.EnemyDelete();
        effsound = false;
        effsound2 = false;
        efftime = 0f;
        if (skillTime > 0f) return;

        if (!gm.SelectSkill[2] || gm.skill2sts)
        {
            gm.tempCoin -= gm.tempCoin * gm.myLose;
            gm.tempGold -= gm.tempGold * gm.myLose;
            gm.clearSts = true;
            gm.gameSts = GameStates.Ending;
            return;
        }

        // The life skill takes the hit and guards the hook for a moment.
        gm.SkillCnt[2] -= 1;
        if (gm.SkillCnt[2] <= 0)
        {
            gm.skill2sts = true;
            gm.SkillButton2.SetActive(false);
        }
        skillTime = LifeGuardSeconds;
        Progress.Saturating.Increment(gm.DayQuest, 7);
        Progress.Saturating.Increment(gm.AccQuest, 3);
    }

    protected void SetAlpha(float a)
    {
        if (display != null) display.alpha = a;
        if (holder != null) holder.alpha = a;
    }
}
