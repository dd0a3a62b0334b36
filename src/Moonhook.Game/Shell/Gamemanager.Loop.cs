/*
 * Drives the game frame by frame: Awake loads the saves over the scene's starting values, Start
 * resets the clocks and creates the constellations, and Update picks the work by gameSts and
 * Tutorial. A true Tutorial means the tutorial is finished, and it sends the frame down
 * CompletedTutorialPath or TutorialPath. Pausing only sets IsPause, which either path turns into
 * the time scale. Awake has to come before Start, which reads loaded fields.
 */
using Moonhook.Engine;

namespace Moonhook.Game.Shell;

/// <summary>Start-up, the main loop in its fixed order, the back key, pause, the aurora and the two test purses.</summary>
public sealed partial class Gamemanager
{
    public const float MenuHideSeconds = 12f;
    public const float ShootingStarSeconds = 10f;

    public override void Awake()
    {
        instance = this;
        Time.targetFrameRate = 60;
        nowConTime = Progress.TimeText.Format(scene.services.clock.Now);
        LoadPlayerDataToJson();
        LoadPlayerData2ToJson();
        LoadFreeRewardToJson();
    }

    public override void OnDestroy()
    {
        SaveOnLeaving();
        // Cleared only by the manager still registered, so destroying an older one leaves a newer
        // one's reference in place.
        if (instance == this) instance = null!;
    }

    public override void Start()
    {
        showTime = 1f;
        IsPause = false;
        spawnTime = 0f; spawnTimeTot = 0.05f;
        // A larger myRed lowers this limit: 2 gives 10 - 2 = 8.
        spawnTimeRed = 0f; spawnTimeRedTot = 10f - myRed;
        spawnTimeEny = -10f; spawnTimeEnyTot = 2f;
        spawnTimeStars = 0f; spawnTimeStarsTot = 5f;
        spawnTimeXL = 0f; spawnTimeXLTot = 3f;
        spawnTimeColStar = 0f; spawnTimeColStarTot = 0.05f; spawnTimeColStarTot2 = 2f;
        gameSts = GameStates.Logo;
        // SkyPath counts these down, so a path's first draw waits 2 seconds instead of the 20 to
        // 35 of SkyPathPause.
        skyTime = skyTime2 = skyTime3 = 2f;
        skill0Time = skill1Time = 0f;
        skill0sts = false; Skill0Obj.SetActive(false);
        skill1sts = false; Skill1Obj.SetActive(false); Skill1CircleObj.SetActive(false);
        skill2sts = false;
        typingOn = true;
        shootingStarTime = 0f;
        SpaceManTime = 60f; SpaceShipTime = 120f; MiniPlanetTime = 180f;
        HideTime = 0f;

        // The length check keeps a short pCnt from being indexed past its end.
        if (!Tutorial && pCnt.Length > GameContent.TutorialPlanet) pCnt[GameContent.TutorialPlanet] = 1;
        // Copies CScurCnt and CSsts into the new constellations, so the saves must be loaded by
        // now.
        CreateLumicles();
        CreateKeyrings();
        DayChangeRules();
    }

    public override void Update()
    {
        LangCheck();
        if (gameSts == GameStates.Logo) LogoIntro();
        if (gameSts == GameStates.MainScreen && !Tutorial) TutorialMainScreen();
        if (Tutorial) CompletedTutorialPath();
        else TutorialPath();
        if (collect) CollectStarClock();
    }

    private void LogoIntro()
    {
        CanvasMain.SetActive(false);
        CanvasMain2.SetActive(false);
        CanvasInGame.SetActive(false);
        LogoObj.SetActive(true);
        // Falls from 1 by 0.3 a second and stops at 0 after about 3.3 seconds; at 0.5 the logo has
        // alpha 0.25.
        showTime = MathF.Max(0f, showTime - 0.3f * Time.deltaTime);
        // Drawn eased, so no faint ghost of the logo lingers while the rabbit rises into place.
        LogoRenderer.color = LogoRenderer.color.WithAlpha(showTime * showTime);
        SetCNameLang();
    }

    private void TutorialMainScreen()
    {
        CanvasMain.SetActive(true);
        CanvasMain2.SetActive(true);
        CanvasTutorial.SetActive(true);
        CanvasInGame.SetActive(false);
        LogoObj.SetActive(false);
        SubTitleObj.SetActive(false);
        RefreshTotals();
        // The start button stays hidden from step 2 being set until step 10 is; with fewer than 11
        // steps this rule does not apply.
        bool hideForStep = TutorialStep.Length > 10 && TutorialStep[2] && !TutorialStep[10];
        StartButton.SetActive(!popupSts && !LVpopupSts && !hideForStep);
        TextStarRod.SetNumber(tank);
        SkyStarMove();
        SetLumicle();
    }

    private void CompletedTutorialPath()
    {
        LevelCheck();
        OpenWaitingPopups();
        DayQuestCheck();
        AccQuestCheck();
        FreeRewardCheck();
        BackKey();
        // On the main screen, not over the logo and the opening pan.
        if (canConReward && !DayPopOpen && !popupSts && gameSts == GameStates.MainScreen)
        {
            ClickDailyPopup();
            // Keeps later frames from opening the popup again once the player has closed it.
            DayPopOpen = true;
        }
        SkyStarMove();
        SetLumicle();
        SpaceManSpawn();
        SpaceShipSpawn();
        MiniPlanetSpawn();
        AuroraCycle();
        // Rewritten every frame, so a time scale set elsewhere does not last: pause through
        // IsPause. BackKey ran above, so its pause counts in this same frame.
        Time.timeScale = IsPause ? 0f : 1f;
        // Level 5 shows 5 * 100 + 1000 = 1500.
        ShopGoldRewardText.SetNumber(level * 100 + 1000, "x ");
        SaveFreeRewardTimed();
        if (gameSts == GameStates.MainScreen) MainScreenWork();
        if (gameSts is GameStates.Fishing or GameStates.Ending or GameStates.Results or GameStates.Credit) FishingGameWork();
    }

    /// <summary>
    /// BackKey is not called on this path and OpenPausePopup returns early, so neither can pause an
    /// unfinished tutorial.
    /// </summary>
    private void TutorialPath()
    {
        if (gameSts != GameStates.Logo) TutorialUpdate();
        Time.timeScale = IsPause ? 0f : 1f;
        if (gameSts is GameStates.Fishing or GameStates.Ending or GameStates.Results or GameStates.Credit) TutorialFishingGameWork();
    }

    /// <summary>The back key, read only on the Android build (ours: Escape).</summary>
    private void BackKey()
    {
        if (scene.services.app.PlatformCode != "AOS" || !Input.GetKeyUp(KeyCode.Escape)) return;
        // No return follows the toggle, so the same press also goes through the popup chain below.
        if (gameSts == GameStates.Fishing)
        {
            if (PausePopup.activeSelf) ClosePausePopup();
            else OpenPausePopup();
        }
        // Tested first, so a press closes the settings alone and leaves other open popups to the
        // next press.
        if (SettingPopup.activeSelf)
        {
            ClickSettingPopupExit();
        }
        else if (RewardPopup.activeSelf || RewardPopup2.activeSelf || GachaPopup1.activeSelf || GachaPopup2.activeSelf || GachaPopup3.activeSelf)
        {
            ClickRewardPopupExit();
            ClickRewardPopup2Exit();
            ClickGachaPlay1Exit();
            ClickGachaPlay2Exit();
            ClickGachaPlay3Exit();
            // The draw scene over the results goes with them, not left over an empty screen.
            if (GachaBackgroundPopup.activeSelf) gachaBackground.SetExit();
        }
        else if (popupSts)
        {
            // Outside the main screen, a popup not handled above swallows the press.
            if (gameSts != GameStates.MainScreen) return;
            ClickPlanetSelectPopupExit();
            ClickMenuPopupPopupExit();
            ClickGiftPopupExit();
            ClickGiftPopup2Exit();
            ClickShopPopupExit();
            ClickDogamPopupExit();
            ClickFriendPopup0Exit();
            ClickFriendPopup1Exit();
            ClickFriendPopup2Exit();
            ClickDailyPopupExit();
            foreach (var page in QAPop) page.SetActive(false);
            CloseOtherPopups();
        }
        else if (gameSts == GameStates.MainScreen)
        {
            ClickSettingPopup();
        }
    }

    private void MainScreenWork()
    {
        // Called on every main-screen frame, so a change to the mirrored player state there needs
        // no save call of its own.
        SavePlayerDataToJson();
        SavePlayerData2ToJson();
        CanvasInGame.SetActive(false);
        LogoObj.SetActive(false);

        if (!HideMenu)
        {
            CanvasMain2.SetActive(true);
            CanvasMain.SetActive(true);
            // An open popup holds the idle count without resetting it.
            if (!popupSts) HideTime += Time.deltaTime;
            if (HideTime > MenuHideSeconds)
            {
                HideMenu = true;
                CanvasMain2.SetActive(false);
                CanvasMain.SetActive(false);
            }
        }
        // Tested after the hiding above, so a press in the very frame that hides the menu brings
        // it back at once.
        if (Input.GetMouseButtonDown(0) || Input.anyKeyDown)
        {
            HideTime = 0f;
            HideMenu = false;
            CanvasMain2.SetActive(true);
            CanvasMain.SetActive(true);
        }

        AdsStarGoldBtn.interactable = !AdsStarGold;
        AdsStarRedBtn.interactable = !AdsStarRed;

        // typingOn remembers whether the subtitle is running, so it restarts once when popups
        // close, not on each frame.
        if (popupSts)
        {
            typingOn = false;
            SubTitleObj.SetActive(false);
        }
        else if (!typingOn)
        {
            typingOn = true;
            SubTitleObj.SetActive(true);
            RestartSubtitle();
        }

        RefreshTotals();

        shootingStarTime += Time.deltaTime;
        if (shootingStarTime > ShootingStarSeconds)
        {
            shootingStarTime = 0f;
            shootingStar?.SetAnim();
        }

        StartButton.SetActive(!popupSts && !LVpopupSts);
        // AdsOn doubles only the number shown, a tank of 30 reading 60; tank itself is unchanged.
        TextStarRod.SetNumber(AdsOn ? Progress.Saturating.Add(tank, tank) : tank);
        AdsOnObj.SetActive(AdsOn);
        AdsOffObj.SetActive(!AdsOn);
    }

    /// <summary>Gold and red totals of the shop, bag and planet choice, and the constellation being filled.</summary>
    private void RefreshTotals()
    {
        TextTotGoldShop.SetNumber(starGold);
        TextTotGoldBag.SetNumber(starGold);
        TextTotGoldSel.SetNumber(starGold);
        TextTotRedShop.SetNumber(starRed);
        TextTotRedBag.SetNumber(starRed);
        // A number outside the table gives a blank name instead of an index error.
        TextNowLumicle.text = curLumicleNum >= 0 && curLumicleNum < CName.Length ? CName[curLumicleNum] : "";
        TextNowLumicle.language = Languages.LangCodes.FontHint(selectLang);
    }

    public void OpenPausePopup()
    {
        if (!Tutorial) return;
        eftSoundManager.PlayEffSound("POPUP");
        PausePopup.SetActive(true);
        IsPause = true;
    }

    public void ClosePausePopup()
    {
        PausePopup.SetActive(false);
        IsPause = false;
    }

    public override void OnApplicationPause(bool paused)
    {
        // Coming back to the app does not close the popup; the player resumes by hand.
        if (paused && gameSts == GameStates.Fishing) OpenPausePopup();
        // A mobile system may end a background app without OnDestroy, so this can be the last
        // chance to save.
        if (paused) SaveOnLeaving();
    }

    public void PlusGold() => starGold = Progress.Saturating.Credit(starGold, 10000, nameof(starGold), scene.services.log);
    public void PlusRed() => starRed = Progress.Saturating.Credit(starRed, 1000, nameof(starRed), scene.services.log);
}
