/*
 * Creates the space man, the space ship, the mini planets and their friend popups, and hands them
 * to the Gamemanager fields that its spawn clocks and popup methods use. Build reads the entry and
 * waiting points, makes the two travellers through BuildTraveller, then makes each planet together
 * with the popup of the same index. Visitors start inactive at their entry points; the spawn
 * methods later call Init to activate them, and Drift.Step moves them and deactivates them when
 * the visit ends. Build must therefore run before a clock comes due.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Daily;
using Moonhook.Game.Languages;
using Moonhook.Game.Shell;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Visitors;

/// <summary>
/// The visitors of the main screen: a space man and a space ship with their gifts, three little planets,
/// and the friend popups the planets open. All are built gone (hidden, state −1).
/// </summary>
public static class VisitorScene
{
    public const int MiniPlanetCount = VisitorContent.MiniPlanetCount;
    /// <summary>Above the sky and the keyrings, below the interface.</summary>
    public const int VisitorOrder = 40;
    public const float GiftSize = 0.7f;

    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        var scene = ctx.scene;
        // Load checks the points and throws GameContentException on bad ones, so that failure
        // comes before any visitor object is created.
        var points = VisitorContent.Load(scene.services.contentFolder);
        gm.spaceMan = BuildTraveller(scene, "SpaceMan", 0, points.spaceMan, "visitor_space_man", new Vector2(1.3f, 1.56f),
            "SpaceManGift", "gift_space_man", new Vector2(0f, 1.15f));
        // Type 1 makes SpaceMan.Update clear SpaceShipSts when the visit ends, where type 0 clears
        // SpaceManSts. With the wrong number the ship's own flag would stay set and hold back both
        // travellers' clocks.
        gm.spaceShip = BuildTraveller(scene, "SpaceShip", 1, points.spaceShip, "visitor_space_ship", new Vector2(1.6f, 1.2f),
            "SpaceShipGift", "gift_space_ship", new Vector2(0f, 0.95f));
        gm.miniPlanet = new MiniPlanet[MiniPlanetCount];
        for (int i = 0; i < MiniPlanetCount; i++)
        {
            // In range for each i, because the content check refuses any number of planets other
            // than MiniPlanetCount.
            var p = points.miniPlanets[i];
            var go = scene.CreateObject("MiniPlanet" + i, null, active: false);
            go.transform.position = new Vector2(p.entry[0], p.entry[1]);
            Picture(go, "visitor_mini_planet_" + i, new Vector2(0.9f, 0.9f));
            // The collider sits on the planet itself because MiniPlanet.Update compares the hit
            // object with its own gameObject. A radius of 0.45 is half the 0.9 picture.
            go.AddComponent<CircleCollider2D>().radius = 0.45f;
            var marker = scene.CreateObject("MiniPlanetGift" + i, go.transform, active: false);
            marker.transform.localPosition = new Vector2(0.75f, 0.55f);
            Picture(marker, "gift_mini_planet", new Vector2(GiftSize, GiftSize));
            var planet = go.AddComponent(new MiniPlanet
            {
                num = i, type = 0, GiftObj = marker, rabbit = gm.rabbit,
                spwnX = p.entry[0], spwnY = p.entry[1], stopX = p.wait[0], stopY = p.wait[1],
            });
            // Slot i, num i and popup i must agree: a tap opens popup num, and that popup's gift
            // buttons send miniPlanet[k] away.
            gm.miniPlanet[i] = planet;
            BuildFriendPopup(ctx, i);
        }
    }

    private static SpaceMan BuildTraveller(Scene scene, string name, int type, VisitorContent.Visitor p, string sprite, Vector2 size,
        string giftName, string giftSprite, Vector2 giftAt)
    {
        var go = scene.CreateObject(name, null, active: false);
        go.transform.position = new Vector2(p.entry[0], p.entry[1]);
        Picture(go, sprite, size);
        var gift = scene.CreateObject(giftName, go.transform, active: false);
        gift.transform.localPosition = giftAt;
        Picture(gift, giftSprite, new Vector2(GiftSize, GiftSize));
        // 0.7 × 0.6 gives a radius of 0.42, so the circle reaches a little past the picture's half
        // width of 0.35.
        gift.AddComponent<CircleCollider2D>().radius = GiftSize * 0.6f;
        gift.AddComponent(new Gift { type = type });
        return go.AddComponent(new SpaceMan
        {
            type = type, GiftObj = gift,
            spwnX = p.entry[0], spwnY = p.entry[1], stopX = p.wait[0], stopY = p.wait[1],
        });
    }

    private static void Picture(GameObject go, string sprite, Vector2 size)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.size = size;
        r.sortingOrder = VisitorOrder;
    }

    private static void BuildFriendPopup(SceneContext ctx, int k)
    {
        var gm = ctx.gm;
        var (popup, panel) = UiBuilder.Popup(ctx.popups, "FriendPopup" + k, new Vector2(860, 980), "A little planet came to visit",
            "ClickFriendPopup" + k + "Exit", () => gm.ClickFriendPopupExit(k));
        panel.Find("Title")!.gameObject.AddComponent(new SetText { num = LangMessages.FriendTitle });
        var body = UiBuilder.Label(panel, "Body", "It brought one of each skill for you.", new Vector2(0, -250), new Vector2(720, 130), 40f,
            UiBuilder.Muted);
        body.wrap = true;
        body.gameObject.AddComponent(new SetText { num = LangMessages.FriendBody });
        var pic = UiBuilder.Image(panel, "Picture", "visitor_mini_planet_" + k, new Vector2(0, -20), new Vector2(300, 300));
        pic.preserveAspect = true;
        pic.raycastTarget = false;
        var take = UiBuilder.TextButton(panel, "FriendGift" + k, "Claim", new Vector2(-200, 330), new Vector2(360, 140),
            () => gm.FriendGift(k), primary: false);
        take.transform.Find("Text")!.gameObject.AddComponent(new SetText { num = LangMessages.Claim });
        var bonus = UiBuilder.TextButton(panel, "FriendBonus" + k, "Take a bigger gift", new Vector2(200, 330), new Vector2(360, 140),
            () => gm.FriendBonus(k), fontSize: 36f);
        var bonusText = bonus.transform.Find("Text")!.gameObject;
        bonusText.GetComponent<Label>()!.wrap = true;
        bonusText.AddComponent(new SetText { num = LangMessages.BiggerGift });
        // The same mapping as Gamemanager.FriendPopup, where anything but 0 and 1 means the third
        // popup; change both together.
        switch (k)
        {
            case 0: gm.FriendPopup0 = popup; break;
            case 1: gm.FriendPopup1 = popup; break;
            default: gm.FriendPopup2 = popup; break;
        }
    }
}
