/*
 * Lays out the bag inside a menu popup whose panel, tab buttons and pages already exist, looking
 * them up by name, so this must run after the menus are built. Build resizes and moves those
 * parts, then hands Inventory its tab buttons, pages and rabbits. BuildStorage fills the first
 * page, walking Rows from S down to C and calling Slot for each planet. What it creates goes into
 * PlanetStorageManager's arrays by planet index; that component then keeps counts, notes and
 * panels current.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Economy;
using Moonhook.Game.Languages;
using Moonhook.Game.Rewards;
using Moonhook.Game.Shell;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Planets.Storage;

/// <summary>
/// Fills the bag that the menus build: the two purses, the tab bar over its pages (planets, keyrings)
/// and the planet storage on the first page, 50 slots by grade with the best grade on top.
/// </summary>
public static class BagScene
{
    public static readonly Vector2 PanelSize = new(1000, 1760);
    private const float Cell = 92f;
    private const int PerLine = 10;
    /// <summary>Grade rows, best first: name, first index, last index.</summary>
    private static readonly (string grade, int from, int to)[] Rows = [("S", 45, 49), ("A", 35, 44), ("B", 20, 34), ("C", 0, 19)];

    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        var panel = gm.MenuPopup.transform.Find("Panel")!;
        panel.gameObject.GetComponent<UiRect>()!.size = PanelSize;
        // Positions count from the panel's centre with y growing downwards, so the top edge is
        // -880 and offsets are added to it.
        float top = -PanelSize.Y / 2;
        panel.Find("Title")!.localPosition = new Vector2(0, top + 80);
        panel.Find(nameof(Gamemanager.ClickMenuPopupPopupExit))!.localPosition = new Vector2(PanelSize.X / 2 - 70, top + 70);
        panel.Find(nameof(Gamemanager.OpenShopInMain))!.localPosition = new Vector2(0, PanelSize.Y / 2 - 110);
        (gm.TextTotGoldBag, gm.TextTotRedBag) = ShopScene.Purses(panel, top + 190);

        var tabs = gm.MenuPopup.AddComponent<Inventory>();
        int count = 2;
        var rabbits = new GameObject[count];
        var pages = new GameObject[count];
        var tabImages = new Image[count];
        for (int i = 0; i < count; i++)
        {
            // The handler needs its own copy: the loop variable is shared by the lambdas, and each
            // tab would otherwise pass 2, its value after the loop.
            int tab = i;
            var button = panel.Find("ClickTopBarButton" + i)!.gameObject.GetComponent<Button>()!;
            button.transform.localPosition = new Vector2(-200 + i * 400, top + 300);
            button.onClick = () => tabs.ClickTopBarButton(tab);
            tabImages[i] = button.GetComponent<Image>()!;
            var page = panel.Find("BagPage" + i)!;
            page.localPosition = new Vector2(0, 60);
            page.gameObject.GetComponent<UiRect>()!.size = new Vector2(940, 1120);
            pages[i] = page.gameObject;
            rabbits[i] = Inventory.TabRabbit(panel, "BagRabbit" + i, i == 0 ? "rabbit" : "rabbit_good", new Vector2(-PanelSize.X / 2 + 110, top + 110), 150f);
        }
        tabs.UIRabbit = rabbits;
        tabs.Popup = pages;
        tabs.tabs = tabImages;
        gm.inventory = tabs;

        BuildStorage(pages[0].transform, gm);
    }

    private static void BuildStorage(Transform page, Gamemanager gm)
    {
        page.Find("Body")?.gameObject.SetActive(false);
        var storage = page.gameObject.AddComponent<PlanetStorageManager>();
        // The ranges in Rows must cover exactly 0 to n - 1. A planet beyond n would overrun these
        // arrays, and one left out would leave null entries that the manager's refresh
        // dereferences.
        int n = GameContent.PlanetCount;
        storage.PButton = new Button[n];
        storage.PImage = new Image[n];
        storage.PImageObj = new GameObject[n];
        storage.PText = new Label[n];
        storage.PlanetInfoObj = new GameObject[n];
        storage.NonePlanetInfo = new GameObject[Rows.Length];

        float y = -540f;
        for (int r = 0; r < Rows.Length; r++)
        {
            var (grade, from, to) = Rows[r];
            var head = UiBuilder.Label(page, "Grade" + grade, grade, new Vector2(-430, y), new Vector2(60, 50), 40f, GradeColour(grade),
                TextAlign.Left, bold: true);
            var none = UiBuilder.Label(page, "NonePlanetInfo" + grade, "No planets of this grade yet", new Vector2(40, y), new Vector2(820, 46),
                32f, UiBuilder.Muted, TextAlign.Left);
            RewardScene.Localise(none.transform, LangMessages.NoPlanetsOfGrade);
            // CountGrades switches these notes by position, S, A, B, C, and has the same grade
            // limits (45, 35, 20) written in it, so a change to Rows must be made there too.
            storage.NonePlanetInfo[r] = none.gameObject;
            y += 40f;
            for (int i = from; i <= to; i++)
            {
                int k = i - from;
                var at = new Vector2(-(PerLine - 1) * Cell / 2 + (k % PerLine) * Cell, y + Cell / 2 + (k / PerLine) * (Cell + 14));
                Slot(page, storage, gm, i, at);
            }
            // Integer division rounds the line count up: B's 15 planets give 14 / 10 + 1 = 2
            // lines, so y moves on by 2 * 106 + 30 = 242.
            y += ((to - from) / PerLine + 1) * (Cell + 14) + 30f;
        }
        for (int i = 0; i < n; i++)
        {
            // The panels share one spot, which works because ClickPlanetInfo hides them all before
            // showing one. The index set below is what the panel's Start passes to SetInGame.
            var info = PlanetScene.BuildInfo(page, "PlanetInfoObj" + i, new Vector2(0, 400), 1f, bars: false);
            info.index = i;
            info.gameObject.SetActive(false);
            storage.PlanetInfoObj[i] = info.gameObject;
        }
        gm.planetStorageManager = storage;
    }

    private static void Slot(Transform page, PlanetStorageManager storage, Gamemanager gm, int i, Vector2 at)
    {
        int index = i;
        var button = UiBuilder.Button(page, "PButton" + i, "ui_panel", at, new Vector2(Cell - 6, Cell - 6), () => storage.ClickPlanetInfo(index),
            new Color(0.55f, 0.6f, 0.9f, 0.35f));
        button.GetComponent<Image>()!.sliceBorder = 20f;
        // The picture sits in its own holder so that the refresh can hide it at a count of zero
        // while the slot's frame stays visible.
        var holder = UiBuilder.Element(button.transform, "PImageObj", new Vector2(0, -6), new Vector2(70, 70));
        var image = UiBuilder.Image(holder.transform, "PImage", i < gm.pSprite.Length ? gm.pSprite[i] : null, Vector2.Zero, new Vector2(68, 68));
        image.raycastTarget = false;
        image.preserveAspect = true;
        var count = UiBuilder.Label(button.transform, "PText", "", new Vector2(0, 36), new Vector2(Cell, 30), 26f, bold: true);
        storage.PButton[i] = button;
        storage.PImage[i] = image;
        storage.PImageObj[i] = holder;
        storage.PText[i] = count;
    }

    /// <summary>
    /// C takes the default colour, as would any new grade without a case here.
    /// </summary>
    private static Color GradeColour(string grade) => grade switch
    {
        "S" => Color.FromHex("#FF8AD8"),
        "A" => UiBuilder.Gold,
        "B" => Color.FromHex("#7FD4FF"),
        _ => UiBuilder.Muted,
    };
}
