/*
 * Assembles the levelling screens from UiBuilder pieces and hands each part to the object that
 * keeps it current. Build takes the game manager and the parent transforms from the scene context.
 * The level-up labels and badge images go to the game manager as fields, while the profile popup's
 * labels go to a ProfilePopup component that refreshes itself. Both popups loop over StatRows, so
 * a row's position there is also its index in the label arrays handed out, and reordering the rows
 * means changing the readers of those arrays too.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Languages;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Progress.Level;

/// <summary>
/// Builds the level-up popup and the profile popup under the popup canvas, both hidden, wires the game
/// manager's references to them and puts a <see cref="Profile"/> on the main screen's profile badge.
/// </summary>
/// <remarks>
/// Captions carry their interface message (<see cref="SetText"/>); the English written here shows until
/// the message tables are loaded. Numbers are written by the level rules and the profile popup.
/// </remarks>
public static class LevelScene
{
    /// <summary>
    /// Doubles as the object name AttachProfileBadge searches for, so the button on the main screen
    /// has to carry exactly the click handler's name.
    /// </summary>
    public const string ProfileBadgeName = nameof(Gamemanager.ClickProfilePopup);
    public const string ProfileBadgeLevelName = "ProfileLevelText";

    private static readonly Color Well = Color.white.WithAlpha(0.07f);

    /// <summary>Stat captions in the order of the labels: gravity, sensitivity, loss, gain, red.</summary>
    private static readonly (string name, string caption, int message)[] StatRows =
    [
        ("Gravity", "Catch circle bonus", LangMessages.StatGravity),
        ("Sensitivity", "Quicker turns", LangMessages.StatSensitivity),
        ("Lose", "Loss on a hit", LangMessages.StatLose),
        ("Get", "Catch bonus", LangMessages.StatGet),
        ("Red", "Red stars sooner", LangMessages.StatRed),
    ];

    /// <summary>
    /// The main screen's badge button has to exist before this runs; otherwise it is left without a
    /// Profile, and no error is raised.
    /// </summary>
    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        BuildLevelupPopup(ctx.popups, gm);
        BuildProfilePopup(ctx.popups, gm);
        AttachProfileBadge(ctx.main2);
    }

    private static void BuildLevelupPopup(Transform canvas, Gamemanager gm)
    {
        var size = new Vector2(900, 1300);
        // The two nulls stand where the profile popup passes its exit handler; here the OK button
        // at the bottom calls the exit.
        var (popup, panel) = UiBuilder.Popup(canvas, "LevelupPopup", size, "Level up!", null, null);
        Message(panel.Find("Title")!, LangMessages.LevelUp);
        var body = UiBuilder.Label(panel, "LevelupBody", "Your fishing skills grew.", new Vector2(0, -480), new Vector2(780, 60), 40f, UiBuilder.Muted);
        Message(body.transform, LangMessages.LevelUpBody);

        // The two badges, old and new, with their levels beneath.
        var before = new Label[6];
        // Six entries each: 0 to 4 follow StatRows and 5 is the level itself. A sixth stat row
        // would overwrite entry 5, so the arrays and that index must grow with the table.
        var after = new Label[6];
        gm.befLevelImage = Badge(panel, "befLevelImage", new Vector2(-230, -300), 190f);
        gm.aftLevelImage = Badge(panel, "aftLevelImage", new Vector2(230, -300), 230f);
        Arrow(panel, "LevelArrow", new Vector2(0, -300), 80f);
        before[5] = UiBuilder.Label(panel, "befLevelText5", "1", new Vector2(-230, -150), new Vector2(220, 70), 56f, UiBuilder.Muted, bold: true);
        after[5] = UiBuilder.Label(panel, "aftLevelText5", "2", new Vector2(230, -150), new Vector2(220, 70), 64f, UiBuilder.Gold, bold: true);
        var levelCaption = UiBuilder.Label(panel, "LevelCaption", "Level", new Vector2(0, -150), new Vector2(220, 60), 40f, UiBuilder.Muted);
        Message(levelCaption.transform, LangMessages.Level);

        // One row per stat: caption, before, arrow, after.
        for (int i = 0; i < StatRows.Length; i++)
        {
            var (name, caption, message) = StatRows[i];
            // Larger y is further down: the centres run -30, 75, 180, 285, 390. With rows 90 high
            // that leaves gaps of 15, and the last row ends at 435, above the OK button's top edge
            // at 465.
            float y = -30 + i * 105;
            Row(panel, name + "Row", y, 820);
            var c = UiBuilder.Label(panel, name + "Caption", caption, new Vector2(-195, y), new Vector2(410, 70), 40f, align: TextAlign.Left);
            Message(c.transform, message);
            before[i] = UiBuilder.Label(panel, "befLevelText" + i, "", new Vector2(90, y), new Vector2(160, 70), 42f, UiBuilder.Muted);
            Arrow(panel, name + "Arrow", new Vector2(212, y), 44f);
            after[i] = UiBuilder.Label(panel, "aftLevelText" + i, "", new Vector2(330, y), new Vector2(170, 70), 44f, UiBuilder.Gold, bold: true);
        }
        gm.befLevelText = before;
        gm.aftLevelText = after;

        var ok = UiBuilder.TextButton(panel, nameof(Gamemanager.ClickLevelupPopupExit), "OK", new Vector2(0, 535), new Vector2(440, 140),
            gm.ClickLevelupPopupExit);
        Message(ok.transform.Find("Text")!, LangMessages.Ok);
        gm.LevelupPopup = popup;
    }

    private static void BuildProfilePopup(Transform canvas, Gamemanager gm)
    {
        var size = new Vector2(900, 1250);
        var (popup, panel) = UiBuilder.Popup(canvas, "ProfilePopup", size, "Profile",
            nameof(Gamemanager.ClickProfilePopupExit), gm.ClickProfilePopupExit);
        Message(panel.Find("Title")!, LangMessages.Profile);
        // ProfilePopup marks itself as shown on its first refresh, and an experience or stat label
        // missing then would stay blank until its number changed. The fields below therefore have
        // to be set before that pass.
        var view = popup.AddComponent<ProfilePopup>();

        var badge = Badge(panel, "ProfileBadge", new Vector2(0, -380), 220f);
        // This Profile gets no LevelText, so it only swaps the badge sprite; the level is written
        // through LevelValue.
        badge.gameObject.AddComponent<Profile>().LevelImage = badge;
        view.LevelText = UiBuilder.Label(panel, "LevelText", "Level 1", new Vector2(0, -225), new Vector2(500, 90), 68f, UiBuilder.Gold, bold: true);
        view.LevelValue = view.LevelText.gameObject.AddComponent(new SetTextValue { num = LangMessages.Level, value = "1" });

        var expCaption = UiBuilder.Label(panel, "ExpCaption", "Experience", new Vector2(-190, -125), new Vector2(380, 60), 40f, UiBuilder.Muted,
            TextAlign.Left);
        Message(expCaption.transform, LangMessages.Experience);
        view.ExpText = UiBuilder.Label(panel, "ExpText", "", new Vector2(190, -125), new Vector2(380, 60), 40f, align: TextAlign.Right, bold: true);
        var slider = UiBuilder.Element(panel, "ExpSlider", new Vector2(0, -60), new Vector2(760, 44)).AddComponent<Slider>();
        // The bar takes a fraction, experience divided by the requirement: 50 of 250 sets it to
        // 0.2.
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.interactable = false;
        view.ExpSlider = slider;

        var stats = UiBuilder.Label(panel, "StatsCaption", "Stats", new Vector2(0, 40), new Vector2(600, 70), 48f, bold: true);
        Message(stats.transform, LangMessages.Stats);
        // ProfilePopup writes entries 0 to 4 by fixed index, in StatRows order.
        var status = new Label[StatRows.Length];
        for (int i = 0; i < StatRows.Length; i++)
        {
            var (name, caption, message) = StatRows[i];
            float y = 140 + i * 95;
            Row(panel, name + "StatusRow", y, 800);
            var c = UiBuilder.Label(panel, name + "StatusCaption", caption, new Vector2(-140, y), new Vector2(480, 66), 40f, align: TextAlign.Left);
            Message(c.transform, message);
            status[i] = UiBuilder.Label(panel, "StatusText" + i, "", new Vector2(260, y), new Vector2(240, 66), 44f, UiBuilder.Gold,
                TextAlign.Right, bold: true);
        }
        view.StatusText = status;
        gm.ProfilePopup = popup;
    }

    /// <summary>The main screen's badge button shows the level's badge, its label the level.</summary>
    private static void AttachProfileBadge(Transform main2)
    {
        var badge = main2.Find(ProfileBadgeName);
        if (badge == null) return;
        var profile = badge.gameObject.AddComponent<Profile>();
        profile.LevelImage = badge.gameObject.GetComponent<Image>();
        // A badge without this child leaves LevelText null, which Profile skips while still
        // updating the image.
        profile.LevelText = badge.Find(ProfileBadgeLevelName)?.gameObject.GetComponent<Label>();
    }

    /// <summary>
    /// Starts on the first badge sprite until the level's own is set. It ignores raycasts, so it
    /// takes no clicks itself.
    /// </summary>
    private static Image Badge(Transform panel, string name, Vector2 center, float size)
    {
        var img = UiBuilder.Image(panel, name, LevelStats.BadgeSprites[0], center, new Vector2(size, size));
        img.preserveAspect = true;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>
    /// The text box scales with the font: size 80 gives 128 by 104.
    /// </summary>
    private static void Arrow(Transform panel, string name, Vector2 center, float fontSize) =>
        UiBuilder.Label(panel, name, "→", center, new Vector2(fontSize * 1.6f, fontSize * 1.3f), fontSize, UiBuilder.Muted, bold: true);

    /// <summary>
    /// The height is fixed at 90, so callers need a row step above that to keep rows apart.
    /// </summary>
    private static void Row(Transform panel, string name, float y, float width)
    {
        var row = UiBuilder.Image(panel, name, "ui_panel", new Vector2(0, y), new Vector2(width, 90), Well);
        row.type = ImageType.Sliced;
        row.sliceBorder = 30f;
        row.raycastTarget = false;
    }

    /// <summary>
    /// Takes a Transform because titles and button texts are reached through Find. A child that was
    /// not found arrives as null and throws here, while the scene is being built.
    /// </summary>
    private static void Message(Transform label, int message) => label.gameObject.AddComponent(new SetText { num = message });
}
