/*
 * Builds the draw interface in code and stores its parts in Gamemanager's fields, which the draw
 * methods use later. Build loads the draw content first, then makes the single result, the
 * ten-fold result, an empty third popup and the rabbit's scene. After that, control runs through
 * polling: a draw sets a popup's type and its pictures' planet numbers, and the small components
 * below notice the change in Update and rewrite names and prices. The re-draw buttons call back
 * into the popups, which start the next paid draw.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Languages;
using Moonhook.Game.Rewards;
using Moonhook.Game.Shell;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Economy.Gacha;

/// <summary>
/// The draw results and the rabbit's draw scene on their own canvas above the shop. The draw scene is
/// built last, so it draws above the results and takes every touch while it shows.
/// </summary>
public static class GachaScene
{
    public const int CanvasOrder = 54;

    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        // Comes first because BuildSingle and BuildTen copy prices from gm.gachaContent into their
        // button marks. A file that fails its check throws here, before any canvas exists.
        gm.gachaContent = GachaContent.Load(ctx.scene.services.contentFolder);
        var canvas = UiBuilder.Canvas(ctx.scene, "CanvasGacha", CanvasOrder).transform;
        BuildSingle(canvas, gm);
        BuildTen(canvas, gm);
        // Has no title and no close action. It exists so that Gamemanager.ClickGachaPlay3Exit has
        // an object to hide.
        var (third, _) = UiBuilder.Popup(canvas, "GachaPopup3", new Vector2(800, 800), "", null, null);
        gm.GachaPopup3 = third;
        BuildBackground(ctx, canvas, gm);
    }

    private static void BuildSingle(Transform canvas, Gamemanager gm)
    {
        var (popup, panel) = UiBuilder.Popup(canvas, "GachaPopup1", new Vector2(820, 1040), "Draw results",
            nameof(Gamemanager.ClickGachaPlay1Exit), gm.ClickGachaPlay1Exit);
        RewardScene.Darken(popup);
        RewardScene.Localise(panel.Find("Title")!, LangMessages.DrawResults);
        var result = popup.AddComponent<GachaPopup>();
        result.gachaImage = Picture(panel, "GachaImage", new Vector2(0, -90), 440f);
        var name = UiBuilder.Label(panel, "PlanetName", "", new Vector2(0, 190), new Vector2(700, 70), 48f, bold: true);
        // Label i names picture i. The single popup passes arrays of one, so the same component
        // serves both popups.
        popup.AddComponent(new ResultNames { labels = [name], images = [result.gachaImage] });
        // The lambda looks up gm.gachaPopup at the click. That field is set only at the end of
        // this method, so binding its method directly here would meet null.
        var again = ReButton(panel, "ClickReButton1", new Vector2(0, 360), () => gm.gachaPopup.ClickReButton());
        (result.Star1, result.Star2) = PriceMarks(again, gm.gachaContent.single);
        gm.GachaPopup1 = popup;
        gm.gachaPopup = result;
    }

    private static void BuildTen(Transform canvas, Gamemanager gm)
    {
        var (popup, panel) = UiBuilder.Popup(canvas, "GachaPopup2", new Vector2(1000, 1160), "Draw results",
            nameof(Gamemanager.ClickGachaPlay2Exit), gm.ClickGachaPlay2Exit);
        RewardScene.Darken(popup);
        RewardScene.Localise(panel.Find("Title")!, LangMessages.DrawResults);
        var result = popup.AddComponent<GachaPopup2>();
        result.gachaImage = new GachaImage[Gamemanager.DrawCount];
        var names = new Label[Gamemanager.DrawCount];
        for (int i = 0; i < result.gachaImage.Length; i++)
        {
            // Five columns 188 apart, centred on 0, in two rows 300 apart; y grows downwards.
            // Picture 7 is column 2, row 1: x = -376 + 376 = 0, y = -230 + 300 = 70.
            var at = new Vector2(-376 + (i % 5) * 188, -230 + (i / 5) * 300);
            result.gachaImage[i] = Picture(panel, "GachaImage" + i, at, 176f);
            // Half the picture (88) plus half the label (22) is 110, so an offset of 116 leaves a
            // gap of 6 between picture and name.
            names[i] = UiBuilder.Label(panel, "PlanetName" + i, "", at + new Vector2(0, 116), new Vector2(184, 44), 28f, UiBuilder.Muted);
        }
        popup.AddComponent(new ResultNames { labels = names, images = result.gachaImage });
        // Deferred for the same reason as in BuildSingle: gm.gachaPopup2 is still unset here.
        var again = ReButton(panel, "ClickReButton2", new Vector2(0, 430), () => gm.gachaPopup2.ClickReButton());
        (result.Star1, result.Star2) = PriceMarks(again, gm.gachaContent.tenfold);
        // Fixed-grade draws have no star mark; their re-draw names its price too.
        var fixedPrice = popup.AddComponent<FixedPriceMark>();
        // FixedPriceMark reads popup and content in every Update, so both must be set before its
        // first one.
        fixedPrice.popup = result;
        fixedPrice.content = gm.gachaContent;
        // The amount stays empty because it depends on the kind drawn; FixedPriceMark fills it in.
        // All four marks share one place on the button: CreateBtn shows a star mark for kinds 1
        // and 2, FixedPriceMark shows one of these two for kinds 3 to 5.
        fixedPrice.gold = PriceMark(again.transform, "FixedGold", "icon_gold", "");
        fixedPrice.red = PriceMark(again.transform, "FixedRed", "icon_red", "");
        gm.GachaPopup2 = popup;
        gm.gachaPopup2 = result;
    }

    /// <summary>A planet in its grade frame.</summary>
    private static GachaImage Picture(Transform panel, string name, Vector2 at, float size)
    {
        // Grade C is only the starting frame. GachaImage.Update replaces it according to the
        // planet number, and the planet's sprite stays null until CreateBtn sets it.
        var frame = UiBuilder.Image(panel, name, "grade_frame_c", at, new Vector2(size, size));
        frame.raycastTarget = false;
        var planet = UiBuilder.Image(frame.transform, "Planet", null, Vector2.Zero, new Vector2(size, size) * 0.62f);
        planet.raycastTarget = false;
        planet.preserveAspect = true;
        var image = frame.gameObject.AddComponent<GachaImage>();
        image.bImage = frame;
        image.image = planet;
        return image;
    }

    private static Button ReButton(Transform panel, string name, Vector2 at, Action onClick)
    {
        var button = UiBuilder.TextButton(panel, name, "Draw again", at, new Vector2(560, 140), onClick);
        var text = button.transform.Find("Text")!;
        // Moves the caption left to make room for the price mark. The text box now ends at x = 75
        // and the mark's pill starts at 72, so widening either makes them overlap visibly.
        text.localPosition = new Vector2(-90, 0);
        text.gameObject.GetComponent<UiRect>()!.size = new Vector2(330, 120);
        RewardScene.Localise(text, RewardMessages.DrawAgain);
        return button;
    }

    /// <summary>
    /// The amounts are written once, at build time. The tuple's order, gold then red, must match
    /// the Star1 and Star2 fields it is assigned to.
    /// </summary>
    private static (GameObject gold, GameObject red) PriceMarks(Button button, GachaContent.Pair prices) =>
        (PriceMark(button.transform, "Star1", "icon_gold", prices.gold.Amount.ToString()),
         PriceMark(button.transform, "Star2", "icon_red", prices.red.Amount.ToString()));

    /// <summary>A currency icon and its amount on the right of a button.</summary>
    public static GameObject PriceMark(Transform button, string name, string icon, string amount)
    {
        var mark = UiBuilder.Element(button, name, new Vector2(170, 0), new Vector2(200, 100));
        // A dark pill, so a gold star stays visible on a gold button.
        var pill = UiBuilder.Image(mark.transform, "Pill", "ui_panel", Vector2.Zero, new Vector2(196, 76), UiBuilder.GoldText.WithAlpha(0.85f));
        pill.type = ImageType.Sliced;
        pill.sliceBorder = 30f;
        pill.raycastTarget = false;
        UiBuilder.Image(mark.transform, "Icon", icon, new Vector2(-58, 0), new Vector2(60, 60)).raycastTarget = false;
        // FixedPriceMark finds this label by the name "Price", so renaming it here breaks the
        // fixed-grade re-draw.
        UiBuilder.Label(mark.transform, "Price", amount, new Vector2(30, 0), new Vector2(120, 66), 38f, Color.white,
            TextAlign.Left, bold: true);
        // Starts hidden; the owner of the mark shows it once the currency of the draw is known.
        mark.SetActive(false);
        return mark;
    }

    private static void BuildBackground(SceneContext ctx, Transform canvas, Gamemanager gm)
    {
        // Positions are centres, so (540, 960) with a size of 1080 × 1920 fills the canvas. It
        // stays inactive until a paid draw switches it on.
        var popup = UiBuilder.Element(canvas, "GachaBackgroundPopup", new Vector2(540, 960), new Vector2(1080, 1920), active: false);
        popup.AddComponent<Image>().color = new Color(0.03f, 0.04f, 0.12f, 0.96f);
        var bg = popup.AddComponent<GachaBackground>();

        var rabbitObj = UiBuilder.Element(popup.transform, "GachaRabbit", new Vector2(0, 260), new Vector2(560, 560), active: false);
        var picture = UiBuilder.Image(rabbitObj.transform, "Picture", "gacha_rabbit_rest", Vector2.Zero, new Vector2(560, 560));
        picture.raycastTarget = false;
        picture.preserveAspect = true;
        rabbitObj.AddComponent<Animator>().controller = new GachaRabbitMotion(picture, "gacha_rabbit_rest", "gacha_rabbit_draw");
        bg.gachaRabbitObj = rabbitObj;
        bg.gachaRabbit = rabbitObj.AddComponent<GachaRabbit>();

        // Both stars get the same place and size, so they would cover each other if shown
        // together.
        GameObject Star(string name, string sprite)
        {
            var star = UiBuilder.Image(popup.transform, name, sprite, new Vector2(0, -300), new Vector2(360, 360));
            star.raycastTarget = false;
            star.preserveAspect = true;
            star.gameObject.AddComponent<StarPulse>();
            return star.gameObject;
        }
        bg.starObj = Star("starObj", "icon_gold");
        bg.star2Obj = Star("star2Obj", "icon_red");

        // After the reveal: the star itself opens, with a hint under it.
        var open = UiBuilder.Button(popup.transform, "exitObj", null, new Vector2(0, -240), new Vector2(520, 560), bg.SetExit,
            Color.white.WithAlpha(0f));
        // The button above is fully transparent and only larger than the star, so a tap slightly
        // beside the star still counts. The hint's position is relative to that button: -240 + 860
        // puts it 620 below the centre of the scene.
        var hint = UiBuilder.Label(open.transform, "Text", "Tap the star to open it", new Vector2(0, 860), new Vector2(760, 80), 48f, bold: true);
        RewardScene.Localise(hint.transform, LangMessages.TapTheStar);
        bg.exitObj = open.gameObject;
        // Before it: skip the scene.
        bg.exit2Obj = UiBuilder.IconButton(popup.transform, "exit2Obj", "ui_close", new Vector2(420, -820), 110f, bg.SetExit).gameObject;
        gm.GachaBackgroundPopup = popup;
        gm.gachaBackground = bg;
        // Called last, when the rabbit, both stars and both exit buttons have been assigned.
        bg.Init();
    }
}

/// <summary>Names under the drawn planets; rewritten only when a new draw is shown.</summary>
public sealed class ResultNames : Component
{
    public Label[] labels = [];
    public GachaImage[] images = [];
    /// <summary>
    /// The planet number last written to each label, which spares setting the text on every frame.
    /// </summary>
    private int[] shown = [];

    public override void Update()
    {
        var names = Gamemanager.instance.pName;
        // Sized on the first Update, when the labels are known. The filler int.MinValue is no
        // planet number, so every label gets written once; a filler of 0 would make planet 0 look
        // already shown.
        if (shown.Length != labels.Length) { shown = new int[labels.Length]; Array.Fill(shown, int.MinValue); }
        for (int i = 0; i < labels.Length && i < images.Length; i++)
        {
            int p = images[i].num;
            if (shown[i] == p) continue;
            shown[i] = p;
            // The cast turns a negative number into a very large one, so one comparison refuses
            // both ends of the range and leaves the name blank.
            labels[i].text = (uint)p < (uint)names.Length ? names[p] : "";
        }
    }
}

/// <summary>The price of a fixed-grade re-draw, which the gold and red star marks do not cover.</summary>
public sealed class FixedPriceMark : Component
{
    public GachaPopup2 popup = null!;
    public GachaContent content = null!;
    public GameObject gold = null!, red = null!;
    private int shownType = int.MinValue;

    public override void Update()
    {
        // Compares the kind alone, so repeating the same fixed draw costs no work.
        if (popup.type == shownType) return;
        shownType = popup.type;
        var f = content.FixedOf(popup.type);
        // For kinds 1 and 2 FixedOf returns null, neither pattern matches and both marks go dark.
        // A kind priced at 50 red hides gold, shows red and writes "50".
        gold.SetActive(f is { price.IsRed: false });
        red.SetActive(f is { price.IsRed: true });
        if (f != null)
            (f.price.IsRed ? red : gold).transform.Find("Price")!.gameObject.GetComponent<Label>()!.text = f.price.Amount.ToString();
    }
}

/// <summary>The revealed star breathes, so it reads as something to tap.</summary>
public sealed class StarPulse : Component, IDrawScale
{
    private float t;
    /// <summary>
    /// Swings between 0.94 and 1.06 of full size, once in about 1.57 seconds (2π / 4).
    /// </summary>
    public float drawScale => 1f + 0.06f * MathF.Sin(t * 4f);
    /// <summary>
    /// Starting from zero makes the star appear at exactly full size, since the sine of 0 is 0.
    /// </summary>
    public override void OnEnable() => t = 0f;
    /// <summary>
    /// Unscaled time keeps the pulse going while game time is slowed or stopped.
    /// </summary>
    public override void Update() => t += Time.unscaledDeltaTime;
}
