using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Audio;
using Moonhook.Game.Game;

namespace Moonhook.Game.Ui.Menus;

/// <summary>
/// Builds the settings popup (volumes, full screen, language, help, quit), the menu popup (the bag's
/// shell), the help pages and the review prompt under the popup canvas, all hidden, and wires the game
/// manager's references to them. Also creates the two sound components on the settings' sliders.
/// </summary>
/// <remarks>
/// Captions are English for now. Every caption is a label named "Text" (buttons), "Title" (popups) or
/// "Body"/"Question"/"Answer" (pages); the language texts attach their message labels to these.
/// </remarks>
public static class MenuScene
{
    public const int QAPageCount = 1 + 5;

    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        var settings = BuildSettingPopup(ctx);
        gm.SettingPopup = settings.popup;
        gm.QAPop = BuildQAPages(settings.popup.transform, gm);
        settings.popup.GetComponent<SettingPopupView>()!.pages = gm.QAPop;
        gm.MenuPopup = BuildMenuPopup(ctx.popups, gm);
        gm.ReviewPopup = BuildReviewPopup(ctx.popups, gm);

        (gm.soundManager, gm.eftSoundManager) = AudioObjects.Create(ctx.scene, settings.backVolume, settings.eftVolume);
    }

    private static (GameObject popup, Slider backVolume, Slider eftVolume) BuildSettingPopup(SceneContext ctx)
    {
        var gm = ctx.gm;
        var (popup, panel) = UiBuilder.Popup(ctx.popups, "SettingPopup", new Vector2(880, 1320), "Settings",
            nameof(Gamemanager.ClickSettingPopupExit), gm.ClickSettingPopupExit);

        var backVolume = VolumeRow(panel, "backVolume", "Music", -420);
        var eftVolume = VolumeRow(panel, "eftVolume", "Sounds", -280);

        var buttonSize = new Vector2(620, 130);
        var fullScreen = UiBuilder.TextButton(panel, nameof(Gamemanager.ClickFullScreen), SettingPopupView.Off,
            new Vector2(0, -110), buttonSize, gm.ClickFullScreen, primary: false);
        UiBuilder.TextButton(panel, nameof(Gamemanager.ClickLangSettingPopup), "Language",
            new Vector2(0, 45), buttonSize, gm.ClickLangSettingPopup, primary: false);
        UiBuilder.TextButton(panel, nameof(Gamemanager.OpenQAPopup) + "0", "Help",
            new Vector2(0, 200), buttonSize, () => gm.OpenQAPopup(0), primary: false);
        UiBuilder.TextButton(panel, nameof(Gamemanager.ExitGame), "Quit game",
            new Vector2(0, 390), buttonSize, gm.ExitGame);

        UiBuilder.Label(panel, "Version", "Version " + ctx.scene.services.app.Version, new Vector2(0, 560),
            new Vector2(600, 50), 34f, UiBuilder.Muted);

        popup.AddComponent<SettingPopupView>().fullScreenCaption = fullScreen.gameObject.GetComponentInChildren<Label>()!;
        return (popup, backVolume, eftVolume);
    }

    /// <summary>A caption on the left and a 0–1 slider on the right, tall enough to touch.</summary>
    private static Slider VolumeRow(Transform panel, string sliderName, string caption, float y)
    {
        UiBuilder.Label(panel, sliderName + "Text", caption, new Vector2(-250, y), new Vector2(260, 80), 44f, align: TextAlign.Left);
        var slider = UiBuilder.Element(panel, sliderName, new Vector2(120, y), new Vector2(440, 88)).AddComponent<Slider>();
        slider.minValue = 0f;
        slider.maxValue = 1f;
        return slider;
    }

    /// <summary>
    /// Page 0 lists the questions; pages 1… answer one each. They live inside the settings popup, so
    /// closing the settings (also by the back key) takes any open page off the screen with it, and the
    /// next opening starts without them.
    /// </summary>
    private static GameObject[] BuildQAPages(Transform settingPopup, Gamemanager gm)
    {
        var pages = new GameObject[QAPageCount];
        var size = new Vector2(860, 1240);
        var (index, indexPanel) = Page(settingPopup, gm, 0, size, "Help");
        pages[0] = index;
        for (int q = 0; q < Answers.Length; q++)
        {
            int page = q + 1;
            var button = UiBuilder.TextButton(indexPanel, nameof(Gamemanager.OpenQAPopup) + page, Answers[q].question,
                new Vector2(0, -370 + q * 170), new Vector2(720, 140), () => gm.OpenQAPopup(page), primary: false, fontSize: 38f);
            button.gameObject.GetComponentInChildren<Label>()!.wrap = true;

            var (answer, panel) = Page(settingPopup, gm, page, new Vector2(860, 900), "");
            var question = UiBuilder.Label(panel, "Question", Answers[q].question, new Vector2(0, -300), new Vector2(640, 110), 48f, bold: true);
            question.wrap = true;
            var body = UiBuilder.Label(panel, "Answer", Answers[q].answer, new Vector2(0, 40), new Vector2(720, 520), 40f, UiBuilder.Muted);
            body.wrap = true;
            pages[page] = answer;
        }
        return pages;
    }

    private static (GameObject page, Transform panel) Page(Transform settingPopup, Gamemanager gm, int number, Vector2 size, string title)
    {
        var (page, panel) = UiBuilder.Popup(settingPopup, "QAPop" + number, size, title,
            nameof(Gamemanager.CloseQAPopup) + number, () => gm.CloseQAPopup(number));
        // Built for a canvas (top-left origin); inside the settings popup it sits on the popup's centre.
        page.transform.localPosition = Vector2.Zero;
        return (page, panel);
    }

    private static readonly (string question, string answer)[] Answers =
    [
        ("How do I catch stars?",
            "Tap once to set the hook swinging. Every later tap turns it back after a short moment. Stars that drift into the hook's glowing circle are pulled in."),
        ("Why did my trip end?",
            "A trip ends when the rod is full, when a spiky enemy touches the hook, or when you stop from the pause menu. Some skills keep enemies away."),
        ("What are planets for?",
            "Each trip uses one planet. Better planets give a wider catch circle and a quicker hook. New planets come from draws in the shop."),
        ("How does the sky light up?",
            "The coins you bring home fill the constellation above the moon, star by star. A finished constellation goes into your collection book."),
        ("Is my progress saved?",
            "Yes, on this device: all the time while you are on the main screen, and again when you quit from the settings."),
    ];

    /// <summary>The bag: a row of tabs over its pages and a way to the shop. The pages are filled by the bag itself.</summary>
    private static GameObject BuildMenuPopup(Transform popups, Gamemanager gm)
    {
        var (popup, panel) = UiBuilder.Popup(popups, "MenuPopup", new Vector2(960, 1500), "Bag",
            nameof(Gamemanager.ClickMenuPopupPopupExit), gm.ClickMenuPopupPopupExit);

        string[] tabs = ["Planets", "Keyrings"];
        string[] notes = ["The planets you own will be kept here.", "The keyrings you own will hang here."];
        for (int i = 0; i < tabs.Length; i++)
        {
            // The tabs switch pages once the bag's tab bar lands; until then they stay as they are.
            var tab = UiBuilder.Button(panel, "ClickTopBarButton" + i, i == 0 ? "ui_tab_on" : "ui_tab_off",
                new Vector2(-200 + i * 400, -560), new Vector2(360, 110), null);
            UiBuilder.Label(tab.transform, "Text", tabs[i], Vector2.Zero, new Vector2(330, 90), 44f, bold: true);

            var page = UiBuilder.Element(panel, "BagPage" + i, new Vector2(0, 40), new Vector2(880, 1000), active: i == 0);
            var note = UiBuilder.Label(page.transform, "Body", notes[i], Vector2.Zero, new Vector2(760, 200), 40f, UiBuilder.Muted);
            note.wrap = true;
        }

        UiBuilder.TextButton(panel, nameof(Gamemanager.OpenShopInMain), "Shop", new Vector2(0, 620), new Vector2(520, 130), gm.OpenShopInMain);
        return popup;
    }

    private static GameObject BuildReviewPopup(Transform popups, Gamemanager gm)
    {
        var (popup, panel) = UiBuilder.Popup(popups, "ReviewPopup", new Vector2(860, 860), "Enjoying Moonhook?", null, null);
        var body = UiBuilder.Label(panel, "Body", "If the rabbit's night sky made you smile, a short review helps other stargazers find it.",
            new Vector2(0, -90), new Vector2(720, 260), 42f, UiBuilder.Muted);
        body.wrap = true;
        UiBuilder.TextButton(panel, nameof(Gamemanager.OpenPlayStore), "Rate it", new Vector2(0, 160), new Vector2(560, 140), gm.OpenPlayStore);
        UiBuilder.TextButton(panel, nameof(Gamemanager.CloseReviewPopup), "Not now", new Vector2(0, 320), new Vector2(560, 130),
            gm.CloseReviewPopup, primary: false);
        return popup;
    }
}

/// <summary>
/// The settings popup's own upkeep: it always opens on its first page (help pages left open when the
/// settings were closed, for instance by the back key, are put away), and the full-screen switch's
/// caption stays true to the window, which F11 can also change.
/// </summary>
public sealed class SettingPopupView : Component
{
    public const string On = "Full screen: on";
    public const string Off = "Full screen: off";

    public Label fullScreenCaption = null!;
    public GameObject[] pages = [];

    public override void OnEnable()
    {
        foreach (var page in pages) page.SetActive(false);
    }

    public override void Update()
    {
        // Constant texts: nothing is built per frame, and the label relays out only when the state flips.
        fullScreenCaption.text = scene.services.app.FullScreen ? On : Off;
    }
}
