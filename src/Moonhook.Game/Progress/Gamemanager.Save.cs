using Moonhook.Engine;
using Moonhook.Game.Progress;

namespace Moonhook.Game.Shell;

/// <summary>
/// The three save files. The records mirror working fields of the same names; game code uses only the
/// working fields, and only the operations here copy between them and the records.
/// </summary>
public sealed partial class Gamemanager
{
    // The records, replaced by a load and written into by each save.
    public PlayerData playerData = new();
    /// <summary>
    /// Plain values here trail the working fields until the next save copies them over, so read the
    /// working fields for current state.
    /// </summary>
    public PlayerData2 playerData2 = new();
    public FreeReward freeReward = new();

    // What this game manager knows about each file (backup made, last content); one set per start.
    private readonly SaveFile<PlayerData> playerDataFile = new(SaveDomain.PlayerData);
    private readonly SaveFile<PlayerData2> playerData2File = new(SaveDomain.PlayerData2);
    private readonly SaveFile<FreeReward> freeRewardFile = new(SaveDomain.FreeReward);

    /// <summary>Times each save file has been written by this game manager (tests and diagnostics).</summary>
    public int SaveWriteCount(string fileName) => fileName switch
    {
        PlayerData.FileName => playerDataFile.WriteCount,
        PlayerData2.FileName => playerData2File.WriteCount,
        FreeReward.FileName => freeRewardFile.WriteCount,
        _ => 0,
    };

    public void LoadPlayerDataToJson()
    {
        var services = scene.services;
        // Pre-filled from the working fields, so members an older file lacks keep the scene's values.
        var loaded = playerDataFile.Load(services.dataFolder, () => CopyInto(new PlayerData()), services.clock.Now, services.log);
        if (loaded == null) return;
        playerData = loaded;
        CopyFrom(playerData);
    }

    public void LoadPlayerData2ToJson()
    {
        var services = scene.services;
        var loaded = playerData2File.Load(services.dataFolder, () => CopyInto(new PlayerData2()), services.clock.Now, services.log);
        if (loaded == null) return;
        playerData2 = loaded;
        CopyFrom(playerData2);
    }

    public void LoadFreeRewardToJson()
    {
        var services = scene.services;
        var loaded = freeRewardFile.Load(services.dataFolder, () => CopyInto(new FreeReward()), services.clock.Now, services.log);
        if (loaded == null) return;
        freeReward = loaded;
        CopyFrom(freeReward);
    }

    // The saves run every frame: copying references and comparing bytes, a file only when content changed.
    public void SavePlayerDataToJson() => playerDataFile.Save(scene.services.dataFolder, CopyInto(playerData), scene.services.log);

    /// <summary>
    /// CopyInto runs first and returns the same record it was given, so the SaveFile compares
    /// values taken in this very call.
    /// </summary>
    public void SavePlayerData2ToJson() => playerData2File.Save(scene.services.dataFolder, CopyInto(playerData2), scene.services.log);

    public void SaveFreeRewardToJson() => freeRewardFile.Save(scene.services.dataFolder, CopyInto(freeReward), scene.services.log);

    /// <summary>
    /// Leaving the app (pause, focus loss, quit, the window closed) writes the running free-reward timers at
    /// once: while the game runs they are written at most once a minute, and the next start should count
    /// from the moment the player left. Nothing is written while the tutorial runs.
    /// </summary>
    public void SaveOnLeaving()
    {
        if (Tutorial && scene != null) SaveFreeRewardTimed(force: true);
    }

    // --- working fields → record ------------------------------------------------------------------

    private PlayerData CopyInto(PlayerData r)
    {
        // A new saved member needs a line both here and in CopyFrom. Left out here, saves keep
        // writing the record's old value; left out there, the loaded value never reaches the game
        // and the next save replaces it with the working one.
        r.selectLang = selectLang;
        r.starCoin = starCoin;
        r.starGold = starGold;
        r.starRed = starRed;
        r.tank = tank;
        r.tankLevel = tankLevel;
        r.tankPrice = tankPrice;
        r.setKeyring = setKeyring;
        // Copies the reference, not the elements. Later changes to single elements show in the
        // record at once, while a newly assigned array shows only after the next copy.
        r.HaveKeyring = HaveKeyring;
        r.curLumicleNum = curLumicleNum;
        r.CStotCnt = CStotCnt;
        r.CScurCnt = CScurCnt;
        r.CSsts = CSsts;
        r.SkillCnt = SkillCnt;
        r.pCnt = pCnt;
        r.ConQuest = ConQuest;
        r.curConQuest = curConQuest;
        r.lastConTime = lastConTime;
        r.lastConTime2 = lastConTime2;
        r.lastConTime3 = lastConTime3;
        r.lastConTime4 = lastConTime4;
        r.canConReward = canConReward;
        r.firstConnet = firstConnet;
        r.todayKeyReward = todayKeyReward;
        r.Tutorial = Tutorial;
        return r;
    }

    private PlayerData2 CopyInto(PlayerData2 r)
    {
        r.level = level;
        r.exp = exp;
        r.defExp = defExp;
        r.myGravity = myGravity;
        r.mySensitivy = mySensitivy;
        r.myLose = myLose;
        r.myGet = myGet;
        r.myRed = myRed;
        r.AdsStarGold = AdsStarGold;
        r.AdsStarRed = AdsStarRed;
        r.DayQuest = DayQuest;
        r.DayQuestReward = DayQuestReward;
        r.AccQuest = AccQuest;
        r.AccQuestReward = AccQuestReward;
        return r;
    }

    private FreeReward CopyInto(FreeReward r)
    {
        r.FreeRewardOn = FreeRewardOn;
        r.FreeRewardTime = FreeRewardTime;
        r.lastConTime6 = lastConTime6;
        r.gamePlayCnt = gamePlayCnt;
        r.reviewOn = reviewOn;
        return r;
    }

    // --- record → working fields ------------------------------------------------------------------

    private void CopyFrom(PlayerData r)
    {
        // Replaces the working value outright, so nulls must already have been dealt with by
        // FitLoaded.
        selectLang = r.selectLang;
        starCoin = r.starCoin;
        starGold = r.starGold;
        starRed = r.starRed;
        tank = r.tank;
        tankLevel = r.tankLevel;
        tankPrice = r.tankPrice;
        setKeyring = r.setKeyring;
        // From here on the game works on the loaded array itself; a reference to the earlier array
        // taken before the load no longer sees changes.
        HaveKeyring = r.HaveKeyring;
        curLumicleNum = r.curLumicleNum;
        CStotCnt = r.CStotCnt;
        CScurCnt = r.CScurCnt;
        CSsts = r.CSsts;
        SkillCnt = r.SkillCnt;
        pCnt = r.pCnt;
        ConQuest = r.ConQuest;
        curConQuest = r.curConQuest;
        lastConTime = r.lastConTime;
        lastConTime2 = r.lastConTime2;
        lastConTime3 = r.lastConTime3;
        lastConTime4 = r.lastConTime4;
        canConReward = r.canConReward;
        firstConnet = r.firstConnet;
        todayKeyReward = r.todayKeyReward;
        Tutorial = r.Tutorial;
    }

    private void CopyFrom(PlayerData2 r)
    {
        level = r.level;
        exp = r.exp;
        // Taken as stored, not worked out again from the level. A save at level 5 keeps its stored
        // threshold until LevelCheck raises the level to 6 and asks LevelStats.ExpFor for a new
        // one.
        defExp = r.defExp;
        // The stats are stored as accumulated results, so a changed step in LevelStats affects
        // later level-ups but not the growth already saved.
        myGravity = r.myGravity;
        mySensitivy = r.mySensitivy;
        myLose = r.myLose;
        myGet = r.myGet;
        myRed = r.myRed;
        AdsStarGold = r.AdsStarGold;
        AdsStarRed = r.AdsStarRed;
        DayQuest = r.DayQuest;
        DayQuestReward = r.DayQuestReward;
        AccQuest = r.AccQuest;
        AccQuestReward = r.AccQuestReward;
    }

    private void CopyFrom(FreeReward r)
    {
        FreeRewardOn = r.FreeRewardOn;
        FreeRewardTime = r.FreeRewardTime;
        lastConTime6 = r.lastConTime6;
        gamePlayCnt = r.gamePlayCnt;
        reviewOn = r.reviewOn;
    }
}
