using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Progress.Level;

/// <summary>
/// The profile popup: level, experience toward the next level with its bar, and the five stats. It
/// follows the game manager every frame while shown; a text is rebuilt only when its number changed.
/// </summary>
public sealed class ProfilePopup : Component
{
    /// <summary>Sensitivity reads in thousandths here (the level-up popup shows hundredths).</summary>
    public const int SensitivityScale = 1000;

    public Gamemanager? gm;
    public Label LevelText = null!, ExpText = null!;
    /// <summary>Writes "Level" and the number into <see cref="LevelText"/> in the chosen language.</summary>
    public Languages.SetTextValue LevelValue = null!;
    public Slider ExpSlider = null!;
    /// <summary>Gravity, sensitivity, loss, gain, red.</summary>
    public Label[] StatusText = [];

    private bool shown;
    private int shownLevel;
    private float shownExp, shownDefExp;
    private readonly float[] shownStats = new float[5];

    public override void Start() => gm = Gamemanager.instance;

    public override void OnEnable() => Refresh();

    public override void Update() => Refresh();

    private void Refresh()
    {
        var g = gm ?? Gamemanager.instance;
        if (g is null) return;
        // The first pass writes every text whatever the cached numbers say.
        bool all = !shown;
        shown = true;
        if ((all || g.level != shownLevel) && LevelText != null)
        {
            shownLevel = g.level;
            LevelValue.value = LevelStats.Number(g.level);
        }
        if ((Changed(ref shownExp, g.exp) | Changed(ref shownDefExp, g.defExp) | all) && ExpText != null)
            ExpText.text = LevelStats.Number(g.exp) + "/" + LevelStats.Number(g.defExp);
        // A zero requirement (a damaged save) would make the bar NaN; it shows empty instead.
        if (ExpSlider != null) ExpSlider.value = g.defExp > 0f ? g.exp / g.defExp : 0f;

        if (Changed(ref shownStats[0], g.myGravity) | all) SetStatus(0, LevelStats.GravityText(g.myGravity));
        if (Changed(ref shownStats[1], g.mySensitivy) | all) SetStatus(1, LevelStats.SensitivityText(g.mySensitivy, SensitivityScale));
        if (Changed(ref shownStats[2], g.myLose) | all) SetStatus(2, LevelStats.LoseText(g.myLose));
        if (Changed(ref shownStats[3], g.myGet) | all) SetStatus(3, LevelStats.GetText(g.myGet));
        if (Changed(ref shownStats[4], g.myRed) | all) SetStatus(4, LevelStats.RedText(g.myRed));
    }

    /// <summary>Compares by bits, so a NaN from a damaged save is written once, not every frame.</summary>
    private static bool Changed(ref float shown, float now)
    {
        if (BitConverter.SingleToInt32Bits(shown) == BitConverter.SingleToInt32Bits(now)) return false;
        shown = now;
        return true;
    }

    private void SetStatus(int i, string text)
    {
        if (i < StatusText.Length && StatusText[i] != null) StatusText[i].text = text;
    }
}
