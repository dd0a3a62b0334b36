/*
 * Builds the tutorial's pages, arrows and welcome popup and hands them to the game manager, whose
 * TutorialUpdate then shows and hides them by index. Build reads the checked layout, fills
 * TutorialPop and TutorialArrow in the order of the file, adds the popup and puts a hold on the
 * main-screen controls. It needs the tutorial canvas and the held controls to exist already. Pages
 * from FirstNextPage on get a button, which either finishes a step or just hides its page.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Languages;
using Moonhook.Game.Shell;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Tutorial;

/// <summary>
/// The tutorial layer: eleven pages and seven arrows, all hidden, and the welcome present's popup. The
/// layer has no backdrop and nothing on it takes a touch but the pages' own controls, so a press under
/// an arrow reaches the control it points at and a touch on a fishing page swings the hook.
/// </summary>
public static class TutorialScene
{
    public const float TextSize = 42f;
    /// <summary>Pages 6 to 9 carry a next control; page 10 a close control.</summary>
    public const int FirstNextPage = 6, LastNextPage = 9, ClosePage = 10;

    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        // Loaded before anything is created, so a faulty layout throws while the scene still has
        // no tutorial pieces.
        var content = TutorialContent.Load(ctx.scene.services.contentFolder);
        var layer = gm.CanvasTutorial.transform;

        gm.TutorialPop = new GameObject[TutorialContent.PageCount];
        for (int k = 0; k < gm.TutorialPop.Length; k++) gm.TutorialPop[k] = BuildPage(layer, gm, k, content.pages[k]);

        gm.TutorialArrow = new GameObject[TutorialContent.ArrowCount];
        for (int a = 0; a < gm.TutorialArrow.Length; a++)
        {
            var arrow = content.arrows[a];
            string sprite = TutorialPointer.SpriteFor(arrow.side);
            // The longer side, 144, lies along the pointing direction; TutorialPointer measures
            // the tip from the centre along that same axis.
            var size = arrow.side is "left" or "right" ? new Vector2(144, 112) : new Vector2(112, 144);
            // Parked off the screen with drawing off: TutorialPointer places the arrow and turns
            // the image on in LateUpdate, once its target is shown.
            var image = UiBuilder.Image(layer, "TutorialArrow" + a, sprite, new Vector2(-500, -500), size);
            image.raycastTarget = false;
            image.enabled = false;
            var pointer = image.gameObject.AddComponent<TutorialPointer>();
            pointer.target = arrow.target;
            pointer.side = arrow.side;
            image.gameObject.SetActive(false);
            gm.TutorialArrow[a] = image.gameObject;
        }

        BuildPresent(ctx);
        // A renamed or missing control stops the build here, rather than staying pressable during
        // the tutorial.
        foreach (var name in HeldControls)
            (ctx.scene.Find(name) ?? throw new InvalidOperationException($"tutorial: no control {name} to hold")).AddComponent<TutorialHold>();
    }

    /// <summary>
    /// The main-screen controls whose popups refuse to open while the tutorial runs; the free-reward
    /// button opens the shop, so it waits with it.
    /// </summary>
    public static readonly string[] HeldControls =
        ["ClickSettingPopup", "ClickMenuPopupPopup", "DailyButton", "ClickDogamPopup", "ClickShopPopup",
         "ClickFreeRewardPopup", "ClickQuestPopup"];

    /// <summary>
    /// Child positions count from the page's centre with y growing downward. The page number k also
    /// picks the message, so the texts must be numbered in page order from TutorialBase.
    /// </summary>
    private static GameObject BuildPage(Transform layer, Gamemanager gm, int k, TutorialContent.Page place)
    {
        var size = new Vector2(place.width, place.height);
        var page = UiBuilder.Image(layer, "TutorialPop" + k, "ui_panel", new Vector2(place.x, place.y), size);
        page.type = ImageType.Sliced;
        page.sliceBorder = 40f;
        page.raycastTarget = false;
        bool hasControl = k >= FirstNextPage;
        // Leaves room for the button: on a page 500 high the text is 350 high and centred 60 up,
        // so it spans -235 to 115, while the button spans 120 to 230.
        float textHeight = hasControl ? place.height - 150 : place.height - 40;
        var text = UiBuilder.Label(page.transform, "Text", "", new Vector2(0, hasControl ? -60 : 0), new Vector2(place.width - 70, textHeight),
            TextSize);
        text.wrap = true;
        text.gameObject.AddComponent(new SetText { num = LangMessages.TutorialBase + k });
        // Lower right corner: with a button of 280 by 110 this leaves 30 pixels to the right edge
        // and 20 to the bottom.
        var controlAt = new Vector2(place.width / 2 - 170, place.height / 2 - 75);
        if (k >= FirstNextPage && k <= LastNextPage)
        {
            // Page and step share a number here: pressing Next on page 7 finishes step 7, and the
            // row of step 8 then hides page 7 and shows page 8.
            int step = k;
            var next = UiBuilder.TextButton(page.transform, "NextTutorialStep" + k, "Next", controlAt, new Vector2(280, 110),
                () => gm.NextTutorialStep(step), fontSize: 40f);
            next.transform.Find("Text")!.gameObject.AddComponent(new SetText { num = LangMessages.Next });
            // Keeps the button inactive until this step is the first unfinished one, so steps
            // can't be finished out of order from here.
            next.gameObject.AddComponent(new TutorialNextGate { step = step });
        }
        else if (k == ClosePage)
        {
            var button = UiBuilder.TextButton(page.transform, nameof(CloseButton.CloseObj), "Close", controlAt, new Vector2(280, 110),
                null, fontSize: 40f);
            // Set after creation because CloseButton lives on the button's own object. Closing
            // finishes no step: TutorialUpdate marks step 10 done as it shows this page, so the
            // page isn't shown again, and SetTutorial10 ends the tutorial on its timer either way.
            button.onClick = button.gameObject.AddComponent(new CloseButton { tutorialObg = page.gameObject }).CloseObj;
            button.transform.Find("Text")!.gameObject.AddComponent(new SetText { num = LangMessages.Close });
        }
        page.gameObject.SetActive(false);
        return page.gameObject;
    }

    private static void BuildPresent(SceneContext ctx)
    {
        var gm = ctx.gm;
        var (popup, panel) = UiBuilder.Popup(ctx.popups, "TutoRewardPopup", new Vector2(860, 900), "Welcome gift", null, null);
        panel.Find("Title")!.gameObject.AddComponent(new SetText { num = LangMessages.WelcomeGift });
        var body = UiBuilder.Label(panel, "Body", "", new Vector2(0, -230), new Vector2(720, 130), 40f, UiBuilder.Muted);
        body.wrap = true;
        body.gameObject.AddComponent(new SetText { num = LangMessages.WelcomeGiftBody });
        var picture = UiBuilder.Image(panel, "Picture", "reward_tutorial", new Vector2(0, 40), new Vector2(480, 384));
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        var open = UiBuilder.TextButton(panel, nameof(Gamemanager.ClickTutoRewardPopupExit), "OK", new Vector2(0, 330), new Vector2(440, 140),
            gm.ClickTutoRewardPopupExit);
        open.transform.Find("Text")!.gameObject.AddComponent(new SetText { num = LangMessages.Ok });
        // SetTutorial10 activates this popup without a null check, so it must be assigned before
        // the tutorial can end.
        gm.TutoRewardPopup = popup;
    }
}
