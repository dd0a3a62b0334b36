/*
 * Supplies the drawing code for the interface sprites and ties each to its name and canvas size.
 * Register hands the SpriteList one callback per sprite: small icons are drawn inline, while
 * shapes that are larger or reused have their own methods. Those methods build a path, fill it
 * with a vertical gradient from Pal colours through the Gfx helpers, then stroke or gloss it, so
 * later calls paint over earlier ones. No state is kept between drawings, but coordinates are
 * fixed numbers that must agree with the sizes given in Register.
 */
using Moonhook.Assets.Art.Core;
using SkiaSharp;

namespace Moonhook.Assets.Art.Sprites;

/// <summary>
/// Panels, buttons, tabs and controls. Nine-slice pieces are drawn at twice the reference canvas
/// (the renderer halves the border), so a 72 px corner here is the 36 px corner of the layout.
/// </summary>
internal static class UiSprites
{
    /// <summary>
    /// Shared by the secondary button, the round close and pause buttons and the lock body, so a
    /// change here shifts them all together.
    /// </summary>
    private static readonly SKColor VioletDeep = Pal.Hex(0x6B5BD0);

    public static void Register(SpriteList s)
    {
        // The slice border has to contain the whole corner curve, or stretching would distort it:
        // the panel's inset of 3 plus its radius of 72 ends at 75, inside 80.
        s.Add(SpriteNames.UiPanel, 200, 200, Panel, sliceBorder: 80);
        // Button works out its box from the width and height passed in the callback, so they must
        // repeat the canvas size given just before.
        s.Add(SpriteNames.UiButtonPrimary, 240, 176, c => Button(c, 240, 176, Pal.Gold, Pal.GoldLight, Pal.GoldRim), sliceBorder: 80);
        s.Add(SpriteNames.UiButtonSecondary, 240, 176, c => Button(c, 240, 176, Pal.PanelBorder, Pal.PanelBorder.Lighter(0.45f), VioletDeep), sliceBorder: 80);
        s.Add(SpriteNames.UiTabOn, 200, 140, c => Tab(c, true), sliceBorder: 56);
        s.Add(SpriteNames.UiTabOff, 200, 140, c => Tab(c, false), sliceBorder: 56);
        s.Add(SpriteNames.UiSliderTrack, 512, 40, SliderTrack);
        s.Add(SpriteNames.UiSliderFill, 512, 40, SliderFill);
        // The drawing follows the second size pair, not the first: this knob is centred on 50, 50
        // in a 100-unit square although the sprite is 80 by 80.
        s.AddScaled(SpriteNames.UiSliderKnob, 80, 80, 100, 100, c =>
        {
            Gfx.Halo(c, 50, 50, 50, Pal.Gold.A(0.5f), 0.5f);
            Gfx.Sphere(c, 50, 50, 34, Pal.White, Pal.White, Pal.FurShade);
            Gfx.Sphere(c, 50, 50, 17, Pal.GoldLight, Pal.Gold, Pal.GoldRim);
        });
        s.AddScaled(SpriteNames.UiClose, 96, 96, 100, 100, c =>
        {
            RoundButton(c, Pal.PanelBorder, VioletDeep);
            using var x = Gfx.Stroke(Pal.White, 9);
            c.DrawLine(36, 36, 64, 64, x);
            c.DrawLine(64, 36, 36, 64, x);
        });
        s.AddScaled(SpriteNames.UiPause, 96, 96, 100, 100, c =>
        {
            RoundButton(c, Pal.PanelBorder, VioletDeep);
            using var bar = Gfx.Stroke(Pal.White, 10);
            c.DrawLine(40, 35, 40, 65, bar);
            c.DrawLine(60, 35, 60, 65, bar);
        });
        s.AddScaled(SpriteNames.UiCheck, 64, 64, 100, 100, c =>
        {
            Gfx.Halo(c, 50, 50, 50, Pal.Life.A(0.35f));
            using var path = new SKPath();
            path.MoveTo(24, 52); path.LineTo(42, 70); path.LineTo(78, 30);
            // The wider dark stroke goes first; the 12-unit stroke over its 18 leaves a rim of 3
            // on each side.
            using (var p = Gfx.Stroke(Pal.Life.Darker(0.25f), 18)) c.DrawPath(path, p);
            using (var p = Gfx.Stroke(Pal.Life, 12)) c.DrawPath(path, p);
        });
        s.AddScaled(SpriteNames.UiMarkOn, 48, 48, 100, 100, c =>
        {
            Gfx.Halo(c, 50, 50, 50, Pal.Gold.A(0.5f));
            Gfx.Sphere(c, 50, 50, 30, Pal.GoldLight, Pal.Gold, Pal.GoldRim);
        });
        s.AddScaled(SpriteNames.UiMarkOff, 48, 48, 100, 100, c =>
        {
            Gfx.Circle(c, 50, 50, 30, Pal.SkyLow);
            using var p = Gfx.Stroke(Pal.Muted.A(0.5f), 5);
            // Radius 28 with a 5-unit stroke reaches 30.5, so the unlit mark looks about as large
            // as the lit one, whose sphere has radius 30.
            c.DrawCircle(50, 50, 28, p);
        });
        s.Add(SpriteNames.UiSelect, 224, 224, c =>
        {
            using var path = new SKPath();
            path.AddRoundRect(new SKRect(8, 8, 216, 216), 40, 40);
            Gfx.GlowStroke(c, path, Pal.Gold.A(0.8f), 14, 6);
            using var p = Gfx.Stroke(Pal.GoldLight, 6);
            c.DrawPath(path, p);
        });
        s.AddScaled(SpriteNames.UiLock, 64, 64, 100, 100, c =>
        {
            // Skia measures angles clockwise from three o'clock, so starting at 180 and sweeping
            // 180 traces only the upper half of the oval.
            using (var shackle = Gfx.Stroke(Pal.Muted, 10)) c.DrawArc(new SKRect(30, 14, 70, 58), 180, 180, false, shackle);
            using var body = Gfx.RoundRect(20, 40, 60, 48, 12);
            using (var sh = Gfx.Vertical(40, 88, new[] { Pal.PanelBorder.Lighter(0.3f), Pal.PanelBorder, VioletDeep })) Gfx.FillPath(c, body, sh);
            Gfx.Circle(c, 50, 60, 6, Pal.Panel);
            Gfx.Line(c, 50, 62, 50, 74, Pal.Panel, 5);
        });
        s.AddScaled(SpriteNames.NotificationDot, 48, 48, 48, 48, c =>
        {
            // The white disc of radius 22 lies under the coloured one of radius 18, which leaves a
            // 4-pixel white ring.
            Gfx.Circle(c, 24, 24, 22, Pal.White);
            using var disc = Gfx.CirclePath(24, 24, 18);
            using (var sh = Gfx.SphereShader(24, 24, 18, Pal.Dot.Lighter(0.4f), Pal.Dot, Pal.Dot.Darker(0.25f))) Gfx.FillPath(c, disc, sh);
        });
        s.AddScaled(SpriteNames.TutorialArrow, 112, 144, 112, 144, TutorialArrow);
        // The same arrow turned, so a hint can point at a control from any side.
        s.Add(SpriteNames.TutorialArrowUp, 112, 144, c => { c.Translate(112, 144); c.RotateDegrees(180); TutorialArrow(c); });
        // The rotation acts on the points before the translation, so x, y lands on 144 - y, x. The
        // tip at 56, 130 moves to 14, 56, inside the swapped 144 by 112 canvas.
        s.Add(SpriteNames.TutorialArrowLeft, 144, 112, c => { c.Translate(144, 0); c.RotateDegrees(90); TutorialArrow(c); });
        // Here x, y lands on y, 112 - x, which takes the tip to 130, 56.
        s.Add(SpriteNames.TutorialArrowRight, 144, 112, c => { c.Translate(0, 112); c.RotateDegrees(-90); TutorialArrow(c); });
    }

    private static void Panel(SKCanvas c)
    {
        using var path = new SKPath();
        path.AddRoundRect(new SKRect(3, 3, 197, 197), 72, 72);
        using (var sh = Gfx.Vertical(0, 200, new[] { Pal.Panel.Lighter(0.06f).A(0.92f), Pal.Panel.A(0.92f), Pal.Panel.Darker(0.1f).A(0.92f) }))
            Gfx.FillPath(c, path, sh);
        using (var p = Gfx.Stroke(Pal.PanelBorder, 6)) c.DrawPath(path, p);
        // Faint inner line under the border catches the light at the top.
        using var inner = new SKPath();
        // Inset and radius both change by 9 from the outer path (3 to 12, 72 to 63), which keeps
        // the two corner curves concentric.
        inner.AddRoundRect(new SKRect(12, 12, 188, 188), 63, 63);
        using var ip = Gfx.Stroke(Pal.White.A(0.08f), 2);
        c.DrawPath(inner, ip);
    }

    private static void Button(SKCanvas c, int w, int h, SKColor body, SKColor light, SKColor rim)
    {
        var box = new SKRect(4, 4, w - 4, h - 4);
        using var path = new SKPath();
        path.AddRoundRect(box, 72, 72);
        // For the 176-high button the box runs from 4 to 172, so the two body stops fall at about
        // 79.6 and 138.4. The stretched middle slice, 80 to 96, therefore holds one flat colour
        // and shows no banding at any height.
        using (var sh = Gfx.Vertical(box.Top, box.Bottom, new[] { light, body, body, rim }, new[] { 0f, 0.45f, 0.8f, 1f }))
            Gfx.FillPath(c, path, sh);
        c.Save();
        // The lip is a plain full-width rectangle, so without this clip it would fill the
        // transparent corners outside the rounded shape.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        // Bottom lip and top gloss give the press something to dip.
        using (var lip = Gfx.Fill(rim.A(0.55f))) c.DrawRect(0, h - 26, w, 26, lip);
        using (var gloss = new SKPath())
        {
            // At height 176 the gloss ends at about 77, above the slice line at 80, so it keeps
            // its height when the button is stretched.
            gloss.AddRoundRect(new SKRect(26, 14, w - 26, h * 0.44f), 40, 40);
            Gfx.FillPath(c, gloss, Pal.White.A(0.28f));
        }
        // The clip must be lifted before the outline, because half of that 6-pixel stroke lies
        // outside the path and would be cut away.
        c.Restore();
        using var outline = Gfx.Stroke(rim, 6);
        c.DrawPath(path, outline);
    }

    private static void Tab(SKCanvas c, bool on)
    {
        using var path = new SKPath();
        // The shape runs down to 170 on a 140-high tab, so its bottom edge and outline fall beyond
        // the clip and the tab stays open below.
        path.AddRoundRect(new SKRect(3, 3, 197, 170), 56, 56);
        c.Save();
        c.ClipRect(new SKRect(0, 0, 200, 140));
        var body = on ? Pal.PanelBorder : Pal.Panel;
        using (var sh = Gfx.Vertical(0, 140, new[] { body.Lighter(on ? 0.35f : 0.08f), body }))
            Gfx.FillPath(c, path, sh);
        using (var p = Gfx.Stroke(on ? Pal.White.A(0.6f) : Pal.PanelBorder.A(0.6f), 6)) c.DrawPath(path, p);
        c.Restore();
    }

    private static void SliderTrack(SKCanvas c)
    {
        using var path = Gfx.RoundRect(2, 4, 508, 32, 16);
        Gfx.FillPath(c, path, Pal.Hex(0x0E1230).A(0.95f));
        using var p = Gfx.Stroke(Pal.PanelBorder.A(0.6f), 3);
        c.DrawPath(path, p);
    }

    private static void SliderFill(SKCanvas c)
    {
        // Same rectangle and radius as SliderTrack, so the fill covers the track exactly; change
        // both together. A radius of 16 is half the height and gives fully round ends.
        using var path = Gfx.RoundRect(2, 4, 508, 32, 16);
        using (var sh = Gfx.Vertical(4, 36, new[] { Pal.GoldLight, Pal.Gold, Pal.GoldRim })) Gfx.FillPath(c, path, sh);
        using var gloss = Gfx.RoundRect(14, 9, 484, 8, 4);
        Gfx.FillPath(c, gloss, Pal.White.A(0.4f));
    }

    private static void RoundButton(SKCanvas c, SKColor body, SKColor rim)
    {
        // Expects the 100-unit square used by the close and pause icons. The disc spans 6 to 94,
        // matching the gradient, and the margin leaves room for the glow. Callers draw their
        // symbol afterwards so it stays on top.
        using var disc = Gfx.CirclePath(50, 50, 44);
        Gfx.Glow(c, disc, body.A(0.4f), 3);
        using (var sh = Gfx.Vertical(6, 94, new[] { body.Lighter(0.4f), body, rim })) Gfx.FillPath(c, disc, sh);
        using var p = Gfx.Stroke(Pal.White.A(0.5f), 3);
        c.DrawPath(disc, p);
    }

    private static void TutorialArrow(SKCanvas c)
    {
        using var arrow = new SKPath();
        // Outlines an arrow pointing down, symmetrical about x = 56, with its tip at 56, 130. The
        // turned versions rely on these coordinates fitting a 112 by 144 canvas.
        arrow.MoveTo(38, 10); arrow.LineTo(74, 10); arrow.LineTo(74, 70); arrow.LineTo(100, 70);
        arrow.LineTo(56, 130); arrow.LineTo(12, 70); arrow.LineTo(38, 70); arrow.Close();
        using var round = Gfx.Rounded(arrow, 10);
        Gfx.Glow(c, round, Pal.Gold.A(0.6f), 6);
        using (var sh = Gfx.Vertical(10, 130, new[] { Pal.GoldLight, Pal.Gold, Pal.GoldRim })) Gfx.FillPath(c, round, sh);
        using var hp = Gfx.Stroke(Pal.White.A(0.6f), 4);
        c.DrawLine(46, 20, 46, 62, hp);
    }
}
