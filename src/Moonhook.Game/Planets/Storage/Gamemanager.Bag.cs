using Moonhook.Engine;
using Moonhook.Game.Audio;
using Moonhook.Game.Planets.Storage;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Shell;

/// <summary>The bag (the menu popup): its tabs, the planet storage and the way in from the planet choice.</summary>
public sealed partial class Gamemanager
{
    // --- The bag's totals -------------------------------------------------------------------------
    public Label TextTotGoldBag = null!, TextTotRedBag = null!;

    /// <summary>The bag's tab bar: 0 planets, 1 keyrings.</summary>
    public Inventory inventory = null!;
    public PlanetStorageManager planetStorageManager = null!;

    /// <summary>The planet choice's bag button: the bag opens on its planets in place of the choice; the popup flag stays set.</summary>
    public void ClickGotoBag()
    {
        if (!Tutorial) return;
        PlanetSelectPopup.SetActive(false);
        MenuPopup.SetActive(true);
        inventory.Init();
        eftSoundManager.PlayEffSound(EffectSound.POPUP);
    }
}
