using Moonhook.Engine;
using Moonhook.Game.Audio;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Shell;

/// <summary>The shop popup: opening, closing, its tabs (skills, rod, draws, free gifts, bonus) and the way in from the bag.</summary>
public sealed partial class Gamemanager
{
    // --- The shop, its totals and today's offers --------------------------------------------------
    public Button AdsStarGoldBtn = null!, AdsStarRedBtn = null!;
    public GameObject ShopPopup = null!;
    public Label TextTotGoldShop = null!, TextTotRedShop = null!;
    public Label ShopGoldRewardText = null!;

    public const int ShopDot = 1;

    /// <summary>The shop's tab bar: 0 skills, 1 rod, 2 draws, 3 free gifts, 4 bonus.</summary>
    public Inventory shoppopup = null!;

    /// <summary>The shop button. Refused during the tutorial or while a popup is open.</summary>
    public void ClickShopPopup()
    {
        if (!Tutorial || popupSts) return;
        eftSoundManager.PlayEffSound(EffectSound.POPUP);
        ShopPopup.SetActive(true);
        shoppopup.Init();
        popupSts = true;
        if (RedDot.Length > ShopDot) RedDot[ShopDot].SetActive(false);
    }

    public void ClickShopPopupExit()
    {
        popupSts = false;
        ShopPopup.SetActive(false);
    }

    /// <summary>The bag's shop control: closes the bag and opens the shop.</summary>
    public void OpenShopInMain()
    {
        ClickMenuPopupPopupExit();
        ClickShopPopup();
    }
}
