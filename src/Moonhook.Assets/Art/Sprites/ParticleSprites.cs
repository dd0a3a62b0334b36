/*
 * Registers the particle textures, each painted by a callback passed to the sprite list. Sparkle,
 * glow and dot are one Gfx call each, while the firework and the aurora are built up in loops.
 * Brightness is carried by alpha on white, so new shapes should avoid colours of their own.
 */
using Moonhook.Assets.Art.Core;
using SkiaSharp;

namespace Moonhook.Assets.Art.Sprites;

/// <summary>Small soft pieces for the particle effects; drawn white-ish so the effect's tint colours them.</summary>
internal static class ParticleSprites
{
    public static void Register(SpriteList s)
    {
        // The shape is centred on (50, 50), the middle of the second size pair (100 by 100), not
        // of the first.
        s.AddScaled(SpriteNames.ParticleSparkle, 64, 64, 100, 100, c => Gfx.Twinkle(c, 50, 50, 46, Pal.White, 0.1f));
        s.AddScaled(SpriteNames.ParticleGlow, 64, 64, 100, 100, c => Gfx.Halo(c, 50, 50, 50, Pal.White, 0.05f));
        s.AddScaled(SpriteNames.ParticleDot, 16, 16, 16, 16, c => Gfx.Halo(c, 8, 8, 8, Pal.White, 0.4f));
        s.AddScaled(SpriteNames.ParticleFirework, 128, 128, 128, 128, c =>
        {
            Gfx.Halo(c, 64, 64, 30, Pal.White.A(0.5f));
            for (int i = 0; i < 16; i++)
            {
                // Sixteen rays stand 22.5 degrees apart, alternately long and short. The longest
                // ends at 58 and its dot adds 3.5, which gives 61.5 and stays inside the half
                // width of 64.
                float a = i / 16f * MathF.Tau, r0 = 18, r1 = i % 2 == 0 ? 58 : 46;
                using var p = new SKPaint { IsAntialias = true, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
                using var sh = SKShader.CreateLinearGradient(new SKPoint(64 + MathF.Cos(a) * r0, 64 + MathF.Sin(a) * r0),
                    new SKPoint(64 + MathF.Cos(a) * r1, 64 + MathF.Sin(a) * r1), new[] { Pal.White.A(0), Pal.White }, null, SKShaderTileMode.Clamp);
                p.Shader = sh;
                c.DrawLine(64 + MathF.Cos(a) * r0, 64 + MathF.Sin(a) * r0, 64 + MathF.Cos(a) * r1, 64 + MathF.Sin(a) * r1, p);
                Gfx.Circle(c, 64 + MathF.Cos(a) * r1, 64 + MathF.Sin(a) * r1, 3.5f, Pal.White);
            }
        });
        s.Add(SpriteNames.ParticleAurora, 256, 128, c =>
        {
            // A soft curtain: bright at the lower edge, fading upward and at both ends.
            var rng = new Rng(61);
            for (int i = 0; i < 22; i++)
            {
                // Strips are 12 wide at steps of 10.4, so neighbours overlap; the last ends at
                // about 250, within the 256 width.
                float x = 20 + i * 10.4f, h = rng.Range(60, 110);
                using var sh = Gfx.Vertical(118 - h, 118, new[] { Pal.White.A(0), Pal.White.A(0.35f), Pal.White.A(0.8f) }, new[] { 0f, 0.7f, 1f });
                // Half a sine wave over the strips: close to 0 at i = 0 and i = 21, almost 1 at i
                // = 10. DstIn then multiplies the strip's alpha by it, which fades both ends.
                float edge = MathF.Sin(i / 21f * MathF.PI);
                using var p = new SKPaint { IsAntialias = true, Shader = sh, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5), ColorFilter = SKColorFilter.CreateBlendMode(Pal.White.A(edge), SKBlendMode.DstIn) };
                c.DrawRect(x, 118 - h, 12, h, p);
            }
        });
    }
}
