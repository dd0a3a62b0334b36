using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Languages;

/// <summary>
/// The language prompt over everything (hidden until the first run needs it) and the message tables.
/// </summary>
public static class LangScene
{
    public const string PopupName = "LangSettingPopup";

    // Each language is offered in its own script, so a player can find theirs whatever is showing.
    private static readonly (string code, string caption, string font)[] Choices =
    [
        (LangCodes.English, "English", "en"),
        (LangCodes.Korean, "한국어", "ko"),
        (LangCodes.Japanese, "日本語", "ja"),
    ];

    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        // Once per scene: a second call would add a second prompt and a second table owner.
        var existing = LangManager.instance;
        if (existing is not null && existing.scene == ctx.scene && !existing.gameObject.destroyed) return;
        ctx.scene.CreateObject("LangManager").AddComponent(new LangManager { msgTot = LangMessages.Count });

        var (popup, panel) = UiBuilder.Popup(ctx.top, PopupName, new Vector2(860, 1060), " ", null, null);
        var title = panel.Find("Title")!.gameObject;
        title.AddComponent(new SetText { num = LangMessages.ChooseLanguage });

        for (int i = 0; i < Choices.Length; i++)
        {
            var (code, caption, font) = Choices[i];
            var button = UiBuilder.TextButton(panel, "ClickLangSetting" + code, caption, new Vector2(0, -250 + i * 190),
                new Vector2(600, 150), () => gm.ClickLangSetting(code), primary: false, fontSize: 52f);
            var label = button.transform.Find("Text")!.gameObject.GetComponent<Label>()!;
            label.language = font;
            var check = UiBuilder.Image(button.transform, "Check", "ui_check", new Vector2(235, 0), new Vector2(72, 72));
            check.gameObject.SetActive(false);
            button.gameObject.AddComponent(new LangChoiceMark
            {
                code = code,
                frame = button.GetComponent<Image>()!,
                caption = label,
                check = check.gameObject,
            });
        }

        var confirm = UiBuilder.TextButton(panel, "ClickLangSettingPopupExit", "OK", new Vector2(0, 370), new Vector2(480, 150),
            gm.ClickLangSettingPopupExit);
        confirm.transform.Find("Text")!.gameObject.AddComponent(new SetText { num = LangMessages.Ok });

        gm.LangSettingPopup = popup;
        gm.LangSelectButton = confirm.gameObject;
    }
}

/// <summary>
/// Marks a language button while its language is the chosen one: the gold frame and a check mark.
/// Touches the button only when the choice changes.
/// </summary>
public sealed class LangChoiceMark : Component
{
    public string code = LangCodes.English;
    public Image? frame;
    public Label? caption;
    public GameObject? check;
    private int shown = -1; // -1 not applied yet, 0 plain, 1 marked

    public bool IsMarked => shown == 1;

    public override void Start() => Refresh();
    public override void Update() => Refresh();

    private void Refresh()
    {
        var gm = Gamemanager.instance;
        int on = gm is not null && gm.selectLang == code ? 1 : 0;
        if (on == shown) return;
        shown = on;
        if (frame != null) frame.sprite = on == 1 ? "ui_button_primary" : "ui_button_secondary";
        if (caption != null) caption.color = on == 1 ? UiBuilder.GoldText : Color.white;
        if (check != null) check.SetActive(on == 1);
    }
}
