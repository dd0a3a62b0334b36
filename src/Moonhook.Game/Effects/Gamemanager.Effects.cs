using Moonhook.Engine;
using Moonhook.Game.Effects;

namespace Moonhook.Game.Shell;

/// <summary>
/// The rabbit, the fishing line and the floating messages as the game manager reaches them.
/// </summary>
/// <remarks>
/// What the fishing flow calls: <c>rabbit.Fishing()</c> and <c>ropeAnimation.RopeAnim()</c> at the
/// start, <c>rabbit.FishingEnd()</c> and <c>ropeAnimation.IdleAnim()</c> at the credit, <c>rabbit.Idle()</c>
/// when the main screen returns; <c>getHUDText(127)</c> when no planet is chosen. The catch zones call
/// <c>paticleManager.ParticleShowStar/Gold/Red/Blue/Click(position)</c>.
/// </remarks>
public sealed partial class Gamemanager
{
    // --- Shooting star and aurora clocks ----------------------------------------------------------
    public float shootingStarTime;
    public bool blueAuroraOn;
    public float auroraTime;
    public const float AuroraOffSeconds = 120f;
    public const float AuroraOnSeconds = 30f;

    public ShootingStar? shootingStar;
    public PaticleManager? paticleManager;
    public Rabbit rabbit = null!;
    public RopeAnimation ropeAnimation = null!;
    /// <summary>Template of the floating messages (hidden); copies of it rise and fade.</summary>
    public GameObject HUDText = null!;
    /// <summary>Where numbered floating messages take their texts: the language tables.</summary>
    public IHudMessages hudMessages = LangHudMessages.Instance;

    private HudTextPool? hudTexts;

    /// <summary>The floating messages shown and kept for reuse.</summary>
    public HudTextPool HudTexts => hudTexts ??= new HudTextPool(HUDText);

    /// <summary>Floats message <paramref name="number"/> in the chosen language: Korean, Japanese, English otherwise.</summary>
    public void getHUDText(int number)
    {
        string? text = selectLang switch
        {
            Languages.LangCodes.Korean => hudMessages.Korean(number),
            Languages.LangCodes.Japanese => hudMessages.Japanese(number),
            _ => hudMessages.English(number),
        };
        HudTexts.Show(text ?? "");
    }

    /// <summary>Floats the given text.</summary>
    public void getHUDText2(string text) => HudTexts.Show(text ?? "");

    /// <summary>The blue aurora of the main loop: off for two minutes, then on for half a minute, and again.</summary>
    private void AuroraCycle()
    {
        if (!blueAuroraOn)
        {
            auroraTime += Time.deltaTime;
            if (auroraTime > AuroraOffSeconds)
            {
                blueAuroraOn = true;
                auroraTime = 0f;
                paticleManager?.PaticleOn(4);
            }
        }
        // Counted from the frame in which it came on.
        if (blueAuroraOn)
        {
            auroraTime += Time.deltaTime;
            if (auroraTime > AuroraOnSeconds)
            {
                paticleManager?.PaticleOff(4);
                blueAuroraOn = false;
                auroraTime = 0f;
            }
        }
    }
}
