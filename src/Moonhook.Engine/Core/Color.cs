/*
 * Represents a colour as an immutable value, so changing alpha yields a copy, and hex text is
 * parsed into the same float channels that blending works on.
 */
using System.Globalization;

namespace Moonhook.Engine;

/// <summary>Straight-alpha colour with channels from 0 to 1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1f, 1f, 1f);
    public static readonly Color black = new(0f, 0f, 0f);
    public static readonly Color clear = new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        string s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8) throw new FormatException($"colour '{hex}' is not #RRGGBB or #RRGGBBAA");
        // Pair i starts at character 2i, so "#FF8000" gives 255, 128 and 0; a non-hex digit throws
        // FormatException from the parse.
        byte Channel(int i) => byte.Parse(s.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(Channel(0) / 255f, Channel(1) / 255f, Channel(2) / 255f, s.Length == 8 ? Channel(3) / 255f : 1f);
    }

    /// <summary>
    /// t is not clamped: values outside 0 to 1 extrapolate.
    /// </summary>
    public static Color Lerp(Color x, Color y, float t) =>
        new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
}
