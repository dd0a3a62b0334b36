/*
 * Prepares the keyrings at start without making any of them: Build loads the table, places the pin
 * and records one template per keyring, which Gamemanager.CreateKeyrings later turns into objects
 * under KeyringRoot. It also fills the bag's keyring page with cards, so the bag must already be
 * built. Each card's KeyringManager sends clicks to Gamemanager and shows the controls that match
 * the saved state. One index, the position in the table, ties together template, card, ownership
 * flag and the saved worn keyring.
 */
using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Fishing;
using Moonhook.Game.Languages;
using Moonhook.Game.Shell;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Economy.Keyrings;

/// <summary>
/// The keyring templates (a picture hanging from a pin, a collider that touches hit, a swing) and the
/// rows of the bag's keyring page. The worn keyring hangs in the left column under the free-reward
/// button, where no control is.
/// </summary>
public static class KeyringScene
{
    /// <summary>The pin, in world units: canvas point (95, 720) of the main screen's 1080 × 1920 picture.</summary>
    public static readonly Vector2 PinPlace = new(-3.25f, CameraControl.MainScreenHeight + 1.75f);
    public const float PictureSize = 1.25f;
    /// <summary>
    /// Distance from the pin down to the picture's centre. Half the picture is 0.625, so its top
    /// edge hangs 0.155 below the pin.
    /// </summary>
    public const float HangDepth = 0.78f;
    public const int KeyringOrder = 30;

    public static void Build(SceneContext ctx)
    {
        var gm = ctx.gm;
        var table = KeyringTable.Load(ctx.scene.services.contentFolder);
        table.CheckAgainst(ctx.content, Path.Combine(ctx.scene.services.contentFolder, KeyringTable.FileName));
        gm.keyringTable = table;

        var root = ctx.scene.CreateObject("KeyringRoot");
        // The pin's canvas point lies 445 left of and 240 above the centre (540, 960). At about
        // 137 canvas units to one world unit that gives -3.25 and +1.75; y grows downwards on the
        // canvas but upwards in the world.
        root.transform.localPosition = PinPlace;
        gm.KeyringRoot = root.transform;
        // The index is also what a save stores in setKeyring, so reordering the table changes
        // which keyring a saved number wears.
        gm.KeyringObj = new Template[table.Count];
        for (int j = 0; j < table.Count; j++)
        {
            // The template runs after this loop has ended. Without its own copy each one would see
            // j equal to table.Count and read past the sprites.
            int k = j;
            gm.KeyringObj[j] = new Template("Keyring" + j, (s, parent) => BuildKeyring(s, parent, k, table.sprites[k]));
        }
        BuildRows(ctx, table);
    }

    private static GameObject BuildKeyring(Scene scene, Transform? parent, int index, string sprite)
    {
        // Made inactive; CreateKeyrings then switches on the worn one.
        var go = scene.CreateObject("Keyring" + index, parent, active: false);
        // Sits on the keyring itself and not on the picture, because Keyring.Update accepts a hit
        // only when the hit object is its own. The radius, 0.5625, is slightly less than half the
        // picture.
        var collider = go.AddComponent<CircleCollider2D>();
        collider.radius = PictureSize * 0.45f;
        collider.offset = new Vector2(0f, -HangDepth);
        var picture = scene.CreateObject("Picture", go.transform);
        // Hanging the picture below the parent's origin makes a rotation of the parent swing it
        // about the pin.
        picture.transform.localPosition = new Vector2(0f, -HangDepth);
        var r = picture.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.size = new Vector2(PictureSize, PictureSize);
        r.sortingOrder = KeyringOrder;
        // Each keyring needs its own controller, because KeyringSwing keeps the elapsed time of
        // its swing in a field.
        go.AddComponent<Animator>().controller = new KeyringSwing();
        go.AddComponent<Keyring>();
        return go;
    }

    /// <summary>Two columns of three cards on the bag's keyring page.</summary>
    private static void BuildRows(SceneContext ctx, KeyringTable table)
    {
        var gm = ctx.gm;
        var page = gm.MenuPopup.transform.Find("Panel")?.Find("BagPage1");
        // Without the page no cards are built, but the templates set up before this still work.
        if (page == null) return;
        page.Find("Body")?.gameObject.SetActive(false);
        for (int n = 0; n < table.Count; n++)
        {
            // Even numbers go left, odd ones right, and the integer division gives the row. Card 3
            // is on the right in row 1, at y = -330 + 330 = 0; a seventh card would start a fourth
            // row at 660.
            var card = UiBuilder.Image(page, "KeyringRow" + n, "ui_panel",
                new Vector2(n % 2 == 0 ? -215 : 215, -330 + n / 2 * 330), new Vector2(410, 310), Color.white.WithAlpha(0.55f));
            card.type = ImageType.Sliced;
            card.sliceBorder = 30f;
            card.raycastTarget = false;
            var row = card.gameObject.AddComponent<KeyringManager>();
            row.num = n;
            var t = card.transform;
            var pic = UiBuilder.Image(t, "Picture", table.sprites[n], new Vector2(-100, -10), new Vector2(180, 180));
            pic.preserveAspect = true;
            pic.raycastTarget = false;

            // Despite its name this holds the red star price. It shares its place with the "Owned"
            // label, and KeyringManager.Update shows one of the two.
            var price = UiBuilder.Element(t, "GoldImage", new Vector2(95, -60), new Vector2(190, 70));
            UiBuilder.Image(price.transform, "Icon", "icon_red", new Vector2(-55, 0), new Vector2(56, 56)).raycastTarget = false;
            UiBuilder.Label(price.transform, "Price", table.price.ToString(System.Globalization.CultureInfo.InvariantCulture),
                new Vector2(25, 0), new Vector2(110, 60), 40f, UiBuilder.Red, TextAlign.Left, bold: true);
            row.GoldImage = price;

            var owned = UiBuilder.Label(t, "PayText", "Owned", new Vector2(95, -60), new Vector2(200, 60), 36f, UiBuilder.Muted);
            owned.gameObject.AddComponent(new SetText { num = LangMessages.Owned });
            row.PayText = owned.gameObject;

            // The three buttons lie on one spot. KeyringManager.Update leaves one active: buy
            // while not owned, wear while owned but not worn, take off while worn.
            row.BuyButton = Caption(UiBuilder.TextButton(t, "KeyringBuyButton" + n, "Buy", new Vector2(95, 60), new Vector2(190, 96),
                row.ClickBuyButton, fontSize: 38f), LangMessages.Buy);
            row.SetOnButton = Caption(UiBuilder.TextButton(t, "KeyringSetOnButton" + n, "Wear", new Vector2(95, 60), new Vector2(190, 96),
                row.ClickSetOnButton, primary: false, fontSize: 38f), LangMessages.Wear);
            row.SetOffButton = Caption(UiBuilder.TextButton(t, "KeyringSetOffButton" + n, "Take off", new Vector2(95, 60), new Vector2(190, 96),
                row.ClickSetOffButton, primary: false, fontSize: 36f), LangMessages.TakeOff);
        }
    }

    /// <summary>
    /// Hangs a SetText with the message number on the button's "Text" child and returns the object
    /// that the row switches on and off.
    /// </summary>
    private static GameObject Caption(Button button, int message)
    {
        button.transform.Find("Text")!.gameObject.AddComponent(new SetText { num = message });
        return button.gameObject;
    }
}
