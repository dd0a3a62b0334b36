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

    /// <summary>The canvas of the main screen's and the fishing game's popups.</summary>
    public Transform PopupCanvas = null!;

    /// <summary>
    /// The back key's last step on the main screen: a popup its list does not name (the profile, the quests,
    /// any later one) closes through its own close control too, so the back key never leaves a popup
    /// showing after it cleared <see cref="popupSts"/>.
    /// </summary>
    public void CloseOtherPopups()
    {
        for (int i = 0; i < PopupCanvas.childCount; i++)
        {
            var popup = PopupCanvas.GetChild(i);
            if (!popup.gameObject.activeSelf || popup.Find("Panel") is not Transform panel) continue;
            for (int c = 0; c < panel.childCount; c++)
            {
                var child = panel.GetChild(c).gameObject;
                if (child.activeSelf && child.name.EndsWith("Exit", StringComparison.Ordinal) && child.GetComponent<Button>() is Button close)
                {
                    close.Click();
                    break;
                }
            }
        }
    }

    public void ClickColourSafe() => access.SetColourSafe(!access.colourSafe);
    public void ClickReducedMotion() => access.SetReducedMotion(!access.reducedMotion);
    public void ClickUiScale() => access.SetUiScale(AccessSettings.NextSize(access.uiScale));
    public void ClickSubtitleSize() => access.SetSubtitleSize(AccessSettings.NextSize(access.subtitleSize));
}
