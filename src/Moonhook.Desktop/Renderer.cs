using System.Numerics;
using Moonhook.Engine;
using Raylib_cs;
using EColor = Moonhook.Engine.Color;
using RColor = Raylib_cs.Color;
using Transform = Moonhook.Engine.Transform;
using Image = Moonhook.Engine.Image;

namespace Moonhook.Desktop;

/// <summary>Draws text of a label into a window rectangle; the glyph atlas lives behind it.</summary>
public interface ITextDrawer
{
    /// <summary>Draws at <paramref name="pixelSize"/> window pixels, aligned in the rectangle, centred vertically.</summary>
    void Draw(Label label, Rectangle area, float pixelSize, RColor tint);
}

/// <summary>
/// Draws a scene into the letterboxed picture of the window: world drawables through the camera sorted
/// by order, then the canvases in their order. Buffers are reused, so a steady frame allocates nothing.
/// </summary>
public sealed class Renderer
{
    private readonly TextureStore textures;
    private readonly ITextDrawer text;
    /// <summary>
    /// Scratch space that only grows. Entries are set to null after drawing, so that the buffer
    /// keeps no removed component alive.
    /// </summary>
    private Component[] drawList = new Component[256];
    private Canvas[] canvasList = new Canvas[16];

    public Renderer(TextureStore textures, ITextDrawer text)
    {
        this.textures = textures;
        this.text = text;
    }

    /// <summary>
    /// Counts drawn elements of the last Draw, not Raylib batches: a sliced image adds 1 for up to
    /// nine quads, a slider adds 3.
    /// </summary>
    public int DrawCalls { get; private set; }

    // window pixels per reference pixel, and the picture's top-left corner in the window
    private float scale;
    private Vector2 origin;
    private float pictureW, pictureH;

    public void Draw(Scene scene, int windowWidth, int windowHeight)
    {
        textures.UseVariant(scene.spriteVariant);
        DrawCalls = 0;
        var vp = Letterbox.Fit(windowWidth, windowHeight);
        scale = vp.width * windowWidth / Scene.ScreenSize.X;
        origin = new Vector2(vp.x * windowWidth, windowHeight - (vp.y + vp.height) * windowHeight);
        int pw = (int)MathF.Round(Scene.ScreenSize.X * scale), ph = (int)MathF.Round(Scene.ScreenSize.Y * scale);
        pictureW = pw;
        pictureH = ph;

        var cam = scene.mainCamera;
        int n = cam != null ? CollectWorld(scene) : 0;
        float ppu = cam?.PixelsPerUnit ?? 0f;
        // Pixels that something opaque paints over need no clear and no background: on a software
        // renderer each full-picture fill costs as much as a few hundred sprites.
        int first = cam != null ? LastCovering(n, cam, ppu) : -1;
        bool covered = first >= 0 || (cam != null && CoveredByUnion(n, cam, ppu));
        bool bars = pw < windowWidth || ph < windowHeight;
        if (!covered || bars) RaylibDraw.Clear(RColor.Black);
        if (!covered) RaylibDraw.Rectangle((int)origin.X, (int)origin.Y, pw, ph, ToRaylib(cam?.backgroundColor ?? EColor.black));
        RaylibDraw.BeginScissor((int)origin.X, (int)origin.Y, pw, ph);
        if (cam != null) DrawWorld(n, Math.Max(first, 0), cam, ppu);
        DrawCanvases(scene);
        DrawFocusRing(scene);
        RaylibDraw.EndScissor();
    }

    private static readonly RColor RingLight = new(255, 240, 190, 255), RingDark = new(16, 12, 36, 235);

    /// <summary>
    /// The keyboard focus: a light ring between two dark lines just outside the control, so it reads on
    /// the night sky and on pale panels alike.
    /// </summary>
    private void DrawFocusRing(Scene scene)
    {
        if (!scene.focus.TryGetScreenRect(out var centre, out var size)) return;
        var topLeft = ToWindow(centre - size / 2);
        float gap = 10f * scale, line = MathF.Max(1.5f, 4f * scale), light = MathF.Max(3f, 8f * scale);
        var area = new Rectangle(topLeft.X - gap, topLeft.Y - gap, size.X * scale + 2 * gap, size.Y * scale + 2 * gap);
        // A control at the picture's edge keeps its whole ring in the picture.
        float outer = light + line;
        float left = MathF.Max(area.X, origin.X + outer), top = MathF.Max(area.Y, origin.Y + outer);
        float right = MathF.Min(area.X + area.Width, origin.X + pictureW - outer), bottom = MathF.Min(area.Y + area.Height, origin.Y + pictureH - outer);
        area = new Rectangle(left, top, MathF.Max(1, right - left), MathF.Max(1, bottom - top));
        float round = MathF.Min(1f, 36f * scale / MathF.Max(1f, MathF.Min(area.Width, area.Height)) * 2f);
        Raylib.DrawRectangleRoundedLinesEx(Grow(area, -line), round, 12, line, RingDark);
        Raylib.DrawRectangleRoundedLinesEx(area, round, 12, light, RingLight);
        Raylib.DrawRectangleRoundedLinesEx(Grow(area, light), round, 12, line, RingDark);
        DrawCalls += 3;
    }

    private static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    private Vector2 ToWindow(Vector2 reference) => origin + reference * scale;

    /// <summary>
    /// Runs parallel to `drawList`: key i belongs to component i until Array.Sort reorders both
    /// together.
    /// </summary>
    private long[] sortKeys = new long[256];
    /// <summary>
    /// Numbers are given at first sight and kept for the renderer's life, so a sprite sorts the
    /// same way in each frame.
    /// </summary>
    private readonly Dictionary<string, int> textureKeys = new();

    /// <summary>Draw order (22 bits), then blend and texture (17 bits), then creation order (24 bits); 63 bits in all, so the key stays positive.</summary>
    private long SortKey(Component c)
    {
        // The lowest bit holds the blend and the rest the sprite's number, so sprite 3 gives 6
        // when normal and 7 when additive. Labels get 0 and come before named sprites of the same
        // order.
        int tex = c switch
        {
            SpriteRenderer s => TextureKey(s.sprite) * 2 + (s.additive ? 1 : 0),
            ParticleEffect p => TextureKey(p.settings.sprite) * 2 + (p.settings.additive ? 1 : 0),
            _ => 0,
        };
        return DrawKey(SortOrder(c), tex, c.gameObject.id);
    }

    /// <summary>The sort key of a drawable: by order, then texture and blend, then creation order.</summary>
    public static long DrawKey(int order, int textureKey, int id)
    {
        // The shift by 2097152 makes negative orders sort first as plain positive numbers: -1
        // becomes 2097151 and 0 becomes 2097152. Orders outside the 22-bit range are clamped,
        // since overflow would reach the sign bit.
        long o = Math.Clamp(order, -(1 << 21), (1 << 21) - 1) + (1 << 21);
        // The order starts at bit 41, the texture at bit 24 and the id at bit 0. Texture 3 and id
        // 5 fill the lower part with 3 * 16777216 + 5 = 50331653. The masks keep a large value
        // from spilling into the field above it.
        return (o << 41) | ((long)(textureKey & 0x1FFFF) << 24) | (uint)(id & 0xFFFFFF);
    }

    private int TextureKey(string? sprite)
    {
        // 0 is kept for "no sprite"; named sprites start at 1.
        if (sprite == null) return 0;
        if (!textureKeys.TryGetValue(sprite, out int key))
        {
            key = textureKeys.Count + 1;
            textureKeys[sprite] = key;
        }
        return key;
    }

    /// <summary>
    /// Labels fold their layer into one number, so layer 2 with order 5 sorts at 20005, on the same
    /// scale as the plain orders of sprites and particles.
    /// </summary>
    private static int SortOrder(Component c) => c switch
    {
        SpriteRenderer s => s.sortingOrder,
        ParticleEffect p => p.settings.sortingOrder,
        Label l => l.sortingLayer * 10000 + l.sortingOrder,
        _ => 0,
    };

    /// <summary>The shown world drawables into the draw list, sorted; returns how many.</summary>
    private int CollectWorld(Scene scene)
    {
        var all = scene.Renderables;
        if (drawList.Length < all.Count) Array.Resize(ref drawList, all.Count * 2);
        int n = 0;
        // Indexing, not foreach: enumerating through the list's interface would allocate every frame.
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.isActiveAndEnabled) continue;
            if (c is Label l && l.IsUnderCanvas) continue;
            drawList[n++] = c;
        }
        // Within one draw order, things that share a texture and blend are drawn together: every change
        // of texture or blend ends Raylib's batch. Sorting plain keys allocates nothing.
        if (sortKeys.Length < drawList.Length) Array.Resize(ref sortKeys, drawList.Length);
        for (int i = 0; i < n; i++) sortKeys[i] = SortKey(drawList[i]);
        Array.Sort(sortKeys, drawList, 0, n);
        return n;
    }

    private void DrawWorld(int n, int first, Camera cam, float ppu)
    {
        for (int i = 0; i < n; i++)
        {
            if (i >= first)
            {
                switch (drawList[i])
                {
                    case SpriteRenderer s: DrawSprite(s, cam, ppu); break;
                    case ParticleEffect p: DrawParticles(p, cam, ppu); break;
                    case Label l: SetAdditive(false); DrawWorldLabel(l, cam, ppu); break;
                }
            }
            drawList[i] = null!;
        }
        SetAdditive(false);
    }

    /// <summary>
    /// The window rectangle of an upright sprite that paints every pixel it covers: an opaque texture,
    /// full alpha, normal blending. False for anything else.
    /// </summary>
    private bool OpaqueRect(Component c, Camera cam, float ppu, out Rectangle r)
    {
        r = default;
        if (c is not SpriteRenderer s || s.additive || s.color.a < 1f || !textures.IsOpaque(s.sprite)) return false;
        var t = s.transform;
        if (t.rotation % 360f != 0f) return false;
        var center = ToWindow(cam.WorldToScreenPoint(t.position));
        var k = t.lossyScale;
        float w = s.size.X * MathF.Abs(k.X) * ppu * scale, h = s.size.Y * MathF.Abs(k.Y) * ppu * scale;
        r = new Rectangle(center.X - w / 2, center.Y - h / 2, w, h);
        return true;
    }

    private bool CoversPicture(Rectangle r) =>
        r.X <= origin.X && r.Y <= origin.Y && r.X + r.Width >= origin.X + pictureW && r.Y + r.Height >= origin.Y + pictureH;

    /// <summary>The last drawable in draw order that alone hides the whole picture, or −1: nothing before it shows.</summary>
    private int LastCovering(int n, Camera cam, float ppu)
    {
        for (int i = n - 1; i >= 0; i--)
            if (OpaqueRect(drawList[i], cam, ppu, out var r) && CoversPicture(r)) return i;
        return -1;
    }

    private readonly Rectangle[] coverParts = new Rectangle[8];
    private readonly float[] edgesX = new float[18], edgesY = new float[18];

    /// <summary>
    /// Whether a few large opaque sprites together hide the whole picture (the field's background is laid
    /// in slices): every cell of the grid their edges make is tested against them.
    /// </summary>
    private bool CoveredByUnion(int n, Camera cam, float ppu)
    {
        int parts = 0;
        float big = pictureW * pictureH / 16f;
        for (int i = 0; i < n && parts < coverParts.Length; i++)
        {
            if (!OpaqueRect(drawList[i], cam, ppu, out var r) || r.Width * r.Height < big) continue;
            // Clipped to the picture; a part outside it adds nothing.
            float x0 = MathF.Max(r.X, origin.X), y0 = MathF.Max(r.Y, origin.Y);
            float x1 = MathF.Min(r.X + r.Width, origin.X + pictureW), y1 = MathF.Min(r.Y + r.Height, origin.Y + pictureH);
            if (x1 <= x0 || y1 <= y0) continue;
            coverParts[parts++] = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        }
        return Covers(coverParts.AsSpan(0, parts), new Rectangle(origin.X, origin.Y, pictureW, pictureH), edgesX, edgesY);
    }

    /// <summary>
    /// Whether the rectangles (at most 8) together cover the picture: every cell of the grid made by
    /// their edges and the picture's is tested at its centre.
    /// </summary>
    public static bool Covers(ReadOnlySpan<Rectangle> parts, Rectangle picture, float[] edgesX, float[] edgesY)
    {
        if (parts.Length == 0) return false;
        int nx = 0, ny = 0;
        edgesX[nx++] = picture.X; edgesX[nx++] = picture.X + picture.Width;
        edgesY[ny++] = picture.Y; edgesY[ny++] = picture.Y + picture.Height;
        foreach (var r in parts)
        {
            edgesX[nx++] = Math.Clamp(r.X, picture.X, picture.X + picture.Width);
            edgesX[nx++] = Math.Clamp(r.X + r.Width, picture.X, picture.X + picture.Width);
            edgesY[ny++] = Math.Clamp(r.Y, picture.Y, picture.Y + picture.Height);
            edgesY[ny++] = Math.Clamp(r.Y + r.Height, picture.Y, picture.Y + picture.Height);
        }
        Array.Sort(edgesX, 0, nx);
        Array.Sort(edgesY, 0, ny);
        for (int ix = 0; ix + 1 < nx; ix++)
        {
            if (edgesX[ix + 1] - edgesX[ix] < 1e-3f) continue;
            float cx = (edgesX[ix] + edgesX[ix + 1]) / 2f;
            for (int iy = 0; iy + 1 < ny; iy++)
            {
                if (edgesY[iy + 1] - edgesY[iy] < 1e-3f) continue;
                float cy = (edgesY[iy] + edgesY[iy + 1]) / 2f;
                bool inside = false;
                foreach (var r in parts)
                    if (cx >= r.X && cx <= r.X + r.Width && cy >= r.Y && cy <= r.Y + r.Height) { inside = true; break; }
                if (!inside) return false;
            }
        }
        return true;
    }

    private bool additiveOn;
    private bool opaqueOn;

    /// <summary>
    /// Opaque pictures are drawn with blending off: the software renderer then writes their pixels
    /// without reading what lies below.
    /// </summary>
    private void SetOpaque(bool on)
    {
        if (on == opaqueOn) return;
        if (on && additiveOn) { RaylibDraw.EndBlend(); additiveOn = false; }
        RaylibDraw.Blending(!on);
        opaqueOn = on;
    }

    /// <summary>
    /// Switches the blend mode only when it changes: every switch ends Raylib's batch, and a field of
    /// glowing stars would otherwise cost one batch per star.
    /// </summary>
    private void SetAdditive(bool on)
    {
        SetOpaque(false);
        if (on == additiveOn) return;
        if (additiveOn) RaylibDraw.EndBlend();
        if (on) RaylibDraw.BeginBlend(BlendMode.Additive);
        additiveOn = on;
    }

    private void DrawSprite(SpriteRenderer s, Camera cam, float ppu)
    {
        if (s.color.a <= 0f || textures.IsPending(s.sprite)) return;
        textures.TryGet(s.sprite, out var tex);
        var t = s.transform;
        var center = ToWindow(cam.WorldToScreenPoint(t.position));
        var scaleXY = t.lossyScale;
        float w = s.size.X * MathF.Abs(scaleXY.X) * ppu * scale, h = s.size.Y * MathF.Abs(scaleXY.Y) * ppu * scale;
        if (w < 0.5f || h < 0.5f) return;
        // Off the picture: skip it (an upright sprite by its own size, a turned one by its half diagonal;
        // the mirrored side copies of the backgrounds lie wholly outside most of the time).
        bool upright = t.rotation % 360f == 0f;
        float reachX = upright ? w / 2 : 0.5f * MathF.Sqrt(w * w + h * h), reachY = upright ? h / 2 : reachX;
        if (center.X + reachX < origin.X || center.X - reachX > origin.X + pictureW || center.Y + reachY < origin.Y || center.Y - reachY > origin.Y + pictureH) return;
        var src = new Rectangle(0, 0, s.flipX ? -tex.Width : tex.Width, tex.Height);
        if (!s.additive && s.color.a >= 1f && textures.IsOpaque(s.sprite)) SetOpaque(true);
        else SetAdditive(s.additive);
        RaylibDraw.Texture(tex, src, new Rectangle(center.X, center.Y, w, h), new Vector2(w / 2, h / 2), -t.rotation, ToRaylib(s.color));
        DrawCalls++;
    }

    private void DrawParticles(ParticleEffect p, Camera cam, float ppu)
    {
        if (p.particleCount == 0 || textures.IsPending(p.settings.sprite)) return;
        textures.TryGet(p.settings.sprite, out var tex);
        SetAdditive(p.settings.additive);
        var src = new Rectangle(0, 0, tex.Width, tex.Height);
        foreach (ref readonly var particle in p.Live)
        {
            float size = particle.size * ppu * scale;
            if (size < 0.5f) continue;
            var c = ToWindow(cam.WorldToScreenPoint(particle.position));
            RaylibDraw.Texture(tex, src, new Rectangle(c.X, c.Y, size, size), new Vector2(size / 2, size / 2), -particle.rotation, ToRaylib(p.ColorAt(particle)));
            DrawCalls++;
        }
    }

    private void DrawWorldLabel(Label l, Camera cam, float ppu)
    {
        if (l.textSpan.Length == 0 || l.color.a <= 0) return;
        var c = ToWindow(cam.WorldToScreenPoint(l.transform.position));
        float px = l.fontSize * ppu * scale * MathF.Abs(l.transform.lossyScale.Y);
        var area = new Rectangle(c.X - 2000, c.Y - px, 4000, px * 2);
        text.Draw(l, area, px, ToRaylib(l.color));
        DrawCalls++;
    }

    private void DrawCanvases(Scene scene)
    {
        var all = scene.Canvases;
        if (canvasList.Length < all.Count) Array.Resize(ref canvasList, all.Count * 2);
        int n = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.isActiveAndEnabled) continue;
            int j = n++;
            // Insertion sort straight into the buffer. The strict comparison leaves equal orders
            // in scene order: 5, 0, 5 becomes 0, first 5, second 5.
            while (j > 0 && canvasList[j - 1].sortingOrder > c.sortingOrder) { canvasList[j] = canvasList[j - 1]; j--; }
            canvasList[j] = c;
        }
        for (int i = 0; i < n; i++)
        {
            // With a press scale of 1 the pivot cancels out, so zero serves until an element sets
            // its own.
            DrawUi(canvasList[i].transform, Vector2.Zero, 1f, 1f);
            canvasList[i] = null!;
        }
    }

    /// <summary>Draws an element and its children; a pressed button dips its subtree to 95 %.</summary>
    private void DrawUi(Transform t, Vector2 pivot, float pressScale, float alpha)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var button = go.GetComponent<Button>();
        if (button != null && button.isPressed && pressScale == 1f)
        {
            var r = go.GetComponent<UiRect>();
            if (r != null) { pivot = r.Center; pressScale = 0.95f; }
        }
        var grow = go.GetComponent<IDrawScale>();
        if (grow != null && grow.drawScale != 1f && pressScale == 1f)
        {
            var r = go.GetComponent<UiRect>();
            if (r != null) { pivot = r.Center; pressScale = grow.drawScale; }
        }
        var rect = go.GetComponent<UiRect>();
        if (rect != null)
        {
            var size = rect.WorldSize * pressScale;
            var center = pivot + (rect.Center - pivot) * pressScale;
            var topLeft = ToWindow(center - size / 2);
            var area = new Rectangle(topLeft.X, topLeft.Y, size.X * scale, size.Y * scale);
            var comps = go.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case Image img when img.enabled:
                        DrawImage(img, area, button != null && !button.interactable ? 0.4f : 1f);
                        break;
                    case Label label when label.enabled && label.textSpan.Length > 0 && label.color.a > 0:
                        text.Draw(label, area, label.fontSize * scale * pressScale * MathF.Abs(t.lossyScale.Y), ToRaylib(label.color));
                        DrawCalls++;
                        break;
                    case Slider slider when slider.enabled:
                        DrawSlider(slider, area);
                        break;
                }
            }
        }
        for (int i = 0; i < t.childCount; i++) DrawUi(t.GetChild(i), pivot, pressScale, alpha);
    }

    private void DrawImage(Image img, Rectangle area, float alphaFactor)
    {
        if (img.color.a <= 0 || textures.IsPending(img.sprite)) return;
        textures.TryGet(img.sprite, out var tex);
        var tint = ToRaylib(img.color.WithAlpha(img.color.a * alphaFactor));
        switch (img.type)
        {
            case ImageType.Sliced:
                int texBorder = textures.SliceBorder(img.sprite);
                DrawSliced(tex, texBorder > 0 ? texBorder : img.sliceBorder, area, img.sliceBorder, tint);
                break;
            case ImageType.FilledHorizontal:
                float f = Math.Clamp(img.fillAmount, 0f, 1f);
                if (f <= 0) return;
                RaylibDraw.Texture(tex, new Rectangle(0, 0, tex.Width * f, tex.Height),
                    new Rectangle(area.X, area.Y, area.Width * f, area.Height), Vector2.Zero, 0, tint);
                break;
            default:
                var dest = area;
                if (img.preserveAspect && tex.Height > 0)
                {
                    float aspect = tex.Width / (float)tex.Height;
                    float w = MathF.Min(area.Width, area.Height * aspect), h = w / aspect;
                    dest = new Rectangle(area.X + (area.Width - w) / 2, area.Y + (area.Height - h) / 2, w, h);
                }
                RaylibDraw.Texture(tex, new Rectangle(0, 0, tex.Width, tex.Height), dest, Vector2.Zero, 0, tint);
                break;
        }
        DrawCalls++;
    }

    /// <summary>Nine-slice: corners keep their size, edges and middle stretch.</summary>
    /// <param name="textureBorder">corner size in the texture's pixels</param>
    /// <param name="screenBorder">corner size on screen, in reference pixels</param>
    private void DrawSliced(Texture2D tex, float textureBorder, Rectangle area, float screenBorder, RColor tint)
    {
        float srcB = MathF.Min(textureBorder, MathF.Min(tex.Width, tex.Height) / 2f);
        float dstB = MathF.Min(screenBorder * scale, MathF.Min(area.Width, area.Height) / 2f);
        if (srcB <= 0 || dstB <= 0)
        {
            RaylibDraw.Texture(tex, new Rectangle(0, 0, tex.Width, tex.Height), area, Vector2.Zero, 0, tint);
            return;
        }
        Span<float> sx = stackalloc float[] { 0, srcB, tex.Width - srcB, tex.Width };
        Span<float> sy = stackalloc float[] { 0, srcB, tex.Height - srcB, tex.Height };
        Span<float> dx = stackalloc float[] { area.X, area.X + dstB, area.X + area.Width - dstB, area.X + area.Width };
        Span<float> dy = stackalloc float[] { area.Y, area.Y + dstB, area.Y + area.Height - dstB, area.Y + area.Height };
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            var src = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
            var dst = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
            if (dst.Width <= 0 || dst.Height <= 0) continue;
            RaylibDraw.Texture(tex, src, dst, Vector2.Zero, 0, tint);
        }
    }

    private void DrawSlider(Slider slider, Rectangle area)
    {
        float t = slider.normalizedValue;
        float trackH = MathF.Max(4, area.Height * 0.25f);
        var track = new Rectangle(area.X, area.Y + (area.Height - trackH) / 2, area.Width, trackH);
        textures.TryGet("ui_slider_track", out var trackTex);
        textures.TryGet("ui_slider_fill", out var fillTex);
        textures.TryGet("ui_slider_knob", out var knobTex);
        RaylibDraw.Texture(trackTex, new Rectangle(0, 0, trackTex.Width, trackTex.Height), track, Vector2.Zero, 0, RColor.White);
        RaylibDraw.Texture(fillTex, new Rectangle(0, 0, fillTex.Width, fillTex.Height), track with { Width = track.Width * t }, Vector2.Zero, 0, RColor.White);
        float k = area.Height;
        RaylibDraw.Texture(knobTex, new Rectangle(0, 0, knobTex.Width, knobTex.Height),
            new Rectangle(area.X + area.Width * t - k / 2, area.Y, k, k), Vector2.Zero, 0, RColor.White);
        DrawCalls += 3;
    }

    /// <summary>
    /// Clamping comes before the byte cast, which would wrap: 1.2 rounds to 306 and is held at 255,
    /// where a bare cast would give 50.
    /// </summary>
    public static RColor ToRaylib(EColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));
}
