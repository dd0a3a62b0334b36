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

    // Tutorial
    /// <summary>
    /// Until the guided tutorial exists, a new player would stay in tutorial mode for good (no saves,
    /// no settings); so when the switch is on, the first main-screen frame counts the tutorial as done.
    /// </summary>
    public bool skipMissingTutorial = true;

    public void TutorialUpdate()
    {
        if (skipMissingTutorial && gameSts == GameStates.MainScreen)
        {
            Tutorial = true;
            // The real tutorial ends on its reward popup, whose close brings the subtitle back; so does this.
            typingOn = false;
        }
    }

    // The fishing game and its fly-in stars
}

public sealed partial class Gamemanager
{
    // Main-screen controls whose popups come later
}
