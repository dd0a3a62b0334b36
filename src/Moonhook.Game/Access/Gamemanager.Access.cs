using Moonhook.Engine;
using Moonhook.Game.Access;
using Moonhook.Game.Audio;

namespace Moonhook.Game.Shell;

/// <summary>The accessibility page of the settings and its four choices.</summary>
public sealed partial class Gamemanager
{
    public GameObject AccessPopup = null!;
    public AccessSettings access = null!;

    /// <summary>Opens the accessibility page over the settings (it is part of the settings popup, so the back key closes both).</summary>
    public void ClickAccessPopup()
    {
        if (!SettingPopup.activeSelf) return;
        eftSoundManager.PlayEffSound(EffectSound.POPUP);
        AccessPopup.SetActive(true);
    }

    public void ClickAccessPopupExit() => AccessPopup.SetActive(false);

    public void ClickColourSafe() => access.SetColourSafe(!access.colourSafe);
    public void ClickReducedMotion() => access.SetReducedMotion(!access.reducedMotion);
    public void ClickUiScale() => access.SetUiScale(AccessSettings.NextSize(access.uiScale));
    public void ClickSubtitleSize() => access.SetSubtitleSize(AccessSettings.NextSize(access.subtitleSize));
}
