using Moonhook.Engine;
using Moonhook.Game.Analytics;
using Moonhook.Game.Audio;

namespace Moonhook.Game.Shell;

/// <summary>
/// The one component that owns the running game: the player's state, the fishing game's state, the
/// timers, the scene's tables and references to every component and screen element it drives. Its
/// operations are spread over partial files by subsystem; this file holds the fields.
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
    public bool DayPopOpen;
    public string nowConTime = "";
    public int touchKey;

    // --- 3. Timers and counters -------------------------------------------------------------------
    public float showTime;
    public float SpaceManTime, SpaceShipTime, MiniPlanetTime;
    public bool SpaceManSts, SpaceShipSts, MiniPlanetSts;

    // --- 4. Tables set in the scene ---------------------------------------------------------------
    public bool[] TutorialStep = new bool[TutorialStepCount];

    // --- 5. Components ----------------------------------------------------------------------------
    public EftSoundManager eftSoundManager = null!;
    public SoundManager soundManager = null!;
    public AnalyticsManager analyticsManager = null!;

    // --- 6. Scene elements ------------------------------------------------------------------------
    public GameObject CanvasMain = null!, CanvasMain2 = null!, CanvasInGame = null!, CanvasTutorial = null!;
    public GameObject LogoObj = null!;
    public Image LogoRenderer = null!;
    public GameObject StartButton = null!, DailyButton = null!;
    public GameObject AdsOffObj = null!, AdsOnObj = null!;
    public Button AdsStarGoldBtn = null!, AdsStarRedBtn = null!;
    public GameObject[] RedDot = [];
    public GameObject GiftPopup = null!, GiftPopup2 = null!, ShopPopup = null!, GachaBackgroundPopup = null!,
        GachaPopup1 = null!, GachaPopup2 = null!, GachaPopup3 = null!, FriendPopup0 = null!,
        FriendPopup1 = null!, FriendPopup2 = null!, DailyPopup = null!, RewardPopup = null!,
        RewardPopup2 = null!, TutoRewardPopup = null!, QuestPopup = null!;
    public Label TextTotGoldShop = null!, TextTotRedShop = null!, TextTotGoldBag = null!,
        TextTotRedBag = null!;
    public Label TextNowLumicle = null!, TextStarRod = null!, ShopGoldRewardText = null!;
}
