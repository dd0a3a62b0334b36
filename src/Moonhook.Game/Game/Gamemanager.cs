/*
 * Holds the state that the game manager's partial files and the scene builders share. InGameScene
 * fills the tables and starting values and wires the references while the object is inactive;
 * Awake then loads the saves, Start sets the timers, and Update drives the rest from these fields.
 * They are public because the builders assign them from outside, and because InGameScene finds the
 * screen elements still missing by reflecting over public fields. Renaming or retyping such a
 * field therefore also changes the placeholder object made for it.
 */
using Moonhook.Engine;
using Moonhook.Game.Analytics;
using Moonhook.Game.Audio;

namespace Moonhook.Game.Game;

/// <summary>
/// The one component that owns the running game: the player's state, the fishing game's state, the
/// timers, the scene's tables and references to every component and screen element it drives. Its
/// operations are spread over partial files by subsystem; this file holds the fields.
/// </summary>
public sealed partial class Gamemanager : Component
{
    /// <summary>
    /// Set in Awake and cleared in OnDestroy, so it is null while the scene is still being built.
    /// </summary>
    public static Gamemanager instance = null!;

    // --- 1. Player state mirrored into the save records -------------------------------------------
    public string selectLang = "";
    public int starCoin, starGold, starRed;
    public int tank;
    public int tankLevel;
    public int[] tankPrice = [];
    public int setKeyring = -1;
    public bool[] HaveKeyring = [];
    /// <summary>
    /// Index into CName; a value outside that table shows as an empty name.
    /// </summary>
    public int curLumicleNum;
    /// <summary>
    /// These three run parallel to CStype, CName and CScript, with one entry per constellation, so
    /// they must keep the same length.
    /// </summary>
    public int[] CStotCnt = [];
    public int[] CScurCnt = [];
    public bool[] CSsts = [];
    /// <summary>
    /// Stock by skill: 0 meteor, 1 black hole, 2 life. ClickSkill takes one off and hides the
    /// button when the stock reaches zero.
    /// </summary>
    public int[] SkillCnt = new int[3];
    public int[] pCnt = new int[50];
    public bool[] ConQuest = new bool[7];
    public int curConQuest;
    public bool canConReward;
    public bool firstConnet;
    public string lastConTime = "", lastConTime2 = "", lastConTime3 = "", lastConTime4 = "", lastConTime6 = "";
    public int todayKeyReward;
    /// <summary>
    /// True means the tutorial is finished, not that it is running.
    /// </summary>
    public bool Tutorial;
    public int level = 1;
    public float exp;
    public float defExp = 100f;
    /// <summary>
    /// myRed is subtracted from the 10 s red-star interval in Start, so a larger value brings red
    /// stars more often.
    /// </summary>
    public float myGravity, mySensitivy, myLose, myGet, myRed;
    public bool AdsStarGold, AdsStarRed;
    /// <summary>
    /// Counters addressed by fixed position: using a skill raises DayQuest[7] and AccQuest[3], so
    /// the order of entries must not change.
    /// </summary>
    public int[] DayQuest = new int[9];
    public int[] DayQuestReward = new int[9];
    public int[] AccQuest = new int[6];
    public int[] AccQuestReward = new int[6];
    public bool[] FreeRewardOn = new bool[4];
    public float[] FreeRewardTime = new float[4];
    public int gamePlayCnt;
    public bool reviewOn;

    // --- 2. Fishing-game and screen state (memory only) -------------------------------------------
    public int gameSts = -1;
    public bool popupSts;
    public bool LVpopupSts;
    public bool IsPause;
    public int index = -1;
    public float needleCircleSize;
    /// <summary>
    /// Picks the difficulty tier; with the tutorial done, 60 and 120 are the steps at which the
    /// intervals shorten.
    /// </summary>
    public float playTime;
    public float tempCoin, tempGold;
    public int tempRed;
    public bool clearSts;
    public bool AdsOn;
    /// <summary>
    /// While set, Update runs the fly-in clock, which clears it again after its 2 s.
    /// </summary>
    public bool collect;
    public bool[] SelectSkill = new bool[3];
    public bool skill0sts, skill1sts, skill2sts;
    public bool DayPopOpen;
    public bool typingOn;
    public bool HideMenu;
    public float HideTime;
    public string nowConTime = "";
    public int touchKey;

    // --- 3. Timers and counters -------------------------------------------------------------------
    public float showTime;
    /// <summary>
    /// Each clock is paired with an interval of the same name ending in Tot; it counts up, and
    /// passing the interval restarts it and spawns.
    /// </summary>
    public float spawnTime, spawnTimeTot, spawnTimeXL, spawnTimeXLTot, spawnTimeRed, spawnTimeRedTot;
    public float spawnTimeEny, spawnTimeEnyTot, spawnTimeStars, spawnTimeStarsTot;
    /// <summary>
    /// spawnTimeColStarTot2 is the exception: it counts down from 2 to 0 and ends the fly-in.
    /// </summary>
    public float spawnTimeColStar, spawnTimeColStarTot, spawnTimeColStarTot2;
    /// <summary>
    /// The Tot values are durations from the content tables; the other two count up only while
    /// their skill is active.
    /// </summary>
    public float skill0Time, skill0TimeTot, skill1Time, skill1TimeTot;
    public float shootingStarTime;
    public bool blueAuroraOn;
    public float auroraTime;
    public float skyTime, skyTime2, skyTime3;
    public int onSkyCnt, onSkyCnt2, onSkyCnt3;
    public float SpaceManTime, SpaceShipTime, MiniPlanetTime;
    public bool SpaceManSts, SpaceShipSts, MiniPlanetSts;

    // --- 4. Tables set in the scene ---------------------------------------------------------------
    public int[] CStype = [];
    public string[] CName = [];
    public string[] CScript = [];
    public string[] pType = [];
    public string[] pName = [];
    public float[] pSize = [];
    public float[] pSpeed = [];
    public string[] pSprite = [];
    public Template[] Stars = [];
    /// <summary>
    /// Flags read by position: 5 lets enemies spawn, 2 and 10 govern the start button. Readers
    /// check the length first.
    /// </summary>
    public bool[] TutorialStep = new bool[12];
    public string reviewUrl_AOS = "";

    // --- 5. Components ----------------------------------------------------------------------------
    public EftSoundManager eftSoundManager = null!;
    public SoundManager soundManager = null!;
    public AnalyticsManager analyticsManager = null!;
    /// <summary>
    /// May stay null, since no placeholder is made for this type; SpawnClocks tests for it.
    /// </summary>
    public Fishing.Point point = null!;

    // --- 6. Scene elements ------------------------------------------------------------------------
    public GameObject CanvasMain = null!, CanvasMain2 = null!, CanvasInGame = null!, CanvasTutorial = null!;
    public GameObject LogoObj = null!;
    public Image LogoRenderer = null!;
    public GameObject needleObj = null!, needle2Obj = null!;
    public GameObject RobObj = null!;
    public GameObject Skill0Obj = null!, Skill1Obj = null!, Skill1CircleObj = null!;
    public GameObject EndGamePopup = null!;
    public GameObject StartButton = null!, ButtonFishing = null!, DailyButton = null!, SubTitleObj = null!;
    public GameObject AdsOffObj = null!, AdsOnObj = null!;
    public Button AdsStarGoldBtn = null!, AdsStarRedBtn = null!;
    public GameObject LangSelectButton = null!;
    /// <summary>
    /// Arrays start empty instead of null, so they get no placeholders and loops over them simply
    /// do nothing.
    /// </summary>
    public GameObject[] RedDot = [];
    public GameObject PlanetSelectPopup = null!, MenuPopup = null!, GiftPopup = null!, GiftPopup2 = null!, PausePopup = null!,
        SettingPopup = null!, ShopPopup = null!, GachaBackgroundPopup = null!, GachaPopup1 = null!, GachaPopup2 = null!,
        GachaPopup3 = null!, DogamPopup = null!, FriendPopup0 = null!, FriendPopup1 = null!, FriendPopup2 = null!,
        DailyPopup = null!, RewardPopup = null!, RewardPopup2 = null!, TutoRewardPopup = null!, LangSettingPopup = null!,
        StarComPopupObj = null!, ProfilePopup = null!, LevelupPopup = null!, QuestPopup = null!, ReviewPopup = null!;
    public GameObject[] QAPop = [];
    public Label TextTempCoin = null!, TextTempGold = null!, TextTempRed = null!;
    public Label TextTotGoldShop = null!, TextTotRedShop = null!, TextTotGoldBag = null!, TextTotRedBag = null!, TextTotGoldSel = null!;
    public Label TextNowLumicle = null!, TextStarRod = null!, ShopGoldRewardText = null!;
}
