using Moonhook.Engine;

namespace Moonhook.Game.Shell;

/// <summary>
/// Popups that come of the game rather than of a touch — a completed constellation, a level-up — fall due
/// at any moment, often while a fishing game runs (the catch's credit fills the constellation and its
/// experience keeps coming after the next game has started). They wait for the bare main screen and open
/// there, one at a time, each once.
/// </summary>
public sealed partial class Gamemanager
{
    /// <summary>
    /// The bare main screen, tutorial done: no fishing game starting, running or being credited, no popup
    /// open, and the start control back in the player's hands.
    /// </summary>
    public bool WaitingPopupsMayOpen =>
        Tutorial && gameSts == GameStates.MainScreen && !popupSts && !LVpopupSts && StartControlReady;

    // The start control is off from the press until the rabbit is back after the credit.
    private bool StartControlReady => ButtonFishing.GetComponent<Button>() is not { interactable: false };

    /// <summary>Opens the first waiting popup, if any may open now: the constellation's before the level-up's.</summary>
    private void OpenWaitingPopups()
    {
        if (!WaitingPopupsMayOpen) return;
        for (int i = 0; i < lumicles.Length; i++)
        {
            if (!lumicles[i].popupOpen) continue;
            lumicles[i].PopupOpen();
            return;
        }
        if (LVpopupDue) OpenLevelupPopup();
    }
}
