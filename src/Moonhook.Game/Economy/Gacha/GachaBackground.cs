using Moonhook.Engine;
using Moonhook.Game.Audio;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Economy.Gacha;

/// <summary>
/// The rabbit's draw scene over the results: the rabbit draws, and 2.5 s later a star (gold or red)
/// appears to be tapped open. Closing it early skips the reveal; either way the results lie beneath.
/// </summary>
public sealed class GachaBackground : Component
{
    public const float RevealSeconds = 2.5f;

    public GameObject gachaRabbitObj = null!;
    public GachaRabbit gachaRabbit = null!;
    public GameObject starObj = null!, star2Obj = null!;
    public GameObject exitObj = null!, exit2Obj = null!;

    /// <summary>The gold draw's scene.</summary>
    public void SetNormal()
    {
        // A reveal still pending from an earlier scene would show this scene's star early.
        CancelReveal();
        gachaRabbitObj.SetActive(true);
        exit2Obj.SetActive(true);
        gachaRabbit.Anim();
        Invoke(nameof(SetStar), RevealSeconds);
    }

    /// <summary>The red draw's scene.</summary>
    public void SetSpecial()
    {
        CancelReveal();
        gachaRabbitObj.SetActive(true);
        exit2Obj.SetActive(true);
        gachaRabbit.Anim();
        Invoke(nameof(SetStar2), RevealSeconds);
    }

    public void SetStar()
    {
        starObj.SetActive(true);
        exit2Obj.SetActive(false);
        exitObj.SetActive(true);
    }

    public void SetStar2()
    {
        star2Obj.SetActive(true);
        exit2Obj.SetActive(false);
        exitObj.SetActive(true);
    }

    /// <summary>The scene's close controls: before the reveal (skip) and after it (open the star).</summary>
    public void SetExit()
    {
        CancelReveal();
        Init();
        Gamemanager.instance.eftSoundManager.PlayEffSound(EffectSound.REWARD);
        gameObject.SetActive(false);
    }

    public void Init()
    {
        gachaRabbit.Init();
        exit2Obj.SetActive(true);
        starObj.SetActive(false);
        star2Obj.SetActive(false);
        exitObj.SetActive(false);
    }

    private void CancelReveal()
    {
        CancelInvoke(nameof(SetStar));
        CancelInvoke(nameof(SetStar2));
    }
}

/// <summary>The gacha rabbit: at rest (Anim 0) or drawing (Anim 1).</summary>
public sealed class GachaRabbit : Component
{
    public const string Parameter = "Anim";
    private Animator? anim;

    // Taken on first use too: the scene may start its rabbit while the rabbit's object was never shown.
    private Animator Controller => anim ??= GetComponent<Animator>()!;

    public override void Awake() => Controller.SetInteger(Parameter, 0);

    public void Anim() => Controller.SetInteger(Parameter, 1);
    public void Init() => Controller.SetInteger(Parameter, 0);
}

/// <summary>
/// The gacha rabbit's two clips on its picture: at rest it breathes; drawing, it shows its drawing
/// picture and bobs while stars rise around it.
/// </summary>
public sealed class GachaRabbitMotion(Image picture, string rest, string drawing) : AnimatorController
{
    private float t;

    public override void Tick(Animator animator, float deltaTime)
    {
        bool draw = animator.GetInteger(GachaRabbit.Parameter) == 1;
        string state = draw ? "Draw" : "Rest";
        if (animator.state != state) { animator.Play(state); t = 0f; }
        t += deltaTime;
        picture.sprite = draw ? drawing : rest;
        float bob = draw ? 18f * MathF.Abs(MathF.Sin(t * 7f)) : 4f * MathF.Sin(t * 2f);
        picture.transform.localPosition = new System.Numerics.Vector2(0f, -bob);
    }
}
