/*
 * Holds the named colours and the helpers that make and blend them. Hex fills the fields once when
 * the type is initialised, and they are read-only afterwards. Lighter and Darker are both Mix
 * toward a fixed colour that is first given the source's alpha, so a change to the rounding or
 * clamping in Mix reaches them as well. The helpers return new colours and leave their arguments
 * as they were.
 */
using SkiaSharp;

namespace Moonhook.Assets.Art.Core;

/// <summary>The shared palette. Every sprite takes its colours from here so the set stays coherent.</summary>
internal static class Pal
{
    public static readonly SKColor SkyTop = Hex(0x0B1026);
    public static readonly SKColor SkyMid = Hex(0x1B2A5A);
    public static readonly SKColor SkyLow = Hex(0x3A3F7A);
    public static readonly SKColor FarStar = Hex(0xCFD8FF);

    public static readonly SKColor Moon = Hex(0xF4E9C9);
    public static readonly SKColor MoonShade = Hex(0xD9C79E);
    public static readonly SKColor MoonCrater = Hex(0xC9B68A);

    public static readonly SKColor Fur = Hex(0xFFFFFF);
    public static readonly SKColor FurShade = Hex(0xE6E2F0);
    public static readonly SKColor Pink = Hex(0xFFB7C5);
    public static readonly SKColor Eye = Hex(0x2B2240);

    public static readonly SKColor Gold = Hex(0xFFC94D);
    public static readonly SKColor GoldLight = Hex(0xFFF1B8);
    public static readonly SKColor GoldRim = Hex(0xE89B2A);

    public static readonly SKColor Red = Hex(0xFF5A5F);
    public static readonly SKColor RedLight = Hex(0xFFC2C4);

    public static readonly SKColor EnemyCore = Hex(0x7A1FA2);
    public static readonly SKColor EnemyRim = Hex(0xFF3D7F);
    public static readonly SKColor EnemyDark = Hex(0x1A0B1F);

    public static readonly SKColor Meteor = Hex(0xFF8A3D);
    public static readonly SKColor HoleRing = Hex(0x6B4CFF);
    public static readonly SKColor HoleCore = Hex(0x0A0614);
    public static readonly SKColor Life = Hex(0x5FE3A1);

    public static readonly SKColor Panel = Hex(0x1E2450);
    public static readonly SKColor PanelBorder = Hex(0x8C7CF0);
    public static readonly SKColor ButtonText = Hex(0x3A2400);
    public static readonly SKColor Muted = Hex(0xB8C0E8);
    public static readonly SKColor Dot = Hex(0xFF4D5E);

    public static readonly SKColor GradeC = Hex(0x9AA5B1);
    public static readonly SKColor GradeB = Hex(0x5FB3FF);
    public static readonly SKColor GradeA = Hex(0xB57CFF);
    public static readonly SKColor GradeS = Hex(0xFFD54D);

    /// <summary>Violet used for every shadow: shadows are never black.</summary>
    public static readonly SKColor Shadow = Hex(0x3B2A78);
    public static readonly SKColor White = SKColors.White;

    /// <summary>
    /// Each cast keeps the low eight bits after the shift, so 0x0B1026 splits into 0x0B, 0x10 and
    /// 0x26. Opacity comes only from the alpha argument.
    /// </summary>
    public static SKColor Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    /// <summary>
    /// Replaces the alpha instead of multiplying it, so applying it twice keeps just the last
    /// value. Adding 0.5 rounds to nearest: 0.5 gives 128. Values outside 0..1 are clamped.
    /// </summary>
    public static SKColor A(this SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f + 0.5f, 0, 255));

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // The clamp keeps every channel between its two end values, so the byte casts cannot
        // overflow. At 0 the result is a, at 1 it is b, and halfway from 0 to 255 it is 128.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t + 0.5f),
            (byte)(a.Green + (b.Green - a.Green) * t + 0.5f),
            (byte)(a.Blue + (b.Blue - a.Blue) * t + 0.5f),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t + 0.5f));
    }

    /// <summary>
    /// White is given the alpha of c first, otherwise blending would also make a translucent colour
    /// more opaque.
    /// </summary>
    public static SKColor Lighter(this SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    /// <summary>Darkens toward the violet shadow colour, keeping alpha.</summary>
    public static SKColor Darker(this SKColor c, float t) => Mix(c, Shadow.WithAlpha(c.Alpha), t);

    /// <summary>
    /// The double remainder wraps any finite hue into one turn, negatives included: -30 becomes 330
    /// and 390 becomes 30. Saturation and value come in as 0..1 and are passed on as percentages.
    /// </summary>
    public static SKColor Hsv(float h, float s, float v, byte alpha = 255) =>
        SKColor.FromHsv(((h % 360f) + 360f) % 360f, s * 100f, v * 100f, alpha);
}
