using Moonhook.Engine;
using Moonhook.Game.Visitors;

namespace Moonhook.Game.Shell;

/// <summary>The main screen's visitors as the game manager reaches them.</summary>
public sealed partial class Gamemanager
{
    // --- Visit clocks and the visitors' popups ----------------------------------------------------
    public float SpaceManTime, SpaceShipTime, MiniPlanetTime;
    public bool SpaceManSts, SpaceShipSts, MiniPlanetSts;
    public GameObject FriendPopup0 = null!, FriendPopup1 = null!, FriendPopup2 = null!;

    public SpaceMan spaceMan = null!;
    public SpaceShip spaceShip = null!;
    public MiniPlanet[] miniPlanet = [];

    // The visitors are built gone and never cross the sky, so the main loop's visit calls start nothing
    // and their popups never open; the back key's closes find nothing to close.
    public void SpaceManSpawn() { }
    public void SpaceShipSpawn() { }
    public void MiniPlanetSpawn() { }
    public void ClickFriendPopup0Exit() { }
    public void ClickFriendPopup1Exit() { }
    public void ClickFriendPopup2Exit() { }
}
