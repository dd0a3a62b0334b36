namespace Moonhook.Game.Progress;

/// <summary>
/// The player's main progress as stored in "playerData.json". Members mirror the game manager's working
/// fields of the same names, in the order they are written; only the load and save operations touch it.
/// </summary>
public sealed class PlayerData
{
    public const string FileName = "playerData.json";

    public string selectLang = "";
    public int starCoin;
    public int starGold;
    public int starRed;
    public int tank;
    public int tankLevel;
    public int[] tankPrice = [];
    public int setKeyring;
    public bool[] HaveKeyring = [];
    public int curLumicleNum;
    public int[] CStotCnt = [];
    public int[] CScurCnt = [];
    public bool[] CSsts = [];
    public int[] SkillCnt = [];
    public int[] pCnt = [];
    public bool[] ConQuest = [];
    public int curConQuest;
    public string lastConTime = "";
    public string lastConTime2 = "";
    public string lastConTime3 = "";
    public string lastConTime4 = "";
    public bool canConReward;
    public bool firstConnet;
    public int todayKeyReward;
    public bool Tutorial;
}
