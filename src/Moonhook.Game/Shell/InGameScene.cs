/*
 * Assembles the game scene around one inactive Gamemanager, which is switched on only when
 * everything is wired. Build loads the content tables, has ApplyContent copy them into the
 * manager, makes the canvases and passes them in a SceneContext to each subsystem's builder. The
 * builders store what they make in the manager's fields, which its own methods then use without
 * null checks in many places. Activation therefore has to stay the last step before the scene is
 * returned.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Analytics;
using Moonhook.Game.Audio;
using Moonhook.Game.Fishing;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Shell;

/// <summary>The game scene "InGame", built in code: one builder per subsystem, each wiring the game manager.</summary>
public static class InGameScene
{
    public const string Name = "InGame";

    public static Scene Build(EngineServices services)
    {
        var content = GameContent.Load(services.contentFolder);
        var scene = new Scene(Name, services);

        // The game manager wakes (and loads the saves) only once the scene has set all its values.
        var gmObject = scene.CreateObject("Gamemanager", null, active: false);
        var gm = gmObject.AddComponent<Gamemanager>();
        // Done before the builders run, so the manager they get through the context already holds
        // its tables and starting values.
        ApplyContent(gm, content);

        var ctx = SceneContext.WithCanvases(scene, gm, content);
        gm.CanvasMain = ctx.main.gameObject;
        gm.CanvasMain2 = ctx.main2.gameObject;
        gm.CanvasInGame = ctx.inGame.gameObject;
        // Order 60 puts the tutorial over the popups (50) but under the top canvas (80) with the
        // pause popup. It is not part of the context, so it is reached through the manager.
        gm.CanvasTutorial = Canvas(scene, "CanvasTutorial", 60).gameObject;

        FishingScene.Build(ctx);
        MainScreenScene.Build(ctx);
        BuildPausePopup(ctx);
        Languages.LangScene.Build(ctx);
        Ui.Menus.MenuScene.Build(ctx);
        Planets.PlanetScene.Build(ctx);
        Fishing.Flow.FlowScene.Build(ctx);
        Effects.EffectsScene.Build(ctx);
        FieldScene.Build(ctx);
        Progress.Level.LevelScene.Build(ctx);
        Sky.SkyScene.Build(ctx);
        Subtitles.TypingScene.Build(ctx);
        Visitors.VisitorScene.Build(ctx);
        Rewards.RewardScene.Build(ctx);
        Economy.Gacha.GachaScene.Build(ctx);
        Economy.ShopScene.Build(ctx);
        Planets.Storage.BagScene.Build(ctx);
        Quests.QuestScene.Build(ctx);
        Daily.DailyScene.Build(ctx);
        Economy.Keyrings.KeyringScene.Build(ctx);
        Tutorial.TutorialScene.Build(ctx);

        // Skipped when a builder has already set both managers; if either is missing, both are
        // created and replace whatever was there.
        if (gm.soundManager == null || gm.eftSoundManager == null)
            (gm.soundManager, gm.eftSoundManager) = AudioObjects.Create(scene, null, null);
        gm.analyticsManager = scene.CreateObject("AnalyticsManager").AddComponent<AnalyticsManager>();

        WaitingControls.Apply(scene, gm);
        Dev.LiveContent.Attach(ctx);
        Access.AccessScene.Build(ctx);
        // Waking starts the save loading, and the manager's Start uses wired objects such as
        // Skill0Obj, so a builder moved below this line would leave it null references.
        gmObject.SetActive(true);
        return scene;
    }

    /// <summary>The scene's values: tables and the fresh-install player state, before any save loads.</summary>
    public static void ApplyContent(Gamemanager gm, GameContent content)
    {
        var f = content.freshInstall;
        gm.selectLang = f.selectLang;
        gm.starCoin = f.starCoin;
        gm.starGold = f.starGold;
        gm.starRed = f.starRed;
        gm.tank = f.tank;
        gm.tankLevel = f.tankLevel;
        // Cloned because play changes these arrays, as Start does with pCnt, and the loaded
        // content must keep its own values.
        gm.tankPrice = (int[])f.tankPrice.Clone();
        gm.setKeyring = f.setKeyring;
        // Only the count comes from the content; all flags start false, so no keyring is owned.
        gm.HaveKeyring = new bool[f.keyringCount];
        gm.SkillCnt = (int[])f.SkillCnt.Clone();
        gm.pCnt = (int[])f.pCnt.Clone();
        gm.firstConnet = f.firstConnet;
        gm.Tutorial = f.Tutorial;
        gm.level = f.level;
        gm.exp = f.exp;
        gm.defExp = f.defExp;
        gm.myGravity = f.myGravity;
        gm.mySensitivy = f.mySensitivy;
        gm.myLose = f.myLose;
        gm.myGet = f.myGet;
        gm.myRed = f.myRed;

        int n = content.planets.Count;
        // Parallel arrays: index i means the same planet in all five, so they must keep one length
        // and order.
        gm.pType = new string[n]; gm.pName = new string[n]; gm.pSize = new float[n]; gm.pSpeed = new float[n]; gm.pSprite = new string[n];
        for (int i = 0; i < n; i++)
        {
            var p = content.planets[i];
            gm.pType[i] = p.type; gm.pName[i] = p.name; gm.pSize[i] = p.size; gm.pSpeed[i] = p.speed; gm.pSprite[i] = p.sprite;
        }
        int c = content.constellations.Count;
        // Gathered counts start at 0 and completion flags at false; only totals and types come
        // from the content.
        gm.CStotCnt = new int[c]; gm.CScurCnt = new int[c]; gm.CSsts = new bool[c]; gm.CStype = new int[c];
        gm.CName = new string[c]; gm.CScript = new string[c];
        for (int i = 0; i < c; i++)
        {
            gm.CStotCnt[i] = content.constellations[i].total;
            gm.CStype[i] = content.constellations[i].type;
            // Empty rather than null, so labels have a valid string before the names are set.
            gm.CName[i] = gm.CScript[i] = "";
        }
        gm.skill0TimeTot = content.skill0TimeTot;
        gm.skill1TimeTot = content.skill1TimeTot;
        gm.reviewUrl_AOS = content.reviewUrl;
    }

    private static Transform Canvas(Scene scene, string name, int order) => UiBuilder.Canvas(scene, name, order).transform;

    private static void BuildPausePopup(SceneContext ctx)
    {
        var gm = ctx.gm;
        var (popup, panel) = UiBuilder.Popup(ctx.top, "PausePopup", new Vector2(760, 620), "Paused", null, null);
        // The child is found by name, so renaming "Title" in the popup builder would break this
        // line; the same holds for "Text" on the buttons.
        panel.Find("Title")!.gameObject.AddComponent(new Languages.SetText { num = Languages.LangMessages.Paused });
        var resume = UiBuilder.TextButton(panel, "ClosePausePopup", "Resume", new Vector2(0, 20), new Vector2(480, 150), gm.ClosePausePopup);
        resume.transform.Find("Text")!.gameObject.AddComponent(new Languages.SetText { num = Languages.LangMessages.Resume });
        // The offsets 20 and 200 are 180 apart, which leaves a gap of 30 between buttons 150 high.
        var stop = UiBuilder.TextButton(panel, "EndInGame", "Stop fishing", new Vector2(0, 200), new Vector2(480, 150), gm.EndInGame, primary: false);
        stop.transform.Find("Text")!.gameObject.AddComponent(new Languages.SetText { num = Languages.LangMessages.StopFishing });
        // OpenPausePopup, ClosePausePopup and BackKey work on this reference.
        gm.PausePopup = popup;
    }
}
