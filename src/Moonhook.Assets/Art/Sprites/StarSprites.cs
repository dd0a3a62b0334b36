/*
 * Draws the stars and their relatives, mostly by layering one shared star routine over halos with
 * different colours and sizes. The callbacks registered through the scaled call work in a 100-unit
 * box whatever the pixel size, while the shooting star is drawn directly in its 256 by 64 pixels.
 * Changing an output size in the scaled calls therefore leaves the drawing coordinates alone.
 */
using Moonhook.Assets.Art.Core;
using SkiaSharp;

namespace Moonhook.Assets.Art.Sprites;

/// <summary>Everything that is caught: coin stars, gold stars, big stars, the red star and their kin.</summary>
internal static class StarSprites
{
    private static readonly SKColor Pale = Pal.Hex(0xFFF6D6), PaleRim = Pal.Hex(0xF2D68A);
    private static readonly SKColor Ice = Pal.Hex(0xDDE6FF), IceRim = Pal.Hex(0x9FB0F0);

    public static void Register(SpriteList s)
    {
        // Coin stars: three looks of the same worth. Drawn in a 100-unit box, 72 px (≈ 32 px on screen).
        s.AddScaled(SpriteNames.StarCoin0, 72, 72, 100, 100, c => Gfx.Star(c, 50, 52, 36, Pale, Pal.White, PaleRim, Pal.GoldLight));
        s.AddScaled(SpriteNames.StarCoin1, 72, 72, 100, 100, Coin);
        s.AddScaled(SpriteNames.StarCoin2, 72, 72, 100, 100, c => Gfx.Star(c, 50, 52, 34, Ice, Pal.White, IceRim, Pal.FarStar, inner: 0.46f, rot: 8));
        s.AddScaled(SpriteNames.StarGoldSmall, 72, 72, 100, 100, c => Gfx.Star(c, 50, 52, 36, Pal.Gold, Pal.GoldLight, Pal.GoldRim));
        // Big stars: the same shape with a second glow ring, 128 px (≈ 56 px on screen).
        s.AddScaled(SpriteNames.StarXl0, 128, 128, 100, 100, c => Gfx.Star(c, 50, 52, 30, Pal.Gold, Pal.GoldLight, Pal.GoldRim, big: true));
        // Radius 30 instead of the 36 of the small gold star leaves space in the box for the
        // second glow ring.
        s.AddScaled(SpriteNames.StarXl1, 128, 128, 100, 100, c =>
            Gfx.Star(c, 50, 52, 30, Pal.Hex(0xFFE08A), Pal.White, Pal.Hex(0xF2A93B), Pal.Hex(0xFFB7C5), big: true, inner: 0.44f));
        s.AddScaled(SpriteNames.StarRed, 80, 80, 100, 100, c => Gfx.Star(c, 50, 52, 34, Pal.Red, Pal.RedLight, Pal.Red.Darker(0.3f)));
        s.AddScaled(SpriteNames.StarMember, 64, 64, 100, 100, c =>
        {
            // The halo reaches y = 100, the very bottom of the box, so a larger radius would be
            // cut there.
            Gfx.Halo(c, 50, 52, 48, Pal.GoldLight.A(0.25f));
            Gfx.Star(c, 50, 52, 34, Pal.Hex(0xFFDD7A), Pal.White, Pal.GoldRim);
        });
        s.AddScaled(SpriteNames.StarFlyIn, 48, 48, 100, 100, c =>
        {
            Gfx.Halo(c, 50, 50, 50, Pal.GoldLight.A(0.5f));
            Gfx.Star(c, 50, 52, 30, Pal.GoldLight, Pal.White, Pal.Gold);
        });
        s.Add(SpriteNames.ShootingStar, 256, 64, ShootingStar);
        s.AddScaled(SpriteNames.ConstellationStar, 48, 48, 100, 100, c =>
        {
            Gfx.Halo(c, 50, 50, 50, Pal.FarStar.A(0.7f), 0.1f);
            Gfx.Twinkle(c, 50, 50, 40, Pal.White, 0.14f);
        });
    }

    /// <summary>A round coin with a star pressed into it.</summary>
    private static void Coin(SKCanvas c)
    {
        // Layers go from back to front: glow, shaded disc, ring, star, gloss. The ring covers
        // radii 25.5 to 28.5, between the star's tips at 17 and the edge at 34.
        using var disc = Gfx.CirclePath(50, 52, 34);
        Gfx.Glow(c, disc, Pal.Gold.A(0.4f), 7);
        using (var sh = Gfx.SphereShader(50, 52, 34, Pal.GoldLight, Pal.Gold, Pal.GoldRim)) Gfx.FillPath(c, disc, sh);
        using (var ring = Gfx.Stroke(Pal.GoldRim.A(0.7f), 3)) c.DrawCircle(50, 52, 27, ring);
        using var star = Gfx.StarPath(50, 53, 17, 8.5f, 5, 0, 0.2f);
        // A dark copy of the star goes down first, shifted right and down, and the light one then
        // covers all but a thin lower-right edge. Without Restore both would shift and the edge
        // would vanish.
        c.Save();
        c.Translate(1.2f, 1.5f);
        Gfx.FillPath(c, star, Pal.GoldRim);
        c.Restore();
        Gfx.FillPath(c, star, Pal.GoldLight);
        Gfx.Oval(c, 36, 36, 9, 5, Pal.White.A(0.8f), -35);
    }

    private static void ShootingStar(SKCanvas c)
    {
        // Trail tapers to the left; the head sits at the right.
        using (var trail = new SKPath())
        {
            // A thin triangle centred on y = 32, from a point at x = 8 to 14 px tall at x = 220.
            trail.MoveTo(8, 32); trail.LineTo(220, 25); trail.LineTo(220, 39); trail.Close();
            // Only x matters, as both points share y = 0. The trail is clear at its point, 0.35
            // opaque near x = 136 and 0.9 at the head.
            using var sh = SKShader.CreateLinearGradient(new SKPoint(8, 0), new SKPoint(222, 0),
                new[] { Pal.FarStar.A(0), Pal.FarStar.A(0.35f), Pal.GoldLight.A(0.9f) }, new[] { 0f, 0.6f, 1f }, SKShaderTileMode.Clamp);
            using var p = new SKPaint { IsAntialias = true, Shader = sh, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) };
            c.DrawPath(trail, p);
        }
        // Painted after the trail to hide its blunt end. The radius of 30 stays inside the canvas,
        // reaching x = 252 and y = 2 to 62.
        Gfx.Halo(c, 222, 32, 30, Pal.GoldLight.A(0.6f));
        Gfx.Star(c, 222, 33, 16, Pal.GoldLight, Pal.White, Pal.Gold, rot: 18);
    }
}
