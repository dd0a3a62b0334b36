using Moonhook.Engine;
using Moonhook.Game.Analytics;
using Moonhook.Game.Audio;

namespace Moonhook.Game.Shell;

/// <summary>
/// The one component that owns the running game. It is one class in slices: this file holds the instance
/// and what every part shares (the player's state mirrored into the saves, the game state, the shell's
/// components and canvases, the main screen's few elements); each subsystem's <c>Gamemanager.*.cs</c>, in
/// that subsystem's folder, holds its own fields and operations.
/// </summary>
public sealed partial class Gamemanager : Component
{
    public static Gamemanager instance = null!;

    // --- 1. Player state mirrored into the save records -------------------------------------------
    public string selectLang = "";
    public int starCoin, starGold, starRed;
    public int tank;
    public int tankLevel;
    public int[] tankPrice = [];
    public int setKeyring = -1;
    public bool[] HaveKeyring = [];
    public int curLumicleNum;
    public int[] CStotCnt = [];
    public int[] CScurCnt = [];
    public bool[] CSsts = [];
    public int[] SkillCnt = new int[3];
    public int[] pCnt = new int[50];
    public bool[] ConQuest = new bool[7];
    public int curConQuest;
    public bool canConReward;
    public bool firstConnet;
    public string lastConTime = "", lastConTime2 = "", lastConTime3 = "", lastConTime4 = "", lastConTime6 = "";
    public int todayKeyReward;
    public bool Tutorial;
    public int level = 1;
    public float exp;
    public float defExp = 100f;
    public float myGravity, mySensitivy, myLose, myGet, myRed;
    public bool AdsStarGold, AdsStarRed;
    public int[] DayQuest = new int[9];
    public int[] DayQuestReward = new int[9];
    public int[] AccQuest = new int[6];
    public int[] AccQuestReward = new int[6];
    public bool[] FreeRewardOn = new bool[4];
    public float[] FreeRewardTime = new float[4];
    public int gamePlayCnt;
    public bool reviewOn;

    // --- 2. Fishing-game and screen state (memory only) -------------------------------------------
    public int gameSts = GameStates.Logo;
    public bool popupSts;
    public bool IsPause;
    public string nowConTime = "";
    public int touchKey;

    // --- 3. Timers and counters -------------------------------------------------------------------
    public float showTime;

    // --- 4. Components ----------------------------------------------------------------------------
    public EftSoundManager eftSoundManager = null!;
    public SoundManager soundManager = null!;
    public AnalyticsManager analyticsManager = null!;

    // --- 5. Scene elements ------------------------------------------------------------------------
    public GameObject CanvasMain = null!, CanvasMain2 = null!, CanvasInGame = null!, CanvasTutorial = null!;
    public GameObject LogoObj = null!;
    public Image LogoRenderer = null!;
    public GameObject StartButton = null!;
    public GameObject AdsOffObj = null!, AdsOnObj = null!;
    public GameObject[] RedDot = [];
    public Label TextNowLumicle = null!, TextStarRod = null!;
}
