using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Audio;
using Moonhook.Game.Shell;
using Moonhook.Game.Languages;

namespace Moonhook.Game.Ui.Menus;

/// <summary>
/// Builds the settings popup (volumes, full screen, language, help, quit), the menu popup (the bag's
/// shell), the help pages and the review prompt under the popup canvas, all hidden, and wires the game
/// manager's references to them. Also creates the two sound components on the settings' sliders.
/// </summary>
/// <remarks>
/// Captions carry their interface message (<see cref="SetText"/>), so they follow the chosen language;
/// the English written here shows until the message tables are loaded.
/// </remarks>
public static class MenuScene
{
    public const int QAPageCount = 1 + 4;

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
        Message(panel, "Title", LangMessages.Settings);

        var backVolume = VolumeRow(panel, "backVolume", "Music", LangMessages.Music, -450);
        var eftVolume = VolumeRow(panel, "eftVolume", "Sound effects", LangMessages.SoundEffects, -320);

        LanguageRow(panel, gm, -165);

        var buttonSize = new Vector2(620, 110);
        var fullScreen = UiBuilder.TextButton(panel, nameof(Gamemanager.ClickFullScreen), SettingPopupView.Off,
            new Vector2(0, 80), buttonSize, gm.ClickFullScreen, primary: false);
        var help = UiBuilder.TextButton(panel, nameof(Gamemanager.OpenQAPopup) + "0", "Help",
            new Vector2(0, 205), buttonSize, () => gm.OpenQAPopup(0), primary: false);
        Message(help.transform, "Text", LangMessages.Help);
        var access = UiBuilder.TextButton(panel, nameof(Gamemanager.ClickAccessPopup), "Accessibility",
            new Vector2(0, 330), buttonSize, gm.ClickAccessPopup, primary: false);
        Message(access.transform, "Text", Access.AccessMessages.Accessibility);
        var quit = UiBuilder.TextButton(panel, nameof(Gamemanager.ExitGame), "Quit game",
            new Vector2(0, 455), buttonSize, gm.ExitGame);
        Message(quit.transform, "Text", LangMessages.QuitGame);

        UiBuilder.Label(panel, "Version", "Version " + ctx.scene.services.app.Version, new Vector2(0, 575),
            new Vector2(600, 50), 34f, UiBuilder.Muted)
            .gameObject.AddComponent(new SetTextValue { num = LangMessages.Version, value = ctx.scene.services.app.Version });

        var caption = fullScreen.gameObject.GetComponentInChildren<Label>()!.gameObject.AddComponent(new SetText { num = ScreenMessages.FullScreenOff });
        popup.AddComponent<SettingPopupView>().fullScreenCaption = caption;
        return (popup, backVolume, eftVolume);
    }

    // Each language in its own script, as in the first-run prompt, so a player finds theirs whatever is showing.
    private static readonly (string code, string caption, string font)[] Languages =
    [
        (LangCodes.English, "English", "en"),
        (LangCodes.Korean, "한국어", "ko"),
        (LangCodes.Japanese, "日本語", "ja"),
    ];

    /// <summary>
    /// The language, changed on the spot: the buttons set the language directly. The first-run prompt is
    /// not reused here, because its confirm restarts the opening (logo and pan) that only a first run has.
    /// </summary>
    private static void LanguageRow(Transform panel, Gamemanager gm, float y)
    {
        var label = UiBuilder.Label(panel, "LanguageText", "Language", new Vector2(-225, y), new Vector2(330, 80), 44f, align: TextAlign.Left);
        label.gameObject.AddComponent(new SetText { num = LangMessages.Language });
        for (int i = 0; i < Languages.Length; i++)
        {
            var (code, caption, font) = Languages[i];
            var button = UiBuilder.TextButton(panel, nameof(Gamemanager.ClickLangSetting) + code, caption,
                new Vector2(-265 + i * 265, y + 100), new Vector2(245, 110), () => gm.ClickLangSetting(code), primary: false, fontSize: 42f);
            var text = button.transform.Find("Text")!.gameObject.GetComponent<Label>()!;
            text.language = font;
            button.gameObject.AddComponent(new LangChoiceMark { code = code, frame = button.GetComponent<Image>()!, caption = text });
        }
    }

    /// <summary>A caption on the left and a 0–1 slider on the right, tall enough to touch.</summary>
    private static Slider VolumeRow(Transform panel, string sliderName, string caption, int message, float y)
    {
        var label = UiBuilder.Label(panel, sliderName + "Text", caption, new Vector2(-225, y), new Vector2(330, 80), 44f, align: TextAlign.Left);
        label.gameObject.AddComponent(new SetText { num = message });
        var slider = UiBuilder.Element(panel, sliderName, new Vector2(165, y), new Vector2(390, 88)).AddComponent<Slider>();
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
        var (index, indexPanel) = Page(settingPopup, gm, 0, size, "Questions & answers");
        Message(indexPanel, "Title", LangMessages.HelpTitle);
        pages[0] = index;
        for (int q = 0; q < Answers.Length; q++)
        {
            int page = q + 1;
            // Questions and answers alternate in the message table.
            int questionMessage = LangMessages.Question0 + 2 * q, answerMessage = questionMessage + 1;
            var button = UiBuilder.TextButton(indexPanel, nameof(Gamemanager.OpenQAPopup) + page, Answers[q].question,
                new Vector2(0, -330 + q * 190), new Vector2(720, 150), () => gm.OpenQAPopup(page), primary: false, fontSize: 40f);
            button.gameObject.GetComponentInChildren<Label>()!.wrap = true;
            Message(button.transform, "Text", questionMessage);

            var (answer, panel) = Page(settingPopup, gm, page, new Vector2(860, 900), "");
            var question = UiBuilder.Label(panel, "Question", Answers[q].question, new Vector2(0, -300), new Vector2(640, 110), 48f, bold: true);
            question.wrap = true;
            question.gameObject.AddComponent(new SetText { num = questionMessage });
            var body = UiBuilder.Label(panel, "Answer", Answers[q].answer, new Vector2(0, 40), new Vector2(720, 520), 44f, UiBuilder.Muted);
            body.wrap = true;
            body.gameObject.AddComponent(new SetText { num = answerMessage });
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

    // The English of the message table, shown until the tables are loaded.
    private static readonly (string question, string answer)[] Answers =
    [
        ("How do I catch stars?",
            "Tap to start the swing, then tap to turn the hook back. Stars inside the glowing circle are yours."),
        ("Why do my planets run out?",
            "Every fishing trip uses up one planet. Draws, visitors and rewards bring you more."),
        ("How do constellations fill up?",
            "Every coin you bring home lights up the constellation in the sky. Fill it and the next one appears."),
        ("What does levelling up do?",
            "Your catch circle grows, the hook turns sooner, you lose less on a hit and bring home more."),
    ];

    /// <summary>The bag: a row of tabs over its pages and a way to the shop. The pages are filled by the bag itself.</summary>
    private static GameObject BuildMenuPopup(Transform popups, Gamemanager gm)
    {
        var (popup, panel) = UiBuilder.Popup(popups, "MenuPopup", new Vector2(960, 1500), "Bag",
            nameof(Gamemanager.ClickMenuPopupPopupExit), gm.ClickMenuPopupPopupExit);
        Message(panel, "Title", LangMessages.Bag);

        string[] tabs = ["Planet storage", "Keyrings"];
        int[] tabMessages = [LangMessages.PlanetStorage, LangMessages.Keyrings];
        string[] notes = ["The planets you own will be kept here.", "The keyrings you own will hang here."];
        int[] noteMessages = [ScreenMessages.BagPlanetsEmpty, ScreenMessages.BagKeyringsEmpty];
        for (int i = 0; i < tabs.Length; i++)
        {
            // The bag's own builder gives the tabs their tab bar and fills the pages.
            var tab = UiBuilder.Button(panel, "ClickTopBarButton" + i, i == 0 ? "ui_tab_on" : "ui_tab_off",
                new Vector2(-200 + i * 400, -560), new Vector2(360, 110), null);
            UiBuilder.Label(tab.transform, "Text", tabs[i], Vector2.Zero, new Vector2(340, 90), 40f, bold: true)
                .gameObject.AddComponent(new SetText { num = tabMessages[i] });

            var page = UiBuilder.Element(panel, "BagPage" + i, new Vector2(0, 40), new Vector2(880, 1000), active: i == 0);
            var note = UiBuilder.Label(page.transform, "Body", notes[i], Vector2.Zero, new Vector2(760, 200), 40f, UiBuilder.Muted);
            note.wrap = true;
            note.gameObject.AddComponent(new SetText { num = noteMessages[i] });
        }

        var shop = UiBuilder.TextButton(panel, nameof(Gamemanager.OpenShopInMain), "Shop", new Vector2(0, 620), new Vector2(520, 130), gm.OpenShopInMain);
        Message(shop.transform, "Text", LangMessages.Shop);
        return popup;
    }

    private static GameObject BuildReviewPopup(Transform popups, Gamemanager gm)
    {
        var (popup, panel) = UiBuilder.Popup(popups, "ReviewPopup", new Vector2(860, 860), "Enjoying Moonhook?", null, null);
        Message(panel, "Title", LangMessages.ReviewTitle);
        var body = UiBuilder.Label(panel, "Body", "A short review would make the rabbit very happy.",
            new Vector2(0, -110), new Vector2(720, 220), 44f, UiBuilder.Muted);
        body.wrap = true;
        body.gameObject.AddComponent(new SetText { num = LangMessages.ReviewBody });
        var rate = UiBuilder.TextButton(panel, nameof(Gamemanager.OpenPlayStore), "Rate now", new Vector2(0, 150), new Vector2(560, 140),
            gm.OpenPlayStore);
        Message(rate.transform, "Text", LangMessages.ReviewRate);
        var later = UiBuilder.TextButton(panel, nameof(Gamemanager.CloseReviewPopup), "Maybe later", new Vector2(0, 310), new Vector2(560, 130),
            gm.CloseReviewPopup, primary: false);
        Message(later.transform, "Text", LangMessages.ReviewLater);
        return popup;
    }

    /// <summary>Lets the label named <paramref name="child"/> of <paramref name="parent"/> show interface message <paramref name="num"/>.</summary>
    private static void Message(Transform parent, string child, int num)
    {
        var label = parent.Find(child) ?? throw new InvalidOperationException($"{parent.gameObject.name} has no label '{child}'");
        label.gameObject.AddComponent(new SetText { num = num });
    }
}

/// <summary>
/// The settings popup's own upkeep: it always opens on its first page (help pages left open when the
/// settings were closed, for instance by the back key, are put away), and the full-screen switch's
/// caption stays true to the window, which F11 can also change.
/// </summary>
public sealed class SettingPopupView : Component
{
    public const string Off = "Full screen: off";

    public SetText fullScreenCaption = null!;
    public GameObject[] pages = [];

    public override void OnEnable()
    {
        foreach (var page in pages) page.SetActive(false);
    }

    public override void Update()
    {
        // Messages of the language tables: nothing is built per frame, and the label relays out only when the state flips.
        fullScreenCaption.num = scene.services.app.FullScreen ? ScreenMessages.FullScreenOn : ScreenMessages.FullScreenOff;
    }
}
