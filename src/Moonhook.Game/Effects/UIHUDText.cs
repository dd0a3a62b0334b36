using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Game.Effects;

/// <summary>
/// One floating message: it rises, fades and goes after <see cref="destroyTime"/>. Copies are kept by
/// <see cref="HudTextPool"/> and shown again instead of being made anew, so a message costs nothing.
/// </summary>
public sealed class UIHUDText : Component
{
    /// <summary>The draw layer of interface texts; messages draw above everything of the world.</summary>
    public const int UiLayer = 5;
    public const int UiOrder = 30;

    /// <summary>Rise in reference pixels per second.</summary>
    public float movespeed;
    /// <summary>How fast the opacity falls, per second.</summary>
    public float alphaSpeed;
    /// <summary>Seconds from showing to going.</summary>
    public float destroyTime;
    /// <summary>The text, set by whoever shows the message before its first frame.</summary>
    public string getText = "";

    public Label text = null!;
    /// <summary>An optional soft shadow under the text; it fades with it.</summary>
    public Label? shadow;
    /// <summary>An optional dark plate behind the text, so it reads over whatever lies below; it fades with it.</summary>
    public Image? plate;
    /// <summary>The label's colour whose opacity is faded.</summary>
    public Color alpha;

    private Color startColour;
    private Color shadowColour;
    private Color plateColour;
    private float age;

    public float Age => age;

    public override void Awake()
    {
        text ??= GetComponent<Label>()!;
        startColour = text.color;
        if (shadow != null) shadowColour = shadow.color;
        if (plate != null) plateColour = plate.color;
    }

    /// <summary>The message is on screen; a gone one waits in its pool with its labels switched off.</summary>
    public bool showing { get; private set; }

    /// <summary>
    /// Shows <see cref="getText"/> as a fresh message: the label in the interface layer, the colour
    /// recorded, the clock at 0. Pooled copies stay active and are only switched, which costs nothing.
    /// </summary>
    public void Launch()
    {
        text.sortingLayer = UiLayer;
        text.sortingOrder = UiOrder;
        text.text = getText;
        text.color = startColour;
        text.enabled = true;
        alpha = startColour;
        if (shadow != null)
        {
            shadow.text = getText;
            shadow.color = shadowColour;
            shadow.enabled = true;
        }
        if (plate != null)
        {
            plate.color = plateColour;
            plate.enabled = true;
        }
        age = 0f;
        showing = true;
    }

    public override void Update()
    {
        if (!showing) return;
        float dt = Time.deltaTime;
        // The canvas's y runs down the screen: rising is towards smaller y.
        transform.localPosition -= new Vector2(0f, movespeed * dt);
        alpha = alpha.WithAlpha(alpha.a * (1f - MathF.Min(1f, dt * alphaSpeed)));
        text.color = alpha;
        float share = startColour.a > 0 ? alpha.a / startColour.a : 0f;
        if (shadow != null) shadow.color = shadowColour.WithAlpha(shadowColour.a * share);
        if (plate != null) plate.color = plateColour.WithAlpha(plateColour.a * share);
        age += dt;
        if (age >= destroyTime) Gone();
    }

    private void Gone()
    {
        showing = false;
        text.enabled = false;
        if (shadow != null) shadow.enabled = false;
        if (plate != null) plate.enabled = false;
    }
}

/// <summary>
/// The floating messages on screen: copies of the template, reused once they have gone. The list only
/// grows when more messages show at once than ever before.
/// </summary>
public sealed class HudTextPool
{
    private readonly List<UIHUDText> copies = new();
    private readonly GameObject template;

    public HudTextPool(GameObject template) => this.template = template;

    public int Count => copies.Count;

    public int Showing
    {
        get
        {
            int n = 0;
            foreach (var c in copies)
                if (c.showing) n++;
            return n;
        }
    }

    public IReadOnlyList<UIHUDText> Copies => copies;

    public UIHUDText Show(string message)
    {
        UIHUDText? free = null;
        foreach (var c in copies)
        {
            if (!c.showing && !c.gameObject.destroyed) { free = c; break; }
        }
        free ??= Copy();
        free.transform.localPosition = template.transform.localPosition;
        free.getText = message;
        free.Launch();
        // Shown last, drawn on top of older messages.
        free.transform.SetAsLastSibling();
        return free;
    }

    private UIHUDText Copy()
    {
        var scene = template.scene;
        var model = template.GetComponent<UIHUDText>()!;
        var go = scene.CreateObject(template.name, template.transform.parent, active: false);
        var rect = template.GetComponent<UiRect>();
        if (rect != null) go.AddComponent<UiRect>().size = rect.size;
        Label? text = null, shadow = null;
        Image? plate = null;
        // The parts are children in drawing order (the plate, then the shadow); copy them in that order.
        for (int i = 0; i < template.transform.childCount; i++)
        {
            var part = template.transform.GetChild(i);
            if (part.gameObject.GetComponent<Image>() is { } image && image == model.plate)
            {
                var holder = scene.CreateObject(part.gameObject.name, go.transform);
                holder.transform.localPosition = part.localPosition;
                holder.AddComponent<UiRect>().size = part.gameObject.GetComponent<UiRect>()?.size ?? new Vector2(900, 120);
                plate = holder.AddComponent(new Image
                {
                    sprite = image.sprite, color = image.color, type = image.type, sliceBorder = image.sliceBorder, raycastTarget = false,
                });
                continue;
            }
            var from = part.gameObject.GetComponent<Label>();
            if (from == null) continue;
            var child = scene.CreateObject(part.gameObject.name, go.transform);
            child.transform.localPosition = part.localPosition;
            child.AddComponent<UiRect>().size = part.gameObject.GetComponent<UiRect>()?.size ?? rect?.size ?? new Vector2(900, 120);
            var copy = CopyLabel(from, child);
            if (from == model.text) text = copy;
            else if (from == model.shadow) shadow = copy;
        }
        text ??= CopyLabel(model.text, go);
        var hud = go.AddComponent(new UIHUDText
        {
            movespeed = model.movespeed,
            alphaSpeed = model.alphaSpeed,
            destroyTime = model.destroyTime,
            text = text,
            shadow = shadow,
            plate = plate,
        });
        go.SetActive(true);
        copies.Add(hud);
        return hud;
    }

    private static Label CopyLabel(Label from, GameObject to)
    {
        var l = to.AddComponent<Label>();
        l.fontSize = from.fontSize;
        l.color = from.color;
        l.bold = from.bold;
        l.alignment = from.alignment;
        l.wrap = from.wrap;
        l.language = from.language;
        return l;
    }
}
