using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Fishing.Catch;
using Moonhook.Game.Languages;
using Moonhook.Game.Shell;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Fishing.Flow;

/// <summary>
/// The fishing game's own parts of the scene: the two catch zones at the hook's tip and the catch circle
/// around them, the catch bar and pause button of the fishing HUD, the results popup and the offer
/// controller its bonus button asks.
/// </summary>
public static class FlowScene
{
    /// <summary>Where the catch zone sits below the hook's centre, at its tip.</summary>
    public static readonly Vector2 ZoneOffset = new(0f, -0.5f);
    /// <summary>
    /// Reach of the trigger, which lies between the edge of the 0.5 wide picture (0.25) and that of
    /// the 0.78 wide ring (0.39).
    /// </summary>
    public const float ZoneRadius = 0.32f;
    /// <summary>Drawn size of the catch circle's picture at scale 1: with the scale (size + gravity) × 0.4
    /// its edge then lies on the circle's reach.</summary>
    public const float CircleImageSize = 5f;

    public static void Build(SceneContext ctx)
    {
        BuildCatchZones(ctx);
        BuildHud(ctx);
        BuildResults(ctx);
        FieldGuide.Build(ctx);
        ctx.gm.rewardOfferManager = ctx.scene.CreateObject("RewardOfferManager").AddComponent<Rewards.RewardOfferManager>();
    }

    private static void BuildCatchZones(SceneContext ctx)
    {
        var scene = ctx.scene;
        var gm = ctx.gm;
        var hook = gm.point.transform.Find("Hook") ?? throw new InvalidOperationException("the catch zones hang from the hook");

        var fancy = Zone(scene, hook, "Needle", "catch_zone_fancy");
        var needle = fancy.AddComponent<Needle>();
        fancy.AddComponent<Animator>().controller = new NeedleMotion();
        needle.holder = fancy.transform.Find("Holder")!.gameObject.GetComponent<SpriteRenderer>();
        needle.paticleM = gm.paticleManager;
        gm.needle = needle;
        gm.needleObj = fancy;

        var plain = Zone(scene, hook, "Needle2", "catch_zone_plain");
        var needle2 = plain.AddComponent<Needle2>();
        needle2.holder = plain.transform.Find("Holder")!.gameObject.GetComponent<SpriteRenderer>();
        needle2.paticleM = gm.paticleManager;
        gm.needle2 = needle2;
        gm.needle2Obj = plain;

        var circle = scene.Find("NeedleCircle") ?? throw new InvalidOperationException("the world has no catch circle");
        gm.NeedleCircle = circle.GetComponent<CircleCollider2D>()!;
        gm.NeedleCircle.radius = 0f;
        // The circle is centred on the zone, not on the hook: a star is pulled to the circle's centre, so
        // every pulled star ends in the zone and is caught. Pulled to the hook's centre it would stop 0.5
        // above the zone, out of its reach, and trail the hook for the rest of the game.
        circle.transform.localPosition = ZoneOffset;
        var img = circle.transform.Find("NeedleCircleImg")!.gameObject;
        var r = img.GetComponent<SpriteRenderer>()!;
        r.size = new Vector2(CircleImageSize, CircleImageSize);
        img.transform.localScale = Vector2.Zero;
        gm.NeedleCircleImg = img;
        circle.SetActive(true);
    }

    /// <summary>A zone: the planet's picture on the zone itself, its holder ring around it, a small trigger.</summary>
    private static GameObject Zone(Scene scene, Transform hook, string name, string holderSprite)
    {
        // Created inactive, so neither zone catches anything until it is switched on. Both sit at
        // the same offset on the hook.
        var zone = scene.CreateObject(name, hook, active: false);
        zone.transform.localPosition = ZoneOffset;
        var picture = zone.AddComponent<SpriteRenderer>();
        picture.size = new Vector2(0.5f, 0.5f);
        // Above the ring (14), which is itself above the hook (13). The picture gets no sprite
        // here, unlike the ring.
        picture.sortingOrder = 15;
        zone.AddComponent<CircleCollider2D>().radius = ZoneRadius;
        // The caller looks this child up by the name "Holder", so the two must stay the same.
        var holder = scene.CreateObject("Holder", zone.transform);
        var ring = holder.AddComponent<SpriteRenderer>();
        ring.sprite = holderSprite;
        ring.size = new Vector2(0.78f, 0.78f);
        ring.sortingOrder = 14;
        return zone;
    }

    private static void BuildHud(SceneContext ctx)
    {
        var gm = ctx.gm;
        var hud = ctx.inGame;

        var bar = UiBuilder.Element(hud, "CountingSlider2", new Vector2(500, 215), new Vector2(820, 40));
        var track = bar.AddComponent<Image>();
        track.sprite = "ui_slider_track";
        track.type = ImageType.Sliced;
        track.sliceBorder = 20f;
        track.raycastTarget = false;
        // 8 units smaller than the track each way, which leaves a rim of 4 all round.
        var fill = UiBuilder.Image(bar.transform, "Fill", "ui_slider_fill", Vector2.Zero, new Vector2(812, 32));
        fill.type = ImageType.FilledHorizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        var slider = bar.AddComponent<CountingSlider2>();
        // Must be set before the slider's first Update, which writes to the bar without a null
        // check.
        slider.starBar = fill;
        gm.CountingSlider2 = slider;

        var pause = UiBuilder.IconButton(hud, "PauseButton", "ui_pause", new Vector2(1000, 215), 104f, gm.OpenPausePopup);
        pause.gameObject.SetActive(false);
        gm.PauseButton = pause.gameObject;
    }

    private static void BuildResults(SceneContext ctx)
    {
        var gm = ctx.gm;
        var (popup, panel) = UiBuilder.Popup(ctx.popups, "EndGamePopup", new Vector2(860, 1320), "Tonight's catch", null, null);
        gm.EndGamePopup = popup;
        Localise(panel.Find("Title")!, ScreenMessages.TonightsCatch);

        gm.RabbitGood = Rabbit(panel, "RabbitGood", "rabbit_good");
        gm.RabbitBad = Rabbit(panel, "RabbitBad", "rabbit_bad");
        // Why the game ended, in one line under the rabbit.
        var reason = UiBuilder.Label(panel, "EndReason", "", new Vector2(0, -108), new Vector2(760, 70), 44f, UiBuilder.Muted, bold: true);
        gm.EndReasonText = reason.gameObject.AddComponent(new SetText { num = ScreenMessages.YouStopped });

        gm.TextTempCoin2 = Row(panel, "TextTempCoin2", "icon_coin", 0f, UiBuilder.Gold, 1, out gm.InGameAdsReward1);
        gm.TextTempGold2 = Row(panel, "TextTempGold2", "icon_gold", 120f, UiBuilder.Gold, 2, out gm.InGameAdsReward2);
        gm.TextTempRed2 = Row(panel, "TextTempRed2", "icon_red", 240f, UiBuilder.Red, 3, out gm.InGameAdsReward3);

        var ads = UiBuilder.TextButton(panel, "EndGameADSButton", "Double the catch", new Vector2(0, 395), new Vector2(560, 130),
            gm.EndGameADSClick, primary: false);
        gm.EndGameADSButton = ads.gameObject;
        Localise(ads.transform.Find("Text")!, LangMessages.DoubleCatch);
        var ok = UiBuilder.TextButton(panel, "EndGameClick", "OK", new Vector2(0, 555), new Vector2(560, 130), gm.EndGameClick, fontSize: 52f);
        Localise(ok.transform.Find("Text")!, LangMessages.Ok);
    }

    private static void Localise(Transform label, int message) => label.gameObject.AddComponent(new SetText { num = message });

    private static GameObject Rabbit(Transform panel, string name, string sprite)
    {
        var img = UiBuilder.Image(panel, name, sprite, new Vector2(0, -330), new Vector2(340, 340));
        img.preserveAspect = true;
        img.raycastTarget = false;
        img.gameObject.SetActive(false);
        return img.gameObject;
    }

    /// <summary>One line of the results: icon, amount, and the "x2" badge the doubling offer shows.</summary>
    private static Label Row(Transform panel, string name, string icon, float y, Color color, int n, out GameObject badge)
    {
        var pill = UiBuilder.Image(panel, name + "Pill", "ui_panel", new Vector2(0, y), new Vector2(620, 104));
        pill.type = ImageType.Sliced;
        pill.sliceBorder = 36f;
        pill.raycastTarget = false;
        UiBuilder.Image(pill.transform, "Icon", icon, new Vector2(-240, 0), new Vector2(84, 84)).raycastTarget = false;
        // From the pill's centre the amount spans -160 to 200, just clear of the icon (ends at
        // -198) and the badge (starts at 200).
        var label = UiBuilder.Label(pill.transform, name, "0", new Vector2(20, 0), new Vector2(360, 88), 52f, color, bold: true);

        var mark = UiBuilder.Image(pill.transform, "InGameAdsReward" + n, "ui_button_primary", new Vector2(250, 0), new Vector2(100, 70));
        mark.type = ImageType.Sliced;
        mark.sliceBorder = 24f;
        mark.raycastTarget = false;
        UiBuilder.Label(mark.transform, "Text", "x2", Vector2.Zero, new Vector2(90, 60), 40f, UiBuilder.GoldText, bold: true);
        mark.gameObject.SetActive(false);
        badge = mark.gameObject;
        return label;
    }
}
