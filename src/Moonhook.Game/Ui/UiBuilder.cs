using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Game.Ui;

/// <summary>Short helpers for building canvases: every element is an object with a rectangle.</summary>
public static class UiBuilder
{
    public static readonly Color Panel = Color.FromHex("#1E2450").WithAlpha(0.92f);
    public static readonly Color Gold = Color.FromHex("#FFC94D");
    public static readonly Color GoldText = Color.FromHex("#3A2400");
    public static readonly Color Violet = Color.FromHex("#8C7CF0");
    public static readonly Color Muted = Color.FromHex("#B8C0E8");
    public static readonly Color Red = Color.FromHex("#FF5A5F");

    public static Canvas Canvas(Scene scene, string name, int sortingOrder)
    {
        var go = scene.CreateObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty element; <paramref name="center"/> is relative to the parent's centre (top left for a canvas).</summary>
    public static GameObject Element(Transform parent, string name, Vector2 center, Vector2 size, bool active = true)
    {
        var go = parent.gameObject.scene.CreateObject(name, parent, active);
        go.transform.localPosition = center;
        go.AddComponent<UiRect>().size = size;
        return go;
    }

    public static Image Image(Transform parent, string name, string? sprite, Vector2 center, Vector2 size, Color? color = null)
    {
        var img = Element(parent, name, center, size).AddComponent<Engine.Image>();
        img.sprite = sprite;
        img.color = color ?? Color.white;
        return img;
    }

    public static Label Label(Transform parent, string name, string text, Vector2 center, Vector2 size, float fontSize = 44f,
        Color? color = null, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var label = Element(parent, name, center, size).AddComponent<Engine.Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color ?? Color.white;
        label.alignment = align;
        label.bold = bold;
        return label;
    }

    public static Button Button(Transform parent, string name, string? sprite, Vector2 center, Vector2 size, Action? onClick, Color? color = null)
    {
        var go = Element(parent, name, center, size);
        var img = go.AddComponent<Engine.Image>();
        img.sprite = sprite;
        img.color = color ?? Color.white;
        img.type = ImageType.Sliced;
        var button = go.AddComponent<Engine.Button>();
        button.onClick = onClick;
        return button;
    }

    /// <summary>A gold (primary) or violet (secondary) button with a caption; the caption is a child named "Text".</summary>
    public static Button TextButton(Transform parent, string name, string caption, Vector2 center, Vector2 size, Action? onClick,
        bool primary = true, float fontSize = 44f)
    {
        var button = Button(parent, name, primary ? "ui_button_primary" : "ui_button_secondary", center, size, onClick);
        button.GetComponent<Engine.Image>()!.sliceBorder = 40f;
        Label(button.transform, "Text", caption, Vector2.Zero, size - new Vector2(24, 8), fontSize, primary ? GoldText : Color.white, bold: true);
        return button;
    }

    /// <summary>A round icon button (no caption) named after the operation it calls.</summary>
    public static Button IconButton(Transform parent, string name, string sprite, Vector2 center, float size, Action? onClick)
    {
        var button = Button(parent, name, sprite, center, new Vector2(size, size), onClick);
        var img = button.GetComponent<Engine.Image>()!;
        img.type = ImageType.Simple;
        img.preserveAspect = true;
        return button;
    }

    /// <summary>
    /// A popup: a full-screen dimmer that catches every touch behind it, a panel in the middle, a title,
    /// and a close button named <paramref name="exitName"/> (no close button when it is null). Built hidden.
    /// Children of the returned panel are placed relative to its centre.
    /// </summary>
    /// <summary>The close control: its size, how far its centre sits in from the panel's right edge, and the gap the title keeps to it.</summary>
    public const float CloseSize = 96f, CloseInset = 70f, TitleGap = 16f;
    /// <summary>Opacity of the dimmer of a popup opened over another popup.</summary>
    public const float NestedDim = 0.9f;

    public static (GameObject popup, Transform panel) Popup(Transform canvas, string name, Vector2 panelSize, string title,
        string? exitName, Action? onExit, float panelCenterY = 960f)
    {
        var popup = Element(canvas, name, new Vector2(540, 960), new Vector2(1080, 1920), active: false);
        var dim = popup.AddComponent<Engine.Image>();
        // A popup opened over another popup all but hides it, so the two panels' texts never mix.
        bool overPopup = canvas.gameObject.GetComponent<Engine.Canvas>() == null;
        dim.color = new Color(0.02f, 0.03f, 0.09f, overPopup ? NestedDim : 0.6f);
        var panel = Image(popup.transform, "Panel", "ui_panel", new Vector2(0, panelCenterY - 960f), panelSize);
        panel.type = ImageType.Sliced;
        panel.sliceBorder = 48f;
        panel.gameObject.AddComponent<PopupAppear>();
        // The title keeps clear of the close control at both sides, so it stays centred and never runs under it.
        if (title.Length > 0)
            Label(panel.transform, "Title", title, new Vector2(0, -panelSize.Y / 2 + 80),
                new Vector2(panelSize.X - 2 * (CloseInset + CloseSize / 2 + TitleGap), 90), 60f, bold: true);
        if (exitName != null)
            IconButton(panel.transform, exitName, "ui_close", new Vector2(panelSize.X / 2 - CloseInset, -panelSize.Y / 2 + 70), CloseSize, onExit);
        return (popup, panel.transform);
    }
}

/// <summary>
/// A popup's panel grows from 90 % to full size with a little overshoot in 0.2 s when it is shown. Only
/// the picture grows: layout and touches use the full size from the first frame.
/// </summary>
public sealed class PopupAppear : Component, IDrawScale
{
    public const float Seconds = 0.2f;
    private float t = 1f;

    // With reduced motion the panel is simply there, with no growth or overshoot.
    public float drawScale => t >= 1f || scene.reducedMotion ? 1f : 0.9f + 0.1f * EaseOutBack(t);

    public override void OnEnable() => t = 0f;

    public override void Update()
    {
        // Real time: the pause popup opens while game time stands still.
        if (t < 1f) t = MathF.Min(1f, t + Time.unscaledDeltaTime / Seconds);
    }

    private static float EaseOutBack(float x)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = x - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
