using Moonhook.Assets.Art.Core;
using Moonhook.Shapes;
using SkiaSharp;

namespace Moonhook.Assets.Art.Sprites;

/// <summary>
/// For each constellation a line drawing and a picture in the same 320 px frame: the picture is the
/// figure as a soft glowing cloud along its lines, the line drawing the thin lines with rings where the stars go.
/// </summary>
internal static class ConstellationSprites
{
    public const int Size = 320;
    private static readonly SKColor[] Hues =
    {
        Pal.PanelBorder, Pal.GradeB, Pal.Pink, Pal.Hex(0x6FE0D0), Pal.GoldLight, Pal.GradeA, Pal.Hex(0x9FC2FF),
    };

    public static void Register(SpriteList s)
    {
        for (int i = 0; i < SpriteNames.ConstellationCount; i++)
        {
            int k = i;
            s.Add(SpriteNames.ConstellationLines(i), Size, Size, c => Lines(c, ConstellationShapes.Get(k)));
            s.Add(SpriteNames.Constellation(i), Size, Size, c => Picture(c, ConstellationShapes.Get(k), Hues[k % Hues.Length], k));
        }
    }

    private static SKPoint P((float X, float Y) p) => new(p.X * Size, p.Y * Size);

    private static void Lines(SKCanvas c, ConstellationShape shape)
    {
        const float gap = 10;
        using var path = new SKPath();
        foreach (var (a, b) in shape.Lines)
        {
            SKPoint pa = P(shape.Stars[a]), pb = P(shape.Stars[b]);
            var d = pb - pa;
            float len = d.Length;
            if (len <= 2 * gap) continue;
            var u = new SKPoint(d.X / len, d.Y / len);
            path.MoveTo(pa.X + u.X * gap, pa.Y + u.Y * gap);
            path.LineTo(pb.X - u.X * gap, pb.Y - u.Y * gap);
        }
        Gfx.GlowStroke(c, path, Pal.FarStar.A(0.35f), 7, 3);
        using (var p = Gfx.Stroke(Pal.FarStar.A(0.9f), 2.6f)) c.DrawPath(path, p);
        using var ring = Gfx.Stroke(Pal.FarStar.A(0.55f), 2);
        foreach (var st in shape.Stars)
        {
            var p = P(st);
            c.DrawCircle(p.X, p.Y, 6, ring);
        }
    }

    private static void Picture(SKCanvas c, ConstellationShape shape, SKColor hue, int seed)
    {
        // The figure: broad soft strokes along the lines, brighter where stars sit.
        using var path = new SKPath();
        foreach (var (a, b) in shape.Lines)
        {
            path.MoveTo(P(shape.Stars[a]));
            path.LineTo(P(shape.Stars[b]));
        }
        Gfx.GlowStroke(c, path, hue.A(0.18f), 46, 20);
        Gfx.GlowStroke(c, path, hue.Lighter(0.3f).A(0.22f), 16, 7);
        foreach (var st in shape.Stars)
        {
            var p = P(st);
            Gfx.Halo(c, p.X, p.Y, 26, hue.Lighter(0.5f).A(0.4f));
        }
        var rng = new Rng(700 + seed);
        // Dust caught in the figure's glow.
        for (int i = 0; i < 28; i++)
        {
            var (a, b) = shape.Lines[rng.Int(0, shape.Lines.Count)];
            var pa = P(shape.Stars[a]);
            var pb = P(shape.Stars[b]);
            float t = rng.Next();
            float x = pa.X + (pb.X - pa.X) * t + rng.Range(-14, 14), y = pa.Y + (pb.Y - pa.Y) * t + rng.Range(-14, 14);
            Gfx.Circle(c, x, y, rng.Range(0.8f, 1.8f), Pal.White.A(rng.Range(0.3f, 0.7f)));
        }
        FadeEdges(c, Size, Size * 0.06f);
    }

    /// <summary>
    /// Fades the picture out over its outer <paramref name="margin"/> on every side, so the glow that
    /// reaches the border ends at nothing instead of drawing a faint box on the sky.
    /// </summary>
    private static void FadeEdges(SKCanvas c, float size, float margin)
    {
        float m = margin / size;
        var keep = new[] { SKColors.White.WithAlpha(0), SKColors.White, SKColors.White, SKColors.White.WithAlpha(0) };
        var at = new[] { 0f, m, 1f - m, 1f };
        using (var sh = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(size, 0), keep, at, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = sh, BlendMode = SKBlendMode.DstIn })
            c.DrawRect(0, 0, size, size, p);
        using (var sh = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, size), keep, at, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = sh, BlendMode = SKBlendMode.DstIn })
            c.DrawRect(0, 0, size, size, p);
    }
}
