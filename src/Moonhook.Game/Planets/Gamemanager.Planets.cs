using Moonhook.Engine;
using Moonhook.Game.Planets;

namespace Moonhook.Game.Shell;

/// <summary>The planet choice: opening and closing its popup, and the capacity boost it offers.</summary>
public sealed partial class Gamemanager
{
    // --- The planet table and the planet choice ---------------------------------------------------
    public string[] pType = [];
    public string[] pName = [];
    public float[] pSize = [];
    public float[] pSpeed = [];
    public string[] pSprite = [];
    public GameObject PlanetSelectPopup = null!;
    public Label TextTotGoldSel = null!;

    /// <summary>The strip of the planet choice (its <c>selectPlanet</c> is the planet of the next fishing game).</summary>
    public PlanetButtonManager planetButtonManager = null!;
    /// <summary>The planet's info panel in the fishing HUD.</summary>
    public PlanetInfo InGameInfo = null!;

    /// <summary>The main screen's start control: opens the planet choice.</summary>
    public void ClickPlanetSelectPopup()
    {
        // The review prompt comes first; after the tutorial it then holds the planet choice back.
        if (gamePlayCnt == 4 && !reviewOn)
        {
            reviewOn = true;
            OpenReviewPopup();
        }
        if (!Tutorial)
        {
            if (TutorialStep[0]) return;
            TutorialStep[0] = true;
        }
        else if (popupSts) return;

        rabbit?.Idle();
        eftSoundManager?.PlayEffSound("POPUP");
        popupSts = true;
        PlanetSelectPopup.SetActive(true);
        planetButtonManager.CreateBtn();
    }

    /// <summary>Closes the planet choice; the choice itself stays. The tutorial keeps the popup open.</summary>
    public void ClickPlanetSelectPopupExit()
    {
        if (!Tutorial) return;
        popupSts = false;
        PlanetSelectPopup.SetActive(false);
    }

    /// <summary>The capacity boost: the next fishing game's rod holds twice the coins.</summary>
    public void ClickAdsOn()
    {
        if (!Tutorial) return;
        AdsOffObj.SetActive(false);
        AdsOnObj.SetActive(true);
        AdsOn = true;
    }
}
