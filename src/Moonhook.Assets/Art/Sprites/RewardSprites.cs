/*
 * Draws the reward pictures as vector art and hands them to the sprite list as a name, a pixel
 * size and a drawing callback. Large pictures use a 320 by 256 canvas and small ones 256 by 192,
 * and one bundle routine serves both by measuring in a unit taken from the canvas size. The
 * callbacks paint from back to front: rays, then the reward itself, then a ribbon, text or corner
 * badge. Scales and offsets sit between Save and Restore so that they do not leak into later
 * drawing.
 */
using Moonhook.Assets.Art.Core;
using SkiaSharp;

namespace Moonhook.Assets.Art.Sprites;

/// <summary>Reward pictures: bundles that grow with their amount, the keyring, the tutorial gift and the small popup images.</summary>
internal static class RewardSprites
{
    private const int W = 320, H = 256, SW = 256, SH = 192;

    public static void Register(SpriteList s)
    {
        // Star counts matched by position to RewardGoldAmounts, so a sixth amount needs a sixth
        // count here or the loop runs past the end.
        int[] goldPile = { 3, 4, 5, 6, 8 };
        for (int i = 0; i < SpriteNames.RewardGoldAmounts.Length; i++)
        {
            // Copied into locals of the loop body so that each callback keeps its own amount and
            // count.
            int amount = SpriteNames.RewardGoldAmounts[i], n = goldPile[i];
            s.Add(SpriteNames.RewardGold(amount), W, H, c => Bundle(c, W, H, n, gold: true, amount.ToString()));
        }
        s.Add(SpriteNames.RewardRed(100), W, H, c => Bundle(c, W, H, 3, gold: false, "100"));
        s.Add(SpriteNames.RewardRed(200), W, H, c => Bundle(c, W, H, 5, gold: false, "200"));
        s.Add(SpriteNames.RewardKeyring, W, H, c =>
        {
            Rays(c, W / 2f, H / 2f - 10, 120, Pal.Pink);
            // The offset puts x = 64 of the keyring's own space on the centre line: 160 - 76.8 +
            // 64 * 1.2 = 160.
            c.Save(); c.Translate(W / 2f - 64 * 1.2f, 6); c.Scale(1.2f); KeyringSprites.Keyring(c, 0); c.Restore();
        });
        s.Add(SpriteNames.RewardTutorial, W, H, c => Tutorial(c, ads: false));
        s.Add(SpriteNames.RewardTutorialAds, W, H, c => Tutorial(c, ads: true));

        // A null amount leaves out the ribbon and sets the pile lower; the badge comes last so
        // that it lies over the stars.
        AddSmall(s, 0, c => { Bundle(c, SW, SH, 3, true, null); GiftCorner(c, Pal.PanelBorder); });
        AddSmall(s, 1, c => { Bundle(c, SW, SH, 3, false, "30"); GiftCorner(c, Pal.GradeB); });
        AddSmall(s, 2, c => Skills(c, "x1"));
        AddSmall(s, 3, c => Skills(c, "x5"));
        AddSmall(s, 15, c => Bundle(c, SW, SH, 4, true, null));
        AddSmall(s, 16, c => Bundle(c, SW, SH, 3, false, "30"));
        AddSmall(s, 17, c => { Bundle(c, SW, SH, 1, false, "10"); Clock(c); });
        AddSmall(s, 18, c => { Bundle(c, SW, SH, 2, true, "500"); Clock(c); });
        AddSmall(s, 19, c =>
        {
            Bundle(c, SW, SH, 1, true, "100");
            c.Save(); c.Translate(176, 20); c.Scale(0.5f); KeyringSprites.Keyring(c, 0); c.Restore();
        });
    }

    private static void AddSmall(SpriteList s, int index, Action<SKCanvas> draw) => s.Add(SpriteNames.RewardSmall(index), SW, SH, draw);

    /// <summary>Soft rays behind a reward.</summary>
    private static void Rays(SKCanvas c, float x, float y, float r, SKColor col)
    {
        Gfx.Halo(c, x, y, r, col.A(0.4f), 0.2f);
        for (int i = 0; i < 12; i++)
        {
            // Twelve wedges stand 30 degrees apart. Each is 0.2 radians wide, about 11.5 degrees,
            // so gaps show between them.
            float a = i / 12f * MathF.Tau;
            using var ray = new SKPath();
            ray.MoveTo(x, y);
            ray.LineTo(x + MathF.Cos(a - 0.1f) * r, y + MathF.Sin(a - 0.1f) * r);
            ray.LineTo(x + MathF.Cos(a + 0.1f) * r, y + MathF.Sin(a + 0.1f) * r);
            ray.Close();
            // The gradient reaches zero alpha at r, where the wedge corners lie, so the straight
            // outer edges fade out unseen.
            using var sh = SKShader.CreateRadialGradient(new SKPoint(x, y), r, new[] { col.A(0.35f), col.A(0) }, null, SKShaderTileMode.Clamp);
            Gfx.FillPath(c, ray, sh);
        }
    }

    /// <summary>A pile of stars, more for bigger amounts, with the amount on a ribbon.</summary>
    private static void Bundle(SKCanvas c, int w, int h, int count, bool gold, string? amount)
    {
        // Everything scales with unit, which is 1.28 on the large canvas and 0.96 on the small
        // one. A bundle with an amount sits higher, at 0.62 of the height, to leave room for the
        // ribbon.
        var body = gold ? Pal.Gold : Pal.Red;
        var light = gold ? Pal.GoldLight : Pal.RedLight;
        var rim = gold ? Pal.GoldRim : Pal.Red.Darker(0.3f);
        float cx = w / 2f, baseY = h * (amount == null ? 0.7f : 0.62f);
        float unit = MathF.Min(w, h) / 200f;
        Rays(c, cx, baseY - 30 * unit, 118 * unit, body);
        // Pile from the back row to the front.
        var spots = new List<(float X, float Y, float R)>();
        // An odd star goes to the front row: 5 gives 2 behind and 3 in front. Subtracting (n - 1)
        // / 2 centres a row, so three front stars sit at -48, 0 and 48 units.
        int back = count / 2, front = count - back;
        for (int i = 0; i < back; i++)
            spots.Add((cx + (i - (back - 1) / 2f) * 46 * unit, baseY - 36 * unit, 27 * unit));
        for (int i = 0; i < front; i++)
            spots.Add((cx + (i - (front - 1) / 2f) * 48 * unit, baseY - 4 * unit, 30 * unit));
        // A lone star replaces the list with one larger star, radius 40 units instead of 30.
        if (count == 1) spots = new() { (cx, baseY - 20 * unit, 40 * unit) };
        // The seed depends on count and colour, not on the amount, so equal piles start from the
        // same seed for their tilts.
        var rng = new Rng(count * 13 + (gold ? 1 : 2));
        foreach (var (x, y, r) in spots) Gfx.Star(c, x, y, r, body, light, rim, rot: rng.Range(-14, 14));
        if (amount == null) return;
        // On the large canvas the ribbon starts at y = 197.12, just below the 192 that the front
        // stars' radius reaches.
        float rw = 130 * unit, rh = 38 * unit, ry = h - rh - 8 * unit;
        using var ribbon = Gfx.RoundRect(cx - rw / 2, ry, rw, rh, rh / 2);
        Gfx.Glow(c, ribbon, Pal.Shadow.A(0.6f), 4);
        using (var sh = Gfx.Vertical(ry, ry + rh, new[] { Pal.Panel.Lighter(0.2f), Pal.Panel })) Gfx.FillPath(c, ribbon, sh);
        using (var p = Gfx.Stroke(body, 3)) c.DrawPath(ribbon, p);
        Gfx.Text(c, amount, cx, ry + rh * 0.72f, rh * 0.62f, light, bold: true);
    }

    private static void GiftCorner(SKCanvas c, SKColor box) => IconSprites.GiftBox(c, 212, 150, 24, box, Pal.Gold);

    private static void Clock(SKCanvas c)
    {
        Gfx.Circle(c, 214, 38, 24, Pal.White);
        using var p = Gfx.Stroke(Pal.PanelBorder, 4);
        c.DrawCircle(214, 38, 22, p);
        c.DrawLine(214, 38, 214, 24, p);
        c.DrawLine(214, 38, 224, 42, p);
    }

    private static void Skills(SKCanvas c, string count)
    {
        Rays(c, SW / 2f, SH / 2f - 8, 110, Pal.Life);
        for (int i = 0; i < 3; i++)
        {
            c.Save();
            // A 100-unit icon shrinks to 66 px, the same as the step, so the three stand edge to
            // edge from x = 36 to 234.
            c.Translate(36 + i * 66, 40);
            c.Scale(0.66f);
            switch (i)
            {
                case 0: IconSprites.Meteor(c); break;
                case 1: IconSprites.BlackHole(c); break;
                default: IconSprites.Heart(c, 50, 54, 38, Pal.Life); break;
            }
            c.Restore();
        }
        Gfx.Text(c, count, SW / 2f, 170, 40, Pal.White, bold: true);
    }

    private static void Tutorial(SKCanvas c, bool ads)
    {
        Rays(c, W / 2f, H / 2f, 130, ads ? Pal.GradeS : Pal.PanelBorder);
        // Planets fanned behind a gift, with red stars in front.
        for (int i = 0; i < (ads ? 5 : 3); i++)
        {
            // Runs from 0 to 1 over five planets or three. The offsets below spread the centres of
            // the 80 px boxes from x = 50 to 270, with the middle one 20 px higher than the ends.
            float t = ads ? i / 4f : i / 2f;
            c.Save();
            c.Translate(W / 2f - 110 + t * 220 - 40, 30 + MathF.Abs(t - 0.5f) * 40);
            c.Scale(80f / PlanetSprites.Size);
            // The loop index picks from this list, so it must hold at least five entries; the
            // version without ads uses the first three.
            PlanetSprites.Planet(c, new[] { 44, 41, 38, 20, 21 }[i]);
            c.Restore();
        }
        IconSprites.GiftBox(c, W / 2f, 170, 52, Pal.PanelBorder, Pal.Gold);
        Gfx.Star(c, W / 2f - 92, 200, 24, Pal.Red, Pal.RedLight, Pal.Red.Darker(0.3f));
        Gfx.Star(c, W / 2f + 92, 200, 24, Pal.Red, Pal.RedLight, Pal.Red.Darker(0.3f));
        if (ads) Gfx.Text(c, "x2", W - 40, 60, 40, Pal.GoldLight, bold: true);
    }
}
