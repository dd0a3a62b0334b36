/*
 * Builds Skia paints, paths, shaders and fonts, and draws finished shapes from them, from plain
 * circles up to the layered star and the twinkle. The drawing methods take a canvas and dispose
 * the paints and paths they create, while a method that returns a paint, path, shader or font
 * leaves its disposal to the caller. Star and Twinkle are composed from the simpler helpers, so a
 * change to Halo, Blurred or StarPath alters them too. Coordinates run y down, and most sizes
 * inside a shape are fractions of its radius, so shapes scale as a whole.
 */
using SkiaSharp;

namespace Moonhook.Assets.Art.Core;

/// <summary>Small drawing vocabulary shared by every sprite: soft glows, rounded stars, lit spheres.</summary>
internal static class Gfx
{
    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width, bool round = true) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = round ? SKStrokeCap.Round : SKStrokeCap.Butt,
        StrokeJoin = round ? SKStrokeJoin.Round : SKStrokeJoin.Miter,
    };

    public static SKPaint Blurred(SKColor c, float sigma, SKPaintStyle style = SKPaintStyle.Fill, float strokeWidth = 0)
    {
        var p = new SKPaint
        {
            Color = c, IsAntialias = true, Style = style, StrokeWidth = strokeWidth,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        // At a sigma of 0.05 or less the mask filter is left out and the shape is drawn with crisp
        // edges.
        if (sigma > 0.05f) p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return p;
    }

    public static void FillPath(SKCanvas c, SKPath path, SKColor col)
    {
        using var p = Fill(col);
        c.DrawPath(path, p);
    }

    public static void FillPath(SKCanvas c, SKPath path, SKShader shader)
    {
        // The shader stays the caller's to dispose; only the paint is released here.
        using var p = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, p);
    }

    public static void Circle(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var p = Fill(col);
        c.DrawCircle(x, y, r, p);
    }

    public static void Oval(SKCanvas c, float x, float y, float rx, float ry, SKColor col, float rotDeg = 0)
    {
        using var p = Fill(col);
        // Without rotation the canvas state need not be touched. Otherwise the origin moves to the
        // oval's centre first, so that it turns about itself; positive angles look clockwise
        // because y points down.
        if (rotDeg == 0) { c.DrawOval(x, y, rx, ry, p); return; }
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(rotDeg);
        c.DrawOval(0, 0, rx, ry, p);
        c.Restore();
    }

    public static void Line(SKCanvas c, float x1, float y1, float x2, float y2, SKColor col, float w)
    {
        using var p = Stroke(col, w);
        c.DrawLine(x1, y1, x2, y2, p);
    }

    /// <summary>A blurred copy of a path: the glow that replaces outlines.</summary>
    public static void Glow(SKCanvas c, SKPath path, SKColor col, float sigma)
    {
        using var p = Blurred(col, sigma);
        c.DrawPath(path, p);
    }

    public static void GlowStroke(SKCanvas c, SKPath path, SKColor col, float width, float sigma)
    {
        using var p = Blurred(col, sigma, SKPaintStyle.Stroke, width);
        c.DrawPath(path, p);
    }

    /// <summary>A radial halo fading to nothing; cheaper and smoother than a blur for round glows.</summary>
    public static void Halo(SKCanvas c, float x, float y, float r, SKColor col, float inner = 0f)
    {
        // The colour holds full strength out to the fraction inner, then falls through 45% and 12%
        // of its alpha to 0 at the rim. With inner 0.5 the stops lie at 0, 0.5, 0.65, 0.825 and 1;
        // an alpha of 200 passes through 90 and 24.
        using var sh = SKShader.CreateRadialGradient(new SKPoint(x, y), r,
            new[] { col, col, col.WithAlpha((byte)(col.Alpha * 0.45f)), col.WithAlpha((byte)(col.Alpha * 0.12f)), col.WithAlpha(0) },
            new[] { 0f, inner, inner + (1 - inner) * 0.3f, inner + (1 - inner) * 0.65f, 1f }, SKShaderTileMode.Clamp);
        using var p = new SKPaint { IsAntialias = true, Shader = sh };
        c.DrawCircle(x, y, r, p);
    }

    /// <summary>A ball lit from the upper left: light spot, base colour, violet shade at the lower right.</summary>
    public static SKShader SphereShader(float x, float y, float r, SKColor light, SKColor baseCol, SKColor dark) =>
        SKShader.CreateRadialGradient(new SKPoint(x - r * 0.38f, y - r * 0.42f), r * 1.55f,
            new[] { light, baseCol, baseCol, dark }, new[] { 0f, 0.38f, 0.62f, 1f }, SKShaderTileMode.Clamp);

    public static void Sphere(SKCanvas c, float x, float y, float r, SKColor light, SKColor baseCol, SKColor dark)
    {
        // The gradient starts about 0.57r up and left of the ball's centre, so the lower right rim
        // is about 1.57r away from it, just beyond the gradient radius of 1.55r, and gets the full
        // dark colour.
        using var sh = SphereShader(x, y, r, light, baseCol, dark);
        using var p = new SKPaint { IsAntialias = true, Shader = sh };
        c.DrawCircle(x, y, r, p);
    }

    public static SKShader Vertical(float y0, float y1, SKColor[] cols, float[]? pos = null) =>
        SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), cols, pos, SKShaderTileMode.Clamp);

    /// <summary>An n-pointed star with rounded tips (corner path effect applied to the polygon).</summary>
    public static SKPath StarPath(float cx, float cy, float rOuter, float rInner, int points = 5, float rotDeg = 0, float roundness = 0.18f)
    {
        using var poly = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            // Even steps are tips and odd steps are the notches between them, which is why the
            // loop runs to twice the point count.
            float r = (i % 2 == 0) ? rOuter : rInner;
            // The -90 puts the first tip straight up. With 5 points each step turns 36 degrees, so
            // tips are 72 degrees apart.
            float a = (rotDeg - 90f + i * 180f / points) * MathF.PI / 180f;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) poly.MoveTo(pt); else poly.LineTo(pt);
        }
        poly.Close();
        // A copy is returned because poly is disposed on leaving the method.
        if (roundness <= 0) return new SKPath(poly);
        // The corner radius grows with the star: an outer radius of 100 at roundness 0.18 gives 18
        // pixels.
        using var fx = SKPathEffect.CreateCorner(rOuter * roundness);
        using var p = new SKPaint { PathEffect = fx, Style = SKPaintStyle.Fill };
        var outPath = new SKPath();
        p.GetFillPath(poly, outPath);
        return outPath;
    }

    /// <summary>The house star: glow, lit body, white highlight at the upper left.</summary>
    public static void Star(SKCanvas c, float cx, float cy, float r, SKColor body, SKColor light, SKColor rim,
        SKColor? glow = null, bool big = false, int points = 5, float inner = 0.5f, float rot = 0, float glowAlpha = 0.4f)
    {
        // Layers go from back to front: halo and ring for big stars, blurred glow, lit body, inner
        // shading, then highlights. Changing the order would cover the finer layers.
        var g = glow ?? body;
        if (big)
        {
            Halo(c, cx, cy, r * 1.9f, g.A(0.22f));
            using var ring = new SKPath();
            ring.AddCircle(cx, cy, r * 1.28f);
            GlowStroke(c, ring, g.A(0.35f), r * 0.07f, r * 0.08f);
        }
        using var path = StarPath(cx, cy, r, r * inner, points, rot, 0.2f);
        Glow(c, path, g.A(glowAlpha), r * 0.22f);
        using (var sh = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.28f, cy - r * 0.3f), r * 1.25f,
                   new[] { light, body, body, rim }, new[] { 0f, 0.35f, 0.65f, 1f }, SKShaderTileMode.Clamp))
            FillPath(c, path, sh);
        // A soft inner bevel on the lower right keeps the shape round without an outline.
        c.Save();
        // The clip keeps the blurred inset and the edge shade inside the star's outline; Restore
        // removes it before the highlights are drawn.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var inset = StarPath(cx - r * 0.06f, cy - r * 0.07f, r * 0.86f, r * inner * 0.86f, points, rot, 0.25f))
        using (var pp = Blurred(light.A(0.55f), r * 0.09f))
            c.DrawPath(inset, pp);
        // Clear out to 0.7 of the gradient radius, about 0.53r, then rising to alpha 200 at 0.75r.
        // The clear stops use the body colour at alpha 0, so only the opacity changes along the
        // ramp.
        using (var sh2 = SKShader.CreateRadialGradient(new SKPoint(cx - r * 0.1f, cy - r * 0.12f), r * 0.75f,
                   new[] { body.WithAlpha(0), body.WithAlpha(0), body.WithAlpha(200) }, new[] { 0f, 0.7f, 1f }, SKShaderTileMode.Clamp))
        using (var pp = new SKPaint { IsAntialias = true, Shader = sh2 })
            c.DrawCircle(cx, cy, r, pp);
        c.Restore();
        // The highlights are placed from the centre and ignore rot, so the light stays at the
        // upper left however the star is turned.
        Oval(c, cx - r * 0.2f, cy - r * 0.28f, r * 0.16f, r * 0.09f, SKColors.White.A(0.85f), -35);
        Circle(c, cx - r * 0.02f, cy - r * 0.4f, r * 0.045f, SKColors.White.A(0.8f));
    }

    /// <summary>A four-ray twinkle.</summary>
    public static void Twinkle(SKCanvas c, float x, float y, float r, SKColor col, float thin = 0.12f)
    {
        // A sets alpha outright rather than scaling it, so the current alpha is turned into a
        // fraction and halved here: 200 becomes 100.
        Halo(c, x, y, r * 0.55f, col.A(col.Alpha / 255f * 0.5f));
        using var path = new SKPath();
        // Distance of the curve control points from the centre on each axis; a smaller thin pulls
        // the sides inward and sharpens the rays.
        float t = r * thin;
        path.MoveTo(x, y - r);
        path.QuadTo(x + t, y - t, x + r, y);
        path.QuadTo(x + t, y + t, x, y + r);
        path.QuadTo(x - t, y + t, x - r, y);
        path.QuadTo(x - t, y - t, x, y - r);
        path.Close();
        FillPath(c, path, col);
        // The white core takes the alpha of col, so a faded twinkle fades as a whole.
        Circle(c, x, y, r * 0.14f, SKColors.White.WithAlpha(col.Alpha));
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath CirclePath(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    public static SKPath OvalPath(float x, float y, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return p;
    }

    public static SKPath Polygon(params SKPoint[] pts)
    {
        var p = new SKPath();
        p.AddPoly(pts, true);
        return p;
    }

    /// <summary>
    /// Leaves src unchanged and undisposed; the caller owns both it and the returned path.
    /// </summary>
    public static SKPath Rounded(SKPath src, float radius)
    {
        using var fx = SKPathEffect.CreateCorner(radius);
        using var p = new SKPaint { PathEffect = fx, Style = SKPaintStyle.Fill };
        var outPath = new SKPath();
        p.GetFillPath(src, outPath);
        return outPath;
    }

    /// <summary>
    /// Shared by every font made here, so they must not be disposed with one. A null family name
    /// asks for the platform's default, so letter shapes may differ between machines.
    /// </summary>
    private static readonly SKTypeface Bold = SKTypeface.FromFamilyName(null, SKFontStyle.Bold) ?? SKTypeface.Default;
    private static readonly SKTypeface Regular = SKTypeface.FromFamilyName(null, SKFontStyle.Normal) ?? SKTypeface.Default;

    public static SKFont Font(float size, bool bold = false) => new(bold ? Bold : Regular, size) { Subpixel = true, Edging = SKFontEdging.Antialias };

    /// <summary>
    /// The y is the text's baseline, not its top, and x is the middle of the text unless align says
    /// otherwise.
    /// </summary>
    public static void Text(SKCanvas c, string s, float x, float y, float size, SKColor col, bool bold = false, SKTextAlign align = SKTextAlign.Center)
    {
        using var f = Font(size, bold);
        using var p = Fill(col);
        c.DrawText(s, x, y, align, f, p);
    }

    public static SKPath TextPath(string s, float x, float y, float size, bool bold = true)
    {
        using var f = Font(size, bold);
        // The path starts at its left end, so half the measured width is taken off to centre it on
        // x.
        float w = f.MeasureText(s);
        return f.GetTextPath(s, new SKPoint(x - w / 2, y));
    }

    public static float Rad(float deg) => deg * MathF.PI / 180f;
}
