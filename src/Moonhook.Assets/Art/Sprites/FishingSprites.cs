/*
 * Draws the rope piece, the pivot, the hook, the catch circle and the two planet holders, and
 * registers them with the sprite list. Small pictures are drawn in lambdas inside Register, larger
 * ones in their own methods. Holder serves both the plain and the fancy variant through a flag, so
 * the two keep the same ring position and size. No state is shared between the pictures; within
 * each, glows go down first and lines and highlights on top.
 */
using Moonhook.Assets.Art.Core;
using SkiaSharp;

namespace Moonhook.Assets.Art.Sprites;

/// <summary>The line, the hook and the catch circle.</summary>
internal static class FishingSprites
{
    public static void Register(SpriteList s)
    {
        // A short piece of glowing line; the rope is a column of these, so it tiles vertically.
        s.Add(SpriteNames.RopeSegment, 16, 64, c =>
        {
            // Both bars are centred on x 8 and fill the full height without changing along y, so
            // stacked pieces meet without a visible seam.
            using var p = Gfx.Fill(Pal.Moon.A(0.25f));
            c.DrawRect(3, 0, 10, 64, p);
            using var q = Gfx.Fill(Pal.Moon);
            c.DrawRect(6.5f, 0, 3, 64, q);
        });
        s.AddScaled(SpriteNames.HookPivot, 48, 48, 100, 100, c =>
        {
            Gfx.Halo(c, 50, 50, 48, Pal.Gold.A(0.35f));
            Gfx.Sphere(c, 50, 50, 22, Pal.GoldLight, Pal.Gold, Pal.GoldRim);
            using var ring = Gfx.Stroke(Pal.GoldRim, 4);
            c.DrawCircle(50, 50, 10, ring);
        });
        // Pixel size and design box are equal here, so one unit in Hook is one pixel.
        s.AddScaled(SpriteNames.Hook, 64, 96, 64, 96, Hook);
        s.Add(SpriteNames.CatchCircle, 256, 256, CatchCircle);
        s.Add(SpriteNames.CatchZonePlain, 192, 192, c => Holder(c, fancy: false));
        s.Add(SpriteNames.CatchZoneFancy, 192, 192, c => Holder(c, fancy: true));
    }

    private static void Hook(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(40, 16);
        path.LineTo(40, 60);
        // The oval's centre is (26, 60) with radius 14. Angle 0 is therefore (40, 60), where the
        // shank ends, and the half turn runs through the bottom at (26, 74) to (12, 60), so the
        // curve joins without a gap.
        path.ArcTo(new SKRect(12, 46, 40, 74), 0, 180, false);
        path.LineTo(12, 54);
        using var glow = Gfx.Blurred(Pal.Gold.A(0.45f), 4, SKPaintStyle.Stroke, 9);
        c.DrawPath(path, glow);
        using var body = Gfx.Stroke(Pal.Gold, 6);
        c.DrawPath(path, body);
        using var hi = Gfx.Stroke(Pal.GoldLight, 2);
        // The shift puts the highlight on the upper left of the metal. Restore must come before
        // the bead and the eye, or they would move off the hook's ends.
        c.Save(); c.Translate(-1.2f, -1); c.DrawPath(path, hi); c.Restore();
        // The point ends in a round bead, because friendly things are round.
        Gfx.Sphere(c, 12, 52, 5.5f, Pal.GoldLight, Pal.Gold, Pal.GoldRim);
        using var eye = Gfx.Stroke(Pal.Gold, 4);
        // The eye's lower edge is at 10 + 6 = 16, exactly where the shank begins.
        c.DrawCircle(40, 10, 6, eye);
    }

    private static void CatchCircle(SKCanvas c)
    {
        const float cx = 128, r = 112;
        using (var sh = SKShader.CreateRadialGradient(new SKPoint(cx, cx), r,
                   new[] { Pal.FarStar.A(0), Pal.FarStar.A(0.02f), Pal.FarStar.A(0.1f) }, new[] { 0f, 0.7f, 1f }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { IsAntialias = true, Shader = sh })
            c.DrawCircle(cx, cx, r, p);
        using var ring = Gfx.CirclePath(cx, cx, r);
        Gfx.GlowStroke(c, ring, Pal.FarStar.A(0.45f), 10, 6);
        using var line = Gfx.Stroke(Pal.White.A(0.7f), 2.5f);
        c.DrawPath(ring, line);
        // Soft dots around the ring suggest it turning.
        for (int i = 0; i < 12; i++)
        {
            float a = i / 12f * MathF.Tau;
            // Dots sit every 30 degrees; each third one is larger, which marks 0, 90, 180 and 270
            // degrees.
            Gfx.Circle(c, cx + MathF.Cos(a) * r, cx + MathF.Sin(a) * r, i % 3 == 0 ? 4.5f : 2.5f, Pal.White.A(0.8f));
        }
    }

    /// <summary>The cradle at the hook's tip that holds the planet picture of the current fishing game.</summary>
    private static void Holder(SKCanvas c, bool fancy)
    {
        const float cx = 96, cy = 96, r = 70;
        var col = fancy ? Pal.GradeA : Pal.Gold;
        if (fancy) Gfx.Halo(c, cx, cy, 94, Pal.GradeA.A(0.35f), 0.6f);
        using var ring = Gfx.CirclePath(cx, cy, r);
        Gfx.GlowStroke(c, ring, col.A(0.5f), 12, 5);
        using (var p = Gfx.Stroke(col, 6)) c.DrawPath(ring, p);
        using (var p = Gfx.Stroke(Pal.White.A(0.6f), 2)) c.DrawCircle(cx - 1, cy - 1.5f, r, p);
        // Three round prongs hold the planet.
        foreach (var deg in new[] { 90f, 210f, 330f })
        {
            // With y growing downward, 90 degrees is the bottom and 210 and 330 are the upper left
            // and right. That leaves the top free for the eye, centred at y 96 - 70 - 10 = 16.
            float a = Gfx.Rad(deg);
            Gfx.Sphere(c, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, fancy ? 10 : 8, Pal.GoldLight, Pal.Gold, Pal.GoldRim);
        }
        // The eye the line ties to.
        using (var p = Gfx.Stroke(Pal.Gold, 5)) c.DrawCircle(cx, cy - r - 10, 7, p);
        if (fancy)
            foreach (var deg in new[] { 30f, 150f, 270f })
            {
                // These angles fall midway between the prongs. The one at 270 lands at y 14, on
                // the eye, so it has to be drawn after it.
                float a = Gfx.Rad(deg);
                Gfx.Twinkle(c, cx + MathF.Cos(a) * (r + 12), cy + MathF.Sin(a) * (r + 12), 9, Pal.White.A(0.9f));
            }
    }
}
