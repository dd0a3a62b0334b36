/*
 * Registers one sprite per keyring index and paints it through a callback. Register hands the list
 * a closure for each index; Keyring then paints the ring and chain that the kinds share and
 * switches on the kind for the charm below them. Positions are fixed numbers in a 128 by 192
 * space, so changing W or H alone would not move the art. Some charms are borrowed from
 * IconSprites and RabbitDraw.
 */
using Moonhook.Assets.Art.Core;
using SkiaSharp;

namespace Moonhook.Assets.Art.Sprites;

/// <summary>Six keyrings: a ring, a short chain and a charm. The ring at the top is the pivot they swing from.</summary>
internal static class KeyringSprites
{
    public const int W = 128, H = 192;

    public static void Register(SpriteList s)
    {
        for (int i = 0; i < SpriteNames.KeyringCount; i++)
        {
            // A for loop has a single i for all its passes, so a callback run after the loop would
            // see KeyringCount; the copy keeps this pass's index.
            int k = i;
            s.Add(SpriteNames.Keyring(i), W, H, c => Keyring(c, k));
        }
    }

    internal static void Keyring(SKCanvas c, int kind)
    {
        using (var ring = Gfx.Stroke(Pal.GoldLight, 6)) c.DrawCircle(64, 22, 14, ring);
        using (var ring = Gfx.Stroke(Pal.GoldRim, 2)) c.DrawCircle(65, 23, 14, ring);
        // Links sit 10 apart but are 12 high, so the first (y 38 to 50) hooks over the second (48
        // to 60). Odd links are narrower, as if seen edge-on.
        for (int i = 0; i < 4; i++)
        {
            using var link = Gfx.Stroke(i % 2 == 0 ? Pal.Gold : Pal.GoldRim, 4);
            c.DrawOval(64, 44 + i * 10, i % 2 == 0 ? 4 : 2, 6, link);
        }
        const float cx = 64, cy = 128;
        switch (kind)
        {
            case 0: Gfx.Star(c, cx, cy + 4, 46, Pal.Gold, Pal.GoldLight, Pal.GoldRim); break;
            case 1:
            {
                using var disc = Gfx.CirclePath(cx, cy, 42);
                using var cut = Gfx.CirclePath(cx + 22, cy - 14, 36);
                // Cutting away a circle shifted to the upper right leaves a crescent at the lower
                // left. The crater below lies about 51 from the cut's centre, outside its radius
                // of 36, so it lands on what remains.
                using var cres = disc.Op(cut, SKPathOp.Difference);
                Gfx.Glow(c, cres, Pal.Moon.A(0.5f), 5);
                using (var sh = Gfx.SphereShader(cx, cy, 42, Pal.White, Pal.Moon, Pal.MoonShade)) Gfx.FillPath(c, cres, sh);
                Gfx.Circle(c, cx - 22, cy + 12, 5, Pal.MoonCrater);
                break;
            }
            case 2:
            {
                // A carrot, the rabbit's favourite.
                using var carrot = new SKPath();
                carrot.MoveTo(cx - 24, cy - 22); carrot.QuadTo(cx, cy - 34, cx + 24, cy - 22);
                carrot.QuadTo(cx + 10, cy + 30, cx, cy + 52); carrot.QuadTo(cx - 10, cy + 30, cx - 24, cy - 22); carrot.Close();
                using (var sh = Gfx.SphereShader(cx, cy, 40, Pal.Hex(0xFFC48A), Pal.Meteor, Pal.Hex(0xC24A2A))) Gfx.FillPath(c, carrot, sh);
                foreach (var dx in new[] { -12f, 0f, 12f })
                    Gfx.Oval(c, cx + dx, cy - 38, 6, 14, Pal.Life, dx * 1.5f);
                using var line = Gfx.Stroke(Pal.Hex(0xC24A2A).A(0.6f), 2.5f);
                c.DrawLine(cx - 12, cy - 6, cx - 2, cy - 4, line);
                c.DrawLine(cx + 4, cy + 14, cx + 12, cy + 12, line);
                break;
            }
            case 3: IconSprites.PlanetSprites_Mini(c, cx, cy, 34); break;
            case 4: IconSprites.Heart(c, cx, cy + 4, 44, Pal.Pink.Darker(0.05f)); break;
            default:
                c.Save();
                // Read from the last translate back: rig point (160, 228) goes to zero, shrinks to
                // 42 percent and lands at (64, 146). The head's top at y 150 therefore ends up
                // near 113.
                c.Translate(cx, cy + 18);
                c.Scale(0.42f);
                c.Translate(-160, -228);
                // Ears come before the head so that it covers their bases.
                foreach (var (x, rot) in new[] { (128f, 12f), (192f, -10f) })
                {
                    c.Save(); c.Translate(x, 174); c.RotateDegrees(-rot); RabbitDraw.Ear(c, x < 160); c.Restore();
                }
                RabbitDraw.Head(c);
                RabbitDraw.EyePair(c, Eyes.Wink);
                c.Restore();
                break;
        }
    }
}
