using SkiaSharp;

namespace Moonhook.Assets.Art.Vision;

public enum VisionKind { Deuteranopia, Protanopia }

/// <summary>
/// How a picture looks to eyes without green (deuteranopia) or red (protanopia) cones: the full-severity
/// matrices of Machado, Oliveira and Fernandes (2009) on linear RGB. Used to check that the field's
/// stars and dangers keep apart, and to make the pictures that show it.
/// </summary>
public static class ColourVision
{
    private static readonly float[] Deuteranopia =
    [
        0.367322f, 0.860646f, -0.227968f,
        0.280085f, 0.672501f, 0.047413f,
        -0.011820f, 0.042940f, 0.968881f,
    ];

    private static readonly float[] Protanopia =
    [
        0.152286f, 1.052583f, -0.204868f,
        0.114503f, 0.786281f, 0.099216f,
        -0.003882f, -0.048116f, 1.051998f,
    ];

    private static readonly float[] ToLinear = BuildLinearTable();

    private static float[] BuildLinearTable()
    {
        var t = new float[256];
        for (int i = 0; i < 256; i++)
        {
            float c = i / 255f;
            t[i] = c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        }
        return t;
    }

    private static byte ToSrgb(float linear)
    {
        linear = Math.Clamp(linear, 0f, 1f);
        float c = linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(linear, 1f / 2.4f) - 0.055f;
        return (byte)Math.Clamp((int)MathF.Round(c * 255f), 0, 255);
    }

    /// <summary>One colour as the given eyes see it.</summary>
    public static SKColor Simulate(SKColor c, VisionKind kind)
    {
        var m = kind == VisionKind.Deuteranopia ? Deuteranopia : Protanopia;
        float r = ToLinear[c.Red], g = ToLinear[c.Green], b = ToLinear[c.Blue];
        return new SKColor(
            ToSrgb(m[0] * r + m[1] * g + m[2] * b),
            ToSrgb(m[3] * r + m[4] * g + m[5] * b),
            ToSrgb(m[6] * r + m[7] * g + m[8] * b),
            c.Alpha);
    }

    /// <summary>A copy of the picture as the given eyes see it.</summary>
    public static SKBitmap Simulate(SKBitmap source, VisionKind kind)
    {
        var result = new SKBitmap(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        for (int y = 0; y < source.Height; y++)
        for (int x = 0; x < source.Width; x++)
            result.SetPixel(x, y, Simulate(source.GetPixel(x, y), kind));
        return result;
    }

    /// <summary>CIE L* (0 black … 100 white) of an sRGB colour: how light it looks, whatever its hue.</summary>
    public static float Lightness(SKColor c)
    {
        float y = 0.2126f * ToLinear[c.Red] + 0.7152f * ToLinear[c.Green] + 0.0722f * ToLinear[c.Blue];
        return y > 216f / 24389f ? 116f * MathF.Cbrt(y) - 16f : y * 24389f / 27f;
    }

    /// <summary>
    /// Writes the picture beside its two simulations (as drawn, deuteranopia, protanopia), each scaled to
    /// <paramref name="width"/> pixels wide.
    /// </summary>
    public static void WriteComparison(string sourcePng, string outPng, int width = 540)
    {
        using var source = SKBitmap.Decode(sourcePng) ?? throw new IOException($"{sourcePng} is not a picture this build can read");
        int height = (int)MathF.Round(source.Height * (width / (float)source.Width));
        using var small = source.Resize(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), SKSamplingOptions.Default);
        using var deut = Simulate(small, VisionKind.Deuteranopia);
        using var prot = Simulate(small, VisionKind.Protanopia);
        using var sheet = new SKBitmap(width * 3 + 16, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(sheet))
        {
            canvas.Clear(SKColors.Black);
            canvas.DrawBitmap(small, 0, 0);
            canvas.DrawBitmap(deut, width + 8, 0);
            canvas.DrawBitmap(prot, 2 * width + 16, 0);
        }
        using var image = SKImage.FromBitmap(sheet);
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        using var file = File.Create(outPng);
        data.SaveTo(file);
    }
}
