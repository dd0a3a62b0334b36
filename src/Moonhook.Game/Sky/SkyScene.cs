/*
 * Builds the sky and its screens from the constellation shapes and hands the results to the game
 * manager. Build is the entry point: it places the sky root and path markers, registers one
 * template per constellation, then makes the progress bar, completion popup and star book. The
 * templates hold delegates that call BuildLumicle, which makes a world-space constellation, while
 * CanvasConstellation draws the same shape for the popup and the book. A constellation's index in
 * the shape list also picks its sprites, template, popup picture and book entry, so reordering the
 * shapes moves them all together.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Languages;
using Moonhook.Game.Ui;
using Moonhook.Shapes;

namespace Moonhook.Game.Sky;

/// <summary>
/// The sky's constellations (one template each, built from their shapes), the three sky
/// paths, the main screen's constellation bar, the completion popup and the star book.
/// </summary>
public static class SkyScene
{
    /// <summary>The sky frame: constellations and path markers are placed relative to this world point.</summary>
    public static readonly Vector2 SkyRootPosition = new(0f, 6.8f);
    /// <summary>Where the constellation being filled stands in the sky frame (world y 11.8, above the rabbit).</summary>
    public static readonly Vector2 CurrentPlace = new(0f, 5f);
    /// <summary>Width and height of a constellation's picture in world units at scale 1.</summary>
    public const float PictureSize = 4.4f;
    /// <summary>
    /// Side of a star's square sprite in world units, before the constellation's own scale shrinks
    /// it along with the picture.
    /// </summary>
    public const float StarSize = 0.42f;
    /// <summary>
    /// Picture, lines and stars take consecutive orders, so a change to one must keep the three
    /// distinct and in this sequence.
    /// </summary>
    public const int PictureOrder = -112, LinesOrder = -111, StarOrder = -110;

    /// <summary>
    /// Start, middle and end of each sky path in the sky frame. A walking constellation stays in the open
    /// sky: between the side columns of controls, under the name and bar of the one being filled and above
    /// the subtitle, so it never covers a control nor leaves the picture; it fades in and out at the ends.
    /// </summary>
    public static readonly Vector2[][] PathMarkers =
    [
        [new(-1.7f, 5.8f), new(0f, 6.0f), new(1.7f, 5.5f)],
        [new(1.7f, 4.9f), new(0.2f, 4.6f), new(-1.7f, 4.4f)],
        [new(-1.6f, 4.3f), new(0f, 4.5f), new(1.6f, 4.25f)],
    ];

    /// <summary>
    /// Needs ctx.gm, ctx.main and ctx.popups ready, because the sky objects are stored on the
    /// manager and the bar and popups are parented to the other two.
    /// </summary>
    public static void Build(SceneContext ctx)
    {
        var scene = ctx.scene;
        var gm = ctx.gm;
        var shapes = ConstellationShapes.All;

        var root = scene.CreateObject("Lumicles");
        // Markers and constellations are children of this root, so their local positions share one
        // frame: a marker at y 5.8 stands at world y 12.6.
        root.transform.localPosition = SkyRootPosition;
        gm.SkyRoot = root.transform;
        // Each path must keep at least three markers in walking order, since Lumicle starts at
        // index 0 and heads for 1 and then 2. The underscore in the later prefixes separates path
        // from index: SkyPosition2 is the first path's last marker, SkyPosition2_0 the second
        // path's first.
        gm.SkyPosition = Markers(scene, root.transform, "SkyPosition", PathMarkers[0]);
        gm.SkyPosition2 = Markers(scene, root.transform, "SkyPosition2_", PathMarkers[1]);
        gm.SkyPosition3 = Markers(scene, root.transform, "SkyPosition3_", PathMarkers[2]);

        gm.LumicleTemplates = new Template[shapes.Count];
        for (int i = 0; i < shapes.Count; i++)
        {
            // The delegate outlives this iteration and a for loop has a single i, so capturing i
            // itself would give every template the final value, shapes.Count. The copy k and the
            // local shape are new on each pass.
            int k = i;
            var shape = shapes[i];
            gm.LumicleTemplates[i] = new Template("Lumicle" + k.ToString("00"), (s, parent) => BuildLumicle(s, parent, k, shape));
        }

        BuildCountingSlider(ctx);
        BuildStarComPopup(ctx, shapes);
        BuildBook(ctx, shapes);
    }

    private static Transform[] Markers(Scene scene, Transform root, string prefix, Vector2[] places)
    {
        var markers = new Transform[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            var m = scene.CreateObject(prefix + i, root);
            m.transform.localPosition = places[i];
            markers[i] = m.transform;
        }
        return markers;
    }

    /// <summary>A constellation in the sky: picture, line drawing and one star object per table position.</summary>
    public static GameObject BuildLumicle(Scene scene, Transform? parent, int index, ConstellationShape shape)
    {
        // Created inactive because Lumicle.Awake runs on activation and uses Star, lineDisplay and
        // pictureDisplay, which are assigned only near the end of this method.
        var go = scene.CreateObject("Lumicle" + index.ToString("00"), parent, active: false);
        go.transform.localPosition = CurrentPlace;
        // The touch area is a centred square of 80 % of the picture, 3.52 units a side. It sits on
        // the constellation object itself because Lumicle.Touch accepts a hit only when the hit
        // object is its own.
        go.AddComponent<BoxCollider2D>().size = new Vector2(PictureSize * 0.8f, PictureSize * 0.8f);

        string picture = "constellation_" + index.ToString("00");
        var pic = Sprite(scene.CreateObject("Picture", go.transform), picture, PictureSize, PictureOrder);
        var lines = Sprite(scene.CreateObject("Lines", go.transform), "constellation_lines_" + index.ToString("00"), PictureSize, LinesOrder);
        // The array keeps the shape's order, which is the lighting order: Lumicle lights star j at
        // its share of the total and takes the last element as the sign that the constellation is
        // full.
        var stars = new GameObject[shape.Stars.Count];
        for (int j = 0; j < stars.Length; j++)
        {
            var star = scene.CreateObject("Star" + j, go.transform);
            // Moves the 0..1 table position to the picture's centre and flips y, which runs down
            // in the table and up in the world. A star at (0.25, 0.25) lands at (-1.1, 1.1), up
            // and to the left.
            star.transform.localPosition = new Vector2((shape.Stars[j].X - 0.5f) * PictureSize, (0.5f - shape.Stars[j].Y) * PictureSize);
            Sprite(star, "constellation_star", StarSize, StarOrder).additive = true;
            stars[j] = star;
        }

        var l = go.AddComponent<Lumicle>();
        l.Star = stars;
        l.lineDisplay = lines;
        l.pictureDisplay = pic;
        // Lumicle ignores touches unless this is set.
        l.setImage = true;
        // Both states use the same sprite; the touched look comes from Lumicle drawing entry 1
        // additively.
        l.clickImage = [picture, picture];
        return go;
    }

    private static SpriteRenderer Sprite(GameObject go, string sprite, float size, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.size = new Vector2(size, size);
        r.sortingOrder = order;
        return r;
    }

    private static void BuildCountingSlider(SceneContext ctx)
    {
        var bar = UiBuilder.Element(ctx.main, "CountingSlider", new Vector2(540, 360), new Vector2(600, 30));
        var track = bar.AddComponent<Image>();
        track.sprite = "ui_slider_track";
        track.type = ImageType.Sliced;
        track.sliceBorder = 15f;
        track.raycastTarget = false;
        // Six units smaller than the track each way, which leaves a 3 unit rim of track around a
        // full bar.
        var fill = UiBuilder.Image(bar.transform, "Fill", "ui_slider_fill", Vector2.Zero, new Vector2(594, 24));
        fill.type = ImageType.FilledHorizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        var text = UiBuilder.Label(bar.transform, "sliderText", "", new Vector2(0, 42), new Vector2(400, 44), 32f, UiBuilder.Gold, bold: true);
        var slider = bar.AddComponent<CountingSlider>();
        slider.starBar = fill;
        slider.sliderText = text;
        ctx.gm.CountingSlider = slider;
    }

    /// <summary>A constellation drawn on a canvas: lines (and picture) with star images at the table positions.</summary>
    private static (Image lines, GameObject[] stars) CanvasConstellation(Transform parent, string name, int index, ConstellationShape shape,
        Vector2 center, float size, bool withPicture, float starSize)
    {
        var holder = UiBuilder.Element(parent, name, center, new Vector2(size, size));
        if (withPicture)
            UiBuilder.Image(holder.transform, "Picture", "constellation_" + index.ToString("00"), Vector2.Zero, new Vector2(size, size)).raycastTarget = false;
        var lines = UiBuilder.Image(holder.transform, "Lines", "constellation_lines_" + index.ToString("00"), Vector2.Zero, new Vector2(size, size));
        lines.raycastTarget = false;
        var stars = new GameObject[shape.Stars.Count];
        for (int j = 0; j < stars.Length; j++)
        {
            // Unlike BuildLumicle there is no flip here, because canvas y runs down like the
            // table's. With size 600, a star at (0.25, 0.25) lands at (-150, -150), again up and
            // to the left.
            var pos = new Vector2((shape.Stars[j].X - 0.5f) * size, (shape.Stars[j].Y - 0.5f) * size);
            var star = UiBuilder.Image(holder.transform, "Star" + j, "constellation_star", pos, new Vector2(starSize, starSize));
            star.raycastTarget = false;
            stars[j] = star.gameObject;
        }
        return (lines, stars);
    }

    private static void BuildStarComPopup(SceneContext ctx, IReadOnlyList<ConstellationShape> shapes)
    {
        var gm = ctx.gm;
        // Declared before the popup because the close callback refers to it, while the component
        // can only be added once the popup exists. The lambda captures the variable, not its
        // value, so a later tap finds the component assigned below.
        StarComPopup? component = null;
        var (popup, panel) = UiBuilder.Popup(ctx.popups, "StarComPopupObj", new Vector2(900, 1320), "Constellation complete!",
            "ClosePopup", () => component!.ClosePopup());
        panel.Find("Title")!.gameObject.AddComponent<SetText>().num = LangMessages.ConstellationComplete;
        component = popup.AddComponent<StarComPopup>();

        var pictures = new GameObject[shapes.Count];
        for (int i = 0; i < shapes.Count; i++)
        {
            var (_, _) = CanvasConstellation(panel, "StarComStars" + i.ToString("00"), i, shapes[i], new Vector2(0, -190), 600f, true, 44f);
            // Finds the holder by the name given on the line above, so the two strings must stay
            // identical. The holder is what gets toggled, taking picture, lines and stars with it.
            pictures[i] = panel.Find("StarComStars" + i.ToString("00"))!.gameObject;
            // All the pictures share one spot and start hidden; OpenPopup shows the one for its
            // number and closing hides it again.
            pictures[i].SetActive(false);
        }
        component.Stars = pictures;
        component.TitleText = UiBuilder.Label(panel, "TitleText", "", new Vector2(0, 190), new Vector2(780, 80), 60f, UiBuilder.Gold, bold: true);
        var sub = UiBuilder.Label(panel, "SubTitleText", "", new Vector2(0, 320), new Vector2(780, 160), 38f, UiBuilder.Muted);
        sub.wrap = true;
        component.SubTitleText = sub;
        var open = UiBuilder.TextButton(panel, "OpenDogam", "Open the star book", new Vector2(0, 520), new Vector2(560, 140),
            () => component!.OpenDogam(), fontSize: 44f);
        open.transform.Find("Text")!.gameObject.AddComponent<SetText>().num = LangMessages.OpenBook;

        gm.StarComPopupObj = popup;
        gm.StarComPopup = component;
    }

    /// <summary>
    /// Distance between row centres; rows are 240 high, which leaves a gap of 22.
    /// </summary>
    private const float RowHeight = 262f;
    private const float FirstRowY = -540f;

    private static void BuildBook(SceneContext ctx, IReadOnlyList<ConstellationShape> shapes)
    {
        var gm = ctx.gm;
        var (popup, panel) = UiBuilder.Popup(ctx.popups, "DogamPopup", new Vector2(980, 1680), "Star Book", "ClickDogamPopupExit",
            gm.ClickDogamPopupExit);
        panel.Find("Title")!.gameObject.AddComponent<SetText>().num = LangMessages.StarBook;
        var manager = popup.AddComponent<DogamManager>();

        int n = shapes.Count;
        manager.DogamObj = new GameObject[n];
        manager.dogam = new Dogam[n];
        for (int i = 0; i < n; i++)
        {
            // Entries a whole page apart get the same place, so entry PageSize lies exactly over
            // entry 0. They start inactive, and only one page's entries may be shown at a time.
            int row = i % DogamManager.PageSize;
            var entry = BookEntry(panel, i, shapes[i], new Vector2(0, FirstRowY + row * RowHeight));
            entry.gameObject.SetActive(false);
            manager.DogamObj[i] = entry.gameObject;
            manager.dogam[i] = entry;
        }

        DogamManager? m = manager;
        var prev = UiBuilder.TextButton(panel, "PrevPage", "<", new Vector2(-300, 730), new Vector2(160, 120), () => m.PrevPage(), primary: false, fontSize: 60f);
        var next = UiBuilder.TextButton(panel, "NextPage", ">", new Vector2(300, 730), new Vector2(160, 120), () => m.NextPage(), primary: false, fontSize: 60f);
        // The page numbers are passed as functions, so the arrows read the manager's current
        // values instead of those at build time.
        popup.AddComponent(new PageArrows { prev = prev, next = next, page = () => m.curPage, pages = () => m.totPage });
        manager.TextPage = UiBuilder.Label(panel, "TextPage", "1 / 8", new Vector2(0, 730), new Vector2(300, 80), 48f, bold: true);

        gm.DogamPopup = popup;
    }

    /// <summary>A row of the book: the constellation's drawing on the left, its name and description on the right.</summary>
    private static Dogam BookEntry(Transform panel, int i, ConstellationShape shape, Vector2 center)
    {
        string nn = i.ToString("00");
        var row = UiBuilder.Image(panel, "Dogam" + nn, "ui_panel", center, new Vector2(880, 240), Color.white.WithAlpha(0.35f));
        row.type = ImageType.Sliced;
        row.sliceBorder = 36f;
        var dogam = row.gameObject.AddComponent<Dogam>();
        var button = row.gameObject.AddComponent<Button>();
        button.onClick = dogam.ClickImage;
        // Named after the tap it makes, with the entry's number, so scripts can press it.
        row.gameObject.name = "ClickImage" + nn;

        var (lines, stars) = CanvasConstellation(row.transform, "Drawing", i, shape, new Vector2(-310, -10), 200f, false, 28f);
        // CanvasConstellation switches raycasts off for the lines; the book turns them back on so
        // that the drawing can be hit.
        lines.raycastTarget = true;
        var number = UiBuilder.Label(row.transform, "Number", "No. " + (i + 1).ToString("00"), new Vector2(-310, 100), new Vector2(200, 36), 26f,
            UiBuilder.Muted);
        number.color = UiBuilder.Muted.WithAlpha(0.8f);
        // Book numbers count from 1 while indices count from 0, so entry 0 is shown as 01.
        number.gameObject.AddComponent(new SetTextValue { num = ScreenMessages.BookNumber, value = (i + 1).ToString("00") });

        var title = UiBuilder.Label(row.transform, "Title", "", new Vector2(120, -55), new Vector2(600, 70), 46f, UiBuilder.Gold, TextAlign.Left, bold: true);
        var t2 = title.gameObject.AddComponent<SetText2>();
        // Type 0 goes with the name and type 1, below, with the description; num is the
        // constellation's index in both.
        t2.type = 0;
        t2.num = i;
        var sub = UiBuilder.Label(row.transform, "SubTitle", "", new Vector2(120, 40), new Vector2(600, 120), 30f, Color.white, TextAlign.Left);
        sub.wrap = true;
        var s2 = sub.gameObject.AddComponent<SetText2>();
        s2.type = 1;
        s2.num = i;
        // Both texts start hidden, and Dogam receives their objects as well as their labels, so it
        // can switch visibility apart from content.
        title.gameObject.SetActive(false);
        sub.gameObject.SetActive(false);

        dogam.TextTitle = title;
        dogam.TextSubTitle = sub;
        dogam.Title = title.gameObject;
        dogam.SubTitle = sub.gameObject;
        dogam.lineImage = lines;
        dogam.Stars = stars;
        return dogam;
    }
}
