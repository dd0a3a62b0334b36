using Moonhook.Engine;

namespace Moonhook.Game.Shell;

/// <summary>
/// The tutorial's state: its steps, its pages and its reward popup. There is no guided tutorial, so a new
/// player would stay in tutorial mode for good (no saves, no settings); with <see cref="skipMissingTutorial"/>
/// on, the first main-screen frame counts the tutorial as done.
/// </summary>
public sealed partial class Gamemanager
{
    // --- Steps, pages and the reward popup --------------------------------------------------------
    public bool[] TutorialStep = new bool[12];
    public GameObject TutoRewardPopup = null!;
    /// <summary>Tutorial pages; 3 shows as the tutorial's fishing game begins, 6 after its credit.</summary>
    public GameObject[] TutorialPop = [];

    public bool skipMissingTutorial = true;

    /// <summary>Called by the main loop while the tutorial runs, from the main screen on.</summary>
    public void TutorialUpdate()
    {
        if (skipMissingTutorial && gameSts == GameStates.MainScreen)
        {
            Tutorial = true;
            // A tutorial ends on its reward popup, whose close brings the subtitle back; so does this.
            typingOn = false;
        }
    }
}
