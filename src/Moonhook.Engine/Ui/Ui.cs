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
    // The text lives either in a string or, when written through SetChars/SetNumber, in a reused buffer;
    // a string is then made only when someone asks for `text`, so counters that change every frame
    // allocate nothing.
    private string textValue = "";
    private char[] chars = [];
    private int charCount;
    private bool inBuffer;

    public string text
    {
        get
        {
            if (inBuffer)
            {
                textValue = new string(chars, 0, charCount);
                inBuffer = false;
            }
            return textValue;
        }
        set
        {
            value ??= "";
            if (!inBuffer && (ReferenceEquals(textValue, value) || textValue == value)) return;
            if (inBuffer && value.AsSpan().SequenceEqual(chars.AsSpan(0, charCount))) return;
            textValue = value;
            inBuffer = false;
            version++;
        }
    }

    /// <summary>The text without making a string of it.</summary>
    public ReadOnlySpan<char> textSpan => inBuffer ? chars.AsSpan(0, charCount) : textValue.AsSpan();

    /// <summary>Sets the text from characters, copied into the label's own buffer.</summary>
    public void SetChars(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(textSpan)) return;
        if (chars.Length < value.Length) chars = new char[Math.Max(16, value.Length * 2)];
        value.CopyTo(chars);
        charCount = value.Length;
        inBuffer = true;
        version++;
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

    /// <summary>Sets the text to an integer after a prefix, without allocating.</summary>
    public void SetNumber(long value, string prefix = "")
    {
        Span<char> buf = stackalloc char[prefix.Length + 20];
        prefix.AsSpan().CopyTo(buf);
        value.TryFormat(buf[prefix.Length..], out int n, default, System.Globalization.CultureInfo.InvariantCulture);
        SetChars(buf[..(prefix.Length + n)]);
    }
}

/// <summary>
/// A pressable control. A click is a press and a release over the same button. A control that cannot act
/// is drawn faded (not interactable) and may say why when pressed (<see cref="onRefused"/>).
/// </summary>
public sealed class Button : Component
{
    public bool interactable = true;
    public Action? onClick;
    /// <summary>Runs instead of <see cref="onClick"/> when the faded control is pressed: tells the player why.</summary>
    public Action? onRefused;
    public bool isPressed { get; internal set; }

    /// <summary>Runs the click as the player would: while not interactable only the refusal runs.</summary>
    public void Click()
    {
        if (!isActiveAndEnabled) return;
        if (!interactable)
        {
            onRefused?.Invoke();
            return;
        }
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
