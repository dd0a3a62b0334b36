/*
 * Registers the rabbit's sprites in two kinds, with RabbitDraw doing the painting. Single parts go
 * through AddBoxed, which crops each to its box from RabbitRigGeometry; whole figures are painted
 * straight in rig coordinates, so their frames start at the rig's origin. The two gacha pictures
 * add props behind or in front of a posed rabbit.
 */
using Moonhook.Assets.Art.Core;
using SkiaSharp;
using L = Moonhook.Shapes.RabbitRigGeometry;

namespace Moonhook.Assets.Art.Sprites;

internal static class RabbitSprites
{
    public static void Register(SpriteList s)
    {
        AddBoxed(s, SpriteNames.RabbitBody, L.BodyBox, RabbitDraw.Body);
        AddBoxed(s, SpriteNames.RabbitHead, L.HeadBox, c => RabbitDraw.Head(c));
        // Open and closed eyes share one box, so either sprite can take the other's place over the
        // eyeless head without shifting.
        AddBoxed(s, SpriteNames.RabbitEyesOpen, L.EyesBox, c => RabbitDraw.EyePair(c, Eyes.Open));
        AddBoxed(s, SpriteNames.RabbitEyesClosed, L.EyesBox, c => RabbitDraw.EyePair(c, Eyes.Closed));
        AddBoxed(s, SpriteNames.RabbitEarLeft, L.EarBox, c => RabbitDraw.Ear(c, true));
        AddBoxed(s, SpriteNames.RabbitEarRight, L.EarBox, c => RabbitDraw.Ear(c, false));
        AddBoxed(s, SpriteNames.RabbitArmLeft, L.ArmBox, c => RabbitDraw.Arm(c, true));
        AddBoxed(s, SpriteNames.RabbitArmRight, L.ArmBox, c => RabbitDraw.Arm(c, false));
        AddBoxed(s, SpriteNames.RabbitRod, L.RodBox, RabbitDraw.Rod);

        // Whole pictures for menus and popups; the rod pokes out to the right, so that one is wider.
        s.Add(SpriteNames.Rabbit, 420, 440, c => RabbitDraw.Whole(c, Pose.Rest));
        // Rod has to be switched off by name, since the constructor's default is true and this
        // frame is the narrow one.
        s.Add(SpriteNames.RabbitGood, 320, 440, c => RabbitDraw.Whole(c,
            new Pose(EarLeft: 6, EarRight: -6, ArmLeft: 120, ArmRight: -120, Eyes: Eyes.Happy, Rod: false, OpenMouth: true)));
        s.Add(SpriteNames.RabbitBad, 320, 440, c => RabbitDraw.Whole(c,
            new Pose(EarLeft: 30, EarRight: -24, ArmLeft: -10, ArmRight: 10, Head: -6, Eyes: Eyes.Sad, Rod: false)));
        s.Add(SpriteNames.GachaRabbitRest, 320, 440, GachaRest);
        s.Add(SpriteNames.GachaRabbitDraw, 320, 440, GachaDraw);
    }

    /// <summary>
    /// Shifts the drawing so that the box's corner lands on pixel (0, 0). Corners may be negative:
    /// a box with X -30 would put a part's pivot at x 30.
    /// </summary>
    private static void AddBoxed(SpriteList s, string name, (float X, float Y, int W, int H) box, Action<SKCanvas> draw) =>
        s.Add(name, box.W, box.H, c =>
        {
            c.Translate(-box.X, -box.Y);
            draw(c);
        });

    private static void GachaRest(SKCanvas c)
    {
        // The rabbit goes first so that the sack covers its belly.
        RabbitDraw.Whole(c, new Pose(ArmLeft: 10, ArmRight: -10, Eyes: Eyes.Open, Rod: false));
        // A little star sack held in the lap.
        using var sack = new SKPath();
        sack.MoveTo(130, 392); sack.CubicTo(118, 350, 136, 330, 160, 330); sack.CubicTo(184, 330, 202, 350, 190, 392);
        sack.QuadTo(160, 402, 130, 392); sack.Close();
        using (var sh = Gfx.SphereShader(160, 366, 40, Pal.PanelBorder.Lighter(0.4f), Pal.PanelBorder, Pal.Shadow))
            Gfx.FillPath(c, sack, sh);
        Gfx.Line(c, 142, 336, 178, 336, Pal.Gold, 5);
        Gfx.Star(c, 160, 366, 15, Pal.Gold, Pal.GoldLight, Pal.GoldRim);
    }

    private static void GachaDraw(SKCanvas c)
    {
        Gfx.Halo(c, 160, 60, 70, Pal.Gold.A(0.35f));
        RabbitDraw.Whole(c, new Pose(EarLeft: -4, EarRight: 4, ArmLeft: 150, ArmRight: -150, Eyes: Eyes.Happy, Rod: false, OpenMouth: true));
        Gfx.Star(c, 160, 62, 30, Pal.Gold, Pal.GoldLight, Pal.GoldRim, big: true);
        var rng = new Rng(77);
        for (int i = 0; i < 7; i++)
        {
            // Seven even steps of about 51 degrees round a flattened ring: at the largest radius,
            // 100, the centres stay within 130 across and 80 up or down of (160, 90).
            float a = i / 7f * MathF.Tau + 0.3f, r = rng.Range(70, 100);
            Gfx.Twinkle(c, 160 + MathF.Cos(a) * r * 1.3f, 90 + MathF.Sin(a) * r * 0.8f, rng.Range(8, 14), Pal.GoldLight.A(0.9f));
        }
    }
}
