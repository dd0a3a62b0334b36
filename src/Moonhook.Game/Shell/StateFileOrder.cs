namespace Moonhook.Game.Shell;

/// <summary>
/// The order of the game manager's fields in the state file. Reflection lists a partial class's fields in
/// the order of its files, so without this list moving a field to another slice would reorder the file
/// and break comparisons with older state files. Fields not listed follow in declaration order, so a new
/// field needs no entry here.
/// </summary>
public static class StateFileOrder
{
    public static readonly string[] Fields =
    [
        "selectLang", "starCoin", "starGold", "starRed", "tank", "tankLevel", "tankPrice", "setKeyring",
        "HaveKeyring", "curLumicleNum", "CStotCnt", "CScurCnt", "CSsts", "SkillCnt", "pCnt", "ConQuest",
        "curConQuest", "canConReward", "firstConnet", "lastConTime", "lastConTime2", "lastConTime3",
        "lastConTime4", "lastConTime6", "todayKeyReward", "Tutorial", "level", "exp", "defExp", "myGravity",
        "mySensitivy", "myLose", "myGet", "myRed", "AdsStarGold", "AdsStarRed", "DayQuest", "DayQuestReward",
        "AccQuest", "AccQuestReward", "FreeRewardOn", "FreeRewardTime", "gamePlayCnt", "reviewOn", "gameSts",
        "popupSts", "LVpopupSts", "IsPause", "index", "needleCircleSize", "playTime", "tempCoin", "tempGold",
        "tempRed", "clearSts", "AdsOn", "collect", "SelectSkill", "skill0sts", "skill1sts", "skill2sts",
        "DayPopOpen", "typingOn", "HideMenu", "HideTime", "nowConTime", "touchKey", "showTime", "spawnTime",
        "spawnTimeTot", "spawnTimeXL", "spawnTimeXLTot", "spawnTimeRed", "spawnTimeRedTot", "spawnTimeEny",
        "spawnTimeEnyTot", "spawnTimeStars", "spawnTimeStarsTot", "spawnTimeColStar", "spawnTimeColStarTot",
        "spawnTimeColStarTot2", "skill0Time", "skill0TimeTot", "skill1Time", "skill1TimeTot",
        "shootingStarTime", "blueAuroraOn", "auroraTime", "skyTime", "skyTime2", "skyTime3", "onSkyCnt",
        "onSkyCnt2", "onSkyCnt3", "SpaceManTime", "SpaceShipTime", "MiniPlanetTime", "SpaceManSts",
        "SpaceShipSts", "MiniPlanetSts", "CStype", "CName", "CScript", "pType", "pName", "pSize", "pSpeed",
        "pSprite", "TutorialStep", "reviewUrl_AOS", "LevelSprite"
    ];
}
