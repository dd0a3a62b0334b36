using Moonhook.Engine;
using Moonhook.Game.Analytics;
using Moonhook.Game.Audio;
using Moonhook.Game.Fishing.Catch;
using Moonhook.Game.Fishing.Flow;
using Moonhook.Game.Rewards;

namespace Moonhook.Game.Shell;

/// <summary>
/// One fishing game from the start control to the credit: the start sequence, the fishing frames, the
/// three ways it ends (full rod, enemy, quit), the results popup while the hook settles, and the credit
/// of the catch to the currencies, the constellation being filled and the player's experience.
/// </summary>
public sealed partial class Gamemanager
{
    // --- The fishing game's state, tables and screen elements -------------------------------------
    public int index = -1;
    public float needleCircleSize;
    public float playTime;
    public float tempCoin, tempGold;
    public int tempRed;
    public bool clearSts;
    public bool AdsOn;
    public bool collect;
    public bool HideMenu;
    public float HideTime;
    public Fishing.Point point = null!;
    public GameObject needleObj = null!, needle2Obj = null!;
    public GameObject RobObj = null!;
    public GameObject EndGamePopup = null!;
    public GameObject ButtonFishing = null!;
    public Label TextTempCoin = null!, TextTempGold = null!, TextTempRed = null!;

    public const float StartAnimSeconds = 2f;
    public const float PauseButtonDelay = 3f;
    public const float EndGameDelay = 1.8f;
    public const float ReadyFishingDelay = 1f;
    public const int NoPlanetMessage = 127;
    public const int DoubleCatchReward = 19;

    // --- The catch zones and the catch circle ---------------------------------------------------
    public Needle needle = null!;
    public Needle2 needle2 = null!;
    public CircleCollider2D NeedleCircle = null!;
    public GameObject NeedleCircleImg = null!;

    // --- Fishing HUD and results popup ------------------------------------------------------------
    public GameObject PauseButton = null!;
    public GameObject EndGameADSButton = null!;
    public GameObject InGameAdsReward1 = null!, InGameAdsReward2 = null!, InGameAdsReward3 = null!;
    public GameObject RabbitBad = null!, RabbitGood = null!;
    public Label TextTempCoin2 = null!, TextTempGold2 = null!, TextTempRed2 = null!;
    public CountingSlider2 CountingSlider2 = null!;
    public RewardOfferManager rewardOfferManager = null!;

    // --- Links to pieces built beside this one; the scene wires them --------------------------------
    /// <summary>Sets the typed subtitle going again, if it is not already.</summary>
    public Action startSubtitleTyping = () => { };

    private readonly CountText hudCoinText = new();
    private readonly CountText resultCoinText = new();

    /// <summary>Coin capacity of the current fishing game: doubled by the boost, never in the tutorial.</summary>
    public int FishingCapacity => Tutorial && AdsOn ? Progress.Saturating.Add(tank, tank) : tank;

    /// <summary>The start control: starts a fishing game on the chosen planet.</summary>
    public void StartInGameButton()
    {
        // The tutorial's fishing game is started once, however often the control is pressed.
        if (!Tutorial && TutorialStep[2]) return;
        index = planetButtonManager.selectPlanet;
        if (index < 0 || index >= pType.Length)
        {
            // In the tutorial the step stays open, so a pick and a press still start the game.
            index = -1;
            getHUDText(NoPlanetMessage);
            return;
        }
        if (!Tutorial) TutorialStep[2] = true;
        point.switchSpeed = pSpeed[index];
        SetUpCatchZone(index);
        pCnt[index] -= 1;
        point.switchSpeed -= mySensitivy;
        PlanetSelectPopup.SetActive(false);
        popupSts = false;
        SetFishingButton(false);
        StartAnim();
        Progress.Saturating.Increment(DayQuest, 0);
        Progress.Saturating.Increment(AccQuest, 0);
    }

    /// <summary>Shows the catch zone that fits the planet's grade and gives it the planet's picture.</summary>
    public void SetUpCatchZone(int p)
    {
        needleCircleSize = pSize[p];
        if (pType[p] is "C" or "B")
        {
            needle2.sprite = pSprite[p];
            needle2.num = p;
            needleObj.SetActive(false);
            needle2Obj.SetActive(true);
        }
        else
        {
            needle.sprite = pSprite[p];
            needle.num = p;
            needleObj.SetActive(true);
            needle2Obj.SetActive(false);
        }
    }

    public void StartAnim()
    {
        rabbit?.Fishing();
        RobObj.SetActive(false);
        Invoke(nameof(StartGame), StartAnimSeconds);
    }

    public void StartGame()
    {
        ropeAnimation?.RopeAnim();
        if (!Tutorial) ShowTutorialPop(3);
        Invoke(nameof(PauseButtonSpawn), PauseButtonDelay);
        gameSts = GameStates.Fishing;
        needle.start = true;
        needle2.start = true;
        analyticsManager.LogEvent(AnalyticsEvents.StartFishing);

        bool meteor = SkillCnt[0] > 0;
        SkillButton0.SetActive(meteor);
        SelectSkill[0] = meteor;
        bool blackHole = SkillCnt[1] > 0;
        SkillButton1.SetActive(blackHole);
        SelectSkill[1] = blackHole;
        if (SkillCnt[2] <= 0)
        {
            SkillButton2.SetActive(false);
            skill2sts = true;
            SelectSkill[2] = false;
        }
        else
        {
            SkillButton2.SetActive(true);
            skill2sts = false;
            SelectSkill[2] = true;
        }
    }

    public void PauseButtonSpawn()
    {
        if (Tutorial) PauseButton.SetActive(true);
    }

    /// <summary>The pause popup's quit control.</summary>
    public void EndInGame()
    {
        PausePopup.SetActive(false);
        IsPause = false;
        point.start = true;
        gameSts = GameStates.Ending;
    }

    /// <summary>The results popup's close control; the hook credits the catch once it has settled.</summary>
    public void EndGameClick()
    {
        InGameAdsReward1.SetActive(false);
        InGameAdsReward2.SetActive(false);
        InGameAdsReward3.SetActive(false);
        EndGamePopup.SetActive(false);
    }

    /// <summary>The results popup's bonus control: the offer that doubles this catch.</summary>
    public void EndGameADSClick() => rewardOfferManager.ShowRewardAd(DoubleCatchReward);

    public void EndGame()
    {
        RobObj.SetActive(true);
        rabbit?.Idle();
        Invoke(nameof(ReadyFishing), ReadyFishingDelay);
        gameSts = GameStates.MainScreen;
    }

    public void ReadyFishing() => SetFishingButton(true);

    /// <summary>The fishing game's part of the main loop, tutorial completed.</summary>
    public void FishingGameWork() => FishingWork();

    /// <summary>The same in the tutorial: no boost, no skill timers, no experience, tutorial pages instead.</summary>
    public void TutorialFishingGameWork() => FishingWork();

    private void FishingWork()
    {
        if (gameSts == GameStates.Fishing) FishingFrame();
        if (gameSts == GameStates.Ending) ShowResults();
        if (gameSts == GameStates.Results) ResultsFrame();
        if (gameSts == GameStates.Credit) Credit();
        if (gameSts == GameStates.Fishing && tempCoin >= FishingCapacity)
        {
            tempCoin = FishingCapacity;
            gameSts = GameStates.Ending;
        }
    }

    private void FishingFrame()
    {
        popupSts = false;
        CanvasMain.SetActive(false);
        CanvasMain2.SetActive(false);
        CanvasInGame.SetActive(true);
        hudCoinText.Show(TextTempCoin, (long)tempCoin, FishingCapacity);
        TextTempGold.SetNumber((long)tempGold, "x ");
        TextTempRed.SetNumber(tempRed, "x ");
        InGameInfo.SetInGame(planetButtonManager.selectPlanet);
        playTime += Time.deltaTime;
        UpdateCatchCircle();
        if (point.start) SpawnClocks();
        DifficultyTiers();
        if (Tutorial) SkillTimers();
        for (int i = 0; i < SkillCntText.Length && i < SkillCnt.Length; i++) SkillCntText[i].SetNumber(SkillCnt[i]);
    }

    /// <summary>The catch circle's reach grows with the planet and the player's gravity; its picture follows.</summary>
    public void UpdateCatchCircle()
    {
        float r = myGravity + needleCircleSize;
        NeedleCircle.radius = r;
        float s = (needleCircleSize + myGravity) * 0.4f;
        NeedleCircleImg.transform.localScale = new System.Numerics.Vector2(s, s);
    }

    private void ShowResults()
    {
        EndGamePopup.SetActive(true);
        EndReasonText.num = EndReason();
        RabbitBad.SetActive(clearSts);
        RabbitGood.SetActive(!clearSts);
        EndGameADSButton.SetActive(Tutorial && !AdsOn);
        gameSts = GameStates.Results;
    }

    private void ResultsFrame()
    {
        PauseButton.SetActive(false);
        // Against this game's capacity, as the HUD showed it: a boosted rod's full catch reads 200 / 200, not 200 / 100.
        resultCoinText.Show(TextTempCoin2, (long)tempCoin, FishingCapacity);
        hudCoinText.Show(TextTempCoin, (long)tempCoin, FishingCapacity);
        TextTempGold2.SetNumber((long)tempGold, "x ");
        TextTempGold.SetNumber((long)tempGold, "x ");
        TextTempRed2.SetNumber(tempRed, "x ");
        TextTempRed.SetNumber(tempRed, "x ");

        skill1Time = 0f;
        skill1sts = false;
        Skill1Obj.SetActive(false);
        Skill1CircleObj.SetActive(false);
        skill0Time = 0f;
        skill0sts = false;
        Skill0Obj.SetActive(false);
        skill2sts = false;
    }

    private void Credit()
    {
        gamePlayCnt = Progress.Saturating.Add(gamePlayCnt, 1);
        CanvasMain.SetActive(true);
        CanvasMain2.SetActive(true);
        CanvasInGame.SetActive(false);
        AdsOn = false;
        clearSts = false;
        spawnTime = 0f;
        playTime = 0f;
        needle.Init();
        needle2.Init();

        if (Tutorial) SkillRewardButton.interactable = true;
        else ShowTutorialPop(6);

        rabbit?.FishingEnd();
        ropeAnimation?.IdleAnim();
        eftSoundManager.PlayEffSound(EffectSound.SPREAD);

        tempCoin += tempCoin * myGet;
        tempGold += tempGold * myGet;

        // Sums held inside 32 bits: a full purse logs what did not fit instead of turning negative.
        var log = scene.services.log;
        int coins = Progress.Saturating.Whole(tempCoin);
        starCoin = Progress.Saturating.Credit(starCoin, coins, nameof(starCoin), log);
        // With every constellation complete the coins only go to the purse.
        if (curLumicleNum >= 0 && curLumicleNum < CScurCnt.Length)
        {
            CScurCnt[curLumicleNum] = Progress.Saturating.Add(CScurCnt[curLumicleNum], coins);
            if (curLumicleNum < lumicles.Length) lumicles[curLumicleNum].curCnt = Progress.Saturating.Add(lumicles[curLumicleNum].curCnt, coins);
        }

        starRed = Progress.Saturating.Credit(starRed, tempRed, nameof(starRed), log);
        starGold = Progress.Saturating.Credit(starGold, Progress.Saturating.Whole(tempGold), nameof(starGold), log);
        tempCoin = 0f;
        tempGold = 0f;
        tempRed = 0;

        if (Tutorial) startSubtitleTyping();
        Invoke(nameof(EndGame), EndGameDelay);

        if (Tutorial)
        {
            collect = true;
            gameSts = GameStates.AfterCredit;
            spawnTimeEny = -10f;
            exp = Progress.Saturating.AddFloat(exp, ExperienceOfGrade(index >= 0 && index < pType.Length ? pType[index] : ""));
            index = -1;
            gameSts = GameStates.MainScreen;
            HideTime = 0f;
            HideMenu = false;
        }
        else
        {
            gameSts = GameStates.MainScreen;
            collect = true;
            spawnTimeEny = -10f;
            index = -1;
        }
    }

    /// <summary>Experience for one fishing game on a planet of the grade.</summary>
    public static int ExperienceOfGrade(string grade) => grade switch
    {
        "C" => 7,
        "B" => 13,
        "A" => 23,
        "S" => 37,
        _ => 0,
    };

    private void ShowTutorialPop(int page)
    {
        if (page < TutorialPop.Length) TutorialPop[page].SetActive(true);
    }

    private void SetFishingButton(bool on)
    {
        var button = ButtonFishing.GetComponent<Button>();
        if (button != null) button.interactable = on;
    }
}
