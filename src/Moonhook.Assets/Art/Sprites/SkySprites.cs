using Moonhook.Assets.Art.Core;
using SkiaSharp;

namespace Moonhook.Assets.Art.Sprites;

/// <summary>The main sky, the fishing field's scrolling pieces, the moon and the start logo.</summary>
internal static class SkySprites
{
    public const int SkyW = 540, SkyH = 960;

    public static void Register(SpriteList s)
    {
        s.Add(SpriteNames.SkyMain, SkyW, SkyH, MainSky);
        for (int i = 0; i < SpriteNames.FieldPieceCount; i++)
        {
            // The callback needs its own copy, since a for loop has one shared i that would hold
            // the final count if drawing happened later.
            int k = i;
            s.Add(SpriteNames.FieldPiece(i), SkyW, SkyH, c => FieldPiece(c, k));
        }
        s.Add(SpriteNames.SkyFade, SkyW, 240, SkyFade);
        s.Add(SpriteNames.Moon, 720, 720, Moon);
        s.Add(SpriteNames.Logo, 860, 430, Logo);
    }

    private static void MainSky(SKCanvas c)
    {
        // Listing SkyTop twice keeps the first 12 percent, about 115 px, one flat colour before
        // the blend starts.
        using (var sh = Gfx.Vertical(0, SkyH, new[] { Pal.SkyTop, Pal.SkyTop, Pal.SkyMid, Pal.SkyLow }, new[] { 0f, 0.12f, 0.62f, 1f }))
        using (var p = new SKPaint { Shader = sh })
            c.DrawRect(0, 0, SkyW, SkyH, p);
        // Faint violet glow over the horizon.
        using (var sh = SKShader.CreateRadialGradient(new SKPoint(SkyW / 2f, SkyH + 60), SkyW * 0.95f,
                   new[] { Pal.PanelBorder.A(0.38f), Pal.PanelBorder.A(0.12f), Pal.PanelBorder.A(0) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = sh })
            c.DrawRect(0, 0, SkyW, SkyH, p);
        // A soft band of dust across the sky.
        using (var band = new SKPath())
        {
            band.MoveTo(-60, 620); band.CubicTo(140, 470, 360, 330, 620, 120);
            Gfx.GlowStroke(c, band, Pal.FarStar.A(0.07f), 120, 50);
            Gfx.GlowStroke(c, band, Pal.PanelBorder.A(0.06f), 40, 24);
        }
        var rng = new Rng(1201);
        for (int i = 0; i < 230; i++)
        {
            float x = rng.Range(0, SkyW), y = rng.Range(0, SkyH * 0.92f);
            // Stars dim towards the horizon: full strength at y = 0, three quarters at y = 480.
            // None is placed below 92 percent of the height.
            float fade = 1f - y / SkyH * 0.5f;
            // About one star in eight is large. The chance is drawn before the size, so both
            // branches use up the same number of calls here.
            float r = rng.Chance(0.12f) ? rng.Range(1.4f, 2.2f) : rng.Range(0.5f, 1.3f);
            Gfx.Circle(c, x, y, r, Pal.FarStar.A(rng.Range(0.3f, 0.7f) * fade));
        }
        for (int i = 0; i < 9; i++)
            Gfx.Twinkle(c, rng.Range(20, SkyW - 20), rng.Range(20, SkyH * 0.6f), rng.Range(6, 11), Pal.FarStar.A(0.7f));
    }

    /// <summary>
    /// Joins the bottom of the main sky to the fishing field: the sky's last colours at the top, fading to
    /// clear at the bottom, so the field drawn behind shows through with no edge wherever it scrolls to.
    /// </summary>
    private static void SkyFade(SKCanvas c)
    {
        const int h = 240;
        using (var p = new SKPaint { Color = Pal.SkyLow })
            c.DrawRect(0, 0, SkyW, h, p);
        // The sky's horizon glow has its centre just below the sky; it carries on into this piece.
        using (var sh = SKShader.CreateRadialGradient(new SKPoint(SkyW / 2f, 60), SkyW * 0.95f,
                   new[] { Pal.PanelBorder.A(0.38f), Pal.PanelBorder.A(0.12f), Pal.PanelBorder.A(0) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = sh })
            c.DrawRect(0, 0, SkyW, h, p);
        // Keep the coverage on an eased ramp: opaque at the top, nothing at the bottom.
        var keep = new SKColor[9];
        var pos = new float[9];
        for (int i = 0; i < keep.Length; i++)
        {
            float t = i / 8f;
            float a = 1f - t * t * (3f - 2f * t);
            keep[i] = SKColors.White.WithAlpha((byte)MathF.Round(a * 255));
            pos[i] = t;
        }
        using (var sh = Gfx.Vertical(0, h, keep, pos))
        using (var p = new SKPaint { Shader = sh, BlendMode = SKBlendMode.DstIn })
            c.DrawRect(0, 0, SkyW, h, p);
    }

    /// <summary>
    /// One piece of the fishing field. Everything is periodic in y with the piece's height and every
    /// feature is drawn again one height above and below, so a piece continues into itself and into the others.
    /// </summary>
    private static void FieldPiece(SKCanvas c, int k)
    {
        // The base only depends on y through a full cosine period: top and bottom rows agree.
        var cols = new SKColor[9];
        var pos = new float[9];
        for (int i = 0; i < cols.Length; i++)
        {
            float t = i / 8f;
            // Goes 0, 0.5, 1, 0.5, 0 at t = 0, 0.25, 0.5, 0.75, 1, so the lighter colour lies
            // across the middle and both ends share the darker one.
            float wave = 0.5f - 0.5f * MathF.Cos(t * MathF.Tau);
            cols[i] = Pal.Mix(Pal.Hex(0x111A3E), Pal.Hex(0x1B2656), wave);
            pos[i] = t;
        }
        using (var sh = Gfx.Vertical(0, SkyH, cols, pos))
        using (var p = new SKPaint { Shader = sh })
            c.DrawRect(0, 0, SkyW, SkyH, p);

        // Piece number changes the seed (3100, 3117, 3134 and so on), which gives each piece its
        // own layout.
        var rng = new Rng(3100 + k * 17);
        // Runs the same drawing three times, shifted by one piece height. A halo at y = 20 with
        // radius 150 loses its top at the upper edge, and the copy at y = 980 paints that lost
        // part at the bottom.
        void Wrapped(Action<float> draw)
        {
            draw(0);
            draw(-SkyH);
            draw(SkyH);
        }
        // Nebula wisps: a different arrangement per piece.
        int clouds = k == 1 ? 6 : 3;
        for (int i = 0; i < clouds; i++)
        {
            // Random values are taken here, outside the callback. Drawn inside Wrapped they would
            // differ between the three copies and the edges would no longer match.
            float x = rng.Range(40, SkyW - 40), y = rng.Range(0, SkyH), r = rng.Range(110, 190);
            var col = rng.Chance(0.5f) ? Pal.PanelBorder : Pal.Hex(0x5FB3FF);
            float a = k == 1 ? 0.12f : 0.07f;
            Wrapped(dy => Gfx.Halo(c, x, y + dy, r, col.A(a)));
        }
        int stars = k == 2 ? 150 : 110;
        for (int i = 0; i < stars; i++)
        {
            float x = rng.Range(0, SkyW), y = rng.Range(0, SkyH);
            float r = rng.Chance(0.1f) ? rng.Range(1.3f, 2f) : rng.Range(0.5f, 1.2f);
            var col = Pal.FarStar.A(rng.Range(0.3f, 0.65f));
            Wrapped(dy => Gfx.Circle(c, x, y + dy, r, col));
        }
        int twinkles = k == 2 ? 7 : 4;
        for (int i = 0; i < twinkles; i++)
        {
            float x = rng.Range(20, SkyW - 20), y = rng.Range(0, SkyH), r = rng.Range(5, 9);
            Wrapped(dy => Gfx.Twinkle(c, x, y + dy, r, Pal.FarStar.A(0.55f)));
        }
        if (k == 0)
        {
            // A far, faint planet drifting by.
            float x = rng.Range(80, SkyW - 80), y = rng.Range(200, 700);
            Gfx.Halo(c, x, y, 40, Pal.GradeB.A(0.12f));
            Gfx.Sphere(c, x, y, 18, Pal.GradeB.Lighter(0.3f).A(0.35f), Pal.GradeB.A(0.25f), Pal.Shadow.A(0.2f));
        }
    }

    private static void Moon(SKCanvas c)
    {
        // A radius of 322 in a 720 px square leaves 38 px around the disc, and the halo of 358
        // uses all but 2 of them.
        const float cx = 360, cy = 360, r = 322;
        Gfx.Halo(c, cx, cy, 358, Pal.Moon.A(0.35f), 0.86f);
        using var disc = Gfx.CirclePath(cx, cy, r);
        // The gradient's centre is moved up and left to place the light there. The far edge of the
        // disc is about 1.53 r away, so the radius of 1.6 r lets the shading run almost to its
        // last colour.
        using (var sh = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.6f,
                   new[] { Pal.Hex(0xFFFBEA), Pal.Moon, Pal.Moon, Pal.MoonShade, Pal.MoonShade.Darker(0.18f) },
                   new[] { 0f, 0.3f, 0.5f, 0.8f, 1f }, SKShaderTileMode.Clamp))
            Gfx.FillPath(c, disc, sh);
        c.Save();
        // Keeps the seas on the disc: one can lie 225 px out with a radius of 120, which passes
        // the edge at 322. The clip holds until the Restore below.
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        var rng = new Rng(88);
        // Soft seas first, craters on top.
        for (int i = 0; i < 6; i++)
        {
            // Distance is drawn evenly, not by area, so the seas gather towards the middle.
            float a = rng.Range(0, MathF.Tau), d = rng.Range(0, r * 0.7f);
            Gfx.Halo(c, cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, rng.Range(60, 120), Pal.MoonShade.A(0.35f), 0.3f);
        }
        (float X, float Y, float R)[] craters =
        {
            (250, 200, 46), (470, 260, 30), (300, 420, 62), (500, 470, 40), (180, 330, 24), (410, 140, 20),
            (380, 560, 34), (200, 520, 28), (560, 360, 22), (330, 300, 14), (450, 380, 12), (260, 610, 18),
            (140, 430, 16), (540, 560, 16),
        };
        foreach (var (x, y, cr) in craters) Crater(c, x, y, cr);
        // Violet shade along the lower right edge; shadows are never black.
        using (var sh = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.25f, cy - r * 0.28f), r * 1.25f,
                   new[] { Pal.Shadow.A(0), Pal.Shadow.A(0), Pal.Shadow.A(0.28f) }, new[] { 0f, 0.78f, 1f }, SKShaderTileMode.Clamp))
            Gfx.FillPath(c, disc, sh);
        c.Restore();
    }

    /// <summary>A soft bowl: shade on the upper-left inner wall (facing away from the light), lit lower-right rim.</summary>
    internal static void Crater(SKCanvas c, float x, float y, float r)
    {
        // Strokes, blurs and the 0.92 flattening are all fractions of r, so craters of 12 and 62
        // px keep the same look.
        Gfx.Oval(c, x, y, r, r * 0.92f, Pal.MoonCrater.A(0.75f));
        using (var rim = new SKPath())
        {
            // Angles run clockwise from the right because y grows downwards: 20 to 160 degrees is
            // the lower rim, and 190 to 340 below is the upper wall.
            rim.AddArc(new SKRect(x - r, y - r * 0.92f, x + r, y + r * 0.92f), 20, 140);
            using var p = Gfx.Blurred(Pal.Hex(0xFFF8E6).A(0.85f), r * 0.08f, SKPaintStyle.Stroke, r * 0.16f);
            c.DrawPath(rim, p);
        }
        using (var inner = new SKPath())
        {
            inner.AddArc(new SKRect(x - r * 0.86f, y - r * 0.8f, x + r * 0.86f, y + r * 0.8f), 190, 150);
            using var p = Gfx.Blurred(Pal.MoonCrater.Darker(0.25f).A(0.7f), r * 0.1f, SKPaintStyle.Stroke, r * 0.22f);
            c.DrawPath(inner, p);
        }
    }

    private static void Logo(SKCanvas c)
    {
        // Letters are laid out as centre lines and thickened later, so points are inset by half a
        // stroke. Here xTop is 300 - 66 - 28 = 206, which makes the small letters 94 px tall.
        const float stroke = 28, r = 33, baseY = 300, xTop = baseY - 2 * r - stroke, asc = 146;
        using var centre = new SKPath();
        float x = 45;
        float half = stroke / 2;
        var oCentres = new List<float>();
        // Adds one round letter at the pen position x, records its centre, then moves x by its 94
        // px width plus an 8 px gap. The letters must be added in reading order, since x and the
        // list of centres build up as they go.
        void O()
        {
            centre.AddCircle(x + half + r, baseY - half - r, r);
            oCentres.Add(x + half + r);
            x += 2 * r + stroke + 8;
        }
        // M
        centre.MoveTo(x + half, baseY - half);
        centre.LineTo(x + half, asc + half);
        centre.LineTo(x + 52, baseY - 62);
        centre.LineTo(x + 104 - half, asc + half);
        centre.LineTo(x + 104 - half, baseY - half);
        x += 104 + 8;
        O(); O();
        void Arch(float stemTop)
        {
            // The shoulder is y = 246, the middle of the 52 px arc box. The arc starts exactly
            // there, so ArcTo joins the stem without a stray line. The arc then passes over the
            // top and the right leg drops to the baseline.
            float shoulder = xTop + half + 26;
            centre.MoveTo(x + half, stemTop);
            centre.LineTo(x + half, baseY - half);
            centre.MoveTo(x + half, shoulder);
            centre.ArcTo(new SKRect(x + half, xTop + half, x + 80 - half, xTop + half + 52), 180, 180, false);
            centre.LineTo(x + 80 - half, baseY - half);
            x += 80 + 8;
        }
        Arch(xTop + half + 26); // n
        Arch(asc + half);       // h
        O(); O();
        // k
        float kx = x;
        // The saved kx lets the hanging line find the k after the lettering is done.
        centre.MoveTo(x + half, asc + half);
        centre.LineTo(x + half, baseY - half);
        centre.MoveTo(x + 70 - half, xTop + half);
        centre.LineTo(x + half + 4, baseY - 48);
        centre.LineTo(x + 72 - half, baseY - half);

        using var shape = new SKPath();
        // Turns the stroked centre lines into a filled outline. Only the stroke's geometry counts
        // here, not its white colour; the outline then serves for shadow, glow, gradient and
        // clipping.
        using (var sp = Gfx.Stroke(SKColors.White, stroke)) sp.GetFillPath(centre, shape);

        c.Save();
        c.Translate(430, 240);
        // Squashes the round halo into a wide oval behind the word, from x = 10 to 850 on the 860
        // px canvas.
        c.Scale(1f, 0.5f);
        Gfx.Halo(c, 0, 0, 420, Pal.PanelBorder.A(0.22f), 0.2f);
        c.Restore();
        // Rabbit ears peeking over the first o.
        float ex = oCentres[0];
        foreach (var (dx, rot) in new[] { (-14f, -14f), (14f, 12f) })
        {
            c.Save();
            // The ears start 10 px below the top of the letter and are painted before it, so the
            // gold covers where they begin.
            c.Translate(ex + dx, xTop + 10);
            c.RotateDegrees(rot);
            c.Scale(0.5f);
            RabbitDraw.Ear(c, dx < 0);
            c.Restore();
        }
        // The line and its star hanging from the k.
        using (var line = new SKPath())
        {
            // Begins at the tip of the k's upper arm and ends at y = 360, where the star of radius
            // 20 centred on 378 covers the end.
            line.MoveTo(kx + 70 - half, xTop + half);
            line.QuadTo(kx + 96, xTop + 40, kx + 92, 360);
            using var lp = Gfx.Stroke(Pal.Moon.A(0.8f), 3);
            c.DrawPath(line, lp);
        }
        Gfx.Star(c, kx + 92, 378, 20, Pal.Gold, Pal.GoldLight, Pal.GoldRim);

        // The shift applies to the shadow alone; Restore brings the canvas back before the glow
        // and the gold are painted in place.
        c.Save();
        c.Translate(5, 8);
        using (var p = Gfx.Blurred(Pal.Shadow.A(0.85f), 3)) c.DrawPath(shape, p);
        c.Restore();
        Gfx.Glow(c, shape, Pal.Gold.A(0.45f), 12);
        using (var sh = Gfx.Vertical(asc, baseY, new[] { Pal.GoldLight, Pal.Gold, Pal.GoldRim }, new[] { 0.05f, 0.55f, 1f }))
            Gfx.FillPath(c, shape, sh);
        // Highlight inside the upper-left of every stroke.
        c.Save();
        // The clip is set before the shift, so it stays on the letters while the centre line moves
        // up and left. Any part of the highlight that leaves a letter is cut off.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        c.Translate(-3, -4);
        using (var hp = Gfx.Stroke(Pal.White.A(0.55f), 5)) c.DrawPath(centre, hp);
        c.Restore();
        // A moon face inside the second o: a tiny crescent.
        float mx = oCentres[1], my = baseY - half - r;
        // The hole in the o has a radius of 33 - 14 = 19, so a disc of 15 fits. The cutting disc
        // sits 10 px away towards the upper right and reaches 23, past the rim, which leaves a
        // crescent open on that side.
        using (var cres = Gfx.CirclePath(mx, my, 15))
        using (var cut = Gfx.CirclePath(mx + 8, my - 6, 13))
        using (var moonCres = cres.Op(cut, SKPathOp.Difference))
        {
            Gfx.Glow(c, moonCres, Pal.Moon.A(0.6f), 4);
            Gfx.FillPath(c, moonCres, Pal.Moon);
        }
        var rng = new Rng(5);
        (float X, float Y, float R)[] sparkles = { (30, 120, 14), (820, 150, 18), (770, 70, 9), (120, 360, 10), (600, 90, 11), (430, 380, 8) };
        foreach (var (sx, sy, sr) in sparkles) Gfx.Twinkle(c, sx, sy, sr * rng.Range(0.9f, 1.1f), Pal.GoldLight.A(0.9f));
    }
}
