using Moonhook.Engine;
using Moonhook.Game.Audio;
using Moonhook.Game.Visitors;

namespace Moonhook.Game.Shell;

/// <summary>
/// The main screen's visitors: their arrival clocks (main-screen time only; the space man and the ship
/// take turns), and the three friend popups the mini planets open.
/// </summary>
public sealed partial class Gamemanager
{
    public const float SpaceManArrives = 180f, SpaceShipArrives = 300f, MiniPlanetArrives = 420f;

    // --- Visit clocks and the visitors' popups ----------------------------------------------------
    public float SpaceManTime, SpaceShipTime, MiniPlanetTime;
    public bool SpaceManSts, SpaceShipSts, MiniPlanetSts;
    public GameObject FriendPopup0 = null!, FriendPopup1 = null!, FriendPopup2 = null!;

    public SpaceMan spaceMan = null!;
    public SpaceMan spaceShip = null!;
    public MiniPlanet[] miniPlanet = [];

    public void SpaceManSpawn()
    {
        if (SpaceManSts || SpaceShipSts || gameSts != GameStates.MainScreen) return;
        SpaceManTime += Time.deltaTime;
        if (SpaceManTime > SpaceManArrives)
        {
            SpaceManSts = true;
            SpaceManTime = 0f;
            spaceMan.Init();
        }
    }

    public void SpaceShipSpawn()
    {
        if (SpaceShipSts || SpaceManSts || gameSts != GameStates.MainScreen) return;
        SpaceShipTime += Time.deltaTime;
        if (SpaceShipTime > SpaceShipArrives)
        {
            SpaceShipSts = true;
            SpaceShipTime = 0f;
            spaceShip.Init();
        }
    }

    public void MiniPlanetSpawn()
    {
        if (MiniPlanetSts || gameSts != GameStates.MainScreen || miniPlanet.Length == 0) return;
        MiniPlanetTime += Time.deltaTime;
        if (MiniPlanetTime > MiniPlanetArrives)
        {
            MiniPlanetSts = true;
            MiniPlanetTime = 0f;
            miniPlanet[scene.services.random.Range(0, miniPlanet.Length)].Init();
        }
    }

    private GameObject FriendPopup(int k) => k switch { 0 => FriendPopup0, 1 => FriendPopup1, _ => FriendPopup2 };

    /// <summary>Friend popup k; never refused (a tap on a mini planet already checked what it needs).</summary>
    public void ClickFriendPopup(int k)
    {
        eftSoundManager.PlayEffSound(EffectSound.POPUP);
        FriendPopup(k).SetActive(true);
        popupSts = true;
    }

    public void ClickFriendPopupExit(int k)
    {
        popupSts = false;
        FriendPopup(k).SetActive(false);
        rabbit?.Idle();
    }

    public void ClickFriendPopup0() => ClickFriendPopup(0);
    public void ClickFriendPopup1() => ClickFriendPopup(1);
    public void ClickFriendPopup2() => ClickFriendPopup(2);
    public void ClickFriendPopup0Exit() => ClickFriendPopupExit(0);
    public void ClickFriendPopup1Exit() => ClickFriendPopupExit(1);
    public void ClickFriendPopup2Exit() => ClickFriendPopupExit(2);

    /// <summary>The friend's gift: the planet leaves first, so the reward popup that follows keeps the popup flag.</summary>
    public void FriendGift(int k)
    {
        if ((uint)k < (uint)miniPlanet.Length) miniPlanet[k].ClickRewardButton();
        TestFunction(FriendGiftReward);
    }

    /// <summary>The friend's bigger gift, through the bonus offer.</summary>
    public void FriendBonus(int k)
    {
        if ((uint)k < (uint)miniPlanet.Length) miniPlanet[k].ClickRewardButton();
        rewardOfferManager.ShowRewardAd(FriendBigGiftReward);
    }
}
