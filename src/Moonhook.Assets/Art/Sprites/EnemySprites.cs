using Moonhook.Assets.Art.Core;
using SkiaSharp;

namespace Moonhook.Assets.Art.Sprites;

/// <summary>Danger reads at a glance: spikes and hard angles, a dark heart in a ring of light.</summary>
internal static class EnemySprites
{
    public static void Register(SpriteList s)
    {
        // The pixel size comes first, then the design box: 104 pixels for 100 units makes a spike
        // radius of 46 units about 48 pixels.
        s.AddScaled(SpriteNames.Enemy(0), 104, 104, 100, 100, Urchin);
        s.AddScaled(SpriteNames.Enemy(1), 104, 104, 100, 100, Shard);
        // Add takes no design box, so the constants in these three methods are tied to the sizes
        // given here: BlackHole's centre of 128 is half of 256. Change both together.
        s.Add(SpriteNames.SkillMeteor, 160, 320, Meteor);
        s.Add(SpriteNames.SkillBlackHole, 256, 256, BlackHole);
        s.Add(SpriteNames.SkillBlackHoleCircle, 384, 384, BlackHoleCircle);
    }

    // Dangers read by value as well as by shape: a dark heart inside a ring of light spikes, where every
    // star is light at its middle. The field is dark navy, so the light ring finds the enemy at a glance,
    // and the dark heart tells it from a red star even to eyes that do not see red.
    private static readonly SKColor SpikeLight = Pal.Hex(0xFFEAF3);
    private static readonly SKColor SpikeBase = Pal.Hex(0xFFA6CA);
    private static readonly SKColor HeartLight = Pal.Hex(0x4A1E63);
    private static readonly SKColor Heart = Pal.Hex(0x26093A);
    private static readonly SKColor HeartDark = Pal.Hex(0x0E0416);

    /// <summary>An urchin: twelve sharp pale spikes round a dark violet heart with angry eyes.</summary>
    private static void Urchin(SKCanvas c)
    {
        using var spikes = Gfx.StarPath(50, 50, 47, 34, 12, 0, 0);
        Gfx.Glow(c, spikes, SKColors.White.A(0.45f), 3);
        using (var sh = SKShader.CreateRadialGradient(new SKPoint(50, 50), 47,
                   new[] { SpikeBase, SpikeBase, SpikeLight }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
            Gfx.FillPath(c, spikes, sh);
        using var inner = Gfx.StarPath(50, 50, 29, 25, 12, 15, 0);
        using (var sh = Gfx.SphereShader(50, 50, 30, HeartLight, Heart, HeartDark))
            Gfx.FillPath(c, inner, sh);
        // Angry slanted eyes.
        foreach (var side in new[] { -1f, 1f })
        {
            using var eye = new SKPath();
            float x = 50 + side * 10;
            eye.MoveTo(x - 7, 44); eye.LineTo(x + 7, 44); eye.LineTo(x + side * 6, 54); eye.Close();
            using var e = Gfx.Rounded(eye, 1.5f);
            Gfx.FillPath(c, e, Pal.White);
            Gfx.Circle(c, x + side * 1.5f, 48.5f, 2.6f, HeartDark);
        }
        using var brow = Gfx.Stroke(SpikeBase, 3.5f, round: false);
        c.DrawLine(36, 37, 47, 42, brow);
        c.DrawLine(64, 37, 53, 42, brow);
    }

    /// <summary>A near-black jagged shard with a pale hard edge and one glowing red eye.</summary>
    private static void Shard(SKCanvas c)
    {
        using var shard = ShardPath();
        Gfx.Glow(c, shard, SKColors.White.A(0.5f), 3.5f);
        using (var sh = Gfx.SphereShader(50, 50, 44, Pal.Hex(0x3A1840), Pal.EnemyDark, Pal.Hex(0x0A0410)))
            Gfx.FillPath(c, shard, sh);
        using (var edge = Gfx.Stroke(SpikeLight, 5f, round: false)) c.DrawPath(shard, edge);
        using (var edge = Gfx.Stroke(SpikeBase, 1.6f, round: false)) c.DrawPath(shard, edge);
        Gfx.Halo(c, 50, 50, 16, Pal.Hex(0xFF2D4A).A(0.55f));
        using var eye = new SKPath();
        eye.MoveTo(38, 50); eye.QuadTo(50, 41, 62, 50); eye.QuadTo(50, 59, 38, 50); eye.Close();
        Gfx.FillPath(c, eye, Pal.Hex(0xFF3340));
        Gfx.Oval(c, 50, 50, 2.2f, 6, Pal.EnemyDark);
        Gfx.Circle(c, 46, 47, 1.6f, Pal.White.A(0.9f));
    }

    /// <summary>The shard's jagged outline in the 100-unit box (its colour-blind look keeps the same outline).</summary>
    internal static SKPath ShardPath()
    {
        var rng = new Rng(404);
        var shard = new SKPath();
        for (int i = 0; i < 14; i++)
        {
            float a = Gfx.Rad(i * 360f / 14 - 90);
            float r = i % 2 == 0 ? rng.Range(40, 46) : rng.Range(20, 26);
            var pt = new SKPoint(50 + MathF.Cos(a) * r, 50 + MathF.Sin(a) * r);
            if (i == 0) shard.MoveTo(pt); else shard.LineTo(pt);
        }
        shard.Close();
        return shard;
    }

    /// <summary>A falling fireball, head at the bottom, tail streaming up.</summary>
    private static void Meteor(SKCanvas c)
    {
        const float hx = 80, hy = 250, hr = 46;
        using (var tail = new SKPath())
        {
            // The tail's base runs from x 34 to 126, exactly the head's diameter, so the sphere
            // drawn later covers the flat edge.
            tail.MoveTo(hx - hr, hy); tail.QuadTo(hx - 40, 90, hx, 6); tail.QuadTo(hx + 40, 90, hx + hr, hy); tail.Close();
            // The gradient spans tip to head centre: clear at y 6, 0.55 opaque near y 152, almost
            // solid at y 250.
            using var sh = Gfx.Vertical(6, hy, new[] { Pal.Meteor.A(0), Pal.Meteor.A(0.55f), Pal.Hex(0xFFD08A).A(0.9f) }, new[] { 0f, 0.6f, 1f });
            using var p = new SKPaint { IsAntialias = true, Shader = sh, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
            c.DrawPath(tail, p);
        }
        Gfx.Halo(c, hx, hy, 76, Pal.Meteor.A(0.5f));
        Gfx.Sphere(c, hx, hy, hr, Pal.Hex(0xFFE2B0), Pal.Meteor, Pal.Hex(0xC24A2A));
        SkySprites.Crater(c, hx + 12, hy + 10, 11);
        SkySprites.Crater(c, hx - 16, hy + 18, 7);
        Gfx.Oval(c, hx - 16, hy - 20, 12, 7, Pal.White.A(0.6f), -35);
    }

    private static void BlackHole(SKCanvas c)
    {
        // The canvas is square, so cx serves as the centre for both x and y.
        const float cx = 128, r = 118;
        Gfx.Halo(c, cx, cx, r, Pal.HoleRing.A(0.5f), 0.35f);
        // Swirling arms of the accretion ring.
        for (int arm = 0; arm < 5; arm++)
        {
            using var p = new SKPath();
            float a0 = arm * MathF.Tau / 5;
            for (int i = 0; i <= 30; i++)
            {
                // Each arm turns 2.4 radians, about 138 degrees, while its radius grows from 40 to
                // 104, which stays inside the 128 pixels to the edge.
                float t = i / 30f, a = a0 + t * 2.4f, rr = 40 + t * 64;
                var pt = new SKPoint(cx + MathF.Cos(a) * rr, cx + MathF.Sin(a) * rr);
                if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
            }
            using var st = Gfx.Blurred(Pal.HoleRing.Lighter(0.3f).A(0.7f), 3, SKPaintStyle.Stroke, 7);
            c.DrawPath(p, st);
        }
        using var ring = Gfx.CirclePath(cx, cx, 46);
        Gfx.GlowStroke(c, ring, Pal.HoleRing.Lighter(0.4f), 10, 5);
        // Painted after the arms and the ring: its radius of 42 hides the arm starts at 40 and the
        // inner part of the ring's glow.
        Gfx.Circle(c, cx, cx, 42, Pal.HoleCore);
        Gfx.Halo(c, cx, cx, 42, Pal.Hex(0x000000).A(0.6f));
    }

    private static void BlackHoleCircle(SKCanvas c)
    {
        const float cx = 192, r = 176;
        // The tint is weakest at three quarters of the radius and rises again at the rim, so the
        // edge reads clearly while the area inside stays see-through.
        using (var sh = SKShader.CreateRadialGradient(new SKPoint(cx, cx), r,
                   new[] { Pal.HoleRing.A(0.18f), Pal.HoleRing.A(0.05f), Pal.HoleRing.A(0.2f) }, new[] { 0f, 0.75f, 1f }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { IsAntialias = true, Shader = sh })
            c.DrawCircle(cx, cx, r, p);
        using var ring = Gfx.CirclePath(cx, cx, r);
        Gfx.GlowStroke(c, ring, Pal.HoleRing.A(0.7f), 10, 6);
        using var dash = Gfx.Stroke(Pal.HoleRing.Lighter(0.5f), 4);
        using var fx = SKPathEffect.CreateDash(new[] { 30f, 22f }, 0);
        dash.PathEffect = fx;
        c.DrawCircle(cx, cx, r - 14, dash);
    }
}
