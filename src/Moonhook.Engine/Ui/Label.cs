namespace Moonhook.Engine;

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
