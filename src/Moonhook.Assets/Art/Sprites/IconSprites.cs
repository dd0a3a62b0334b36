/*
 * Draws the icons for currencies, skills and buttons, and registers them all at one size. Register
 * passes each name with a draw routine to the private Add, which fixes the pixel size and the
 * 100-unit box. Shared shapes such as Heart, GiftBox and PlanetSprites_Mini take a centre and a
 * radius, so the same code works at several sizes; the other drawings use fixed coordinates in the
 * box. The profile and keyring icons reuse drawing code from other classes by moving and scaling
 * the canvas first.
 */
using Moonhook.Assets.Art.Core;
using SkiaSharp;

namespace Moonhook.Assets.Art.Sprites;

/// <summary>Icons for currencies, skills and the main-screen buttons, all in a 100-unit box.</summary>
internal static class IconSprites
{
    /// <summary>
    /// With a 100-unit box one unit becomes 1.28 pixels; changing this resizes the icons without
    /// touching their coordinates.
    /// </summary>
    private const int Px = 128;
    private static readonly SKColor Ink = Pal.Hex(0xF3F0FF);

    public static void Register(SpriteList s)
    {
        Add(s, SpriteNames.IconCoin, Coin);
        Add(s, SpriteNames.IconGold, c => Gfx.Star(c, 50, 53, 40, Pal.Gold, Pal.GoldLight, Pal.GoldRim));
        Add(s, SpriteNames.IconRed, c => Gfx.Star(c, 50, 53, 40, Pal.Red, Pal.RedLight, Pal.Red.Darker(0.3f)));
        Add(s, SpriteNames.IconMeteor, Meteor);
        Add(s, SpriteNames.IconBlackHole, BlackHole);
        Add(s, SpriteNames.IconLife, c => Heart(c, 50, 54, 38, Pal.Life));
        Add(s, SpriteNames.IconShop, Shop);
        Add(s, SpriteNames.IconQuests, Quests);
        Add(s, SpriteNames.IconBook, Book);
        Add(s, SpriteNames.IconMenu, Menu);
        Add(s, SpriteNames.IconSettings, Settings);
        Add(s, SpriteNames.IconDaily, Daily);
        Add(s, SpriteNames.IconProfile, Profile);
        Add(s, SpriteNames.IconFree, Free);
        Add(s, SpriteNames.IconPlanet, c => PlanetSprites_Mini(c, 50, 52, 30));
        Add(s, SpriteNames.IconBag, Bag);
        Add(s, SpriteNames.IconKeyring, c =>
        {
            // The last transform applies to points first: the keyring's (64, 96) moves to the
            // origin, shrinks to 0.55 and lands on the icon's centre (50, 50). The canvas is not
            // restored, so anything added after this would be drawn in keyring coordinates.
            c.Translate(50, 50); c.Scale(0.55f); c.Translate(-64, -96);
            KeyringSprites.Keyring(c, 0);
        });
    }

    private static void Add(SpriteList s, string name, Action<SKCanvas> draw) => s.AddScaled(name, Px, Px, 100, 100, draw);

    internal static void Coin(SKCanvas c)
    {
        using var disc = Gfx.CirclePath(50, 52, 38);
        Gfx.Glow(c, disc, Pal.Gold.A(0.4f), 5);
        using (var sh = Gfx.SphereShader(50, 52, 38, Pal.GoldLight, Pal.Gold, Pal.GoldRim)) Gfx.FillPath(c, disc, sh);
        using (var ring = Gfx.Stroke(Pal.GoldRim.A(0.8f), 3.5f)) c.DrawCircle(50, 52, 30, ring);
        // The star's centre is one unit below the disc's, and its radius of 18 keeps it well
        // inside the engraved ring at 30.
        using var star = Gfx.StarPath(50, 53, 18, 9, 5, 0, 0.2f);
        Gfx.FillPath(c, star, Pal.GoldLight);
        Gfx.Oval(c, 36, 36, 9, 5, Pal.White.A(0.8f), -35);
    }

    internal static void Heart(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var heart = new SKPath();
        // The outline starts at the bottom tip, climbs the left side to the notch and mirrors back
        // down the right. All offsets are multiples of r: for the life icon (y 54, r 38) the tip
        // is at 86.3 and the notch at 36.9.
        heart.MoveTo(x, y + r * 0.85f);
        heart.CubicTo(x - r * 1.3f, y - r * 0.1f, x - r * 0.7f, y - r * 1.1f, x, y - r * 0.45f);
        heart.CubicTo(x + r * 0.7f, y - r * 1.1f, x + r * 1.3f, y - r * 0.1f, x, y + r * 0.85f);
        heart.Close();
        Gfx.Glow(c, heart, col.A(0.45f), r * 0.12f);
        using (var sh = Gfx.SphereShader(x, y, r, col.Lighter(0.55f), col, col.Darker(0.3f))) Gfx.FillPath(c, heart, sh);
        Gfx.Oval(c, x - r * 0.42f, y - r * 0.35f, r * 0.18f, r * 0.1f, Pal.White.A(0.75f), -40);
    }

    internal static void Meteor(SKCanvas c)
    {
        using (var tail = new SKPath())
        {
            tail.MoveTo(88, 10); tail.LineTo(56, 36); tail.LineTo(66, 46); tail.Close();
            // The gradient follows the line from clear at the upper right to full colour near the
            // head, so the tail fades out along its length.
            using var sh = SKShader.CreateLinearGradient(new SKPoint(88, 10), new SKPoint(50, 50), new[] { Pal.Meteor.A(0), Pal.Meteor }, null, SKShaderTileMode.Clamp);
            using var p = new SKPaint { IsAntialias = true, Shader = sh, StrokeWidth = 18, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) };
            // The line ends about 14 units from the head's centre at (42, 58). With its round cap
            // of 9 it stays within the head's radius of 24, so the sphere drawn next hides the
            // end.
            c.DrawLine(88, 12, 52, 48, p);
        }
        Gfx.Halo(c, 42, 58, 34, Pal.Meteor.A(0.5f));
        Gfx.Sphere(c, 42, 58, 24, Pal.Hex(0xFFE2B0), Pal.Meteor, Pal.Hex(0xC24A2A));
        Gfx.Circle(c, 48, 64, 5, Pal.Hex(0xC24A2A).A(0.6f));
        Gfx.Circle(c, 34, 64, 3, Pal.Hex(0xC24A2A).A(0.6f));
    }

    internal static void BlackHole(SKCanvas c)
    {
        Gfx.Circle(c, 50, 50, 44, Pal.HoleCore);
        for (int arm = 0; arm < 3; arm++)
        {
            using var p = new SKPath();
            for (int i = 0; i <= 20; i++)
            {
                // Three arms start 120 degrees apart and each turns 2.6 radians, about 149
                // degrees, while the radius grows from 16 to 42. The starts lie under the ring
                // drawn afterwards at radius 17.
                float t = i / 20f, a = arm * MathF.Tau / 3 + t * 2.6f, rr = 16 + t * 26;
                var pt = new SKPoint(50 + MathF.Cos(a) * rr, 50 + MathF.Sin(a) * rr);
                if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
            }
            using var st = Gfx.Stroke(Pal.HoleRing.Lighter(0.3f), 5);
            c.DrawPath(p, st);
        }
        using var ring = Gfx.CirclePath(50, 50, 17);
        Gfx.GlowStroke(c, ring, Pal.HoleRing.Lighter(0.5f), 6, 2);
        // Drawn last to give the centre a clean dark edge, covering the glow that the ring spreads
        // inward.
        Gfx.Circle(c, 50, 50, 14, Pal.HoleCore);
    }

    private static void Shop(SKCanvas c)
    {
        // Starting at 180 degrees with a half turn draws only the upper half of the oval. Its ends
        // fall at y 32, the top edge of the bag, which is painted afterwards over the lower half
        // of the stroke there.
        using (var handle = Gfx.Stroke(Pal.GoldRim, 7)) c.DrawArc(new SKRect(34, 14, 66, 50), 180, 180, false, handle);
        using var bag = Gfx.RoundRect(18, 32, 64, 56, 14);
        using (var sh = Gfx.Vertical(32, 88, new[] { Pal.PanelBorder.Lighter(0.45f), Pal.PanelBorder, Pal.Shadow })) Gfx.FillPath(c, bag, sh);
        Gfx.Star(c, 50, 62, 16, Pal.Gold, Pal.GoldLight, Pal.GoldRim);
    }

    private static void Quests(SKCanvas c)
    {
        using var sheet = Gfx.RoundRect(20, 12, 60, 78, 12);
        using (var sh = Gfx.Vertical(12, 90, new[] { Pal.White, Pal.FurShade })) Gfx.FillPath(c, sheet, sh);
        for (int i = 0; i < 3; i++)
        {
            float y = 32 + i * 20;
            using var tick = Gfx.Stroke(i < 2 ? Pal.Life.Darker(0.2f) : Pal.Muted, 5);
            // Rows sit at y 32, 52 and 72; the first two get a tick made of two strokes, the third
            // an open circle in the muted colour.
            if (i < 2) { c.DrawLine(29, y, 34, y + 5, tick); c.DrawLine(34, y + 5, 42, y - 4, tick); }
            else c.DrawCircle(35, y, 4, tick);
            Gfx.Line(c, 50, y, 70, y, Pal.Muted, 5);
        }
    }

    private static void Book(SKCanvas c)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var page = new SKPath();
            // side mirrors the page around the spine at x 50, so the outer edges are at 10 and 90.
            // Both pages share the spine points (50, 28) and (50, 84), which the line drawn after
            // the loop covers.
            page.MoveTo(50, 28); page.QuadTo(50 + side * 20, 18, 50 + side * 40, 24);
            page.LineTo(50 + side * 40, 80); page.QuadTo(50 + side * 20, 74, 50, 84); page.Close();
            using var sh = Gfx.Vertical(18, 84, new[] { side < 0 ? Pal.PanelBorder.Lighter(0.4f) : Pal.PanelBorder.Lighter(0.2f), Pal.PanelBorder });
            Gfx.FillPath(c, page, sh);
        }
        Gfx.Line(c, 50, 28, 50, 84, Pal.Shadow.A(0.8f), 3);
        Gfx.Star(c, 30, 50, 9, Pal.Gold, Pal.GoldLight, Pal.GoldRim);
        Gfx.Twinkle(c, 70, 46, 8, Pal.White);
        Gfx.Twinkle(c, 64, 62, 5, Pal.White);
    }

    private static void Menu(SKCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            // The shadow covers y 24 to 36 for the first bar and the bar itself 24 to 34, so only
            // a two-unit strip shows below it. It must be drawn before its bar.
            Gfx.Line(c, 24, 30 + i * 20, 76, 30 + i * 20, Pal.Shadow.A(0.5f), 12);
            Gfx.Line(c, 24, 29 + i * 20, 76, 29 + i * 20, Ink, 10);
        }
    }

    private static void Settings(SKCanvas c)
    {
        using var gear = Gfx.StarPath(50, 50, 40, 30, 8, 0, 0.3f);
        // Rounding makes a new path from the eight-pointed star; the glow and the fill both use
        // that one so their edges match.
        using var rounded = Gfx.Rounded(gear, 5);
        Gfx.Glow(c, rounded, Pal.PanelBorder.A(0.4f), 3);
        using (var sh = Gfx.SphereShader(50, 50, 40, Pal.White, Pal.Muted, Pal.PanelBorder)) Gfx.FillPath(c, rounded, sh);
        // The hub is paint in the panel colour, not a hole, so on another background it shows as a
        // disc.
        Gfx.Circle(c, 50, 50, 13, Pal.Panel);
    }

    private static void Daily(SKCanvas c)
    {
        using var page = Gfx.RoundRect(16, 20, 68, 66, 14);
        using (var sh = Gfx.Vertical(20, 86, new[] { Pal.White, Pal.FurShade })) Gfx.FillPath(c, page, sh);
        using (var top = new SKPath())
        {
            // The red band shares the page's left, top and right edges and ends at y 44, so it has
            // to follow the page's limits if those change.
            top.AddRoundRect(new SKRect(16, 20, 84, 44), 14, 14);
            Gfx.FillPath(c, top, Pal.Red);
        }
        Gfx.Line(c, 34, 14, 34, 28, Pal.Shadow, 6);
        Gfx.Line(c, 66, 14, 66, 28, Pal.Shadow, 6);
        Gfx.Star(c, 50, 64, 15, Pal.Gold, Pal.GoldLight, Pal.GoldRim);
    }

    private static void Profile(SKCanvas c)
    {
        // The rabbit's head, small.
        c.Translate(50, 68);
        // Together the three transforms put the rabbit's point (160, 228) at (50, 68) at 0.3 size.
        // From here on all coordinates are the rabbit's: the ear at (128, 174) lands near (40.4,
        // 51.8).
        c.Scale(0.3f);
        c.Translate(-160, -228);
        foreach (var (x, rot) in new[] { (128f, 12f), (192f, -10f) })
        {
            // The ears stand 32 units either side of the middle at 160, which is also the test for
            // which ear to draw. Save and Restore keep each turn from reaching the next ear or the
            // head, and the head comes later so it covers the ear roots.
            c.Save(); c.Translate(x, 174); c.RotateDegrees(-rot); RabbitDraw.Ear(c, x < 160); c.Restore();
        }
        RabbitDraw.Head(c);
        RabbitDraw.EyePair(c, Eyes.Open);
    }

    private static void Free(SKCanvas c)
    {
        GiftBox(c, 50, 56, 34, Pal.Red, Pal.Gold);
        Gfx.Twinkle(c, 82, 20, 10, Pal.GoldLight);
    }

    private static void Bag(SKCanvas c)
    {
        using var sack = new SKPath();
        // The two upper curves meet at (50, 30) with level tangents, so the neck is smooth under
        // the gold tie drawn at the same height.
        sack.MoveTo(22, 84); sack.CubicTo(10, 46, 30, 30, 50, 30); sack.CubicTo(70, 30, 90, 46, 78, 84); sack.QuadTo(50, 94, 22, 84); sack.Close();
        using (var sh = Gfx.SphereShader(50, 60, 36, Pal.PanelBorder.Lighter(0.4f), Pal.PanelBorder, Pal.Shadow)) Gfx.FillPath(c, sack, sh);
        Gfx.Line(c, 36, 30, 64, 30, Pal.Gold, 6);
        PlanetSprites_Mini(c, 50, 62, 13);
    }

    /// <summary>A gift box with a ribbon; shared with the reward pictures.</summary>
    internal static void GiftBox(SKCanvas c, float x, float y, float r, SKColor box, SKColor ribbon)
    {
        // Everything is a multiple of r around (x, y). For the free icon (50, 56, r 34) the body
        // spans x 16 to 84 and y 37.3 to 88.3.
        using var body = Gfx.RoundRect(x - r, y - r * 0.55f, r * 2, r * 1.5f, r * 0.22f);
        Gfx.Glow(c, body, box.A(0.4f), r * 0.1f);
        using (var sh = Gfx.Vertical(y - r * 0.55f, y + r, new[] { box.Lighter(0.35f), box, box.Darker(0.3f) })) Gfx.FillPath(c, body, sh);
        // The lid is wider than the body by 0.12 r on each side and reaches down to y - 0.3 r,
        // overlapping the body's top by a quarter of r so no gap opens between them.
        using var lid = Gfx.RoundRect(x - r * 1.12f, y - r * 0.8f, r * 2.24f, r * 0.5f, r * 0.16f);
        using (var sh = Gfx.Vertical(y - r * 0.8f, y - r * 0.3f, new[] { box.Lighter(0.5f), box.Lighter(0.1f) })) Gfx.FillPath(c, lid, sh);
        // The ribbon starts at the lid's top and ends at y + 0.95 r, the same bottom edge as the
        // body; changing the height of either means changing both.
        using (var p = Gfx.Fill(ribbon)) c.DrawRect(x - r * 0.16f, y - r * 0.8f, r * 0.32f, r * 1.75f, p);
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            loop.MoveTo(x, y - r * 0.8f);
            // Each loop starts and ends at the same point on top of the lid, and side mirrors it.
            // The knot drawn after both loops covers the place where they meet.
            loop.CubicTo(x + side * r * 0.9f, y - r * 1.5f, x + side * r * 0.9f, y - r * 0.7f, x, y - r * 0.8f);
            using var p = Gfx.Stroke(ribbon, r * 0.16f);
            c.DrawPath(loop, p);
        }
        Gfx.Circle(c, x, y - r * 0.82f, r * 0.14f, ribbon.Lighter(0.3f));
    }

    internal static void PlanetSprites_Mini(SKCanvas c, float x, float y, float r)
    {
        Gfx.Halo(c, x, y, r * 1.3f, Pal.GradeB.A(0.4f), 0.7f);
        Gfx.Sphere(c, x, y, r, Pal.GradeB.Lighter(0.5f), Pal.GradeB, Pal.Shadow);
        using var ring = Gfx.Stroke(Pal.GoldLight, r * 0.16f);
        // The tilt is made around the planet's own centre, and Restore undoes it so callers can go
        // on drawing in their coordinates.
        c.Save(); c.Translate(x, y); c.RotateDegrees(-18);
        // Half a turn from 0 draws only the lower, front half of the ring; the upper half is left
        // out, as if it passed behind the planet. For r 30 the oval is 96 wide and 24 high.
        c.DrawArc(new SKRect(-r * 1.6f, -r * 0.4f, r * 1.6f, r * 0.4f), 0, 180, false, ring);
        c.Restore();
    }
}
