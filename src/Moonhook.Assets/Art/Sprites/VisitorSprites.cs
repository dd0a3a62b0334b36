/*
 * Registers the lobby visitors and their gifts by pairing each sprite name and size with a
 * callback that paints on a Skia canvas. The visitors have their own painter methods, while the
 * gifts are drawn by short lambdas inside the registration. There is no depth handling: later
 * shapes cover earlier ones, so the order of statements decides what appears in front. Coordinates
 * are literals chosen for the size registered with each sprite, so a size and its drawing must
 * change together. The painters keep no state between calls and dispose the paths, shaders and
 * paints they create.
 */
using Moonhook.Assets.Art.Core;
using SkiaSharp;

namespace Moonhook.Assets.Art.Sprites;

/// <summary>The lobby's visitors and the gifts they bring.</summary>
internal static class VisitorSprites
{
    public static void Register(SpriteList s)
    {
        s.Add(SpriteNames.SpaceMan, 200, 240, SpaceMan);
        s.Add(SpriteNames.SpaceShip, 240, 180, SpaceShip);
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one shared variable, so a callback capturing i and run after the loop
            // would see 3, and all three planets would get the fallback look. The copy gives each
            // callback its own 0, 1 or 2.
            int k = i;
            s.Add(SpriteNames.MiniPlanet(i), 160, 160, c => MiniPlanet(c, k));
        }
        // The gift art is centred on 50, 50, so it is laid out for the 100 by 100 pair, not the 96
        // by 96 one.
        s.AddScaled(SpriteNames.GiftSpaceMan, 96, 96, 100, 100, c => { Gfx.Halo(c, 50, 50, 50, Pal.Gold.A(0.4f)); IconSprites.GiftBox(c, 50, 56, 32, Pal.PanelBorder, Pal.Gold); });
        s.AddScaled(SpriteNames.GiftSpaceShip, 96, 96, 100, 100, c => { Gfx.Halo(c, 50, 50, 50, Pal.Red.A(0.4f)); IconSprites.GiftBox(c, 50, 56, 32, Pal.GradeB, Pal.Red); });
        s.AddScaled(SpriteNames.GiftMiniPlanet, 96, 96, 100, 100, c =>
        {
            // A bubble with a star inside: the friend has something for you.
            Gfx.Halo(c, 50, 50, 50, Pal.Life.A(0.35f));
            using var bubble = Gfx.CirclePath(50, 50, 36);
            Gfx.FillPath(c, bubble, Pal.White.A(0.18f));
            using (var p = Gfx.Stroke(Pal.White.A(0.8f), 3)) c.DrawPath(bubble, p);
            Gfx.Star(c, 50, 52, 20, Pal.Gold, Pal.GoldLight, Pal.GoldRim);
            Gfx.Oval(c, 36, 32, 8, 4, Pal.White.A(0.8f), -35);
        });
    }

    private static void SpaceMan(SKCanvas c)
    {
        var suit = Pal.Hex(0xF4F2FF);
        var suitShade = Pal.Hex(0xC9C3EA);
        // Backpack, legs, body, arms (one waving), helmet.
        using (var pack = Gfx.RoundRect(56, 100, 88, 90, 20))
        using (var sh = Gfx.Vertical(100, 190, new[] { Pal.PanelBorder.Lighter(0.3f), Pal.PanelBorder.Darker(0.2f) }))
            Gfx.FillPath(c, pack, sh);
        // The centres lie 18 either side of x = 100, the figure's axis. The legs start at y = 170
        // and the body, painted later, reaches down to 190, which hides their tops.
        foreach (var x in new[] { 82f, 118f })
        {
            using var leg = Gfx.RoundRect(x - 15, 170, 30, 52, 14);
            using (var sh = Gfx.SphereShader(x, 190, 30, Pal.White, suit, suitShade)) Gfx.FillPath(c, leg, sh);
            Gfx.Oval(c, x, 222, 18, 9, Pal.PanelBorder);
        }
        using (var body = Gfx.RoundRect(62, 110, 76, 80, 30))
        {
            // The glow goes down before the fill, so the fill covers the part of it that falls
            // inside the outline.
            Gfx.Glow(c, body, Pal.FarStar.A(0.4f), 5);
            using var sh = Gfx.SphereShader(100, 150, 50, Pal.White, suit, suitShade);
            Gfx.FillPath(c, body, sh);
        }
        using (var panel = Gfx.RoundRect(86, 134, 28, 22, 6)) Gfx.FillPath(c, panel, Pal.PanelBorder.Lighter(0.2f));
        Gfx.Circle(c, 94, 145, 3.5f, Pal.Red);
        Gfx.Circle(c, 106, 145, 3.5f, Pal.Life);
        // Left arm down, right arm waving.
        using (var arm = new SKPath())
        {
            arm.AddRoundRect(new SKRect(40, 118, 66, 176), 13, 13);
            using var sh = Gfx.SphereShader(53, 146, 30, Pal.White, suit, suitShade);
            Gfx.FillPath(c, arm, sh);
        }
        // Moves the origin to the shoulder, then turns around it, so the arm can be drawn as if
        // hanging straight down. Turning by -130 degrees carries the hand from local (0, 54) to
        // about (181, 89), up and to the right. Swapping translate and rotate would move the
        // shoulder itself.
        c.Save();
        c.Translate(140, 124);
        c.RotateDegrees(-130);
        using (var arm = Gfx.RoundRect(-13, -6, 26, 60, 13))
        using (var sh = Gfx.SphereShader(0, 24, 30, Pal.White, suit, suitShade))
            Gfx.FillPath(c, arm, sh);
        Gfx.Circle(c, 0, 54, 12, Pal.PanelBorder.Lighter(0.3f));
        // The helmet and face use sprite coordinates again, so the shoulder transform must be
        // undone first.
        c.Restore();
        // Helmet: a big round glass with a cosy face inside.
        using var helmet = Gfx.CirclePath(100, 74, 56);
        Gfx.Glow(c, helmet, Pal.FarStar.A(0.5f), 6);
        using (var sh = Gfx.SphereShader(100, 74, 56, Pal.White, suit, suitShade)) Gfx.FillPath(c, helmet, sh);
        using var visor = Gfx.OvalPath(100, 78, 42, 34);
        using (var sh = Gfx.SphereShader(100, 78, 42, Pal.SkyLow.Lighter(0.3f), Pal.SkyMid, Pal.SkyTop)) Gfx.FillPath(c, visor, sh);
        Gfx.Circle(c, 86, 80, 5, Pal.White.A(0.95f));
        Gfx.Circle(c, 114, 80, 5, Pal.White.A(0.95f));
        // Skia measures arc angles clockwise from the right, so 20 to 160 degrees is the lower
        // part of the oval, which curves as a smile.
        using (var smile = Gfx.Stroke(Pal.White.A(0.9f), 3)) c.DrawArc(new SKRect(90, 84, 110, 98), 20, 140, false, smile);
        Gfx.Oval(c, 82, 60, 14, 7, Pal.White.A(0.55f), -30);
        // Starts at y = 18, the top of the helmet (74 - 56), so the antenna must move if the
        // helmet's centre or radius changes.
        Gfx.Line(c, 100, 18, 100, 6, Pal.Muted, 3);
        Gfx.Sphere(c, 100, 6, 5, Pal.RedLight, Pal.Red, Pal.Red.Darker(0.3f));
    }

    private static void SpaceShip(SKCanvas c)
    {
        // Beam glow below, dome on top, saucer with lights.
        using (var beam = new SKPath())
        {
            // The beam widens from 40 units at y = 120 to 112 at y = 178. Its upper end lies under
            // the saucer, which spans y = 80 to 140 and is painted later.
            beam.MoveTo(100, 120); beam.LineTo(140, 120); beam.LineTo(176, 178); beam.LineTo(64, 178); beam.Close();
            using var sh = Gfx.Vertical(120, 178, new[] { Pal.Life.A(0.35f), Pal.Life.A(0) });
            Gfx.FillPath(c, beam, sh);
        }
        using var dome = Gfx.OvalPath(120, 70, 46, 44);
        using (var sh = Gfx.SphereShader(120, 70, 46, Pal.White.A(0.9f), Pal.Hex(0x9FE8FF).A(0.7f), Pal.GradeB.A(0.8f))) Gfx.FillPath(c, dome, sh);
        // A small passenger: a round green friend.
        Gfx.Sphere(c, 120, 82, 20, Pal.Life.Lighter(0.4f), Pal.Life, Pal.Life.Darker(0.3f));
        Gfx.Circle(c, 113, 80, 3.5f, Pal.Eye);
        Gfx.Circle(c, 127, 80, 3.5f, Pal.Eye);
        Gfx.Line(c, 114, 58, 110, 46, Pal.Life, 3);
        Gfx.Circle(c, 110, 46, 4, Pal.Gold);
        // Painted after the passenger so that the shine lies over it, as on glass in front.
        Gfx.Oval(c, 104, 54, 12, 7, Pal.White.A(0.7f), -30);
        using var saucer = Gfx.OvalPath(120, 110, 108, 30);
        Gfx.Glow(c, saucer, Pal.PanelBorder.A(0.6f), 6);
        using (var sh = Gfx.Vertical(80, 140, new[] { Pal.PanelBorder.Lighter(0.5f), Pal.PanelBorder, Pal.Shadow })) Gfx.FillPath(c, saucer, sh);
        using (var band = Gfx.OvalPath(120, 104, 96, 14)) Gfx.FillPath(c, band, Pal.White.A(0.25f));
        for (int i = 0; i < 7; i++)
        {
            // Seven lights run from x = 42 to 198, centred on 120. The sine lifts the middle one
            // to y = 112 while both ends stay at 116. Dividing by 6f matters: integer division
            // would give 0 for every i below 6 and flatten the row.
            float x = 42 + i * 26, y = 116 - MathF.Sin(i / 6f * MathF.PI) * 4;
            Gfx.Halo(c, x, y, 10, Pal.Gold.A(0.7f));
            Gfx.Circle(c, x, y, 4.5f, i % 2 == 0 ? Pal.GoldLight : Pal.RedLight);
        }
    }

    /// <summary>
    /// A kind other than 0 or 1 gets the third palette and the winking face, but the ring is drawn
    /// only for exactly 2.
    /// </summary>
    private static void MiniPlanet(SKCanvas c, int kind)
    {
        const float cx = 80, cy = 84, r = 58;
        var (body, light, dark) = kind switch
        {
            0 => (Pal.Pink, Pal.White, Pal.Pink.Darker(0.35f)),
            1 => (Pal.Life, Pal.Life.Lighter(0.6f), Pal.Life.Darker(0.35f)),
            _ => (Pal.Meteor.Lighter(0.15f), Pal.Hex(0xFFE2B0), Pal.Meteor.Darker(0.35f)),
        };
        // With r = 58 the halo's radius is 76, reaching from y = 8 to the sprite's bottom edge at
        // 160, so a larger planet would need a larger sprite.
        Gfx.Halo(c, cx, cy, r + 18, body.A(0.35f), 0.75f);
        if (kind == 2)
        {
            using var back = Gfx.Stroke(Pal.GoldLight.A(0.6f), 7, round: false);
            // Sweeping 180 degrees from 180 draws the upper half of the tilted ring. It comes
            // before the sphere, which then hides its middle.
            c.Save(); c.Translate(cx, cy); c.RotateDegrees(-14); c.DrawArc(new SKRect(-r * 1.3f, -r * 0.32f, r * 1.3f, r * 0.32f), 180, 180, false, back); c.Restore();
        }
        Gfx.Sphere(c, cx, cy, r, light, body, dark);
        Gfx.Halo(c, cx - 30, cy + 12, 14, Pal.Red.A(0.35f));
        Gfx.Halo(c, cx + 30, cy + 12, 14, Pal.Red.A(0.35f));
        // This stroke also draws the closed eyes of the sleepy and winking faces.
        using var mouth = Gfx.Stroke(Pal.Eye, 4);
        switch (kind)
        {
            case 0:
                Gfx.Oval(c, cx - 18, cy - 4, 6, 8, Pal.Eye);
                Gfx.Oval(c, cx + 18, cy - 4, 6, 8, Pal.Eye);
                // Both glints sit 2 units left of their eye's centre, so the light seems to come
                // from one side.
                Gfx.Circle(c, cx - 20, cy - 7, 2.4f, Pal.White);
                Gfx.Circle(c, cx + 16, cy - 7, 2.4f, Pal.White);
                c.DrawArc(new SKRect(cx - 10, cy + 2, cx + 10, cy + 18), 20, 140, false, mouth);
                break;
            case 1:
                // Sleepy.
                c.DrawArc(new SKRect(cx - 26, cy - 10, cx - 10, cy + 2), 20, 140, false, mouth);
                c.DrawArc(new SKRect(cx + 10, cy - 10, cx + 26, cy + 2), 20, 140, false, mouth);
                Gfx.Oval(c, cx, cy + 14, 5, 4, Pal.Eye);
                Gfx.Text(c, "z", cx + 48, cy - 48, 22, Pal.White.A(0.9f), bold: true);
                break;
            default:
                // Cheeky wink and grin.
                Gfx.Oval(c, cx - 18, cy - 4, 6, 8, Pal.Eye);
                Gfx.Circle(c, cx - 20, cy - 7, 2.4f, Pal.White);
                // Starting at 200 instead of 20 takes the upper part of the oval, so this eye
                // arches upward, unlike the sleepy lids.
                c.DrawArc(new SKRect(cx + 10, cy - 10, cx + 26, cy + 2), 200, 140, false, mouth);
                using (var grin = new SKPath())
                {
                    // The curve only goes halfway to its control point, so the grin's lowest point
                    // is cy + 17, not cy + 26. Closing the path makes the straight upper lip.
                    grin.MoveTo(cx - 12, cy + 8); grin.QuadTo(cx, cy + 26, cx + 12, cy + 8); grin.Close();
                    Gfx.FillPath(c, grin, Pal.Eye);
                }
                break;
        }
        Gfx.Oval(c, cx - 24, cy - 32, 12, 6, Pal.White.A(0.6f), -35);
        if (kind == 2)
        {
            using var front = Gfx.Stroke(Pal.GoldLight, 7, round: false);
            // The lower half goes over the finished planet. Its rectangle and tilt must match
            // those of the back half, or the two ends will not meet.
            c.Save(); c.Translate(cx, cy); c.RotateDegrees(-14); c.DrawArc(new SKRect(-r * 1.3f, -r * 0.32f, r * 1.3f, r * 0.32f), 0, 180, false, front); c.Restore();
        }
    }
}
