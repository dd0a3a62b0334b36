using System.Numerics;

namespace Moonhook.Engine;

/// <summary>
/// Root of a user-interface tree drawn over the world. Its children are laid out in reference pixels
/// (1080 × 1920, origin top left, y down); higher sorting orders draw on top and take the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    public int sortingOrder;
}

/// <summary>A component that draws its element's subtree scaled about the element's centre (a visual effect only).</summary>
public interface IDrawScale
{
    float drawScale { get; }
}

/// <summary>A layout rectangle centred on its object's position, in reference pixels.</summary>
public sealed class UiRect : Component
{
    public Vector2 size = new(100f, 100f);

    public Vector2 Center => transform.position;
    public Vector2 WorldSize
    {
        get
        {
            var s = transform.lossyScale;
            return new Vector2(size.X * MathF.Abs(s.X), size.Y * MathF.Abs(s.Y));
        }
    }

    public bool Contains(Vector2 point)
    {
        var half = WorldSize * 0.5f;
        var c = Center;
        return point.X >= c.X - half.X && point.X <= c.X + half.X && point.Y >= c.Y - half.Y && point.Y <= c.Y + half.Y;
    }
}

public enum ImageType { Simple, Sliced, FilledHorizontal }

/// <summary>A picture filling its rectangle.</summary>
public sealed class Image : Component
{
    public string? sprite;
    public Color color = Color.white;
    public ImageType type;
    public float fillAmount = 1f;
    /// <summary>Border in reference pixels kept unscaled when sliced.</summary>
    public float sliceBorder = 48f;
    public bool raycastTarget = true;
    public bool preserveAspect;
}

public enum TextAlign { Left, Center, Right }

/// <summary>
/// A text label. Under a canvas its size is in reference pixels and it is laid out in its rectangle;
/// in the world its size is in world units and it sorts with sprites by layer and order.
/// </summary>
public sealed class Label : Component
{
    private string textValue = "";

    public string text
    {
        get => textValue;
        set
        {
            value ??= "";
            if (ReferenceEquals(textValue, value) || textValue == value) return;
            textValue = value;
            version++;
        }
    }

    /// <summary>Counts text changes so renderers re-lay out only when the text changed.</summary>
    public int version { get; private set; }
    public float fontSize = 44f;
    public Color color = Color.white;
    public TextAlign alignment = TextAlign.Center;
    public bool bold;
    public bool wrap;
    public int sortingLayer;
    public int sortingOrder;
    /// <summary>Language hint for picking the CJK face ("en", "ko", "ja").</summary>
    public string language = "en";

    public bool IsUnderCanvas
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() != null) return true;
            return false;
        }
    }

    /// <summary>Sets the text to an integer, building a new string only when the number changed.</summary>
    public void SetNumber(long value, string prefix = "")
    {
        if (cachedNumber == value && cachedPrefix == prefix && version > 0) return;
        cachedNumber = value;
        cachedPrefix = prefix;
        text = prefix + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private long cachedNumber = long.MinValue;
    private string? cachedPrefix;
}

/// <summary>A pressable control. A click is a press and a release over the same button.</summary>
public sealed class Button : Component
{
    public bool interactable = true;
    public Action? onClick;
    public bool isPressed { get; internal set; }

    /// <summary>Runs the click as the player would: nothing happens while not interactable.</summary>
    public void Click()
    {
        if (!interactable || !isActiveAndEnabled) return;
        onClick?.Invoke();
    }
}

/// <summary>A horizontal slider from <see cref="minValue"/> to <see cref="maxValue"/>.</summary>
public sealed class Slider : Component
{
    private float current;
    public float minValue;
    public float maxValue = 1f;
    public bool interactable = true;
    public Action<float>? onValueChanged;

    public float value
    {
        get => current;
        set
        {
            float v = Math.Clamp(value, minValue, maxValue);
            if (v == current) return;
            current = v;
            onValueChanged?.Invoke(v);
        }
    }

    public float normalizedValue => maxValue > minValue ? (current - minValue) / (maxValue - minValue) : 0f;

    /// <summary>Sets the value without raising the change action (for loading stored values).</summary>
    public void SetValueWithoutNotify(float v) => current = Math.Clamp(v, minValue, maxValue);
}

/// <summary>
/// A strip that scrolls its content horizontally by drag or wheel when the content is wider than the
/// strip's own rectangle. <see cref="offset"/> is 0 at the left end and negative further right.
/// </summary>
public sealed class ScrollStrip : Component
{
    public Transform? content;
    public float contentWidth;
    public float offset;
    public float wheelStep = 120f;

    public float MinOffset
    {
        get
        {
            var rect = GetComponent<UiRect>();
            float view = rect?.size.X ?? 0f;
            return MathF.Min(0f, view - contentWidth);
        }
    }

    public void ScrollBy(float dx)
    {
        offset = Math.Clamp(offset + dx, MinOffset, 0f);
        Apply();
    }

    public void Apply()
    {
        if (content == null) return;
        offset = Math.Clamp(offset, MinOffset, 0f);
        content.localPosition = new Vector2(offset, content.localPosition.Y);
    }
}
