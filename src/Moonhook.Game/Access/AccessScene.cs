using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Languages;
using Moonhook.Game.Shell;
using Moonhook.Game.Ui;
using Moonhook.Game.Ui.Menus;

namespace Moonhook.Game.Access;

/// <summary>
/// Keyboard, pad and accessibility use of the game scene: in the fishing field Space is the touch that
/// swings the hook, and the settings get an accessibility page whose choices are applied as they change.
/// </summary>
public static class AccessScene
{
    public static readonly Vector2 PageSize = new(860, 940);

    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        ctx.scene.focus.spaceIsFieldTouch = () => gm.gameSts == GameStates.Fishing;
        gm.PopupCanvas = ctx.popups;
        gm.access = new AccessSettings(ctx.scene.services.preferences, ctx.scene.services.log);
        gm.AccessPopup = BuildPage(gm.SettingPopup.transform, gm);
        var settingsView = gm.SettingPopup.GetComponent<SettingPopupView>()!;
        // The settings always open on their first page, this one put away like the help pages.
        settingsView.pages = [.. settingsView.pages, gm.AccessPopup];
        ctx.scene.CreateObject("AccessApply").AddComponent(new AccessApply { settings = gm.access });
    }

    private static GameObject BuildPage(Transform settingPopup, Gamemanager gm)
    {
        var (page, panel) = UiBuilder.Popup(settingPopup, "AccessPopup", PageSize, "Accessibility",
            nameof(Gamemanager.ClickAccessPopupExit), gm.ClickAccessPopupExit);
        // Built for a canvas (top-left origin); inside the settings popup it sits on the popup's centre.
        page.transform.localPosition = Vector2.Zero;
        // A page over the settings: its dimmer all but hides the settings, so the two panels do not read as one.
        page.GetComponent<Image>()!.color = new Color(0.02f, 0.03f, 0.09f, 0.88f);
        panel.Find("Title")!.gameObject.AddComponent(new SetText { num = AccessMessages.Accessibility });

        var view = page.AddComponent<AccessPageView>();
        view.settings = gm.access;
        view.colourSafe = Switch(Row(panel, nameof(Gamemanager.ClickColourSafe), "Colour-blind palette", AccessMessages.ColourSafe, -250, gm.ClickColourSafe));
        var note = UiBuilder.Label(panel, "ColourSafeNote", "Dangers turn dark with a white edge; every star keeps its own shape.",
            new Vector2(0, -150), new Vector2(740, 100), 34f, UiBuilder.Muted);
        note.wrap = true;
        note.gameObject.AddComponent(new SetText { num = AccessMessages.ColourSafeNote });
        view.reducedMotion = Switch(Row(panel, nameof(Gamemanager.ClickReducedMotion), "Reduced motion", AccessMessages.ReducedMotion, -20, gm.ClickReducedMotion));
        // The interface size is a number in every language; it needs no message.
        view.uiScale = Row(panel, nameof(Gamemanager.ClickUiScale), "Interface size", AccessMessages.UiScale, 120, gm.ClickUiScale);
        view.subtitleSize = Switch(Row(panel, nameof(Gamemanager.ClickSubtitleSize), "Subtitle size", AccessMessages.SubtitleSize, 260, gm.ClickSubtitleSize));
        return page;
    }

    private static SetText Switch(Label caption) => caption.gameObject.AddComponent(new SetText { num = AccessMessages.Off });

    /// <summary>A caption on the left and, on the right, the button that shows the choice and steps it on; returns the button's caption.</summary>
    private static Label Row(Transform panel, string name, string caption, int message, float y, Action onClick)
    {
        var label = UiBuilder.Label(panel, name + "Text", caption, new Vector2(-170, y), new Vector2(460, 100), 42f, align: TextAlign.Left);
        label.wrap = true;
        label.gameObject.AddComponent(new SetText { num = message });
        var button = UiBuilder.TextButton(panel, name, "Off", new Vector2(240, y), new Vector2(300, 110), onClick, primary: false, fontSize: 40f);
        return button.transform.Find("Text")!.gameObject.GetComponent<Label>()!;
    }
}

/// <summary>Keeps the page's buttons on the current choices; only a number changes per frame, and a label only on a change.</summary>
public sealed class AccessPageView : Component
{
    private static readonly string[] Percent = ["100 %", "125 %", "150 %"];
    private static readonly int[] SizeNames = [AccessMessages.SizeNormal, AccessMessages.SizeLarge, AccessMessages.SizeLargest];

    public AccessSettings settings = null!;
    public SetText colourSafe = null!, reducedMotion = null!, subtitleSize = null!;
    public Label uiScale = null!;

    public override void Update()
    {
        colourSafe.num = settings.colourSafe ? AccessMessages.On : AccessMessages.Off;
        reducedMotion.num = settings.reducedMotion ? AccessMessages.On : AccessMessages.Off;
        subtitleSize.num = SizeNames[Math.Max(0, Array.IndexOf(AccessSettings.Sizes, settings.subtitleSize))];
        uiScale.text = Percent[Math.Max(0, Array.IndexOf(AccessSettings.Sizes, settings.uiScale))];
    }
}
