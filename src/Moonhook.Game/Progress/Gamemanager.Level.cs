using Moonhook.Engine;
using Moonhook.Game.Analytics;
using Moonhook.Game.Audio;
using Moonhook.Game.Progress.Level;

namespace Moonhook.Game.Shell;

/// <summary>
/// Levels: experience spent one level per frame, the five stats that grow with each level, the
/// level-up popup that shows them before and after, and the profile popup.
/// </summary>
public sealed partial class Gamemanager
{
    // --- Level-up and profile popups --------------------------------------------------------------
    public bool LVpopupSts;
    /// <summary>A level was reached whose popup has not opened yet; it waits for the bare main screen.</summary>
    public bool LVpopupDue;
    public GameObject ProfilePopup = null!, LevelupPopup = null!;

    // Fields of the level-up popup, declared here with the rules that fill them.
    /// <summary>Values before the rise: gravity, sensitivity, loss, gain, red, level.</summary>
    public Label[] befLevelText = [];
    /// <summary>The same after the rise.</summary>
    public Label[] aftLevelText = [];
    public Image befLevelImage = null!, aftLevelImage = null!;
    /// <summary>Badge sprites, one for every two levels.</summary>
    public string[] LevelSprite = (string[])LevelStats.BadgeSprites.Clone();

    /// <summary>
    /// Spends one level's worth of experience when there is enough: the level and the stats rise and the
    /// level-up popup falls due. Runs every frame once the tutorial is done, so surplus experience climbs
    /// one level per frame; does nothing (and allocates nothing) when no level is due. The popup opens on
    /// the bare main screen (<see cref="OpenWaitingPopups"/>), showing the last rise.
    /// </summary>
    private void LevelCheck()
    {
        if (level > LevelStats.MaxLevel - 1) return;
        if (exp < defExp) return;

        int oldLevel = level;
        float oldGravity = myGravity, oldSensitivy = mySensitivy, oldLose = myLose, oldGet = myGet, oldRed = myRed;

        level += 1;
        if (exp > defExp) exp -= defExp;
        else exp = 0f;
        defExp = LevelStats.ExpFor(level);

        myGravity += LevelStats.GravityStep;
        if (level % LevelStats.SensitivityEvery == 0) mySensitivy += LevelStats.SensitivityStep;
        myLose += LevelStats.LoseStep;
        myGet += LevelStats.GetStep;
        myRed += LevelStats.RedStep;
        myGravity = LevelStats.RoundStat(myGravity);
        mySensitivy = LevelStats.RoundStat(mySensitivy);
        myLose = LevelStats.RoundStat(myLose);
        myGet = LevelStats.RoundStat(myGet);
        myRed = LevelStats.RoundStat(myRed);

        FillLevelTexts(befLevelText, oldGravity, oldSensitivy, oldLose, oldGet, oldRed, oldLevel);
        FillLevelTexts(aftLevelText, myGravity, mySensitivy, myLose, myGet, myRed, level);
        if (LevelSprite.Length > 0)
        {
            befLevelImage.sprite = LevelSprite[LevelStats.BadgeIndex(oldLevel, LevelSprite.Length)];
            aftLevelImage.sprite = LevelSprite[LevelStats.BadgeIndex(level, LevelSprite.Length)];
        }

        AnalyticsManager.instance?.LogEvent(AnalyticsEvents.LevelUp, AnalyticsEvents.ParamLevel, level);

        LVpopupDue = true;
    }

    private void OpenLevelupPopup()
    {
        LVpopupDue = false;
        LVpopupSts = true;
        paticleManager?.PaticleOn(Effects.PaticleManager.Firework1);
        LevelupPopup.SetActive(true);
    }

    /// <summary>The level-up popup's button.</summary>
    public void ClickLevelupPopupExit()
    {
        paticleManager?.PaticleOff(Effects.PaticleManager.Firework1);
        LVpopupSts = false;
        LevelupPopup.SetActive(false);
    }

    /// <summary>The profile badge of the main screen.</summary>
    public void ClickProfilePopup()
    {
        eftSoundManager?.PlayEffSound(EffectSound.POPUP);
        ProfilePopup.SetActive(true);
        popupSts = true;
    }

    public void ClickProfilePopupExit()
    {
        popupSts = false;
        ProfilePopup.SetActive(false);
    }

    /// <summary>Gravity, sensitivity, loss, gain, red and level into labels 0 to 5; labels the scene lacks are skipped.</summary>
    private static void FillLevelTexts(Label[] labels, float gravity, float sensitivity, float lose, float get, float red, int lv)
    {
        SetLabel(labels, 0, LevelStats.GravityText(gravity));
        SetLabel(labels, 1, LevelStats.SensitivityText(sensitivity, 100));
        SetLabel(labels, 2, LevelStats.LoseText(lose));
        SetLabel(labels, 3, LevelStats.GetText(get));
        SetLabel(labels, 4, LevelStats.RedText(red));
        SetLabel(labels, 5, LevelStats.Number(lv));
    }

    private static void SetLabel(Label[] labels, int i, string text)
    {
        if (i < labels.Length && labels[i] != null) labels[i].text = text;
    }
}
