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
}
