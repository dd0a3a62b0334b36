/*
 * Paints the rabbit from Skia paths, gradients and soft glows, part by part. Body, Head and
 * EyePair use fixed rig coordinates, while Ear, Arm and Rod are drawn round their own origin,
 * which the caller must move into place. Whole does that with the pivots and rest angles of
 * RabbitRigGeometry plus the offsets in a Pose, and its draw order decides what covers what.
 * RabbitSprites also calls the parts singly, and SkySprites borrows Ear for the logo.
 */
using Moonhook.Assets.Art.Core;
using SkiaSharp;
using L = Moonhook.Shapes.RabbitRigGeometry;

namespace Moonhook.Assets.Art.Sprites;

internal enum Eyes { Open, Closed, Happy, Sad, Wink }

/// <summary>A pose of the whole rabbit: angles added to the rest angles, in degrees counter-clockwise.</summary>
internal readonly record struct Pose(float EarLeft = 0, float EarRight = 0, float ArmLeft = 0, float ArmRight = 0,
    float Head = 0, Eyes Eyes = Eyes.Open, bool Rod = true, bool OpenMouth = false)
{
    /// <summary>The rest pose (a plain <c>new Pose()</c> would zero every field, the rod flag too).</summary>
    public static Pose Rest => new(EarLeft: 0);
}

/// <summary>The rabbit's parts, drawn in rig space (ears, arms and rod in their own part space).</summary>
internal static class RabbitDraw
{
    private static readonly SKColor Rim = Pal.Hex(0xCFC6EA);
    private static readonly SKColor Glow = Pal.Hex(0xCFD8FF);

    /// <summary>Soft white fur lit from the upper left with a violet shade at the lower right.</summary>
    private static SKShader Fur(float cx, float cy, float rx, float ry) =>
        SKShader.CreateRadialGradient(new SKPoint(cx - rx * 0.35f, cy - ry * 0.45f), MathF.Max(rx, ry) * 1.45f,
            new[] { Pal.White, Pal.White, Pal.FurShade, Rim }, new[] { 0f, 0.42f, 0.78f, 1f }, SKShaderTileMode.Clamp);

    public static void Body(SKCanvas c)
    {
        using var body = Gfx.OvalPath(160, 352, 80, 72);
        Gfx.Glow(c, body, Glow.A(0.28f), 6);
        // For these radii Fur puts the light at (132, 319.6) with a radius of 80 * 1.45 = 116, so
        // pure white reaches about 49 units out (0.42 * 116) before the shade starts.
        using (var sh = Fur(160, 352, 80, 72)) Gfx.FillPath(c, body, sh);
        // Belly: a lighter patch keeps the front round.
        Gfx.Oval(c, 158, 366, 44, 40, Pal.White.A(0.75f));
        // Feet with small pink pads.
        foreach (var (fx, flip) in new[] { (124f, -1f), (196f, 1f) })
        {
            using var foot = Gfx.OvalPath(fx, 418, 30, 15);
            Gfx.Glow(c, foot, Pal.Shadow.A(0.18f), 4);
            using (var sh = Fur(fx, 418, 30, 15)) Gfx.FillPath(c, foot, sh);
            Gfx.Oval(c, fx + flip * 2, 420, 9, 6, Pal.Pink.A(0.9f));
            Gfx.Circle(c, fx - 12 + flip * 2, 414, 3.2f, Pal.Pink.A(0.85f));
            Gfx.Circle(c, fx + 14 + flip * 2, 414, 3.2f, Pal.Pink.A(0.85f));
        }
        // Fluffy tail peeking out at the right.
        using var tail = Gfx.CirclePath(238, 392, 17);
        // Painted after the body, so the whole disc shows: it spans x 221 to 255, and the body's
        // edge is near 226 at this height.
        using (var sh = Fur(238, 392, 17, 17)) Gfx.FillPath(c, tail, sh);
    }

    /// <summary>
    /// Draws no eyes, so EyePair has to follow on top. One mouth is drawn: openMouth wins when both
    /// flags are set, and neither gives the resting mouth.
    /// </summary>
    public static void Head(SKCanvas c, bool openMouth = false, bool sadMouth = false)
    {
        using var head = new SKPath();
        // A mochi shape: wider at the cheeks than at the crown.
        head.MoveTo(160, 150);
        // Four curves run clockwise from the crown, widest at y 240. The handles on both sides of
        // a joint lie nearly in line, so moving a joint without its handles puts a corner in the
        // outline.
        head.CubicTo(222, 150, 254, 196, 252, 240);
        head.CubicTo(250, 286, 210, 306, 160, 306);
        head.CubicTo(110, 306, 70, 286, 68, 240);
        head.CubicTo(66, 196, 98, 150, 160, 150);
        head.Close();
        Gfx.Glow(c, head, Glow.A(0.3f), 6);
        using (var sh = Fur(160, 232, 92, 78)) Gfx.FillPath(c, head, sh);
        // Cheeks
        foreach (var x in new[] { 106f, 214f })
            Gfx.Halo(c, x, 256, 24, Pal.Pink.A(0.75f), 0.15f);
        // Nose
        using (var nose = new SKPath())
        {
            nose.MoveTo(152, 244); nose.QuadTo(160, 240, 168, 244); nose.QuadTo(166, 252, 160, 254); nose.QuadTo(154, 252, 152, 244);
            nose.Close();
            Gfx.FillPath(c, nose, Pal.Pink.Darker(0.12f));
        }
        using var mouth = Gfx.Stroke(Pal.Eye.A(0.85f), 3f);
        if (openMouth)
        {
            using var m = new SKPath();
            m.MoveTo(148, 260); m.QuadTo(160, 286, 172, 260); m.Close();
            Gfx.FillPath(c, m, Pal.Eye.A(0.9f));
            Gfx.Oval(c, 160, 272, 6, 4, Pal.Pink);
        }
        else if (sadMouth)
        {
            using var m = new SKPath();
            // y grows downward, so a control point above the two ends makes the corners droop; the
            // resting mouth has its control points below the ends instead.
            m.MoveTo(150, 270); m.QuadTo(160, 260, 170, 270);
            c.DrawPath(m, mouth);
        }
        else
        {
            using var m = new SKPath();
            m.MoveTo(160, 254); m.LineTo(160, 259);
            m.MoveTo(148, 258); m.QuadTo(154, 266, 160, 259); m.QuadTo(166, 266, 172, 258);
            c.DrawPath(m, mouth);
        }
    }

    public static void EyePair(SKCanvas c, Eyes kind)
    {
        var (ex, ey) = L.EyesCenter;
        foreach (var side in new[] { -1f, 1f })
        {
            float x = ex + side * 32, y = ey;
            switch (kind)
            {
                case Eyes.Open:
                // The guard sends the left eye of a wink here and leaves the right eye to the
                // Happy arc, so this label has to stay above the unguarded Wink.
                case Eyes.Wink when side < 0:
                    Gfx.Oval(c, x, y, 11.5f, 15, Pal.Eye);
                    Gfx.Circle(c, x - 4, y - 6, 4.6f, Pal.White);
                    Gfx.Circle(c, x + 4, y + 6, 2.2f, Pal.White.A(0.8f));
                    break;
                case Eyes.Closed:
                {
                    using var p = Gfx.Stroke(Pal.Eye, 4.5f);
                    using var a = new SKPath();
                    a.MoveTo(x - 12, y - 1); a.QuadTo(x, y + 10, x + 12, y - 1);
                    c.DrawPath(a, p);
                    break;
                }
                case Eyes.Happy:
                case Eyes.Wink:
                {
                    using var p = Gfx.Stroke(Pal.Eye, 4.5f);
                    using var a = new SKPath();
                    a.MoveTo(x - 12, y + 4); a.QuadTo(x, y - 12, x + 12, y + 4);
                    c.DrawPath(a, p);
                    break;
                }
                case Eyes.Sad:
                {
                    using var p = Gfx.Stroke(Pal.Eye, 4.5f);
                    using var a = new SKPath();
                    // > < eyes, with a tear.
                    a.MoveTo(x - side * 10, y - 9); a.LineTo(x + side * 8, y); a.LineTo(x - side * 10, y + 9);
                    // Side mirrors the stroke: the corner points outward, at x - 8 for the left
                    // eye and x + 8 for the right, with the open ends towards the nose.
                    c.DrawPath(a, p);
                    Gfx.Oval(c, x + side * 4, y + 22, 4, 6, Pal.Hex(0x9FD8FF).A(0.9f));
                    break;
                }
            }
        }
    }

    /// <summary>An ear standing up from its base at (0, 0).</summary>
    public static void Ear(SKCanvas c, bool left)
    {
        using var ear = new SKPath();
        ear.MoveTo(-16, 8);
        ear.CubicTo(-30, -40, -28, -120, -6, -154);
        ear.CubicTo(2, -160, 10, -158, 16, -150);
        ear.CubicTo(30, -116, 30, -40, 16, 8);
        ear.Close();
        Gfx.Glow(c, ear, Glow.A(0.28f), 5);
        using (var sh = Fur(0, -76, 26, 84)) Gfx.FillPath(c, ear, sh);
        using var inner = new SKPath();
        inner.MoveTo(-6, 0);
        inner.CubicTo(-16, -40, -14, -106, 0, -134);
        inner.CubicTo(12, -106, 16, -40, 6, 0);
        inner.Close();
        using (var sh = Gfx.Vertical(-134, 0, new[] { Pal.Pink.Lighter(0.25f), Pal.Pink, Pal.Pink.Darker(0.08f) }))
            Gfx.FillPath(c, inner, sh);
        // Both ears share one outline, not mirrored; this sheen on the right ear is the only thing
        // the flag changes.
        if (!left) Gfx.Oval(c, 9, -70, 3, 40, Pal.White.A(0.35f));
    }

    /// <summary>A short arm hanging from its shoulder at (0, 0), paw at the bottom.</summary>
    public static void Arm(SKCanvas c, bool left)
    {
        using var arm = new SKPath();
        // The corner radius is half the 34 width, which gives fully round ends. The top reaches 8
        // above the pivot, so the arm still covers its shoulder point when it turns.
        arm.AddRoundRect(new SKRect(-17, -8, 17, 66), 17, 17);
        Gfx.Glow(c, arm, Pal.Shadow.A(0.22f), 4);
        using (var sh = Fur(0, 28, 18, 38)) Gfx.FillPath(c, arm, sh);
        Gfx.Oval(c, left ? 3 : -3, 56, 8, 5, Pal.Pink.A(0.55f));
    }

    /// <summary>The rod lying along +x from its grip at (0, 0).</summary>
    public static void Rod(SKCanvas c)
    {
        var shaft = Pal.Hex(0x9C8CF5);
        using (var p = new SKPath())
        {
            // Tapered shaft from the butt to the tip.
            p.MoveTo(-26, -8); p.LineTo(284, -3); p.LineTo(284, 3); p.LineTo(-26, 8); p.Close();
            Gfx.Glow(c, p, Pal.Shadow.A(0.3f), 3);
            using var sh = SKShader.CreateLinearGradient(new SKPoint(0, -8), new SKPoint(0, 8),
                new[] { shaft.Lighter(0.45f), shaft, shaft.Darker(0.35f) }, null, SKShaderTileMode.Clamp);
            // The gradient spans y -8 to 8 along the full length, so the tip, only 3 either side,
            // shows just its middle, from about 0.31 to 0.69.
            Gfx.FillPath(c, p, sh);
        }
        // Grip, reel and line guides in gold.
        using (var grip = Gfx.RoundRect(-28, -9, 50, 18, 9))
        using (var sh = SKShader.CreateLinearGradient(new SKPoint(0, -9), new SKPoint(0, 9),
                   new[] { Pal.Pink.Lighter(0.4f), Pal.Pink, Pal.Pink.Darker(0.3f) }, null, SKShaderTileMode.Clamp))
            Gfx.FillPath(c, grip, sh);
        Gfx.Sphere(c, 36, 8, 11, Pal.GoldLight, Pal.Gold, Pal.GoldRim);
        Gfx.Circle(c, 36, 8, 4, Pal.GoldRim);
        foreach (var x in new[] { 110f, 190f, 250f })
            using (var r = Gfx.Stroke(Pal.Gold, 2.4f)) c.DrawCircle(x, -4, 3.5f, r);
        Gfx.Sphere(c, 282, 0, 5.5f, Pal.GoldLight, Pal.Gold, Pal.GoldRim);
    }

    /// <summary>The whole rabbit in rig space, posed.</summary>
    public static void Whole(SKCanvas c, Pose pose)
    {
        // Skia turns clockwise for positive degrees, so the sign is flipped to keep poses
        // counter-clockwise: a total of 90 would point the rod, drawn along +x, straight up.
        // Translating before rotating makes the part turn about its own origin, placed on the
        // pivot.
        void Part((float X, float Y) pivot, float angle, Action draw)
        {
            c.Save();
            c.Translate(pivot.X, pivot.Y);
            c.RotateDegrees(-angle);
            draw();
            c.Restore();
        }
        c.Save();
        var hp = L.HeadPivot;
        // Ears and face follow the head's tilt.
        c.Save();
        // Turns about the head pivot, and each ear's own angle adds to it: Head -6 with EarLeft 30
        // leaves the left ear at its rest angle plus 24. The untilted body is painted between ears
        // and face, so the face repeats this transform; the two must match or the ears leave the
        // head.
        c.Translate(hp.X, hp.Y); c.RotateDegrees(-pose.Head); c.Translate(-hp.X, -hp.Y);
        Part(L.EarLeftPivot, L.EarLeftRest + pose.EarLeft, () => Ear(c, true));
        Part(L.EarRightPivot, L.EarRightRest + pose.EarRight, () => Ear(c, false));
        c.Restore();
        Body(c);
        c.Save();
        c.Translate(hp.X, hp.Y); c.RotateDegrees(-pose.Head); c.Translate(-hp.X, -hp.Y);
        Head(c, pose.OpenMouth, pose.Eyes == Eyes.Sad);
        EyePair(c, pose.Eyes);
        c.Restore();
        // Pose has no angle for the rod, so it does not follow a moved arm. It goes before the
        // arms so that they lie on top.
        if (pose.Rod) Part(L.RodGrip, L.RodRest, () => Rod(c));
        Part(L.ArmLeftPivot, L.ArmLeftRest + pose.ArmLeft, () => Arm(c, true));
        Part(L.ArmRightPivot, L.ArmRightRest + pose.ArmRight, () => Arm(c, false));
        c.Restore();
    }
}
