using Moonhook.Game.Progress.Level;

namespace Moonhook.Game.Progress;

/// <summary>
/// The domain of every saved member, one line each, checked when a file loads: a value that does not
/// convert, or lies outside its domain, keeps the scene's value with one line naming member and value,
/// and costs nothing else of the file. A member added to a record needs its line here (a test names any
/// member without one).
/// </summary>
public static class SaveDomain
{
    private const int Max = int.MaxValue;
    // Saved date-time texts are a few dozen characters in any regional form.
    private const int TimeTextLength = 64;

    public static readonly SaveRecordDomain<PlayerData> PlayerData = new(Progress.PlayerData.FileName, m =>
    [
        m.Text(r => r.selectLang, 2, "", "EN", "KO", "JA"),
        m.Int(r => r.starCoin, 0, Max),
        m.Int(r => r.starGold, 0, Max),
        m.Int(r => r.starRed, 0, Max),
        m.Int(r => r.tank, 1, Max),
        m.Int(r => r.tankLevel, 0, r => r.tankPrice.Length), // the length itself once fully upgraded
        m.Ints(r => r.tankPrice, -Max, -1), // the (negative) change of gold stars
        m.Int(r => r.setKeyring, -1, r => r.HaveKeyring.Length - 1),
        m.Flags(r => r.HaveKeyring),
        m.Int(r => r.curLumicleNum, 0, r => r.CStotCnt.Length), // the count itself once all are complete
        m.Ints(r => r.CStotCnt, 1, Max), // divides the constellation's progress bar
        m.Ints(r => r.CScurCnt, 0, Max),
        m.Flags(r => r.CSsts),
        m.Ints(r => r.SkillCnt, 0, Max, padWithZeros: true),
        m.Ints(r => r.pCnt, 0, Max, padWithZeros: true),
        m.Flags(r => r.ConQuest),
        m.Int(r => r.curConQuest, 0, r => r.ConQuest.Length),
        m.Text(r => r.lastConTime, TimeTextLength),
        m.Text(r => r.lastConTime2, TimeTextLength),
        m.Text(r => r.lastConTime3, TimeTextLength),
        m.Text(r => r.lastConTime4, TimeTextLength),
        m.Flag(r => r.canConReward),
        m.Flag(r => r.firstConnet),
        m.Int(r => r.todayKeyReward, 0, Max),
        m.Flag(r => r.Tutorial),
    ]);

    public static readonly SaveRecordDomain<PlayerData2> PlayerData2 = new(Progress.PlayerData2.FileName, m =>
    [
        m.Int(r => r.level, 1, LevelStats.MaxLevel),
        m.Float(r => r.exp, 0, Max),
        m.Float(r => r.defExp, 1, Max), // zero would give a level-up every frame
        // The stats move by hundredths per level from level 1 to 99; the ends leave room for any content.
        m.Float(r => r.myGravity, 0, 10),
        m.Float(r => r.mySensitivy, 0, 10),
        m.Float(r => r.myLose, 0, 1), // a fraction of the catch
        m.Float(r => r.myGet, 0, 100),
        m.Float(r => r.myRed, 0, 9.9f), // keeps the 10-second red-star interval above zero
        m.Flag(r => r.AdsStarGold),
        m.Flag(r => r.AdsStarRed),
        m.Ints(r => r.DayQuest, 0, Max),
        m.Ints(r => r.DayQuestReward, 0, 2),
        m.Ints(r => r.AccQuest, 0, Max),
        m.Ints(r => r.AccQuestReward, 0, 2),
    ]);

    public static readonly SaveRecordDomain<FreeReward> FreeReward = new(Progress.FreeReward.FileName, m =>
    [
        m.Flags(r => r.FreeRewardOn),
        // Seconds left; below zero after an absence until the next check resets it; never over a day.
        m.Floats(r => r.FreeRewardTime, -1e12f, 86400),
        m.Text(r => r.lastConTime6, TimeTextLength),
        m.Int(r => r.gamePlayCnt, 0, Max),
        m.Flag(r => r.reviewOn),
    ]);
}
