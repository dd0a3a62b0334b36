using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Languages;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Planets;

/// <summary>
/// The planet choice popup (gold total, bag button, the planet strip, the info panel, the capacity
/// boost and the start control) and the planet info panel of the fishing HUD.
/// </summary>
public static class PlanetScene
{
    public static readonly Vector2 PanelSize = new(960, 1240);
    public static readonly Vector2 StripViewSize = new(880, 180);
    private static readonly Color Well = new(0.04f, 0.05f, 0.16f, 0.55f);

    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        var (popup, panel) = UiBuilder.Popup(ctx.popups, "PlanetSelectPopup", PanelSize, "Choose a planet",
            "ClickPlanetSelectPopupExit", gm.ClickPlanetSelectPopupExit);
        gm.PlanetSelectPopup = popup;
        Localise(panel.Find("Title")!, LangMessages.ChoosePlanet);
        float top = -PanelSize.Y / 2f;

        // Gold total and the way to the bag.
        var pill = UiBuilder.Image(panel, "GoldPill", "ui_panel", new Vector2(-250, top + 200), new Vector2(320, 92), Well);
        pill.type = ImageType.Sliced;
        pill.sliceBorder = 36f;
        pill.raycastTarget = false;
        UiBuilder.Image(pill.transform, "Icon", "icon_gold", new Vector2(-115, 0), new Vector2(76, 76)).raycastTarget = false;
        gm.TextTotGoldSel = UiBuilder.Label(pill.transform, "TextTotGoldSel", "0", new Vector2(35, 0), new Vector2(220, 80), 44f,
            UiBuilder.Gold, bold: true);
        var bag = UiBuilder.IconButton(panel, "ClickGotoBag", "icon_bag", new Vector2(340, top + 200), 110f, gm.ClickGotoBag);
        var bagText = UiBuilder.Label(bag.transform, "Text", "Open bag", new Vector2(-175, 0), new Vector2(240, 50), 34f, UiBuilder.Muted,
            TextAlign.Right);
        Localise(bagText.transform, LangMessages.OpenBag);

        gm.planetButtonManager = BuildStrip(panel, new Vector2(0, top + 380));

        var info = BuildInfo(panel, "PlanetInfo", new Vector2(0, top + 700), 1f, bars: true);
        gm.planetButtonManager.Info = info;

        // The boost and the start, side by side at the bottom; the start is the gold one.
        float y = PanelSize.Y / 2f - 150;
        var boost = UiBuilder.TextButton(panel, "ClickAdsOn", "", new Vector2(-220, y), new Vector2(400, 150), gm.ClickAdsOn,
            primary: false, fontSize: 34f);
        // Two captions, each kept in the chosen language; the look shows the one that applies.
        var offer = boost.transform.Find("Text")!.gameObject.GetComponent<Label>()!;
        offer.wrap = true;
        offer.text = "Double capacity on your next trip";
        Localise(offer.transform, LangMessages.BoostOffer);
        var active = UiBuilder.Label(boost.transform, "TextOn", "Capacity doubled!", Vector2.Zero, new Vector2(376, 142), 34f, Color.white,
            bold: true);
        active.wrap = true;
        Localise(active.transform, LangMessages.BoostActive);
        var check = UiBuilder.Image(boost.transform, "BoostOn", "ui_check", new Vector2(170, -55), new Vector2(64, 64));
        check.raycastTarget = false;
        check.gameObject.SetActive(false);
        var look = boost.gameObject.AddComponent<BoostButtonLook>();
        look.offer = offer.gameObject;
        look.active = active.gameObject;
        look.check = check.gameObject;
        var rod = UiBuilder.Label(panel, "PlanetRodCapacityCaption", "Rod capacity", new Vector2(-100, y - 120), new Vector2(400, 50), 34f,
            UiBuilder.Muted, TextAlign.Right);
        Localise(rod.transform, LangMessages.RodCapacity);
        look.capacity = UiBuilder.Label(panel, "PlanetRodCapacity", "", new Vector2(230, y - 120), new Vector2(220, 50), 34f, UiBuilder.Gold,
            TextAlign.Left, bold: true);
        var start = UiBuilder.TextButton(panel, "ButtonFishing", "Start", new Vector2(220, y), new Vector2(400, 150),
            gm.StartInGameButton, primary: true, fontSize: 56f);
        Localise(start.transform.Find("Text")!, LangMessages.Start);
        gm.ButtonFishing = start.gameObject;

        // The fishing HUD shows the planet being fished on, small, under the catch counters.
        // Without bars: a slider takes touches, and touches in the fishing game steer the hook.
        gm.InGameInfo = BuildInfo(ctx.inGame, "InGameInfo", new Vector2(540, 330), 0.6f, bars: false);
    }

    private static PlanetButtonManager BuildStrip(Transform panel, Vector2 center)
    {
        var view = UiBuilder.Image(panel, "PlanetStripView", "ui_panel", center, StripViewSize, Well);
        view.type = ImageType.Sliced;
        view.sliceBorder = 30f;
        var scroll = view.gameObject.AddComponent<ScrollStrip>();
        var content = UiBuilder.Element(view.transform, "PlanetStripContent", Vector2.Zero, Vector2.Zero);
        scroll.content = content.transform;

        float stripHeight = (PlanetButtonManager.TopInset * 2 + PlanetButtonManager.ButtonHeight) * PlanetButtonManager.UnitPx;
        var strip = UiBuilder.Element(content.transform, "PlanetButtonManager", Vector2.Zero,
            new Vector2(PlanetButtonManager.Inset * PlanetButtonManager.UnitPx, stripHeight));
        var manager = strip.AddComponent<PlanetButtonManager>();
        manager.scroll = scroll;
        manager.pButton = ButtonTemplate;
        var empty = UiBuilder.Label(view.transform, "PlanetStripEmpty",
            "Every fishing trip uses up one planet. Draws, visitors and rewards bring you more.", Vector2.Zero,
            StripViewSize - new Vector2(60, 20), 34f, UiBuilder.Muted);
        empty.wrap = true;
        Localise(empty.transform, LangMessages.Answer1);
        empty.gameObject.SetActive(false);
        manager.emptyNote = empty.gameObject;
        // The arrows that say more planets lie that way also scroll the strip there, most of a view at a time.
        manager.moreLeft = MoreHint(panel, "PlanetStripMoreLeft", "\u2039", center + new Vector2(-StripViewSize.X / 2 - 22, 0),
            () => scroll.ScrollBy(StripViewSize.X * 0.8f));
        manager.moreRight = MoreHint(panel, "PlanetStripMoreRight", "\u203A", center + new Vector2(StripViewSize.X / 2 + 22, 0),
            () => scroll.ScrollBy(-StripViewSize.X * 0.8f));
        return manager;
    }

    /// <summary>Keeps a label in the chosen language (its built-in text is the English one).</summary>
    private static void Localise(Transform label, int message) => label.gameObject.AddComponent(new SetText { num = message });

    private static GameObject MoreHint(Transform panel, string name, string glyph, Vector2 center, Action scroll)
    {
        var hint = UiBuilder.Label(panel, name, glyph, center, new Vector2(60, 120), 80f, UiBuilder.Gold, bold: true);
        hint.gameObject.AddComponent<Button>().onClick = scroll;
        hint.gameObject.SetActive(false);
        return hint.gameObject;
    }

    /// <summary>One planet button: its grade frame, the planet's picture, the selection ring and the count.</summary>
    public static readonly Template ButtonTemplate = new("PlanetButton", (scene, parent) =>
    {
        var size = new Vector2(PlanetButtonManager.ButtonWidth, PlanetButtonManager.ButtonHeight) * PlanetButtonManager.UnitPx;
        var go = parent != null ? UiBuilder.Element(parent, "PlanetButton", Vector2.Zero, size) : scene.CreateObject("PlanetButton");
        go.tag = PlanetButtonManager.ButtonTag;
        var frame = go.AddComponent<Image>();
        frame.sprite = "grade_frame_c";
        frame.preserveAspect = true;
        var b = go.AddComponent<PlanetButton>();
        b.bImage = frame;
        go.AddComponent<Button>().onClick = b.ClickButton;

        b.image = UiBuilder.Image(go.transform, "Planet", null, new Vector2(0, -6), size * 0.7f);
        b.image.preserveAspect = true;
        b.image.raycastTarget = false;
        var ring = UiBuilder.Image(go.transform, "Select", "ui_select", Vector2.Zero, size * 1.12f);
        ring.preserveAspect = true;
        ring.raycastTarget = false;
        b.selectImage = ring.gameObject;
        // The count at the lower left: the frame's grade letter has the lower right.
        var badge = UiBuilder.Image(go.transform, "CountPill", "ui_panel", new Vector2(-size.X * 0.2f, size.Y * 0.36f),
            new Vector2(size.X * 0.5f, 44), new Color(0.04f, 0.05f, 0.16f, 0.85f));
        badge.type = ImageType.Sliced;
        badge.sliceBorder = 20f;
        badge.raycastTarget = false;
        b.cntText = UiBuilder.Label(badge.transform, "Count", "", Vector2.Zero, new Vector2(size.X * 0.5f, 40), 30f, bold: true);
        return go;
    });

    /// <summary>
    /// An info panel at <paramref name="scale"/> of its full size: the name, then gravity and
    /// sensitivity with their marks and, with <paramref name="bars"/>, their two bars each. Without bars
    /// the sliders still exist (the panel's rules set them) but are switched off: neither drawn nor touched.
    /// </summary>
    public static PlanetInfo BuildInfo(Transform parent, string name, Vector2 center, float scale, bool bars)
    {
        var size = bars ? new Vector2(880, 400) : new Vector2(880, 280);
        var bg = UiBuilder.Image(parent, name, "ui_panel", center, size, Well);
        bg.type = ImageType.Sliced;
        bg.sliceBorder = 36f;
        bg.raycastTarget = false;
        bg.transform.localScale = new Vector2(scale, scale);
        var t = bg.transform;
        var info = bg.gameObject.AddComponent<PlanetInfo>();
        info.name = UiBuilder.Label(t, "PlanetName", "", new Vector2(0, -size.Y / 2 + 60), new Vector2(800, 80), 56f, bold: true);
        if (bars)
        {
            // Until a planet is picked the panel says what to do instead of standing empty.
            var prompt = UiBuilder.Label(t, "PickPrompt", "Pick a planet", new Vector2(0, -size.Y / 2 + 60), new Vector2(800, 80), 44f, UiBuilder.Muted);
            Localise(prompt.transform, ScreenMessages.PickAPlanet);
            bg.gameObject.AddComponent(new ShownWhenEmpty { watched = info.name, shown = prompt.gameObject });
        }

        info.grImage = StatRow(t, "Gravity", LangMessages.CatchCircle, "MyGraSlider", "GraSlider", bars ? -40 : 10, 6, bars, out info.MyGraSlider, out info.GraSlider);
        info.seImage = StatRow(t, "Sensitivity", LangMessages.TurnDelay, "MySenSlider", "SenSlider", bars ? 120 : 85, 3, bars, out info.MySenSlider, out info.SenSlider);
        for (int i = 0; i < info.grImage.Length; i++) info.grImage[i].sprite = info.offImage;
        for (int i = 0; i < info.seImage.Length; i++) info.seImage[i].sprite = info.offImage;
        return info;
    }

    /// <summary>A caption with its marks, then the two bars: with the player's stat, and of the planet alone.</summary>
    private static Image[] StatRow(Transform panel, string caption, int message, string mineName, string planetName, float y, int marks, bool bars,
        out Slider mine, out Slider planet)
    {
        var title = UiBuilder.Label(panel, caption + "Caption", caption, new Vector2(-230, y - 12), new Vector2(340, 60), 38f, UiBuilder.Muted,
            TextAlign.Left, bold: true);
        Localise(title.transform, message);
        var images = new Image[marks];
        for (int i = 0; i < marks; i++)
        {
            var mark = UiBuilder.Image(panel, caption + "Mark" + i, "ui_mark_off", new Vector2(40 + 62 * i, y - 12), new Vector2(48, 48));
            mark.preserveAspect = true;
            mark.raycastTarget = false;
            images[i] = mark;
        }
        mine = Bar(panel, mineName, "icon_profile", y + 40, bars);
        planet = Bar(panel, planetName, "icon_planet", y + 76, bars);
        return images;
    }

    /// <summary>A bar with a small picture saying whose it is: the player's (with the stat) or the planet's.</summary>
    private static Slider Bar(Transform panel, string name, string legendIcon, float y, bool shown)
    {
        if (shown)
        {
            var legend = UiBuilder.Image(panel, name + "Legend", legendIcon, new Vector2(-290, y), new Vector2(34, 34));
            legend.preserveAspect = true;
            legend.raycastTarget = false;
        }
        var go = UiBuilder.Element(panel, name, new Vector2(80, y), new Vector2(640, 26));
        var slider = go.AddComponent<Slider>();
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.interactable = false;
        slider.enabled = shown;
        return slider;
    }
}

/// <summary>The boost button's caption and check, and the rod's capacity line, follow whether the boost is on.</summary>
public sealed class BoostButtonLook : Component
{
    public GameObject offer = null!, active = null!;
    public GameObject check = null!;
    /// <summary>The rod's capacity for the next fishing game.</summary>
    public Label? capacity;

    public override void Update()
    {
        var gm = Gamemanager.instance;
        bool on = gm.AdsOn;
        check.SetActive(on);
        offer.SetActive(!on);
        active.SetActive(on);
        capacity?.SetNumber(on ? gm.tank * 2L : gm.tank);
    }
}
