using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Effects;

/// <summary>
/// The rabbit on the moon: idle acts on a quiet main screen and the poses the fishing game asks for.
/// Acts take a lock (3 s short, 6 s long) and are ignored while one is held; poses never wait.
/// The motion itself is <see cref="RabbitMotion"/>, driven through the animator's "anim" and triggers.
/// </summary>
public sealed class Rabbit : Component
{
    public const float ShortLockSeconds = 3f;
    public const float LongLockSeconds = 6f;
    public const float IdleSeconds = 7f;
    public const float FireworkSoundDelay = 4.5f;
    public const float FishingSoundDelay = 0.9f;

    /// <summary>Idle acts by the number drawn: 0 Firework … 6 Slide.</summary>
    public static readonly string[] IdleActs = ["Firework", "NeckUp", "ThrowStar", "ShakeArm", "Hide", "UpMoon", "Slide"];

    public Animator anim = null!;
    /// <summary>Short-act lock.</summary>
    public bool animOn;
    /// <summary>Long-act lock.</summary>
    public bool animOn2;
    /// <summary>Lock timer, shared by both locks.</summary>
    public float time;
    /// <summary>Seconds of quiet main screen.</summary>
    public float restTime;
    /// <summary>The idle act drawn last; 0 at start, so the first idle act is never Firework.</summary>
    public int befRan;

    /// <summary>The act or pose started last, for tests and the state dump.</summary>
    public string lastAct { get; private set; } = "";

    private static Gamemanager gm => Gamemanager.instance;

    public override void Start()
    {
        anim = GetComponent<Animator>() ?? gameObject.AddComponent<Animator>();
        animOn = false;
        animOn2 = false;
        befRan = 0;
        anim.SetInteger("anim", 0);
    }

    public override void Update()
    {
        bool quietMain = gm.gameSts == GameStates.MainScreen && !gm.popupSts;
        if (quietMain && restTime > IdleSeconds && gm.Tutorial)
        {
            restTime = 0f;
            var rng = scene.services.random;
            int r;
            do r = rng.Range(0, IdleActs.Length); while (r == befRan);
            PlayIdleAct(r);
            befRan = r;
        }

        if (!animOn && !animOn2)
        {
            if (quietMain) restTime += Time.deltaTime;
            // A touch wakes a resting rabbit: the next frame starts an act.
            if (!animOn && !animOn2 && quietMain && Input.GetMouseButtonDown(0)) restTime = 8f;
        }

        if (animOn)
        {
            time += Time.deltaTime;
            if (time > ShortLockSeconds) { time = 0f; animOn = false; }
        }
        if (animOn2)
        {
            time += Time.deltaTime;
            if (time > LongLockSeconds) { time = 0f; animOn2 = false; }
        }
    }

    private void PlayIdleAct(int r)
    {
        switch (r)
        {
            case 0: Firework(); break;
            case 1: NeckUp(); break;
            case 2: ThrowStar(); break;
            case 3: ShakeArm(); break;
            case 4: Hide(); break;
            case 5: UpMoon(); break;
            case 6: Slide(); break;
        }
    }

    private bool Locked => animOn || animOn2;

    // --- Acts: ignored while a lock is held ------------------------------------------------------

    public void Firework()
    {
        if (!Act("Firework", longLock: true)) return;
        Invoke(nameof(FireworkSound), FireworkSoundDelay);
        Quest(2);
    }

    public void NeckUp() => Act("NeckUp", longLock: false);

    public void ThrowStar()
    {
        if (Act("ThrowStar", longLock: false)) Quest(3);
    }

    public void ShakeArm() => Act("ShakeArm", longLock: false);

    public void Hide() => Act("Hide", longLock: true);

    public void UpMoon()
    {
        if (Act("UpMoon", longLock: true)) Quest(4);
    }

    public void Slide()
    {
        if (Act("Slide", longLock: true)) Quest(4);
    }

    public void NeckRight() => Act("NeckRight", longLock: false);

    // --- Poses: never ignored --------------------------------------------------------------------

    public void Idle() => Pose(0, "Idle");

    public void Fishing()
    {
        Pose(1, "Fishing");
        TakeLock(longLock: false);
        Invoke(nameof(FishingSound), FishingSoundDelay);
    }

    public void FishingEnd()
    {
        Pose(2, "FishingEnd");
        animOn = false;
        // The shared timer would otherwise shorten the next lock.
        if (!animOn2) time = 0f;
    }

    public void ShowPlanet()
    {
        Pose(3, "ShowPlanet");
        TakeLock(longLock: false);
    }

    private void FireworkSound() => gm.eftSoundManager.PlayEffSound("DEAD");

    private void FishingSound() => gm.eftSoundManager.PlayEffSound("FISHING");

    private bool Act(string trigger, bool longLock)
    {
        if (Locked) return false;
        Animator().SetTrigger(trigger);
        TakeLock(longLock);
        lastAct = trigger;
        return true;
    }

    private void Pose(int value, string name)
    {
        Animator().SetInteger("anim", value);
        lastAct = name;
    }

    private void TakeLock(bool longLock)
    {
        // A lock taken from rest counts from 0.
        if (!Locked) time = 0f;
        if (longLock) animOn2 = true;
        else animOn = true;
    }

    private Animator Animator()
    {
        // Poses may come before the rabbit's first frame (a fishing game started by a script at once).
        anim ??= GetComponent<Animator>() ?? gameObject.AddComponent<Animator>();
        return anim;
    }

    private static void Quest(int i)
    {
        var q = gm.DayQuest;
        if ((uint)i < (uint)q.Length) q[i]++;
    }
}
