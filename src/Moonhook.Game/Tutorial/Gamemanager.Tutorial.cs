using Moonhook.Engine;
using Moonhook.Game.Effects;

namespace Moonhook.Game.Shell;

/// <summary>
/// The tutorial: eleven steps, each finished by the player or a timer. Every frame the first unfinished
/// step decides which page and arrow show; the last one ends the tutorial with the welcome present.
/// </summary>
public sealed partial class Gamemanager
{
    public const int TutorialStepCount = 11;
    public const float Tutorial4Seconds = 5f, Tutorial5Seconds = 10f, Tutorial10Seconds = 3f;

    public bool[] TutorialStep = new bool[TutorialStepCount];
    public GameObject TutoRewardPopup = null!;
    /// <summary>Tutorial pages; 3 shows as the tutorial's fishing game begins, 6 after its credit.</summary>
    public GameObject[] TutorialPop = [];
    public GameObject[] TutorialArrow = [];

    /// <summary>One row of the step table: the page and arrow it shows and hides (−1 for none).</summary>
    private readonly record struct TutorialRow(int showPage, int showArrow, int hidePage, int hideArrow);

    private static readonly TutorialRow[] TutorialRows =
    [
        new(0, 0, -1, -1),
        new(1, 1, 0, 0),
        new(2, 2, 1, 1),
        new(-1, -1, 2, 2),
        new(4, -1, 3, -1),
        new(5, -1, 4, -1),
        new(-1, 3, 5, -1),
        new(7, 4, 6, 3),
        new(8, 5, 7, 4),
        new(9, 6, 8, 5),
        new(10, -1, 9, 6),
    ];

    // The timed steps are scheduled once, when their row is first reached: a second call would only set
    // an already-set flag.
    private bool tutorial4Scheduled, tutorial5Scheduled, tutorial10Scheduled;

    /// <summary>The first step not yet finished, or −1 once all are.</summary>
    public int FirstOpenTutorialStep()
    {
        for (int s = 0; s < TutorialStep.Length; s++)
            if (!TutorialStep[s]) return s;
        return -1;
    }

    public void TutorialUpdate()
    {
        int s = FirstOpenTutorialStep();
        if (s < 0 || s >= TutorialRows.Length) return;
        var row = TutorialRows[s];
        ShowTutorialPiece(TutorialPop, row.hidePage, false);
        ShowTutorialPiece(TutorialArrow, row.hideArrow, false);
        ShowTutorialPiece(TutorialPop, row.showPage, true);
        ShowTutorialPiece(TutorialArrow, row.showArrow, true);
        switch (s)
        {
            case 4 when !tutorial4Scheduled:
                tutorial4Scheduled = true;
                Invoke(nameof(SetTutorial4), Tutorial4Seconds);
                break;
            case 5 when !tutorial5Scheduled:
                tutorial5Scheduled = true;
                Invoke(nameof(SetTutorial5), Tutorial5Seconds);
                break;
            case 10:
                TutorialStep[10] = true;
                if (!tutorial10Scheduled)
                {
                    tutorial10Scheduled = true;
                    Invoke(nameof(SetTutorial10), Tutorial10Seconds);
                }
                break;
        }
    }

    private static void ShowTutorialPiece(GameObject[] pieces, int i, bool on)
    {
        if ((uint)i < (uint)pieces.Length && pieces[i].activeSelf != on) pieces[i].SetActive(on);
    }

    /// <summary>Finishes a step from a page's control; a step the tutorial does not have is logged and ignored.</summary>
    public void NextTutorialStep(int step)
    {
        if ((uint)step >= (uint)TutorialStep.Length)
        {
            scene.services.log.Warning($"tutorial step {step} is none of 0..{TutorialStep.Length - 1}; ignored");
            return;
        }
        TutorialStep[step] = true;
    }

    public void SetTutorial4() => TutorialStep[4] = true;

    public void SetTutorial5() => TutorialStep[5] = true;

    /// <summary>The end: the tutorial counts as finished (and is saved from the next frame), and the present shows.</summary>
    public void SetTutorial10()
    {
        TutorialStep[10] = true;
        ShowTutorialPiece(TutorialPop, 10, false);
        Tutorial = true;
        paticleManager?.PaticleOn(PaticleManager.Aurora2);
        popupSts = true;
        TutoRewardPopup.SetActive(true);
    }
}
