using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Ui;

/// <summary>
/// The main screen's controls in their final places: the top bar (profile badge, gold and red stars),
/// the side columns of menus and offers, the constellation's name, the subtitle, the start control and
/// the rod's capacity, plus the fishing HUD layer and the logo.
/// </summary>
public static class MainScreenScene
{
    private const float Icon = 132f;

    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        BuildLower(ctx.main, gm);
        BuildUpper(ctx.main2, gm);

        // The logo fades out above everything during the opening pan.
        // High in the sky: the opening's pan slides the rabbit down from just under it to its place on the moon.
        var logo = UiBuilder.Image(ctx.top, "LogoObj", "logo", new Vector2(540, 250), new Vector2(860, 430));
        logo.raycastTarget = false;
        logo.preserveAspect = true;
        gm.LogoObj = logo.gameObject;
        gm.LogoRenderer = logo;

        // The fishing HUD: counters of the running catch (the fishing game fills it in).
        var hud = ctx.inGame;
        gm.TextTempCoin = Counter(hud, "TextTempCoin", "icon_coin", new Vector2(200, 110), UiBuilder.Gold);
        gm.TextTempGold = Counter(hud, "TextTempGold", "icon_gold", new Vector2(520, 110), UiBuilder.Gold);
        gm.TextTempRed = Counter(hud, "TextTempRed", "icon_red", new Vector2(820, 110), UiBuilder.Red);
    }

    private static void BuildLower(Transform main, Gamemanager gm)
    {
        var lumicle = UiBuilder.Label(main, "TextNowLumicle", "", new Vector2(540, 300), new Vector2(800, 70), 44f, UiBuilder.Muted);
        gm.TextNowLumicle = lumicle;

        var subtitle = UiBuilder.Label(main, "SubTitleObj", "", new Vector2(540, 1060), new Vector2(860, 120), 40f);
        subtitle.wrap = true;
        gm.SubTitleObj = subtitle.gameObject;

        var start = UiBuilder.TextButton(main, "StartButton", "Go fishing", new Vector2(540, 1700), new Vector2(560, 170),
            gm.ClickPlanetSelectPopup, primary: true, fontSize: 60f);
        start.transform.Find("Text")!.gameObject.AddComponent<Languages.SetText>().num = Languages.LangMessages.GoFishing;
        gm.StartButton = start.gameObject;

        // The rod's capacity under the start control, captioned, on a dark plate: caption, coin, number side by side.
        var rod = UiBuilder.Image(main, "RodCapacity", "ui_panel", new Vector2(540, 1842), new Vector2(560, 76));
        rod.type = ImageType.Sliced;
        rod.sliceBorder = 30f;
        rod.raycastTarget = false;
        UiBuilder.Label(rod.transform, "Caption", "Rod capacity", new Vector2(-115, 0), new Vector2(290, 60), 34f, UiBuilder.Muted,
            TextAlign.Right).gameObject.AddComponent<Languages.SetText>().num = Languages.LangMessages.RodCapacity;
        UiBuilder.Image(rod.transform, "RodIcon", "icon_coin", new Vector2(65, 0), new Vector2(52, 52)).raycastTarget = false;
        gm.TextStarRod = UiBuilder.Label(rod.transform, "TextStarRod", "", new Vector2(180, 0), new Vector2(160, 64), 40f, UiBuilder.Gold,
            TextAlign.Left, bold: true);

        // The capacity boost: lit while the next fishing game has a doubled rod; clear of the start control.
        var adsOff = UiBuilder.Image(main, "AdsOffObj", "icon_coin", new Vector2(905, 1700), new Vector2(96, 96), Color.white.WithAlpha(0.35f));
        UiBuilder.Label(adsOff.transform, "Text", "x2", new Vector2(0, 64), new Vector2(120, 44), 34f, UiBuilder.Muted, bold: true);
        gm.AdsOffObj = adsOff.gameObject;
        var adsOn = UiBuilder.Image(main, "AdsOnObj", "icon_coin", new Vector2(905, 1700), new Vector2(110, 110));
        UiBuilder.Label(adsOn.transform, "Text", "x2", new Vector2(0, 68), new Vector2(120, 44), 34f, UiBuilder.Gold, bold: true);
        adsOn.gameObject.SetActive(false);
        gm.AdsOnObj = adsOn.gameObject;
    }

    private static void BuildUpper(Transform main2, Gamemanager gm)
    {
        // Top bar: profile badge and the two currencies.
        var profile = UiBuilder.IconButton(main2, "ClickProfilePopup", "level_badge_00", new Vector2(110, 110), 150f, gm.ClickProfilePopup);
        // The level builder puts its Profile on the badge: it keeps the badge and this label on the level.
        UiBuilder.Label(profile.transform, "ProfileLevelText", "1", new Vector2(0, 92), new Vector2(140, 50), 36f, bold: true);
        var gold = Counter(main2, "TextMainGold", "icon_gold", new Vector2(470, 100), UiBuilder.Gold);
        var red = Counter(main2, "TextMainRed", "icon_red", new Vector2(800, 100), UiBuilder.Red);
        var hud = main2.gameObject.AddComponent<MainScreenHud>();
        hud.gold = gold;
        hud.red = red;

        // Right column: settings, menu, daily, quests, book, shop.
        var right = new (string name, string icon, Action action)[]
        {
            ("ClickSettingPopup", "icon_settings", gm.ClickSettingPopup),
            ("ClickMenuPopupPopup", "icon_menu", gm.ClickMenuPopupPopup),
            ("DailyButton", "icon_daily", gm.ClickDailyPopup),
            ("ClickQuestPopup", "icon_quests", gm.ClickQuestPopup),
            ("ClickDogamPopup", "icon_book", gm.ClickDogamPopup),
            ("ClickShopPopup", "icon_shop", gm.ClickShopPopup),
        };
        var buttons = new Dictionary<string, Button>();
        for (int i = 0; i < right.Length; i++)
        {
            var (name, icon, action) = right[i];
            buttons[name] = SideButton(main2, name, icon, new Vector2(985, 300 + i * 165), action);
        }
        gm.DailyButton = buttons["DailyButton"].gameObject;

        // Left column: the free rewards (today's bonuses live on the shop's bonus tab).
        var free = SideButton(main2, "ClickFreeRewardPopup", "icon_free", new Vector2(95, 630), gm.ClickFreeRewardPopup);

        // Notification dots: 0 book, 1 shop, 2 menu, 3 daily, 4 quests, 5 free rewards.
        var dotted = new[] { buttons["ClickDogamPopup"], buttons["ClickShopPopup"], buttons["ClickMenuPopupPopup"],
            buttons["DailyButton"], buttons["ClickQuestPopup"], free };
        gm.RedDot = new GameObject[dotted.Length];
        for (int i = 0; i < dotted.Length; i++)
        {
            var dot = UiBuilder.Image(dotted[i].transform, "RedDot" + i, "notification_dot", new Vector2(46, -46), new Vector2(40, 40));
            dot.raycastTarget = false;
            dot.gameObject.SetActive(false);
            gm.RedDot[i] = dot.gameObject;
        }
    }

    private static Button SideButton(Transform parent, string name, string icon, Vector2 center, Action action)
    {
        var b = UiBuilder.IconButton(parent, name, icon, center, Icon, action);
        return b;
    }

    /// <summary>A rounded pill with an icon and a number.</summary>
    private static Label Counter(Transform parent, string name, string icon, Vector2 center, Color color)
    {
        var pill = UiBuilder.Image(parent, name + "Pill", "ui_panel", center, new Vector2(300, 96));
        pill.type = ImageType.Sliced;
        pill.sliceBorder = 36f;
        pill.raycastTarget = false;
        UiBuilder.Image(pill.transform, "Icon", icon, new Vector2(-118, 0), new Vector2(84, 84)).raycastTarget = false;
        return UiBuilder.Label(pill.transform, name, "0", new Vector2(30, 0), new Vector2(210, 80), 44f, color, TextAlign.Center, bold: true);
    }
}

/// <summary>Keeps the top bar's currencies current; a label is rebuilt only when its number changes.</summary>
public sealed class MainScreenHud : Component
{
    public Label gold = null!, red = null!;

    public override void Update()
    {
        var gm = Gamemanager.instance;
        gold.SetNumber(gm.starGold);
        red.SetNumber(gm.starRed);
    }
}
