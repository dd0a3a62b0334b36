using Moonhook.Engine;
using Moonhook.Game.Audio;

namespace Moonhook.Game.Shell;

/// <summary>
/// The popups that belong to no other screen — settings, the menu (the bag), the help pages, the review
/// prompt — and leaving the game. Every popup of the main screen follows the same rules: opening shows
/// it and sets <see cref="popupSts"/>, closing hides it and clears the flag even if another popup is
/// still shown (one flag, not a count).
/// </summary>
public sealed partial class Gamemanager
{
    // --- Menu popups ------------------------------------------------------------------------------
    public string reviewUrl_AOS = "";
    public GameObject MenuPopup = null!, PausePopup = null!, SettingPopup = null!, ReviewPopup = null!;
    public GameObject[] QAPop = [];

    // --- Settings ---------------------------------------------------------------------------------

    /// <summary>The settings button and the back key on a bare main screen. Refused during the tutorial or while a popup is open.</summary>
    public void ClickSettingPopup()
    {
        if (!Tutorial || popupSts) return;
        eftSoundManager.PlayEffSound(EffectSound.POPUP);
        SettingPopup.SetActive(true);
        popupSts = true;
    }

    public void ClickSettingPopupExit()
    {
        popupSts = false;
        SettingPopup.SetActive(false);
    }

    /// <summary>The full-screen switch of the settings: flips the window between a window and full screen.</summary>
    public void ClickFullScreen()
    {
        var app = scene.services.app;
        app.FullScreen = !app.FullScreen;
    }

    // --- Menu (the bag) ---------------------------------------------------------------------------

    /// <summary>The menu button. Refused during the tutorial or while a popup is open; clears the menu's notification dot.</summary>
    public void ClickMenuPopupPopup()
    {
        if (!Tutorial || popupSts) return;
        eftSoundManager.PlayEffSound(EffectSound.POPUP);
        MenuPopup.SetActive(true);
        inventory.Init();
        popupSts = true;
        if (RedDot.Length > 2) RedDot[2].SetActive(false);
    }

    public void ClickMenuPopupPopupExit()
    {
        popupSts = false;
        MenuPopup.SetActive(false);
    }

    // --- Help pages: silent, and they leave the popup flag alone ----------------------------------

    public void OpenQAPopup(int index)
    {
        if (!IsQAPage(index)) return;
        QAPop[index].SetActive(true);
    }

    public void CloseQAPopup(int index)
    {
        if (!IsQAPage(index)) return;
        QAPop[index].SetActive(false);
    }

    private bool IsQAPage(int index)
    {
        if (index >= 0 && index < QAPop.Length) return true;
        scene.services.log.Warning($"there is no help page {index} (the game has {QAPop.Length})");
        return false;
    }

    // --- Review prompt ----------------------------------------------------------------------------

    /// <summary>Opened by the planet choice once, after the fourth finished fishing game; never refused.</summary>
    public void OpenReviewPopup()
    {
        popupSts = true;
        ReviewPopup.SetActive(true);
    }

    public void CloseReviewPopup()
    {
        popupSts = false;
        ReviewPopup.SetActive(false);
    }

    /// <summary>The prompt's rate button: closes the prompt and opens the app's store page in the browser.</summary>
    public void OpenPlayStore()
    {
        CloseReviewPopup();
        // Only a web address leaves the game; anything else in the setting would be handed to the system to run.
        if (!IsWebAddress(reviewUrl_AOS))
        {
            scene.services.log.Warning($"not opening the store page '{reviewUrl_AOS}': it is not an http or https address");
            return;
        }
        scene.services.app.OpenUrl(reviewUrl_AOS);
    }

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    // --- Leaving ----------------------------------------------------------------------------------

    /// <summary>The quit button: writes the player record, then asks the app to close.</summary>
    public void ExitGame()
    {
        SavePlayerDataToJson();
        SaveOnLeaving();
        scene.services.app.Quit();
    }
}
