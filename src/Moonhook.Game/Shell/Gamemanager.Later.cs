namespace Moonhook.Game.Shell;

/// <summary>
/// Operations the main loop already calls in their places whose rules come with later parts of the
/// game (constellations, quests, rewards, visitors, tutorial, the fishing game itself). Each is empty
/// until its subsystem lands.
/// </summary>
public sealed partial class Gamemanager
{
    // Constellations and the sky

    // Visitors and their gifts
    public void SpaceManSpawn() { }
    public void SpaceShipSpawn() { }
    public void MiniPlanetSpawn() { }
    public void ClickFriendPopup0Exit() { }
    public void ClickFriendPopup1Exit() { }
    public void ClickFriendPopup2Exit() { }

    // The fishing game and its fly-in stars
}

public sealed partial class Gamemanager
{
    // Main-screen controls whose popups come later
}
