using Moonhook.Assets.Art.Core;
using SkiaSharp;

namespace Moonhook.Assets.Art.Sprites;

/// <summary>
/// Fifty level badges, one per two levels. Five tiers of ten (moon-stone, silver, gold, violet crystal,
/// starlight) change the metal; within a tier the pips around the rim grow from one to five and the
/// second half of each tier gains a laurel, so every badge outranks the one before at a glance.
/// </summary>
internal static class BadgeSprites
{
    public const int Size = 128;

    private static readonly (SKColor Light, SKColor Body, SKColor Rim)[] Tiers =
    {
        (Pal.Hex(0xFFF3DD), Pal.Hex(0xD9B98E), Pal.Hex(0xA7825A)),
        (Pal.Hex(0xFFFFFF), Pal.Hex(0xC9D2E6), Pal.Hex(0x8D97B5)),
        (Pal.GoldLight, Pal.Gold, Pal.GoldRim),
        (Pal.Hex(0xF0E0FF), Pal.GradeA, Pal.Hex(0x7A4FD0)),
        (Pal.White, Pal.Hex(0x8FE8FF), Pal.Hex(0x5FB3FF)),
    };

    public static void Register(SpriteList s)
    {
        for (int i = 0; i < SpriteNames.LevelBadgeCount; i++)
        {
            int k = i;
            s.AddScaled(SpriteNames.LevelBadge(i), Size, Size, 100, 100, c => Badge(c, k));
        }
    }

    private static void Badge(SKCanvas c, int index)
    {
        int tier = index / 10, step = index % 10;
        int pips = step % 5 + 1;
        bool laurel = step >= 5;
        var (light, body, rim) = Tiers[tier];
        if (tier == 4) Gfx.Halo(c, 50, 50, 50, Pal.Hex(0x8FE8FF).A(0.55f), 0.6f);
        if (laurel)
            foreach (var side in new[] { -1f, 1f })
                for (int k = 0; k < 5; k++)
                {
                    float a = Gfx.Rad(100 + k * 28);
                    float x = 50 + side * MathF.Cos(a) * -40, y = 52 + MathF.Sin(a) * 40;
                    Gfx.Oval(c, x, y, 7, 3.6f, Pal.Life.Darker(0.1f), side * (k * 28 + 10));
                }
        // Shield shape: rounded at every corner.
        using var shield = new SKPath();
        shield.MoveTo(50, 10);
        shield.CubicTo(64, 16, 76, 16, 84, 16);
        shield.CubicTo(86, 50, 76, 76, 50, 92);
        shield.CubicTo(24, 76, 14, 50, 16, 16);
        shield.CubicTo(24, 16, 36, 16, 50, 10);
        shield.Close();
        using var round = Gfx.Rounded(shield, 6);
        Gfx.Glow(c, round, body.A(0.45f), 3);
        using (var sh = Gfx.SphereShader(50, 48, 42, light, body, rim)) Gfx.FillPath(c, round, sh);
        using (var p = Gfx.Stroke(rim, 3)) c.DrawPath(round, p);
        using (var p = Gfx.Stroke(light.A(0.7f), 1.5f))
        {
            c.Save(); c.Translate(50, 50); c.Scale(0.82f); c.Translate(-50, -50); c.DrawPath(round, p); c.Restore();
        }
        // Centre emblem grows with the tier: moon, star, double star, crystal, sun-star.
        switch (tier)
        {
            case 0:
            {
                using var m = Gfx.CirclePath(50, 48, 14);
                using var cut = Gfx.CirclePath(57, 43, 12);
                using var cres = m.Op(cut, SKPathOp.Difference);
                Gfx.FillPath(c, cres, Pal.White.A(0.9f));
                break;
            }
            case 1: Gfx.Star(c, 50, 49, 16, Pal.White, Pal.White, Pal.FurShade, glowAlpha: 0.25f); break;
            case 2: Gfx.Star(c, 50, 49, 18, Pal.GoldLight, Pal.White, Pal.Gold); break;
            case 3:
            {
                using var gem = Gfx.Polygon(new SKPoint(50, 30), new SKPoint(64, 46), new SKPoint(50, 66), new SKPoint(36, 46));
                Gfx.Glow(c, gem, Pal.White.A(0.6f), 3);
                Gfx.FillPath(c, gem, Pal.Hex(0xF6ECFF));
                using var facet = Gfx.Polygon(new SKPoint(50, 30), new SKPoint(64, 46), new SKPoint(50, 46));
                Gfx.FillPath(c, facet, Pal.White);
                break;
            }
            default:
                Gfx.Halo(c, 50, 49, 26, Pal.White.A(0.7f));
                Gfx.Star(c, 50, 49, 20, Pal.White, Pal.White, Pal.Hex(0x8FE8FF), big: true, points: 8, inner: 0.55f);
                break;
        }
        // Pips: one to five small stars along the bottom arc.
        for (int k = 0; k < pips; k++)
        {
            float t = pips == 1 ? 0.5f : k / (float)(pips - 1);
            float x = 50 + (t - 0.5f) * 36, y = 72 + MathF.Abs(t - 0.5f) * -10;
            Gfx.Star(c, x, y, 5.5f, Pal.GoldLight, Pal.White, Pal.Gold, glowAlpha: 0.5f);
        }
    }
}
