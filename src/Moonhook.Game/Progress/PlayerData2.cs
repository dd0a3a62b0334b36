namespace Moonhook.Game.Progress;

/// <summary>Level, stats, the two daily offers and the quests, as stored in "playerData2.json".</summary>
public sealed class PlayerData2
{
    public const string FileName = "playerData2.json";

    public int level;
    public float exp;
    public float defExp;
    public float myGravity;
    public float mySensitivy;
    public float myLose;
    public float myGet;
    public float myRed;
    public bool AdsStarGold;
    public bool AdsStarRed;
    public int[] DayQuest = [];
    public int[] DayQuestReward = [];
    public int[] AccQuest = [];
    public int[] AccQuestReward = [];
}
