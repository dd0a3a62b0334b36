/*
 * Paints the planets and the four grade frames that go with them. Register adds a callback per
 * planet index and per grade letter. Planet derives its look from the index alone: grade, hue and
 * brightness steps first, then layers from back to front, with Mottle, Bands or Craters filling
 * the disc and Ring called twice around it. One random generator, seeded from the index, runs
 * through Planet and its helpers, so adding, removing or reordering a draw changes what comes
 * after it on that planet. Hue and BandStart hold the grade bands as numbers that must agree with
 * SpriteNames.PlanetGrade.
 */
using Moonhook.Assets.Art.Core;
using SkiaSharp;

namespace Moonhook.Assets.Art.Sprites;

/// <summary>
/// Fifty planets from one seeded recipe. The grade shows at a glance: C plain, B banded, A ringed or
/// cratered, S glowing. Hues spread evenly within each grade so neighbours never look alike.
/// </summary>
internal static class PlanetSprites
{
    public const int Size = 192;

    public static void Register(SpriteList s)
    {
        for (int i = 0; i < SpriteNames.PlanetCount; i++)
        {
            int k = i;
            s.Add(SpriteNames.Planet(i), Size, Size, c => Planet(c, k));
        }
        foreach (var g in "CBAS")
        {
            char grade = g;
            s.Add(SpriteNames.GradeFrame(g), 224, 224, c => Frame(c, grade));
        }
    }

    /// <summary>
    /// An unlisted letter gets the S colour, as S itself is matched by the default arm.
    /// </summary>
    public static SKColor GradeColour(char g) => g switch
    {
        'C' => Pal.GradeC, 'B' => Pal.GradeB, 'A' => Pal.GradeA, _ => Pal.GradeS,
    };

    internal static void Planet(SKCanvas c, int index)
    {
        // Each index has its own seed, for instance 9093 for planet 3, so changing one planet's
        // recipe leaves the sequences of the others alone.
        var rng = new Rng(9000 + index * 31);
        char grade = SpriteNames.PlanetGrade(index);
        // Only Hue's result is wrapped to a full turn. The jitter and the later offsets can leave
        // that range: planet 39 has hue 352, so its ring colour is asked for at 388 to 396.
        float hue = Hue(index) + rng.Range(-4, 4);
        const float cx = Size / 2f, cy = Size / 2f;
        // Odd indices in the A band get a ring, even ones craters.
        bool ringed = grade == 'A' && index % 2 == 1;
        // The ring reaches 1.7 radii sideways. At 54 that is about 92, just under the 96 of half
        // the sprite; at 70 it would be 119 and be cut off.
        float r = grade switch { 'S' => 62, 'A' when ringed => 54, _ => 70 };
        // Saturation and brightness step on strides unrelated to the hue's, so two planets that land on
        // nearby hues still differ in how vivid and how light they are.
        int local = index - BandStart(index);
        // Saturation cycles through 0, 0.5 and 1 while brightness alternates, so the pair repeats
        // after six planets. Local 5 gives 5 % 3 = 2, hence full saturation step, and the dimmer
        // brightness range.
        float satStep = local % 3 / 2f, valStep = local % 2;
        float sat = grade switch
        {
            'C' => 0.36f + 0.34f * satStep, 'B' => 0.42f + 0.3f * satStep, 'A' => 0.55f + 0.25f * satStep, _ => 0.72f + 0.13f * satStep,
        };
        float val = valStep == 0 ? rng.Range(0.9f, 0.97f) : rng.Range(0.66f, 0.76f);
        var baseCol = Pal.Hsv(hue, sat, val);
        var light = Pal.Hsv(hue - 10, sat * 0.45f, 1f);
        var dark = Pal.Mix(Pal.Hsv(hue + 15, sat, val * 0.6f), Pal.Shadow, 0.35f);

        float tilt = rng.Range(-28, 28);
        if (grade == 'S')
        {
            Gfx.Halo(c, cx, cy, 95, baseCol.Lighter(0.3f).A(0.6f), 0.55f);
            Gfx.Halo(c, cx, cy, 95, Pal.GradeS.A(0.35f), 0.4f);
        }
        else Gfx.Halo(c, cx, cy, r + 14, baseCol.A(0.3f), 0.8f);

        // The far half goes down before the disc, which hides its middle; the near half is painted
        // after the disc.
        if (ringed) Ring(c, cx, cy, r, tilt, Pal.Hsv(hue + 40, sat * 0.7f, 1f), back: true);

        using var disc = Gfx.CirclePath(cx, cy, r);
        using (var sh = Gfx.SphereShader(cx, cy, r, light, baseCol, dark)) Gfx.FillPath(c, disc, sh);
        c.Save();
        // The helpers paint past the planet's edge and rely on this clip to trim them.
        c.ClipPath(disc, SKClipOperation.Intersect, true);
        switch (grade)
        {
            case 'C': Mottle(c, ref rng, cx, cy, r, hue, sat, val); break;
            case 'B': Bands(c, ref rng, cx, cy, r, hue, sat, val, tilt, rng.Int(4, 7)); break;
            // The guarded case catches cratered planets, so the plain A case below it is reached
            // by ringed ones only.
            case 'A' when !ringed: Craters(c, ref rng, cx, cy, r, hue, sat, val); break;
            case 'A': Bands(c, ref rng, cx, cy, r, hue, sat, val, tilt, 3); break;
            default:
                Bands(c, ref rng, cx, cy, r, hue, sat, val, tilt, 5);
                Gfx.Halo(c, cx - r * 0.3f, cy - r * 0.35f, r * 0.9f, Pal.White.A(0.35f));
                break;
        }
        // Night side in violet, never black; a thin lit rim on the day side.
        using (var sh = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.45f, cy - r * 0.5f), r * 2.1f,
                   new[] { Pal.Shadow.A(0), Pal.Shadow.A(0), Pal.Shadow.A(0.5f) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp))
            Gfx.FillPath(c, disc, sh);
        // The clip has to end here, because the near ring half and the S twinkles extend beyond
        // the disc.
        c.Restore();
        // Canvas angles run clockwise from the right, so 160 plus 110 goes from just below the
        // left side up to the top, facing the highlight.
        using (var rim = Gfx.Blurred(light.A(0.55f), 2.5f, SKPaintStyle.Stroke, 3))
            c.DrawArc(new SKRect(cx - r + 2, cy - r + 2, cx + r - 2, cy + r - 2), 160, 110, false, rim);
        Gfx.Oval(c, cx - r * 0.4f, cy - r * 0.45f, r * 0.2f, r * 0.11f, Pal.White.A(0.5f), -35);

        if (ringed) Ring(c, cx, cy, r, tilt, Pal.Hsv(hue + 40, sat * 0.7f, 1f), back: false);
        if (grade == 'S')
        {
            Gfx.Twinkle(c, cx + r * 0.95f, cy - r * 0.85f, 13, Pal.White.A(0.95f));
            Gfx.Twinkle(c, cx - r * 1.05f, cy + r * 0.7f, 9, Pal.GradeS.Lighter(0.5f).A(0.9f));
        }
    }

    /// <summary>
    /// Hues spread evenly over each grade band, visited with a stride so that planets whose hues are
    /// neighbours sit several indices apart (and so get a different saturation and brightness step).
    /// </summary>
    private static float Hue(int index)
    {
        // Stride and count share no factor in any row, so each planet of a band gets its own hue
        // slot. A new count needs a stride that keeps this.
        var (first, count, stride, offset) = SpriteNames.PlanetGrade(index) switch
        {
            'C' => (0, 20, 3, 10f), 'B' => (20, 15, 7, 200f), 'A' => (35, 10, 3, 280f), _ => (45, 5, 2, 40f),
        };
        int local = index - first;
        // Planet 22 is local 2: 2 * 7 % 15 = 14 slots of 24 degrees make 336, plus 200 is 536,
        // which wraps to 176. Planet 21 comes out at 8.
        return (offset + local * stride % count * 360f / count) % 360f;
    }

    /// <summary>
    /// Repeats the first column of the table in Hue; the two must change together.
    /// </summary>
    private static int BandStart(int index) => SpriteNames.PlanetGrade(index) switch { 'C' => 0, 'B' => 20, 'A' => 35, _ => 45 };

    private static void Mottle(SKCanvas c, ref Rng rng, float cx, float cy, float r, float hue, float sat, float val)
    {
        int n = rng.Int(4, 8);
        for (int i = 0; i < n; i++)
        {
            // A blotch centre can lie 0.8 radii out and its halo add 0.55, so it may spill over
            // the edge until the caller's clip cuts it.
            float a = rng.Range(0, MathF.Tau), d = rng.Range(0, r * 0.8f);
            var col = rng.Chance(0.5f) ? Pal.Hsv(hue + 12, sat * 1.1f, val * 0.78f) : Pal.Hsv(hue - 10, sat * 0.6f, 1f);
            Gfx.Halo(c, cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, rng.Range(r * 0.25f, r * 0.55f), col.A(0.5f), 0.35f);
        }
        if (rng.Chance(0.45f)) Gfx.Oval(c, cx, cy - r * 0.92f, r * 0.55f, r * 0.22f, Pal.White.A(0.55f));
    }

    private static void Bands(SKCanvas c, ref Rng rng, float cx, float cy, float r, float hue, float sat, float val, float tilt, int count)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(tilt);
        float phase = rng.Range(0, MathF.Tau), wob = rng.Range(2, 6);
        for (int i = 0; i < count; i++)
        {
            // Every band starts at the middle of its own slot. With r = 62 and 5 bands a slot is
            // 24.8 high, the first starts at -49.6, and a band fills 35 to 70 percent of that
            // height.
            float y0 = -r + (i + 0.5f) * 2 * r / count, h = rng.Range(0.35f, 0.7f) * 2 * r / count;
            var col = i % 2 == 0 ? Pal.Hsv(hue + rng.Range(10, 30), sat * 1.05f, val * 0.8f) : Pal.Hsv(hue - rng.Range(10, 30), sat * 0.55f, 1f);
            using var band = new SKPath();
            band.MoveTo(-r - 4, y0);
            // The top edge runs left to right and the bottom edge back again, so the points form
            // one closed outline. Both overshoot the disc by 4 so that the blurred ends stay
            // outside the clip.
            for (int k = 0; k <= 16; k++)
            {
                float x = -r - 4 + k * (2 * r + 8) / 16f;
                band.LineTo(x, y0 + MathF.Sin(x * 0.06f + phase + i) * wob);
            }
            for (int k = 16; k >= 0; k--)
            {
                float x = -r - 4 + k * (2 * r + 8) / 16f;
                // One radian of extra phase makes the thickness vary along the band. The edges
                // differ by at most 0.96 * wob, under 6, while the thinnest band (r = 70, 7 bands)
                // is 7 high, so they do not cross.
                band.LineTo(x, y0 + h + MathF.Sin(x * 0.06f + phase + i + 1) * wob);
            }
            band.Close();
            using var p = Gfx.Blurred(col.A(0.75f), 1.5f);
            c.DrawPath(band, p);
        }
        if (rng.Chance(0.5f))
        {
            // A storm eye.
            float sx = rng.Range(-r * 0.4f, r * 0.4f), sy = rng.Range(-r * 0.3f, r * 0.4f);
            Gfx.Oval(c, sx, sy, r * 0.2f, r * 0.11f, Pal.Hsv(hue + 180, sat * 0.5f, 1f).A(0.75f));
        }
        c.Restore();
    }

    private static void Craters(SKCanvas c, ref Rng rng, float cx, float cy, float r, float hue, float sat, float val)
    {
        Mottle(c, ref rng, cx, cy, r, hue, sat, val);
        int n = rng.Int(6, 10);
        for (int i = 0; i < n; i++)
        {
            float a = rng.Range(0, MathF.Tau), d = rng.Range(0, r * 0.8f), cr = rng.Range(r * 0.08f, r * 0.22f);
            float x = cx + MathF.Cos(a) * d, y = cy + MathF.Sin(a) * d;
            Gfx.Oval(c, x, y, cr, cr * 0.9f, Pal.Hsv(hue + 10, sat, val * 0.7f).A(0.8f));
            using var lit = Gfx.Blurred(Pal.Hsv(hue, sat * 0.3f, 1f).A(0.8f), cr * 0.1f, SKPaintStyle.Stroke, cr * 0.2f);
            // From 20 through 160 degrees is the lower rim, the side that faces light from the
            // upper left.
            c.DrawArc(new SKRect(x - cr, y - cr * 0.9f, x + cr, y + cr * 0.9f), 20, 140, false, lit);
        }
    }

    private static void Ring(SKCanvas c, float cx, float cy, float r, float tilt, SKColor col, bool back)
    {
        c.Save();
        c.Translate(cx, cy);
        c.RotateDegrees(tilt * 0.6f - 12);
        var rect = new SKRect(-r * 1.7f, -r * 0.42f, r * 1.7f, r * 0.42f);
        using var outer = Gfx.Stroke(col.A(back ? 0.55f : 0.9f), 9, round: false);
        using var inner = Gfx.Stroke(Pal.White.A(back ? 0.3f : 0.6f), 2.5f, round: false);
        // With y pointing down, 180 to 360 is the upper half and 0 to 180 the lower. The halves
        // join up only if both calls pass the same r and tilt.
        float start = back ? 180 : 0;
        c.DrawArc(rect, start, 180, false, outer);
        var rect2 = new SKRect(rect.Left + 7, rect.Top + 3, rect.Right - 7, rect.Bottom - 3);
        c.DrawArc(rect2, start, 180, false, inner);
        c.Restore();
    }

    /// <summary>The frame behind a planet on its button and in the draw results.</summary>
    private static void Frame(SKCanvas c, char grade)
    {
        var col = GradeColour(grade);
        var box = new SKRect(14, 14, 210, 210);
        if (grade == 'S') Gfx.Halo(c, 112, 112, 112, Pal.GradeS.A(0.45f), 0.7f);
        using var path = new SKPath();
        path.AddRoundRect(box, 36, 36);
        Gfx.Glow(c, path, col.A(grade == 'C' ? 0.2f : 0.45f), 6);
        using (var sh = Gfx.Vertical(box.Top, box.Bottom, new[] { Pal.Panel.Lighter(0.12f), Pal.Panel, Pal.Panel.Darker(0.2f) }))
            Gfx.FillPath(c, path, sh);
        using (var sh = SKShader.CreateRadialGradient(new SKPoint(112, 100), 100, new[] { col.A(0.3f), col.A(0) }, null, SKShaderTileMode.Clamp))
            Gfx.FillPath(c, path, sh);
        using (var p = Gfx.Stroke(col, grade == 'C' ? 5 : 7)) c.DrawPath(path, p);
        // Decoration grows with the grade: C has a thinner border, B adds corner dots, A an inner
        // line, and S has that line plus stars and a halo.
        if (grade is 'A' or 'S')
        {
            using var inner = new SKPath();
            inner.AddRoundRect(new SKRect(26, 26, 198, 198), 26, 26);
            using var p = Gfx.Stroke(col.A(0.6f), 2.5f);
            c.DrawPath(inner, p);
        }
        if (grade == 'B')
            foreach (var (x, y) in new[] { (30f, 30f), (194f, 30f), (30f, 194f), (194f, 194f) })
                Gfx.Circle(c, x, y, 5, col.Lighter(0.4f));
        if (grade == 'S')
            foreach (var (x, y) in new[] { (26f, 26f), (198f, 26f), (26f, 198f), (198f, 198f) })
                Gfx.Star(c, x, y, 15, Pal.GradeS, Pal.GoldLight, Pal.GoldRim);
        // Grade letter on a round tab at the lower right.
        Gfx.Sphere(c, 186, 186, 24, col.Lighter(0.45f), col, col.Darker(0.35f));
        Gfx.Text(c, grade.ToString(), 186, 196, 30, grade == 'S' ? Pal.ButtonText : Pal.White, bold: true);
    }
}
